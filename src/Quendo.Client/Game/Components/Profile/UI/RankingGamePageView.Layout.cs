/*
 * Places the ranking page's parts: the controls in the top strip, the column heads right under it,
 * and the grid in the rest. Coordinates grow upward, so the grid reaches from 0 to the header's
 * bottom edge. The header gets its frame before LayoutHeads, which reads its height.
 */
namespace Quendo.QRV.Components.Profile.UI;

public sealed partial class RankingGamePageView
{
    private const float RowHeight = 45;
    private const float HeaderHeight = 30;

    protected override void Layout()
    {
        base.Layout();
        LayoutControls();
        var strip = TopStrip;
        _headerPnl.SetFrame(0, strip.Y - HeaderHeight.ScaleHiDpi(), Width, HeaderHeight.ScaleHiDpi());
        LayoutHeads();
        _scrollView.SetFrame(0, 0, Width, _headerPnl.Bottom);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void LayoutControls()
    {
        var (gutter, height) = (UIDefaults.GUTTER_SCALED, UIDefaults.BUTTON_HEIGHT_SCALED);
        var strip = TopStrip;
        // The controls are placed from right to left, each measured from the Left of the one
        // before, so their order matters.
        _changeCategoryBtn.SetFrame(
            Width - 46.ScaleHiDpi() - gutter,
            strip.Center.Y - (height / 2),
            46.ScaleHiDpi(),
            height
        );
        _categoryTbx.Size = new Vector2(110, 24).ScaleHiDpi();
        _categoryTbx.CenterBeside(_changeCategoryBtn, _changeCategoryBtn.Left - _categoryTbx.Width + 8.ScaleHiDpi());
        _categoryTbx.PerformLayout();
        // The category box reaches 8 units under the button, so the button is moved last among its
        // siblings to be drawn over it.
        _changeCategoryBtn.Transform.SetAsLastSibling();
        var boxHeight = 20.ScaleHiDpi();
        _friendsOnlyChbx.Size = new Vector2(_friendsOnlyChbx.WidthForOneLine(boxHeight, 75.ScaleHiDpi()), boxHeight);
        _friendsOnlyChbx.CenterBeside(_changeCategoryBtn, _categoryTbx.Left - (gutter / 2) - _friendsOnlyChbx.Width);
        _topBtn.Size = new Vector2(80.ScaleHiDpi(), height);
        _topBtn.CenterBeside(_changeCategoryBtn, _friendsOnlyChbx.Left - (gutter / 2) - _topBtn.Width);
    }

    /// <summary>Spreads the column heads over the width, from the reading start.</summary>
    private void LayoutHeads()
    {
        var widths = Columns.Select(column => column.Width.ScaleHiDpi()).ToArray();
        // The column widths sum to 440. With Width = 540 at scale 1, spare is 20 and the heads
        // start at 10, 90, 250 and 410, each 10 wider than its column.
        var spare = (Width - widths.Sum()) / 5;
        var edge = spare / 2;
        for (var i = 0; i < _heads.Length; i++)
        {
            var width = widths[i] + (spare / 2);
            var left = UIDefaults.IsRTL ? Width - edge - width : edge;
            _heads[i].SetFrame(left, 0, width, _headerPnl.Height);
            edge += width + (spare / 2);
        }
    }
}
