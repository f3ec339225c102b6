using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Monetization.Ads;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    /// <summary>Holds the user's tycoon updates from a spinner video until the wheel has shown its prize.</summary>
    public const string SpinnerHolder = "spinner";

    /// <summary>How long a held spinner prize may wait for its wheel before the updates go on anyway.</summary>
    private const int SpinnerHoldBackstopMs = 120_000;

    private UITimer? _spinnerHoldTimer;

    /// <summary>The spinner reward was granted; its wheel alert is to come with the same reply.</summary>
    private bool _awaitingWheelAlert;

    /// <summary>Starts a video; true only when one was handed to the ads handler.</summary>
    public bool ShowRewardedVideo(RewardedVideoType type, object? state)
    {
        Log.InfoFormat("Showing rewarded video: {0}", type);
        if (_adsHandler is { } ads)
        {
            if (ads.IsAdBlocked)
            {
                Log.Info("Showing ad block message");
                if (!ads.ShowAdBlockMessage())
                {
                    Log.Error("Failed to show ad blocker message for unknown reason");
                }

                return false;
            }

            if (ads.IsVideoAvailable)
            {
                LogAnalytics(SplunkAnalyticAction.vid_init, new() { ["rew"] = TypeNumber(type) }, CommonFieldsLeftOut);
                ads.ShowRewardedVideo(type, state);
                return true;
            }
        }

        if (QuendoContext.IsEditor)
        {
            CompleteWithoutVideo(type, state);
            return false;
        }

        UIErrorHelper.ShowErrorPopup(
            Strings.Instance["ERROR_MSG_AD_NOT_AVAILABLE_STR"],
            Strings.Instance["ERROR_RSLV_AD_NOT_AVAILABLE_STR"]
        );
        LogAnalytics(SplunkAnalyticAction.ad_na, new() { ["typ"] = "video", ["rew"] = TypeNumber(type) });
        return false;
    }

    /// <summary>Lets go of the spinner's hold on the user's tycoon updates; the wheel calls it when it closes.</summary>
    public void ReleaseSpinnerHold()
    {
        _awaitingWheelAlert = false;
        _spinnerHoldTimer?.Dispose();
        _spinnerHoldTimer = null;
        if (Context.TycoonData.IsHeldBy(SpinnerHolder))
        {
            Log.Info("Releasing tycoon updates held for the spinner");
            Context.TycoonData.ReleaseUpdates(SpinnerHolder);
        }
    }

    private static string TypeNumber(RewardedVideoType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    private static void LogAnalytics(
        SplunkAnalyticAction action,
        Dictionary<string, string?> arguments,
        IReadOnlyList<string>? exceptionList = null
    ) => Context.Invoke(null, new SplunkAnalyticLogEventArgs(action, arguments, exceptionList));

    private static void CompleteWithoutVideo(RewardedVideoType type, object? state) =>
        Context.Invoke(
            null,
            new RewardedVideoCompletedEventArgs(
                new RewardedVideoData(type, state, Guid.NewGuid()),
                VideoProviderEnum.NONE
            )
        );

    private void OnShowRewardedVideoEvent(ShowRewardedVideoEventArgs e)
    {
        if (e.Type == RewardedVideoType.AdAgencyReward && TycoonHelper.Me()?.VIPData?.IsActive() == true)
        {
            // The pass earns the reward without an ad.
            CompleteWithoutVideo(e.Type, e.State);
            return;
        }

        if (!TryPromptSpinnerVideo(e))
        {
            ShowRewardedVideo(e.Type, e.State);
        }
    }

    private void OnRewardedVideoCompletedEvent(RewardedVideoCompletedEventArgs e)
    {
        var video = e.RewardedVideoData;
        if (video.Type == RewardedVideoType.Spinner)
        {
            Log.Info("Delaying tycoon updates before claiming spinner reward");
            Context.TycoonData.HoldUpdates(SpinnerHolder);
        }

        if (TycoonHelper.Selected() is not { } selected)
        {
            ReleaseSpinnerHold();
            return;
        }

        Context.MonetizationService.RewardTycoonForVideo(
            selected.Id,
            video.TransactionId.ToString("D"),
            video.Type,
            ((int)e.ProviderId).ToString(CultureInfo.InvariantCulture),
            video.State,
            (message, error) => OnVideoRewardReply(video.Type, message, error)
        );
    }

    private void OnVideoRewardReply(RewardedVideoType type, TycoonMessage? message, Exception? error)
    {
        if (error is not null)
        {
            UIErrorHelper.HandleError(error, false);
            ReleaseSpinnerHold();
            return;
        }

        if (type == RewardedVideoType.DoubleRewards)
        {
            if (_adsHandler?.IsVideoShowing == true)
            {
                _pendingRewardAnimation = true;
            }
            else
            {
                PerformVideoRewardAnimation();
            }
        }

        if (type == RewardedVideoType.Spinner)
        {
            AwaitWheel();
        }

        Context.Invoke(this, new VideoRewardedEventArgs(type, message?.Extra));
    }

    /// <summary>
    /// The reply's alerts come right after its callback. Without a wheel that has a prize to show, nothing would end
    /// the hold, so it ends at the next frame; a wheel that never opens ends it at the backstop.
    /// </summary>
    private void AwaitWheel()
    {
        _awaitingWheelAlert = true;
        _spinnerHoldTimer?.Dispose();
        _spinnerHoldTimer = UITimer.SetTimeout(0, _ => OnWheelAlertMissed());
    }

    private void OnWheelAlertMissed()
    {
        if (_awaitingWheelAlert)
        {
            Log.Warn("No reward wheel came with the spinner reward");
            ReleaseSpinnerHold();
        }
    }

    private void OnReceivedAlertsEvent(ReceivedAlertsEventArgs e)
    {
        if (_awaitingWheelAlert && e.Alerts.OfType<RewardWheelAlert>().Any(alert => alert.Rewards.Count > 0))
        {
            _awaitingWheelAlert = false;
            _spinnerHoldTimer?.Dispose();
            _spinnerHoldTimer = UITimer.SetTimeout(SpinnerHoldBackstopMs, _ => ReleaseSpinnerHold());
        }
    }

    private void OnRewardedVideoStatusChangedEvent(RewardedVideoStatusChangedEventArgs e)
    {
        StorePopup?.RefreshFreeRewards(_isVerifyingSignup);
        if (_pendingRewardAnimation && _adsHandler is { IsVideoShowing: false })
        {
            _pendingRewardAnimation = false;
            PerformVideoRewardAnimation();
        }
        else
        {
            RefreshDoubleRewardsButton();
        }
    }

    /// <summary>Lets the open double-rewards popup animate its rewards out.</summary>
    public void PerformVideoRewardAnimation()
    {
        Log.Debug("Animating video rewards");
        Context.ScreenManager.GetForm<UI.DoubleRewardsAlertPopup>()?.AnimateOut();
    }
}
