namespace Quendo.Engine.Typography;

/// <summary>A shaped text fitted into a box. Its coordinates start at the box's top left corner, y down.</summary>
internal sealed partial class TextLayout
{
    private const float FontSizeStep = 0.25f;

    /// <summary>
    /// The share of its size down to which a text that may shrink keeps its words whole rather than break them at their
    /// soft hyphens: a long word that fits a little smaller reads better whole.
    /// </summary>
    private const float SoftHyphenShrink = 0.8f;

    /// <summary>How much larger the type must grow for a text to break a word that it can keep whole.</summary>
    private const float SoftHyphenGain = 1.1f;

    private LineBreaker _breaker;

    /// <summary>The lines of each size that best fit tries, and those of the size taken; all layouts share them.</summary>
    [ThreadStatic]
    private static List<Line>? _trialLines;

    private readonly List<PlacedLine> _lines = [];

    public TextLayout(ShapedText text, TextFrame frame)
    {
        Text = text;
        Frame = frame;
        _breaker = new LineBreaker(text, frame.CharacterSpacing, frame.LineSpacing);
        FontSize = FindFontSizeKeepingWords();

        var lines = _breaker.Break(FontSize, frame.WrapWidth, splitWords: true, _trialLines ??= []);
        var dropsLines = frame.Overflow != TextOverflow.Overflow && DropLinesBelowBox(lines);
        Size = _breaker.SizeOf(lines);
        var top = (frame.Size.Y - Size.Y) * frame.Gravity.Y;
        foreach (var line in lines)
        {
            var isTooWide = line.Width > Math.Max(frame.Size.X, 0) + LineBreaker.Tolerance;
            var isCut = frame.Overflow != TextOverflow.Overflow && (isTooWide || (dropsLines && line == lines[^1]));
            IsCut |= isCut;
            _lines.Add(isCut ? PlaceCut(line, top) : Place(line, HyphenOf(line), top));
            top += _breaker.HeightOf(line) + _breaker.GapAfter(line);
        }
    }

    public ShapedText Text { get; }

    public TextFrame Frame { get; }

    public float FontSize { get; }

    /// <summary>The size of the block of lines, before any is shortened.</summary>
    public Vector2 Size { get; }

    public bool IsCut { get; }

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public IReadOnlyList<PlacedLine> Lines => _lines;

    /// <summary>Reverses every embedded stretch, the innermost first, which turns reading order into screen order.</summary>
    private static void Reorder(Span<PlacedCluster> clusters)
    {
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < clusters.Length; start++)
            {
                var end = start;
                while (end < clusters.Length && clusters[end].Level >= level)
                {
                    end++;
                }

                clusters[start..end].Reverse();
                start = end;
            }
        }
    }

    private float FindFontSizeKeepingWords()
    {
        if (!Text.HasSoftHyphens || Frame.MinFontSize >= Frame.MaxFontSize)
        {
            return FindFontSize();
        }

        _breaker = _breaker with { BreaksAtSoftHyphens = false };
        var whole = FindFontSize();
        if (whole >= SoftHyphenShrink * Frame.MaxFontSize)
        {
            return whole;
        }

        _breaker = _breaker with { BreaksAtSoftHyphens = true };
        var broken = FindFontSize();
        if (broken >= SoftHyphenGain * whole)
        {
            return broken;
        }

        _breaker = _breaker with { BreaksAtSoftHyphens = false };
        return whole;
    }

    private float FindFontSize()
    {
        var (low, high) = (Frame.MinFontSize, Frame.MaxFontSize);
        if (low >= high || Fits(high))
        {
            return high;
        }

        while (high - low > FontSizeStep)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    private bool Fits(float fontSize)
    {
        var lines = _breaker.Break(fontSize, Frame.WrapWidth, splitWords: false, _trialLines ??= []);
        var excess = _breaker.SizeOf(lines) - Frame.Size;
        return excess.X <= LineBreaker.Tolerance && excess.Y <= LineBreaker.Tolerance;
    }

    private bool DropLinesBelowBox(List<Line> lines)
    {
        var count = 1;
        for (var bottom = _breaker.HeightOf(lines[0]); count < lines.Count; count++)
        {
            bottom += _breaker.GapAfter(lines[count - 1]) + _breaker.HeightOf(lines[count]);
            if (bottom > Frame.Size.Y + LineBreaker.Tolerance)
            {
                break;
            }
        }

        var dropsInk = false;
        for (var dropped = count; dropped < lines.Count; dropped++)
        {
            dropsInk |= lines[dropped].VisibleEnd > lines[dropped].Start;
        }

        lines.RemoveRange(count, lines.Count - count);
        return dropsInk;
    }

    private PlacedLine PlaceCut(Line line, float top)
    {
        if (Frame.Overflow == TextOverflow.Truncate)
        {
            return Place(line.Width > Frame.Size.X ? _breaker.Cut(line.Start, FontSize, Frame.Size.X) : line, [], top);
        }

        var style = Text.Clusters[Math.Max(line.Start, line.VisibleEnd - 1)].Style;
        var shapedDots = ShapedText.Of(new TextSource("…", Text.Font, style.Flags, false, false)).Clusters[0];
        var dots = shapedDots with { Run = shapedDots.Run with { Style = style } };
        var dotsWidth = dots.WidthAt(FontSize, Frame.CharacterSpacing);
        var cut = _breaker.Cut(line.Start, FontSize, Frame.Size.X - dotsWidth);
        var end = Text.TextIndexOf(cut.VisibleEnd);
        return Place(
            cut with
            {
                End = cut.VisibleEnd,
                Width = cut.Width + dotsWidth,
            },
            [new PlacedCluster([dots with { TextIndex = end }], 0, dots.Level, end, 0, dotsWidth)],
            top
        );
    }

    /// <summary>The hyphen that a line broken at a soft hyphen ends in, or nothing.</summary>
    private PlacedCluster[] HyphenOf(Line line)
    {
        if (!line.EndsInHyphen)
        {
            return [];
        }

        var hyphen = _breaker.HyphenFor(line.End - 1);
        var width = hyphen.WidthAt(FontSize, 0);
        return [new PlacedCluster([hyphen], 0, hyphen.Level, Text.TextIndexOf(line.End), 0, width)];
    }

    private PlacedLine Place(Line line, ReadOnlySpan<PlacedCluster> suffix, float top)
    {
        var clusters = new PlacedCluster[line.End - line.Start + suffix.Length];
        suffix.CopyTo(clusters.AsSpan(^suffix.Length));
        var blankWidth = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var width = Text.Clusters[i].WidthAt(FontSize, Frame.CharacterSpacing);
            var level = Text.Clusters[i].Level;
            clusters[i - line.Start] = new PlacedCluster(Text.Clusters, i, level, Text.TextIndexOf(i + 1), 0, width);
            blankWidth += i < line.VisibleEnd ? 0 : width;
        }

        // Whatever trails the line hangs off its reading end, whichever way the last word reads.
        foreach (ref var placed in clusters.AsSpan(line.VisibleEnd - line.Start))
        {
            placed = placed with { Level = (byte)(Text.IsRightToLeft ? 1 : 0) };
        }

        Reorder(clusters);
        var origin = (Frame.Size.X - line.Width) * Frame.Gravity.X;
        var pen = Text.IsRightToLeft ? origin - blankWidth : origin;
        foreach (ref var placed in clusters.AsSpan())
        {
            placed = placed with { X = pen };
            pen += placed.Width;
        }

        var capHeight = line.FontSize * Text.Font.CapHeight;
        return new PlacedLine(clusters, Text.TextIndexOf(line.Start), origin, top, _breaker.HeightOf(line), capHeight);
    }
}
