using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    private const string AutoPromptSource = "auto";
    private const string ClickPromptSource = "clic";
    private const string AlertSource = "alert";

    private static ScreenManager Screens => Context.ScreenManager;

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

    /// <summary>The offers-column cell that shows an offer of its layout kind.</summary>
    public static KitBaseCellView CreateKitCell(IAPKitData kit, int index)
    {
        var name = $"SynKit{index.ToString(CultureInfo.InvariantCulture)}";
        return kit.GetKitUIType() switch
        {
            IAPKitUIType.SYNDICATE_KIT => new KitSyndicateCellView(name),
            IAPKitUIType.GOLD_KIT => new KitGoldCellView(name),
            IAPKitUIType.ITEMS_KIT => new KitItemsCellView(name),
            IAPKitUIType.TWO_MAIN_REWARDS_KIT => new Kit2RewardsCellView(name),
            _ => new KitRegularCellView(name),
        };
    }

    private static IAPKitData? FindLiveKit(TycoonData data, string? offerId) =>
        data.KitListData?.GetKit(offerId) is { IsOver: false } kit ? kit : null;

    /// <summary>Nothing for a wheel without a prize: there is nothing to reveal, and the spinner's hold ends without it.</summary>
    private static Form? CreateRewardWheelPopup(Alert alert) =>
        ((RewardWheelAlert)alert).Rewards is [var prize, ..]
            ? new WheelOfFortunePopup("WheelOfFortunePopup", prize)
            : null;

    private static Form CreatePromotionAlertPopup(Alert alert)
    {
        var popup = new PromotionAlertPopup("PromotionAlertPopup");
        popup.Update((PromotionAlert)alert);
        return popup;
    }

    private static Form? CreateVIPInfoAlertPopup(Alert alert) =>
        TycoonHelper.Me()?.VIPData is { } pass
            ? new VIPDetailsPopup("PromotionAlertPopup", pass, AlertSource, ((VIPInfoAlert)alert).Trigger)
            : null;

    private void SubscribeToOffers()
    {
        Subscriptions.Add<ShowKitEventArgs>(OnShowKitEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(RefreshOfferPopups);
        Subscriptions.Add<PurchaseStateChangedEventArgs>(OnOfferPurchaseStateChanged);
        Subscriptions.Add<RewardedVideoCompletedEventArgs>(OnDoubleRewardsVideoCompleted);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformStoreAlert);
        var game = Context.GameComponent;
        game.AddAlertPopupCreator(AlertType.REWARD_WHEEL_ALERT, CreateRewardWheelPopup);
        game.AddAlertPopupCreator(AlertType.PROMOTION_ALERT, CreatePromotionAlertPopup);
        game.AddAlertPopupCreator(AlertType.DOUBLE_MATCH_REWARDS_ALERT, CreateDoubleRewardsAlertPopup);
        game.AddAlertPopupCreator(AlertType.VIP_INFO_ALERT, CreateVIPInfoAlertPopup);
        game.AddAlertWithNoUI(AlertType.NOTIFY_FOR_SPINNER_ALERT);
        game.AddAlertWithNoUI(AlertType.CREDIT_ACCUMULATION_COMPLETED_ALERT);
    }

    private void OnShowKitEvent(ShowKitEventArgs e)
    {
        if (TycoonHelper.MeData() is not { } me || FindLiveKit(me, e.OfferId) is not { } kit)
        {
            Log.InfoFormat("No live kit to show [OfferId: {0}]", e.OfferId);
            return;
        }

        var popup = CreateKitPopup(kit);
        popup.Update(kit);
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Keeps an open offer and the open VIP pass current, and closes an offer that is gone.</summary>
    private static void RefreshOfferPopups(TycoonDataUpdatedEventArgs e)
    {
        var data = e.TycoonData;
        if (!data.Tycoon.IsMe)
        {
            return;
        }

        foreach (var popup in Screens.Forms.OfType<KitBasePopup>().ToList())
        {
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
        foreach (var popup in Screens.Forms.OfType<KitBasePopup>())
        {
            popup.RefreshUI();
        }

        Screens.GetForm<VIPDetailsPopup>()?.RefreshUI();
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

    private Form? CreateDoubleRewardsAlertPopup(Alert alert)
    {
        if (!IsRewardedVideoAvailable())
        {
            return null;
        }

        var popup = new DoubleRewardsAlertPopup("DoubleRewardsAlertPopup");
        popup.Update((DoubleRewardsAlert)alert);
        return popup;
    }

    private static void OnDoubleRewardsVideoCompleted(RewardedVideoCompletedEventArgs e)
    {
        if (e.RewardedVideoData.Type == RewardedVideoType.DoubleRewards)
        {
            Screens.GetForm<DoubleRewardsAlertPopup>()?.WatchSuccess();
        }
    }

    private void RefreshDoubleRewardsButton() =>
        Screens.GetForm<DoubleRewardsAlertPopup>()?.RefreshButtonUI(IsRewardedVideoAvailable());

    private void OnPerformStoreAlert(PerformAlertEventArgs e)
    {
        if (e.Alert.Type != AlertType.NOTIFY_FOR_SPINNER_ALERT)
        {
            return;
        }

        var enabled = TycoonHelper.MeData()?.ThirdPartyInfo?.SpinnerVideoEnabled == true;
        if (enabled && IsRewardedVideoAvailable())
        {
            PromptSpinnerVideo(AutoPromptSource, () => ShowRewardedVideo(RewardedVideoType.Spinner, null));
        }
        else
        {
            Log.InfoFormat("Unable to show spinner prompt alert [Enabled: {0}]", enabled);
        }
    }

    /// <summary>Asks once per tycoon on this device before the first spinner video; answers whether it asked.</summary>
    private bool TryPromptSpinnerVideo(ShowRewardedVideoEventArgs e)
    {
        if (
            e.Type != RewardedVideoType.Spinner
            || TycoonHelper.Me() is not { } me
            || !PlayerPrefsUtil.PromptSpinnerVideo(me.Id)
        )
        {
            return false;
        }

        PromptSpinnerVideo(ClickPromptSource, () => ShowRewardedVideo(e.Type, e.State));
        return true;
    }

    private static void PromptSpinnerVideo(string source, Action watch)
    {
        if (TycoonHelper.Me() is { } me)
        {
            PlayerPrefsUtil.SetPromptSpinnerVideo(me.Id, false);
        }

        UIHelper.PushForm(new PromptWatchVideoPopup("PromptWatchVideoPopup", source, watch), animated: true);
    }
}
