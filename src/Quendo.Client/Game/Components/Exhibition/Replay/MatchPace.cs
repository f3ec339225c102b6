namespace Quendo.QRV.Components.Exhibition;

/// <summary>How long the parts of a replay last at one speed. Durations are milliseconds.</summary>
internal sealed record MatchPace(int Minute, int CommentaryLine, int Celebration, int GoalFlickers)
{
    public static readonly MatchPace Slow = new(300, 1800, 2500, 10);
    public static readonly MatchPace Medium = new(200, 1000, 1750, 8);
    public static readonly MatchPace Fast = new(150, 600, 750, 6);
}
