/*
 * Ranks each reward by its type through a fixed table and compares the ranks, so count and item id
 * never affect the order.
 */
namespace Quendo.Common.Objects;

/// <summary>Orders rewards by type, as they are shown.</summary>
public sealed class RewardComparer : IComparer<Reward>
{
    public static RewardComparer Default { get; } = new();

    public int Compare(Reward? x, Reward? y) => Rank(x).CompareTo(Rank(y));

    /// <summary>
    /// Null gives -1 and an unlisted type 0, so both sort ahead of Experience at 1. Types that
    /// share rank 5 compare as equal: SkillPoints against PR yields 0, which leaves their order to
    /// the sort.
    /// </summary>
    private static int Rank(Reward? reward) =>
        reward?.Type switch
        {
            null => -1,
            RewardType.Experience => 1,
            RewardType.Money => 2,
            RewardType.Credit => 3,
            RewardType.Budget => 4,
            RewardType.SkillPoints
            or RewardType.TrainingPoints
            or RewardType.BiddingPoints
            or RewardType.ExhibitionTokens
            or RewardType.RandomReward
            or RewardType.PR => 5,
            RewardType.Item => 6,
            RewardType.Skill => 7,
            RewardType.SecondBuilder => 8,
            RewardType.CreditAccumulation => 9,
            RewardType.CustomReward => 10,
            RewardType.FreeTransferTicket => 11,
            RewardType.AdvancedFreeTransferToken => 12,
            RewardType.RandomTieredItem => 13,
            _ => 0,
        };
}
