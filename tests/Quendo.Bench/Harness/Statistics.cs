/*
 * Sorts the values and picks one of them, without interpolating.
 */
namespace Quendo.Bench;

/// <summary>Order statistics of measurements, by nearest rank.</summary>
internal static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToArray();
        // Three values at 50 percent give rank 2, index 1; no values give index -1, which throws.
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100) - 1];
    }
}
