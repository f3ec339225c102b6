/*
 * Builds the requests for boosters, for crafts, and for buying and selling items. The public
 * booster methods each fix a service code and a path and leave the rest to ActivateBooster, so a
 * changed field there reaches them together. The methods that change something go through
 * RequestTycoonMessage and hand back the message alone, while the market page goes through
 * RequestRecord, which also gets a reader for its part of the reply. Argument checks such as
 * NotEmpty and Positive run while the field list is being built, so before the request is handed
 * on.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

// Crafts and the exhibition booster go to the same service as the money booster, so they share its code.
public sealed partial class ClubService
{
    public RequestState ActivateXpBooster(
        string tycoonId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) => ActivateBooster(ServerApi.XPBoost, "/xp/boost", tycoonId, itemTypeId, itemId, callback);

    public RequestState ActivateMoneyBooster(
        string tycoonId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) => ActivateBooster(ServerApi.MoneyBoost, "/money/boost", tycoonId, itemTypeId, itemId, callback);

    public RequestState ActivatePlayerXpBooster(
        string tycoonId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) => ActivateBooster(ServerApi.PlayerXPBoost, "/player_xp/boost", tycoonId, itemTypeId, itemId, callback);

    /// <summary>
    /// The path alone sets this apart from the money booster: both pass ServerApi.MoneyBoost, so
    /// the code can't tell the two requests from each other.
    /// </summary>
    public RequestState ActivateExhibitionPointsBooster(
        string tycoonId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) => ActivateBooster(ServerApi.MoneyBoost, "/exhibition/points/boost", tycoonId, itemTypeId, itemId, callback);

    /// <summary>
    /// Adds one field to those of PageQuery by spreading them into a new list. The shop data is
    /// read from the general "xtra" part of the envelope, not from a part of its own.
    /// </summary>
    public RequestState GetPawnShopData(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        bool prefetch,
        Action<TycoonMessage?, ShopData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetItemMarket,
                "/item_market",
                [.. PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion), ("mine", true)]
            ),
            tymsg => Parser.ParseShopData(tymsg["xtra"]),
            callback
        );

    /// <summary>
    /// The caller passes its present item count, which travels as "resver". SpeedUpCraftItem puts
    /// the current credit in the same field, so each action has its own idea of which number
    /// belongs there.
    /// </summary>
    public RequestState CraftItem(
        string tycoonId,
        int itemTypeId,
        int currItemCount,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.MoneyBoost,
                "/item_market/craft",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("item_type_id", Positive(itemTypeId)),
                ("resver", currItemCount)
            ),
            callback
        );

    /// <summary>Finishes a craft for gold. The craft is named by its end time in epoch seconds.</summary>
    public RequestState SpeedUpCraftItem(
        string tycoonId,
        int itemTypeId,
        long craftTime,
        long currentCredit,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.MoneyBoost,
                "/item_market/craft/speed_up",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("item_type_id", Positive(itemTypeId)),
                ("craft_time", craftTime),
                ("resver", currentCredit)
            ),
            callback
        );

    /// <summary>
    /// Here "resver" holds the tycoon's current resource, as a long. The amount must pass Positive,
    /// so a purchase of 0 doesn't get as far as a request; the item type is sent as given.
    /// </summary>
    public RequestState PurchaseItem(
        string tycoonId,
        int itemTypeId,
        int amount,
        bool isPromotion,
        long currTycoonResource,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.BuyItem,
                "/buy_item",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("item_type_id", itemTypeId),
                ("quantity", Positive(amount)),
                ("promo", isPromotion),
                ("resver", currTycoonResource)
            ),
            callback
        );

    /// <summary>
    /// Mirrors PurchaseItem, but "resver" is the number of items held and there is no promotion
    /// flag. Both counts are plain ints side by side, so swapping amount and currTycoonItems in a
    /// call would still compile.
    /// </summary>
    public RequestState SellItem(
        string tycoonId,
        int itemTypeId,
        int amount,
        int currTycoonItems,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.SellItem,
                "/sell_item",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("item_type_id", itemTypeId),
                ("quantity", Positive(amount)),
                ("resver", currTycoonItems)
            ),
            callback
        );

    /// <summary>
    /// Takes the service code and the path as separate arguments because they don't map one to one:
    /// two boosters share a code. Callers must pass a matching pair, since nothing here compares
    /// them.
    /// </summary>
    private RequestState ActivateBooster(
        ServerApi apiCode,
        string path,
        string tycoonId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                apiCode,
                path,
                ("tycoon_id", NotEmpty(tycoonId)),
                ("item_type_id", itemTypeId),
                ("item_id", itemId)
            ),
            callback
        );
}
