using System.Text.Json;
using Quendo.Engine.Drawing;

namespace Quendo.Engine.Typography;

/// <summary>
/// The outline and shadow of a text. All its lengths grow with the font size. A label gets a look of its own with
/// <c>text.Material = text.FontMaterial with { OutlineWidth = 0 }</c>.
/// </summary>
public sealed record FontMaterial(string Name) : Material(Name)
{
    private const float EmsPerOutlineUnit = 0.4f;
    private const float EmsPerUnit = 0.1f;

    public static FontMaterial Plain { get; } = new("Plain");

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>0 is no outline, 0.15 a usual one and 0.25 a heavy one.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How much the strokes of the letters are thickened, in tenths of the font size.</summary>
    public float FaceDilate { get; init; }

    /// <summary>Null for no shadow.</summary>
    public Color? ShadowColor { get; init; }

    /// <summary>In tenths of the font size, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>The blur of the shadow, in tenths of the font size.</summary>
    public float ShadowSoftness { get; init; }

    /// <summary>Reads a material whose JSON names these properties in camel case, with hex colours and an [x, y] offset.</summary>
    public static FontMaterial Parse(string name, JsonElement json)
    {
        return new FontMaterial(name)
        {
            OutlineColor = ReadColor("outlineColor") ?? Color.Black,
            OutlineWidth = ReadNumber("outlineWidth"),
            FaceDilate = ReadNumber("faceDilate"),
            ShadowColor = ReadColor("shadowColor"),
            ShadowOffset = json.TryGetProperty("shadowOffset", out var offset)
                ? new Vector2(offset[0].GetSingle(), offset[1].GetSingle())
                : Vector2.Zero,
            ShadowSoftness = ReadNumber("shadowSoftness"),
        };

        Color? ReadColor(string key) =>
            json.TryGetProperty(key, out var value) ? Color.FromHex(value.ToString()) : null;

        float ReadNumber(string key) => json.TryGetProperty(key, out var value) ? value.GetSingle() : 0;
    }

    internal float FaceStrokeAt(float fontSize) => FaceDilate * EmsPerUnit * fontSize;

    // A stroke straddles the letter's edge, so only half of it shows.
    internal float OutlineStrokeAt(float fontSize) =>
        FaceStrokeAt(fontSize) + 2 * OutlineWidth * EmsPerOutlineUnit * fontSize;

    internal Vector2 ShadowOffsetAt(float fontSize) => ShadowOffset * EmsPerUnit * fontSize;

    internal float ShadowBlurAt(float fontSize) => ShadowSoftness * EmsPerUnit * fontSize;
}
