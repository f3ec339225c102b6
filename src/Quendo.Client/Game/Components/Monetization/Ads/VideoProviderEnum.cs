namespace Quendo.QRV.Components.Monetization.Ads;

/// <summary>The ad network that showed a rewarded video.</summary>
public enum VideoProviderEnum
{
    NONE = 0,
    IRON_SOURCE = 11,
}
