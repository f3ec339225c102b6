namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityFacilityView
{
    private const float BubbleSize = 45;
    private const float UrgentBubbleSize = 65;

    /// <summary>The height of the bubble's tip over the plot's width. Any higher, it hides the name of the plot behind.</summary>
    private const float BubbleTipShare = 0.42f;
    private const int FinalizeFlightDelayMs = 300;
    private const float BubbleReturnSeconds = 0.5f;

    /// <summary>Screen pixels kept between a bubble and a control of the HUD or a name plate.</summary>
    private const float BubbleControlGap = 2;
    private const int BubbleClearingRounds = 3;

    /// <summary>How far a bubble may move from home, in its own sides.</summary>
    private const float BubbleReach = 1.5f;

    /// <summary>Screen pixels by which a bubble may pass the page's edge and still count as whole on it.</summary>
    private const float BubbleEdgeTolerance = 0.5f;

    private readonly UIImage _clubPointsNotificationImg;

    /// <summary>
    /// Takes the bubble out of sight where the HUD or the page's edge would cut it. It multiplies the fade of the
    /// labels, which the bubble's first canvas group holds.
    /// </summary>
    private readonly CanvasGroup _bubbleSight;

    /// <summary>How far the bubbles have moved off the HUD's controls, in this view's units.</summary>
    private Vector2 _bubbleSlide;
    private Rect? _bubblePage;
    private IReadOnlyList<Rect> _bubbleControls = [];
    private bool _bubbleFadesAtEdge;
    private bool _bubbleInSight = true;

    /// <summary>Whether an urgent bubble is drawn at the usual size, since its larger self found no place in the open.</summary>
    private bool _urgentBubbleMakesRoom;
    private Tween? _bubbleSightFade;
    private Tween? _notificationAnimation;
    private bool _animatingFinalizeUpgrade;

    /// <summary>The bubble.</summary>
    public UIImage NotificationImage { get; }

    /// <summary>What the bubble stands for.</summary>
    public FacilityNotification? FacilityNotification { get; set; }

    /// <summary>Where the name plates of the map show, this view's own among them, on screen.</summary>
    public Func<IReadOnlyList<Rect>>? PlatesInSight { get; set; }

    /// <summary>Whether the bubble is clear of the HUD and whole on the page, rather than out of sight under them.</summary>
    public bool IsBubbleInSight => _bubbleInSight;

    /// <summary>The story of the last teaching bubble.</summary>
    public StartupTutorialStoryData? PendingTutorialStory { get; set; }

    private float FlightScale => 1 / _currentScale / 2.5f;

    /// <summary>Shows the facility's most urgent news in the bubble, or hides the bubble.</summary>
    public void UpdateNotification()
    {
        (var picture, FacilityNotification) = ChooseBubble();
        if (picture is not null)
        {
            NotificationImage.LoadImageAsync(picture);
            SetNeedsLayout();
        }

        ToggleNotification(picture is not null);
    }

    /// <param name="force">Also removes a bubble that waits for the player to act.</param>
    public void RemoveFacilityNotification(bool force)
    {
        var awaitsAction =
            FacilityNotification?.Type
            is FacilityNotificationType.COLLECT_MONEY
                or FacilityNotificationType.COLLECT_CLUB_POINTS
                or FacilityNotificationType.FACILITY_UPGRADING
                or FacilityNotificationType.FACILITY_REPAIRING
                or FacilityNotificationType.PENDING_TUTORIAL_STORY;
        if (force || !awaitsAction)
        {
            ToggleNotification(false, () => FacilityNotification = null);
        }
    }

    /// <summary>Flies the club points of an upgrade that was finished at once to their counter.</summary>
    public void AniamteFacilityUpgradeFinalize()
    {
        if (_animatingFinalizeUpgrade)
        {
            return;
        }

        _animatingFinalizeUpgrade = true;
        NotificationImage.Alpha = 0;
        (_clubPointsNotificationImg.Active, _clubPointsNotificationImg.Alpha) = (true, 1);
        this.After(FinalizeFlightDelayMs, () => Fly(RewardType.ClubPoints, _clubPointsNotificationImg, true, OnLanded));

        void OnLanded()
        {
            _animatingFinalizeUpgrade = false;
            if (!NotificationImage.IsDisposed)
            {
                FadeBubble(1, BubbleReturnSeconds).Play();
            }
        }
    }

    private static bool IsDue(FacilityItem facility, FacilityNotification news) =>
        news.Type == FacilityNotificationType.COLLECT_MONEY && facility.FacilityRelatedDataSafe.EndTime < 1
        || Context.CurrentServerTime < news.ExpireTime
            && PlayerPrefsUtil.ShouldShowFacilityNotification(facility.Type, news);

    private UIImage CreateBubble(LocalAsset picture)
    {
        var bubble = Add(new UIImage("Notification", picture) { Active = false });
        bubble.SetPivot(0.5f, 0.5f);
        return bubble;
    }

    /// <summary>A second canvas group on the bubble, after the one that the labels' fade finds first.</summary>
    private static CanvasGroup CreateBubbleSight(UIImage bubble)
    {
        bubble.GetCanvasGroup();
        return bubble.SceneObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// An urgent bubble is larger, and reaches down over its own building rather than higher: its top stays where a
    /// usual bubble's is, under the name plate of the building behind.
    /// </summary>
    private void LayoutBubbles()
    {
        var isUrgent = IsUrgent && !_urgentBubbleMakesRoom;
        var usual = BubbleSize.ScaleHiDpi() * _currentScale;
        var side = (isUrgent ? UrgentBubbleSize : BubbleSize).ScaleHiDpi() * _currentScale;
        foreach (var bubble in (ReadOnlySpan<UIImage>)[NotificationImage, _clubPointsNotificationImg])
        {
            bubble.SetFrame(
                ((Width - side) / 2) + _bubbleSlide.X,
                (BubbleTipShare * Width) + usual - side + _bubbleSlide.Y,
                side,
                side
            );
        }
    }

    private bool IsUrgent => PendingTutorialStory is not null || _tycoon is { IsInLockdown: true };

    /// <summary>
    /// Keeps the bubbles by their own building and clear of the HUD's controls and of every name plate: while the
    /// middle of the building is in the open, a bubble that a control or a plate would cover, or the page's edge cut,
    /// moves the least way that clears them, as far as it still stands over its own building. A bubble that could only
    /// come clear farther off, or whose building has gone off the page or under a control, stays where it belongs,
    /// rather than be carried onto another; there it goes out of sight while a control or the page's edge would cut
    /// it, as a building's bubble above the bars at the foot would otherwise peep out from behind their tabs.
    /// </summary>
    /// <param name="animated">Whether a bubble fades, rather than going or coming at once.</param>
    private void KeepBubbleClear(Rect page, IReadOnlyList<Rect> hudControls, bool animated)
    {
        (_bubblePage, _bubbleControls, _bubbleFadesAtEdge) = (page, hudControls, animated);
        var scale = Transform.WorldScale.XY();
        if (scale.X <= 0 || scale.Y <= 0)
        {
            return;
        }

        List<Rect> obstacles = [.. hudControls, .. PlatesInSight?.Invoke() ?? []];
        var isOpen = IsInTheOpen(page, hudControls, Transform.WorldRect.Center);
        SizeBubble(makesRoom: false);
        var (home, found) = HomeAndShift();

        // Where the larger bubble finds no place in the open, the usual size may: it hides no name that way.
        if (found is null && isOpen && IsUrgent)
        {
            SizeBubble(makesRoom: true);
            (home, found) = HomeAndShift();
        }

        var shift = found ?? Vector2.Zero;
        var slide = shift / scale;
        if (Vector2.Distance(slide, _bubbleSlide) > 0.01f)
        {
            _bubbleSlide = slide;
            LayoutBubbles();
        }

        var placed = Moved(home, shift);
        ShowBubbleInSight(Holds(Grown(page, BubbleEdgeTolerance), placed) && !hudControls.Any(placed.Overlaps));

        (Rect Home, Vector2? Shift) HomeAndShift()
        {
            var drawn = NotificationImage.Transform.WorldRect;
            var home = new Rect(drawn.Position - (_bubbleSlide * scale), drawn.Size);
            return (home, isOpen ? ShiftIntoTheOpen(page, home, obstacles) : null);
        }
    }

    private void SizeBubble(bool makesRoom)
    {
        if (makesRoom != _urgentBubbleMakesRoom)
        {
            _urgentBubbleMakesRoom = makesRoom;
            LayoutBubbles();
        }
    }

    private void ShowBubbleInSight(bool inSight)
    {
        if (inSight == _bubbleInSight)
        {
            return;
        }

        _bubbleInSight = inSight;
        _bubbleSightFade?.Kill();
        _bubbleSightFade = null;
        _bubbleSight.BlocksTouches = inSight;
        if (!_bubbleFadesAtEdge || !NotificationImage.ActiveInHierarchy)
        {
            _bubbleSight.Alpha = inSight ? 1 : 0;
            return;
        }

        _bubbleSightFade = _bubbleSight
            .TweenAlpha(inSight ? 1 : 0, FadeSeconds)
            .OnComplete(() => _bubbleSightFade = null)
            .Play();
    }

    /// <summary>
    /// The move that brings a bubble measured at home whole onto the page and off every obstacle; none where no move
    /// within its reach does.
    /// </summary>
    private static Vector2? ShiftIntoTheOpen(Rect page, Rect home, IReadOnlyList<Rect> obstacles)
    {
        var shift = ShiftInto(page, home);
        for (var round = 0; round < BubbleClearingRounds; round++)
        {
            var moved = false;
            foreach (var obstacle in obstacles)
            {
                var at = Moved(home, shift);
                if (at.Overlaps(obstacle))
                {
                    shift += LeastMoveOff(page, obstacle, at, shift, obstacles);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        var placed = Moved(home, shift);
        return IsWithinReach(shift, home.Size) && !obstacles.Any(placed.Overlaps) ? shift : null;
    }

    /// <summary>
    /// The least move along one axis that takes a bubble off an obstacle, keeps it within reach of its home and whole
    /// on the page, and lands it on no other obstacle; failing that, the least that does the most of those, in that
    /// order.
    /// </summary>
    /// <param name="shift">How far the bubble has moved from home before this move.</param>
    private static Vector2 LeastMoveOff(
        Rect page,
        Rect obstacle,
        Rect bubble,
        Vector2 shift,
        IReadOnlyList<Rect> obstacles
    )
    {
        var gap = BubbleControlGap.ScaleHiDpi();
        Span<Vector2> moves =
        [
            new(obstacle.XMin - gap - bubble.XMax, 0),
            new(obstacle.XMax + gap - bubble.XMin, 0),
            new(0, obstacle.YMin - gap - bubble.YMax),
            new(0, obstacle.YMax + gap - bubble.YMin),
        ];
        var (best, bestRank) = (moves[0], -1);
        foreach (var move in moves)
        {
            var moved = Moved(bubble, move);
            var rank =
                (IsWithinReach(shift + move, bubble.Size) ? 4 : 0)
                + (Holds(page, moved) ? 2 : 0)
                + (obstacles.Any(moved.Overlaps) ? 0 : 1);
            if (rank > bestRank || (rank == bestRank && move.LengthSquared() < best.LengthSquared()))
            {
                (best, bestRank) = (move, rank);
            }
        }

        return best;
    }

    /// <summary>
    /// Whether a bubble moved this far from home still reads as its own building's: by up to one and a half of its
    /// sides either way. The plates of the buildings beside and behind stand farther off than that.
    /// </summary>
    private static bool IsWithinReach(Vector2 shift, Vector2 size) =>
        Math.Abs(shift.X) <= (BubbleReach * size.X) + 0.01f && Math.Abs(shift.Y) <= (BubbleReach * size.Y) + 0.01f;

    /// <summary>Whether a point is on the page and under none of the HUD's controls.</summary>
    private static bool IsInTheOpen(Rect page, IReadOnlyList<Rect> hudControls, Vector2 point) =>
        page.Contains(point) && !hudControls.Any(control => control.Contains(point));

    /// <summary>The least move that brings a rectangle that is smaller than the page wholly onto it.</summary>
    private static Vector2 ShiftInto(Rect page, Rect rect) =>
        Vector2.Max(page.Min - rect.Min, Vector2.Zero) + Vector2.Min(page.Max - rect.Max, Vector2.Zero);

    private static Rect Moved(Rect rect, Vector2 move) => new(rect.Position + move, rect.Size);

    private static Rect Grown(Rect rect, float by) =>
        new(rect.Position - new Vector2(by), rect.Size + new Vector2(2 * by));

    private (LocalAsset? Picture, FacilityNotification? News) ChooseBubble()
    {
        if (_facility is not { } facility || _tycoon is not { } owner)
        {
            return default;
        }

        if (owner.IsMe && facility.CanFinalizeUpgrade)
        {
            var points = facility.Notifications.FirstOrDefault(news =>
                news.Type == FacilityNotificationType.COLLECT_CLUB_POINTS
            );
            return (GeneralSprite.NoticeCp, points);
        }

        if (owner.IsMe && FindTutorialStory(owner) is { } story)
        {
            PendingTutorialStory = story;
            return (GeneralSprite.Teaching, new(FacilityNotificationType.PENDING_TUTORIAL_STORY, 0, -1, ""));
        }

        if (FacilityType == FacilityType.TACTICS && owner.IsInLockdown)
        {
            return (GeneralSprite.NoticeQuarantine, FacilityNotification);
        }

        if (owner.IsMe && facility.Notifications.FirstOrDefault(news => IsDue(facility, news)) is { } due)
        {
            return (Assets.GetNotificationAsset(due.Type), due);
        }

        return owner.IsMe && FacilityType == FacilityType.SYNDICATE && HasUnreadSyndicateChat()
            ? (
                Assets.GetNotificationAsset(FacilityNotificationType.SYNDICATE_CHAT),
                new(
                    FacilityNotificationType.SYNDICATE_CHAT,
                    0,
                    -1,
                    Strings.Instance["SYNDICATE_CHAT_MESSAGES_NOTIFICATION_STR"]
                )
            )
            : default;
    }

    /// <summary>Whether the syndicate's room has messages that the player has not seen; none before the chat starts.</summary>
    private static bool HasUnreadSyndicateChat() => Context.GameComponent?.ChatHandler is { GroupchatUnreadCount: > 0 };

    private StartupTutorialStoryData? FindTutorialStory(Tycoon owner)
    {
        var stories = TycoonHelper.Startup.TutorialStoryData;
        var story = stories.GetTutorialStoryDataByFacility(owner.PendingTutorialStoryList, FacilityType);
        return story?.MinClientVersion <= float.Parse(AppDefs.Version, CultureInfo.InvariantCulture) ? story : null;
    }

    /// <param name="callback">Runs once a shown bubble has faded out.</param>
    private void ToggleNotification(bool toggle, Action? callback = null)
    {
        _notificationAnimation?.Kill();
        if (toggle && NotificationImage.Active)
        {
            NotificationImage.Alpha = 1;
        }
        else if (toggle)
        {
            (NotificationImage.Active, NotificationImage.Alpha) = (true, 0);
            _notificationAnimation = FadeBubble(1, FadeSeconds).Play();
        }
        else if (NotificationImage.Active)
        {
            _notificationAnimation = FadeBubble(0, FadeSeconds).OnComplete(OnGone).Play();
        }

        void OnGone()
        {
            NotificationImage.Active = false;
            callback.SafeInvoke();
        }
    }

    private Tween FadeBubble(float alpha, float seconds) =>
        Engine
            .Tweening.Tween.To(() => NotificationImage.Alpha, value => NotificationImage.Alpha = value, alpha, seconds)
            .SetEase(Ease.InOutSine)
            .SetTarget(SceneObject);

    private void Fly(RewardType type, UIImage source, bool fadeOut = false, Action? landed = null) =>
        UIHelper.AnimateReward(
            new Reward { Type = type, Count = 1 },
            source,
            0,
            hideSource: true,
            landed,
            FlightScale,
            fadeOut
        );

    private static bool Holds(Rect page, Rect rect) =>
        rect.X >= page.X && rect.XMax <= page.XMax && rect.Y >= page.Y && rect.YMax <= page.YMax;

    /// <summary>Keeps the bubbles clear again after their building has been laid out anew.</summary>
    private void KeepBubbleClear()
    {
        if (_bubblePage is { } page)
        {
            KeepBubbleClear(page, _bubbleControls, _bubbleFadesAtEdge);
        }
    }
}
