using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>Long enough for the top bar's button to have slid in or out.</summary>
    private const int DashboardSettleMs = 500;

    /// <summary>The screen that must be on top before a hint shows, if it is one of the game screen's own.</summary>
    private static Type? ScreenOfHint(ActionTrackingExecutionContext hint) =>
        hint.Type switch
        {
            ActionTrackingType.EXPLAIN_VISIT_RIVAL_CITY_BUTTON => typeof(SocialActionsPopup),
            // The lessons point into the toolbox of the rival's city or stadium, which a page opened over it hides.
            ActionTrackingType.EXPLAIN_VANDALIZE_FACILITY => typeof(CityView),
            ActionTrackingType.EXPLAIN_ATTACK_PLAYER => typeof(TacticsGamePageView),
            // The rivals bar is the city's: a hint that comes on a building's page waits for the way back.
            ActionTrackingType.EXPLAIN_SOCIAL_BAR => typeof(CityView),
            ActionTrackingType.FIRST_LOGIN_QUEST_INFO
            or ActionTrackingType.KEEP_COMPLETING_QUESTS
            or ActionTrackingType.REACTIVATION_CYCLE_WELCOME
            or ActionTrackingType.UNLOCK_DAILY_CHALLENGE
            or ActionTrackingType.FIRST_DARKVALE_NOTIFICATION
            or ActionTrackingType.EXPLAIN_IN_GAME_MESSAGES => typeof(GameForm),
            _ when hint.TargetFacility is not null => typeof(GameForm),
            ActionTrackingType.COLLECT_LEVEL_REWARDS_BUTTON => TycoonHelper.Startup.LevelData.Count > 0
                ? typeof(LevelUpV2GamePage)
                : typeof(LevelUpGamePage),
            _ => null,
        };

    private static int NumberIn(string? parameter) =>
        int.Parse(parameter ?? "", NumberStyles.Any, CultureInfo.InvariantCulture);

    private void SubscribeToHints() =>
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);

    private void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        // The rivals bar begins at its right end in a language that reads from the right, below the guide, who stands
        // right of his balloon: the finger comes to the first rival from the balloon's side.
        if (e.Context.Target == ActionTrackingTarget.SocialBarFirstRival)
        {
            e.Context.PointAlongTheReading(e.Context.Config.PointerDirection);
        }

        if (ScreenOfHint(e.Context) is { } screen)
        {
            e.Context.WaitForScreen = screen;
        }
        else if (!e.PreProcessing)
        {
            PrepareScreenFor(e.Context);
        }
    }

    private void PrepareScreenFor(ActionTrackingExecutionContext hint)
    {
        switch (hint)
        {
            case { Type: ActionTrackingType.COLLECT_LEVEL_REWARDS }:
                if (GameForm is not null && Screens.TopMostForm is { } top and not UI.GameForm)
                {
                    Screens.PopForm(top, animated: false);
                }

                break;
            case { Type: ActionTrackingType.FOCUS_ON_ITEM_SET, Alert.Param.Length: > 0 }:
                Form.SelectedItemsBarTab = (ItemCategory)NumberIn(hint.Alert.Param);
                break;
            case { Type: ActionTrackingType.OPEN_FACILITY }:
                Context.Invoke(
                    this,
                    new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, (FacilityType)NumberIn(hint.Alert.Param))
                );
                break;
            case { Target: ActionTrackingTarget.DashboardXPComponent } when DashboardView is { IsAnimating: true }:
                hint.DelayInMs = Math.Max(hint.DelayInMs, DashboardSettleMs);
                break;
        }
    }
}
