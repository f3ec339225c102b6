using SkiaSharp;

namespace Quendo.Engine.Typography;

internal sealed partial class TextLayout
{
    /// <summary>The caret in front of the character at the index, as a rectangle without width.</summary>
    public SKRect CaretAt(int textIndex)
    {
        var line = LineOf(textIndex);
        var x = CaretX(line, textIndex);
        return new SKRect(x, line.Top, x, line.Bottom);
    }

    /// <summary>The index of the caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = _lines.Find(line => point.Y < line.Bottom) ?? _lines[^1];
        return line
            .Clusters.Select(placed => placed.TextEnd)
            .Where(index => LineOf(index) == line)
            .Prepend(line.TextStart)
            .MinBy(index => Math.Abs(CaretX(line, index) - point.X));
    }

    /// <summary>The first and the last caret position of the line that holds the index.</summary>
    public (int Start, int End) LineRangeAt(int textIndex)
    {
        var line = LineOf(textIndex);
        var ends = line.Clusters.Select(placed => placed.TextEnd).Where(index => LineOf(index) == line);
        return (line.TextStart, ends.Append(line.TextStart).Max());
    }

    /// <summary>The boxes of the characters from start up to end.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end) =>
        from line in _lines
        from placed in line.Clusters
        where placed.Cluster.TextIndex >= start && placed.Cluster.TextIndex < end
        select new SKRect(placed.X, line.Top, placed.X + placed.Width, line.Bottom);

    /// <summary>The scroll position nearest to the present one that shows the caret and no needless emptiness.</summary>
    public Vector2 ScrollToShow(int textIndex, Vector2 scroll)
    {
        var caret = CaretAt(textIndex);
        var content = BoxesOf(0, int.MaxValue).Aggregate(caret, SKRect.Union);
        var x = Follow(scroll.X, (content.Left, content.Right), (caret.Left, caret.Right), Frame.Size.X);
        var y = Follow(scroll.Y, (content.Top, _lines[^1].Bottom), (caret.Top, caret.Bottom), Frame.Size.Y);
        return new Vector2(x, _lines.Count > 1 ? y : 0);

        static float Follow(float scroll, (float Min, float Max) content, (float Min, float Max) caret, float box)
        {
            var within = Math.Clamp(scroll, Math.Min(0, content.Min), Math.Max(0, content.Max - box));
            return Math.Min(Math.Max(within, caret.Max - box), caret.Min);
        }
    }

    private static float CaretX(PlacedLine line, int textIndex)
    {
        PlacedCluster? before = null;
        foreach (var placed in line.Clusters)
        {
            if (textIndex == line.TextStart && placed.Cluster.TextIndex == textIndex)
            {
                return placed.LeadingEdge;
            }

            if (placed.Cluster.TextIndex < textIndex && placed.TextEnd > (before?.TextEnd ?? 0))
            {
                before = placed;
            }
        }

        return before?.TrailingEdge ?? line.Origin;
    }

    private PlacedLine LineOf(int textIndex) => _lines.FindLast(line => line.TextStart <= textIndex) ?? _lines[0];
}
