/*
 * Runs one form in two modes. Update picks the mode and fills the fields; after that _syndicate
 * marks it, null for creating and set for editing. Location, type and emblem live in fields that
 * the click handlers change, while name and description are read from their inputs when the main
 * button is clicked. That click validates first, then raises a create or an edit event through
 * Context, and the popup stays open unless an edit changed nothing.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// Founds a syndicate, or lets its creator change its description, location and type. The popup checks the fields;
/// the syndicate component sends them and closes it once the server agrees.
/// </summary>
public sealed partial class SyndicateCreatePopup : Popup
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 21;
    public const int MaxDescriptionLength = 80;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateCreatePopup));

    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UIStretchableButton _editEmblemBtn;
    private readonly UILabel _nameLbl;
    private readonly UITextBox _nameTbx;
    private readonly UITextInput _nameNewTbx;
    private readonly DoubleLineLabel _namePreviewLbl;
    private readonly UILabel _descriptionLbl;
    private readonly UITextInput _descriptionEditTbx;
    private readonly UILabel _locationLbl;
    private readonly UITextBox _locationTbx;
    private readonly UILabel _typeLbl;
    private readonly UITextBox _typeTxtBx;
    private readonly UIButton _prevTypeBtn;
    private readonly UIButton _nextTypeBtn;
    private readonly UIButton _typeInfoBtn;
    private readonly UILabel _errorLbl;
    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) leaves out the lowest one, and the arrows cannot
    /// reach it.
    /// </summary>
    private readonly SyndicateType[] _syndicateTypes = [.. Enum.GetValues<SyndicateType>().Skip(1)];
    /// <summary>
    /// Set only in create mode. It holds the emblem being designed, and the create event is built
    /// from it.
    /// </summary>
    private SyndicateEmblemBuilder? _emblemBuilder;
    private SyndicateType _currentSyndicateType;
    private SyndicateLocation _currentLocation;
    /// <summary>
    /// Decides what the main button does, so a caller that wants to create must pass null to
    /// Update.
    /// </summary>
    private SyndicateData? _syndicate;

    public SyndicateCreatePopup(string name)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        Size = PopupSize.ScaleHiDpi();
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _editEmblemBtn = Add(
            new UIStretchableButton(
                "EditEmblem",
                UIDefaults.ButtonFont,
                Strings.Instance["SYN_CREATE_EDIT_STR"],
                Assets.BlueStretchedButton
            )
        );
        _editEmblemBtn.Click.AddListener(OnEditEmblemClick);
        _nameLbl = Add(SyndicateFields.Caption("Name", "SYN_NAME_LABEL_STR"));
        _descriptionLbl = Add(SyndicateFields.Caption("Description", "SYN_DESC_LABEL_STR"));
        _locationLbl = Add(SyndicateFields.Caption("Location", "SYN_LOCATION_LABEL_STR"));
        _typeLbl = Add(SyndicateFields.Caption("Type", "SYN_TYPE_LABEL_STR"));
        _nameTbx = Add(SyndicateFields.Box("NameTextBox"));
        // Limits what can be typed, but counts blanks as well; ValidateName checks the trimmed
        // length again.
        _nameNewTbx = Add(CreateInput("NameNewTextBox", UIDefaults.MiddleLeft, MaxNameLength));
        _nameNewTbx.OnValueChanged.AddListener(OnNameTextChanged);
        _namePreviewLbl = Add(new DoubleLineLabel("NamePreview", UIDefaults.HeaderFont));
        _namePreviewLbl.MaxWidth = PreviewSize.X.ScaleHiDpi();
        _descriptionEditTbx = Add(CreateInput("DescriptionTextBox", UIDefaults.TopLeft, MaxDescriptionLength));
        // Line breaks may be typed here, but OneLine turns them into spaces before the text is
        // sent.
        _descriptionEditTbx.LineType = InputLineType.MultiLineNewline;
        _locationTbx = Add(SyndicateFields.Box("LocationTextBox"));
        _locationTbx.Click.AddListener(OnLocationClick);
        _typeTxtBx = Add(SyndicateFields.Box("TypeTextBox"));
        _typeTxtBx.Text = Strings.Instance["ALL_STR"];
        _typeTxtBx.Click.AddListener(OnTypeInfoBtnClick);
        // Both arrows share one handler, which tells them apart by the sender.
        _prevTypeBtn = Add(SyndicateFields.Arrow("PrevType", OnSwitchTypeClick));
        _nextTypeBtn = Add(SyndicateFields.Arrow("NextType", OnSwitchTypeClick));
        _nextTypeBtn.FlipY();
        _typeInfoBtn = Add(new UIButton("Info", GeneralSprite.InfoSmallIc) { Color = UIDefaults.TEXT_COLOR });
        _typeInfoBtn.Click.AddListener(OnTypeInfoBtnClick);
        _errorLbl = Add(
            new UILabel("ValidationError", UIDefaults.BodyFont)
            {
                Active = false,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                Color = Colors.RedTextColor,
            }
        );
    }

    /// <summary>Fills the popup once, before it is shown. Edit mode needs the syndicate.</summary>
    public void Update(bool editMode, SyndicateData? syndicate)
    {
        // Checked before any control is touched, so a wrong call leaves the popup as it was.
        if (editMode && syndicate is null)
        {
            throw new NullReferenceException("Syndicate can't be null when in edit mode");
        }

        // An existing syndicate's name and emblem cannot be edited, so edit mode shows the name in
        // a plain box and hides the emblem button.
        _nameTbx.Active = editMode;
        _nameNewTbx.Active = _editEmblemBtn.Active = !editMode;
        _syndicate = syndicate;
        if (editMode)
        {
            UpdateEditMode(syndicate!);
        }
        else
        {
            UpdateCreateMode();
        }

        // Reads the current location and type, so it has to follow the mode-specific setup that
        // sets them.
        UpdateFields();
        SetNeedsLayout();
    }

    /// <summary>Null when the name may found a syndicate, else what is wrong with it.</summary>
    public static string? ValidateName(string name)
    {
        // Blanks at the ends do not count: " abc " passes with 3 letters, while " ab " is too
        // short. OnPopupButtonClick trims the same way before sending, so the checked name is the
        // sent one.
        var trimmed = name.Trim();
        if (trimmed.Length is < MinNameLength or > MaxNameLength)
        {
            return Strings.Instance["SYN_CREATE_ERR_NAME_LENGTH_STR"].FormatSafe(MinNameLength, MaxNameLength);
        }

        // The length check above guarantees a first character, so an empty name never gets as far
        // as this index. "1abc" is refused, "abc1" is not.
        return char.IsDigit(trimmed[0]) ? Strings.Instance["SYN_CREATE_ERR_NAME_START_STR"] : null;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        if (_syndicate is { } syndicate)
        {
            Log.Info("Apply click");
            // Show returns true when there was an error, so the changes go out only when
            // validation found nothing.
            if (!Show(ValidateUpdate()))
            {
                ApplyChanges(syndicate);
            }

            return;
        }

        Log.Info("Create click");
        if (!Show(ValidateCreate()))
        {
            Context.Invoke(
                this,
                new CreateSyndicateEventArgs(
                    _nameNewTbx.Text.Trim(),
                    OneLine(_descriptionEditTbx.Text),
                    _currentLocation,
                    _currentSyndicateType,
                    _emblemBuilder!.Build()
                )
            );
        }
    }

    /// <summary>
    /// Trims first, so a line break at the end disappears instead of becoming a trailing space:
    /// "a\nb\n" becomes "a b".
    /// </summary>
    private static string OneLine(string text) => text.Trim().Replace('\n', ' ');

    private void UpdateEditMode(SyndicateData syndicate)
    {
        SetTitle(Strings.Instance["SYN_EDIT_TITLE_STR"]);
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        _nameTbx.Text = syndicate.Name;
        // A missing description is shown as empty text. ApplyChanges treats null the same way, so
        // leaving the box alone does not count as a change.
        _descriptionEditTbx.Text = syndicate.Description?.Trim() ?? "";
        (_currentLocation, _currentSyndicateType) = (syndicate.Location, syndicate.Type);
        ButtonsWidth = EditButtonWidth.ScaleHiDpi();
        SetButtons([UIHelper.CreateButton("SYN_EDIT_APPLY_STR", Assets.BlueStretchedButton)]);
    }

    private void UpdateCreateMode()
    {
        _emblemBuilder = new SyndicateEmblemBuilder();
        // A new syndicate starts with a random emblem, so there is always one to send even if the
        // player never opens the editor.
        _emblemBuilder.Randomize();
        _emblemCtrl.SetEmblem(_emblemBuilder.Build());
        _currentSyndicateType = SyndicateType.OPEN;
        // Only a suggestion from the player's country. If it comes out as NONE, ValidateUpdate
        // blocks creation until a location is picked.
        _currentLocation = TycoonHelper.GetLocationByCountryCode(TycoonHelper.Me()?.Country);
        SetTitle(Strings.Instance["SYN_CREATE_TITLE_STR"]);
        ButtonsWidth = CreateButtonWidth.ScaleHiDpi();
        // Without startup data the cost counts as 0, and the button then shows no price.
        var cost = Context.StartupData?.SyndicateData.CreateCost ?? 0;
        SetButtons([
            cost > 0
                ? new PopupButton(
                    Strings.Instance["SYN_CREATE_STR"],
                    GeneralSprite.Money,
                    CommonUtils.FormatPrettyNumber(cost, preferShort: true, decimalCount: 2, intCount: -1),
                    Assets.BlueStretchedButton,
                    UIDefaults.ButtonFont
                )
                : UIHelper.CreateButton("SYN_CREATE_STR", Assets.BlueStretchedButton),
        ]);
    }

    private void UpdateFields()
    {
        _locationTbx.Text = TycoonStringsHelper.GetLocationText(_currentLocation, allForNone: false);
        // A type without a text of its own shows as "--".
        _typeTxtBx.Text = TycoonStringsHelper.GetSyndicateTypeText(_currentSyndicateType) ?? "--";
    }

    /// <summary>Sends only what changed, and closes at once when nothing did.</summary>
    private void ApplyChanges(SyndicateData syndicate)
    {
        // Trimmed on both sides of the comparison, so added blanks at the ends alone are not a
        // change.
        var description = _descriptionEditTbx.Text.Trim();
        var descriptionChanged = description != (syndicate.Description?.Trim() ?? "");
        var locationChanged = _currentLocation != syndicate.Location;
        var typeChanged = _currentSyndicateType != syndicate.Type;
        if (!descriptionChanged && !locationChanged && !typeChanged)
        {
            Log.Info("Didn't detect any changes in syndicate details, ignoring save");
            OnClosePopup();
            return;
        }

        Context.Invoke(
            this,
            new EditSyndicateEventArgs(
                syndicate,
                typeChanged ? _currentSyndicateType : null,
                locationChanged ? _currentLocation : null,
                descriptionChanged ? OneLine(description) : null
            )
        );
    }

    /// <summary>Whether there was a message to show.</summary>
    private bool Show(string? error)
    {
        if (error is null)
        {
            return false;
        }

        _errorLbl.Text = error;
        _errorLbl.Active = true;
        return true;
    }

    /// <summary>
    /// The name is fixed when editing, so the location is the only field that can be wrong.
    /// </summary>
    private string? ValidateUpdate() =>
        _currentLocation == SyndicateLocation.NONE ? Strings.Instance["SYN_CREATE_ERR_LOCATION_STR"] : null;

    /// <summary>
    /// The name comes first: the location is checked only when the name is fine, so one message is
    /// shown at a time.
    /// </summary>
    private string? ValidateCreate() => ValidateName(_nameNewTbx.Text) ?? ValidateUpdate();

    private void OnNameTextChanged(string newName)
    {
        // The preview over the emblem shows the text as typed, before trimming or validation.
        _namePreviewLbl.Text = newName;
        SetNeedsLayout();
    }

    private void OnSwitchTypeClick(UIButton sender)
    {
        Log.InfoFormat("Switch type click {0}", sender.Name);
        var count = _syndicateTypes.Length;
        var position = Array.IndexOf(_syndicateTypes, _currentSyndicateType);
        // Wraps around at both ends. With 3 types, previous from 0 gives (0 + 3 - 1) % 3 = 2, and
        // next from 2 gives 0. Adding count keeps the left side from going negative, since % in C#
        // keeps the sign.
        var next = sender == _prevTypeBtn ? (position + count - 1) % count : (position + 1) % count;
        _currentSyndicateType = _syndicateTypes[next];
        UpdateFields();
    }

    private void OnTypeInfoBtnClick()
    {
        Log.Info("Syndicate type info click");
        var balloon = new SyndicateTypeInfoPopup("SyndicateTypeTooltip");
        // The type box opens this balloon too, but it always points at the info button.
        balloon.UpdateTarget(_typeInfoBtn, 1, BalloonPopup.ForceTipPosition.Bottom);
        UIHelper.PushForm(balloon, animated: true);
    }

    private void OnLocationClick()
    {
        Log.Info("Location click");
        var picker = new LocationPickerPopup(
            "LocationPickerPopup",
            _currentLocation,
            allForNone: false,
            location =>
            {
                // When editing, a missing location is the only possible error, so picking one
                // settles it. When creating, the message may be about the name, so it is left
                // alone.
                if (
                    _syndicate is not null
                    && location != SyndicateLocation.NONE
                    && _currentLocation == SyndicateLocation.NONE
                )
                {
                    _errorLbl.Active = false;
                }

                Log.InfoFormat("Location selected: {0}. [Prev: {1}]", location, _currentLocation);
                // Assigned after the check and the log line, because both still need the previous
                // location.
                _currentLocation = location;
                UpdateFields();
            }
        );
        UIHelper.PushForm(picker, animated: true);
    }

    /// <summary>The popup steps aside while the emblem's page is open, and comes back when it closes.</summary>
    private void OnEditEmblemClick()
    {
        Log.Info("Edit emblem click");
        // There is no builder in edit mode, so there is nothing to open.
        if (_emblemBuilder is not { } builder)
        {
            return;
        }

        // Holds back input from the click on, and is handed to PushGamePage together with the
        // page.
        var blocker = UIHelper.BlockEvents();
        var page = new SyndicateEmblemGamePageView(
            "EditSyndicateEmblem",
            builder.Build(),
            emblem =>
            {
                // The page calls back later, when the popup may already be gone; its controls must
                // not be touched then.
                if (!IsDisposed)
                {
                    // The choice is stored in the builder as well as shown, because the create
                    // event takes its emblem from the builder.
                    builder.Set(emblem);
                    _emblemCtrl.SetEmblem(builder.Build());
                }
            }
        );
        // Undoes both steps below, the blocked input and the fade, however the page was closed.
        // Leaving out either would bring the popup back invisible or deaf to taps.
        page.Disposed += () =>
        {
            if (!IsDisposed)
            {
                TakeInput(true);
                Alpha = 1;
            }
        };
        TakeInput(false);
        this.FadeOut(FadeOutSeconds, Ease.InOutSine);
        Context.GameComponent.PushGamePage(page, blocker, callback: null);
    }

    /// <summary>The overlay holds the popup, so its group decides whether taps stop here.</summary>
    private void TakeInput(bool toggle)
    {
        var group = ScreenOverlay.GetCanvasGroup();
        // Both flags move together: the popup stops reacting, and it also stops catching taps
        // meant for the page.
        group.Interactable = group.BlocksTouches = toggle;
    }
}
