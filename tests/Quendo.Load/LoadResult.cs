namespace Quendo.Load;

/// <summary>What a run of the load measured, in requests and milliseconds.</summary>
internal sealed record LoadResult(
    int Players,
    TimeSpan Duration,
    IReadOnlyList<double> Latencies,
    int Refused,
    IReadOnlyDictionary<string, int> Failures,
    IReadOnlyDictionary<string, double> MedianByStep
)
{
    public double RequestsPerSecond => Latencies.Count / Duration.TotalSeconds;

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => Latencies.Count == 0 ? 0 : Latencies.Max();

    public int FailureCount => Failures.Values.Sum();

    public double Percentile(double fraction)
    {
        if (Latencies.Count == 0)
        {
            return 0;
        }

        var sorted = Latencies.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
    }

    /// <summary>The figures in words, in the invariant culture, as the programs that print it run.</summary>
    public override string ToString()
    {
        var failures = Failures.Select(failure => $"{failure.Key}: {failure.Value}");
        var steps = MedianByStep.Select(step => $"{step.Key} {step.Value:0.0}");
        return $"{Players} players: {RequestsPerSecond:0} requests a second, median {Median:0.0} ms, p99 {P99:0.0} ms, "
            + $"max {Max:0} ms; {Latencies.Count} answered, {Refused} of them refused, {FailureCount} failed"
            + (Failures.Count > 0 ? $" ({string.Join(", ", failures)})" : "")
            + $"; median by step {string.Join(", ", steps)}";
    }
}
