namespace Quendo.Common.Enums;

/// <summary>The kinds of store products.</summary>
public enum IAPType
{
    Unknown = 0,
    Gold = 1,
    Kit = 2,
    CreditAccumulator = 3,
    Vip = 4,
}
