namespace Quendo.QRV.UI;

/// <summary>Turns the error of a failed request into the popup or flow that the player gets.</summary>
public static partial class UIErrorHelper
{
    // Wide enough for a local server's longest page address to stand whole on its line at the message's full size.
    private const float AddressPopupWidth = 320;

    private static readonly ILog Log = LogManager.GetLogger(typeof(UIErrorHelper));

    /// <summary>Answers whether the error was taken care of; when not, the caller may show a message of its own.</summary>
    /// <param name="isBackgroundRequest">Whether the player is spared everything but maintenance and a lost session.</param>
    public static bool HandleError(Exception? ex, bool isBackgroundRequest = false)
    {
        switch (ex)
        {
            case null:
                return false;
            case QuendoServerException error when isBackgroundRequest:
                return HandleBackgroundRequestError(error);
            case QuendoServerException error:
                HandleServerError(error);
                return true;
            case RenewSessionException:
                Raise(new RenewSessionFailedEventArgs());
                PlayErrorSound();
                return true;
            case RenewSocialTokenException:
                Raise(new RenewSocialTokenFailedEventArgs());
                PlayErrorSound();
                return true;
            case var _ when isBackgroundRequest:
                Log.Error("Ignoring general error for background request", ex);
                return false;
            default:
                ShowErrorPopup(ex);
                return true;
        }
    }

    /// <summary>Whether a request counts as a success.</summary>
    public static bool IsNullOrSilent([NotNullWhen(false)] Exception? ex) => ex is null || IsSilentError(ex);

    public static bool IsSilentError(Exception? ex) => ex is QuendoServerException { IsSilent: true };

    public static bool HandleBackgroundRequestError(QuendoServerException ex)
    {
        if (ex.ErrorCode == (int)QuendoErrorCode.DOWN_FOR_MAINTENANCE)
        {
            HandleDownForMaintenance(ex);
            return true;
        }

        Log.Error("Ignoring error for background request", ex);
        return false;
    }

    /// <summary>Shows the popup for a kind of error. One of the client's own is also reported to the server.</summary>
    public static ErrorPopup ShowErrorPopup(Exception ex, Action<int>? callback = null)
    {
        ArgumentNullException.ThrowIfNull(ex);
        return ex switch
        {
            QuendoServerException error => ShowErrorPopup(
                GetMessage(error),
                error.ResolveMessage,
                null,
                error.ResolveTime,
                callback
            ),
            EngineWebHttpException => ShowErrorPopup(
                Strings.Instance["ERROR_MSG_NO_INTERNET_CONNECTION_STR"],
                Strings.Instance["ERROR_RSLV_TIME_OUT_STR"],
                callback: callback
            ),
            _ => ShowClientError(ex, callback),
        };
    }

    /// <param name="buttonText">"OK" when null or empty.</param>
    /// <param name="timerEndTime">Server time to count down to; 0 for no countdown.</param>
    public static ErrorPopup ShowErrorPopup(
        string message,
        string? resolveMessage = null,
        string? buttonText = null,
        long timerEndTime = 0,
        Action<int>? callback = null
    )
    {
        ArgChecker.AssertArgNotNullOrEmpty(message, nameof(message));
        PlayErrorSound();
        var popup = new ErrorPopup(message, resolveMessage, buttonText, timerEndTime, callback);
        UIHelper.PushForm(popup, animated: true);
        return popup;
    }

    /// <summary>
    /// Tells of a web page that the player is to open himself, with a button that copies its address for his browser
    /// and an OK beside it that, like the back key, closes it without copying.
    /// </summary>
    public static ErrorPopup ShowCopyAddressPopup(string message, string address)
    {
        ArgChecker.AssertArgNotNullOrEmpty(message, nameof(message));
        PlayErrorSound();
        var popup = new ErrorPopup(
            message,
            null,
            Strings.Instance["ERROR_MSG_PAGE_COPY_ADDRESS_STR"],
            0,
            index =>
            {
                if (index == 0)
                {
                    Raise(new CopyToClipboardEventArgs(address, Strings.Instance["ERROR_MSG_PAGE_ADDRESS_COPIED_STR"]));
                }
            }
        )
        {
            ButtonLeadsAway = true,
        };
        popup.SetButtons([
            new PopupButton(
                Strings.Instance["ERROR_MSG_PAGE_COPY_ADDRESS_STR"],
                Assets.BlueStretchedButton,
                UIDefaults.ButtonFont
            ),
            new PopupButton(Strings.Instance["OK_STR"], Assets.BlueStretchedButton, UIDefaults.ButtonFont),
        ]);
        popup.Size = popup.Size with { X = AddressPopupWidth.ScaleHiDpi() };
        UIHelper.PushForm(popup, animated: true);
        return popup;
    }

    /// <summary>Tells of a refusal as friendly advice, without the error sound.</summary>
    public static void ShowMentorError(string message, string? resolvedMessage = null)
    {
        // A reason that is a sentence of its own is followed by the remedy as the language follows one sentence by another.
        var text =
            string.IsNullOrEmpty(resolvedMessage) ? message
            : TextJoining.EndsSentence(message) ? TextJoining.Sentences(message, resolvedMessage)
            : "{0} - {1}".FormatSafe(message, resolvedMessage);
        UIHelper.PushForm(QuestStoryAlertPopup.Telling(text), animated: true);
    }

    private static ErrorPopup ShowClientError(Exception ex, Action<int>? callback)
    {
        ClientReports.Send(LogSeverity.ERROR, ex.Message, ex.StackTrace);
        return ShowClientErrorPopup(callback);
    }

    /// <summary>The popup of a fault of the client's own, which offers to report it. Sends nothing itself.</summary>
    public static ErrorPopup ShowClientErrorPopup(Action<int>? callback = null) =>
        ShowErrorPopup(
            Strings.Instance["ERROR_POPUP_MESSAGE_STR"],
            buttonText: Strings.Instance["REPORT_PROBLEM_STR"],
            callback: index =>
            {
                Raise(new ShowFeedbackPopupEventArgs(sendGameLogs: true));
                callback.SafeInvoke(index);
            }
        );

    private static string GetMessage(QuendoServerException error) =>
        string.IsNullOrWhiteSpace(error.Message) ? Strings.Instance["ERROR_POPUP_MESSAGE_STR"] : error.Message;

    private static void PlayErrorSound() => Context.AudioComponent.PlaySFX(AudioEnum.error);

    private static void Raise<T>(T args)
        where T : QuendoContextEventArgs => Context.Invoke(typeof(UIErrorHelper), args);
}
