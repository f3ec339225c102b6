/*
 * Shows a list of syndicates in a grid for which the page itself is the data source. Either
 * opening Update sets the buttons, resets the list to its type and applies the first data; each
 * change of data then refreshes the grid, which calls back into CellForIndex for its cells. Grid
 * indexes differ from list places by one when a load-more cell stands at the top. Reset has to
 * come before data of another type, and it also drops the loading flags and shows or hides the
 * type column.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// Syndicates found by a search, page after page, or a stretch of the syndicate ranking; a tap opens a syndicate, and a
/// player without one may found his own.
/// </summary>
public sealed partial class SyndicateListGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const int Up = -1;
    private const int Down = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateListGamePageView));

    /// <summary>The columns in their order, with their widths in design units before the spare width.</summary>
    private static readonly (string Name, string Key, float Width)[] Columns =
    [
        ("RankHeader", "RANKING_RANK_STR", 31),
        ("NameHeader", "SYN_NAME_TITLE_STR", 130),
        ("MembersHeader", "SYN_MEMBERS_TITLE_STR", 50),
        ("TypeHeader", "SYN_TYPE_TITLE_STR", 71),
        ("LocationHeader", "SYN_LOCATION_TITLE_STR", 105),
        ("ScoreHeader", "SYN_SCORE_TITLE_STR", 45),
    ];

    /// <summary>
    /// Index into both Columns and _heads; it has to follow when the order of the columns changes.
    /// </summary>
    private const int TypeColumn = 3;

    private readonly SyndicateList _syndicateList = new();
    private readonly UIStretchableButton _topBtn;
    private readonly UIStretchableButton _searchBtn;
    private readonly UIStretchableButton _createBtn;
    private readonly UILabel _unlockLbl;
    private readonly UILabel _joinLbl;
    private readonly UIView _headerPnl;
    private readonly UILabel[] _heads;
    private readonly UIGridView _scrollView;
    private readonly UILabel _emptyLbl;
    /// <summary>
    /// This flag and the next mark a running load in their direction. They block a second request
    /// and make the load-more cell show as loading.
    /// </summary>
    private bool _isLoadingPrevPage;
    private bool _isLoadingNextPage;
    /// <summary>
    /// Id of the syndicate whose ranking was opened, or null if the page was opened with a search.
    /// Rows are compared with it, and ranking requests send it.
    /// </summary>
    private string? _syndicateInfoId;
    /// <summary>
    /// Grid index at which CellForIndex last met that syndicate; 0 while it has not been met.
    /// </summary>
    private int _tycoonsSyndicateIndex;
    private bool _isOnScreen;

    public SyndicateListGamePageView(string name)
        : base(name, FacilityType.SYNDICATE, showBackground: true, showTopBackground: true)
    {
        _topBtn = Add(ViewParts.CreateBlueButton("Top", "RANKING_TOP_STR", OnTopClick));
        _searchBtn = Add(ViewParts.CreateBlueButton("Search", "SYN_LIST_SEARCH_STR", OnSearchClick));
        _createBtn = Add(ViewParts.CreateBlueButton("Create", "SYN_CREATE_STR", OnCreateClick));
        _unlockLbl = Add(
            new UILabel(
                "Unlock",
                UIDefaults.BodyFont,
                Strings.Instance["SYN_LIST_CREATE_UNLOCK_STR"].FormatSafe(Rules.CreateLevel)
            )
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
            }
        );
        _joinLbl = Add(
            new UILabel("Join", UIDefaults.BodyFont, Strings.Instance["SYN_LIST_JOIN_DESC_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.GoldTextColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _headerPnl = Add(new UIView("HeaderPanel"));
        // The heads have the same order as Columns, and LayoutHeads relies on that to find each
        // one's width.
        _heads = [.. Columns.Select(column => _headerPnl.Add(CreateHead(column.Name, column.Key)))];
        // The name column is the one that is not centred.
        _heads[1].Alignment = UIDefaults.MiddleLeft;
        // The cell size is a first value from the screen width; Layout replaces it with the page's
        // own width.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
                DataSource = this,
            }
        );
        _emptyLbl = Add(
            new UILabel("Empty", UIDefaults.HeaderFont, Strings.Instance["SYN_LIST_EMPTY_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE3_SIZE,
                Active = false,
            }
        );
    }

    private static StartupSyndicateData Rules => TycoonHelper.Startup.SyndicateData;

    /// <summary>
    /// The selected tycoon, or the player's own when none is selected.
    /// </summary>
    private static string SelectedId => (TycoonHelper.Selected() ?? TycoonHelper.MyTycoon).Id;

    private bool ShowsType => _heads[TypeColumn].Active;

    /// <summary>Opens the page with the first page of a search that has no criteria.</summary>
    public void Update(TycoonData tyd, SyndicateSearchResult searchResult)
    {
        ArgChecker.AssertArgNotNull(searchResult);
        Update(tyd);
        // Switches the list to the search type first, as it refuses search results while it holds
        // rankings.
        Reset(SyndicateList.SyndicateListType.Search);
        UpdateSearchResult(searchResult);
    }

    /// <summary>Opens the page with the ranking around a syndicate, whose row is highlighted.</summary>
    public void Update(string syndicateInfoId, SyndicateRankingItem[]? rankings)
    {
        ArgChecker.AssertArgNotNullOrEmpty(syndicateInfoId);
        Log.Info("Update page with data");
        // Set before the rankings are applied, because the refresh builds rows that compare their
        // id with it.
        _syndicateInfoId = syndicateInfoId;
        Update(null!);
        Reset(SyndicateList.SyndicateListType.Rankings);
        UpdateRankings(rankings, scrollToBegining: true);
    }

    /// <summary>A member looks at the ranking; a player without a syndicate may found one once his level allows.</summary>
    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        // The buttons depend on the player himself and not on the argument, which is null when a
        // ranking is opened.
        var me = TycoonHelper.Me();
        if (me is { IsInSyndicate: true, Syndicate: not null })
        {
            _topBtn.Active = true;
            _createBtn.Active = _unlockLbl.Active = _joinLbl.Active = false;
            return;
        }

        _topBtn.Active = false;
        _createBtn.Active = _joinLbl.Active = true;
        // Without a player the level counts as 0. With a required level of 10, level 9 is locked
        // and level 10 is not.
        var locked = (me?.Level ?? 0) < Rules.CreateLevel;
        _createBtn.Enabled = !locked;
        _unlockLbl.Active = locked;
        _joinLbl.Text = Strings.Instance[locked ? "SYN_LIST_JOIN_DESC_STR" : "SYN_LIST_CREATE_DESC_STR"];
    }

    /// <summary>
    /// Up to two load-more cells come on top of the rows: 20 rows with pages on both sides make 22.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() =>
        _syndicateList.Items.Count + (_syndicateList.HasPreviousPage ? 1 : 0) + (_syndicateList.HasNextPage ? 1 : 0);

    /// <summary>
    /// Maps a grid index to a cell. With positions 41 to 60 and pages on both sides, index 0 loads
    /// upwards, index 1 is position 41, index 20 is position 60 and index 21 loads downwards.
    /// </summary>
    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var list = _syndicateList;
        if (index == 0 && list.HasPreviousPage)
        {
            return LoadMoreCell(grid, index, Up, _isLoadingPrevPage, plateIndex: -1);
        }

        var i = list.HasPreviousPage ? index - 1 : index;
        if (list.HasNextPage && i == list.Items.Count)
        {
            return LoadMoreCell(grid, index, Down, _isLoadingNextPage, plateIndex: i);
        }

        // Search keys start at 0, so there the key equals i; in a ranking it is the first position
        // plus i. An empty list does not get here: it has no previous page, and its only possible
        // cell is the load-more cell above.
        var key = list.Items.Keys.First() + i;

        // The server's pages hold consecutive places; a missing one shows as an empty row.
        if (!list.Items.TryGetValue(key, out var syndicate))
        {
            var gap = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView("Gap" + index);
            gap.Update(i % 2 == 0);
            return gap;
        }

        var row = grid.DequeueReusableCell<SyndicateListItemView>();
        if (row is null)
        {
            row = new SyndicateListItemView("Syndicate" + index, _heads);
            var created = row;
            // Attached once, when the row is created, and not on reuse, as handlers would
            // otherwise pile up. The handler reads the tag at the click, so it finds the syndicate
            // that the row shows then.
            created.Click.AddListener(() => OnSyndicateClick(created));
        }

        row.Tag = syndicate;
        // A member may open any syndicate; a player without one only those that he can join.
        var enabled = TycoonHelper.Me() is { IsInSyndicate: true } || syndicate.CanJoin;
        // Search keys are mere arrival order, so -1 is passed to say that there is no position.
        var position = list.IsRankingsList ? key : -1;
        row.Update(i, _syndicateInfoId, syndicate, position, enabled, ShowsType);
        // Without the null test, rows that have no ranking id would match a page that was opened
        // without one.
        if (syndicate.InfoId is not null && syndicate.InfoId == _syndicateInfoId)
        {
            _tycoonsSyndicateIndex = index;
        }

        return row;
    }

    void IScreenHandler.OnScreen()
    {
        _isOnScreen = true;
        // Zero needs no scrolling in either case: the syndicate was not met, or it already stands
        // at the top.
        if (_tycoonsSyndicateIndex != 0)
        {
            _scrollView.ScrollToItem(_tycoonsSyndicateIndex, animated: false, UIGridView.ScrollToAlignment.Begining);
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    /// <summary>
    /// Clears the loading flags itself, because the replies to running loads will find a new
    /// Version and be ignored, and so would never clear them.
    /// </summary>
    private void Reset(SyndicateList.SyndicateListType type)
    {
        Log.Info("Reset syndicate list");
        (_isLoadingPrevPage, _isLoadingNextPage) = (false, false);
        _syndicateList.Reset(type);
        var showType = type == SyndicateList.SyndicateListType.Search;
        if (_heads[TypeColumn].Active != showType)
        {
            _heads[TypeColumn].Active = showType;

            // A page that is not on screen yet is laid out when it comes.
            if (_isOnScreen)
            {
                // Done at once so that the heads have their new frames before the caller refreshes
                // the grid.
                PerformLayout();
            }
            else
            {
                SetNeedsLayout();
            }
        }
    }

    private void UpdateSearchResult(SyndicateSearchResult searchResult)
    {
        ArgChecker.AssertArgNotNull(searchResult);
        _syndicateList.Update(searchResult);
        (_isLoadingPrevPage, _isLoadingNextPage) = (false, false);
        // A first page starts at the top; later pages keep the scroll position.
        _scrollView.RefreshUI(scrollToBegining: searchResult.Page == 0);
        ShowEmptyState();
    }

    private void UpdateRankings(SyndicateRankingItem[]? rankings, bool scrollToBegining)
    {
        _syndicateList.Update(rankings);
        _scrollView.RefreshUI(scrollToBegining);
        ShowEmptyState();
    }

    /// <summary>
    /// Either the text or the header and grid are visible. With no rows the grid's load-more cells
    /// are hidden as well.
    /// </summary>
    private void ShowEmptyState()
    {
        var empty = _syndicateList.Items.Count == 0;
        _emptyLbl.Active = empty;
        _headerPnl.Active = _scrollView.Active = !empty;
    }

    private LoadMoreItemView LoadMoreCell(UIGridView grid, int index, int direction, bool loading, int plateIndex)
    {
        var cell = grid.DequeueReusableCell<LoadMoreItemView>();
        if (cell is null)
        {
            cell = new LoadMoreItemView("LoadMore" + index);
            var created = cell;
            created.Click.AddListener(() => OnLoadMoreClick(created));
        }

        // Set on every use, since a reused cell may have served the other direction before.
        cell.Tag = direction;
        cell.Update(plateIndex, loading);
        return cell;
    }

    private void OnSyndicateClick(UIView cell)
    {
        // The tag holds the syndicate that CellForIndex stored last; any other tag, or none, makes
        // the click do nothing.
        if (cell.Tag is not SyndicateSearchInfo syndicate)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Log.InfoFormat("Syndicate click: {0}", syndicate.Id);
        Context.Invoke(this, new ShowSyndicateEventArgs(syndicate));
    }

    private static UILabel CreateHead(string name, string key) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE,
        };
}
