using System.Globalization;

namespace HideSeek.Desktop.Diagnostics;

/// <summary>
/// Figures of a headless run: the logic time and managed allocations of each frame, one line per second of
/// game time and a summary at the end (the first frames, which pay for start-up, are kept out of it).
/// </summary>
internal sealed class HeadlessStats
{
    private const int FramesPerLine = 60;
    private const int WarmupFrames = 10;

    private readonly TextWriter _output;
    private int _frames, _lineFrames;
    private double _lineSeconds, _lineWorst, _totalSeconds, _totalWorst;
    private long _lineBytes, _totalBytes;
    private int _collectionsAtStart = GC.CollectionCount(0);

    public HeadlessStats(TextWriter output) => _output = output;

    /// <summary>Records one frame: the seconds its logic took and the bytes it allocated.</summary>
    public void Record(double seconds, long allocated)
    {
        _frames++;
        _lineFrames++;
        _lineSeconds += seconds;
        _lineWorst = Math.Max(_lineWorst, seconds);
        _lineBytes += allocated;
        if (_frames == WarmupFrames) _collectionsAtStart = GC.CollectionCount(0);
        if (_frames > WarmupFrames)
        {
            _totalSeconds += seconds;
            _totalWorst = Math.Max(_totalWorst, seconds);
            _totalBytes += allocated;
        }
        if (_lineFrames < FramesPerLine) return;
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stats: frames {_frames - _lineFrames + 1}-{_frames}: logic {_lineSeconds / _lineFrames * 1000:0.000} ms per frame (worst {_lineWorst * 1000:0.00}), {_lineBytes / (double)_lineFrames:0.0} B allocated per frame ({_lineBytes} B in {_lineFrames} frames)"));
        _lineFrames = 0;
        _lineSeconds = _lineWorst = 0;
        _lineBytes = 0;
    }

    /// <summary>Prints the whole run's figures.</summary>
    public void Summary()
    {
        int measured = _frames - WarmupFrames;
        if (measured <= 0)
        {
            _output.WriteLine($"stats: {_frames} frames, too few to measure (the first {WarmupFrames} are start-up)");
            return;
        }
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stats: {measured} frames after {WarmupFrames} of start-up: logic {_totalSeconds / measured * 1000:0.000} ms per frame (worst {_totalWorst * 1000:0.00}), {_totalBytes / (double)measured:0.0} B allocated per frame, {GC.CollectionCount(0) - _collectionsAtStart} gen-0 collections"));
    }
}
