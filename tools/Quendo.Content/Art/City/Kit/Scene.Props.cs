/*
 * Adds the smaller things that fill a scene, such as flags, people, sculptures, fountains and
 * crates. Many are drawn by a callback given to Prop, which places the flat drawing at the
 * projected foot, registers its volume and casts a shadow if it stands on the ground. Others are
 * put together from Box, Drum and Cone, stacked by passing the height of the lower part as z of
 * the upper one. Bunting spans two places, so it calls Add itself and draws in projected
 * coordinates.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    public void Flag(float x, float y, SKColor cloth, float z = 0, float height = 20) =>
        Prop(
            x,
            y,
            z,
            0.4f,
            height,
            1,
            pen =>
            {
                pen.Line(White, 0.7f, new(0, 0), new(0, -height));
                pen.Face(
                    cloth,
                    new(0.3f, -height),
                    new(4, 0.9f - height),
                    new(8.5f, 0.2f - height),
                    new(8.5f, 5 - height),
                    new(4, 5.7f - height),
                    new(0.3f, 4.8f - height)
                );
                pen.Disc(new(0, -height - 0.5f), 0.8f, Gold);
            }
        );

    public void Person(float x, float y, SKColor shirt, float z = 0) =>
        Prop(
            x,
            y,
            z,
            0.9f,
            7,
            1,
            pen =>
            {
                pen.Line(Night, 0.9f, new(-0.8f, 0), new(0, -3.4f), new(0.8f, 0));
                // The darker shirt is 0.3 larger on every side and serves as the outline of the
                // one drawn over it.
                pen.Rect(-1.6f, -5.7f, 3.2f, 3.7f, shirt.Shaded(0.6f), 1.2f);
                pen.Rect(-1.3f, -5.4f, 2.6f, 3.1f, shirt, 1);
                pen.Disc(new(0, -6.8f), 1.25f, DarkWood.Shaded(0.4f));
                pen.Disc(new(0, -6.4f), 1.05f, Skin.Mix(DarkWood, Between(0, 0.7f)));
            }
        );

    /// <summary>Scatters people over an area, dressed in the given colours or in any.</summary>
    public void People(float x, float y, float width, float depth, int count, params SKColor[] shirts)
    {
        // Without any colours the whole Motley palette is used, which also keeps the modulo below
        // from dividing by zero.
        var wardrobe = shirts.Length > 0 ? shirts : Motley;
        for (var i = 0; i < count; i++)
        {
            // Each person gets an own strip of the width and stands between 10% and 90% of it, so
            // the crowd spreads out evenly. With 4 people over 20 units, the second stands 5.5 to
            // 9.5 from the start.
            Person(x + width * (i + Between(0.1f, 0.9f)) / count, y + Between(0, depth), wardrobe[i % wardrobe.Length]);
        }
    }

    /// <summary>A pictogram cut out in three dimensions: a sculpture or a sign on a roof.</summary>
    public void Emblem(MaterialIconKind icon, float x, float y, float z, float size, SKColor colour) =>
        Prop(
            x,
            y,
            z,
            1,
            size,
            1,
            pen =>
            {
                var figure = Shape.Pictogram(icon, 0, 0, size * 0.9f);
                // Moves the lowest point of the pictogram to y 0, so that it stands on its foot
                // instead of being centred there.
                figure = figure.Move(0, -figure.Bounds.Bottom);
                pen.Glow(new(0, figure.Bounds.MidY), size * 0.65f, colour, 0.45f);
                // The skew lowers points by a quarter of their x, which turns the sign away from
                // the viewer. The glow is drawn outside it and stays round.
                pen.On(
                    SKMatrix.CreateSkew(0, 0.25f),
                    face =>
                    {
                        // The copies run from back to front, each covering most of the one behind,
                        // and together look like a thick edge. Size 10 gives depths of 0.8, 0.5
                        // and 0.2.
                        for (var depth = size * 0.08f; depth >= 0; depth -= 0.3f)
                        {
                            face.Figure(figure.Move(depth, -depth * 0.7f), colour.Shaded(0.68f), margin: 0.7f);
                        }

                        face.Figure(figure, colour.Sunlit(0.55f));
                        // The offset to the lower right leaves a thin line of the lighter copy
                        // along the upper left edges.
                        face.Figure(figure.Move(0.25f, 0.3f), colour);
                    }
                );
            }
        );

    public void Statue(MaterialIconKind icon, float x, float y, float size, SKColor metal)
    {
        var half = size * 0.22f;
        Box(x - half - 1.2f, y - half - 1.2f, half * 2 + 2.4f, half * 2 + 2.4f, 1.5f, Concrete);
        Box(x - half, y - half, half * 2, half * 2, size * 0.25f, White, 1.5f);
        // The emblem starts where the pedestal ends: for size 20, the base takes 1.5 and the
        // pedestal 5, so z is 6.5.
        Emblem(icon, x, y, 1.5f + size * 0.25f, size, metal);
    }

    public void Football(float x, float y, float z, float radius, SKColor leather) =>
        Prop(
            x,
            y,
            z,
            radius * 0.6f,
            radius * 2,
            1,
            pen =>
            {
                // The centre lies one radius above the foot, so the ball rests on z.
                var centre = new SKPoint(0, -radius);
                pen.Disc(centre, radius + 0.4f, leather.Shaded(0.9f));
                pen.Icon(MaterialIconKind.Soccer, centre, radius * 2.35f, leather);
                pen.Glow(centre + new SKPoint(radius * 0.3f, radius * 0.3f), radius * 0.7f, Dusk, 0.3f);
                pen.Glow(centre - new SKPoint(radius * 0.35f, radius * 0.4f), radius * 0.55f, SKColors.White, 0.7f);
            }
        );

    public void Fountain(float x, float y, float radius)
    {
        Drum(x, y, radius, 2.2f, White);
        // The water is drawn for a basin of radius 8, hence the scale of radius / 8. It starts at
        // 2.2, the height of the drum, and so casts no shadow of its own.
        Prop(
            x,
            y,
            2.2f,
            1,
            radius * 1.5f,
            radius / 8,
            pen =>
            {
                pen.Oval(default, 9.6f, 4.7f, Pool);
                pen.Glow(new(0, -5), 12, Pool.Sunlit(0.6f));
                foreach (var reach in new[] { -3.4f, -1.8f, 1.8f, 3.4f })
                {
                    // A negative reach also makes the arc's horizontal radius negative, which
                    // mirrors it. Both sides thus start in the middle and land at twice their
                    // reach, and the nearer jets rise higher: 11.4 against 8.2.
                    pen.Line(
                        White.Faded(0.85f),
                        0.7f,
                        Pen.Arc(new(reach, 0), reach, 15 - Math.Abs(reach) * 2, 180, 360)
                    );
                }
            }
        );
    }

    public void Parasol(float x, float y, SKColor cloth)
    {
        Drum(x, y, 0.3f, 8, White);
        Cone(x, y, 5, 4.5f, cloth, 8, White);
    }

    public void TrafficCones(float x, float y, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The remainder is taken first, so y alternates between 0 and 3 and the cones stand in
            // a zigzag.
            Cone(x + i * 6, y + i % 2 * 3, 1.1f, 3.8f, Orange);
        }
    }

    /// <summary>Crates and oil drums.</summary>
    public void Clutter(float x, float y)
    {
        Box(x, y, 6, 6, 5.5f, Wood).Planks();
        Box(x + 0.8f, y + 0.8f, 4.4f, 4.4f, 4, Sand, 5.5f).Planks();
        Drum(x + 9, y + 3, 2.1f, 5.5f, OneOf(Rust, Blue, Teal));
        Drum(x + 3, y + 9, 2.1f, 5.5f, OneOf(Red, Tin));
    }

    /// <summary>A string of pennants between two poles that share their x or their y.</summary>
    public void Bunting(float x, float y, float x2, float y2) =>
        Add(
            new Volume(x, y, 0, x2 - x + 0.1f, y2 - y + 0.1f, 15),
            pen =>
            {
                // One of the two differences is zero, so the sum is the distance between the
                // poles, with a pennant for every 4 units: 30 gives 7. The second pole must lie at
                // least 4 further along its axis, since the count is a divisor below.
                var count = (int)((x2 - x + y2 - y) / 4);
                // The sine is zero at both poles and 1 halfway, so the cord hangs 4 lower in the
                // middle.
                var cord = Enumerable
                    .Range(0, count + 1)
                    .Select(i =>
                        Pen.Between(At(x, y, 15), At(x2, y2, 15), (float)i / count)
                        + new SKPoint(0, 4 * MathF.Sin(MathF.PI * i / count))
                    )
                    .ToArray();
                // The cord ends straight above the two feet, so the first and last stretch of this
                // one line are the poles.
                pen.Line(White, 0.5f, [At(x, y), .. cord, At(x2, y2)]);
                for (var i = 0; i < count; i++)
                {
                    pen.Flat(
                        Motley[i % Motley.Length],
                        cord[i],
                        cord[i + 1],
                        Pen.Between(cord[i], cord[i + 1], 0.5f) + new SKPoint(0, 3.8f)
                    );
                }
            }
        );

    // A prop is drawn flat, facing the viewer, with its foot at the origin.
    private void Prop(float x, float y, float z, float radius, float height, float scale, Action<Pen> draw)
    {
        // Radius and height are taken as they come and not multiplied by the scale, so a caller
        // that scales its drawing has to size them to match.
        var (volume, foot) = (Volume.Around(x, y, z, radius, height), At(x, y, z));
        Add(
            volume,
            pen => pen.On(SKMatrix.CreateScaleTranslation(scale, scale, foot.X, foot.Y), draw),
            foot.Y - height - 3
        );
        // Only a prop on the ground casts a shadow, shortened to 60% of its height; one on a roof
        // or a pedestal casts none here.
        if (z == 0)
        {
            CastShadow(volume with { Height = height * 0.6f }, round: true);
        }
    }
}
