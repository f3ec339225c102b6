namespace Quendo.Common.Objects;

/// <summary>One season of a league.</summary>
public sealed class League
{
    public string Id { get; init; } = "";

    /// <summary>The tier of the pyramid; 1 is the top league.</summary>
    public int Layer { get; init; }
    public LeagueState State { get; init; }

    /// <summary>An index into <see cref="Rounds"/>.</summary>
    public int CurrentRound { get; init; }
    public IReadOnlyList<RoundData> Rounds { get; init; } = [];
}
