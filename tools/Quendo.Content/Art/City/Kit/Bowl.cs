/*
 * Draws a stadium's ring of stands as one piece of a scene, built from segments around a rounded
 * rectangle. AddTo registers a volume and a drawing action, which paints the seats, then the outer
 * wall, then the roof, so that later layers cover earlier ones. Point supplies the geometry for
 * these layers by turning a position round the ring, a depth and a height into a place on the
 * drawing. The segments are sorted from far to near beforehand, because nothing else hides the far
 * side behind the near one.
 */
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

/// <summary>A closed ring of stands around an arena, measured from the arena's centre to the front row.</summary>
internal sealed record Bowl(float X, float Y, float RadiusX, float RadiusY, float Depth, float Height)
{
    /// <summary>
    /// Keep this a multiple of 6. The aisles repeat after 6 segments, the lit gates after 3 and the
    /// roof stripes after 2, and otherwise a pattern would break where the ring closes.
    /// </summary>
    private const int Segments = 48;
    private const int Rows = 5;

    public SKColor Facade { get; init; } = Concrete;
    public SKColor Seats { get; init; } = Red;
    public SKColor Trim { get; init; } = White;

    /// <summary>The share of the stands that the roof covers.</summary>
    public float Cover { get; init; }

    /// <summary>How far the rim rises and falls on its way round.</summary>
    public float Wave { get; init; }

    /// <summary>1 for an ellipse; the smaller, the closer to a rectangle.</summary>
    public float Roundness { get; init; } = 0.6f;

    public void AddTo(Scene scene)
    {
        // The bounds leave out the corners, so that things standing there are sorted around the bowl.
        var (reachX, reachY) = ((RadiusX + Depth) * 0.85f, (RadiusY + Depth) * 0.85f);
        // A greater y on the drawing is nearer to the viewer, so the middle of the segment's outer
        // foot serves as the sorting key.
        var segments = Enumerable.Range(0, Segments).OrderBy(i => Point(i + 0.5f, 1, 0).Y).ToArray();
        // The last argument is the highest point of the outer rim, the smallest y on the drawing.
        // A wave lifts the back rim above the volume's height, so the volume alone would not show
        // it.
        scene.Add(
            new Volume(X - reachX, Y - reachY, 0, reachX * 2, reachY * 2, Height),
            pen =>
            {
                Array.ForEach(segments, i => DrawSeats(scene, pen, i));
                Array.ForEach(segments, i => DrawFacade(pen, i));
                Array.ForEach(segments, i => DrawRoof(pen, i));
                // The lines follow the inner and outer edges of the roof. The extra point repeats
                // the first one a full turn later and closes the loop.
                foreach (var edge in new[] { RoofEdge, 1.04f })
                {
                    pen.Line(
                        Trim.Shaded(0.5f),
                        0.6f,
                        [.. Enumerable.Range(0, Segments + 1).Select(i => Point(i, edge, 1))]
                    );
                }
            },
            segments.Min(i => Point(i, 1.04f, 1).Y)
        );
    }

    /// <summary>
    /// Without any cover a narrow roof from 0.88 to 1.04 remains as a rim. A cover of 0.4 moves the
    /// inner edge to 0.48.
    /// </summary>
    private float RoofEdge => 0.88f - Cover;

    private void DrawSeats(Scene scene, Pen pen, int segment)
    {
        for (var row = 0f; row < Rows; row++)
        {
            // The same fraction serves as depth and height, so the rows climb in a straight line
            // from the arena's floor to the rim.
            var (front, back) = (row / Rows, (row + 1) / Rows);
            var tone = segment % 6 == 0 ? Concrete : Seats.Shaded(0.15f + row % 2 * 0.18f);
            pen.Flat(
                tone,
                Point(segment, front, front),
                Point(segment + 1, front, front),
                Point(segment + 1, back, back),
                Point(segment, back, back)
            );
            // Seats fall at 0.2, 0.5 and 0.8 of a segment, and aisle segments stay empty. The
            // random offset stays below the row's depth of 0.2, so nobody slips into the next row.
            for (var seat = 0.2f; segment % 6 != 0 && seat < 1; seat += 0.3f)
            {
                var place = front + scene.Between(0.04f, 0.14f);
                pen.Disc(Point(segment + seat, place, place), 0.7f, scene.OneOf(White, Skin, Gold, Seats.Sunlit(0.3f)));
            }
        }
    }

    private void DrawFacade(Pen pen, int segment)
    {
        var (from, to) = (Point(segment, 1, 0), Point(segment + 1, 1, 0));
        // Going round, the side that faces the viewer runs leftwards on the drawing. Other
        // segments show their inside and need no facade. Passing this test also means the two
        // points differ, so the distance below is not zero.
        if (to.X >= from.X)
        {
            return;
        }

        SKPoint[] Panel(float inset, float bottom, float top) =>
            [
                Point(segment + inset, 1, bottom),
                Point(segment + 1 - inset, 1, bottom),
                Point(segment + 1 - inset, 1, top),
                Point(segment + inset, 1, top),
            ];

        // The edge's slope on the drawing, from -1 to 1, stands in for its direction. A level edge
        // gets a shade of 0.18, one at 0.5 gets 0.38 on the right, and the left brightens to 0, in
        // keeping with the faces of a block.
        var turn = (to.Y - from.Y) / SKPoint.Distance(from, to);
        var wall = pen.InShade(Math.Clamp(0.18f + turn * 0.4f, 0, 0.45f));
        wall.Flat(Facade, Panel(0, 0, 1));
        wall.Flat(Trim, Panel(0, 0.42f, 0.5f));
        pen.Flat(segment % 3 == 0 ? Lamplight : Facade.Shaded(0.7f), Panel(0.2f, 0.02f, 0.32f));
        pen.Flat(Lamplight, Panel(0.24f, 0.6f, 0.82f));
    }

    private void DrawRoof(Pen pen, int segment) =>
        pen.Flat(
            Trim.Shaded(segment % 2 * 0.1f),
            Point(segment, RoofEdge, 1),
            Point(segment + 1, RoofEdge, 1),
            Point(segment + 1, 1.04f, 1),
            Point(segment, 1.04f, 1)
        );

    // Outwards and upwards are fractions of the depth and the height.
    private SKPoint Point(float segment, float outwards, float upwards)
    {
        var angle = MathF.Tau * segment / Segments;
        var (sin, cos) = MathF.SinCos(angle);
        // Pushes the diagonals outwards from an ellipse. At a roundness of 1 the sum is 1 and so
        // is the radius, while at 0.6 the radius at 45 degrees is about 1.15. The roundness must
        // stay above zero.
        var radius = MathF.Pow(
            MathF.Pow(Math.Abs(cos), 2 / Roundness) + MathF.Pow(Math.Abs(sin), 2 / Roundness),
            -Roundness / 2
        );
        // The rim is lowest, at Height - Wave, on the side nearest the viewer and highest at the
        // back, which opens the view into the arena.
        var rim = Height - Wave * MathF.Sin(angle + MathF.PI / 4);
        return Iso.At(
            X + cos * radius * (RadiusX + Depth * outwards),
            Y + sin * radius * (RadiusY + Depth * outwards),
            rim * upwards
        );
    }
}
