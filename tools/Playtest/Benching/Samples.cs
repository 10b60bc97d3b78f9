/*
 * Times an action by the wall clock and picks medians and percentiles out of unsorted figures.
 */
using System.Diagnostics;
using System.Linq;

namespace Playtest.Benching;

/// <summary>Timing, and what is read from a series of measurements.</summary>
internal static class Samples
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    extension(IEnumerable<double> values)
    {
        public double Median() => values.Percentile(50);

        // Takes a measured value, never an average, rounding the index down: the median of four is
        // the second smallest. An empty series throws.
        public double Percentile(int percent)
        {
            double[] sorted = [.. values.Order()];
            return sorted[(sorted.Length - 1) * percent / 100];
        }
    }
}
