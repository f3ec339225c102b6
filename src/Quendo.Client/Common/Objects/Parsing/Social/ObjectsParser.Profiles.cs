/*
 * Parses a tycoon's profile, the tycoon ranking and the unlocked emblem parts. A profile is nested
 * three deep: the profile holds groups and each group holds stats, with one method for each level
 * that hands its child list to the next. Rankings go through ParseRanking, which syndicate
 * rankings share.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    public TycoonProfileData? ParseTycoonProfileData(JsonObject json) =>
        json.IsNull
            ? null
            : new(json.ReadInt("cstmcrdt"), json["tyinfgrplst"]["tyinfgrp"].AsList(ParseTycoonProfileStatsGroup));

    public TycoonProfileStatsGroup? ParseTycoonProfileStatsGroup(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadInt("grpid"),
                json.TryGetString("grpnm"),
                json["grpinf"]["inf"].AsList(ParseTycoonProfileStats)
            );

    public TycoonProfileStats? ParseTycoonProfileStats(JsonObject json) =>
        json.IsNull
            ? null
            : new(json.ReadInt("grpitmid"), json.TryGetString("nm"), json.TryGetString("p1"), json.TryGetString("p2"));

    /// <summary>
    /// Supplies the row parser and the sort key; finding and ordering the rows is left to
    /// ParseRanking.
    /// </summary>
    public TycoonRankingItem[]? ParseTycoonRanking(JsonObject json) =>
        ParseRanking(json, ParseTycoonRankingItem, row => row.Position);

    public TycoonRankingItem? ParseTycoonRankingItem(JsonObject json) =>
        json.IsNull ? null : new(json.ReadInt("rnkpos"), json.ReadFloat("v"), ParseTycoonSummary(json["tysum"]));

    /// <summary>The ids of the unlocked emblem parts by their type.</summary>
    public Dictionary<EmblemComponentType, List<int>>? ParseUnlockedEmblemComponents(JsonObject json) =>
        json.IsDictionary ? json.AsEnumMap<EmblemComponentType, List<int>>(ids => [.. ids.AsInts()]) : null;

    /// <summary>
    /// Rows are sorted by the position they carry, so the order in which the server sends them does
    /// not matter. Null means that the reply held no row list.
    /// </summary>
    private static T[]? ParseRanking<T>(JsonObject json, Func<JsonObject, T?> parseRow, Func<T, int> position)
        where T : class =>
        json["rnklst"]["rnkr"] is { IsNull: false } rows ? [.. rows.AsList(parseRow).OrderBy(position)] : null;
}
