using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quendo.Bench;

/// <summary>Times a piece of work in milliseconds.</summary>
internal static class Timing
{
    private const int ThreadCpuClock = 3;

    public static double Elapsed(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Counts only the time for which this thread ran, so a busy machine adds little. Off Linux, all time.</summary>
    public static double OnThisThread(Action work)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Elapsed(work);
        }

        _ = ReadClock(ThreadCpuClock, out var start);
        work();
        _ = ReadClock(ThreadCpuClock, out var end);
        return (end.Seconds - start.Seconds) * 1e3 + (end.Nanoseconds - start.Nanoseconds) / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out ClockReading reading);

    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
