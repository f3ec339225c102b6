/*
 * Ties kit offers, the VIP pass, the vault and the store's alerts to game events.
 * SubscribeToOffers registers the handlers and alert creators, and RemoveAlertPopups takes the
 * alert registrations back. Open popups are looked up through Screens and refreshed in place when
 * the tycoon's data or the purchase state changes. Two alerts have no popup creator and are
 * carried out by OnPerformStoreAlert, which opens the vault or the spinner prompt.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    /// <summary>
    /// The two prompt sources tell PromptWatchVideoPopup whether an alert or the player's own
    /// request opened it; AlertSource does the same for VIPDetailsPopup.
    /// </summary>
    private const string AutoPromptSource = "auto";
    private const string ClickPromptSource = "clic";
    private const string AlertSource = "alert";

    private static ScreenManager Screens => Context.ScreenManager;

    /// <summary>The store's alert popups, in the order in which they are registered.</summary>
    private static readonly (AlertType Type, Func<Alert, Form?> Creator)[] AlertPopups =
    [
        (AlertType.REWARD_WHEEL_ALERT, CreateRewardWheelOfFortuneAlert),
        (AlertType.DOUBLE_MATCH_REWARDS_ALERT, CreateDoubleMatchRewardAlert),
        (AlertType.PROMOTION_ALERT, CreatePromotionAlert),
        (AlertType.VIP_INFO_ALERT, CreateVipInfoAlert),
    ];

    /// <summary>The popup that shows an offer of its layout kind.</summary>
    public static KitBasePopup CreateKitPopup(IAPKitData kit) =>
        kit.GetKitUIType() switch
        {
            IAPKitUIType.SYNDICATE_KIT => new KitSyndicatePopup("KitSyndicatePopup"),
            IAPKitUIType.GOLD_KIT => new KitGoldPopup("KitGoldPopup"),
            IAPKitUIType.ITEMS_KIT => new KitItemsPopup("KitItemsPopup"),
            IAPKitUIType.TWO_MAIN_REWARDS_KIT => new KitRegular2RewardsPopup("KitRegular2RewardsPopup"),
            _ => new KitRegularMultipleRewardsPopup("KitRegularPopup"),
        };

    /// <summary>
    /// A missing kit list, an unknown offer and an offer that is over all give null, so callers
    /// treat them alike as gone.
    /// </summary>
    private static IAPKitData? FindLiveKit(TycoonData data, string? offerId) =>
        data.KitListData?.GetKit(offerId) is { IsOver: false } kit ? kit : null;

    /// <summary>Nothing for a wheel without a prize: there is nothing to reveal, and the spinner's hold ends without it.</summary>
    private static Form? CreateRewardWheelOfFortuneAlert(Alert alert) =>
        ((RewardWheelAlert)alert).Rewards is [var prize, ..]
            ? new WheelOfFortunePopup("WheelOfFortunePopup", prize)
            : null;

    /// <summary>
    /// The cast relies on the AlertPopups table, which pairs this creator with PROMOTION_ALERT.
    /// Registered under another type, it would throw.
    /// </summary>
    private static Form CreatePromotionAlert(Alert alert)
    {
        var popup = new PromotionAlertPopup("PromotionAlertPopup");
        popup.Update((PromotionAlert)alert);
        return popup;
    }

    /// <summary>
    /// Without a VIP pass in the tycoon's data there is nothing to show, so the creator answers
    /// null.
    /// </summary>
    private static Form? CreateVipInfoAlert(Alert alert) =>
        TycoonHelper.Me()?.VIPData is { } pass
            ? new VIPDetailsPopup("PromotionAlertPopup", pass, AlertSource, ((VIPInfoAlert)alert).Trigger)
            : null;

    private static void RemoveAlertPopups()
    {
        var game = Context.GameComponent;
        // Walks the same table as SubscribeToOffers, so a new row is registered and removed
        // without further changes. The two alerts below are listed by hand in both methods and
        // must be kept in step.
        foreach (var (type, _) in AlertPopups)
        {
            game.RemoveAlertPopupCreator(type);
        }

        game.RemoveAlertWithNoUI(AlertType.CREDIT_ACCUMULATION_COMPLETED_ALERT);
        game.RemoveAlertWithNoUI(AlertType.NOTIFY_FOR_SPINNER_ALERT);
    }

    private void SubscribeToOffers()
    {
        Subscriptions.Add<ShowKitEventArgs>(OnShowKitEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(RefreshOfferPopups);
        Subscriptions.Add<PurchaseStateChangedEventArgs>(OnOfferPurchaseStateChanged);
        Subscriptions.Add<RewardedVideoCompletedEventArgs>(OnDoubleRewardsVideoCompleted);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformStoreAlert);
        var game = Context.GameComponent;
        foreach (var (type, creator) in AlertPopups)
        {
            game.AddAlertPopupCreator(type, creator);
        }

        // These alerts get no creator because what they open depends on the game's state, which
        // OnPerformStoreAlert checks when they are performed.
        game.AddAlertWithNoUI(AlertType.CREDIT_ACCUMULATION_COMPLETED_ALERT);
        game.AddAlertWithNoUI(AlertType.NOTIFY_FOR_SPINNER_ALERT);
    }

    private void OnShowKitEvent(ShowKitEventArgs e)
    {
        if (TycoonHelper.MeData()?.KitListData?.GetKit(e.OfferId) is not { } kit)
        {
            Log.WarnFormat("Unable to find kit [Offer id: {0}]", e.OfferId);
            return;
        }

        // The popup is filled before it is pushed, so it never appears without its kit.
        var popup = CreateKitPopup(kit);
        popup.Update(kit);
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Keeps an open offer and the open VIP pass current, and closes an offer that is gone.</summary>
    private static void RefreshOfferPopups(TycoonDataUpdatedEventArgs e)
    {
        var data = e.TycoonData;
        // The event also comes for other tycoons, whose kits must not replace or close the
        // player's own offers.
        if (!data.Tycoon.IsMe)
        {
            return;
        }

        // Works on a copy, because dismissing a popup can change Forms, and changing a list while
        // it is being enumerated throws.
        foreach (var popup in Screens.Forms.OfType<KitBasePopup>().ToList())
        {
            // Looks the offer up again by id in the new data, so the popup gets the current kit
            // and not the one it was opened with.
            if (FindLiveKit(data, popup.KitData?.OfferId) is { } kit)
            {
                popup.Update(kit);
            }
            else
            {
                UIHelper.DismissFormOnClickOnce(popup, animated: true);
            }
        }

        if (data.Tycoon.VIPData is { } pass)
        {
            Screens.GetForm<VIPDetailsPopup>()?.Update(pass);
        }
    }

    private static void OnOfferPurchaseStateChanged(PurchaseStateChangedEventArgs e)
    {
        // Runs for every state, PENDING and CANCELED included, so the buy buttons follow both the
        // start and the end of a purchase. Nothing is closed in this loop, so it needs no copy.
        foreach (var popup in Screens.Forms.OfType<KitBasePopup>())
        {
            popup.RefreshUI();
        }

        Screens.GetForm<VIPDetailsPopup>()?.RefreshUI();
        // The product matches if its id begins with the pass's id: a pass "vip" accepts "vip" and
        // "vip.month" but not "gold". An empty pass id is ruled out because every id begins with
        // it, and a null ProductID, as sent on a timeout, counts as no match.
        if (
            e.State == PurchaseStateType.SUCCESS
            && TycoonHelper.Me()?.VIPData is { IAP: { Length: > 0 } pass }
            && e.ProductID?.StartsWith(pass, StringComparison.Ordinal) == true
        )
        {
            UIHelper.ClosePopup<VIPDetailsPopup>(animated: true);
            PlayerPrefsUtil.DeleteExhibitionMultipler();
            Log.Info("Showing the vip success popup");
            UIHelper.PushForm(new VIPSuccessPopup("VIPDetailsPopup"), animated: true);
        }
    }

    private static Form? CreateDoubleMatchRewardAlert(Alert alert)
    {
        // The popup offers a video, so it is not created while none is available. The check goes
        // through Context because the creators are static, as the static table requires.
        if (!Context.MonetizationComponent.IsRewardedVideoAvailable())
        {
            return null;
        }

        var popup = new DoubleRewardsAlertPopup("DoubleRewardsAlertPopup");
        popup.Update((DoubleRewardsAlert)alert);
        return popup;
    }

    private static void OnDoubleRewardsVideoCompleted(RewardedVideoCompletedEventArgs e)
    {
        // One event reports every kind of video, so a finished spinner video must not mark the
        // match rewards as doubled.
        if (e.RewardedVideoData.Type == RewardedVideoType.DoubleRewards)
        {
            Screens.GetForm<DoubleRewardsAlertPopup>()?.WatchSuccess();
        }
    }

    private void RefreshDoubleRewardsButton() =>
        Screens.GetForm<DoubleRewardsAlertPopup>()?.RefreshButtonUI(IsRewardedVideoAvailable());

    private void OnPerformStoreAlert(PerformAlertEventArgs e)
    {
        if (e.Alert.Type == AlertType.CREDIT_ACCUMULATION_COMPLETED_ALERT)
        {
            ShowFullVault();
            return;
        }

        // Alerts of other types are left alone; those of the store have their popups from
        // AlertPopups.
        if (e.Alert.Type != AlertType.NOTIFY_FOR_SPINNER_ALERT)
        {
            return;
        }

        // Comparing with true makes missing tycoon data or missing third-party info count as
        // disabled.
        var enabled = TycoonHelper.MeData()?.ThirdPartyInfo?.SpinnerVideoEnabled == true;
        if (enabled && IsRewardedVideoAvailable())
        {
            PromptSpinnerVideo(AutoPromptSource, () => ShowRewardedVideo(RewardedVideoType.Spinner, null));
        }
        else
        {
            // The log names only one of the two conditions: "Enabled: True" here means that no
            // video was available.
            Log.InfoFormat("Unable to show spinner prompt alert [Enabled: {0}]", enabled);
        }
    }

    private static void ShowFullVault()
    {
        // Does nothing when the vault is already open, so a repeated alert does not stack a second
        // popup.
        if (Screens.GetForm<CreditAccumulationPopup>() is null && TycoonHelper.Me()?.CreditAccumulation is { } vault)
        {
            CreditAccumulationPopup.Show(vault);
        }
    }

    /// <summary>Asks once per tycoon on this device before the first spinner video; answers whether it asked.</summary>
    private bool TryPromptSpinnerVideo(ShowRewardedVideoEventArgs e)
    {
        // PromptSpinnerVideo answers true as long as this tycoon has not been asked. Other video
        // types and a missing tycoon skip the prompt.
        if (
            e.Type != RewardedVideoType.Spinner
            || TycoonHelper.Me() is not { } me
            || !PlayerPrefsUtil.PromptSpinnerVideo(me.Id)
        )
        {
            return false;
        }

        // The video starts only when the popup calls this action, with the type and state of the
        // first request. The caller must therefore not start one itself when the answer is true.
        PromptSpinnerVideo(ClickPromptSource, () => ShowRewardedVideo(e.Type, e.State));
        return true;
    }

    private static void PromptSpinnerVideo(string source, Action watch)
    {
        if (TycoonHelper.Me() is { } me)
        {
            // Stored before the popup opens, so the question counts as asked even if the player
            // closes it. A prompt from the alert uses it up as well, and a later click then goes
            // on without asking.
            PlayerPrefsUtil.SetPromptSpinnerVideo(me.Id, false);
        }

        UIHelper.PushForm(new PromptWatchVideoPopup("PromptWatchVideoPopup", source, watch), animated: true);
    }
}
