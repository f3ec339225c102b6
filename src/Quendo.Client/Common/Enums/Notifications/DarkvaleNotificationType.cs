namespace Quendo.Common.Enums;

/// <summary>What a rival did to the tycoon.</summary>
public enum DarkvaleNotificationType
{
    ATTACK = 1,
    VANDALIZE = 2,
    BRIBE = 3,
}
