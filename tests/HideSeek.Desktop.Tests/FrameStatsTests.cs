/*
 * Feeds FrameStats made-up frame times and checks the text it writes: a line for each full second,
 * then a summary. Record takes the timings, the draw and cull counts and the bytes that drawing
 * allocated, while the total per second comes from real allocations on the test's thread. For that
 * reason the loops must not allocate anything beyond what a test intends.
 */
using HideSeek.Desktop.Diagnostics;

namespace HideSeek.Desktop.Tests;

/// <summary>The window's --stats figures: a line each second of frames, and a summary of the clean seconds.</summary>
public class FrameStatsTests
{
    /// <summary>
    /// Sixty of these make one second, so the loops below can be read as seconds.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Each_second_says_what_its_frames_and_their_drawing_allocated_and_the_summary_counts_the_clean_ones()
    {
        var output = new StringWriter();
        // 180 frames give three lines and the summary a fourth. Frame 150 falls in the third
        // second, frames 120 to 179.
        var stats = new FrameStats(output);
        // Two quiet seconds, then one whose drawing allocated (a new mesh's buffers, say).
        for (int frame = 0; frame < 180; frame++)
        {
            long drawn = 0;
            if (frame == 150)
            {
                // Measured and not assumed, because an array takes more than its 600 bytes of
                // content. KeepAlive stops the allocation from being optimised away.
                long before = GC.GetAllocatedBytesForCurrentThread();
                GC.KeepAlive(new byte[600]);
                drawn = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            stats.Record(Frame, 0.004, 0.009, 7, 0, drawn);
        }
        stats.Summary();

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(4, lines.Length);
        Assert.Equal("stats: 60.0 fps, frame 16.67 ms (worst 16.7), work 4.00 ms, swap 9.00 ms, 7 draw calls, 0 culled, 0.0 B allocated per frame (0 B in 60 frames, 0 B of it drawing)", lines[1]);
        var third = System.Text.RegularExpressions.Regex.Match(lines[2], @"\((\d+) B in 60 frames, (\d+) B of it drawing\)$");
        Assert.True(third.Success, lines[2]);
        // Equal figures show that the second's whole allocation was the drawing's, with nothing
        // added by the counting itself.
        Assert.Equal(third.Groups[1].Value, third.Groups[2].Value);
        Assert.True(long.Parse(third.Groups[1].Value) >= 600);
        Assert.Contains("frame 16.67 ms, work 4.00 ms, swap 9.00 ms", lines[3]);
        // The first two seconds are the clean ones; the third fails both counts because its only
        // allocation was made while drawing.
        Assert.EndsWith("2 of 3 seconds allocated nothing, 2 drew without allocating", lines[3]);
    }

    [Fact]
    public void Writing_the_figures_allocates_nothing()
    {
        var stats = new FrameStats(TextWriter.Null);
        // Two seconds of warm-up keep one-time allocations out of the measurement.
        for (int frame = 0; frame < 120; frame++) stats.Record(Frame, 0.004, 0.009, 7, 0, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten more seconds, so the writing of several lines is measured and not just the counting.
        for (int frame = 0; frame < 600; frame++) stats.Record(Frame, 0.004, 0.009, 7, 0, 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
