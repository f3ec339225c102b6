using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>
/// Where the stand-in for the phone's store tells this server of a completed test purchase, as a real store tells its
/// game server. Only a server that runs with a stand-in has it, and it takes only notices signed with their shared key.
/// </summary>
public static class SandboxEndpoints
{
    public const string NoticePath = "/sandbox/store/notice";

    /// <summary>What the stand-in signs: whose purchase, of what, for which offer, in which transaction.</summary>
    public static string Sign(string key, string tycoonId, string productId, string? offerId, string transactionId)
    {
        var text = string.Join('\n', tycoonId, productId, offerId ?? "", transactionId);
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));
    }

    internal static void Map(Routes routes, string? key)
    {
        if (key is not null)
        {
            routes.Post(NoticePath, call => Grant(call, key), Access.Anyone);
        }
    }

    private static void Grant(Call call, string key)
    {
        var request = call.Request;
        var (tycoonId, product, offer) = (
            request.Text("tycoon_id"),
            request.Text("product_id"),
            request.Optional("offer_id")
        );
        var transaction = request.Text("transaction_id");
        var expected = Encoding.ASCII.GetBytes(Sign(key, tycoonId, product, offer, transaction));
        GameError.ThrowIf(
            !CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(request.Text("signature"))),
            ErrorCode.InvalidToken,
            "The notice is not signed with the store’s key."
        );
        call.Enter(call.World.GetClub(tycoonId));
        StoreRules.RecordTransaction(call.Me, $"purchase:{transaction}");
        StoreRules.GrantProduct(call.World, call.Me, product, offer);
    }
}
