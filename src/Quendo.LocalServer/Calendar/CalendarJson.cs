namespace Quendo.LocalServer;

/// <summary>
/// A club's coming events on the wire: the upgrades and repairs under way, the players coming back or developing, the
/// sign-ups it waits on, and its next league, tournament and syndicate matches.
/// </summary>
internal static class CalendarJson
{
    private enum EventType
    {
        TournamentRegistrationEnd = 1,
        BuildFacility = 2,
        InjuryRecover = 4,
        RepairFacility = 10,
        PlayerDevelopment = 16,
    }

    public static WireObject Coming(Club club, World world) =>
        WireObject.Wrap(
            "evnt",
            Facilities(club, world.Now)
                .Concat(Recoveries(club, world.Now))
                .Concat(Developments(club, world.Now))
                .Concat(Registrations(club, world))
                .Concat(Matches(club, world))
                .OrderBy(Time)
        );

    /// <summary>
    /// The club's match of a league, a tournament or its syndicate that is being played out, or else its soonest coming
    /// one, as the city's panel tells it: a match under way stays there, told as played now, until its end.
    /// </summary>
    public static WireObject? NextMatch(Club club, World world) =>
        LeagueMatch(club, world, LeagueRules.CurrentMatch)
            .Concat(TournamentMatches(club, world, TournamentRules.CurrentMatches))
            .Concat(SyndicateMatch(club, world, SyndicateMatchRules.CurrentFixture))
            .MinBy(Time);

    private static long Time(WireObject ev) => (long)ev["tm"]!;

    /// <summary>The club's coming matches, each the next of its league season, tournament or syndicate.</summary>
    private static IEnumerable<WireObject> Matches(Club club, World world) =>
        LeagueMatch(club, world, LeagueRules.NextMatch)
            .Concat(TournamentMatches(club, world, TournamentRules.NextMatches))
            .Concat(SyndicateMatch(club, world, SyndicateMatchRules.NextFixture));

    private static IEnumerable<WireObject> LeagueMatch(
        Club club,
        World world,
        Func<World, Club, (LeagueSeason Season, LeagueFixture Match)?> pick
    ) => pick(world, club) is var (season, match) ? [PastEventJson.LeagueMatch(season, match, club, world)] : [];

    private static IEnumerable<WireObject> TournamentMatches(
        Club club,
        World world,
        Func<World, Club, IEnumerable<(TournamentRun Run, CompetitionFixture Match)>> pick
    ) => pick(world, club).Select(entry => PastEventJson.TournamentMatch(entry.Run, entry.Match, world));

    private static IEnumerable<WireObject> SyndicateMatch(
        Club club,
        World world,
        Func<World, Syndicate, SyndicateFixture?> pick
    ) =>
        SyndicateRules.PeekOf(world, club) is { } syndicate && pick(world, syndicate) is { } match
            ? [PastEventJson.SyndicateMatch(world, match, syndicate)]
            : [];

    /// <summary>The tournaments that the club signed up for whose draw is still to come.</summary>
    private static IEnumerable<WireObject> Registrations(Club club, World world) =>
        TournamentRules
            .Entered(world, club)
            .Where(run => run.Stage == TournamentStage.Registration && run.RegistrationEnd > world.Now)
            .Select(run => Event(EventType.TournamentRegistrationEnd, run.RegistrationEnd, run.KindId));

    private static IEnumerable<WireObject> Developments(Club club, long now) =>
        club
            .Players.Where(player => player.Development is { IsRunning: true } dev && dev.EndTime > now)
            .Select(player =>
                Event(EventType.PlayerDevelopment, player.Development!.EndTime, player.Id)
                    .With(
                        new WireObject
                        {
                            ["plnm"] = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}"),
                            ["plsum"] = PlayerJson.Summary(player, club),
                            ["lv"] = player.Level + 1,
                        }
                    )
            );

    private static IEnumerable<WireObject> Facilities(Club club, long now)
    {
        foreach (var (type, facility) in club.Facilities)
        {
            if (facility.Damage is { } damage && damage.EndTime > now)
            {
                yield return Event(
                    EventType.RepairFacility,
                    damage.EndTime,
                    FacilityJson.LevelId(type, facility.Level)
                );
            }
            else if (facility.IsUpgrading && facility.UpgradeEndTime > now)
            {
                var target = FacilityJson.LevelId(type, facility.TargetLevel);
                yield return Event(EventType.BuildFacility, facility.UpgradeEndTime, target);
            }
        }
    }

    private static IEnumerable<WireObject> Recoveries(Club club, long now) =>
        club
            .Players.Where(player => player.Injury is { } injury && injury.EndTime > now)
            .Select(player =>
                Event(EventType.InjuryRecover, player.Injury!.EndTime, player.Id)
                    .With(
                        new WireObject
                        {
                            ["plnm"] = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}"),
                            ["plsum"] = PlayerJson.Summary(player, club),
                            ["injtp"] = player.Injury.Id,
                        }
                    )
            );

    private static WireObject Event(EventType type, long time, object target) =>
        new()
        {
            ["evnttp"] = type,
            ["tm"] = time,
            ["trgt"] = Convert.ToString(target, System.Globalization.CultureInfo.InvariantCulture),
        };
}
