/*
 * Pairs a side's plain attribute totals with its set-up, and passes the set-up's values on so that
 * callers such as MatchFacts need not reach into the extra fields. Nothing is copied or computed
 * ahead: each property reads the object given to the constructor.
 */
namespace Quendo.Common.Objects;

/// <summary>One side of a match, for display and comparison.</summary>
public sealed class MatchTeamData(
    IReadOnlyDictionary<PlayerAttributeType, long> teamAttributes,
    MatchTeamDataExtraFields extraFields
)
{
    public IReadOnlyDictionary<PlayerAttributeType, long> TeamAttributes { get; } = teamAttributes;
    public MatchTeamDataExtraFields MatchTeamDataExtraFields { get; } = extraFields;

    /// <summary>
    /// Formation and style arrive already normalised, because the init accessors of the extra
    /// fields turn out-of-range low numbers into None.
    /// </summary>
    public Formation Formation => MatchTeamDataExtraFields.Formation;
    public TeamStyle TeamStyle => MatchTeamDataExtraFields.TeamStyle;
    public bool IsBalanced => MatchTeamDataExtraFields.IsBalanced;
    public int AgeMalusPlayers => MatchTeamDataExtraFields.AgeMalusPlayers;
    public int InjuredPlayers => MatchTeamDataExtraFields.InjuredPlayers;
    public int OutOfPositionPlayers => MatchTeamDataExtraFields.OutOfPositionPlayers;
    public TrainingStatus TrainingStatus => MatchTeamDataExtraFields.TrainingStatus;

    /// <summary>The adjusted attribute totals, or the plain ones when the server sent none.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> GetFixedTeamAttributes() =>
        MatchTeamDataExtraFields.FixedTeamStats is { Count: > 0 } adjusted ? adjusted : TeamAttributes;
}
