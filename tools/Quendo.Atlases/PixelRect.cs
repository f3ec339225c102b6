/*
 * Supplies the edge arithmetic and the overlap and containment tests with which the packer divides
 * its free space.
 */
namespace Quendo.Atlases;

/// <summary>A rectangle of atlas pixels, measured from the texture's bottom-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(PixelRect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public bool Contains(PixelRect other) => X <= other.X && Y <= other.Y && other.Right <= Right && other.Top <= Top;

    public PixelRect Grow(int margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
