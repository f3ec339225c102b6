namespace Quendo.Engine;

/// <summary>An axis-aligned rectangle given by its bottom-left corner and its size; y points up.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    private const float Far = 1e8f;

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect Zero => default;

    /// <summary>A rectangle larger than anything a scene holds.</summary>
    public static Rect Unbounded => new(-Far, -Far, 2 * Far, 2 * Far);

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public readonly bool IsEmpty => !(Width > 0 && Height > 0);
    internal readonly float Area => Width * Height;
    internal readonly bool IsUnbounded => Width >= Far || Height >= Far;

    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The left and bottom edges are inside, the right and top edges are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Contains(Vector3 point) => Contains(point.XY());

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    internal readonly bool Encloses(Rect other) =>
        other.X >= X && other.XMax <= XMax && other.Y >= Y && other.YMax <= YMax;

    /// <summary>The shared area, which is empty when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Moves every edge outwards.</summary>
    public readonly Rect Inflate(float x, float y) => new(X - x, Y - y, Width + 2 * x, Height + 2 * y);

    /// <summary>The smallest rectangle around this one after a transformation.</summary>
    public readonly Rect Transform(in Matrix3x2 matrix)
    {
        if (IsUnbounded)
        {
            return Unbounded;
        }

        var corner = Vector2.Transform(Min, matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * Width;
        var up = new Vector2(matrix.M21, matrix.M22) * Height;
        return new Rect(
            corner + Vector2.Min(across, Vector2.Zero) + Vector2.Min(up, Vector2.Zero),
            Vector2.Abs(across) + Vector2.Abs(up)
        );
    }

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
