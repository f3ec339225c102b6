using SkiaSharp;

namespace Quendo.Engine.Typography;

/// <summary>What an editable field has its text graphic show: a plain text in typing order.</summary>
internal readonly record struct FieldDisplay(string Text, bool Wraps)
{
    /// <summary>The share of its size down to which a best-fit text shrinks before it scrolls instead.</summary>
    public const float SmallestScale = 0.7f;

    /// <summary>Pixels around the box in which the caret and the edges of letters still show.</summary>
    private const float Margin = 2;

    /// <summary>The part of the box that shows. A single line is never cut at its top or bottom.</summary>
    public static SKRect ClipOf(TextLayout layout)
    {
        var box = new SKRect(0, 0, layout.Frame.Size.X, layout.Frame.Size.Y);
        box.Inflate(Margin, layout.Lines.Count > 1 ? Margin : layout.FontSize);
        return box;
    }
}
