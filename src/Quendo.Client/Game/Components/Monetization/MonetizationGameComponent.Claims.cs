/*
 * Turns the store's buy and claim events into MonetizationService requests made in the name of
 * BuyerId. Purchases with gold share BuyForGold, which asks for confirmation before it sends, and
 * simple claims share Claim, which sends at once. The reply callbacks ignore the returned tycoon
 * message and look only at the error. The newsletter reward has two steps, sign-up and check, and
 * _isVerifyingSignup records whether the check is running.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Monetization;

public sealed partial class MonetizationGameComponent
{
    /// <summary>
    /// The club that buys and claims: always the player's own, also while he looks at a rival's city, whose store
    /// purchases the server would refuse as not his.
    /// </summary>
    private static string BuyerId => TycoonHelper.MyTycoon.Id;

    /// <summary>
    /// Read anew at each use, so a request carries the balance of that moment.
    /// </summary>
    private static long CurrentGold => TycoonHelper.MyTycoon.Gold;

    /// <summary>Stores whether a newsletter check runs and shows it; answers the open store popup.</summary>
    public Popup? RefreshIAPPopupFreeRewards(bool isVerifying)
    {
        // The flag is kept even when no store popup is open, so that one opened during the check
        // can show it. The answer is null in that case.
        _isVerifyingSignup = isVerifying;
        var popup = StorePopup;
        popup?.RefreshFreeRewards(isVerifying);
        return popup;
    }

    /// <summary>The free newsletter reward: a check while a sign-up waits for confirmation, else the sign-up.</summary>
    public void ClaimNewsletter()
    {
        // Only PENDING leads to the check; every other status opens the sign-up form.
        if (TycoonHelper.MyTycoon.NewsletterSubscriptionStatus != NewsletterSubscription.PENDING)
        {
            UIHelper.PushForm(new NewsletterSignupPopup(nameof(NewsletterSignupPopup)), animated: true);
            return;
        }

        // Set before the request and reset first thing in the reply, whether it succeeded or not,
        // so a failed check does not leave the store showing one that still runs.
        RefreshIAPPopupFreeRewards(true);
        Context.MonetizationService.NewsletterSignupVerify(
            BuyerId,
            (_, error) =>
            {
                RefreshIAPPopupFreeRewards(false);
                UIErrorHelper.HandleError(error, false);
            }
        );
    }

    private static string PrettyTokens(long tokens) => CommonUtils.FormatPrettyNumber(tokens, preferShort: true);

    /// <summary>
    /// Groups digits the way the player's culture does: 12500 becomes "12,500" in US English and
    /// "12.500" in German.
    /// </summary>
    private static string GoldText(long gold) => gold.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Asks the user to confirm the gold, then sends the request behind the loading popup.</summary>
    private static void BuyForGold(
        long cost,
        string text,
        Action? onConfirmed,
        Action<long, Action<TycoonMessage?, Exception?>> send,
        Action? afterReply = null
    ) =>
        TycoonHelper.ConfirmGoldSpend(
            cost,
            text,
            Strings.Instance["TRADE_CONFIRM_BUTTON_STR"],
            () =>
            {
                // Runs only after the player has agreed, so a declined dialog has no effect such
                // as the sound of OnBuyMoneyEvent.
                onConfirmed?.Invoke();
                // CurrentGold is read inside this callback and not when the dialog opens, so gold
                // that changed while the player was deciding is counted.
                UIHelper.ShowLoadingPopup(loading =>
                    send(
                        CurrentGold,
                        (_, error) =>
                        {
                            UIErrorHelper.HandleError(error, false);
                            loading.Dispose();
                            // Runs after a failed reply too, so a callback given here must not
                            // assume that the purchase went through.
                            afterReply?.Invoke();
                        }
                    )
                );
            }
        );

    /// <summary>Sends a claim behind the loading popup, which closes before any error shows.</summary>
    private static void Claim(Action<Action<TycoonMessage?, Exception?>> send) =>
        UIHelper.ShowLoadingPopup(loading =>
            send(
                (_, error) =>
                {
                    loading.Dispose();
                    UIErrorHelper.HandleError(error, false);
                }
            )
        );

    private static void OnBuyMoneyEvent(BuyMoneyEventArgs e)
    {
        // The cost is shown to the player and also sent, and the request carries no other mark of
        // the pack. Both uses must therefore keep the same value.
        var cost = e.Pack.CreditCost;
        var text = Strings
            .Instance.ForCount("TRADE_CONFIRM_STR", cost)
            .Fill("{gold}", GoldText(cost))
            .Fill("{money}", PrettyTokens(e.Pack.Tokens));
        BuyForGold(
            cost,
            text,
            () => Context.AudioComponent.PlaySFX(AudioEnum.action_collect),
            (gold, callback) => Context.MonetizationService.BuyMoney(BuyerId, cost, gold, callback)
        );
    }

    private static void OnBuyExhibitionTokensEvent(BuyExhibitionTokensEventArgs e)
    {
        var cost = e.Pack.CreditCost;
        // The wording is chosen by the number of tokens and not by the gold, unlike in
        // OnBuyMoneyEvent: 1 token for 5 gold takes the form for one.
        var text = Strings
            .Instance.ForCount("BUY_TOKENS_CONFIRM_STR", e.Pack.Tokens)
            .Fill("{gold}", GoldText(cost))
            .Fill("{tokens}", PrettyTokens(e.Pack.Tokens));
        BuyForGold(
            cost,
            text,
            null,
            (gold, callback) => Context.MonetizationService.BuyExhibitionTokens(BuyerId, cost, gold, callback)
        );
    }

    private void OnBuyChestEvent(BuyChestEventArgs e)
    {
        var chest = e.ChestData;
        var text = Strings
            .Instance.ForCount("CHEST_PURCHASE_CONFIRMATION_STR", chest.Cost)
            .FormatSafe(GoldText(chest.Cost));
        // The chest is named to the server by its category, not by its cost. The last argument
        // redraws the store after the reply if it is still open.
        BuyForGold(
            chest.Cost,
            text,
            null,
            (gold, callback) => Context.MonetizationService.BuyChest(BuyerId, chest.Category, gold, callback),
            () => StorePopup?.Update(TycoonHelper.MyData, false, false)
        );
    }

    private void OnClaimFreeRewardEvent(object? sender, ClaimFreeRewardEventArgs e)
    {
        // Only the newsletter is handled in this class; the next three types are passed on as
        // events for other components. A type without a case gets the not-implemented popup, so a
        // new reward type needs its own case here.
        switch (e.Type)
        {
            case FreeRewardType.Newsletter:
                ClaimNewsletter();
                break;
            case FreeRewardType.ConnectToFB:
                Context.Invoke(this, new LinkSocialAccountEventArgs(LoginType.Facebook));
                break;
            case FreeRewardType.InviteFriend:
                // Passes on the sender of the claim, where the neighbouring cases name this
                // component as the sender.
                Context.Invoke(sender, new ShowAddFriendsEventArgs());
                break;
            case FreeRewardType.Spinner:
                Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.Spinner));
                break;
            default:
                UIHelper.NotImplementedPopup();
                break;
        }
    }

    private void OnNewsletterSignupEvent(NewsletterSignupEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.MonetizationService.NewsletterSignup(
                BuyerId,
                e.Email,
                (_, error) =>
                {
                    var succeeded = error is null;
                    if (succeeded)
                    {
                        // A sign-up does not start a check, so the store is redrawn with the flag
                        // as it stands.
                        RefreshIAPPopupFreeRewards(_isVerifyingSignup);
                    }
                    else
                    {
                        UIErrorHelper.HandleError(error, false);
                    }

                    // The form learns of both outcomes and may already be closed, hence the null
                    // check. The loading popup goes last, once everything beneath it is up to
                    // date.
                    Context.ScreenManager.GetForm<NewsletterSignupPopup>()?.RefreshUI(succeeded);
                    loading.Dispose();
                }
            )
        );

    /// <summary>
    /// No money is involved despite the method's name: the kit is a free offer, claimed by its
    /// offer id.
    /// </summary>
    private static void OnInAppPurchaseEvent(ClaimFreeOfferEventArgs e) =>
        Claim(callback => Context.MonetizationService.ClaimFreeReward(BuyerId, e.KitData.OfferId, callback));

    private static void OnClaimVoucherEvent(ClaimVoucherEventArgs e) =>
        Claim(callback => Context.MonetizationService.ClaimVoucher(BuyerId, e.Voucher, callback));

    /// <summary>
    /// Runs without a loading popup. The event is raised only when there is no error, so its
    /// listeners can take the rewards as collected.
    /// </summary>
    private void OnVIPCollectEvent(VIPCollectEventArgs e) =>
        Context.MonetizationService.CollectVIPRewards(
            BuyerId,
            (_, error) =>
            {
                if (error is not null)
                {
                    UIErrorHelper.HandleError(error, false);
                    return;
                }

                Context.Invoke(this, new VIPRewardsCollectedEventArgs());
            }
        );
}
