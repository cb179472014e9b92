using System.Runtime.InteropServices;

namespace Bench.Video;

/// <summary>
/// Processor time from the kernel: this process's own, and that of its ended children (the
/// decoders, once they were waited for).
/// </summary>
public static partial class CpuTime
{
    private const int Self = 0, Children = -1;

    public static double SelfSeconds => Read(Self);

    public static double ChildrenSeconds => Read(Children);

    // struct rusage on 64-bit Linux: user and system time as (seconds, microseconds), then 14 counters.
    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, [Out] long[] usage);

    private static double Read(int who)
    {
        var usage = new long[18];
        if (GetResourceUsage(who, usage) != 0) throw new InvalidOperationException("getrusage failed");
        return usage[0] + usage[1] / 1e6 + usage[2] + usage[3] / 1e6;
    }
}
