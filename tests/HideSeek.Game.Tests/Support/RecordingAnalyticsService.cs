/*
 * Gathers events and user properties into one list in call order, each with its parameters as an
 * array and the id of the calling thread, so a test can check what was sent and from where.
 */
using HideSeek.Platform.Analytics;

namespace HideSeek.Game.Tests.Support;

/// <summary>An analytics service that keeps every call, with the thread it came on.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    public sealed record Call(string name, AnalyticsParameter[] parameters, bool isUserProperty, int thread);

    public readonly List<Call> calls = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes calls made since it was obtained.
    /// </summary>
    public IEnumerable<string> names => calls.Select(c => c.name);

    public void LogEvent(string name) => Add(name, []);
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Add(name, parameters);
    public void LogEvent(string name, string parameterName, long parameterValue) => Add(name, [new AnalyticsParameter(parameterName, parameterValue)]);
    public void LogEvent(string name, string parameterName, string parameterValue) => Add(name, [new AnalyticsParameter(parameterName, parameterValue)]);
    /// <summary>
    /// A user property is kept as one parameter named "value", and the flag tells it from an event
    /// of the same name.
    /// </summary>
    public void SetUserProperty(string name, string value) =>
        calls.Add(new Call(name, [new AnalyticsParameter("value", value)], true, Environment.CurrentManagedThreadId));

    private void Add(string name, AnalyticsParameter[] parameters) =>
        calls.Add(new Call(name, parameters, false, Environment.CurrentManagedThreadId));
}
