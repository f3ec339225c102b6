/*
 * Places the page's views, with y growing upwards from the bottom edge. Layout puts the buttons
 * into the top strip, the header panel right under it and the grid into the rest, so the header
 * has to be placed before the grid, which ends at its lower edge.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateListGamePageView
{
    private const float RowHeight = 40;
    private const float HeaderHeight = 25;
    private const float ButtonWidth = 85;
    private const float ColumnGap = 5;
    private const float JoinWidth = 110;
    private const float JoinHeightRatio = 1.5f;
    private const float JoinGap = 10;

    protected override void Layout()
    {
        base.Layout();
        LayoutButtons();
        var strip = TopStrip;
        _headerPnl.SetFrame(0, strip.Y - HeaderHeight.ScaleHiDpi(), Width, HeaderHeight.ScaleHiDpi());
        LayoutHeads();
        _scrollView.SetFrame(0, 0, Width, _headerPnl.Bottom);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        // Keeps the player's scroll position when only the size has changed.
        _scrollView.RefreshUI(scrollToBegining: false);
        _emptyLbl.SetFrame(0, 0, Width, _headerPnl.Bottom);
    }

    private static float SidePadding => Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);

    private void LayoutButtons()
    {
        var strip = TopStrip;
        var size = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var bottom = strip.Y + ((strip.Height - size.Y) / 2);
        _searchBtn.SetFrame(Width - SidePadding - size.X, bottom, size.X, size.Y);
        _createBtn.SetFrame(_searchBtn.Left - (UIDefaults.GUTTER_SCALED / 2) - size.X, bottom, size.X, size.Y);
        // Shares the create button's place; Update activates exactly one of the two.
        _topBtn.SetFrame(_createBtn.Left, bottom, size.X, size.Y);
        var join = new Vector2(JoinWidth.ScaleHiDpi(), size.Y * JoinHeightRatio);
        _joinLbl.SetFrame(
            _createBtn.Left - JoinGap.ScaleHiDpi() - join.X,
            strip.Y + ((strip.Height - join.Y) / 2),
            join.X,
            join.Y
        );
        // Sized to its text first, because centring it over the create button needs its width.
        _unlockLbl.Size = _unlockLbl.PreferredSize;
        _unlockLbl.LocalPosition = new Vector2(
            _createBtn.Left + ((_createBtn.Width - _unlockLbl.Width) / 2),
            _createBtn.Top + 1.ScaleHiDpi()
        );
    }

    /// <summary>Spreads the shown columns over the width, with what is spare shared out evenly.</summary>
    private void LayoutHeads()
    {
        var gap = ColumnGap.ScaleHiDpi();
        // The type column is left out while rankings are shown, so its share goes to the others.
        var shown = Enumerable.Range(0, _heads.Length).Where(i => _heads[i].Active).ToList();
        var baseWidth = shown.Sum(i => Columns[i].Width.ScaleHiDpi());
        // All six columns take 432 and their gaps 25; an inner width of 517 leaves 60, which is 10
        // more for each. On a narrow page this is negative and the columns shrink evenly.
        var free = Width - (2 * SidePadding) - (gap * (shown.Count - 1)) - baseWidth;
        var edge = SidePadding;
        foreach (var i in shown)
        {
            var width = Columns[i].Width.ScaleHiDpi() + (free / shown.Count);
            // Edge counts from the side where reading starts, so right-to-left layouts mirror the
            // order.
            var left = UIDefaults.IsRTL ? Width - edge - width : edge;
            _heads[i].SetFrame(left, 0, width, _headerPnl.Height);
            edge += width + gap;
        }
    }
}
