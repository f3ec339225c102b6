namespace Quendo.LocalServer;

/// <summary>
/// Sign-ups, draws, matchdays and prizes of tournaments. The world's tournaments advance in time order whenever a
/// club catches up; what the tycoon data shows of them is then copied into the club.
/// </summary>
internal static class TournamentRules
{
    public const int RegistrationMinutes = 10;
    public const int HistoryKept = 20;

    private const int XpPerMatch = 6;
    private const long ScheduledCycleMs = 6 * TimeSpan.MillisecondsPerHour;
    private const long ScheduledWindowMs = 2 * TimeSpan.MillisecondsPerHour;

    /// <summary>The notification type of a bar that tells of a match's kick-off, which has no action of its own.</summary>
    private const int MatchMoved = 26;

    public static void CatchUp(World world, Club club)
    {
        Advance(world);
        Copy(world, club);
    }

    /// <summary>Signs the club up for a tournament of that type, and answers when the sign-up closes.</summary>
    public static long Enter(World world, Club club, int kindId)
    {
        var kind = TournamentTable.Get(kindId);
        var office = club.Facilities.GetValueOrDefault(FacilityType.Tournaments);
        GameError.ThrowIf(office is null, ErrorCode.Unknown, "Build a Tournament Hall first.");
        GameError.ThrowIf(
            office!.WorkingLevel < kind.OfficeLevel,
            ErrorCode.Unknown,
            "Your tournament hall is not grand enough for this cup."
        );
        GameError.ThrowIf(
            Entered(world, club).Any(run => run.Registration == kind.Registration),
            ErrorCode.Unknown,
            "You are already in a tournament of this kind."
        );
        var run =
            kind.Registration == TournamentRegistration.Scheduled
                ? OpenWindow(world, kind, club)
                : Open(world, kind, club);
        run.ClubIds.Add(club.Id);
        world.MarkChanged(world.Tournaments);
        Copy(world, club);
        return run.RegistrationEnd;
    }

    /// <summary>Grants the prizes of the club's last finish in a tournament of that type, once.</summary>
    public static void Collect(World world, Club club, int kindId)
    {
        GameError.ThrowIf(
            !club.Tournaments.UnclaimedPlaces.Remove(kindId, out var place),
            ErrorCode.AlreadyGranted,
            "Those prizes have been collected."
        );
        RewardRules.Grant(world, club, TournamentTable.Get(kindId).PrizesOf(place));
    }

    /// <summary>The club's runs that have not ended, oldest first.</summary>
    public static IEnumerable<TournamentRun> Entered(World world, Club club) =>
        world.Tournaments.Runs.Where(run => run.Stage != TournamentStage.Closed && run.ClubIds.Contains(club.Id));

    /// <summary>The club's next match that has yet to kick off in each run that it plays in, with that run.</summary>
    public static IEnumerable<(TournamentRun Run, CompetitionFixture Match)> NextMatches(World world, Club club) =>
        from run in Entered(world, club)
        let next = run
            .Fixtures.Where(fixture =>
                !fixture.IsPlayed
                && fixture.UnderWay is null
                && (fixture.HomeId == club.Id || fixture.AwayId == club.Id)
            )
            .MinBy(fixture => fixture.Time)
        where next is not null
        select (run, next);

    /// <summary>
    /// The club's match that is being played out in each run that it plays in, or else its next one there, with that
    /// run: the match that the city's next-match panel and the hall's bar tell of, a match under way until its end.
    /// </summary>
    public static IEnumerable<(TournamentRun Run, CompetitionFixture Match)> CurrentMatches(World world, Club club) =>
        from run in Entered(world, club)
        let current = run
            .Fixtures.Where(fixture => !fixture.IsPlayed && (fixture.HomeId == club.Id || fixture.AwayId == club.Id))
            .OrderBy(fixture => fixture.UnderWay is null)
            .ThenBy(fixture => fixture.Time)
            .FirstOrDefault()
        where current is not null
        select (run, current);

    /// <summary>
    /// The kick-offs that the cups but the one left out have planned for these clubs: the close of each sign-up that
    /// one of them is in, where its first matchday kicks off as its countdown tells, and their matchdays, those played
    /// out too, since a match holds its clubs for the spacing after its kick-off however soon it is over.
    /// </summary>
    public static IEnumerable<long> PlannedKickOffs(
        World world,
        IReadOnlySet<string> clubIds,
        TournamentRun? except = null
    ) => Planned(world, except).Where(kickOff => clubIds.Contains(kickOff.ClubId)).Select(kickOff => kickOff.Time);

    /// <inheritdoc cref="PlannedKickOffs"/>
    private static IEnumerable<(string ClubId, long Time)> Planned(World world, TournamentRun? except) =>
        world
            .Tournaments.Runs.Where(run => run != except)
            .SelectMany(run =>
                run.Stage == TournamentStage.Registration
                    ? run.ClubIds.Select(id => (id, run.RegistrationEnd))
                    : run.Fixtures.SelectMany(fixture =>
                        new[] { (fixture.HomeId, fixture.Time), (fixture.AwayId, fixture.Time) }
                    )
            );

    /// <summary>
    /// Moves the matchdays still to come of every cup under way clear of the leagues' kick-offs, where a new season
    /// drawn beside it put one within the spacing: that matchday and those after it kick off at the first whole minute
    /// clear of the leagues', the syndicates' and the clubs' other cups' kick-offs, each still the card's gap after the
    /// one before. A league keeps its rhythm; the cups, which a person signs up for while it runs, keep clear of it.
    /// </summary>
    public static void KeepClearOfLeagues(World world)
    {
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        var leagues = KickOff.LeagueKickOffs(world).ToList();
        bool ToCome(IGrouping<int, CompetitionFixture> day) =>
            day.All(fixture => !fixture.IsPlayed && fixture.UnderWay is null);
        foreach (var run in world.Tournaments.Runs.Where(run => run.Stage == TournamentStage.Running))
        {
            var days = run.Fixtures.GroupBy(fixture => fixture.Round).OrderBy(day => day.Key).ToList();
            if (!days.Any(day => ToCome(day) && leagues.Any(time => Math.Abs(time - day.First().Time) < spacing)))
            {
                continue;
            }

            var kind = run.Kind;
            var gap = kind.GapMinutes * TimeSpan.MillisecondsPerMinute;
            var taken = TakenKickOffs(world, run.ClubIds, run, SeriesSpan(kind));
            long? previous = null;
            var moved = new List<CompetitionFixture>();
            foreach (var day in days)
            {
                var time = day.First().Time;
                if (ToCome(day))
                {
                    time = KickOff.Clear(previous is { } last ? Math.Max(time, last + gap) : time, taken);
                    moved.AddRange(day.Where(fixture => fixture.Time != time));
                    foreach (var fixture in day)
                    {
                        fixture.Time = time;
                    }
                }

                previous = time;
            }

            world.MarkChanged(world.Tournaments);
            TellMoved(world, run, moved);
        }
    }

    /// <summary>
    /// Tells each person whose match of the run has just moved, once for the move, of the first of his matches that it
    /// moved, in a bar across whatever screen he has open; his Tournament Hall and calendar fetch the new kick-offs.
    /// </summary>
    private static void TellMoved(World world, TournamentRun run, List<CompetitionFixture> moved)
    {
        var told = new HashSet<string>();
        foreach (var fixture in moved.OrderBy(fixture => fixture.Time))
        {
            foreach (
                var (id, opponentId) in new[] { (fixture.HomeId, fixture.AwayId), (fixture.AwayId, fixture.HomeId) }
            )
            {
                if (world.PeekClub(id) is not { Kind: ClubKind.Human } club || !told.Add(id))
                {
                    continue;
                }

                var opponent = world.PeekClub(opponentId);
                var tournament = run.Kind.Name;
                world.MarkChanged(club);
                // The pages fetch the new kick-off first, so that the bar tells of what they show.
                club.Outdate(FacilityType.Tournaments);
                club.Alert(
                    AlertType.TopNotification,
                    new()
                    {
                        ["stry"] =
                            $"Your {tournament} match against {ServerTexts.AsWritten(opponent.Name)} now kicks off later, to keep clear of the new league season.",
                        ["ntftp"] = MatchMoved,
                        ["tysum"] = TycoonJson.Summary(opponent),
                    },
                    waitsForCity: false
                );
            }
        }
    }

    /// <summary>The scheduled run that takes sign-ups now or next, for a club that has not signed up for it.</summary>
    public static TournamentRun? Upcoming(World world, Club club) =>
        world
            .Tournaments.ScheduledRunIds.Values.Select(id => Find(world, id))
            .FirstOrDefault(run => run is { Stage: TournamentStage.Registration } && !run.ClubIds.Contains(club.Id));

    /// <summary>The report of a tournament's match; before kick-off, how the two teams compare.</summary>
    public static System.Text.Json.JsonElement? Report(World world, string? runId, string matchId) =>
        runId is not null
        && Find(world, runId) is { } run
        && run.Fixtures.Find(fixture => fixture.Id == matchId) is { } fixture
            ? fixture.Report is { } report
                ? MatchJson.Served(fixture, report)
                : TournamentJson.Preview(world, run, fixture).Freeze()
            : null;

    public static TournamentRun? Find(World world, string id) => world.Tournaments.Runs.Find(run => run.Id == id);

    /// <summary>The table: places by points, goal difference and goals, the draw's order breaking ties.</summary>
    public static List<TournamentStanding> Table(World world, TournamentRun run)
    {
        var rows = run.ClubIds.ToDictionary(id => id, id => new TournamentStanding(world.GetClub(id)));
        foreach (var match in run.Fixtures.Where(fixture => fixture.IsPlayed))
        {
            rows[match.HomeId].Add(match.HomeGoals, match.AwayGoals);
            rows[match.AwayId].Add(match.AwayGoals, match.HomeGoals);
        }

        var table = rows
            .Values.OrderByDescending(row => row.Points)
            .ThenByDescending(row => row.GoalsFor - row.GoalsAgainst)
            .ThenByDescending(row => row.GoalsFor)
            .ToList();
        foreach (var (index, row) in table.Index())
        {
            row.Place = index + 1;
        }

        return table;
    }

    /// <summary>When the club's cups next change: a sign-up closes, a matchday kicks off or a match of it has been played out.</summary>
    public static IEnumerable<long> DueTimes(World world, Club club) =>
        club
            .Tournaments.Entries.SelectMany(entry =>
                entry.IsActive
                    ? [entry.NextMatchTime, Find(world, entry.RunId) is { } run ? KickOff.NextEnd(Matchday(run)) : 0]
                    : new[] { entry.RegistrationEnd }
            )
            .Concat(
                club.Tournaments.Upcoming is { } upcoming ? [upcoming.RegistrationStart, upcoming.RegistrationEnd] : []
            );

    private static void Advance(World world)
    {
        OpenScheduledWindows(world);
        var due = world
            .Tournaments.Runs.Where(run => run.Stage != TournamentStage.Closed)
            .Select(run => (Run: run, Time: NextEventTime(run)))
            .Where(next => next.Time <= world.Now)
            .OrderBy(next => next.Time)
            .FirstOrDefault();
        while (due.Run is { } run)
        {
            // A run that cannot go on is closed, so that it does not hold up the others at every request.
            if (!world.Contain($"The tournament {run.Id}", () => Step(world, run)))
            {
                CallOff(world, run);
            }

            OpenScheduledWindows(world);
            due = world
                .Tournaments.Runs.Where(other => other.Stage != TournamentStage.Closed)
                .Select(other => (Run: other, Time: NextEventTime(other)))
                .Where(next => next.Time <= world.Now)
                .OrderBy(next => next.Time)
                .FirstOrDefault();
        }

        Forget(world);
    }

    /// <summary>
    /// When the sign-up closes, the current matchday kicks off, or, once it has, its next match has been played out.
    /// </summary>
    private static long NextEventTime(TournamentRun run)
    {
        if (run.Stage == TournamentStage.Registration)
        {
            return run.RegistrationEnd;
        }

        var kickOff = run.Fixtures.Where(fixture => fixture.Round == run.CurrentRound).Min(fixture => fixture.Time);
        return IsUnderWay(run) ? KickOff.NextEnd(Matchday(run)) : kickOff;
    }

    private static bool IsUnderWay(TournamentRun run) =>
        run.Fixtures.Exists(fixture => fixture.Round == run.CurrentRound && fixture.UnderWay is not null);

    private static void Step(World world, TournamentRun run)
    {
        world.MarkChanged(world.Tournaments);
        if (run.Stage == TournamentStage.Registration)
        {
            Draw(world, run);
        }
        else if (IsUnderWay(run))
        {
            EndMatchday(world, run);
        }
        else
        {
            KickOffMatchday(world, run);
        }
    }

    /// <summary>Closes a run that cannot go on: its matches still to come never will be, and their bribes end.</summary>
    private static void CallOff(World world, TournamentRun run)
    {
        world.MarkChanged(world.Tournaments);
        run.Stage = TournamentStage.Closed;
        run.CompletionTime = world.Now;
        foreach (var fixture in run.Fixtures.Where(fixture => !fixture.IsPlayed))
        {
            MatchRules.SettleBribes(world, fixture.Id);
        }
    }

    private static TournamentRun Open(World world, TournamentKind kind, Club club)
    {
        var run = new TournamentRun
        {
            Id = world.NextId(),
            KindId = kind.Id,
            Registration = kind.Registration,
            RegistrationStart = world.Now,
            // The first matchday kicks off as the sign-up closes, as its countdown tells, so the close keeps clear
            // of the kick-offs of the signing club's other matches, where they leave the series the shortest.
            RegistrationEnd = Close(
                world.After(TimeSpan.FromMinutes(RegistrationMinutes)),
                kind,
                TakenKickOffs(world, [club.Id], run: null, SeriesSpan(kind))
            ),
        };
        world.Tournaments.Runs.Add(run);
        world.MarkChanged(world.Tournaments);
        return run;
    }

    private static TournamentRun OpenWindow(World world, TournamentKind kind, Club club)
    {
        var run = world.Tournaments.ScheduledRunIds.TryGetValue(kind.Id, out var id) ? Find(world, id) : null;
        GameError.ThrowIf(
            run is not { Stage: TournamentStage.Registration } || world.Now < run.RegistrationStart,
            ErrorCode.Unknown,
            "Sign-ups for this tournament are not open."
        );
        // A league's season or a syndicate's round drawn since the window opened may kick off as it closes, and so may
        // a match of another cup of a club signed up: the close, where the first matchday kicks off, moves clear of it
        // before the club is told when it is. A close that still stands clear stays where the clubs signed up already
        // were told it is.
        var taken = FixedKickOffs(world, run!.RegistrationEnd + (long)SeriesSpan(kind).TotalMilliseconds)
            .Concat(PlannedKickOffs(world, run.ClubIds.Append(club.Id).ToHashSet(), run))
            .ToList();
        if (KickOff.Clear(run.RegistrationEnd, taken) != run.RegistrationEnd)
        {
            run.RegistrationEnd = Close(run.RegistrationEnd, kind, taken);
            world.MarkChanged(world.Tournaments);
        }

        return run;
    }

    /// <summary>Keeps one run in registration for every scheduled type, for the window now open or the next.</summary>
    private static void OpenScheduledWindows(World world)
    {
        var book = world.Tournaments;
        foreach (var kind in TournamentTable.Kinds.Where(kind => kind.Registration == TournamentRegistration.Scheduled))
        {
            if (
                book.ScheduledRunIds.TryGetValue(kind.Id, out var id)
                && Find(world, id) is { Stage: TournamentStage.Registration } open
            )
            {
                // Until a club signs up, the close still to come follows the kick-offs drawn since the window was
                // planned: a league's new season or a syndicate's round.
                if (
                    open.ClubIds.Count == 0
                    && world.Now < open.RegistrationEnd
                    && WindowClose(world, kind, open.RegistrationStart) is var close
                    && close != open.RegistrationEnd
                    && close > world.Now
                )
                {
                    open.RegistrationEnd = close;
                    world.MarkChanged(book);
                }

                continue;
            }

            var last = book.ScheduledRunIds.TryGetValue(kind.Id, out id) ? Find(world, id)?.RegistrationStart : null;
            var start = world.Now / ScheduledCycleMs * ScheduledCycleMs;
            if (world.Now >= start + ScheduledWindowMs || start == last)
            {
                start += ScheduledCycleMs;
            }

            var run = new TournamentRun
            {
                Id = world.NextId(),
                KindId = kind.Id,
                Registration = kind.Registration,
                RegistrationStart = start,
                // The first matchday kicks off as the window closes, so the close keeps clear of the leagues' and
                // the syndicates' kick-offs, which are the same for every club that may sign up, where they leave the
                // series the shortest.
                RegistrationEnd = WindowClose(world, kind, start),
            };
            book.Runs.Add(run);
            book.ScheduledRunIds[kind.Id] = run.Id;
            world.MarkChanged(book);
        }
    }

    /// <summary>The close of a window that opens at the moment, from the leagues' and the syndicates' kick-offs.</summary>
    private static long WindowClose(World world, TournamentKind kind, long start) =>
        Close(
            start + ScheduledWindowMs,
            kind,
            FixedKickOffs(world, start + ScheduledWindowMs + (long)SeriesSpan(kind).TotalMilliseconds)
        );

    /// <summary>
    /// Fills the run with computer clubs near the strength of the clubs that signed up, those free of other cups first,
    /// and draws it.
    /// </summary>
    private static void Draw(World world, TournamentRun run)
    {
        var kind = run.Kind;
        var entrants = run.ClubIds.ConvertAll(world.GetClub);
        var wanted = entrants.Count > 0 ? entrants.Average(club => new TeamStrength(club).Overall) : 0;
        // Clubs free at the matchdays planned first, whose other cups' matches would move them on: the first from the
        // time that its countdown told, the others further from one another. Then clubs free of other cups.
        var planned = Matchdays(
            run.RegistrationEnd,
            kind.GapMinutes,
            kind.Matchdays,
            TakenKickOffs(world, run.ClubIds, run, SeriesSpan(kind))
        );
        var others = Planned(world, run).ToLookup(kickOff => kickOff.ClubId, kickOff => kickOff.Time);
        var spacing = (long)KickOff.Spacing.TotalMilliseconds;
        int Clashes(Club club, IEnumerable<long> days) =>
            others[club.Id].Count(time => days.Any(day => Math.Abs(day - time) < spacing));
        var busy = world
            .Tournaments.Runs.Where(other => other != run && other.Stage == TournamentStage.Running)
            .SelectMany(other => other.ClubIds)
            .ToHashSet();
        var fill = world
            .Clubs.Where(club => club.Kind == ClubKind.Computer && !run.ClubIds.Contains(club.Id))
            .OrderBy(club => Clashes(club, planned.Take(1)))
            .ThenBy(club => Clashes(club, planned))
            .ThenBy(club => busy.Contains(club.Id))
            .ThenBy(club => wanted == 0 ? world.Dice.Next() : Math.Abs(new TeamStrength(club).Overall - wanted))
            .Take(Math.Max(0, kind.Clubs - run.ClubIds.Count));
        run.ClubIds.AddRange(fill.Select(club => club.Id));
        run.Fixtures.AddRange(Schedule(world, run, kind));
        run.Stage = run.Fixtures.Count > 0 ? TournamentStage.Running : TournamentStage.Closed;
    }

    /// <summary>Every club meets every other once a round, on matchdays a gap apart from the close of the sign-up on.</summary>
    private static IEnumerable<CompetitionFixture> Schedule(World world, TournamentRun run, TournamentKind kind)
    {
        // The circle method: the first club stays, the others turn one place each matchday.
        var ids = run.ClubIds.ToList();
        if (ids.Count % 2 == 1)
        {
            ids.Add("");
        }

        var perRound = ids.Count - 1;
        var days = kind.Rounds * perRound;

        // A match that one of its clubs plays in another tournament moves a matchday on too.
        var times = Matchdays(
            run.RegistrationEnd,
            kind.GapMinutes,
            days,
            TakenKickOffs(world, run.ClubIds, run, SeriesSpan(kind))
        );
        for (var matchday = 0; matchday < days; matchday++)
        {
            var time = times[matchday];
            var turn = matchday % perRound;
            var circle = new List<string> { ids[0] };
            circle.AddRange(ids.Skip(1).Select((_, i) => ids[1 + ((i + turn) % perRound)]));
            for (var pair = 0; pair < circle.Count / 2; pair++)
            {
                var (home, away) = (circle[pair], circle[circle.Count - 1 - pair]);
                if (home.Length == 0 || away.Length == 0)
                {
                    continue;
                }

                var swap = (matchday / perRound + pair + turn) % 2 == 1;
                yield return new CompetitionFixture
                {
                    Id = world.NextId(),
                    HomeId = swap ? away : home,
                    AwayId = swap ? home : away,
                    Round = matchday,
                    Time = time,
                };
            }
        }
    }

    /// <summary>
    /// How much later than the first moment clear of other kick-offs after its countdown's length, or after its
    /// window's end, a sign-up may close, so that the series of matchdays begins where they stand least in its way.
    /// </summary>
    private static readonly TimeSpan CloseLeeway = TimeSpan.FromMinutes(20);

    /// <summary>
    /// How far ahead a run's matchdays may reach from the sign-up: the leeway of its close, and every gap with room on
    /// both sides of a kick-off in each.
    /// </summary>
    private static TimeSpan SeriesSpan(TournamentKind kind) =>
        TimeSpan.FromMinutes(RegistrationMinutes)
        + CloseLeeway
        + ((TimeSpan.FromMinutes(kind.GapMinutes) + (3 * KickOff.Spacing)) * kind.Matchdays);

    /// <summary>The leagues' and the syndicates' kick-offs, up to the moment.</summary>
    private static List<long> FixedKickOffs(World world, long until) =>
        [
            .. KickOff
                .LeagueKickOffs(world)
                .Concat(SyndicateMatchRules.KickOffs(world, TimeSpan.FromMilliseconds(until - world.Now)))
                .Distinct(),
        ];

    /// <summary>
    /// When a sign-up closes, where its first matchday kicks off: of the whole minutes from the first that keeps clear
    /// of every kick-off taken to the leeway after it, those that keep clear too, the one from which the series of
    /// matchdays is the shortest, the earliest of equals.
    /// </summary>
    private static long Close(long earliest, TournamentKind kind, List<long> taken)
    {
        var first = KickOff.Clear(earliest, taken);
        return Enumerable
            .Range(0, (int)CloseLeeway.TotalMinutes + 1)
            .Select(minute => first + (minute * TimeSpan.MillisecondsPerMinute))
            .Where(close => KickOff.Clear(close, taken) == close)
            .MinBy(close => Matchdays(close, kind.GapMinutes, kind.Matchdays, taken)[^1] - close);
    }

    /// <summary>
    /// The kick-offs of a series' matchdays: the first as the sign-up closes, each later one at the earliest whole
    /// minute at least the gap after the one before, each clear of every kick-off taken; so no two matchdays are
    /// nearer than the gap that the hall's card tells, and none is later than it need be.
    /// </summary>
    private static List<long> Matchdays(long close, int gapMinutes, int count, List<long> taken)
    {
        var gap = gapMinutes * TimeSpan.MillisecondsPerMinute;
        var times = new List<long> { KickOff.Clear(close, taken) };
        while (times.Count < count)
        {
            times.Add(KickOff.Clear(times[^1] + gap, taken));
        }

        return times;
    }

    /// <summary>
    /// The kick-offs that a matchday of these clubs keeps clear of: the leagues', the syndicates' and those that every
    /// tournament but this run has planned for the clubs.
    /// </summary>
    private static List<long> TakenKickOffs(
        World world,
        IEnumerable<string> clubIds,
        TournamentRun? run,
        TimeSpan span
    ) =>
        [
            .. KickOff
                .LeagueKickOffs(world)
                .Concat(SyndicateMatchRules.KickOffs(world, span))
                .Concat(PlannedKickOffs(world, clubIds.ToHashSet(), run))
                .Distinct(),
        ];

    private static void KickOffMatchday(World world, TournamentRun run)
    {
        // A match that cannot be played stays unplayed; the rest of the matchday goes on.
        PlayOut.KickOffRound(world, Matchday(run), fixture => Name(run, fixture), fixture => Play(world, run, fixture));
        if (!IsUnderWay(run))
        {
            EndMatchday(world, run);
        }
    }

    /// <summary>
    /// Counts each match of the matchday that has been played out by now, the table's moves told from where the
    /// matchday began; the matchday ends with its last match.
    /// </summary>
    private static void EndMatchday(World world, TournamentRun run)
    {
        if (!Matchday(run).Any(fixture => fixture.IsPlayed))
        {
            run.PreviousPlaces.Clear();
            foreach (var row in Table(world, run))
            {
                run.PreviousPlaces[row.Club.Id] = row.Place;
            }
        }

        PlayOut.EndRound(
            world,
            Matchday(run),
            fixture => Name(run, fixture),
            (fixture, score) => End(world, run, fixture, score)
        );
        if (IsUnderWay(run))
        {
            return;
        }

        if (++run.CurrentRound >= run.Kind.Matchdays)
        {
            Finish(world, run);
        }
    }

    private static IEnumerable<CompetitionFixture> Matchday(TournamentRun run) =>
        run.Fixtures.Where(fixture => fixture.Round == run.CurrentRound);

    private static string Name(TournamentRun run, CompetitionFixture fixture) =>
        $"tournament match {fixture.HomeId} against {fixture.AwayId} of {run.Id}";

    /// <summary>The competition that the run's red cards name, and whose next match serves them.</summary>
    public static CardCompetition CardsOf(TournamentRun run) => new(run.Id, run.Kind.Name, run.KindId);

    /// <summary>Plays a match at its kick-off, so that it can be watched while it is played out.</summary>
    private static void Play(World world, TournamentRun run, CompetitionFixture fixture)
    {
        var competition = CardsOf(run);
        PlayOut.PlayClubs(
            world,
            fixture,
            match =>
            {
                foreach (var (side, other) in new[] { (match.Home, match.Away), (match.Away, match.Home) })
                {
                    if (side.Club.Kind == ClubKind.Human)
                    {
                        MatchRules.Book(world, side, other, XpPerMatch, fixture.Held, competition);
                    }
                    else
                    {
                        // A computer club gains no experience here, but its red cards bar its players by the same rule as people's.
                        world.MarkChanged(side.Club);
                        MatchRules.SendOff(side, other, competition, fixture.Held);
                    }
                }
            },
            match => TournamentJson.Report(world, run, fixture, match),
            _ => News(world, run, fixture),
            KickOff.Kind.Tournament,
            competition
        );
    }

    /// <summary>Counts a match that has been played out in the table, the news and the quests.</summary>
    private static void End(World world, TournamentRun run, CompetitionFixture fixture, MatchScore score) =>
        PlayOut.CountClubs(world, fixture, score, _ => News(world, run, fixture));

    private static WireObject News(World world, TournamentRun run, CompetitionFixture fixture) =>
        PastEventJson.TournamentMatch(run, fixture, world);

    private static void Finish(World world, TournamentRun run)
    {
        run.Stage = TournamentStage.Closed;
        run.CompletionTime = world.Now;
        var kind = run.Kind;
        // Every club keeps its place, the computer's too, whose profile counts the cups that its history lists; the
        // prizes and the news of the finish are for people.
        foreach (var (club, place) in Table(world, run).Select(row => (row.Club, row.Place)))
        {
            world.MarkChanged(club);
            var state = club.Tournaments;
            state.History.Add(new TournamentResult(run.Id, kind.Id, world.Now, place));
            state.History.RemoveRange(0, Math.Max(0, state.History.Count - HistoryKept));
            state.BestPlaces[kind.Id] = Math.Min(state.BestPlaces.GetValueOrDefault(kind.Id, int.MaxValue), place);
            if (place == 1)
            {
                club.Record.TournamentWins++;
            }

            if (club.Kind != ClubKind.Human)
            {
                continue;
            }

            if (kind.PrizesOf(place).Length > 0)
            {
                state.UnclaimedPlaces[kind.Id] = place;
            }

            club.Alert(AlertType.TournamentFinish, TournamentJson.FinishAlert(kind, place));
        }
    }

    /// <summary>
    /// Drops the finished runs that no person's history shows any more. A computer club's history keeps its places
    /// without them, as a person's keeps those of runs dropped: the tables of the cups that the computer plays among
    /// itself would fill the world's file.
    /// </summary>
    private static void Forget(World world)
    {
        if (!world.Tournaments.Runs.Exists(run => run.Stage == TournamentStage.Closed))
        {
            return;
        }

        var shown = world
            .Clubs.Where(club => club.Kind == ClubKind.Human)
            .SelectMany(club => club.Tournaments.History)
            .Select(result => result.RunId)
            .ToHashSet();
        // A run stays while its last kick-off still holds its clubs, so that no other cup kicks off a match of theirs
        // too soon after it.
        var held = world.Now - (long)KickOff.Spacing.TotalMilliseconds;
        if (
            world.Tournaments.Runs.RemoveAll(run =>
                run.Stage == TournamentStage.Closed
                && !shown.Contains(run.Id)
                && !run.Fixtures.Exists(fixture => fixture.Time > held)
            ) > 0
        )
        {
            world.MarkChanged(world.Tournaments);
        }
    }

    /// <summary>What the club's tycoon data shows of its tournaments, since it is sent only when the club changes.</summary>
    private static void Copy(World world, Club club)
    {
        var state = club.Tournaments;
        state.Entries = [.. Entered(world, club).Select(Entry)];
        // Only a club with a tournament hall may sign up, so only it hears of the scheduled tournaments; and not of the
        // next one while it plays one, which the HUD would show in its place.
        var playsScheduled = state.Entries.Any(entry => entry.Registration == TournamentRegistration.Scheduled);
        state.Upcoming =
            club.Facilities.ContainsKey(FacilityType.Tournaments)
            && !playsScheduled
            && Upcoming(world, club) is { } upcoming
                ? Entry(upcoming)
                : null;

        TournamentEntry Entry(TournamentRun run) =>
            new(
                run.Id,
                run.KindId,
                run.Registration,
                run.RegistrationStart,
                run.RegistrationEnd,
                run.Stage == TournamentStage.Running,
                run.Stage == TournamentStage.Running
                    ? run.Fixtures.Where(fixture => fixture.Round == run.CurrentRound).Min(fixture => fixture.Time)
                    : 0
            );
    }
}

/// <summary>A club's line in a tournament table.</summary>
internal sealed class TournamentStanding(Club club)
{
    public Club Club { get; } = club;
    public int Place { get; set; }
    public int Wins { get; private set; }
    public int Draws { get; private set; }
    public int Losses { get; private set; }
    public int GoalsFor { get; private set; }
    public int GoalsAgainst { get; private set; }

    public int Points => (3 * Wins) + Draws;

    public void Add(int scored, int conceded)
    {
        (GoalsFor, GoalsAgainst) = (GoalsFor + scored, GoalsAgainst + conceded);
        if (scored > conceded)
        {
            Wins++;
        }
        else if (scored == conceded)
        {
            Draws++;
        }
        else
        {
            Losses++;
        }
    }
}
