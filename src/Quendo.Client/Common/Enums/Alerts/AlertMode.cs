namespace Quendo.Common.Enums;

/// <summary>Whether an alert shows at once or waits until a city is the top page.</summary>
public enum AlertMode
{
    IMMEDIATE = 1,
    POSTPONED = 2,
}
