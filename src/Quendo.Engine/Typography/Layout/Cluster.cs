namespace Quendo.Engine.Typography;

/// <summary>A glyph and its offset from the left end of its cluster's baseline, in shares of the font size.</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);

/// <summary>What the clusters of one shaped run share: how they are drawn, their direction and their glyphs.</summary>
internal sealed record ClusterRun(SpanStyle Style, ScaledFace Face, byte Level, Glyph[] Glyphs);

/// <summary>
/// The smallest piece that a line is built of: one or more characters, and the glyphs that show them. What its run
/// shares it finds there, so that a countdown shaped anew every second makes small clusters.
/// </summary>
internal readonly record struct Cluster(
    int TextIndex,
    char Character,
    ClusterRun Run,
    int GlyphStart,
    ushort GlyphCount,
    float Advance
)
{
    public const char ZeroWidthSpace = '\u200B';

    /// <summary>Where a long word may break, with a hyphen drawn at the line's end; nothing is drawn where it does not.</summary>
    public const char SoftHyphen = '\u00AD';

    public SpanStyle Style => Run.Style;

    public ScaledFace Face => Run.Face;

    public byte Level => Run.Level;

    public ArraySegment<Glyph> Glyphs => new(Run.Glyphs, GlyphStart, GlyphCount);

    public bool IsLineBreak => Character == '\n';

    public bool IsSoftHyphen => Character == SoftHyphen;

    public bool IsBlank => Character is ' ' or '\n' or ZeroWidthSpace or '\u3000';

    public bool IsRightToLeft => Level % 2 == 1;

    public bool IsIdeograph => Character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>The room that the cluster takes in a line, with the spacing that follows it.</summary>
    public float WidthAt(float fontSize, float spacing) =>
        Advance == 0 ? 0 : (Advance + spacing) * Style.SizeAt(fontSize);
}
