/*
 * Carries out the player's requests on facilities: upgrading, finishing a build or repair at once,
 * hiring a builder, collecting club points and applying the time cut of a rewarded video.
 * SubscribeToFacilities ties each event to its handler, which checks the local tycoon data and
 * then calls ClubService for SelectedId. Gold is spent only through ConfirmGoldSpend, and where
 * the price falls with time AtPriceShown compares it again before FastUpgrade or FastRepair sends
 * the request. The answers close or refresh the upgrade popup and raise events for the rest of the
 * game.
 */
namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>How long the club points of a finished upgrade fly before the top bar counts them.</summary>
    private const int ClubPointsFlightMs = 600;

    /// <summary>
    /// Throws when the facility is missing, so it suits requests that presuppose one. Handlers that
    /// can go on without the facility call GetFacility themselves and test for null.
    /// </summary>
    private static FacilityItem MyFacility(FacilityType type) =>
        TycoonHelper.MyData.FacilitiesData.GetFacility(type)
        ?? throw new InvalidOperationException($"The tycoon has no {type} facility");

    private void SubscribeToFacilities()
    {
        Subscriptions.Add<UpgradeFacilityEventArgs>(OnUpgradeFacilityEvent);
        Subscriptions.Add<FastUpgradeFacilityEventArgs>(OnFastUpgradeFacilityEvent);
        Subscriptions.Add<FastRepairFacilityEventArgs>(OnFastRepairFacilityEvent);
        Subscriptions.Add<AddBuilderEventArgs>(OnAddBuilderEvent);
        Subscriptions.Add<CollectFacilityClubPointsEventArgs>(OnCollectFacilityClubPointEvent);
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewardedEvent);
    }

    private void OnUpgradeFacilityEvent(UpgradeFacilityEventArgs e)
    {
        var facility = MyFacility(e.Type);
        // The checks run in this order and the first to fail ends the request, as does a next
        // level without data. Only the growth in budget has to be free: if the facility takes 50
        // now and the next level takes 70, the check asks for 20.
        if (
            TycoonHelper.GetFacilityLevelData(e.Type, facility.Level + 1) is { } next
            && TycoonHelper.ValidateEnoughMoney(next.Price)
            && TycoonHelper.ValidateEnoughBudget(next.Budget - facility.Budget)
            && TycoonHelper.ValidateEnoughBuilders()
        )
        {
            Context.AudioComponent.PlaySFX(AudioEnum.upgrade_facility);
            // Success here means that the build has begun, hence isDoneBuilding is false. A
            // refusal goes to TellsWreck first, which returns true if the open popup has told the
            // player.
            SendBlocking(
                done => Context.ClubService.UpgradeFacility(SelectedId, e.Type, done),
                _ => Context.Invoke(this, new FacilityBuildEventArgs(e.Type, isDoneBuilding: false, isBlocking: true)),
                explains: ex => TellsWreck(ex, e.Type)
            );
        }
    }

    /// <summary>A wreck that landed as the upgrade was asked for is told by the open popup, which turns to the repair.</summary>
    private static bool TellsWreck(Exception ex, FacilityType type)
    {
        // The refusal must be the attacked-facility one, and the open popup must belong to the
        // same facility. Otherwise false is returned and nothing has been shown here.
        if (
            ex is not QuendoServerException { ErrorCode: (int)QuendoErrorCode.UPGRADE_ATTACKED_FACILITY }
            || UpgradePopup is not { } popup
            || popup.FacilityType != type
        )
        {
            return false;
        }

        popup.TellWrecked();
        return true;
    }

    private void OnFastUpgradeFacilityEvent(FastUpgradeFacilityEventArgs e)
    {
        // The price is kept as the one the player sees. The confirm callback looks the facility up
        // afresh, because its data may have changed while the question was open.
        var facility = MyFacility(e.Type);
        var price = facility.FastUpgradeCost;
        TycoonHelper.ConfirmGoldSpend(
            price,
            Strings.Instance.ForCount("UPGRADE_INSTANT_CONFIRM_STR", price).FormatSafe(price),
            // The answer finishes the build now; the confirm's own key also labels the city's plain upgrade tile.
            Strings.Instance["UPGRADE_INSTANT_UPGRADE_STR"],
            () =>
                AtPriceShown(
                    MyFacility(e.Type).FastUpgradeCost,
                    price,
                    () => FastUpgrade(e.Type),
                    () => OnFastUpgradeFacilityEvent(e)
                ),
            endsAt: facility.BuildEndTime
        );
    }

    /// <summary>
    /// Pays a price that falls as its wait runs out, when the question still shows today's: the server charges the
    /// price that it last sent, and data that came while the question was open may bring a lower one. Then the
    /// question is asked again at that price, so that the player pays what he agreed to.
    /// </summary>
    private static void AtPriceShown(long priceNow, long shown, Action pay, Action askAgain)
    {
        // With 12 shown and 12 now, pay runs. With 12 shown and 10 now, nothing is paid and
        // askAgain runs the handler anew, which reads 10 and asks with that. Any difference
        // counts, a rise as well as a fall.
        if (priceNow == shown)
        {
            pay();
            return;
        }

        Log.InfoFormat("The price moved from {0} to {1} while its question was open; asking again", shown, priceNow);
        askAgain();
    }

    private void FastUpgrade(FacilityType type)
    {
        // The level's points are held back before the request goes out, so that a new total cannot
        // show ahead of their flight. Both outcomes must clear this subtraction: OnUpgraded after
        // the flight, OnFailed at once.
        Context.RewardsDataHandler.AddRewardSubtraction(
            RewardType.ClubPoints,
            TycoonHelper.Startup.CustomData.LevelStep
        );
        Context.AudioComponent.PlaySFX(AudioEnum.speedup_upgrade);
        SendBlocking(done => Context.ClubService.FastUpgradeFacility(SelectedId, type, done), OnUpgraded, OnFailed);

        void OnUpgraded(TycoonMessage? reply)
        {
            // The popup and the city navigation are put away before the finishing animation starts
            // in the city. Without a city view on hand the animation is skipped, but the points
            // are still released and the event still raised.
            UIHelper.ClosePopup<UpgradeFacilityPopup>(animated: true);
            LiveForm?.ToggleCityNavigation(false);
            TopCityView?.AniamteFacilityUpgradeFinalize(type);
            UITimer.SetTimeout(ClubPointsFlightMs, _ => ReleaseClubPoints());
            Context.Invoke(this, new FacilityBuildEventArgs(type, isDoneBuilding: true, isBlocking: true));
        }

        void OnFailed()
        {
            // No points will fly after a failure, so the subtraction ends here without the delay.
            // Left in place, it would go on being taken from the player's total.
            Context.RewardsDataHandler.ClearRewardSubtraction();
            LiveForm?.ToggleCityNavigation(false);
        }
    }

    private void ReleaseClubPoints()
    {
        // Cleared before the announcement, so that listeners who read the total on the event get
        // it with the new points counted.
        Context.RewardsDataHandler.ClearRewardSubtraction();
        AnnounceMyData();
    }

    private void OnFastRepairFacilityEvent(FastRepairFacilityEventArgs e)
    {
        // A facility without damage has nothing to repair, and the request ends silently. This
        // also ends the second round when a repair ran out during the question.
        if (MyFacility(e.Type).VandalizeData is not { FastRepairCost: var price } damage)
        {
            return;
        }

        // Damage that is gone by the time of the answer counts as a price of 0. If 12 was shown, 0
        // differs from it, the handler is run again, finds no damage and returns, so no gold is
        // spent on a finished repair.
        TycoonHelper.ConfirmGoldSpend(
            price,
            Strings.Instance.ForCount("UPGRADE_REPAIR_CONFIRM_STR", price).FormatSafe(price),
            Strings.Instance["UPGRADE_REPAIR_CONFIRM_OK_STR"],
            () =>
                AtPriceShown(
                    MyFacility(e.Type).VandalizeData?.FastRepairCost ?? 0,
                    price,
                    () => FastRepair(e.Type),
                    () => OnFastRepairFacilityEvent(e)
                ),
            endsAt: damage.VandalizeEndTime
        );
    }

    private void FastRepair(FacilityType type)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.speedup_upgrade);
        // Unlike FastUpgrade, this holds back no club points, so there is nothing to undo on
        // failure and no failure callback is passed.
        SendBlocking(done => Context.ClubService.FastRepairFacility(SelectedId, type, done), OnRepaired);

        void OnRepaired(TycoonMessage? reply)
        {
            UIHelper.ClosePopup<UpgradeFacilityPopup>(animated: true);
            Context.Invoke(this, new FacilityBuildEventArgs(type, isDoneBuilding: true, isBlocking: true));
        }
    }

    private static void OnAddBuilderEvent(AddBuilderEventArgs e)
    {
        // This price comes from the startup data and does not fall with a running wait, so the
        // confirmed request is sent without a second comparison through AtPriceShown.
        var price = TycoonHelper.Startup.CreditCostsData.FacilityBuilder;
        TycoonHelper.ConfirmGoldSpend(
            price,
            Strings.Instance.ForCount("FACILITY_BUILDERS_NOT_ENOUGH_CONFIRMATION_STR", price).FormatSafe($"{price:N0}"),
            Strings.Instance["FACILITY_BUILDERS_NOT_ENOUGH_CONFIRMATION_HIRE_STR"],
            () => SendBlocking(done => Context.ClubService.AddBuilder(SelectedId, done))
        );
    }

    private void OnCollectFacilityClubPointEvent(CollectFacilityClubPointsEventArgs e)
    {
        Context.ClubService.CollectFacilityClubPoints(SelectedId, e.FacilityType, OnCollected);

        void OnCollected(TycoonMessage? reply, Exception? ex)
        {
            // Local notifications are cleared only after the server has agreed, and only if the
            // player's data and the facility are still there. A failure leaves them in place, so
            // the points can be asked for again.
            if (ex is null && TycoonHelper.MeData()?.FacilitiesData.GetFacility(e.FacilityType) is { } facility)
            {
                facility.ClearNotifications();
                AnnounceMyData();
            }

            // Runs after success and failure alike, so an open popup does not keep the look it had
            // during the request. HandleError is also reached with a null exception on success.
            UpgradePopup?.RefreshUI();
            UIErrorHelper.HandleError(ex);
        }
    }

    private static void OnVideoRewardedEvent(VideoRewardedEventArgs e)
    {
        // Other kinds of rewarded video, and those without a time reduction in their extra data,
        // are not meant for facilities and are ignored.
        if (
            e.Type is not (RewardedVideoType.FacilityUpgradeTime or RewardedVideoType.FacilityVandalizeTime)
            || e.Extra?.TimeReduction is not { } cut
        )
        {
            return;
        }

        if (TycoonHelper.MyData.FacilitiesData.GetFacility(cut.FacilityType) is not { } facility)
        {
            Log.WarnFormat("Could not find facility [Type: {0}]]", cut.FacilityType);
            return;
        }

        Log.InfoFormat(
            "Updating build end time [Type: {0}] [Prev: {1}] [New: {2}]",
            cut.FacilityType,
            facility.BuildEndTime,
            cut.EndTime
        );
        facility.BuildEndTime = cut.EndTime;
        // Zeroes the reduction that the watched video stood for: the facility's own after an
        // upgrade video, the damage's after a repair video. Damage that is already gone is
        // skipped.
        if (e.Type == RewardedVideoType.FacilityUpgradeTime)
        {
            facility.VideoReductionTime = 0;
        }
        else
        {
            facility.VandalizeData?.VideoReductionTime = 0;
        }

        UpgradePopup?.RefreshUI();
    }

    private void AnnounceMyData()
    {
        // The player's data may be absent, and then no event is raised.
        if (TycoonHelper.MeData() is { } data)
        {
            Context.Invoke(this, new TycoonDataUpdatedEventArgs(data));
        }
    }
}
