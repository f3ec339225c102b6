namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    /// <summary>
    /// Asks the player, by the other tycoon's name, before a friend request is taken back from a button that shows
    /// only an icon, and withdraws it on Yes.
    /// </summary>
    public static void ConfirmFriendRequestWithdrawal(object sender, ITycoonSummary tycoon) =>
        ShowMessagePopup(
            Strings.Instance["SOCIAL_CANCEL_REQUEST_CONFIRM_STR"].FormatSafe(tycoon.FullName),
            YesNoButtons,
            answer =>
            {
                if (answer == 0)
                {
                    DarkvaleFootballContext.Context.Invoke(sender, new CancelFriendRequestEventArgs(tycoon.Id));
                }
            }
        );
}
