namespace Quendo.Common.Objects;

/// <summary>Something that the tycoon gets.</summary>
public class Reward
{
    /// <summary>The free-transfer scout that ticket rewards refer to.</summary>
    public const string SCOUT_ID = "8";

    public RewardType Type { get; init; }
    public float Count { get; set; }

    /// <summary>A chance or a share, where the type has one.</summary>
    public float Percentage { get; set; }

    /// <summary>The item type or the skill type; 0 for every other kind of reward.</summary>
    public int ItemId
    {
        get => Type is RewardType.Item or RewardType.Skill ? field : 0;
        init;
    }
    public string? Icon { get; init; }
    public string? Description { get; init; }

    /// <summary>The contents of a chest.</summary>
    public IReadOnlyList<Reward>? Rewards { get; init; }

    /// <summary>
    /// By type: for example the tier of a random item, the category of a chest or the potential of a player.
    /// </summary>
    public long Val1 { get; init; }
    public long Val2 { get; init; }
    public long Val3 { get; init; }
}
