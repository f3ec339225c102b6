namespace Quendo.Common.Enums;

/// <summary>How badly a player is hurt.</summary>
public enum InjuryType
{
    BIG = 0,
    SLIGHT = 1,
    NONE = 2,
}
