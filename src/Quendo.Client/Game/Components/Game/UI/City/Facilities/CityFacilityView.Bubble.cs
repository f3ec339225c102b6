namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityFacilityView
{
    private const float BubbleSize = 45;
    private const float UrgentBubbleSize = 65;

    /// <summary>The height of the bubble's tip over the plot's width. Any higher, it hides the name of the plot behind.</summary>
    private const float BubbleTipShare = 0.42f;
    private const int FinalizeFlightDelayMs = 300;
    private const float BubbleReturnSeconds = 0.5f;

    /// <summary>Screen pixels kept between a bubble and a control of the HUD.</summary>
    private const float BubbleControlGap = 2;
    private const int BubbleClearingRounds = 3;

    private readonly UIImage _clubPointsNotificationImg;

    /// <summary>How far the bubbles have moved off the HUD's controls, in this view's units.</summary>
    private Vector2 _bubbleSlide;
    private Rect? _bubblePage;
    private IReadOnlyList<Rect> _bubbleControls = [];
    private Tween? _notificationAnimation;
    private bool _animatingFinalizeUpgrade;

    /// <summary>The bubble.</summary>
    public UIImage NotificationImage { get; }

    /// <summary>What the bubble stands for.</summary>
    public FacilityNotification? FacilityNotification { get; set; }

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

    /// <summary>
    /// An urgent bubble is larger, and reaches down over its own building rather than higher: its top stays where a
    /// usual bubble's is, under the name plate of the building behind.
    /// </summary>
    private void LayoutBubbles()
    {
        var isUrgent = PendingTutorialStory is not null || _tycoon is { IsInLockdown: true };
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

    /// <summary>
    /// Moves the bubbles the least way that takes them off the HUD's controls while they stay on the page, the part of
    /// the screen where the map shows; a bubble in the open stays over its building.
    /// </summary>
    private void KeepBubbleClear(Rect page, IReadOnlyList<Rect> hudControls)
    {
        (_bubblePage, _bubbleControls) = (page, hudControls);
        var scale = Transform.WorldScale.XY();
        if (scale.X <= 0 || scale.Y <= 0)
        {
            return;
        }

        var drawn = NotificationImage.Transform.WorldRect;
        var home = new Rect(drawn.Position - (_bubbleSlide * scale), drawn.Size);
        var shift = Vector2.Zero;
        for (var round = 0; round < BubbleClearingRounds; round++)
        {
            var moved = false;
            foreach (var control in hudControls)
            {
                var at = new Rect(home.Position + shift, home.Size);
                if (at.Overlaps(control))
                {
                    shift += LeastMoveOff(page, control, at, hudControls);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        var slide = shift / scale;
        if (Vector2.Distance(slide, _bubbleSlide) > 0.01f)
        {
            _bubbleSlide = slide;
            LayoutBubbles();
        }
    }

    /// <summary>
    /// The least move along one axis that takes a bubble off a control and keeps it whole on the page, clear of the
    /// other controls where it can be; failing the page, the least move off the control.
    /// </summary>
    private static Vector2 LeastMoveOff(Rect page, Rect control, Rect bubble, IReadOnlyList<Rect> controls)
    {
        var gap = BubbleControlGap.ScaleHiDpi();
        Span<Vector2> moves =
        [
            new(control.XMin - gap - bubble.XMax, 0),
            new(control.XMax + gap - bubble.XMin, 0),
            new(0, control.YMin - gap - bubble.YMax),
            new(0, control.YMax + gap - bubble.YMin),
        ];
        var (best, bestRank) = (moves[0], -1);
        foreach (var move in moves)
        {
            var moved = new Rect(bubble.Position + move, bubble.Size);
            var rank = (Holds(page, moved) ? 2 : 0) + (controls.Any(other => other.Overlaps(moved)) ? 0 : 1);
            if (rank > bestRank || (rank == bestRank && move.LengthSquared() < best.LengthSquared()))
            {
                (best, bestRank) = (move, rank);
            }
        }

        return best;
    }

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

        return owner.IsMe && facility.Notifications.FirstOrDefault(news => IsDue(facility, news)) is { } due
            ? (Assets.GetNotificationAsset(due.Type), due)
            : default;
    }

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
            KeepBubbleClear(page, _bubbleControls);
        }
    }
}
