/*
 * Runs the drawer around the list: its tabs, the slider button, the scroll arrows and the badge on
 * the Rivals tab. Update stores the data, counts the unread acts and then redraws the list and the
 * badge. When the player toggles the bar, the owner is told through the callback; when the owner
 * moves it, UpdateToggleState brings the button in line. Acts that are still unread become read
 * when the player leaves the Rivals tab of an open bar or closes the bar on that tab.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The drawer at the bottom of the city with the player's friends, league opponents and rivals.</summary>
public sealed partial class SocialBarView : UIView, ITargetSource
{
    private const float TabWidth = 65;

    /// <summary>How far the badge of new attacks sits inside the Rivals tab's top right corner.</summary>
    private const float BadgeInset = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SocialBarView));

    private readonly float _tabHeight = 20.ScaleHiDpi();
    /// <summary>
    /// The marks live in the player's preferences: they are read when first needed and written
    /// whenever they change.
    /// </summary>
    private readonly NotificationsViewData _notificationsData = new(
        () => PlayerPrefsUtil.RivalsReadMarks,
        marks => PlayerPrefsUtil.RivalsReadMarks = marks
    );
    private readonly Action<bool>? _onToggleCallback;
    private readonly UIImage _backgroundImg;
    private readonly UIToggleGroup _tabs;
    private readonly BadgeView _newAttacksImg;
    private readonly SliderToggleButton _toggleSliderBtn;
    private readonly UIGridView _scrollView;
    private readonly UILabel _zeroFriendsLbl;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private FriendType _selectedTab = FriendType.IN_GAME;
    /// <summary>
    /// Null until the first Update; until then refreshing the list and clicking a portrait do
    /// nothing.
    /// </summary>
    private TycoonData? _tycoonData;

    /// <param name="onToggleCallback">Told when the player opens or closes the bar. Its owner slides it.</param>
    public SocialBarView(string name, Action<bool>? onToggleCallback)
        : base(name)
    {
        _onToggleCallback = onToggleCallback;
        _backgroundImg = Add(HudParts.CreateBarBackground());
        _tabs = Add(CreateTabs());
        // The badge is a child of the Rivals tab, so the tabs have to exist by now, and Layout
        // places it in that tab's own coordinates.
        _newAttacksImg = RivalsTab.Add(new BadgeView("NewAttacks") { Style = BadgeView.BadgeStyle.Red });
        _newAttacksImg.ShowAtOnce(false);
        _toggleSliderBtn = Add(new SliderToggleButton("ToggleButton"));
        _toggleSliderBtn.Click.AddListener(() => Toggle(_toggleSliderBtn));
        _scrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                DataSource = this,
                GridLayout = this,
                Spacing = new Vector2(0.75f * UIDefaults.GUTTER_SCALED, 0),
            }
        );
        _zeroFriendsLbl = Add(
            new UILabel("NoFriends", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Active = false,
            }
        );
        (_prevBtn, _nextBtn) = HudParts.AddScrollArrows(this, _scrollView);
    }

    /// <summary>The part of the bar that shows while it is closed.</summary>
    public float TabsHeight => _tabHeight + 1.ScaleHiDpi();

    /// <summary>
    /// Relies on CreateTabs listing the rivals last; a tab added behind them would take over the
    /// badge.
    /// </summary>
    private UIView RivalsTab => _tabs.Children[^1];
    private bool IsOpen => _toggleSliderBtn.Toggled;

    public void Update(TycoonData tyd)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        if (tyd.Tycoon.Notifications is { } notifications)
        {
            // Has to run before the list is refreshed, because the portraits read their unread
            // counts from here. Without notifications the former counts stay.
            _notificationsData.Update(notifications);
        }

        RefreshSelectedTab(scrollToBegining: false);
        RefreshNotifications(_notificationsData.TotalUnread);
    }

    /// <summary>Shows a tab without marking anything as read. A type that has no tab is ignored.</summary>
    public void SelectTab(FriendType tab)
    {
        if (_tabs.Children.FirstOrDefault(view => tab.Equals(view.Tag)) is { } view)
        {
            // Set before the selection, so that OnTabChanged, if the selection raises it, does not
            // see the Rivals tab being left and marks nothing read.
            _selectedTab = tab;
            _tabs.Select(view);
        }
    }

    /// <summary>
    /// Follows an opening or closing that the bar's owner made, without calling back. Closed so, by the back key or by a
    /// page that opens, the bar marks nothing read: only the rivals that the player opened are, and the Rivals tab, whose
    /// badge stood aside while it was open, counts the rest again at once.
    /// </summary>
    public void UpdateToggleState(bool isToggled)
    {
        // Has to be worked out before the next line, since IsOpen reads the state of that button.
        var closes = IsOpen && !isToggled;
        _toggleSliderBtn.Toggled = isToggled;
        if (closes && _selectedTab == FriendType.RIVAL)
        {
            RefreshNotifications(_notificationsData.TotalUnread);
        }
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.SocialBarFirstRival)
        {
            context.View = _scrollView.VisibleCells.FirstOrDefault();
        }
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // Heights run upwards from the bottom edge: the background fills all but the tabs' height,
        // and the tabs stand on it with an overlap of 1 scaled unit.
        _backgroundImg.SetFrame(0, 0, Width, Height - _tabHeight);
        var tabCount = _tabs.Children.Count;
        // Three tabs take 3 * 65 = 195 scaled units and the two paddings between them.
        var tabsWidth = (TabWidth.ScaleHiDpi() * tabCount) + (_tabs.Padding * (tabCount - 1));
        _tabs.SetFrame(gutter, _backgroundImg.Top - 1.ScaleHiDpi(), tabsWidth, _tabHeight);
        // Half the badge and the inset come off the tab's top right corner: at scale 1 a badge of
        // 16 on a tab of 65 by 20 gets (54, 9).
        _newAttacksImg.LocalPosition =
            new Vector2(TabWidth.ScaleHiDpi(), _tabHeight)
            - (_newAttacksImg.Size / 2)
            - new Vector2(BadgeInset).ScaleHiDpi();
        _toggleSliderBtn.PlaceAt(Width - gutter - 48.ScaleHiDpi(), Height - (30 + 3).ScaleHiDpi(), 48, 30);
        // The arrows are placed first, as the list fills the space between them.
        LayoutList(HudParts.PlaceScrollArrows(_prevBtn, _nextBtn, Width, (_backgroundImg.Top / 2) - 8.ScaleHiDpi()));
        base.Layout();
    }

    /// <summary>
    /// The type goes into the tag, by which SelectTab finds the tab and OnTabChanged learns what
    /// was chosen. Only the Rivals tab reserves room for a badge.
    /// </summary>
    private static UIIconTab CreateTab(string name, LocalAsset icon, string titleKey, FriendType type)
    {
        var tab = new UIIconTab(name, icon, UIDefaults.BodyFont, Strings.Instance[titleKey])
        {
            Tag = type,
            AlwaysShowLabel = true,
            TitleBesideIcon = true,
            BadgeRoom = type == FriendType.RIVAL ? (BadgeView.DefaultSize / 2) + BadgeInset : 0,
        };
        tab.TitleLbl?.Active = true;
        tab.TitleLbl?.FontStyle = FontStyle.Bold;
        return tab;
    }

    private UIToggleGroup CreateTabs() =>
        new(
            "Tabs",
            [
                CreateTab("Friends", GeneralSprite.ScFriends, "SOCIAL_CATEGORY_FRIENDS_STR", FriendType.IN_GAME),
                CreateTab("League", GeneralSprite.ScLeague, "SOCIAL_CATEGORY_LEAGUE_STR", FriendType.LEAGUE),
                CreateTab("Rivals", GeneralSprite.ScRival, "SOCIAL_CATEGORY_RIVALS_STR", FriendType.RIVAL),
            ]
        )
        {
            AllowSwitchOff = false,
            AdjustChildrenWidth = true,
            ClickTogglesSelection = true,
            SelectionChanged = OnTabChanged,
            Click = OnTabClick,
        };

    private void LayoutList((UIButton Left, UIButton Right) arrows)
    {
        var (gutter, inset) = (UIDefaults.GUTTER_SCALED, 4.ScaleHiDpi());
        // Leaves a quarter of a gutter to each arrow: with arrows ending at 40 and starting at 340
        // and a gutter of 12, the list starts at 43, is 294 wide and ends at 337. The inset is
        // taken off the height as well as the start, so the top ends two insets below the
        // background's.
        _scrollView.SetFrame(
            arrows.Left.Right + (gutter / 4),
            ScreenHelper.BottomPadding - inset,
            arrows.Right.Left - arrows.Left.Right - (gutter / 2),
            _backgroundImg.Top - inset - ScreenHelper.BottomPadding
        );
        // Cells are square and follow the list's height, so the frame has to be set before.
        _scrollView.CellSize = new Vector2(_scrollView.Height - 16.ScaleHiDpi());
        _zeroFriendsLbl.SetFrame(
            _scrollView.Left + gutter,
            _scrollView.Bottom,
            _scrollView.Width - (2 * gutter),
            _scrollView.Height
        );
    }

    private void Toggle(UIView trigger)
    {
        // Flipped before the callback, so that an owner that answers with UpdateToggleState finds
        // the state already in place and no closing to handle.
        _toggleSliderBtn.Toggled = !IsOpen;
        Log.InfoFormat("Social bar toggled. Show: {0}. Triggered by: {1}", IsOpen, trigger.Name);
        _onToggleCallback.SafeInvoke(IsOpen);
        if (!IsOpen && _selectedTab == FriendType.RIVAL)
        {
            MarkRivalsRead();
        }
    }

    private void OnTabClick(UIView tab)
    {
        // On an open bar a tab click only changes the selection; on a closed one it opens the bar
        // as well.
        if (!IsOpen)
        {
            Toggle(tab);
        }
    }

    private void OnTabChanged(UIView tab)
    {
        // Read before the field is overwritten, as it is the only trace of the tab being left.
        var leavesRivals = _selectedTab == FriendType.RIVAL;
        // A tab whose tag is not a friend type keeps the current selection.
        _selectedTab = tab.Tag as FriendType? ?? _selectedTab;
        Log.InfoFormat("Tab changed: {0}", _selectedTab);
        RefreshSelectedTab(scrollToBegining: true);
        if (IsOpen && _selectedTab == FriendType.RIVAL)
        {
            Log.Debug("Resets rivals total ui");
            // Only the tab's badge goes; the counts stay, so the portraits still show which rivals
            // have new acts. On a closed bar neither branch runs and the badge remains.
            RefreshNotifications(0);
        }
        else if (IsOpen && leavesRivals)
        {
            MarkRivalsRead();
        }
    }

    private void MarkRivalsRead()
    {
        Log.Debug("Resets rivals noti");
        // The counts have to be cleared before the portraits are refilled, since Fill reads them.
        _notificationsData.ResetAll();
        RefreshNotifications(0);
        RefreshPortraits();
    }

    private void RefreshNotifications(int totalUnread)
    {
        // With nothing unread the badge leaves with its last number still on it, rather than
        // turning to 0 on the way out.
        if (totalUnread < 1)
        {
            _newAttacksImg.AnimateOut();
            return;
        }

        _newAttacksImg.Text = totalUnread.ToString("N0", CultureInfo.CurrentCulture);
        _newAttacksImg.AnimateIn();
    }
}
