namespace Quendo.Common.Objects;

/// <summary>The comparison of two teams before they play.</summary>
/// <param name="homeTeamName">The names by which the facts say whose squad they are about; none where no facts are told.</param>
public sealed class MatchFacts(
    MatchTeamData homeTeam,
    MatchTeamData awayTeam,
    MatchType matchType,
    string homeTeamName = "",
    string awayTeamName = ""
) : IMatchFacts
{
    private const int NotPlayed = -1;

    public MatchType MatchType => matchType;
    public string HomeTeamName => homeTeamName;
    public string AwayTeamName => awayTeamName;
    public int HomeScore => NotPlayed;
    public int AwayScore => NotPlayed;
    public int HomeRedCards => NotPlayed;
    public int AwayRedCards => NotPlayed;
    public int HomeOwnGoals => NotPlayed;
    public int AwayOwnGoals => NotPlayed;
    public int HomeBribes => NotPlayed;
    public int AwayBribes => NotPlayed;
    public int HomeInjuries => NotPlayed;
    public int AwayInjuries => NotPlayed;
    public float HomeGoalsProbability => NotPlayed;
    public float AwayGoalsProbability => NotPlayed;
    public IReadOnlyDictionary<MatchStatType, int>? HomeMatchStats => null;
    public IReadOnlyDictionary<MatchStatType, int>? AwayMatchStats => null;

    public int HomeStartingInjuries => homeTeam.InjuredPlayers;
    public int AwayStartingInjuries => awayTeam.InjuredPlayers;
    public bool IsHomeBalanced => homeTeam.IsBalanced;
    public bool IsAwayBalanced => awayTeam.IsBalanced;
    public TrainingStatus HomeTrainingStatus => homeTeam.TrainingStatus;
    public TrainingStatus AwayTrainingStatus => awayTeam.TrainingStatus;
    public int HomeOutOfPositionPlayers => homeTeam.OutOfPositionPlayers;
    public int AwayOutOfPositionPlayers => awayTeam.OutOfPositionPlayers;
    public int HomeAgeMalusPlayers => homeTeam.AgeMalusPlayers;
    public int AwayAgeMalusPlayers => awayTeam.AgeMalusPlayers;

    // The advantages depend on the opponent, so both travel with the away team.
    public float HomeAdvantage => awayTeam.MatchTeamDataExtraFields.HomeAdv;
    public float AwayAdvantage => awayTeam.MatchTeamDataExtraFields.AwayAdv;
}
