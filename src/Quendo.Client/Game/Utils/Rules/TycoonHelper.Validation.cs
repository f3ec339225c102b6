using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    // Each check that fails tells the user why.

    // A long wait is looked at again now and then, since the server time may be set again meanwhile.
    private const int MaxWaitWatchMs = 60_000;

    public static bool ValidateEnoughMoney(long cost) =>
        Require(MyTycoon.Money >= cost, () => UIErrorHelper.HandleMissingMoneyError(cost - MyTycoon.Money));

    public static bool ValidateEnoughBudget(long budgetCost) =>
        Require(MyTycoon.FreeBudget >= budgetCost, UIErrorHelper.HandleMissingBudgetError);

    public static bool ValidateEnoughGold(long creditCost) =>
        Require(creditCost < 1 || MyTycoon.Gold >= creditCost, () => OfferGoldStore(creditCost - MyTycoon.Gold));

    public static bool ValidateEnoughBuilders()
    {
        var city = MyData.FacilitiesData;
        return Require(
            city.Facilities.Count(facility => facility.IsUpgrading) < city.NumberOfBuilders,
            UIErrorHelper.HandleMissingBuilderError
        );
    }

    public static bool ValidateEnoughSkillPoints(int cost) =>
        Require(
            MyTycoon.SkillPoints >= cost,
            () =>
                UIErrorHelper.ShowMentorError(
                    Strings.Instance["ERROR_MSG_NOT_ENOUGH_SKILL_POINTS_STR"],
                    Strings.Instance["ERROR_RSLV_NOT_ENOUGH_SKILL_POINTS_STR"]
                )
        );

    /// <summary>Asks before gold is spent. What is free is done at once; a negative amount means "not for sale".</summary>
    /// <param name="endsAt">
    /// For gold that finishes a wait: the server time at which the wait ends by itself. The question closes then,
    /// unanswered, since its price no longer holds, and says that the wait ended with no gold spent, so that a
    /// player whose click came as it closed does not take the finish for a free one; 0 for none.
    /// </param>
    /// <param name="sayWhenEnded">False where what lies under the question tells that the wait is over.</param>
    public static void ConfirmGoldSpend(
        long amount,
        string confirmationText,
        string confirmBtnText,
        Action confirmCallback,
        long endsAt = 0,
        bool sayWhenEnded = true
    )
    {
        ArgChecker.AssertArgNotNullOrEmpty(confirmationText);
        ArgChecker.AssertArgNotNullOrEmpty(confirmBtnText);
        ArgChecker.AssertArgNotNull(confirmCallback);
        if (amount == 0)
        {
            confirmCallback.SafeInvoke();
        }
        else if (amount > 0 && ValidateEnoughGold(amount))
        {
            var question = Ask(confirmationText, confirmBtnText, confirmCallback);
            if (endsAt > 0)
            {
                CloseWhenOver(question, endsAt, sayWhenEnded);
            }
        }
    }

    private static void CloseWhenOver(MessagePopup question, long endsAt, bool sayWhenEnded)
    {
        if (question.IsDisposed)
        {
            return;
        }

        if (Now >= endsAt)
        {
            UIHelper.DismissFormOnClickOnce(question, animated: true);
            if (sayWhenEnded)
            {
                UIHelper.ShowToastView(Strings.Instance["GOLD_WAIT_ENDED_STR"]);
            }

            return;
        }

        var wait = (int)Math.Min(endsAt - Now + 1, MaxWaitWatchMs);
        UITimer.SetTimeout(wait, _ => CloseWhenOver(question, endsAt, sayWhenEnded));
    }

    /// <summary>An empty place in the starting eleven fails without a message.</summary>
    public static bool ValidateTacticsLineup(TacticsData tactics) =>
        ValidateStarters(
            tactics,
            tactics.Lineup,
            player => player.IsInBTeamTraining ? "ERROR_MSG_BTEAM_PLAYER_IN_LINEUP_STR" : null
        );

    /// <inheritdoc cref="ValidateTacticsLineup"/>
    public static bool ValidateBTeamLineup(BTeamData bTeamData) =>
        ValidateStarters(
            bTeamData,
            bTeamData.Lineup,
            player =>
                player switch
                {
                    { IsInDevelopment: true } => "ERROR_MSG_CANNOT_TRAIN_BTEAM_WITH_DEVELOPING_PLAYER_STR",
                    { IsInLineup: true } => "ERROR_MSG_CANNOT_ASSIGN_STARTING_LINEUP_IN_BTEAM_STR",
                    { IsSyndicatePlayer: true } => "ERROR_MSG_SYNDICATE_PLAYER_CANT_BTEAM_STR",
                    _ => null,
                }
        );

    private static bool ValidateStarters(
        IPlayersIndex squad,
        IEnumerable<LineupPosition> lineup,
        Func<Player, string?> findObjection
    ) =>
        lineup
            .Take(LineupItem.StartingPlayers)
            .All(slot =>
                slot.PlayerId is { Length: > 0 } id
                && squad.GetPlayerById(id) is { } player
                && Unless(findObjection(player))
            );

    private static void OfferGoldStore(long missingGold)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.error);
        Ask(
            Strings
                .Instance.ForCount("ERR_GOLD_MISSING_STR", missingGold)
                .FormatSafe(CommonUtils.FormatPrettyNumber(missingGold)),
            Strings.Instance["MISSING_GOLD_BUY_STR"],
            () => Raise(new ShowIAPEventArgs(IAPTab.Gold, "err"))
        );
    }

    private static MessagePopup Ask(string question, string confirmText, Action confirmed) =>
        UIHelper.ShowMessagePopup(
            question,
            [
                new PopupButton(confirmText, Assets.BlueStretchedButton, UIDefaults.ButtonFont),
                UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
            ],
            index =>
            {
                if (index == 0)
                {
                    confirmed();
                }
            }
        );

    private static bool Require(bool condition, Action explain)
    {
        if (!condition)
        {
            explain();
        }

        return condition;
    }

    // True without an objection; an objection is the key of the error to show.
    private static bool Unless(string? objection)
    {
        if (objection is not null)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance[objection]);
        }

        return objection is null;
    }
}
