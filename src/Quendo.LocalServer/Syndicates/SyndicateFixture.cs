using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A match between two syndicates, with each side's fans as they stood at kick-off.</summary>
public sealed class SyndicateFixture : IPlayedOutMatch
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

    /// <summary>The score of the match while it is played out, from its kick-off until it counts as played.</summary>
    public MatchScore? UnderWay { get; set; }

    /// <summary>The home side's members at kick-off, who hear of the result at the end.</summary>
    public List<FixtureMember> HomeMembers { get; set; } = [];

    /// <inheritdoc cref="HomeMembers"/>
    public List<FixtureMember> AwayMembers { get; set; } = [];

    /// <summary>As it was sent once the match was played, since the teams change afterwards.</summary>
    public JsonElement? Report { get; set; }

    /// <inheritdoc/>
    public List<HeldAppearance> Held { get; set; } = [];

    public bool Involves(Syndicate syndicate) => HomeId == syndicate.Id || AwayId == syndicate.Id;
}
