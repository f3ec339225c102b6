/*
 * Takes the player from the accountant offer through the gold confirmation to the hire request and
 * its reply. The popup is built either for a show event or for the alert about a finished period,
 * and both ways leave it in _hireAccountantPopup. A hire event then asks for the gold, and only
 * the confirmed spend leads to HireAccountant. The reply is stored and passed to the popup and the
 * budget page, as far as these are still open.
 */
using Quendo.QRV.Components.Budget.UI;

namespace Quendo.QRV.Components.Budget;

public sealed partial class BudgetGameComponent
{
    private const string AccountantPopupName = "HireAccountantPopup";

    /// <summary>The accountant popup built last, which the hire reply refreshes; null once it has closed.</summary>
    private HireAccountantBasePopup? _hireAccountantPopup;

    /// <summary>The renewal offer, for the alert that says that the accountant's period is over.</summary>
    public Form? AccountantFinishedAlertPopupCreator(Alert alert)
    {
        var popup = new HireAccountantV2Popup(AccountantPopupName);
        _hireAccountantPopup = popup;
        // An alert of another type reaches the popup as null, since the cast does not throw.
        popup.Update(alert as AccountantFinishedAlert);
        return popup;
    }

    private void OnShowHireAccountantEvent(ShowHireAccountantEventArgs e)
    {
        var popup = new HireAccountantV2Popup(AccountantPopupName);
        _hireAccountantPopup = popup;
        popup.Update(e.AutoCollectCost, e.AutoCollectFinishTime);
        UIHelper.PushForm(popup, animated: true);
    }

    private void OnScreenClosedEvent(ScreenClosedEventArgs e)
    {
        // A popup that a later one has replaced in the field does not match here, so its closing
        // leaves the later one in place for the reply.
        if (e.Screen == _hireAccountantPopup)
        {
            _hireAccountantPopup = null;
        }
    }

    private void OnHireAccountantEvent(HireAccountantEventArgs e)
    {
        var (text, button) = e.ExtendAccountant
            ? (Strings.Instance.ForCount("ACCOUNTANT_EXTEND_CONFIRM_STR", e.Cost), "ACCOUNTANT_EXTEND_STR")
            : (Strings.Instance.ForCount("ACCOUNTANT_HIRE_CONFIRM_STR", e.Cost), "ACCOUNTANT_HIRE_BTN_STR");
        TycoonHelper.ConfirmGoldSpend(e.Cost, text.FormatSafe(e.Cost), Strings.Instance[button], HireAccountant);
    }

    private void HireAccountant()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.sign);
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.HireAccountant(
                MyId,
                (message, record, error) =>
                {
                    if (record is not null)
                    {
                        // Store can give back null, and then the record from the reply is shown as
                        // it came.
                        var current = Store(MyId, record) ?? record;
                        _hireAccountantPopup?.Update(current.AutoCollectCost, current.AutoCollectFinishTime);
                        if (FindPage(MyId) is { } page && TycoonHelper.GetTycoonData(MyId, message) is { } tycoon)
                        {
                            page.Update(tycoon, current);
                        }
                    }

                    // These calls stand outside the record check, so a failed request also takes
                    // the loading popup down.
                    UIErrorHelper.HandleError(error, isBackgroundRequest: false);
                    loading.Dispose();
                }
            )
        );
    }
}
