namespace Quendo.LocalServer;

/// <summary>A term in a prison: whose prison it is and when it ends; the guard's price follows the time left.</summary>
public sealed class Jail
{
    /// <summary>The club whose prison holds him.</summary>
    public required string PrisonId { get; init; }

    public long ReleaseTime { get; set; }

    /// <summary>
    /// When the term was given or last lengthened: no page before it showed the guard's price of the term as it runs
    /// now. None in older saves.
    /// </summary>
    public long Since { get; set; }

    /// <summary>The clubs that have tried to break him out during this term, and failed.</summary>
    public HashSet<string> FailedBreakouts { get; set; } = [];

    /// <summary>The friends asked to break him out during this term, whom the friend picker leaves out.</summary>
    public List<string> Asked { get; set; } = [];
}
