/*
 * Shows one titled group of statistics in two columns and sets its own height to fit them. Update
 * sets the title, sends the previous cells back to the pool, takes one cell per statistic and then
 * lays out. Pooled cells stay children of the view, only inactive. The order of _cellsInUse is the
 * order on screen.
 */
namespace Quendo.QRV.Components.Profile.UI;

/// <summary>A titled group of profile statistics, two to a row; the views of one group are kept for the next.</summary>
public sealed class ProfileStatsGroupCellView : UIView
{
    private const float StatHeight = 75;
    private const float TitleGap = 5;

    private readonly TitleView _titleView;
    private readonly HashSet<ProfileStatsView> _freeCells = [];
    private readonly List<ProfileStatsView> _cellsInUse = [];

    public ProfileStatsGroupCellView(string name)
        : base(name)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _titleView = Add(
            new TitleView("Title", UIDefaults.HeaderFont, "")
            {
                Color = Colors.YellowColor,
                MaxTextSize = UIDefaults.TITLE3_SIZE,
            }
        );
        _titleView.Padding = _titleView.Padding with { Left = gutter, Right = gutter };
    }

    public void Update(TycoonProfileStatsGroup group)
    {
        ArgChecker.AssertArgNotNull(group);
        _titleView.Text = group.Name ?? "";
        RecycleCells();
        foreach (var stats in group.Stats)
        {
            GetStatCell().Update(stats);
        }

        PerformLayout();
    }

    public void RecycleCells()
    {
        foreach (var cell in _cellsInUse)
        {
            cell.Active = false;
            _freeCells.Add(cell);
        }

        _cellsInUse.Clear();
    }

    public ProfileStatsView GetStatCell()
    {
        // A new child is created only when the pool is empty: after a group of 6, a group of 4
        // reuses four cells and leaves two inactive.
        var cell = _freeCells.FirstOrDefault() ?? Add(new ProfileStatsView("StatsCell"));
        _freeCells.Remove(cell);
        cell.Active = true;
        _cellsInUse.Add(cell);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var w = Width;
        // Rounds up, so 5 statistics make 3 rows and, before scaling, a height of 45 + 5 + 3 * 75
        // = 275.
        var rows = (_cellsInUse.Count + 1) / 2;
        var statHeight = StatHeight.ScaleHiDpi();

        // A group without statistics is its title alone.
        Size = new Vector2(w, 45.ScaleHiDpi() + (rows > 0 ? TitleGap.ScaleHiDpi() + (rows * statHeight) : 0));
        _titleView.SetFrame(
            ((w - 194.ScaleHiDpi()) / 2) + gutter,
            Height - 45.ScaleHiDpi(),
            194.ScaleHiDpi(),
            45.ScaleHiDpi()
        );
        _titleView.PerformLayout();

        var side = Math.Max(gutter, ScreenHelper.SidePadding);
        var statWidth = (w - (2 * side)) / 2;
        // With w = 660 and side = 30, each cell is 300 wide and the gap is 20, so the columns
        // start at 20 and 340 and the right margin is 20 too.
        var gap = (w - (2 * statWidth)) / 3;
        var bottom = _titleView.Bottom - TitleGap.ScaleHiDpi() - statHeight;
        for (var i = 0; i < _cellsInUse.Count; i++)
        {
            // A last cell without a partner has an even index and is centred: of 5 cells, the one
            // at index 4.
            var alone = i == _cellsInUse.Count - 1 && i % 2 == 0;
            var left = alone ? (w - statWidth) / 2 : gap + ((i % 2) * (statWidth + gap));
            // The columns, too, read from the right in Hebrew and Arabic.
            _cellsInUse[i].SetFrame(ReadingOrder.FromStart(w, left, statWidth), bottom, statWidth, statHeight);
            _cellsInUse[i].PerformLayout();
            if (i % 2 == 1)
            {
                bottom -= statHeight;
            }
        }
    }
}
