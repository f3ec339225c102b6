using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>The notices that the server sends when the player joins a syndicate or is removed from one.</summary>
public sealed partial class SyndicateGameComponent
{
    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.WELCOME_TO_SYNDICATE_ALERT);
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.REMOVED_FROM_SYNDICATE_ALERT);
        base.Dispose();
    }

    public static Form CreateWelcomeToSyndicateAlert(Alert alert)
    {
        var popup = new WelcomeToSyndicateAlertPopup("WelcomeToSyndicateAlert");
        popup.Update((WelcomeToSyndicateAlert)alert);
        return popup;
    }

    public static Form CreateRemovedFromSyndicateAlert(Alert alert)
    {
        var bar = new RemovedFromSyndicateAlertPopup("RemovedFromSyndicateAlert");
        bar.Update((RemovedFromSyndicateAlert)alert);
        return bar;
    }

    private static void RegisterAlerts()
    {
        Context.GameComponent.AddAlertPopupCreator(AlertType.WELCOME_TO_SYNDICATE_ALERT, CreateWelcomeToSyndicateAlert);
        Context.GameComponent.AddAlertPopupCreator(
            AlertType.REMOVED_FROM_SYNDICATE_ALERT,
            CreateRemovedFromSyndicateAlert
        );
    }
}
