/*
 * Collects an e-mail address, a message and the choice to attach logs, and raises
 * SendFeedbackEventArgs when the send button is clicked with valid input. A refused click shows an
 * error and disables the button; from then on each edit checks both fields and enables the button
 * once they are valid. Sending does not close the popup: it stays until OnFeedbackReceived is
 * called, which swaps the fields for a thank-you text and closes the popup after a delay.
 */
namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>Takes the player's e-mail address and message, and whether to send the game's logs with them.</summary>
public sealed class FeedbackPopup : Popup
{
    /// <summary>
    /// Milliseconds, counted from the moment the thanks appear and so including the fade-in.
    /// </summary>
    private const int AutoCloseMs = 2000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FeedbackPopup));

    private readonly UITextInput _emailTbx;
    private readonly UITextInput _feedbackTbx;
    private readonly UICheckbox _sendLogsChbx;
    private readonly UILabel _successLbl;
    private readonly UILabel _errorLbl;

    /// <summary>Set by the first refused send; from then on every edit checks the fields again.</summary>
    private bool _isValidated;

    /// <summary>
    /// Text in either field is enough; spaces and line breaks alone do not count as written.
    /// </summary>
    public override bool HoldsWrittenText =>
        !string.IsNullOrWhiteSpace(_emailTbx.Text) || !string.IsNullOrWhiteSpace(_feedbackTbx.Text);

    public FeedbackPopup(string name)
        : base(name, Assets.PopupBg)
    {
        Size = new Vector2(340, 250).ScaleHiDpi();
        SetTitle(Strings.Instance["FEEDBACK_TITLE_STR"]);
        _emailTbx = Add(
            new UITextInput("UserEmail")
            {
                Alignment = UIDefaults.MiddleLeft,
                Type = InputContentType.EmailAddress,
                PlaceholderText = Strings.Instance["FEEDBACK_HINT_STR"],
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _errorLbl = Add(
            new UILabel("Error", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                Color = Colors.RedTextColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                Active = false,
            }
        );
        _feedbackTbx = Add(
            new UITextInput("UserFeedback")
            {
                Alignment = UIDefaults.TopLeft,
                PlaceholderText = Strings.Instance["FEEDBACK_MESSAGE_HINT_STR"],
                FontSize = UIDefaults.TEXT_SIZE,
                LineType = InputLineType.MultiLineNewline,
            }
        );
        // Both fields share one listener, because the validity of the form depends on both
        // together.
        _emailTbx.OnValueChanged.AddListener(OnInputTextChanged);
        _feedbackTbx.OnValueChanged.AddListener(OnInputTextChanged);
        _sendLogsChbx = Add(
            new UICheckbox("SendLogs", UIDefaults.BodyFont, Strings.Instance["FEEDBACK_ATTACH_LOGS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _successLbl = Add(
            new UILabel("FeedbackSent", UIDefaults.HeaderFont, Strings.Instance["FEEDBACK_SUCCESS_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE3_SIZE,
                Active = false,
            }
        );
        SetButtons([UIHelper.CreateButton("FEEDBACK_SEND_STR", Assets.BlueStretchedButton)]);
    }

    /// <summary>
    /// Kept in the checkbox alone, so the player's click and the value given by the opener change
    /// the same state. An opener can preset it in an object initializer, which runs after the
    /// constructor has made the checkbox.
    /// </summary>
    public bool SendGameLogs
    {
        get => _sendLogsChbx.IsChecked;
        set => _sendLogsChbx.IsChecked = value;
    }

    /// <summary>Thanks the player, and closes a moment later.</summary>
    public void OnFeedbackReceived()
    {
        _successLbl.Active = true;
        _successLbl.FadeIn(0.3f, Ease.InOutSine);
        // The thanks take the middle of the popup, where the fields stood, so everything else is
        // hidden and the send button goes as well.
        _emailTbx.Active = _feedbackTbx.Active = _sendLogsChbx.Active = _errorLbl.Active = false;
        SetButtons(null);
        this.After(
            AutoCloseMs,
            () =>
            {
                Log.Info("Automatically closing feedback popup after success");
                OnClosePopup();
            }
        );
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = Width - (3 * gutter);
        _emailTbx.Size = new Vector2(width, 28.ScaleHiDpi());
        // The rows hang from the title strip downwards, each placed by the bottom of the one
        // above. At a scale of 1 they take 28 + 2 + 16 + 5 + 100 = 151 below the first gutter. The
        // error row keeps its 16 even while hidden, so the message field does not jump when an
        // error appears.
        _emailTbx.CenterAcross(Width, TitleStrip.Bottom - gutter - _emailTbx.Height);
        _errorLbl.Size = new Vector2(width, 16.ScaleHiDpi());
        _errorLbl.CenterAcross(Width, _emailTbx.Bottom - 2.ScaleHiDpi() - _errorLbl.Height);
        _feedbackTbx.Size = new Vector2(width, 100.ScaleHiDpi());
        _feedbackTbx.CenterAcross(Width, _errorLbl.Bottom - 5.ScaleHiDpi() - _feedbackTbx.Height);
        // After a successful send there may be no button to measure from; the checkbox is hidden
        // by then and keeps its old place.
        if (Buttons.FirstOrDefault() is UIView sendButton)
        {
            _sendLogsChbx.Size = new Vector2(width, 24.ScaleHiDpi());
            var gap = _feedbackTbx.Bottom - sendButton.Top;
            // Centres the checkbox between the message field and the button. With the field's
            // bottom at 80 and the button's top at 40 the gap is 40, so the box starts at 40 + (40
            // - 24) / 2 = 48 and ends at 72.
            _sendLogsChbx.CenterAcross(Width, sendButton.Top + ((gap - _sendLogsChbx.Height) / 2));
        }

        _successLbl.Size = _feedbackTbx.Size;
        _successLbl.CenterIn(new Vector2(Width, TitleStrip.Bottom));
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Send feedback click");
        // The check also shows or clears the error label, so it is more than a question.
        if (IsUserInputValid())
        {
            Context.Invoke(this, new SendFeedbackEventArgs(_emailTbx.Text, _feedbackTbx.Text, SendGameLogs));
        }
        else
        {
            Log.Info("User input invalid");
            _isValidated = true;
            // The button stays disabled until an edit makes both fields valid; _isValidated must
            // be set for OnInputTextChanged to enable it again.
            SendButtonEnabled = false;
        }
    }

    private bool SendButtonEnabled
    {
        // Does nothing when the popup has no buttons.
        set => Buttons.FirstOrDefault()?.Enabled = value;
    }

    /// <summary>Shows what is wrong, the e-mail address first, and answers whether both fields will do.</summary>
    private bool IsUserInputValid()
    {
        var email = _emailTbx.Text;
        // At most one error is chosen. An empty or malformed address gives FEEDBACK_INVALID_STR
        // whatever the message holds; a valid address with an empty message gives
        // FEEDBACK_MSG_INVALID_STR; null means that both will do.
        var message =
            !email.IsNullOrEmpty() && CommonUtils.IsValidEmail(email)
                ? _feedbackTbx.Text.IsNullOrEmpty()
                    ? "FEEDBACK_MSG_INVALID_STR"
                    : null
                : "FEEDBACK_INVALID_STR";
        _errorLbl.Active = message is not null;
        _errorLbl.Text = message is null ? "" : Strings.Instance[message];
        return message is null;
    }

    private void OnInputTextChanged(string value)
    {
        // Before the first refused send the player types without seeing errors. The value passed
        // in is not used, as it belongs to one field only and the check reads both.
        if (_isValidated)
        {
            SendButtonEnabled = IsUserInputValid();
        }
    }
}
