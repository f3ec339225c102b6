/*
 * Builds buttons that several kinds of facility share: the one for an upgrade or repair, the one
 * for the police and the one that collects money. Requests that need an answer go through
 * AwaitReply, which locks the pressed button and returns the callback to send along with the
 * event. The buttons are only returned from here; PopulateNavigation puts them into the bar.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityNavigationView
{
    private CityNavigationButton CreateUpgradeButton(FacilityItem facility)
    {
        const string name = "OpenUpgrade";
        var videoMinutes = TycoonHelper.GetVideoTimeCut(_tycoonData, facility);
        // Stays null when no work is going on, or when an attacked facility has no VandalizeData.
        // Without video minutes, the last arm below then makes a plain upgrade button.
        int? gold =
            facility.IsUpgrading ? facility.FastUpgradeCost
            : facility.UnderAttack ? facility.VandalizeData?.FastRepairCost
            : null;
        var title = facility.IsUpgrading ? Strings.Instance["UPGRADING_STR"] : Strings.Instance["REPAIRING_STR"];
        // The arms are tried in order, so a time cut by video wins over a price: (5, 20) offers
        // the video, (0, 20) shows 20 and (0, 0) shows the free text.
        CityNavigationButton button = (videoMinutes, gold) switch
        {
            (> 0, _) => new(
                name,
                GeneralSprite.NavWatch,
                title,
                Strings.Instance["TIME_MINUS_MINUTES_STR"].FormatSafe(videoMinutes),
                Strings.Instance["EARN_REWARD_WATCH_STR"],
                OpenPopup
            ),
            (_, { } price) => new(
                name,
                GeneralSprite.Credit,
                title,
                Strings.Instance["UPGRADE_INSTANT_UPGRADE_STR"],
                price > 0 ? "{0}".FormatSafe(price) : Strings.Instance["FREE_STR"],
                OpenPopup
            ),
            _ => Tile(GeneralSprite.NavUpgrade, "UPGRADE_INSTANT_CONFIRM_OK_STR", OpenPopup, name),
        };
        button.Enabled = Me.HasPassed(ActionTrackingType.FIRST_TIME_ENABLE_UPGRADE_FACILITY);
        Log.DebugFormat("FIRST_TIME_ENABLE_UPGRADE_FACILITY: {0}, version: {1}", button.Enabled, Me.Version);
        return button;

        void OpenPopup() => FacilityGamePageView.OpenUpgradeFacilityPopup(facility.Type, _tycoonData);
    }

    private CityNavigationButton CreatePoliceButton(FacilityItem facility) =>
        new(
            "OpenPolice",
            new AllocatedPoliceView(facility.DefendUnits),
            () => Open(FacilityType.DEFEND, facility.Type)
        );

    /// <summary>The button that collects a facility's money, once the tutorial is over and if it earns any.</summary>
    private IEnumerable<CityNavigationButton> MoneyCollection(FacilityItem facility, object? param)
    {
        var (type, data) = (facility.Type, facility.FacilityRelatedDataSafe);
        if (TycoonHelper.MyTycoon.State != TycoonState.READY || data.Cap < 1)
        {
            yield break;
        }

        var isFull = TycoonHelper.GetCurrentMoneyToCollect(_tycoonData, data.Cap, data.Time, type) >= data.Cap;
        var (icon, title) = (GeneralSprite.NavBudgetCollect, Strings.Instance["BUDGET_COLLECT_STR"]);
        var button = isFull
            ? new CityNavigationButton("Collect", icon, title, "{0:N0}".FormatSafe(data.Cap), callback: null)
            : new CityNavigationButton(
                "Collect",
                icon,
                title,
                TycoonHelper.GetTimeTillNextMoneyCollection(_tycoonData, data.Cap, data.Time, type),
                callback: null
            );
        // The budget can be collected early, other facilities only when full, and none while
        // EndTime is 1 or more. With 300 of a cap of 500, the budget's button is enabled and an
        // exhibition's is not.
        button.Enabled = (type == FacilityType.BUDGET || isFull) && data.EndTime < 1;
        // Attached after construction because the callback needs the button itself. AwaitReply
        // runs at the press, as an argument, so the button is locked before the event goes out.
        button.AddCallback(() => Context.Invoke(this, new CollectMoneyEventArgs(type, AwaitReply(button, param))));
        yield return button;
    }

    /// <summary>Disables a button until the answered callback runs. A success rebuilds the bar.</summary>
    private Action<bool> AwaitReply(CityNavigationButton button, object? param)
    {
        button.Enabled = false;
        return succeeded =>
        {
            if (succeeded)
            {
                RequestRebuild(param);
            }
            else if (!button.IsDisposed)
            {
                button.Enabled = true;
            }
        };
    }
}
