namespace Quendo.Common.Objects;

/// <summary>The store's sales for this tycoon.</summary>
public sealed class IAPPromotionsData
{
    public IAPPromotionData? GoldPromotion { get; init; }
    public IAPPromotionData? MoneyPromotion { get; init; }

    /// <summary>The running sale; gold goes before money.</summary>
    public IAPPromotionData? MainPromotion => Running(GoldPromotion) ?? Running(MoneyPromotion);

    public bool HasPromotions => MainPromotion is not null;

    private static IAPPromotionData? Running(IAPPromotionData? promotion) =>
        promotion is { IsOver: false } ? promotion : null;
}
