/*
 * Takes a player through offers, the VIP pass, reward videos, money trading, a weekend sale and
 * the newsletter by way of the real buttons. Where something is bought or watched, UseSandbox
 * comes before the club starts, and test dialogs and clips stand in for a store and an advertiser.
 * The usual pattern is to note a balance, act, wait for the client to show the change, and in
 * several journeys compare it with the server's world. Time is moved by Skip for expiries and
 * sales, and by Run for animations and clips.
 */
using System.Net.Http;
using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Monetization;
using Quendo.QRV.Components.Monetization.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>Special offers, the VIP pass, the reward wheel and the newsletter, as a player meets them.</summary>
public static class OfferJourneys
{
    /// <summary>
    /// The address of the purchase notice, whose answer the network handler below loses.
    /// </summary>
    private const string NoticePath = "/sandbox/store/notice";
    /// <summary>
    /// How long the journeys let a test clip run before they close it; it has to outlast the clip,
    /// or the reward would not be due yet.
    /// </summary>
    private const double TestVideoSeconds = 6;

    /// <summary>An attack item that the wheel gives, whose segment shows another attack item.</summary>
    private const int BananaSkin = 2001;

    /// <summary>
    /// Read anew at each use. Balances to compare with are therefore copied into locals as numbers
    /// before the step that changes them.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// The offers beside the character name themselves right of his hat, as their descriptions do; a description too
    /// long for its line there, such as the builder's kit's in German, takes a second line rather than shrink.
    /// </summary>
    [Journey(Languages = ["de"])]
    public static void An_offer_beside_the_character_keeps_its_name_off_his_hat(GameDriver game)
    {
        game.StartWithNewClub((world, club) => world.StartOffers(club, "starter", "builder"));
        foreach (var id in (ReadOnlySpan<string>)["starter", "builder"])
        {
            game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == id));
            var offer = game.WaitFor<KitRegularPopup>(popup => popup.KitData?.OfferId == id);
            // Gives the popup a second to come to rest, because positions and font sizes are
            // measured next.
            game.Run(1);
            game.Screenshot($"offer-{id}-name");
            // Narrowed to labels inside this offer, as other views on the screen may have labels
            // of the same name.
            var name = game.WaitFor<UILabel>(label =>
                label.Name == "KitName" && label.Transform.IsChildOf(offer.Transform)
            );
            var description = game.WaitFor<UILabel>(label =>
                label.Name == "Description" && label.Transform.IsChildOf(offer.Transform)
            );
            // Half a unit is allowed for rounding: with the description at 300, a name at 299.5
            // passes and one at 299 fails.
            Assert.True(
                name.Transform.WorldRect.X >= description.Transform.WorldRect.X - 0.5f,
                $"The name begins at {name.Transform.WorldRect.X}, left of the hat's end at {description.Transform.WorldRect.X}"
            );
            // The share of the full font size that is left after fitting the text. With a maximum
            // of 30, a size of 24 gives 0.8 and passes, while 23 gives about 0.77 and fails.
            var share = description.TextObj.RenderedFontSize / description.TextObj.MaxFontSize;
            Assert.True(share >= 0.8f, $"\"{description.Text}\" is drawn at {share:P0} of its size");
            game.Back();
            game.WaitUntilGone<KitRegularPopup>();
        }
    }

    [Journey]
    public static void An_offer_bought_in_the_test_store_is_granted_once_when_the_answer_is_lost(GameDriver game)
    {
        // Sits between the game and the server, loses an answer on the notice's path and counts
        // what was sent there. The client thus has to send a notice again that the server may
        // already have dealt with.
        var network = new AnswerLosingHandler(NoticePath)
        {
            InnerHandler = new SocketsHttpHandler { UseProxy = false },
        };
        game.UseSandbox(network);
        game.StartWithNewClub((world, club) => world.StartOffers(club, "gold_rush"));
        var gold = Me.Gold;
        game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == "gold_rush"));
        var offer = game.WaitFor<KitGoldPopup>();
        game.WaitFor(GameDriver.Dollars(2.99m));
        game.Screenshot("offer-bought-before");

        game.Tap(GameDriver.Dollars(2.99m));
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        game.Screenshot("offer-test-purchase", 1);
        // The dialog must cover the offer on all four sides, because the offer below already shows
        // its waiting line.
        var (dialog, under) = (game.WaitFor<MessagePopup>().Transform.WorldRect, offer.Transform.WorldRect);
        Assert.True(
            dialog.X <= under.X && dialog.Y <= under.Y && dialog.XMax >= under.XMax && dialog.YMax >= under.YMax,
            "The offer’s waiting line shows around the test dialog"
        );
        StoreJourneys.AssertSpinnerBesideItsText(game, offer);
        game.Tap("Complete");
        game.WaitUntil(() => Me.Gold == gold + 1200, description: "the offer’s gold");
        game.WaitUntil(() => offer.KitData?.Available == 2, description: "one offer fewer");
        // Leaves time for a second grant to arrive, if there were one, before the gold is
        // compared.
        game.Run(2);
        game.Screenshot("offer-bought-after");
        // Two notices went out, yet the server holds one grant of 1,200. Had it granted for each
        // notice, the gold would be up by 2,400.
        Assert.Equal((2, gold + 1200), (network.Sent, game.Server.Edit(world => world.PlayerClub.Gold)));
        // The purchase must be closed as well, or the game would go on treating the player as one
        // who is still buying.
        Assert.False(TycoonHelper.IsPurchasingItem());
    }

    [Journey]
    public static void An_offer_left_unanswered_waits_with_its_spinner_beside_its_words(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub((world, club) => world.StartOffers(club, "gold_rush"));
        game.Tap(game.WaitFor<KitButton>(button => button.KitData?.OfferId == "gold_rush"));
        var offer = game.WaitFor<KitGoldPopup>();
        game.Tap(GameDriver.Dollars(2.99m));
        game.Tap("No answer");
        game.WaitFor(Strings.Instance["BUY_CREDIT_IN_PROCESS_STR"]);
        game.Screenshot("offer-in-process");
        StoreJourneys.AssertSpinnerBesideItsText(game, offer);

        // One second past the time at which a purchase without an answer expires. The offer must
        // then show its price again, ready for another try.
        game.Skip(TimeSpan.FromMilliseconds(MobileIAPHandler.PURCHASE_EXPIRE_TIME_MS + 1000));
        game.Tap("OK");
        game.WaitFor(GameDriver.Dollars(2.99m));
        Assert.False(TycoonHelper.IsPurchasingItem());
    }

    [Journey]
    public static void The_wheel_is_spun_after_a_test_video(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        // Taken before the video; the later checks compare everything the wheel can give with this
        // one snapshot.
        var before = Holdings(game);
        game.OpenStore(IAPTab.FreeStuff);
        game.Tap(Strings.Instance["FREE_REWARD_TITLE_STR"]);
        game.WaitFor<PromptWatchVideoPopup>();
        game.Screenshot("offer-spinner-prompt");
        game.Tap(Strings.Instance["EARN_REWARD_WATCH_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        game.Run(TestVideoSeconds);
        game.WaitFor(Strings.Instance["TEST_VIDEO_DONE_STR"]);
        game.Screenshot("offer-spinner-video-done");

        // The clip says that closing it collects, so nothing is granted before it closes.
        game.Run(2);
        Assert.Equal(before, Holdings(game));
        // Sets the prize while the clip is still open, since closing the clip brings the wheel. It
        // comes after the check above, so that check sees the server untouched.
        game.Server.Edit(world => world.LoadWheel(BananaSkin));
        game.TapNamed("CloseBtn");

        var wheel = game.WaitFor<WheelOfFortunePopup>();
        // Updates are off while the wheel is up and on again after the claim, so the balances on
        // screen do not give the prize away before it is revealed.
        Assert.False(DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Screenshot("offer-wheel-after-video");
        game.Tap(Strings.Instance["ALERT_REWARD_WHEEL_STOP_STR"]);
        game.WaitFor(Strings.Instance["ALERT_CLAIM_STR"]);
        game.Run(1);
        game.Screenshot("offer-wheel-revealed");

        // It stops on the attack segment, and names the prize and the kind that the segment stands for.
        Assert.Equal(180, game.WaitFor<WheelOfFortuneV2View>().StopAngle);
        game.WaitFor(TycoonHelper.GetItem(BananaSkin)!.Name);
        game.WaitFor(Strings.Instance["ITEMS_CATEGORY_ATTACK_STR"]);
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntilGone<WheelOfFortunePopup>();
        Assert.True(DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        Assert.Equal(1, game.Server.Edit(world => world.PlayerClub.Items.GetValueOrDefault(BananaSkin)));
        // The tuple's parts have no names, and Item5 is the total of items. One more item and
        // nothing else changed means that the prize came once and brought no gold, money or scout
        // tokens with it.
        Assert.Equal(before with { Item5 = before.Item5 + 1 }, Holdings(game));
        // The popup was kept from before the claim to check that it has been disposed of, not
        // merely taken off the screen.
        Assert.True(wheel.IsDisposed);

        // The prompt comes once: the next spin goes straight to the video.
        game.Tap(Strings.Instance["FREE_REWARD_TITLE_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        Assert.Empty(game.Views<PromptWatchVideoPopup>());
    }

    /// <summary>
    /// The first match's report goes back to the city, where its offer comes; a later one goes back to the street
    /// pitch, and the offer comes there as the report closes, not only once the player has left the pitch.
    /// </summary>
    [Journey]
    public static void A_later_matchs_rewards_are_offered_doubled_on_the_street_pitch(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.OpenExhibition();
        LeaveReport(game);
        game.WaitFor<DoubleRewardsAlertPopup>();
        // The first report must lead to the city; the same check after the second match expects
        // the street pitch's page.
        Assert.Same(game.City, DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
        game.TapNamed("CloseBtn");
        game.WaitUntilGone<DoubleRewardsAlertPopup>();

        game.OpenExhibition();
        LeaveReport(game);
        game.WaitFor<DoubleRewardsAlertPopup>();
        game.Screenshot("offer-double-rewards-on-the-pitch", 1);
        Assert.IsType<ExhibitionComparePageView>(DarkvaleFootballContext.Context.GameComponent.TopGamePageView);
    }

    /// <summary>Plays a match from the street pitch and goes back from its report, past what its end brought.</summary>
    private static void LeaveReport(GameDriver game)
    {
        game.PlayExhibitionUnwatched();
        game.Run(6);
        // A step back may close just a notice lying over the report, so it is repeated until the
        // report is gone, five times at most. If the report is still there, the wait below fails
        // the journey.
        for (var tries = 0; tries < 5 && game.Views<MatchReportGamePageView>().Any(); tries++)
        {
            game.Back();
            game.Run(1);
        }

        game.WaitUntilGone<MatchReportGamePageView>();
    }

    /// <summary>
    /// Follows the offer through to its payment, where the journey before it checks where the offer
    /// appears.
    /// </summary>
    [Journey]
    public static void A_matchs_rewards_are_doubled_by_a_test_video(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        // Updates come back on once the match's end has been dealt with; going back before that
        // could leave the report too early.
        game.WaitUntil(() => DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Run(2);
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();

        game.WaitFor<DoubleRewardsAlertPopup>();
        game.Screenshot("offer-double-rewards-offered", 1);
        // Read when the match's own reward has been paid and the video not yet watched, so that
        // any rise after this comes from the doubling.
        var money = game.Server.Edit(world => world.PlayerClub.Money);
        game.Tap(Strings.Instance["ALERT_DOUBLE_REWARDS_WATCH_BTN_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        game.Run(TestVideoSeconds);
        game.TapNamed("CloseBtn");
        game.WaitUntilGone<DoubleRewardsAlertPopup>();
        Assert.True(game.Server.Edit(world => world.PlayerClub.Money) > money);
    }

    [Journey]
    public static void The_vip_pass_is_bought_its_rewards_collected_and_its_end_shown(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub();
        game.Receive(new VIPInfoAlert { Trigger = "upgrade" });
        game.WaitFor<VIPDetailsPopup>();

        // The first pass costs what its badge says.
        game.WaitFor(GameDriver.TextOf("VIP_DISCOUNT_STR", 30));
        game.WaitFor(GameDriver.Dollars(6.99m));
        game.Screenshot("offer-vip-offered");
        // Nothing is running yet, so the line about adding to the time left must not show; it is
        // expected further down, once a pass runs.
        Assert.DoesNotContain(game.Views<UILabel>(), label => label.Name == "Extends" && label.ActiveInHierarchy);
        game.Tap(GameDriver.Dollars(6.99m));
        game.WaitFor(Strings.Instance["TEST_PURCHASE_TITLE_STR"]);
        // The price is looked for inside the test dialog alone, because the VIP popup behind it
        // shows the same price and would satisfy a wider search.
        Assert.Contains(
            game.Views<UILabel>().Where(label => Social.FriendJourneys.IsIn<MessagePopup>(label)),
            label => GameDriver.Read(label.Text).Contains(GameDriver.Dollars(6.99m), StringComparison.Ordinal)
        );
        game.Tap("Complete");
        game.WaitFor<VIPSuccessPopup>();
        game.Screenshot("offer-vip-bought");
        game.Tap(Strings.Instance["OK_STR"]);
        game.WaitUntilGone<VIPSuccessPopup>();
        // The success popup can come before the client's data knows of the first day's reward, and
        // the button below needs that reward to be waiting.
        game.WaitUntil(() => Me.VIPData?.CanCollectRewards() == true, description: "the pass’s first day");

        var gold = Me.Gold;
        game.TapNamed("VIP");
        var collected = game.WaitFor<VIPRewardsCollectedAlertPopup>();
        game.Screenshot("offer-vip-collected");
        game.WaitUntil(() => Me.Gold == gold + 15, description: "the day’s gold");
        // The day's reward is used up at once, so a second tap on the same day has nothing to
        // collect.
        Assert.False(Me.VIPData!.CanCollect);
        game.Run(2);
        game.Tap(collected);
        game.WaitUntilGone<VIPRewardsCollectedAlertPopup>();

        // A running pass is offered again with its time left, and says that a new one adds to that time.
        game.Receive(new VIPInfoAlert { Trigger = "upgrade" });
        game.WaitFor<VIPDetailsPopup>();
        game.WaitFor(TycoonStringsHelper.GetVIPRemainingTime(Me.VIPData!.EndTimeInMs));
        game.WaitFor(Strings.Instance["VIP_EXTENDS_STR"]);
        game.Screenshot("offer-vip-running-offered-again");
        game.TapNamed("CloseBtn");
        game.WaitUntilGone<VIPDetailsPopup>();

        // Long enough for the pass bought above to run out, which the game then announces without
        // being asked.
        game.Skip(TimeSpan.FromDays(31));
        game.WaitFor<VIPExpiredPopup>();
        game.Screenshot("offer-vip-expired-alert");
        game.Tap(Strings.Instance["YES_STR"]);
        game.WaitFor<VIPDetailsPopup>();
        Assert.Empty(game.Views<VIPExpiredPopup>());
        // The first price was 30% off: 9.99 × 0.7 is about 6.99. With one pass used, the discount
        // must be zero and the full 9.99 asked.
        Assert.Equal(
            (0f, GameDriver.Dollars(9.99m)),
            (Me.VIPData!.Discount, TycoonStringsHelper.FormatIAPCost(StartupIAPData.VipId, 0))
        );
    }

    [Journey]
    public static void The_exhibition_page_shows_a_running_pass_and_opens_it(GameDriver game)
    {
        game.UseSandbox();
        // Sets the pass directly on the server, to end 12 days after the world's present time in
        // milliseconds, so no purchase is needed.
        game.StartWithRichClub(
            (world, club) => club.Store.VipUntil = world.Now + (long)TimeSpan.FromDays(12).TotalMilliseconds
        );
        game.OpenExhibition();
        game.Screenshot("exhibition-vip-factor", 1);
        game.TapNamed("VipFactor");
        game.WaitFor<VIPDetailsPopup>();
        // A little time has passed since the start, so just under 12 days remain, and whole hours
        // are shown: 11 days and 23 hours. The text holds as long as the steps above take less
        // than an hour of game time.
        game.WaitFor("11d 23h left");
        game.Screenshot("offer-vip-from-exhibition", 1);
    }

    [Journey]
    public static void Missing_money_is_traded_for_gold_on_the_spot(GameDriver game)
    {
        // The upgrade costs 1,000, so 400 in hand leaves the 600 missing that the panel names. The
        // 150 gold is there to trade with.
        game.StartWithNewClub((_, club) => (club.Money, club.Gold) = (400, 150));
        game.OpenUpgrade(FacilityType.TACTICS);
        game.Tap("Upgrade");
        var panel = game.WaitFor<TradeMissingMoneyPopup>();
        game.WaitFor(GameDriver.TextOf("TRADE_MONEY_TIP_MISSING_STR", "600"));
        game.Screenshot("offer-trade-panel", 1);

        var gold = Me.Gold;
        // Takes the first trade that can be tapped; choosing a row is not enough, as the confirm
        // button makes the trade.
        var row = game.Views<TradeMissingMoneyButton>().First(button => button.Enabled);
        game.Tap(row);
        game.Tap(Strings.Instance["TRADE_CONFIRM_BUTTON_STR"]);
        // Both sides must move, money up and gold down; the rate is left open, so a change of
        // prices does not break the journey.
        game.WaitUntil(() => Me.Money > 400 && Me.Gold < gold, description: "the traded money");
        // The very same panel has to be open still after the trade, not a new one in its place.
        Assert.Contains(panel, game.Views<TradeMissingMoneyPopup>());
    }

    [Journey]
    public static void A_weekend_sale_is_announced_and_leads_to_the_gold(GameDriver game)
    {
        game.StartWithNewClub();
        // Moves the clock on by 54 hours and 5 minutes, into the weekend sale. This depends on
        // when the server's clock starts, so a change there would need another skip.
        game.Skip(TimeSpan.FromDays(2) + TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.WaitFor<PromotionAlertPopup>();
        game.Screenshot("offer-weekend-sale", 1);
        game.Tap("Get gold");

        // Two days on, the day's login reward comes in between.
        game.WaitFor<DailyRewardsAlertPopup>();
        game.Tap(Strings.Instance["ALERT_CLAIM_STR"]);
        game.WaitUntilGone<DailyRewardsAlertPopup>();
        game.WaitFor<IAPPopup>();
        game.WaitFor(IAPPopup.GetTabTitle(IAPTab.Gold));
        // The announcement has led to the store and must not come up again over it.
        Assert.Empty(game.Views<PromotionAlertPopup>());
    }

    [Journey]
    public static void The_newsletter_is_signed_up_for_and_pays_once_confirmed(GameDriver game)
    {
        game.StartWithNewClub();
        game.OpenStore(IAPTab.FreeStuff);
        game.Tap(Strings.Instance["FREE_CREDIT_NEWSLETTER_TITLE_STR"]);
        game.WaitFor<NewsletterSignupPopup>();
        game.Tap(Strings.Instance["NEWSLETTER_HINT_STR"]);
        game.Type("alex.varga@harbourkings.net");
        game.Screenshot("offer-newsletter-typed");
        game.Tap(Strings.Instance["NEWSLETTER_SIGN_UP_STR"]);
        game.WaitFor(Strings.Instance["NEWSLETTER_THANK_YOU_STR"]);

        game.Screenshot("offer-newsletter-thanks");
        // Signing up alone leaves the status pending and pays nothing yet; the gold follows after
        // the confirmation.
        Assert.Equal(NewsletterSubscription.PENDING, Me.NewsletterSubscriptionStatus);
        // The typed address must not turn up in the game's log; its domain is distinctive enough
        // to search for.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("harbourkings", StringComparison.Ordinal));
        game.Tap(game.WaitFor<NewsletterSignupPopup>().CloseButton);
        game.WaitUntilGone<NewsletterSignupPopup>();

        // The popup waits for the address to be confirmed, and the server says that here it counts as confirmed.
        game.WaitFor("This server sends no mail, so your address counts as confirmed already");
        game.Screenshot("offer-newsletter-advisor");
        // Waits until the advisor can be dismissed, as an earlier tap would not close it.
        var story = game.WaitFor<QuestStoryAlertPopup>(shown => shown.AllowDismiss);
        game.TapAt(story.BackgroundImg.Transform.WorldRect.Center);
        game.WaitUntilGone<QuestStoryAlertPopup>();

        var gold = Me.Gold;
        // The same row that opened the form now collects: with the address confirmed, a tap pays
        // 20 gold and makes the status SUBSCRIBED.
        game.Tap(Strings.Instance["FREE_CREDIT_NEWSLETTER_TITLE_STR"]);
        game.WaitUntil(() => Me.Gold == gold + 20, description: "the newsletter’s gold");
        Assert.Equal(NewsletterSubscription.SUBSCRIBED, Me.NewsletterSubscriptionStatus);
    }

    /// <summary>What the wheel can give, as the server holds it.</summary>
    private static (long, long, int, int, int) Holdings(GameDriver game) =>
        game.Server.Edit(world =>
        {
            // Read within a single Edit, so the five numbers belong to one moment. As a tuple of
            // values, two readings can be compared with one Assert.Equal. The last is the sum over
            // all item kinds, so 2 of one and 1 of another count as 3.
            var club = world.PlayerClub;
            return (club.Gold, club.Money, club.BasicScoutTokens, club.AdvancedScoutTokens, club.Items.Values.Sum());
        });
}
