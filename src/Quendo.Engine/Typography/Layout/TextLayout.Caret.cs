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
