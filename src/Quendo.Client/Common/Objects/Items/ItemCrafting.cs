namespace Quendo.Common.Objects;

/// <summary>A craft that is running in the pawn shop.</summary>
public sealed class ItemCrafting
{
    public long EndTime { get; init; }

    /// <summary>Whether a rewarded video may shorten it.</summary>
    public bool VideoEnabled { get; init; }
}
