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
    /// <summary>
    /// How late each paced player woke to send a request that was due, in milliseconds: the load's own delay, which
    /// the latencies hold too.
    /// </summary>
    public IReadOnlyList<double> LateWakes { get; init; } = [];

    /// <summary>How long the load's own collector held its threads during the run.</summary>
    public TimeSpan OwnPauses { get; init; }

    public double RequestsPerSecond => Latencies.Count / Duration.TotalSeconds;

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => Latencies.Count == 0 ? 0 : Latencies.Max();

    public int FailureCount => Failures.Values.Sum();

    public double Percentile(double fraction) => Percentile(Latencies, fraction);

    private static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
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
            + $"; median by step {string.Join(", ", steps)}"
            + (LateWakes.Count > 0 ? $"; the load woke late by {Percentile(LateWakes, 0.99):0.0} ms at p99" : "")
            + $"; its own collector paused {OwnPauses.TotalMilliseconds:0} ms";
    }
}
