namespace Quendo.Common.Objects;

/// <summary>A sale in the store.</summary>
public sealed class IAPPromotionData
{
    /// <summary>How many times the usual amount a purchase gives.</summary>
    public float Multiplier { get; init; }

    public long EndTime { get; init; }
    public string? Subtitle { get; init; }

    public bool IsOver => EndTime < DarkvaleFootballContext.Context.CurrentServerTime;
}
