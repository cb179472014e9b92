using System.Diagnostics;

namespace Bench;

/// <summary>Medians of repeated runs; the machines are shared and noisy, so only medians and ratios count.</summary>
public static class Measure
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// The fastest times in milliseconds of the app's run and of its baseline, taken in turns so
    /// that both meet the same load, after warm-up runs that are not counted. For work that only
    /// computes, the fastest run is the one the shared machine disturbed least.
    /// </summary>
    public static (double App, double Baseline) FastestMilliseconds(Action app, Action baseline, int runs, int warmUp = 30)
    {
        for (int i = 0; i < warmUp; i++)
        {
            app();
            baseline();
        }
        var appTimes = new double[runs];
        var baselineTimes = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            appTimes[i] = Time(app);
            baselineTimes[i] = Time(baseline);
        }
        return (appTimes.Min(), baselineTimes.Min());
    }

    public static double Time(Action run)
    {
        long start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Bytes allocated on this thread by one run, after a warm-up run.</summary>
    public static long AllocatedBytes(Action run)
    {
        run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
