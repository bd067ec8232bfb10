/*
 * Picks percentiles from the measured values themselves, without interpolating.
 */
namespace Fivefold.Benchmarks;

internal static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        // Four values at 50 percent give index 1, the lower middle one. An empty sequence gives
        // index -1 and throws.
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}
