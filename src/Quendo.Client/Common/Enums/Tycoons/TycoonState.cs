namespace Quendo.Common.Enums;

/// <summary>How far a tycoon has come through onboarding.</summary>
public enum TycoonState
{
    TEMPLATE = -1,
    NEW_USER = 0,
    TYCOON_CREATED = 1,
    TUTORIAL = 2,
    READY = 3,
}
