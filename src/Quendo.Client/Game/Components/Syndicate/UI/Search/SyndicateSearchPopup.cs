/*
 * Collects search criteria in a form and hands them to a callback when its button is clicked. The
 * name and the lowest score live in their text inputs and are read only at that moment, while the
 * location and the type live in two fields that the boxes merely display. Whatever changes one of
 * those fields must call UpdateSearchFields, as the type arrows and the location picker's callback
 * do. The popup closes itself after the callback has run.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>Takes the criteria of a syndicate search: part of a name, a lowest score, a location and a type.</summary>
public sealed class SyndicateSearchPopup : Popup
{
    private const int MaxNameLength = 21;
    private const float LabelHeight = 14;
    private const float FieldHeight = 20;
    private const float NameWidth = 200;
    private const float FieldWidth = 180;
    private const float TypeBoxWidth = 160;
    private const float LabelGap = 2;
    private const float ArrowSide = 20;
    private const float ArrowGap = 2;
    private const float InfoSide = 10;
    private const float InfoGap = 5;
    private static readonly Vector2 PopupSize = new(270, 260);

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateSearchPopup));

    /// <summary>
    /// The arrows step through the types in this order, which Enum.GetValues takes from the numeric
    /// values, not from the order of declaration.
    /// </summary>
    private readonly SyndicateType[] _syndicateTypes = Enum.GetValues<SyndicateType>();
    private readonly Action<string, int, SyndicateLocation, SyndicateType>? _onSearchCallback;
    private readonly UITextInput _nameInput;
    private readonly UILabel _minScoreLbl;
    private readonly UITextInput _minScoreInput;
    private readonly UILabel _locationLbl;
    private readonly UITextBox _locationBox;
    private readonly UILabel _typeLbl;
    private readonly UITextBox _typeBox;
    private readonly UIButton _prevTypeBtn;
    private readonly UIButton _nextTypeBtn;
    private readonly UIButton _infoBtn;
    /// <summary>
    /// The value the search uses; _locationBox holds only its text. NONE stands for every location.
    /// </summary>
    private SyndicateLocation _currentLocation;
    private SyndicateType _currentSyndicateType;

    /// <param name="onSearchCallback">Gets the name, the lowest score, the location and the type.</param>
    public SyndicateSearchPopup(
        string name,
        string? searchName,
        int? minScore,
        SyndicateLocation? location,
        SyndicateType? type,
        Action<string, int, SyndicateLocation, SyndicateType>? onSearchCallback
    )
        : base(name, Assets.DarkPopupBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["SYN_SEARCH_TITLE_STR"], Colors.BlueColor);
        (_currentLocation, _currentSyndicateType) = (location ?? SyndicateLocation.NONE, type ?? SyndicateType.NONE);
        _onSearchCallback = onSearchCallback;
        _nameInput = Add(
            new UITextInput("Name")
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                MaxCharacters = MaxNameLength,
                PlaceholderText = Strings.Instance["SYN_SEARCH_HINT_STR"],
                Text = searchName,
            }
        );
        _minScoreLbl = Add(SyndicateFields.Caption("MinScoreLabel", "SYN_MIN_SCORE_LABEL_STR"));
        // A null lowest score leaves the text empty, so the placeholder shows instead of a number.
        _minScoreInput = Add(
            new UITextInput("MinScore")
            {
                Alignment = TextAlignment.Center,
                Theme = UITextInput.UITextInputTheme.Dark,
                PlaceholderText = "--",
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                ContentType = InputContentType.IntegerNumber,
                Text = minScore?.ToString("N0", CultureInfo.CurrentCulture) ?? "",
            }
        );
        _locationLbl = Add(SyndicateFields.Caption("LocationLabel", "SYN_LOCATION_LABEL_STR"));
        _locationBox = Add(SyndicateFields.Box("Location"));
        _locationBox.Click.AddListener(OnLocationClick);
        _typeLbl = Add(SyndicateFields.Caption("TypeLabel", "SYN_TYPE_LABEL_STR"));
        _typeBox = Add(SyndicateFields.Box("Type"));
        // A click on the box explains the types, just as the info button does; only the arrows
        // change the type.
        _typeBox.Click.AddListener(OnTypeInfoBtnClick);
        // Both arrows share one handler, which tells them apart by the button it is given.
        _prevTypeBtn = Add(SyndicateFields.Arrow("PrevType", OnSwitchTypeClick));
        _nextTypeBtn = Add(SyndicateFields.Arrow("NextType", OnSwitchTypeClick));
        _nextTypeBtn.FlipY();
        _infoBtn = Add(new UIButton("TypeInfo", GeneralSprite.InfoSmallIc) { Color = UIDefaults.TEXT_COLOR });
        _infoBtn.Click.AddListener(OnTypeInfoBtnClick);
        SetButtons([UIHelper.CreateButton("SYN_LIST_SEARCH_STR", Assets.BlueStretchedButton)]);
        // Needs both boxes to exist and both current values to be set, so it ends the constructor.
        UpdateSearchFields();
    }

    /// <summary>
    /// Rewrites both boxes from the current values. A type without a text of its own, for which the
    /// helper returns null, is shown as "all".
    /// </summary>
    public void UpdateSearchFields()
    {
        _locationBox.Text = TycoonStringsHelper.GetLocationText(_currentLocation, allForNone: true);
        _typeBox.Text = TycoonStringsHelper.GetSyndicateTypeText(_currentSyndicateType) ?? Strings.Instance["ALL_STR"];
    }

    public void OnSwitchTypeClick(UIButton sender)
    {
        ArgChecker.AssertArgNotNull(sender);
        Log.InfoFormat("Switch type click {0}", sender.Name);
        var count = _syndicateTypes.Length;
        var position = Array.IndexOf(_syndicateTypes, _currentSyndicateType);
        // Stepping back adds count - 1 rather than -1, which keeps the sum from going negative
        // before the remainder is taken. With four types, back from position 0 gives (0 + 3) % 4 =
        // 3, and forward from 3 gives (3 + 1) % 4 = 0. A sender other than the previous arrow
        // steps forward.
        var step = sender == _prevTypeBtn ? count - 1 : 1;
        _currentSyndicateType = _syndicateTypes[(position + step) % count];
        UpdateSearchFields();
    }

    public void OnLocationClick()
    {
        Log.Info("Location click");
        // The picker opens on the location held now. Its callback reads the field again when a
        // choice is made, so the log line has to come before the assignment to show the previous
        // value.
        var picker = new LocationPickerPopup(
            "LocationPickerPopup",
            _currentLocation,
            allForNone: true,
            location =>
            {
                Log.InfoFormat("Location selected: {0}. [Prev: {1}]", location, _currentLocation);
                _currentLocation = location;
                UpdateSearchFields();
            }
        );
        UIHelper.PushForm(picker, animated: true);
    }

    public void OnTypeInfoBtnClick()
    {
        Log.Info("Syndicate type info click");
        var balloon = new SyndicateTypeInfoPopup("SyndicateTypeTooltip");
        // The balloon points at the info button even when the click came from the type box.
        balloon.UpdateTarget(_infoBtn, 1, BalloonPopup.ForceTipPosition.Bottom);
        UIHelper.PushForm(balloon, animated: true);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // With no callback the click is ignored and the popup stays open.
        if (_onSearchCallback is null)
        {
            return;
        }

        // Text that cannot be parsed, an empty input included, counts as a lowest score of 0.
        var minScore = int.TryParse(_minScoreInput.Text, NumberStyles.Any, CultureInfo.InvariantCulture, out var score)
            ? score
            : 0;
        // The popup closes even when the callback throws; the exception still travels on to the
        // caller.
        try
        {
            _onSearchCallback(_nameInput.Text, minScore, _currentLocation, _currentSyndicateType);
        }
        finally
        {
            OnClosePopup();
        }
    }

    /// <summary>
    /// Works from the title downwards: y grows upwards, and each control hangs from the Bottom of
    /// the one above it. A control must therefore be sized and placed before the next one reads its
    /// edges.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var (labelGap, fieldHeight) = (LabelGap.ScaleHiDpi(), FieldHeight.ScaleHiDpi());
        var labelSize = new Vector2(FieldWidth, LabelHeight).ScaleHiDpi();
        _nameInput.Size = new Vector2(NameWidth.ScaleHiDpi(), fieldHeight);
        _nameInput.CenterAcross(Width, TitleStrip.Bottom - gutter - _nameInput.Height);
        _minScoreLbl.Size = labelSize;
        _minScoreLbl.CenterAcross(Width, _nameInput.Bottom - gutter - labelSize.Y);
        _minScoreInput.Size = new Vector2(FieldWidth.ScaleHiDpi(), fieldHeight);
        _minScoreInput.CenterAcross(Width, _minScoreLbl.Bottom - labelGap - fieldHeight);

        // Labels and fields share the width of 180, so the centred label's left edge also serves
        // the location box and the type label.
        var left = _minScoreLbl.Left;
        _locationLbl.SetFrame(left, _minScoreInput.Bottom - gutter - labelSize.Y, labelSize.X, labelSize.Y);
        _locationBox.SetFrame(left, _locationLbl.Bottom - labelGap - fieldHeight, FieldWidth.ScaleHiDpi(), fieldHeight);
        _typeLbl.SetFrame(left, _locationBox.Bottom - gutter - labelSize.Y, labelSize.X, labelSize.Y);
        _typeBox.Size = new Vector2(TypeBoxWidth.ScaleHiDpi(), fieldHeight);
        _typeBox.CenterAcross(Width, _typeLbl.Bottom - labelGap - fieldHeight);

        var (arrow, arrowGap) = (ArrowSide.ScaleHiDpi(), ArrowGap.ScaleHiDpi());
        var arrowY = _typeBox.Bottom + ((fieldHeight - arrow) / 2);
        // The type row before scaling: a box of 160 centred in 270 spans 55 to 215, so the arrows
        // take 33 to 53 and 217 to 237.
        _prevTypeBtn.SetFrame(_typeBox.Left - arrowGap - arrow, arrowY, arrow, arrow);
        _nextTypeBtn.SetFrame(_typeBox.Right + arrowGap, arrowY, arrow, arrow);

        var info = InfoSide.ScaleHiDpi();
        // The caption is centred in its label, so its text ends at half the sum of both widths: a
        // text of 60 in a label of 180 ends at 120, and the icon starts at 125. The minimum keeps
        // an overlong caption from pushing the icon further than the label's own edge plus the
        // gap.
        var textWidth = Math.Min(_typeLbl.GetPreferredSize(_typeLbl.Size).X, _typeLbl.Width);
        _infoBtn.SetFrame(
            _typeLbl.Left + ((_typeLbl.Width + textWidth) / 2) + InfoGap.ScaleHiDpi(),
            _typeLbl.Bottom + ((_typeLbl.Height - info) / 2),
            info,
            info
        );
    }
}
