namespace Quendo.LocalServer;

/// <summary>
/// The league pyramid: three leagues of eight, a matchday every two hours, two up and two down at each season's end,
/// and a new season an hour after the last one closed. The first person whose club has a League Office starts the
/// pyramid, and each such person takes the place of a computer club in the bottom league at his first request, so that
/// the social bar's league tab and the office show one season from the start.
/// </summary>
internal static class LeagueRules
{
    public const int ClubsPerLeague = 8;
    public const int Layers = 3;
    public const int Legs = 2;
    public const int MatchdaysPerLeg = ClubsPerLeague - 1;
    public const int Promoted = 2;
    public const int Relegated = 2;
    public static readonly TimeSpan MatchdayGap = TimeSpan.FromHours(2);
    public static readonly TimeSpan SeasonGap = TimeSpan.FromHours(1);

    // Each layer's name is a whole text, so that a language can write the letter as it counts: "ליגה ב׳". Below the
    // layers that are played lie those that a computer club's past can name.
    private static readonly string[] Names = ["League A", "League B", "League C", "League D", "League E", "League F"];

    private const int XpPerMatch = 5;
    private const int MoneyPerPlace = 4000;
    private const int GoldForChampions = 15;

    /// <summary>The seasons under way, or the ones just closed, one per layer.</summary>
    public static IEnumerable<LeagueSeason> Current(World world)
    {
        var start = world.Leagues.Count == 0 ? -1 : world.Leagues.Max(season => season.StartTime);
        return world.Leagues.Where(season => season.StartTime == start).OrderBy(season => season.Layer);
    }

    public static LeagueSeason? SeasonOf(World world, Club club) =>
        Current(world).FirstOrDefault(season => season.ClubIds.Contains(club.Id));

    /// <summary>The club's next match of its current season that has yet to kick off, with that season.</summary>
    public static (LeagueSeason Season, LeagueFixture Match)? NextMatch(World world, Club club) =>
        SeasonOf(world, club) is { } season
        && season
            .Matchdays.SelectMany(day => day)
            .FirstOrDefault(fixture =>
                !fixture.IsPlayed
                && fixture.UnderWay is null
                && (fixture.HomeId == club.Id || fixture.AwayId == club.Id)
            )
            is { } next
            ? (season, next)
            : null;

    /// <summary>
    /// The club's match of its current season that is being played out, or else its next one, with that season: the
    /// match that the city's next-match panel and the League Office's bar tell of, a match under way until its end.
    /// </summary>
    public static (LeagueSeason Season, LeagueFixture Match)? CurrentMatch(World world, Club club) =>
        SeasonOf(world, club) is { } season
        && season
            .Matchdays.SelectMany(day => day)
            .FirstOrDefault(fixture =>
                fixture.UnderWay is not null && (fixture.HomeId == club.Id || fixture.AwayId == club.Id)
            )
            is { } playing
            ? (season, playing)
            : NextMatch(world, club);

    /// <summary>Starts the pyramid, as the first person with a League Office does, unless it runs already.</summary>
    /// <param name="linedUp">
    /// Whether the first season lines up with the syndicates' rounds, as every later one does: it fixes their first
    /// round where none is yet, and may kick off sooner than two hours on for it, never later. A scenario that wants its
    /// first matchday at a moment of its own leaves it off.
    /// </param>
    public static void Start(World world, bool linedUp = true)
    {
        if (world.Leagues.Count == 0)
        {
            if (linedUp)
            {
                world.Contain(
                    "The syndicates' first round, fixed for the first season",
                    () => SyndicateMatchRules.FixFirstRound(world)
                );
            }

            StartSeasons(world, world.Now, linedUp);
        }
    }

    /// <summary>
    /// Starts the pyramid, unless it runs already, with its first matchday at that moment, or at the whole minute after
    /// it, whatever else is planned then: for a world made ready whose cups keep clear of the clubs that it leaves in
    /// the leagues.
    /// </summary>
    public static void StartAt(World world, long firstKickOff)
    {
        if (world.Leagues.Count == 0)
        {
            StartSeasons(world, firstKickOff - (long)MatchdayGap.TotalMilliseconds, sooner: false, delay: 0);
        }
    }

    public static LeagueSeason? Find(World world, string id) => world.Leagues.Find(season => season.Id == id);

    /// <summary>The layers that have a name: those that are played and those that a club's record can claim.</summary>
    public static int NamedLayers => Names.Length;

    /// <summary>The name of a layer, 1 being the top.</summary>
    public static string Name(int layer) => Names[layer - 1];

    /// <summary>
    /// Kicks off and then ends every matchday, and starts every season, that has fallen due, in time order. A matchday
    /// is played at its kick-off, so that it can be watched, and counts in the table once it has been played out.
    /// </summary>
    public static void CatchUp(World world, Club club)
    {
        Join(world, club);
        while (NextDue(world) is { } due && due <= world.Now)
        {
            var running = Current(world).Where(season => season.IsRunning).ToList();
            if (running.Count == 0)
            {
                StartSeasons(world, due, sooner: false);
                continue;
            }

            var now = world.Now;
            world.Now = due;
            foreach (var season in running.Where(season => season.NextStep == due))
            {
                if (season.IsUnderWay)
                {
                    EndMatchday(world, season);
                }
                else
                {
                    KickOffMatchday(world, season);
                }
            }

            world.Now = now;
        }

        // A club that came while a matchday was played out takes its place once it is over.
        Join(world, club);
        club.League.NextDue = SeasonOf(world, club) is null ? 0 : NextDue(world) ?? 0;
    }

    /// <summary>The prizes of a place as the club is paid them: raised by its league office.</summary>
    public static Reward[] Prizes(Club club, int layer, int position) =>
        RewardRules.Raised(Prizes(layer, position), club.Effect(FacilityType.Leagues));

    public static Reward[] Prizes(int layer, int position)
    {
        var weight = Layers + 1 - layer;
        List<Reward> prizes = [new(RewardType.Money, (ClubsPerLeague + 1 - position) * MoneyPerPlace * weight)];
        if (position <= 3)
        {
            prizes.Add(new(RewardType.BasicScoutTokens, 4 - position));
        }

        if (position == 1)
        {
            prizes.Add(new(RewardType.Gold, GoldForChampions * weight));
        }

        return [.. prizes];
    }

    /// <summary>
    /// Pays the prize of the oldest season that the club has not collected yet. Each finished season told the club of
    /// its prize, so a clock that ran past several seasons leaves one prize for each of their alerts.
    /// </summary>
    public static Reward[] Collect(World world, Club club)
    {
        var league = club.League;
        var finish =
            league.Unclaimed ?? throw new GameError(ErrorCode.Unknown, "There is no league prize waiting for you.");
        league.Unclaimed = league.LaterUnclaimed.FirstOrDefault();
        if (league.Unclaimed is not null)
        {
            league.LaterUnclaimed.RemoveAt(0);
        }

        var prizes = Prizes(club, finish.Layer, finish.Position);
        RewardRules.Grant(world, club, prizes);
        return prizes;
    }

    private static long? NextDue(World world)
    {
        var current = Current(world).ToList();
        if (current.Count == 0)
        {
            return null;
        }

        var running = current.Where(season => season.IsRunning).ToList();
        return running.Count > 0 ? running.Min(season => season.NextStep) : world.NextSeasonTime;
    }

    /// <summary>Puts a person's club into the bottom-most league of the season that still has a computer club.</summary>
    /// <remarks>The first person to come starts the pyramid; until then the computer clubs play no league.</remarks>
    public static void Join(World world, Club club)
    {
        if (club.Kind != ClubKind.Human || !club.Facilities.ContainsKey(FacilityType.Leagues))
        {
            return;
        }

        Start(world);
        var seasons = Current(world).Where(season => season.IsRunning).ToList();
        // The matches under way are the clubs' that kicked them off: a newcomer takes his place once they are over.
        if (
            seasons.Count == 0
            || seasons.Any(season => season.ClubIds.Contains(club.Id))
            || seasons.Any(season => season.IsUnderWay)
        )
        {
            return;
        }

        foreach (var season in Enumerable.Reverse(seasons))
        {
            var replaced = season
                .ClubIds.Select(world.GetClub)
                .Where(other => other.Kind == ClubKind.Computer)
                .OrderBy(other => season.Standings[other.Id].Position)
                .LastOrDefault();
            if (replaced is not null)
            {
                world.MarkChanged(season);
                TakePlace(season, replaced.Id, club.Id);
                return;
            }
        }
    }

    private static void TakePlace(LeagueSeason season, string replacedId, string clubId)
    {
        season.ClubIds[season.ClubIds.IndexOf(replacedId)] = clubId;
        season.ReplacedIds.Add(replacedId);
        season.Standings[clubId] = season.Standings[replacedId];
        season.Standings.Remove(replacedId);
        foreach (var fixture in season.Matchdays.SelectMany(day => day).Where(fixture => !fixture.IsPlayed))
        {
            fixture.HomeId = fixture.HomeId == replacedId ? clubId : fixture.HomeId;
            fixture.AwayId = fixture.AwayId == replacedId ? clubId : fixture.AwayId;
        }
    }

    /// <param name="sooner">Whether the first matchday may kick off sooner than two hours on, to line up.</param>
    /// <param name="delay">The delay taken as it stands, in place of the one that keeps clear of what was planned.</param>
    private static void StartSeasons(World world, long start, bool sooner, long? delay = null)
    {
        var previous = Current(world).ToList();
        var layers = previous.Count == Layers ? Reshuffle(world, previous) : FirstLayers(world);
        ForgetOldReports(world);
        var keepsClear = delay is null;
        delay ??= Delay(world, layers, start, sooner);
        for (var layer = 1; layer <= layers.Count; layer++)
        {
            var season = Schedule(world, layer, layers[layer - 1], start, delay.Value);
            world.Leagues.Add(season);
            world.MarkChanged(season);
        }

        if (keepsClear)
        {
            world.Contain("The cups kept clear of a new season", () => TournamentRules.KeepClearOfLeagues(world));
        }

        // The very first seasons start with the first club that comes to them, which needs no welcome.
        foreach (var club in world.Clubs.Where(club => club.IsFounded && previous.Count > 0))
        {
            world.Contain($"The league’s welcome of {club.Id}", () => Welcome(world, club));
        }
    }

    private static void Welcome(World world, Club club)
    {
        Join(world, club);
        if (club.Kind == ClubKind.Human && SeasonOf(world, club) is { } season)
        {
            // A welcome to a season that has ended unseen would only stand between the player and his prizes.
            world.MarkChanged(club);
            club.Withdraw(AlertType.LeagueWelcome);
            club.Alert(AlertType.LeagueWelcome, new() { ["nm"] = Name(season.Layer) });
        }
    }

    /// <summary>The strongest computer-run clubs at the top, the weakest at the bottom; the guide plays too.</summary>
    private static List<List<string>> FirstLayers(World world)
    {
        var clubs = world
            .Clubs.Where(club => club.Kind != ClubKind.Human)
            .OrderByDescending(club => new TeamStrength(club).Overall)
            .Select(club => club.Id)
            .Take(ClubsPerLeague * Layers)
            .ToList();
        return [.. clubs.Chunk(ClubsPerLeague).Select(chunk => chunk.ToList())];
    }

    /// <summary>The clubs of the next season, after the promoted have gone up and the relegated down.</summary>
    private static List<List<string>> Reshuffle(World world, List<LeagueSeason> previous)
    {
        var ranked = previous.ConvertAll(season => Ranked(season).ToList());
        var layers = ranked.ConvertAll(clubs => new List<string>(clubs));
        for (var upper = 0; upper < ranked.Count - 1; upper++)
        {
            var down = ranked[upper].TakeLast(previous[upper].Relegation).ToList();
            var up = ranked[upper + 1].Take(previous[upper + 1].Promotion).ToList();
            layers[upper].RemoveAll(down.Contains);
            layers[upper].AddRange(up);
            layers[upper + 1].RemoveAll(up.Contains);
            layers[upper + 1].InsertRange(0, down);
        }

        return layers;
    }

    private static IEnumerable<string> Ranked(LeagueSeason season) =>
        season.ClubIds.OrderBy(id => season.Standings[id].Position);

    /// <summary>
    /// How much later than every two hours from their start the seasons' matchdays kick off: by the first whole minute
    /// from which each of them keeps clear of the kick-offs planned for their clubs before the season was drawn: the
    /// cups' matchdays and the closes of their sign-ups, and the syndicates' rounds fixed. No kick-off that a page has
    /// told moves for it, no club plays two matches at once, and the two hours between matchdays stay. Of those minutes
    /// the first that puts a league kick-off the spacing after the syndicates' rounds, every four hours, is taken where
    /// one of the day does: the time that each keeps clear for its matches then runs on into the other's, which leaves
    /// the cups the longest openings between. Where no minute of a matchday's gap keeps clear of all, the one with the
    /// fewest clashes is taken, and the cups under way move their matchdays still to come clear of the season.
    /// </summary>
    /// <param name="sooner">
    /// For the world's first season, whose first matchday the person who starts it has been told nothing of: it may
    /// kick off sooner, down to the spacing after the start, so that it lines up with the rounds without its first
    /// match coming any later than two hours on. Where no such minute lines up, or none keeps clear, it waits as a
    /// later season does.
    /// </param>
    private static long Delay(World world, List<List<string>> layers, long start, bool sooner)
    {
        var days = layers.Select(clubs => Legs * (clubs.Count - 1)).DefaultIfEmpty(0).Max();
        var kickOffs = Enumerable.Range(1, days).Select(day => MatchdayTime(start, day - 1, 0)).ToList();
        var clubIds = layers.SelectMany(clubs => clubs).ToHashSet();
        var taken = TournamentRules
            .PlannedKickOffs(world, clubIds)
            .Concat(SyndicateMatchRules.FixedKickOffs(world))
            .Distinct()
            .ToList();
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        var gap = (long)MatchdayGap.TotalMilliseconds;
        var round = world.Syndicates.NextRoundTime;
        bool AfterTheRounds(long delay) =>
            round <= 0 || kickOffs.Count == 0 || (((kickOffs[0] + delay - round) % gap) + gap) % gap == spacing;
        var soonest = sooner ? -(int)(MatchdayGap - KickOff.Spacing).TotalMinutes : 0;
        return Enumerable
            .Range(soonest, (int)LongestDelay.TotalMinutes + 1 - soonest)
            .Select(minute => minute * TimeSpan.MillisecondsPerMinute)
            .MinBy(delay =>
                (
                    kickOffs.Sum(time => taken.Count(other => Math.Abs(time + delay - other) < spacing)),
                    delay > 0 && sooner ? 1 : 0,
                    AfterTheRounds(delay) ? 0 : 1,
                    Math.Abs(delay)
                )
            );
    }

    /// <summary>
    /// The longest that a season's matchdays are put back to keep clear of the kick-offs planned before it: one
    /// matchday's gap, so that a league never stops for longer; the cups under way that still clash move instead.
    /// </summary>
    private static readonly TimeSpan LongestDelay = MatchdayGap;

    /// <summary>A matchday's kick-off, on the minute that the pages show, as a season starts some seconds into one.</summary>
    private static long MatchdayTime(long start, int index, long delay) =>
        KickOff.OnTheMinute(start + (long)(MatchdayGap.TotalMilliseconds * (index + 1))) + delay;

    private static LeagueSeason Schedule(World world, int layer, List<string> clubs, long start, long delay)
    {
        var season = new LeagueSeason
        {
            Id = world.NextId(),
            Layer = layer,
            StartTime = start,
            ClubIds = [.. clubs],
            Promotion = layer == 1 ? 1 : Promoted,
            Relegation = layer == Layers ? 0 : Relegated,
        };
        // A dice of its own, drawn from the world's without moving it, so that a season's start at a club's first request
        // leaves the chances of what that request does as they were.
        var draw = new Dice { State = world.Dice.State ^ (ulong)start ^ (ulong)layer };
        var order = clubs.Select(_ => draw.Next()).ToArray();
        var seeded = clubs.Index().OrderBy(entry => order[entry.Index]).Select(entry => entry.Item).ToList();
        for (var index = 0; index < seeded.Count; index++)
        {
            season.Standings[seeded[index]] = new Standing { Position = index + 1, PreviousPosition = index + 1 };
        }

        var legOne = RoundRobin(seeded);
        List<(string Home, string Away)[]> days =
        [
            .. legOne,
            .. legOne.Select(day => day.Select(m => (m.Away, m.Home)).ToArray()),
        ];
        foreach (var (index, day) in days.Index())
        {
            var time = MatchdayTime(start, index, delay);
            season.Matchdays.Add([
                .. day.Select(pair => new LeagueFixture
                {
                    Id = world.NextId(),
                    HomeId = pair.Home,
                    AwayId = pair.Away,
                    Time = time,
                }),
            ]);
        }

        return season;
    }

    /// <summary>The circle method: one club stays, the others turn around it.</summary>
    private static List<(string Home, string Away)[]> RoundRobin(List<string> clubs)
    {
        var days = new List<(string, string)[]>();
        var ring = clubs.Skip(1).ToList();
        for (var day = 0; day < clubs.Count - 1; day++)
        {
            var lineup = new List<string> { clubs[0] };
            lineup.AddRange(ring);
            var pairs = Enumerable
                .Range(0, clubs.Count / 2)
                .Select(i => (lineup[i], lineup[clubs.Count - 1 - i]))
                .Select((pair, i) => day % 2 == 0 && i == 0 ? (pair.Item2, pair.Item1) : pair)
                .ToArray();
            days.Add(pairs);
            ring.Insert(0, ring[^1]);
            ring.RemoveAt(ring.Count - 1);
        }

        return days;
    }

    private static void KickOffMatchday(World world, LeagueSeason season)
    {
        world.MarkChanged(season);
        // A match that cannot be played stays unplayed; the rest of the matchday goes on.
        PlayOut.KickOffRound(
            world,
            season.Matchdays[season.CurrentRound],
            Name,
            fixture => Play(world, season, fixture)
        );
        if (!season.IsUnderWay)
        {
            EndMatchday(world, season);
        }
    }

    /// <summary>
    /// Counts each match of the matchday that has been played out by now in the table, which places the clubs anew
    /// while the rest are played out, each place's move told from where the matchday began; the matchday ends with its
    /// last match.
    /// </summary>
    private static void EndMatchday(World world, LeagueSeason season)
    {
        world.MarkChanged(season);
        var matchday = season.Matchdays[season.CurrentRound];
        var begins = !matchday.Exists(fixture => fixture.IsPlayed);
        PlayOut.EndRound(world, matchday, Name, (fixture, score) => End(world, season, fixture, score));
        Rank(season, begins);
        if (season.IsUnderWay)
        {
            return;
        }

        season.CurrentRound++;
        if (season.CurrentRound == season.Matchdays.Count)
        {
            Close(world, season);
        }
    }

    /// <summary>The competition that the season's red cards name, and whose next match serves them.</summary>
    public static CardCompetition CardsOf(LeagueSeason season) =>
        new(season.Id, Name(season.Layer), CardCompetition.NoTournament);

    private static string Name(LeagueFixture fixture) =>
        $"league match {fixture.Id} of {fixture.HomeId} and {fixture.AwayId}";

    /// <summary>Plays a match at its kick-off, so that it can be watched while it is played out.</summary>
    private static void Play(World world, LeagueSeason season, LeagueFixture fixture)
    {
        var competition = CardsOf(season);
        PlayOut.PlayClubs(
            world,
            fixture,
            match =>
            {
                MatchRules.Book(world, match.Home, match.Away, XpPerMatch, fixture.Held, competition);
                MatchRules.Book(world, match.Away, match.Home, XpPerMatch, fixture.Held, competition);
            },
            match => LeagueJson.Report(season, fixture, match),
            club => News(world, season, fixture, club),
            KickOff.Kind.League,
            competition
        );
    }

    /// <summary>Counts a match that has been played out in the table, the news and the quests.</summary>
    private static void End(World world, LeagueSeason season, LeagueFixture fixture, MatchScore score)
    {
        Book(season.Standings[fixture.HomeId], score.Home, score.Away);
        Book(season.Standings[fixture.AwayId], score.Away, score.Home);
        PlayOut.CountClubs(world, fixture, score, club => News(world, season, fixture, club));
    }

    private static WireObject News(World world, LeagueSeason season, LeagueFixture fixture, Club club) =>
        PastEventJson.LeagueMatch(season, fixture, club, world);

    private static void Book(Standing row, int scored, int conceded)
    {
        row.GoalsFor += scored;
        row.GoalsAgainst += conceded;
        if (scored > conceded)
        {
            row.Wins++;
        }
        else if (scored < conceded)
        {
            row.Losses++;
        }
        else
        {
            row.Draws++;
        }
    }

    /// <summary>Orders the table by points, then goal difference, then goals scored.</summary>
    /// <param name="moves">Whether the places before are those from which the moves are told, as a matchday begins.</param>
    private static void Rank(LeagueSeason season, bool moves)
    {
        var ranked = season
            .Standings.OrderByDescending(entry => entry.Value.Points)
            .ThenByDescending(entry => entry.Value.GoalDifference)
            .ThenByDescending(entry => entry.Value.GoalsFor)
            .ThenBy(entry => entry.Value.Position)
            .Select(entry => entry.Value)
            .ToList();
        foreach (var (index, row) in ranked.Index())
        {
            (row.PreviousPosition, row.Position) = (moves ? row.Position : row.PreviousPosition, index + 1);
        }
    }

    private static void Close(World world, LeagueSeason season)
    {
        (season.State, season.EndTime) = (LeagueState.Closed, world.Now);
        world.NextSeasonTime = world.After(SeasonGap);
        foreach (var club in season.ClubIds.Select(world.GetClub).Where(club => club.Kind == ClubKind.Human))
        {
            world.Contain($"The league’s finish of {club.Id}", () => Finish(world, season, club));
        }
    }

    private static void Finish(World world, LeagueSeason season, Club club)
    {
        world.MarkChanged(club);
        var position = season.Standings[club.Id].Position;
        var result = Result(season, position);
        var finish = new LeagueFinish(season.Id, season.Layer, world.Now, position, (int)result);
        club.League.History.Add(finish);
        if (club.League.Unclaimed is null)
        {
            club.League.Unclaimed = finish;
        }
        else
        {
            club.League.LaterUnclaimed.Add(finish);
        }

        club.Record.BestLeague =
            club.Record.BestLeague == 0 ? season.Layer : Math.Min(club.Record.BestLeague, season.Layer);
        club.Alert(AlertType.LeagueFinish, LeagueJson.Finish(club, finish, NextLayer(season, result)));
    }

    private static int NextLayer(LeagueSeason season, LeagueResult result) =>
        result switch
        {
            LeagueResult.Promoted => season.Layer - 1,
            LeagueResult.Relegated => season.Layer + 1,
            _ => season.Layer,
        };

    private static LeagueResult Result(LeagueSeason season, int position)
    {
        var safe = season.ClubIds.Count - season.Relegation;
        return season.Layer switch
        {
            _ when position > safe => LeagueResult.Relegated,
            1 => LeagueResult.TopLeague,
            _ when position <= season.Promotion => LeagueResult.Promoted,
            Layers => LeagueResult.BottomLeague,
            _ when position == safe => LeagueResult.NotRelegated,
            _ => LeagueResult.Midtable,
        };
    }

    /// <summary>Reports are kept for the seasons under way and the ones before them.</summary>
    private static void ForgetOldReports(World world)
    {
        var starts = world.Leagues.Select(season => season.StartTime).Distinct().OrderDescending().ToList();
        if (starts.Count < 2)
        {
            return;
        }

        foreach (var season in world.Leagues.Where(season => season.StartTime < starts[1]))
        {
            world.MarkChanged(season);
            season.Matchdays.SelectMany(day => day).ToList().ForEach(fixture => fixture.Report = null);
        }
    }

    /// <summary>The report of a league match, played or not yet kept.</summary>
    /// <summary>The report of a league match; before kick-off, how the two teams compare.</summary>
    public static System.Text.Json.JsonElement? FindReport(World world, string matchId) =>
        world
            .Leagues.SelectMany(season => season.Matchdays.SelectMany(day => day).Select(fixture => (season, fixture)))
            .FirstOrDefault(entry => entry.fixture.Id == matchId)
            is ({ } season, { } fixture)
            ? fixture.Report is { } report
                ? MatchJson.Served(fixture, report)
                : (fixture.IsPlayed ? null : LeagueJson.Preview(world, season, fixture).Freeze())
            : null;
}
