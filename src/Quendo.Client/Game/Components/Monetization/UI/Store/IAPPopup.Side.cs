/*
 * Decides what stands on the popup's right side and places all of the popup's parts.
 * RefreshRightSideUI sets the visible pieces from the selected tab and the live offers, and
 * CheckForEndedOffers runs it again when something in the offers column has ended. Layout works
 * down from the counters and the tab strip to the side and the pages, with later frames built on
 * earlier ones, and finally moves the whole popup to the middle of the screen. Y grows upwards, so
 * a frame's second value is its bottom edge.
 */
namespace Quendo.QRV.Components.Monetization.UI;

public sealed partial class IAPPopup
{
    private const float CounterGap = 5;
    private const float CounterRise = 10;
    private const float CounterOverhang = 2;
    private const float TabRise = 10;
    private const float TabStripInset = 8;
    private const float TabStripDrop = 0.8f;
    private const float ColumnInset = 4;
    private const float ColumnTopGap = 12;
    private const float PageLeftShift = 3;
    private const float PageGap = 4;
    private const float PageWidthExtra = 10;
    private const float SideShadowWidth = 170;
    private const float SideInset = 1;
    private const float SideTopGap = 7;
    private const float VantorOverhang = 1.5f;
    private const float NoOfferMargin = 10;

    /// <summary>How large Vantor stands while the notice takes the space above his hat.</summary>
    private const float NoOfferVantorScale = 0.68f;
    private const float BannerHeight = 56;
    private const float ColumnGap = 14;
    private const float BannerLeft = 7;

    /// <summary>How far the band behind the counters reaches above and below them.</summary>
    private const float CounterBandMargin = 5;

    private static readonly Vector2 CounterSize = new(64, 21);

    /// <summary>The game's top bar as it looks behind the store's veil.</summary>
    private static readonly Color CounterBandColor = new(6 / 255f, 8 / 255f, 15 / 255f, 1);
    private static readonly Vector2 TabBackgroundSize = new(330, 38);
    private static readonly Vector2 FreeStuffSize = new(322, 270);
    private static readonly Vector2 VantorSize = new(203.5f, 268.5f);

    /// <summary>Whether something is on sale for a limited time, for the column on the right.</summary>
    private bool HasLiveOffers =>
        _myTycoonData is { } data && (data.PromotionsData?.HasPromotions == true || data.KitListData?.HasKits == true);

    /// <summary>
    /// Comes to 7 - 3 = 4 units before scaling, which puts PagesRight 14 units past the popup's
    /// middle.
    /// </summary>
    private float PagesLeft => BannerLeft.ScaleHiDpi() - PageLeftShift.ScaleHiDpi();

    private float PagesRight => PagesLeft + (Width / 2) + PageWidthExtra.ScaleHiDpi();

    private bool IsOffersColumnShown => _selectedTab != IAPTab.FreeStuff && HasLiveOffers;

    private void RefreshRightSideUI()
    {
        var freeStuff = _selectedTab == IAPTab.FreeStuff;
        _offersScrollView.Active = IsOffersColumnShown;
        // Vantor and the column share the right side, so exactly one of them shows. On the
        // free-stuff tab it is Vantor, whatever is on sale.
        _vantorImg.Active = !_offersScrollView.Active;
        _vipBannerView.Active = !freeStuff;
        // The notice shows only on the other tabs and only with nothing on sale. A layout is asked
        // for just when this changes, because Vantor's size depends on it.
        if (_noOfferLbl.Active != (!freeStuff && !HasLiveOffers))
        {
            _noOfferLbl.Active = !_noOfferLbl.Active;
            SetNeedsLayout();
        }

        _sideBackgroundImg.Active = !freeStuff;
        _sideShadowImg.Active = freeStuff;
    }

    /// <summary>Drops what has ended from the column, once for each ending.</summary>
    private void CheckForEndedOffers()
    {
        // A hidden column has nothing to drop.
        if (!_offersScrollView.Active)
        {
            return;
        }

        // Comparing with true makes a missing promotion count as not over.
        var promotionOver = _offersScrollView.Promotion?.IsOver == true;
        if (
            !promotionOver
            && !_offersScrollView.Kits.Any(kit => kit.IsOver)
            && _offersScrollView.CreditAccumulation?.IsOver != true
        )
        {
            return;
        }

        Log.Info("An offer is over, refreshing special offer ui");
        // The gold and money cards show amounts multiplied by the promotion, so they are redrawn
        // when it ends, but not when only a kit or the accumulator does. A page that does not
        // exist yet is skipped.
        if (promotionOver)
        {
            _goldOffersView?.RefreshUI(scrollToBegining: false);
            _moneyOffersView?.RefreshUI(scrollToBegining: false);
        }

        RefreshRightSideUI();
        // Replaces the column's snapshot, which is what the tests above look at; without this the
        // next check would find the same ended offer again.
        _offersScrollView.RefreshData(scrollToBegining: false);
    }

    protected override void Layout()
    {
        base.Layout();
        var counter = CounterSize.ScaleHiDpi();
        // The gold counter reaches 2 units past the popup's right edge and stands 10 above its
        // top. The money counter and the band behind both are placed from this frame, so it comes
        // first.
        _goldTbx.SetFrame(
            Width + CounterOverhang.ScaleHiDpi() - counter.X,
            Height + CounterRise.ScaleHiDpi(),
            counter.X,
            counter.Y
        );
        _moneyTbx.SetFrame(_goldTbx.Left - CounterGap.ScaleHiDpi() - counter.X, _goldTbx.Bottom, counter.X, counter.Y);
        var tabBackground = TabBackgroundSize.ScaleHiDpi();
        _tabBackgroundImg.SetFrame(0, Height - TabRise.ScaleHiDpi(), tabBackground.X, tabBackground.Y);
        // The counters stand over the game's own top bar, whose boxes would show between and around them.
        var margin = CounterBandMargin.ScaleHiDpi();
        // Fills the space from the tab background's right edge to 5 units past the gold counter;
        // with a counter 21 high the band is 31 high.
        _counterBandImg.SetFrame(
            _tabBackgroundImg.Right,
            _goldTbx.Bottom - margin,
            _goldTbx.Right + margin - _tabBackgroundImg.Right,
            counter.Y + (2 * margin)
        );
        var strip = _tabs.ButtonsSize;
        // The strip ends 8 units inside its background and hangs mostly below the background's top
        // edge. The label of the selected tab then takes the width left over beside it.
        _tabs.SetFrame(
            _tabBackgroundImg.Right - TabStripInset.ScaleHiDpi() - strip.X,
            _tabBackgroundImg.Top - (TabStripDrop * strip.Y) - TabRise.ScaleHiDpi(),
            strip.X,
            strip.Y
        );
        var gutter = UIDefaults.GUTTER_SCALED;
        _selectedTabLbl.SetFrame(gutter, _tabs.Bottom, _tabs.Left - (2 * gutter), strip.Y);
        LayoutSide();
        LayoutPages();
        // A newly opened page is filled only now that it has its frame. Clearing the field keeps
        // later layouts from scrolling the user back to the top.
        _newPage?.RefreshUI(scrollToBegining: true);
        _newPage = null;
        CenterOnScreen();
    }

    private void LayoutSide()
    {
        var inset = SideInset.ScaleHiDpi();
        _sideShadowImg.SetFrame(
            Width - inset - SideShadowWidth.ScaleHiDpi(),
            inset,
            SideShadowWidth.ScaleHiDpi(),
            Height - (2 * inset)
        );
        _sideBackgroundImg.SetFrame(Width / 2 - inset, inset, Width / 2, Height - SideTopGap.ScaleHiDpi());
        // The notice stands over Vantor's hat, never on his face: he steps back to make room for it.
        var vantor = VantorSize.ScaleHiDpi() * (_noOfferLbl.Active ? NoOfferVantorScale : 1);
        // Held at the bottom-right corner, slightly past the purple side, so that shrinking him
        // frees the space above and to his left.
        _vantorImg.SetFrame(
            _sideBackgroundImg.Right + VantorOverhang.ScaleHiDpi() - vantor.X,
            _sideBackgroundImg.Bottom - VantorOverhang.ScaleHiDpi(),
            vantor.X,
            vantor.Y
        );
        // The notice keeps its margin off the offer pages, which reach a little past the purple side's left edge.
        var margin = NoOfferMargin.ScaleHiDpi();
        // With the present constants the pages reach 15 units further right than the purple side's
        // left edge, so PagesRight decides; the larger value keeps the margin right if either
        // moves.
        var left = Math.Max(_sideBackgroundImg.Left, PagesRight) + margin;
        // Fills the height from Vantor's top to one margin below the top of the purple side, so
        // Vantor's frame has to be set first.
        _noOfferLbl.SetFrame(
            left,
            _vantorImg.Top,
            _sideBackgroundImg.Right - margin - left,
            _sideBackgroundImg.Top - _vantorImg.Top - margin
        );
    }

    private void LayoutPages()
    {
        // The top edge of the offers column: its bottom inset of 4 plus its height, Height - 12.
        // The banner hangs from the same line, so both end level.
        var columnTop = Height - ColumnTopGap.ScaleHiDpi() + ColumnInset.ScaleHiDpi();
        _offersScrollView.SetFrame(
            Width - ColumnInset.ScaleHiDpi() - ((Width / 2) - ColumnGap.ScaleHiDpi()),
            ColumnInset.ScaleHiDpi(),
            (Width / 2) - ColumnGap.ScaleHiDpi(),
            Height - ColumnTopGap.ScaleHiDpi()
        );
        _vipBannerView.SetFrame(
            BannerLeft.ScaleHiDpi(),
            columnTop - BannerHeight.ScaleHiDpi(),
            Width / 2,
            BannerHeight.ScaleHiDpi()
        );
        var pagesTop = _vipBannerView.Bottom;
        var left = PagesLeft;
        var bottom = PageGap.ScaleHiDpi();
        // Starting 4 units from the bottom, this height brings the page's top exactly to the
        // banner's lower edge.
        var page = new Vector2(PagesRight - PagesLeft, pagesTop - PageGap.ScaleHiDpi());
        // The three offer pages share one frame, and any that is still null is passed over.
        foreach (var view in new UIView?[] { _goldOffersView, _moneyOffersView, _chestsOffersView })
        {
            view?.SetFrame(left, bottom, page.X, page.Y);
        }

        // The banner is hidden on this tab, so the page takes a fixed size instead of ending below
        // it.
        var free = FreeStuffSize.ScaleHiDpi();
        _freeRewardsScrollView?.SetFrame(left, bottom, free.X, free.Y);
    }

    // The block from the popup's bottom to the top of the tab strip is centred on the screen.
    private void CenterOnScreen() =>
        LocalPosition = LocalPosition with { Y = (ScreenHelper.Height - _tabBackgroundImg.Top) / 2 };
}
