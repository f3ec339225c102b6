using System.Diagnostics.CodeAnalysis;
using Quendo.Engine.UI;

namespace Quendo.Engine.Typography;

/// <summary>
/// Lets the user edit the text of a <see cref="TextGraphic"/>, or only select and copy it. While the field is enabled and
/// editable, the graphic shows what was typed whatever its own text is, scrolled within its rectangle.
/// </summary>
public sealed partial class InputField : Selectable
{
    private readonly TextEditor _editor = new();

    /// <summary>Raised with the new text after every change, by the user or by code.</summary>
    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Raised by Enter, after the field has given up the focus.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised by Escape, after the field has given up the focus.</summary>
    public Signal<string> Cancelled { get; } = new();

    /// <summary>Raised, after any change, when the user typed or pasted more than the character limit let in.</summary>
    public Signal<string> LimitReached { get; } = new();

    /// <summary>Raised when the field loses the focus.</summary>
    public Signal<string> Deselected { get; } = new();

    /// <summary>Code may set any text: the limit and the validation bind the user alone.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => Edit(() => _editor.SetText(value ?? ""));
    }

    public TextGraphic? TextComponent
    {
        get;
        set
        {
            field?.Field = null;
            field = value;
            Refresh();
        }
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _editor.Limit;
        set => _editor.Limit = value;
    }

    /// <summary>Setting it also sets the <see cref="Validation"/> that goes with it.</summary>
    public InputContentType ContentType
    {
        get;
        set
        {
            field = value;
            Validation = ValidationOf(value);
            Refresh();
        }
    }

    public CharacterValidation Validation
    {
        get => _editor.Validation;
        set => _editor.Validation = value;
    }

    public InputLineType LineType
    {
        get;
        set
        {
            field = value;
            _editor.AllowsLineBreaks = value == InputLineType.MultiLineNewline;
            Refresh();
        }
    }

    /// <summary>The user can select and copy but not type, and sees no caret. Code can still set the text.</summary>
    public bool ReadOnly
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves; without a selection, the caret's position.</summary>
    public int SelectionAnchor => _editor.Anchor;

    public int CaretPosition => _editor.Caret;

    public string SelectedText => _editor.SelectedText;

    private bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    /// <summary>Takes the focus, if the field is usable, with the caret after the text.</summary>
    public void Activate()
    {
        if (IsUsable && !IsFocused)
        {
            SelectRange(Text.Length, Text.Length);
            Select();
        }
    }

    /// <summary>Gives up the focus and keeps the selected range.</summary>
    public void Deactivate()
    {
        if (IsSelected)
        {
            Selection.Clear();
        }

        SetFocus(false);
    }

    public void SelectRange(int anchor, int caret) => Edit(() => _editor.Select(anchor, caret));

    public override void OnSelect() => SetFocus(IsUsable);

    public override void OnDeselect() => SetFocus(false);

    protected override void OnWake()
    {
        base.OnWake();
        Transition = SelectableTransition.None;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
        Refresh();
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var original = (InputField)source;
        (ContentType, Validation, LineType) = (original.ContentType, original.Validation, original.LineType);
        (CharacterLimit, ReadOnly, Text) = (original.CharacterLimit, original.ReadOnly, original.Text);
        TextComponent = map.Resolve(original.TextComponent);
    }

    private static CharacterValidation ValidationOf(InputContentType type) =>
        type switch
        {
            InputContentType.IntegerNumber => CharacterValidation.Integer,
            InputContentType.DecimalNumber => CharacterValidation.Decimal,
            InputContentType.Alphanumeric => CharacterValidation.Alphanumeric,
            InputContentType.Name => CharacterValidation.Name,
            InputContentType.EmailAddress => CharacterValidation.EmailAddress,
            InputContentType.Pin => CharacterValidation.Digit,
            _ => CharacterValidation.None,
        };

    private void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        _composition = "";
        Refresh();
        if (!focused && !IsDestroyed)
        {
            Deselected.Invoke(Text);
        }
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        Refresh();
        if (Text != before)
        {
            TextComponent?.Text = MaskedText;
            ValueChanged.Invoke(Text);
        }
    }
}
