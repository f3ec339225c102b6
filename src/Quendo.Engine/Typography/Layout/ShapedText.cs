namespace Quendo.Engine.Typography;

/// <summary>Everything that decides which glyphs a text has.</summary>
internal readonly record struct TextSource(string Text, FontAsset Font, FontStyle Style, bool IsRich, bool IsPrepared);

/// <summary>A text as clusters in reading order. It holds for every font size and box, and is shared between labels.</summary>
internal sealed class ShapedText(FontAsset font, Cluster[] clusters, int textLength, bool isRightToLeft)
{
    internal const int CacheCapacity = 2048;

    /// <summary>The texts shaped last, by source; the list holds them from the one used latest to the one used longest ago.</summary>
    private static readonly Dictionary<TextSource, LinkedListNode<(TextSource Source, ShapedText Shaped)>> Cache = [];
    private static readonly LinkedList<(TextSource Source, ShapedText Shaped)> ByUse = [];

    public FontAsset Font { get; } = font;

    public Cluster[] Clusters { get; } = clusters;

    public bool IsRightToLeft { get; } = isRightToLeft;

    /// <summary>
    /// The shaped text of a source, shaped again only once it has gone from the cache: when the cache is full, the text
    /// used longest ago makes room, so that a countdown's new text every second never drops the ones in steady use.
    /// </summary>
    public static ShapedText Of(TextSource source)
    {
        if (Cache.TryGetValue(source, out var node))
        {
            ByUse.Remove(node);
            ByUse.AddFirst(node);
            return node.Value.Shaped;
        }

        var shaped = TextShaper.Shape(source);
        if (Cache.Count >= CacheCapacity)
        {
            node = ByUse.Last!;
            ByUse.RemoveLast();
            Cache.Remove(node.Value.Source);
            node.Value = (source, shaped);
        }
        else
        {
            node = new((source, shaped));
        }

        ByUse.AddFirst(node);
        Cache[source] = node;
        return shaped;
    }

    /// <summary>Where a cluster starts in the text; the text's length for the position after the last one.</summary>
    public int TextIndexOf(int cluster) => cluster < Clusters.Length ? Clusters[cluster].TextIndex : textLength;
}
