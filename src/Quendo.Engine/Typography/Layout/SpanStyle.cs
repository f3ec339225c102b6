namespace Quendo.Engine.Typography;

/// <summary>How one character is drawn. Without a colour it takes the colour of the whole text.</summary>
internal readonly record struct SpanStyle(
    FontStyle Flags,
    Color? Color = null,
    float SizeScale = 1,
    float SizeOffset = 0
)
{
    public bool Has(FontStyle flag) => (Flags & flag) != 0;

    public float SizeAt(float fontSize) => Math.Max(1, fontSize * SizeScale + SizeOffset);
}
