/*
 * Drives the B team's page from the city to the training results through GameDriver, which taps,
 * waits and takes pictures as a player would. The first journey fills an empty line-up, pays for
 * training, recalls the team, sends it again and reads the results; the others check a reserve
 * promoted to the first team and where a new club's wingers stand. Screens are changed through
 * OpenBTeam and Reopen, which hand back the page now showing, so steps after a reopening must use
 * that page. Expected values come from the client's data or from the local server's world, reached
 * through game.Server.Edit.
 */
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>Picking the B team and sending it to training.</summary>
public static class BTeamJourneys
{
    [Journey]
    public static void The_B_team_trains_and_reports(GameDriver game)
    {
        // Overwrites the ids of the line-up in place before play starts, so that the page opens at
        // 0/11 and the journey has eleven places to fill.
        game.StartWithRichClub((_, club) => Array.Fill(club.BTeam.Lineup.PlayerIds, ""));
        // The building's bar sends the reserves to train, and while they are away looks in on them.
        AssertTheBarOffers(game, "Train", "bteam-plate");
        var page = OpenBTeam(game);
        game.WaitFor("0/11");
        Assert.True(
            GameDriver.IsNamed(TycoonHelper.Startup.FacilitiesData.GetFacilityData(FacilityType.B_TEAM)!.Name, "B Team")
        );
        game.Screenshot("bteam-empty");
        game.TapNamed("Formation");
        game.Screenshot("bteam-formations");
        game.TapOption<FormationsScrollView>("4-3-3");

        // Choosing slot 11 must turn the bench to the forwards' tab, which is then the list that
        // the first reserve is taken from.
        game.Tap(page.Pitch.GetPlayerByPosition(11));
        Assert.Equal(FieldArea.FW, page.Reserves.SelectedTab);
        game.BringOnFirstReserve(page, 11);
        game.Screenshot("bteam-picking", 2);
        // The other ten places are not for forwards alone, so the bench goes over to its full list
        // before the loop.
        game.Tap("All");
        // Slot 11 is filled already, so counting down from 10 to 1 completes the eleven.
        for (var position = 10; position >= 1; position--)
        {
            game.BringOnFirstReserve(page, position);
        }

        game.TapNamed("ReservesBtn");
        // The balance must be read before the tap on Train. The wait for Recall then shows that
        // training has begun, and only after it can the balance be compared: 1,000 with a cost of
        // 200 has to leave 800.
        var money = TycoonHelper.MyTycoon.Money;
        game.TapNamed("Train");
        game.WaitFor("Recall");
        Assert.Equal(money - page.BTeamData.Cost, TycoonHelper.MyTycoon.Money);
        game.Screenshot("bteam-training");

        // The recall is made from a newly opened page, which shows that the page finds the team
        // away and not only the view that sent it.
        page = Reopen(game);
        game.Tap("Recall");
        game.Screenshot("bteam-recall");
        // Recalling asks for confirmation. Train comes back after it, and the team is sent once
        // more so that there is a whole trip to wait out below.
        game.Tap("Yes");
        game.TapNamed("Train");
        game.WaitFor("Recall");
        // The length of the trip is in seconds and is read while the page is still open, since the
        // clock is skipped only after the page has gone.
        var trip = TimeSpan.FromSeconds(page.BTeamData.TotalTime);
        game.Back();
        game.WaitUntilGone<BTeamGamePageView>();
        AssertTheBarOffers(game, "View", "bteam-plate-training");

        // In the city the building tells that the team is back, and its bubble opens the results.
        game.Skip(trip);
        var building = game.Facility(FacilityType.B_TEAM);
        // The bubble shows that the game has noticed the end of the trip; tapping it earlier would
        // find nothing to open.
        game.WaitUntil(() => building.NotificationImage.ActiveInHierarchy, description: "the B team's bubble");
        game.BringIntoView(building);
        game.Screenshot("bteam-back-in-city", settleSeconds: 1);
        game.TapBubble(FacilityType.B_TEAM);
        game.WaitFor<BTeamResultCardView>();
        game.Screenshot("bteam-results");
        AssertBarsHoldTheGains(game);
        // Several grids may be on screen, so the one wanted is found by the popup that it belongs
        // to, and Single fails if there is none or more than one.
        var results = game.Views<UIGridView>().Single(grid => grid.GetParentForm() is BTeamResultsPopup);
        // The first card stands at the row's reading start: its left, or its right in Arabic and Hebrew.
        var cards = game.Views<BTeamResultCardView>().Select(card => card.Transform.WorldRect).ToList();
        var row = results.Transform.WorldRect;
        // The gap is measured from the side where reading starts. With a row from 100 to 900, a
        // first card starting at 112 gives 12 from left to right, and one ending at 888 gives 12
        // from right to left.
        var inset = UIDefaults.IsRTL ? row.XMax - cards.Max(card => card.XMax) : cards.Min(card => card.X) - row.X;
        // A negative gap would mean that the first card begins outside the row, and more than one
        // and a half gutters that the row does not open at its first card.
        Assert.InRange(inset, 0, 1.5f * UIDefaults.GUTTER_SCALED);
        game.AssertSideListScrolls<BTeamResultsPopup>();
        game.Back();
        game.Screenshot("bteam-home");

        // Eleven were sent, so eleven results are kept after reopening. The popup must not come up
        // by itself this time, and Last results is the way back to it.
        Assert.Equal(11, Reopen(game).BTeamData.Results.Count);
        Assert.Empty(game.Views<BTeamResultsPopup>());
        game.Tap("Last results");
        game.WaitFor<BTeamResultCardView>();
    }

    [Journey]
    public static void A_reserve_called_up_at_the_stadium_leaves_the_B_team_ready_to_train(GameDriver game)
    {
        game.StartWithRichClub();
        var tactics = game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        game.TapNamed("ReservesBtn");
        // The bench fills after the page opens, so its first card is awaited until it has a player
        // whose id can be read.
        game.WaitUntil(() => tactics.Reserves.GetPlayerViewAtPosition(0)?.Player is not null, description: "the bench");
        var reserveId = tactics.Reserves.GetPlayerViewAtPosition(0)!.Player!.Id;
        // Makes sure that this reserve is in the B team. If he is missing he takes the first place
        // and the rest stay, so [a, b, c] becomes [r, b, c]; if he is there already nothing
        // changes, which keeps him from standing in it twice.
        game.Server.Edit(world =>
        {
            var team = world.PlayerClub.BTeam;
            if (Array.IndexOf(team.Lineup.PlayerIds, reserveId) < 0)
            {
                team.Lineup = team.Lineup with { PlayerIds = [reserveId, .. team.Lineup.PlayerIds[1..]] };
            }
        });
        // The journey rests on this being the same man whose id was read from the bench's first
        // place.
        game.BringOnFirstReserve(tactics, position: 11);
        game.TapNamed("ApplyBtn");
        game.WaitUntil(() => !game.Views<UIButton>().Any(button => button.Name == "ApplyBtn"));
        game.Back();
        game.WaitUntilGone<TacticsGamePageView>();

        var page = OpenBTeam(game);
        // Once the first team is saved, he must have left the B team's eleven, and Train must
        // still be accepted below.
        Assert.DoesNotContain(page.BTeamData.Lineup.Take(11), slot => slot.PlayerId == reserveId);
        game.Screenshot("bteam-after-call-up");
        game.TapNamed("Train");
        game.WaitFor("Recall");
    }

    /// <summary>A new club's B team stands its left winger up front on the left, and its right winger on the right.</summary>
    [Journey]
    public static void A_new_B_teams_wingers_stand_up_front_on_their_own_sides(GameDriver game)
    {
        // The server has its own FacilityType, apart from the one that the pages use, hence the
        // full name here.
        game.StartWithNewClub((_, club) => club.Facilities[Quendo.LocalServer.FacilityType.BTeam] = new());
        var page = OpenBTeam(game);
        game.Screenshot("bteam-new-club", settleSeconds: 1);
        var (left, right) = (page.Pitch.GetPlayerByPosition(10), page.Pitch.GetPlayerByPosition(11));
        // Slot 10 must be drawn left of slot 11 first; only then do the positions compared next
        // say anything about sides.
        Assert.True(left.Left < right.Left, "The forward slots are not drawn left to right");
        Assert.Equal((PlayerPosition.LF, PlayerPosition.RF), (left.Player!.Position, right.Player!.Position));
    }

    /// <summary>Opens the B team's bar in the city, pictures it and checks that it offers this action, named in English.</summary>
    private static void AssertTheBarOffers(GameDriver game, string action, string picture)
    {
        game.Tap(FacilityType.B_TEAM);
        game.Screenshot(picture, settleSeconds: 1);
        Assert.True(
            game.Texts.Any(text => GameDriver.IsNamed(text.Trim(), action)),
            $"The B team's bar does not offer {action}"
        );
        // The bar is closed and awaited until gone, so the caller's next tap meets the city and
        // not the bar.
        game.Back();
        game.WaitUntilGone<CityNavigationView>();
    }

    private static BTeamGamePageView OpenBTeam(GameDriver game) =>
        game.OpenLineup<BTeamGamePageView>(FacilityType.B_TEAM);

    /// <summary>
    /// Expects the B team's page to be the screen that Back leaves. The wait keeps OpenBTeam from
    /// finding the old view, and the caller must go on with the page returned.
    /// </summary>
    private static BTeamGamePageView Reopen(GameDriver game)
    {
        game.Back();
        game.WaitUntilGone<BTeamGamePageView>();
        return OpenBTeam(game);
    }

    /// <summary>Each card's bar is its player's experience now, with the gain that its figure reads inside it.</summary>
    private static void AssertBarsHoldTheGains(GameDriver game)
    {
        // Edit serves only to read here: it hands out the experience by player id and the gains of
        // the last training, which are looked up by the same ids below.
        var (xp, gains) = game.Server.Edit(world =>
            (
                world.PlayerClub!.Players.ToDictionary(player => player.Id, player => player.Xp),
                world.PlayerClub.BTeam.Results
            )
        );
        foreach (var card in game.Views<BTeamResultCardView>().Where(card => card.ActiveInHierarchy))
        {
            var id = card.Children.OfType<PlayerView>().Single().Player!.Id;
            var bar = card.Children.OfType<UIProgressBar>().Single();
            var figure = card.Children.OfType<UILabel>().Single(label => label.Name == "XpValue").Text;
            GameDriver.AssertNamed($"+{gains[id]}%", figure);
            // The bar is full at 100, so experience of 45 gives 0.45 and 130 gives 1.
            Assert.Equal(Math.Min(xp[id], 100) / 100f, bar.Progress, 0.001f);
            // The gain is drawn as a part of the bar, so it cannot exceed the whole: experience of
            // 45 holds a gain of 12, but 8 does not.
            Assert.True(xp[id] >= gains[id], $"{id} shows a bar of {xp[id]} below his gain of {gains[id]}");
        }
    }
}
