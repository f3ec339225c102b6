using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A match between two syndicates, with each side's fans as they stood at kick-off.</summary>
public sealed class SyndicateFixture
{
    public required string Id { get; init; }
    public required string HomeId { get; init; }
    public required string AwayId { get; init; }
    public long Time { get; init; }
    public bool IsPlayed { get; set; }
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }
    public long HomePrPoints { get; set; }
    public long AwayPrPoints { get; set; }

    /// <summary>As it was sent once the match was played, since the teams change afterwards.</summary>
    public JsonElement? Report { get; set; }

    public bool Involves(Syndicate syndicate) => HomeId == syndicate.Id || AwayId == syndicate.Id;
}
