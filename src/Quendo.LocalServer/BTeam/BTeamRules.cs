/*
 * Runs a club's reserve team and its timed training trip, with EndTime as the state: 0 at home,
 * above 0 while away. Send stores the lineup through Arrange, checks it further, takes the fee and
 * sets the end. CatchUp hands out the experience once that time has come, while Recall drops the
 * trip. Replace refills slots lost to the first team or the syndicate, but not during a trip.
 */
namespace Quendo.LocalServer;

/// <summary>The B team's training trips.</summary>
internal static class BTeamRules
{
    private const int CostPerLevel = 300;

    public static TimeSpan TripLength { get; } = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A facility at level 3 makes a trip cost 900; a club without one is quoted the level 1 price
    /// of 300.
    /// </summary>
    public static int Cost(Club club) =>
        CostPerLevel * (club.Facilities.GetValueOrDefault(FacilityType.BTeam)?.Level ?? 1);

    public static void Arrange(Club club, Lineup lineup)
    {
        FacilityRules.Require(club, FacilityType.BTeam);
        // A trip whose end has passed still blocks changes until CatchUp sets EndTime to 0, so the
        // lineup that earns the experience is the one that travelled.
        GameError.ThrowIf(club.BTeam.EndTime > 0, ErrorCode.Unknown, "The B team is away training.");
        TacticsRules.Check(club, lineup);
        club.BTeam.Lineup = lineup;
    }

    public static void Send(World world, Club club, Lineup lineup)
    {
        Arrange(club, lineup);
        // An empty id marks an open slot, and must be ruled out before the lookup below, which
        // takes each id to be a player of the club.
        GameError.ThrowIf(lineup.PlayerIds.Contains(""), ErrorCode.BTeamIncomplete, "The B team needs eleven players.");
        var travelling = lineup.PlayerIds.Select(id => club.FindPlayer(id)!).ToList();
        GameError.ThrowIf(
            travelling.Exists(player => player.Development is { IsRunning: true }),
            ErrorCode.DevelopingPlayerInBTeam,
            "A player in development can’t train with the B team."
        );
        GameError.ThrowIf(
            lineup.PlayerIds.Intersect(club.Lineup.PlayerIds).Any(),
            ErrorCode.StarterInBTeam,
            "A first-team starter can’t travel with the B team."
        );
        GameError.ThrowIf(
            travelling.Exists(player => player.SyndicateId is not null),
            ErrorCode.SyndicatePlayerUnavailable,
            "A player lent to your syndicate can’t train with the B team."
        );
        club.PayMoney(Cost(club));
        club.BTeam.EndTime = world.After(TripLength);
    }

    /// <summary>
    /// Gives the slot of each B-team player who now starts for the first team, or is lent to the syndicate, to the
    /// reserve who suits it best, so that neither change leaves the B team unable to travel.
    /// </summary>
    public static void Replace(Club club)
    {
        var team = club.BTeam;
        var starters = club.Lineup.PlayerIds;
        var lent = club.Players.Where(player => player.SyndicateId is not null).Select(player => player.Id).ToHashSet();
        bool MustLeave(string id) => starters.Contains(id) || lent.Contains(id);
        if (team.EndTime > 0 || !team.Lineup.PlayerIds.Any(MustLeave))
        {
            return;
        }

        var ids = team.Lineup.PlayerIds.ToArray();
        foreach (var (index, position) in team.Lineup.Formation.Positions.Index())
        {
            if (index < ids.Length && MustLeave(ids[index]))
            {
                // The search sees ids as already changed, so a reserve placed in an earlier slot
                // can't be picked again for a later one. Position fit decides and side fit only
                // breaks ties; with no candidate the slot gets an empty id, which Send refuses.
                ids[index] =
                    club.Players.Where(player => CanStandIn(player, starters, ids))
                        .OrderByDescending(player => PlayerTable.Fit(player.Position, position))
                        .ThenByDescending(player => TacticsRules.SideFit(player.Position, team.Lineup.Formation, index))
                        .FirstOrDefault()
                        ?.Id
                    ?? "";
            }
        }

        team.Lineup = team.Lineup with { PlayerIds = ids };
    }

    private static bool CanStandIn(Player player, string[] starters, string[] bTeam) =>
        !starters.Contains(player.Id)
        && !bTeam.Contains(player.Id)
        && player.Development is not { IsRunning: true }
        && player.SyndicateId is null;

    /// <summary>Ends the trip without experience or refund.</summary>
    public static void Recall(Club club) => club.BTeam.EndTime = 0;

    public static void CatchUp(World world, Club club)
    {
        var team = club.BTeam;
        if (team.EndTime == 0 || team.EndTime > world.Now)
        {
            return;
        }

        // The page promises the facility's effect to each player; one played out of position learns less.
        var xp = club.Effect(FacilityType.BTeam);
        // With an effect of 40 and a fit of 0.75, GainXp is given 30, and what it returns is kept
        // as the player's result.
        team.Results = team
            .Lineup.Fielded(club)
            .ToDictionary(
                slot => slot.Player.Id,
                slot => slot.Player.GainXp((int)Math.Round(xp * PlayerTable.Fit(slot.Player.Position, slot.Position)))
            );
        (team.ReturnedAt, team.EndTime, team.HasUnseenResults) = (team.EndTime, 0, true);
        // A recalled trip never counts here, because its EndTime of 0 makes the check above
        // return.
        club.Quests.Record(Deed.TrainBTeam);
    }
}
