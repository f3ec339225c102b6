namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An item has shortened a prison stay.</summary>
public sealed class ReducePrisonTimeEvent()
    : InGameEvent(InGameEventType.REDUCE_PRISON_TIME_WITH_ITEM),
        IInGameTycoonEvent
{
    public ITycoonSummary? Tycoon { get; init; }
    public int ItemTypeId { get; init; }
}
