/*
 * Reads the club's facilities, budget, training and skills from the server's JSON.
 * ParseFacilitiesData builds each facility through ParseFacilityItem, which in turn gathers its
 * notifications, related matches and any vandalism. ParseBudgetData fills either a short or a full
 * budget, taking the income per source from the BudgetValueKeys table. ParseTrainingData reads the
 * factors shared by all bonuses once and hands them to ParseTrainingBonus for each entry. A null
 * node gives null throughout.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Links the JSON key of each total to its budget type. ParseBudgetData walks the whole table,
    /// so a new source needs only a row here. Each type may stand only once, because ToDictionary
    /// throws on a repeated key.
    /// </summary>
    private static readonly (string Key, BudgetItemType Type)[] BudgetValueKeys =
    [
        ("fltt", BudgetItemType.FACILITIES),
        ("plt", BudgetItemType.PLAYERS),
        ("tylvt", BudgetItemType.TYCOON_LEVEL),
        ("acht", BudgetItemType.ACHIEVEMENTS),
        ("trnmtt", BudgetItemType.TOURNAMENTS),
        ("lgt", BudgetItemType.LEAGUES),
        ("dlyrwt", BudgetItemType.DAILY_REWARDS),
        ("social_actions", BudgetItemType.SOCIAL),
        ("qstt", BudgetItemType.QUESTS),
    ];

    /// <summary>
    /// The fallbacks differ on purpose of meaning: -1 marks an upgrade factor that was not sent,
    /// while the builder count starts from 1.
    /// </summary>
    public FacilitiesData? ParseFacilitiesData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadDouble("upfct", -1),
                json.ReadDouble("hlprd"),
                json.ReadInt("tbldr", 1),
                json["fltitm"].AsList(ParseFacilityItem)
            );

    /// <summary>
    /// Two levels are kept apart: Level comes from actlv and CurrentLevel from lv. The vandalism
    /// details go through ParseVandalizeData, and stay null when its node is null.
    /// </summary>
    public FacilityItem? ParseFacilityItem(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum<FacilityType>("flttp"),
                Id = json.TryGetString("sid"),
                Level = json.ReadInt("actlv"),
                CurrentLevel = json.ReadInt("lv"),
                UnderAttack = json.ReadBool("atac"),
                IsBuilding = json.ReadBool("bld"),
                // Unlike other times, this one always comes in milliseconds.
                BuildEndTime = (long)json.ReadDouble("bldetm"),
                DefendUnits = json.ReadInt("defunt"),
                LevelId = json.ReadInt("fltlv"),
                UnlockLevel = json.ReadInt("tylv"),
                Budget = json.ReadInt("bgt"),
                FastUpgradeCost = json.ReadInt("fup"),
                VideoReductionTime = json.ReadInt("vdordctm"),
                CanFinalizeUpgrade = json.ReadBool("fnupg"),
                Notifications = json["ntf"].AsList(parseFacilityNotification),
                VandalizeData = ParseVandalizeData(json["atacfltd"]),
                FacilityRelatedData = parseFacilityRelatedData(json["rdata"]["fltrd"]),
                UpgradeHelpers = json["hlplst"].AsStrings(),
                ExcludedFriendIds = json["blclst"].AsStrings(),
            };

    /// <summary>
    /// A notification without an end time gets long.MaxValue, so any comparison with a real time
    /// finds it still running.
    /// </summary>
    public FacilityNotification? parseFacilityNotification(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.RequireEnum<FacilityNotificationType>("tp"),
                json.ReadTime("tm"),
                json.ReadTime("etm", long.MaxValue),
                json.TryGetString("txt")
            );

    /// <summary>
    /// The two matches are read through ParseOrSkip and not directly by ParseInGameEvent. Credit
    /// cost and item type use -1 for a missing value, so a sent 0 stays distinct.
    /// </summary>
    public FacilityRelatedData? parseFacilityRelatedData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Time = json.ReadTime("tm"),
                EndTime = json.ReadTime("etm"),
                CreditCost = json.ReadInt("crdt", -1),
                TimeList = json["tmlst"].AsValues(time => ParseEpochTime(time)),
                PreviousMatch = ParseOrSkip(json["pvmtc"]["evnt"], ParseInGameEvent),
                NextMatch = ParseOrSkip(json["nxmtc"]["evnt"], ParseInGameEvent),
                ItemTypeId = json.ReadInt("itm", -1),
                Cap = json.ReadInt("cap"),
            };

    public BudgetData? ParseBudgetData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // The totals are read for every budget, since both forms carry them.
        var budget = new BudgetData
        {
            IsPartial = json.ReadBool("shrt"),
            TotalIncome = json.ReadLong("tin"),
            TotalExpense = json.ReadLong("tex"),
        };
        // A partial budget stops at the totals, and its remaining members keep the defaults of
        // BudgetData. Check IsPartial before relying on them.
        if (!budget.IsPartial)
        {
            budget.IncomeCapability = json.ReadLong("incp");
            budget.IsAutoCollecting = json.ReadBool("autoclct");
            budget.AutoCollectCost = json.ReadLong("autoclctcrdt");
            budget.AutoCollectFinishTime = json.ReadTime("autoclctftm");
            // Every type in the table gets an entry, so a full budget can be looked up by any of
            // those types.
            budget.Values = BudgetValueKeys.ToDictionary(entry => entry.Type, entry => json.ReadLong(entry.Key));
            budget.BudgetItems = json["bgtitmlst"]["itm"].AsList(ParseBudgetItem);
        }

        return budget;
    }

    /// <summary>
    /// The player fields are read for every item, whatever its type; the quality falls back to
    /// BASIC.
    /// </summary>
    public BudgetItem? ParseBudgetItem(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum<BudgetItemType>("bgttp"),
                Name = json.ReadString("nm"),
                Budget = json.ReadLong("bgt"),
                Param1 = json.TryGetString("p1"),
                TargetTypeId = json.ReadInt("trgttp"),
                TargetId = json.TryGetString("trgt"),
                NextLevelBudgetGain = json.ReadLong("nlvbgt"),
                Position = json.ReadInt("pos"),
                PlayerLevel = json.ReadInt("plcls"),
                PlayerQuality = json.ReadEnum("plqlt", PlayerQuality.BASIC),
                PlayerPotential = json.ReadEnum<PlayerPotential>("plpot"),
                PlayerPosition = json.ReadEnum<PlayerPosition>("plpos"),
                PlayerAvatar = ParsePlayerAvatar(json["pavtr"]),
            };

    public TrainingData? ParseTrainingData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // These two stand on the training node and not on each bonus, so they are read once and
        // captured by the lambda below. A missing backstory bonus counts as 1, which changes
        // nothing when used as a multiplier.
        var backstoryBonus = json.ReadFloat("bckbnus", 1);
        var talentFactor = json.TryGetDouble("talfac");
        return new()
        {
            NextTrainingUpdateTime = json.ReadTime("uptm"),
            MaxTrainingPoints = json.ReadInt("mxtrn", 10),
            TrainingBonus = json["bnuslst"]
                ["bnus"]
                .AsList(bonus => ParseTrainingBonus(bonus, backstoryBonus, talentFactor)),
        };
    }

    /// <summary>
    /// The arguments are matched by position and several are plain numbers, so a swapped pair could
    /// still compile.
    /// </summary>
    public TrainingBonus? ParseTrainingBonus(JsonObject json, float backstoryBonus, double talentFactor) =>
        json.IsNull
            ? null
            : new(
                json.RequireEnum<PlayerAttributeType>("id"),
                json.ReadFloat("bnus"),
                json.ReadFloat("untv"),
                json.ReadLong("oval"),
                json.ReadLong("mntrain"),
                backstoryBonus,
                talentFactor
            );

    /// <summary>
    /// The skill levels become a map from skill type to whole number, while the unlock level falls
    /// back to 1.
    /// </summary>
    public SkillsData? ParseSkillsData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadInt("bstrychng"),
                json.ReadInt("bckunlv", 1),
                json["skldct"].AsEnumMap<SkillType, int>(level => level.Integer)
            );
}
