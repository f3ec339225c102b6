namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Whether tokens can be had for a video at the moment, and if not, why.</summary>
/// <param name="CanWatch">Whether the server would reward a video.</param>
/// <param name="CycleEndTime">When it will again.</param>
public readonly record struct TokenVideoState(bool CanWatch, long CycleEndTime, bool HasVideos, bool IsWatching)
{
    public bool IsVisible => IsWatching || AppDefs.SupportsVideoProvider;

    public bool IsWaitingForVideo => !CanWatch && Context.CurrentServerTime < CycleEndTime;

    /// <summary>The wait is over, but the server has not said so yet.</summary>
    public bool IsRefreshing => !CanWatch && !IsWaitingForVideo;

    public bool IsOutOfVideos => CanWatch && !HasVideos && !IsWatching;

    public bool IsReady => CanWatch && HasVideos && !IsWatching;

    public override string ToString() =>
        $"[hasVideos: {HasVideos}] [isRefreshing: {IsRefreshing}] [isWaitingForVideo: {IsWaitingForVideo}] "
        + $"[canWatchVideo: {CanWatch}] [isVisible: {IsVisible}] [isWatchingVideo: {IsWatching}]";
}
