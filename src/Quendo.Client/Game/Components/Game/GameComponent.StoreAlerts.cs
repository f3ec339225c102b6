using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>The popups of the store's alerts that the game itself shows.</summary>
    private static readonly Dictionary<AlertType, Func<Alert, Form?>> StoreAlertPopups = new()
    {
        [AlertType.VIP_REWARDS_COLLECTED_ALERT] = CreateVIPRewardsCollectedAlertPopup,
        [AlertType.SYNDICATE_OFFER_CLAIM_ALERT] = CreateSyndicateOfferClaimAlert,
        [AlertType.VIP_EXPIRED_ALERT] = CreateVIPExpiredAlertPopup,
    };

    private static Form CreateVIPRewardsCollectedAlertPopup(Alert alert)
    {
        var popup = new VIPRewardsCollectedAlertPopup("VIPRewardsCollectedAlert");
        popup.Update((VIPRewardsCollectedAlert)alert);
        return popup;
    }

    /// <summary>Nothing for a tycoon without a pass record: there is no pass to extend.</summary>
    private static Form? CreateVIPExpiredAlertPopup(Alert alert) =>
        TycoonHelper.Me()?.VIPData is { } pass ? new VIPExpiredPopup("VIPExpiredPopup", pass) : null;

    private static Form CreateSyndicateOfferClaimAlert(Alert alert)
    {
        var popup = new SyndicateOfferClaimAlertPopup("SyndicateOfferClaimAlert");
        popup.Update((SyndicateOfferClaimAlert)alert);
        return popup;
    }
}
