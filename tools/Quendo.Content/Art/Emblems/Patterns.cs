/*
 * Builds the emblem textures as plain shapes, which EmblemArt fills with white and numbers by
 * their place in All. Most regular ones come from Repeat, which joins numbered copies of a part.
 * Many shapes run past the area of 100 by 120, so that they still cover it once rotated; the
 * emblem's mask gives the final edge.
 */
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Emblems;

/// <summary>The patterns that an emblem shows in its second colour, on an area of 100 by 120.</summary>
public static class Patterns
{
    public static readonly SKRect Area = SKRect.Create(100, 120);

    /// <summary>By texture number, from 1.</summary>
    public static IReadOnlyList<Shape> All =>
        [
            Box(50, 0, 50, 120),
            Stripes(14.3f),
            Hoops(15),
            Box(35, -40, 30, 200).Rotate(40),
            Box(50, 0, 50, 58) + Box(0, 58, 50, 62),
            Box(34, 0, 32, 120),
            Box(0, 42, 100, 32),
            Cross,
            Cross.Rotate(45, 50, 58),
            Chevron(30, 24),
            Chequers(20),
            Box(0, 58, 100, 62),
            "M100 0V120H0Z",
            Stripes(9.1f).Rotate(40, 50, 60),
            Repeat(
                8,
                i => Polygon(new SKPoint(50, 58), Polar(50, 58, 120, 45 * i - 11), Polar(50, 58, 120, 45 * i + 11))
            ),
            Chequers(17).Rotate(45, 50, 60),
            Box(0, 0, 100, 36),
            Repeat(7, i => Box(9.5f + 13 * i, 0, 3, 120)),
            Repeat(5, i => Of("M-10 0q15 -12 30 0t30 0t30 0t30 0").Move(0, 18 + 24 * i).Thick(10)),
            Repeat(5, i => Chevron(26 * i - 26, 12)),
            Repeat(3, i => Ring(50, 58, 30 + 16 * i, 22 + 16 * i)),
            Scatter((x, y) => Disc(x, y, 5.5f)),
            Scatter((x, y) => Star(x, y, 8)),
            "M0 0H100L50 58L100 120H0L50 58Z",
            Box(0, 0, 30, 120).Mirrored(),
            "M0 120V66L12 84L22 44L36 74L50 26L64 74L78 44L88 84L100 66V120Z",
            (Stripes(11.1f) & Box(0, 40, 100, 80)) + Box(0, 0, 100, 35),
            Repeat(
                4,
                i =>
                    Of("M0 0l12.5 12l12.5 -12l12.5 12l12.5 -12l12.5 12l12.5 -12l12.5 12l12.5 -12")
                        .Move(0, 16 + 26 * i)
                        .Thick(8)
            ),
            Repeat(5, i => Box(7.5f + 20 * i, 0, 5, 120) + Box(0, 16 + 20 * i, 100, 5)),
            "M0 0H100L50 112Z",
        ];

    /// <summary>
    /// Both bars are centred on (50, 58), the point that the rotated version turns about.
    /// </summary>
    private static Shape Cross => Box(39, -40, 22, 200) + Box(-50, 47, 200, 22);

    /// <summary>
    /// The sixth of the eleven stripes is centred on x = 50: for a width of 14.3 and i = 5 it runs
    /// from 42.85 to 57.15.
    /// </summary>
    private static Shape Stripes(float width) => Repeat(11, i => Box(50 + width * (2 * i - 10.5f), -60, width, 240));

    /// <summary>
    /// Four bands with gaps of equal height, so 15 fills the area's 120 exactly.
    /// </summary>
    private static Shape Hoops(float height) => Repeat(4, i => Box(0, height * (2 * i + 1), 100, height));

    private static Shape Chevron(float top, float thickness) =>
        Polygon(
            new SKPoint(0, top),
            new(50, top + 40),
            new(100, top),
            new(100, top + thickness),
            new(50, top + 40 + thickness),
            new(0, top + thickness)
        );

    private static Shape Chequers(float side)
    {
        var columns = Repeat(5, i => Box(50 + side * (2 * i - 5), -50, side, 220));
        var rows = columns.Rotate(90, 50, 60);
        // Xor drops the squares where a column meets a row and keeps those that just one of them
        // covers, which gives the chequers.
        return new Shape(columns.Path.Op(rows.Path, SKPathOp.Xor));
    }

    /// <summary>
    /// Seven rows of five marks, with every other row moved by 12, half the spacing. For i = 7 the
    /// mark is at 2 + 48 + 12 = 62 across and 4 + 18 = 22 down.
    /// </summary>
    private static Shape Scatter(Func<float, float, Shape> mark) =>
        Repeat(35, i => mark(2 + i % 5 * 24 + i / 5 % 2 * 12, 4 + i / 5 * 18));

    /// <summary>
    /// Count must be at least 1, because Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Shape Repeat(int count, Func<int, Shape> part) =>
        Enumerable.Range(0, count).Select(part).Aggregate((a, b) => a + b);
}
