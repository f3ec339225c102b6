namespace Quendo.LocalServer;

/// <summary>The fields in which a development raises a player more than his level alone would.</summary>
public enum DevelopmentGroup
{
    Attack = 1,
    Defense = 2,
    Strategy = 3,
    Fitness = 4,
    Mental = 5,
    Luxury = 6,
}

/// <summary>A player's development: the one that runs, or the one whose club point waits to be collected.</summary>
public sealed class PlayerDevelopment
{
    public long EndTime { get; set; }

    /// <summary>In seconds, as it was when it started.</summary>
    public int LengthSeconds { get; init; }

    public List<DevelopmentGroup> Groups { get; set; } = [];

    /// <summary>What a rewarded video still takes off, in minutes; 0 once it is used.</summary>
    public int VideoMinutes { get; set; }

    /// <summary>The gold that finishes it now, as of the last catch-up. It only falls with time.</summary>
    public int GoldToFinish { get; set; }

    /// <summary>
    /// The gold that finishing it was last quoted for on the wire, with the end it was quoted against: the price that
    /// the page shows while it is open, which a speed-up takes though the price has fallen since.
    /// </summary>
    internal (long EndTime, int Gold)? Quote { get; set; }

    /// <summary>Its gains are in, and its club point waits to be collected.</summary>
    public bool IsOver { get; set; }

    internal bool IsRunning => !IsOver;
}
