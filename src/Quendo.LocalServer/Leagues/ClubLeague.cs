namespace Quendo.LocalServer;

/// <summary>What a club keeps of its league seasons.</summary>
public sealed class ClubLeague
{
    /// <summary>The finished seasons, oldest first.</summary>
    public List<LeagueFinish> History { get; set; } = [];

    /// <summary>The oldest finished season whose prize waits to be collected.</summary>
    public LeagueFinish? Unclaimed { get; set; }

    /// <summary>The seasons that finished while an earlier prize still waited, oldest first; each has had its alert.</summary>
    public List<LeagueFinish> LaterUnclaimed { get; set; } = [];

    /// <summary>The next kick-off or season start, kept here so that the club's data changes with it.</summary>
    public long NextDue { get; set; }
}
