/*
 * Sends the requests that change who belongs to a syndicate and in what role, all as POST forms.
 * Those that answer with the syndicate go through RequestSyndicate, so the caller gets its data
 * along with the envelope; sending or cancelling a join request yields the envelope alone. Where
 * one tycoon acts on another, BothTycoons puts the other in tycoon_id and the acting one in
 * selected_tycoon_id. Where a tycoon acts for itself, tycoon_id is the acting one.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class SyndicateService
{
    /// <summary>
    /// Here tycoonId is the member to remove and selectedTycoonId the one who removes. A ban is a
    /// flag on the same request, so no second call is needed.
    /// </summary>
    public RequestState RemoveMember(
        string tycoonId,
        string selectedTycoonId,
        bool ban,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.RemoveSyndicateMember,
                "/syndicate/member/remove",
                [.. BothTycoons(tycoonId, selectedTycoonId), ("banned", ban)]
            ),
            callback
        );

    public RequestState LeaveSyndicate(
        string selectedTycoonId,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(ServerApi.LeaveSyndicate, "/syndicate/member/leave", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );

    public RequestState SendJoinRequest(
        string selectedTycoonId,
        string syndicateId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.SyndicateJoinRequest,
                "/syndicate/join/request",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_id", NotEmpty(syndicateId))
            ),
            callback
        );

    /// <summary>
    /// The time is cut to whole seconds by integer division, so 12999 becomes 12. A caller must
    /// pass milliseconds, or the value sent is a thousand times too small.
    /// </summary>
    public RequestState CancelJoinRequest(
        string selectedTycoonId,
        string syndicateId,
        long messageTimeInMs,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.SyndicateRequestDelete,
                "/syndicate/join/delete",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_id", NotEmpty(syndicateId)),
                ("message_time", WholeSeconds(messageTimeInMs))
            ),
            callback
        );

    /// <summary>
    /// Approval and refusal share this request and differ only in the accepted field. The first id
    /// is the tycoon who asked to join, and the time is cut to seconds as in CancelJoinRequest.
    /// </summary>
    public RequestState ReplyJoinRequest(
        string tycoonId,
        bool approved,
        long messageTimeInMs,
        string selectedTycoonId,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.SyndicateJoinReply,
                "/syndicate/join/reply",
                [
                    .. BothTycoons(tycoonId, selectedTycoonId),
                    ("accepted", approved),
                    ("message_time", WholeSeconds(messageTimeInMs)),
                ]
            ),
            callback
        );

    /// <summary>Joins, and lends the syndicate two players.</summary>
    public RequestState Join(
        string selectedTycoonId,
        string syndicateId,
        IEnumerable<string> playersIds,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.JoinPlayersToSyndicate,
                "/syndicate/member/join",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_id", NotEmpty(syndicateId)),
                ("player_id_list", LentPlayerList(playersIds))
            ),
            callback
        );

    /// <summary>
    /// The acting tycoon comes after the role in the parameters, but BothTycoons still takes the
    /// member first; both ids are strings, so the compiler would not notice a swap.
    /// </summary>
    public RequestState ChangeRole(
        string tycoonId,
        SyndicateRole newRole,
        string selectedTycoonId,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.ChangeSyndicateMemberRole,
                "/syndicate/member/change_role",
                [.. BothTycoons(tycoonId, selectedTycoonId), ("role", newRole)]
            ),
            callback
        );
}
