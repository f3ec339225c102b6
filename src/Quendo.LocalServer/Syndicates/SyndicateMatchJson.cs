namespace Quendo.LocalServer;

/// <summary>Syndicate matches and PR points on the wire.</summary>
internal static class SyndicateMatchJson
{
    private const int SyndicateMatch = 4;
    private const int Unplayed = 0;
    private const int Played = 2;
    private const int Home = 0;
    private const int Away = 1;

    /// <summary>The rules of syndicates in the startup tables.</summary>
    public static WireObject Tables() =>
        WireObject.Wrap(
            "synvals",
            new WireObject
            {
                ["unlcklv"] = SyndicateTable.FacilityUnlockLevel,
                ["crtlv"] = SyndicateTable.CreateLevel,
                ["crmny"] = SyndicateTable.CreateCost,
                ["minmem"] = SyndicateMatchTable.MinMembers,
                ["maxmem"] = SyndicateTable.MaxMembers,
                ["maxoff"] = SyndicateTable.MaxOfficers,
                ["mxchthstry"] = 100,
                ["mintypen"] = 10,
                ["inactmat"] = SyndicateMatchTable.MatchesToInactive,
                ["prcap"] = SyndicateMatchTable.PrTokenCap,
                ["purclmdy"] = 1,
                ["dropElo"] = false,
                ["prlvlst"] = SyndicateMatchTable.PrLevels,
                ["prrwefct"] = SyndicateMatchTable.PrRewardEffects,
                ["prmtchefct"] = SyndicateMatchTable.PrMatchEffects,
                ["synrfrsh"] = new[] { 30, 60, 120 },
            }
        );

    /// <summary>What a syndicate's page shows of its fans, rewards and matches.</summary>
    public static WireObject Of(Syndicate syndicate, World world) =>
        new()
        {
            ["prlv"] = SyndicateMatchTable.PrLevel(syndicate.PrPoints),
            ["noprmtc"] = syndicate.MatchesWithoutPr,
            ["prfrew"] = true,
            ["minmtcrwlst"] = RewardJson.List(SyndicateMatchTable.MinMatchRewards),
            ["maxmtcrwlst"] = RewardJson.List(SyndicateMatchTable.MaxMatchRewards),
            ["mtcsumlst"] = SyndicateMatchRules
                .MatchesOf(world, syndicate)
                .Select(fixture => Summary(fixture, syndicate, world)),
        };

    /// <summary>
    /// What the city shows of the club's syndicate: the match being played out or else the next to kick off, the last
    /// one played out, the PR token cap. A match under way is its next until its end, as the league's and the cup's
    /// bars tell theirs, so its bar counts down to the next round's kick-off only once it is over, and tells no result
    /// of it yet.
    /// </summary>
    public static WireObject Related(Club club, World world)
    {
        var syndicate = SyndicateRules.PeekOf(world, club);
        var matches = syndicate is null ? [] : SyndicateMatchRules.MatchesOf(world, syndicate).ToList();
        var next = syndicate is null ? null : SyndicateMatchRules.CurrentFixture(world, syndicate);
        var last = matches.Find(fixture => fixture.IsPlayed);
        return new()
        {
            ["cap"] = SyndicateMatchTable.PrTokenCap,
            ["nxmtc"] = next is null
                ? null
                : WireObject.Wrap("evnt", PastEventJson.SyndicateMatch(world, next, syndicate!)),
            ["pvmtc"] = last is null
                ? null
                : WireObject.Wrap("evnt", PastEventJson.SyndicateMatch(world, last, syndicate!)),
        };
    }

    /// <summary>The match being played out or else the coming one, as a search or a ranking shows it.</summary>
    public static WireObject? NextMatch(Syndicate syndicate, World world) =>
        SyndicateMatchRules.CurrentFixture(world, syndicate) is { } fixture ? Summary(fixture, syndicate, world) : null;

    /// <summary>A match as one of its sides lists it.</summary>
    public static WireObject Summary(SyndicateFixture fixture, Syndicate side, World world)
    {
        var isHome = fixture.HomeId == side.Id;
        var opponent = SyndicateRules.Peek(world, isHome ? fixture.AwayId : fixture.HomeId);
        var (home, away) = isHome ? (side, opponent) : (opponent, side);
        var (homePr, awayPr) =
            fixture.IsPlayed || fixture.UnderWay is not null
                ? (fixture.HomePrPoints, fixture.AwayPrPoints)
                : (home.PrPoints, away.PrPoints);
        return new()
        {
            ["id"] = fixture.Id,
            ["mtclst"] = fixture.Id,
            ["mtctm"] = fixture.Time,
            ["mtcsts"] = fixture.IsPlayed ? Played : Unplayed,
            ["mloc"] = isHome ? Home : Away,
            ["hgol"] = fixture.HomeGoals,
            ["agol"] = fixture.AwayGoals,
            ["hprlv"] = SyndicateMatchTable.PrLevel(homePr),
            ["aprlv"] = SyndicateMatchTable.PrLevel(awayPr),
            ["hprval"] = homePr,
            ["aprval"] = awayPr,
            ["opp"] = SyndicateJson.Summary(opponent),
        };
    }

    /// <summary>The report of a played match, or the teams as they stand for one to come.</summary>
    public static object Report(World world, SyndicateFixture fixture)
    {
        if (fixture.Report is { } report)
        {
            return MatchJson.Served(fixture, report);
        }

        var (home, away) = (SyndicateRules.Peek(world, fixture.HomeId), SyndicateRules.Peek(world, fixture.AwayId));
        var teams = new MatchResult(
            new MatchSide(SyndicateMatchRules.Team(world, home), competition: Suspensions.Syndicate),
            new MatchSide(SyndicateMatchRules.Team(world, away), competition: Suspensions.Syndicate)
        );
        return Report(world, fixture, home, away, teams, Unplayed);
    }

    /// <summary>The report of a match that has been played, from its kick-off on.</summary>
    public static WireObject Report(
        World world,
        SyndicateFixture fixture,
        Syndicate home,
        Syndicate away,
        MatchResult match
    ) => Report(world, fixture, home, away, match, Played);

    private static WireObject Report(
        World world,
        SyndicateFixture fixture,
        Syndicate home,
        Syndicate away,
        MatchResult match,
        int status
    )
    {
        var occasion = new WireObject
        {
            ["id"] = fixture.Id,
            ["mtctp"] = SyndicateMatch,
            ["mtctm"] = fixture.Time,
            ["sts"] = status,
            ["rwlst"] = RewardJson.List([]),
        };
        var sides = new Dictionary<MatchSide, Syndicate> { [match.Home] = home, [match.Away] = away };
        var owners = SyndicateTeam
            .Players(world, home)
            .Concat(SyndicateTeam.Players(world, away))
            .ToDictionary(entry => entry.Player, entry => entry.Club);
        return new WireObject
        {
            ["compid"] = fixture.Id,
            ["nm"] = $"{SyndicateJson.NameOf(home)} - {SyndicateJson.NameOf(away)}",
            ["syn1"] = SyndicateJson.Summary(home),
            ["syn2"] = SyndicateJson.Summary(away),
        }.With(
            MatchJson.Report(
                match,
                occasion,
                (player, side) =>
                    PlayerJson.Summary(player, owners[player]).With(WireObject.Wrap("synid", sides[side].Id))
            )
        );
    }
}
