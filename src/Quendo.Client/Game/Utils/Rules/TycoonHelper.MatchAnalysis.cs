/*
 * Turns a match's statistics and facts into what an analysis of it shows for one side.
 * CalculateTeamAdvantage weighs one team's attack against the other's defence, GetMatchFacts picks
 * a limited mix of strengths and weaknesses from MatchSideFacts, and
 * GetMatchTeamDataFromMatchReport gathers one side's half of a report. The methods work on their
 * arguments and keep no state between calls.
 */
using System.Collections.ObjectModel;
using static Quendo.Common.Enums.PlayerAttributeType;
using TeamStats = System.Collections.Generic.IReadOnlyDictionary<Quendo.Common.Enums.PlayerAttributeType, long>;

namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    private const int MaxMatchFacts = 6;
    private const int GoalkeepingWeight = 3;

    public static readonly IReadOnlyList<MatchStatType> MatchStatsOrder =
    [
        MatchStatType.Possession,
        MatchStatType.Corners,
        MatchStatType.Shots,
        MatchStatType.PassCompletion,
        MatchStatType.Cards,
        MatchStatType.TackleCompletion,
    ];

    /// <summary>The first team's attack as a share of that attack and the second team's defence together.</summary>
    public static float CalculateTeamAdvantage(TeamStats team1, TeamStats team2)
    {
        // With a midfield of 40 on both sides, creativity 30 and shooting 30 make an attack of
        // 100; goalkeeping 20 and tackling 40 make a defence of 40 + 60 + 40 = 140. The share is
        // 100 / 240, about 0.42. Swapping the teams compares other figures, so the two results
        // need not add up to 1.
        var attack = Midfield(team1) + team1.GetValue(CREATIVITY) + team1.GetValue(SHOOTING);
        var defence = Midfield(team2) + GoalkeepingWeight * team2.GetValue(GOALKEEPING) + team2.GetValue(TACKLING);
        // Two empty sums count as even instead of dividing by zero, and the cast to double keeps
        // the division from being cut to a whole number.
        return attack + defence == 0 ? 0.5f : (float)((double)attack / (attack + defence));

        static long Midfield(TeamStats team) =>
            (long)(Startup.MatchAlgoSpeedFactor * team.GetValue(SPEED))
            + (long)(Startup.MatchAlgoPassingFactor * team.GetValue(PASSING));
    }

    /// <summary>What spoke for and against one side; a winner's strengths come first, anyone else's weaknesses.</summary>
    public static List<(bool Positive, string Text)> GetMatchFacts(
        MatchLocation team,
        IMatchFacts matchFacts,
        bool isFixture,
        TeamStats homeTeamStats,
        TeamStats awayTeamStats,
        IMatchReport? matchReport
    )
    {
        var isHome = team == MatchLocation.HOME;
        // The side's own statistics go first and the opponent's second, so they swap for the away
        // team.
        var side = new MatchSideFacts(
            isHome,
            matchFacts,
            isHome ? homeTeamStats : awayTeamStats,
            isHome ? awayTeamStats : homeTeamStats
        );
        // Made into a list at once, because its real count decides how much room the weaknesses
        // get. A defeat by three goals allows 1 strength and up to 5 weaknesses; a win or a draw
        // allows 4 strengths, and weaknesses fill the rest up to 6.
        var good = side.Strengths()
            .Take(getNumOfGoodFactsInMatchReport(side.Score, side.Conceded))
            .Select(text => (true, text))
            .ToList();
        var bad = side.Weaknesses(isFixture, matchReport)
            .Take(MaxMatchFacts - good.Count)
            .Select(text => (false, text));
        return side.Won ? [.. good, .. bad] : [.. bad, .. good];
    }

    /// <summary>The heavier the defeat, the less praise.</summary>
    public static int getNumOfGoodFactsInMatchReport(int teamScore, int opponentScore) =>
        (opponentScore - teamScore) switch
        {
            >= 4 => 0,
            3 => 1,
            2 => 2,
            _ => 4,
        };

    /// <summary>
    /// Any location other than HOME reads the away half. Missing team statistics become an empty
    /// dictionary, while missing fixed ones are passed on as they are.
    /// </summary>
    public static MatchTeamData GetMatchTeamDataFromMatchReport(MatchLocation team, IMatchReport report)
    {
        var (match, facts) = (report.Match, report.MatchFacts);
        var players = Side(report.HomePlayers, report.AwayPlayers);
        return new MatchTeamData(
            Side(report.HomeTeamStats, report.AwayTeamStats) ?? ReadOnlyDictionary<PlayerAttributeType, long>.Empty,
            new MatchTeamDataExtraFields
            {
                FixedTeamStats = Side(report.FixedHomeTeamStats, report.FixedAwayTeamStats),
                Formation = (Formation)Side(match.HomeFormationId, match.AwayFormationId),
                TeamStyle = (TeamStyle)Side(match.HomeTeamStyleId, match.AwayTeamStyleId),
                IsBalanced = Side(facts.IsHomeBalanced, facts.IsAwayBalanced),
                AgeMalusPlayers = Side(facts.HomeAgeMalusPlayers, facts.AwayAgeMalusPlayers),
                InjuredPlayers = Side(facts.HomeStartingInjuries, facts.AwayStartingInjuries),
                OutOfPositionPlayers = Side(facts.HomeOutOfPositionPlayers, facts.AwayOutOfPositionPlayers),
                TrainingStatus = Side(facts.HomeTrainingStatus, facts.AwayTrainingStatus),
                AverageLevel = Average(player => player.Level),
                AverageQuality = (PlayerQuality)Average(player => (int)player.PlayerMentalQuality),
            }
        );

        T Side<T>(T home, T away) => team == MatchLocation.HOME ? home : away;

        // Average throws on an empty list, so a side without players gets -1, which is also cast
        // into AverageQuality. Halves round to the even number: levels 4 and 5 give 4.
        int Average(Func<PlayerMatchSummary, int> value) =>
            players.Count > 0 ? (int)Math.Round(players.Average(value)) : -1;
    }
}
