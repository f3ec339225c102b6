namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityFacilityView
{
    private const float BubbleSize = 45;
    private const float UrgentBubbleSize = 65;

    /// <summary>The height of the bubble's tip over the plot's width. Any higher, it hides the name of the plot behind.</summary>
    private const float BubbleTipShare = 0.42f;
    private const int FinalizeFlightDelayMs = 300;
    private const float BubbleReturnSeconds = 0.5f;

    private readonly UIImage _clubPointsNotificationImg;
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
            bubble.SetFrame((Width - side) / 2, (BubbleTipShare * Width) + usual - side, side, side);
        }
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
}
