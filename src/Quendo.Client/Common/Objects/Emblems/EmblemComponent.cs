namespace Quendo.Common.Objects;

/// <summary>One part that the emblem editor offers.</summary>
public sealed class EmblemComponent(int id, EmblemComponentType type, int sortIdx, int cost, string? unlockDescription)
{
    public int Id { get; } = id;
    public EmblemComponentType Type { get; } = type;
    public int SortIdx { get; } = sortIdx;

    /// <summary>The gold that unlocks the part: 0 for a free part, negative when gold cannot unlock it.</summary>
    public int Cost { get; } = cost;
    public string? UnlockDescription { get; } = unlockDescription;

    public bool IsLocked => Cost != 0;
    public bool UnlockWithGold => Cost > 0;
}
