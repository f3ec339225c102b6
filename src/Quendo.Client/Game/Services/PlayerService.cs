/*
 * Turns actions on players and free transfers into GET requests and hands the reply to the
 * caller's callback. Each method builds its query first, so a missing id throws to the caller
 * before anything is sent. The request then goes through a ServiceBase helper, chosen by how many
 * records the callback takes besides the envelope. That helper runs the reader functions on the
 * envelope's JSON once the reply is in. The service keeps no state of its own; the RequestState it
 * returns stands for the request under way.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>The requests that act on a player; the tycoon named is the player's owner.</summary>
public sealed partial class PlayerService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// The prefetch flag only travels with the query; the reply is read the same way whether it is
    /// set or not. Without reply JSON the callback gets null data, and the exception tells why.
    /// </summary>
    public RequestState GetFreeTransfer(
        string tycoonId,
        bool prefetch,
        Action<TycoonMessage?, FreeTransferData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetFreeTransfer, "/free_transfer", ("tycoon_id", NotEmpty(tycoonId)), ("prefetch", prefetch)),
            ReadFreeTransfer,
            callback
        );

    /// <summary>
    /// Two records come out of one envelope: the forecast from its own node and the transfer data
    /// through ReadFreeTransfer. The second is read whatever includeData says, since the flag only
    /// tells the server what is wanted. The callback's order, forecast before data, must match the
    /// order of the two readers.
    /// </summary>
    public RequestState GetScoutForecast(
        string tycoonId,
        string? scoutId,
        FreeTransferCategory scoutCategory,
        bool includeData,
        Action<TycoonMessage?, FreeTransferScoutForecast?, FreeTransferData?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.FreeTransferForecast,
                "/free_transfer/forecast",
                [.. ScoutFields(tycoonId, scoutId, scoutCategory), ("include_data", includeData)]
            ),
            tymsg => Parser.ParseFreeTransferScoutForecast(tymsg["ftransforc"]),
            ReadFreeTransfer,
            callback
        );

    /// <summary>
    /// The spread puts the three shared scout fields first and refresh fourth. The reply carries
    /// the same record as GetFreeTransfer, so a caller can treat the generated players as new free
    /// transfer data.
    /// </summary>
    public RequestState GeneratePlayers(
        string tycoonId,
        string? scoutId,
        FreeTransferCategory category,
        bool refresh,
        Action<TycoonMessage?, FreeTransferData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GenerateFreeTransfer,
                "/free_transfer/generate",
                [.. ScoutFields(tycoonId, scoutId, category), ("refresh", refresh)]
            ),
            ReadFreeTransfer,
            callback
        );

    /// <summary>
    /// The player's id travels as player_key here, not as player_id as in the requests on owned
    /// players. What comes back is the free transfer data, not the signed player.
    /// </summary>
    public RequestState SignPlayer(
        string tycoonId,
        string? scoutId,
        FreeTransferCategory freeTransferScoutCategory,
        string playerId,
        Action<TycoonMessage?, FreeTransferData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.BuyFreeTransferPlayer,
                "/free_transfer/buy",
                [.. ScoutFields(tycoonId, scoutId, freeTransferScoutCategory), ("player_key", NotEmpty(playerId))]
            ),
            ReadFreeTransfer,
            callback
        );

    /// <summary>Gives the player a batch of items; the two lists run in parallel.</summary>
    public RequestState ApplyItem(
        string tycoonId,
        string playerId,
        IReadOnlyList<int> itemTypeIds,
        IReadOnlyList<int> itemIds,
        bool isSyndicate,
        PlayerPosition? newPlayerPosition,
        Action<TycoonMessage?, TacticsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GiveItemToPlayer,
                "/player/give_item",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("item_type", JsonText(NotEmpty(itemTypeIds))),
                ("item_id", JsonText(NotEmpty(itemIds))),
                ("in_syndicate", isSyndicate),
                ("xtra", OnlyIf(newPlayerPosition.HasValue, JsonText(new { pos = newPlayerPosition })))
            ),
            ReadTactics,
            callback
        );

    /// <summary>
    /// Takes a single item as two plain numbers, where ApplyItem sends JSON lists under other field
    /// names. Only the envelope is passed on, so a caller gets no tactics or player record from
    /// this call. Because it goes through RequestTycoonMessage, it can be cancelled through the
    /// returned state.
    /// </summary>
    public RequestState DiscardItem(
        string tycoonId,
        string playerId,
        int itemTypeId,
        int itemId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.RemoveItemFromPlayer,
                "/player/remove_item",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("item_type_id", itemTypeId),
                ("item_id", itemId)
            ),
            callback
        );

    /// <summary>
    /// One envelope yields both the tactics and the player, so that the caller can update the two
    /// from the same reply. The item numbers, the state and the nearly_broken flag are sent
    /// unchecked; only the two ids are tested here.
    /// </summary>
    public RequestState RepairItem(
        string tycoonId,
        string playerId,
        int itemTypeId,
        int itemId,
        RenewItemState renewItemState,
        bool fixAlmostBroken,
        Action<TycoonMessage?, TacticsData?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.RenewItemForPlayer,
                "/player/renew_item",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("item_type_id", itemTypeId),
                ("item_id", itemId),
                ("renew_state", renewItemState),
                ("nearly_broken", fixAlmostBroken)
            ),
            ReadTactics,
            ReadPlayer,
            callback
        );

    /// <summary>Calls back with the players who are still injured, and the healed one.</summary>
    public RequestState FastRecoverPlayer(
        string tycoonId,
        string playerId,
        Action<TycoonMessage?, Player[]?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.PlayerFastRecovery,
                "/player/fast_recovery",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId))
            ),
            // A reply without the squad says nothing of who is still injured.
            tymsg => tymsg["sqadd"].IsNull ? null : ReadInjuredPlayers(tymsg),
            ReadPlayer,
            callback
        );

    /// <summary>
    /// Two tycoons are involved: tycoonId owns the player, while myTycoonId is the one who asks,
    /// and both must be given. The version belongs to the asker, not to the owner. It travels in
    /// the same ty_version and my_id fields that PageQuery uses, so swapping the two ids would pair
    /// the version with the wrong tycoon.
    /// </summary>
    public RequestState GetPlayerProfile(
        string tycoonId,
        string playerId,
        int myTycoonVersion,
        string myTycoonId,
        Action<TycoonMessage?, Player?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetPlayer,
                "/player",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("ty_version", myTycoonVersion),
                ("my_id", NotEmpty(myTycoonId))
            ),
            ReadPlayer,
            callback
        );

    /// <summary>Calls back with the team that the player has left: a <see cref="BTeamData"/> or a <see cref="TacticsData"/>.</summary>
    public RequestState ReleasePlayer(
        string tycoonId,
        string playerId,
        bool bTeam,
        Action<TycoonMessage?, object?, Exception?> callback
    ) =>
        RequestRecord<object>(
            Get(
                ServerApi.ReleasePlayer,
                "/player/release",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("in_bteam", bTeam)
            ),
            bTeam ? ReadBTeam : ReadClubTactics,
            callback
        );

    /// <summary>
    /// The fields shared by the forecast, generate and buy requests; a name changed here changes in
    /// all three. The tycoon must be given, but scoutId passes unchecked, so a caller may name a
    /// category with a null scout. Callers append their own field after these.
    /// </summary>
    private static (string, object?)[] ScoutFields(string tycoonId, string? scoutId, FreeTransferCategory category) =>
        [
            ("tycoon_id", NotEmpty(tycoonId)),
            ("free_transfer_scout_id", scoutId),
            ("free_transfer_scout_category", category),
        ];

    /// <summary>
    /// Shared by the four free transfer requests, so they all depend on this one key. It runs only
    /// when the reply has JSON; if the parser throws, the reply routine is run again with that
    /// failure as the outcome.
    /// </summary>
    private FreeTransferData? ReadFreeTransfer(JsonObject tymsg) => Parser.ParseFreeTransfer(tymsg["ftransd"]);
}
