/*
 * Adds the away tycoon to the home side and goals inherited from InGameMatchEvent.
 */
namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An exhibition match.</summary>
public sealed class ExhibitionMatchEvent() : InGameMatchEvent(InGameEventType.EXHIBITION_MATCH), ITycoonsMatchEvent
{
    public TycoonSummary? OpponentTycoonSummary { get; init; }
}
