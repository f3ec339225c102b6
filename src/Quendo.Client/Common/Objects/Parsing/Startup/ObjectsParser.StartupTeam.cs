/*
 * Turns the server's startup JSON for player badges, formations, team styles, skills, injuries and
 * free transfer scouts into typed data. Table methods hand a row method to AsList, and the row
 * methods return null for a null row. FormationBonusKeys is the only field here, a fixed table
 * that ParseStartupFormationData loops over. ParseBadgeAttributes and ParsePotentialChances build
 * the nested collections of badges and scouts, casting numbers to enum members or building keys
 * from them.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Pairs each bonus key of a formation with the attribute it changes. An attribute may appear
    /// only once, since ToDictionary throws on a duplicate key; a further bonus needs just another
    /// row.
    /// </summary>
    private static readonly (string Key, PlayerAttributeType Attribute)[] FormationBonusKeys =
    [
        ("shbs", PlayerAttributeType.SHOOTING),
        ("spbs", PlayerAttributeType.SPEED),
        ("crbs", PlayerAttributeType.CREATIVITY),
        ("psbs", PlayerAttributeType.PASSING),
        ("tkbs", PlayerAttributeType.TACKLING),
        ("gkbs", PlayerAttributeType.GOALKEEPING),
    ];

    /// <summary>
    /// The tpattrlst object is keyed by numbers written as text: {"3": ["1", "4"]} becomes the key
    /// 3 with the attributes numbered 1 and 4.
    /// </summary>
    public StartupPlayerBadgesData? ParseStartupPlayerBadgesData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json["itm"].AsList(ParseStartupPlayerBadgeData),
                json["tpattrlst"].AsMap(JsonReading.ToInt, ParseBadgeAttributes)
            );

    /// <summary>
    /// Keys and properties do not pair up by name: bdglv fills Id while lv fills Level, and p1
    /// fills TotalVal while toteff fills RewardVal.
    /// </summary>
    public StartupPlayerBadgeData? ParseStartupPlayerBadgeData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.RequireEnum<PlayerBadgeType>("bdgtp"),
                Id = json.RequireInt("bdglv"),
                Level = json.ReadInt("lv"),
                TotalVal = json.ReadInt("p1"),
                RewardVal = json.ReadInt("toteff"),
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                AwardDescription = json.ReadString("rwdsc"),
            };

    public StartupFormationsData? ParseStartupFormationsData(JsonObject json) =>
        json.IsNull ? null : new(json.RequireArray("formations").AsList(ParseStartupFormationData));

    /// <summary>
    /// Attributes gets an entry for each row of FormationBonusKeys, because a missing bonus is read
    /// as 1 and then converted like a sent one. Attributes outside that table have no entry, so a
    /// direct lookup of one would throw.
    /// </summary>
    public StartupFormationData? ParseStartupFormationData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Formation = json.RequireEnum<Formation>("id"),
                Name = json.ReadString("nm"),
                UnlockLevel = json.ReadInt("frmnlv"),
                Positions = json["pos"].RequireArray("positions").AsEnums<PlayerPosition>(),
                Attributes = FormationBonusKeys.ToDictionary(
                    bonus => bonus.Attribute,
                    bonus => ConvertPlayerAttributePercentage(json.ReadDouble(bonus.Key, 1))
                ),
            };

    /// <summary>
    /// Null JSON gives an object with an empty list, not null, so callers need no null test; other
    /// JSON must pass RequireArray.
    /// </summary>
    public StartupTeamStylesData ParseStartupTeamStylesData(JsonObject json) =>
        new(json.IsNull ? [] : json.RequireArray("team styles").AsList(ParseStartupTeamStyleData));

    /// <summary>
    /// A missing effect becomes -1, which keeps it apart from a real 0.
    /// </summary>
    public StartupTeamStyleData? ParseStartupTeamStyleData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TeamStyle = json.RequireEnum<TeamStyle>("id"),
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                UnlockLevel = json.ReadInt("unlck"),
                Effect = json.ReadFloat("efct", -1),
            };

    /// <summary>Reads the startup object itself.</summary>
    public StartupSkillsData? ParseStartupSkillsData(JsonObject json) =>
        json.IsNull
            ? null
            : new(json["skltplst"].AsList(ParseStartupSkillData), json["skllvlst"].AsList(ParseStartupSkillLevel));

    /// <summary>
    /// Backstory is null when bstry is missing or -1; a 0 is kept and cast to the character with
    /// that number. Param1DefaultValue stays text, and both a missing and an empty p1dflt become
    /// "0". As with facilities, tylv is the unlock level and tlv the number of levels.
    /// </summary>
    public StartupSkillData? ParseStartupSkillData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.RequireEnum<SkillType>("id"),
                Family = json.ReadEnum("fmly", SkillFamily.TEAM),
                Backstory = json.ReadInt("bstry", -1) is not -1 and var backstory
                    ? (BackstoryCharacter)backstory
                    : null,
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                Order = json.ReadInt("ordr"),
                UnlockTycoonLevel = json.ReadInt("tylv"),
                NumOfLevels = json.ReadInt("tlv"),
                Param1DefaultValue = json.TryGetString("p1dflt") is { Length: > 0 } effect ? effect : "0",
                Param1AttributeGroup = json.TryGetString("p1grp"),
                BackstoryEffectStr = json.ReadString("bstryef"),
            };

    /// <summary>
    /// A level names its skill through skltp, which corresponds to the Type that
    /// ParseStartupSkillData reads from id; the id here is the row's own.
    /// </summary>
    public StartupSkillLevel? ParseStartupSkillLevel(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadInt("id"),
                Type = json.ReadEnum<SkillType>("skltp"),
                Level = json.ReadInt("lv"),
                SkillPoints = json.ReadInt("sklpt"),
                Param1 = json.ReadFloat("p1"),
            };

    /// <summary>
    /// Tests for an array rather than for null, so an object or a plain value also gives null
    /// instead of reaching AsList.
    /// </summary>
    public StartupInjuriesData? ParseStartupInjuriesData(JsonObject json) =>
        json.IsArray ? new(json.AsList(ParseStartupInjuryData)) : null;

    public StartupInjuryData? ParseStartupInjuryData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                Malus = json.ReadFloat("mls"),
                InjuryType = json.ReadEnum<InjuryType>("tp"),
            };

    public StartupFreeTransferData? ParseStartupFreeTransferData(JsonObject json) =>
        json.IsNull ? null : new(json.AsList(ParseStartupScoutData));

    /// <summary>
    /// The description marks line breaks as {nl}, which become real newlines here; name and
    /// subtitle are not converted. LastLevelGen, BasicTokens and AdvanceTokens fall back to -1, so
    /// 0 remains a real value, and a missing atrck is cast from -1. The whole scout object goes to
    /// ParsePotentialChances because the chances are flat keys on it, not a nested object.
    /// </summary>
    public StartupFreeTransferScoutData? ParseStartupScoutData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadText("id"),
                Category = json.ReadEnum<FreeTransferCategory>("cat"),
                Tier = json.ReadInt("tir", 1),
                Name = json.ReadText("nm"),
                Description = json.ReadString("dsc").Replace("{nl}", "\n"),
                Banner = json.TryGetString("bnr"),
                Subtitle = json.TryGetString("sub"),
                Order = json.ReadInt("ordr"),
                UnlockActionTracking = (ActionTrackingType)json.ReadInt("atrck", -1),
                UnlockTycoonLevel = json.ReadInt("unlck"),
                UnlockCycle = json.ReadInt("cycl"),
                RefreshMoney = json.ReadInt("mny"),
                RefreshCredit = json.ReadInt("crdt"),
                RefreshTickets = json.ReadInt("tcks"),
                InstantRefreshCost = json.ReadInt("rfcrdt"),
                LastLevelGen = json.ReadInt("llv", -1),
                BasicTokens = json.ReadInt("bsctckts", -1),
                AdvanceTokens = json.ReadInt("advtckts", -1),
                IsRefreshable = json.ReadBool("rfrshble"),
                IsGeneratable = json.ReadBool("isgen"),
                GeneratorQuality = json.ReadEnum("genql", PlayerQuality.BASIC),
                PlayerPotentialMap = ParsePotentialChances(json),
            };

    /// <summary>
    /// Each entry is read as text and then parsed. The cast does not check that the number has a
    /// named attribute.
    /// </summary>
    private static IReadOnlyList<PlayerAttributeType> ParseBadgeAttributes(JsonObject json) =>
        json.AsValues(attribute => (PlayerAttributeType)attribute.AsText().ToInt());

    /// <summary>
    /// Builds each key from the enum's number: the potential numbered 2 is read from "pot2perc", so
    /// renumbering PlayerPotential changes which keys are read. NONE is skipped, and so is a chance
    /// of 0 or less, so a reader of the map must expect missing potentials. Values stay
    /// percentages: 12.5 is stored as 12.5, not 0.125.
    /// </summary>
    private static Dictionary<PlayerPotential, float> ParsePotentialChances(JsonObject json) =>
        Enum.GetValues<PlayerPotential>()
            .Where(potential => potential != PlayerPotential.NONE)
            .Select(potential => (Potential: potential, Percent: json.ReadFloat($"pot{potential:D}perc")))
            .Where(chance => chance.Percent > 0)
            .ToDictionary();
}
