/*
 * Draws a tinted strip and places one piece of content on it, either a plain label or an icon with
 * its label. The constructors choose between the two, and LabelObj points at the text label in
 * both cases, so the text properties work the same way. Layout sizes and places whichever content
 * there is inside the padding. Subclasses can override the font, style, alignment and size
 * properties to keep further labels in step.
 */
namespace Quendo.QRV.UI;

/// <summary>A dark strip that carries a heading, with or without an icon.</summary>
public class TitleView : UIImage
{
    /// <summary>
    /// Null for a title without an icon; the other members test this to tell the two forms apart.
    /// </summary>
    private readonly UIIconLabel? _iconLabel;

    public TitleView(string name, FontAsset? font, string? text, bool withSmear = true)
        : base(name)
    {
        LabelObj = AddLabel(font, text);
        SetStrip(withSmear ? Assets.SmearFlat : null, Color.Black);
    }

    public TitleView(string name, FontAsset? font, LocalAsset icon, string? text)
        : base(name)
    {
        _iconLabel = Add(
            new UIIconLabel("IconAndText", font, icon) { FontSize = UIDefaults.TEXT_SIZE_LARGE, Text = text }
        );
        // The label belongs to the icon label, which remains the child to be laid out.
        LabelObj = _iconLabel.Label;
        SetStrip(Assets.SmearFlat, Color.Black);
    }

    /// <summary>A title on a picture of its own, which is not tinted.</summary>
    public TitleView(string name, LocalAsset backgroundAsset, FontAsset? font, string? text)
        : base(name)
    {
        LabelObj = AddLabel(font, text);
        SetStrip(backgroundAsset, Color.White);
    }

    public UILabel LabelObj { get; }
    public Rect TextRect => LabelObj.Rect;
    public Vector2 TextLocalPosition => LabelObj.LocalPosition;
    public Vector2 TextSize => LabelObj.Size;
    public Vector2 ShiftTextPosition { get; set; }
    public Padding Padding { get; set; } =
        new(UIDefaults.GUTTER_SCALED / 2, 2.5f.ScaleHiDpi(), UIDefaults.GUTTER_SCALED / 2, 2.5f.ScaleHiDpi());

    [AllowNull]
    public string Text
    {
        get => LabelObj.Text;
        set
        {
            LabelObj.Text = value;
            // A new text can change the room needed beside the icon, so the pair must be arranged
            // again. A plain label just fills the frame it was given.
            _iconLabel?.SetNeedsLayout();
        }
    }

    /// <summary>The colour of the text. The strip's is <see cref="BackgroundColor"/>.</summary>
    public override Color Color
    {
        get => LabelObj.Color;
        set => LabelObj.Color = value;
    }

    /// <summary>
    /// Goes to the base property, since the override of Color would recolour the text instead.
    /// </summary>
    public Color BackgroundColor
    {
        get => base.Color;
        set => base.Color = value;
    }

    public virtual FontAsset? Font
    {
        get => LabelObj.Font;
        set => LabelObj.Font = value;
    }

    public virtual FontStyle FontStyle
    {
        get => LabelObj.FontStyle;
        set => LabelObj.FontStyle = value;
    }

    public virtual TextAlignment Alignment
    {
        get => LabelObj.Alignment;
        set => LabelObj.Alignment = value;
    }

    public virtual float MaxTextSize
    {
        get => LabelObj.FontSize;
        set
        {
            LabelObj.FontSize = value;
            _iconLabel?.SetNeedsLayout();
        }
    }

    public virtual float MinTextSize
    {
        get => LabelObj.MinFontSize;
        set => LabelObj.MinFontSize = value;
    }

    /// <summary>The gap between the icon and the text; always 0 without an icon.</summary>
    public float Spacing
    {
        get => _iconLabel?.Spacing ?? 0;
        // Without an icon the assignment is skipped, and the value is not kept.
        set => _iconLabel?.Spacing = value;
    }

    private UILabel? PlainLabel => _iconLabel is null ? LabelObj : null;

    /// <summary>Does nothing to a title with an icon.</summary>
    public void SetShadow() => PlainLabel?.SetShadow(Colors.BlackColor);

    /// <inheritdoc cref="SetShadow()"/>
    public void SetOutline() => PlainLabel?.SetOutline(Colors.BlackColor);

    /// <summary>Mirrors the strip, and keeps its text readable.</summary>
    public override void FlipY()
    {
        base.FlipY();
        // The strip's flip mirrors its children too, so a second flip of the label cancels it out.
        LabelObj.FlipY();
    }

    protected override void Layout()
    {
        base.Layout();
        UIView content = _iconLabel ?? (UIView)LabelObj;
        content.Size = new Vector2(Width, Height) - Padding.Size;
        // The content is centred, then moved up by the bottom padding less the top. Paddings of 4
        // and 4 give a y of 4; a bottom of 6 and a top of 2 give 4 + 6 - 2 = 8.
        content.LocalPosition =
            ShiftTextPosition + new Vector2(Padding.Left, (Padding.Vertical / 2) + Padding.Bottom - Padding.Top);
    }

    private UILabel AddLabel(FontAsset? font, string? text) =>
        Add(new UILabel("Text", font, text) { FontSize = UIDefaults.TEXT_SIZE_LARGE, BestFit = true });

    private void SetStrip(LocalAsset? picture, Color tint)
    {
        (PreserveAspect, BackgroundColor) = (false, tint);
        // With no picture the strip keeps only its tint, and nothing is loaded.
        if (picture is not null)
        {
            LoadImageAsync(picture);
        }
    }
}
