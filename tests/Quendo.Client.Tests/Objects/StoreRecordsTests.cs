/*
 * Covers what the shop shows: kit prices and layouts, running sales, chest contents and ad offers.
 * Kits and sales are built by hand, while chests and offers come through the parser. Prices and
 * chest lookups go with a loaded configuration, and sales depend on the server clock, so those
 * tests set up one or the other first.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class StoreRecordsTests : RecordsTest
{
    /// <summary>
    /// With 'iapitms' empty, the price has to come from the product name. The number after
    /// "special_offer." less 0.01 is the cost, so 20 gives 19.99; without the dot or a number it is
    /// -1.
    /// </summary>
    [Theory]
    [InlineData("gold.tier3", 9.99f)]
    [InlineData("special_offer.20", 19.99f)]
    [InlineData("special_offer.x", -1)]
    [InlineData("special_offer_20", -1)]
    public void A_kit_costs_what_its_product_does(string product, float cost)
    {
        LoadStartup("'iapitms':{}");

        Assert.Equal(cost, new IAPKitData { IAPId = $"com.quendogames.qrv2.{product}" }.Cost);
    }

    /// <summary>
    /// The number of rewards matters as well as their types: Credit with Money has a layout of its
    /// own, but adding an Item makes it a regular kit. Money alone shares the layout of the items.
    /// </summary>
    [Theory]
    [InlineData(IAPKitUIType.GOLD_KIT, RewardType.Credit)]
    [InlineData(IAPKitUIType.ITEMS_KIT, RewardType.Money)]
    [InlineData(IAPKitUIType.ITEMS_KIT, RewardType.Item, RewardType.Item)]
    [InlineData(IAPKitUIType.TWO_MAIN_REWARDS_KIT, RewardType.Credit, RewardType.Money)]
    [InlineData(IAPKitUIType.REGULAR_KIT, RewardType.Credit, RewardType.Credit)]
    [InlineData(IAPKitUIType.REGULAR_KIT, RewardType.Credit, RewardType.Item)]
    [InlineData(IAPKitUIType.REGULAR_KIT, RewardType.Credit, RewardType.Money, RewardType.Item)]
    public void A_kits_rewards_choose_its_layout(IAPKitUIType layout, params RewardType[] rewards) =>
        Assert.Equal(
            layout,
            new IAPKitData { Rewards = [.. rewards.Select(type => new Reward { Type = type })] }.GetKitUIType()
        );

    [Fact]
    public void The_money_sale_takes_over_when_the_gold_sale_ends()
    {
        // A sale still runs at its exact end time. Gold goes first while both run, and the
        // properties follow the clock on each read, so moving it is enough to change the answer.
        var sales = new IAPPromotionsData
        {
            GoldPromotion = new() { EndTime = Now },
            MoneyPromotion = new() { EndTime = Now + 1 },
        };
        Assert.Same(sales.GoldPromotion, sales.MainPromotion);

        SetServerTime(Now + 1);
        Assert.Same(sales.MoneyPromotion, sales.MainPromotion);

        SetServerTime(Now + 2);
        Assert.False(sales.HasPromotions);
    }

    [Fact]
    public void A_chest_tells_sure_contents_from_possible_ones()
    {
        var chest = Parser.ParseStartupChestData(
            Json(
                "{'id':1, 'crdt':20, 'crdtp':0.999, 'mny':50, 'bsctck':1, 'cnstitms':[0.5,2,0.2], 'attitms':[0.1,0.3,0.4,0.9], 'bstitms':[1,0.6]}"
            )
        )!;

        // Only a chance of at least 1 is sure, so credit at 0.999 is missing, while money without
        // a chance counts as sure. Val1 is the place in the tier list counted from 1: the 2 in the
        // middle of 'cnstitms' gives tier 2.
        Assert.Equal(
            [
                (RewardType.Money, 50, 0),
                (RewardType.BasicFreeTransferToken, 1, 0),
                (RewardType.RandomTieredItem, 2, 2),
                (RewardType.RandomTieredItem, 1, 1),
            ],
            chest.GetGuaranteedItemRewards().Select(reward => (reward.Type, reward.Count, reward.Val1))
        );
        // Within each list the higher tier comes first, so 0.4 precedes 0.3. The first-tier
        // chances 0.5 and 0.1 and the fourth entry, 0.9, are left out.
        Assert.Equal([0.2f, 0.4f, 0.3f, 0.6f], chest.GetBestNonGuaranteedItems().Select(reward => reward.Count));
    }

    /// <summary>
    /// The list is searched in the order sent and a negative tier fits any request, so tier 3 finds
    /// chest 2 before it reaches chest 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_chest_of_negative_tier_serves_the_tiers_not_listed_before_it(int tier, int id) =>
        Assert.Equal(
            id,
            LoadStartup("'chstlst':[{'id':1,'tir':2}, {'id':2,'tir':-1}, {'id':3,'tir':3}]")
                .GetChestData(ChestCategoryType.Kit, tier)
                ?.Id
        );

    /// <summary>
    /// The number before the underscore selects the provider. 99999999999 does not fit in an int
    /// and ends as the placeholder, like a text without an underscore, and the offer id is then
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("2_1234", NativeAdsProvider.TAPTICA, "1234")]
    [InlineData("2-1234", NativeAdsProvider.PLACEHOLDER, "")]
    [InlineData("99999999999_1", NativeAdsProvider.PLACEHOLDER, "")]
    public void An_ad_offer_names_its_provider(string offer, NativeAdsProvider provider, string offerId)
    {
        var agency = Parser.ParseAdAgencyData(Json($"{{'id':1, 'ofrid':'{offer}'}}"))!;

        Assert.Equal((provider, offerId, false), (agency.Provider, agency.OfferId, agency.RewardsDoubled));
    }
}
