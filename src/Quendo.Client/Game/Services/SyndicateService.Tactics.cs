/*
 * Reads, locks and saves a syndicate's shared tactics, and changes the players a member lends to
 * it. GetTactics, EditTactics and ChangePlayers share RequestTactics, which reports who holds the
 * edit lock and until when. ApplyTactics has a reply routine of its own because its callback takes
 * the new version instead. No lock state is kept by these methods: callers learn of it only from
 * each reply.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class SyndicateService
{
    /// <summary>Receives the tactics, the member who holds their edit lock, if any, and when it ends (0 if unknown).</summary>
    public delegate void SyndicateTacticsCallback(
        TycoonMessage? tym,
        SyndicateBaseInfo? syndicate,
        TacticsData? tactics,
        string? editorId,
        long editExpirationTime,
        Exception? ex
    );

    /// <summary>Receives the saved tactics and the syndicate's new version (0 if unknown).</summary>
    public delegate void SyndicateApplyTacticsCallback(
        TycoonMessage? tym,
        SyndicateBaseInfo? syndicate,
        TacticsData? tactics,
        int version,
        Exception? ex
    );

    public RequestState GetTactics(string selectedTycoonId, string syndicateId, SyndicateTacticsCallback callback) =>
        RequestTactics(
            Get(
                ServerApi.GetSyndicateTactics,
                "/syndicate/tactics",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_id", NotEmpty(syndicateId))
            ),
            callback
        );

    /// <summary>Asks for the edit lock, which one member holds at a time.</summary>
    public RequestState EditTactics(string selectedTycoonId, int syndicateVersion, SyndicateTacticsCallback callback) =>
        RequestTactics(
            PostForm(
                ServerApi.EditSyndicateTactics,
                "/syndicate/tactics/edit",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_version", syndicateVersion)
            ),
            callback
        );

    /// <summary>
    /// LineupList rejects a null or empty lineup, then joins the player ids in slot order, so an
    /// empty second slot among three gives p1,,p3. The order and the gaps carry the positions and
    /// must not be tidied away. Without reply JSON the version is 0.
    /// </summary>
    public RequestState ApplyTactics(
        string selectedTycoonId,
        Formation formation,
        TeamStyle teamStyle,
        IEnumerable<LineupPosition> lineup,
        SyndicateApplyTacticsCallback callback
    ) =>
        RequestReply(
            PostForm(
                ServerApi.ApplySyndicateTactics,
                "/syndicate/tactics/apply",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("current_formation", formation),
                ("current_team_style", teamStyle),
                ("lineup", LineupList(lineup))
            ),
            callback,
            reply =>
                callback(
                    reply.GetTycoonMessage(Parser),
                    Read(reply, ReadBaseInfo),
                    Read(reply, ReadTactics),
                    Read(reply, tymsg => tymsg["xtra"].ReadInt("ver")),
                    reply.Error
                )
        );

    /// <summary>Replaces the two players that the tycoon lends.</summary>
    public RequestState ChangePlayers(
        string selectedTycoonId,
        IEnumerable<string> playersIds,
        SyndicateTacticsCallback callback
    ) =>
        RequestTactics(
            PostForm(
                ServerApi.ChangeSyndicatePlayers,
                "/syndicate/players/change",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("player_id_list", LentPlayerList(playersIds))
            ),
            callback
        );

    private static string? ReadEditor(JsonObject tymsg) => tymsg["tctd"].TryGetString("edtid");

    /// <summary>
    /// Finds the end of the edit lock in one of two places.
    /// </summary>
    private static long ReadEditExpiration(JsonObject tymsg)
    {
        var time = tymsg["xtra"].ReadTime("edt");
        // The time in xtra wins when it is not 0. The one in the tactics counts only if an editor
        // is named: with edt 0 and edttm read as 500, the result is 500 with an editor and 0
        // without.
        return time == 0 && !ReadEditor(tymsg).IsNullOrEmpty() ? tymsg["tctd"].ReadTime("edttm") : time;
    }

    /// <summary>
    /// Uses RequestReply directly because the callback takes more records than RequestRecords can
    /// read. Each reader runs on the same envelope; without reply JSON they are skipped, leaving
    /// null records and an expiration of 0.
    /// </summary>
    private RequestState RequestTactics(RequestData request, SyndicateTacticsCallback callback) =>
        RequestReply(
            request,
            callback,
            reply =>
                callback(
                    reply.GetTycoonMessage(Parser),
                    Read(reply, ReadBaseInfo),
                    Read(reply, ReadTactics),
                    Read(reply, ReadEditor),
                    Read(reply, ReadEditExpiration),
                    reply.Error
                )
        );

    /// <summary>
    /// Reads the same node as RequestSyndicate, but into the smaller base record.
    /// </summary>
    private SyndicateBaseInfo? ReadBaseInfo(JsonObject tymsg) => Parser.ParseSyndicateBaseInfo(tymsg["syndct"]);
}
