using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Exhibition;

/// <summary>
/// Keeps the live view of a league, cup or syndicate match under way in step with the server, which plays it out over
/// its replay at the slowest pace from its kick-off and gives its result once it has been played out: each minute of
/// the replay is due at its place on that timeline, drawn out evenly where the server's end comes later than the
/// replay's own, so that the whistle comes with the result. Times are milliseconds of the server's clock.
/// </summary>
public sealed class PlayOutClock
{
    private static readonly MatchPace Pace = MatchPace.Slow;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayOutClock));

    private readonly long _kickOff;
    private readonly long _end;
    private readonly double _stretch;

    /// <summary>The next minute's place on the slowest pace's timeline, from the kick-off.</summary>
    private long _next = Pace.Minute + MatchPace.Frame;

    private PlayOutClock(Match match, IEnumerable<MatchEvent> events)
    {
        _kickOff = match.Time;
        var length = Math.Max(1, Pace.LengthOf(match.Length, events.Select(Told)));
        _end = Math.Max(_kickOff + length, match.PlayedOutTime);
        _stretch = (_end - _kickOff) / (double)length;
    }

    /// <summary>
    /// Whether a match opens live above its report: only while it is under way. One asked for live whose result is out
    /// by the time its report comes (its kick-off bar tapped after its whistle) opens at its report, as one whose end
    /// comes while it is being joined does: replayed from its kick-off at the player's own speed, it would pass for
    /// the match under way and tell its whistle after its result.
    /// </summary>
    public static bool OpensLive(MatchReport report, bool asked)
    {
        if (asked && !report.Match.IsUnderWay)
        {
            Log.Info("Match has been played out before it was opened, showing its report");
        }

        return report.Match.IsUnderWay;
    }

    /// <summary>The clock of a match under way; null for one that has been played out or is shown again.</summary>
    public static PlayOutClock? Of(MatchReport report) =>
        report.Match is { IsUnderWay: true, Time: > 0 } match ? new PlayOutClock(match, report.MatchEvents) : null;

    /// <summary>Whether the replay's next minute is due: the last one, with the whistle, as the match is played out.</summary>
    public bool IsDue(MatchReportPlayer player, long now) =>
        now >= (player.IsLastMinuteNext ? _end : _kickOff + (long)(_next * _stretch));

    /// <summary>Counts the minute that the replay has just begun: the next one is due after its events are told.</summary>
    public void Played(MatchReportPlayer player) =>
        _next += Pace.Minute + MatchPace.Frame + player.MinuteEvents.Sum(happened => Pace.LengthOf(Told(happened)));

    private static ReplayedEvent Told(MatchEvent happened) =>
        new(
            happened.Time,
            happened.Narration.Count,
            MatchEventsPlayerView.GetEventExtraInfo(happened) != "",
            happened.Type == MatchEventType.GOAL
        );
}
