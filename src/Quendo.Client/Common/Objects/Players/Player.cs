using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The full record of a footballer. A newer copy from the server replaces it whole.</summary>
public sealed partial class Player(PlayerPosition position) : PlayerBase(position), IPlayerSummary
{
    /// <summary>The factor that age puts on the physical attributes; 1 for no loss.</summary>
    public float AgeMalus { get; set; } = 1;

    public float AgeBaseMalus { get; set; } = 1;

    /// <summary>How many age items he has had.</summary>
    public int AgeReductions { get; set; }

    public PlayerHistory History { get; init; } = new();
    public PlayerInjuryStory? InjuryStory { get; init; }
    public PlayerAttackInfo? AttackInfo { get; init; }

    /// <summary>The effect of his owner's skill on attacks against him.</summary>
    public float DefendSkillEffect { get; init; } = -1;

    /// <summary>The effect of his owner's skill on bribes offered to him.</summary>
    public float LoyaltySkillEffect { get; init; } = -1;

    public int TycoonLevel { get; init; } = -1;
    public int UnlockedItemSlots { get; set; }

    /// <summary>In gold.</summary>
    public int FastRecoveryCost { get; set; }

    /// <summary>The money that his next development costs.</summary>
    public int DevCost { get; init; } = -1;

    /// <summary>The time of his last birthday.</summary>
    public long LastAgeIncrease { get; init; }

    /// <summary>The factor on the physical attributes while his owner is inactive.</summary>
    public float InactiveMalus { get; init; } = 1;

    /// <summary>His resistance to attacks.</summary>
    public float Toughness { get; init; }

    public ItemSet? ItemSet { get; set; }
    public Dictionary<PlayerAttributeType, int> MentalItemsUse { get; init; } = [];

    /// <summary>Factors on what his items add; 1 where missing.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, float> ItemBonus { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, float>.Empty;

    /// <summary>Bonuses won through quests, in percent.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, float> QuestsEffects { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, float>.Empty;

    /// <summary>How much each attribute grows with a development point.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, float> GenFactors { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, float>.Empty;

    public IReadOnlyList<PlayerBribeInfo> Bribes { get; set; } = [];
    public IReadOnlyList<PlayerCard> Cards { get; set; } = [];
    public IReadOnlyList<PlayerBadge> Badges { get; init; } = [];
    public PlayerDevelopmentInfo DevelopmentInfo { get; init; } = new();

    public override bool IsInDevelopment => base.IsInDevelopment && Now < DevelopmentInfo.DevelopmentEndTime;
    public bool IsBribed => Bribes.Count > 0;
    public float LevelProgress => MaxLevel > 0 ? (float)Math.Max(Level - 1, 0) / MaxLevel : 0;

    public override string ToString() => $"Player [id: {Id}] [Name: {FullName}]";
}
