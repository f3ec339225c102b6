/*
 * Places the option strips on the left and a panel on the right that holds the attributes, the
 * team style and the apply button. Layout sizes the panel, gives the strips the rest of the width,
 * then arranges the panel's content around the attributes view. The result depends on the Active
 * flags that ShowTeamStyle sets.
 */
namespace Quendo.QRV.Components.Tactics.UI;

public sealed partial class FormationGamePageView
{
    private const float PanelWidth = 135;
    private const float PanelContentWidth = 115;

    /// <summary>How far the strips run on under the panel's edge.</summary>
    private const float StripOverlap = 18;

    private static float Gutter => UIDefaults.GUTTER_SCALED;

    protected override void Layout()
    {
        var panelWidth = PanelWidth.ScaleHiDpi() + (2 * ScreenHelper.SidePaddingSmall);
        _panelImg.SetFrame(Width - panelWidth, 0, panelWidth, Height);
        LayoutStrips(Width - panelWidth + StripOverlap.ScaleHiDpi());
        LayoutPanelContent(PanelContentWidth.ScaleHiDpi());
        base.Layout();
    }

    private void LayoutStrips(float width)
    {
        var height = Height / 2;
        // With a height of 400 and a gutter of 10, the formations start at 190 above the team
        // styles at -5; without team styles they start at 100, which centres them.
        _formationsScrollView.SetFrame(0, _teamStylesScrollView.Active ? height - Gutter : height / 2, width, height);
        _teamStylesScrollView.SetFrame(0, -Gutter / 2, width, height);
    }

    private void LayoutPanelContent(float width)
    {
        _attributesView.Size = new Vector2(width - Gutter, 160.ScaleHiDpi());
        // Y runs upwards, so this is the top right corner. It comes first because PlaceInPanel
        // centres the other views on this one.
        _attributesView.LocalPosition =
            Size - _attributesView.Size - new Vector2((Gutter / 2) + ScreenHelper.SidePaddingSmall, Gutter / 2);
        PlaceInPanel(_applyBtn, new Vector2(width - (2 * Gutter), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED), Gutter);

        var textSize = new Vector2(width - 10.ScaleHiDpi(), 24.ScaleHiDpi());
        var (iconSize, gap) = (40.ScaleHiDpi(), 5.ScaleHiDpi());
        var blockHeight = textSize.Y + (_teamStyleIcon.Active ? gap + iconSize : 0);
        // Centres label and icon as one block between button and attributes: with edges at 50 and
        // 190 and a block of 69, the label starts at 85.5, leaving 35.5 free at both ends.
        PlaceInPanel(_teamStyleLbl, textSize, (_applyBtn.Top + _attributesView.Bottom - blockHeight) / 2);
        PlaceInPanel(_teamStyleIcon, new Vector2(iconSize), _teamStyleLbl.Top + gap);
    }

    private void PlaceInPanel(UIView view, Vector2 size, float bottom) =>
        view.SetFrame(_attributesView.Rect.Center.X - (size.X / 2), bottom, size.X, size.Y);
}
