/*
 * Positions the members page from the top down: the strip with title, tabs and count, then the
 * column headings, then the list, with two buttons in the bottom corners. Coordinates grow
 * upwards, so a Bottom is smaller than a Top and a position names the lower left corner. The order
 * in Layout matters, because the list takes its upper limit from the heading panel that
 * LayoutColumns has just placed.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateMembersGamePageView
{
    private const float RowHeight = 50;
    private const float HeaderHeight = 26;
    private const float ColumnGap = 5;
    private const float TabWidth = 90;
    private const float TabHeight = 40;
    private const float TabsGap = 6;
    private const float TabsShift = 4;
    private const float InfoGap = 10;
    private const float InfoSize = 20;
    private const float BottomButtonWidth = 54;
    private static readonly Vector2 CountSize = new(50, 20);
    private static readonly Vector2 CaptionSize = new(50, 14);

    /// <summary>Name, headquarters, attacks, vandals, bribes and PR points, in design units before the spare width.</summary>
    private static readonly float[] ColumnWidths = [165, 55, 55, 55, 55, 55];

    protected override void Layout()
    {
        base.Layout();
        LayoutTopStrip();
        LayoutColumns();
        // The list stops above the corner buttons while one shows, so that no row is ever read beneath them.
        var corners = _broadcastBtn.Active || _inviteBtn.Active ? UIDefaults.LARGE_BUTTON_HEIGHT_SCALED : 0;
        _scrollView.SetFrame(0, corners, Width, _headerPnl.Bottom - corners);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        // Refreshed after the new frame and cell size are set, and without jumping back to the
        // first row, since a layout pass can come while the player is scrolled down.
        _scrollView.RefreshUI(scrollToBegining: false);
        LayoutBottomButtons();
    }

    private void LayoutTopStrip()
    {
        var strip = TopStrip;
        var gutter = UIDefaults.GUTTER_SCALED;
        _membersCountLbl.Size = CountSize.ScaleHiDpi();
        _membersLbl.Size = CaptionSize.ScaleHiDpi();
        // Centres count and caption as one block. In a strip 50 high the 20 and 14 leave 16, so
        // the count starts 8 up and the caption sits on top of it at 28.
        var pairBottom = strip.Y + ((strip.Height - _membersCountLbl.Height - _membersLbl.Height) / 2);
        _membersCountLbl.LocalPosition = new Vector2(Width - gutter - _membersCountLbl.Width, pairBottom);
        _membersLbl.LocalPosition = new Vector2(_membersCountLbl.Left, _membersCountLbl.Top);

        _infoBtn.Size = new Vector2(InfoSize.ScaleHiDpi());
        var infoLeft = _membersCountLbl.Left - InfoGap.ScaleHiDpi() - _infoBtn.Width;
        _infoBtn.LocalPosition = new Vector2(infoLeft, strip.Y + ((strip.Height - _infoBtn.Height) / 2));

        _statsLbl.Size = _statsLbl.PreferredSize;
        var plateRight = TitlePlateRight;
        // The tabs take the room left between title plate and info button, capped at 90 per tab,
        // or 270 for three. With the plate ending at 200, the info button at 600 and a caption 60
        // wide, 330 is free and the cap applies.
        var tabsWidth = Math.Min(
            _infoBtn.Left - plateRight - _statsLbl.Width - InfoGap.ScaleHiDpi(),
            TabWidth.ScaleHiDpi() * Tabs.Length
        );
        _statsPnl.Size = new Vector2(tabsWidth, TabHeight.ScaleHiDpi());
        var blockWidth = _statsLbl.Width + TabsGap.ScaleHiDpi() + _statsPnl.Width;
        // Centres caption and tabs together, then moves them slightly left. In the example above
        // the block is 60 + 6 + 270 = 336, so it starts at 200 + 32 - 4 = 228.
        var blockLeft = plateRight + ((_infoBtn.Left - plateRight - blockWidth) / 2) - TabsShift.ScaleHiDpi();
        var (captionLeft, tabsLeft) = UIDefaults.IsRTL
            ? (blockLeft + _statsPnl.Width + TabsGap.ScaleHiDpi(), blockLeft)
            : (blockLeft, blockLeft + _statsLbl.Width + TabsGap.ScaleHiDpi());
        _statsLbl.LocalPosition = new Vector2(captionLeft, strip.Y + ((strip.Height - _statsLbl.Height) / 2));
        _statsPnl.LocalPosition = new Vector2(tabsLeft, strip.Y + ((strip.Height - _statsPnl.Height) / 2));
        // Lays out the tabs at once, now that their panel has its final size.
        _statsPnl.PerformLayout();
    }

    private void LayoutColumns()
    {
        var strip = TopStrip;
        _headerPnl.SetFrame(0, strip.Y - HeaderHeight.ScaleHiDpi(), Width, HeaderHeight.ScaleHiDpi());
        var side = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        var gap = ColumnGap.ScaleHiDpi();
        var widths = ColumnWidths.Select(width => width.ScaleHiDpi()).ToArray();
        // Shares the spare width equally among the columns. At scale 1, a width of 545 with sides
        // of 10 leaves 545 - 20 - 25 - 440 = 60, so each column gains 10 and the name column
        // becomes 175. On a narrower page the result is negative and the columns shrink instead.
        var extra = (Width - (2 * side) - (gap * (widths.Length - 1)) - widths.Sum()) / widths.Length;
        // Runs from the reading start, so the same sum serves both directions; right-to-left only
        // flips it against Width.
        var edge = side;
        // Must keep the order of ColumnWidths, as both are read by the same index.
        UILabel[] heads =
        [
            _nameHeaderLbl,
            _facilityHeaderLbl,
            _attacksHeaderLbl,
            _vandalizesHeaderLbl,
            _bribesHeaderLbl,
            _prAddedHeaderLbl,
        ];
        for (var i = 0; i < heads.Length; i++)
        {
            var width = widths[i] + extra;
            var left = UIDefaults.IsRTL ? Width - edge - width : edge;
            heads[i].SetFrame(left, 0, width, _headerPnl.Height);
            edge += width + gap;
        }
    }

    private void LayoutBottomButtons()
    {
        var size = new Vector2(BottomButtonWidth.ScaleHiDpi(), UIDefaults.LARGE_BUTTON_HEIGHT_SCALED);
        _broadcastBtn.SetFrame(0, 0, size.X, size.Y);
        _broadcastBtn.Padding = new Padding(0, -4, 9, -6).ScaleHiDpi();
        _inviteBtn.SetFrame(Width - size.X, 0, size.X, size.Y);
        _inviteBtn.Padding = new Padding(8, 0, 2, 0).ScaleHiDpi();
    }
}
