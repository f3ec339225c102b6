/*
 * Shows a syndicate's next match on a pitch above a scrolling list of its played matches. Update
 * stores the syndicate and the filtered matches, lays the page out and refreshes the grid, which
 * calls back into NumberOfItems and CellForIndex for its rows. Rows take their column positions
 * from the same header labels that LayoutHeaders places, so the headers must be placed before the
 * rows. A click on a row or on the pitch becomes a report event raised through Context.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A syndicate's played matches, newest first, under its next match on a small pitch.</summary>
public sealed class SyndicateMatchesGamePageView : BaseSyndicateGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const int PlaceholderRows = 2;
    private const float RowHeight = 48;
    private const float PrColumnWidth = 60;
    private const float SideColumnWidth = 120;
    private const float MatchColumnWidth = 80;
    private const float HeaderHeight = 20;
    private const float SlideInDelay = 0.1f;

    /// <summary>How near its top, as a share of its scroll, a list counts as at the top.</summary>
    private const float TopTolerance = 0.001f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateMatchesGamePageView));
    private static readonly Vector2 PitchSize = new(358, 74);

    private readonly NextMatchPitchView _nextMatchView;
    private readonly UIView _headerPnl;
    private readonly UILabel[] _headers;
    private readonly UIGridView _scrollView;
    private SyndicateData? _syndicate;
    private SyndicateMatch[] _matches = [];

    public SyndicateMatchesGamePageView(string name)
        : base(name)
    {
        _nextMatchView = Add(new NextMatchPitchView("NextMatchPitch"));
        _headerPnl = Add(new UIView("HeaderPnl"));
        // The order is a contract: LayoutHeaders pairs these labels with its widths by position,
        // and each row picks its columns by index.
        _headers =
        [
            .. new[]
            {
                ("PrHomeHeader", "SYN_PR_LEVEL_TITLE_STR"),
                ("HomeHeader", "SYN_HOME_TITLE_STR"),
                ("MatchesHeader", "SYN_MATCHES_TITLE_STR"),
                ("AwayHeader", "SYN_AWAY_TITLE_STR"),
                ("PrAwayHeader", "SYN_PR_LEVEL_TITLE_STR"),
            }.Select(header => _headerPnl.Add(CreateHeader(header.Item1, header.Item2))),
        ];
        _scrollView = Add(new UIGridView("ScrollView", add2dMask: true) { IsVerticalOnly = true, DataSource = this });
        _nextMatchView.Click.AddListener(OnNextMatchClick);
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    /// <summary>The played matches on show, newest first.</summary>
    public IReadOnlyList<SyndicateMatch> Matches => _matches;

    public NextMatchPitchView NextMatch => _nextMatchView;

    public override void Update(ISyndicate syndicate)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            syndicate is SyndicateData,
            "Page must be initialized with full syndicate data"
        );
        var full = (SyndicateData)syndicate;

        // A refresh keeps the list where the player has scrolled it; one at its top shows the match just played.
        var isFirst = _syndicate is null;
        // Read before the new matches go in, because the refresh can move the scroll. A position
        // of 1 is the top; on a scroll range of 1000 units, the list counts as at the top within 1
        // unit of it.
        var isAtTop = _scrollView.VerticalNormalizedPosition >= 1 - TopTolerance;
        _syndicate = full;
        base.Update(full);
        _nextMatchView.Update(full);
        // Nothing is sorted here; the rows keep the order of full.Matches.
        _matches = [.. full.Matches.Where(match => match.Status == MatchStatus.PLAYED)];
        // Laid out at once so that the header frames and the cell size are current when the grid
        // builds its rows.
        PerformLayout();
        _scrollView.RefreshUI(scrollToBegining: isFirst || isAtTop);
    }

    public int NumberOfItems() => _matches.Length == 0 ? PlaceholderRows : _matches.Length;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        // The grid has this page as its data source from the constructor on, so it may ask before
        // any syndicate is set; that case and an empty list both give the striped placeholders.
        if (_matches.Length == 0 || _syndicate is not { } syndicate)
        {
            var placeholder = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView($"EmptyRow{index}");
            placeholder.Update(index % 2 == 0);
            return placeholder;
        }

        var row = grid.DequeueReusableCell<SyndicateMatchItemView>() ?? CreateRow(index);
        var match = _matches[index];
        // The click listener reads the match from the tag, so a reused row must have it replaced
        // along with its contents.
        row.Tag = match;
        row.Update(index, match, syndicate);
        return row;
    }

    void IScreenHandler.OnScreen() => UIHelper.AnimateListSlideIn(_scrollView, SlideInDelay);

    protected override void Layout()
    {
        base.Layout();
        var stripBottom = TopStrip.Y;
        _headerPnl.SetFrame(0, (stripBottom / 2) - HeaderHeight.ScaleHiDpi(), Width, HeaderHeight.ScaleHiDpi());
        _nextMatchView.Size = PitchSize.ScaleHiDpi();
        // Halfway between the headers and the strip's bottom, then half a gutter lower. With the
        // strip at 280 the headers span 120 to 140, and a pitch 74 high starts at (140 + 280 - 74)
        // / 2 = 173 less that half gutter.
        _nextMatchView.CenterAcross(
            Width,
            ((_headerPnl.Top + stripBottom - _nextMatchView.Height) / 2) - (UIDefaults.GUTTER_SCALED / 2)
        );
        LayoutHeaders();
        _scrollView.SetFrame(0, 0, Width, _headerPnl.Bottom);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
    }

    private void LayoutHeaders()
    {
        float[] widths = [PrColumnWidth, SideColumnWidth, MatchColumnWidth, SideColumnWidth, PrColumnWidth];
        var margin = Math.Max(UIDefaults.GUTTER_SCALED / 2, ScreenHelper.SidePadding);
        var total = widths.Sum().ScaleHiDpi();
        // What the five columns leave free is shared among the four gaps. On an unscaled width of
        // 560 with margins of 10, 540 - 440 = 100 gives gaps of 25, and the lefts are 10, 95, 240,
        // 345 and 490.
        var gap = (Width - (2 * margin) - total) / (widths.Length - 1);
        var left = margin;
        foreach (var (header, width) in _headers.Zip(widths))
        {
            header.SetFrame(left, 0, width.ScaleHiDpi(), _headerPnl.Height);
            left = header.Right + gap;
        }
    }

    private SyndicateMatchItemView CreateRow(int index)
    {
        var row = new SyndicateMatchItemView($"Match{index}", _headers);
        // Added once per row, not per match; capturing the row lets the handler find whichever
        // match it shows when clicked.
        row.MatchClick.AddListener(() => OnMatchClick(row));
        return row;
    }

    private void OnMatchClick(SyndicateMatchItemView row)
    {
        Log.Info("Match click");
        if (row.Tag is SyndicateMatch { MatchListId: { } matchListId })
        {
            Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false));
        }
    }

    private void OnNextMatchClick()
    {
        Log.Info("Next match click");
        // Covers three cases at once: no syndicate yet, no next match, and a next match without a
        // list id.
        if (_syndicate?.NextMatch is not { MatchListId: { } matchListId })
        {
            Log.Info("No match is set up, ignoring click");
            return;
        }

        Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false));
    }

    private static UILabel CreateHeader(string name, string key) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };
}
