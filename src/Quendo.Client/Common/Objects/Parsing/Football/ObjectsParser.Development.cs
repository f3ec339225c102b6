/*
 * Turns development JSON into data objects; the public methods give null for a null node. The bulk
 * form pairs a list of player summaries with one flag, while the single form nests a full player,
 * the option in progress and the list of options. ParsePlayerSummaries is also used by the match
 * report.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    public PlayersDevelopmentData? ParsePlayersDevelopmentData(JsonObject json) =>
        json.IsNull ? null : new(ParsePlayerSummaries(json), json.ReadBool("autodev"));

    public PlayerDevelopmentData? ParsePlayerDevelopmentData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                DevelopmentPoints = json.ReadInt("devpt"),
                TotalDevTime = json.ReadInt("tdevtm"),
                Player = ParsePlayer(json["pl"]),
                Progress = ParsePlayerDevelopmentOption(json["prog"]),
                Options = json["opgrp"].AsList(ParsePlayerDevelopmentOption),
            };

    public PlayerDevelopmentOption? ParsePlayerDevelopmentOption(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // The two lists run in parallel: keys "5,4" with vals "10,20" give attribute 5 a bonus of
        // 10 and attribute 4 one of 20. Zip drops an unpaired tail, and a repeated key makes
        // ToDictionary throw.
        var attributes = Array.ConvertAll(json.ReadString("keys").Split(','), key => (PlayerAttributeType)key.ToInt());
        var bonuses = Array.ConvertAll(json.ReadString("vals").Split(','), JsonReading.ToLong);
        return new()
        {
            Group = json.ReadEnum<DevelopmentGroup>("grpid"),
            Name = json.ReadString("nm"),
            Bonuses = attributes.Zip(bonuses).ToDictionary(),
        };
    }

    private PlayerSummary[] ParsePlayerSummaries(JsonObject owner) =>
        owner["plsumlst"]["plsum"].AsList(ParsePlayerSummary);
}
