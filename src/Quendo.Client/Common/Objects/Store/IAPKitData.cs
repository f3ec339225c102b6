namespace Quendo.Common.Objects;

/// <summary>A special offer: a bundle of rewards for one price.</summary>
public sealed class IAPKitData
{
    private const int MostRewardsOutsideItemsLayout = 8;

    public IAPKitType Type { get; init; }

    /// <summary>The server's name of a custom kit.</summary>
    public string? CustomId { get; init; }

    public long EndTime { get; init; }

    /// <summary>The store product that buys the kit.</summary>
    public string? IAPId { get; init; }

    public string? Name { get; init; }
    public string? Description { get; init; }
    public string? BannerText { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];

    /// <summary>What every member of the buyer's syndicate gets.</summary>
    public IReadOnlyList<Reward> SyndicateRewards { get; init; } = [];

    public bool IsForFree { get; init; }
    public string? IconPath { get; init; }
    public string? OfferId { get; init; }
    public int Priority { get; init; }

    /// <summary>How many times it can still be bought.</summary>
    public int Available { get; set; } = 1;

    public bool IsOver => EndTime < DarkvaleFootballContext.Context.CurrentServerTime;

    /// <summary>The nominal price of the kit's product, or -1.</summary>
    public float Cost => string.IsNullOrEmpty(IAPId) ? -1 : TycoonHelper.Startup.IAPData.GetCost(IAPId);

    public bool HasReward(RewardType type) => GetReward(type) is not null;

    public Reward? GetReward(RewardType type) => Rewards.FirstOrDefault(reward => reward.Type == type);

    public IAPKitUIType GetKitUIType()
    {
        if (SyndicateRewards.Count > 0)
        {
            return IAPKitUIType.SYNDICATE_KIT;
        }

        var mainKinds = Rewards.Where(IsMainReward).DistinctBy(reward => reward.Type).Count();
        return (Rewards.Count, mainKinds) switch
        {
            (> MostRewardsOutsideItemsLayout, _) or (_, 0) => IAPKitUIType.ITEMS_KIT,
            (1, _) => HasReward(RewardType.Credit) ? IAPKitUIType.GOLD_KIT : IAPKitUIType.ITEMS_KIT,
            (2, 2) => IAPKitUIType.TWO_MAIN_REWARDS_KIT,
            _ => IAPKitUIType.REGULAR_KIT,
        };
    }

    private static bool IsMainReward(Reward reward) =>
        reward.Type switch
        {
            RewardType.Credit
            or RewardType.Money
            or RewardType.SecondBuilder
            or RewardType.AdvancedFreeTransferToken
            or RewardType.ExhibitionTokens => true,
            RewardType.Chest => reward.Val1 != (long)ChestCategoryType.Kit,
            _ => false,
        };
}
