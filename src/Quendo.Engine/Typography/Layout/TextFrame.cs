namespace Quendo.Engine.Typography;

/// <summary>Everything besides the text that decides where its glyphs go. Without best fit the two sizes are equal.</summary>
internal readonly record struct TextFrame(
    Vector2 Size,
    float MinFontSize,
    float MaxFontSize,
    bool Wrap,
    TextOverflow Overflow,
    TextAlignment Alignment,
    float CharacterSpacing,
    float LineSpacing
)
{
    public float WrapWidth => Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity;

    /// <summary>The share of the spare width that lies left of a line, and of the spare height that lies above the text.</summary>
    public Vector2 Gravity => new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;
}
