/*
 * Wraps a rewarded video provider and turns its callbacks into context events and analytics.
 * ShowRewardedVideo creates a record of the requested reward, and the callbacks that follow find
 * it in a shared field. Closing and rewarding may come in either order, so each marks the record,
 * and whichever comes second clears it. Status events tell listeners to read the availability and
 * showing properties again.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.Ads;

/// <summary>Plays rewarded videos through the phone's ad network, and reports them as context events.</summary>
public sealed class MobileAdHandler : IAdsHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MobileAdHandler));
    private static readonly string[] CommonFieldsLeftOut = ["cl_time", "lang", "name", "signup", "log_typ"];

    private readonly IRewardedVideoProvider _provider;
    private readonly EventSubscriptions _subscriptions = new();
    /// <summary>
    /// The video that callbacks refer to. It is null before the first show and again once a video
    /// has been both closed and rewarded; callbacks that find null raise no reward and log no
    /// analytics.
    /// </summary>
    private RewardedVideoData? _lastPlayedVideoData;

    public MobileAdHandler(IRewardedVideoProvider provider)
    {
        _provider = provider;
        _subscriptions.Add<GDPRConsentGrantedEventArgs>(OnGDPRConsentGrantedEvent);
        _subscriptions.Add<ApplicationPausedEventArgs>(e => _provider.SetPaused(e.PauseState));
        // The callbacks are attached before Initialize, so none that it triggers is missed. The
        // user id and the stored consent are also passed on first.
        _provider.Opened += OnOpened;
        _provider.Closed += OnClosed;
        _provider.AvailabilityChanged += OnAvailabilityChanged;
        _provider.Started += OnStarted;
        _provider.Ended += OnEnded;
        _provider.Rewarded += OnRewarded;
        _provider.ShowFailed += OnShowFailed;
        Log.Info("Init IronSource");
        _provider.SetUserId(Context.PlatformComponent.GetDeviceId());
        _provider.SetNetworkTracking(true);
        _provider.SetConsent(PlayerPrefsUtil.GDPRConset);
        _provider.Initialize(AppDefs.IronsourceAppKey);
        if (AppDefs.IsDebugEnvironment)
        {
            _provider.ValidateIntegration();
        }
    }

    public bool IsVideoShowing { get; private set; }

    /// <summary>
    /// This handler doesn't detect blocking, which agrees with ShowAdBlockMessage answering false.
    /// </summary>
    public bool IsAdBlocked => false;

    public bool IsVideoAvailable => _provider.IsVideoAvailable;

    /// <summary>
    /// Detaches from the context and from the provider, which would otherwise keep this handler
    /// reachable and go on calling it. The provider itself isn't disposed here.
    /// </summary>
    public void Dispose()
    {
        _subscriptions.Dispose();
        _provider.Opened -= OnOpened;
        _provider.Closed -= OnClosed;
        _provider.AvailabilityChanged -= OnAvailabilityChanged;
        _provider.Started -= OnStarted;
        _provider.Ended -= OnEnded;
        _provider.Rewarded -= OnRewarded;
        _provider.ShowFailed -= OnShowFailed;
    }

    public void ShowRewardedVideo(RewardedVideoType type, object? state)
    {
        // A request made while a video is showing, or when none is ready, is dropped without an
        // event. It also protects the record of the running video from being overwritten.
        if (IsVideoShowing || !_provider.IsVideoAvailable)
        {
            return;
        }

        // Set before ShowVideo because the callbacks need it to know which reward and state they
        // belong to.
        _lastPlayedVideoData = new RewardedVideoData(type, state, Guid.NewGuid())
        {
            ProviderId = VideoProviderEnum.IRON_SOURCE,
        };
        _provider.ShowVideo();
    }

    public bool ShowAdBlockMessage() => false;

    private static void RaiseStatusChanged() => Context.Invoke(null, new RewardedVideoStatusChangedEventArgs());

    private static void LogVideo(SplunkAnalyticAction action, RewardedVideoData video) =>
        Context.Invoke(
            null,
            new SplunkAnalyticLogEventArgs(
                action,
                new()
                {
                    ["prov"] = ((int)video.ProviderId).ToString(CultureInfo.InvariantCulture),
                    ["rew"] = ((int)video.Type).ToString(CultureInfo.InvariantCulture),
                },
                CommonFieldsLeftOut
            )
        );

    private void OnOpened()
    {
        Log.InfoFormat("Ad open [Valid: {0}]", _lastPlayedVideoData is not null);
        if (_lastPlayedVideoData is not { } video)
        {
            return;
        }

        // An open callback that arrives after the close must not mark the video as showing, since
        // no further close would reset it. The start is logged either way.
        if (!video.IsClosed)
        {
            IsVideoShowing = true;
            RaiseStatusChanged();
        }

        LogVideo(SplunkAnalyticAction.vid_sta, video);
    }

    private void OnClosed()
    {
        Log.InfoFormat("Ad closed [Valid: {0}]", _lastPlayedVideoData is not null);
        // Reset even when no record exists, because a flag left at true would make
        // ShowRewardedVideo refuse later requests.
        IsVideoShowing = false;
        RaiseStatusChanged();
        if (_lastPlayedVideoData is not { IsClosed: false } video)
        {
            return;
        }

        video.IsClosed = true;
        LogVideo(SplunkAnalyticAction.vid_fin, video);
        // If the reward hasn't come yet, the record stays so that a late reward can still be
        // matched. Close then reward: the close keeps the record and OnRewarded clears it. Reward
        // then close: it is cleared here. A video closed without a reward stays recorded until the
        // next show replaces it.
        if (video.IsCompleted)
        {
            _lastPlayedVideoData = null;
        }
    }

    private void OnRewarded(string placement)
    {
        Log.InfoFormat("Ad completed [Valid: {0}]", _lastPlayedVideoData is not null);
        // A repeated reward callback for the same video stops here, so the completion event is
        // raised once per record.
        if (_lastPlayedVideoData is not { IsCompleted: false } video)
        {
            return;
        }

        // Marked before the event is raised, so a reward callback that arrives during its handling
        // is ignored.
        video.IsCompleted = true;
        Context.Invoke(null, new RewardedVideoCompletedEventArgs(video, video.ProviderId));
        if (video.IsClosed)
        {
            _lastPlayedVideoData = null;
        }
    }

    private void OnAvailabilityChanged(bool available)
    {
        Log.InfoFormat("Ad available: {0}", available);
        RaiseStatusChanged();
    }

    private void OnStarted() => Log.Debug("RewardedVideoAdStartedEvent - START");

    private void OnEnded() => Log.Debug("RewardedVideoAdEndedEvent - FINISHED");

    private void OnShowFailed(VideoShowError error) =>
        Log.InfoFormat(
            "RewardedVideoAdShowFailedEvent - FAILED error:{0} - description:{1}",
            error.Code,
            error.Description
        );

    private void OnGDPRConsentGrantedEvent(GDPRConsentGrantedEventArgs e)
    {
        Log.Debug("User provider consent");
        // Passes consent on at once when it is given during the session; the constructor handles
        // the stored value.
        _provider.SetConsent(true);
    }
}
