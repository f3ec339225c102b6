/*
 * Draws one club's standing as a row that has no column widths of its own: Layout takes them from
 * the frames of the header panel's children. Those children must be in the order position, club,
 * tycoon, then seven statistics, and must be laid out before the row is. Update fills in the
 * values and may run many times on one instance, as the grid reuses rows, so it sets each value
 * that depends on the club. Layout then places the parts from left to right across the cells.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>One club's row of a competition table, laid on the header's columns.</summary>
public sealed class CompetitionStandingItemView : UIImage
{
    private const float TriangleWidth = 10;
    private const float TriangleHeight = 5;
    private const float EmblemInset = 7;
    private const float TitleInset = 4;
    private const float PortraitInset = 8;
    /// <summary>
    /// Header cells 0 to 2 hold position, club and tycoon, so label 0 (W) sits under cell 3 and
    /// label 6 (P) under cell 9.
    /// </summary>
    private const int FirstStatCell = 3;

    private readonly IReadOnlyList<UIView> _headerPanelCells;
    private readonly UILabel _positionLbl;
    private readonly UITriangleSmashed _positionChangeTriangle;
    private readonly TitleView _clubTitle;
    private readonly EmblemControl _emblemCtrl;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel[] _allLabels;

    public CompetitionStandingItemView(string name, UIView headerPnl)
        : base(name, Assets.WhiteBox)
    {
        ArgChecker.AssertArgNotNull(headerPnl, nameof(headerPnl));
        // The list is copied once, so headers added later are not seen, but the frames of the
        // cells are read afresh in each layout.
        _headerPanelCells = ArgChecker.NotEmpty(headerPnl.Children.ToList(), "headerPnl.Children");
        PreserveAspect = false;
        _positionLbl = Add(CreateLabel("Position", UIDefaults.TEXT_SIZE_LARGE));
        _positionChangeTriangle = Add(new UITriangleSmashed("PositionChange") { Color = Colors.RedTextColor });
        _clubTitle = Add(
            new TitleView("ClubName", UIDefaults.BodyFont, "")
            {
                BackgroundColor = Color.Black,
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        // Mirroring turns the plate's right end towards the emblem on its left, which is why
        // Layout can set the Right padding for both directions.
        if (!UIDefaults.IsRTL)
        {
            _clubTitle.FlipY();
        }

        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _tycoonImg = Add(new TycoonView("TycoonPortrait") { ShowCityOnClick = true, ShowLevel = false });
        // These strings name the labels and are not shown. Their order must match both the
        // header's columns and the stats array in Update.
        _allLabels =
        [
            .. new[] { "W", "D", "L", "GF", "GA", "GD", "P" }.Select(label =>
                Add(CreateLabel(label, UIDefaults.TEXT_SIZE))
            ),
        ];
    }

    public void Update(int idx, string? selectedTycoonId, CompetitionStandingItem standingInfo)
    {
        ArgChecker.AssertArgNotNull(standingInfo, nameof(standingInfo));
        var tycoon = standingInfo.TycoonSummary;
        Color = CompetitionColumns.RowColor(idx, tycoon.Id == selectedTycoonId);
        _positionLbl.Text =
            standingInfo.Position == 0 ? "-" : standingInfo.Position.ToString(CultureInfo.InvariantCulture);
        _positionLbl.Color = standingInfo.Direction switch
        {
            > 0 => Colors.GreenTextColor,
            < 0 => Colors.RedTextColor,
            _ => UIDefaults.TEXT_COLOR,
        };
        ShowMovement(standingInfo.Direction);
        _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
        _emblemCtrl.SetNavigation(tycoon.Id, tycoon.Type);
        _clubTitle.Text = tycoon.ClubName;
        _tycoonImg.Update(tycoon);
        int[] stats =
        [
            standingInfo.Wins,
            standingInfo.Draws,
            standingInfo.Losses,
            standingInfo.GoalsFor,
            standingInfo.GoalsAgainst,
            standingInfo.GoalsDiff,
            standingInfo.Points,
        ];
        // Zip pairs by position and stops at the shorter side, so a statistic added to only one of
        // the two arrays would be dropped without an error.
        foreach (var (label, value) in _allLabels.Zip(stats))
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var h = Height;
        var cells = _headerPanelCells;
        var (positionCell, clubCell, tycoonCell) = (cells[0], cells[1], cells[2]);
        _positionLbl.SetFrame(positionCell.Left, 0, positionCell.Width, h);
        LayoutTriangle();
        // The emblem is sized first because the plate fills the rest of the cell plus one gutter
        // of overlap. With a cell from 0 to 120, an emblem 33 wide and a gutter of 10, the plate
        // is 97 wide: left to right it runs from 23 to 120, right to left from 0 to 97, under an
        // emblem that starts at 87.
        _emblemCtrl.UpdateSizeByWidth(h - EmblemInset.ScaleHiDpi());
        var gutter = UIDefaults.GUTTER_SCALED;
        var titleSize = new Vector2(clubCell.Width - _emblemCtrl.Width + gutter, h - TitleInset.ScaleHiDpi());
        _clubTitle.Size = titleSize;

        // The plate starts beneath the emblem, so its name keeps half a gutter clear of the emblem's edge. The
        // emblem stands at the plate's own right end in either direction, since left to right the plate is mirrored.
        _clubTitle.Padding = _clubTitle.Padding with
        {
            Right = gutter * 1.5f,
        };
        if (UIDefaults.IsRTL)
        {
            _emblemCtrl.CenterVertically(clubCell.Right - _emblemCtrl.Width, h);
            _clubTitle.CenterVertically(_emblemCtrl.Left - titleSize.X + gutter, h);
        }
        else
        {
            _emblemCtrl.CenterVertically(clubCell.Left, h);
            _clubTitle.CenterVertically(_emblemCtrl.Right - gutter, h);
        }

        // The last sibling is drawn on top, so the emblem covers the gutter where the plate runs
        // beneath it.
        _emblemCtrl.Transform.SetAsLastSibling();
        _clubTitle.PerformLayout();
        var portrait = h - PortraitInset.ScaleHiDpi();
        _tycoonImg.SetFrame(tycoonCell.Rect.Center.X - (portrait / 2), (h - portrait) / 2, portrait, portrait);
        foreach (var (index, label) in _allLabels.Index())
        {
            var cell = cells[FirstStatCell + index];
            label.SetFrame(cell.Left, 0, cell.Width, h);
        }
    }

    private static UILabel CreateLabel(string name, int fontSize) =>
        new(name, UIDefaults.BodyFont) { Alignment = TextAlignment.Center, FontSize = fontSize };

    /// <summary>
    /// A direction of 0 hides the triangle. The toggled state also decides on which side of the
    /// number it stands, so a change of state needs a new layout, while a change of colour or
    /// visibility does not.
    /// </summary>
    private void ShowMovement(int direction)
    {
        _positionChangeTriangle.Active = direction != 0;
        _positionChangeTriangle.Color = direction > 0 ? Colors.GreenTextColor : Colors.RedTextColor;
        var toggled = direction > 0;
        if (_positionChangeTriangle.Toggled != toggled)
        {
            _positionChangeTriangle.Toggled = toggled;
            SetNeedsLayout();
        }
    }

    /// <summary>
    /// Relies on _positionLbl already having its frame. For a label from 0 to 40 with text 20 high
    /// the margin is 10: a toggled triangle starts at 30, just above the text, and an untoggled one
    /// 5 high starts at 5, just beneath it.
    /// </summary>
    private void LayoutTriangle()
    {
        var size = new Vector2(TriangleWidth, TriangleHeight).ScaleHiDpi();
        var textHeight = _positionLbl.GetPreferredHeight(_positionLbl.Size).Y;
        var margin = (_positionLbl.Height - textHeight) / 2;
        var y = _positionChangeTriangle.Toggled ? _positionLbl.Top - margin : _positionLbl.Bottom + margin - size.Y;
        _positionChangeTriangle.SetFrame(_positionLbl.Rect.Center.X - (size.X / 2), y, size.X, size.Y);
    }
}
