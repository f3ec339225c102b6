/*
 * Turns the server's startup JSON for items, facilities, chests, emblems, level rewards and
 * tutorial stories into typed data objects. A table method hands a row method to AsList or
 * AsValues, so ParseStartupFacilitiesData builds its two lists through ParseFacilityData and
 * ParseFacilityLevelData. The ids of facilities, levels, chests and emblem parts go through the
 * Require readers, descriptive fields through the Read ones. The methods keep no state between
 * calls, so their order does not matter.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>Reads the startup object itself; null unless it has both the items and their categories.</summary>
    public StartupItemsData? ParseStartupItemsData(JsonObject json)
    {
        // Both lists are tested before any row is parsed, so one without the other gives null, not
        // half a table. An empty array still counts as present.
        var items = json["itmtyplst"]["itmtp"];
        var categories = json["itmcatlst"]["itmcat"];
        return items.IsArray && categories.IsArray
            ? new(items.AsList(ParseItem), categories.AsList(ParseItemCategory))
            : null;
    }

    /// <summary>Reads the startup object itself, which must have both facility lists.</summary>
    public StartupFacilitiesData? ParseStartupFacilitiesData(JsonObject json)
    {
        // Null JSON gives null, while an object that lacks one of the lists goes on to
        // RequireArray.
        if (json.IsNull)
        {
            return null;
        }

        // Both lists are built before their lengths are compared. With 12 types and 0 levels the
        // two tests differ, so a JsonException says that the types have no levels; with 0 and 0
        // they agree, and two empty lists are accepted.
        var types = json["flttplst"].RequireArray("facility types").AsList(ParseFacilityData);
        var levels = json["fltlvlst"].RequireArray("facility levels").AsList(ParseFacilityLevelData);

        // Once cached, such a table would keep every upgrade shut, or the city empty, until the server's next version.
        return (types.Length == 0) != (levels.Length == 0)
            ? throw new JsonException(
                types.Length == 0 ? "The facility levels have no types." : "The facility types have no levels."
            )
            : new(types, levels);
    }

    /// <summary>
    /// The keys tlv and tylv differ by one letter: tlv fills Levels, tylv fills UnlockLevel.
    /// </summary>
    public StartupFacilityData? ParseFacilityData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.RequireEnum<FacilityType>("id"),
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                FacilityLevelFormat = json.ReadString("p1fgp"),
                Levels = json.ReadInt("tlv"),
                UnlockLevel = json.ReadInt("tylv"),
                UnlockQuestLevel = json.ReadInt("qlv"),
            };

    /// <summary>
    /// The facility that a level belongs to comes from flttp; id is the row's own number.
    /// </summary>
    public StartupFacilityLevel? ParseFacilityLevelData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                FacilityType = json.ReadEnum<FacilityType>("flttp"),
                Level = json.ReadInt("lv"),
                Quality = json.ReadEnum<FacilityQuality>("qlt"),
                Tier = json.ReadFloat("tir"),
                Budget = json.ReadLong("bgt"),
                Price = json.ReadLong("mny"),
                Param1 = json.ReadFloat("p1"),
                UpgradeTime = json.ReadLong("uptm"),
            };

    /// <summary>
    /// Chances come as three float lists and three single floats (crdtp, bsctck, advtck), while
    /// crdt and mny are whole amounts.
    /// </summary>
    public StartupChestData? ParseStartupChestData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                Name = json.ReadString("nm"),
                Description = json.ReadString("dsc"),
                Category = json.ReadEnum("cat", ChestCategoryType.Kit),
                Tier = json.ReadInt("tir"),
                Cost = json.ReadInt("cost"),
                ConstItemsProbList = json["cnstitms"].AsFloats(),
                DarkvaleProbList = json["attitms"].AsFloats(),
                BoostersProbList = json["bstitms"].AsFloats(),
                Credit = json.ReadInt("crdt"),
                CreditProb = json.ReadFloat("crdtp"),
                Money = json.ReadInt("mny"),
                FreeTransferBasicTokenProb = json.ReadFloat("bsctck"),
                FreeTransferAdvancedTokenProb = json.ReadFloat("advtck"),
            };

    public StartupEmblemData? ParseStartupEmblemData(JsonObject json) =>
        json.IsNull ? null : new(json.RequireArray("emblem parts").AsValues(ParseEmblemComponent));

    /// <summary>
    /// The whole level object goes to ParseRewardList because the rewards sit beside lv, not under
    /// a key of their own.
    /// </summary>
    public StartupLevelData? ParseStartupLevelData(JsonObject json) =>
        json.IsNull ? null : new() { Level = json.RequireInt("lv"), Rewards = ParseRewardList(json, sort: false) };

    /// <summary>
    /// The four single numbers fall back to -1, which keeps a missing value apart from a real 0.
    /// </summary>
    public StartupLevelRewardsData ParseStartupLevelRewardsData(JsonObject json) =>
        new()
        {
            ChestStartingLevel = json.ReadInt("chstslv", -1),
            ChestLevelGap = json.ReadInt("chstlvgp", -1),
            ChestAdditionalLevels = json["chstlvs"].AsInts(),
            FreeTransferTokenStartLevel = json.ReadInt("fttokslv", -1),
            FreeTransferTokenLevelGap = json.ReadInt("fttokslvgp", -1),
            FreeTransferTokenAdditionalLevels = json["fttokslvs"].AsInts(),
        };

    public StartupTutorialStoriesData? ParseStartupTutorialStoriesData(JsonObject json) =>
        json.IsNull ? null : new(json.AsList(ParseStartupTutorialStoryData));

    /// <summary>
    /// A story without flttp falls back to TACTICS, so it looks the same as one that names that
    /// facility.
    /// </summary>
    public StartupTutorialStoryData? ParseStartupTutorialStoryData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadInt("id"),
                Priority = json.ReadInt("prty"),
                MinClientVersion = json.ReadFloat("minver"),
                FacilityType = json.ReadEnum("flttp", FacilityType.TACTICS),
            };

    /// <summary>
    /// Takes no null branch and returns a value for its element, hence AsValues in the caller;
    /// nullable row parsers such as ParseFacilityData go to AsList. The unlock description may be
    /// null.
    /// </summary>
    private static EmblemComponent ParseEmblemComponent(JsonObject json) =>
        new(
            json.RequireInt("id"),
            json.ReadEnum<EmblemComponentType>("tp"),
            json.ReadInt("srt"),
            json.ReadInt("crdt"),
            json.TryGetString("unlckdsc")
        );
}
