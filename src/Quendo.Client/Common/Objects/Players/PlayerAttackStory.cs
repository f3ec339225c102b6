/*
 * Carries the outcome of one attack, with both tycoons, the target and any stolen item. Only the
 * prison time and the excluded friends can be set after initialisation.
 */
namespace Quendo.Common.Objects;

/// <summary>How an attack on a rival's player went.</summary>
public sealed class PlayerAttackStory : IAttackData
{
    public AttackResult Result { get; init; }
    public float SuccessChances { get; init; }

    /// <summary>When the attacker leaves prison.</summary>
    public long PrisonTime { get; set; }

    public int HospitalLevelId { get; init; } = -1;

    /// <summary>The weapon.</summary>
    public int ItemTypeId { get; init; }

    public int StolenItemTypeId { get; init; }
    public int StolenItemSellPrice { get; init; }
    public TycoonSummary? Me { get; init; }
    public TycoonSummary? Opponent { get; init; }
    public Player? Target { get; init; }
    public IReadOnlyList<string> ExcludedFriendIds { get; set; } = [];

    /// <summary>
    /// Union drops repeated ids and keeps first-seen order. The result is a new list, so one read
    /// earlier does not change.
    /// </summary>
    public void AddExcludedFriends(IEnumerable<string> friendIds) =>
        ExcludedFriendIds = [.. ExcludedFriendIds.Union(friendIds)];
}
