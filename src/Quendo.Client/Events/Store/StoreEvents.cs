using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Events;

/// <summary>Asks the monetization component to open the store on a tab.</summary>
public sealed class ShowIAPEventArgs(IAPTab tab, string? source) : QuendoContextEventArgs
{
    public IAPTab Tab { get; } = tab;

    /// <summary>Where the request came from, for analytics.</summary>
    public string? Source { get; } = source;

    protected override string GetArgsString() => $"[Tab: {Tab}] [Source: {Source}]";
}

/// <summary>Asks the monetization component to show a kit offer.</summary>
public sealed class ShowKitEventArgs(string offerId) : QuendoContextCancelableEventArgs
{
    public string OfferId { get; } = offerId;

    protected override string GetArgsString() => $"[OfferId: {OfferId}]";
}

/// <summary>Starts a purchase in the platform's store.</summary>
public sealed class PurchaseProductEventArgs(string productId, IAPType iapType, string? offerId = null)
    : QuendoContextEventArgs
{
    public string ProductId { get; } = ArgChecker.NotEmpty(productId);

    public IAPType IAPType { get; } = iapType;

    public string? OfferId { get; } = offerId;

    /// <summary>The product's name in the game, by which the other popups tell what they wait for.</summary>
    public string? ProductName { get; init; }

    protected override string GetArgsString() => $"[ProductId: {ProductId}] [IAPType: {IAPType}]";
}

/// <summary>The platform's store has delivered its products and prices.</summary>
public sealed class PurchaseProductsLoadedEventArgs : QuendoContextEventArgs;

/// <summary>Asks the monetization component to trade gold for money.</summary>
public sealed class BuyMoneyEventArgs(TycoonCreditPack pack) : QuendoContextEventArgs
{
    public TycoonCreditPack Pack { get; } = ArgChecker.NotNull(pack);

    protected override string GetArgsString() =>
        $"[CreditCost: {Pack.CreditCost}] [Amount: {CommonUtils.FormatPrettyNumber(Pack.Tokens, preferShort: true)}]";
}

/// <summary>Asks the monetization component to trade gold for exhibition tokens.</summary>
public sealed class BuyExhibitionTokensEventArgs(TycoonCreditPack pack) : QuendoContextEventArgs
{
    public TycoonCreditPack Pack { get; } = ArgChecker.NotNull(pack);

    protected override string GetArgsString() =>
        $"[CreditCost: {Pack.CreditCost}] [Amount: {CommonUtils.FormatPrettyNumber(Pack.Tokens, preferShort: true)}]";
}

/// <summary>Asks the monetization component to buy a chest for gold.</summary>
public sealed class BuyChestEventArgs(StartupChestData chestData) : QuendoContextEventArgs
{
    public StartupChestData ChestData { get; } = ArgChecker.NotNull(chestData);

    protected override string GetArgsString() => $"[ChestData: {ChestData.Cost}] [Category: {ChestData.Category}]";
}

/// <summary>Asks the monetization component to claim a kit that costs nothing.</summary>
public sealed class ClaimFreeOfferEventArgs(IAPKitData kitData) : QuendoContextEventArgs
{
    public IAPKitData KitData { get; } = ArgChecker.NotNull(kitData);
}

/// <summary>Asks the monetization component to start on what earns a free reward.</summary>
public sealed class ClaimFreeRewardEventArgs(FreeRewardType type) : QuendoContextEventArgs
{
    public FreeRewardType Type { get; } = type;

    protected override string GetArgsString() => $"[Type: {Type}]";
}

/// <summary>Asks the monetization component to redeem a voucher code.</summary>
public sealed class ClaimVoucherEventArgs(string voucher) : QuendoContextEventArgs
{
    public string Voucher { get; } = ArgChecker.NotNull(voucher);

    protected override string GetArgsString() => $"[Vouhcer: {LogMask.Hide(Voucher)}]";
}

/// <summary>Asks the monetization component to sign up for the newsletter.</summary>
public sealed class NewsletterSignupEventArgs(string tycoonId, string email) : TycoonEventArgs(tycoonId)
{
    public string Email { get; } = ArgChecker.NotNull(email);

    protected override string GetArgsString() => $"{base.GetArgsString()} [Email: {LogMask.Hide(Email)}]";
}

/// <summary>Asks the monetization component to collect the VIP pass's daily rewards.</summary>
public sealed class VIPCollectEventArgs : QuendoContextEventArgs;

/// <summary>The VIP pass's daily rewards were collected.</summary>
public sealed class VIPRewardsCollectedEventArgs : QuendoContextEventArgs;

/// <summary>Asks the platform component to open the game's page in the app store.</summary>
public sealed class OpenStoreEventArgs : QuendoContextEventArgs;

/// <summary>A store purchase has started, ended or timed out.</summary>
public sealed class PurchaseStateChangedEventArgs(PurchaseStateType state, string? productId) : QuendoContextEventArgs
{
    public PurchaseStateType State { get; } = state;

    /// <summary>Null when the purchase timed out.</summary>
    public string? ProductID { get; } = productId;

    protected override string GetArgsString() => $"[State: {State}] [ProductID: {ProductID}]";
}
