namespace Quendo.Common.Enums;

/// <summary>The kind of an analytics event.</summary>
public enum AnalyticsCategory
{
    DESIGN = 0,
    BUSINESS = 1,
    PROGRESSION = 2,
    RESOURCE = 3,
    ERROR = 4,
}
