using System.Globalization;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Diagnostics;

/// <summary>
/// Figures of the playing frames of autoplayed levels, per mode: the logic time and managed allocations of
/// a frame that began and ended in play, and where the system tells it the processor time the frame used
/// (which a busy machine does not inflate). The first level is left out: it pays for compiling the game's
/// code to full speed, which a player meets once per launch.
/// </summary>
internal sealed class PlayingFrameStats
{
    private readonly Dictionary<GameMode, Totals> _modes = new();

    private sealed class Totals
    {
        public int frames;
        public double seconds, worst, cpu;
        public long bytes;
    }

    /// <summary>Records one frame of <paramref name="mode"/>: the seconds its logic took (on the wall clock and of
    /// processor time) and the bytes it allocated.</summary>
    public void Record(GameMode mode, double seconds, double cpuSeconds, long allocated)
    {
        if (!_modes.TryGetValue(mode, out var totals)) _modes[mode] = totals = new Totals();
        totals.frames++;
        totals.seconds += seconds;
        totals.cpu += cpuSeconds;
        totals.worst = Math.Max(totals.worst, seconds);
        totals.bytes += allocated;
    }

    /// <summary>One line per mode played.</summary>
    public void Summary(TextWriter output)
    {
        foreach (var (mode, t) in _modes.OrderBy(m => m.Key))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats: {mode}: {t.frames} playing frames after the first level: logic {t.seconds / t.frames * 1000:0.000} ms per frame (worst {t.worst * 1000:0.00}){Cpu(t)}, {t.bytes / t.frames} B allocated per frame"));
    }

    private static string Cpu(Totals t) =>
        ThreadCpuClock.available ? string.Create(CultureInfo.InvariantCulture, $", {t.cpu / t.frames * 1000:0.000} ms of processor time") : "";
}
