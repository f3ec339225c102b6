namespace Quendo.Common.Objects;

/// <summary>One entry of a match's timeline.</summary>
public sealed class MatchEvent(MatchEventType type, int time, IReadOnlyList<string> narration, string? extraInfo)
{
    /// <summary>Null for the events that the replay makes itself.</summary>
    public PlayerMatchSummary? PlayerSummary { get; private set; }
    public MatchEventType Type { get; } = type;

    /// <summary>The minute.</summary>
    public int Time { get; } = time;

    /// <summary>The lines of commentary.</summary>
    public IReadOnlyList<string> Narration { get; } = narration;
    public string? ExtraInfo { get; } = extraInfo;

    public static void UpdatePlayer(MatchEvent evnt, PlayerMatchSummary? player)
    {
        ArgChecker.AssertArgNotNull(evnt);
        evnt.PlayerSummary = player;
    }
}
