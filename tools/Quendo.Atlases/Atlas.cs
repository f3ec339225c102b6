namespace Quendo.Atlases;

/// <summary>A packed atlas: its texture and its sprites in table order. The first sprite is the fallback.</summary>
/// <param name="Bundle">The asset bundle; empty for the built-in resources.</param>
public sealed record Atlas(
    string Name,
    string Bundle,
    bool Cached,
    string Namespace,
    int Width,
    int Height,
    IReadOnlyList<AtlasSprite> Sprites
);

/// <summary>One picture of an atlas. A pinned sprite has its place written in the manifest.</summary>
public sealed record AtlasSprite(string Key, string Property, PixelRect Rect, bool Pinned);
