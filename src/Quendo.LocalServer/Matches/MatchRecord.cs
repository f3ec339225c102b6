using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A played match, with its report as it was sent, since the teams change afterwards.</summary>
public sealed record MatchRecord(
    string Id,
    long Time,
    string HomeId,
    string AwayId,
    int HomeGoals,
    int AwayGoals,
    JsonElement Report
);
