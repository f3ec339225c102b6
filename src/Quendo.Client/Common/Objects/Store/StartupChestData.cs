namespace Quendo.Common.Objects;

/// <summary>
/// The catalogue's entry for a chest. Among its odds, 1 or more is a sure count and a fraction is the chance of one.
/// </summary>
public sealed class StartupChestData
{
    private const int BestItemsShown = 4;

    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public ChestCategoryType Category { get; init; } = ChestCategoryType.Kit;

    /// <summary>Negative for a chest that serves every tier of its category.</summary>
    public int Tier { get; init; }

    /// <summary>In gold.</summary>
    public int Cost { get; init; }

    /// <summary>The odds of improvement items for each item tier, from tier 1 on.</summary>
    public IReadOnlyList<float> ConstItemsProbList { get; init; } = [];

    /// <summary>The odds of attack items for each item tier.</summary>
    public IReadOnlyList<float> DarkvaleProbList { get; init; } = [];

    /// <summary>The odds of boosters for each item tier.</summary>
    public IReadOnlyList<float> BoostersProbList { get; init; } = [];

    public int Credit { get; init; }
    public float CreditProb { get; init; }
    public int Money { get; init; }
    public float FreeTransferBasicTokenProb { get; init; }
    public float FreeTransferAdvancedTokenProb { get; init; }

    public List<Reward> GetGuaranteedItemRewards()
    {
        var rewards = new List<Reward>();
        AddIf(CreditProb == 1, RewardType.Credit, Credit);
        AddIf(Money > 0, RewardType.Money, Money);
        AddIf(FreeTransferBasicTokenProb >= 1, RewardType.BasicFreeTransferToken, FreeTransferBasicTokenProb);
        AddIf(FreeTransferAdvancedTokenProb >= 1, RewardType.AdvancedFreeTransferToken, FreeTransferAdvancedTokenProb);
        rewards.AddRange(TieredItems().Where(item => item.Count >= 1));
        return rewards;

        void AddIf(bool isSure, RewardType type, float count)
        {
            if (isSure)
            {
                rewards.Add(new Reward { Type = type, Count = count });
            }
        }
    }

    /// <summary>The possible items of the highest tiers, each with its chance as its count.</summary>
    public List<Reward> GetBestNonGuaranteedItems() =>
        [
            .. TieredItems()
                .Where(item => item.Count is > 0 and < 1 && item.Val1 <= ConstItemsProbList.Count)
                .OrderByDescending(item => item.Val1)
                .Take(BestItemsShown),
        ];

    private static IEnumerable<Reward> TieredItems(IReadOnlyList<float> odds, ItemCategory category, ItemGroup group) =>
        odds.Select(
            (count, index) =>
                new Reward
                {
                    Type = RewardType.RandomTieredItem,
                    Count = count,
                    Val1 = index + 1,
                    Val2 = (long)category,
                    Val3 = (long)group,
                }
        );

    private IEnumerable<Reward> TieredItems() =>
        [
            .. TieredItems(ConstItemsProbList, ItemCategory.Improve, ItemGroup.CONSTANT),
            .. TieredItems(DarkvaleProbList, ItemCategory.Attack, ItemGroup.DARKVALE),
            .. TieredItems(BoostersProbList, ItemCategory.Special, ItemGroup.BOOSTER),
        ];
}
