/*
 * Calls the static analytics catalogue and checks which events, parameters and stored counters
 * come out. The constructor builds a headless scene, points the log server at a recording service
 * and adds a data controller backed by an in-memory store. Calls then end up in _service, and for
 * some ad shows in _attribution too, while win, lose and property counts are read back from
 * _store. xUnit makes a new instance of the class for each test, so the recorders and the store
 * start empty.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Analytics;
using HideSeek.Game.Save;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Attribution;
using Catalogue = HideSeek.Game.Analytics.Analytics;

namespace HideSeek.Game.Tests.Analytics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the catalogue and the log server are set up through static members.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class AnalyticsCatalogueTests : IDisposable
{
    private readonly RecordingAnalyticsService _service = new();
    private readonly RecordingAttribution _attribution = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly HeadlessHost _host;

    public AnalyticsCatalogueTests()
    {
        _host = SceneDispatcher.Make(out var dispatcher);
        UserLogServer.Use(_service, dispatcher);
        // Reported ready before a test logs anything, so that the tests can read _service.calls
        // straight after a call, without stepping a frame.
        UserLogServer.LogServer.InitComplete(true);
        _host.scene.CreateGameObject("Data").AddComponent<DataController>().store = _store;
        // Static, so it outlives the test; each constructor run replaces it with its own recorder.
        Catalogue.attribution = _attribution;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null followUp marks a kind of show that logs only its own event and sends nothing to
    /// attribution.
    /// </summary>
    [Theory]
    [InlineData(Catalogue.MonetizeVideoReward, "rewarded_video_show")]
    [InlineData(Catalogue.MonetizeInterstitialNormal, "interstitial_show")]
    [InlineData(Catalogue.MonetizeInterstitialReward, null)]
    public void An_ad_show_yields_its_event_and_for_two_kinds_a_follow_up_with_the_level_and_one_attribution_event(string show, string? followUp)
    {
        // LogMonetize is not given a level: the follow-up takes it from this current level, so 7
        // comes back as level="7".
        DataManager.SetCurrentLevel(7);

        Catalogue.LogMonetize(show, "Revive");

        var first = _service.calls[0];
        Assert.Equal(show, first.name);
        Assert.Equal(["location=\"Revive\""], first.parameters.Select(p => p.ToString()));
        if (followUp == null)
        {
            Assert.Single(_service.calls);
            Assert.Empty(_attribution.events);
            return;
        }
        Assert.Equal(2, _service.calls.Count);
        Assert.Equal(followUp, _service.calls[1].name);
        Assert.Equal(["level=\"7\"", "placement=\"Revive\""], _service.calls[1].parameters.Select(p => p.ToString()));
        var sent = Assert.Single(_attribution.events);
        Assert.Equal(followUp, sent.name);
        Assert.Equal(new Dictionary<string, string> { [""] = "" }, sent.values);
    }

    [Fact]
    public void A_level_win_carries_the_level_as_an_integer_and_the_time_as_a_double()
    {
        Catalogue.LogLevelWin(3, 42.5f);

        var call = Assert.Single(_service.calls);
        Assert.Equal("level_win", call.name);
        Assert.Equal(AnalyticsParameterKind.Long, call.parameters[0].kind);
        Assert.Equal(3, call.parameters[0].longValue);
        Assert.Equal(AnalyticsParameterKind.Double, call.parameters[1].kind);
        // 42.5 is exact in both float and double, so widening the argument loses nothing and no
        // tolerance is needed.
        Assert.Equal(42.5, call.parameters[1].doubleValue);
    }

    [Fact]
    public void The_first_win_of_a_level_logs_a_level_up_and_its_win_rate_and_a_second_win_does_nothing()
    {
        // The losses must be set before the win, because the win rate is worked out from them when
        // the first win arrives.
        Catalogue.SetLevelLose(4, 3);

        Catalogue.SetLevelWin(4, 1);
        Assert.Equal([AnalyticsNames.EventLevelUp, "winrate_4"], _service.names);
        // One win and three losses give 1 / (1 + 3) = 0.25.
        Assert.Equal(0.25, _service.calls[1].parameters.Single().doubleValue, 6);
        Assert.Equal(1, _store.GetInt("level_4_win"));

        _service.calls.Clear();
        Catalogue.SetLevelWin(4, 9);
        // The level already has its win, so neither call logs anything or replaces the stored 1
        // and 3 with 9.
        Catalogue.SetLevelLose(4, 9);
        Assert.Empty(_service.calls);
        Assert.Equal((1, 3), (_store.GetInt("level_4_win"), _store.GetInt("level_4_lose")));
    }

    [Fact]
    public void Counted_user_properties_go_out_as_text_and_are_kept_in_the_store()
    {
        Catalogue.AddPropertyAnalystic("shop_opened");
        // The call returns the raised count: the first stores and sends 1, the second 2, under the
        // name prefixed with "property_".
        Assert.Equal(2, Catalogue.AddPropertyAnalystic("shop_opened"));

        Assert.All(_service.calls, c => Assert.True(c.isUserProperty));
        Assert.Equal(["value=\"1\"", "value=\"2\""], _service.calls.Select(c => c.parameters.Single().ToString()));
        Assert.Equal(2, _store.GetInt("property_shop_opened"));
    }

    private sealed class RecordingAttribution : IAttribution
    {
        public readonly List<(string name, IReadOnlyDictionary<string, string> values)> events = new();
        public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) => events.Add((eventName, values));
        public void UpdateServerUninstallToken(string token) { }
    }
}
