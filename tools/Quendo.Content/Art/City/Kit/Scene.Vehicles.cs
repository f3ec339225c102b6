/*
 * Builds cars, vans, buses, boats, a helicopter and emergency lights from boxes and free drawings.
 * Road vehicles go through Chassis, which adds wheels and headlights, and through Along, which
 * lays a box along x for a right heading and along y for a left one. Thus one set of measurements
 * serves both directions, with the front at the far end of the axis. Upper bodies start at
 * Clearance plus the chassis height, so these numbers have to change together.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    private const float VehicleWidth = 7;
    /// <summary>
    /// Height of the chassis floor above the road, which leaves room for the wheels to show below
    /// the body.
    /// </summary>
    private const float Clearance = 1.2f;

    /// <summary>A car that drives towards the lower left or the lower right.</summary>
    public void Car(float x, float y, SKColor paint, Side heading = Side.Right, float length = 15, bool siren = false)
    {
        Chassis(x, y, length, 3.2f, paint, heading);
        // The cabin starts 2.5 from the rear and is 7 shorter than the car, which leaves 4.5 for
        // the bonnet. A length of 15 gives a cabin from 2.5 to 10.5, and the length has to exceed
        // 7 for any cabin to remain.
        var cabin = Along(heading, x, y, 2.5f, length - 7, 2.8f, siren ? White : paint, Clearance + 3.2f);
        cabin.Walls((pen, width) => pen.Rect(0.6f, 0.5f, width - 1.2f, 2.1f, DarkGlass.Sunlit(0.12f), 0.4f));
        if (siren)
        {
            // Reading the position from the finished cabin keeps the light centred on its roof for
            // both headings.
            Beacon(cabin.Volume.MidX, cabin.Volume.MidY, cabin.Volume.Z2);
        }
    }

    public void Van(float x, float y, SKColor paint, MaterialIconKind logo, SKColor ink, Side heading = Side.Right)
    {
        Chassis(x, y, 18, 3.2f, paint, heading);
        // The upper body covers 15 of the 18 units and leaves 3 for the bonnet. Its windscreen
        // goes on the wall that faces the heading, its logo on the long side.
        Along(heading, x, y, 0, 15, 5, paint, Clearance + 3.2f)
            .Wall(heading, (pen, width) => pen.Rect(0.7f, 1.2f, width - 1.4f, 3.2f, DarkGlass.Sunlit(0.12f), 0.4f))
            .Wall(Flank(heading), (pen, width) => pen.Icon(logo, new(width / 2, 3.3f), 6.4f, ink));
    }

    public void Bus(float x, float y, SKColor paint, Side heading = Side.Right) =>
        Chassis(x, y, 28, 9, paint, heading)
            .Walls(
                (pen, width) =>
                {
                    // Windows are 2.3 wide and 2.9 apart, and the limit keeps the last one on the
                    // wall. A wall 28 wide gets nine, the last ending at 26.4; one 7 wide gets
                    // two.
                    for (var along = 0.9f; along < width - 2.5f; along += 2.9f)
                    {
                        pen.Lit.Rect(along, 1.4f, 2.3f, 3.2f, Lamplight, 0.4f);
                    }
                }
            )
            .Band(White, 5.2f, 0.9f);

    /// <summary>The red and blue light of an emergency vehicle.</summary>
    public void Beacon(float x, float y, float z, float size = 1) =>
        Prop(
            x,
            y,
            z,
            1,
            2,
            size,
            pen =>
            {
                foreach (var (side, light) in new[] { (-1.3f, Red), (1.3f, Sky) })
                {
                    // Each glow is painted before its own lamp, so that the lamp keeps a sharp
                    // edge. The lamps sit 0.2 apart around the middle.
                    pen.Glow(new(side, -0.8f), 5, light, 0.8f);
                    pen.Rect(side - 1.2f, -1.6f, 2.4f, 1.8f, light, 0.6f);
                }
            }
        );

    public void Helicopter(float x, float y, float z, SKColor paint) =>
        Prop(
            x,
            y,
            z,
            5,
            11,
            1,
            pen =>
            {
                // A single stroke draws the skid, doubles back to one strut, crosses over and
                // comes down the other. The crossing at -3 disappears under the body painted
                // later.
                pen.Line(
                    Night,
                    0.7f,
                    new(-6, 1),
                    new(4, -0.5f),
                    new(2, -0.3f),
                    new(1, -3),
                    new(-3, -3),
                    new(-3.5f, 0.6f)
                );
                pen.Face(
                    paint,
                    new(3, -7.5f),
                    new(14, -9),
                    new(16, -13),
                    new(17, -12.6f),
                    new(16, -7.4f),
                    new(3, -3.6f)
                );
                pen.Round(paint, Pen.Arc(new(-1, -5.2f), 6.4f, 3.8f, 0, 360));
                pen.Oval(new(-4, -5.8f), 2.6f, 2, Sky);
                pen.Oval(new(0, -10.5f), 13, 3, White.Faded(0.25f));
                // The blade passes through the hub at (0, -10.5), its exact midpoint, and the
                // stroke then returns there to draw the shaft down to the body.
                pen.Line(Night, 0.7f, new(-12, -9.4f), new(12, -11.6f), new(0, -10.5f), new(0, -8.6f));
            }
        );

    /// <summary>A motor boat with its bow to the lower right.</summary>
    public void Boat(float x, float y, float length, SKColor hull)
    {
        var (beam, deck) = (length * 0.3f, length * 0.1f);
        // The wake starts 0.3 of the length behind the stern and ends at 0.95, under the bow. As
        // ground paint it lies beneath the hull whatever the order of calls.
        Ground(pen => pen.Rect(x - length * 0.3f, y - 0.5f, length * 1.25f, beam + 2.5f, White.Faded(0.18f), beam / 2));
        Add(
            new Volume(x, y, 0, length, beam, deck),
            pen =>
            {
                var (shoulder, bow) = (x + length * 0.68f, At(x + length, y + beam / 2, deck));
                // Only the side towards the viewer is drawn. Its foot stops at 0.92 of the length
                // while the bow reaches the full length at deck height, which makes the stem lean
                // forward.
                pen.Face(
                    hull,
                    At(x, y + beam),
                    At(shoulder, y + beam),
                    At(x + length * 0.92f, y + beam / 2),
                    bow,
                    At(shoulder, y + beam, deck),
                    At(x, y + beam, deck)
                );
                pen.Face(
                    Cream,
                    At(x, y, deck),
                    At(shoulder, y, deck),
                    bow,
                    At(shoulder, y + beam, deck),
                    At(x, y + beam, deck)
                );
            }
        );
        // One cabin is added for each started 26 of length: 22 gives one and 54 gives three, each
        // shorter than the one below. The length may not exceed 78, because a fourth cabin would
        // have a negative length.
        for (var level = 0; level < length / 26; level++)
        {
            Box(
                    x + length * (0.15f + level * 0.06f),
                    y + beam * 0.17f,
                    length * (0.48f - level * 0.2f),
                    beam * 0.66f,
                    4,
                    White,
                    deck + level * 4
                )
                .Walls((pen, width) => pen.Lit.Rect(0.8f, 1.1f, width - 1.6f, 1.6f, Lamplight, 0.5f));
        }
    }

    private static Side Flank(Side heading) => heading == Side.Left ? Side.Right : Side.Left;

    /// <summary>
    /// Only the axis of start and length depends on the heading. A left-heading car at (8, 5) has
    /// its cabin start at y 7.5 and keeps x at 8.
    /// </summary>
    private Block Along(
        Side heading,
        float x,
        float y,
        float start,
        float length,
        float height,
        SKColor paint,
        float z
    ) =>
        heading == Side.Right
            ? Box(x + start, y, length, VehicleWidth, height, paint, z)
            : Box(x, y + start, VehicleWidth, length, height, paint, z);

    private Block Chassis(float x, float y, float length, float height, SKColor paint, Side heading) =>
        Along(heading, x, y, 0, length, height, paint, Clearance)
            .Wall(
                Flank(heading),
                (pen, width) =>
                {
                    // Wall points count down from the top edge, so height - 0.2 sits just above
                    // the floor and a wheel of radius 1.7 hangs 1.5 below it.
                    foreach (var axle in new SKPoint[] { new(3.2f, height - 0.2f), new(width - 3.2f, height - 0.2f) })
                    {
                        pen.Disc(axle, 1.7f, Night);
                        pen.Disc(axle, 0.7f, Concrete);
                    }
                }
            )
            .Wall(
                heading,
                (pen, width) =>
                {
                    foreach (
                        var headlight in new SKPoint[] { new(1.3f, height - 1.7f), new(width - 1.3f, height - 1.7f) }
                    )
                    {
                        pen.Glow(headlight, 3, Lamplight, 0.8f);
                        pen.Lit.Disc(headlight, 0.75f, White);
                    }
                }
            );
}
