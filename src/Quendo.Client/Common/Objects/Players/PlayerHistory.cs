namespace Quendo.Common.Objects;

/// <summary>A player's career figures.</summary>
public sealed class PlayerHistory
{
    public float AverageRating { get; init; }
    public int Goals { get; init; }
    public int Assists { get; init; }
    public int Injuries { get; init; }
    public int YellowCards { get; init; }
    public int RedCards { get; init; }
    public int PlayedMatches { get; init; }

    /// <summary>His recent results, the newest last.</summary>
    public string Form { get; init; } = "";
}
