namespace Quendo.Common.Enums;

/// <summary>How far the tycoon has got with a pawn shop promotion.</summary>
public enum ItemPromotionStatus
{
    NEW = 1,
    AVAILABLE = 2,
    USED = 3,
}
