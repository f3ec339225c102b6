/*
 * Turns taps on the top bar into actions. ListenForTaps runs at the end of the constructor, once
 * the controls exist, and ties each button and counter to its handler. A handler logs the tap and
 * then either raises an event through the shared Context, opens a popup, or works the page stack
 * itself, as the level counter does. Balloon tooltips go through ShowTooltip, which aims them at
 * the tapped counter before pushing them.
 */
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Configuration;
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class DashboardView
{
    public void ShowBudgetTooltip()
    {
        Log.Info("Budget info click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        var config = ConfigManager.Instance.AssetTooltipsConfig[GameAsset.Budget];
        ShowTooltip(new AssetInfoPopup("BudgetTooltip", config), _budgetComponent);
    }

    private static void ShowTooltip(BalloonPopup tooltip, UIView counter)
    {
        tooltip.UpdateTarget(counter);
        UIHelper.PushForm(tooltip, animated: true);
    }

    private static void OnXpClick()
    {
        Log.Info("XP info click");
        var game = Context.GameComponent;
        // A tap does nothing while the level road or a celebration is already on top, not even a
        // sound.
        if (game.TopGamePageView is LevelRoadPage or CelebrationAnimationGamePage)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // A level road lower in the stack is refreshed and popped back to, so the stack never
        // gains a second one from here.
        if (game.GetPage<LevelRoadPage>() is { } open)
        {
            open.Update(TycoonHelper.MyTycoon);
            game.PopToGamePage(open, animated: true);
        }
        else
        {
            var road = LevelRoadPage.Create("LevelUp");
            road.Update(TycoonHelper.MyTycoon);
            game.PushGamePage(road);
        }
    }

    private static void OnCreditAccumulatorClick()
    {
        Log.Info("Credit accumulator click");
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (TycoonHelper.Me()?.CreditAccumulation is { } vault)
        {
            CreditAccumulationPopup.Show(vault);
        }
    }

    private void ListenForTaps()
    {
        _homeButton.Click.AddListener(OnHomeClick);
        _menuButton.Click.AddListener(OnMenuClick);
        _xpComponent.AddClickListener(OnXpClick);
        _moneyComponent.AddClickListener(() => OpenStore(IAPTab.Money, "Money plus sign click"));
        _goldComponent.AddClickListener(() => OpenStore(IAPTab.Gold, "Gold plus sign click"));
        _budgetComponent.AddClickListener(ShowBudgetTooltip);
        _notorietyComponent.AddClickListener(OnNotorietyClick);
        _creditAccumulatorComponent.AddClickListener(OnCreditAccumulatorClick);
    }

    private void OnHomeClick()
    {
        Log.Info("Home/Back click");
        // The sound follows the same state that the event carries, so it is chosen before the
        // event can lead to a new state.
        Context.AudioComponent.PlaySFX(
            _leftButtonState == GamePagesNavigation.Back ? AudioEnum.action_exit : AudioEnum.navigation_click
        );
        Context.Invoke(this, new GameNavigationEventArgs(_leftButtonState, refreshTycoonData: true, animated: true));
    }

    /// <summary>
    /// No sound is played here: unlike the home button, the menu button is not built with its click
    /// sound set to none.
    /// </summary>
    private void OnMenuClick()
    {
        Log.Info("Menu click");
        Context.Invoke(this, new ShowMenuPopupEventArgs());
    }

    private void OpenStore(IAPTab tab, string logLine)
    {
        Log.Info(logLine);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Context.Invoke(this, new ShowIAPEventArgs(tab, "hub"));
    }

    private void OnNotorietyClick()
    {
        Log.Info("Notoriety click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        var me = TycoonHelper.MyTycoon;
        // In prison the tap leads to the prison facility instead of the tooltip.
        if (me.IsServingTime)
        {
            Context.Invoke(this, new ShowFacilityEventArgs(me.Id, FacilityType.PRISON));
            return;
        }

        var tooltip = new NotorietyInfoPopup("NotorietyTooltip");
        // Update fills in the effect text and countdown, which the constructor leaves blank, so it
        // comes before the tooltip is shown.
        tooltip.Update(me);
        ShowTooltip(tooltip, _notorietyComponent);
    }
}
