/*
 * Carries the promoted offer's values, fixed at construction except for the status, which can
 * change later.
 */
namespace Quendo.Common.Objects;

/// <summary>The pawn shop's promoted offer.</summary>
public sealed class ItemPromotion
{
    public int ItemTypeId { get; init; }
    public ItemPromotionStatus Status { get; set; }
    public long MoneyCost { get; init; }
    public long ExpirationTime { get; init; }
    public int Quantity { get; init; }
}
