namespace Quendo.QRV.Components.Exhibition;

/// <summary>
/// How long the parts of a replay last at one speed. Durations are milliseconds. The local server plays a league, cup
/// or syndicate match out over its live replay at the slowest pace, so it compiles this file as its own.
/// </summary>
internal sealed record MatchPace(int Minute, int CommentaryLine, int Celebration, int GoalFlickers)
{
    public static readonly MatchPace Slow = new(300, 1800, 2500, 10);
    public static readonly MatchPace Medium = new(200, 1000, 1750, 8);
    public static readonly MatchPace Fast = new(150, 600, 750, 6);

    /// <summary>The slide of the commentary bar to the side of the event that it tells.</summary>
    public const int SideSlide = 200;

    /// <summary>One flash of the commentary bar on a goal: its colours swapped, then back.</summary>
    public const int Flicker = 220;

    /// <summary>The most minutes of stoppage that the first half can have.</summary>
    public const int MostStoppage = 3;

    /// <summary>
    /// What a slow display may add to each minute and to each event: the page looks at the clock once a frame, so a
    /// step ends at the first frame after its time, here at 20 frames a second.
    /// </summary>
    public const int Frame = 50;

    private const int HalfLength = 45;

    /// <summary>
    /// How long the live replay of a match lasts at this pace, from its kick-off to its final whistle, at the longest
    /// stoppage and with goals flashing: each minute, the half-time break among them, then each event that the replay
    /// tells before its last minute, with its slide, its lines and its closing line. An event of the last minute comes
    /// with the whistle, which closes the page on it.
    /// </summary>
    /// <param name="length">The minutes of play, 90 for a match.</param>
    public int LengthOf(int length, IEnumerable<ReplayedEvent> events)
    {
        var minutes = length >= HalfLength ? length + 2 + MostStoppage : length + 1;
        var halfTime = length >= HalfLength ? new[] { new ReplayedEvent(HalfLength, 1, false, false) } : [];
        return minutes * (Minute + Frame)
            + halfTime.Concat(events).Where(told => told.Minute > 0 && told.Minute < length).Sum(LengthOf);
    }

    /// <summary>How long the replay takes to tell one event at this pace.</summary>
    public int LengthOf(ReplayedEvent told) =>
        Frame
        + (told.Lines > 0 || told.HasClosingLine ? SideSlide : 0)
        + (told.Lines * CommentaryLine)
        + (told.IsGoal ? GoalFlickers * Flicker : 0)
        + (told.HasClosingLine ? Celebration : 0);
}

/// <summary>An event as the replay tells it.</summary>
/// <param name="Lines">Its lines of commentary.</param>
/// <param name="HasClosingLine">Whether a line closes it, its own or the one of its kind.</param>
/// <param name="IsGoal">Whether the commentary bar flashes for it.</param>
internal readonly record struct ReplayedEvent(int Minute, int Lines, bool HasClosingLine, bool IsGoal);
