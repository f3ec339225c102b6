/*
 * Spreads a finished match's totals over the replay by chance. MatchReportPlayer's constructor
 * calls ScheduleFoulsAndTackles once, after the generator is seeded and both RunningFigures exist,
 * which puts each foul and tackle in a random minute. Possession and passes are sampled anew by
 * CountMinute as the clock moves, and so settle near the report's percentages.
 */
namespace Quendo.QRV.Components.Exhibition;

// A report has only the totals of fouls, tackles, possession and passes, so their course is drawn by chance.
public sealed partial class MatchReportPlayer
{
    /// <summary>
    /// Below 100, so that a statistic of 100 is above even a draw of 1; one of 0 never happens, as
    /// the comparison is strict.
    /// </summary>
    private const float PercentRange = 99.99f;

    private readonly RunningFigures _home;
    private readonly RunningFigures _away;

    /// <summary>Later minutes weigh more, so that the percentages keep moving.</summary>
    private int SamplesPerMinute => 2 * (int)Math.Ceiling(Minute / 10.0);

    private static bool Happens(IReadOnlyDictionary<MatchStatType, int> stats, MatchStatType percentage) =>
        GameRandom.NextFloat() * PercentRange < stats.GetValueOrDefault(percentage);

    private void ScheduleFoulsAndTackles()
    {
        // Every card adds its own foul when it is shown.
        var homeCards = _report.HomeRedCards + _report.HomeYellowCards;
        var awayCards = _report.AwayRedCards + _report.AwayYellowCards;
        Scatter(_home, Match.HomeMatchStats, MatchStatType.Fouls, homeCards);
        Scatter(_away, Match.AwayMatchStats, MatchStatType.Fouls, awayCards);
        Scatter(_home, Match.HomeMatchStats, MatchStatType.TackleCompletion);
        Scatter(_away, Match.AwayMatchStats, MatchStatType.TackleCompletion);
    }

    private void Scatter(
        RunningFigures side,
        IReadOnlyDictionary<MatchStatType, int> totals,
        MatchStatType type,
        int countedElsewhere = 0
    )
    {
        // 12 fouls with 3 cards leave 9 to scatter. More cards than fouls give 0, as
        // Enumerable.Range throws on a negative count.
        var count = Math.Max(0, totals.GetValueOrDefault(type) - countedElsewhere);
        side.Schedule(type, Enumerable.Range(0, count).Select(_ => (int)(GameRandom.NextFloat() * Match.Length)));
    }

    private void CountMinute()
    {
        // Minute 0 takes no samples; minute 1 takes 2 and minute 45 takes 10.
        if (Minute > 0)
        {
            SamplePossession();
            SamplePasses();
            RunningFigures.UpdatePercentages(_home, _away);
        }

        _home.CountMinute(Minute);
        _away.CountMinute(Minute);
    }

    private void SamplePossession()
    {
        // Only the home percentage is drawn: a sample that home loses goes to away.
        for (var i = 0; i < SamplesPerMinute; i++)
        {
            (Happens(Match.HomeMatchStats, MatchStatType.Possession) ? _home : _away).WinPossession();
        }
    }

    private void SamplePasses()
    {
        for (var i = 0; i < SamplesPerMinute; i++)
        {
            _home.CountPass(Happens(Match.HomeMatchStats, MatchStatType.PassCompletion));
            _away.CountPass(Happens(Match.AwayMatchStats, MatchStatType.PassCompletion));
        }
    }
}
