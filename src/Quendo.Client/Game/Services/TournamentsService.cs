/*
 * Sends the tournament requests to the game server and hands typed results to callbacks. The
 * methods share one path: the ids and flags become query or form fields, a request helper of the
 * base class sends them, and a reader picks one named node out of the reply for the parser. The
 * callbacks carry a message, usually a parsed value, and an exception, all of which may be
 * missing, so a caller has to look at the exception before using the rest.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Tournament lists, registration, prizes and history.</summary>
public sealed class TournamentsService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>Calls back with one list of rewards for each finishing place.</summary>
    public RequestState GetRewards(
        string selectedTycoonId,
        int tournamentTypeId,
        Action<TycoonMessage?, Reward[][]?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.TournamentGetRewards,
                "/tournaments/get_rewards",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("tournament_type_id", tournamentTypeId)
            ),
            tymsg => Parser.ParseCompetitionRewards(tymsg["comprw"], sort: true),
            callback
        );

    /// <summary>
    /// Both flags go to the server as they are; nothing is filtered here. The reply is read by the
    /// same reader as a single past tournament, so both calls yield the same data type.
    /// </summary>
    public RequestState GetTournaments(
        string selectedTycoonId,
        TournamentRegistrationType registrationType,
        bool isMine,
        bool shortSerialization,
        Action<TycoonMessage?, TournamentsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetTournamentData,
                "/tournaments",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("registration_type", registrationType),
                ("mine", isMine),
                ("short", shortSerialization)
            ),
            ReadTournaments,
            callback
        );

    /// <summary>Calls back with the time at which registration ends; 0 when the reply does not say.</summary>
    public RequestState RegisterTournament(
        string selectedTycoonId,
        int tournamentTypeId,
        Action<TycoonMessage?, long, Exception?> callback
    ) =>
        RequestReply(
            PostForm(
                ServerApi.RegisterTournament,
                "/tournaments/register",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("tournament_type_id", tournamentTypeId)
            ),
            callback,
            reply =>
            {
                // Registration needs a field of the message itself rather than a parsed node, so
                // it takes the whole reply instead of a reader.
                var tym = reply.GetTycoonMessage(Parser);
                // A missing message, a missing Extra and a missing time all collapse to 0, so 0
                // alone does not tell a failed call from a reply without the time; the exception
                // does.
                callback(tym, tym?.Extra?.EndRegistrationTime ?? 0, reply.Error);
            }
        );

    /// <summary>
    /// Reports only the message and the error: what was collected is not parsed into a separate
    /// value here.
    /// </summary>
    public RequestState CollectTournament(
        string tycoonId,
        int tournamentTypeId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.CollectTournamentRewards,
                "/tournaments/collect_rewards",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("tournament_type_id", tournamentTypeId)
            ),
            callback
        );

    /// <summary>
    /// Unlike the other lists, this one works out "mine" itself by comparing the two ids. The
    /// comparison is exact, so "a1" and "A1" count as different tycoons.
    /// </summary>
    public RequestState GetTournamentsHistory(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, TournamentsHistoryData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.BrowseTournamentHistory,
                "/tournaments/browse_tournament_history",
                [.. PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion), ("mine", tycoonId == myTycoonId)]
            ),
            tymsg => Parser.ParseTournamentsHistoryData(tymsg["trnmthstryd"]),
            callback
        );

    /// <summary>
    /// The caller says whether the tournament is his own; it is not derived from the ids as in
    /// GetTournamentsHistory.
    /// </summary>
    public RequestState GetPastTournament(
        string tycoonId,
        string tournamentId,
        bool isMine,
        Action<TycoonMessage?, TournamentsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetPastTournamentData,
                "/tournaments/get_past_tournament",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("tournament_id", NotEmpty(tournamentId)),
                ("mine", isMine)
            ),
            ReadTournaments,
            callback
        );

    /// <summary>
    /// Shared by the current list and the past tournament, whose replies hold their data under the
    /// same key. A change of key or parser here affects both.
    /// </summary>
    private TournamentsData? ReadTournaments(JsonObject tymsg) => Parser.ParseTournamentsData(tymsg["trnmtd"]);
}
