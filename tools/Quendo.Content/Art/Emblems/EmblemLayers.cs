using Quendo.Content.Art.Layers;

namespace Quendo.Content.Art.Emblems;

/// <summary>The layers of a club's crest and of a syndicate's flag, from back to front.</summary>
public static class EmblemLayers
{
    public static readonly SKRect Crest = SKRect.Create(210, 252);
    public static readonly SKRect Flag = SKRect.Create(280, 180);

    public static readonly Layer Icon = new("Icon", 45, 60, 120, 120);

    public static IReadOnlyList<Layer> Club => [.. Field(Crest), Icon, .. Trim(Crest)];

    public static IReadOnlyList<Layer> Syndicate => [.. Field(Flag), .. Trim(Flag)];

    private static Layer[] Field(SKRect frame) => [new("Base", frame) { Masks = "Texture" }, new("Effect", frame)];

    private static Layer[] Trim(SKRect frame) => [new("Border", frame), new("Glow", frame)];
}
