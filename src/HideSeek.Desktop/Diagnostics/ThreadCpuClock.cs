using System.Runtime.InteropServices;

namespace HideSeek.Desktop.Diagnostics;

/// <summary>
/// The processor time the calling thread has used, where the system tells it (Linux): unlike the wall
/// clock it does not count the time the thread waited for a core, so figures taken on a busy machine
/// stay comparable.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>True when <see cref="Seconds"/> can be read here.</summary>
    public static bool available { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>The thread's processor time in seconds; 0 where it cannot be read.</summary>
    public static double Seconds()
    {
        if (!available || ClockGetTime(ThreadCpuTimeId, out var t) != 0) return 0;
        return t.seconds + t.nanoseconds * 1e-9;
    }

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(ThreadCpuTimeId, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
