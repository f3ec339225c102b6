/*
 * Brings the line-up pages into states that ordinary play seldom shows together, and pictures
 * them. The first journey changes the client's own data and calls the page's animations directly
 * on the club's team; the second visits a rival and holds items over his striker without using
 * them. Few outcomes are asserted, so the pictures carry most of the result, and the waits at the
 * end of an animation keep it from running into the next step.
 */
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>The states of the line-up pages that crimes, items and player development bring about.</summary>
public static class PitchGallery
{
    private const int Striker = 11;

    [Journey]
    public static void My_team(GameDriver game)
    {
        game.StartWithRichClub();
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        // Marks the players at indices 0, 7, 14 and so on, so that marked and unmarked cards stand
        // side by side. The data is changed behind the page's back, hence the refresh below.
        foreach (var player in page.Tactics.Players.Where((_, index) => index % 7 == 0))
        {
            player.DevelopmentInfo.CanFinalizeDev = true;
        }

        page.Pitch.ShowQuarantine = true;
        page.RefreshUI(animated: false, resort: false);
        game.Screenshot("tactics-club-points-and-quarantine");

        page.Pitch.ShowQuarantine = false;
        // ToDictionary makes a separate copy, so the 24 added to shooting reaches the column of
        // totals but not the page's own statistics.
        var (column, totals) = (game.WaitFor<TeamTotalsView>(), page.Tactics.FormationStats.ToDictionary());
        totals[PlayerAttributeType.SHOOTING] += 24;
        column.Update(totals, animated: true);
        var row = column.Reveal(PlayerAttributeType.SHOOTING);
        var boots = TycoonHelper.GetItem(1031)!;
        UIHelper.AnimateItemBonus(
            page.Transform,
            page.Pitch.GetPlayerByPosition(Striker),
            row,
            boots,
            hasImproved: true
        );
        game.Screenshot("tactics-item-bonus", 0.4);
        // The flying item is caught while it is alive and then awaited until disposed, so the
        // journey does not end in mid-animation.
        var flight = game.WaitFor<UIView>(view => view.Name == "ItemBonusContainer");
        game.WaitUntil(() => flight.IsDisposed);
    }

    [Journey]
    public static void A_rivals_teams(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                rivalId = club.RivalIds[0];
                // TryAdd leaves a B team building that the rival already has as it is.
                world.GetClub(rivalId).Facilities.TryAdd(LocalServer.FacilityType.BTeam, new());
            }
        );
        game.Visit(rivalId);
        game.Screenshot("city-rival");
        var page = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        var striker = page.Pitch.GetPlayerByPosition(Striker);
        game.TapNamed("Items");
        HoldOverPitch("Bribe", "tactics-bribe-odds");
        var weapon = HoldOverPitch("Attack", "tactics-attack-odds");

        game.Run(3);
        page.ShowPlayerAttackAnimation(striker.Player!.Id, 2, weapon);
        game.Screenshot("tactics-attack", 0.7);
        game.Back();
        game.WaitUntilGone<TacticsGamePageView>();

        game.OpenLineup<BTeamGamePageView>(FacilityType.B_TEAM);
        game.Screenshot("bteam-rival");
        Assert.False(game.WaitFor<UIStretchableButton>(button => button.Name == "Train").Enabled);

        // Picks the leftmost item of the open tab. The tab must hold one, since an empty list
        // would give null to a caller that uses it at once.
        IDragAndDropItem FirstItem() =>
            game.Views<UIView>()
                .OfType<IDragAndDropItem>()
                .Where(held => held.Data is Item)
                .MinBy(held => held.View.Left)!;

        // Holds the tab's first item beside the striker for the picture, then carries it back to
        // where it was picked up before letting go, so that it is not dropped on him. The starting
        // point is therefore read before the drag.
        Item? HoldOverPitch(string tab, string screenshot)
        {
            game.TapNamed(tab);
            var held = FirstItem();
            var (item, from) = (held.Data as Item, held.View.Transform.WorldRect.Center);
            game.Host.Drag(from, striker.Transform.WorldRect.Center + new Vector2(120, 0), release: false);
            game.Screenshot(screenshot);
            game.Host.MoveTo(from);
            game.Host.Release();
            return item;
        }
    }
}
