/*
 * Turns the server's startup JSON for tournaments, syndicates, bidding, ad agencies, store
 * products and gold prices into typed data. Each public method here returns null for null JSON,
 * and the table methods hand a row method to AsList. ParseStartupBiddingData and
 * ParseStartupCreditCosts also rely on two private helpers for objects whose keys are data
 * themselves; these turn the members into arrays sorted from high to low. Nothing is kept between
 * calls.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    public StartupTournamentsData? ParseStartupTournamentsData(JsonObject json) =>
        json.IsNull ? null : new(json.RequireArray("tournament types").AsList(ParseStartupTournamentData));

    /// <summary>
    /// The comprw value is a list of reward lists, one for each place, and sort: false asks
    /// ParseRewards to leave the rewards in the order sent.
    /// </summary>
    public StartupTournamentData? ParseStartupTournamentData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                Name = json.ReadString("nm"),
                ShortName = json.ReadString("snm"),
                RegistrationType = json.ReadEnum<TournamentRegistrationType>("regtp"),
                UnlockFacilityLevel = json.ReadInt("fltlv"),
                RoundsNum = json.ReadInt("rdsnum"),
                TimeBetweenMatches = json.ReadInt("gap"),
                TycoonNum = json.ReadInt("tynum"),
                Rewards = json["comprw"].AsValues(place => ParseRewards(place, sort: false)),
            };

    /// <summary>
    /// The prlvlst entries are read one by one as longs, unlike the ints of synrfrsh and the floats
    /// of the two effect lists. The key dropElo is the only one here with a capital letter, so keep
    /// its spelling.
    /// </summary>
    public StartupSyndicateData? ParseStartupSyndicateData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                UnlockLevel = json.ReadInt("unlcklv"),
                CreateLevel = json.ReadInt("crtlv"),
                CreateCost = json.ReadInt("crmny"),
                MinMembers = json.ReadInt("minmem"),
                MaxMembers = json.ReadInt("maxmem"),
                MaxOfficers = json.ReadInt("maxoff"),
                MaxChatHistory = json.ReadInt("mxchthstry"),
                ScoreDropPenalty = json.ReadInt("mintypen"),
                MatchCountToInactive = json.ReadInt("inactmat"),
                PrTokenCap = json.ReadInt("prcap"),
                RewardMinDays = json.ReadInt("purclmdy"),
                DropElo = json.ReadBool("dropElo"),
                PrLevels = json["prlvlst"].AsValues(points => points.Long),
                PrRewardEffects = json["prrwefct"].AsFloats(),
                PrMatchEffects = json["prmtchefct"].AsFloats(),
                RefreshTimes = json["synrfrsh"].AsInts(),
            };

    /// <summary>
    /// The intervals fall back to 10 and 90 when the server leaves them out; the knockout steps
    /// have no such fallback here.
    /// </summary>
    public StartupBiddingData? ParseStartupBiddingData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TycoonDataRefreshInterval = json.ReadInt("ingmlm", 10),
                BiddingRefreshGeneralInterval = json.ReadInt("lstrfs", 90),
                BiddingRefreshKnockoutData = ParseAuctionRefreshSteps(json["inflttm"]),
            };

    public StartupAdAgenciesData? ParseStartupAdAgenciesData(JsonObject json) =>
        json.IsNull ? null : new(json.AsList(ParseStartupAdAgencyData));

    /// <summary>
    /// The reward type is read as a number and cast, so a number without a named member is kept as
    /// it is, and a missing one becomes the cast of DEFAULT_MISSING_INT.
    /// </summary>
    public StartupAdAgencyData? ParseStartupAdAgencyData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                UnlockFacilityLevel = json.ReadInt("fltlv"),
                RewardType = (RewardType)json.ReadInt("rwtp", DEFAULT_MISSING_INT),
            };

    /// <summary>
    /// Maps a store product to its gold: a gld member "a" with value 500 becomes the entry "a" to
    /// 500.
    /// </summary>
    public StartupIAPData? ParseStartupIAPData(JsonObject json) =>
        json.IsNull ? null : new(json["gld"].AsMap(productId => productId, gold => gold.Long));

    /// <summary>
    /// The first four values are single numbers, the last three objects of packs. A pack object
    /// {"50": 5, "200": 25} becomes an array with 25 tokens for 200 first, then 5 tokens for 50.
    /// </summary>
    public StartupCreditCostsData? ParseStartupCreditCosts(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                BackstoryChange = json.ReadLong("bstry"),
                FacilityBuilder = json.ReadLong("fltbldr"),
                NewsletterReward = json.ReadLong("newsltr"),
                FbConnectReward = json.ReadLong("fblogcrdrw"),
                ExhibitionTokensPacks = ParseCreditPacks(json["exhtok"]),
                FreeTransferBasicTokensPacks = ParseCreditPacks(json["ftbsctok"]),
                FreeTransferAdvancedTokensPacks = ParseCreditPacks(json["ftadvtok"]),
            };

    /// <summary>
    /// Keys are converted to numbers before sorting, because as text "60" would rank above "300".
    /// The longest time left comes first, whatever order the server sent.
    /// </summary>
    private static StartupBiddingAuctionRefreshData[] ParseAuctionRefreshSteps(JsonObject json) =>
        [
            .. json.Members()
                .Select(step => new StartupBiddingAuctionRefreshData(step.Key.ToInt(), step.Value.Integer))
                .OrderByDescending(step => step.TimeLeftInAuction),
        ];

    /// <summary>The packs of an object from gold price to amount, the dearest first.</summary>
    private static TycoonCreditPack[] ParseCreditPacks(JsonObject json) =>
        [
            .. json.Members()
                .Select(pack => new TycoonCreditPack(pack.Key.ToLong(), pack.Value.Long))
                .OrderByDescending(pack => pack.CreditCost),
        ];
}
