/*
 * Combines an InputField with the inherited image as its background and three children: the text
 * being edited, a pencil and a placeholder. The InputField owns the raw text, and its ValueChanged
 * signal drives the placeholder. Typing stays off until OnScreen, unless the caller sets Enabled
 * earlier. A request for the keyboard that comes too soon is remembered and repeated by Update
 * until the field is usable. Layout places the pencil first, because the text box and the
 * placeholder take their width from it.
 */
namespace Quendo.Common.UI;

/// <summary>The box in which the player types, with a pencil at its right edge and a placeholder while it is empty.</summary>
public sealed class UITextInput : UIImage, IUpdateHandler, IScreenHandler
{
    public const int UNLIMITED_CHARACTERS = 0;

    private readonly InputField _inputField;
    private readonly UILabel _textBox;
    private readonly UIImage _pencilImg;
    private readonly UILabel _placeholderLbl;
    /// <summary>
    /// True while a call to Activate still waits for a usable field. Disabling or hiding the box
    /// drops the request.
    /// </summary>
    private bool _activateWhenActive;
    /// <summary>
    /// Remembers an explicit Enabled = false, so that OnScreen does not switch typing on against
    /// the caller's wish.
    /// </summary>
    private bool _disabledByCaller;

    public UITextInput(string name)
        : base(name)
    {
        PreserveAspect = false;
        _textBox = Add(new UILabel("TextBox", UIDefaults.BodyFont) { FontStyle = FontStyle.Bold, BestFit = true });
        _pencilImg = Add(new UIImage("Pencil", GeneralSprite.Pencil));
        _placeholderLbl = Add(new UILabel("Placeholder", UIDefaults.BodyFont) { Active = false, BestFit = true });
        // These two setters run before _inputField is assigned, so neither they nor Layout may use
        // it.
        Alignment = UIDefaults.MiddleLeft;
        Theme = UITextInputTheme.Light;

        _inputField = SceneObject.AddComponent<InputField>();
        _inputField.Enabled = false;
        _inputField.TextComponent = _textBox.TextObj;
        _inputField.ValueChanged.AddListener(_ => UpdatePlaceholder());
        // Layout writes the text box's frame again as soon as the field loses the focus, without
        // waiting for the next pass.
        _inputField.Deselected.AddListener(_ => PerformLayout());
        SceneObject.AddComponent<RectMask>();
    }

    public enum UITextInputTheme
    {
        Light,
        Dark,
    }

    /// <summary>Raised with the untrimmed text after every change.</summary>
    public Signal<string> OnValueChanged => _inputField.ValueChanged;
    public Signal<string> OnSubmit => _inputField.Submitted;

    /// <summary>Raised when the player typed or pasted more than <see cref="MaxCharacters"/> let in.</summary>
    public Signal<string> OnLimitReached => _inputField.LimitReached;

    /// <summary>Raised when the user gives the field up with the back key.</summary>
    public Signal<string> OnCancel => _inputField.Cancelled;

    /// <summary>Reads without white space at its ends.</summary>
    [AllowNull]
    public string Text
    {
        get => _inputField.Text.Trim();
        set
        {
            _inputField.Text = value;
            SetNeedsLayout();
        }
    }

    /// <summary>Writing replaces the selection, or inserts at the caret.</summary>
    public string SelectedText
    {
        get => _inputField.SelectedText;
        set
        {
            // The anchor lies after the caret when the selection was made backwards, so the
            // smaller index is its start. In "hello" with anchor 4 and caret 1, start is 1 and
            // "ell" is selected; writing "ipp" gives "hippo".
            var start = Math.Min(_inputField.SelectionAnchor, _inputField.CaretPosition);
            // The indexes count in the raw text. The trimmed Text would shift them whenever the
            // text begins with white space.
            Text = _inputField.Text.Remove(start, SelectedText.Length).Insert(start, value);
        }
    }

    [AllowNull]
    public string PlaceholderText
    {
        get => _placeholderLbl.Text;
        set
        {
            _placeholderLbl.Text = value;
            UpdatePlaceholder();
        }
    }

    public float FontSize
    {
        get => _textBox.FontSize;
        set => _textBox.FontSize = _placeholderLbl.FontSize = value;
    }

    public TextAlignment Alignment
    {
        get => _textBox.Alignment;
        set
        {
            _textBox.Alignment = _placeholderLbl.Alignment = value;
            SetNeedsLayout();
        }
    }

    public UITextInputTheme Theme
    {
        get;
        set
        {
            field = value;
            var isLight = value == UITextInputTheme.Light;
            _textBox.Color = isLight ? Colors.BlackColor : UIDefaults.TEXT_COLOR;
            _pencilImg.Color = _placeholderLbl.Color = isLight ? Colors.DarkTextColor : UIDefaults.TEXT_COLOR;
            // Setting the same theme again loads nothing, since UIImage recognises the asset it
            // already shows or awaits. After a quick change of theme only the newer background is
            // shown.
            LoadImageAsync(isLight ? Assets.WhiteBoxBig : Assets.BlackBoxBig);
        }
    }

    public int MaxCharacters
    {
        get => _inputField.CharacterLimit;
        set => _inputField.CharacterLimit = value;
    }

    public InputContentType ContentType
    {
        get => _inputField.ContentType;
        set => _inputField.ContentType = value;
    }

    /// <summary>The same as <see cref="ContentType"/>.</summary>
    public InputContentType Type
    {
        get => ContentType;
        set => ContentType = value;
    }

    public CharacterValidation Validation
    {
        get => _inputField.Validation;
        set => _inputField.Validation = value;
    }

    public InputLineType LineType
    {
        get => _inputField.LineType;
        set
        {
            _inputField.LineType = value;
            // Only a single line shrinks to fit its box; text of several lines keeps its font
            // size.
            _textBox.BestFit = value == InputLineType.SingleLine;
        }
    }

    /// <summary>Unless it is set, typing becomes possible when the box first appears.</summary>
    public bool Enabled
    {
        get => _inputField.Enabled;
        set
        {
            _inputField.Enabled = value;
            _disabledByCaller = !value;
            // A value of true leaves a waiting request as it is, and false cancels it.
            _activateWhenActive &= value;
        }
    }

    public override bool Active
    {
        get => base.Active;
        set
        {
            base.Active = value;
            _activateWhenActive &= value;
        }
    }

    /// <summary>Takes the keyboard, now or as soon as the box is usable.</summary>
    public void Activate()
    {
        // Usability is checked on every call, so the retry from Update clears the flag in the same
        // frame in which the field can take the keyboard.
        _activateWhenActive = !_inputField.IsUsable;
        _inputField.Activate();
    }

    public void Deactivate() => _inputField.Deactivate();

    void IUpdateHandler.Update()
    {
        if (_activateWhenActive)
        {
            Activate();
        }
    }

    void IScreenHandler.OnScreen() => _inputField.Enabled = !_disabledByCaller;

    protected override void Layout()
    {
        var margin = 5.ScaleHiDpi();
        // The pencil is half the box's height, up to a limit. At a scale of 1, a height of 20
        // gives a side of 10, centred at 5; a height of 100 gives 15, and the pencil then sits one
        // margin above the bottom edge.
        var side = Math.Min(Height / 2, 15.ScaleHiDpi());
        var isTall = Height / 2 > side;
        _pencilImg.SetFrame(Width - side - margin, isTall ? margin : (Height - side) / 2, side, side);

        if (Alignment == TextAlignment.Center)
        {
            // Centred text is centred in the whole box and not in the space left of the pencil, so
            // its width gives up room for the pencil on both sides.
            _textBox.Size = new Vector2(_pencilImg.Left - side, Height);
            _textBox.CenterIn(Size);
        }
        else
        {
            _textBox.SetFrame(margin, margin / 2, _pencilImg.Left - (2 * margin), Height - margin);
        }

        (_placeholderLbl.Size, _placeholderLbl.LocalPosition) = (_textBox.Size, _textBox.LocalPosition);
    }

    /// <summary>
    /// Tests the raw text, so spaces alone hide the placeholder although Text then reads as empty.
    /// </summary>
    private void UpdatePlaceholder() => _placeholderLbl.Active = _inputField.Text == "" && PlaceholderText != "";
}
