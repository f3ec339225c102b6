/*
 * Shows a paged ranking in a grid whose cells are the loaded rows plus a load-more cell at an end
 * where more can be fetched. All tycoons and friends have a list each, and _currentList points to
 * the one shown. Update starts over with the rows it is given; later taps fetch more into the
 * lists, after which the grid is refreshed from NumberOfItems and CellForIndex. These two must
 * agree on the load-more cells, since an index past the rows is taken for the lower one.
 */
namespace Quendo.QRV.Components.Profile.UI;

/// <summary>
/// The ranking of tycoons by a category, among all or among friends, loaded in stretches above and below the first.
/// </summary>
public sealed partial class RankingGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const int Up = -1;
    private const int Down = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RankingGamePageView));

    /// <summary>
    /// The order matters: the heads are created from this array, and LayoutHeads matches each head
    /// to its width by index. The widths are unscaled.
    /// </summary>
    private static readonly (string Name, string Key, float Width)[] Columns =
    [
        ("RankHeader", "RANKING_RANK_STR", 60),
        ("ClubHeader", "RANKING_CLUB_STR", 140),
        ("TycoonHeader", "RANKING_TYCOON_STR", 140),
        ("ScoreHeader", "RANKING_SCORE_STR", 100),
    ];

    private readonly UIButton _changeCategoryBtn;
    private readonly UITextBox _categoryTbx;
    private readonly UICheckbox _friendsOnlyChbx;
    private readonly UIStretchableButton _topBtn;
    private readonly UIView _headerPnl;
    private readonly UILabel[] _heads;
    private readonly UIGridView _scrollView;
    private readonly TycoonsList _allTycoonsList = new();
    private readonly TycoonsList _friendTycoonsList = new();
    /// <summary>
    /// Points to one of the two lists above and is switched in OnFriendsOnlyChanged; paging and
    /// friends replies compare it with their own list to spot a late answer.
    /// </summary>
    private TycoonsList _currentList;
    /// <summary>
    /// Set while a page above is on its way, which blocks a second request and shows the upper cell
    /// as loading; the next flag does the same below.
    /// </summary>
    private bool _isLoadingPrevPage;
    private bool _isLoadingNextPage;

    public RankingGamePageView(string name)
        : base(name, facilityType: 0, showBackground: true, showTopBackground: true)
    {
        _currentList = _allTycoonsList;
        Title = Strings.Instance["RANKING_TITLE_STR"];
        _changeCategoryBtn = Add(
            new UIButton("ChangeCategory", GeneralSprite.FilterIcon, Assets.BlueSmallButton)
            {
                Padding = new Padding(3, 3, 3, 3).ScaleHiDpi(),
            }
        );
        _changeCategoryBtn.Click.AddListener(OnFilterClick);
        _categoryTbx = Add(
            new UITextBox("Category")
            {
                Font = UIDefaults.HeaderFont,
                TextPadding = new Padding(6, 2, 11, 2).ScaleHiDpi(),
            }
        );
        _friendsOnlyChbx = Add(
            new UICheckbox("FriendOnly", UIDefaults.HeaderFont, Strings.Instance["RANKING_FRIENDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _friendsOnlyChbx.ValueChanged.AddListener(OnFriendsOnlyChanged);
        _topBtn = Add(
            new UIStretchableButton(
                "Top",
                UIDefaults.ButtonFont,
                Strings.Instance["RANKING_TOP_STR"],
                Assets.BlueStretchedButton
            )
        );
        _topBtn.Click.AddListener(OnTopClick);
        _headerPnl = Add(new UIView("HeaderPanel"));
        _heads = [.. Columns.Select(column => _headerPnl.Add(CreateHead(column.Name, column.Key)))];
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
                DataSource = this,
            }
        );
    }

    /// <summary>Starts over with the rows around the tycoon, among all tycoons.</summary>
    public void Update(TycoonRankingItem[]? rankings)
    {
        Log.Info("Update page with data");
        ResetPage();

        // The profile component asks for the overall ranking.
        _allTycoonsList.UpdateFilterParams(RankingIndexType.OVERALL);
        _friendTycoonsList.UpdateFilterParams(RankingIndexType.OVERALL);
        if (rankings is { Length: > 0 })
        {
            _allTycoonsList.Update(rankings);
        }

        // The rows are those of all tycoons, and so is the list that shows them.
        if (_friendsOnlyChbx.IsChecked)
        {
            // OnFriendsOnlyChanged, the box's listener, is what moves _currentList; when rows were
            // added above, it finds them and needs no request.
            _friendsOnlyChbx.IsChecked = false;
        }

        ShowCategory();
        _scrollView.RefreshUI();
    }

    /// <summary>The page asks for its own rows, and ignores a refresh of the tycoon's data.</summary>
    public override void Update(TycoonData tyd) => Log.Info("Ignoring update page");

    /// <summary>
    /// The friends list gets no lower load-more cell: 20 rows with pages on both sides make 22
    /// cells for all tycoons but 21 for friends.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() =>
        _currentList.Items.Count
        + (_currentList.HasPreviousPage ? 1 : 0)
        + (_currentList.HasNextPage && !_friendsOnlyChbx.IsChecked ? 1 : 0);

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var list = _currentList;
        if (index == 0 && list.HasPreviousPage)
        {
            return LoadMoreCell(grid, 0, Up, _isLoadingPrevPage, plateIndex: -1);
        }

        // The upper load-more cell moves the rows down by one: with 20 rows, index 5 shows row 4,
        // and index 21 gives i = 20, the lower load-more cell.
        var i = list.HasPreviousPage ? index - 1 : index;
        var rows = list.Rows;
        if (i >= rows.Count)
        {
            return LoadMoreCell(grid, i, Down, _isLoadingNextPage, plateIndex: i);
        }

        var row = rows[i];
        var cell = grid.DequeueReusableCell<TycoonRankingRowView>() ?? new TycoonRankingRowView($"Row{i}", _heads);
        var isMe = row.Tycoon?.Id == TycoonHelper.Me()?.Id;
        // The player's own row passes true even at an odd i, where the alternation alone would
        // pass false.
        cell.Update(toggleBackground: i % 2 == 0 || isMe, row);
        return cell;
    }

    void IScreenHandler.OnScreen() => ScrollToMyTycoon(animated: false);

    private static UILabel CreateHead(string name, string key) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TITLE4_SIZE,
        };

    private LoadMoreItemView LoadMoreCell(UIGridView grid, int rowIndex, int direction, bool loading, int plateIndex)
    {
        var cell = grid.DequeueReusableCell<LoadMoreItemView>();
        if (cell is null)
        {
            cell = new LoadMoreItemView($"LoadMoreRow{rowIndex}");
            // Only a new cell gets the listener, since a reused one still has it; adding it again
            // would run the handler twice for one tap.
            cell.Click.AddListener(() => OnLoadMoreClick(cell));
        }

        // Written each time, as a reused cell may have stood at the other end; the click handler
        // reads its direction from here.
        cell.Tag = direction;
        cell.Update(plateIndex, loading);
        return cell;
    }

    /// <summary>
    /// Lowers the flags along with the rows: OnPageLoaded drops replies for replaced rows before it
    /// reaches the flags, so one left up would block its direction.
    /// </summary>
    private void ResetPage()
    {
        Log.Info("Reset tycoons list");
        (_isLoadingPrevPage, _isLoadingNextPage) = (false, false);
        _allTycoonsList.Reset();
        _friendTycoonsList.Reset();
    }

    private void ShowCategory() =>
        _categoryTbx.Text = TycoonStringsHelper.GetRankingIndexText(_currentList.LastIndexType) ?? "";

    /// <summary>Brings the player's own row into view, unless it is the first or not loaded.</summary>
    private void ScrollToMyTycoon(bool animated)
    {
        var myId = TycoonHelper.Me()?.Id;
        // FindIndex gives -1 when the player's row is not loaded, which fails the test for 1 below
        // just as the first row's 0 does.
        var index = _currentList.Rows.ToList().FindIndex(row => row.Tycoon?.Id == myId);

        // A row already in sight stays where it is: a short list scrolled to its end would cut its first row.
        var cell = index + (_currentList.HasPreviousPage ? 1 : 0);
        if (index >= 1 && !_scrollView.ShowsWhole(cell))
        {
            _scrollView.ScrollToItem(index, animated, UIGridView.ScrollToAlignment.Begining);
        }
    }
}
