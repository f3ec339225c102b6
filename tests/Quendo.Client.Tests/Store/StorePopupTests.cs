/*
 * Checks the store popup page by page: which side views go with a tab, what each page lists, and
 * what a click on a row or cell sends out. The tycoon's data comes from short text blocks, and
 * Open sets it on the context, fills the popup, picks the tab and pushes the form, in that order.
 * Start-up data with two gold packs is loaded in the constructor, before any test body runs. Tests
 * then read the named children, switch tabs or update the popup with new figures.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Store;

public sealed class StorePopupTests : ScreenTest
{
    /// <summary>
    /// An offer counts as live while its 'tm' lies ahead of the test clock, so this value has to
    /// stay later than the clock's start.
    /// </summary>
    private const string Offer =
        "'kitd':{'kit':[{'offid':'gift','tm':1700000600000,'prty':1,'cost':0,'rwlst':{'rw':[{'rwtp':5,'p1':25}]}}]}";

    /// <summary>
    /// The second pack gives 0 gold and must be left out, which is why the gold page is expected to
    /// hold one item.
    /// </summary>
    public StorePopupTests() =>
        LoadStartup("'iapitms':{'gld':{'com.quendogames.qrv2.gold.tier1':100,'com.quendogames.qrv2.gold.tier2':0}}");

    [Theory]
    [InlineData(IAPTab.FreeStuff, Offer, new[] { "Vantor", "SideShadow" })]
    [InlineData(IAPTab.Gold, Offer, new[] { "OfferScroll", "SideBackground", "VipBanner" })]
    [InlineData(IAPTab.Gold, "", new[] { "Vantor", "NoOfferLbl", "SideBackground", "VipBanner" })]
    public void The_right_side_shows_the_offers_only_beside_a_page_of_things_to_buy_and_only_while_some_are_live(
        IAPTab tab,
        string blocks,
        string[] shown
    )
    {
        var popup = Open(Block("'crdt':50", blocks), tab);
        // Listing the side views by name makes the ones that should be hidden count as well. Both
        // lists are sorted, so only the set matters: the free page shows no offers column even
        // though an offer is live.
        string[] sides = ["Vantor", "SideShadow", "OfferScroll", "SideBackground", "NoOfferLbl", "VipBanner"];
        Assert.Equal(shown.Order(), sides.Where(name => Child(popup, name).Active).Order());
    }

    [Fact]
    public void The_no_offers_notice_keeps_clear_of_the_page_of_things_to_buy()
    {
        var popup = Open(Block("'crdt':50"), IAPTab.Gold);
        Run(1);

        var (notice, page) = (
            Child(popup, "NoOfferLbl").Transform.WorldRect,
            Child(popup, "GoldOffers").Transform.WorldRect
        );
        // The comparison is strict, so a notice that merely touches the page's right edge fails
        // too.
        Assert.True(notice.X > page.XMax, $"The notice at {notice} runs onto the page at {page}");
    }

    [Fact]
    public void Each_page_is_made_once_and_reported_once_and_only_gold_packs_that_give_gold_are_offered()
    {
        var reports = Capture<SplunkAnalyticLogEventArgs>();
        var popup = Open(Block("'crdt':50"), IAPTab.Gold);
        var gold = Child<IAPScrollView>(popup, "GoldOffers");
        // Gold is visited twice here. The second visit must bring back the same view and add no
        // report, so "go" appears once, and the free page adds none to the list.
        popup.SetTab(IAPTab.Money);
        popup.SetTab(IAPTab.Gold);
        popup.SetTab(IAPTab.FreeStuff);

        Assert.Same(gold, Child<IAPScrollView>(popup, "GoldOffers"));
        Assert.Equal(
            ["go", "mo"],
            reports.Where(e => e.Action == SplunkAnalyticAction.pa).Select(e => e.Arguments["p"])
        );
        Assert.Equal(1, gold.NumberOfItems());
        Assert.Equal(IAPTab.Gold, IAPPopup.PageToTab(7));
    }

    [Theory]
    [InlineData("'logtp':2,'newsltr':2", new[] { FreeRewardType.InviteFriend })]
    [InlineData(
        "'logtp':1,'newsltr':1",
        new[] { FreeRewardType.ConnectToFB, FreeRewardType.Newsletter, FreeRewardType.InviteFriend }
    )]
    public void The_free_stuff_leaves_out_what_the_user_has_done_and_a_video_that_cannot_play(
        string tycoon,
        FreeRewardType[] offered
    )
    {
        // The data allows the spinner video, yet it is missing from both expected lists, because
        // no ad network has been set up here that could play one. The flags in each case decide
        // about the connect and newsletter rows; the invitation stays in both.
        var popup = Open(Block(tycoon, "'thrdprty':{'spnvdo':true}"), IAPTab.FreeStuff);
        Assert.Equal(offered, popup.GetAvailableRewards());
        var rows = Child<IAPFreeRewardScrollView>(popup, "FreeRewards");
        Assert.Equal(offered.Length, rows.NumberOfItems());
    }

    [Fact]
    public void A_rise_in_gold_flashes_its_difference_and_the_first_figures_do_not()
    {
        var popup = Open(Block("'crdt':50"), IAPTab.Gold);
        var counter = Child<UITextBox>(popup, "CurrentGold");
        Assert.Equal("50", counter.Text);

        // Going from nothing to 50 on opening is not a rise, so no flash may show yet.
        Assert.DoesNotContain(counter.Children, child => child is { Name: "ToggleText", Active: true });

        popup.Update(Block("'crdt':75"), isVerifyingSignup: false, animated: true);
        // Looks while the flash is still on: 75 - 50 gives "+25". Two seconds later the same label
        // must be inactive, with the counter still at 75.
        Run(0.2);
        var flash = Assert.Single(
            counter.Children.OfType<UILabel>(),
            child => child is { Name: "ToggleText", Active: true }
        );
        Assert.Equal(("+25", Colors.GreenTextColor), (flash.Text, flash.Color));
        Run(2);
        Assert.Equal(("75", false), (counter.Text, flash.Active));
    }

    [Fact]
    public void The_offers_column_shows_the_sale_then_each_live_offer_in_a_cell_of_its_kind_that_opens_it()
    {
        const string Sale = "'promoinf':{'gld':{'multi':1.5,'etm':1700000600000,'sub':'50% more gold'}}";
        // The middle kit ended before the test clock's time and must get no cell. That leaves the
        // sale first, then a gold cell and an items cell, chosen by each kit's reward type.
        string[] kits = [Kit("gold", 5, 1700000600000), Kit("over", 5, 1600000000000), Kit("money", 4, 1700000600000)];
        var opened = Capture<ShowKitEventArgs>();
        var popup = Open(Block("'crdt':50", $"{Sale}, 'kitd':{{'kit':[{string.Join(',', kits)}]}}"), IAPTab.Gold);
        Settle();

        var cells = Child<IAPOfferScrollView>(popup, "OfferScroll").VisibleCells;
        Assert.Equal(
            [typeof(PromotionCellView), typeof(KitGoldCellView), typeof(KitItemsCellView)],
            cells.Select(cell => cell.GetType())
        );
        // Index 2 is the money kit, because the sale takes index 0 and the ended kit takes none.
        Click(cells[2]);
        Assert.Equal("money", Assert.Single(opened).OfferId);
    }

    [Fact]
    public void A_money_pack_that_costs_more_gold_than_the_user_has_is_greyed_whole_and_takes_no_click()
    {
        var bought = Capture<BuyMoneyEventArgs>();
        // The user has 50 gold, and the packs cost 100 and 10. The first is therefore greyed and
        // disabled, and of the two clicks below only the one on the 10 gold pack may raise an
        // event.
        var popup = Open(Block("'crdt':50,'dynmcv':{'credtomny':{'100':5000,'10':400}}"), IAPTab.Money);
        Settle();

        var cells = Child<IAPScrollView>(popup, "MoneyOffers").VisibleCells.Cast<IAPOptionCellView>().ToList();
        Assert.Equal([true, false], cells.Select(cell => cell.IsGrayscale));
        Assert.Equal([false, true], cells.Select(cell => cell.Enabled));
        Click(cells[0]);
        Click(cells[1]);
        Assert.Equal(10, Assert.Single(bought).Pack.CreditCost);
    }

    /// <summary>
    /// Doubled braces in the interpolated strings come out as single ones. The end time is a
    /// parameter so that a test can build an offer that is already over.
    /// </summary>
    private static string Kit(string offer, int rewardType, long end) =>
        $"{{'offid':'{offer}','iapid':'kit_{offer}','tm':{end},'prty':1,'cost':2.99,"
        + $"'rwlst':{{'rw':[{{'rwtp':{rewardType},'p1':100}}]}}}}";

    /// <summary>
    /// The context gets the data first, so the popup is built and filled against the same tycoon.
    /// The tab is chosen before the form is pushed, so the form opens on the page under test.
    /// </summary>
    private IAPPopup Open(TycoonData data, IAPTab tab)
    {
        Context.TycoonData.Me = data;
        var popup = new IAPPopup(nameof(IAPPopup), "hub");
        popup.Update(data, isVerifyingSignup: false, animated: false);
        popup.SetTab(tab);
        UIHelper.PushForm(popup, animated: false);
        return Shown<IAPPopup>();
    }

    private static UIView Child(UIView view, string name) => Child<UIView>(view, name);

    /// <summary>
    /// Looks through direct children only, by type as well as name, and throws when there is no
    /// match, so a hidden view and a missing one cannot be confused.
    /// </summary>
    private static T Child<T>(UIView view, string name)
        where T : UIView => view.Children.OfType<T>().First(child => child.Name == name);
}
