namespace Quendo.Common.Objects;

/// <summary>The exhibition facility's opponents and tokens.</summary>
public sealed class ExhibitionsData
{
    /// <summary>The tokens left.</summary>
    public int TotalExhibitionGames { get; set; }
    public int MathematicianSkillLevel { get; init; }
    public int TokensPerVideo { get; init; }

    /// <summary>When the tokens are next refilled.</summary>
    public long NextExhibitionGamesReplenish { get; init; }

    /// <summary>The tokens that a refill brings.</summary>
    public int ReplenishTokens { get; init; }

    /// <summary>The reward multipliers on offer, ascending.</summary>
    public IReadOnlyList<int> ExtraMultipliers { get; init; } = [];
    public int MaxTrainingPoints { get; init; }
    public IReadOnlyList<ITycoonSummary> Opponents { get; set; } = [];
    public LineupInfo? LineupInfo { get; set; }

    /// <summary>Play without choosing an opponent.</summary>
    public bool SkipSelection { get; init; }
}
