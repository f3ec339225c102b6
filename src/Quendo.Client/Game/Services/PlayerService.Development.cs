/*
 * Loads and changes the training of players: the development page, the options for one player,
 * starting a development, shortening it with an item and finishing it for gold. The page, the
 * start and the finish all read the same record through ReadDevelopment, so a caller can refresh
 * its page from the reply to a change without asking again. The three changes also give back the
 * player, read by ReadPlayer. The fast_dev field is given a value only for a fast development,
 * while all_players is sent either way.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class PlayerService
{
    /// <summary>
    /// Loads the whole page for a tycoon. Unlike the inbox lists, it lets the caller choose the
    /// prefetch value, which goes to PageQuery together with the caller's own id and version.
    /// </summary>
    public RequestState GetPlayerDevelopmentData(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, PlayersDevelopmentData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.PlayerDevData, "/player_dev", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            ReadDevelopment,
            callback
        );

    /// <summary>
    /// Both ids must be non-empty. The result concerns one player and comes from a key of its own,
    /// pldevopd, so it does not pass through ReadDevelopment and cannot stand in for the page.
    /// </summary>
    public RequestState GetPlayerDevelopmentOptions(
        string tycoonId,
        string playerId,
        Action<TycoonMessage?, PlayerDevelopmentData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.PlayerDevOptionsData,
                "/player_dev/options",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId))
            ),
            tymsg => Parser.ParsePlayerDevelopmentData(tymsg["pldevopd"]),
            callback
        );

    /// <summary>Starts a development; a fast one is finished at once for gold.</summary>
    public RequestState DevelopPlayer(
        string tycoonId,
        string playerId,
        bool fastDevelopment,
        IEnumerable<DevelopmentGroup> options,
        Action<IPlayerSummary?, PlayersDevelopmentData?, Player?, Exception?> callback
    ) =>
        RequestReply(
            PostForm(
                ServerApi.PlayerDevApply,
                "/player_dev/apply",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotEmpty(playerId)),
                ("dev_group_list", CommaList(NotNull(options))),
                ("fast_dev", OnlyIf(fastDevelopment, true))
            ),
            callback,
            reply =>
                callback(
                    Read(reply, tymsg => Parser.ParsePlayerSummary(tymsg["pldevd"]["plsum"])),
                    Read(reply, ReadDevelopment),
                    Read(reply, ReadPlayer),
                    reply.Error
                )
        );

    /// <summary>Uses a time-reduction item on a player in development.</summary>
    public RequestState ReducePlayerUpgradeTime(
        string tycoonId,
        string playerId,
        int itemTypeId,
        Action<Player?, Exception?> callback
    ) =>
        RequestValue(
            PostForm(
                ServerApi.ReducePlayerDevTime,
                "/player_dev/reduce",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("player_id", NotNull(playerId)),
                ("item_type_id", itemTypeId)
            ),
            ReadPlayer,
            callback
        );

    /// <summary>Finishes one or all of the running developments at once.</summary>
    /// <param name="agreedGold">
    /// The price that the player confirmed: it falls as the wait runs out, and the server takes that price, or refuses
    /// with today's and the page as it is now.
    /// </param>
    public RequestState SpeedPlayerDevelopment(
        string tycoonId,
        string? playerId,
        bool allPlayers,
        long agreedGold,
        Action<TycoonMessage?, PlayersDevelopmentData?, Player?, Exception?> callback
    ) =>
        RequestRecords(
            PostForm(
                ServerApi.PlayerDevSpeedUp,
                "/player_dev/speed_up",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("all_players", allPlayers),
                ("player_id", IfGiven(playerId)),
                ("credits", agreedGold)
            ),
            ReadDevelopment,
            ReadPlayer,
            callback
        );

    /// <summary>
    /// DevelopPlayer also reads the player summary from inside this same pldevd record, so a change
    /// of the key has to be made in both places. A null result is allowed for by the callbacks.
    /// </summary>
    private PlayersDevelopmentData? ReadDevelopment(JsonObject tymsg) =>
        Parser.ParsePlayersDevelopmentData(tymsg["pldevd"]);
}
