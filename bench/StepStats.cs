/*
 * Reduces timing samples to single figures, giving NaN for an empty set; percentiles sort a copy,
 * so the caller's list keeps its order.
 */
namespace Bench;

/// <summary>Median and 95th percentile of a set of per-step samples.</summary>
internal static class StepStats
{
    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);

    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        // Fractional index: four samples at 0.95 give 2.85, so the result lies 85 % of the way
        // from sorted[2] to sorted[3].
        double rank = fraction * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        // At fraction 1 low is already the last index, so low + 1 would overrun the array.
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public static double Mean(IReadOnlyList<double> samples) => samples.Count == 0 ? double.NaN : samples.Average();
}
