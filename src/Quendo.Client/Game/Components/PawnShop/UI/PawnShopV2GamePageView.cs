/*
 * Works out the list of items anew at each read of CategoryItems, from the catalogue, the user's
 * stock and crafts, the selected tab and the checkbox. The grid asks NumberOfItems and
 * CellForIndex, which both index into that list, so a change of any of these inputs has to be
 * followed by RefreshSelectedTab. A tab change arrives through OnCategorySelected, which stores
 * the category before it refreshes. Cards hand a craft back to CraftItem, which checks for room
 * and raises an event. OnScreen does the first scroll and starts the smoke of the cards.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>
/// The pawn shop's workshop: for one item category a strip of the items that the user can craft from the tier below,
/// the running crafts first, and on request every recipe of the category.
/// </summary>
public sealed partial class PawnShopV2GamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        ITargetSource,
        IScreenHandler
{
    private const float CellWidth = 112;
    private const float CellHeight = 173;
    /// <summary>
    /// Not an upper limit: up to this height a cell may fill the whole strip, and beyond it the
    /// gutters are kept free. See Layout.
    /// </summary>
    private const float TallestCell = 215;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PawnShopV2GamePageView));

    /// <summary>The sort key of the items whose source is not held sits above every craft's end time.</summary>
    private static readonly long LatestTime = DateTime.MaxValue.ToUnixTimestampMilliseconds();

    /// <summary>
    /// The order here is the order of the tabs. A category that is missing here has no tab, so
    /// SelectTab logs a warning for it and leaves the selection alone.
    /// </summary>
    private static readonly (string Name, LocalAsset Icon, ItemCategory Category)[] TabTable =
    [
        ("Physical", GeneralSprite.ItmPhysical, ItemCategory.Improve),
        ("Mental", GeneralSprite.ItemMental, ItemCategory.Mental),
        ("Defend", GeneralSprite.ItmDefend, ItemCategory.Defend),
    ];

    private readonly UIToggleGroup _tabs;
    private readonly UIGridView _scrollView;
    private readonly UICheckbox _showAllChbx;
    private readonly UILabel _noItemsLbl;
    /// <summary>
    /// One instance is handed to each card, and RefreshSelectedTab gives it the names of the items
    /// shown.
    /// </summary>
    private readonly SharedCaptionSize _titles = new();
    private ItemCategory _selectedTab = ItemCategory.Improve;
    /// <summary>
    /// Turned off by a target search for a card, so that OnScreen doesn't scroll away from the card
    /// found.
    /// </summary>
    private bool _scrollOnScreen = true;
    /// <summary>
    /// Lets CellForIndex start the smoke of cards created after OnScreen has run.
    /// </summary>
    private bool _onScreen;

    public override IEnumerable<UIView> KeptInSight => [.. base.KeptInSight, _showAllChbx];

    public PawnShopV2GamePageView(string name)
        : base(name, FacilityType.ITEMS, showBackground: true, showTopBackground: true)
    {
        _tabs = Add(
            new UIToggleGroup(
                "Tabs",
                [.. TabTable.Select(tab => new ShopCategoryTabView(tab.Name, tab.Icon, tab.Category))]
            )
            {
                AllowSwitchOff = false,
                AdjustChildrenWidth = true,
                SelectionChanged = OnCategorySelected,
            }
        );
        _showAllChbx = Add(
            new UICheckbox("FriendOnly", UIDefaults.HeaderFont, Strings.Instance["SHOW_ALL_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _showAllChbx.ValueChanged.AddListener(OnShowAllChanged);
        _noItemsLbl = Add(
            new UILabel("NoItems", UIDefaults.BodyFont, Strings.Instance["NO_CRAFTING_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE5_SIZE,
                FontStyle = FontStyle.Bold,
                Active = false,
            }
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                CellSize = new Vector2(CellWidth, CellHeight).ScaleHiDpi(),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
    }

    /// <summary>The category whose items are shown.</summary>
    public ItemCategory SelectedTab => _selectedTab;

    /// <summary>The items of the selected tab as they are shown, worked out anew with the user's current stock.</summary>
    public IEnumerable<Item> CategoryItems
    {
        get
        {
            // Without a catalogue the list is empty. A running craft keeps its item visible even
            // when the source is used up. The query is lazy: tab and checkbox are read here, but
            // stock and crafts only when the result is enumerated.
            var craftable = TycoonHelper.GetItemsData()?.GetCraftableItemsForCategory(_selectedTab) ?? [];
            var showAll = _showAllChbx.IsChecked;
            return craftable
                .Where(item => showAll || CraftingRecipe.CraftingOf(item) is not null || HeldSource(item) > 0)
                .OrderBy(SortKey);
        }
    }

    public override void Update(TycoonData tyd) => Update(tyd, scrollToBegining: false);

    public void Update(TycoonData tyd, bool scrollToBegining)
    {
        base.Update(tyd);
        RefreshSelectedTab(scrollToBegining);
    }

    public void SelectTab(ItemCategory tab)
    {
        Log.InfoFormat("Selects tab: {0}", tab);
        if (FindTab(tab) is not { } view)
        {
            Log.WarnFormat("Couldn't find given tab {0}. Cancels tab select", tab);
            return;
        }

        // Selecting the current tab again does nothing. The category itself is not stored here but
        // in OnCategorySelected, the group's handler.
        if (_tabs.SelectedView != view)
        {
            _tabs.Select(view);
        }
    }

    public void RefreshSelectedTab(bool scrollToBegining)
    {
        _noItemsLbl.Active = !CategoryItems.Any();
        // Set before the grid is refreshed, so that cards filled by the refresh find the names of
        // the whole row.
        _titles.Texts = [.. CategoryItems.Select(item => item.Name)];
        SetNeedsLayout();
        _scrollView.RefreshUI(scrollToBegining);
    }

    /// <summary>
    /// Aims at the second item and keeps the index in range: 5 items give 1, a single item gives 0,
    /// and an empty list gives max(0, -1) = 0.
    /// </summary>
    public void ScrollToSelectedItem(bool animated) =>
        _scrollView.ScrollToItem(
            Math.Max(0, Math.Min(NumberOfItems() - 1, 1)),
            animated,
            UIGridView.ScrollToAlignment.End
        );

    /// <summary>
    /// A null index means the first item; an index outside the list gives null.
    /// </summary>
    public Item? GetSelectedItem(int? index) => CategoryItems.ElementAtOrDefault(index ?? 0);

    public void CraftItem(Item item, ItemComposite fromItem)
    {
        if (TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // A missing item set counts as no room and shows the same error, whereas a missing user
        // ends the method silently above.
        if (me.ItemSet?.CanCraftMoreItems() != true)
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["MAX_CRAFTING_REACHED_ERROR_STR"]);
            return;
        }

        Context.Invoke(this, new CraftItemEventArgs(me.Id, item, fromItem));
    }

    public int NumberOfItems() => CategoryItems.Count();

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<ShopItemV2CardView>();
        var created = card is null;
        card ??= new ShopItemV2CardView($"ItemCard{index}", CraftItem) { RowTitle = _titles };
        // Rewritten at each use because cards are recycled; FindCard relies on it. The number in
        // the card's name stays that of its creation.
        card.Tag = index;
        if (GetSelectedItem(index) is { } item)
        {
            card.Update(item);
        }

        if (created && _onScreen)
        {
            card.AnimateSmoke();
        }

        return card;
    }

    public void OnScreen()
    {
        // Set before the scroll, so that cards created by it already start their smoke in
        // CellForIndex.
        _onScreen = true;
        if (_scrollOnScreen)
        {
            ScrollToSelectedItem(animated: false);
        }

        foreach (var card in _scrollView.Content.Children.OfType<ShopItemV2CardView>())
        {
            card.AnimateSmoke();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var band = TopStrip;
        _tabs.Size = new Vector2(125.ScaleHiDpi(), band.Height);
        _tabs.CenterAcross(Width, band.Y - 5.ScaleHiDpi());
        _tabs.PerformLayout();
        var boxHeight = 20.ScaleHiDpi();
        _showAllChbx.Size = new Vector2(_showAllChbx.WidthForOneLine(boxHeight, 75.ScaleHiDpi()), boxHeight);
        // Keeps the right edge 10 units from the page's edge and centres the box on the height of
        // the tabs, so the tabs must be placed first.
        _showAllChbx.LocalPosition = new Vector2(
            Width - 10.ScaleHiDpi() - _showAllChbx.Width,
            _tabs.Bottom + ((_tabs.Height - _showAllChbx.Height) / 2)
        );
        _showAllChbx.PerformLayout();
        var labelWidth = Width - (2 * gutter);
        var labelHeight = _noItemsLbl.GetPreferredHeight(new Vector2(labelWidth, band.Y)).Y;
        _noItemsLbl.SetFrame(gutter, 23.ScaleHiDpi() + ((band.Y - labelHeight) / 2), labelWidth, labelHeight);
        _scrollView.SetFrame(0, 0, Width, Math.Max(0, band.Y));
        // With a gutter of 10, a strip of 200 gives a cell of 200, one of 230 gives 215, and one
        // of 300 gives 280.
        var cellHeight = Math.Max(
            _scrollView.Height - (2 * gutter),
            Math.Min(TallestCell.ScaleHiDpi(), _scrollView.Height)
        );
        _scrollView.CellSize = new Vector2(CellWidth.ScaleHiDpi(), cellHeight);
        _scrollView.PerformLayout();
    }

    private static int HeldSource(Item item) => CraftingRecipe.HeldSource(item).ItemsCount;

    /// <summary>Running crafts by their end, then held sources by tier and stock, then the rest by tier.</summary>
    private static long SortKey(Item item)
    {
        if (CraftingRecipe.CraftingOf(item) is { } crafting)
        {
            return crafting.EndTime;
        }

        var held = HeldSource(item);
        // Higher tiers come first, then larger stocks: tier 4 with 1 held subtracts 4010 and
        // precedes tier 3 with 5 held, which subtracts 3050. Tier decides as long as stocks differ
        // by less than 100. Items without a source follow with the lowest tier first.
        return held > 0 ? LatestTime - (1000L * item.Tier) - (10L * held) : LatestTime + item.Tier;
    }

    private ShopCategoryTabView? FindTab(ItemCategory category) =>
        _tabs.Children.OfType<ShopCategoryTabView>().FirstOrDefault(tab => tab.ItemCategory == category);

    private void OnCategorySelected(UIView view)
    {
        if (view is ShopCategoryTabView tab)
        {
            Log.InfoFormat("Tab selected: {0}", tab.ItemCategory);
            _selectedTab = tab.ItemCategory;
            RefreshSelectedTab(scrollToBegining: false);
        }
    }

    /// <summary>
    /// The argument isn't needed, as CategoryItems reads the checkbox itself.
    /// </summary>
    private void OnShowAllChanged(bool isChecked) => RefreshSelectedTab(scrollToBegining: false);
}
