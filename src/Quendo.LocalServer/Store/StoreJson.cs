/*
 * Turns the store's fixed terms and one club's standing in them into the short-keyed objects that
 * go to the client. The terms come from StoreTable, while dates, stock and remaining claims come
 * from StoreRules, so a figure shown here follows the same rule that later grants or refuses the
 * claim. Nothing here changes the club.
 */
using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>The store on the wire.</summary>
internal static class StoreJson
{
    /// <summary>
    /// The text after this prefix is read as the price: a product that ends in special_offer.5
    /// costs 5 - 0.01 = 4.99. A product without the prefix, or with an ending that is no number, is
    /// shown at 0.
    /// </summary>
    private const string SpecialOfferPrefix = "com.quendogames.qrv2.special_offer.";
    private const double CentsOff = 0.01;
    private const int CustomReward = 100;

    /// <summary>The gold of each pack, for the configuration.</summary>
    public static WireObject Tables() => WireObject.Wrap("iapitms", WireObject.Wrap("gld", StoreTable.GoldPacks));

    /// <summary>What the club's own record says of its pass and its newsletter.</summary>
    public static WireObject Account(Club club, World world) =>
        new()
        {
            ["newsltr"] = club.Store.Newsletter,
            ["vip"] = VipPass(club, world),
            ["crdtacc"] = CreditVault(club),
        };

    /// <summary>
    /// The end is counted from VaultStart, so StoreRules.CatchUp has to start the first vault
    /// before this is sent; from a start of 0 the end would lie just the vault's days after the
    /// epoch.
    /// </summary>
    private static WireObject CreditVault(Club club)
    {
        var vault = StoreTable.CreditVault;
        return new()
        {
            ["iap"] = vault.Product,
            ["val"] = club.Store.VaultGold,
            ["tot"] = vault.Gold,
            ["etm"] = StoreRules.VaultEnd(club),
            ["excost"] = vault.Price,
        };
    }

    /// <summary>The offers that the club may still take.</summary>
    public static WireObject Offers(Club club, World world) =>
        WireObject.Wrap("kit", StoreRules.LiveOffers(world, club).Select(offer => Offer(club, offer)));

    /// <summary>The switches of the videos: on only where a stand-in for the ad network plays them.</summary>
    public static WireObject Videos(Club club, World world)
    {
        // A kind without a daily number in StoreTable has a limit of 0 and stays off. A count left
        // from an earlier day reads as 0, so the switch comes back on with the new day without a
        // reset.
        bool Offers(VideoKind kind) => world.IsSandbox && StoreRules.VideosLeftToday(world, club, kind) > 0;
        return new()
        {
            ["spnvdo"] = Offers(VideoKind.Spinner),
            ["spnvdoct"] = Offers(VideoKind.Spinner),
            ["exhtokvdo"] = Offers(VideoKind.Exhibition),
            ["exhtokvdotm"] = world.IsSandbox ? StoreRules.Tomorrow(world) : 0,
            ["tmrdcvdo"] = Offers(VideoKind.FacilityUpgradeTime),
        };
    }

    private static WireObject VipPass(Club club, World world)
    {
        var pass = StoreTable.VipPass;
        // Only gold is summed, so the counts of other rewards do not swell the total. With, say,
        // 50 gold a day for 30 days, totcrdt is 1,500.
        var dailyGold = pass.Daily.Where(reward => reward.Type == RewardType.Gold).Sum(reward => reward.Count);
        return new()
        {
            ["totcrdt"] = dailyGold * pass.Days,
            ["totdays"] = pass.Days,
            ["vipiap"] = pass.Product,
            // The discount is for the first pass only.
            ["dscnt"] = club.Store.VipUntil == 0 ? pass.Discount : 0,
            ["col"] = StoreRules.CanCollectVip(world, club),
            ["etm"] = club.Store.VipUntil,
            ["rwlst"] = RewardJson.List(pass.Daily),
            ["rwlstcust"] = WireObject.Wrap("rw", pass.Benefits.Select(Benefit)),
        };
    }

    private static WireObject Benefit(VipBenefit benefit) =>
        new()
        {
            ["rwtp"] = CustomReward,
            ["p1"] = benefit.Icon,
            ["p2"] = benefit.Text,
            ["p3"] = benefit.Stands,
        };

    /// <summary>
    /// The offer has passed LiveOffers, so its stock left is at least 1 and its end is still ahead.
    /// </summary>
    private static WireObject Offer(Club club, OfferKind offer) =>
        new()
        {
            ["tp"] = offer.Kind,
            ["tm"] = StoreRules.OfferEnd(club, offer),
            ["iapid"] = offer.Product,
            ["nm"] = offer.Name,
            ["dsc"] = offer.Description,
            ["bnr"] = offer.Banner,
            ["rwlst"] = RewardJson.List(offer.Rewards),
            ["cost"] = offer.IsFree ? 0 : Price(offer.Product),
            ["avlb"] = StoreRules.OffersLeft(club, offer),
            ["offid"] = offer.Id,
            ["prty"] = offer.Priority,
        };

    // A special offer's product ends in its price, rounded up to whole dollars.
    private static double Price(string product) =>
        product.StartsWith(SpecialOfferPrefix, StringComparison.Ordinal)
        && double.TryParse(product[SpecialOfferPrefix.Length..], CultureInfo.InvariantCulture, out var dollars)
            ? dollars - CentsOff
            : 0;
}
