/*
 * Turns match JSON into reports, matches, short summaries and the team data of a coming match.
 * ParseMatchReport is the widest path: it reads the match, builds both sides through
 * ParseMatchSide and adds the players who have match events. Two static key tables drive the
 * statistics, so a new statistic is added there and not in the parsers. The public parsers of team
 * stats and extras only add a null check to private readers; ParseTeam calls the extras reader
 * directly because it has already required an object.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Pairs each statistic with its home and away keys, so that ParseMatch fills both dictionaries
    /// from one table. A statistic may appear only once, since ToDictionary throws on a repeated
    /// key.
    /// </summary>
    private static readonly (MatchStatType Stat, string HomeKey, string AwayKey)[] MatchStatKeys =
    [
        (MatchStatType.Goals, "hgol", "agol"),
        (MatchStatType.TackleCompletion, "htcl", "atcl"),
        (MatchStatType.FreeKicks, "hfkck", "afkck"),
        (MatchStatType.Fouls, "hfls", "afls"),
        (MatchStatType.PassCompletion, "hpas", "apas"),
        (MatchStatType.Corners, "hcrn", "acrn"),
        (MatchStatType.Shots, "hsht", "asht"),
        (MatchStatType.Possession, "hpos", "apos"),
    ];

    /// <summary>
    /// Maps the keys of a team's overall values to attributes for ReadTeamStats. These differ from
    /// the short keys in AttributeKeys, which belong to single players, so the two tables cannot be
    /// swapped.
    /// </summary>
    private static readonly (string Key, PlayerAttributeType Attribute)[] TeamStatKeys =
    [
        ("ovalsh", PlayerAttributeType.SHOOTING),
        ("ovalcr", PlayerAttributeType.CREATIVITY),
        ("ovalsp", PlayerAttributeType.SPEED),
        ("ovalps", PlayerAttributeType.PASSING),
        ("ovaltk", PlayerAttributeType.TACKLING),
        ("ovalgk", PlayerAttributeType.GOALKEEPING),
        ("ovalloy", PlayerAttributeType.LOYALTY),
        ("ovaltal", PlayerAttributeType.TALENT),
        ("ovallead", PlayerAttributeType.LEADERSHIP),
        ("ovalintel", PlayerAttributeType.INTELLIGENCE),
        ("ovaltem", PlayerAttributeType.TEMPERAMENT),
        ("ovalfit", PlayerAttributeType.FITNESS),
    ];

    /// <summary>
    /// A null report gives null, but a report without a match is an error: the sides and players
    /// mean nothing without it.
    /// </summary>
    public MatchReport? ParseMatchReport(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // ParseMatch returns null for a null node, and NotNull stops the parse here instead of
        // letting a report carry a null match.
        var match = ArgChecker.NotNull(ParseMatch(json["mtc"]), "match");
        var home = ParseMatchSide(json["hty"], json["syn1"], json["hstat"], json["hmfct"]);
        var away = ParseMatchSide(json["aty"], json["syn2"], json["astat"], json["amfct"]);
        // Only summaries built from a "mtcevnt" node are PlayerMatchSummary objects, so OfType
        // drops players without one. The rest are sorted by position, then substitute minute, then
        // injury type, each later value deciding only ties in the earlier ones. The query is lazy
        // and runs once, when it is spread into the report below.
        var players = ParsePlayerSummaries(json)
            .OfType<PlayerMatchSummary>()
            .OrderBy(player => (player.Position, player.SubstituteMinute, player.InjuryType));
        return new(match, home, away, [.. players])
        {
            MatchNumber = json.ReadInt("exhcnt"),
            CompetitionId = json.ReadText("compid"),
            CompetitionName = json.ReadText("nm"),
            CompetitionTypeId = json.ReadInt("comptpid", 1),
            ChestCollected = json.ReadBool("haschst"),
            ExhibitionChestPoints = json.ReadInt("chstpnts"),
            ExhibitionsChestData = ParseExhibitionChestData(json["chst"]),
            AdAgencyData = ParseAdAgencyData(json["adagncy"]),
        };
    }

    /// <summary>
    /// Formations, styles, goal probabilities and advantages default to -1, which keeps a missing
    /// value apart from a real 0. Rewards are read from the match object itself, not from a child
    /// node.
    /// </summary>
    public Match? ParseMatch(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadText("id"),
                Type = json.ReadEnum<MatchType>("mtctp"),
                Status = json.ReadEnum<MatchStatus>("sts"),
                Time = json.ReadTime("mtctm"),
                Length = json.ReadInt("len"),
                IsUnderWay = json.ReadBool("undrwy"),
                PlayedOutTime = json.ReadTime("plydout"),
                AutomaticWinTycoonId = json.TryGetString("autown"),
                HomeMatchStats = MatchStatKeys.ToDictionary(keys => keys.Stat, keys => json.ReadInt(keys.HomeKey)),
                AwayMatchStats = MatchStatKeys.ToDictionary(keys => keys.Stat, keys => json.ReadInt(keys.AwayKey)),
                HomeMatchStatsTimeTables = ParseTimeTables(json["hcrntm"], json["hshttm"]),
                AwayMatchStatsTimeTables = ParseTimeTables(json["acrntm"], json["ashttm"]),
                HomeFormationId = json.ReadInt("hfor", -1),
                AwayFormationId = json.ReadInt("afor", -1),
                HomeTeamStyleId = json.ReadInt("htst", -1),
                AwayTeamStyleId = json.ReadInt("atst", -1),
                HomeGoalsProbability = json.ReadFloat("hgolprb", -1),
                AwayGoalsProbability = json.ReadFloat("agolprb", -1),
                HomeAdvantage = json.ReadFloat("hmadv", -1),
                AwayAdvantage = json.ReadFloat("awadv", -1),
                RewardsMultiplier = json.ReadInt("mult", 1),
                Rewards = ParseRewardList(json, sort: true),
            };

    /// <summary>
    /// Null here means that no stats were sent, which differs from a dictionary whose values are
    /// defaults.
    /// </summary>
    public Dictionary<PlayerAttributeType, long>? ParseTeamStats(JsonObject json) =>
        json.IsNull ? null : ReadTeamStats(json);

    public MatchTeamDataExtraFields? ParseMatchTeamDataExtraFields(JsonObject json) =>
        json.IsNull ? null : ReadTeamExtras(json);

    /// <summary>The teams of a coming match by tycoon id.</summary>
    public Dictionary<string, MatchTeamData>? ParseMatchTeamData(JsonObject json) =>
        json.IsDictionary ? json.AsMap(tycoonId => tycoonId, ParseTeam) : null;

    /// <summary>
    /// The time is read as a double and cast to long, which cuts off any fraction; the other match
    /// times go through ReadTime.
    /// </summary>
    public MatchSummary? ParseMatchSummary(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("id"),
                CompetitionId = json.TryGetString("compid"),
                MatchKey = json.TryGetString("mtckey"),
                MatchListId = json.TryGetString("mtclst"),
                HomeTeamTycoonId = json.TryGetString("hty"),
                AwayTeamTycoonId = json.TryGetString("aty"),
                HomeTeamGoals = json.ReadInt("hgol"),
                AwayTeamGoals = json.ReadInt("agol"),
                RoundNum = json.ReadInt("rdnum"),
                RoundMatchNum = json.ReadInt("mtcnum"),
                Status = json.ReadEnum<MatchStatus>("mtcsts"),
                Time = (long)json.ReadDouble("mtctm"),
            };

    /// <summary>
    /// The result has an entry for every attribute in the table, even when its key is missing from
    /// the JSON.
    /// </summary>
    private static Dictionary<PlayerAttributeType, long> ReadTeamStats(JsonObject json) =>
        TeamStatKeys.ToDictionary(stat => stat.Attribute, stat => json.ReadLong(stat.Key));

    /// <summary>
    /// The four nodes are passed separately because the report keeps them under different keys for
    /// home and away. Any of them may be null, which leaves the matching property to the null
    /// result of its parser.
    /// </summary>
    private MatchSide ParseMatchSide(JsonObject tycoon, JsonObject syndicate, JsonObject stats, JsonObject extras) =>
        new()
        {
            Tycoon = ParseTycoonSummary(tycoon),
            Syndicate = ParseSyndicateSummary(syndicate),
            TeamStats = ParseTeamStats(stats),
            ExtraFields = ParseMatchTeamDataExtraFields(extras),
        };

    /// <summary>
    /// Corners and shots are the two statistics with a time table, so a lookup of any other
    /// MatchStatType in this dictionary fails.
    /// </summary>
    private static Dictionary<MatchStatType, IReadOnlyList<int>> ParseTimeTables(
        JsonObject corners,
        JsonObject shots
    ) => new() { [MatchStatType.Corners] = corners.AsInts(), [MatchStatType.Shots] = shots.AsInts() };

    // The attributes, keyed by their numbers, lie among the extra fields.
    private static MatchTeamData ParseTeam(JsonObject json)
    {
        Dictionary<PlayerAttributeType, long> attributes = [];
        foreach (var (key, value) in json.RequireObject("team values").Members())
        {
            // A key such as "12" is an attribute number, while "avglv" is left for ReadTeamExtras.
            // The length check matters because All is true for an empty key, which would then be
            // parsed as a number.
            if (key.Length > 0 && key.All(char.IsAsciiDigit))
            {
                // The value goes through its text before it becomes a long. Assigning by index
                // lets a later key for the same number, such as "05" after "5", replace the
                // earlier one instead of throwing.
                attributes[(PlayerAttributeType)key.ToInt()] = value.AsText().ToLong();
            }
        }

        return new(attributes, ReadTeamExtras(json));
    }

    /// <summary>
    /// Does no null check of its own, so callers make sure of the node first. Formation and style
    /// fall back to None, and -1 marks a missing out-of-position count or advantage.
    /// </summary>
    private static MatchTeamDataExtraFields ReadTeamExtras(JsonObject json) =>
        new()
        {
            Formation = json.ReadEnum("frmn", Formation.None),
            TeamStyle = json.ReadEnum("tmsty", TeamStyle.None),
            AverageLevel = json.ReadInt("avglv"),
            AverageQuality = json.ReadEnum<PlayerQuality>("avgql"),
            IsBalanced = json.ReadBool("isbal"),
            AgeMalusPlayers = json.ReadInt("plagem"),
            InjuredPlayers = json.ReadInt("plinj"),
            OutOfPositionPlayers = json.ReadInt("plnpos", -1),
            HomeAdv = json.ReadFloat("hadv", -1),
            AwayAdv = json.ReadFloat("aadv", -1),
            TrainingStatus = json.ReadEnum<TrainingStatus>("trnsts"),
            FixedTeamStats = json["fxattrs"].AsEnumMap<PlayerAttributeType, long>(total => total.Long),
        };
}
