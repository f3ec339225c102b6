/*
 * Turns the server's JSON for a club's tactics and for its B team into data objects. ParseTactics
 * reads a map of line-ups and hands each one to ParseLineupItem, while ParseBTeamData reads a
 * single line-up itself; both ways end in ParseSlots and RequireFormation. A null block gives
 * null, but a block with an unknown formation or with slots that are no array throws.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    public TacticsData? ParseTactics(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var players = json["pllst"].IsNull ? [] : ParseSquad(json);
        // Each key is the number of a LineupType, so text that is no number, or two keys with one
        // number, fails the parse. A missing "lnups" gives an empty map, which is accepted here;
        // ParseClubTactics is the stricter way in.
        var lineups = json["lnups"]
            .AsEnumMap<LineupType, LineupItem>(entry => ArgChecker.NotNull(ParseLineupItem(entry["lnup"]), "lineup"));
        return new(lineups, json.ReadEnum("clnup", LineupType.PRIMARY), players)
        {
            TacticianSkillLevel = json.ReadInt("crskllv"),
            FormationBonusFactor = json.ReadFloat("frmbnsfct", 1),
            BackstoryBonus = json.ReadFloat("bstrybs"),
            FormationStats = ReadTeamStats(json),
            TrainingBonus = RawOrNull(json["bnuslst"]),
        };
    }

    /// <summary>The tactics of a club's line-up page, which cannot be drawn without a line-up.</summary>
    public TacticsData? ParseClubTactics(JsonObject json) =>
        ParseTactics(json) is var tactics && tactics is null or { HasLineup: true }
            ? tactics
            : throw new FormatException("The club's tactics have neither the chosen line-up nor the first one");

    /// <summary>
    /// The slots may be missing and then give an empty array, but the formation may not.
    /// </summary>
    public LineupItem? ParseLineupItem(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                ParseSlots(json["pos"].OptionalArray("line-up slots")),
                RequireFormation(json, "crfrmn"),
                json.ReadEnum<TeamStyle>("crtmsty")
            );

    // The server's keys are crossed: "posid" is the slot's index and "posindx" its position. A slot that is no object
    // fails the parse rather than leave a hole in the line-up.
    public LineupPosition? ParseTacticsLineup(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.RequireObject("line-up slot").ReadInt("posid", LineupPosition.Unplaced),
                json.TryGetString("plid"),
                (PlayerPosition)json.ReadInt("posindx", -1)
            );

    public BTeamData? ParseBTeamData(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var players = ParseSquad(json);
        var slots = ParseSlots(json["lnup"]["pos"].RequireArray("line-up slots"));
        // Players that no slot names still need an entry, so each gets one at
        // LineupPosition.Unplaced with the player's own position. With players a, b and c and
        // slots for a and c, only b is added, behind the sorted slots.
        var unplaced = players
            .Where(player => slots.All(slot => slot.PlayerId != player.Id))
            .Select(player => new LineupPosition(LineupPosition.Unplaced, player.Id, player.Position));
        // Read before the result is built because ShowReport depends on it: a report flag without
        // any gains stays off.
        var results = ParseBTeamResults(json["rslts"]);
        return new(RequireFormation(json, "frmn"), [.. slots, .. unplaced], players, json.ReadInt("cst"), results)
        {
            TotalTime = json.ReadInt("ttm"),
            EndTime = json.ReadTime("etm"),
            TacticianSkillLevel = json.ReadInt("crskllv"),
            ShowReport = json.ReadBool("rprt") && results.Length > 0,
        };
    }

    /// <summary>One of the formations that a pitch can be drawn in; any other value fails the parse.</summary>
    private static Formation RequireFormation(JsonObject json, string key) =>
        json.ReadEnum(key, Formation.None) is var formation && formation != Formation.None && Enum.IsDefined(formation)
            ? formation
            : throw new FormatException($"No formation is known by {json[key].AsText()}");

    private Player[] ParseSquad(JsonObject owner) => owner["pllst"]["pl"].RequireArray("players").AsList(ParsePlayer);

    private LineupPosition[] ParseSlots(JsonObject json) =>
        [.. json.AsList(ParseTacticsLineup).Order(LineupPositionComparer.Default)];

    /// <summary>
    /// The keys are player ids and the values XP gains; anything but an object gives no results.
    /// </summary>
    private static BTeamPlayerResult[] ParseBTeamResults(JsonObject json) =>
        [
            .. json.Members()
                .Select(gain => new BTeamPlayerResult { PlayerId = gain.Key, XpGain = (float)gain.Value.Double })
                .OrderByDescending(result => result.XpGain),
        ];
}
