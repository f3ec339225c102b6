using Quendo.Engine.Platform;
using static Quendo.Utilities.CommonUtils;

namespace Quendo.QRV.Components.PlatformAndroid;

// Each way of handing something to another app answers whether one took it, and tells the player if none did.
public static partial class AndroidHelper
{
    public static bool CheckAppInstallation(string bundleId) => PhoneServices.Launcher.IsAppInstalled(bundleId);

    public static bool CanOpenUrl(string url) => PhoneServices.Launcher.CanOpenUrl(ArgChecker.NotEmpty(url));

    /// <summary>Opens a link of any scheme, so it is only for links that the game itself has built.</summary>
    public static bool OpenURL(string url) => ReportHandOver(CanOpenUrl(url) && PhoneServices.Launcher.OpenUrl(url));

    public static bool SendEmail(string email, string subject, string body) =>
        OpenURL($"mailto:{email}?subject={EscapeURL(subject)}&body={EscapeURL(body)}");

    public static bool SendSmsMessage(string message) => OpenURL($"sms:?body={EscapeURL(message)}");

    public static bool SendWhatsappMessage(string message) => OpenURL($"whatsapp://send?text={EscapeURL(message)}");

    public static bool SendTwitterMessage(string message) =>
        OpenURL($"https://twitter.com/intent/tweet?text={EscapeURL(message)}");

    public static bool SendFacebookMessengerMessage(string message)
    {
        Log.Debug("Sharing through facebook messenger");
        return ReportHandOver(PhoneServices.Launcher.SendMessengerMessage(message));
    }

    /// <summary>
    /// Opens the system's share sheet; a host without one copies the text instead and says so. With nothing to
    /// share, such as a server that gives no link, it tells the player that it cannot be done.
    /// </summary>
    public static bool Share(string title, string message) =>
        ReportHandOver(
            !message.IsNullOrEmpty()
                && (
                    PhoneServices.Launcher.Share(
                        Strings.Instance["SHARE_TITLE_STR"],
                        WithoutBreakMarks(title),
                        WithoutBreakMarks(message)
                    ) || CopyToClipboard(WithoutBreakMarks(message), Strings.Instance["SHARE_LINK_COPIED_STR"])
                )
        );

    /// <summary>
    /// A text of the tables without the zero-width spaces and soft hyphens that mark where its lines may break on screen.
    /// </summary>
    private static string WithoutBreakMarks(string text) => text.Replace("\u200B", "").Replace("\u00AD", "");

    /// <summary>
    /// False when the host has no clipboard or there is nothing to copy. The toast, if any, tells the player what was
    /// copied.
    /// </summary>
    public static bool CopyToClipboard(string text, string? message)
    {
        if (text.IsNullOrEmpty() || Application.GetService<IClipboard>() is not { } clipboard)
        {
            return false;
        }

        clipboard.Text = WithoutBreakMarks(text);
        if (!message.IsNullOrEmpty())
        {
            UIHelper.ShowToastView(message);
        }

        return true;
    }

    private static bool ReportHandOver(bool taken)
    {
        if (!taken)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_APP_NOT_INSTALLED_STR"]);
        }

        return taken;
    }
}
