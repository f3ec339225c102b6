namespace Quendo.Common.Enums;

/// <summary>The kinds of scouting token that can be bought.</summary>
public enum TokenTypeEnum
{
    BASIC = 1,
    ADVENCED = 2,
}
