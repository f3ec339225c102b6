namespace Quendo.Common.Objects;

/// <summary>A tab of the pawn shop.</summary>
public sealed class StartupItemCategoryData
{
    public ItemCategory Category { get; init; }
    public string Name { get; init; } = "";
    public int UnlockLevel { get; init; }
}
