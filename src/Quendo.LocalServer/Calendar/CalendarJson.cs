namespace Quendo.LocalServer;

/// <summary>
/// A club's coming events on the wire: the upgrades and repairs under way, the players coming back and its syndicate's
/// next match.
/// </summary>
internal static class CalendarJson
{
    private enum EventType
    {
        BuildFacility = 2,
        InjuryRecover = 4,
        RepairFacility = 10,
    }

    public static WireObject Coming(Club club, World world) =>
        WireObject.Wrap(
            "evnt",
            Facilities(club, world.Now)
                .Concat(Recoveries(club, world.Now))
                .Concat(SyndicateMatches(club, world))
                .OrderBy(ev => (long)ev["tm"]!)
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
