using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Platform.Analytics;

namespace HideSeek.Game.Analytics;

/// <summary>
/// The sink in front of the analytics service. Until the cloud services report ready it holds every call
/// back as a deferred send, in order; the readiness report starts them all on the main-thread dispatcher
/// in that frame, and from then on calls go straight through. If readiness never comes, nothing is ever
/// sent: the queue keeps at most <see cref="QueueLimit"/> calls, dropping the oldest.
/// </summary>
public sealed class AnalyticsLogServer : IUserLog
{
    /// <summary>Held calls kept before the oldest are dropped, so a run that never gets ready stays bounded.</summary>
    public const int QueueLimit = 10_000;

    private readonly IAnalyticsService _service;
    private readonly IRoutineDispatcher _dispatcher;
    private readonly OneShotSignal subject = new();
    private readonly Queue<IEnumerator?> queueEvent = new();
    private readonly WaitForEndOfFrame _wait = new();

    /// <summary>A sink over <paramref name="service"/> whose held calls start on <paramref name="dispatcher"/>.</summary>
    public AnalyticsLogServer(IAnalyticsService service, IRoutineDispatcher dispatcher)
    {
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        subject.Subscribe(Drain);
    }

    /// <summary>Readiness as last reported; once true it stays true.</summary>
    public bool IsCompleted { get; private set; }
    /// <summary>Calls held back, waiting for readiness.</summary>
    public int queuedCount => queueEvent.Count;
    /// <summary>Held calls dropped because the queue was full.</summary>
    public long droppedCount { get; private set; }

    /// <inheritdoc/>
    public void LogEvent(string key) => Send(() => _service.LogEvent(key));

    /// <inheritdoc/>
    public void LogEvent(string name, LogParameter[] parameters)
    {
        var converted = new List<AnalyticsParameter>(parameters?.Length ?? 0);
        foreach (var p in parameters ?? [])
            if (p?.ToServiceParameter() is { } sp) converted.Add(sp);
        var array = converted.ToArray();
        Send(() => _service.LogEvent(name, array));
    }

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, int parameterValue) =>
        Send(() => _service.LogEvent(name, parameterName, (long)parameterValue));

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Send(() => _service.LogEvent(name, parameterName, parameterValue));

    /// <inheritdoc/>
    public void LogEvent(string name, string param1, string value1, string param2, string value2)
    {
        AnalyticsParameter[] parameters = [new(param1, value1), new(param2, value2)];
        Send(() => _service.LogEvent(name, parameters));
    }

    /// <inheritdoc/>
    public void LogScene(string sceneName) { }

    /// <inheritdoc/>
    public void SetUserProperty(string name, string val) => Send(() => _service.SetUserProperty(name, val));

    /// <inheritdoc/>
    public void InitComplete(bool isComplete)
    {
        if (IsCompleted) return; // the switch to forwarding happens once
        IsCompleted = isComplete;
        if (!isComplete) return;
        subject.Fire();
        subject.Complete();
    }

    private void Send(Action call)
    {
        if (IsCompleted)
        {
            call();
            return;
        }
        if (queueEvent.Count >= QueueLimit)
        {
            queueEvent.Dequeue();
            droppedCount++;
        }
        queueEvent.Enqueue(Deferred(call));
    }

    private IEnumerator Deferred(Action call)
    {
        call();
        yield return _wait;
    }

    // Every held send starts now, oldest first; each sends on its first step, so all go out this frame in order.
    private void Drain()
    {
        while (queueEvent.Count > 0)
        {
            var routine = queueEvent.Dequeue();
            if (routine != null) _dispatcher.StartRoutine(routine);
        }
    }
}
