namespace Quendo.Engine.Typography;

/// <summary>A glyph and its offset from the left end of its cluster's baseline, in shares of the font size.</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);

/// <summary>The smallest piece that a line is built of: one or more characters, and the glyphs that show them.</summary>
internal readonly record struct Cluster(
    int TextIndex,
    char Character,
    byte Level,
    SpanStyle Style,
    ScaledFace Face,
    ArraySegment<Glyph> Glyphs,
    float Advance
)
{
    public const char ZeroWidthSpace = '\u200B';

    public bool IsLineBreak => Character == '\n';

    public bool IsBlank => Character is ' ' or '\n' or ZeroWidthSpace or '\u3000';

    public bool IsRightToLeft => Level % 2 == 1;

    public bool IsIdeograph => Character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>The room that the cluster takes in a line, with the spacing that follows it.</summary>
    public float WidthAt(float fontSize, float spacing) =>
        Advance == 0 ? 0 : (Advance + spacing) * Style.SizeAt(fontSize);
}
