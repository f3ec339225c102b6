/*
 * Turns exhibition JSON into the state of the exhibition games, the line-up counts and the chest
 * progress, with null for a null node. ParseExhibitionsData nests ParseLineupInfo, while
 * ParseExhibitionChestData also serves the match report.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    public ExhibitionsData? ParseExhibitionsData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                TotalExhibitionGames = json.ReadInt("texh"),
                NextExhibitionGamesReplenish = json.ReadTime("exhtm"),
                MathematicianSkillLevel = json.ReadInt("multskllv"),
                TokensPerVideo = json.ReadInt("exhvidtok"),
                ReplenishTokens = json.ReadInt("reptok"),
                MaxTrainingPoints = json.ReadInt("mxtrn", 10),
                ExtraMultipliers = [.. json["multxtra"].AsInts().Order()],
                SkipSelection = json.ReadBool("skpsel"),
                Opponents = ParseTycoonSummaries(json["tysumlst"]),
                LineupInfo = ParseLineupInfo(json["lnupinf"]),
            };

    /// <summary>
    /// The big injury count falls back to "inj" when "binj" is missing, so an object with only
    /// "inj" 2 reports two big injuries.
    /// </summary>
    public LineupInfo? ParseLineupInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                AwayPlayersCount = json.ReadInt("aw"),
                BigInjuryCount = json.ReadInt("binj", json.ReadInt("inj")),
                SlightInjuryCount = json.ReadInt("sinj"),
                RedCards = json.ReadInt("crd"),
            };

    /// <summary>
    /// The collected chest is looked up by id in the startup data of the global context, so the
    /// result depends on load order: while StartupData is null, CollectedChestCategory is null even
    /// if "colchst" is present.
    /// </summary>
    public ExhibitionChestData? ParseExhibitionChestData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                ChestCategoryType = json.RequireEnum<ChestCategoryType>("nxtchst"),
                Points = json.RequireInt("pnts"),
                PendingBoosterPoints = json.RequireInt("bstpnts"),
                TotalPoints = json.RequireInt("totpnts"),
                CollectedChestCategory = DarkvaleFootballContext.Context.StartupData?.GetChestCategoryById(
                    json.ReadInt("colchst", -1)
                ),
            };
}
