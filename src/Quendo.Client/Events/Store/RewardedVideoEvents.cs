using Quendo.QRV.Components.Monetization.Ads;

namespace Quendo.Events;

/// <summary>Asks the monetization component to show a video ad.</summary>
public sealed class ShowRewardedVideoEventArgs(RewardedVideoType type, object? state = null) : QuendoContextEventArgs
{
    public RewardedVideoType Type { get; } = type;

    /// <summary>What the video is watched for, such as a player. It comes back with the reward.</summary>
    public object? State { get; } = state;

    protected override string GetArgsString() => $"[Type: {Type}] [State: {State ?? "none"}]";
}

/// <summary>A video was watched to its end or skipped, so its reward is due.</summary>
public sealed class RewardedVideoCompletedEventArgs(RewardedVideoData rewardedVideoData, VideoProviderEnum providerId)
    : QuendoContextEventArgs
{
    public RewardedVideoData RewardedVideoData { get; } = rewardedVideoData;

    public VideoProviderEnum ProviderId { get; } = providerId;

    protected override string GetArgsString() =>
        $"[Type: {RewardedVideoData.Type}] [TransactionId: {RewardedVideoData.TransactionId}] "
        + $"[ProviderId: {ProviderId}]";
}

/// <summary>The server has granted a video's reward.</summary>
public sealed class VideoRewardedEventArgs(RewardedVideoType type, TyMessageExtra? extra) : QuendoContextEventArgs
{
    public RewardedVideoType Type { get; } = type;

    public TyMessageExtra? Extra { get; } = extra;

    protected override string GetArgsString() => $"[Type: {Type}] [Extra: {Extra is not null}]";
}

/// <summary>A video has opened or closed, or become available or unavailable.</summary>
public sealed class RewardedVideoStatusChangedEventArgs : QuendoContextEventArgs;
