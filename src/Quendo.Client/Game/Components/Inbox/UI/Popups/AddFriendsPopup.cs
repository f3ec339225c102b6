/*
 * Runs a request in two steps: a typed code is looked up, and the player found is shown for
 * confirmation before the request goes out. The work of both steps belongs to two callbacks, which
 * receive the popup and answer through ShowConfirmationState, ShowFailedState or
 * ShowRequestSentState. The input row and the confirmation row share one place, so a change of
 * state hides one as it shows the other. A label over the text box reports the outcome until the
 * text changes or a new step begins. Invitations and copying the player's own code are independent
 * of this and go out as Context events.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Adds a friend by his user code, invites people to the game, and shows the player's own code.</summary>
public sealed class AddFriendsPopup : Popup, IUserCodeInputPopup
{
    private static readonly Vector2 PopupSize = new(440, 280);
    private const float DescriptionInset = 60;
    private const float DescriptionDrop = 20;
    private const float CodeLabelWidth = 90;
    private static readonly Vector2 TextBoxSize = new(170, 27);
    private const float InputButtonWidth = 80;
    private const float SpinnerShare = 0.55f;
    /// <summary>
    /// The sum of the gaps that Layout puts in the input row, 2 before the text box and 10 before
    /// the button. Change them together, or the row is no longer centred.
    /// </summary>
    private const float CodeRowGap = 12;
    private const float CodeRowDrop = 37;
    private const float StateHeight = 15;
    private const float PortraitSide = 35;
    private const float ConfirmationWidth = 140;
    private const float ClearWidth = 45;
    private static readonly Vector2 CopySize = new(40, 35);
    private const float OwnCodeWidth = 126;
    private const float GoldSide = 25;
    private const float GoldTextWidth = 200;
    private const float InviteTitleHeight = 18;
    private const float InviteGap = 8;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AddFriendsPopup));

    private readonly UILabel _descriptionLbl;
    private readonly UILabel _tycoonIdLbl;
    private readonly UITextInput _tycoonIdTxtBx;
    private readonly UIStretchableButton _sendInputBtn;
    private readonly UILabel _inputStateLbl;
    private readonly TycoonView _tycoonView;
    private readonly UILabel _addConfirmationLbl;
    private readonly UIStretchableButton _addConfirmBtn;
    private readonly UIButton _clearBtn;
    private readonly UILabel _buttonsTitleLbl;
    private readonly UIButton _copyBtn;
    private readonly UILabel _userCodeTitleLbl;
    private readonly UILabel _userCodeLbl;
    private readonly UIImage _goldImg;
    private readonly UILabel _goldLbl;
    private readonly List<UIButton> _inviteButtons;
    private readonly Action<IUserCodeInputPopup, string> _onGetTycoonByCode;
    private readonly Action<IUserCodeInputPopup, string, bool> _onAddFriendByCode;
    /// <summary>
    /// The player last put up for confirmation, whose id the confirm click sends. A refusal sets it
    /// to null, and a confirm click without it does nothing.
    /// </summary>
    private ITycoonSummary? _tycoon;

    public AddFriendsPopup(
        string name,
        Action<IUserCodeInputPopup, string> onGetTycoonByCode,
        Action<IUserCodeInputPopup, string, bool> onAddFriendByCode
    )
        : base(name, Assets.PopupBg)
    {
        _onGetTycoonByCode = ArgChecker.NotNull(onGetTycoonByCode);
        _onAddFriendByCode = ArgChecker.NotNull(onAddFriendByCode);
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["ADD_FRIEND_TITLE_STR"], Colors.BlueColor);
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.HeaderFont, Strings.Instance["ADD_FRIEND_DESC_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _tycoonIdLbl = Add(
            new UILabel("TycoonLbl", UIDefaults.BodyFont, Strings.Instance["ADD_FRIEND_CODE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _tycoonIdTxtBx = Add(
            new UITextInput("TycoonIdTbx") { Alignment = TextAlignment.Center, FontSize = UIDefaults.TEXT_SIZE }
        );
        _tycoonIdTxtBx.OnValueChanged.AddListener(OnTextboxTextChanged);
        _sendInputBtn = Add(UserCodePopups.CreateSpinnerButton("SendInputBtn", "ADD_FRIEND_ADD_STR"));
        _sendInputBtn.Click.AddListener(OnSendInputClick);
        // There is no code to send yet; OnTextboxTextChanged enables the button once the box holds
        // text.
        _sendInputBtn.Enabled = false;
        _inputStateLbl = Add(
            new UILabel("InputState", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _tycoonView = Add(new TycoonView("TycoonView") { Active = false });
        _addConfirmationLbl = Add(
            new UILabel("AddConfirmation", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _addConfirmBtn = Add(UserCodePopups.CreateSpinnerButton("AddFriendBtn", "ADD_FRIEND_ADD_STR"));
        _addConfirmBtn.Click.AddListener(OnConfirmAddFriendClick);
        _addConfirmBtn.Active = false;
        _clearBtn = Add(UserCodePopups.CreateClearButton());
        _clearBtn.Click.AddListener(OnClearClick);
        _buttonsTitleLbl = Add(
            new UILabel("ButtonsTitle", UIDefaults.BodyFont, Strings.Instance["ADD_FRIEND_INVITE_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _inviteButtons = InviteButtons.Create(this, OnInviteClick, AudioEnum.action_apply);
        _copyBtn = Add(new UIButton("Copy", Assets.SocialInviteCopy));
        _copyBtn.Click.AddListener(OnCopyClick);
        // With no player loaded the popup is still built, with an empty code.
        var code = TycoonHelper.Me()?.Uid ?? "";
        _userCodeTitleLbl = Add(
            OwnCodeLabel("UserCodeTitle", Strings.Instance["ADD_FRIEND_YOUR_CODE_STR"], UIDefaults.TEXT_SIZE_SMALL)
        );
        _userCodeLbl = Add(OwnCodeLabel("UserCode", code, UIDefaults.TITLE4_SIZE));
        _userCodeLbl.FontStyle = FontStyle.Bold;
        _goldImg = Add(new UIImage("Gold", GeneralSprite.Credit));
        _goldLbl = Add(
            new UILabel("GoldInfo", UIDefaults.BodyFont, Strings.Instance["ADD_FRIEND_INVITE_DESC_STR"])
            {
                Alignment = TextAlignment.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
    }

    public string CodeText => _tycoonIdTxtBx.Text;

    /// <summary>
    /// Hiding the label leaves its old text in place, so a hidden label is reported as empty.
    /// </summary>
    public string StateText => _inputStateLbl.Active ? _inputStateLbl.Text : "";

    /// <summary>
    /// Hiding the input row does not touch Enabled, so both flags are needed: during a confirmation
    /// the button can be enabled yet out of sight.
    /// </summary>
    public bool CanSend => _sendInputBtn is { Active: true, Enabled: true };

    /// <summary>
    /// Stays true while the add request is under way, as the confirm button is then disabled but
    /// still shown.
    /// </summary>
    public bool IsConfirming => _addConfirmBtn.Active;

    public void Update(string? userCode)
    {
        // The order matters: ClearState empties the text box, so a code set before it would be
        // lost. A null code leaves the box empty.
        ClearState();
        _tycoonIdTxtBx.Text = userCode ?? "";
    }

    public void ShowConfirmationState(ITycoonSummary tycoon)
    {
        ArgChecker.NotNull(tycoon);
        // A player cannot befriend himself, so his own code is refused before he is asked to add himself.
        if (tycoon.Id == TycoonHelper.Me()?.Id)
        {
            ShowRefusedState(Strings.Instance["ADD_FRIEND_OWN_CODE_STR"]);
            return;
        }

        _tycoon = tycoon;
        // The typed text is only hidden, not cleared, so a refusal brings it back for correction.
        ShowInput(false);
        _inputStateLbl.Active = false;
        _tycoonView.Update(tycoon);
        _addConfirmationLbl.Text = Strings.Instance["ADD_FRINED_CONFIRMATION_STR"].FormatSafe(tycoon.FullName);
        // An earlier confirm click leaves this button disabled with its override view on, and
        // ResetInput does not undo that, so a second player confirmed in the same popup needs the
        // reset here.
        _addConfirmBtn.Enabled = true;
        _addConfirmBtn.ToggleOverrideViewActive(false);
        ShowConfirmation(true);
    }

    public void ShowFailedState() => ShowRefusedState(Strings.Instance["ADD_FRINED_CONFIRMATION_FAILED_STR"]);

    public void ShowRequestSentState()
    {
        // ResetInput comes first: it empties the box, and OnTextboxTextChanged, which answers a
        // change of text, hides the label that is switched on at the end.
        ResetInput();
        _inputStateLbl.Text = Strings.Instance["ADD_FRIEND_SUCCESS_STR"];
        _inputStateLbl.Color = Colors.YellowColor;
        _inputStateLbl.Active = true;
    }

    public void ClearState()
    {
        ResetInput();
        _inputStateLbl.Active = false;
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var buttonHeight = UIDefaults.BUTTON_HEIGHT_SCALED;
        _descriptionLbl.FitHeight(Width - DescriptionInset.ScaleHiDpi());
        _descriptionLbl.LocalPosition = new Vector2(
            (Width - _descriptionLbl.Width) / 2,
            TitleStrip.Bottom - DescriptionDrop.ScaleHiDpi() - _descriptionLbl.Height
        );

        var labelWidth = CodeLabelWidth.ScaleHiDpi();
        _tycoonIdLbl.Size = new Vector2(labelWidth, _tycoonIdLbl.GetPreferredHeight(new Vector2(labelWidth, 0)).Y);
        _tycoonIdTxtBx.Size = TextBoxSize.ScaleHiDpi();
        _sendInputBtn.Size = new Vector2(InputButtonWidth.ScaleHiDpi(), buttonHeight);
        UserCodePopups.SizeSpinner(_sendInputBtn, SpinnerShare);
        // Before scaling, 90 + 170 + 80 + 12 = 352, which in a popup 440 wide starts the row at
        // 44.
        var row = _tycoonIdLbl.Width + _tycoonIdTxtBx.Width + _sendInputBtn.Width + CodeRowGap.ScaleHiDpi();
        // The vertical centre shared by the input row and the confirmation row. It hangs from the
        // description, whose height is fitted to its text, so a longer translation moves both rows
        // down.
        var middle = _descriptionLbl.Bottom - CodeRowDrop.ScaleHiDpi();
        _tycoonIdLbl.LocalPosition = new Vector2((Width - row) / 2, middle - (_tycoonIdLbl.Height / 2));
        _tycoonIdTxtBx.LocalPosition = new Vector2(
            _tycoonIdLbl.Right + 2.ScaleHiDpi(),
            middle - (_tycoonIdTxtBx.Height / 2)
        );
        _sendInputBtn.LocalPosition = new Vector2(_tycoonIdTxtBx.Right + 10.ScaleHiDpi(), middle - (buttonHeight / 2));
        _inputStateLbl.SetFrame(
            _tycoonIdTxtBx.Left,
            _tycoonIdTxtBx.Top + 2.ScaleHiDpi(),
            _tycoonIdTxtBx.Width,
            StateHeight.ScaleHiDpi()
        );

        var portrait = PortraitSide.ScaleHiDpi();
        var confirmationWidth = ConfirmationWidth.ScaleHiDpi();
        _addConfirmationLbl.Size = new Vector2(
            confirmationWidth,
            _addConfirmationLbl.GetPreferredHeight(new Vector2(confirmationWidth, 0)).Y
        );
        _addConfirmBtn.Size = new Vector2(InputButtonWidth.ScaleHiDpi(), buttonHeight);
        UserCodePopups.SizeSpinner(_addConfirmBtn, SpinnerShare);
        _clearBtn.Size = new Vector2(ClearWidth.ScaleHiDpi(), buttonHeight);
        // The 20 is the 5, 10 and 5 left between the parts below. Before scaling, 35 + 140 + 80 +
        // 45 + 20 = 320, so the row starts at 60.
        var confirmRow =
            portrait + _addConfirmationLbl.Width + _addConfirmBtn.Width + _clearBtn.Width + 20.ScaleHiDpi();
        _tycoonView.SetFrame((Width - confirmRow) / 2, middle - (portrait / 2), portrait, portrait);
        _addConfirmationLbl.LocalPosition = new Vector2(
            _tycoonView.Right + 5.ScaleHiDpi(),
            middle - (_addConfirmationLbl.Height / 2)
        );
        _addConfirmBtn.LocalPosition = new Vector2(
            _addConfirmationLbl.Right + 10.ScaleHiDpi(),
            middle - (buttonHeight / 2)
        );
        _clearBtn.LocalPosition = new Vector2(_addConfirmBtn.Right + 5.ScaleHiDpi(), _addConfirmBtn.Bottom);

        var copy = CopySize.ScaleHiDpi();
        _copyBtn.SetFrame(Width - copy.X - gutter, gutter, copy.X, copy.Y);
        UserCodePopups.LayoutOwnCode(
            _userCodeTitleLbl,
            _userCodeLbl,
            _copyBtn,
            OwnCodeWidth.ScaleHiDpi(),
            5.ScaleHiDpi()
        );
        var gold = GoldSide.ScaleHiDpi();
        // Centred on the copy button's height: 25 against 35 lifts it by 5. The label beside it
        // reaches 2 beyond the image both below and above, hence 2 down and 4 taller.
        _goldImg.SetFrame(gutter, _copyBtn.Bottom + ((copy.Y - gold) / 2), gold, gold);
        _goldLbl.SetFrame(
            _goldImg.Right + 4.ScaleHiDpi(),
            _goldImg.Bottom - 2.ScaleHiDpi(),
            GoldTextWidth.ScaleHiDpi(),
            gold + 4.ScaleHiDpi()
        );

        var titleHeight = InviteTitleHeight.ScaleHiDpi();
        var gap = InviteGap.ScaleHiDpi();
        var buttons = InviteButtons.Height;
        // Centres the block of title, gap and invite buttons between the top of the copy button
        // and the bottom of the input row. With the copy button's top at 40, the row's bottom at
        // 130 and buttons 30 high, (90 - 18 - 30 - 8) / 2 = 17 is left on each side: the buttons
        // start at 57, the title at 95, and the title ends at 113, 17 under the row.
        var titleBottom =
            _copyBtn.Top + ((_sendInputBtn.Bottom - _copyBtn.Top - titleHeight - buttons - gap) / 2) + buttons + gap;
        _buttonsTitleLbl.SetFrame((Width - _descriptionLbl.Width) / 2, titleBottom, _descriptionLbl.Width, titleHeight);
        InviteButtons.Layout(_inviteButtons, Width, titleBottom - gap - buttons);
    }

    private static UILabel OwnCodeLabel(string name, string text, float size) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = UIDefaults.MiddleRight,
            FontSize = size,
            BestFit = true,
            WordWrap = false,
        };

    /// <summary>
    /// Goes back to an empty input row. The state label is left to the callers, since one hides it
    /// and the other shows a message in it.
    /// </summary>
    private void ResetInput()
    {
        ShowConfirmation(false);
        ShowInput(true);
        _tycoonIdTxtBx.Text = "";
        _sendInputBtn.Enabled = false;
        _sendInputBtn.ToggleOverrideViewActive(false);
    }

    /// <summary>
    /// Unlike ResetInput, this keeps the typed code and enables the send button, so that the player
    /// can correct the code or try again at once.
    /// </summary>
    private void ShowRefusedState(string reason)
    {
        _tycoon = null;
        ShowConfirmation(false);
        ShowInput(true);
        _sendInputBtn.Enabled = true;
        _sendInputBtn.ToggleOverrideViewActive(false);
        _inputStateLbl.Text = reason;
        _inputStateLbl.Color = Colors.RedTextColor;
        _inputStateLbl.Active = true;
    }

    private void ShowInput(bool shown) => _tycoonIdLbl.Active = _tycoonIdTxtBx.Active = _sendInputBtn.Active = shown;

    /// <summary>
    /// Goes together with ShowInput, given the opposite value: both rows are laid out around the
    /// same centre and would overlap.
    /// </summary>
    private void ShowConfirmation(bool shown) =>
        _tycoonView.Active = _addConfirmationLbl.Active = _addConfirmBtn.Active = _clearBtn.Active = shown;

    private void OnTextboxTextChanged(string text)
    {
        // The last outcome was about the earlier text, so it goes as soon as the text changes.
        _inputStateLbl.Active = false;
        _sendInputBtn.Enabled = !string.IsNullOrEmpty(text);
    }

    private void OnSendInputClick()
    {
        var text = _tycoonIdTxtBx.Text;
        Log.InfoFormat("Input friend id click [{0}]", text);
        _inputStateLbl.Active = false;
        UserCodePopups.LookUpCode(this, _sendInputBtn, text, _onGetTycoonByCode, "ADD_FRINED_CONFIRMATION_FAILED_STR");
    }

    private void OnConfirmAddFriendClick()
    {
        Log.InfoFormat("Confirm add friend click [{0}]", _tycoonIdTxtBx.Text);
        if (_tycoon is not { } tycoon)
        {
            return;
        }

        // Until an answer comes, the request can be neither repeated nor cleared from here: the
        // button is disabled under its override view, and the clear button is hidden. One of the
        // Show methods or ClearState has to follow for the popup to leave this state.
        _addConfirmBtn.Enabled = false;
        _addConfirmBtn.ToggleOverrideViewActive(true);
        _clearBtn.Active = false;
        // Sends the id of the player found, not the code typed.
        _onAddFriendByCode(this, tycoon.Id, false);
    }

    private void OnClearClick()
    {
        Log.Info("Clear click");
        ClearState();
    }

    private void OnInviteClick(InvitePlatform platform)
    {
        Log.InfoFormat("{0} invite click", platform);
        Context.Invoke(this, TycoonHelper.GetInviteFriendEventArgs(platform));
    }

    private void OnCopyClick()
    {
        Log.Info("Copy to clipboard click");
        // The code is read at the click, not taken from the label.
        Context.Invoke(
            this,
            new CopyToClipboardEventArgs(
                TycoonHelper.MyTycoon.Uid,
                Strings.Instance["ADD_FRIEND_COPIED_TO_CLIPBOARD_STR"]
            )
        );
    }
}
