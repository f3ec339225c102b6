namespace Quendo.Common.Enums;

/// <summary>How worn a single item is.</summary>
public enum ItemDurability
{
    NONE = 0,
    FULL = 1,
    ALMOST_BROKEN = 2,
    BROKEN = 3,
    STOLEN = 4,
}
