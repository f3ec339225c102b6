namespace Quendo.QRV.Components.Monetization.Ads;

/// <summary>Plays rewarded videos for the store component.</summary>
public interface IAdsHandler : IDisposable
{
    bool IsVideoShowing { get; }

    /// <summary>Ads are blocked on this device; the store then explains the block instead of playing a video.</summary>
    bool IsAdBlocked { get; }

    bool IsVideoAvailable { get; }

    /// <summary>Shows a video for a kind of reward; the state comes back with its completion.</summary>
    void ShowRewardedVideo(RewardedVideoType type, object? state);

    /// <summary>Explains the block to the user, and answers false when nothing was shown.</summary>
    bool ShowAdBlockMessage();
}
