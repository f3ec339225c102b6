using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.UI;

public static partial class UIErrorHelper
{
    private const string ErrorSource = "err";

    public static void HandleTycoonWasDetached(QuendoServerException ex) =>
        Raise(new LogoutEventArgs(keepSignedIn: false, callback: () => ShowErrorPopup(ex)));

    public static void HandleDownForMaintenance(QuendoServerException ex) =>
        Raise(
            new LogoutEventArgs(
                keepSignedIn: true,
                callback: () =>
                    ShowErrorPopup(
                        Strings.Instance["ERROR_MSG_MAINTENANCE_STR"],
                        Strings.Instance["ERROR_RSLV_MAINTENANCE_STR"],
                        timerEndTime: ex.ResolveTime
                    )
            )
        );

    public static void HandleClientNeedsToBeUpdated(QuendoServerException ex) =>
        Raise(
            new LogoutEventArgs(
                keepSignedIn: true,
                callback: () =>
                    ShowErrorPopup(
                        GetMessage(ex),
                        ex.ResolveMessage,
                        Strings.Instance["UPDATE_STR"],
                        callback: _ => Raise(new OpenStoreEventArgs())
                    )
            )
        );

    public static void HandleReloginRequest()
    {
        if (TycoonHelper.Me() is null)
        {
            Relogin();
        }
        else
        {
            Raise(new LogoutEventArgs(keepSignedIn: false, callback: Relogin));
        }

        static void Relogin() => Raise(new ReloginEventArgs());
    }

    /// <param name="missingMoney">0 or less when the amount is not known.</param>
    public static void HandleMissingMoneyError(long missingMoney)
    {
        if (missingMoney > 0 && TycoonHelper.MeData() is { } me && CanTradeForMoney(me.Tycoon))
        {
            OfferMoneyTrade(me, missingMoney);
        }
        else
        {
            OfferMoneyStore(missingMoney);
        }

        Raise(new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.mon_ta));
    }

    public static void HandleMissingBudgetError() =>
        ShowErrorPopup(Strings.Instance["ERROR_MSG_NOT_ENOUGH_BUDGET_POINTS_STR"], callback: _ => ExplainBudgetOnce());

    /// <summary>Offers the VIP pass to a tycoon whose only builder is busy; anyone else is told to wait.</summary>
    public static void HandleMissingBuilderError()
    {
        var busy = Strings.Instance["ERROR_MSG_UPGRADE_WHILE_BUILDING_STR"];
        if (
            TycoonHelper.MeData() is not { FacilitiesData.NumberOfBuilders: <= 1, Tycoon: { VIPData: { } vip } me }
            || vip.IsActive()
        )
        {
            ShowMentorError(busy, Strings.Instance["ERROR_RSLV_UPGRADE_WHILE_BUILDING_STR"]);
            return;
        }

        var story = new QuestStoryAlert
        {
            Story = TextJoining.Sentences(busy, Strings.Instance["ADD_BUILDER_VIP_STR"]),
            Priority = -100,
            Level = -1,
            Character = me.BackstoryCharacter,
        };
        Raise(new ReceivedAlertsEventArgs([story, new VIPInfoAlert { Priority = -99, Trigger = "upgrade" }]));
    }

    /// <summary>Says that training points are missing, and offers the match that earns them; Escape stays put.</summary>
    public static void HandleMissingTrainingPointsError()
    {
        PlayErrorSound();
        UIHelper.PushForm(
            new ErrorPopup(
                Strings.Instance["ERROR_MSG_NOT_ENOUGH_TRAINING_POINTS_STR"],
                Strings.Instance["ERROR_RSLV_NOT_ENOUGH_TRAINING_POINTS_STR"],
                Strings.Instance["PLAYER_DEV_GO_PLAY_STR"],
                timerEndTime: 0,
                callback: _ => Raise(new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, FacilityType.EXHIBITION))
            )
            {
                ButtonLeadsAway = true,
            },
            animated: true
        );
    }

    private static void HandleServerError(QuendoServerException error)
    {
        Log.InfoFormat("Handling quendo err type: {0}", error.ErrorCode);
        switch ((QuendoErrorCode)error.ErrorCode)
        {
            case QuendoErrorCode.TYCOON_WAS_DETACHED:
                HandleTycoonWasDetached(error);
                break;
            case QuendoErrorCode.DOWN_FOR_MAINTENANCE:
                HandleDownForMaintenance(error);
                break;
            case QuendoErrorCode.UPGRADE_WHILE_BUILDING:
                HandleMissingBuilderError();
                break;
            case QuendoErrorCode.CANNOT_PLAY_MORE_EXHIBITIONS:
                Raise(new MissingExhibitionTokensEventArgs(ErrorSource, isError: true));
                break;
            case QuendoErrorCode.NOT_ENOUGH_BUDGET_POINTS:
                HandleMissingBudgetError();
                break;
            case QuendoErrorCode.NOT_ENOUGH_MONEY:
                HandleMissingMoneyError(error.Parameters.ReadLong("deltamny"));
                PlayErrorSound();
                break;
            case QuendoErrorCode.NOT_ENOUGH_TRAINING_POINTS:
                HandleMissingTrainingPointsError();
                break;
            case QuendoErrorCode.TRAINED_ATTRIBUTE_FULL:
                HandleTrainedAttributeFull();
                break;
            case QuendoErrorCode.CLIENT_NEEDS_TO_BE_UPDATED:
                HandleClientNeedsToBeUpdated(error);
                break;
            case QuendoErrorCode.RELOGIN_REQUEST:
                HandleReloginRequest();
                break;
            case var _ when error.IsMentorError:
                ShowMentorError(GetMessage(error), error.ResolveMessage);
                break;
            default:
                ShowErrorPopup(error);
                break;
        }
    }

    private static bool CanTradeForMoney(Tycoon tycoon) =>
        tycoon.MoneyPacks is { Count: > 0 } packs && tycoon.Gold >= packs.Min(pack => pack.CreditCost);

    private static void OfferMoneyTrade(TycoonData me, long missingMoney)
    {
        var panel = new TradeMissingMoneyPopup("TradeMissingMoneyPopup");
        panel.LocalPosition = new Vector2(
            ScreenHelper.Width - panel.Width,
            TradeMissingMoneyPopup.CityTop - panel.Height
        );
        panel.Update(me, missingMoney);
        UIHelper.PushForm(panel, animated: true);
    }

    private static void OfferMoneyStore(long missingMoney)
    {
        var message =
            missingMoney < 1
                ? Strings.Instance["ERROR_MSG_NOT_ENOUGH_MONEY_STR"]
                : Strings
                    .Instance["MISSING_MONEY_POPUP_STR"]
                    .FormatSafe(missingMoney.ToString("N0", CultureInfo.CurrentCulture));
        PopupButton[] buttons =
        [
            UIHelper.CreateButton("MISSING_MONEY_POPUP_TRADE_BTN_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
        ];
        UIHelper.ShowMessagePopup(
            message,
            buttons,
            index =>
            {
                if (index == 0)
                {
                    Raise(new ShowIAPEventArgs(IAPTab.Money, ErrorSource));
                }
            }
        );
    }

    private static void ExplainBudgetOnce()
    {
        if (TycoonHelper.Me() is { } me && !PlayerPrefsUtil.BudgetTooltipShown(me.Id))
        {
            PlayerPrefsUtil.SetBudgetTooltipShown(me.Id, true);
            Raise(new ShowBudgetTooltipArgs());
        }
    }

    private static void HandleTrainedAttributeFull()
    {
        var level = TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.TRAINING)?.CurrentLevel ?? 0;
        var levels = TycoonHelper.GetFacilityData(FacilityType.TRAINING)?.Levels ?? 0;
        if (level < levels)
        {
            ShowMentorError(
                Strings.Instance["ERROR_MSG_TRAINED_ATTRIBUTE_FULL_STR"],
                Strings.Instance["ERROR_RSLV_TRAINED_ATTRIBUTE_FULL_STR"]
            );
        }
        else
        {
            ShowMentorError(
                Strings.Instance["ERROR_MSG_TRAINED_ATTRIBUTE_FULL_MAXED_STR"],
                Strings.Instance["ERROR_RSLV_TRAINED_ATTRIBUTE_FULL_MAXED_STR"]
            );
        }
    }
}
