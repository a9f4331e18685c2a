using System.Runtime.InteropServices;

namespace Grimhold.Bench;

/// <summary>
/// The processor time the calling thread has used. On a shared machine a frame's wall time includes the time
/// other processes held the core; the thread's own time does not, so ratios of it move far less with the load.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time used by this thread so far (0 where the clock is missing).</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTime, out var time) != 0) return 0;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }
}
