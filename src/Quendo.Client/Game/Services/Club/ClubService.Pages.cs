/*
 * Fetches the data behind the club's pages, such as profile, budget, events, leagues,
 * achievements, agencies and rankings, and sends the actions that belong to them. A page request
 * usually takes its fields from PageQuery, then RequestRecord applies a reader that picks one
 * named part of the envelope and parses it for the callback. Where several replies carry the same
 * part, they share a small Read method at the end of the class body. The ranking methods differ
 * only in the arguments they give to RequestRanking. Actions without data of their own use
 * RequestTycoonMessage instead.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class ClubService
{
    /// <summary>
    /// The caller has no say about prefetching here, so PageQuery gets null for it rather than true
    /// or false. The named argument keeps that null readable.
    /// </summary>
    public RequestState GetFutureEvents(
        string selectedTycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, InGameEvent[]?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetFutureEvents,
                "/future_events",
                PageQuery(NotEmpty(selectedTycoonId), myTycoonId, prefetch: null, myTycoonVersion)
            ),
            tymsg => Parser.ParseFutureEventsData(tymsg["evntlst"]),
            callback
        );

    /// <summary>
    /// The two ids are both strings and stand next to each other, so the compiler won't notice if
    /// they are swapped. The first is the tycoon to show, the second the user's own.
    /// </summary>
    public RequestState GetProfile(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, TycoonProfileData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetTycoonProfile,
                "/tycoon_profile",
                PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)
            ),
            tymsg => Parser.ParseTycoonProfileData(tymsg["typrfd"]),
            callback
        );

    /// <summary>
    /// The "short" field comes after the PageQuery fields. The reply goes through ReadBudget, as it
    /// does after HireAccountant, so a caller can treat both results alike.
    /// </summary>
    public RequestState GetBudgetData(
        string tycoonId,
        string myTycoonId,
        bool shortSerialization,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, BudgetData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetBudget,
                "/budget",
                [.. PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion), ("short", shortSerialization)]
            ),
            ReadBudget,
            callback
        );

    /// <summary>Hires, or keeps for longer, the accountant who collects the money automatically.</summary>
    public RequestState HireAccountant(string tycoonId, Action<TycoonMessage?, BudgetData?, Exception?> callback) =>
        RequestRecord(
            Get(ServerApi.RequestAutoCollect, "/budget/request_auto_collect", ("tycoon_id", NotEmpty(tycoonId))),
            ReadBudget,
            callback
        );

    /// <summary>
    /// Collects from one facility type per call. The callback gets no BudgetData, so a page that
    /// shows the budget has to take changes from the message or ask again through GetBudgetData.
    /// </summary>
    public RequestState CollectBudget(
        string selectedTycoonId,
        FacilityType facilityType,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.CollectMoney,
                "/budget/collect",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("facility_type_id", facilityType)
            ),
            callback
        );

    /// <summary>
    /// Uses the same service code as the calls that finalize facility upgrades and player
    /// development; the path "/league/collect_rewards" tells them apart.
    /// </summary>
    public RequestState CollectLeague(string tycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            PostForm(ServerApi.CollectLeagueRewards, "/league/collect_rewards", ("tycoon_id", NotEmpty(tycoonId))),
            callback
        );

    /// <summary>
    /// Reads the same "evntlst" part as GetFutureEvents, but with another parser: the result is one
    /// PastEventsData object, not an array of events. The two readers can't be exchanged.
    /// </summary>
    public RequestState GetPastEvents(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, PastEventsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.PastEvents, "/past_events", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            tymsg => Parser.ParsePastEventsData(tymsg["evntlst"]),
            callback
        );

    /// <summary>Tells the server which tab of the own log the page shows, so that only that tab counts as read.</summary>
    public RequestState ReadPastEvents(
        string tycoonId,
        InGameEventCategory category,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.PastEventsRead,
                "/past_events/read",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("category", category)
            ),
            callback
        );

    /// <summary>
    /// Works out "mine" by comparing the ids instead of asking the caller. The comparison is exact
    /// and heeds case, so "ab1" against "AB1" gives false. The user's id is checked but not sent,
    /// and no version goes along.
    /// </summary>
    public RequestState GetLeagueData(
        string tycoonId,
        string myTycoonId,
        bool shortSerialization,
        Action<TycoonMessage?, LeagueData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetLeagueData,
                "/league",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("mine", tycoonId == NotEmpty(myTycoonId)),
                ("short", shortSerialization)
            ),
            ReadLeague,
            callback
        );

    /// <summary>
    /// Writes its fields out instead of using PageQuery. The comparison for "mine" uses the user's
    /// id before NotEmpty has seen it, which does no harm to the order of events: the check on
    /// "my_id" still runs before Get is called.
    /// </summary>
    public RequestState GetLeaguesHistory(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        Action<TycoonMessage?, LeaguesHistoryData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.BrowseLeagueHistory,
                "/league/history",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("mine", tycoonId == myTycoonId),
                ("ty_version", myTycoonVersion),
                ("my_id", NotEmpty(myTycoonId))
            ),
            tymsg => Parser.ParseLeaguesHistoryData(tymsg["lghstyd"]),
            callback
        );

    /// <summary>
    /// Ownership comes from the caller as isMine, because there is no second id to compare with.
    /// The reply has the same "lgd" part as the current league, so ReadLeague serves both and the
    /// callback gets the same type.
    /// </summary>
    public RequestState GetPastLeague(
        string tycoonId,
        string leagueId,
        bool isMine,
        Action<TycoonMessage?, LeagueData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetPastLeagueData,
                "/league/past_league",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("past_league_uuid", NotEmpty(leagueId)),
                ("mine", isMine)
            ),
            ReadLeague,
            callback
        );

    /// <summary>
    /// The version comes before prefetch in this signature, but after it in the call to PageQuery.
    /// Their types differ, so a mix-up fails to compile.
    /// </summary>
    public RequestState GetAchievements(
        string tycoonId,
        string myTycoonId,
        int myTycoonVersion,
        bool prefetch,
        Action<TycoonMessage?, AchievementsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetAchievements, "/achievements", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            tymsg => Parser.ParseAchievementsData(tymsg["achd"]),
            callback
        );

    /// <summary>
    /// The version stands between the two ids here, unlike in the neighbouring methods. Take care
    /// when copying a call from one of them.
    /// </summary>
    public RequestState GetAdAgencyData(
        string tycoonId,
        int myTycoonVersion,
        string myTycoonId,
        bool prefetch,
        Action<TycoonMessage?, AdAgenciesData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetAdAgency, "/a_agency", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            ReadAdAgencies,
            callback
        );

    /// <summary>
    /// Joins the provider's text and the offer id with an underscore. If the provider's text were
    /// "X", offer "42" would give "X_42", and a null offer would give "X_", since interpolation
    /// writes null as nothing. The reply is read like that of GetAdAgencyData, so the callback gets
    /// the agencies after the signing.
    /// </summary>
    public RequestState SignAgency(
        string tycoonId,
        int agencyId,
        string? offerId,
        NativeAdsProvider provider,
        Action<TycoonMessage?, AdAgenciesData?, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(
                ServerApi.AdAgencySign,
                "/a_agency/sign",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("agency_id", agencyId),
                ("offer_id", $"{ToText(provider)}_{offerId}")
            ),
            ReadAdAgencies,
            callback
        );

    /// <summary>The top of the ranking of all tycoons, or of the friends only.</summary>
    public RequestState GetTopRanking(
        string selectedTycoonId,
        bool all,
        RankingIndexType index,
        Action<TycoonMessage?, TycoonRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, index, all, top: true, page: null, fromPosition: null, callback);

    /// <summary>The ranking around the selected tycoon.</summary>
    public RequestState GetRanking(
        string selectedTycoonId,
        bool all,
        RankingIndexType index,
        Action<TycoonMessage?, TycoonRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, index, all, top: false, page: null, fromPosition: null, callback);

    /// <summary>
    /// Both numbers are required here, so this overload can't send a page without a starting
    /// position. They widen to nullable ints for RequestRanking, and "top" stays false as in the
    /// overload without a page.
    /// </summary>
    public RequestState GetRanking(
        string selectedTycoonId,
        bool all,
        RankingIndexType index,
        int page,
        int fromPosition,
        Action<TycoonMessage?, TycoonRankingItem[]?, Exception?> callback
    ) => RequestRanking(selectedTycoonId, index, all, top: false, page, fromPosition, callback);

    /// <summary>
    /// Turns the caller's choices into one set of fields. GetTopRanking with all = false, for
    /// example, gives state FRIENDS, top true, and null for both page and position. Those nulls go
    /// through IfGiven, which is also where the values of the paged overload pass, so 0 and "not
    /// given" remain different inputs.
    /// </summary>
    private RequestState RequestRanking(
        string selectedTycoonId,
        RankingIndexType index,
        bool all,
        bool top,
        int? page,
        int? fromPosition,
        Action<TycoonMessage?, TycoonRankingItem[]?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetRankings,
                "/rankings",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("ranker", index),
                ("state", all ? RankingState.ALL : RankingState.FRIENDS),
                ("top", top),
                ("page", IfGiven(page)),
                ("from_pos", IfGiven(fromPosition))
            ),
            tymsg => Parser.ParseTycoonRanking(tymsg["rnkd"]),
            callback
        );

    /// <summary>
    /// Shared by GetBudgetData and HireAccountant. A change of the key or the parser affects both
    /// callbacks. The result may be null, so callers have to test it even when they look at the
    /// error first.
    /// </summary>
    private BudgetData? ReadBudget(JsonObject tymsg) => Parser.ParseBudgetData(tymsg["bgtd"]);

    /// <summary>
    /// Serves the current league and a past one alike; which of them it is can't be seen from this
    /// reader, only from the request.
    /// </summary>
    private LeagueData? ReadLeague(JsonObject tymsg) => Parser.ParseLeagueData(tymsg["lgd"]);

    /// <summary>
    /// Used for showing the agencies and for signing one, which is why both replies need the
    /// "adagncy" part.
    /// </summary>
    private AdAgenciesData? ReadAdAgencies(JsonObject tymsg) => Parser.ParseAdAgenciesData(tymsg["adagncy"]);
}
