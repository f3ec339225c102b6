namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The first tab of a live match: the scoreboard above a timeline of what has happened so far.</summary>
public sealed class MatchEventsView : UIView, IUIGridViewDataSource
{
    private const float TimelineWidth = 54;
    private const float TimelineBottom = 34;
    private const float RowHeight = 28;
    private const float RowGap = 3;
    private const float NearEnd = 0.05f;
    private const int KeepColor = -1;
    private static readonly Vector2 NewEventsSize = new(46, 22);
    private static readonly Vector2 NewEventsArrowSize = new(9, 11);
    private const float ArrowDown = 90;
    private const float ArrowUp = -90;

    private readonly ScoreboardView _scoreboardView;
    private readonly UIImage _timelineBackgroundImg;
    private readonly UIGridView _scrollView;
    private readonly GoalScorerView _scorerView;
    private readonly UIButton _newEventsBtn;
    private readonly UIImage _newEventsArrowImg;
    private readonly UIButton _earlierEventsBtn;
    private readonly UIImage _earlierEventsArrowImg;
    private readonly List<MatchEvent> _events = [];
    private IMatchReport? _report;
    private bool _animateLastEvent;

    /// <summary>The events listed since the user scrolled back to earlier ones.</summary>
    private int _unseenEvents;

    /// <summary>
    /// An away goal's scorer stands where the tabs beside the timeline are, which wait under him until he goes.
    /// </summary>
    private bool _scorerOverTabs;

    public MatchEventsView(string name)
        : base(name)
    {
        _scorerView = Add(new GoalScorerView("Scorer"));
        _scoreboardView = Add(new ScoreboardView("Scoreboard", ScoreboardView.ScoreBoardState.SCORE_AND_EMBLEM));
        _timelineBackgroundImg = Add(
            new UIImage("TimelineBackground", Assets.WhiteBox)
            {
                Color = Color.Black.WithAlpha(0.6f),
                PreserveAspect = false,
                Active = false,
            }
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                DataSource = this,
                Spacing = new Vector2(0, RowGap.ScaleHiDpi()),
            }
        );
        _scrollView.Scrolled.AddListener(_ => OnTimelineScrolled());
        (_newEventsBtn, _newEventsArrowImg) = CreateEventsButton("NewEvents", ArrowDown, ShowLatestEvents);
        (_earlierEventsBtn, _earlierEventsArrowImg) = CreateEventsButton("EarlierEvents", ArrowUp, ShowFirstEvents);
    }

    /// <summary>False while the user has scrolled back to earlier events.</summary>
    private bool ShowsLatestEvent =>
        _scrollView.Content.Height <= _scrollView.Height || _scrollView.VerticalNormalizedPosition <= NearEnd;

    /// <summary>How much of the timeline is out of sight, above and below.</summary>
    private float HiddenHeight => MathF.Max(0, _scrollView.Content.Height - _scrollView.Height);

    /// <summary>The rows that have scrolled up out of sight, whole or in part.</summary>
    private int EarlierRows =>
        (int)
            MathF.Ceiling(
                ((1 - _scrollView.VerticalNormalizedPosition) * HiddenHeight / (RowHeight + RowGap).ScaleHiDpi())
                    - NearEnd
            );

    public void Update(IMatchReport report, int facilityLevel)
    {
        _report = report;
        _scoreboardView.ShowMatch(report, facilityLevel);
    }

    /// <summary>Takes the replay's current event into the timeline, if it belongs there.</summary>
    /// <param name="bgTransform">What a goal shakes.</param>
    public void RefreshUI(RectTransform bgTransform)
    {
        var current = (_report as MatchReportPlayer)?.CurrentEvent;
        if (_report is not null && current is not null && IsNews(current))
        {
            List(current);
            _scoreboardView.Update(_report.HomeScore, _report.AwayScore, KeepColor, animate: true);
            if (current.Type == MatchEventType.GOAL)
            {
                AnimatePlayerView(current, bgTransform);
            }
        }
        else if (current?.Type != MatchEventType.ASSIST)
        {
            _scorerView.Hide();
            if (_scorerOverTabs)
            {
                _scorerOverTabs = false;
                ShowTabs();
            }
        }
    }

    /// <summary>Lists the replay's current event at once, as one played before the match was joined.</summary>
    public void ListPlayed()
    {
        if ((_report as MatchReportPlayer)?.CurrentEvent is { } current && IsNews(current))
        {
            _events.Add(current);
            _timelineBackgroundImg.Active = true;
        }
    }

    /// <summary>Shows the timeline and the score as they stand when the match is joined after its kick-off.</summary>
    public void ShowJoined()
    {
        _scrollView.RefreshUI(scrollToBegining: false);
        _scrollView.ScrollToEnd(animated: false);
        ShowEarlierRows();
        if (_report is not null)
        {
            _scoreboardView.Update(_report.HomeScore, _report.AwayScore, KeepColor, animate: false);
        }
    }

    public int NumberOfItems() => _events.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var isNew = _animateLastEvent && index == _events.Count - 1;
        _animateLastEvent &= !isNew;
        var cell = grid.DequeueReusableCell<LiveMatchEventCellView>() ?? new LiveMatchEventCellView($"Event{index}");
        cell.Update(_events[index], IsHomeEvent(_events[index]), animated: isNew);
        return cell;
    }

    protected override void Layout()
    {
        _scoreboardView.HangAtTopOf(this);
        _timelineBackgroundImg.Size = new Vector2(TimelineWidth.ScaleHiDpi(), _scoreboardView.Bottom);
        _timelineBackgroundImg.CenterAcross(Width, 0);

        // Whole rows only, so that no sliver of an earlier one shows under the scoreboard.
        var step = (RowHeight + RowGap).ScaleHiDpi();
        var rows = MathF.Floor((_scoreboardView.Bottom - TimelineBottom.ScaleHiDpi()) / step);
        var height = (rows * step) - RowGap.ScaleHiDpi();
        _scrollView.CellSize = new Vector2(_scoreboardView.Width, RowHeight.ScaleHiDpi());
        _scrollView.SetFrame(_scoreboardView.Left, _scoreboardView.Bottom - height, _scoreboardView.Width, height);
        LayoutNewEventsButton();
        base.Layout();
    }

    /// <summary>
    /// A tab beside the timeline that counts the rows out of sight at one end and takes the user to them: the later
    /// events while he reads earlier ones, and the earlier ones while the timeline follows the match.
    /// </summary>
    /// <param name="rotation">Turns the arrow about its middle, to point where those rows are.</param>
    private (UIButton Button, UIImage Arrow) CreateEventsButton(string name, float rotation, Action onClick)
    {
        var button = Add(
            new UIButton(name, UIDefaults.ButtonFont, "", Assets.BlueSmallButton)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Active = false,
            }
        );
        button.Click.AddListener(onClick);
        var arrow = button.Add(new UIImage("Arrow", GeneralSprite.ArrowWhite));
        arrow.SetPivotX(0.5f);
        arrow.SetPivotY(0.5f);
        arrow.Transform.LocalRotation = rotation;
        return (button, arrow);
    }

    // Beside the timeline's last row and its first, where they cover none of the rows and the commentary below covers
    // none of them.
    private void LayoutNewEventsButton()
    {
        var size = NewEventsSize.ScaleHiDpi();
        var left = _scrollView.Right + RowGap.ScaleHiDpi();
        _newEventsBtn.SetFrame(left, _scrollView.Bottom, size.X, size.Y);
        _earlierEventsBtn.SetFrame(left, _scrollView.Top - size.Y, size.X, size.Y);
        // The arrow ends the tab in the reading direction, where the button's padding keeps the count clear of it.
        var arrow = NewEventsArrowSize.ScaleHiDpi();
        var arrowLeft = UIDefaults.IsRTL ? 6.ScaleHiDpi() : size.X - arrow.X - 6.ScaleHiDpi();
        foreach (
            var (button, image) in new[]
            {
                (_newEventsBtn, _newEventsArrowImg),
                (_earlierEventsBtn, _earlierEventsArrowImg),
            }
        )
        {
            image.SetFrame(arrowLeft, (size.Y - arrow.Y) / 2, arrow.X, arrow.Y);
            button.Padding = new Padding(0, 0, arrow.X + 4.ScaleHiDpi(), 0);
        }
    }

    private bool IsNews(MatchEvent matchEvent) =>
        TycoonHelper.IsVisibleLiveMatchEvent(matchEvent.Type) && !_events.Contains(matchEvent);

    private bool IsHomeEvent(MatchEvent matchEvent) =>
        _report is null || TycoonHelper.CreditEventToHomeTeam(matchEvent, _report);

    private void List(MatchEvent matchEvent)
    {
        var follow = ShowsLatestEvent;
        var readFromTop = (1 - _scrollView.VerticalNormalizedPosition) * HiddenHeight;
        _events.Add(matchEvent);
        _animateLastEvent = true;
        _timelineBackgroundImg.Active = true;
        _scrollView.RefreshUI(scrollToBegining: false);
        if (follow)
        {
            _scrollView.ScrollToEnd(animated: false);
            ShowEarlierRows();
            return;
        }

        // The rows that the user reads stay where they were, while the new one is added below them.
        _scrollView.VerticalNormalizedPosition = 1 - (readFromTop / MathF.Max(1, HiddenHeight));

        _unseenEvents++;
        _newEventsBtn.Text = string.Create(CultureInfo.InvariantCulture, $"+{_unseenEvents}");
        _newEventsBtn.Active = !_scorerOverTabs;
    }

    private void ShowLatestEvents()
    {
        _scrollView.ScrollToEnd(animated: true);
        ForgetUnseenEvents();
    }

    private void ShowFirstEvents()
    {
        _scrollView.ScrollToStart(animated: true);
        _earlierEventsBtn.Active = false;
    }

    private void OnTimelineScrolled()
    {
        if (_unseenEvents > 0 && ShowsLatestEvent)
        {
            ForgetUnseenEvents();
        }

        ShowEarlierRows();
    }

    private void ShowEarlierRows()
    {
        var rows = EarlierRows;
        _earlierEventsBtn.Active = rows > 0 && !_scorerOverTabs;
        _earlierEventsBtn.Text = string.Create(CultureInfo.InvariantCulture, $"+{rows}");
    }

    private void ShowTabs()
    {
        ShowEarlierRows();
        _newEventsBtn.Active = _unseenEvents > 0 && !_scorerOverTabs;
    }

    private void ForgetUnseenEvents()
    {
        _unseenEvents = 0;
        _newEventsBtn.Active = false;
    }

    private void AnimatePlayerView(MatchEvent goal, RectTransform bgTransform)
    {
        var isHome = IsHomeEvent(goal);
        _scorerView.SetFrame(isHome ? 0 : _scoreboardView.Right, 0, _scoreboardView.Left, Height);
        _scorerView.Show(goal.PlayerSummary, bgTransform);
        _scorerOverTabs = !isHome;
        ShowTabs();
    }
}
