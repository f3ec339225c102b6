using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A league, tournament or syndicate match, which is played at its kick-off and counts once played out.</summary>
internal interface IPlayedOutMatch
{
    string Id { get; }

    /// <summary>The club or syndicate that plays at home.</summary>
    string HomeId { get; }

    string AwayId { get; }

    /// <summary>The kick-off.</summary>
    long Time { get; }

    bool IsPlayed { get; set; }
    int HomeGoals { get; set; }
    int AwayGoals { get; set; }

    /// <summary>The score of the match while it is played out, from its kick-off until it counts as played.</summary>
    MatchScore? UnderWay { get; set; }

    JsonElement? Report { get; set; }

    /// <summary>What the match leaves on its players' profiles, from its kick-off until it counts as played.</summary>
    List<HeldAppearance> Held { get; set; }
}
