namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The tab bar and the swipeable pages of a match page. A page makes its entrance on its first visit.</summary>
internal sealed class MatchTabsView : UIView
{
    private const float BarRaise = 5;
    private const float PagesOverlap = 10;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchTabsView));

    private readonly PaginationView _pagination;
    private readonly UISnapScrollView _pager;
    private readonly HashSet<int> _visited = [0];
    private float _stripHeight;

    public MatchTabsView(string name, IEnumerable<PaginationItem> tabs)
        : base(name)
    {
        _pager = Add(new UISnapScrollView("StatsScrollPanel", selectionChangeEndCallback: OnSelectionChange));
        _pagination = Add(new PaginationView("Pagination", tabs) { PageChanged = OnPageChanged });
        _pager.Pagination = _pagination;
    }

    /// <summary>Raised with the index of a tab that the user is going to, in time for its page to be added.</summary>
    public event Action<int>? TabOpening;

    public T AddPage<T>(T page)
        where T : UIView
    {
        _pager.AddContentChild(page);
        WaitForChild(_pager);
        return page;
    }

    public UIView? PageForIndex(int index) => _pager.Content.Children.ElementAtOrDefault(index);

    public int CurrentPage => _pager.CurrentPage;

    /// <summary>Turns to the next page, as a drag to the left does; the last page stays.</summary>
    public void TurnToNextPage()
    {
        if (CurrentPage + 1 < _pagination.NumberOfPages())
        {
            OnPageChanged(CurrentPage + 1);
        }
    }

    public bool WasVisited(int index) => _visited.Contains(index);

    /// <summary>Fills a page, with the bar in its top strip.</summary>
    public void Cover(Rect topStrip)
    {
        _stripHeight = topStrip.Height;
        SetFrame(0, 0, topStrip.Width, topStrip.Y + topStrip.Height);
    }

    protected override void Layout()
    {
        var stripBottom = Height - _stripHeight;
        _pagination.CenterAcross(
            Width,
            stripBottom + ((_stripHeight - _pagination.Height) / 2) + BarRaise.ScaleHiDpi()
        );
        _pager.SetFrame(0, 0, Width, stripBottom + PagesOverlap.ScaleHiDpi());
        base.Layout();
    }

    private void OnPageChanged(int index)
    {
        Log.DebugFormat("Tab clicked: {0}", index);
        if (PageForIndex(index) is null)
        {
            // The pager ignores a page that it does not hold.
            TabOpening?.Invoke(index);
        }

        _pager.CurrentPage = index;
    }

    private void OnSelectionChange(int index)
    {
        Log.DebugFormat("Page changed: {0}", index);
        TabOpening?.Invoke(index);
        if (_visited.Add(index) && PageForIndex(index) is IMatchAnimatingView page)
        {
            page.AnimateView();
        }
    }
}
