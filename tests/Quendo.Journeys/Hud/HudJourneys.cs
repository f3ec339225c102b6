/*
 * Plays through the HUD as a player would, by taps, clicks and the back key, and checks the
 * counters, the social bar, the budget tooltip and the toolbox. Each journey starts its own club,
 * new or rich, and some arrange or edit the server's world so that there is something particular
 * to see. Steps alternate with waits, and the waits do much of the checking: a journey goes on
 * only when the awaited view, text or state has come. Checks that something is absent therefore
 * follow a wait, so that they do not pass merely because the screen is still empty.
 */
using Quendo.Common.Enums;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.League.UI;

namespace Quendo.Journeys.Hud;

public static class HudJourneys
{
    /// <summary>
    /// Changes the club's money and gold on the server while the player is in a friend's city, then
    /// expects the HUD to show first the differences and then the new sums on the way home.
    /// </summary>
    [Journey]
    public static void The_counters_catch_up_on_coming_home(GameDriver game)
    {
        game.StartWithNewClub();
        var money = game.WaitFor<DashboardView>().GetView(RewardType.Money);
        game.WaitFor("10,000");
        game.WaitFor("120");
        game.Screenshot("hud-new-club");

        game.TapNamed("Friends");
        game.Tap<TycoonView>();
        game.WaitFor<SocialActionsPopup>();
        game.Screenshot("hud-friend-actions");
        game.TapNamed("VisitCity");
        game.WaitFor<CityView>(city => !city.IsMe);

        // Made only once the other city is on screen, so that the change happens behind the game's
        // back. Money goes from 10,000 to 11,400 and gold from 120 to 95, which gives the +1,400
        // and -25 awaited below.
        game.Server.Edit(world =>
        {
            (world.PlayerClub.Money, world.PlayerClub.Gold) = (11_400, 95);
            world.PlayerClub.Version++;
        });
        game.TapNamed("HomeBtn");
        game.WaitFor("+1,400");
        game.WaitFor("-25");
        // The differences show only briefly, so the picture is taken without the usual settling
        // time.
        game.Screenshot("hud-counters-flashing", settleSeconds: 0);
        // Watches the money counter's own label, which must be active as well as hold the new sum;
        // the view was fetched before the visit and may be null, in which case the wait cannot
        // succeed.
        game.WaitUntil(() => money?.TextLbl is { Active: true } label && GameDriver.IsNamed(label.Text, "11,400"));
        game.WaitFor("95");
    }

    [Journey]
    public static void Marlo_is_visited_given_gifts_and_written_to(GameDriver game)
    {
        game.StartWithNewClub();
        game.TapNamed("Friends");
        // Found by type and not by name; the name is read from the portrait later, to build the
        // expected messages.
        var marlo = game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Type == TycoonType.BOT_FRIEND);
        game.Tap(marlo);
        var balloon = game.WaitFor<SocialActionsPopup>();
        game.Screenshot("hud-marlo-actions");

        // Only the buttons on this balloon's form are compared, since the rest of the HUD has
        // buttons too. The comparison covers order and number, so an extra button fails it as
        // well.
        var offered = game.Views<UIButton>().Where(button => button.GetParentForm() == balloon).Select(b => b.Name);
        Assert.Equal(["VisitCity", "Message", "SendGift"], offered);
        game.TapNamed("SendGift");
        var gift = game.WaitFor<SendGiftPopup>();
        game.Screenshot("hud-marlo-gift");
        // Single also requires that the popup hold exactly one portrait. A later sibling is drawn
        // over an earlier one, so the portrait must come after the ribbon for the level to stay
        // visible.
        var portrait = game.Views<TycoonView>().Single(view => view.GetParentForm() == gift);
        Assert.True(
            portrait.Transform.SiblingIndex > gift.TitleStrip.Transform.SiblingIndex,
            "The ribbon covers the friend’s level"
        );

        // Once today's gift has gone, the gift button looks disabled and says when the next can go.
        var name = marlo.TycoonSummary!.FullName;
        game.Tap("Send");
        game.WaitUntilGone<SendGiftPopup>();
        game.WaitFor(GameDriver.TextOf("MESSAGES_GIFT_SENT_STR", name));
        // The first toast must be gone before the second is provoked, or the ToastForm measured
        // further down could be the old one.
        game.WaitUntilGone<ToastForm>();
        game.Tap(game.WaitFor<TycoonView>(view => view.TycoonSummary?.Type == TycoonType.BOT_FRIEND));
        game.WaitFor<SocialActionsPopup>();
        game.Screenshot("hud-marlo-gift-greyed");
        game.TapNamed("SendGift");
        game.WaitFor(GameDriver.TextOf("GIFT_ALREADY_SENT_STR", name));
        game.Screenshot("hud-marlo-gift-sent-today", settleSeconds: 0.5);
        // Both rectangles are in world coordinates and so can be compared: the toast has to begin
        // beyond the bar's far edge on the Y axis, and merely touching it is not enough.
        var toast = game.WaitFor<ToastForm>().Transform.WorldRect;
        var bar = game.WaitFor<SocialBarView>().Transform.WorldRect;
        Assert.True(toast.Y > bar.YMax, "The message lies across the friends bar");
        Assert.False(game.Views<SendGiftPopup>().Any(), "a second gift is offered the same day");
    }

    /// <summary>
    /// A click on any tab of the closed social bar, on its picture or on its title, opens the bar on that tab, in either
    /// reading direction: after the slider, the back key or a page has closed it.
    /// </summary>
    [Journey(Languages = ["he", "ar"])]
    public static void Any_tab_of_the_closed_social_bar_opens_it_where_it_is_clicked(GameDriver game)
    {
        game.StartWithNewClub();
        var form = game.WaitFor<GameForm>();
        var bar = game.WaitFor<SocialBarView>();
        (string Tab, string Part)[] clicks =
        [
            ("Friends", "Icon"),
            ("League", "Title"),
            ("Rivals", "Icon"),
            ("Friends", "Title"),
        ];
        // The back key at the end of each round closes the bar for the next one, so every click in
        // the list meets a closed bar.
        foreach (var (tab, part) in clicks)
        {
            var view = GameDriver.Part<UIView>(bar, tab);
            var spot = GameDriver.Part<UIView>(view, part);
            game.WaitUntil(() => !form.HasOpenBar, description: "the bar to close");
            // Gives the bar a further second to come to rest, because the point to click is worked
            // out from the part's position at that moment.
            game.Run(1);
            game.TapAt(spot.Transform.WorldRect.Center);
            game.WaitUntil(() => form.HasOpenBar, description: $"the {tab} tab's {part} to open the bar");
            game.Back();
        }

        // The loop leaves the bar closed by the back key. The first press of the toggle opens it
        // and the second closes it, so the tab is then clicked on a bar that the slider shut.
        game.TapNamed("ToggleButton");
        game.TapNamed("ToggleButton");
        game.TapAt(GameDriver.Part<UIView>(bar, "Friends").Transform.WorldRect.Center);
        game.WaitUntil(
            () => form.HasOpenBar,
            description: "the Friends tab to open the bar after the slider closed it"
        );
    }

    [Journey]
    public static void The_league_tab_names_the_level_at_which_the_League_Office_opens(GameDriver game)
    {
        game.StartWithNewClub();
        game.TapNamed("Friends");
        game.TapNamed("League");
        // The level comes from the facility data the game was started with, and the message must
        // name it; the last line then holds the client's own constant to the same number.
        var opens = TycoonHelper.Startup.FacilitiesData.GetFacilityData(FacilityType.LEAGUES)!.EffectiveUnlockLevel;
        game.WaitFor(GameDriver.TextOf("SOCIAL_LEAGUE_LOCKED_STR", opens));
        Assert.Equal(TycoonHelper.MIN_LEAGUE_LEVEL, opens);
    }

    /// <summary>
    /// In a world where nobody has looked at a league yet, a club with a League Office plays in the season before its
    /// first look there, and the tab lists the clubs that the office shows.
    /// </summary>
    [Journey]
    public static void The_league_tab_lists_the_season_before_the_League_Office_is_opened(GameDriver game)
    {
        game.StartWithRichClub();
        game.TapNamed("Friends");
        game.TapNamed("League");
        // Edit is used here only to read. The last league that contains the club is taken as its
        // season, and Last throws if the server has not yet placed the club in one.
        var season = game.Server.Edit(world =>
            world.Leagues.Last(league => league.ClubIds.Contains(world.PlayerClub.Id)).ClubIds.ToHashSet()
        );
        game.WaitUntil(
            () => game.Views<TycoonView>().Any(portrait => season.Contains(portrait.TycoonSummary?.Id ?? "")),
            description: "the season’s clubs on the league tab"
        );
        // The message for an empty tab could still appear after the first portrait, so its absence
        // is checked only after two more seconds.
        game.Run(2);
        game.Screenshot("hud-league-tab-first");
        Assert.False(game.Shows(GameDriver.TextOf("SOCIAL_NO_LEAGUE_RIVALS_STR")));

        // The office is entered only now, since the tab has to fill without the player's having
        // looked there.
        game.Enter(FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Screenshot("hud-league-office-first");
    }

    [Journey]
    public static void A_friend_request_to_a_league_opponent_is_taken_back_only_when_asked(GameDriver game)
    {
        game.StartWithRichClub((world, _) => Quendo.LocalServer.Scenarios.StartLeagues(world));
        game.TapNamed("Friends");
        game.TapNamed("League");
        var season = game.Server.Edit(world =>
            world.Leagues.Last(league => league.ClubIds.Contains(world.PlayerClub.Id)).ClubIds.ToHashSet()
        );
        // The portrait must belong to the season, not be the player's own, and lie in the social
        // bar, as portraits elsewhere on the screen would open something else or nothing.
        var opponent = game.WaitFor<TycoonView>(portrait =>
            portrait.TycoonSummary is { } shown
            && season.Contains(shown.Id)
            && shown.Id != TycoonHelper.MyTycoon.Id
            && Social.FriendJourneys.IsIn<SocialBarView>(portrait)
        );
        // Kept because the portrait is looked up again by id after the request, and the name is
        // needed for the question.
        var (id, name) = (opponent.TycoonSummary!.Id, opponent.TycoonSummary.FullName);
        game.Tap(opponent);
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("FriendRequest");
        game.Tap("Yes");
        game.WaitFor("Friend request sent!");
        game.WaitUntilGone<ToastForm>();

        game.Tap(game.WaitFor<TycoonView>(portrait => portrait.TycoonSummary?.Id == id));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Unfriend");
        // The question has to appear before anything is withdrawn; the request is given up only by
        // the "Yes" that follows.
        game.WaitFor($"Take back your friend request to {name}?");
        game.Screenshot("hud-league-take-back");
        game.Tap("Yes");
        // The game's own list of pending requests is polled, since the withdrawal need not have
        // reached it when the tap returns.
        game.WaitUntil(
            () => !TycoonHelper.MyTycoon.PendingFriendRequests.Contains(id),
            description: "the request taken back"
        );
    }

    [Journey]
    public static void The_league_tab_lists_the_clubs_of_the_season_that_are_rivals_too(GameDriver game)
    {
        game.StartWithRichClub();
        // Which clubs share his league is the draw's; one of them has crossed him.
        game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var season = world.Leagues.Last(league => league.ClubIds.Contains(club.Id));
            // Takes the first club of the season that is neither the player's nor a rival yet:
            // with clubs A, his own and B, and A already a rival, B is added. First throws if no
            // such club is left.
            club.RivalIds.Add(season.ClubIds.First(id => id != club.Id && !club.RivalIds.Contains(id)));
        });
        game.Enter(FacilityType.LEAGUES);
        game.WaitFor<LeagueGamePageView>();
        game.Back();
        game.TapNamed("Friends");
        game.TapNamed("League");
        // Read from the game's copy of the club and not from the server's world, so the portraits
        // are compared with the rivals that the player is shown.
        var rivals = TycoonHelper.MyTycoon.Notifications!.Rivals.Select(rival => rival.Id).ToHashSet();
        game.WaitUntil(
            () => game.Views<TycoonView>().Any(portrait => rivals.Contains(portrait.TycoonSummary?.Id ?? "")),
            description: "a rival among the league’s clubs"
        );
        game.Run(2);
        game.Screenshot("hud-league-tab");
        Assert.False(game.Shows(GameDriver.TextOf("SOCIAL_NO_LEAGUE_RIVALS_STR")));
    }

    /// <summary>
    /// Opening one rival reads his deeds alone: the bar closed with Escape keeps every other rival's count, and the
    /// Rivals tab counts them.
    /// </summary>
    [Journey]
    public static void A_rival_opened_is_read_alone_when_Escape_closes_the_bar(GameDriver game)
    {
        // The scenario's two numbers add up to the 5 deeds that the tab's badge must count before
        // the journey goes on.
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.BribeFromRivals(world, club, 2, 3));
        var tab = game.WaitFor<BadgeView>(badge => badge.Name == "NewAttacks" && badge.Count == 5);
        game.TapNamed("Rivals");
        game.WaitUntil(() => Counted(game).Count >= 2, description: "two rivals with deeds unread");
        var counted = Counted(game);
        // The wait for at least two counted rivals makes the first and last keys different, so one
        // rival is opened and another is left alone. Which is which does not matter.
        var (opened, othersId) = (counted.Keys.First(), counted.Keys.Last());
        game.Tap(game.Views<TycoonView>().Single(portrait => portrait.TycoonSummary?.Id == opened));
        game.WaitFor<SocialActionsPopup>();
        game.Back();
        game.WaitUntilGone<SocialActionsPopup>();
        // The first Back closes the popup and this one the bar; the wait between them keeps the
        // second from being spent on the popup.
        game.Back();

        // What should remain is worked out from the counts before the tap: if the opened rival had
        // 2 of the 5 deeds, the tab must fall to 3.
        var others = counted.Where(rival => rival.Key != opened).Sum(rival => rival.Value);
        game.WaitUntil(
            () => tab.ActiveInHierarchy && tab.Count == others,
            description: $"the Rivals tab counting the {others} deeds of the rivals not opened"
        );
        game.Screenshot("hud-rivals-one-read");
        game.TapNamed("Rivals");
        // A portrait not yet shown counts as 0 here and does not throw, so the wait simply goes on
        // until the reopened bar has filled.
        game.WaitUntil(
            () => Counted(game).GetValueOrDefault(othersId) == counted[othersId] && !Counted(game).ContainsKey(opened),
            description: "the rival not opened still counted, the one opened read"
        );
    }

    /// <summary>The counts that the rivals' portraits show, by rival.</summary>
    private static Dictionary<string, int> Counted(GameDriver game) =>
        game.Views<TycoonView>()
            .Where(portrait => portrait.ActiveInHierarchy && portrait.TycoonSummary is not null)
            .Select(portrait =>
                (
                    portrait.TycoonSummary!.Id,
                    Count: game.Views<BadgeView>()
                        .Where(badge =>
                            badge.Name == "Badge"
                            && badge.ActiveInHierarchy
                            && badge.Transform.IsChildOf(portrait.Transform)
                        )
                        .Sum(badge => badge.Count)
                )
            )
            .Where(rival => rival.Count > 0)
            .ToDictionary(rival => rival.Id, rival => rival.Count);

    [Journey]
    public static void The_budget_and_the_toolbox_open_from_the_city(GameDriver game)
    {
        game.StartWithRichClub();
        game.TapNamed("BudgetComponent");
        game.WaitFor<AssetInfoPopup>();
        // Nearly all of the budget comes with the club's level; the Finance Office makes money, not budget.
        game.WaitFor(GameDriver.TextOf("TOOLTIP_BUDGET_HINT1_STR"));
        // Only labels on screen are searched. The wait for the hint comes first, so the tooltip
        // has its text before the missing words are looked for.
        Assert.DoesNotContain(
            game.Views<UILabel>(),
            label => label.ActiveInHierarchy && label.Text.Contains("Finance Office")
        );
        game.Screenshot("hud-budget-tooltip");
        game.Back();

        game.TapNamed("Items");
        game.Tap<ItemBarView>();
        game.WaitFor<ItemActionsPopup>();
        game.Screenshot("hud-item-actions");
        game.Back();
        // The popup must be gone before the tabs beneath it are tapped.
        game.WaitUntilGone<ItemActionsPopup>();

        // The chosen tab makes room for its title, however long.
        game.TapNamed("Vandalize");
        game.Screenshot("hud-items-vandalism");
        game.TapNamed("Defend");
        game.Screenshot("hud-items-defence");
    }

    /// <summary>An empty tab of crime items says where they come from: the pawn shop crafts none of them.</summary>
    [Journey(Languages = ["ru", "ja"])]
    public static void An_empty_tab_of_crime_items_says_where_they_come_from(GameDriver game)
    {
        // The items are taken away in the starting world, so both tabs are empty from the outset.
        // The expected texts come from the game's own strings and so follow the language the
        // journey runs in.
        game.StartWithRichClub((_, club) => club.Items.Clear());
        game.TapNamed("Items");
        game.TapNamed("Vandalize");
        game.WaitFor(Strings.Instance["ITEMS_NO_VANDALIZE_STR"]);
        game.Screenshot("hud-items-vandalism-empty");
        game.TapNamed("Attack");
        game.WaitFor(Strings.Instance["ITEMS_NO_ATTACK_STR"]);
        game.Screenshot("hud-items-attack-empty");
    }

    [Journey]
    public static void The_toolbox_strip_scrolls_under_a_mouse_that_rests_before_it_pulls_and_Escape_leaves_with_it(
        GameDriver game
    )
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.TACTICS);
        game.WaitFor<PitchGamePageView>();
        game.TapNamed("Items");
        // The name alone could fit other grids, so the parent must be the toolbox as well.
        var strip = game.WaitFor<UIGridView>(grid => grid.Name == "ScrollView" && grid.Parent is ItemsBarV2View);
        // A cell lies two levels below the strip, inside its content. At least one must exist
        // before the cells' positions are gathered.
        game.WaitFor<ItemBarView>(cell => cell.Parent?.Parent == strip);
        // Picks the leftmost cell whose centre lies inside the strip; a cell scrolled out of sight
        // would put the press outside it.
        var start = game.Views<ItemBarView>()
            .Select(cell => cell.Transform.WorldRect.Center)
            .Where(strip.Transform.WorldRect.Contains)
            .MinBy(center => center.X);

        // As a hand does: it presses, rests a fifth of a second, and pulls along the strip.
        game.Host.Press(start);
        game.Run(0.2);
        // Ten steps of 40 pull 400 to the left in all. The check is made at every step, because a
        // lifted item would be let go again by the release.
        for (var step = 1; step <= 10; step++)
        {
            game.Host.MoveTo(start - new Vector2(40 * step, 0));
            Assert.False(UIDragAndDropHandler.IsDragging, "The item was lifted out instead of the strip scrolling");
        }

        game.Host.Release();
        game.Run(1);
        // Scrolling this way makes Left negative. Of the 400 pulled, more than 200 must arrive,
        // which leaves room for some being lost before the strip starts to follow.
        Assert.True(strip.Content.Left < -200, $"The strip moved to {strip.Content.Left} only");
        game.Screenshot("hud-toolbox-dragged");

        // The back key leaves the page, and the toolbox is put away in the city behind it.
        game.Back();
        game.WaitFor<CityView>(city => city.IsMe);
        // The city can be on screen before the toolbox has closed, so its state is awaited and not
        // checked at once.
        game.WaitUntil(() => !game.WaitFor<GameForm>().ItembarOpen, description: "the toolbox to close");
    }

    [Journey]
    public static void The_toolbox_opens_at_home_on_the_tab_it_had_before_a_visit(GameDriver game)
    {
        game.StartWithRichClub();
        var components = DarkvaleFootballContext.Context.GameComponent;
        game.TapNamed("Items");
        game.TapNamed("Defend");
        // The visit has to move the toolbox to the Vandalize tab; otherwise finding Defend at the
        // end would not show that the tab was restored.
        game.Visit(TycoonHelper.MyTycoon.Notifications!.Rivals[0].Id);
        Assert.Equal(ItemCategory.Vandalize, components.SelectedItemsBarTab);

        game.Back();
        // Being the player's own city is not enough: it must also be the top page, so that the
        // visited one no longer lies over it.
        game.WaitFor<CityView>(city => city.IsMe && city == components.TopGamePageView);
        // The journey accepts the toolbox open or closed on the return, and presses the button
        // only when it is closed. What it insists on is the tab.
        if (!components.ItembarOpen)
        {
            game.TapNamed("Items");
        }

        game.WaitUntil(() => components.ItembarOpen, description: "the toolbox open at home");
        game.Screenshot("hud-items-home-after-visit");
        Assert.Equal(ItemCategory.Defend, components.SelectedItemsBarTab);
    }
}
