using System.Runtime.InteropServices;

namespace HideSeek.Desktop.Run;

/// <summary>
/// Turns Ctrl+C, a terminal hang-up and a polite kill into "close the window": the frame loop ends as if
/// the window's close button was pressed, so the game is told it quits and its files close properly.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignals() => _registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            _requested = true;
        })),
    ];

    /// <summary>True once a quit signal arrived.</summary>
    public bool requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
