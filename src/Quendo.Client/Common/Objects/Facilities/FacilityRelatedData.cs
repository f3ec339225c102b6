namespace Quendo.Common.Objects;

/// <summary>Data that only some facilities have. What the times and the cap mean is up to each facility.</summary>
public sealed class FacilityRelatedData
{
    public long Time { get; set; }
    public long EndTime { get; set; }

    /// <summary>The gold that the facility's paid action costs; -1 without one.</summary>
    public int CreditCost { get; set; } = -1;

    public InGameEvent? PreviousMatch { get; set; }
    public int ItemTypeId { get; set; } = -1;
    public int Cap { get; set; }

    /// <summary>Those of the stored times that are still to come.</summary>
    public IReadOnlyList<long> TimeList
    {
        get => [.. field.Where(IsAhead)];
        set;
    } = [];

    /// <summary>The stored next match, until it starts.</summary>
    public InGameEvent? NextMatch
    {
        get => field is not null && IsAhead(field.Time) ? field : null;
        set;
    }

    private static bool IsAhead(long time) => time > DarkvaleFootballContext.Context.CurrentServerTime;
}
