/*
 * Paints an edited text's selection, composition underline and caret from the boxes in Marks.
 * Create lays the graphic over a TextGraphic as its child, and Draw fetches layout, scroll and
 * colour from that parent each time.
 */
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Typography;

/// <summary>What a focused field marks in its text, in the coordinates of the text's layout.</summary>
internal sealed record CaretMarks(SKRect? Caret, SKRect[] Selection, SKRect[] Composition);

/// <summary>Draws the caret, the selection and the input method's underline over the text that it is a child of.</summary>
internal sealed class CaretGraphic : Graphic
{
    private const float LineWidth = 2;

    private static readonly Color SelectionColor = new(0.3f, 0.6f, 1, 0.4f);
    /// <summary>
    /// Shared by the instances, so Draw sets the colour before each group of shapes.
    /// </summary>
    private static readonly SKPaint Paint = new();

    public CaretMarks? Marks
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The phase of the blink.</summary>
    public bool IsLit
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Reaches past the rect because ClipOf lets marks show slightly outside the box.
    /// </summary>
    protected override Rect DrawBounds => Transform.Rect.Inflate(LineWidth, Marks?.Caret?.Height ?? 0);

    public static CaretGraphic Create(TextGraphic text)
    {
        var caret = new SceneObject("Caret", text.Transform).AddComponent<CaretGraphic>();
        caret.Transform.StretchToParent();
        caret.IsTouchTarget = false;
        return caret;
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (Marks is null || SceneObject.Parent?.GetComponent<TextGraphic>() is not { Layout: { } layout } text)
        {
            return;
        }

        // The clip is set before the scroll is applied, so the window stays with the box while the
        // marks move.
        var saved = canvas.Save();
        canvas.ClipRect(FieldDisplay.ClipOf(layout));
        canvas.Translate(-text.Scroll.X, -text.Scroll.Y);

        Paint.Color = (SelectionColor * context.Tint).ToSkia();
        foreach (var box in Marks.Selection)
        {
            canvas.DrawRect(box, Paint);
        }

        Paint.Color = (text.Color * context.Tint).ToSkia();
        foreach (var box in Marks.Composition)
        {
            // Keeps only the lowest strip: a box with its bottom at 30 is drawn from 28.
            canvas.DrawRect(box with { Top = box.Bottom - LineWidth }, Paint);
        }

        if (IsLit && Marks.Caret is { } caret)
        {
            // Widens the caret by 1 on either side, so one of no width is still visible.
            canvas.DrawRect(SKRect.Inflate(caret, LineWidth / 2, 0), Paint);
        }

        canvas.RestoreToCount(saved);
    }
}
