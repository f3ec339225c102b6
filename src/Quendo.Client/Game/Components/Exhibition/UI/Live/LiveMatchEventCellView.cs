/*
 * Shows one match event in a recyclable row and plays its entrance. Update turns the row to the
 * side credited, fills in the texts and icon, then picks the entrance: a goal is hidden behind the
 * ball animation until the next update, other events slide in, and without animation the row
 * simply appears. The pending flag links Update to the queued AnimateGoal, which may find the row
 * disposed or reused by then.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A row of the live timeline: the minute in the middle, the player on the half of the side it counts for.</summary>
public sealed class LiveMatchEventCellView : UIView
{
    private const float MinuteClearance = 24;
    private const float IconHeight = 23;
    private const float BallClearance = 3;
    private const float SlideSeconds = 0.3f;
    private const float SlideStart = 0.1f;

    private static readonly Vector2 MinuteSize = new(30, 20);

    private readonly UIView _eventPnl;
    private readonly TitleView _titleView;
    private readonly UIImage _iconImg;
    private readonly BallInNetView _goalView;
    private readonly UILabel _timeLbl;
    /// <summary>
    /// Starts out true to match the unflipped title and goal view; FaceSide keeps flag and flips in
    /// step.
    /// </summary>
    private bool _isHomeEvent = true;
    private bool _isGoalPending;

    public LiveMatchEventCellView(string name)
        : base(name)
    {
        _eventPnl = Add(new UIView("Panel").PivotAtCenter());
        _titleView = _eventPnl.Add(CreateTitle());
        _iconImg = _eventPnl.Add(new UIImage("Icon", GeneralSprite.YellowCard));
        _goalView = Add(new BallInNetView("Goal") { Active = false });
        _timeLbl = Add(new MatchLabel("Time", UIDefaults.TITLE5_SIZE, "0'") { WordWrap = false });
    }

    public void Update(MatchEvent matchEvent, bool creditHome, bool animated)
    {
        FaceSide(creditHome);
        var player = MatchEventItemView.GetPlayerName(matchEvent);
        _titleView.Text =
            matchEvent.Type == MatchEventType.OWN_GOAL
                ? $"{player} ({Strings.Instance["MATCH_REPORT_OWN_GOAL_STR"]})"
                : player;
        _timeLbl.Text = $"{matchEvent.Time}'";
        _iconImg.LoadImageAsync(Assets.GetMatchEventIcon(matchEvent.Type) ?? GeneralSprite.YellowCard);

        // A recycled row may still be playing another event's entrance.
        Tween?.Complete();
        // Set after the old tween is completed, whose last step would otherwise turn the panel
        // visible again. The flag also voids a queued AnimateGoal when the row has since gone to a
        // card, say; if two calls are queued for goals, the first clears it and the second
        // returns.
        _isGoalPending = animated && matchEvent.Type is MatchEventType.GOAL or MatchEventType.OWN_GOAL;
        _eventPnl.GetCanvasGroup().Alpha = _isGoalPending ? 0 : 1;
        if (_isGoalPending)
        {
            // The grid has yet to give the row its size.
            EngineBridgeBehaviour.QueueOnNextUpdate(AnimateGoal);
        }
        else if (animated)
        {
            SlideIn();
        }

        PerformLayout();
    }

    protected override void Layout()
    {
        _eventPnl.SetFrame(0, 0, Width, Height);
        // Unscaled, a row 300 wide gives each side 126: home from 0 to 126, away from 174 to 300.
        // The minute takes 135 to 165, and the icon sits at the inner end of the title.
        var titleWidth = (Width / 2) - MinuteClearance.ScaleHiDpi();
        var titleLeft = _isHomeEvent ? 0 : Width - titleWidth;
        _titleView.SetFrame(titleLeft, 0, titleWidth, Height);
        _goalView.SetFrame(titleLeft, 0, titleWidth, Height);

        _iconImg.UpdateSizeByHeight(IconHeight.ScaleHiDpi());
        _iconImg.CenterVertically(_isHomeEvent ? titleWidth - _iconImg.Width : titleLeft, Height);
        _timeLbl.Size = MinuteSize.ScaleHiDpi();
        _timeLbl.CenterIn(Size);
        base.Layout();
    }

    private static TitleView CreateTitle()
    {
        var title = new TitleView("Title", UIDefaults.BodyFont, text: null)
        {
            BackgroundColor = Color.Black,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
        };
        // The ball stands inside the title's end, so the line stops a little before it, however long the name.
        title.Padding = title.Padding with
        {
            Left = UIDefaults.GUTTER_SCALED / 4,
            Right = (IconHeight + BallClearance).ScaleHiDpi(),
        };
        return title;
    }

    private void FaceSide(bool isHome)
    {
        // A flip undoes the one before, so it may happen only when the side changes; a second home
        // event in the same row must leave the views as they are.
        if (_isHomeEvent != isHome)
        {
            _isHomeEvent = isHome;
            _titleView.FlipY();
            _goalView.FlipY();
        }
    }

    private void SlideIn()
    {
        // The panel scales about its centre, so the row opens outwards from the minute, which
        // isn't part of the panel and stays put.
        var group = _eventPnl.GetCanvasGroup();
        group.Alpha = SlideStart;
        _eventPnl.Transform.LocalScale = new Vector3(SlideStart, 1, 1);
        Tween = new Sequence()
            .Append(group.TweenAlpha(1, SlideSeconds).SetEase(Ease.OutBack))
            .Join(_eventPnl.Transform.TweenScaleX(1, SlideSeconds).SetEase(Ease.OutBack))
            .Play();
    }

    private void AnimateGoal()
    {
        if (IsDisposed || !_isGoalPending)
        {
            return;
        }

        _isGoalPending = false;
        _goalView.Active = true;
        // Shoot computes the ball's path from the goal view's width, so the frame has to be up to
        // date first. The text fades in after the shot, from about 1.49 to 1.69 s.
        PerformLayout();
        Tween = _goalView
            .Shoot()
            .Append(_eventPnl.GetCanvasGroup().TweenAlpha(1, 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => _goalView.Active = false)
            .Play();
    }
}
