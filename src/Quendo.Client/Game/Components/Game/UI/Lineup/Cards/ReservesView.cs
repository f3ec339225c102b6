/*
 * Builds the bench's children, lays them out and filters the cards by line. The constructor adds
 * the background, tabs, grid, scroll arrows and empty label, and the grid takes its cards from
 * this view as its data source. When the toggle group reports another tab, OnTabChanged stores
 * that tab's tag and has the cards listed and sorted afresh. This needs a line-up builder; until
 * there is one, only the choice is kept. Layout goes step by step, since the later frames are
 * worked out from the earlier ones.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The bench of a line-up page: a row of reserves that scrolls sideways, with a tab for each line.</summary>
public sealed partial class ReservesView : LineupCardsView
{
    private const float TabsHeight = 20;
    private const float MaxTabsWidth = 360;
    private const float CardMargins = 8;

    private readonly UIImage _backgroundImg;
    private readonly UIToggleGroup _tabs;
    private readonly UIGridView _scrollView;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private readonly UILabel _emptyLbl;
    private FieldArea _selectedTab = FieldArea.ALL;

    public ReservesView(string name, IDragAndDropSettings settings)
        : base(name, settings)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.BarBottom) { PreserveAspect = false });
        _tabs = Add(CreateTabs());
        _scrollView = Add(
            new UIGridView("PlayersScrollView", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED / 2, 0),
            }
        );
        (_prevBtn, _nextBtn) = HudParts.AddScrollArrows(this, _scrollView);
        _emptyLbl = Add(
            new UILabel("Empty", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
                Color = UIDefaults.TEXT_COLOR,
                Active = false,
            }
        );
    }

    /// <summary>What the bench says while the selected tab has nobody on it, such as where more players come from.</summary>
    public string? EmptyText
    {
        get => _emptyLbl.Text;
        set
        {
            _emptyLbl.Text = value ?? "";
            ShowWhetherEmpty();
        }
    }

    /// <summary>Goalkeepers are listed with the defence.</summary>
    public FieldArea SelectedTab
    {
        get => _selectedTab;
        set
        {
            // There is no goalkeeper tab, so GK becomes DF before the lookup by tag. First throws
            // for a value that no tab carries, so a new field area needs a tab in CreateTabs.
            _selectedTab = value == FieldArea.GK ? FieldArea.DF : value;
            _tabs.Select(_tabs.Children.First(tab => _selectedTab.Equals(tab.Tag)));
        }
    }

    protected override bool IsUnderItemsBar(PlayerView card) => true;

    protected override void OnPlayerClick(PlayerView playerView)
    {
        PlayClickSound();
        base.OnPlayerClick(playerView);
    }

    protected override void OnPlayerDoubleClick(PlayerView playerView)
    {
        PlayClickSound();
        base.OnPlayerDoubleClick(playerView);
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _backgroundImg.SetFrame(0, 0, Width, Height - TabsHeight.ScaleHiDpi());
        // The strip starts one scaled unit below the background's top, so the two overlap and
        // leave no gap. Its width stops growing at 360 scaled units on a wide page.
        _tabs.SetFrame(
            gutter,
            _backgroundImg.Top - 1.ScaleHiDpi(),
            Math.Min(MaxTabsWidth.ScaleHiDpi(), Width - (2 * gutter)),
            TabsHeight.ScaleHiDpi()
        );

        HudParts.PlaceScrollArrows(_prevBtn, _nextBtn, Width, (_backgroundImg.Top / 2) - 2.ScaleHiDpi());
        // Both sides keep a gutter, the arrow and a quarter gutter free. With a gutter of 8 and an
        // arrow 20 wide the inset is 8 + 20 + 2 = 30, which leaves the grid Width - 60.
        var inset = gutter + _prevBtn.Width + (gutter / 4);
        var bottom = ScreenHelper.BottomPadding;
        _scrollView.SetFrame(inset, bottom, Width - (2 * inset), _backgroundImg.Height + 1.ScaleHiDpi() - bottom);
        // Cells are square and follow the grid's height. For a view 85 high plus the bottom
        // padding, the background is 65 plus that padding, the grid 65 + 1 = 66 and a cell 66 - 8
        // = 58, all before scaling.
        _scrollView.CellSize = new Vector2(_scrollView.Height - CardMargins.ScaleHiDpi());
        _emptyLbl.SetFrame(inset, bottom, _scrollView.Width, _scrollView.Height);
        base.Layout();
    }

    private static void PlayClickSound() => Context.AudioComponent.PlaySFX(AudioEnum.action_apply);

    private UIToggleGroup CreateTabs() =>
        new(
            "Tabs",
            [
                new UITextTab("AllTab", Strings.Instance["ALL_STR"]) { Tag = FieldArea.ALL },
                new UITextTab("DFTab", Strings.Instance["DEFENSE_STR"]) { Tag = FieldArea.DF },
                new UITextTab("MFTab", Strings.Instance["MIDFIELD_STR"]) { Tag = FieldArea.MF },
                new UITextTab("FWTab", Strings.Instance["FORWARD_STR"]) { Tag = FieldArea.FW },
            ]
        )
        {
            AllowSwitchOff = false,
            AdjustChildrenWidth = true,
            Padding = 1.ScaleHiDpi(),
            SelectionChanged = OnTabChanged,
        };

    private void OnTabChanged(UIView selectedView)
    {
        _selectedTab = selectedView.Tag as FieldArea? ?? FieldArea.ALL;
        // The tabs are created before the grid, so a change that comes without a builder must stop
        // here: there are no players to list yet.
        if (_lineupBuilder is not null)
        {
            Refresh(resort: true, scrollToBegining: true);
        }
    }
}
