/*
 * Sends the requests for player auctions and hands the answers to the caller's callback. Each
 * method checks its ids with NotEmpty, names the endpoint and its fields, and leaves the sending
 * to the request helpers of ServiceBase. Fetching and bidding both give back a BiddingData through
 * ReadBidding, while setting reminders gives back only the tycoon message and the error. A fetch
 * without refresh leaves the held versions out, and a missing list of reminder times is sent as an
 * empty one.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Player auctions.</summary>
public sealed class BiddingService(IRestHandler restHandler, ObjectsParser parser) : ServiceBase(restHandler, parser)
{
    /// <summary>A refresh sends the held version of each auction, by its id. It can be cancelled.</summary>
    public RequestState GetBiddingData(
        string tycoonId,
        bool prefetch,
        bool refresh,
        IReadOnlyDictionary<string, int>? currentBiddingVersions,
        Action<TycoonMessage?, BiddingData?, Exception?> callback
    ) =>
        RequestReply(
            Get(
                ServerApi.GetPlayerBidding,
                "/player_bidding",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("prefetch", prefetch),
                ("refresh", refresh),
                ("bidding_version_map", OnlyIf(refresh, JsonText(currentBiddingVersions)))
            ),
            callback,
            reply => callback(reply.GetTycoonMessage(Parser), Read(reply, ReadBidding), reply.Error),
            new OperationHandle()
        );

    /// <param name="shownBid">The next bid that the page showed: the server takes no bid at another price.</param>
    public RequestState PlaceBid(
        string tycoonId,
        string playerBiddingId,
        long currentTycoonMoney,
        long shownBid,
        Action<TycoonMessage?, BiddingData?, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(
                ServerApi.PlacePlayerBid,
                "/player_bidding/place_bid",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_bidding_id", NotEmpty(playerBiddingId)),
                ("resver", currentTycoonMoney),
                ("nmny", shownBid)
            ),
            ReadBidding,
            callback
        );

    /// <summary>Registers the times of auction reminders, in epoch milliseconds.</summary>
    public RequestState SetNotifications(
        string tycoonId,
        IEnumerable<long>? times,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.BiddingNotification,
                "/player_bidding/notification",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("bidding_time_list", JsonText(times ?? []))
            ),
            callback
        );

    /// <summary>
    /// Picks the auction record out of the tycoon message. GetBiddingData and PlaceBid share it, so
    /// the page gets the same kind of data after a bid as after a fetch, and a change of the key
    /// here affects both. The result may be null, which callbacks have to allow for.
    /// </summary>
    private BiddingData? ReadBidding(JsonObject tymsg) => Parser.ParseBiddingData(tymsg["plbdngd"]);
}
