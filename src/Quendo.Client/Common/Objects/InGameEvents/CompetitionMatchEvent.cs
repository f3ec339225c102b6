namespace Quendo.Common.Objects.InGameEvents;

/// <summary>A league or tournament match.</summary>
public sealed class CompetitionMatchEvent() : InGameMatchEvent(InGameEventType.COMPETITION_MATCH), ITycoonsMatchEvent
{
    public TycoonSummary? OpponentTycoonSummary { get; init; }
    public string? CompetitionId { get; init; }
    public CompetitionType CompetitionType { get; init; }

    /// <summary>The kind of tournament.</summary>
    public int CompetitionTypeId { get; init; }
}
