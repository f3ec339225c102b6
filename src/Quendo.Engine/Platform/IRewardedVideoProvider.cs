namespace Quendo.Engine.Platform;

/// <summary>Why a video could not be shown.</summary>
public sealed record VideoShowError(int Code, string Description);

/// <summary>
/// The ad network that plays rewarded videos. Its events come on the main thread, each in a frame of its own; a video
/// reports opened, then closed and rewarded in either order, each at most once.
/// </summary>
public interface IRewardedVideoProvider
{
    event Action? Opened;

    event Action? Closed;

    event Action<bool>? AvailabilityChanged;

    event Action? Started;

    event Action? Ended;

    /// <summary>The viewer has earned the reward of the named placement.</summary>
    event Action<string>? Rewarded;

    event Action<VideoShowError>? ShowFailed;

    bool IsVideoAvailable { get; }

    void SetUserId(string? userId);

    void SetNetworkTracking(bool isOn);

    void SetConsent(bool consent);

    void Initialize(string appKey);

    /// <summary>Turns on the network's own checks, for a debug build.</summary>
    void ValidateIntegration();

    void ShowVideo();

    void SetPaused(bool isPaused);
}
