/*
 * Plays through the prison from both sides of the bars: freeing friends by bribe, breakout or
 * item, and serving a term oneself. Each journey jails clubs in the server's world before the game
 * opens, mostly putting the next arrest 30 days off so that no newcomer changes the list. The
 * client then shows terms and prices that the tests compare before and after each step. RollNext
 * fixes a breakout's outcome and has to come just before the tap that starts it. Prisoners are
 * listed by release time, which many steps rely on when they pick one by index.
 */
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Notifications.UI;
using Quendo.QRV.Components.Prison.UI;
using Dice = Quendo.LocalServer.Dice;

namespace Quendo.Journeys;

/// <summary>The prison: buying a jailed friend out, breakouts that work and fail, and the player's own way out.</summary>
public static class PrisonJourneys
{
    /// <summary>
    /// The item's id, used both to stock the club and to find its bar on the page.
    /// </summary>
    private const int CakeWithAFile = 6014;

    [Journey]
    public static void A_release_is_bought_and_breakouts_tried(GameDriver game)
    {
        // Filled inside the setup callback, where the server's clubs are at hand, and read once
        // the game runs.
        string[] inmates = [];
        var (rivalId, rivalClub) = ("", "");
        game.StartWithRichClub(
            (world, club) =>
            {
                // The journey lets time pass, and a fresh arrest would add a prisoner to lists
                // whose content is checked exactly.
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Items.Clear();
                club.Items[CakeWithAFile] = 2;
                // Three computer-run clubs among the player's friends are needed, as the indexes
                // up to friends[2] are used below.
                var friends = world
                    .Clubs.Where(other =>
                        other.Kind == LocalServer.ClubKind.Computer && club.FriendIds.Contains(other.Id)
                    )
                    .Take(3)
                    .ToList();
                var rival = world.GetClub(club.RivalIds[0]);
                rival.Facilities[LocalServer.FacilityType.Prison] = new LocalServer.Facility { Level = 2 };
                // The terms of 95 minutes, 3, 5 and 6 hours set the order of the list. The
                // shortest also has to outlast the 30 minutes skipped below, so that all four are
                // still inside when prices are compared again.
                LocalServer.Scenarios.Jail(world, friends[0], rival, TimeSpan.FromMinutes(95), arrests: 2);
                LocalServer.Scenarios.Jail(world, friends[1], rival, TimeSpan.FromHours(3), arrests: 5);
                LocalServer.Scenarios.Jail(world, friends[2], rival, TimeSpan.FromHours(5), arrests: 1);
                // Caught by the player's own police: he sits in the player's cells, and his jailer is offered no release.
                LocalServer.Scenarios.Jail(world, rival, club, TimeSpan.FromHours(6), arrests: 3);
                // The ids in order of release: the three friends, then the rival with his six
                // hours.
                inmates = [.. friends.Select(other => other.Id), rival.Id];
                (rivalId, rivalClub) = (rival.Id, rival.Name);
            }
        );
        var page = OpenPrison(game);
        // Compares the order as well as the members.
        Assert.Equal(inmates, page.AvailablePrisoners.Select(prisoner => prisoner.TycoonSummary?.Id));
        // The guard asks the price of the time left: the soonest free costs least, and each costs less as time passes.
        var prices = page.AvailablePrisoners.Select(prisoner => prisoner.OutOfPrisonCost).ToList();
        // Equal to its sorted self means that no price falls along the list. The distinct count
        // below rules out ties, so together they demand strictly rising prices.
        Assert.Equal(prices.Order(), prices);
        Assert.Equal(prices.Count, prices.Distinct().Count());
        game.Back();
        game.WaitUntilGone<PrisonGamePageView>();
        game.Skip(TimeSpan.FromMinutes(30));
        // The first page was closed, so this one shows prices reckoned after the 30 minutes.
        page = OpenPrison(game);
        var later = page.AvailablePrisoners.Select(prisoner => prisoner.OutOfPrisonCost).ToList();
        // Pairs old and new prices by position, which works because nobody has left and the order
        // is the same.
        Assert.All(prices.Zip(later), price => Assert.True(price.Second < price.First, $"{price}"));

        // The player's prison lists his friends wherever they sit, so the page says whose cells hold the one chosen.
        game.WaitFor(GameDriver.TextOf("PRISON_FRIEND_HELD_BY_STR", rivalClub));
        game.Screenshot("prison");

        var gold = TycoonHelper.MyTycoon.Gold;
        // No card is tapped first, so the bribe goes to the prisoner whom the page chooses by
        // itself, the first one.
        var bought = page.AvailablePrisoners[0];
        game.TapNamed("Bribe");
        game.WaitFor($"Pay the guard {bought.OutOfPrisonCost} gold to open the cell?");
        game.Screenshot("prison-bribe");
        game.Tap("Yes");
        game.WaitFor<BreakoutSucceedPopup>();
        game.Screenshot("prison-released");
        game.Tap("OK");
        game.WaitUntil(() => page.AvailablePrisoners.Count == 3, description: "one prisoner bought out");
        Assert.Equal(gold - bought.OutOfPrisonCost, TycoonHelper.MyTycoon.Gold);

        // With the first friend gone, this is the one with the three-hour term. The record is kept
        // as it was before the breakout, to measure the change against.
        var caught = page.AvailablePrisoners[0];
        // The dice are set right before the attempt, since any other roll in between would use up
        // the prepared outcome.
        RollNext(game, succeeds: false, caught.Probability);
        game.TapNamed("Breakout");
        game.WaitFor<BreakoutFailedPopup>();
        game.WaitFor("The guards caught the breakout. The term runs 30 minutes longer.");
        game.Screenshot("prison-breakout-failed");
        game.Tap("OK");
        // Looks the prisoner up afresh by id on each call, so that it reads the current list and
        // not the record held in caught.
        PrisonerData Held() =>
            page.AvailablePrisoners.Single(held => held.TycoonSummary?.Id == caught.TycoonSummary?.Id);
        game.WaitUntil(() => Held().PrisonTime > caught.PrisonTime, description: "a longer term");
        // The popup says how much longer, and the guard's price follows the time left.
        Assert.Equal((long)TimeSpan.FromMinutes(30).TotalMilliseconds, Held().PrisonTime - caught.PrisonTime);
        // Little time passes between the two readings, so the 30 added minutes outweigh the fall
        // in price.
        Assert.True(Held().OutOfPrisonCost > caught.OutOfPrisonCost, "The longer term costs no more");

        // Index 1 is now the friend with the five-hour term. The card carries its prisoner as its
        // tag, which ties it to the list.
        game.Tap(game.WaitFor<PrisonerCardView>(card => card.Tag == page.AvailablePrisoners[1]));
        var freed = page.SelectedPrisoner!;
        RollNext(game, succeeds: true, freed.Probability);
        game.TapNamed("Breakout");
        game.WaitFor<BreakoutSucceedPopup>();
        game.Tap("OK");
        game.WaitUntil(() => page.AvailablePrisoners.Count == 2, description: "one prisoner broken out");
        // The friend whose breakout failed is still first: 3 hours and 30 minutes from the start
        // is sooner than the rival's 6 hours.
        Assert.Equal(caught.TycoonSummary?.Id, page.AvailablePrisoners[0].TycoonSummary?.Id);

        // PrisonTime is the moment of release, not the time left, so it stands still while the
        // clock runs. That allows the exact check for one hour, 3,600,000 ms, less.
        var release = page.AvailablePrisoners[0].PrisonTime;
        game.TapNamed("Items");
        var cake = game.WaitFor<ItemBarView>(item => item.Item?.Id == CakeWithAFile);
        game.Screenshot("prison-items");
        // The item is used by dropping it on a prisoner's card, which decides whose term is cut.
        game.Drag(cake, game.WaitFor<PrisonerCardView>(card => card.Tag == page.AvailablePrisoners[0]));
        game.WaitUntil(
            () => page.AvailablePrisoners[0].PrisonTime == release - (long)TimeSpan.FromHours(1).TotalMilliseconds,
            description: "an hour less"
        );

        game.Back();
        game.WaitUntilGone<PrisonGamePageView>();
        // A newly opened page must agree with the one changed step by step: the friend, now due 2
        // hours and 30 minutes from the start, and then the rival.
        page = OpenPrison(game);
        Assert.Equal(
            [caught.TycoonSummary?.Id, rivalId],
            page.AvailablePrisoners.Select(held => held.TycoonSummary?.Id)
        );
        // Chooses the rival, who sits in the player's own cells. For him the page must show a
        // notice in place of the two ways to free a prisoner.
        game.Tap(game.WaitFor<PrisonerCardView>(card => card.Tag == page.AvailablePrisoners[1]));
        game.WaitFor(Strings.Instance["PRISON_CAUGHT_HERE_STR"]);
        Assert.DoesNotContain(game.Views<UIView>(), shown => shown.Name is "Bribe" or "Breakout");
        game.Screenshot("prison-caught-here");
        // The prisoner's name stays whole on its plate, and its first letter stands clear of his club's emblem.
        var plate = game.Views<TitleView>()
            .Single(view => view.Name == "PrisonerName" && view.Parent is PrisonGamePageView);
        // Both views are picked by name and parent, because Single throws if a second one matches.
        var emblem = game.Views<UIView>().Single(view => view.Name == "Emblem" && view.Parent is PrisonGamePageView);
        var name = plate.LabelObj.TextObj;
        Assert.True(name.LineCount == 1, $"“{name.Text}” is parted on {name.LineCount} lines");
        // Measures the drawn letters, not the label's box, and turns them into world coordinates
        // so that they can be compared with the emblem's edge. InkBounds must hold a value, so the
        // name can't be blank.
        var ink = name.InkBounds!.Value.Transform(name.Transform.LocalToWorld);
        Assert.True(
            ink.XMin >= emblem.Transform.WorldRect.XMax,
            $"“{name.Text}” begins at {ink.XMin}, under the emblem that ends at {emblem.Transform.WorldRect.XMax}"
        );
        game.Back();
        game.WaitUntilGone<PrisonGamePageView>();

        game.Visit(rivalId);
        game.Tap(FacilityType.PRISON);
        // The id makes sure that this is the rival's prison and not the player's own.
        var visited = game.WaitFor<PrisonGamePageView>(shown => shown.TycoonData?.Tycoon.Id == rivalId);
        // His prison shows the player's friend whom his police caught, and himself.
        game.WaitUntil(() => visited.AvailablePrisoners.Count == 2, description: "the rival and his catch");
        Assert.Equal(
            [caught.TycoonSummary?.Id, rivalId],
            visited.AvailablePrisoners.Select(held => held.TycoonSummary?.Id)
        );
        game.Screenshot("prison-visit");
    }

    [Journey]
    public static void A_jailed_player_bribes_the_guard(GameDriver game)
    {
        // The jailer's club name, kept from the setup for the text that says who holds the player.
        var jailer = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                var rival = world.GetClub(club.RivalIds[0]);
                LocalServer.Scenarios.Jail(world, club, rival, TimeSpan.FromHours(2));
                jailer = rival.Name;
            }
        );
        var page = OpenPrison(game);
        // A jailed player finds himself already chosen, with no tap on a card.
        Assert.Equal(TycoonHelper.MyTycoon.Id, page.SelectedPrisoner?.TycoonSummary?.Id);
        game.WaitFor("Ask friends");
        game.WaitFor(GameDriver.TextOf("PRISON_HELD_BY_STR", jailer));
        game.Screenshot("prison-self");
        game.Tap("Ask friends");
        game.WaitFor<SelectMessageRecipientsPopup>();
        // Cell0 is the first recipient in the list; choosing him comes before Send.
        game.Tap(game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell0"));
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        game.WaitFor("Your friends have been asked.");
        game.Screenshot("prison-friends-asked");
        game.Back();
        game.WaitUntilGone<PrisonGamePageView>();

        var me = TycoonHelper.MyTycoon;
        // Pushes the popup directly, with the player's real term, so no arrest has to be played
        // out first.
        UIHelper.PushForm(
            new InPrisonPopup("InPrisonPopup", me, new VandalizeData { PrisonTime = me.PrisonTime }),
            animated: true
        );
        game.WaitFor<InPrisonPopup>();
        game.Screenshot("prison-busted");
        // The button's label is the bare price, so the tap finds it by that number.
        game.Tap($"{me.OutOfPrisonCost}");
        game.Tap("Yes");
        game.WaitUntilGone<InPrisonPopup>();
        Assert.False(TycoonHelper.MyTycoon.IsServingTime);
        // Reopens the prison to check that the server's list is empty too, beyond the flag on the
        // client.
        Assert.Empty(OpenPrison(game).AvailablePrisoners);
        game.WaitFor("The cells are empty. Either everyone went straight, or nobody got caught.");
        game.Screenshot("prison-empty");
    }

    /// <summary>
    /// The popup that says he was caught follows his term as the server tells it: a friend's failed breakout lengthens
    /// the countdown and raises the guard's price on it, and it goes once a friend has bought him out, the game telling
    /// him at once which friend it was.
    /// </summary>
    [Journey]
    public static void The_busted_popup_follows_the_term_and_goes_once_a_friend_frees_him(GameDriver game)
    {
        StartInPrison(game, TimeSpan.FromHours(1));
        var me = TycoonHelper.MyTycoon;
        // Copied as plain values, so that later refreshes of the player's data can't change what
        // is compared.
        var (term, price) = (me.PrisonTime, me.OutOfPrisonCost);
        var popup = new InPrisonPopup("InPrisonPopup", me, new VandalizeData { PrisonTime = me.PrisonTime });
        UIHelper.PushForm(popup, animated: true);
        game.WaitFor<InPrisonPopup>();
        // The second button carries the guard's price. Reading it anew on each call shows whether
        // the open popup has been updated.
        string? Asked() => (popup.Buttons[1] as UIStretchableButton)?.Text;
        Assert.Equal($"{price}", Asked());

        // Edits made on the server reach the client through this full refresh. It doesn't block,
        // so each use is followed by a wait.
        void Refresh() =>
            QuendoContext.Context.Invoke(
                game,
                new RefreshTycoonDataEventArgs(me.Id, fullRefresh: true, isBlocking: false)
            );
        // Lengthens the term in the server's world, as a failed breakout would, and returns the
        // new moment of release for the client to match.
        var later = game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Jail!.ReleaseTime += (long)TimeSpan.FromMinutes(30).TotalMilliseconds;
            // Marks the club as changed, since its term was altered directly and not through one
            // of the scenarios.
            world.MarkChanged(club);
            return club.Jail.ReleaseTime;
        });
        Refresh();
        game.WaitUntil(() => TycoonHelper.MyTycoon.PrisonTime == later, description: "the longer term");
        // By the rate of 15 gold an hour, rounded up, that the next journey uses, a term of an
        // hour costs 15 and one of just under an hour and a half costs 23.
        var higher = TycoonHelper.MyTycoon.OutOfPrisonCost;
        Assert.True(higher > price, $"{price} gold, then {higher}");
        game.WaitUntil(() => Asked() == $"{higher}", description: "the guard's new price on the popup");
        Assert.True(later > term);
        game.Screenshot("prison-busted-term-lengthened");

        // A friend pays the guard, and the game tells him at once who did, with the friend's face.
        game.Server.Edit(world =>
        {
            // The order matters: the club is made, befriended and given gold before it pays the
            // guard for the player.
            var friend = LocalServer.Scenarios.PrepareClub(world, "Sam Whitlock", "Whitlock Rovers");
            LocalServer.Scenarios.Befriend(world, friend, world.PlayerClub);
            friend.Gold = 500;
            LocalServer.Scenarios.PayGuardFor(world, friend, world.PlayerClub);
        });
        // One refresh has to do two things: close the popup for a term that is over, and bring the
        // news of who ended it.
        Refresh();
        game.WaitUntilGone<InPrisonPopup>();
        Assert.False(TycoonHelper.MyTycoon.IsServingTime);
        var told = game.WaitFor<GeneralNotificationAlertPopup>();
        game.WaitFor("Sam Whitlock broke you out of prison.");
        Assert.False(told.HasAction);
        game.Screenshot("prison-busted-freed", settleSeconds: 1);
        // With no action button on the popup, a tap on the popup itself dismisses it.
        game.Tap(told);
        game.WaitUntilGone<GeneralNotificationAlertPopup>();
    }

    /// <summary>
    /// The guard's price falls a gold every few minutes: a page left open a while asks more than the moment's price, and
    /// the guard takes the price that the player agreed to there, no other.
    /// </summary>
    [Journey]
    public static void A_guard_bribed_from_a_page_left_open_takes_the_price_that_it_asked(GameDriver game)
    {
        StartInPrison(game, TimeSpan.FromHours(2));
        var page = OpenPrison(game);
        var shown = page.SelectedPrisoner!.OutOfPrisonCost;
        // At 15 gold an hour, rounded up, two hours cost 30. Ten minutes later 1 hour and 50
        // minutes are left, which makes 27.5 and so 28. The skip is long enough for the two prices
        // to differ.
        game.Skip(TimeSpan.FromMinutes(10));
        // The moment's price, at the guard's 15 gold an hour of the term left.
        var moment = game.Server.Edit(world =>
            (long)Math.Ceiling((world.PlayerClub.Jail!.ReleaseTime - world.Now) / 3_600_000.0 * 15)
        );
        Assert.True(moment < shown, $"The page's {shown} gold, the moment's {moment}");

        var gold = TycoonHelper.MyTycoon.Gold;
        game.TapNamed("Bribe");
        game.WaitFor($"Pay the guard {shown} gold to open the cell?");
        game.Screenshot("prison-bribe-page-left-open");
        game.Tap("Yes");
        game.WaitUntil(() => !TycoonHelper.MyTycoon.IsServingTime, description: "the cell opened");
        // The exact sum proves which price was taken: the one shown on the page, not the lower one
        // of the moment.
        Assert.Equal(gold - shown, TycoonHelper.MyTycoon.Gold);
    }

    [Journey]
    public static void A_jailed_player_cuts_his_term_from_the_bar_and_the_guard_asks_the_new_price(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                // Two cakes are stocked, so one is left after the tap below.
                club.Items[CakeWithAFile] = 2;
                LocalServer.Scenarios.Jail(world, club, world.GetClub(club.RivalIds[0]), TimeSpan.FromHours(3));
            }
        );
        var before = TycoonHelper.MyTycoon.OutOfPrisonCost;
        var bar = game.OpenBar(FacilityType.PRISON);
        // Both buttons on the bar share the name UseItem, so their place from left to right tells
        // them apart: the first uses the item and the second shows the guard's price.
        var buttons = game.Views<CityNavigationButton>()
            .Where(button => button.Name == "UseItem")
            .OrderBy(button => button.Transform.WorldRect.X)
            .ToList();
        Assert.Equal($"{before}", buttons[1].TextBox?.Text);
        game.Tap(buttons[0]);
        // Waits for the button to be enabled again as well as for the lower price, so that the bar
        // is read once the use is complete.
        game.WaitUntil(
            () => TycoonHelper.MyTycoon.OutOfPrisonCost < before && buttons[0].Enabled,
            description: "a shorter term"
        );
        Assert.Equal($"{TycoonHelper.MyTycoon.OutOfPrisonCost}", buttons[1].TextBox?.Text);
        game.Screenshot("prison-bar-term-cut");

        game.Tap(bar.OpenFacilityBtn!);
        var page = game.WaitFor<PrisonGamePageView>(shown => shown.SelectedPrisoner is not null);
        // The bar and the page must quote the same price for the same term.
        Assert.Equal(TycoonHelper.MyTycoon.OutOfPrisonCost, page.SelectedPrisoner!.OutOfPrisonCost);
    }

    /// <summary>A failed breakout of the second prisoner keeps her chosen and her cell in sight, under the news and after.</summary>
    [Journey]
    public static void A_failed_breakout_keeps_the_chosen_cell_chosen(GameDriver game)
    {
        string[] inmates = [];
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                var friends = world
                    .Clubs.Where(other =>
                        other.Kind == LocalServer.ClubKind.Computer && club.FriendIds.Contains(other.Id)
                    )
                    .Take(2)
                    .ToList();
                var rival = world.GetClub(club.RivalIds[0]);
                rival.Facilities[LocalServer.FacilityType.Prison] = new LocalServer.Facility { Level = 2 };
                // Terms of 70 minutes and 3 hours put the friends at indexes 0 and 1. Another 30
                // minutes for the second leaves that order as it is.
                LocalServer.Scenarios.Jail(world, friends[0], rival, TimeSpan.FromMinutes(70), arrests: 6);
                LocalServer.Scenarios.Jail(world, friends[1], rival, TimeSpan.FromHours(3), arrests: 2);
                inmates = [.. friends.Select(other => other.Id)];
            }
        );
        var page = OpenPrison(game);
        // Chooses the second prisoner on purpose: the page chooses the first by itself, so a
        // choice that was lost would otherwise go unnoticed.
        game.Tap(game.WaitFor<PrisonerCardView>(card => card.Tag == page.AvailablePrisoners[1]));
        var chosen = page.SelectedPrisoner!;
        Assert.Equal(inmates[1], chosen.TycoonSummary?.Id);

        RollNext(game, succeeds: false, chosen.Probability);
        game.TapNamed("Breakout");
        game.WaitFor<BreakoutFailedPopup>();
        // Waits for the refreshed list, recognised by the later release at index 1, because that
        // refresh is what could disturb the choice.
        game.WaitUntil(() =>
            page.AvailablePrisoners.Count == 2 && page.AvailablePrisoners[1].PrisonTime > chosen.PrisonTime
        );
        // Lets the game run on before the checks, so that a choice dropped shortly after the
        // refresh is caught too.
        game.Run(1);
        game.Screenshot("prison-breakout-failed-chosen");
        // Only active cards count, as the views found may include inactive ones.
        Assert.Equal(2, game.Views<PrisonerCardView>().Count(card => card.Active));
        Assert.Equal(inmates[1], page.SelectedPrisoner?.TycoonSummary?.Id);
        game.Tap("OK");
        game.WaitUntilGone<BreakoutFailedPopup>();
        game.Run(1);
        Assert.Equal(inmates[1], page.SelectedPrisoner?.TycoonSummary?.Id);
        // Checks the cards as well as the page's own record: exactly one may be switched on, and
        // it must belong to the same prisoner.
        var selected = game.Views<PrisonerCardView>().Where(card => card.Active && card.Toggle.IsOn).ToList();
        Assert.Equal(inmates[1], (Assert.Single(selected).Tag as PrisonerData)?.TycoonSummary?.Id);
    }

    /// <summary>A friend whom the player's own police caught is told to sit in his own prison, not in his club's.</summary>
    [Journey]
    public static void A_friend_caught_by_the_players_police_sits_in_his_own_prison(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                // First throws if the player has no computer-run friend, so the setup fails early.
                var friend = world.Clubs.First(other =>
                    other.Kind == LocalServer.ClubKind.Computer && club.FriendIds.Contains(other.Id)
                );
                // The player's club is the jailer here, so the friend sits in the player's cells
                // and should be the one chosen when the page opens.
                LocalServer.Scenarios.Jail(world, friend, club, TimeSpan.FromHours(1));
            }
        );
        OpenPrison(game);
        game.WaitFor(Strings.Instance["PRISON_FRIEND_HELD_HERE_STR"]);
        game.Screenshot("prison-friend-held-here");
    }

    /// <summary>A rich club whose manager serves a term in a rival's prison, with no arrest of a friend to come.</summary>
    private static void StartInPrison(GameDriver game, TimeSpan term) =>
        game.StartWithRichClub(
            (world, club) =>
            {
                // Some journeys that start here skip time or compare prices, and a friend's arrest
                // would disturb the page.
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                LocalServer.Scenarios.Jail(world, club, world.GetClub(club.RivalIds[0]), term);
            }
        );

    private static PrisonGamePageView OpenPrison(GameDriver game)
    {
        game.Enter(FacilityType.PRISON);
        // Waits for the club's data and for clicks to be let through, so that callers can read the
        // list and tap at once.
        return game.WaitFor<PrisonGamePageView>(page => page.TycoonData is not null && !UIHelper.IsBlockingClicks());
    }

    /// <summary>Stacks the server's dice, so that the next breakout has the outcome that this stage shows.</summary>
    internal static void RollNext(GameDriver game, bool succeeds, float chance) =>
        game.Server.Edit(world =>
        {
            // The search runs on a copy of the state, and the server's own dice stay untouched
            // until a fitting state is found.
            var state = world.Dice.State;
            // Tries each state on a new Dice, as a roll could move the state on. The chance comes
            // in percent, so 40 is tested as 0.4. It must leave the wanted outcome possible,
            // because the loop ends only when that outcome turns up.
            while (new Dice { State = state }.Chance(chance / 100) != succeeds)
            {
                state++;
            }

            // Stores the state from before the trial roll, so that the server's next roll at the
            // same chance repeats the result.
            world.Dice.State = state;
        });
}
