/*
 * Checks the log server that stands between the game and the analytics service, and the multi-sink
 * that passes a call on to several logs. Until InitComplete(true) the server queues what it is
 * given, up to QueueLimit; that call then sends the queue in order, and later events go straight
 * through. Most tests build a server on a recording service and a scene dispatcher, then compare
 * the recorded calls and the server's counters.
 */
using HideSeek.Game.Analytics;
using HideSeek.Platform.Analytics;

namespace HideSeek.Game.Tests.Analytics;

public class AnalyticsLogServerTests
{
    [Fact]
    public void Five_events_logged_before_readiness_are_all_sent_in_order_in_the_readiness_frame()
    {
        using var host = SceneDispatcher.Make(out var dispatcher);
        var service = new RecordingAnalyticsService();
        var server = new AnalyticsLogServer(service, dispatcher);

        // Each line uses a different way of logging, so the order check also proves that events
        // and user properties share one queue.
        server.LogEvent("one");
        server.LogEvent("two", "level", 2);
        server.LogEvent("three", "placement", "Revive");
        server.LogEvent("four", [new LogParameter("time", 4.5)]);
        server.SetUserProperty("five", "5");
        // Thirty frames pass to show that time alone does not empty the queue.
        host.RunFrames(30);
        Assert.Empty(service.calls);
        Assert.Equal(5, server.queuedCount);

        // The frame number is taken just before readiness and compared afterwards. The host is not
        // stepped in between, so the whole queue must have gone out within InitComplete itself.
        int frame = host.scene.time.frameCount;
        server.InitComplete(true);

        Assert.Equal(["one", "two", "three", "four", "five"], service.names);
        Assert.Equal(frame, host.scene.time.frameCount);
        Assert.Equal(0, server.queuedCount);
    }

    [Fact]
    public void After_readiness_an_event_is_sent_by_the_logging_call_itself()
    {
        using var host = SceneDispatcher.Make(out var dispatcher);
        var service = new RecordingAnalyticsService();
        var server = new AnalyticsLogServer(service, dispatcher);
        server.InitComplete(true);

        // No frame runs before the check, so the event cannot have taken a detour through a queue
        // or routine.
        server.LogEvent("level_start", "level", 0);

        Assert.Equal(["level_start"], service.names);
    }

    [Fact]
    public void Without_readiness_nothing_is_ever_sent_and_the_queue_grows_up_to_its_bound()
    {
        using var host = SceneDispatcher.Make(out var dispatcher);
        var service = new RecordingAnalyticsService();
        var server = new AnalyticsLogServer(service, dispatcher);

        // Reporting false is not readiness: events go on being queued, and a second false below
        // changes nothing.
        server.InitComplete(false);
        for (int i = 0; i < 3; i++) server.LogEvent("early");
        Assert.Equal(3, server.queuedCount);
        server.InitComplete(false);
        // Three early events plus QueueLimit later ones exceed the bound by three, hence the
        // dropped count of 3. The counters do not tell which three were lost.
        for (int i = 0; i < AnalyticsLogServer.QueueLimit; i++) server.LogEvent("later");
        host.RunFrames(10);

        Assert.Empty(service.calls);
        Assert.Equal(AnalyticsLogServer.QueueLimit, server.queuedCount);
        Assert.Equal(3, server.droppedCount);
    }

    [Fact]
    public void Integer_parameters_reach_the_service_as_integers_and_floats_as_doubles()
    {
        using var host = SceneDispatcher.Make(out var dispatcher);
        var service = new RecordingAnalyticsService();
        var server = new AnalyticsLogServer(service, dispatcher);
        server.InitComplete(true);

        // The int 3 must arrive as a long and the float 42.5 as a double, which it equals exactly.
        // Kind and value are compared together, so a number sent as text would fail.
        server.LogEvent("level_win", [new LogParameter("level", 3), new LogParameter("time", 42.5f), new LogParameter("where", "menu")]);

        var parameters = service.calls.Single().parameters;
        Assert.Equal((AnalyticsParameterKind.Long, 3L), (parameters[0].kind, parameters[0].longValue));
        Assert.Equal((AnalyticsParameterKind.Double, 42.5), (parameters[1].kind, parameters[1].doubleValue));
        Assert.Equal((AnalyticsParameterKind.String, "menu"), (parameters[2].kind, parameters[2].stringValue));
    }

    [Fact]
    public void The_multi_sink_calls_every_sink_in_order_and_stops_at_one_that_throws()
    {
        var order = new List<string>();
        var multi = new MultiLogServer([new Probe("a", order), new Probe("boom", order), new Probe("c", order)]);

        // The exception reaches the caller, and "c" is missing from the list because the loop
        // ended at "boom".
        Assert.Throws<InvalidOperationException>(() => multi.LogEvent("x"));
        Assert.Equal(["a", "boom"], order);
    }

    /// <summary>
    /// A sink that notes its id in a list shared with its siblings. It does so before throwing, so
    /// even the failing sink appears in the order. The other members do nothing because the test
    /// only uses LogEvent with a key.
    /// </summary>
    private sealed class Probe(string id, List<string> order) : IUserLog
    {
        public void LogEvent(string key)
        {
            order.Add(id);
            if (id == "boom") throw new InvalidOperationException("a sink failed");
        }
        public void LogEvent(string name, LogParameter[] parameters) { }
        public void LogEvent(string name, string parameterName, int parameterValue) { }
        public void LogEvent(string name, string parameterName, string parameterValue) { }
        public void LogEvent(string name, string param1, string value1, string param2, string value2) { }
        public void LogScene(string sceneName) { }
        public void SetUserProperty(string name, string val) { }
        public void InitComplete(bool isComplete) { }
    }
}
