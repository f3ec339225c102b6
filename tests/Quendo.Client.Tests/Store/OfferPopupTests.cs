/*
 * Checks the popups that present an offer, the pass or a promotion, along with one store cell. Kit
 * builds an offer's data, and Open takes it through the component's popup factory, Update,
 * PushForm and Settle, so a test reads the popup after its layout has come to rest. The pass and
 * promotion tests build their popups by hand in the same order. Views are then looked up by name
 * with Child and judged by whether they show, what they say and where they stand. Log-in, start-up
 * data and language are loaded before the popup that depends on them is made.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Monetization;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Store;

public sealed class OfferPopupTests : ScreenTest
{
    private static Reward Gold(int count) => new() { Type = RewardType.Credit, Count = count };

    /// <summary>
    /// The category travels in Val1 as a long, and the chest test reads it back from there to tell
    /// which chest was chosen.
    /// </summary>
    private static Reward Chest(ChestCategoryType category) => new() { Type = RewardType.Chest, Val1 = (long)category };

    /// <summary>
    /// The count of 2 is the amount that the row of small rewards is expected to print.
    /// </summary>
    private static Reward Item(int id) =>
        new()
        {
            Type = RewardType.Item,
            ItemId = id,
            Count = 2,
        };

    [Theory]
    [InlineData(1, "Best deal", true, false)]
    [InlineData(3, "Best deal", false, true)]
    [InlineData(1, "", false, false)]
    public void A_count_left_above_one_takes_the_corner_from_the_banner(
        int left,
        string banner,
        bool bannerShown,
        bool badgeShown
    )
    {
        // The two views share a corner, so at most one of them shows. With 1 left the banner text
        // has it; with 3 left the badge takes it and the same text is hidden; with 1 left and an
        // empty text neither shows.
        var popup = Open(Kit(banner: banner, available: left, rewards: [Gold(1200)]));
        Assert.Equal((bannerShown, badgeShown), (Child(popup, "BannerText").Active, Child(popup, "Available").Active));
    }

    [Fact]
    public void A_free_offer_is_claimed_and_a_paid_one_waits_for_its_price()
    {
        var claims = Capture<ClaimFreeOfferEventArgs>();
        // With isFree set, Kit gives the offer the id "gift", and the claim raised by the click
        // must carry that id.
        var free = Open(Kit(iapId: null, isFree: true, rewards: [Gold(25)]));
        var claim = (UIStretchableButton)free.Buttons[0];
        Assert.True(claim.Enabled);
        Click(claim);
        Assert.Equal("gift", Assert.Single(claims).KitData.OfferId);

        var purchases = Capture<PurchaseProductEventArgs>();
        var paid = Open(Kit(rewards: [Gold(1200)]));
        var buy = (UIStretchableButton)paid.Buttons[0];
        // No price has been supplied for this product, so the button is disabled and shows its
        // override view instead. The click that follows must raise no purchase event.
        Assert.Equal((false, true), (buy.Enabled, buy.IsOverrideViewToggled));
        Click(buy);
        Assert.Empty(purchases);
    }

    [Fact]
    public void An_offer_that_is_over_closes_its_popup_once()
    {
        // The end lies 500 ms ahead and the run lasts 1.5 s, so frames go on after the offer has
        // ended. The single log line proves that those later frames do not close the popup again.
        var popup = Open(Kit(endsInMs: 500, rewards: [Gold(1200)]));
        Run(1.5);
        Assert.DoesNotContain(popup, Forms);
        Assert.Single(LogLines, line => line.Contains("Kit special offer is over", StringComparison.Ordinal));
    }

    [Fact]
    public void The_view_record_names_the_items_in_order_and_the_gold()
    {
        LoadStartup();
        var popup = Open(Kit(rewards: [Item(2001), Gold(300), Item(5001), Item(3002)]));
        var arguments = popup.GetArguments();
        // The expected ids come from the popup's own KitData, so the keys must follow the order
        // held there. Gold takes no number between the items: 2001, 5001 and 3002 become r0, r1
        // and r2, while the 300 gold goes under its own key and r3 must be absent.
        var items = popup
            .KitData!.Rewards.Where(reward => reward.Type == RewardType.Item)
            .Select(reward => $"{reward.ItemId}");
        Assert.Equal(items, new[] { "r0", "r1", "r2" }.Select(key => arguments[key]));
        Assert.Equal("300", arguments["gol"]);
        Assert.False(arguments.ContainsKey("r3"));
    }

    [Fact]
    public void Of_two_chests_only_the_higher_one_gets_a_tile()
    {
        var kit = Kit(rewards: [Chest(ChestCategoryType.Gold), Chest(ChestCategoryType.Platinum)]);
        // The gold chest is listed first and the platinum one still wins, so the place in the list
        // does not decide. The losing chest is dropped rather than moved to the second tile, which
        // leaves second null.
        var (first, second) = KitRegularMultipleRewardsPopup.ChooseMainRewards(kit);
        Assert.Equal((long)ChestCategoryType.Platinum, first!.Val1);
        Assert.Null(second);

        // Gold fills the first tile although the chest leads the list, and the chest comes second.
        // The item gets neither tile.
        var withGold = Kit(rewards: [Chest(ChestCategoryType.Gold), Gold(300), Item(2001)]);
        Assert.Equal((RewardType.Credit, RewardType.Chest), ChooseTypes(withGold));
    }

    /// <summary>The gold tile's title has less room beside its wider picture than the money tile's.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ru")]
    public void The_two_tiles_set_their_amounts_and_their_titles_each_at_one_size(string language)
    {
        // The language has to be in place before the popup is opened, because the captions are
        // measured as they are rendered in it.
        LoadLanguage(language);
        try
        {
            LoadStartup();
            var popup = Open(
                Kit(rewards: [Gold(300), new Reward { Type = RewardType.Money, Count = 50_000 }, Item(2001)])
            );
            var tiles = new[] { "Reward1", "Reward2" }.Select(name => Child(popup, name)).ToList();
            // The sizes are compared per caption, not across them: both amounts must agree and
            // both titles must agree, but an amount may differ from a title. If one tile has to
            // shrink its text to fit, the other must follow.
            foreach (var caption in (string[])["Value", "ValueTitle"])
            {
                var labels = tiles.Select(tile => (UILabel)Child(tile, caption)).ToList();
                // Empty labels would pass the size check without proving anything, so they are
                // ruled out first.
                Assert.All(labels, label => Assert.False(string.IsNullOrEmpty(label.Text)));
                Assert.Single(labels.Select(label => label.TextObj.RenderedFontSize).Distinct());
                // Equal sizes are not enough: a text that was cut short to keep its size fails
                // here.
                Assert.DoesNotContain(labels, label => label.TextObj.IsCut);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so English is loaded again whatever the outcome.
            LoadLanguage("en");
        }
    }

    /// <summary>The row's icons stand on the red tape, and their amounts under it, clear of its edge.</summary>
    [Fact]
    public void The_row_of_small_rewards_keeps_its_amounts_off_the_red_tape()
    {
        LoadStartup();
        var popup = Open(Kit(rewards: [Gold(300), new Reward { Type = RewardType.Money, Count = 50_000 }, Item(2001)]));
        // The views compared here have different parents, so their world rectangles are used
        // instead of their local positions.
        var tape = Child(popup, "Redbar").Transform.WorldRect;
        // The popup also has a main tile named "Reward1" among its direct children, so the small
        // one must be looked up inside "Rewards".
        var reward = Child(Child(popup, "Rewards"), "Reward1");
        var (icon, amount) = (
            Child(reward, "Icon").Transform.WorldRect,
            ((UILabel)Child(reward, "AmountLbl")).Transform.WorldRect
        );

        Assert.Equal("2", ((UILabel)Child(reward, "AmountLbl")).Text);
        Assert.True(icon.Overlaps(tape), $"The icon {icon} is off the tape {tape}");
        // World Y grows upwards, so an amount whose YMax is no higher than the tape's Y lies
        // wholly below the tape. Touching edges are allowed.
        Assert.True(amount.YMax <= tape.Y, $"The amount {amount} runs onto the tape {tape}");
    }

    [Theory]
    [InlineData(0.3f, true, "30")]
    [InlineData(0.6f, true, "60")]
    [InlineData(0f, false, "")]
    public void The_pass_s_discount_is_a_whole_per_cent(float discount, bool shown, string percent)
    {
        // Discount is a fraction, and neither 0.3 nor 0.6 has an exact float value, so the badge
        // must come down to a whole number: 0.3f reads "-30%". At 0 the badge is hidden and the
        // expected text is not looked at.
        LogIn();
        var pass = new VIPData
        {
            IAP = "vip",
            Discount = discount,
            TotalDays = 30,
            TotalCredit = 450,
        };
        var popup = new VIPDetailsPopup("VIPDetailsPopup", pass, "iap", null);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        var badge = (UILabel)Child(popup, "Discount");
        Assert.Equal(shown, badge.Active);
        if (shown)
        {
            Assert.Equal($"-{percent}%", badge.Text);
        }

        // The pass was built without an end time, so there is no remaining time to show.
        Assert.False(Child(popup, "RemainingTime").Active);
    }

    /// <summary>
    /// The gold sale with a label opens the gold tab once. The token sale has a working button too,
    /// but must not lead to the gold tab. An empty label leaves the popup without a button,
    /// whatever the promotion's type.
    /// </summary>
    [Theory]
    [InlineData(PromotionType.GOLD_SALE, "Get gold", 1)]
    [InlineData(PromotionType.BIDDING_TOKENS_SALE, "Look", 0)]
    [InlineData(PromotionType.GOLD_SALE, "", 0)]
    public void A_promotion_s_button_leads_to_its_tab_and_closes_the_alert(PromotionType type, string label, int opened)
    {
        LogIn();
        var stores = Capture<ShowIAPEventArgs>();
        var popup = new PromotionAlertPopup("PromotionAlertPopup");
        popup.Update(
            new PromotionAlert
            {
                PromotionType = type,
                ButtonLabel = label,
                PromoEndTime = Now + 60_000,
            }
        );
        UIHelper.PushForm(popup, animated: false);
        Settle();
        Assert.Equal(label.Length > 0 ? 1 : 0, popup.Buttons.Count);
        // The pattern matches exactly one button, so the case with an empty label skips the click.
        if (popup.Buttons is [var button])
        {
            Click(button);
            Settle();
            Assert.DoesNotContain(popup, Forms);
        }

        // Only events for the gold tab with the source "promo" are counted. The 0 for the token
        // sale therefore says that the gold tab was not asked for, not that no store event was
        // raised.
        Assert.Equal(opened, stores.Count(store => store is { Tab: IAPTab.Gold, Source: "promo" }));
    }

    /// <summary>The sale's amount and the line under it, however long in the player's language, stop short of its case.</summary>
    [Theory]
    [InlineData("more gold in every pack")]
    [InlineData("di oro in più in ogni pacchetto")]
    public void A_promotion_s_amount_and_its_line_keep_off_its_case(string subtitle)
    {
        LogIn();
        var popup = new PromotionAlertPopup("PromotionAlertPopup");
        popup.Update(
            new PromotionAlert
            {
                PromotionType = PromotionType.GOLD_SALE,
                Title = "Gold rush weekend",
                AmountLabel = "+50%",
                Subtitle = subtitle,
                ButtonLabel = "Get gold",
                PromoEndTime = Now + 60_000,
            }
        );
        UIHelper.PushForm(popup, animated: false);
        Settle();

        var picture = (UIImage)Child(popup, "Promo");
        var size = picture.SpriteOriginalSize;
        // A sprite without a size would make the division below meaningless, so it fails here
        // first.
        Assert.True(size.X > 0 && size.Y > 0);
        // The picture keeps its proportions inside its frame, so it may be drawn narrower than the
        // frame. A 200 by 100 sprite in a 300 by 100 frame is drawn min(300, 200) = 200 wide; with
        // a pivot of 0.5, half of the spare 100 lies to its left, and caseLeft is Left + 50.
        var drawnWidth = Math.Min(picture.Width, picture.Height * size.X / size.Y);
        // The spare room of a picture drawn narrower than its frame goes by its pivot.
        var caseLeft = picture.Left + ((picture.Width - drawnWidth) * picture.ImageObj.Transform.Pivot.X);
        // The labels and the picture are direct children of the popup, so their edges can be
        // compared as they stand.
        Assert.All(
            new[] { "Amount", "Subtitle" },
            name =>
                Assert.True(
                    Child(popup, name).Right <= caseLeft,
                    $"{name} reaches {Child(popup, name).Right} past {caseLeft}"
                )
        );
    }

    [Fact]
    public void An_offer_without_rewards_shows_no_empty_row_in_its_popup_or_its_cell()
    {
        // An empty reward list must still give the items popup and the items cell, each with both
        // of its reward rows hidden.
        var kit = Kit([]);
        var popup = Assert.IsType<KitItemsPopup>(Open(kit));
        var cell = Assert.IsType<KitItemsCellView>(Stage.Add(KitBaseCellView.CreateKitCell(kit, 0)));
        cell.Update(kit);

        Assert.All(
            new UIView[] { popup, cell },
            view => Assert.False(Child(view, "RewardsTop").Active || Child(view, "RewardsBottom").Active)
        );
    }

    /// <summary>
    /// The pattern needs both rewards to be present; a null in either place throws, so a missing
    /// tile is reported as such instead of as a wrong type.
    /// </summary>
    private static (RewardType, RewardType) ChooseTypes(IAPKitData kit) =>
        KitRegularMultipleRewardsPopup.ChooseMainRewards(kit) is ({ } first, { } second)
            ? (first.Type, second.Type)
            : throw new InvalidOperationException("Two main rewards were expected");

    /// <summary>
    /// The defaults describe a paid offer with one left, no banner and an hour to run, so a test
    /// names only what it changes. The end is counted from Now, and the offer id follows isFree.
    /// </summary>
    private static IAPKitData Kit(
        IReadOnlyList<Reward> rewards,
        string? iapId = "kit_gold_rush",
        bool isFree = false,
        string banner = "",
        int available = 1,
        long endsInMs = 3_600_000
    ) =>
        new()
        {
            Name = "Gold rush",
            Description = "A fat stack of gold",
            BannerText = banner,
            IAPId = iapId,
            IsForFree = isFree,
            OfferId = isFree ? "gift" : "gold_rush",
            Available = available,
            EndTime = Now + endsInMs,
            Rewards = rewards,
        };

    /// <summary>
    /// The factory picks the popup's class from the kit, so callers get the base type and check the
    /// class themselves where it matters. The data goes in before the form is pushed, and Settle
    /// lets the layout finish before anything is read.
    /// </summary>
    private KitBasePopup Open(IAPKitData kit)
    {
        var popup = MonetizationGameComponent.CreateKitPopup(kit);
        popup.Update(kit);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    /// <summary>
    /// Searches direct children only, so a nested view takes one call per level. First throws when
    /// the name is missing, which keeps a misspelt name from passing as a hidden view.
    /// </summary>
    private static UIView Child(UIView view, string name) => view.Children.First(child => child.Name == name);
}
