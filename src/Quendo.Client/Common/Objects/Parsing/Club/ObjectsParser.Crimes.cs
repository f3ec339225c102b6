/*
 * Turns the server's replies about attacks, bribes, vandalism and prison into data objects. Each
 * method maps short JSON keys to properties and returns null for a null node, so nested tycoons,
 * players and prisoners can be handed on without a check by the caller. Ids for which 0 could
 * mislead are read with -1 as the fallback.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// The chance is rounded to one decimal: 33.33 becomes 333.3, then 333, then 33.3. MathF.Round
    /// sends exact halves to the even neighbour, so 12.25 gives 12.2.
    /// </summary>
    public PlayerAttackStory? ParseAttackStory(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Result = json.RequireEnum<AttackResult>("rslt"),
                SuccessChances = MathF.Round(json.ReadFloat("chnc") * 10) / 10,
                PrisonTime = json.ReadTime("prsntm"),
                HospitalLevelId = json.ReadInt("injfacid", -1),
                ItemTypeId = json.RequireInt("itmtp"),
                StolenItemTypeId = json.ReadInt("stlitm"),
                StolenItemSellPrice = json.ReadInt("stlitmsel"),
                Me = ParseTycoonSummary(json["tysum"]),
                Opponent = ParseTycoonSummary(json["otysum"]),
                Target = ParsePlayer(json["pl"]),
                ExcludedFriendIds = json["blclst"].AsStrings(),
            };

    /// <summary>
    /// The events sit two levels down, under evntlst and then evnt, and ParseEventsByTime takes
    /// that inner node.
    /// </summary>
    public BribeMatchListData? ParseBribeMatchListData(JsonObject json) =>
        json.IsNull
            ? null
            : new(json.ReadInt("itmtp", -1), ParsePlayer(json["pl"]), ParseEventsByTime(json["evntlst"]["evnt"]));

    /// <summary>
    /// Unlike in an attack story, the item type is optional here and falls back to -1.
    /// </summary>
    public BribeData? ParseBribeData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                ItemTypeId = json.ReadInt("itmtp", -1),
                Player = ParsePlayer(json["pl"]),
                Result = json.ReadEnum<AttackResult>("rslt"),
                PrisonTime = json.ReadTime("prsntm"),
                ExcludedFriendIds = json["blclst"].AsStrings(),
            };

    /// <summary>
    /// ParseFacilityItem uses this too, for the attack on a facility. The malus and its end time
    /// come from the nested vdlztp node but land beside the other values, and the chance is kept
    /// unrounded.
    /// </summary>
    public VandalizeData? ParseVandalizeData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                FacilityType = json.ReadEnum<FacilityType>("flttp"),
                FacilityLevel = json.ReadInt("lv"),
                ItemTypeId = json.RequireInt("itmtp"),
                Chances = json.ReadFloat("chnc"),
                Result = json.ReadEnum<AttackResult>("rslt"),
                AttackTime = json.ReadFloat("atactm"),
                PrisonTime = json.ReadTime("prsntm"),
                FastRepairCost = json.ReadInt("rcvry"),
                ExcludedFriendIds = json["blclst"].AsStrings(),
                VandalizeMalus = json["vdlztp"].ReadInt("mls"),
                VandalizeEndTime = json["vdlztp"].ReadTime("etm"),
                VideoReductionTime = json.ReadInt("vdordctm"),
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
                OpponentSummary = ParseTycoonSummary(json["otysum"]),
            };

    /// <summary>
    /// Prisoners are sorted by rising prison time, whatever order the server sent; equal times keep
    /// the sent order.
    /// </summary>
    public PrisonData? ParsePrisonData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Prisoners =
                [
                    .. json["pstlst"]["pst"].AsList(ParsePrisonerData).OrderBy(prisoner => prisoner.PrisonTime),
                ],
                ExcludedFriendIds = json["blclst"].AsStrings(),
            };

    /// <summary>
    /// Two tycoons are read: tysum is the prisoner and jlrsum the jailer.
    /// </summary>
    public PrisonerData? ParsePrisonerData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                PrisonTime = json.ReadTime("tm"),
                OutOfPrisonCost = json.ReadLong("prsncr"),
                NumOfArrests = json.ReadInt("tprsn"),
                Probability = json.ReadFloat("prob"),
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
                Jailer = ParseTycoonSummary(json["jlrsum"]),
            };
}
