/*
 * Adds a pixel rectangle to a texture's descriptor and folds it into the inherited hash, so that
 * different cuts of one texture generally hash differently.
 */
namespace Quendo.Common;

/// <summary>A picture cut from a texture.</summary>
public class SpriteAsset(string name, string? bundle, bool cache, Rect rectangle) : LocalAsset(name, bundle, cache)
{
    public SpriteAsset(LocalAsset texture, Rect rectangle)
        : this(texture.Name, texture.Bundle, texture.Cache, rectangle) { }

    /// <summary>In pixels from the texture's bottom left.</summary>
    public Rect Rectangle { get; } = rectangle;

    public override int GetHashCode()
    {
        var hash = base.GetHashCode();
        foreach (var value in (ReadOnlySpan<float>)[Rectangle.X, Rectangle.Y, Rectangle.Width, Rectangle.Height])
        {
            // Multiplying before adding makes the order of the values count. The cast drops
            // fractions: 10.2 and 10.9 both add 10.
            hash = unchecked(hash * HashFactor + (int)value);
        }

        return hash;
    }

    public override string ToString() =>
        IsBundleAsset()
            ? $"SpriteAsset: {Name}. Bundle: {Bundle}. Rect: {Rectangle}"
            : $"SpriteAsset: {Name}. Rect: {Rectangle}";
}
