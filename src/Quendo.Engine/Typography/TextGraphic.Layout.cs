using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Typography;

public sealed partial class TextGraphic
{
    private const float Percent = 0.01f;

    private (TextSource Source, ShapedText Text)? _shaped;
    private TextLayout? _layout;
    private TextPicture? _picture;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => Measure().X;

    /// <summary>The height of the text when it wraps at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(Transform.Size.X).Y;

    /// <summary>The size that the text is drawn at, which best fit may have lowered.</summary>
    public float RenderedFontSize => Layout?.FontSize ?? FontSize;

    public int LineCount => Layout?.Lines.Count ?? 0;

    /// <summary>
    /// How far below the rectangle's top the first line stands on its baseline, as drawn; none for an empty text. Two
    /// labels of different sizes that read as one line put their baselines level by it.
    /// </summary>
    public float? FirstBaseline => Layout is { Lines.Count: > 0 } layout ? layout.Lines[0].Baseline : null;

    /// <summary>
    /// The box around the ink of the text as it is drawn, in the rectangle's space: a mark that rises above the
    /// capitals, such as the hamza of "أ", reaches above the line's capital height. None for a text without ink.
    /// </summary>
    public Rect? InkBounds
    {
        get
        {
            if (Layout is not { } layout || TextPicture.InkOf(layout) is not { } ink)
            {
                return null;
            }

            var box = Transform.Rect;
            return Rect.FromMinMax(
                box.XMin + ink.Left,
                box.YMax - ink.Bottom,
                box.XMin + ink.Right,
                box.YMax - ink.Top
            );
        }
    }

    /// <summary>Whether the overflow mode has cut part of the text off.</summary>
    public bool IsCut => Layout?.IsCut ?? false;

    /// <summary>What an input field shows in place of the text.</summary>
    internal FieldDisplay? Field
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How far an input field has moved the text left and up to keep its caret in view.</summary>
    internal Vector2 Scroll
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Made anew only when the text, a setting or the rectangle's size has changed.</summary>
    internal TextLayout? Layout
    {
        get
        {
            var (text, frame) = (Shaped, Frame);
            if (text != _layout?.Text || frame != _layout?.Frame)
            {
                DropPicture();
                _layout = text is null ? null : new TextLayout(text, frame);
            }

            return _layout;
        }
    }

    protected override Rect DrawBounds
    {
        get
        {
            if (Layout is not { } layout)
            {
                return Transform.Rect;
            }

            // Half an em leaves room for accents, slant, outline and shadow.
            var excess = Vector2.Max(layout.Size - Transform.Size, Vector2.Zero) + new Vector2(layout.FontSize / 2);
            return Transform.Rect.Inflate(excess.X, excess.Y);
        }
    }

    private ShapedText? Shaped
    {
        get
        {
            if (Font is null)
            {
                return null;
            }

            var source = Field is { Text: var typed }
                ? new TextSource(typed, Font, FontStyle, IsRich: false, IsPrepared: false)
                : new TextSource(Text, Font, FontStyle, RichText, IsRightToLeft);
            if (_shaped?.Source != source)
            {
                _shaped = (source, ShapedText.Of(source));
            }

            return _shaped.Value.Text;
        }
    }

    private TextFrame Frame
    {
        get
        {
            var largest = BestFit ? MaxFontSize : FontSize;
            var smallest = BestFit
                ? Math.Max(MinFontSize, largest * (Field is null ? 0 : FieldDisplay.SmallestScale))
                : FontSize;
            return new TextFrame(
                Transform.Size,
                smallest,
                largest,
                Field?.Wraps ?? WordWrap,
                Field is null ? Overflow : TextOverflow.Overflow,
                Alignment,
                CharacterSpacing * Percent,
                LineSpacing * Percent
            );
        }
    }

    /// <summary>
    /// The size that the text needs at its full font size, wrapped at the given width if word wrap is on and the width is
    /// above zero. An empty text needs none. It works at once, also on a hidden object.
    /// </summary>
    public Vector2 Measure(float width = 0)
    {
        if (Shaped is not { Clusters.Length: > 0 } text)
        {
            return Vector2.Zero;
        }

        var frame = Frame with { Size = new Vector2(width, 0) };
        var breaker = new LineBreaker(text, frame.CharacterSpacing, frame.LineSpacing);
        return breaker.SizeOf(breaker.Break(frame.MaxFontSize, frame.WrapWidth, splitWords: !BestFit));
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (Layout is not { } layout)
        {
            return;
        }

        _picture ??= new TextPicture(layout);
        var saved = canvas.Save();
        if (Field is not null)
        {
            canvas.ClipRect(FieldDisplay.ClipOf(layout));
            canvas.Translate(-Scroll.X, -Scroll.Y);
        }

        _picture.Draw(canvas, Color, context.Tint, FontMaterial, Gradient);
        canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy() => DropPicture();

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
