namespace Quendo.Common.Objects;

/// <summary>One side's set-up for a match.</summary>
public sealed class MatchTeamDataExtraFields
{
    public Formation Formation
    {
        get;
        init => field = (int)value < 1 ? Formation.None : value;
    } = Formation.None;
    public TeamStyle TeamStyle
    {
        get;
        init => field = value < 0 ? TeamStyle.None : value;
    }
    public int AverageLevel { get; init; }
    public PlayerQuality AverageQuality
    {
        get;
        init => field = value is >= PlayerQuality.BASIC and <= PlayerQuality.GOLD ? value : PlayerQuality.BASIC;
    } = PlayerQuality.BASIC;
    public bool IsBalanced { get; init; }
    public int AgeMalusPlayers { get; init; }

    /// <summary>The players who start the match injured.</summary>
    public int InjuredPlayers { get; init; }
    public int OutOfPositionPlayers { get; init; }
    public TrainingStatus TrainingStatus { get; init; }

    /// <summary>The attribute totals after the match's fixed adjustments; may be empty.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long>? FixedTeamStats { get; init; }
    public float TeamAdvantage { get; init; } = -1;

    /// <summary>The advantage of the match's home side.</summary>
    public float HomeAdv { get; init; }

    /// <summary>The advantage of the match's away side.</summary>
    public float AwayAdv { get; init; }
}
