namespace Quendo.Common.Objects;

/// <summary>The server's switches for a tycoon's advertising and attribution.</summary>
public sealed class ThirdPartyData
{
    public bool FetchAttributionData { get; init; }

    /// <summary>The reward wheel can be spun for a video.</summary>
    public bool SpinnerVideoEnabled { get; set; }
    public bool ShowSpinnerInCity { get; init; }

    /// <summary>Exhibition tokens can be had for a video.</summary>
    public bool ExhibitionVideoEnabled { get; set; }
    public long ExhibitionVideoCycleEndTime { get; init; }
    public bool NativeAdsEnabled { get; init; }
    public bool InterstitialsEnabled { get; init; }
    public bool ShowInterstitial { get; init; }

    /// <summary>Waits can be shortened with a video.</summary>
    public bool TimeReductionVideoEnabled { get; init; }
}
