/*
 * Draws one pitch, laid out in metres, through different views. A view is a matrix that takes
 * metres to picture units: LineUp builds one with perspective, while Upright, GoalEnd and Sideways
 * stretch the pitch flat for Card. Turf does the painting for all of them, and its callers clip
 * first, because it fills the whole sketch with grass. Quarantine stands apart and draws only a
 * frame of tape.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>The line-up pitches and the pieces of pitch behind cards and panels.</summary>
internal sealed class PitchPictures : IContentSource
{
    // A pitch is drawn upright, in metres, and then mapped onto the picture.
    private const float Across = 68;
    private const float Along = 105;
    /// <summary>
    /// Grass beyond the lines on each side, which makes the mapped area 75 by 112 metres.
    /// </summary>
    private const float Verge = 3.5f;

    private static readonly SKColor Shaded = Pitch.Darker(0.3f);
    private static readonly SKColor Mud = new(0xFF8F7B4C);

    public void Register(Registry registry)
    {
        // Wear goes from 0 to 1: it adds patches of mud, makes them stronger and weakens the mown
        // stripes.
        registry.Design("pitch_tactics_poor", 400, 280, s => LineUp(s, new SKColor(0xFF6C8B3F), Wood, wear: 1));
        registry.Design("pitch_tactics_med", 400, 280, s => LineUp(s, Pitch, Steel, wear: 0.25f));
        registry.Design("pitch_tactics_rich", 400, 280, s => LineUp(s, new SKColor(0xFF249A48), Gold, wear: 0));
        registry.Design("quarantine_frame", 400, 280, Quarantine);

        registry.Design("score_pitch", 358, 74, s => Card(s, Sideways));
        registry.Design("members_pitch", 260, 112, s => Card(s, Sideways));
        registry.Design("flat_pitch", 260, 160, s => Card(s, Sideways));
        registry.Design("community_bg", 400, 220, s => Card(s, Sideways), density: 2);
        registry.Design("pitch_wide_high", 300, 220, s => Card(s, GoalEnd), density: 2);
        registry.Design("next_match", 170, 230, s => Card(s, Upright));
        registry.Design("card_pitch", 111, 160, s => Card(s, Upright));
        registry.Design("pitch_side_popup", 126, 252, s => Card(s, Upright));
        registry.Design("pitch_small_side", 110, 110, s => Card(s, GoalEnd));
        registry.Design("pitch_popup", 378, 212, PopupWithPitch);
    }

    private static void LineUp(Sketch s, SKColor grass, SKColor border, float wear)
    {
        // The far edge is this much shorter at each end. On the 400 by 280 design the outline runs
        // from 24 to 376 at the top and from 4 to 396 at the bottom.
        const float Taper = 20;
        var (right, bottom) = (s.Width - 4, s.Height - 8);
        var outline = Shape.Polygon(new(4 + Taper, 4), new(right - Taper, 4), new(right, bottom), new(4, bottom));
        s.Solid(outline.Grow(2.5f).Move(0, 4), border.Darker(0.5f), 0.8f, 0);
        s.Solid(outline.Grow(2.5f), border, 0.8f, 0.8f);

        // The perspective that takes the unit square to the outline.
        var lean = (right - 4 - 2 * Taper) / (right - 4) - 1;
        var view = new SKMatrix(
            right - 4 - 2 * Taper,
            4 * lean - Taper,
            4 + Taper,
            0,
            bottom - 4 + lean * bottom,
            4,
            0,
            lean,
            1
        );
        // PreConcat applies its argument first: metres go to the unit square, and from there into
        // the perspective.
        var place = view.PreConcat(ToUnitSquare);
        s.Clip(
            outline,
            _ =>
            {
                Turf(s, place, grass, wear, 1.3f);
                s.Radial(
                    Shape.Oval(s.Width / 2, s.Height * 0.45f, s.Width * 0.55f, s.Height * 0.6f),
                    Yellow.Faded(0.14f),
                    Yellow.Faded(0)
                );
                s.Vignette(0.4f);
            }
        );
    }

    /// <summary>
    /// The shift by the verge happens before the scaling, so the point -3.5, -3.5 goes to 0, 0 and
    /// 71.5, 108.5 goes to 1, 1.
    /// </summary>
    private static SKMatrix ToUnitSquare =>
        SKMatrix
            .CreateScale(1 / (Across + 2 * Verge), 1 / (Along + 2 * Verge))
            .PreConcat(SKMatrix.CreateTranslation(Verge, Verge));

    private static SKMatrix Upright(Sketch s) => SKMatrix.CreateScale(s.Width, s.Height).PreConcat(ToUnitSquare);

    /// <summary>
    /// The pitch is stretched to 1.7 times the height, so only about the first 62 metres from the
    /// goal line fit in, a little more than one half.
    /// </summary>
    private static SKMatrix GoalEnd(Sketch s) => SKMatrix.CreateScale(s.Width, s.Height * 1.7f).PreConcat(ToUnitSquare);

    /// <summary>
    /// The axes change places: the pitch's length runs from left to right and its width from top to
    /// bottom.
    /// </summary>
    private static SKMatrix Sideways(Sketch s) =>
        new SKMatrix(0, s.Width, 0, s.Height, 0, 0, 0, 0, 1).PreConcat(ToUnitSquare);

    private static void Card(Sketch s, Func<Sketch, SKMatrix> view)
    {
        var frame = s.Frame(0.6f, 5);
        s.Clip(
            frame,
            _ =>
            {
                Turf(s, view(s), Shaded, 0, 1, chalk: 0.28f);
                s.Vignette(0.5f);
            }
        );
        // The border is drawn outside the clip, which would cut off the outer half of its stroke.
        s.Line(frame, Ink, 1.2f);
    }

    private static void PopupWithPitch(Sketch s)
    {
        Panels.Plate(s, Navy, 6);
        var side = Shape.Box(3, 3, 150, s.Height - 6, 4);
        s.Clip(
            side,
            _ =>
            {
                // The second sketch only lends its size to Upright. The pitch is laid out 156
                // units wide, and the clip shows the part from 3 to 153.
                Turf(s, Upright(new Sketch(s.Canvas, 156, s.Height)), Shaded, 0, 1, chalk: 0.28f);
                s.Line(side, Ink.Faded(0.5f), 2);
            }
        );
    }

    private static void Turf(Sketch s, SKMatrix place, SKColor grass, float wear, float lineWidth, float chalk = 0.72f)
    {
        const int Stripes = 14;
        s.Fill(s.Frame(), grass);
        // Every second of the 14 strips is lightened. Each is 7.5 metres deep, so the first three
        // begin at 0, 15 and 30.
        for (var i = 0; i < Stripes; i += 2)
        {
            s.Fill(
                Shape.Box(-Verge, Along * i / Stripes, Across + 2 * Verge, Along / Stripes).Transform(place),
                White.Faded(0.08f - wear * 0.05f)
            );
        }

        // The fixed seed gives the same patches on every run. The calls share one sequence, so
        // adding or reordering one moves the patches that follow.
        var random = new Random(7);
        // Full wear gives 44 patches, a wear of 0.25 gives 11 and none gives none.
        for (var i = 0; i < wear * 44; i++)
        {
            // Two patches in four lie in front of the goals, 2 to 12 metres from the goal line and
            // within 7 of the middle. The others fall anywhere along the pitch.
            var y = (i % 4) switch
            {
                0 => random.Between(2, 12),
                1 => Along - random.Between(2, 12),
                _ => random.Between(0, Along),
            };
            var x = Across / 2 + random.Between(-1, 1) * (i % 4 < 2 ? 7 : 30);
            s.Glow(
                Shape.Oval(x, y, random.Between(1, 5), random.Between(1.5f, 4)).Transform(place),
                Mud.Faded(0.6f * wear),
                1.8f
            );
        }

        // Circles keep their roundness however far the pitch is stretched.
        var centre = place.MapPoint(Across / 2, Along / 2);
        // Compares the picture length of one metre along the pitch with one across it, measured at
        // the centre spot. A 170 by 230 upright card gives 2.05 / 2.27, about 0.91.
        var stretch =
            SKPoint.Distance(centre, place.MapPoint(Across / 2, Along / 2 + 1))
            / SKPoint.Distance(centre, place.MapPoint(Across / 2 + 1, Along / 2));
        // The clamps limit the correction. For a stretch of 0.91 the radius across becomes about
        // 9.95 metres, while the one along stays at 9.15, because 0.7 / 0.91 is below 1.
        var (radiusX, radiusY) = (
            9.15f * Math.Clamp(stretch * 1.2f, 0.75f, 2),
            9.15f * Math.Clamp(0.7f / stretch, 1, 1.4f)
        );
        var area = Shape.Box(13.8f, 0, 40.4f, 16.5f);
        // The marks of one half. The oval is cut at 16.5, so that only its arc beyond the penalty
        // area is left, and the last box supplies the touchlines and the halfway line.
        Shape[] end =
        [
            area,
            (Shape.Oval(Across / 2, 11, radiusX * 0.9f, 9.5f) & Shape.Box(0, 16.5f, Across, 9)),
            Shape.Box(24.8f, 0, 18.4f, 5.5f),
            Shape.Box(29.5f, -2, 9, 2),
            Shape.Box(0, 0, Across, Along / 2),
        ];
        // Mirrors about the halfway line: 0 goes to 105 and 16.5 to 88.5.
        var otherEnd = SKMatrix.CreateScale(1, -1, 0, Along / 2);
        s.Translucent(
            chalk,
            _ =>
            {
                foreach (
                    var line in end.Concat(end.Select(shape => shape.Transform(otherEnd)))
                        .Append(Shape.Oval(Across / 2, Along / 2, radiusX, radiusY))
                )
                {
                    s.Line(line.Transform(place), White, lineWidth);
                }

                // The spot is drawn in picture units at the mapped centre, so no view can squash
                // it.
                s.Fill(Shape.Disc(centre.X, centre.Y, lineWidth * 1.3f), White);
            }
        );
    }

    private static void Quarantine(Sketch s)
    {
        var edge = Shape.Polygon(
            new(26, 7),
            new(s.Width - 26, 7),
            new(s.Width - 7, s.Height - 9),
            new(7, s.Height - 9)
        );
        s.Fill(edge, Yellow.Faded(0.1f));
        var tape = edge.Thick(10);
        s.Solid(tape, Yellow, 0.8f, 0);
        s.Clip(
            tape,
            _ =>
            {
                // As each stripe moves right by the full height, the first starts that far to the
                // left. The clip leaves the stripes only on the tape.
                for (var x = -s.Height; x < s.Width; x += 24)
                {
                    s.Line(Shape.Segment(x, 0, x + s.Height, s.Height), Ink, 8);
                }
            }
        );
        // The signs come last and cover the tape at the two lower corners.
        foreach (var x in new[] { 24, s.Width - 24 })
        {
            s.Solid(Shape.Disc(x, s.Height - 24, 19), Yellow, 1.5f, 1);
            s.Fill(Shape.Pictogram(MaterialIconKind.Biohazard, x, s.Height - 25, 28), Ink);
        }
    }
}
