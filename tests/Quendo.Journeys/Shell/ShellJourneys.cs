/*
 * Plays the game screen as a whole: the way back through pages and popups to the quit question,
 * actions that fail, gestures over the city and a visit to a rival. Each journey starts its own
 * club, acts through the driver, and waits for views to come or go before it goes on. Where
 * something must stay still, its position is read before the gestures and compared after a further
 * second, so that a late movement shows too. Pages and popups are closed again on the way, since a
 * leftover one would take the next press of back.
 */
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Journeys;

/// <summary>The game screen as a whole: its HUD, its pages and the way back.</summary>
public static class ShellJourneys
{
    private static GameComponent Game => DarkvaleFootballContext.Context.GameComponent;

    [Journey(Languages = ["it"])]
    public static void Escape_goes_back_and_asks_before_it_quits(GameDriver game)
    {
        game.StartWithNewClub();
        game.Screenshot("shell-new-club");
        game.Tap(Game.DashboardView!.GetView(RewardType.ClubPoints)!);
        game.WaitFor<LevelRoadPage>();
        game.Screenshot("shell-page");

        // This press may take away the page alone; the quit question must not come up with it.
        game.Back();
        game.WaitUntilGone<LevelRoadPage>();
        Assert.Empty(game.Views<MessagePopup>());

        game.Back();
        game.WaitFor("Leaving already");
        game.Run(1);
        game.Screenshot("shell-exit");

        // Long answers, as Italian writes them, widen the popup rather than shrink the row's type.
        var answers = game.WaitFor<MessagePopup>().Buttons.OfType<UIStretchableButton>().ToList();
        // Half a unit of slack absorbs rounding: for a caption that needs 200, a button of 199.6
        // passes and one of 199.4 fails.
        Assert.All(answers, answer => Assert.True(answer.Width + 0.5f >= answer.WidthForWholeCaption(answer.Height)));
        // One distinct size means that all the answers share it. An empty list, which the check
        // above lets through, fails here.
        Assert.Single(answers.Select(answer => answer.FittedFontSize).Distinct());
        game.Back();
        game.WaitUntilGone<MessagePopup>();

        game.Back();
        game.Tap("Keep playing");
        game.WaitUntilGone<MessagePopup>();
        // Counted rather than flagged, so that two quit events at once are told from one.
        var quits = 0;
        DarkvaleFootballContext.Context.GetEventHolder<ApplicationQuitEventArgs>().Event += (_, _) => quits++;

        game.Back();
        game.Tap("Quit");
        game.WaitUntil(() => quits == 1);
    }

    /// <summary>An action that fails, with or without having blocked the screen or put up the loading popup.</summary>
    private sealed class FailingActionEventArgs(string holds) : QuendoContextEventArgs
    {
        /// <summary>
        /// What the action holds when it breaks: "taps" for blocked clicks, "loading" for the
        /// loading popup, "next frame" for clicks blocked in a later update, and any other word for
        /// nothing.
        /// </summary>
        public string Holds { get; } = holds;
    }

    [Journey]
    public static void An_action_that_fails_frees_the_screen_and_says_so(GameDriver game)
    {
        game.StartWithRichClub();
        game.ExpectError("The action broke half way.");
        using var subscriptions = new EventSubscriptions();
        static void Fail(string holds)
        {
            // The result is dropped and the throw follows at once, so nothing in this method lifts
            // the block or takes the popup down. That is left to whatever handles the fault.
            _ = holds switch
            {
                "taps" => UIHelper.BlockEvents(),
                "loading" => UIHelper.ShowLoadingPopup(),
                _ => null,
            };
            throw new InvalidOperationException("The action broke half way.");
        }

        subscriptions.Add<FailingActionEventArgs>(e =>
        {
            // Here the fault comes from a queued update, after this handler has returned, so a
            // catch around the event's call cannot meet it. Without the return, Fail would also
            // run at once with "next frame", which holds nothing.
            if (e.Holds == "next frame")
            {
                EngineBridgeBehaviour.QueueOnNextUpdate(() => Fail("taps"));
                return;
            }

            Fail(e.Holds);
        });

        foreach (var holds in new[] { "taps", "loading", "next frame" })
        {
            DarkvaleFootballContext.Context.Invoke(game, new FailingActionEventArgs(holds));
            game.WaitFor<ErrorPopup>();
            game.Run(1);
            game.Screenshot($"failed-action-{holds.Replace(' ', '-')}");
            // Its answer offers to report the fault, as every fault of the client's own does.
            game.Back();
            game.WaitUntilGone<ErrorPopup>();
            game.WaitFor<FeedbackPopup>();
            game.Back();
            game.WaitUntilGone<FeedbackPopup>();
            // The popups may be gone while clicks are still blocked, so the block is waited for by
            // itself.
            game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: "the screen free again");

            // A real tap shows that the screen answers again, and closing the page leaves the bare
            // city for the next round.
            game.Tap(Game.DashboardView!.GetView(RewardType.ClubPoints)!);
            game.WaitFor<LevelRoadPage>();
            game.Back();
            game.WaitUntilGone<LevelRoadPage>();
        }

        // One that held nothing only reports: nobody was waiting on it.
        DarkvaleFootballContext.Context.Invoke(game, new FailingActionEventArgs("nothing"));
        // An absence cannot be waited for, so a popup is given a second in which to appear.
        game.Run(1);
        Assert.Empty(game.Views<ErrorPopup>());
    }

    [Journey]
    public static void The_city_stays_still_under_the_quit_question(GameDriver game)
    {
        game.StartWithRichClub();
        var stadium = game.Facility(FacilityType.TACTICS);
        game.Back();
        var question = game.WaitFor<MessagePopup>();
        game.Run(1);
        // Read only once the popup has had a second to settle, so that its arrival is not taken
        // for a movement.
        var before = stadium.SceneObject.Transform.WorldRect.Center;

        // A drag or the wheel over the shaded city is no answer, and leaves the city where it is.
        var middle = Screen.Bounds.Center;
        game.Drag(new Vector2(150, 150), new Vector2(450, 400));
        // The first drag keeps to one side, while this one crosses the screen: on its way from 300
        // right to 200 left it passes 60 units from the centre.
        game.Drag(middle + new Vector2(300, 0), middle - new Vector2(200, 100));
        game.Wheel(3);
        game.Run(1);
        // Asks after this very popup; a new search would also accept one that had closed and come
        // up again.
        Assert.False(question.IsDisposed, "a drag took the quit question away");
        Assert.Equal(before, stadium.SceneObject.Transform.WorldRect.Center);
        game.Screenshot("shell-exit-city-still");

        // A tap beside it still puts it away, as the answer to keep playing.
        game.TapAt(new Vector2(150, 150));
        game.WaitUntilGone<MessagePopup>();
    }

    /// <summary>
    /// A drag through the list of a popup over the city scrolls the list and nothing under it: the syndicate's loan of
    /// two players, whose sideways list once panned the city as well.
    /// </summary>
    [Journey]
    public static void A_drag_in_a_popup_s_list_leaves_the_city_under_it_still(GameDriver game)
    {
        game.StartWithRichClub();
        var name = game.Server.Edit(world =>
            world.Syndicates.All.First(entry => entry.Type == Quendo.LocalServer.SyndicateType.Invitation).Name
        );
        game.OpenSyndicateFoundBySearch(name);
        game.Tap("Ask to join");
        game.WaitFor("Request sent");
        // Time for the request to be answered on the server. The client learns of it through the
        // refresh below, and the wait after that ends once the membership shows.
        game.Skip(TimeSpan.FromMinutes(3));
        game.Back();
        game.Back();
        game.WaitUntilGone<QRV.Components.Syndicate.UI.SyndicateListGamePageView>();
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true)
        );
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInSyndicate);
        var stadium = game.Facility(FacilityType.TACTICS);
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor("Lend two players");
        var popup = game.WaitFor<QRV.Components.Syndicate.UI.PlayersSelectPopup>();
        game.Run(1);
        // Other grids may be on screen, so the one that lies inside the popup is picked.
        var grid = game.Views<UIGridView>()
            .First(view => view.SceneObject.Transform.IsChildOf(popup.SceneObject.Transform));
        var (before, listBefore) = (stadium.SceneObject.Transform.WorldRect.Center, grid.HorizontalNormalizedPosition);

        // The bar must be there before the gestures, or finding it afterwards would prove nothing.
        Assert.True(Game.GameForm!.CityNavigationActive, "The headquarters' bar went before the popup came");
        var middle = grid.SceneObject.Transform.WorldRect.Center;
        game.Drag(middle + new Vector2(120, 0), middle - new Vector2(120, 0));
        // Mostly upright, 150 against 40 sideways: a direction that a sideways list has little use
        // for and the city beneath might take up.
        game.Drag(middle, middle + new Vector2(40, 150));
        game.Run(1);
        // The list has to have moved, which shows that the drags arrived; otherwise a still city
        // would say nothing.
        Assert.NotEqual(listBefore, grid.HorizontalNormalizedPosition);
        Assert.Equal(before, stadium.SceneObject.Transform.WorldRect.Center);
        Assert.True(Game.GameForm!.CityNavigationActive, "A drag in the popup put the headquarters' bar away");
        game.TapAt(grid.SceneObject.Transform.WorldRect.Center);
        game.Run(1);
        Assert.True(Game.GameForm!.CityNavigationActive, "A tap in the popup put the headquarters' bar away");
        game.Screenshot("shell-popup-drag-city-still");
    }

    [Journey]
    public static void A_tap_on_the_bare_city_puts_the_items_bar_away_and_a_pan_does_not(GameDriver game)
    {
        game.StartWithRichClub();
        game.TapNamed("Items");
        Assert.True(Game.ItembarOpen);
        var map = game.Views<UIView>().First(view => view.Name == "MapScrollView").SceneObject;
        // Looks for a point where a click would reach the map itself and no building or button. It
        // tries 96 points, x from 160 to 1040 in steps of 80 and y from 300 to 650 in steps of 50,
        // and throws if none will do. The items bar is already open, so points that it covers are
        // ruled out.
        var ground = Enumerable
            .Range(2, 12)
            .SelectMany(column => Enumerable.Range(6, 8).Select(row => new Vector2(column * 80, row * 50)))
            .First(point => EventDispatch.FindHandler<IPointerClickHandler>(HitTest.Topmost(point)) == map);

        // Starts on the same point as the tap below, so only the movement tells the two gestures
        // apart.
        game.Drag(ground, ground + new Vector2(120, 60));
        Assert.True(Game.ItembarOpen, "A pan of the city put the items bar away");
        game.TapAt(ground);
        game.WaitUntil(() => !Game.ItembarOpen, description: "the items bar put away");
        game.Screenshot("shell-items-bar-put-away");
    }

    [Journey]
    public static void The_hud_follows_a_visit(GameDriver game)
    {
        game.StartWithRichClub();
        game.Screenshot("shell-rich-club");
        game.TapNamed("Items");
        game.Screenshot("shell-items-bar");
        Assert.True(Game.ItembarOpen);

        var friends = TycoonHelper.MyData.FriendsData!;
        // The first friend who is a human player. Friends whose data is not found are passed over,
        // and having no match throws.
        var rival = friends
            .Friends.Select(friend => friends.GetTycoonById(friend.TycoonId))
            .First(tycoon => tycoon?.Type == TycoonType.HUMAN)!;
        TycoonHelper.ShowTycoonCity(rival);
        game.WaitFor<VisitingOtherCityView>();
        game.Screenshot("shell-visit");

        var page = new FacilityGamePageView("Facility", FacilityType.TRAINING);
        // Read after the visit has begun, so the page gets the data of the club being visited.
        page.Update(TycoonHelper.SelectedData()!);
        Game.PushGamePage(page);
        game.Screenshot("shell-visited-facility");
        game.Back();
        game.WaitUntilGone<FacilityGamePageView>();

        // The first press back closed the page; only this second one ends the visit.
        game.Back();
        game.WaitUntilGone<VisitingOtherCityView>();
        Assert.True(game.City.IsMe);
        // The items bar was open when the visit began, and must not be open on the return.
        Assert.False(Game.ItembarOpen);

        // Set in the client's data alone, with an end later than the server's present time, so
        // that the sale is still running when the form is updated.
        TycoonHelper.MyData.PromotionsData = new IAPPromotionsData
        {
            GoldPromotion = new() { EndTime = DarkvaleFootballContext.Context.CurrentServerTime + 7_200_000 },
        };
        Game.GameForm!.UpdateIAPPromotion(TycoonHelper.MyData, toggle: true);
        Game.GameForm.OpenSocialBar(null);
        game.Screenshot("shell-sale-and-social-bar");
    }
}
