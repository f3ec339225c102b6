namespace Quendo.Engine.Typography;

/// <summary>Everything that decides which glyphs a text has.</summary>
internal readonly record struct TextSource(string Text, FontAsset Font, FontStyle Style, bool IsRich, bool IsPrepared);

/// <summary>A text as clusters in reading order. It holds for every font size and box, and is shared between labels.</summary>
internal sealed class ShapedText(FontAsset font, Cluster[] clusters, int textLength, bool isRightToLeft)
{
    internal const int CacheCapacity = 2048;

    /// <summary>The texts shaped last, by source, each in its place in <see cref="Kept"/>.</summary>
    private static readonly Dictionary<TextSource, int> Places = new(CacheCapacity);
    private static readonly (TextSource Source, ShapedText Shaped)[] Kept = new (TextSource, ShapedText)[CacheCapacity];

    /// <summary>Whether a kept text was asked for again since the hand last passed it.</summary>
    private static readonly bool[] AskedAgain = new bool[CacheCapacity];
    private static int _hand;

    public FontAsset Font { get; } = font;

    public Cluster[] Clusters { get; } = clusters;

    public bool IsRightToLeft { get; } = isRightToLeft;

    public bool HasSoftHyphens { get; } = clusters.Any(cluster => cluster.IsSoftHyphen);

    /// <summary>
    /// The shaped text of a source, shaped again only once it has gone from the cache. A full cache makes room by the
    /// first text at or after its hand that was not asked for again since the hand last passed it, so that a
    /// countdown's new text every second goes before the texts in steady use, and nothing is allocated for the room.
    /// </summary>
    public static ShapedText Of(TextSource source)
    {
        if (Places.TryGetValue(source, out var place))
        {
            AskedAgain[place] = true;
            return Kept[place].Shaped;
        }

        var shaped = TextShaper.Shape(source);
        if (Places.Count < CacheCapacity)
        {
            place = Places.Count;
        }
        else
        {
            for (; AskedAgain[_hand]; _hand = (_hand + 1) % CacheCapacity)
            {
                AskedAgain[_hand] = false;
            }

            place = _hand;
            _hand = (_hand + 1) % CacheCapacity;
            Places.Remove(Kept[place].Source);
        }

        Kept[place] = (source, shaped);
        AskedAgain[place] = false;
        Places[source] = place;
        return shaped;
    }

    /// <summary>Where a cluster starts in the text; the text's length for the position after the last one.</summary>
    public int TextIndexOf(int cluster) => cluster < Clusters.Length ? Clusters[cluster].TextIndex : textLength;
}
