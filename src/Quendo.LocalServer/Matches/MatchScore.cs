namespace Quendo.LocalServer;

/// <summary>The goals of a competition match that has kicked off and is still being played out.</summary>
public sealed class MatchScore
{
    public int Home { get; set; }
    public int Away { get; set; }
}
