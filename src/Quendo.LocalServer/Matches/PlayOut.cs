namespace Quendo.LocalServer;

/// <summary>
/// The two moments of a league, tournament or syndicate match. It is played at its kick-off, so that it can be watched
/// live, and its report is kept then; its score, and what it leaves on its players' profiles, wait until it has been
/// played out, <see cref="KickOff.Length"/> later, when they reach the tables, the news, the counters and the
/// profiles. Each match of a round ends at its own end; the round ends with its longest.
/// </summary>
internal static class PlayOut
{
    /// <summary>Kicks off every match of a round, each on its own, so that one that cannot be played stops no other.</summary>
    /// <param name="name">Names a match for the report of its fault.</param>
    /// <returns>The matches that could not be played. They never will be, so their bribes end now.</returns>
    public static List<T> KickOffRound<T>(World world, IEnumerable<T> round, Func<T, string> name, Action<T> play)
        where T : IPlayedOutMatch
    {
        var failed = round.ToList().FindAll(fixture => !world.Contain($"The {name(fixture)}", () => play(fixture)));
        failed.ForEach(fixture => MatchRules.SettleBribes(world, fixture.Id));
        return failed;
    }

    /// <summary>
    /// Ends each match of a round under way that has been played out by now, each on its own, at its own end: the rest
    /// of the round stays under way.
    /// </summary>
    /// <param name="end">Counts a match that <see cref="End"/> has just played out.</param>
    public static void EndRound<T>(World world, IEnumerable<T> round, Func<T, string> name, Action<T, MatchScore> end)
        where T : IPlayedOutMatch
    {
        var over = round.Where(fixture => fixture.UnderWay is not null && KickOff.End(fixture) <= world.Now).ToList();
        foreach (var fixture in over)
        {
            world.Contain(
                $"The end of the {name(fixture)}",
                () =>
                {
                    var score = End(fixture);
                    MatchRules.Hand(world, fixture);
                    end(fixture, score);
                }
            );
        }
    }

    /// <summary>
    /// Plays a match at its kick-off: its bribes end and its report is kept; its score and what it leaves on its players'
    /// profiles wait for its end.
    /// </summary>
    /// <param name="book">Books what the teams' players lived, as the competition rewards them, or holds it for the end.</param>
    /// <param name="report">Writes the report of the match, as its competition shows it.</param>
    /// <param name="competition">
    /// The competition whose red cards keep their players out of the match, and which the match serves; none when no
    /// card bars from it.
    /// </param>
    public static void Play(
        World world,
        IPlayedOutMatch fixture,
        Club home,
        Club away,
        Action<MatchResult> book,
        Func<MatchResult, WireObject> report,
        CardCompetition? competition = null
    )
    {
        var match = new MatchSimulation(world.Dice, home, away, fixture.Id, competition).Play();
        MatchRules.SettleBribes(world, fixture.Id);
        if (competition is not null)
        {
            // Before the cards of this match are booked, which its next match serves.
            Suspensions.Serve(world, home, competition);
            Suspensions.Serve(world, away, competition);
        }

        book(match);
        fixture.UnderWay = new MatchScore { Home = match.Home.Goals, Away = match.Away.Goals };
        fixture.Report = report(match).Freeze();
    }

    /// <summary>
    /// Plays a match between two clubs at its kick-off, as <see cref="Play"/> does, and asks each person who runs one of
    /// them to watch it.
    /// </summary>
    /// <param name="news">The match as the club's news tells it.</param>
    /// <param name="competition">The competition whose red cards keep their players out of the match.</param>
    public static void PlayClubs(
        World world,
        IPlayedOutMatch fixture,
        Action<MatchResult> book,
        Func<MatchResult, WireObject> report,
        Func<Club, WireObject> news,
        KickOff.Kind kind,
        CardCompetition competition
    )
    {
        var (home, away) = (world.GetClub(fixture.HomeId), world.GetClub(fixture.AwayId));
        Play(world, fixture, home, away, book, report, competition);
        foreach (var (side, other) in People(home, away))
        {
            KickOff.Announce(world, side, fixture, news(side), kind, TycoonJson.NameOf(other));
        }
    }

    /// <summary>
    /// Counts a played-out match between two clubs in the quests and the news of each person who runs one, with the
    /// badges that its players reached in it, as its report names them: news of a badge at its kick-off would tell of
    /// the goals that earned it before the match was over.
    /// </summary>
    public static void CountClubs(World world, IPlayedOutMatch fixture, MatchScore score, Func<Club, WireObject> news)
    {
        var (home, away) = (world.GetClub(fixture.HomeId), world.GetClub(fixture.AwayId));
        foreach (var (side, _) in People(home, away))
        {
            world.MarkChanged(side);
            KickOff.Overtake(world, side, fixture.Id);
            var (scored, conceded) = side == home ? (score.Home, score.Away) : (score.Away, score.Home);
            MatchRules.CountForQuests(side, scored, conceded);
            PastEventRules.Record(side, news(side));
            foreach (var (player, badge) in BadgesOf(fixture, side))
            {
                PastEventRules.Record(side, PastEventJson.NewBadge(player, side, badge, world.Now));
            }
        }
    }

    /// <summary>The badges that the club's players reached in the match, as its report names them.</summary>
    private static IEnumerable<(Player Player, int Badge)> BadgesOf(IPlayedOutMatch fixture, Club club) =>
        fixture.Report is { } report
        && report.TryGetProperty("plsumlst", out var lines)
        && lines.TryGetProperty("plsum", out var each)
        && each.ValueKind == System.Text.Json.JsonValueKind.Array
            ? from line in each.EnumerateArray()
            let player = club.Players.Find(player => player.Id == line.GetProperty("plid").GetString())
            where player is not null && line.TryGetProperty("bdglst", out _)
            from badge in line.GetProperty("bdglst").EnumerateArray()
            select (player, badge.GetInt32())
            : [];

    /// <summary>Counts the match as played, to the score that it was played to, which it answers.</summary>
    private static MatchScore End(IPlayedOutMatch fixture)
    {
        var score = fixture.UnderWay!;
        (fixture.IsPlayed, fixture.HomeGoals, fixture.AwayGoals, fixture.UnderWay) = (
            true,
            score.Home,
            score.Away,
            null
        );
        return score;
    }

    /// <summary>The clubs of the two that people run, each with the other.</summary>
    private static IEnumerable<(Club Side, Club Other)> People(Club home, Club away) =>
        new[] { (home, away), (away, home) }.Where(pair => pair.Item1.Kind == ClubKind.Human);
}
