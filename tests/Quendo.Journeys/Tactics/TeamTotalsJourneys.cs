/*
 * Checks that the tactics page's own team totals equal those in the server's reply. One journey
 * runs a series of situations through its local Compare, which edits the player's club on the
 * local server, asks for its tactics, and recalculates the totals from that same reply. The edits
 * are never undone, so each situation builds on those before it and their order matters.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Tactics;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>The totals that the tactics page works out must not jump when the server's arrive.</summary>
public static class TeamTotalsJourneys
{
    [Journey]
    public static void Both_sides_add_a_team_up_alike(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.Skills[Skill.Tactician] = 4);
        foreach (var formation in TycoonHelper.Startup.FormationsData.Formations)
        {
            Compare(
                formation.Name,
                club => Edit(club, lineup => lineup with { FormationId = (int)formation.Formation })
            );
        }

        // Reverses the ids in place, so players land in other slots while the last formation of
        // the loop stays set.
        Compare("out of position", club => Array.Reverse(club.Lineups[club.ChosenLineup].PlayerIds));
        // Slot 5 now holds whoever the reversal put there.
        Compare("unbalanced", club => Starter(club, 5).Level += 10);
        // Gear for each physical attribute, and mental items that take some attributes past their highest.
        Compare("with items", club => Starters(club).ForEach(player => player.WornItems.AddRange(Items)));
        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.Screenshot("tactics-totals-with-items", settleSeconds: 1);
        foreach (var injury in (int[])[1, 2, 5])
        {
            // Replaces the previous injury rather than adding to it, and reaches the whole squad,
            // while the items stay worn.
            Compare(
                $"injury {injury}",
                club => club.Players.ForEach(player => player.Injury = new Injury(injury, 0, long.MaxValue / 2))
            );
        }

        void Compare(string situation, Action<Club> arrange)
        {
            game.Server.Edit(world => arrange(world.PlayerClub));
            var (service, id) = (DarkvaleFootballContext.Context.ClubService, TycoonHelper.MyTycoon.Id);
            var tactics = game.Ask<TacticsData>(done =>
                service.GetTactics(id, id, false, 0, (_, data, error) => done(data, error))
            );
            var totals = new TacticsBuilder(tactics, MatchTeamType.HUMAN).CalculateFormationStats(true);

            // The situation is part of each string, so a failure names its case.
            Assert.Equal(Describe(situation, tactics.FormationStats), Describe(situation, totals));
        }
    }

    private static readonly int[] Items = [1006, 1018, 1027, 1034, 1041, 1048, 6002, 6003, 6004, 6006, 6007, 6028];

    /// <summary>
    /// Slots run from 0 to Lineup.Size - 1.
    /// </summary>
    private static List<LocalServer.Player> Starters(Club club) =>
        [.. Enumerable.Range(0, Lineup.Size).Select(slot => Starter(club, slot))];

    private static void Edit(Club club, Func<Lineup, Lineup> change) =>
        club.Lineups[club.ChosenLineup] = change(club.Lineups[club.ChosenLineup]);

    /// <summary>
    /// Single throws unless exactly one player has the slot's id.
    /// </summary>
    private static LocalServer.Player Starter(Club club, int slot) =>
        club.Players.Single(player => player.Id == club.Lineups[club.ChosenLineup].PlayerIds[slot]);

    /// <summary>
    /// Sorting makes dictionary order irrelevant, but an attribute missing on one side still fails.
    /// </summary>
    private static IEnumerable<string> Describe(
        string situation,
        IReadOnlyDictionary<PlayerAttributeType, long> totals
    ) => totals.Select(total => $"{situation}: {total.Key} {total.Value}").Order();
}
