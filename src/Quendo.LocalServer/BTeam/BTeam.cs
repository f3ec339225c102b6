namespace Quendo.LocalServer;

/// <summary>The reserves' eleven and its training trip.</summary>
public sealed class BTeam
{
    public Lineup Lineup { get; set; } = new(0, 0, []);

    /// <summary>The end of the running trip.</summary>
    public long EndTime { get; set; }

    /// <summary>The experience that each player brought back from the last trip.</summary>
    public Dictionary<string, int> Results { get; set; } = [];

    public bool HasUnseenResults { get; set; }

    /// <summary>When the last trip ended, which dates the city's notice of its results.</summary>
    public long ReturnedAt { get; set; }

    internal bool IsAway(string playerId) => EndTime > 0 && Lineup.PlayerIds.Contains(playerId);
}
