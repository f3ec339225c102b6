using Quendo.Common;
using Quendo.Common.UI;
using Quendo.Engine.Platform;
using Quendo.QRV;
using Quendo.QRV.Resources;
using Quendo.QRV.UI;
using Quendo.Utilities;

namespace Quendo.Desktop;

/// <summary>
/// Stands in for the ad network in local play: a marked test clip that earns its reward when it is closed after it has
/// run to its end, and none when it is closed early. The local server grants the reward once.
/// </summary>
public sealed class SandboxVideos : IRewardedVideoProvider
{
    public const string Placement = "test";

    private TestVideoPopup? _playing;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<bool>? AvailabilityChanged;

    public event Action? Started;

    public event Action? Ended;

    public event Action<string>? Rewarded;

    public event Action<VideoShowError>? ShowFailed;

    public bool IsVideoAvailable => _playing is null;

    public void SetUserId(string? userId) { }

    public void SetNetworkTracking(bool isOn) { }

    public void SetConsent(bool consent) { }

    public void Initialize(string appKey) => GameLoop.Current.Post(() => AvailabilityChanged?.Invoke(true));

    public void ValidateIntegration() { }

    public void ShowVideo()
    {
        if (_playing is not null)
        {
            GameLoop.Current.Post(() => ShowFailed?.Invoke(new VideoShowError(1, "A test video is playing")));
            return;
        }

        _playing = new TestVideoPopup(OnClipEnded, OnClipClosed);
        UIHelper.PushForm(_playing, animated: true);
        GameLoop.Current.Post(() =>
        {
            Opened?.Invoke();
            Started?.Invoke();
        });
    }

    public void SetPaused(bool isPaused) => _playing?.SetPaused(isPaused);

    private void OnClipEnded() => Ended?.Invoke();

    // The clip tells the player to close it to collect, so the reward goes out as it closes, never before.
    private void OnClipClosed(bool watched)
    {
        _playing = null;
        if (watched)
        {
            Rewarded?.Invoke(Placement);
        }

        Closed?.Invoke();
    }
}
