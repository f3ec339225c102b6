namespace Quendo.Common.Enums;

/// <summary>The analytics services that an event goes to.</summary>
[Flags]
public enum AnalyticsSource
{
    None = 0,
    GameAnalytics = 1,
    GoogleAnalytics = 2,
    Flurry = 4,
    Kochava = 8,
    Facebook = 16,
}
