namespace Quendo.Common;

/// <summary>A sprite whose border keeps its size when it is stretched.</summary>
public sealed class SlicedSpriteAsset(string name, string? bundle, bool cache, Rect rectangle, Vector4 border)
    : SpriteAsset(name, bundle, cache, rectangle)
{
    public SlicedSpriteAsset(SpriteAsset sprite, Vector4 border)
        : this(sprite.Name, sprite.Bundle, sprite.Cache, sprite.Rectangle, border) { }

    public SlicedSpriteAsset(SpriteAsset sprite, float left, float bottom, float right, float top)
        : this(sprite, new Vector4(left, bottom, right, top)) { }

    /// <summary>The insets in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; } = border;

    public override string ToString() =>
        IsBundleAsset()
            ? $"SlicedSpriteAsset: {Name}. Bundle: {Bundle}. Rect: {Rectangle}. Border: {Border}"
            : $"SlicedSpriteAsset: {Name}. Rect: {Rectangle}. Border: {Border}";
}
