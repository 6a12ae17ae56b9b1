using System.Globalization;

namespace HideSeek.Desktop.Diagnostics;

/// <summary>
/// Frame-time and allocation figures: one line a second while running and a summary at the end. Allocations
/// are counted for the whole frame and for its drawing alone (the game's own events, a capture or a level
/// start, allocate in the tick). The lines are written into a reused buffer, so the figures do not
/// allocate what they measure.
/// </summary>
internal sealed class FrameStats
{
    private readonly TextWriter _output;
    // Room for the longest line these figures make.
    private readonly LineBuffer _line = new(512);
    private double _windowTime, _windowWork, _windowSwap, _windowWorst;
    private long _allocatedAtWindowStart = GC.GetAllocatedBytesForCurrentThread();
    private int _windowFrames;
    private double _totalTime, _totalWork, _totalSwap;
    private int _totalFrames, _seen;
    private long _windowDrawn;
    private int _windows, _cleanWindows, _cleanDrawWindows;
    // The first frames pay for start-up and shader compilation: kept out of the summary.
    private const int WarmupFrames = 10;

    public FrameStats(TextWriter output) => _output = output;

    /// <summary>Records one frame: its full interval, the time spent updating and submitting draws, the time the
    /// buffer swap took (where software OpenGL shades the frame's pixels), and the bytes its drawing allocated.</summary>
    public void Record(double frameSeconds, double workSeconds, double swapSeconds, int drawCalls, int culled, long drawnBytes)
    {
        _windowFrames++;
        _windowDrawn += drawnBytes;
        _windowTime += frameSeconds;
        _windowWork += workSeconds;
        _windowSwap += swapSeconds;
        _windowWorst = Math.Max(_windowWorst, frameSeconds);
        if (++_seen > WarmupFrames)
        {
            _totalFrames++;
            _totalTime += frameSeconds;
            _totalWork += workSeconds;
            _totalSwap += swapSeconds;
        }
        if (_windowTime < 1.0) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWindowStart;
        if (_seen > WarmupFrames)
        {
            _windows++;
            if (allocated == 0) _cleanWindows++;
            if (_windowDrawn == 0) _cleanDrawWindows++;
        }
        double frames = _windowFrames;
        _line.Clear().Add("stats: ").Add(frames / _windowTime, "0.0").Add(" fps, frame ").Add(_windowTime / frames * 1000, "0.00")
            .Add(" ms (worst ").Add(_windowWorst * 1000, "0.0").Add("), work ").Add(_windowWork / frames * 1000, "0.00").Add(" ms, swap ")
            .Add(_windowSwap / frames * 1000, "0.00").Add(" ms, ")
            .Add(drawCalls).Add(" draw calls, ").Add(culled).Add(" culled, ").Add(allocated / frames, "0.0").Add(" B allocated per frame (")
            .Add(allocated).Add(" B in ").Add(_windowFrames).Add(" frames, ").Add(_windowDrawn).Add(" B of it drawing)");
        _output.WriteLine(_line.line);
        _windowFrames = 0;
        _windowTime = _windowWork = _windowSwap = _windowWorst = 0;
        _windowDrawn = 0;
        // Taken after the line is written: whatever writing it cost is not charged to the next second.
        _allocatedAtWindowStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Prints the whole run's averages.</summary>
    public void Summary()
    {
        if (_totalFrames == 0 || _totalTime <= 0) return;
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stats: {_totalFrames} frames, {_totalFrames / _totalTime:0.0} fps average, frame {_totalTime / _totalFrames * 1000:0.00} ms, work {_totalWork / _totalFrames * 1000:0.00} ms, swap {_totalSwap / _totalFrames * 1000:0.00} ms, {_cleanWindows} of {_windows} seconds allocated nothing, {_cleanDrawWindows} drew without allocating"));
    }
}
