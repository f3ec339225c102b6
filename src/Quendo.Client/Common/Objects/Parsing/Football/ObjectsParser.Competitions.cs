/*
 * Parses leagues, tournaments, their histories and schedules, and the standings and rounds that
 * they have in common. League and tournament parsers pass their own node to ParseStandings and
 * ParseRounds, which find the lists inside it and return them in order. The two top-level parsers,
 * for league data and tournaments data, also return null for a short reply, so null from them does
 * not prove that there is no competition. Rewards by finishing place are keyed from the place
 * number, not from a zero-based index.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Callers must not clear their stored league on null, since a short reply gives null as well.
    /// Places are the keys of the "rw" object, converted from text to numbers. When the reply
    /// leaves out the counts, four places are relegated and two promoted.
    /// </summary>
    public LeagueData? ParseLeagueData(JsonObject json) =>
        IsMissingOrShort(json)
            ? null
            : new(ParseStandings(json), ParseTycoonSummaries(json["reptysumlst"]))
            {
                RelegationCount = json.ReadInt("relg", 4),
                PromotionCount = json.ReadInt("prom", 2),
                ExtraPromotionCount = json.ReadInt("prom2"),
                League = ParseLeague(json["lg"]),
                CompetitionInfo = ParseCompetitionInfo(json["comptp"]),
                RewardsByPosition = json["rw"]
                    .AsMap<int, IReadOnlyList<Reward>>(JsonReading.ToInt, place => ParseRewardList(place, sort: true)),
            };

    public League? ParseLeague(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadText("id"),
                Layer = json.ReadInt("layr"),
                State = json.ReadEnum<LeagueState>("lgstt"),
                CurrentRound = json.ReadInt("rdnum"),
                Rounds = ParseRounds(json),
            };

    /// <summary>
    /// The latest finished league comes first.
    /// </summary>
    public LeaguesHistoryData? ParseLeaguesHistoryData(JsonObject json) =>
        json.IsNull
            ? null
            : new([
                .. json["rsltlst"]
                    ["rslt"]
                    .AsList(ParseLeagueHistoryData)
                    .OrderByDescending(league => league.CompletionTime),
            ]);

    /// <summary>
    /// A missing past league id becomes NoLeagueId, while a missing league id stays null, so the
    /// two need different tests.
    /// </summary>
    public LeagueHistoryData? ParseLeagueHistoryData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("lgid"),
                PastLeagueUUID = json.TryGetString("plgid") ?? NoLeagueId,
                Layer = json.ReadInt("layr"),
                CompletionTime = json.ReadTime("cmpttm"),
                Position = json.ReadInt("pos"),
                Rewards = ParseRewardList(json, sort: false),
            };

    public TournamentsData? ParseTournamentsData(JsonObject json) =>
        IsMissingOrShort(json)
            ? null
            : new([
                .. json["lst"]["trnmtcmp"].AsList(ParseTournamentComposite).OrderBy(entry => entry.TournamentTypeId),
            ]);

    /// <summary>
    /// The result exists even when the tournament inside it is null, which leaves the type and the
    /// best place usable on their own. A best place of -1 means that none was sent.
    /// </summary>
    public TournamentData? ParseTournamentComposite(JsonObject json) =>
        json.IsNull ? null : new(json.ReadInt("tpid"), json.ReadInt("bstplc", -1), ParseTournament(json["trnmt"]));

    /// <summary>
    /// Rewards arrive as a plain array, winner first, so the index is raised by one to give the
    /// place: three entries get the keys 1, 2 and 3. Without an array the map is empty, not null.
    /// </summary>
    public Tournament? ParseTournament(JsonObject json) =>
        json.IsNull
            ? null
            : new(ParseStandings(json))
            {
                Id = json.TryGetString("id"),
                TournamentTypeId = json.ReadInt("tpid"),
                CurrentRoundNum = json.ReadInt("rdnum"),
                State = json.ReadEnum<TournamentState>("trnmtstt"),
                Rounds = ParseRounds(json),
                RewardsByPosition = (ParseCompetitionRewards(json["comprw"], sort: true) ?? [])
                    .Index()
                    .ToDictionary(place => place.Index + 1, IReadOnlyList<Reward> (place) => place.Item),
            };

    public TournamentsHistoryData? ParseTournamentsHistoryData(JsonObject json) =>
        json.IsNull
            ? null
            : new([
                .. json["rsltlst"]
                    ["rslt"]
                    .AsList(ParseTournamentHistory)
                    .OrderByDescending(tournament => tournament.CompletionTime),
            ]);

    public TournamentHistoryData? ParseTournamentHistory(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("id"),
                TournamentTypeId = json.ReadInt("tpid"),
                State = json.ReadEnum<TournamentState>("trnmtstt"),
                CompletionTime = json.ReadTime("cmpttm"),
                Position = json.ReadInt("pos"),
                Rewards = ParseRewardList(json, sort: false),
            };

    /// <summary>
    /// Registered and active tournaments are lists, but there is at most one upcoming tournament,
    /// null when its node is.
    /// </summary>
    public TournamentsInfo? ParseTournamentsInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Registered = json["reg"].AsList(ParseTournamentScheduleInfo),
                Active = json["act"].AsList(ParseTournamentScheduleInfo),
                UpcomingScheduledTournament = ParseTournamentScheduleInfo(json["sch"]),
            };

    public TournamentScheduleInfo? ParseTournamentScheduleInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("id"),
                RegistrationType = json.ReadEnum<TournamentRegistrationType>("regtyp"),
                TournamentTypeId = json.RequireInt("tpid"),
                RegistrationStartTime = json.ReadTime("sregtm"),
                RegistrationEndTime = json.ReadTime("eregtm"),
                NextMatchTime = json.ReadTime("mtctm"),
                IconPath = json.TryGetString("regicn"),
            };

    /// <summary>
    /// A missing type becomes UNKNOWN, so it is not mistaken for a real competition.
    /// </summary>
    public CompetitionInfo? ParseCompetitionInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum("id", CompetitionType.UNKNOWN),
                MatchType = json.ReadEnum<MatchType>("mtctp"),
                Rounds = json.ReadInt("rdsnum"),
                Tycoons = json.ReadInt("tynum"),
            };

    /// <summary>
    /// A row is expected to have a tycoon summary, which is why that value alone goes through the
    /// null check. The goal difference and the points are taken as sent and not worked out from the
    /// other columns.
    /// </summary>
    public CompetitionStandingItem? ParseTournamentStandingItem(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TycoonSummary = ArgChecker.NotNull(ParseTycoonSummary(json["tysum"]), "tycoonSummary"),
                CompetitionType = json.ReadEnum("comptp", CompetitionType.UNKNOWN),
                Direction = json.ReadInt("dir"),
                Position = json.ReadInt("pos"),
                Wins = json.ReadInt("win"),
                Draws = json.ReadInt("drw"),
                Losses = json.ReadInt("lse"),
                GoalsFor = json.ReadInt("golfor"),
                GoalsAgainst = json.ReadInt("golagst"),
                GoalsDiff = json.ReadInt("goldif"),
                Points = json.ReadInt("pt"),
            };

    /// <summary>
    /// Sets no round or match number here. ParseRounds supplies them for a round without matches.
    /// </summary>
    public RoundData? ParseRoundData(JsonObject json) =>
        json.IsNull ? null : new(json["mtcsum"].AsList(ParseMatchSummary));

    /// <summary>The rewards of each finishing place, the winner's first.</summary>
    public Reward[][]? ParseCompetitionRewards(JsonObject json, bool sort) =>
        json.IsArray ? json.AsValues(place => ParseRewards(place, sort)) : null;

    // A short reply says that the client's copy is still current.
    private static bool IsMissingOrShort(JsonObject json) => json.IsNull || json.ReadBool("shrt");

    /// <summary>
    /// Sorts by the position that was sent, so the ranking rules stay with the server and no points
    /// are compared here.
    /// </summary>
    private CompetitionStandingItem[] ParseStandings(JsonObject owner) =>
        [.. owner["stndglst"]["itm"].AsList(ParseTournamentStandingItem).OrderBy(row => row.Position)];

    // An empty round has no numbers of its own, so it keeps its place after the round that the reply sent before it.
    private RoundData[] ParseRounds(JsonObject owner)
    {
        // Filled in the order of the reply, because each empty round takes its numbers from the
        // entry added just before it.
        var rounds = new List<RoundData>();
        foreach (var round in owner["mtcsumlst"]["rndlst"].AsList(ParseRoundData))
        {
            // If the reply holds round 1 match 1, an empty round and round 2 match 1, the empty
            // one is rebuilt with the numbers 1 and 1. Several empty rounds in a row all take the
            // same numbers, each from the copy before it. An empty round at the very start has
            // nothing to copy and is added as it is.
            rounds.Add(
                round.Matches.Count > 0 || rounds.Count == 0
                    ? round
                    : new RoundData(round.Matches, rounds[^1].RoundNum, rounds[^1].MatchNum)
            );
        }

        // Compares the round number first and the match number second, so round 1 match 2 comes
        // before round 2 match 1. OrderBy is stable, and that is what keeps an empty round behind
        // the one whose numbers it shares. An unstable sort such as List.Sort could swap them.
        return [.. rounds.OrderBy(round => (round.RoundNum, round.MatchNum))];
    }
}
