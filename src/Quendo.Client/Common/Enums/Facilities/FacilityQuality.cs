namespace Quendo.Common.Enums;

/// <summary>How grand a facility is at one of its levels.</summary>
public enum FacilityQuality
{
    UNKNOWN = 0,
    POOR = 1,
    MEDIUM = 2,
    RICH = 3,
}
