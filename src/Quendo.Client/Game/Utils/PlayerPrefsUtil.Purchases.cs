/*
 * Keeps the store purchases in progress as one JSON object under a single preference key.
 * AddPurchase and RemovePurchase each read the whole map, change that copy and assign it back to
 * PurchaseDict, so a change to a returned dictionary is lost unless it is assigned too.
 */
namespace Quendo.QRV.Utils;

public static partial class PlayerPrefsUtil
{
    private const string PurchaseDictKey = "PurchaseDict";

    /// <summary>A copy of the store purchases in progress: the offer id of each product id.</summary>
    public static Dictionary<string, string> PurchaseDict
    {
        get => ReadPurchases()?.ToDictionary(member => member.Key, member => member.Value.String) ?? [];
        // An empty map is stored as null rather than as an empty JSON object.
        set => SetString(PurchaseDictKey, value.IsNullOrEmpty() ? null : JsonObject.SerializePlain(value));
    }

    public static void AddPurchase(string? productId, string? offerId)
    {
        if (productId is null || offerId is null)
        {
            return;
        }

        var purchases = PurchaseDict;
        // Remove serves as the lookup for the earlier offer, which is only logged: the newer offer
        // replaces it.
        if (purchases.Remove(productId, out var earlierOfferId))
        {
            Log.WarnFormat("Purchase dict already has purchase id [offer id: {0}]", earlierOfferId);
        }

        Log.DebugFormat("Add purchase [productId: {0}] [offerId {1}]", productId, offerId);
        purchases[productId] = offerId;
        PurchaseDict = purchases;
    }

    public static void RemovePurchase(string? productId)
    {
        if (productId is null)
        {
            return;
        }

        var purchases = PurchaseDict;
        if (!purchases.Remove(productId))
        {
            Log.WarnFormat("Purchase dict has no product id: {0}", productId);
            return;
        }

        Log.DebugFormat("Remove purchase [productId: {0}]", productId);
        PurchaseDict = purchases;
    }

    /// <summary>
    /// Damaged text becomes null, which PurchaseDict reads as no purchases, so the next added
    /// purchase overwrites it.
    /// </summary>
    private static IReadOnlyDictionary<string, JsonObject>? ReadPurchases()
    {
        try
        {
            return JsonObject.Deserialize(GetString(PurchaseDictKey))?.Dictionary;
        }
        catch (JsonException ex)
        {
            Log.Warn("Ignoring the damaged purchase dict", ex);
            return null;
        }
    }
}
