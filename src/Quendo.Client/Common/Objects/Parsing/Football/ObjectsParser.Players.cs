/*
 * Turns player JSON into a full Player or a shorter PlayerSummary, the latter as a
 * PlayerMatchSummary when match events are present. Both paths first create the object with its
 * position and then call ReadSharedPlayerValues for the keys they have in common; keys that
 * differ, such as those of id, level and injury, stay in the two parsers. Attributes are read
 * through key tables by ReadAttributes. The last step differs: a full player recalculates its base
 * attributes, while a summary has its xp checked.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// The limit only triggers a warning in ParsePlayerSummary; a higher xp is kept as it came.
    /// </summary>
    private const float MaxPlayerXp = 100;

    /// <summary>
    /// Short keys of the twelve attributes, used for current values and for potential forecasts.
    /// ReadAttributes adds them one by one, so an attribute listed twice would throw.
    /// </summary>
    private static readonly (string Key, PlayerAttributeType Attribute)[] AttributeKeys =
    [
        ("sh", PlayerAttributeType.SHOOTING),
        ("cr", PlayerAttributeType.CREATIVITY),
        ("ps", PlayerAttributeType.PASSING),
        ("sp", PlayerAttributeType.SPEED),
        ("tk", PlayerAttributeType.TACKLING),
        ("gk", PlayerAttributeType.GOALKEEPING),
        ("intel", PlayerAttributeType.INTELLIGENCE),
        ("loy", PlayerAttributeType.LOYALTY),
        ("tem", PlayerAttributeType.TEMPERAMENT),
        ("lead", PlayerAttributeType.LEADERSHIP),
        ("tal", PlayerAttributeType.TALENT),
        ("fit", PlayerAttributeType.FITNESS),
    ];

    /// <summary>
    /// Base values use number texts as keys and cover six attributes only, so a lookup of LOYALTY
    /// or FITNESS in BaseAttributes fails.
    /// </summary>
    private static readonly (string Key, PlayerAttributeType Attribute)[] BaseAttributeKeys =
    [
        ("5", PlayerAttributeType.SHOOTING),
        ("4", PlayerAttributeType.CREATIVITY),
        ("1", PlayerAttributeType.PASSING),
        ("3", PlayerAttributeType.SPEED),
        ("2", PlayerAttributeType.TACKLING),
        ("0", PlayerAttributeType.GOALKEEPING),
    ];

    public Player? ParsePlayer(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // Multipliers default to 1, which changes nothing, while -1 marks a skill effect, level or
        // cost that was not sent. An "itmst" node takes precedence over "itms" for the item set,
        // and if it parses to null the player gets an empty set rather than null. The injury is an
        // object under "injtp" here, whereas the summary keeps only the type number under that
        // key.
        var player = new Player(json.ReadEnum<PlayerPosition>("pos"))
        {
            Id = json.ReadString("id"),
            Level = json.ReadInt("bgtlv"),
            AgeMalus = json.ReadFloat("agemal", 1),
            AgeBaseMalus = json.ReadFloat("bsagemal", 1),
            AgeReductions = json.ReadInt("agerdn"),
            UnlockedItemSlots = json.ReadInt("slots"),
            FastRecoveryCost = json.ReadInt("frcvr"),
            LastAgeIncrease = json.ReadTime("bday"),
            InactiveMalus = json.ReadFloat("inactmal", 1),
            DefendSkillEffect = json.ReadFloat("defeff", -1),
            LoyaltySkillEffect = json.ReadFloat("loyeff", -1),
            TycoonLevel = json.ReadInt("tylv", -1),
            DevCost = json.ReadInt("devmny", -1),
            Toughness = json.ReadFloat("tou"),
            GenFactors = json["genfac"].AsMap(ParseAttributeName, value => (float)value.Double),
            QuestsEffects = json["qstbns"].AsMap(ParseAttributeName, value => (float)value.Double),
            MentalItemsUse = json["spitmd"].AsMap(ParseAttributeName, value => value.Integer),
            ItemBonus = json["itmbns"].AsEnumMap<PlayerAttributeType, float>(value => (float)value.Double),
            BaseAttributes = ReadAttributes(json["battr"], BaseAttributeKeys),
            Injury = ParsePlayerInjury(json["injtp"]),
            InjuryStory = ParsePlayerInjuryStory(json["injd"]),
            AttackInfo = ParsePlayerAttackInfo(json["atac"]),
            DevelopmentInfo = ParsePlayerDevelopmentInfo(json),
            History = ParsePlayerHistory(json),
            ItemSet = json.TryGetValue("itmst") is { } items
                ? ParseItemSet(items) ?? new ItemSet([])
                : ParsePlayerItemSet(json["itms"]),
            Bribes = json["brblst"]["itm"].AsList(ParsePlayerBribeInfo),
            Cards = json["cards"]["itm"].AsList(ParsePlayerCard),
            Badges = json["bdgsumlst"]["itm"].AsList(ParsePlayerBadge),
        };
        // Needs the finished object, because the shirt colours depend on the position given to the
        // constructor.
        ReadSharedPlayerValues(json, player);
        // Must stay last: Attributes is filled by the call above, so an earlier calculation would
        // work on a player that is only partly read.
        player.CalcAffectedBaseAttributes();
        return player;
    }

    /// <summary>
    /// A player's short form, which is a <see cref="PlayerMatchSummary"/> when it carries match events.
    /// </summary>
    public PlayerSummary? ParsePlayerSummary(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var position = json.ReadEnum<PlayerPosition>("pos");
        // The presence of "mtcevnt" alone decides the type, and ParseMatchReport relies on that
        // type to pick its players.
        var summary = json["mtcevnt"].IsNull ? new PlayerSummary(position) : ParseMatchLine(json, position);
        // Id and level are set after this call because the short form keeps them under "plid" and
        // "plcls", not under the keys of the full player.
        ReadSharedPlayerValues(json, summary);
        summary.Id = json.ReadString("plid");
        summary.Level = json.ReadInt("plcls");
        summary.Injury = ParseSummaryInjury(json);
        summary.DevelopmentInfo = ParsePlayerDevelopmentInfo(json);
        summary.FacilityBonuses = json["facbns"].AsEnumMap<PlayerAttributeType, long>(value => value.Long);
        summary.PlayerPotentialForecast = ParsePlayerPotentialForecast(json["forc"]);
        // A missing xp is -1 and passes quietly. The message also gives the value read again as a
        // double, which shows digits lost in the float.
        if (summary.Xp > MaxPlayerXp)
        {
            Log.WarnFormat("Player with xp over 100: {0} {1} {2}", summary.FullName, summary.Xp, json.ReadDouble("xp"));
        }

        return summary;
    }

    /// <summary>
    /// Player info is a comma-separated list, and empty entries are dropped: "a,,b" gives two
    /// entries and an empty text gives none, where a plain Split would give one empty string.
    /// </summary>
    public MatchEvent? ParseMatchEvent(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadEnum<MatchEventType>("evnttp"),
                json.ReadInt("evnttm"),
                json.ReadText("plinf").Split(',', StringSplitOptions.RemoveEmptyEntries),
                json.ReadText("evntxinf")
            );

    /// <summary>All twelve attributes, each -1 when it is missing.</summary>
    public Dictionary<PlayerAttributeType, long>? ParsePlayerAttributes(JsonObject json) =>
        json.IsNull ? null : ReadAttributes(json, AttributeKeys);

    /// <summary>
    /// Combines separate booleans into one flags value. Two keys, "btmtrn" and "inbtm", set the
    /// same flag, so either is enough. If nothing is set the result is Free, and "isdev" with
    /// "rcard" gives InDevelopment and HasRedCards together.
    /// </summary>
    public PlayerStatus ParsePlayerStatus(JsonObject json)
    {
        return Flag("isdev", PlayerStatus.InDevelopment)
            | Flag("btmtrn", PlayerStatus.InBTeamTraining)
            | Flag("inbtm", PlayerStatus.InBTeamTraining)
            | Flag("inlnup", PlayerStatus.InLineup)
            | Flag("rcard", PlayerStatus.HasRedCards)
            | Flag("insyn", PlayerStatus.InSyndicate);

        PlayerStatus Flag(string key, PlayerStatus flag) => json.ReadBool(key) ? flag : PlayerStatus.Free;
    }

    /// <summary>A factor as the whole percent that it adds: 1.25 gives 25.</summary>
    public float ConvertPlayerAttributePercentage(double factor) => MathF.Round((float)(factor - 1) * 100);

    /// <summary>
    /// Used for maps keyed by attribute name, so "shooting" and "SHOOTING" both match. An unknown
    /// name throws and fails the whole player.
    /// </summary>
    private static PlayerAttributeType ParseAttributeName(string name) =>
        Enum.Parse<PlayerAttributeType>(name, ignoreCase: true);

    /// <summary>
    /// The result has an entry for every key in the table, so readers can index it without a check
    /// but must expect the missing marker as a value.
    /// </summary>
    private static Dictionary<PlayerAttributeType, long> ReadAttributes(
        JsonObject json,
        (string Key, PlayerAttributeType Attribute)[] keys
    )
    {
        var values = new Dictionary<PlayerAttributeType, long>(AttributeKeys.Length);
        foreach (var (key, attribute) in keys)
        {
            values.Add(attribute, json.ReadLong(key, DEFAULT_MISSING_INT));
        }

        return values;
    }

    /// <summary>
    /// The short form spreads the injury over flat keys of the player, so name, start time and
    /// malus stay unset here. A missing "injtp" counts as healthy, but once a type is given "injid"
    /// is required.
    /// </summary>
    private static PlayerInjury? ParseSummaryInjury(JsonObject json)
    {
        var type = json.ReadEnum("injtp", InjuryType.NONE);
        return type == InjuryType.NONE
            ? null
            : new()
            {
                Id = json.RequireInt("injid"),
                Type = type,
                EndTime = json.ReadTime("injtm"),
            };
    }

    private static (Color, Color) ParseShirtColors(JsonObject json, PlayerPosition position)
    {
        var first = ParseColor(json["nc1"]);
        var second = ParseColor(json["nc2"]);
        // Black for both colours is taken as no choice made, and the position then decides. If
        // only one is black, the pair is kept as sent.
        if (first == Color.Black && second == Color.Black)
        {
            Colors.DefaultPlayerColorByPosition(position, out first, out second);
        }

        return (first, second);
    }

    /// <summary>
    /// Sets what Player and PlayerSummary share through PlayerBase. The position must already be
    /// set, and values assigned here replace those given earlier, including any set while match
    /// events were applied.
    /// </summary>
    private void ReadSharedPlayerValues(JsonObject json, PlayerBase player)
    {
        player.TycoonId = json.ReadString("tyid");
        player.FullName = ParseFullName(json, out var firstName, out var lastName);
        player.FirstName = firstName;
        player.LastName = lastName;
        player.Age = json.ReadInt("age");
        player.PlayerMentalQuality = json.ReadEnum("qlt", PlayerQuality.BASIC);
        player.Potential = json.ReadEnum<PlayerPotential>("pot");
        player.Budget = json.ReadInt("bgtvl");
        player.Price = json.ReadLong("mny");
        player.TotalCost = json.ReadLong("totmny", -1);
        // The -1 keeps a missing xp, like a missing total cost above, apart from a real 0.
        player.Xp = json.ReadFloat("xp", -1);
        player.YoungTalent = json.ReadBool("ygtal");
        player.YoungTalentAttrList = json["ygtalattr"].AsEnums<PlayerAttributeType>();
        player.Status = ParsePlayerStatus(json);
        player.Attributes = ReadAttributes(json, AttributeKeys);
        player.Avatar = ParsePlayerAvatar(json["pavtr"]);
        (player.Color1, player.Color2) = ParseShirtColors(json, player.Position);
        player.SyndicateId = json.TryGetString("synid");
        player.SyndicateLockTime = json.ReadTime("synlocktm");
        player.IsSyndicateLockPending = json.ReadBool("synlockpen");
    }

    /// <summary>
    /// Events lie inside "mtcevnt", but rating, xp gain and badges are read from the player object
    /// around it, which is why the whole object is passed in.
    /// </summary>
    private PlayerMatchSummary ParseMatchLine(JsonObject json, PlayerPosition position)
    {
        var match = json["mtcevnt"];
        // Sorting by time matters because the events are applied to the summary in this order
        // below.
        var events = match["evnt"].AsList(ParseMatchEvent).OrderBy(matchEvent => matchEvent.Time);
        var summary = new PlayerMatchSummary(position, [.. events])
        {
            IsBribed = match.ReadBool("brb"),
            Rating = json.ReadLong("rtng"),
            XPGain = json.ReadFloat("xpgain", -1),
            Badges = json["bdglst"].AsInts(),
        };
        foreach (var matchEvent in summary.MatchEvents)
        {
            // Runs before the caller sets id, name and the other shared values, so UpdatePlayer
            // can rely only on the position, the events and the four values above.
            MatchEvent.UpdatePlayer(matchEvent, summary);
        }

        return summary;
    }
}
