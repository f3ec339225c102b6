namespace Quendo.Common.Enums;

/// <summary>The screens on which an alert may appear.</summary>
public enum AlertContext
{
    TYCOON_CITY = 0,
    OTHER_CITY = 1,
    COUNTRY = 2,
    ANY = 3,
    MATCH_REPORT = 4,
}
