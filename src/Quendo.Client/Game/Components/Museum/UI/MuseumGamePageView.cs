/*
 * Shows achievements as cards in a grid for which the page itself is the data source. Update
 * stores the data and refreshes the grid, which gets its content back through NumberOfItems and
 * CellForIndex. Layout fits the cells to the height of the page, and OnScreen starts the animation
 * of the cards visible at that moment.
 */
namespace Quendo.QRV.Components.Museum.UI;

/// <summary>The museum's page: one row of achievement cards that scrolls sideways.</summary>
public sealed class MuseumGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    public static readonly float MAX_CELL_HEIGHT = 233;

    private const float CellWidth = 116;
    private const float GuttersBetween = 1.1f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MuseumGamePageView));

    private readonly UIGridView _scrollView;
    private AchievementsData? _achievementsData;

    public MuseumGamePageView(string name)
        : base(name, FacilityType.ACHIEVEMENTS)
    {
        Title = Strings.Instance["ACHIEVEMENTS_TITLE_STR"];
        var side = ScreenHelper.SidePaddingSmall;
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CellWidth, MAX_CELL_HEIGHT).ScaleHiDpi(),
                Spacing = new Vector2(GuttersBetween * UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(side, 0, side, 0),
            }
        );
    }

    public void Update(TycoonData tyd, AchievementsData achievementsData)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(achievementsData);
        _achievementsData = achievementsData;
        Update(tyd);
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    /// <summary>
    /// Zero before the first Update, so the grid has no index to ask for while CellForIndex would
    /// still find the data null.
    /// </summary>
    public int NumberOfItems() => _achievementsData?.Achievements.Count ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused card keeps the name of the index it was first made for; its Tag holds the
        // present index.
        var card = grid.DequeueReusableCell<AchievementCardView>() ?? new AchievementCardView($"Achievement{index}");
        card.Update(_achievementsData!.Achievements[index]);
        card.Tag = index;
        return card;
    }

    public void OnScreen()
    {
        foreach (var card in _scrollView.VisibleCells.OfType<AchievementCardView>())
        {
            card.Animate();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _scrollView.SetFrame(0, 0, Width, PageTop);
        // Reads the height that SetFrame has just given. At a scale of 1, a view 200 high gets
        // cells of 116 by 200, and one 300 high gets 116 by 233.
        var cellSize = new Vector2(CellWidth.ScaleHiDpi(), Math.Min(MAX_CELL_HEIGHT.ScaleHiDpi(), _scrollView.Height));
        if (cellSize != _scrollView.CellSize)
        {
            _scrollView.CellSize = cellSize;
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }
}
