namespace Quendo.LocalServer;

/// <summary>Tournaments on the wire.</summary>
internal static class TournamentJson
{
    private const int TournamentCompetition = 0;
    private const int TournamentMatch = 3;
    private const int NotPlayed = 0;
    private const int Played = 2;

    public static WireObject Tables() =>
        new()
        {
            ["trnmttplst"] = TournamentTable.Kinds.Select(kind => new WireObject
            {
                ["id"] = kind.Id,
                ["nm"] = kind.Name,
                ["snm"] = kind.ShortName,
                ["regtp"] = kind.Registration,
                ["fltlv"] = kind.OfficeLevel,
                ["rdsnum"] = kind.Rounds,
                ["gap"] = kind.GapMinutes,
                ["tynum"] = kind.Clubs,
                ["comprw"] = Prizes(kind),
            }),
        };

    /// <summary>The club's calendar, as its tycoon data carries it.</summary>
    public static WireObject Summary(Club club)
    {
        var entries = club.Tournaments.Entries;
        return WireObject.Wrap(
            "trnmtsum",
            new WireObject
            {
                ["reg"] = entries.Where(entry => !entry.IsActive).Select(Entry),
                ["act"] = entries.Where(entry => entry.IsActive).Select(Entry),
                ["sch"] = club.Tournaments.Upcoming is { } upcoming ? Entry(upcoming) : null,
            }
        );
    }

    /// <summary>
    /// The tournament hall's line in the city: when the sign-up closes, the club's match under way or else its next to
    /// kick off, and the last one played out. The bar counts down to a match to come, and tells of one under way as in
    /// progress, with no result yet.
    /// </summary>
    public static WireObject Related(Club club, World world)
    {
        var next = TournamentRules.CurrentMatches(world, club).OrderBy(entry => entry.Match.Time).FirstOrDefault();
        var last = TournamentRules
            .Entered(world, club)
            .SelectMany(run =>
                run.Fixtures.Where(fixture =>
                        fixture.IsPlayed && (fixture.HomeId == club.Id || fixture.AwayId == club.Id)
                    )
                    .Select(fixture => (Run: run, Match: fixture))
            )
            .OrderBy(entry => entry.Match.Time)
            .LastOrDefault();
        return new()
        {
            ["etm"] =
                club.Tournaments.Entries.FirstOrDefault(entry =>
                    entry is { IsActive: false, Registration: TournamentRegistration.Normal }
                )?.RegistrationEnd
                ?? 0,
            ["nxmtc"] = next.Match is null ? null : Event(next),
            ["pvmtc"] = last.Match is null ? null : Event(last),
        };

        WireObject Event((TournamentRun Run, CompetitionFixture Match) entry) =>
            WireObject.Wrap("evnt", PastEventJson.TournamentMatch(entry.Run, entry.Match, world));
    }

    /// <summary>The running tournament of one type, or every type to sign up for.</summary>
    public static WireObject List(
        World world,
        Club club,
        IEnumerable<(TournamentKind Kind, TournamentRun? Run)> lines
    ) =>
        WireObject.Wrap(
            "lst",
            WireObject.Wrap("trnmtcmp", lines.Select(line => Composite(world, club, line.Kind, line.Run)))
        );

    public static WireObject Composite(World world, Club club, TournamentKind kind, TournamentRun? run) =>
        new()
        {
            ["tpid"] = kind.Id,
            ["bstplc"] = club.Tournaments.BestPlaces.GetValueOrDefault(kind.Id, -1),
            ["trnmt"] = run is null ? null : Run(world, run),
        };

    public static IEnumerable<IEnumerable<WireObject>> Prizes(TournamentKind kind) =>
        kind.Prizes.Select(place => place.Select(RewardJson.Write));

    public static WireObject History(Club club) =>
        WireObject.Wrap(
            "rsltlst",
            WireObject.Wrap(
                "rslt",
                club.Tournaments.History.Select(result => new WireObject
                {
                    ["id"] = result.RunId,
                    ["tpid"] = result.KindId,
                    ["trnmtstt"] = TournamentStage.Closed,
                    ["cmpttm"] = result.Time,
                    ["pos"] = result.Place,
                    ["rwlst"] = RewardJson.List(TournamentTable.Get(result.KindId).PrizesOf(result.Place)),
                })
            )
        );

    public static WireObject FinishAlert(TournamentKind kind, int place) =>
        new()
        {
            ["tpid"] = kind.Id,
            ["nm"] = kind.Name,
            ["pos"] = place,
            ["rwlst"] = RewardJson.List(kind.PrizesOf(place)),
        };

    /// <summary>The report of a played match.</summary>
    public static WireObject Report(World world, TournamentRun run, CompetitionFixture fixture, MatchResult match) =>
        Occasion(run).With(MatchJson.Report(match, Match(fixture)));

    /// <summary>
    /// What is known of a match before it is played: the two teams as they stand now, in the shape of a report, so
    /// that the preview shows their line-ups, formations, styles and facts as a syndicate's does; a player whom a red
    /// card keeps out is not among them.
    /// </summary>
    public static WireObject Preview(World world, TournamentRun run, CompetitionFixture fixture)
    {
        var teams = new MatchResult(
            new MatchSide(world.PeekClub(fixture.HomeId), competition: TournamentRules.CardsOf(run)),
            new MatchSide(world.PeekClub(fixture.AwayId), competition: TournamentRules.CardsOf(run))
        );
        return Occasion(run).With(MatchJson.Report(teams, Match(fixture).With(new WireObject { ["sts"] = NotPlayed })));
    }

    private static WireObject Entry(TournamentEntry entry) =>
        new()
        {
            ["id"] = entry.RunId,
            ["regtyp"] = entry.Registration,
            ["tpid"] = entry.KindId,
            ["sregtm"] = entry.RegistrationStart,
            ["eregtm"] = entry.RegistrationEnd,
            ["mtctm"] = entry.NextMatchTime,
        };

    private static WireObject Run(World world, TournamentRun run) =>
        new()
        {
            ["id"] = run.Id,
            ["tpid"] = run.KindId,
            ["rdnum"] = run.CurrentRound,
            ["trnmtstt"] = run.Stage,
            ["mtcsumlst"] = WireObject.Wrap(
                "rndlst",
                run.Fixtures.GroupBy(fixture => fixture.Round)
                    .OrderBy(round => round.Key)
                    .Select(round => WireObject.Wrap("mtcsum", round.Select(fixture => Summary(run, fixture))))
            ),
            ["stndglst"] = WireObject.Wrap("itm", Table(world, run)),
            ["comprw"] = Prizes(run.Kind),
        };

    // The places stand from the draw on, as the prizes' standing shows them: the draw's order breaks the ties.
    private static IEnumerable<WireObject> Table(World world, TournamentRun run) =>
        TournamentRules
            .Table(world, run)
            .Select(row => new WireObject
            {
                ["tysum"] = TycoonJson.Summary(row.Club),
                ["comptp"] = TournamentCompetition,
                ["dir"] = run.PreviousPlaces.TryGetValue(row.Club.Id, out var before) ? before - row.Place : 0,
                ["pos"] = row.Place,
                ["win"] = row.Wins,
                ["drw"] = row.Draws,
                ["lse"] = row.Losses,
                ["golfor"] = row.GoalsFor,
                ["golagst"] = row.GoalsAgainst,
                ["goldif"] = row.GoalsFor - row.GoalsAgainst,
                ["pt"] = row.Points,
            });

    private static WireObject Summary(TournamentRun run, CompetitionFixture fixture) =>
        new()
        {
            ["id"] = fixture.Id,
            ["compid"] = run.Id,
            ["mtclst"] = run.Id,
            ["hty"] = fixture.HomeId,
            ["aty"] = fixture.AwayId,
            ["hgol"] = fixture.HomeGoals,
            ["agol"] = fixture.AwayGoals,
            // The client counts a club's matches as round-robin cycle and matchday within it, from 0 and from 1.
            ["rdnum"] = fixture.Round / (run.Kind.Clubs - 1),
            ["mtcnum"] = (fixture.Round % (run.Kind.Clubs - 1)) + 1,
            ["mtcsts"] = fixture.IsPlayed ? Played : NotPlayed,
            ["mtctm"] = fixture.Time,
        };

    private static WireObject Occasion(TournamentRun run) =>
        new()
        {
            ["compid"] = run.Id,
            ["nm"] = run.Kind.Name,
            ["comptpid"] = run.KindId,
        };

    private static WireObject Match(CompetitionFixture fixture) =>
        new()
        {
            ["id"] = fixture.Id,
            ["mtctp"] = TournamentMatch,
            ["mtctm"] = fixture.Time,
        };
}
