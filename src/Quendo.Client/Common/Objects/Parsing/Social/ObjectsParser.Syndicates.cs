/*
 * Builds the syndicate records, from the full one with members, matches, events and messages down
 * to search results and ranking rows. The full, base and search records are filled in stages: the
 * parser sets what is its own, WithHeadline adds the values common to the three, and WithIdentity
 * adds the id, name and emblem. Lists are sorted here, so callers get a fixed order whatever the
 * server sends.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The full record of a syndicate. One without an id, which nothing can be kept under, is none.</summary>
    public SyndicateData? ParseSyndicateData(JsonObject json)
    {
        if (json.IsNull || string.IsNullOrEmpty(json.TryGetString("id")))
        {
            return null;
        }

        // Newest match first, unlike the events and messages below, which run from oldest to
        // newest. The query is deferred and runs once, when the next statement spreads it into an
        // array.
        var matches = json["mtcsumlst"].AsList(ParseSyndicateMatch).OrderByDescending(match => match.Time);
        // Players are read from the syndicate's own object, not from a child. The messages skip
        // the inbox's filter by kind, since requests here name no type. Two values have a default
        // other than the usual one: "prfrew" counts as true and "prlv" as 1 when missing.
        var syndicate = new SyndicateData(ParseSyndicateMembers(json["stysumlst"]), [.. matches])
        {
            Version = json.ReadInt("ver"),
            HasPendingJoinRequest = json.ReadBool("penrq"),
            HasInvitation = json.ReadBool("hsinvt"),
            LogMessages = json.ReadBool("lgcht"),
            PrForRewards = json.ReadBool("prfrew", true),
            ChatId = json.TryGetString("jid"),
            PrPoints = json.ReadInt("pr"),
            PrLevel = json.ReadInt("prlv", 1),
            MatchesWithoutPr = json.ReadInt("noprmtc"),
            PendingJoinRequests = json.ReadInt("jnreq"),
            MinMatchRewards = ParseRewards(json["minmtcrwlst"]["rw"], sort: false),
            MaxMatchRewards = ParseRewards(json["maxmtcrwlst"]["rw"], sort: false),
            Events = [.. json["sevntlst"].AsList(ParseSyndicateEvent).OrderBy(evnt => evnt.Time)],
            Players = ParsePlayerSummaries(json),
            Messages = [.. json["msg"].AsList(ParseMessageItem).OrderBy(message => message.Time)],
        };
        // Comes last and sets the state, type, location, description and further headline values,
        // so setting any of these in the initializer above would have no effect.
        return WithHeadline(json, syndicate);
    }

    /// <summary>
    /// Reads the points, level and version under the same keys as ParseSyndicateData, with the same
    /// default level of 1, so that both records agree on one syndicate.
    /// </summary>
    public SyndicateBaseInfo? ParseSyndicateBaseInfo(JsonObject json) =>
        json.IsNull
            ? null
            : WithHeadline(
                json,
                new SyndicateBaseInfo
                {
                    PrPoints = json.ReadInt("pr"),
                    PrLevel = json.ReadInt("prlv", 1),
                    Version = json.ReadInt("ver"),
                }
            );

    public SyndicateSearchInfo? ParseSyndicateSearchInfo(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // NextMatch is null when the reply has no "mtcsum", because ParseSyndicateMatch passes
        // null through.
        var syndicate = new SyndicateSearchInfo
        {
            MembersCount = json.ReadInt("membrs"),
            HasPendingJoinRequest = json.ReadBool("penrq"),
            HasInvitation = json.ReadBool("hsinvt"),
            RewardPercentage = json.ReadInt("rwper"),
            NextMatch = ParseSyndicateMatch(json["mtcsum"]),
        };
        return WithHeadline(json, syndicate);
    }

    /// <summary>A page of a search, whose values lie in the reply's envelope itself.</summary>
    public SyndicateSearchResult? ParseSyndicateSearchResult(JsonObject json) =>
        json.IsNull
            ? null
            : new(json.ReadInt("pg"), json.ReadBool("morres"), json["syninfolst"].AsList(ParseSyndicateSearchInfo));

    /// <summary>
    /// Uses the same row list and the same sort by position as the tycoon ranking; only the row
    /// parser differs.
    /// </summary>
    public SyndicateRankingItem[]? ParseSyndicateRanking(JsonObject json) =>
        ParseRanking(json, ParseSyndicateRankingItem, row => row.Position);

    /// <summary>
    /// The syndicate lies under "syninf" and may be null; the row is still returned with its
    /// position and value.
    /// </summary>
    public SyndicateRankingItem? ParseSyndicateRankingItem(JsonObject json) =>
        json.IsNull ? null : new(json.ReadInt("rnkpos"), json.ReadFloat("v"), ParseSyndicateSearchInfo(json["syninf"]));

    /// <summary>
    /// The tycoon's values lie flat beside the member's, so both are read from the same object.
    /// Calling ReadTycoonSummary directly makes TycoonSummary never null, which the sort in
    /// ParseSyndicateMembers relies on. The two states have separate keys: "actsts" for the member,
    /// "stt" for the tycoon. In the counters the first letter gives the span: "mpr" is for the
    /// match, "wpr" for the week and "tpr" the total.
    /// </summary>
    public SyndicateMember? ParseSyndicateMember(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TycoonSummary = ReadTycoonSummary(json),
                Role = json.ReadEnum<SyndicateRole>("rol"),
                State = json.ReadEnum("actsts", SyndicateState.INACTIVE),
                PrTokens = json.ReadInt("pr"),
                MatchPrTokens = json.ReadInt("mpr"),
                WeeklyPrTokens = json.ReadInt("wpr"),
                TotalPrTokens = json.ReadInt("tpr"),
                MatchAttacks = json.ReadInt("matck"),
                WeeklyAttacks = json.ReadInt("watck"),
                TotalAttacks = json.ReadInt("tatck"),
                MatchBribes = json.ReadInt("mbrb"),
                WeeklyBribes = json.ReadInt("wbrb"),
                TotalBribes = json.ReadInt("tbrb"),
                MatchVandalizes = json.ReadInt("mvan"),
                WeeklyVandalizes = json.ReadInt("wvan"),
                TotalVandalizes = json.ReadInt("tvan"),
                FacilityLevel = json.ReadInt("fltlv"),
                SyndicateJoinTime = json.ReadTime("jnd"),
                EditTacticsExpirationTime = json.ReadTime("edt"),
            };

    /// <summary>
    /// The record names only the opponent, while goals, levels and points are split into home and
    /// away, so Location is what relates the two. Here the sides are stored as sent, with no swap
    /// such as ParseSyndicateMatchEvent makes.
    /// </summary>
    public SyndicateMatch? ParseSyndicateMatch(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadString("id"),
                MatchListId = json.TryGetString("mtclst"),
                Time = json.ReadTime("mtctm"),
                Status = json.ReadEnum<MatchStatus>("mtcsts"),
                Location = json.ReadEnum<MatchLocation>("mloc"),
                HomeTeamGoals = json.ReadInt("hgol"),
                AwayTeamGoals = json.ReadInt("agol"),
                HomePRLevel = json.ReadInt("hprlv"),
                AwayPRLevel = json.ReadInt("aprlv"),
                HomePRPoints = json.ReadInt("hprval"),
                AwayPRPoints = json.ReadInt("aprval"),
                Opponent = ParseSyndicateSummary(json["opp"]),
            };

    /// <summary>
    /// RewardedIds is null unless "ids" is an array, so an event without rewarded members can be
    /// told from one with an empty list.
    /// </summary>
    public SyndicateEvent? ParseSyndicateEvent(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum<SyndicateEventType>("tp"),
                Time = json.ReadTime("tm"),
                TycoonId = json.TryGetString("tyid"),
                TycoonName = json.TryGetString("tynm"),
                OfficerName = json.TryGetString("ofnm"),
                Param1 = json.TryGetString("p1"),
                CreditCount = json.ReadInt("crd"),
                RewardedIds = json["ids"] is { IsArray: true } ids ? ids.AsStrings() : null,
            };

    /// <summary>
    /// Roles go by their numeric enum value, lowest first. Within a role the tuple is compared from
    /// left to right, highest first: level 10 with 5 weekly tokens precedes level 10 with 3,
    /// whatever their totals, and both precede any level 9. The name settles what is left, compared
    /// by invariant culture so that the order does not change with the device's language.
    /// </summary>
    private SyndicateMember[] ParseSyndicateMembers(JsonObject json) =>
        [
            .. json.AsList(ParseSyndicateMember)
                .OrderBy(member => member.Role)
                .ThenByDescending(member => (member.TycoonSummary.Level, member.WeeklyPrTokens, member.TotalPrTokens))
                .ThenBy(member => member.TycoonSummary.FullName, StringComparer.InvariantCulture),
        ];

    /// <summary>
    /// Fills the given object and returns it under its own type, as WithIdentity does. A missing
    /// "actsts" counts as INACTIVE, the same default that a member's state has.
    /// </summary>
    private T WithHeadline<T>(JsonObject json, T syndicate)
        where T : SyndicateHeadline
    {
        syndicate.State = json.ReadEnum("actsts", SyndicateState.INACTIVE);
        syndicate.Description = json.TryGetString("dsc");
        syndicate.Location = json.ReadEnum<SyndicateLocation>("loc");
        syndicate.InfoId = json.TryGetString("infid");
        syndicate.Type = json.ReadEnum<SyndicateType>("tp");
        syndicate.EloRating = json.ReadFloat("elo");
        syndicate.Wins = json.ReadInt("win");
        syndicate.MatchesCount = json.ReadInt("mtchs");
        syndicate.IsPending = json.ReadBool("pnd");
        return WithIdentity(json, syndicate);
    }
}
