/*
 * Carries a promotion's display values under the PROMOTION_ALERT type, all fixed once the object
 * is initialised.
 */
namespace Quendo.Common.Objects.Alerts;

/// <summary>Advertises a promotion in the server's words and colours.</summary>
public sealed class PromotionAlert() : Alert(AlertType.PROMOTION_ALERT)
{
    /// <summary>
    /// Stays 0 when the creator sets no end time.
    /// </summary>
    public long PromoEndTime { get; init; }
    public PromotionBackground Background { get; init; }
    public PromotionType PromotionType { get; init; }
    /// <summary>
    /// Like the other strings here, null unless set, so readers must allow for its absence.
    /// </summary>
    public string? Title { get; init; }
    public string? AmountLabel { get; init; }
    public string? Subtitle { get; init; }
    public string? ButtonLabel { get; init; }
    public string? ButtonIcon { get; init; }
    public string? OfferId { get; init; }
    public Color TitleColor { get; init; }
    public Color AmountColor { get; init; }
}
