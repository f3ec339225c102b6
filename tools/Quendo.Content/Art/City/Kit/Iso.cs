namespace Quendo.Content.Art.City;

/// <summary>The 2:1 projection: x runs to the lower right, y to the lower left and z up. A storey is 11 units high.</summary>
internal static class Iso
{
    /// <summary>The side of a building plot.</summary>
    public const float Plot = 100;

    /// <summary>How much darker a face is when it is turned away from the sun.</summary>
    public const float ShadeOfRightFace = 0.36f;

    public static SKPoint At(float x, float y, float z = 0) => new(x - y, (x + y) / 2 - z);

    /// <summary>Maps a drawing in x and y onto the level plane at a height.</summary>
    public static SKMatrix Level(float z = 0) => new(1, -1, 0, 0.5f, 0.5f, -z, 0, 0, 1);

    /// <summary>Maps an upright drawing onto the plane that faces a side, with its origin at a point.</summary>
    public static SKMatrix Upright(Side side, SKPoint origin) =>
        new(1, 0, origin.X, side == Side.Left ? 0.5f : -0.5f, 1, origin.Y, 0, 0, 1);
}

/// <summary>The two upright faces of a box that the viewer sees.</summary>
internal enum Side
{
    Left,
    Right,
}

/// <summary>The room that a piece of a scene takes up.</summary>
internal readonly record struct Volume(float X, float Y, float Z, float Width, float Depth, float Height)
{
    private const float Touching = 0.01f;

    public float X2 => X + Width;
    public float Y2 => Y + Depth;
    public float Z2 => Z + Height;
    public float MidX => X + Width / 2;
    public float MidY => Y + Depth / 2;

    public static Volume Around(float x, float y, float z, float radius, float height) =>
        new(x - radius, y - radius, z, radius * 2, radius * 2, height);

    public bool IsBehind(Volume other) =>
        X2 <= other.X + Touching || Y2 <= other.Y + Touching || Z2 <= other.Z + Touching;
}
