using System.Diagnostics.CodeAnalysis;
using Quendo.Engine.Drawing;

namespace Quendo.Engine.Typography;

/// <summary>Draws a text in its rectangle. Give it a <see cref="Typography.FontMaterial"/> for an outline or a shadow.</summary>
public sealed partial class TextGraphic : Graphic
{
    private const float DefaultFontSize = 24;

    /// <summary>Never null: setting null empties it.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => Set(ref field, value ?? "");
    } = "";

    /// <summary>Without a font nothing is drawn and the text measures zero.</summary>
    public FontAsset? Font
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>In pixels. <see cref="BestFit"/> uses its own bounds instead.</summary>
    public float FontSize
    {
        get;
        set => Set(ref field, value);
    } = DefaultFontSize;

    /// <summary>
    /// Draws at the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits without splitting a word.
    /// </summary>
    public bool BestFit
    {
        get;
        set => Set(ref field, value);
    }

    public float MinFontSize
    {
        get;
        set => Set(ref field, value);
    } = DefaultFontSize / 2;

    public float MaxFontSize
    {
        get;
        set => Set(ref field, value);
    } = DefaultFontSize;

    public FontStyle FontStyle
    {
        get;
        set => Set(ref field, value);
    }

    public TextAlignment Alignment
    {
        get;
        set => Set(ref field, value);
    }

    public bool WordWrap
    {
        get;
        set => Set(ref field, value);
    } = true;

    public TextOverflow Overflow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Whether the tags of <see cref="Typography.RichText"/> are obeyed. Leave it off for what players wrote.
    /// </summary>
    public bool RichText
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Says that the text was prepared to be placed character by character from the right: its Latin words and numbers
    /// reversed, its round brackets swapped. When off, the text is in typing order, and any script in it reads correctly.
    /// </summary>
    public bool IsRightToLeft
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Extra room between characters, in hundredths of the font size.</summary>
    public float CharacterSpacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Extra room between lines, in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>A blend across the capitals of each line, multiplied with the text's colour.</summary>
    public ColorGradient? Gradient
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The outline and shadow in use; plain unless the material is a font material.</summary>
    public FontMaterial FontMaterial => Material as FontMaterial ?? FontMaterial.Plain;

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var original = (TextGraphic)source;
        Text = original.Text;
        Font = original.Font;
        FontSize = original.FontSize;
        BestFit = original.BestFit;
        MinFontSize = original.MinFontSize;
        MaxFontSize = original.MaxFontSize;
        FontStyle = original.FontStyle;
        Alignment = original.Alignment;
        WordWrap = original.WordWrap;
        Overflow = original.Overflow;
        RichText = original.RichText;
        IsRightToLeft = original.IsRightToLeft;
        CharacterSpacing = original.CharacterSpacing;
        LineSpacing = original.LineSpacing;
        Gradient = original.Gradient;
    }
}
