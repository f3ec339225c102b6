/*
 * Turns the club's perks in a server reply into typed data: boosters, acceleration, accumulated
 * credit, VIP state, promotions, kits and purchasable chests. The public parsers that return a
 * nullable type answer a null node with null, so a caller can pass a key's value on without
 * testing it first. Container parsers hand their inner nodes to the item parsers, and reward lists
 * go through ParseRewards. The parsers store nothing, but the credit parser also looks at the
 * tycoon that TycoonHelper holds, so its result depends on when it runs.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The boosters, whose values lie flat in the tycoon object.</summary>
    public TycoonBoostersData ParseBoostersData(JsonObject json) =>
        new(
            new TycoonBoosterData(BoosterType.Xp, json.ReadTime("xpbst"), json.ReadInt("xpbstmul", 1)),
            new TycoonBoosterData(BoosterType.Money, json.ReadTime("mnybst"), json.ReadInt("mnybstmul", 1)),
            new TycoonBoosterData(BoosterType.PlayerXp, json.ReadTime("pxpbst"), json.ReadInt("pxpbstmul", 1)),
            new TycoonBoosterData(BoosterType.ExhibitionPoints, json.ReadTime("expbst"), json.ReadInt("expbstmul", 1))
        );

    public AccelerationData? ParseAccelerationData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                AccelerationType = json.ReadEnum<AccelerationType>("tp"),
                AccelerationValue = json.ReadInt("val"),
                StartTime = json.ReadTime("tm"),
                EndTime = json.ReadTime("etm"),
                HoursBefore = json.ReadInt("hb"),
            };

    /// <summary>
    /// Overflowed is not read from the reply. It compares the two amounts of the accumulation
    /// already held by the current tycoon, so held amounts of 500 and 500 give true, while 499 and
    /// 500, or no held accumulation, give false. Parsing after the held tycoon has been replaced
    /// would therefore test other values. An ExternalCost of -1 marks a cost that was not sent, as
    /// distinct from a cost of 0.
    /// </summary>
    public CreditAccumulation? ParseCreditAccumulation(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                IAPId = json.TryGetString("iap"),
                GoldAccumulated = json.ReadLong("val"),
                TotalGold = json.ReadLong("tot"),
                EndTime = json.ReadTime("etm"),
                ExternalCost = json.ReadFloat("excost", -1),
                Overflowed =
                    TycoonHelper.Me()?.CreditAccumulation is { } held && held.GoldAccumulated == held.TotalGold,
            };

    /// <summary>
    /// Two separate reward lists are read, the custom one under its own key and the regular one
    /// from the usual place. Either is an empty array, not null, when nothing usable was sent.
    /// </summary>
    public VIPData? ParseVipData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TotalCredit = json.ReadInt("totcrdt"),
                TotalDays = json.ReadInt("totdays"),
                IAP = json.ReadString("vipiap"),
                Discount = json.ReadFloat("dscnt"),
                CustomRewards = ParseRewards(json["rwlstcust"]["rw"], sort: true),
                CanCollect = json.ReadBool("col"),
                EndTimeInMs = json.ReadTime("etm"),
                Rewards = ParseRewardList(json, sort: true),
            };

    /// <summary>
    /// The two promotions are independent, so the result can be present while one or both of them
    /// are null.
    /// </summary>
    public IAPPromotionsData? ParsePromotionsData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                GoldPromotion = ParsePromotionData(json["gld"]),
                MoneyPromotion = ParsePromotionData(json["mny"]),
            };

    public IAPPromotionData? ParsePromotionData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Multiplier = json.ReadFloat("multi"),
                EndTime = json.ReadTime("etm"),
                Subtitle = json.TryGetString("sub"),
            };

    public IAPKitListData? ParseKitListData(JsonObject json) =>
        json.IsNull ? null : new(json["kit"].AsList(ParseKitData));

    /// <summary>
    /// A kit is free only when its cost was sent as exactly 0. A missing cost reads as -1, so it
    /// does not pass for free. A missing "avlb" counts as 1, which keeps such a kit apart from one
    /// sent with 0.
    /// </summary>
    public IAPKitData? ParseKitData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum<IAPKitType>("tp"),
                CustomId = json.TryGetString("cust"),
                EndTime = json.ReadTime("tm"),
                IAPId = json.TryGetString("iapid"),
                Name = json.TryGetString("nm"),
                Description = json.TryGetString("dsc"),
                BannerText = json.TryGetString("bnr"),
                Rewards = ParseRewardList(json, sort: true),
                SyndicateRewards = ParseRewards(json["synrwlst"]["rw"], sort: true),
                IsForFree = json.ReadDouble("cost", -1) == 0,
                IconPath = json.TryGetString("icon"),
                Available = json.ReadInt("avlb", 1),
                OfferId = json.TryGetString("offid"),
                Priority = json.RequireInt("prty"),
            };

    /// <summary>
    /// The node itself holds the chests, with no inner key to step through as there is for kits.
    /// </summary>
    public AvailablePurchaseChestsData? ParseAvialablePurchaseChestsData(JsonObject json) =>
        json.IsNull ? null : new(json.AsValues(ParsePurchaseChest));

    /// <summary>
    /// Has no null branch, so it builds a chest for whatever entry it gets. Category and count use
    /// the required reads, while the expiry time may be absent.
    /// </summary>
    private static AvailablePurchaseChestItem ParsePurchaseChest(JsonObject json) =>
        new()
        {
            ChestCategory = json.RequireEnum<ChestCategoryType>("cat"),
            Availability = json.RequireInt("cnt"),
            ExpireTime = json.ReadTime("etm"),
        };
}
