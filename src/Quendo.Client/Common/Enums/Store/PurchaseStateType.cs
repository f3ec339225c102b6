namespace Quendo.Common.Enums;

/// <summary>The state of a store purchase.</summary>
public enum PurchaseStateType
{
    PENDING = 1,
    CANCELED = 2,
    FAILED = 3,
    SUCCESS = 4,
}
