/*
 * Adds the solid parts of buildings: boxes, drums, domes and cones, and the huts, porticoes and
 * stands composed of them. Box registers a Block with the scene, casts its shadow and returns it,
 * so that callers can chain details such as windows or a gable. Round bodies go through AddRound
 * instead, and their callbacks draw straight in projected coordinates, with Rim supplying the
 * points of level circles. An angle of 90 degrees on such a circle faces the viewer, so 0 to 180
 * is the visible half.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    /// <summary>A level circle of radius 1 is this wide on each side of its centre once projected.</summary>
    private const float RoundWidth = 1.414f;

    public Block Box(float x, float y, float width, float depth, float height, SKColor colour, float z = 0)
    {
        var block = new Block(this, new Volume(x, y, z, width, depth, height), colour);
        Add(block.Volume, block.Draw);
        CastShadow(block.Volume);
        return block;
    }

    /// <summary>A wooden hut under a tin roof, as most facilities begin.</summary>
    public Block Shack(float x, float y, float width, float depth, SKColor walls, SKColor roof) =>
        Box(x, y, width, depth, 15, walls).Planks().Windows().Door(DarkWood).Gable(roof, 9);

    /// <summary>A cylinder, with a row of windows for each storey.</summary>
    public void Drum(float x, float y, float radius, float height, SKColor colour, float z = 0, int storeys = 0) =>
        AddRound(
            x,
            y,
            z,
            radius,
            height,
            pen =>
            {
                // The outline follows the front of the base from right to left and the front of
                // the top edge back again. It leaves the top open, which the Face at the end
                // covers.
                pen.Round(colour, [.. Rim(x, y, z, radius, 0, 180), .. Rim(x, y, z + height, radius, 180, 0)]);
                // There are at least 4 windows across the visible half, and more on wide drums:
                // radius 10 gives 5, each in a step of 36 degrees.
                var step = 180f / Math.Max(4, (int)(radius * 0.55f));
                for (var storey = 0; storey < storeys; storey++)
                {
                    // Windows fill 28% to 78% of their storey. With 3 storeys in a height of 30,
                    // those of the second reach from 12.8 to 17.8 above the base.
                    var (sill, lintel) = (
                        z + height * (storey + 0.28f) / storeys,
                        z + height * (storey + 0.78f) / storeys
                    );
                    // The limit is 179 because the summed steps can end up just below 180, which
                    // would add a window past the edge.
                    for (var angle = 0f; angle < 179; angle += step)
                    {
                        var (from, to) = (angle + step * 0.15f, angle + step * 0.85f);
                        pen.Flat(
                            Chance(0.72f) ? Lamplight : DarkGlass,
                            [.. Rim(x, y, sill, radius, from, to), .. Rim(x, y, lintel, radius, to, from)]
                        );
                    }
                }

                pen.Face(colour.Sunlit(0.2f), Rim(x, y, z + height, radius, 0, 360));
            }
        );

    public void Dome(float x, float y, float radius, SKColor colour, float z = 0, float rise = 1.2f) =>
        AddRound(
            x,
            y,
            z,
            radius,
            radius * rise,
            pen =>
            {
                var (centre, wide, high) = (At(x, y, z), radius * RoundWidth, radius * rise);
                pen.Round(colour, [.. Rim(x, y, z, radius, 0, 180), .. Pen.Arc(centre, wide, high, 180, 360)]);
                foreach (var foot in Pen.Arc(default, wide, wide / 2, 22, 158, 5))
                {
                    // The quarter circle serves as a pair of weights: X falls from 1 to 0 while Y
                    // rises from 0 to 1. Each rib so leaves its own foot on the base, and all of
                    // them meet at 92% of the height.
                    var rib = Pen.Arc(default, 1, 1, 0, 90, 10)
                        .Select(p => centre + new SKPoint(foot.X * p.X, foot.Y * p.X - high * 0.92f * p.Y));
                    pen.Line(Dusk.Faded(0.28f), 0.45f, [.. rib]);
                }
            }
        );

    /// <summary>A pointed roof or a tent, in one colour or in stripes.</summary>
    public void Cone(
        float x,
        float y,
        float radius,
        float height,
        SKColor colour,
        float z = 0,
        SKColor? stripes = null
    ) =>
        AddRound(
            x,
            y,
            z,
            radius,
            height,
            pen =>
            {
                var tip = At(x, y, z + height);
                // The base runs 15 degrees past each side, because the lines to the tip leave the
                // ellipse behind its widest points.
                pen.Round(colour, [.. Rim(x, y, z, radius, -15, 195), tip]);
                // Five stripes of 20 degrees start at 0, 40, 80, 120 and 160, and their shade
                // falls from 0.3 on the right to 0 on the left, matching the light on the body.
                // Without a stripe colour the loop never starts.
                for (var angle = 0; stripes is { } stripe && angle < 180; angle += 40)
                {
                    pen.Flat(
                        stripe.Shaded(0.3f * (1 - angle / 160f)),
                        [.. Rim(x, y, z, radius, angle, angle + 20), tip]
                    );
                }
            }
        );

    /// <summary>A row of columns along x that carries a roof with its gable to the front.</summary>
    public void Portico(float x, float y, float width, float depth, float height, SKColor stone, SKColor roof)
    {
        const float Plinth = 3;
        Box(x - 2, y, width + 4, depth + 5, Plinth / 2, stone);
        Box(x - 1, y, width + 2, depth + 2, Plinth / 2, stone, Plinth / 2);
        // The wall and the columns stand on the two steps and are shorter by the plinth, so both
        // end exactly at the height where the roof slab begins.
        Box(x + 2, y, width - 4, 0.5f, height - Plinth, stone.Shaded(0.3f), Plinth).Door(Gold, width: 9);
        // The number of gaps is always odd, so no column stands in the middle in front of the
        // wall. A width of 42 gives 5 gaps and 6 columns.
        var gaps = Math.Max(3, (int)(width / 14) * 2 - 1);
        for (var i = 0; i <= gaps; i++)
        {
            Drum(x + 2 + (width - 4) * i / gaps, y + depth - 2, 1.5f, height - Plinth, White, Plinth);
        }

        Box(x, y, width, depth, 3, stone, height).Gable(roof, width * 0.24f, Side.Left);
    }

    /// <summary>Stepped seats along x or y that look at the viewer's side, perhaps under a roof.</summary>
    public void Stand(float x, float y, float length, int rows, Side facing, SKColor seats, SKColor? roof = null)
    {
        const float Tread = 3.4f;
        const float Riser = 2.8f;
        // Turns distances from the back of the stand into y or x by its facing, so that the rows
        // and the roof are written only once.
        Block Slab(float back, float depth, float height, SKColor colour, float z = 0) =>
            facing == Side.Left
                ? Box(x, y + back, length, depth, height, colour, z)
                : Box(x + back, y, depth, length, height, colour, z);

        for (var row = 0; row < rows; row++)
        {
            // Row 0 is at the back and the tallest. Every row is a full block from the ground: 4
            // rows are 11.2, 8.4, 5.6 and 2.8 high.
            Slab(row * Tread, Tread, (rows - row) * Riser, seats).Spectators();
        }

        if (roof is { } canopy)
        {
            // The roof lies 9 above the top of the back row, carried by a wall behind the seats,
            // and is as deep as 70% of the rows.
            var height = rows * Riser + 9;
            Slab(-1, 1, height, Concrete);
            Slab(-1, rows * Tread * 0.7f, 1.4f, canopy, height);
        }
    }

    /// <summary>
    /// The ellipse is half as high as it is wide. It gets a step for every 8 degrees but at least
    /// 3, so a half circle has 22. Abs allows arcs that run backwards, which outlines need for
    /// their return path.
    /// </summary>
    private static SKPoint[] Rim(float x, float y, float z, float radius, float from, float to) =>
        Pen.Arc(
            At(x, y, z),
            radius * RoundWidth,
            radius * RoundWidth / 2,
            from,
            to,
            Math.Max(3, (int)Math.Abs(to - from) / 8)
        );

    private void AddRound(float x, float y, float z, float radius, float height, Action<Pen> draw)
    {
        var volume = Volume.Around(x, y, z, radius, height);
        Add(volume, draw, At(x, y, z + height).Y - radius / 2);
        CastShadow(volume, round: true);
    }
}
