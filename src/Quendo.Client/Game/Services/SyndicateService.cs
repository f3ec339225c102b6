/*
 * Turns syndicate actions into requests and their replies into records: reads go out as GET
 * queries, changes as POST forms. Most replies about a syndicate pass through RequestSyndicate,
 * and the ranking methods all end in RequestRanking, which differ only in the arguments they fix.
 * Arguments are checked while the request is built, so a bad one throws before anything is sent.
 * The constants and private helpers here also serve the methods for members and tactics in the
 * same class.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Founding, finding, joining and running a syndicate.</summary>
public sealed partial class SyndicateService(IRestHandler restHandler, ObjectsParser parser)
    : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// LentPlayerList demands exactly this many. Its error text spells the number out, so the two
    /// must change together.
    /// </summary>
    private const int LentPlayers = 2;
    /// <summary>
    /// Sent with each ranking request made here, whether for the top, a page or the surroundings of
    /// a syndicate.
    /// </summary>
    private const int NoRankingType = -1;

    /// <summary>The one shape, symbol and border that all syndicate emblems share.</summary>
    private const int FixedEmblemPart = 1;

    /// <summary>With refresh, the server is told which version the caller holds.</summary>
    public RequestState GetSyndicate(
        string selectedTycoonId,
        string? syndicateId,
        bool refresh,
        int syndicateVersion,
        bool prefetch,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            Get(
                ServerApi.GetSyndicateData,
                "/syndicate",
                ("tycoon_id", selectedTycoonId),
                ("prefetch", prefetch),
                ("refresh", refresh),
                ("syndicate_id", IfNotEmpty(syndicateId)),
                ("syndicate_version", OnlyIf(refresh, syndicateVersion))
            ),
            callback
        );

    /// <summary>
    /// Checks both ids itself, because the longer overload lets them through untested. The version
    /// 0 is only a filler: with refresh off, it is left out of the query.
    /// </summary>
    public RequestState GetSyndicate(
        string selectedTycoonId,
        string syndicateId,
        bool prefetch,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) => GetSyndicate(NotEmpty(selectedTycoonId), NotEmpty(syndicateId), refresh: false, 0, prefetch, callback);

    /// <summary>
    /// Turning refresh on is what makes the version travel: a caller holding version 7 sends 7,
    /// while the overload without refresh sends none. Prefetch is fixed to true here.
    /// </summary>
    public RequestState RefreshSyndicate(
        string selectedTycoonId,
        string syndicateId,
        int syndicateVersion,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        GetSyndicate(
            NotEmpty(selectedTycoonId),
            NotEmpty(syndicateId),
            refresh: true,
            syndicateVersion,
            prefetch: true,
            callback
        );

    /// <summary>
    /// The name must not be empty, but the description may be; only null is refused. Of the emblem,
    /// just the texture and the two colours are sent, the latter as RRGGBB numbers: pure red is 255
    /// shifted left by 16 bits, or 16711680. The emblem itself must not be null, since its members
    /// are read while the form is built.
    /// </summary>
    public RequestState CreateSyndicate(
        string selectedTycoonId,
        string name,
        string description,
        SyndicateType type,
        SyndicateLocation location,
        IEnumerable<string> playersIds,
        SyndicateEmblem emblem,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.CreateSyndicate,
                "/syndicate/create",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("name", NotEmpty(name)),
                ("location", location),
                ("description", NotNull(description)),
                ("syndicate_type", type),
                ("player_id_list", JsonText(playersIds)),
                ("shape_pattern_type", emblem.TextureId),
                ("color1", ColorNumber(emblem.Color1)),
                ("color2", ColorNumber(emblem.Color2)),
                ("border", FixedEmblemPart),
                ("shape_type", FixedEmblemPart),
                ("symbol_type", FixedEmblemPart)
            ),
            callback
        );

    /// <summary>Changes what is not null. An emptied description travels as one blank.</summary>
    public RequestState EditSyndicate(
        string selectedTycoonId,
        SyndicateType? type,
        SyndicateLocation? location,
        string? description,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.ChangeSyndicateInfo,
                "/syndicate/change_info",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("syndicate_type", IfGiven(type)),
                ("location", IfGiven(location)),
                ("description", IfGiven(description is "" ? " " : description))
            ),
            callback
        );

    /// <summary>
    /// Only the acting tycoon is named; the form carries no syndicate id.
    /// </summary>
    public RequestState Reactivate(
        string selectedTycoonId,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(ServerApi.SyndicateReactivate, "/syndicate/reactivate", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );

    /// <summary>Collects the share of an offer that another member has bought.</summary>
    public RequestState CollectSyndicateOfferRewards(
        string selectedTycoonId,
        long messageTimeInMs,
        string rewardingTycoonId,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) =>
        RequestSyndicate(
            PostForm(
                ServerApi.SyndicateOfferRewardsCollect,
                "/syndicate/offer/claim",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("message_time", WholeSeconds(messageTimeInMs)),
                ("purchase_tycoon_id", NotEmpty(rewardingTycoonId))
            ),
            callback
        );

    /// <summary>Spends the user's PR tokens, and calls back with the syndicate's new PR.</summary>
    public RequestState BoostPr(
        string selectedTycoonId,
        int currTyconPrTokens,
        Action<TycoonMessage?, int, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(
                ServerApi.BoostSyndicatePR,
                "/syndicate/boost_pr",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("resver", currTyconPrTokens)
            ),
            tymsg => tymsg["xtra"].ReadInt("pr"),
            callback
        );

    /// <summary>
    /// The report is read with the reader that ServiceBase shares among services, so a change to
    /// its key there reaches this request as well.
    /// </summary>
    public RequestState GetMatchReport(
        string selectedTycoonId,
        string matchListId,
        Action<TycoonMessage?, MatchReport?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetSyndicateMatchReport,
                "/syndicate/match_report",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("match_list_id", NotEmpty(matchListId))
            ),
            ReadMatchReport,
            callback
        );

    /// <summary>
    /// Each filter is optional, and null means that the caller has not set it. False and 0 are
    /// values like any other: a filterCanJoin of false asks for something else than null does. For
    /// the name, an empty text counts as not given. The parser receives the whole envelope and not
    /// one node of it, unlike in the other requests here.
    /// </summary>
    public RequestState Search(
        string selectedTycoonId,
        int page,
        bool? filterCanJoin,
        string? name,
        SyndicateLocation? location,
        int? minimumScore,
        SyndicateType? type,
        Action<TycoonMessage?, SyndicateSearchResult?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.SearchSyndicates,
                "/syndicate/search",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("page", page),
                ("name", IfNotEmpty(name)),
                ("location", IfGiven(location)),
                ("min_score", IfGiven(minimumScore)),
                ("syndicate_type", IfGiven(type)),
                ("joinable", IfGiven(filterCanJoin))
            ),
            Parser.ParseSyndicateSearchResult,
            callback
        );

    /// <summary>
    /// Sets top and leaves page and position out. The syndicate may be null, and travels as ref
    /// when it is given.
    /// </summary>
    public RequestState GetTopRanking(
        string selectedTycoonId,
        string? syndicateInfoId,
        Action<TycoonMessage?, SyndicateRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, syndicateInfoId, top: true, page: null, fromPosition: null, callback);

    /// <summary>The ranking around the given syndicate.</summary>
    public RequestState GetRanking(
        string selectedTycoonId,
        string? syndicateInfoId,
        Action<TycoonMessage?, SyndicateRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, syndicateInfoId, top: false, page: null, fromPosition: null, callback);

    /// <summary>
    /// Both numbers are plain integers, so they are sent even when they are 0; the shorter overload
    /// is the way to leave them out.
    /// </summary>
    public RequestState GetRanking(
        string selectedTycoonId,
        string? syndicateInfoId,
        int page,
        int fromPosition,
        Action<TycoonMessage?, SyndicateRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, syndicateInfoId, top: false, page, fromPosition, callback);

    /// <summary>
    /// Checks the lent players and writes them as a JSON array, so that the ids a and b become
    /// ["a","b"]. Join and ChangePlayers call it while building their form, so a wrong list stops
    /// the request before it is sent. The sequence may be walked more than once and must yield the
    /// same ids each time.
    /// </summary>
    private static string LentPlayerList(IEnumerable<string> players)
    {
        // Comes first so that a null list fails as a bad argument and not inside Count.
        AssertArgNotNullOrEmpty(players);
        // One id or three end here with an InvalidOperationException. Only the count is tested,
        // not whether the two ids differ.
        AssertIsTrue<InvalidOperationException>(players.Count() == LentPlayers, "Must set two players");
        return JsonText(players);
    }

    /// <summary>
    /// The shared path for replies that carry a full syndicate. Methods for members use it too, so
    /// changing the key or the parser affects them all. Without reply JSON the callback gets null
    /// for the syndicate.
    /// </summary>
    private RequestState RequestSyndicate(
        RequestData request,
        Action<TycoonMessage?, SyndicateData?, Exception?> callback
    ) => RequestRecord(request, tymsg => Parser.ParseSyndicateData(tymsg["syndct"]), callback);

    /// <summary>
    /// The public ranking methods meet here and differ only in top, page and fromPosition. The
    /// state field is fixed, so this path asks only for syndicate rankings. A null page or position
    /// counts as not given, and syndicateInfoId passes unchecked because callers may have none.
    /// </summary>
    private RequestState RequestRanking(
        string selectedTycoonId,
        string? syndicateInfoId,
        bool top,
        int? page,
        int? fromPosition,
        Action<TycoonMessage?, SyndicateRankingItem[]?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetRankings,
                "/rankings",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("ranker", NoRankingType),
                ("state", RankingState.SYNDICATE),
                ("top", top),
                ("ref", syndicateInfoId),
                ("page", IfGiven(page)),
                ("from_pos", IfGiven(fromPosition))
            ),
            tymsg => Parser.ParseSyndicateRanking(tymsg["rnkd"]),
            callback
        );
}
