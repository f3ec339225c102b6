/*
 * Runs the toolbox: a row of category tabs above a strip of item cells that scrolls sideways.
 * Update stores the player's data and refreshes the selected tab; choosing a tab refreshes it too.
 * A refresh takes the tab's items into _currentCategoryItems and then lays out the bar, since the
 * arrows, the strip's width and the cells depend on that list. The grid reads the same list
 * through the data source methods. Cells report taps back here, where they open a balloon or go to
 * ItemDoubleClick.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The toolbox: the player's items in one tab for each kind, to be dragged or tapped.</summary>
public sealed class ItemsBarV2View : ItemsBarBaseView, IUIGridViewDataSource, ITargetSource
{
    private const float TabHeight = 20;

    /// <summary>
    /// Every target of the toolbox lies above it, the far ones at a shallow slant from an item at the other end: a drag
    /// up to the far corner of the pitch carries the item, and only a nearly level one scrolls the strip.
    /// </summary>
    private const float ScrollsWhenAlongTimesAcross = 6;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ItemsBarV2View));

    private readonly UIImage _backgroundImg;
    /// <summary>
    /// Filled by CreateTab while the constructor builds the toggle group, with one entry for each
    /// of the seven tabs in ItemsBarTab.All.
    /// </summary>
    private readonly Dictionary<ItemCategory, UIIconTab> _tabsByCategory = [];
    private readonly UIToggleGroup _tabs;
    private readonly UIGridView _scrollView;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private readonly UILabel _zeroItemsLbl;
    /// <summary>
    /// The grid's indices point into this array. A refresh replaces it whole, and must lay out the
    /// bar afterwards.
    /// </summary>
    private ItemComposite[] _currentCategoryItems = [];
    private ItemCategory _selectedTab = ItemCategory.Improve;
    /// <summary>
    /// Null until the first Update; until then a tab can be selected but nothing is listed.
    /// </summary>
    private TycoonData? _tycoonData;

    public ItemsBarV2View(string name)
        : base(name)
    {
        _backgroundImg = Add(HudParts.CreateBarBackground());
        _tabs = Add(
            new UIToggleGroup("Tabs", [.. ItemsBarTab.All.Select(CreateTab)])
            {
                Padding = 1.ScaleHiDpi(),
                AllowSwitchOff = false,
                SelectionChanged = OnTabSelected,
            }
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(2, 0).ScaleHiDpi(),
            }
        );
        (_prevBtn, _nextBtn) = HudParts.AddScrollArrows(this, _scrollView);
        _zeroItemsLbl = Add(
            new UILabel("NoItems", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE, BestFit = true }
        );
    }

    public override Action<Item>? ItemDoubleClick { get; set; }

    /// <summary>Setting it leaves the marks of new items alone. Before the first update it takes effect with that.</summary>
    public override ItemCategory SelectedTab
    {
        get => _selectedTab;
        set
        {
            // Of throws for a category without a tab, such as Special, before anything changes.
            // The field is set ahead of the group's selection so that OnTabSelected finds the old
            // and new tab equal and clears no marks.
            _selectedTab = ItemsBarTab.Of(value).Category;
            _tabs.Select(_tabsByCategory[value]);
        }
    }

    public override void Update(TycoonData tyd)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        foreach (var (category, tab) in _tabsByCategory)
        {
            tab.ToggleNotification(tyd.Tycoon.ItemSet?.NewItems.ContainsKey(category) ?? false);
        }

        // Data can be updated while the player is browsing, so this leaves out the extra grid
        // refresh that a change of tab makes.
        RefreshSelectedTab(scrollToBegining: false);
    }

    int IUIGridViewDataSource.NumberOfItems() => _currentCategoryItems.Length;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused cell keeps the name of the index it was created for, whatever item it shows
        // now.
        var cell = grid.DequeueReusableCell<ItemBarView>() ?? CreateCell(index);
        cell.Update(_currentCategoryItems[index]);
        return cell;
    }

    /// <summary>
    /// The two item targets overwrite the view even with null when no cell is found. Looking for a
    /// specific item also scrolls the strip.
    /// </summary>
    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View = context.Target switch
        {
            ActionTrackingTarget.ItemsBarFirstItem => _scrollView.VisibleCells.FirstOrDefault(),
            ActionTrackingTarget.ItemsBarSpecificItem => RevealItem((context.Alert as ActionTrackingAlert)?.Param),
            _ => context.View,
        };

    protected override void Layout()
    {
        var (gutter, padding) = (UIDefaults.GUTTER_SCALED, ScreenHelper.BottomPadding);
        // With a height of 100 units and no bottom padding, the background reaches 80, the tabs 79
        // to 99 and the cells 4 to 69. Bottom padding raises the foot of the cells and shrinks
        // them by as much, so their top stays put.
        _backgroundImg.SetFrame(0, 0, Width, Height - TabHeight.ScaleHiDpi());
        _tabs.SetFrame(
            gutter,
            _backgroundImg.Top - 1.ScaleHiDpi(),
            Math.Min(360.ScaleHiDpi(), Width - (2 * gutter)),
            TabHeight.ScaleHiDpi()
        );
        LayoutTabs();

        var (bottom, side) = (4.ScaleHiDpi() + padding, _backgroundImg.Top - 15.ScaleHiDpi() - padding);
        // Counts the whole square cells across and keeps one in reserve, as the spacing isn't
        // counted. With 400 units of room and cells of 65, six fit and fitting is 5, so the arrows
        // appear from the sixth item on.
        var fitting = Math.Max(MathF.Floor((Width - (2 * gutter)) / side) - 1, 1);
        _prevBtn.Active = _nextBtn.Active = _currentCategoryItems.Length > fitting;
        var arrows = HudParts.PlaceScrollArrows(
            _prevBtn,
            _nextBtn,
            Width,
            (_backgroundImg.Height / 2) - 4.ScaleHiDpi()
        );
        // PlaceScrollArrows answers by side, not by direction, so this holds in either reading
        // order. Without arrows the strip is two gutters narrower than the bar, the same width as
        // fitting is counted from.
        var (left, right) = _prevBtn.Active
            ? (arrows.Left.Right + (gutter / 2), arrows.Right.Left - (gutter / 2))
            : (1.5f * gutter, Width - (gutter / 2));
        _scrollView.SetFrame(left, bottom, right - left, side);
        _scrollView.CellSize = new Vector2(side);
        _zeroItemsLbl.SetFrame(gutter, bottom, Width - (2 * gutter), side);
        base.Layout();
    }

    /// <summary>
    /// Gives the chosen tab the room that its title needs beside the icon, and shares the rest among the others. Equal
    /// tabs would shrink a long title past reading.
    /// </summary>
    private void LayoutTabs()
    {
        // Reads the group's size, so its frame must be set first. At 360 units wide with paddings
        // of 1, seven tabs share 354. A title that needs 120 gets it and the other six get 39
        // each; the chosen tab stays between an equal share, about 50.6, and half, 177.
        var (count, height) = (_tabsByCategory.Count, _tabs.Height);
        var room = _tabs.Width - (_tabs.Padding * (count - 1));
        var chosen = _tabsByCategory[_selectedTab];
        var chosenWidth = Math.Clamp(chosen.WidthForTitle(height), room / count, room / 2);
        var otherWidth = (room - chosenWidth) / (count - 1);
        // The tabs' widths change with the selection even when the group's own frame does not, so
        // the group is told to place them again.
        _tabs.SetNeedsLayout();
        foreach (var tab in _tabsByCategory.Values)
        {
            tab.Size = new Vector2(tab == chosen ? chosenWidth : otherWidth, height);
        }
    }

    /// <summary>
    /// Registers the tab under its category as it is made. OnTabSelected reads the category back
    /// from Tag.
    /// </summary>
    private UIIconTab CreateTab(ItemsBarTab tab) =>
        _tabsByCategory[tab.Category] = new(tab.Name, tab.Icon, UIDefaults.BodyFont, Strings.Instance[tab.TitleKey])
        {
            Tag = tab.Category,
            TitleBesideIcon = true,
        };

    private ItemBarView CreateCell(int index)
    {
        var cell = new ItemBarView($"Item{index}");
        // Must come before the next line, which relies on the cell having its
        // DragAndDropBehaviour.
        UIDragAndDropHandler.HandleDrag(this, cell);
        cell.SceneObject.GetComponent<DragAndDropBehaviour>()!.AlongListRatio = ScrollsWhenAlongTimesAcross;
        // The handlers hold the cell and read its item when tapped, so they stay right after the
        // cell is reused.
        cell.Click.AddListener(() => OnItemClick(cell));
        cell.DoubleClick.AddListener(() => OnItemDoubleClick(cell));
        return cell;
    }

    private void RefreshSelectedTab(bool scrollToBegining)
    {
        if (_tycoonData?.Tycoon is not { } tycoon)
        {
            return;
        }

        var tab = ItemsBarTab.Of(_selectedTab);
        // Has to be set before PerformLayout, which decides on the arrows from its length.
        _currentCategoryItems = tab.GetItems(tycoon.ItemSet);
        (_zeroItemsLbl.Active, _zeroItemsLbl.Text) = (
            _currentCategoryItems.Length == 0,
            tab.GetEmptyText(tycoon.Level)
        );

        // The arrows come and go with the number of items, and change the list's width. Laying it out fills it anew.
        PerformLayout();
        if (scrollToBegining)
        {
            _scrollView.RefreshUI();
        }
    }

    private void OnTabSelected(UIView tab)
    {
        // Remembered because marks are cleared for the tab being left, not the one being opened:
        // going from Improve to Defend clears Improve, while the new items in Defend stay marked
        // as long as the player looks at them.
        var left = _selectedTab;
        _selectedTab = tab.Tag as ItemCategory? ?? left;
        Log.InfoFormat("Items category selected: {0}", _selectedTab);
        // The tab widths follow the selection even before the first Update, when the refresh below
        // returns without laying out.
        SetNeedsLayout();
        RefreshSelectedTab(scrollToBegining: true);
        if (left != _selectedTab)
        {
            _tabsByCategory[left].ToggleNotification(false);
            _tycoonData?.Tycoon.ItemSet?.ClearNewItems(left);
        }
    }

    /// <summary>Scrolls to an item of the selected tab and answers its cell.</summary>
    private UIView? RevealItem(string? itemTypeId)
    {
        // A missing or non-numeric id gives -1, and so does an item that isn't in the selected
        // tab, as this doesn't switch tabs.
        var index = int.TryParse(itemTypeId, NumberStyles.Any, CultureInfo.InvariantCulture, out var id)
            ? Array.FindLastIndex(_currentCategoryItems, held => held.ItemTypeId == id)
            : -1;
        if (index < 0)
        {
            return null;
        }

        // Jumps without animation and refreshes the grid at that position, so that the cell can be
        // fetched straight away.
        _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
        _scrollView.RefreshUI(scrollToBegining: false);
        return _scrollView.TryGetChild(index);
    }

    private void OnItemClick(ItemBarView cell)
    {
        if (cell.Item is not { } item)
        {
            return;
        }

        Log.InfoFormat("Item click: {0}", item.Id);
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // Boosters skip the balloon and go straight to the details.
        if (TycoonHelper.IsBoosterItem(item))
        {
            ItemDoubleClick.SafeInvoke(item);
            return;
        }

        // The action button starts a drag without a press on the cell; the info button takes the
        // same path as a double click.
        var balloon = new ItemActionsPopup(
            "ItemActions",
            item,
            () => UIDragAndDropHandler.StartManualDrag(cell),
            () => OnItemDoubleClick(cell)
        );
        balloon.UpdateTarget(cell);
        UIHelper.PushFormUnsafe(balloon, animated: false);
    }

    private void OnItemDoubleClick(ItemBarView cell)
    {
        if (cell.Item is { } item)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
            ItemDoubleClick.SafeInvoke(item);
        }
    }
}
