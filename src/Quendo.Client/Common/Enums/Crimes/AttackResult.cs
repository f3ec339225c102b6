namespace Quendo.Common.Enums;

/// <summary>The outcome of an attack, a bribe or a vandalism.</summary>
public enum AttackResult
{
    SUCCESS = 0,
    FAILURE = 1,
    PRISON = 2,
    CONFIRMATION = 3,
}
