namespace Quendo.LocalServer;

/// <summary>A club's contract with one ad agency.</summary>
public sealed class SponsorContract
{
    public bool IsActive { get; set; }

    /// <summary>The club's count of played matches when it signed.</summary>
    public int MatchesAtSigning { get; set; }

    /// <summary>Until then the agency has no sponsor to offer; 0 for none.</summary>
    public long RestUntil { get; set; }

    /// <summary>Whether the reward may still be doubled by a video.</summary>
    public bool CanDouble { get; set; }

    /// <summary>The amount that was paid for the running or the last contract.</summary>
    public int Paid { get; set; }
}

/// <summary>A club's sponsor contracts, by agency.</summary>
public sealed class Sponsors
{
    public Dictionary<int, SponsorContract> Contracts { get; set; } = [];

    /// <summary>All the contracts ever signed.</summary>
    public int Signed { get; set; }
}
