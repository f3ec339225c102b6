namespace Quendo.QRV.Components.Exhibition;

/// <summary>
/// Replays a finished match. The caller advances the clock with <see cref="NextMinute"/> and steps through that
/// minute with <see cref="NextEvent"/>. The shared random generator stays seeded until the replay is disposed.
/// </summary>
public sealed partial class MatchReportPlayer : IMatchReport, IDisposable
{
    /// <summary>The type of the one event that the replay makes itself.</summary>
    public const MatchEventType HalfTime = (MatchEventType)(-1);

    private const int HalfLength = 45;
    private const float StoppageRange = 3.99f;

    private readonly MatchReport _report;
    private readonly RandomSeedScope _randomScope;
    private readonly int _extraTime;
    private readonly List<MatchEvent> _currentEvents = [];
    private Queue<MatchEvent> _events = [];
    private int _currentEventIdx;
    private MatchState _matchState;
    private MatchPace _pace = MatchPace.Medium;
    private bool _disposed;

    public MatchReportPlayer(MatchReport report)
    {
        _report = ArgChecker.NotNull(report);
        Speed = PlayerPrefsUtil.MatchSpeed(TycoonHelper.MyTycoon.Id);
        _randomScope = new RandomSeedScope(unchecked(StableHash.Of(HomeId) + StableHash.Of(AwayId)));
        _extraTime = (int)(GameRandom.NextFloat() * StoppageRange);
        _home = new RunningFigures(Match.HomeMatchStatsTimeTables);
        _away = new RunningFigures(Match.AwayMatchStatsTimeTables);
        ScheduleFoulsAndTackles();
        Reset();
    }

    private enum MatchState
    {
        FirstHalf,
        FirstHalfExtraTime,
        SecondHalf,
    }

    /// <summary>Setting it also makes it the speed of the user's next replay.</summary>
    public MatchPlayerSpeed Speed
    {
        get;
        set
        {
            field = value;
            UpdatePlayerIntervals();
            PlayerPrefsUtil.SetMatchSpeed(TycoonHelper.MyTycoon.Id, value);
        }
    }

    /// <summary>The milliseconds that a minute without events lasts.</summary>
    public int MinuteDuration => _pace.Minute;

    /// <summary>The milliseconds that a line of commentary stays.</summary>
    public int CommentaryDuration => _pace.CommentaryLine;

    /// <summary>The milliseconds that an event's closing line stays.</summary>
    public int CelebrationDuration => _pace.Celebration;

    public int GoalFlickers => _pace.GoalFlickers;

    /// <summary>-1 before the kick-off.</summary>
    public int Minute { get; private set; }

    public MatchEvent? CurrentEvent => _currentEvents.ElementAtOrDefault(_currentEventIdx);

    /// <summary>The events of the current minute, the half-time among them.</summary>
    public IReadOnlyList<MatchEvent> MinuteEvents => _currentEvents;

    /// <summary>Whether the next minute is the last, which brings the final whistle.</summary>
    public bool IsLastMinuteNext =>
        Minute + 1 >= Match.Length && (Match.Length < HalfLength || _matchState == MatchState.SecondHalf);

    /// <summary>
    /// Whether the replay keeps the slowest pace, the one that the server plays a match under way out at, whatever
    /// speed the user chose for his replays.
    /// </summary>
    public bool KeepsServerPace { get; private set; }

    /// <summary>Plays the next minute, and answers whether another one follows it.</summary>
    public bool NextMinute()
    {
        _currentEvents.Clear();
        _currentEventIdx = -1;
        Minute++;
        if (_matchState != MatchState.SecondHalf && Minute >= HalfLength)
        {
            PlayStoppageTime();
        }

        if (_matchState != MatchState.FirstHalfExtraTime)
        {
            CountMinute();
            ReleaseEvents();
        }

        return Minute < Match.Length;
    }

    /// <summary>Moves on to this minute's next event and counts it; false when there is none.</summary>
    public bool NextEvent()
    {
        _currentEventIdx++;
        if (CurrentEvent is not { } current)
        {
            return false;
        }

        (TycoonHelper.CreditEventToHomeTeam(current, _report) ? _home : _away).CountEvent(current.Type);
        return true;
    }

    /// <summary>Goes back to before the kick-off.</summary>
    public void Reset()
    {
        _matchState = MatchState.FirstHalf;
        Minute = -1;
        _currentEvents.Clear();
        _events = new Queue<MatchEvent>(_report.MatchEvents.Where(matchEvent => matchEvent.Time > 0));
        _home.Reset();
        _away.Reset();
    }

    /// <summary>Shows the match in step with the server, at the pace that it plays it out at.</summary>
    public void KeepServerPace()
    {
        KeepsServerPace = true;
        _pace = MatchPace.Slow;
    }

    public void UpdatePlayerIntervals() =>
        _pace = Speed switch
        {
            _ when KeepsServerPace => MatchPace.Slow,
            MatchPlayerSpeed.Slow => MatchPace.Slow,
            MatchPlayerSpeed.Medium => MatchPace.Medium,
            MatchPlayerSpeed.Fast => MatchPace.Fast,
            _ => _pace,
        };

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _randomScope.Dispose();
        }
    }

    private void PlayStoppageTime()
    {
        _matchState = MatchState.FirstHalfExtraTime;
        if (Minute == HalfLength + _extraTime)
        {
            _currentEvents.Add(new MatchEvent(HalfTime, Minute, [Strings.Instance["MATCH_REPORT_HALF_TIME_STR"]], ""));
        }
        else if (Minute > HalfLength + _extraTime)
        {
            Minute = HalfLength;
            _matchState = MatchState.SecondHalf;
        }
    }

    private void ReleaseEvents()
    {
        while (_events.TryPeek(out var next) && next.Time == Minute)
        {
            _currentEvents.Add(_events.Dequeue());
        }
    }
}
