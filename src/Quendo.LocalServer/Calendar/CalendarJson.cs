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

    /// <summary>The club's soonest coming match of a league, a tournament or its syndicate, as the city's panel tells it.</summary>
    public static WireObject? NextMatch(Club club, World world) => Matches(club, world).MinBy(Time);

    private static long Time(WireObject ev) => (long)ev["tm"]!;

    private static IEnumerable<WireObject> Matches(Club club, World world) =>
        LeagueMatches(club, world).Concat(TournamentMatches(club, world)).Concat(SyndicateMatches(club, world));

    /// <summary>The club's next match of its league season.</summary>
    private static IEnumerable<WireObject> LeagueMatches(Club club, World world) =>
        LeagueRules.NextMatch(world, club) is var (season, next)
            ? [PastEventJson.LeagueMatch(season, next, club, world)]
            : [];

    /// <summary>The club's next match of each tournament that it plays in.</summary>
    private static IEnumerable<WireObject> TournamentMatches(Club club, World world) =>
        TournamentRules
            .NextMatches(world, club)
            .Select(entry => PastEventJson.TournamentMatch(entry.Run, entry.Match, world));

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
                            ["plnm"] = $"{player.FirstName} {player.LastName}",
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
                            ["plnm"] = $"{player.FirstName} {player.LastName}",
                            ["plsum"] = PlayerJson.Summary(player, club),
                            ["injtp"] = player.Injury.Id,
                        }
                    )
            );

    /// <summary>The next match of the club's syndicate.</summary>
    private static IEnumerable<WireObject> SyndicateMatches(Club club, World world) =>
        SyndicateRules.PeekOf(world, club) is { } syndicate
        && SyndicateMatchRules.NextFixture(world, syndicate) is { } next
            ? [PastEventJson.SyndicateMatch(world, next, syndicate)]
            : [];

    private static WireObject Event(EventType type, long time, object target) =>
        new()
        {
            ["evnttp"] = type,
            ["tm"] = time,
            ["trgt"] = Convert.ToString(target, System.Globalization.CultureInfo.InvariantCulture),
        };
}
