/*
 * Places the bribe popup's parts, with y growing upwards from the bottom edge. Layout fills the
 * side panel first, with the player at the top, the item at the bottom and the balloon with two
 * effect lines standing on the item. LayoutTitleAndList then fits the title, heading and match
 * list into what is left, and so needs the side panel's right edge to be set already. The
 * constants are design units, scaled where they are used.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

public sealed partial class BribePlayerPopup
{
    private const float SideWidth = 126;
    private const float SideHeight = 252;
    private const float SideLeft = 2;
    private const float PlayerWidth = 75;
    private const float ItemSize = 80;
    private const float BalloonWidth = 100;
    private const float BalloonHeight = 82;
    private const float EffectWidth = 85;
    private const float EffectHeight = 28;
    private const float EffectGap = 4;
    private const float EffectLift = 3;
    private const float HeadingGap = 5;
    private const float ListExtraWidth = 12;
    private const float ListBottom = 31;
    private const float ListTopGap = 31;
    private const float CellHeight = 44;
    /// <summary>
    /// The share of the title strip that lies inside the popup; the remaining quarter rises above
    /// its top edge.
    /// </summary>
    private const float TitleDrop = 0.75f;

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _sideBackgroundImg.Size = new Vector2(SideWidth, SideHeight).ScaleHiDpi();
        _sideBackgroundImg.LocalPosition = new Vector2(SideLeft.ScaleHiDpi(), (Height - _sideBackgroundImg.Height) / 2);
        var sideLeft = _sideBackgroundImg.Left;
        var sideWidth = _sideBackgroundImg.Width;
        _playerView.UpdateSizeByWidth(PlayerWidth.ScaleHiDpi());
        _playerView.LocalPosition = new Vector2(
            sideLeft + ((sideWidth - _playerView.Width) / 2) - (_playerView.PaddingX / 2),
            Height - _playerView.Height
        );
        _itemImg.Size = new Vector2(ItemSize, ItemSize).ScaleHiDpi();
        _itemImg.LocalPosition = new Vector2(sideLeft + ((sideWidth - _itemImg.Width) / 2), gutter / 3);
        _balloonImg.Size = new Vector2(BalloonWidth, BalloonHeight).ScaleHiDpi();
        _balloonImg.LocalPosition = new Vector2(sideLeft + ((sideWidth - _balloonImg.Width) / 2), _itemImg.Top);
        var lineSize = new Vector2(EffectWidth, EffectHeight).ScaleHiDpi();
        _effect1IconLbl.Size = _effect2IconLbl.Size = lineSize;
        var lineLeft = _balloonImg.Left + ((_balloonImg.Width - lineSize.X) / 2);
        // Centres both lines and their gap in the balloon, then lifts them. In design units that
        // is (82 - 56 - 4) / 2 + 3 = 14 above the balloon's bottom, which puts the first line at
        // 14 + 28 + 4 = 46.
        var secondBottom =
            _balloonImg.Bottom
            + ((_balloonImg.Height - (2 * lineSize.Y) - EffectGap.ScaleHiDpi()) / 2)
            + EffectLift.ScaleHiDpi();
        _effect2IconLbl.LocalPosition = new Vector2(lineLeft, secondBottom);
        _effect1IconLbl.LocalPosition = new Vector2(lineLeft, _effect2IconLbl.Top + EffectGap.ScaleHiDpi());
        LayoutTitleAndList(gutter);
    }

    private void LayoutTitleAndList(float gutter)
    {
        if (HasTitle)
        {
            var title = TitleStrip;
            title.LocalPosition = new Vector2((Width - title.Width) / 2, Height - (TitleDrop * title.Height));
        }

        // Without a title the heading hangs from the popup's top edge instead.
        var titleBottom = HasTitle ? TitleStrip.Bottom : Height;
        var headingWidth = Width - _sideBackgroundImg.Right - (2 * gutter);
        _chooseLbl.Size = new Vector2(headingWidth, _chooseLbl.PreferredSize.Y);
        _chooseLbl.LocalPosition = new Vector2(
            _sideBackgroundImg.Right + gutter,
            titleBottom - HeadingGap.ScaleHiDpi() - _chooseLbl.Height
        );
        var listWidth = headingWidth + ListExtraWidth.ScaleHiDpi();
        var listBottom = ListBottom.ScaleHiDpi();
        // The list is wider than the heading by equal amounts on both sides. Its height subtracts
        // ListTopGap, which equals ListBottom, so the top ends one HeadingGap below the heading;
        // change the two together. Zero is the least height when space runs out.
        _scrollView.SetFrame(
            _chooseLbl.Left - ((listWidth - headingWidth) / 2),
            listBottom,
            listWidth,
            Math.Max(0, _chooseLbl.Bottom - ListTopGap.ScaleHiDpi() - HeadingGap.ScaleHiDpi())
        );
        _scrollView.CellSize = new Vector2(listWidth, CellHeight.ScaleHiDpi());
        // Rebuilds the cells at their new size without losing the user's scroll position.
        _scrollView.RefreshUI(scrollToBegining: false);
    }
}
