namespace Quendo.Common.Objects.InGameEvents;

/// <summary>What the events about a played or coming match share.</summary>
public abstract class InGameMatchEvent(InGameEventType type) : InGameEvent(type), IInGameMatchEvent
{
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }
    public string? MatchListId { get; set; }
    public TycoonSummary? TycoonSummary { get; set; }
}
