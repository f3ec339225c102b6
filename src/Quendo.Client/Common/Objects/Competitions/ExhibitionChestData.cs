namespace Quendo.Common.Objects;

/// <summary>The progress towards the next exhibition chest.</summary>
public sealed class ExhibitionChestData
{
    /// <summary>The chest being filled.</summary>
    public ChestCategoryType ChestCategoryType { get; init; }

    /// <summary>The chest just won.</summary>
    public ChestCategoryType? CollectedChestCategory { get; set; }
    public int Points { get; set; }

    /// <summary>The points that fill the chest.</summary>
    public int TotalPoints { get; init; }
    public int PendingBoosterPoints { get; init; }

    public float Progression => TotalPoints == 0 ? 0 : (float)Points / TotalPoints;
}
