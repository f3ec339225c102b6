/*
 * Turns purchases and reward claims into requests whose outcome comes back as a tycoon message or
 * an error. The four purchases send the credit that the caller last knew as resver, beside an
 * amount or a chest category. RewardTycoonForVideo takes a longer path: it builds a record, lets
 * GetVideoSubject check the state and add the fields for the kind of video, then encrypts the
 * whole. The methods keep nothing between calls, so a caller has to supply the current credit each
 * time.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Purchases for gold, and the rewards of offers, videos, the VIP pass and vouchers.</summary>
public sealed class MonetizationService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// The amount and the known credit are both of type long, so swapping them compiles; the first
    /// goes out as amount, the second as resver.
    /// </summary>
    public RequestState BuyExhibitionTokens(
        string selectedTycoonId,
        long credit,
        long currTycoonCredit,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.ExhibitionBuyTokens,
                "/exhibition/buy_tokens",
                ("tycoon_id", NotNull(selectedTycoonId)),
                ("amount", credit),
                ("resver", currTycoonCredit)
            ),
            callback
        );

    /// <summary>
    /// Sends no amount: the category alone says what is bought.
    /// </summary>
    public RequestState BuyChest(
        string selectedTycoonId,
        ChestCategoryType category,
        long currTycoonCredit,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.BuyChest,
                "/chest/buy",
                ("tycoon_id", NotNull(selectedTycoonId)),
                ("category", category),
                ("resver", currTycoonCredit)
            ),
            callback
        );

    public RequestState BuyFreeTransferTokens(
        string selectedTycoonId,
        TokenTypeEnum tokenType,
        long credit,
        long currentTycoonCredit,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // Only BASIC gives the basic token. Any other value, including one added to the enum
        // later, falls through to the advanced token, so a new kind needs its own case here.
        var token =
            tokenType == TokenTypeEnum.BASIC ? RewardType.BasicFreeTransferToken : RewardType.AdvancedFreeTransferToken;
        // The token_type field carries the RewardType chosen above, not the caller's TokenTypeEnum
        // value.
        return RequestTycoonMessage(
            PostForm(
                ServerApi.BuyFreeTransferTokens,
                "/free_transfer/tokens/buy",
                ("tycoon_id", NotNull(selectedTycoonId)),
                ("token_type", token),
                ("amount", credit),
                ("resver", currentTycoonCredit)
            ),
            callback
        );
    }

    /// <summary>
    /// Goes out through Get, whereas the other three purchases post a form, so the fields must be
    /// given to the builder that matches.
    /// </summary>
    public RequestState BuyMoney(
        string selectedTycoonId,
        long credit,
        long currentTycoonCredit,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.UpdateMoney,
                "/tycoon/update_money",
                ("tycoon_id", NotNull(selectedTycoonId)),
                ("amount", credit),
                ("resver", currentTycoonCredit)
            ),
            callback
        );

    /// <summary>
    /// Only null is refused; an empty or malformed email is sent as it is, and the outcome is known
    /// from the reply.
    /// </summary>
    public RequestState NewsletterSignup(
        string selectedTycoonId,
        string email,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.NewsletterSubscribe,
                "/newsletter/subscribe",
                ("tycoon_id", NotNull(selectedTycoonId)),
                ("email", NotNull(email))
            ),
            callback
        );

    /// <summary>Asks whether the subscription has been confirmed.</summary>
    public RequestState NewsletterSignupVerify(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            Get(ServerApi.NewsletterVerify, "/newsletter/verify", ("tycoon_id", NotNull(selectedTycoonId))),
            callback
        );

    /// <summary>Claims a store offer that costs nothing.</summary>
    public RequestState ClaimFreeReward(
        string selectedTycoonId,
        string? offerId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.UpdateCredit,
                "/tycoon/iap/reward",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("free", true),
                ("offer_id", offerId)
            ),
            callback
        );

    /// <summary>
    /// Claims the reward of a watched video. The state is what the video was for: a match list id, a facility type, a
    /// player id, an ad agency id, or the map of texts that names a craft.
    /// </summary>
    public RequestState RewardTycoonForVideo(
        string selectedTycoonId,
        string? transactionId,
        RewardedVideoType type,
        string? provider,
        object? state,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // A bad id, a missing callback and a state that does not suit the type all throw to the
        // caller before anything is sent.
        AssertArgNotNullOrEmpty(selectedTycoonId);
        AssertArgNotNull(callback);
        // Keeps the order of insertion, so these four fields come first and the subject's fields
        // last. The match list id is filled in only for DoubleRewards, and there a null state is
        // let through, unlike the types that GetVideoSubject checks.
        var record = new OrderedDictionary<string, object?>
        {
            ["transaction_id"] = transactionId,
            ["reward_type"] = ObjectsParser.RewardTypeToString(type),
            ["provider"] = provider,
            ["match_list_id"] = type == RewardedVideoType.DoubleRewards ? state?.ToString() : null,
        };
        foreach (var (name, value) in GetVideoSubject(type, state))
        {
            // Add throws on a name that is already present, so the entries of a craft map cannot
            // replace the transaction id or any other field set above.
            record.Add(name, value);
        }

        // Kept in a variable because two fields depend on it: edata holds it encrypted, and dlen
        // its length in characters before encryption. For the text {"a":1} dlen would be 7.
        var text = JsonText(record);
        return RequestTycoonMessage(
            PostForm(
                ServerApi.CustomIncentiveAdReward,
                "/cia/reward",
                ("tycoon_id", selectedTycoonId),
                ("edata", QuendoEncryption.EncryptToBase64String(text)),
                ("dlen", text.Length)
            ),
            callback
        );
    }

    /// <summary>
    /// Refuses an empty id as well as a null one, as the other claims do; the purchases above
    /// refuse only null.
    /// </summary>
    public RequestState CollectVIPRewards(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            PostForm(ServerApi.VIPCollect, "/vip/collect", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );

    /// <summary>
    /// The code is passed on unchecked, even when null, so a wrong voucher shows up in the reply
    /// and not as an exception here.
    /// </summary>
    public RequestState ClaimVoucher(
        string selectedTycoonId,
        string? voucher,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.VoucherReward,
                "/voucher/claim",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("voucher_code", voucher)
            ),
            callback
        );

    /// <summary>
    /// Picks the extra fields by video type and throws when the state does not fit. The tests look
    /// at the runtime type: a facility must be passed as FacilityType, since a boxed int does not
    /// match, and leaves as its number. An agency must be an int of 0 or more, so 0 passes while
    /// -1, 5L and "5" throw. A player id may be any non-null object and is sent as its text. A
    /// craft map adds each entry as a field of its own. Other types, DoubleRewards among them, add
    /// nothing.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> GetVideoSubject(RewardedVideoType type, object? state) =>
        type switch
        {
            RewardedVideoType.FacilityUpgradeTime or RewardedVideoType.FacilityVandalizeTime => state
                is FacilityType facility
                ? [("facility_type_id", (int)facility)]
                : throw new InvalidOperationException($"Facility type must be given for reward video type {type}"),
            RewardedVideoType.PlayerDevTime or RewardedVideoType.PlayerInjuryTime => state is not null
                ? [("player_id", state.ToString())]
                : throw new InvalidOperationException($"Player Id must be given for reward video type {type}"),
            RewardedVideoType.AdAgencyReward => state is int and >= 0
                ? [("agency_id", state)]
                : throw new InvalidOperationException($"Ad Agency Id must be given for reward video type {type}"),
            RewardedVideoType.CraftItem => state is IReadOnlyDictionary<string, string> craft
                ? craft.Select(entry => (entry.Key, (object?)entry.Value))
                : throw new InvalidOperationException($"Dictionary must be given for video type {type}"),
            _ => [],
        };
}
