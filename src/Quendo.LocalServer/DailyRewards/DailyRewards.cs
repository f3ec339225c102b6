namespace Quendo.LocalServer;

/// <summary>A club's run of days on which it has logged in, and the day of its last reward.</summary>
public sealed class DailyRewards
{
    /// <summary>The rewards given in the running streak.</summary>
    public int Streak { get; set; }

    /// <summary>The day of the last login, counted in whole UTC days since the epoch; 0 before the first.</summary>
    public long LastDay { get; set; }
}
