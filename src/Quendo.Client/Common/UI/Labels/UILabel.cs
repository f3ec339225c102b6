namespace Quendo.Common.UI;

/// <summary>A view that shows text, in the direction of its script.</summary>
public partial class UILabel : UIView
{
    public const int MIN_TEXT_SIZE = 7;

    private InputField? _inputField;

    /// <param name="clickable">Whether the label catches the pointer.</param>
    public UILabel(string name, FontAsset? font, string? text = null, bool clickable = false)
        : this(UICachedTemplates.InstantiateLabel(name))
    {
        Size = HiDpiUtils.ScaleValue(new Vector2(200, 30));
        TextObj.Font = font;
        TextObj.Alignment = TextAlignment.Center;
        TextObj.IsTouchTarget &= clickable;
        Text = text;
        WordWrap = true;
    }

    private UILabel(SceneObject sceneObject)
        : base(sceneObject)
    {
        TextObj = sceneObject.GetOrAddComponent<TextGraphic>();
        TextObj.Color = UIDefaults.TEXT_COLOR;
        TextObj.MinFontSize = MIN_TEXT_SIZE;
        FontSize = UIDefaults.TEXT_SIZE;
    }

    public TextGraphic TextObj { get; }

    /// <summary>Reads what is displayed: a right-to-left text comes back shaped and reordered.</summary>
    [AllowNull]
    public virtual string Text
    {
        get => TextObj.Text;
        set
        {
            value ??= "";
            TextObj.IsRightToLeft = RTLUtil.IsRTL(value);
            var displayed = TextObj.IsRightToLeft ? RTLUtil.ShapeAndConvert(value) : value;
            _inputField?.Text = displayed;
            TextObj.Text = displayed;
        }
    }

    public virtual Color Color
    {
        get => TextObj.Color;
        set => TextObj.Color = value;
    }

    public FontAsset? Font
    {
        get => TextObj.Font;
        set => TextObj.Font = value;
    }

    /// <summary>Bold is left out in the languages whose fonts cannot take it.</summary>
    public FontStyle FontStyle
    {
        get => TextObj.FontStyle;
        set
        {
            if (!value.HasFlag(FontStyle.Bold) || BoldSupported())
            {
                TextObj.FontStyle = value;
            }
            else if (value != FontStyle.Bold)
            {
                TextObj.FontStyle = value & ~FontStyle.Bold;
            }
        }
    }

    /// <summary>In pixels. It is also the largest size that <see cref="BestFit"/> may choose.</summary>
    public float FontSize
    {
        get => TextObj.FontSize;
        set
        {
            TextObj.FontSize = value;
            TextObj.MaxFontSize = Math.Max(value, MIN_TEXT_SIZE);
        }
    }

    /// <summary>The smallest size that <see cref="BestFit"/> may choose.</summary>
    public float MinFontSize
    {
        get => TextObj.MinFontSize;
        set
        {
            TextObj.MinFontSize = value;
            if (value > FontSize)
            {
                FontSize = value;
            }
        }
    }

    /// <summary>Shrinks the text until it fits the label.</summary>
    public bool BestFit
    {
        get => TextObj.BestFit;
        set => TextObj.BestFit = value;
    }

    public bool WordWrap
    {
        get => TextObj.WordWrap;
        set => TextObj.WordWrap = value;
    }

    public bool RichText
    {
        get => TextObj.RichText;
        set => TextObj.RichText = value;
    }

    public TextAlignment Alignment
    {
        get => TextObj.Alignment;
        set => TextObj.Alignment = value;
    }

    public TextOverflow OverflowMode
    {
        get => TextObj.Overflow;
        set => TextObj.Overflow = value;
    }

    /// <summary>Whether the user can select and copy the text.</summary>
    public bool IsSelectable
    {
        get => _inputField is { Enabled: true };
        set => (_inputField ??= CreateInputField()).Enabled = value;
    }

    /// <summary>The width of the text on one line, and its height when it wraps at the label's width.</summary>
    public virtual Vector2 PreferredSize => new(TextObj.PreferredWidth + 0.1f, TextObj.PreferredHeight);

    /// <summary>A label that does not depend on the label template.</summary>
    public static UILabel Create() => new(CreateSceneObject(nameof(UILabel)));

    /// <summary>The box that the text fills when it wraps at the proposed width.</summary>
    public virtual Vector2 GetPreferredSize(Vector2 proposedSize) =>
        new(GetPreferredWidth(proposedSize).X, GetPreferredHeight(proposedSize).Y);

    /// <summary>The proposed width, with the height that the text needs in it.</summary>
    public Vector2 GetPreferredHeight(Vector2 proposedSize) =>
        proposedSize with
        {
            Y = TextObj.Measure(proposedSize.X).Y,
        };

    /// <summary>The proposed height, with the width that the text needs within the proposed one.</summary>
    public Vector2 GetPreferredWidth(Vector2 proposedSize) =>
        proposedSize with
        {
            X = TextObj.Measure(proposedSize.X).X + 0.5f,
        };

    public override void AdjustSize(bool onlyActive = false) =>
        Size = new Vector2(TextObj.PreferredWidth, TextObj.PreferredHeight);

    private static bool BoldSupported() =>
        PlayerPrefsUtil.LanguageCode is not ("zh_tw" or "zh_cn" or "ja" or "ru" or "sr");

    private InputField CreateInputField()
    {
        var text = TextObj.Text;
        var field = SceneObject.AddComponent<InputField>();
        field.TextComponent = TextObj;
        field.Transition = SelectableTransition.None;
        field.LineType = InputLineType.MultiLineNewline;
        field.Text = text;
        field.ReadOnly = true;
        return field;
    }
}
