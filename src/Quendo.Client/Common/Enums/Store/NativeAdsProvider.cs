namespace Quendo.Common.Enums;

/// <summary>Who supplies an ad agency's offer.</summary>
public enum NativeAdsProvider
{
    PLACEHOLDER = 1,
    TAPTICA = 2,
}
