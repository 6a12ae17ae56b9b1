using System.Collections;
using HideSeek.Platform.Analytics;

namespace HideSeek.Game.Analytics;

/// <summary>
/// The process-wide analytics sink. Start-up names the analytics service and the main-thread dispatcher
/// with <see cref="Use"/>; the sink itself is built on the first read of <see cref="LogServer"/>.
/// </summary>
public static class UserLogServer
{
    /// <summary>Which concrete sinks the factory makes.</summary>
    [Flags]
    public enum ServerType
    {
        Debug = 1,
        AnalyticsService = 2,
    }

    private static ServerType _serverType = ServerType.AnalyticsService;
    private static List<IUserLog> _serverList = new();
    private static IUserLog? _logServer;
    private static IAnalyticsService _service = new UnconfiguredService();
    private static IRoutineDispatcher _dispatcher = new FirstStepDispatcher();

    /// <summary>The sink; made by <see cref="ServerFactory"/> on first read and kept.</summary>
    public static IUserLog LogServer => _logServer ??= ServerFactory();

    /// <summary>The service and dispatcher the next sink is built over; drops any sink already built.</summary>
    public static void Use(IAnalyticsService service, IRoutineDispatcher dispatcher, ServerType serverType = ServerType.AnalyticsService)
    {
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _serverType = serverType;
        _serverList = new List<IUserLog>();
        _logServer = null;
    }

    /// <summary>The sinks chosen by the server type, behind one <see cref="MultiLogServer"/>.</summary>
    public static IUserLog ServerFactory()
    {
        if ((_serverType & ServerType.Debug) != 0) _serverList.Add(new MockLogServer());
        if ((_serverType & ServerType.AnalyticsService) != 0) _serverList.Add(new AnalyticsLogServer(_service, _dispatcher));
        return new MultiLogServer(_serverList);
    }

    // Before start-up names a service: nothing is ready, so nothing would be sent anyway.
    private sealed class UnconfiguredService : IAnalyticsService
    {
        public void LogEvent(string name) { }
        public void LogEvent(string name, params AnalyticsParameter[] parameters) { }
        public void LogEvent(string name, string parameterName, long parameterValue) { }
        public void LogEvent(string name, string parameterName, string parameterValue) { }
        public void SetUserProperty(string name, string value) { }
    }

    // Without a scene to advance routines, a routine still makes its send (its first step).
    private sealed class FirstStepDispatcher : IRoutineDispatcher
    {
        public void StartRoutine(IEnumerator routine) => routine.MoveNext();
    }
}
