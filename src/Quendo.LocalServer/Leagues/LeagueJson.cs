namespace Quendo.LocalServer;

/// <summary>Leagues on the wire.</summary>
internal static class LeagueJson
{
    private const int LeagueCompetition = 1;
    private const int LeagueMatch = 2;
    private const int Unplayed = 0;
    private const int Played = 2;

    /// <summary>A season as the club sees it: the prizes of each place as its league office raises them.</summary>
    public static WireObject Page(World world, LeagueSeason season, Club club) =>
        new()
        {
            ["relg"] = season.Relegation,
            ["prom"] = season.Promotion,
            ["prom2"] = 0,
            ["lg"] = new WireObject
            {
                ["id"] = season.Id,
                ["layr"] = season.Layer,
                ["lgstt"] = season.State,
                ["rdnum"] = season.CurrentRound,
                ["mtcsumlst"] = WireObject.Wrap(
                    "rndlst",
                    season.Matchdays.Select(
                        (day, index) =>
                            WireObject.Wrap("mtcsum", day.Select(fixture => Summary(season, fixture, index)))
                    )
                ),
            },
            ["comptp"] = new WireObject
            {
                ["id"] = LeagueCompetition,
                ["mtctp"] = LeagueMatch,
                ["rdsnum"] = LeagueRules.Legs,
                ["tynum"] = LeagueRules.ClubsPerLeague,
            },
            ["stndglst"] = WireObject.Wrap(
                "itm",
                season.ClubIds.Select(id => Standing(world.PeekClub(id), season.Standings[id]))
            ),
            ["reptysumlst"] = WireObject.Wrap(
                "tysum",
                season.ReplacedIds.Select(id => TycoonJson.Summary(world.PeekClub(id)))
            ),
            ["rw"] = Enumerable
                .Range(1, LeagueRules.ClubsPerLeague)
                .ToDictionary(
                    place => place.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    place => WireObject.Wrap("rwlst", RewardJson.List(LeagueRules.Prizes(club, season.Layer, place)))
                ),
        };

    /// <summary>
    /// What the city shows of the club's league: the match under way or else the next to kick off, and the last one
    /// played out. The bar counts down to a match to come, and tells of one under way as begun, with no result yet.
    /// </summary>
    public static WireObject Related(Club club, World world)
    {
        var season = LeagueRules.SeasonOf(world, club);
        var last = season
            ?.Matchdays.SelectMany(day => day)
            .LastOrDefault(fixture => fixture.IsPlayed && (fixture.HomeId == club.Id || fixture.AwayId == club.Id));
        return new()
        {
            ["nxmtc"] = LeagueRules.CurrentMatch(world, club) is var (_, next)
                ? WireObject.Wrap("evnt", PastEventJson.LeagueMatch(season!, next, club, world))
                : null,
            ["pvmtc"] = last is null
                ? null
                : WireObject.Wrap("evnt", PastEventJson.LeagueMatch(season!, last, club, world)),
        };
    }

    public static WireObject History(Club club) =>
        WireObject.Wrap(
            "rsltlst",
            WireObject.Wrap(
                "rslt",
                club.League.History.Select(finish => new WireObject
                {
                    ["lgid"] = finish.SeasonId,
                    ["plgid"] = finish.SeasonId,
                    ["layr"] = finish.Layer,
                    ["cmpttm"] = finish.Time,
                    ["pos"] = finish.Position,
                    // A finish keeps no prizes of its own: they read as the league office raises them now.
                    ["rwlst"] = RewardJson.List(LeagueRules.Prizes(club, finish.Layer, finish.Position)),
                })
            )
        );

    /// <summary>The finish alert, with the league just played and the next one, the old one first.</summary>
    public static WireObject Finish(Club club, LeagueFinish finish, int nextLayer) =>
        new()
        {
            ["nm"] = $"{LeagueRules.Name(finish.Layer)};{LeagueRules.Name(nextLayer)}",
            ["pos"] = finish.Position,
            ["rslt"] = finish.Result,
            ["rwlst"] = RewardJson.List(LeagueRules.Prizes(club, finish.Layer, finish.Position)),
        };

    public static WireObject Report(LeagueSeason season, LeagueFixture fixture, MatchResult match) =>
        Report(season, fixture, match, Played);

    /// <summary>
    /// A match to come: the two teams as they stand now, without those whom a red card keeps out, in the shape of a
    /// report, as a tournament's shows.
    /// </summary>
    public static WireObject Preview(World world, LeagueSeason season, LeagueFixture fixture) =>
        Report(
            season,
            fixture,
            new MatchResult(
                new MatchSide(world.PeekClub(fixture.HomeId), competition: LeagueRules.CardsOf(season)),
                new MatchSide(world.PeekClub(fixture.AwayId), competition: LeagueRules.CardsOf(season))
            ),
            Unplayed
        );

    private static WireObject Report(LeagueSeason season, LeagueFixture fixture, MatchResult match, int status)
    {
        var occasion = new WireObject
        {
            ["id"] = fixture.Id,
            ["mtctp"] = LeagueMatch,
            ["mtctm"] = fixture.Time,
            ["sts"] = status,
            ["rwlst"] = RewardJson.List([]),
        };
        return new WireObject { ["compid"] = season.Id, ["nm"] = LeagueRules.Name(season.Layer) }.With(
            MatchJson.Report(match, occasion)
        );
    }

    private static WireObject Summary(LeagueSeason season, LeagueFixture fixture, int matchday) =>
        new()
        {
            ["id"] = fixture.Id,
            ["compid"] = season.Id,
            ["mtclst"] = fixture.Id,
            ["hty"] = fixture.HomeId,
            ["aty"] = fixture.AwayId,
            ["hgol"] = fixture.HomeGoals,
            ["agol"] = fixture.AwayGoals,
            ["rdnum"] = matchday / LeagueRules.MatchdaysPerLeg,
            ["mtcnum"] = matchday % LeagueRules.MatchdaysPerLeg + 1,
            ["mtcsts"] = fixture.IsPlayed ? Played : Unplayed,
            ["mtctm"] = fixture.Time,
        };

    private static WireObject Standing(Club club, Standing row) =>
        new()
        {
            ["tysum"] = TycoonJson.Summary(club),
            ["comptp"] = LeagueCompetition,
            ["dir"] = row.PreviousPosition - row.Position,
            ["pos"] = row.Position,
            ["win"] = row.Wins,
            ["drw"] = row.Draws,
            ["lse"] = row.Losses,
            ["golfor"] = row.GoalsFor,
            ["golagst"] = row.GoalsAgainst,
            ["goldif"] = row.GoalDifference,
            ["pt"] = row.Points,
        };
}
