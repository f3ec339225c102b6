namespace Quendo.LocalServer;

/// <summary>The players that a scout offers a club, and since when.</summary>
/// <param name="EndTime">When they go elsewhere; 0 while they wait to be signed.</param>
public sealed record ScoutOffer(long GenerationTime, long EndTime, List<Player> Players);

/// <summary>A sample of what a scout would find, good until it expires.</summary>
public sealed record ScoutForecast(long ExpireTime, List<Player> Players);

/// <summary>A club's dealings with the scouts of the free-transfer market.</summary>
public sealed class Scouting
{
    /// <summary>By scout id.</summary>
    public Dictionary<string, ScoutOffer> Offers { get; set; } = [];

    /// <summary>By scout id.</summary>
    public Dictionary<string, ScoutForecast> Forecasts { get; set; } = [];

    /// <summary>Tickets that pay for one search of a scout who takes them.</summary>
    public int PremiumTickets { get; set; }

    /// <summary>The club level at which the generator last brought a player.</summary>
    public int GeneratorLevel { get; set; }

    /// <summary>When a scout next tips the club off about a player; 0 until the club first looks at the scouts.</summary>
    public long NextTipTime { get; set; }
}
