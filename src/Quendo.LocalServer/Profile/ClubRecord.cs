namespace Quendo.LocalServer;

/// <summary>What a club has done, as its profile and the rankings count it.</summary>
public sealed class ClubRecord
{
    /// <summary>
    /// Matches played, won and the goals scored in them beside the matches that the match engine plays: a computer
    /// club's days, or the past that an advanced club is given; those played here are in the quest log's deeds.
    /// </summary>
    public int MatchesPlayed { get; set; }

    public int MatchesWon { get; set; }
    public int GoalsScored { get; set; }
    public int TournamentWins { get; set; }

    /// <summary>The most goals by which the club has won a match of its own, of any competition.</summary>
    public int BiggestWin { get; set; }

    /// <summary>The best league, 1 for the top one; 0 before the first season.</summary>
    public int BestLeague { get; set; }
    public int League { get; set; }
    public int LeaguePosition { get; set; }

    public int Attacks { get; set; }
    public int AttacksWon { get; set; }
    public int Vandalisms { get; set; }
    public int VandalismsWon { get; set; }
    public int Bribes { get; set; }
    public int BribesWon { get; set; }
    public int Steals { get; set; }
    public int Lockdowns { get; set; }
    public int PrisonTerms { get; set; }
    public int Breakouts { get; set; }

    /// <summary>The days, counted from the epoch, on which the club was played; the last one first.</summary>
    public int LoginDays { get; set; }
    public long LastLoginDay { get; set; }

    /// <summary>How many times the names were changed; the first change is free.</summary>
    public int NameChanges { get; set; }

    /// <summary>For a computer club: the day up to which its doings are reckoned.</summary>
    public long ActedUntilDay { get; set; }
}
