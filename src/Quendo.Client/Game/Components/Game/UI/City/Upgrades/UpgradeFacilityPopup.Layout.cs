/*
 * Works out the place of every part of the upgrade popup. RefreshUI decides which parts are active
 * and then asks for a layout, so the code here reads those flags but does not change them. Layout
 * sets the popup's size first, because the steps after it measure from its width and height.
 * Several parts share one place, which works because RefreshUI shows one of them at a time.
 * Positions count upwards from the popup's bottom left corner.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class UpgradeFacilityPopup
{
    private const float PopupWidth = 420;
    private const float PlainHeight = 180;
    private const float HeightWithVideo = 208;
    private const float DropdownHeight = 64;

    /// <summary>From the popup's top to the bottom of the levels' effects.</summary>
    private const float LevelsDepth = 160;

    /// <summary>The line above the buttons on which the costs and the headlines stand.</summary>
    private const float HeadlineBottom = 26;

    private const float ButtonWidth = 100;
    /// <summary>
    /// The free space between the credit button and the video button, in which the headline stands.
    /// </summary>
    private const float VideoButtonGap = 90;

    protected override void Layout()
    {
        // The video button makes the popup 28 units higher. The size must be set before the steps
        // below, which read Width and Height.
        Size = new Vector2(PopupWidth, _watchBtn.Active ? HeightWithVideo : PlainHeight).ScaleHiDpi();
        LayoutDropdowns();
        LayoutTitlePlate();
        LayoutLevels();
        LayoutHeadlines();
        LayoutActions();
        base.Layout();
    }

    /// <summary>
    /// Mind the units: the size is given unscaled and is scaled here, while x and y must be scaled
    /// already. They name the middle of the view.
    /// </summary>
    private static void CenterAt(UIView view, Vector2 size, float x, float y)
    {
        view.Size = size.ScaleHiDpi();
        view.LocalPosition = new Vector2(x - (view.Width / 2), y - (view.Height / 2));
    }

    /// <summary>The popup is centred together with what hangs under it.</summary>
    private void LayoutDropdowns()
    {
        var (inset, height) = (12.5f.ScaleHiDpi(), DropdownHeight.ScaleHiDpi());
        _askForHelpView.SetFrame(inset, -height, Width - (2 * inset), height);
        // Both dropdowns get the same frame below the popup's bottom edge, since one belongs to a
        // running upgrade and the other to a repair.
        _vandalizedView.SetFrame(inset, -height, Width - (2 * inset), height);
        var hanging = _askForHelpView.Active || _vandalizedView.Active ? height : 0;
        // Adding the dropdown's height to the area raises the centre by half of it: a strip of 64
        // lifts the popup by 32, and popup and strip are centred as one block.
        CenterIn(ScreenOverlay.Size + new Vector2(0, hanging));
    }

    private void LayoutTitlePlate()
    {
        var plate = _titleBackgroundImg;
        plate.Size = new Vector2(210, 58).ScaleHiDpi();
        // The plate sticks out of the popup, 10 above the top edge and half a gutter to the left.
        plate.LocalPosition = new Vector2(-UIDefaults.GUTTER_SCALED / 2, Height + 10.ScaleHiDpi() - plate.Height);
        var (left, width) = (UIDefaults.GUTTER_SCALED, plate.Width - 45.ScaleHiDpi());
        _titleLbl.SetFrame(left, plate.Top - 29.ScaleHiDpi(), width, 22.ScaleHiDpi());
        // The description starts 22 below the title's bottom and is 24 high, so the two frames
        // overlap by 2; it ends 7 above the plate's lower edge.
        _effectDescriptionLbl.SetFrame(left, _titleLbl.Bottom - 22.ScaleHiDpi(), width, 24.ScaleHiDpi());
    }

    private void LayoutLevels()
    {
        // Measured from the top, so the levels keep their distance to the title when the popup
        // grows: they start at 20 in the plain popup and at 48 in the one with the video button.
        var (gutter, bottom) = (UIDefaults.GUTTER_SCALED, Height - LevelsDepth.ScaleHiDpi());
        // The current level leads to the next one in the reading direction.
        _currentLevel.LocalPosition = new Vector2(ReadingOrder.FromStart(Width, gutter, _currentLevel.Width), bottom);
        _nextLevel.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, gutter, _nextLevel.Width, fromEnd: true),
            bottom
        );

        // ShieldMiddle is counted from the level's top, so the current level must have its
        // position by now. In the plain popup it is 20 + 102 - 31 = 91.
        var (middle, y) = (Width / 2, _currentLevel.ShieldMiddle);
        var (arrow, arrowOffset) = (new Vector2(20, 22), 88.ScaleHiDpi());
        // The sign mirrors the arrows and the top level's text for languages read from right to
        // left.
        var forward = UIDefaults.IsRTL ? -1 : 1;
        CenterAt(_upgradeTimeTitle, new Vector2(PopupWidth / 3, 40), middle, y);
        CenterAt(_currentDevelopmentImg, arrow, middle - (forward * arrowOffset), y);
        CenterAt(_nextLevelDevelopmentImg, arrow, middle + (forward * arrowOffset), y);
        // This lies over the place of the next level, which ShowLevels hides whenever the text is
        // shown.
        CenterAt(_maxLevelLbl, new Vector2(200, 80), middle + (forward * 50.ScaleHiDpi()), y);
    }

    private void LayoutHeadlines()
    {
        var bottom = HeadlineBottom.ScaleHiDpi();
        _costsView.Size = new Vector2(140, 20).ScaleHiDpi();
        _costsView.CenterAcross(Width, bottom);
        // With two buttons the headlines must fit the gap of 90 between them, hence 85; a single
        // button leaves room for 116.
        _speedUpLbl.Size = _collectClubPointLbl.Size = new Vector2(_watchBtn.Active ? 85 : 116, 16).ScaleHiDpi();
        _speedUpLbl.CenterAcross(Width, bottom);
        _collectClubPointLbl.CenterAcross(Width, bottom);

        var pointMiddle = _collectClubPointLbl.Top + 14.ScaleHiDpi();
        CenterAt(_clubPointsImg, new Vector2(28), Width / 2, pointMiddle);
        CenterAt(_glowImg, new Vector2(45), Width / 2, pointMiddle);
    }

    private void LayoutActions()
    {
        // Half the distance between the buttons' middles: (100 + 90) / 2 = 95 to each side.
        // Without a video the credit button stands in the middle.
        var spread = _watchBtn.Active ? (ButtonWidth + VideoButtonGap).ScaleHiDpi() / 2 : 0;
        PlaceButton(_upgradeBtn, 0);
        // The Upgrade, Collect and credit buttons can share the middle: an offer, a collection and
        // running work exclude one another in RefreshUI.
        PlaceButton(_collectClubPointsBtn, 0);
        PlaceButton(_creditBtn, -spread, _creditBtnLbl);
        PlaceButton(_watchBtn, spread, _watchBtnLbl);
        CenterAt(_spinner, new Vector2(24), Width / 2, HeadlineBottom.ScaleHiDpi());
    }

    private void PlaceButton(UIView button, float offCenter, UILabel? caption = null)
    {
        var width = ButtonWidth.ScaleHiDpi();
        button.SetFrame(((Width - width) / 2) + offCenter, ButtonBottom, width, UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        // The caption stands 2 above its button and has the same width, so the button's frame is
        // set first.
        caption?.SetFrame(button.Left, button.Top + 2.ScaleHiDpi(), width, 13.ScaleHiDpi());
    }
}
