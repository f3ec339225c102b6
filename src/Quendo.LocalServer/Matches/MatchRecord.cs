using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>
/// A played match, with its report as it was sent, since the teams change afterwards. The world's list of latest
/// matches keeps no report: the clubs keep their own.
/// </summary>
public sealed record MatchRecord(
    string Id,
    long Time,
    string HomeId,
    string AwayId,
    int HomeGoals,
    int AwayGoals,
    [property: JsonConverter(typeof(KeptJsonConverter))] JsonElement? Report
);
