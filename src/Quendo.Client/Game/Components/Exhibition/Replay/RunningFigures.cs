/*
 * Keeps one side's figures while a match is replayed. The time table is filled before play starts,
 * with corners and shots here and fouls and tackles by MatchReportPlayer, and CountMinute turns
 * the entries that fall due into increments. CountEvent adds goals and cards as they are shown.
 * Possession and passes are gathered as raw samples, which the static UpdatePercentages turns into
 * percentages for both sides together.
 */
namespace Quendo.QRV.Components.Exhibition;

/// <summary>One side's figures so far in a replay, and the minutes in which they will grow.</summary>
internal sealed class RunningFigures
{
    private readonly Dictionary<MatchStatType, int> _stats = [];
    private readonly List<(MatchStatType Type, int Minute)> _timeTable = [];
    private int _passes;
    private int _completedPasses;
    private int _possessionSamples;

    public RunningFigures(IReadOnlyDictionary<MatchStatType, IReadOnlyList<int>> timeTables)
    {
        // Repeated minutes count once for corners but each time for shots: 12, 12 and 30 make two
        // corners or three shots.
        Schedule(MatchStatType.Corners, timeTables.GetValueOrDefault(MatchStatType.Corners, []).Distinct());
        Schedule(MatchStatType.Shots, timeTables.GetValueOrDefault(MatchStatType.Shots, []));
    }

    /// <summary>
    /// A statistic has no entry until it first grows, so readers need a default.
    /// </summary>
    public IReadOnlyDictionary<MatchStatType, int> Stats => _stats;

    public int Goals => _stats.GetValueOrDefault(MatchStatType.Goals);

    public int RedCards { get; private set; }

    public int YellowCards { get; private set; }

    public static void UpdatePercentages(RunningFigures home, RunningFigures away)
    {
        // The home share is rounded down and away gets the rest, so the two add up to 100: 3
        // samples of 8 give 37 and 63. Samples must be counted first, as 0 / 0 is NaN.
        var possession = Percentage(home._possessionSamples, home._possessionSamples + away._possessionSamples);
        home.UpdatePercentages(possession);
        away.UpdatePercentages(100 - possession);
    }

    /// <summary>Makes a statistic grow by one in each of the minutes.</summary>
    public void Schedule(MatchStatType type, IEnumerable<int> minutes) =>
        _timeTable.AddRange(minutes.Select(minute => (type, minute)));

    public void WinPossession() => _possessionSamples++;

    public void CountPass(bool isCompleted)
    {
        _passes++;
        _completedPasses += isCompleted ? 1 : 0;
    }

    public void CountMinute(int minute)
    {
        // Entries stay in the table after use, so a replay that is reset grows in the same minutes
        // again.
        foreach (var entry in _timeTable.Where(entry => entry.Minute == minute))
        {
            Increment(entry.Type);
        }
    }

    public void CountEvent(MatchEventType type)
    {
        switch (type)
        {
            case MatchEventType.GOAL or MatchEventType.OWN_GOAL:
                Increment(MatchStatType.Goals);
                break;
            case MatchEventType.YELLOW_CARD:
                YellowCards++;
                // A card is a foul too, which is why the scheduled fouls leave the cards out.
                Increment(MatchStatType.Fouls);
                break;
            case MatchEventType.RED_CARD:
                RedCards++;
                Increment(MatchStatType.Fouls);
                break;
        }
    }

    /// <summary>Forgets the figures and keeps the time table.</summary>
    public void Reset()
    {
        _stats.Clear();
        RedCards = YellowCards = _passes = _completedPasses = _possessionSamples = 0;
    }

    private static int Percentage(int part, int whole) => (int)MathF.Floor((float)part / whole * 100);

    private void UpdatePercentages(int possession)
    {
        _stats[MatchStatType.Possession] = possession;
        _stats[MatchStatType.PassCompletion] = Percentage(_completedPasses, _passes);
    }

    private void Increment(MatchStatType type) => _stats[type] = _stats.GetValueOrDefault(type) + 1;
}
