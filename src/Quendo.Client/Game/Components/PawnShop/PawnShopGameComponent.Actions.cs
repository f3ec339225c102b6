/*
 * Turns the user's crafting, speed-up, booster and facility-time actions into server requests.
 * Crafting equippable gear first passes a look at the squad and perhaps a question, and ends in
 * Craft; its reply and that of a speed-up both go through OnCraftReply. These requests and the
 * facility one keep a loading popup open until the reply. A booster works the other way round: the
 * local data changes at once, and an error undoes it.
 */
namespace Quendo.QRV.Components.PawnShop;

public sealed partial class PawnShopGameComponent
{
    /// <summary>
    /// Gear above the potential of every player of the club could be worn by none of them, so the user is asked first
    /// whether he means to craft it for players yet to come.
    /// </summary>
    private static void OnCraftItem(CraftItemEventArgs e)
    {
        // Items that can't be worn have no potential to compare, so they skip the squad request.
        if (!e.Item.IsEquippable)
        {
            Craft(e);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetTactics(
                e.TycoonId,
                e.TycoonId,
                prefetch: true,
                TycoonDataCache.TYCOON_VERSION_FORCE_GET,
                (_, tactics, error) =>
                {
                    // Closed before either branch goes on, since Craft opens a loading popup of
                    // its own and the question is a popup too.
                    loading.Dispose();
                    // The check only advises: without tactics, as after a failed request, the
                    // crafting goes ahead and the error is merely logged.
                    if (tactics is null || TycoonHelper.CanAnyoneWear(tactics.Players, e.Item))
                    {
                        if (error is not null)
                        {
                            Log.WarnFormat("Crafts without a look at the squad: {0}", error.Message);
                        }

                        Craft(e);
                        return;
                    }

                    AskToCraftForNobody(e);
                }
            )
        );
    }

    private static void AskToCraftForNobody(CraftItemEventArgs e) =>
        UIHelper.ShowMessagePopup(
            Strings.Instance["CRAFT_ABOVE_EVERY_POTENTIAL_STR"],
            [
                UIHelper.CreateButton("CRAFT_STR", Assets.BlueStretchedButton),
                UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
            ],
            index =>
            {
                // The index follows the order of the buttons above, so 0 is the craft button;
                // reordering them would change what this test means.
                if (index == 0)
                {
                    Craft(e);
                }
            }
        );

    private static void Craft(CraftItemEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.CraftItem(
                e.TycoonId,
                e.Item.Id,
                e.CraftingFromItemComposite.ItemsCount,
                (_, error) => OnCraftReply(error, loading)
            )
        );

    private static void OnSpeedUpCraftItem(SpeedUpCraftItemEventArgs e)
    {
        // The callback holds on to this price and compares it with the current one. Agreed at 3
        // and now at 2, the question opens again with 2 and nothing is sent.
        var cost = TycoonHelper.GetSpeedUpHourCreditCost(e.EndCraftTime);
        TycoonHelper.ConfirmGoldSpend(
            cost,
            Strings.Instance.ForCount("SPEED_UP_CRAFTING_CONFIRMATION_STR", cost).FormatSafe(cost),
            Strings.Instance["OK_STR"],
            () =>
            {
                // The price falls by an hour's gold as each hour of the rest begins, which the server charges at
                // once: a question left open over that moment asks again, so that the player pays what he agreed to.
                if (TycoonHelper.GetSpeedUpHourCreditCost(e.EndCraftTime) != cost)
                {
                    OnSpeedUpCraftItem(e);
                    return;
                }

                // The end time is kept in milliseconds and divided by 1000, because the request
                // carries seconds; the user's current gold goes along with it.
                UIHelper.ShowLoadingPopup(loading =>
                    Context.ClubService.SpeedUpCraftItem(
                        e.TycoonId,
                        e.Item.Id,
                        e.EndCraftTime / TimeSpan.MillisecondsPerSecond,
                        TycoonHelper.MyTycoon.Gold,
                        (_, error) => OnCraftReply(error, loading)
                    )
                );
            },
            endsAt: e.EndCraftTime
        );
    }

    /// <summary>
    /// The page is refreshed only on success, while the error handler is called with null as well;
    /// the loading popup closes in both cases.
    /// </summary>
    private static void OnCraftReply(Exception? error, IPopupHandler loading)
    {
        if (error is null)
        {
            RefreshOpenPage();
        }

        UIErrorHelper.HandleError(error);
        loading.Dispose();
    }

    private static void OnActivateBooster(ActivateBoosterEventArgs e)
    {
        var item = e.Item;
        // The sub-category picks the request. Another sub-category gives null and leaves below,
        // before the item is taken or the booster data changes.
        Func<string, int, int, Action<TycoonMessage?, Exception?>, RequestState>? request = item.SubCategory switch
        {
            ItemSubCategory.XP => Context.ClubService.ActivateXpBooster,
            ItemSubCategory.PLAYER_XP => Context.ClubService.ActivatePlayerXpBooster,
            ItemSubCategory.MONEY => Context.ClubService.ActivateMoneyBooster,
            ItemSubCategory.EXHIBITION_POINTS => Context.ClubService.ActivateExhibitionPointsBooster,
            _ => null,
        };
        if (request is null)
        {
            return;
        }

        var me = TycoonHelper.MyTycoon;
        // From here the local data runs ahead of the server. The composite is kept so that the
        // error branch can put the same item id back where it came from.
        me.BoostersData.UpdateEstimatedActivation(item);
        var composite = RemoveItemFromTycoon(item, e.ItemId);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        request(
            TycoonHelper.Selected()?.Id ?? me.Id,
            item.Id,
            e.ItemId,
            (_, error) =>
            {
                if (error is not null)
                {
                    // Undoes both local changes, the item taken and the booster noted, before the
                    // event makes listeners read the data again.
                    composite.AddItem(e.ItemId);
                    me.BoostersData.RemoveBooster(item);
                    Context.Invoke(null, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
                    UIErrorHelper.HandleError(error);
                    return;
                }

                Context.Invoke(null, new BoosterStatusChangedEventArgs(TycoonHelper.GetBoosterType(item), true));
            }
        );
    }

    /// <summary>
    /// The reply's message is not used here; this handler only reports an error and closes the
    /// popup.
    /// </summary>
    private static void OnReduceFacilityUpgradeTime(ReduceFacilityUpgradeTimeEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.ReduceUpgradeTime(
                e.TycoonId,
                e.Facility.Type,
                e.Item.Id,
                (_, error) =>
                {
                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
}
