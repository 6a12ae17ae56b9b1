using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// Runs the live check off the main thread: the newest map asked for is checked once the check in hand is
/// done, older asks are dropped, and the newest finished result is there to read each frame.
/// </summary>
public sealed class LiveCheckRunner(LayerData layers)
{
    private readonly object _gate = new();
    private (int version, MapState state, MapValue tuning)? _wanted;
    private bool _running;

    /// <summary>The map version the result is for (-1 before the first).</summary>
    public int checkedVersion { get; private set; } = -1;
    /// <summary>The problems of that version.</summary>
    public IReadOnlyList<MapProblem> problems { get; private set; } = [];
    /// <summary>Set when the check itself failed (a bug, said plainly rather than swallowed).</summary>
    public string? failure { get; private set; }

    /// <summary>Asks for <paramref name="state"/> (version <paramref name="version"/>) to be checked.</summary>
    public void Request(int version, MapState state, MapValue tuning)
    {
        lock (_gate)
        {
            _wanted = (version, state, tuning);
            if (_running) return;
            _running = true;
        }
        Task.Run(Work);
    }

    /// <summary>Checks <paramref name="state"/> here and now, for tests and for saving.</summary>
    public IReadOnlyList<MapProblem> CheckNow(MapState state, MapValue tuning) => LiveCheck.Run(state, tuning, layers);

    private void Work()
    {
        while (true)
        {
            (int version, MapState state, MapValue tuning) job;
            lock (_gate)
            {
                if (_wanted is not { } next)
                {
                    _running = false;
                    return;
                }
                job = next;
                _wanted = null;
            }
            try
            {
                var found = LiveCheck.Run(job.state, job.tuning, layers);
                lock (_gate) { problems = found; checkedVersion = job.version; failure = null; }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                lock (_gate) { failure = $"the check stopped on {e.GetType().Name}: {e.Message}"; checkedVersion = job.version; }
            }
        }
    }
}
