namespace Quendo.QRV.Components.Login.UI;

/// <summary>An input for a name, with its caption above and its error below. Typing clears the error.</summary>
internal sealed class NameField : UIView
{
    public const int ShortestName = 3;
    private const int LongestName = 21;

    /// <summary>Light enough to be read on the popup's navy.</summary>
    private static readonly Color ErrorColor = Color.FromHex("#FF8F8F");

    private readonly UILabel _captionLbl;
    private readonly UITextInput _input;
    private readonly UILabel _errorLbl;

    public NameField(string name, string caption)
        : base(name)
    {
        _captionLbl = CreateLabel($"{name}Lbl", Colors.YellowColor, UIDefaults.BottomLeft);
        _captionLbl.Text = caption.ToUpper();
        _input = Add(
            new UITextInput($"{name}Tbx") { MaxCharacters = LongestName, FontSize = UIDefaults.TEXT_SIZE_LARGE }
        );
        _errorLbl = CreateLabel($"{name}ErrorLbl", ErrorColor, UIDefaults.TopLeft);
        _input.OnValueChanged.AddListener(_ => ShowError(null));
        _input.OnLimitReached.AddListener(_ => ShowLimit());
    }

    public static float InputBottom => UIDefaults.LABEL_HEIGHT_SCALED + 1.ScaleHiDpi();

    public static float PreferredHeight => UIDefaults.TEXTBOX_HEIGHT_SCALED + 2 * InputBottom;

    /// <summary>Reads without white space at its ends.</summary>
    public string Text
    {
        get => _input.Text;
        set => _input.Text = value;
    }

    public bool HasError => _errorLbl.Text.Length > 0;

    /// <summary>The room that the input leaves at its reading end, for a button.</summary>
    public float EndInset
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>
    /// The room below the field that a long error may take for its second line, so that it wraps at the size of a
    /// short one rather than shrinking.
    /// </summary>
    public float ErrorRoomBelow
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Shows the text of a string key, or no error for null.</summary>
    public void ShowError(string? key) => _errorLbl.Text = key is null ? "" : Strings.Instance[key];

    /// <summary>Says why a letter typed beyond the longest name was not taken; a name of that length is a good one.</summary>
    private void ShowLimit() =>
        _errorLbl.Text = Strings.Instance["SYN_CREATE_ERR_NAME_LENGTH_STR"].FormatSafe(ShortestName, LongestName);

    protected override void Layout()
    {
        var labelHeight = UIDefaults.LABEL_HEIGHT_SCALED;
        _errorLbl.SetFrame(0, -ErrorRoomBelow, Width, labelHeight + ErrorRoomBelow);
        _input.SetFrame(
            UIDefaults.IsRTL ? EndInset : 0,
            InputBottom,
            Width - EndInset,
            UIDefaults.TEXTBOX_HEIGHT_SCALED
        );
        _captionLbl.SetFrame(0, Height - labelHeight, Width, labelHeight);
        base.Layout();
    }

    private UILabel CreateLabel(string name, Color color, TextAlignment alignment) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont)
            {
                Color = color,
                Alignment = alignment,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
}
