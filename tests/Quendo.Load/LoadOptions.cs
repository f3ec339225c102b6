namespace Quendo.Load;

/// <summary>How many players, for how long, and how often each of them asks.</summary>
internal sealed record LoadOptions
{
    public int Players { get; init; } = 1000;

    /// <summary>How long the requests are counted, after the warm-up.</summary>
    public TimeSpan Duration { get; init; } = TimeSpan.FromSeconds(20);

    public TimeSpan WarmUp { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The time between the starts of one player's requests; null for none, each sent as the last returns.</summary>
    public TimeSpan? Every { get; init; }

    /// <summary>How many players register at the same time.</summary>
    public int Registering { get; init; } = 32;
}
