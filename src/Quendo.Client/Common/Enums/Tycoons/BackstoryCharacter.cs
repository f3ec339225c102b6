namespace Quendo.Common.Enums;

/// <summary>The mentor chosen in the backstory.</summary>
public enum BackstoryCharacter
{
    PRO = 0,
    SOCIAL = 1,
    FINANCE = 2,
    MAFIA = 3,
}
