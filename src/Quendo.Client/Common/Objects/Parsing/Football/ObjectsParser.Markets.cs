/*
 * Turns transfer market JSON into data objects in two groups: free transfers found by scouts, and
 * bidding for players. ParseFreeTransfer and ParseBiddingData are the outer parsers and hand their
 * list entries to the smaller ones, which can also be called directly. A null node gives null
 * throughout. Players inside both groups are read by ParsePlayerSummary, so a change there reaches
 * the scouts and the bids alike.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// A missing cost dictionary leaves its map null rather than empty, so readers must check for
    /// that. "mnydct" keeps its text keys, while the keys of "cstdct" are numbers cast to
    /// FreeTransferCategory; "1" and "01" together would collide and make ToDictionary throw.
    /// </summary>
    public FreeTransferData? ParseFreeTransfer(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                ScoutsSummary = json["data"].AsList(ParseFreeTransferScoutSummary),
                ScoutingCostsMap = json.TryGetDictionary("mnydct")
                    ?.ToDictionary(cost => cost.Key, cost => cost.Value.Integer),
                PremiumScoutTicket = json.ReadInt("prmtck"),
                BasicScoutToken = json.ReadInt("bsctck", -1),
                AdvanceScoutToken = json.ReadInt("advtck", -1),
                ScoutingTokenCostsMap = json.TryGetDictionary("cstdct")
                    ?.ToDictionary(cost => (FreeTransferCategory)cost.Key.ToInt(), cost => cost.Value.Integer),
                Tier = json.ReadInt("tir", -1),
            };

    /// <summary>
    /// "reftm" counts minutes and is stored in milliseconds, so 30 becomes 1,800,000; it does not
    /// pass through ReadTime as "gentm" does.
    /// </summary>
    public FreeTransferScoutSummary? ParseFreeTransferScoutSummary(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadText("ftranssct"),
                LastGenerationTime = json.ReadTime("gentm"),
                RefreshTime = json.ReadLong("reftm") * TimeSpan.MillisecondsPerMinute,
                Category = json.ReadEnum<FreeTransferCategory>("ftranssctcat"),
                Players = [.. json["plsumlst"]["plsum"].AsList(ParsePlayerSummary)],
            };

    public FreeTransferScoutForecast? ParseFreeTransferScoutForecast(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                ExpireTime = json.ReadTime("etm"),
                ScoutSkillLevel = json.ReadInt("sctskllv"),
                PlayerDevSkillLevel = json.ReadInt("devskllv"),
                Players = json["plsumlst"]["plsum"].AsList(ParsePlayerSummary),
            };

    /// <summary>
    /// Category and tier are required keys, while a missing "typ" falls back to HIDE.
    /// </summary>
    public FreeTransferScoutPreviewData? ParseFreeTransferScoutPreviewData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                ScoutIndication = json.ReadEnum("typ", FreeTransferScoutIndication.HIDE),
                ScoutId = json.TryGetString("id"),
                ScoutCat = json.RequireEnum<FreeTransferCategory>("cat"),
                ScoutTier = json.RequireInt("tir"),
            };

    /// <summary>
    /// Both bid lists share one entry parser and are not sorted here; the scheduled players are put
    /// in order of AvailableTime, earliest first.
    /// </summary>
    public BiddingData? ParseBiddingData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json["avbids"]["plbdng"].AsList(ParsePlayerBiddingData),
                json["crbids"]["plbdng"].AsList(ParsePlayerBiddingData),
                [.. json["schpldct"].AsList(ParsePlayerBiddingFutureData).OrderBy(entry => entry.AvailableTime)],
                json.ReadTime("reftm")
            );

    /// <summary>
    /// Bidders are sorted by falling Money, so the leader comes first whatever the order in the
    /// JSON, and equal sums keep their incoming order because the sort is stable. HighestBid has
    /// its own key and is not derived from that list.
    /// </summary>
    public PlayerBiddingData? ParsePlayerBiddingData(JsonObject json) =>
        json.IsNull
            ? null
            : new(json.ReadEnum<BiddingStatus>("sts"))
            {
                Id = json.ReadString("id"),
                EndTime = json.ReadTime("etm"),
                HighestBid = json.ReadLong("mny"),
                NextBid = json.ReadLong("nmny"),
                IsKnockout = json.ReadBool("innok"),
                CurrentKnockoutRound = json.ReadInt("crnok"),
                CurrentKnockoutTime = json.ReadLong("noktm"),
                CurrentKnockoutEndTime = json.ReadTime("crnoketm"),
                Version = json.ReadInt("ver", -1),
                Bidders = [.. json["bdrlst"].AsList(ParseBidderData).OrderByDescending(bidder => bidder.Money)],
                PlayerSummary = ParsePlayerSummary(json["plsum"]),
            };

    public BidderData? ParseBidderData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
                Money = json.ReadLong("mny"),
                KnockoutRound = json.ReadInt("nokrnd"),
            };

    /// <summary>
    /// Id and AvailableTime share the "tm" key: Id takes the raw number, AvailableTime the result
    /// of ReadTime. Two entries with the same "tm" therefore have the same Id.
    /// </summary>
    public PlayerBiddingFutureData? ParsePlayerBiddingFutureData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json["tm"].Long,
                AvailableTime = json.ReadTime("tm"),
                MoneyCost = json.ReadLong("mny"),
                Budget = json.ReadInt("bgt"),
                Age = json.ReadInt("age"),
                Position = json.ReadEnum<PlayerPosition>("pos"),
                Quality = json.ReadEnum("ql", PlayerQuality.GOLD),
                Potential = json.ReadEnum<PlayerPotential>("pot"),
                YoungTalent = json.ReadBool("ygtal"),
                Level = json.ReadInt("lv"),
                WillNotify = json.ReadBool("notf"),
            };

    public TycoonBiddingItem? ParseTycoonBiddingItem(JsonObject json) =>
        json.IsNull ? null : new(json.ReadTime("tm"), json.TryGetString("id"));
}
