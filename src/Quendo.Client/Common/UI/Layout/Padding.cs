/*
 * Holds four insets as a value, with sums per axis and side-by-side arithmetic that returns a new
 * value and leaves its operands unchanged.
 */
namespace Quendo.Common.UI;

/// <summary>Insets on four sides, in whatever unit the user gives them.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static readonly Padding Empty = new(0);

    public Padding(float all)
        : this(all, all, all, all) { }

    /// <summary>The inset of every side, or -1 when they differ.</summary>
    public float All
    {
        readonly get => Top == Left && Top == Right && Top == Bottom ? Top : -1;
        // Overwrites all four sides, so writing back the -1 read from mixed insets would make
        // every side -1.
        set => this = new Padding(value);
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    public readonly Vector2 Size => new(Horizontal, Vertical);

    public static Padding operator +(Padding p1, Padding p2) => Add(p1, p2);

    public static Padding operator -(Padding p1, Padding p2) => Subtract(p1, p2);

    public static Padding Add(Padding p1, Padding p2) =>
        new(p1.Left + p2.Left, p1.Top + p2.Top, p1.Right + p2.Right, p1.Bottom + p2.Bottom);

    /// <summary>
    /// Nothing is clamped: 2 minus 5 leaves an inset of -3.
    /// </summary>
    public static Padding Subtract(Padding p1, Padding p2) =>
        new(p1.Left - p2.Left, p1.Top - p2.Top, p1.Right - p2.Right, p1.Bottom - p2.Bottom);
}
