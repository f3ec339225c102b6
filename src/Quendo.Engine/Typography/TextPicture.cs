/*
 * Turns a finished layout into text blobs once, so that later draws only set the paint and replay
 * them. The constructor cuts each line into stretches of equal face and style, and AddRun makes
 * one positioned blob of each, with its rules and its capitals box. Draw then paints the runs in
 * layers: shadow, outline, face. The text's colour, the tint and the material come in at each
 * Draw, so only a new layout needs a new picture. The static paint is shared by all pictures, so
 * Draw has to leave it without a filter or shader.
 */
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Typography;

/// <summary>A layout as the native glyph runs that draw it.</summary>
internal sealed class TextPicture : IDisposable
{
    // Shares of the font size.
    private const float RuleThickness = 0.07f;
    private const float UnderlineDrop = 0.1f;

    // Pixels below which a blur cannot be seen.
    private const float SmallestBlur = 0.5f;

    /// <summary>
    /// Round joins keep a wide outline from growing spikes at sharp corners.
    /// </summary>
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Empty between runs, since building a blob resets it.</summary>
    [ThreadStatic]
    private static SKTextBlobBuilder? _builder;

    /// <summary>
    /// Owns the native blobs until Dispose. Their glyphs are placed in the layout's space.
    /// </summary>
    private readonly List<Run> _runs = [];
    /// <summary>
    /// The layout's own size. Outline and shadow scale by it, also in runs whose style asks for
    /// another size.
    /// </summary>
    private readonly float _fontSize;

    public TextPicture(TextLayout layout)
    {
        _fontSize = layout.FontSize;
        foreach (var line in layout.Lines)
        {
            var clusters = line.Clusters.AsSpan();
            while (!clusters.IsEmpty)
            {
                // A run has one font and one colour, so a stretch ends where face or style
                // changes: styles A, A, B give a run of two clusters and a run of one.
                var first = clusters[0].Cluster;
                var length = 1;
                while (
                    length < clusters.Length
                    && clusters[length].Cluster is var next
                    && (next.Face, next.Style) == (first.Face, first.Style)
                )
                {
                    length++;
                }

                AddRun(line, clusters[..length]);
                clusters = clusters[length..];
            }
        }
    }

    /// <summary>
    /// The box around the outlines of a layout's glyphs, in the layout's space, where y runs down from the top; none for
    /// a layout without ink. Outline and shadow are left out.
    /// </summary>
    public static SKRect? InkOf(TextLayout layout)
    {
        // Stays null until the first inked glyph; starting from a default rectangle would stretch
        // the box to the origin.
        SKRect? ink = null;
        foreach (var line in layout.Lines)
        {
            foreach (var placed in line.Clusters)
            {
                var (style, face) = (placed.Cluster.Style, placed.Cluster.Face);
                var size = style.SizeAt(layout.FontSize);
                using var font = face.Face.CreateFont(size * face.Scale, style.Has(FontStyle.Italic));
                foreach (var glyph in placed.Cluster.Glyphs)
                {
                    using var path = font.GetGlyphPath(glyph.Id);
                    // Blank glyphs such as spaces, and glyphs without an outline, add nothing.
                    if (path is not { IsEmpty: false })
                    {
                        continue;
                    }

                    var box = path.TightBounds;
                    // The same placement as in AddRun; if the two differ, the box no longer
                    // matches what is drawn.
                    box.Offset(placed.X + glyph.X * size, line.Baseline + glyph.Y * size);
                    ink = ink is { } sofar ? SKRect.Union(sofar, box) : box;
                }
            }
        }

        return ink;
    }

    public void Draw(SKCanvas canvas, Color color, Color tint, FontMaterial material, ColorGradient? gradient)
    {
        // The text's alpha goes into the fade, so it also dims shadow, outline and runs with a
        // colour of their own. With a text alpha of 0.5 and a tint alpha of 0.5, everything is
        // drawn at a quarter.
        var fade = tint.WithAlpha(tint.A * color.A);
        var outline = material.OutlineStrokeAt(_fontSize);
        if (material.ShadowColor is { } shadow)
        {
            var blur = material.ShadowBlurAt(_fontSize);
            using var filter = blur < SmallestBlur ? null : SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            Paint.MaskFilter = filter;
            // The shadow gets the outline's stroke too, so that it is as wide as the outlined text
            // that casts it.
            DrawSilhouette(canvas, shadow * fade, outline, material.ShadowOffsetAt(_fontSize));
            // The filter is disposed at the end of this block, and the layers above must stay
            // sharp.
            Paint.MaskFilter = null;
        }

        if (material.OutlineWidth > 0)
        {
            DrawSilhouette(canvas, material.OutlineColor * fade, outline, Vector2.Zero);
        }

        SetStroke(material.FaceStrokeAt(_fontSize));
        foreach (var run in _runs)
        {
            // The text's alpha is taken out here because the fade already holds it.
            var face = (run.Color ?? color.WithAlpha(1)) * fade;
            // Skia multiplies a shader by the paint's alpha, so the shader gets an opaque face;
            // otherwise the alpha would count twice.
            using var shader = gradient is { } blend ? CreateShader(blend, face.WithAlpha(1), run.Capitals) : null;
            Paint.Color = face.ToSkia();
            Paint.Shader = shader;
            run.Draw(canvas, Vector2.Zero);
        }

        // Without this, the last run's gradient would colour the next picture's shadow.
        Paint.Shader = null;
    }

    public void Dispose() => _runs.ForEach(static run => run.Blob.Dispose());

    private static void SetStroke(float width)
    {
        // Skia centres a stroke on the glyph's edge, so half of the width shows outside it. Zero
        // or less fills only.
        Paint.Style = width > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Paint.StrokeWidth = Math.Max(width, 0);
    }

    /// <summary>
    /// Runs from the box's top left to its right or bottom edge. Clamp carries the end colours on
    /// past the capitals, so in a vertical blend descenders take the second colour.
    /// </summary>
    private static SKShader CreateShader(ColorGradient gradient, Color face, SKRect box) =>
        SKShader.CreateLinearGradient(
            box.Location,
            gradient.Horizontal ? new SKPoint(box.Right, box.Top) : new SKPoint(box.Left, box.Bottom),
            [(gradient.From * face).ToSkia(), (gradient.To * face).ToSkia()],
            SKShaderTileMode.Clamp
        );

    private void DrawSilhouette(SKCanvas canvas, Color color, float stroke, Vector2 offset)
    {
        SetStroke(stroke);
        Paint.Color = color.ToSkia();
        foreach (var run in _runs)
        {
            // The material's offset counts up as positive, the canvas counts down.
            run.Draw(canvas, new Vector2(offset.X, -offset.Y));
        }
    }

    private void AddRun(PlacedLine line, ReadOnlySpan<PlacedCluster> clusters)
    {
        var (style, face) = (clusters[0].Cluster.Style, clusters[0].Cluster.Face);
        var size = style.SizeAt(_fontSize);
        var count = 0;
        foreach (var placed in clusters)
        {
            count += placed.Cluster.Glyphs.Count;
        }

        // Without glyphs there is no run, and so no underline or strikethrough either.
        if (count == 0)
        {
            return;
        }

        // The glyphs go straight into the run's own buffers: a countdown is laid out again every second.
        using var font = face.Face.CreateFont(size * face.Scale, style.Has(FontStyle.Italic));
        var builder = _builder ??= new SKTextBlobBuilder();
        // Reserves exactly the counted glyphs; the loop below must fill each slot before Build.
        var buffer = builder.AllocateRawPositionedRun(font, count);
        var ids = buffer.Glyphs;
        var points = buffer.Positions;
        var next = 0;
        foreach (var placed in clusters)
        {
            foreach (var glyph in placed.Cluster.Glyphs)
            {
                ids[next] = glyph.Id;
                // Offsets within a cluster are shares of the size without the face's scale, which
                // only the font takes.
                points[next++] = new SKPoint(placed.X + glyph.X * size, line.Baseline + glyph.Y * size);
            }
        }

        if (builder.Build() is not { } blob)
        {
            return;
        }

        // From the first cluster's left edge to the last one's right edge, and from capital height
        // to baseline. The gradient and both rules take their extent from it.
        var capitals = new SKRect(
            clusters[0].X,
            line.Baseline - line.CapHeight,
            clusters[^1].X + clusters[^1].Width,
            line.Baseline
        );
        var underline = Rule(FontStyle.Underline, line.Baseline + UnderlineDrop * size);
        _runs.Add(new Run(blob, style.Color, capitals, underline, Rule(FontStyle.Strikethrough, capitals.MidY)));

        // The rule's top edge is given, and its thickness is never below a pixel: size 24 gives
        // 1.68, size 10 gives 1 instead of 0.7.
        SKRect? Rule(FontStyle kind, float top) =>
            style.Has(kind)
                ? SKRect.Create(capitals.Left, top, capitals.Width, Math.Max(1, RuleThickness * size))
                : null;
    }

    private sealed record Run(SKTextBlob Blob, Color? Color, SKRect Capitals, SKRect? Underline, SKRect? Strikethrough)
    {
        /// <summary>
        /// Uses the shared paint as the caller has set it, so rules get the same shadow, outline
        /// and gradient as the glyphs.
        /// </summary>
        public void Draw(SKCanvas canvas, Vector2 offset)
        {
            canvas.DrawText(Blob, offset.X, offset.Y, Paint);
            DrawRule(canvas, Underline, offset);
            DrawRule(canvas, Strikethrough, offset);
        }

        private static void DrawRule(SKCanvas canvas, SKRect? rule, Vector2 offset)
        {
            if (rule is { } box)
            {
                canvas.DrawRect(box.Left + offset.X, box.Top + offset.Y, box.Width, box.Height, Paint);
            }
        }
    }
}
