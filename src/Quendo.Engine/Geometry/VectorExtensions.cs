/*
 * Works on copies, since vectors are passed by value: the caller must use the returned vector, as
 * its own does not change.
 */
namespace Quendo.Engine;

/// <summary>Steps between 2D and 3D vectors, and copies with one component replaced.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Depth dropped by XY is not restored here; it becomes 0 unless z is given.
    /// </summary>
    public static Vector3 ToVector3(this Vector2 vector, float z = 0) => new(vector, z);

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    public static Vector3 WithX(this Vector3 vector, float x) => new(x, vector.Y, vector.Z);

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    public static Vector3 WithZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);
}
