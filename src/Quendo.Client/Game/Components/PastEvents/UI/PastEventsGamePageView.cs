namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>What happened to a club, one category at a time, chosen with icon tabs that count the unread events.</summary>
public sealed class PastEventsGamePageView : FacilityGamePageView
{
    private const int MaxUnreadShown = 50;
    private const float RowHeight = 50;
    private const float TabWidth = 55;
    private const float TabRowHeight = 45;
    private const float TabRowDrop = 5;
    private const float VisitingOverlap = 0.2f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PastEventsGamePageView));

    /// <summary>The tabs, left to right.</summary>
    private static readonly (InGameEventCategory Category, SpriteAsset Icon, string Text, string Name)[] TabTable =
    [
        (
            InGameEventCategory.Competitions,
            PastEventsSprite.TournamentsIcon,
            "PAST_EVENTS_COMPETITIONS_STR",
            "Competitions"
        ),
        (InGameEventCategory.Players, PastEventsSprite.PlayersIcon, "PAST_EVENTS_PLAYERS_STR", "Players"),
        (InGameEventCategory.Team, PastEventsSprite.CityIcon, "PAST_EVENTS_TEAM_STR", "Team"),
        (InGameEventCategory.Attack, PastEventsSprite.AttackIcon, "PAST_EVENTS_ATTACK_STR", "Attack"),
        (InGameEventCategory.Vandalize, PastEventsSprite.VandalizeIcon, "PAST_EVENTS_VANDALISE_STR", "Vandalize"),
        (InGameEventCategory.Bribe, PastEventsSprite.BribeIcon, "PAST_EVENTS_BRIBE_STR", "Bribe"),
    ];

    private readonly PastEventCategoryTabView[] _tabViews;
    private readonly UIToggleGroup _tabs;
    private readonly PastEventsScrollView _scrollView;
    private InGameEventCategory _selectedTab = InGameEventCategory.Competitions;
    private PastEventsData? _pastEventsData;

    /// <summary>The tabs with unread events that have been shown since the counts last came.</summary>
    private readonly HashSet<InGameEventCategory> _shownUnread = [];

    public PastEventsGamePageView(string name)
        : base(name, FacilityType.PAST_EVENTS, showBackground: true, showTopBackground: true)
    {
        _tabViews = [.. TabTable.Select(CreateTab)];
        _tabs = Add(
            new UIToggleGroup("Tabs", _tabViews)
            {
                AllowSwitchOff = false,
                AdjustChildrenWidth = true,
                SelectionChanged = OnTabSelectionChanged,
            }
        );
        _scrollView = Add(
            new PastEventsScrollView("ScrollView")
            {
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    public InGameEventCategory SelectedTab => _selectedTab;

    public PastEventsScrollView List => _scrollView;

    public PastEventCategoryTabView GetTab(InGameEventCategory category) =>
        _tabViews[Array.FindIndex(TabTable, tab => tab.Category == category)];

    /// <summary>Fills the page and shows a tab: the one asked for, else the first with unread events.</summary>
    public void Update(TycoonData tyd, PastEventsData pastEventsData, InGameEventCategory? shown = null)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(pastEventsData);
        Log.Info("Update page with data");
        _pastEventsData = pastEventsData;
        _shownUnread.Clear();
        Update(tyd);
        var firstUnread = Array.FindIndex(TabTable, tab => pastEventsData.GetUnreadCount(tab.Category) >= 1);

        // The tab is chosen before the badges are set: the one it replaces hides its badge, and a tab that was never
        // shown, such as the first one of a page opened on another, keeps its own.
        SelectTab(shown ?? (firstUnread < 0 ? InGameEventCategory.Competitions : TabTable[firstUnread].Category));
        foreach (var (index, tab) in _tabViews.Index())
        {
            tab.UnreadCount = Math.Min(MaxUnreadShown, pastEventsData.GetUnreadCount(TabTable[index].Category));
        }
    }

    public void SelectTab(InGameEventCategory tab)
    {
        Log.InfoFormat("Selects tab: {0}", tab);
        var view = GetTab(tab);
        if (_tabs.SelectedView != view)
        {
            _tabs.Select(view);
        }

        _selectedTab = tab;
        if (TycoonData is { } tycoonData)
        {
            _scrollView.Update(tycoonData, _pastEventsData?.GetEventsByCategory(tab));
            TellShown(tycoonData, tab);
        }
    }

    /// <summary>
    /// A tab of the own log is read once it is shown, and only then: its badge stays while it is looked at and goes
    /// when the player leaves it, and the server keeps the other tabs counted.
    /// </summary>
    private void TellShown(TycoonData tycoonData, InGameEventCategory tab)
    {
        if (tycoonData.Tycoon.IsMe && _pastEventsData?.GetUnreadCount(tab) > 0 && _shownUnread.Add(tab))
        {
            Context.Invoke(this, new PastEventsTabShownEventArgs(tycoonData.Tycoon.Id, tab));
        }
    }

    public void OnTabSelectionChanged(UIView view)
    {
        if (view.Tag is not InGameEventCategory category)
        {
            return;
        }

        Log.InfoFormat("Tab changed: {0}", category);
        SelectTab(category);
    }

    protected override void Layout()
    {
        base.Layout();
        var right = NowVisitingView is { Active: true } visiting
            ? visiting.Left + (VisitingOverlap * visiting.Width)
            : Width;
        var rowWidth = Math.Min(right - TitleViewBackground.Right, TabWidth.ScaleHiDpi() * _tabViews.Length);
        var rowHeight = TabRowHeight.ScaleHiDpi();
        var strip = Height - PageTop;
        _tabs.SetFrame(
            right - rowWidth - (UIDefaults.GUTTER_SCALED * 0.5f),
            PageTop + ((strip - rowHeight) * 0.5f) - TabRowDrop.ScaleHiDpi(),
            rowWidth,
            rowHeight
        );
        _scrollView.SetFrame(0, 0, Width, PageTop);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
    }

    private static PastEventCategoryTabView CreateTab(
        (InGameEventCategory Category, SpriteAsset Icon, string Text, string Name) tab
    ) => new(tab.Name, tab.Icon, Strings.Instance[tab.Text]) { Tag = tab.Category };
}
