/*
 * Takes a referrer's code in two steps: look the code up, then confirm the tycoon it belongs to.
 * The popup does no look-up itself; it hands the code to the two callbacks given at construction,
 * and their owner answers by calling one of the state methods of IUserCodeInputPopup. A state is
 * nothing more than the set of views that Show leaves visible, and IsLocked and IsSent read it
 * back from there. The typed text stays in the input box through the confirmation, because the
 * second callback needs it again.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Takes the code of the friend who brought the player, so that both are rewarded once they are friends.</summary>
public sealed class ReferralCodeAlertPopup : Popup, IUserCodeInputPopup, ISplunkViewLogger
{
    /// <summary>The club level, the one on the star of the HUD, from which a player may name his referrer.</summary>
    public const int UnlockLevel = 5;

    private static readonly Vector2 PopupSize = new(380, 220);
    private const float TextInset = 60;
    private const float TitleHeight = 48;
    private const float TitleDrop = 35;
    private static readonly Vector2 TextBoxSize = new(170, 27);
    private const float ErrorHeight = 14;
    private const float SubtitleHeight = 45;
    private const float PortraitSide = 35;
    private const float NameGap = 10;
    private const float SuccessInset = 80;
    private const float LockedHeight = 60;
    private const float LockedDrop = 100;
    private const float ButtonWidth = 100;
    private const float ClearWidth = 45;
    private const float SpinnerShare = 0.55f;
    private const float RowGap = 15;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ReferralCodeAlertPopup));

    private readonly UILabel _titleLbl;
    private readonly UITextInput _tycoonIdTxtBx;
    private readonly UILabel _errorLbl;
    private readonly UILabel _subtitleLbl;
    private readonly TycoonView _tycoonView;
    private readonly UILabel _tycoonNameLbl;
    private readonly UILabel _successLbl;
    private readonly UILabel _lockedLbl;
    private readonly UIStretchableButton _sendInputBtn;
    private readonly UIStretchableButton _addConfirmBtn;
    private readonly UIButton _clearBtn;
    private readonly string _source;
    /// <summary>
    /// Called with this popup and the typed code; the answer comes back through
    /// ShowConfirmationState or ShowFailedState.
    /// </summary>
    private readonly Action<IUserCodeInputPopup, string> _onGetTycoonByCode;
    /// <summary>
    /// Called with this popup, the same code and a flag, once the player has confirmed the tycoon
    /// shown.
    /// </summary>
    private readonly Action<IUserCodeInputPopup, string, bool> _onAddFriendByCode;

    public ReferralCodeAlertPopup(
        string name,
        Action<IUserCodeInputPopup, string> onGetTycoonByCode,
        Action<IUserCodeInputPopup, string, bool> onAddFriendByCode,
        string source
    )
        : base(name, Assets.DarkPopupBackground)
    {
        _onGetTycoonByCode = ArgChecker.NotNull(onGetTycoonByCode);
        _onAddFriendByCode = ArgChecker.NotNull(onAddFriendByCode);
        _source = source;
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["ALERT_REFERRAL_TITLE_STR"]);
        _titleLbl = Add(
            Text(
                "ReferralTitle",
                UIDefaults.HeaderFont,
                "ALERT_REFERRAL_DESC_STR",
                UIDefaults.TEXT_SIZE_LARGE,
                Colors.YellowColor
            )
        );
        _tycoonIdTxtBx = Add(
            new UITextInput("TycoonIdTbx")
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                PlaceholderText = Strings.Instance["ALERT_REFERRAL_CODE_HINT_STR"],
            }
        );
        // Keeps the send button and the error label in step with the text on each edit.
        _tycoonIdTxtBx.OnValueChanged.AddListener(OnTextboxTextChanged);
        _errorLbl = Add(
            Text(
                "Error",
                UIDefaults.BodyFont,
                "ALERT_REFERRAL_CODE_INVALID_STR",
                UIDefaults.TEXT_SIZE_SMALL,
                Colors.RedTextColor
            )
        );
        _subtitleLbl = Add(
            Text(
                "Subtitle",
                UIDefaults.BodyFont,
                "ALERT_REFERRAL_SUBTEXT_STR",
                UIDefaults.TEXT_SIZE,
                UIDefaults.TEXT_COLOR
            )
        );
        _tycoonView = Add(new TycoonView("TycoonView") { Active = false });
        _tycoonNameLbl = Add(
            new UILabel("TycoonName", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Active = false,
            }
        );
        _successLbl = Add(
            Text(
                "SuccessLbl",
                UIDefaults.HeaderFont,
                "ALERT_REFERRAL_SUCCESS_STR",
                UIDefaults.TITLE2_SIZE,
                Colors.YellowColor
            )
        );
        _lockedLbl = Add(
            Text(
                "LockedLbl",
                UIDefaults.HeaderFont,
                "ALERT_REFERRAL_LIMIT_STR",
                UIDefaults.TITLE3_SIZE,
                Colors.YellowColor
            )
        );
        // Text() has put in the raw localized string, so it is set again here with the unlock
        // level filled into its placeholder.
        _lockedLbl.Text = Strings.Instance["ALERT_REFERRAL_LIMIT_STR"].FormatSafe(UnlockLevel);
        _sendInputBtn = Add(UserCodePopups.CreateSpinnerButton("SendInputBtn", "ALERT_REFERRAL_VALIDATE_BUTTON_STR"));
        _sendInputBtn.Click.AddListener(OnSendInputClick);
        _addConfirmBtn = Add(UserCodePopups.CreateSpinnerButton("AddFriendBtn", "ALERT_REFERRAL_ADD_BUTTON_STR"));
        _addConfirmBtn.OnClickSound = AudioEnum.action_apply;
        _addConfirmBtn.Click.AddListener(OnConfirmAddFriendClick);
        _clearBtn = Add(UserCodePopups.CreateClearButton());
        _clearBtn.Click.AddListener(OnClearClick);
        // Has to come last: Show touches each view created above, and a field still null would
        // throw.
        ClearState();
    }

    public bool IsLocked => _lockedLbl.Active;

    public bool IsSent => _successLbl.Active;

    /// <summary>
    /// Leaves no input and no button in sight, so a player below the level can read the notice but
    /// cannot submit a code.
    /// </summary>
    public void ShowLockedState()
    {
        Show([_subtitleLbl, _lockedLbl]);
    }

    public void ShowConfirmationState(ITycoonSummary tycoon)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        _tycoonView.Update(tycoon);
        // The name must be set before PerformLayout below, which measures it.
        _tycoonNameLbl.Text = tycoon.FullName;
        Show([_titleLbl, _subtitleLbl, _tycoonView, _tycoonNameLbl, _addConfirmBtn, _clearBtn]);
        // The earlier click on confirm disabled both buttons and put the override view over one of
        // them. They are reset here so that a second code in the same popup starts with working
        // buttons.
        _addConfirmBtn.Enabled = _clearBtn.Enabled = true;
        _addConfirmBtn.ToggleOverrideViewActive(false);
        // The width of the name decides where the portrait and name stand, so the row is centred
        // again for each tycoon.
        PerformLayout();
    }

    /// <summary>
    /// Returns to the input with the typed text kept, so the player can correct it. The button is
    /// enabled at once and its override view removed, which allows a retry without an edit.
    /// </summary>
    public void ShowFailedState()
    {
        Show([_titleLbl, _subtitleLbl, _tycoonIdTxtBx, _errorLbl, _sendInputBtn]);
        _sendInputBtn.Enabled = true;
        _sendInputBtn.ToggleOverrideViewActive(false);
    }

    public void ShowRequestSentState() => Show([_successLbl]);

    public void ClearState()
    {
        Show([_titleLbl, _subtitleLbl, _tycoonIdTxtBx, _sendInputBtn]);
        // Emptying the text may run the change handler, so the button is set explicitly afterwards
        // and ends up disabled either way.
        _tycoonIdTxtBx.Text = "";
        _sendInputBtn.Enabled = false;
        _sendInputBtn.ToggleOverrideViewActive(false);
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.ref_ale;

    /// <summary>
    /// Reports where the popup was opened from, as given to the constructor, under the key "src".
    /// </summary>
    public Dictionary<string, string?>? GetArguments() => new() { ["src"] = _source };

    public IReadOnlyList<string>? GetExceptionList() => null;

    protected override void Layout()
    {
        base.Layout();
        var buttonHeight = UIDefaults.BUTTON_HEIGHT_SCALED;
        var width = Width - TextInset.ScaleHiDpi();
        var left = (Width - width) / 2;
        // The vertical positions count up from the popup's lower edge. In unscaled units the title
        // starts at 220 - 35 - 48 = 137 and ends at 185, and the views below it hang from its
        // Bottom, so the order of these steps matters.
        _titleLbl.SetFrame(
            left,
            Height - TitleDrop.ScaleHiDpi() - TitleHeight.ScaleHiDpi(),
            width,
            TitleHeight.ScaleHiDpi()
        );
        _tycoonIdTxtBx.Size = TextBoxSize.ScaleHiDpi();
        _tycoonIdTxtBx.LocalPosition = new Vector2(
            (Width - _tycoonIdTxtBx.Width) / 2,
            _titleLbl.Bottom - 20.ScaleHiDpi() - _tycoonIdTxtBx.Height
        );
        // Sits just above the input box: the box ends at 117, so the error runs from 119 to 133
        // and stays clear of the title at 137.
        _errorLbl.SetFrame(left, _tycoonIdTxtBx.Top + 2.ScaleHiDpi(), width, ErrorHeight.ScaleHiDpi());
        _subtitleLbl.SetFrame(
            left,
            _tycoonIdTxtBx.Bottom - 10.ScaleHiDpi() - SubtitleHeight.ScaleHiDpi(),
            width,
            SubtitleHeight.ScaleHiDpi()
        );
        var portrait = PortraitSide.ScaleHiDpi();
        var nameGap = NameGap.ScaleHiDpi();
        var nameRoom = width - portrait - nameGap;
        // The name takes the width it prefers, up to the room left beside the portrait: 320 - 35 -
        // 10 = 275. A name that wants 100 makes a row of 145 starting at 117.5; one that wants 400
        // is held to 275 and relies on BestFit.
        var nameWidth = Math.Min(nameRoom, _tycoonNameLbl.GetPreferredWidth(new Vector2(0, portrait)).X);
        _tycoonNameLbl.Size = new Vector2(nameWidth, portrait);
        var row = portrait + nameGap + nameWidth;
        // The tycoon row is centred on the middle of the input box, whose place it takes in the
        // confirmation state.
        var middle = _tycoonIdTxtBx.Bottom + (_tycoonIdTxtBx.Height / 2);
        _tycoonView.SetFrame((Width - row) / 2, middle - (portrait / 2), portrait, portrait);
        _tycoonNameLbl.LocalPosition = new Vector2(_tycoonView.Right + nameGap, _tycoonView.Bottom);
        var success = Height - SuccessInset.ScaleHiDpi();
        // Subtracting the inset from the height and halving the rest centres the label: 140 high,
        // with 40 above and below.
        _successLbl.SetFrame(left, (Height - success) / 2, width, success);
        var locked = LockedHeight.ScaleHiDpi();
        _lockedLbl.SetFrame(left, Height - LockedDrop.ScaleHiDpi() - (locked / 2), width, locked);
        _sendInputBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), buttonHeight);
        UserCodePopups.SizeSpinner(_sendInputBtn, SpinnerShare);
        // A fifth of the button's height hangs below the popup's edge; a button 40 high starts at
        // -8.
        var bottom = -0.2f * buttonHeight;
        _sendInputBtn.LocalPosition = new Vector2((Width - _sendInputBtn.Width) / 2, bottom);
        _addConfirmBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), buttonHeight);
        UserCodePopups.SizeSpinner(_addConfirmBtn, SpinnerShare);
        _clearBtn.Size = new Vector2(ClearWidth.ScaleHiDpi(), buttonHeight);
        var gap = RowGap.ScaleHiDpi();
        // Confirm and clear are centred as one group: 100 + 45 + 15 = 160, so the pair starts at
        // 110 in a popup 380 wide.
        var buttons = _addConfirmBtn.Width + _clearBtn.Width + gap;
        _addConfirmBtn.LocalPosition = new Vector2((Width - buttons) / 2, bottom);
        _clearBtn.LocalPosition = new Vector2(_addConfirmBtn.Right + gap, bottom);
    }

    private static UILabel Text(string name, FontAsset? font, string key, float size, Color color) =>
        new(name, font, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = size,
            BestFit = true,
            Color = color,
        };

    /// <summary>Shows these views of the input area and hides the others.</summary>
    private void Show(UIView[] shown)
    {
        // Must list each view that takes part in a state. One left out would keep its visibility
        // from the previous state.
        UIView[] all =
        [
            _titleLbl,
            _subtitleLbl,
            _tycoonIdTxtBx,
            _errorLbl,
            _tycoonView,
            _tycoonNameLbl,
            _successLbl,
            _lockedLbl,
            _sendInputBtn,
            _addConfirmBtn,
            _clearBtn,
        ];
        foreach (var view in all)
        {
            view.Active = shown.Contains(view);
        }
    }

    private void OnTextboxTextChanged(string text)
    {
        // The error refers to the code that was sent, so it goes as soon as the text differs. Only
        // an empty text disables the button; spaces count as input.
        _errorLbl.Active = false;
        _sendInputBtn.Enabled = !string.IsNullOrEmpty(text);
    }

    private void OnSendInputClick()
    {
        var text = _tycoonIdTxtBx.Text;
        Log.InfoFormat("Input friend id click [{0}]", text);
        _errorLbl.Active = false;
        // The shared helper gets the button along with the text and the callback, plus the key of
        // the message for an invalid code.
        UserCodePopups.LookUpCode(this, _sendInputBtn, text, _onGetTycoonByCode, "ERROR_MSG_INVALID_REFERRAL_CODE_STR");
    }

    private void OnConfirmAddFriendClick()
    {
        Log.InfoFormat("Confirm add friend click [{0}]", _tycoonIdTxtBx.Text);
        // Disabling both buttons before the callback keeps a second tap from sending the request
        // twice, and keeps clear from emptying the code while the request runs.
        _addConfirmBtn.Enabled = false;
        _addConfirmBtn.ToggleOverrideViewActive(true);
        _clearBtn.Enabled = false;
        // The input box is hidden by now but still holds the code that was looked up, because only
        // ClearState empties it.
        _onAddFriendByCode(this, _tycoonIdTxtBx.Text, true);
    }

    private void OnClearClick()
    {
        Log.Info("Clear click");
        ClearState();
    }
}
