namespace Quendo.LocalServer;

/// <summary>The measures by which clubs are ranked, as the client numbers them.</summary>
internal enum Ranker
{
    Overall = 0,
    Level = 1,
    MatchesWon = 2,
    Facilities = 3,
    Players = 4,
    Achievements = 5,
    Tournaments = 6,
    Attacks = 7,
    LoginDays = 8,
}

/// <summary>A club's score by each measure.</summary>
internal static class RankingScores
{
    public static long Of(World world, Club club, Ranker ranker) =>
        ranker switch
        {
            Ranker.Overall => (club.Level * 100L)
                + (FacilityLevels(club) * 20)
                + (club.MatchesWon() * 10)
                + (club.Record.TournamentWins * 250)
                + (Achievements(world, club) * 50),
            Ranker.Level => club.Level,
            Ranker.MatchesWon => club.MatchesWon(),
            Ranker.Facilities => FacilityLevels(club),
            Ranker.Players => club.Players.Sum(player => player.Level),
            Ranker.Achievements => Achievements(world, club),
            Ranker.Tournaments => club.Record.TournamentWins,
            Ranker.Attacks => club.Record.AttacksWon,
            _ => club.Record.LoginDays,
        };

    private static int FacilityLevels(Club club) => club.Facilities.Values.Sum(facility => facility.Level);

    /// <summary>The levels reached over all achievements; a computer's club, which the museum does not count, by its record.</summary>
    private static int Achievements(World world, Club club) =>
        AchievementTable.All.Sum(kind => AchievementRules.Level(world, club, kind));
}
