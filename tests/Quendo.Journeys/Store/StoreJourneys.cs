/*
 * Plays the store through a GameDriver as a player would, tapping prices and buttons, and compares
 * what the client's Tycoon holds with the local server's world. A journey starts a club, sets up
 * its gold, offers or vault in the callback, opens a popup, acts, waits and asserts. UseSandbox
 * comes before the club starts wherever the test store or a test video is needed; without it
 * purchases are refused. The private helpers read a popup's purchase countdown, check that views
 * don't cover one another, and repeat the timeout and refusal steps for several popups.
 */
using System.Globalization;
using System.Net.Http;
using System.Text.RegularExpressions;
using Quendo.Desktop;
using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Monetization;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.UI;

namespace Quendo.Journeys;

/// <summary>Buying gold, chests and tokens in the store, and what videos and vouchers bring.</summary>
public static class StoreJourneys
{
    /// <summary>
    /// The request path that the lossy handler watches: its answer is dropped once the test store
    /// has been told of a purchase, which makes the client send the notice again.
    /// </summary>
    private const string NoticePath = "/sandbox/store/notice";

    /// <summary>
    /// Looks the Tycoon up at each use, so a wait such as Me.Gold == gold + 275 reads the current
    /// object on every try rather than one kept from the start.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void Gold_bought_in_the_test_store_is_granted_once_when_the_answer_is_lost(GameDriver game)
    {
        // The handler stands between the game and a real socket handler. With UseProxy off,
        // requests go out directly, whatever proxy the machine is set to use.
        var network = new AnswerLosingHandler(NoticePath)
        {
            InnerHandler = new SocketsHttpHandler { UseProxy = false },
        };
        game.UseSandbox(network);
        game.StartWithNewClub();
        // Read after the club has started and before the purchase, so that later checks measure
        // only what the pack adds.
        var gold = Me.Gold;
        game.OpenStore();
        game.WaitFor(GameDriver.Dollars(4.99m));
        game.Screenshot("store-gold");

        game.Tap(GameDriver.Dollars(4.99m));
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        game.Screenshot("store-test-purchase");
        // Has to run while the question is still open, since Complete takes the dialog away.
        AssertGoldCounterInSight(game);
        game.Tap("Complete");
        game.WaitUntil(() => Me.Gold == gold + 275, description: "the pack’s gold");
        // The store's gold counter says what came in.
        game.WaitFor("+275");
        game.Screenshot("store-gold-granted");
        // Leaves two seconds for a second grant to arrive late; without it the next check could
        // pass before the damage shows.
        game.Run(2);
        // The notice was sent twice, yet the server's gold rose once, by 275. A grant for each
        // notice would leave gold + 550.
        Assert.Equal((2, gold + 275), (network.Sent, game.Server.Edit(world => world.PlayerClub.Gold)));
        Assert.False(TycoonHelper.IsPurchasingItem());
    }

    /// <summary>
    /// The test purchase's question stands in one place whatever it opens over, the store or an offer, so that a click
    /// where its button was the last time finds the button again.
    /// </summary>
    [Journey]
    public static void The_test_purchase_stands_in_one_place_over_the_store_and_over_an_offer(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithRichClub((world, club) => world.StartOffers(club));
        game.OpenStore();
        game.Tap(GameDriver.Dollars(4.99m));
        // The first rectangle is kept in world coordinates, so it can be compared with the one
        // taken from a different dialog later on.
        var overStore = CompleteButton(game);
        game.Screenshot("store-test-purchase-over-store");
        game.Tap("Cancel");
        game.WaitUntilGone<MessagePopup>();
        // The store has to be gone before the offer opens, or the second question would stand over
        // both and prove nothing about the offer alone.
        game.Back();
        game.WaitUntilGone<IAPPopup>();

        // Only a kit with a price leads to the test purchase's question, so free ones are passed
        // over. First throws if the started offers hold no paid kit.
        var kit = TycoonHelper.MyData.KitListData!.KitList.First(kit => !kit.IsForFree);
        DarkvaleFootballContext.Context.Invoke(null, new ShowKitEventArgs(kit.OfferId!));
        // Waits for the popup to be ready and for clicks to be let through, so that the tap on its
        // first button isn't sent too early.
        var offer = game.WaitFor<KitBasePopup>(popup => popup.IsReady && !UIHelper.IsBlockingClicks());
        game.Tap((UIStretchableButton)offer.Buttons[0]);
        var overOffer = CompleteButton(game);
        game.Screenshot("store-test-purchase-over-offer");
        Assert.Equal(overStore, overOffer);
        game.Tap("Cancel");
    }

    /// <summary>
    /// Returns where the dialog's first button, Complete, stands on the screen. It waits for the
    /// title, then for a dialog that is ready to be clicked, and then one second more so that the
    /// dialog is at rest: a rectangle read in motion would make two equal places look different.
    /// </summary>
    private static Rect CompleteButton(GameDriver game)
    {
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        var dialog = game.WaitFor<MessagePopup>(popup => popup.IsReady && !UIHelper.IsBlockingClicks());
        game.Run(1);
        return ((UIStretchableButton)dialog.Buttons[0]).Transform.WorldRect;
    }

    /// <summary>
    /// Both the question's wording and the gold that arrives are checked, so the sale has to count
    /// in the confirmation as well as in the grant.
    /// </summary>
    [Journey]
    public static void A_pack_bought_in_a_gold_sale_is_confirmed_with_the_gold_that_it_grants(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        // Two days on, the weekend's gold sale runs: the 100 gold pack gives 150.
        game.Skip(TimeSpan.FromDays(2) + TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        // The popups come in a fixed order: the promotion, then the daily reward after "Get gold",
        // and the store once the reward has been claimed. Each has to be answered before the next
        // step can find its popup.
        game.WaitFor<PromotionAlertPopup>();
        game.Tap("Get gold");
        game.WaitFor<DailyRewardsAlertPopup>();
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntilGone<DailyRewardsAlertPopup>();
        game.WaitFor<IAPPopup>();
        // Read only now, because the daily reward claimed above may have changed the gold; an
        // earlier reading would count that reward towards the pack.
        var gold = Me.Gold;
        game.Tap(GameDriver.Dollars(1.99m));
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        // The expected amount is put together from the game's own localised strings, with 150
        // written in the current culture, so the check doesn't depend on the language of the run.
        var granted = Strings
            .Instance.ForCount("GOLD_COUNT_STR", 150)
            .FormatSafe(150.ToString("N0", CultureInfo.CurrentCulture));
        game.WaitFor(GameDriver.TextOf("TEST_PURCHASE_TEXT_STR", granted, GameDriver.Dollars(1.99m)));
        game.Screenshot("store-test-purchase-in-a-sale");
        game.Tap("Complete");
        game.WaitUntil(() => Me.Gold == gold + 150, description: "the pack’s gold with the sale’s half more");
    }

    /// <summary>
    /// Tries the same pack twice, first cancelled and then failed. The second tap also shows that
    /// cancelling gave the price back, since it could not be tapped otherwise.
    /// </summary>
    [Journey]
    public static void A_cancelled_test_purchase_charges_nothing_and_grants_nothing(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        var gold = Me.Gold;
        game.OpenStore();
        game.Tap(GameDriver.Dollars(1.99m));
        game.Tap("Cancel");
        game.WaitUntilGone<MessagePopup>();
        game.Tap(GameDriver.Dollars(1.99m));
        game.Tap("Fail");
        // A failed purchase brings up an error message, which has to be answered with OK; after
        // the cancelled one the journey goes straight on to the next tap.
        game.WaitFor(Strings.Instance["ERROR_MSG_ERROR_IN_PURCHASE_STR"]);
        game.Screenshot("store-purchase-failed");
        game.Tap("OK");
        // Client and server are compared in one tuple, so a grant or a charge on either side alone
        // is enough to fail.
        Assert.Equal((gold, gold), (Me.Gold, game.Server.Edit(world => world.PlayerClub.Gold)));
    }

    /// <summary>
    /// The test store's question left untouched goes when the game stops waiting for it: the game's "didn't answer"
    /// stands alone, and nothing is granted afterwards.
    /// </summary>
    [Journey]
    public static void A_test_purchase_s_question_left_untouched_goes_when_the_wait_ends(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        var gold = Me.Gold;
        game.OpenStore();
        game.Tap(GameDriver.Dollars(1.99m));
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        // One second past 60, the highest number of seconds that the countdown journeys accept at
        // the start of a wait, so the wait is surely over.
        game.Skip(TimeSpan.FromSeconds(61));
        game.WaitFor(Strings.Instance["ERROR_MSG_PURCHASE_NO_ANSWER_STR"]);
        // Gives the question a second to leave the screen, as the message about the missing answer
        // may already stand while the question goes.
        game.Run(1);
        game.Screenshot("store-question-gone-with-the-wait", 0.2);
        // The question is the one with four answers: Complete, Cancel, Fail and No answer.
        Assert.DoesNotContain(
            game.Views<MessagePopup>(),
            popup => popup.ActiveInHierarchy && !popup.IsDisposed && popup.Buttons.Count == 4
        );
        game.Tap("OK");
        // The price coming back on the page is what tells the player that the pack can be bought
        // again; IsPurchasingItem says the same of the game's state.
        game.WaitFor(GameDriver.Dollars(1.99m));
        Assert.False(TycoonHelper.IsPurchasingItem());
        // Two seconds more, so that gold granted after the wait had ended would still be caught.
        game.Run(2);
        Assert.Equal(gold, Me.Gold);
    }

    /// <summary>
    /// Every place where a purchase waits for the store, the gold page, the VIP pass, an offer and the full vault, counts
    /// the wait down under its spinner, clear of the popup's own countdown; the wait times out and grants nothing.
    /// </summary>
    [Journey]
    public static void A_test_purchase_left_unanswered_counts_its_wait_down_times_out_and_is_never_granted(
        GameDriver game
    )
    {
        game.UseSandbox();
        // One club serves the waits in all four places: the gold rush offer is running, and the
        // vault is full. The vault's start is set 6.5 days back, which leaves 12 hours of its
        // seven-day week and so keeps its own countdown on the screen.
        game.StartWithNewClub(
            (world, club) =>
            {
                world.StartOffers(club, "gold_rush");

                // A full vault in the last day of its week, when it counts its own time down under its button.
                var lastDay = (long)TimeSpan.FromDays(6.5).TotalMilliseconds;
                (club.Store.VaultStart, club.Store.VaultGold) = (world.Now - lastDay, 500);
            }
        );
        // Kept until the last line, where it must still be the gold after all the unanswered
        // purchases.
        var gold = Me.Gold;
        var store = game.OpenStore();
        game.Tap(GameDriver.Dollars(1.99m));
        game.Tap("No answer");
        game.WaitFor(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"]);
        // The first reading, taken as soon as the wait shows. It is checked below to lie between
        // 50 and 60 seconds.
        var first = SecondsLeftShown(game, store);
        game.Screenshot("store-purchase-in-process", 0.2);
        // The clock moves on by 20 and then 1.5 seconds, so the whole seconds shown should fall by
        // 21 or 22, say from 59 to 37. The range of 19 to 23 leaves room for rounding and for the
        // time that a picture takes.
        game.Skip(TimeSpan.FromSeconds(20));
        game.Run(1.5);
        var later = SecondsLeftShown(game, store);
        Assert.InRange(first, 50, 60);
        Assert.InRange(first - later, 19, 23);
        game.Screenshot("store-purchase-still-in-process", 0.2);
        // Skips one second more than the remainder on show, 38 for a shown 37, so that a part of a
        // second hidden by rounding doesn't keep the wait alive.
        game.Skip(TimeSpan.FromSeconds(later + 1));
        game.WaitFor(Strings.Instance["ERROR_MSG_PURCHASE_NO_ANSWER_STR"]);
        game.Screenshot("store-purchase-timed-out");
        game.Tap("OK");
        game.WaitFor(GameDriver.Dollars(1.99m));
        Assert.False(TycoonHelper.IsPurchasingItem());

        // The pass opens over the store, which stays open beneath it. That is why the pass is
        // closed first and the store after it.
        game.TapNamed("Action");
        var pass = game.WaitFor<VIPDetailsPopup>();
        WaitsCountingDown(game, pass, GameDriver.Dollars(6.99m), "store-vip-pass-counting-down");
        game.Tap(pass.CloseButton);
        game.WaitUntilGone<VIPDetailsPopup>();
        game.Tap(store.CloseButton);
        game.WaitUntilGone<IAPPopup>();

        // The offer's button is picked by its offer id and not by its text. It can only be reached
        // now that the store is closed.
        game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == "gold_rush"));
        var offer = game.WaitFor<KitGoldPopup>();
        WaitsCountingDown(game, offer, GameDriver.Dollars(2.99m), "offer-counting-down");
        game.Tap(offer.CloseButton);
        game.WaitUntilGone<KitGoldPopup>();

        game.TapNamed("CreditAccumulator");
        var vault = game.WaitFor<CreditAccumulationPopup>();
        // The vault's button holds its words and its price in one text, so the two are joined by a
        // space. The same string starts the purchase and is awaited when the wait is over.
        var buy = $"{GameDriver.TextOf("CREDIT_ACCUMULATOR_BTN_STR")} {GameDriver.Dollars(4.99m)}";
        WaitsCountingDown(game, vault, buy, "vault-counting-down");

        // Ten minutes on, a grant from any of the four unanswered purchases would have had ample
        // time to arrive; both sides must still hold the starting gold.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Run(5);
        Assert.Equal((gold, gold), (Me.Gold, game.Server.Edit(world => world.PlayerClub.Gold)));
    }

    /// <summary>
    /// One purchase runs at a time, and every popup shows it: the vault and the store's gold page, opened while the Gold
    /// rush offer waits for the store, name the offer that is on its way rather than a purchase of their own, and the
    /// offer itself says that its purchase is.
    /// </summary>
    [Journey]
    public static void A_popup_that_waits_for_another_products_purchase_names_it(GameDriver game)
    {
        game.UseSandbox();
        // The vault starts now and is full at once, so its popup has a purchase of its own to
        // offer while the other product's is under way.
        game.StartWithNewClub(
            (world, club) =>
            {
                world.StartOffers(club, "gold_rush");
                (club.Store.VaultStart, club.Store.VaultGold) = (world.Now, 500);
            }
        );
        game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == "gold_rush"));
        var offer = game.WaitFor<KitGoldPopup>();
        // Taken while the offer is open, as the other popups are expected to show this very name.
        var name = offer.KitData!.Name!;
        game.Tap(GameDriver.Dollars(2.99m));
        // "No answer" keeps the purchase open while the other popups are visited. The journey only
        // uses short runs from here on, because a long skip would end the wait and take its words
        // away.
        game.Tap("No answer");
        game.WaitFor(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"]);
        game.Tap(offer.CloseButton);
        game.WaitUntilGone<KitGoldPopup>();

        // The words for a purchase that belongs to another product, with the offer's name filled
        // in. The vault and the store are both held against this text.
        var waitingForTheOffer = GameDriver.TextOf("PURCHASE_OTHER_IN_PROCESS_STR", name);
        game.TapNamed("CreditAccumulator");
        var vault = game.WaitFor<CreditAccumulationPopup>();
        game.Run(1);
        // Only the beginning is compared, since the same label goes on with the seconds left,
        // which change from one reading to the next.
        Assert.StartsWith(waitingForTheOffer, WaitShown(game, vault));
        game.Screenshot("vault-waits-for-an-offer", 0.2);
        game.Tap(vault.CloseButton);
        game.WaitUntilGone<CreditAccumulationPopup>();

        var store = game.OpenStore();
        game.Run(1);
        Assert.StartsWith(waitingForTheOffer, WaitShown(game, store));
        game.Screenshot("store-waits-for-an-offer", 0.2);
        game.Tap(store.CloseButton);
        game.WaitUntilGone<IAPPopup>();

        // Opens the same offer afresh. The new popup has to recognise the running purchase as its
        // own, though it was not the popup that started it.
        game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == "gold_rush"));
        var again = game.WaitFor<KitGoldPopup>();
        game.Run(1);
        Assert.StartsWith(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"], WaitShown(game, again));
    }

    /// <summary>The words of the wait that a popup shows.</summary>
    private static string WaitShown(GameDriver game, Popup popup) =>
        GameDriver.Read(
            game.Views<PurchaseWaitLabel>()
                .Single(label => label.ActiveInHierarchy && label.GetParentForm() == popup)
                .Text
                ?? ""
        );

    /// <summary>
    /// A popup's purchase left unanswered: its words count the store's seconds down, neither they nor the spinner lie
    /// over the popup's own countdown, and the wait ends with the message and the price back.
    /// </summary>
    private static void WaitsCountingDown(GameDriver game, Popup popup, string price, string picture)
    {
        // The price serves twice, as the button that starts the purchase and as the sign at the
        // end that the button is back. The caller therefore has to pass the button's whole text.
        game.Tap(price);
        game.Tap("No answer");
        game.WaitFor(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"]);
        // Lets the label and the spinner come to rest before their seconds and rectangles are
        // read.
        game.Run(1);
        var first = SecondsLeftShown(game, popup);
        game.Screenshot(picture, 0.2);
        AssertClearOfTimers(game, popup);
        game.Skip(TimeSpan.FromSeconds(20));
        game.Run(1.5);
        var later = SecondsLeftShown(game, popup);
        Assert.InRange(first, 50, 60);
        Assert.InRange(first - later, 19, 23);
        // Checked a second time because the words are rewritten as the seconds run down and may
        // then take a different space.
        AssertClearOfTimers(game, popup);

        // The remainder read last decides how far to skip, so the helper doesn't need to know the
        // full length of the wait.
        game.Skip(TimeSpan.FromSeconds(later + 1));
        game.WaitFor(Strings.Instance["ERROR_MSG_PURCHASE_NO_ANSWER_STR"]);
        game.Tap("OK");
        game.WaitFor(price);
        Assert.False(TycoonHelper.IsPurchasingItem());
    }

    /// <summary>The wait's words and spinner take none of the space of the popup's own countdowns.</summary>
    private static void AssertClearOfTimers(GameDriver game, Popup popup)
    {
        // The type pattern binds closer than the && after it, so both kinds of view have to be
        // active. IsChildOf then limits them to this popup, leaving out a spinner in a popup
        // beneath.
        var waiting = game.Views<UIView>()
            .Where(view => view is PurchaseWaitLabel or SpinnerView && view.ActiveInHierarchy)
            .Where(view => view.Transform.IsChildOf(popup.Transform))
            .ToList();
        // Without this, a popup that shows no wait whatever would pass, as there would be nothing
        // to overlap.
        Assert.NotEmpty(waiting);
        // A popup with no active countdown gives an empty list here, and the check below then
        // passes without comparing anything.
        var timers = game.Views<TickingTitleView>()
            .Where(timer => timer.ActiveInHierarchy && timer.Transform.IsChildOf(popup.Transform));
        // Pairs each timer with each waiting view and describes the pairs that overlap, so a
        // failure names both views and gives their rectangles.
        var crowded = (
            from timer in timers
            from view in waiting
            where view.Transform.WorldRect.Overlaps(timer.Transform.WorldRect)
            select $"{view.Name} {view.Transform.WorldRect} over {timer.Name} {timer.Transform.WorldRect}"
        ).ToList();
        Assert.True(crowded.Count == 0, string.Join(", ", crowded));
    }

    /// <summary>
    /// No part of the test purchase's dialog lies over the store's gold counter, whose last digits its close button
    /// hid; the dialog's edge may touch the counter's frame.
    /// </summary>
    private static void AssertGoldCounterInSight(GameDriver game)
    {
        // Single demands exactly one view of this name; none or two would throw rather than let
        // the check measure the wrong one.
        var frame = game.Views<UIView>().Single(view => view.Name == "CurrentGold").Transform.WorldRect;
        // The negative height draws the rectangle in from above and below while its width stays: a
        // frame 40 high is passed -10. What remains is the part with the digits, so touching the
        // frame's edge is allowed.
        var counter = frame.Inflate(0, -frame.Height / 4);
        var dialog = game.Views<MessagePopup>().Single();
        // Goes through the dialog's parts and not just its outer rectangle, because a part such as
        // the close button may reach beyond it. Inactive parts cover nothing and are left out.
        var covering = dialog
            .Transform.SelfAndDescendants()
            .Where(part => part.SceneObject.ActiveInHierarchy && part.WorldRect.Overlaps(counter))
            .Select(part => $"{part.SceneObject.Name} {part.WorldRect}")
            .ToList();
        Assert.True(covering.Count == 0, $"Over the gold counter {counter}: {string.Join(", ", covering)}");
    }

    /// <summary>The seconds that a popup says the store has left to answer.</summary>
    private static int SecondsLeftShown(GameDriver game, Popup popup)
    {
        // Turns the localised sentence into a pattern: the word SECONDS is filled in where the
        // number goes, the sentence is escaped, and the word is then replaced by a group of
        // digits. "Wait SECONDS s" would give "Wait (\d+) s", with the blanks escaped. Escaping
        // has to come first, or the group's own signs would be escaped too.
        var pattern = Regex.Escape(GameDriver.TextOf("PURCHASE_WAIT_LEFT_STR", "SECONDS")).Replace("SECONDS", "(\\d+)");
        // Gives null when the popup has no such label, which the next line reports by the popup's
        // name; two active labels in one popup throw.
        var shown = game.Views<PurchaseWaitLabel>()
            .SingleOrDefault(label => label.ActiveInHierarchy && label.GetParentForm() == popup);
        Assert.True(shown is not null, $"{popup.Name} waits for the store with no countdown");
        var text = GameDriver.Read(shown.Text ?? "");
        // The pattern may match anywhere in the text, so the words that come before the seconds,
        // about the purchase under way, don't get in the way.
        var match = Regex.Match(text, pattern);
        Assert.True(match.Success, $"The wait shows no seconds left: \"{text}\"");
        return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The purchase is started in the pass, which is then closed, and runs out while only the gold
    /// page is open. The page has to come free although the popup that began the purchase is gone.
    /// </summary>
    [Journey]
    public static void A_vip_pass_left_unanswered_frees_the_gold_page_when_it_times_out(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.OpenStore();
        game.TapNamed("Action");
        var pass = game.WaitFor<VIPDetailsPopup>();
        game.Tap(GameDriver.Dollars(6.99m));
        game.Tap("No answer");
        game.WaitFor(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"]);
        game.Screenshot("store-vip-pass-in-process");
        AssertSpinnerBesideItsText(game, pass);
        game.Tap(pass.CloseButton);
        game.WaitUntilGone<VIPDetailsPopup>();
        game.Screenshot("store-vip-in-process");

        // Built on the handler's own expiry time plus one second, so the journey keeps up if that
        // constant changes.
        game.Skip(TimeSpan.FromMilliseconds(MobileIAPHandler.PURCHASE_EXPIRE_TIME_MS + 1000));
        game.Tap("OK");
        game.WaitFor(GameDriver.Dollars(1.99m));
        game.Screenshot("store-vip-timed-out");
        Assert.False(TycoonHelper.IsPurchasingItem());
        // Looks at the whole game rather than at one popup, so a spinner left behind anywhere
        // fails the journey.
        Assert.Empty(game.Views<SpinnerView>());
    }

    /// <summary>The spinner of a purchase under way turns beside its words, not over their first letter.</summary>
    internal static void AssertSpinnerBesideItsText(GameDriver game, Popup popup)
    {
        // Takes the one active view named "Spinner" that belongs to this popup; spinners with
        // other names or in other popups don't count.
        var spinner = game.Views<SpinnerView>()
            .Single(view => view.GetParentForm() == popup && view is { Name: "Spinner", ActiveInHierarchy: true });
        var words = game.Views<UILabel>().Single(label => label.GetParentForm() == popup && label.Name == "Processing");
        var (turning, text, edge) = (spinner.Transform.WorldRect, words.Transform.WorldRect, popup.Transform.WorldRect);
        // Compares the spinner's right edge with the left edge of the words, so edges that just
        // meet, both at 120 for instance, still pass. The words, though, must end before the
        // popup's edge and may not touch it.
        Assert.True(turning.XMax <= text.XMin, $"The spinner ends at {turning.XMax}, its words start at {text.XMin}");
        Assert.True(text.XMax < edge.XMax, "The words run onto the popup's border");
    }

    /// <summary>
    /// UseSandbox is not called here, and that is what leaves the game without a store.
    /// </summary>
    [Journey]
    public static void Without_a_store_every_purchase_is_refused_as_unavailable(GameDriver game)
    {
        game.StartWithNewClub();
        game.OpenStore();
        game.WaitFor(Strings.Instance["STORE_UNAVAILABLE_STR"]);
        Assert.Empty(game.Views<SpinnerView>());
        game.Screenshot("store-gold-unavailable");

        // The pack is tapped by its name, since a page without a store has no price to find it by.
        game.TapNamed("Option0");
        game.WaitFor(Strings.Instance["ERROR_MSG_IAP_DISABLED_STR"]);
        game.Screenshot("store-purchases-disabled");
        game.Tap("OK");
        Assert.False(TycoonHelper.IsPurchasingItem());

        // Neither the pass nor an offer waits for a price that cannot come, and each is refused the same way.
        game.TapNamed("Action");
        var pass = game.WaitFor<VIPDetailsPopup>();
        RefusedAsUnavailable(game, pass, "store-vip-unavailable");
        game.Tap(pass.CloseButton);
        game.WaitUntilGone<VIPDetailsPopup>();
        // The store is still open, and its offers are cells tagged with their kit data. The
        // pattern takes one that has a price, as a free one would not be refused.
        game.Tap<KitBaseCellView>(cell => cell.Tag is IAPKitData { IsForFree: false });
        RefusedAsUnavailable(game, game.WaitFor<KitBasePopup>(), "store-offer-unavailable");
    }

    /// <summary>
    /// Two purchases with gold in a row, first money and then a chest. Neither needs the test
    /// store, so the sandbox stays off.
    /// </summary>
    [Journey]
    public static void Money_and_a_chest_are_bought_for_gold(GameDriver game)
    {
        // The highest chest tier, whose bags hold items of seven stars.
        game.StartWithNewClub(
            (_, club) =>
            {
                club.Gold = 500;
                club.ChestTier = 3;
            }
        );
        game.OpenStore(IAPTab.Money);
        game.Screenshot("store-money");
        // How much money the pack brings isn't fixed here; the later wait only asks for more than
        // this, together with exactly 500 - 10 = 490 gold.
        var money = Me.Money;
        game.TapNamed("Option5");
        game.Tap("Buy");
        game.WaitUntil(() => Me.Gold == 490 && Me.Money > money, description: "the money for 10 gold");

        game.TapNamed("Page2");
        game.WaitFor("Guaranteed");
        game.Screenshot("store-chests");
        var chests = game.WaitFor<IAPChestsScrollView>();
        // The chest with a limited stock stands at the end of the list, and its timer is awaited
        // once that row has been scrolled into sight.
        chests.ScrollToItem(chests.NumberOfItems() - 1, animated: false, UIGridView.ScrollToAlignment.End);
        game.WaitUntil(
            () => game.Views<UITickingLabel>().Any(timer => timer is { Name: "Timer", Active: true }),
            description: "the stock’s countdown"
        );
        game.Screenshot("store-chests-limited");
        // A star is stray when it sticks out of its reward's view by more than half a unit to the
        // left or right. With a view that begins at 100, a star at 99.4 is reported and one at
        // 99.6 is not.
        var strayStars = game.Views<UIColorscaleImage>()
            .Where(star => star is { Name: "Star", Active: true } && star.Parent is RewardView)
            .Where(star => star.Transform.IsChildOf(chests.Transform))
            .Where(star =>
                star.Transform.WorldRect.X < star.Parent!.Transform.WorldRect.X - 0.5f
                || star.Transform.WorldRect.XMax > star.Parent.Transform.WorldRect.XMax + 0.5f
            )
            .Select(star => star.Parent!.Name);
        // The query above runs only here, when its results are asked for, so this line has to stay
        // ahead of the scroll back to the top.
        Assert.Empty(strayStars);
        chests.ScrollToItem(0, animated: false, UIGridView.ScrollToAlignment.Begining);
        // Read again, because the money has already cost 10 gold and the wait below looks for the
        // chest's price alone.
        var gold = Me.Gold;
        // The first "Buy" belongs to the chest's row and only asks; the second, in the
        // confirmation, spends the gold.
        game.TapNamed("Buy");
        game.WaitFor("Buy this bag for");
        game.Screenshot("store-chest-confirm");
        game.Tap("Buy");
        game.WaitUntil(() => game.Server.Edit(world => world.PlayerClub.Gold) < gold, description: "the chest’s price");
        var opening = game.WaitFor<GamePageView>(page => page.Name == "ChestAnimation");
        // Taps the page through, 1.5 seconds apart, and stops as soon as it is disposed. The limit
        // of eight keeps a page that never closes from holding the journey up forever.
        for (var tap = 0; tap < 8 && !opening.IsDisposed; tap++)
        {
            game.Run(1.5);
            game.Screenshot($"chest-open-{tap}");
            game.TapAt(opening.Transform.WorldRect.Center);
        }
    }

    /// <summary>
    /// A double click on the board's free gift claims it, and the tile that moves up under the pointer as the gift
    /// leaves the list is not the second click's: no trade of gold for money is asked.
    /// </summary>
    [Journey]
    public static void A_double_click_on_the_board_s_gift_claims_it_and_trades_nothing(GameDriver game)
    {
        game.StartWithNewClub(
            (world, club) =>
            {
                club.Gold = 100;
                world.StartOffers(club, "gift");
            }
        );
        var store = game.OpenStore(IAPTab.Money);
        // Looks for the offer's cell inside the store only, so that a similar cell elsewhere is
        // not tapped.
        game.Tap(game.WaitFor<KitBaseCellView>(cell => cell.Transform.IsChildOf(store.Transform)));
        var offer = game.WaitFor<KitBasePopup>(popup => popup.IsReady && !UIHelper.IsBlockingClicks());
        game.Screenshot("store-board-gift", 0);
        // Several labels may carry the claim words; the last one within this offer is taken, and
        // Last throws if there is none.
        var claim = game.Views<UILabel>()
            .Last(label =>
                GameDriver.Read(label.Text) == Strings.Instance["KIT_CLAIM_BTN_STR"]
                && label.Transform.IsChildOf(offer.Transform)
            );
        // The point is kept as a plain value, as the label goes away with the offer and the second
        // click must land on exactly the same spot.
        var spot = claim.Transform.WorldRect.Center;
        var gold = TycoonHelper.MyTycoon.Gold;
        // Clicks a bare point of the host and not a named view, so the second click falls on
        // whatever has moved there by then.
        game.Host.Click(spot);

        // The second press comes 200 ms after the first, as the offer has gone and the store's tiles take clicks again.
        game.Host.Advance(TimeSpan.FromMilliseconds(160));
        game.Host.Click(spot);
        game.Run(3);
        game.Screenshot("store-board-gift-double-clicked", 0);
        Assert.True(offer.IsDisposed, "The gift's offer stayed open");
        Assert.False(game.Shows("Trade 10 gold"), "The second click asked to trade gold for money");
        // The gift is worth 25, so the club's 100 gold becomes 125. Had both clicks claimed it,
        // there would be 150.
        Assert.Equal(gold + 25, TycoonHelper.MyTycoon.Gold);
    }

    /// <summary>
    /// Taps on the bag as it charges, bursts and lets its contents out take nothing away: every find lands, and the
    /// bag waits with the hint to go on.
    /// </summary>
    [Journey]
    public static void Taps_while_a_bag_opens_leave_its_contents_to_be_seen(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);
        var (_, opening) = game.BuyChest();
        // Each delay is counted from the step before it, so the taps fall at about 1, 3.5 and 5
        // seconds, not counting the time the pictures take. A change to one delay moves the later
        // taps as well.
        foreach (var (seconds, moment) in new[] { (1.0, "charging"), (2.5, "bursting"), (1.5, "letting-out") })
        {
            game.Run(seconds);
            game.TapAt(opening.Transform.WorldRect.Center);
            game.Screenshot($"bag-tapped-while-{moment}", settleSeconds: 0.2);
            Assert.False(opening.IsDisposed, $"A tap while the bag was {moment} took it away");
        }

        game.WaitFor("Click to continue");
        var finds = game.Views<RewardView>().Where(find => find.Transform.IsChildOf(opening.Transform)).ToList();
        // Assert.All passes on an empty list, so the finds have to be shown to exist first.
        Assert.NotEmpty(finds);
        // An alpha of 1 means that the find's background has come in fully; a tap that cut its
        // fade short would leave it lower.
        Assert.All(finds, find => Assert.Equal(1, find.ItemTierBgImg.Alpha));
        game.Screenshot("bag-opened-after-taps");
        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the opened bag to go");
    }

    [Journey]
    public static void A_chest_is_bought_from_the_store_opened_in_a_rivals_city(GameDriver game)
    {
        // Filled in by the callback below, which has to run before StartWithNewClub returns, as
        // Visit needs the id straight afterwards.
        var rivalId = "";
        game.StartWithNewClub(
            (_, club) =>
            {
                club.Gold = 500;
                rivalId = club.RivalIds[0];
            }
        );
        game.Visit(rivalId);
        // Taken from the server's record of the player's club, so the figure can't be mistaken for
        // that of the rival whose city is open.
        var gold = game.Server.Edit(world => world.PlayerClub.Gold);
        game.BuyChest();
        game.WaitUntil(
            () => game.Server.Edit(world => world.PlayerClub.Gold) < gold,
            description: "the chest’s price taken from the player’s own gold"
        );
        game.Screenshot("chest-bought-in-a-rivals-city");
    }

    /// <summary>
    /// The store is only put out of sight while the chest opens: Active turns false but IsDisposed
    /// doesn't turn true, and the very same popup has to come back.
    /// </summary>
    [Journey]
    public static void A_chest_bought_in_the_store_opens_and_gives_the_store_back(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);
        var (store, opening) = game.BuyChest();
        Assert.False(store.Active, "The store stayed over the chest");
        game.WaitFor("Click to continue");
        game.Screenshot("chest-opened-waits-for-a-click");
        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the opened chest to go");
        Assert.False(store.IsDisposed, "The store was closed for good");
        // Waits rather than asserts, since the store may need a moment to return after the chest
        // page has been disposed.
        game.WaitUntil(() => store.Active, description: "the store to come back");
        game.WaitFor("Guaranteed");
        game.Screenshot("store-back-after-a-chest");
    }

    /// <summary>
    /// A level collected on the road while a chest from the store opens opens the B team. The celebration goes home, which
    /// takes the chest away with the road, and the store comes back: the guide to the new building waits until the store
    /// is closed, and does not lock every button but the building that the store covers.
    /// </summary>
    [Journey]
    public static void A_building_that_opens_while_a_chest_from_the_store_opens_is_shown_once_the_store_closes(
        GameDriver game
    )
    {
        // The club has reached this level but collected only the one before it, 2 against 1, which
        // leaves a single level to collect on the road.
        const int BTeamLevel = 2;
        // Bounds the taps on the celebration, so one that won't end fails at the wait after the
        // loop and doesn't run forever.
        const int MostCelebrationTaps = 60;
        game.StartWithNewClub(
            (_, club) => (club.Gold, club.Level, club.CollectedLevel) = (500, BTeamLevel, BTeamLevel - 1)
        );
        // The chest has to be bought before the road is opened, so that the store is already
        // waiting behind it when the level is collected.
        var (store, opening) = game.BuyChest();
        game.Tap<XPComponentView>();
        game.Tap(game.WaitFor<LevelRoadCell>(cell => cell.Level == BTeamLevel).CollectBtn);
        var celebration = game.WaitFor<CelebrationAnimationGamePage>();
        game.Run(2);
        for (var taps = 0; taps < MostCelebrationTaps && !celebration.IsDisposed; taps++)
        {
            game.TapAt(new Vector2(120, 120));
        }

        game.WaitUntilGone<CelebrationAnimationGamePage>();
        game.WaitUntil(() => opening.IsDisposed && store.Active, description: "the store back over the city");
        game.Run(2);
        game.Screenshot("store-back-before-the-lead");
        // Nothing may lead to the building yet, even after the two seconds above. The store must
        // also be the topmost form, as a guide beneath it would lock the buttons.
        Assert.Empty(game.Views<ActionTrackingPopup>());
        Assert.Same(store, Context.ScreenManager.TopMostNonBlankForm);

        game.Back();
        game.WaitUntilGone<IAPPopup>();
        // With the store closed the guide may come, and following it has to end at the B team's
        // building.
        Assert.Equal(Quendo.Common.Enums.FacilityType.B_TEAM, game.FollowLead());
        game.Screenshot("lead-to-the-b-team-after-the-store");
    }

    /// <summary>
    /// The store is opened from the menu here, so two popups lie beneath the bag and both have to
    /// make way for it and come back in their old order.
    /// </summary>
    [Journey]
    public static void A_bag_bought_from_the_menus_free_stuff_opens_clear_of_the_menu(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);
        game.TapNamed("MenuBtn");
        var menu = game.WaitFor<MenuPopup>();
        game.Tap("Free stuff");
        var store = game.WaitFor<IAPPopup>();
        // The page's name is made from the tab's page number, so the tap still finds the chests if
        // the tabs change places. The invariant culture keeps the number in plain digits.
        game.TapNamed($"Page{IAPPopup.TabToPage(IAPTab.Chests).ToString(CultureInfo.InvariantCulture)}");
        game.WaitFor<IAPChestCellView>();
        game.TapNamed("Buy");
        game.Tap("Buy");
        var opening = game.WaitFor<ChestAnimationGamePage>();
        game.WaitFor("Click to continue");
        game.Screenshot("chest-from-the-menus-store");
        Assert.False(menu.Active, "The menu lay over the bag");

        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the opened bag to go");
        // Both popups have to be active again, with the store on top; going back once then has to
        // uncover the same menu that was opened at the start.
        game.WaitUntil(() => store.Active && menu.Active, description: "the store over the menu again");
        Assert.Same(store, Context.ScreenManager.TopMostNonBlankForm);
        game.Back();
        game.WaitUntilGone<IAPPopup>();
        Assert.Same(menu, Context.ScreenManager.TopMostNonBlankForm);
    }

    /// <summary>
    /// A kick-off bar that comes while the player's click on the gold counter is under way waits for its release: the
    /// click opens the store, as it began to, and the bar slides in over the store at once.
    /// </summary>
    [Journey]
    public static void A_bar_that_comes_under_a_press_waits_for_its_release_and_the_click_lands_where_it_began(
        GameDriver game
    )
    {
        game.StartWithNewClub();
        var gold = game.WaitFor<ResourceComponentView>(counter => counter.Name == "GoldComponent");
        // Presses without releasing, so the pointer is still down on the counter when the alert
        // arrives.
        game.Host.Press(gold.Transform.WorldRect.Center);
        game.Receive(KickOffBar());
        // Half a second is given to a bar that doesn't wait; it would be found by the next line.
        game.Run(0.5);
        Assert.Empty(game.Views<WatchMatchAlertPopup>());

        // The release finishes the click, which opens the store. Only then is the bar expected, on
        // top of the store and in sight.
        game.Host.Release();
        game.WaitFor<IAPPopup>();
        var bar = game.WaitFor<WatchMatchAlertPopup>();
        game.Screenshot("bar-after-a-press-over-the-store", settleSeconds: 1);
        Assert.Same(bar, Context.ScreenManager.TopMostNonBlankForm);
        Assert.False(bar.IsOutOfSight, "The bar came under the store that the press opened");
    }

    /// <summary>
    /// A bag bought in the store over a kick-off bar that had only just come, and waits out of sight under the store,
    /// opens at once; the bar comes back after it.
    /// </summary>
    [Journey]
    public static void A_bag_bought_over_a_bar_just_come_opens_at_once_and_the_bar_comes_back(GameDriver game)
    {
        game.StartWithNewClub((_, club) => club.Gold = 500);

        // The bar slides in over the counters in a blink, from the left or, in Hebrew and Arabic, from the right, and
        // lets taps through until it has come: the player's click on the gold counter, made as it slides, opens the
        // store over it.
        var gold = game.WaitFor<ResourceComponentView>(counter => counter.Name == "GoldComponent");
        game.Receive(KickOffBar());
        var bar = game.WaitFor<WatchMatchAlertPopup>();
        game.Host.Click(gold.Transform.WorldRect.Center);
        game.WaitFor<IAPPopup>();
        game.TapNamed($"Page{IAPPopup.TabToPage(IAPTab.Chests).ToString(CultureInfo.InvariantCulture)}");
        // The title of the chests' tab shows that the page has changed, before a "Buy" is looked
        // for on it.
        game.WaitFor(IAPPopup.GetTabTitle(IAPTab.Chests));
        // The bar has to be hidden before the bag is bought, as the journey is about a bar that
        // waits beneath the store and not one still in sight.
        game.WaitUntil(() => bar.IsOutOfSight, description: "the bar out of sight under the store");
        game.WaitFor<IAPChestCellView>();
        game.TapNamed("Buy");
        game.Tap("Buy");
        var opening = game.WaitFor<ChestAnimationGamePage>();
        game.WaitFor("Click to continue");
        game.Screenshot("bag-bought-over-a-hidden-bar");

        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the opened bag to go");
        // The bar that returns is a new popup and not the first one shown again, hence the
        // comparison with the old object; it must also be in sight.
        var back = game.WaitFor<WatchMatchAlertPopup>(again => again != bar && !again.IsOutOfSight);
        game.Screenshot("bar-back-after-the-bag", settleSeconds: 1);
        // Tapping the bar sends it away, and the store that it stood over is still there
        // afterwards.
        game.Tap(back);
        game.WaitUntilGone<WatchMatchAlertPopup>();
        game.WaitFor<IAPPopup>();
    }

    [Journey]
    public static void The_chest_list_follows_a_drag_that_starts_on_a_row(GameDriver game)
    {
        game.StartWithNewClub();
        game.OpenStore(IAPTab.Chests);
        // Waits until the list holds at least three chests, so that it has been filled and the
        // drag has something to move.
        var chests = game.WaitFor<IAPChestsScrollView>(list => list.NumberOfItems() > 2);
        var row = game.WaitFor<IAPChestCellView>(cell => cell.Tag is 1);
        game.Run(1);
        var place = row.Transform.WorldRect;
        // A point 12 percent in from the row's left edge and halfway down: a row at 100 that is
        // 500 wide gives 160. The drag thus begins on the row itself and not in a gap beside it.
        var onPicture = new Vector2(place.X + (place.Width * 0.12f), place.Center.Y);
        // The distance is the height of one row, so the drag scales with the layout.
        game.Drag(onPicture, onPicture + new Vector2(0, place.Height));
        game.Screenshot("store-chests-dragged");
        // The position is a fraction of the whole scroll range, so the list must have moved
        // clearly and not merely twitched.
        Assert.True(chests.VerticalNormalizedPosition < 0.9f, "The chest list stayed put under a drag");
    }

    /// <summary>
    /// Checks by hit testing that the store's counters lie over the dashboard's labels, since
    /// overlapping rectangles alone wouldn't say which of the two is in front.
    /// </summary>
    [Journey]
    public static void The_store_counters_hide_the_top_bar_behind_them(GameDriver game)
    {
        game.StartWithRichClub();
        var store = game.OpenStore(IAPTab.Gold);
        game.Run(1);
        game.Screenshot("store-over-the-top-bar");
        var band = game.WaitFor<UIImage>(image => image.Name == "CounterBand");
        // What may rightly lie in front: the band, the close button and the gold and money
        // counters. They are kept as scene objects because the hit test's result is compared with
        // them by descent.
        var front = new UIView[] { band, store.CloseButton }
            .Concat(game.Views<UITextBox>().Where(counter => counter.Name is "CurrentGold" or "CurrentMoney"))
            .Select(view => view.SceneObject)
            .ToList();
        var dashboard = game.Views<DashboardView>().First().SceneObject;
        // A dashboard label peeks through when its centre lies in the band and the topmost thing
        // there is not part of the front, or when nothing is hit at all. The texts of such labels
        // are what a failure lists.
        var peeking = game.Views<UILabel>()
            .Where(label => label.SceneObject.IsChildOf(dashboard))
            .Select(label => (label.Text, Center: label.Transform.WorldRect.Center))
            .Where(label => band.Transform.WorldRect.Contains(label.Center))
            .Where(label => HitTest.Topmost(label.Center) is not { } hit || !front.Any(hit.IsChildOf))
            .Select(label => label.Text);
        Assert.Empty(peeking);
    }

    /// <summary>
    /// The club's offers are sold out before the store opens, so the notice is what fills the place
    /// of the offers.
    /// </summary>
    [Journey]
    public static void A_store_with_nothing_on_offer_says_so_beside_its_character(GameDriver game)
    {
        game.StartWithNewClub((world, club) => world.SellOutOffers(club));
        game.OpenStore(IAPTab.Gold);
        var notice = game.WaitFor<UILabel>(label => label.Name == "NoOfferLbl" && label.Active);
        game.Screenshot("store-no-offers", settleSeconds: 1);
        var character = game.WaitFor<UIImage>(image => image.Name == "Vantor" && image.Active);
        Assert.False(notice.Transform.WorldRect.Overlaps(character.Transform.WorldRect), "The notice covers Vantor");
    }

    [Journey]
    public static void A_voucher_is_claimed_once(GameDriver game)
    {
        game.StartWithNewClub();
        var gold = Me.Gold;
        // Hands the link to the game as though it had been opened from outside; the voucher's code
        // travels in its query.
        AppBootstrap.Instance!.HandleDeepLinkData("kedraline://open?voucher=KEDRA_WELCOME");
        game.WaitFor(Strings.Instance["VOUCHER_TITLE_STR"]);
        game.Screenshot("store-voucher");
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntil(() => Me.Gold == gold + 50, description: "the voucher’s gold");

        // The refusal is announced before the second claim is made, because the error comes as
        // soon as the server has answered.
        game.ExpectError("You have used that voucher already");
        AppBootstrap.Instance.HandleDeepLinkData("kedraline://open?voucher=KEDRA_WELCOME");
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitFor("You have used that voucher already.");
        // Asked of the server, where two claims must have brought 50 gold once and not 100.
        Assert.Equal(gold + 50, game.Server.Edit(world => world.PlayerClub.Gold));
    }

    [Journey]
    public static void A_test_video_closed_early_earns_no_spin(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.OpenStore(IAPTab.FreeStuff);
        game.WaitFor(Strings.Instance["FREE_REWARD_TITLE_STR"]);
        game.Screenshot("store-free-stuff");

        game.Tap(Strings.Instance["FREE_REWARD_TITLE_STR"]);
        game.Tap(Strings.Instance["EARN_REWARD_WATCH_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        // The clip plays for one second only, so it is far from its end when the close button is
        // tapped.
        game.Run(1);
        game.Screenshot("store-test-video");
        var title = game.WaitFor<TestVideoPopup>().TitleStrip.LabelObj.TextObj;
        // A title that wraps is a fault in the layout; the message gives the text and its number
        // of lines.
        Assert.True(title.LineCount == 1, $"The clip's title \"{title.Text}\" runs to {title.LineCount} lines");
        game.TapNamed("CloseBtn");
        game.WaitUntil(() => !game.Shows(Strings.Instance["TEST_VIDEO_TITLE_STR"]), description: "the clip closed");
        // Runs for the length that would have taken the clip to its end, so a clip that went on
        // counting after it was closed would have earned its reward by now.
        game.Run(TestVideoSeconds);
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Store.VideosToday.Count));
        // Closing early must also leave the game fit to go on: changes are followed as usual, and
        // another video can be watched.
        Assert.True(DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        Assert.True(DarkvaleFootballContext.Context.MonetizationComponent.IsRewardedVideoAvailable());
    }

    /// <summary>The clip counts no further while it fades out, so a close in its last tenth of a second earns nothing.</summary>
    [Journey]
    public static void A_test_video_closed_just_before_its_end_earns_no_spin(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.OpenStore(IAPTab.FreeStuff);
        game.Tap(Strings.Instance["FREE_REWARD_TITLE_STR"]);
        game.Tap(Strings.Instance["EARN_REWARD_WATCH_STR"]);
        var clip = game.WaitFor<TestVideoPopup>();
        var bar = game.WaitFor<UIProgressBar>(bar => bar.Name == "Clip");
        // At 0.98 only two hundredths of the clip are left, so the close comes before the end, yet
        // counting on through the fade would carry it past.
        game.WaitUntil(() => bar.Progress >= 0.98f, description: "the clip's last tenth of a second");
        game.TapNamed("CloseBtn");
        game.WaitUntil(() => clip.IsDisposed, description: "the clip closed");
        game.Run(TestVideoSeconds);
        // Three signs are checked: the clip itself, the server's count of videos watched today,
        // and the wheel, which a finished video would open.
        Assert.False(clip.IsFinished);
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Store.VideosToday.Count));
        Assert.Empty(game.Views<WheelOfFortunePopup>());
    }

    [Journey]
    public static void A_test_video_watched_to_its_end_earns_exhibition_tokens_once(GameDriver game)
    {
        game.UseSandbox();
        // With no tokens left, "Challenge" leads to the refill popup, which is where the video is
        // offered.
        game.StartWithNewClub((_, club) => club.Exhibitions.Tokens = 0);
        game.OpenExhibition();
        game.Tap("Challenge");
        game.WaitFor("Not enough exhibition tokens");
        game.Screenshot("exhibition-refill-with-video");

        game.Tap(Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        game.Run(TestVideoSeconds);
        game.WaitFor(Strings.Instance["TEST_VIDEO_DONE_STR"]);
        game.Screenshot("store-test-video-done");

        // The clip says that closing it collects, so the tokens come only then.
        game.Run(2);
        Assert.Equal(0, game.Server.Edit(world => world.PlayerClub.Exhibitions.Tokens));
        game.TapNamed("CloseBtn");
        // Waits for the client's count first, as it follows the server's answer, and then checks
        // that the server holds the same two tokens.
        game.WaitUntil(() => Me.NumOfExhibitionGames == 2, description: "the video’s tokens");
        Assert.Equal(2, game.Server.Edit(world => world.PlayerClub.Exhibitions.Tokens));
    }

    [Journey]
    public static void Exhibition_tokens_are_bought_for_gold(GameDriver game)
    {
        // No tokens and 100 gold: buying two tokens for 5 has to leave 95, on the client first and
        // then on the server.
        game.StartWithNewClub((_, club) => (club.Exhibitions.Tokens, club.Gold) = (0, 100));
        game.OpenExhibition();
        game.Tap("Challenge");
        game.WaitFor("Not enough exhibition tokens");
        game.TapNamed("Button0");
        game.WaitFor("Buy");
        game.Screenshot("exhibition-tokens-confirm");
        game.Tap("Buy");
        game.WaitUntil(() => Me.NumOfExhibitionGames == 2 && Me.Gold == 95, description: "two tokens for 5 gold");
        Assert.Equal((2, 95L), game.Server.Edit(world => (world.PlayerClub.Exhibitions.Tokens, world.PlayerClub.Gold)));
    }

    /// <summary>
    /// Long enough for the clip to reach its end, which the journey that watches it through relies
    /// on. The ones that close it early run this long afterwards to rule out a late reward, so a
    /// longer clip needs a higher value here.
    /// </summary>
    private const double TestVideoSeconds = 6;

    /// <summary>
    /// Expects the popup to be open already and leaves it open for the caller to close. It looks
    /// for spinners before the tap, which shows that the popup isn't waiting for a price, and then
    /// taps the first button to be refused.
    /// </summary>
    private static void RefusedAsUnavailable(GameDriver game, Popup popup, string screenshot)
    {
        game.Run(1);
        Assert.Empty(game.Views<SpinnerView>());
        game.Screenshot(screenshot);
        game.Tap((UIView)popup.Buttons[0]);
        game.WaitFor(Strings.Instance["ERROR_MSG_IAP_DISABLED_STR"]);
        game.Tap("OK");
        Assert.False(TycoonHelper.IsPurchasingItem());
    }

    /// <summary>
    /// Builds a new alert at each call and shows nothing itself; the caller passes it to Receive.
    /// With context ANY and mode IMMEDIATE, it isn't tied to a screen and doesn't wait for a later
    /// moment.
    /// </summary>
    private static WatchMatchAlert KickOffBar() =>
        new()
        {
            CompetitionName = "League C",
            OpponentTeamName = "Dockside Rovers",
            MatchType = MatchType.LEAGUE,
            Context = AlertContext.ANY,
            Mode = AlertMode.IMMEDIATE,
        };
}
