/*
 * Checks what happens when a trade fails for lack of money: a side panel that trades gold for
 * money, or a message popup when the panel would be of no use. Tests log in with an amount of gold
 * and a set of packs, report the shortfall through UIErrorHelper, and read the panel's rows from
 * top to bottom. Which rows are enabled follows from the user's gold against each pack's cost.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Store;

public sealed class TradeMissingMoneyTests : ScreenTest
{
    /// <summary>
    /// Each entry maps a cost in gold to the money it gives.
    /// </summary>
    private const string Packs = "'dynmcv':{'credtomny':{'500':2000000,'100':250000,'20':950}}";

    [Fact]
    public void The_panel_names_the_shortfall_and_opens_on_the_largest_pack_that_can_be_paid()
    {
        LogIn($"'crdt':150, {Packs}");
        UIErrorHelper.HandleMissingMoneyError(1_234_567);

        var panel = Shown<TradeMissingMoneyPopup>();
        Assert.Contains("1,234,567", Label(panel, "MoneyInfo").Text);
        var rows = Rows(panel);
        Assert.Equal(["2M", "250K", "950"], rows.Select(row => Label(row, "MoneyCount").Text));
        // With 150 gold the 500 pack is out of reach, while those for 100 and 20 can be paid.
        Assert.Equal([false, true, true], rows.Select(row => row.Enabled));
        Assert.True(rows[0].IsGrayscale);
        Run(1);
        // After a second to slide in, the panel's right edge must meet the screen's, compared to
        // one decimal place.
        Assert.Equal(Screen.Size.X, panel.Right, 1);
    }

    [Fact]
    public void Only_a_pack_that_can_be_paid_is_asked_for_and_the_panel_stays()
    {
        LogIn($"'crdt':150, {Packs}");
        var trades = Capture<BuyMoneyEventArgs>();
        UIErrorHelper.HandleMissingMoneyError(5_000);
        var panel = Shown<TradeMissingMoneyPopup>();
        var rows = Rows(panel);

        Click(rows[0]);
        Click(rows[2]);
        Settle();

        Assert.Equal(20, Assert.Single(trades).Pack.CreditCost);
        Assert.Contains(panel, Forms);
    }

    [Theory]
    [InlineData(1.5, 60_000, "375K")]
    [InlineData(1.5, -1_000, "250K")]
    [InlineData(0, 60_000, "250K")]
    public void A_running_money_promotion_multiplies_the_money(double multiplier, long endsInMs, string shown)
    {
        // The multiplier is formatted in the current culture, which the base class sets to en-GB,
        // so 1.5 keeps its decimal point. A running promotion turns 250,000 into 375,000; one that
        // has ended, or a multiplier of 0, leaves the amount alone.
        var promotion = $"'promoinf':{{'mny':{{'multi':{multiplier}, 'etm':{Now + endsInMs}}}}}";
        Context.TycoonData.Me = Block($"'crdt':150, {Packs}", promotion);
        UIErrorHelper.HandleMissingMoneyError(5_000);

        Assert.Equal(shown, Label(Rows(Shown<TradeMissingMoneyPopup>())[1], "MoneyCount").Text);
    }

    /// <summary>
    /// Ten gold does not cover the cheapest pack, which costs 20. In the second case the gold would
    /// do, but the shortfall is 0 and there is nothing to name.
    /// </summary>
    [Theory]
    [InlineData(10, 5_000)]
    [InlineData(150, 0)]
    public void Without_gold_for_the_cheapest_pack_or_a_known_shortfall_the_store_is_offered(int gold, long missing)
    {
        LogIn($"'crdt':{gold}, {Packs}");
        UIErrorHelper.HandleMissingMoneyError(missing);
        Settle();

        Assert.Empty(Forms.OfType<TradeMissingMoneyPopup>());
        Assert.Single(Forms.OfType<MessagePopup>());
    }

    /// <summary>
    /// Inactive rows are skipped. Top grows upwards, so descending order puts the topmost row at
    /// index 0.
    /// </summary>
    private static List<TradeMissingMoneyButton> Rows(UIView panel) =>
        [
            .. Descendants(panel)
                .OfType<TradeMissingMoneyButton>()
                .Where(row => row.Active)
                .OrderByDescending(row => row.Top),
        ];

    private static UILabel Label(UIView view, string name) =>
        Descendants(view).OfType<UILabel>().First(label => label.Name == name);

    /// <summary>
    /// Walks the tree to any depth, each child before its own descendants, and leaves out the view
    /// it starts from.
    /// </summary>
    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => (IEnumerable<UIView>)[child, .. Descendants(child)]);
}
