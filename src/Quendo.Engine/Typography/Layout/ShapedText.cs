namespace Quendo.Engine.Typography;

/// <summary>Everything that decides which glyphs a text has.</summary>
internal readonly record struct TextSource(string Text, FontAsset Font, FontStyle Style, bool IsRich, bool IsPrepared);

/// <summary>A text as clusters in reading order. It holds for every font size and box, and is shared between labels.</summary>
internal sealed class ShapedText(FontAsset font, Cluster[] clusters, int textLength, bool isRightToLeft)
{
    private const int CacheCapacity = 2048;

    private static readonly Dictionary<TextSource, ShapedText> Cache = [];

    public FontAsset Font { get; } = font;

    public Cluster[] Clusters { get; } = clusters;

    public bool IsRightToLeft { get; } = isRightToLeft;

    public static ShapedText Of(TextSource source)
    {
        if (!Cache.TryGetValue(source, out var shaped))
        {
            if (Cache.Count >= CacheCapacity)
            {
                Cache.Clear();
            }

            shaped = Cache[source] = TextShaper.Shape(source);
        }

        return shaped;
    }

    /// <summary>Where a cluster starts in the text; the text's length for the position after the last one.</summary>
    public int TextIndexOf(int cluster) => cluster < Clusters.Length ? Clusters[cluster].TextIndex : textLength;
}
