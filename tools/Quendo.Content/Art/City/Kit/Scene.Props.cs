using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    public void Tree(float x, float y, float size = 1, SKColor? leaves = null) =>
        Prop(
            x,
            y,
            0,
            4 * size,
            18 * size,
            size,
            pen =>
            {
                var colour = leaves ?? Leaf.Mix(Gold, Between(0, 0.18f));
                pen.Rect(-0.9f, -7, 1.8f, 7.4f, DarkWood, 0.8f);
                (SKPoint Centre, float Radius)[] crown =
                [
                    (new(-3.2f, -9.5f), 4.2f),
                    (new(3.2f, -9.5f), 4.2f),
                    (new(0, -14), 5),
                ];
                Array.ForEach(crown, puff => pen.Disc(puff.Centre, puff.Radius + 0.45f, colour.Shaded(0.6f)));
                Array.ForEach(crown, puff => pen.Disc(puff.Centre, puff.Radius, colour.Shaded(0.26f)));
                Array.ForEach(
                    crown,
                    puff => pen.Disc(puff.Centre - new SKPoint(0.8f, 0.9f), puff.Radius - 1.2f, colour)
                );
                pen.Oval(new(-1.8f, -16), 2, 1.5f, colour.Sunlit(0.3f));
            }
        );

    public void Cypress(float x, float y, float size = 1) =>
        Prop(
            x,
            y,
            0,
            2.2f * size,
            18 * size,
            size,
            pen =>
                pen.Round(
                    Leaf.Shaded(0.15f),
                    [.. Pen.Arc(new(0, -4.5f), 3.3f, 4.8f, -10, 190), new(-2.2f, -12), new(0, -19), new(2.2f, -12)]
                )
        );

    public void Palm(float x, float y, float size = 1) =>
        Prop(
            x,
            y,
            0,
            1.5f,
            22 * size,
            size,
            pen =>
            {
                var top = new SKPoint(2, -20);
                pen.Line(DarkWood, 2, new(0, 0), new(0.3f, -10), top);
                pen.Line(Wood, 1.1f, new(-0.2f, 0), new(0.1f, -10), top);
                foreach (
                    var reach in new SKPoint[]
                    {
                        new(-6, -5),
                        new(6, -5),
                        new(-9.5f, 1),
                        new(9.5f, 1),
                        new(-6, 6),
                        new(6, 6),
                    }
                )
                {
                    var bend = top + new SKPoint(reach.X * 0.55f, reach.Y * 0.4f);
                    pen.Face(
                        Green.Shaded(reach.X > 0 ? 0.2f : 0),
                        top,
                        bend - new SKPoint(0, 2.6f),
                        top + reach,
                        bend + new SKPoint(0, 0.8f)
                    );
                }
            }
        );

    public void Bush(float x, float y, SKColor? blossom = null) =>
        Prop(
            x,
            y,
            0,
            2.2f,
            4,
            1,
            pen =>
            {
                pen.Ball(new(1.6f, -1.6f), 2.2f, Leaf);
                pen.Ball(new(-0.9f, -2), 2.8f, Leaf.Sunlit(0.08f));
                for (var i = 0; blossom is { } petals && i < 6; i++)
                {
                    pen.Disc(new(Between(-2.6f, 2.8f), Between(-3.8f, -0.6f)), 0.65f, petals);
                }
            }
        );

    public void Lamp(float x, float y)
    {
        LightPool(x, y, 13, Lamplight);
        Prop(
            x,
            y,
            0,
            0.5f,
            15,
            1,
            pen =>
            {
                pen.Line(Night, 0.9f, new(0, 0), new(0, -14));
                pen.Glow(new(0, -15), 7, Lamplight, 0.8f);
                pen.Disc(new(0, -15), 1.6f, Lamplight.Sunlit(0.7f));
                pen.Oval(new(0, -16.5f), 1.9f, 0.7f, Night);
            }
        );
    }

    public void Floodlight(float x, float y, float height) =>
        Prop(
            x,
            y,
            0,
            1,
            height + 10,
            1,
            pen =>
            {
                pen.Face(Tin, new(-1.1f, 0), new(1.1f, 0), new(0.6f, -height), new(-0.6f, -height));
                pen.Rect(-5.5f, -height - 6.5f, 11, 7, Charcoal, 1);
                pen.Glow(new(0, -height - 3), 13, White, 0.75f);
                for (var i = 0; i < 6; i++)
                {
                    pen.Disc(new(-3.2f + i % 3 * 3.2f, -height - 4.6f + i / 3 * 3.1f), 1.25f, SKColors.White);
                }
            }
        );

    /// <summary>A ray of light into the sky, leaning sideways by the given amount.</summary>
    public void Searchlight(float x, float y, float lean, SKColor light, float z = 0) =>
        Prop(
            x,
            y,
            z,
            1.5f,
            46,
            1,
            pen =>
            {
                var end = new SKPoint(lean, -50);
                pen.Beam(
                    light.Faded(0.7f),
                    default,
                    end,
                    new(-1.2f, -2),
                    new(1.2f, -2),
                    end + new SKPoint(8, 0),
                    end - new SKPoint(8, 0)
                );
                pen.Ball(new(0, -1.5f), 2.2f, Charcoal);
                pen.Glow(new(0, -3), 5, White, 1);
            }
        );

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
                pen.Rect(-1.6f, -5.7f, 3.2f, 3.7f, shirt.Shaded(0.6f), 1.2f);
                pen.Rect(-1.3f, -5.4f, 2.6f, 3.1f, shirt, 1);
                pen.Disc(new(0, -6.8f), 1.25f, DarkWood.Shaded(0.4f));
                pen.Disc(new(0, -6.4f), 1.05f, Skin.Mix(DarkWood, Between(0, 0.7f)));
            }
        );

    /// <summary>Scatters people over an area, dressed in the given colours or in any.</summary>
    public void People(float x, float y, float width, float depth, int count, params SKColor[] shirts)
    {
        var wardrobe = shirts.Length > 0 ? shirts : Motley;
        for (var i = 0; i < count; i++)
        {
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
                figure = figure.Move(0, -figure.Bounds.Bottom);
                pen.Glow(new(0, figure.Bounds.MidY), size * 0.65f, colour, 0.45f);
                pen.On(
                    SKMatrix.CreateSkew(0, 0.25f),
                    face =>
                    {
                        for (var depth = size * 0.08f; depth >= 0; depth -= 0.3f)
                        {
                            face.Figure(figure.Move(depth, -depth * 0.7f), colour.Shaded(0.68f), margin: 0.7f);
                        }

                        face.Figure(figure, colour.Sunlit(0.55f));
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
                var centre = new SKPoint(0, -radius);
                pen.Disc(centre, radius + 0.4f, leather.Shaded(0.9f));
                pen.Icon(MaterialIconKind.Soccer, centre, radius * 2.35f, leather);
                pen.Glow(centre + new SKPoint(radius * 0.3f, radius * 0.3f), radius * 0.7f, Dusk, 0.3f);
                pen.Glow(centre - new SKPoint(radius * 0.35f, radius * 0.4f), radius * 0.55f, SKColors.White, 0.7f);
            }
        );

    /// <summary>A lit picture on two legs, facing left.</summary>
    public void Billboard(
        MaterialIconKind icon,
        float x,
        float y,
        float width,
        SKColor light,
        float z = 0,
        float legs = 8
    )
    {
        var height = width * 0.62f;
        Box(x + width * 0.15f, y, 1.2f, 1.2f, legs, Charcoal, z);
        Box(x + width * 0.8f, y, 1.2f, 1.2f, legs, Charcoal, z);
        Box(x, y, width, 1.5f, height + 2, Charcoal, z + legs).Screen(icon, light, height);
    }

    public void Fountain(float x, float y, float radius)
    {
        Drum(x, y, radius, 2.2f, White);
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
                    pen.Line(
                        White.Faded(0.85f),
                        0.7f,
                        Pen.Arc(new(reach, 0), reach, 15 - Math.Abs(reach) * 2, 180, 360)
                    );
                }
            }
        );
    }

    /// <summary>A steel lattice that narrows upwards, with a warning light at its tip.</summary>
    public void Mast(float x, float y, float height, SKColor steel, float z = 0, float foot = 4, float tip = 0.3f) =>
        Prop(
            x,
            y,
            z,
            foot / 2,
            height,
            1,
            pen =>
            {
                Lattice(pen, steel, new(-foot, 0), new(foot, 0), new(-tip, -height), new(tip, -height));
                pen.Glow(new(0, -height), 5, Red, 0.9f);
                pen.Disc(new(0, -height), 1, Red.Sunlit(0.4f));
            }
        );

    /// <summary>A tower crane whose jib reaches to the left of the picture, or to the right for a negative reach.</summary>
    public void Crane(float x, float y, float height, float reach, SKColor steel)
    {
        Box(x - 4, y - 4, 8, 8, 3, Concrete);
        Prop(
            x,
            y,
            3,
            2,
            height + 14,
            1,
            pen =>
            {
                SKPoint Jib(float along, float below = 0) =>
                    new(-reach * along, -height - Math.Abs(reach) * along * 0.2f + below);
                var apex = new SKPoint(0, -height - 14);
                Lattice(pen, steel, new(-2.4f, 0), new(2.4f, 0), new(-2.4f, -height), new(2.4f, -height));
                pen.Line(Night, 0.45f, Jib(0.75f, -2), apex, Jib(-0.3f, -2));
                pen.Face(steel, new(-2, -height), apex, new(2, -height));
                Lattice(pen, steel, Jib(-0.35f, -2), Jib(-0.35f, 2), Jib(1, -2), Jib(1, 1));
                pen.Face(Concrete, Jib(-0.38f, -1), Jib(-0.2f, -1), Jib(-0.2f, 7), Jib(-0.38f, 7));
                pen.Face(
                    White,
                    new(-4.5f, 2 - height),
                    new(3.5f, 2 - height),
                    new(3.5f, 9 - height),
                    new(-4.5f, 9 - height)
                );
                pen.Rect(-3.6f, 3 - height, 4.6f, 3.6f, Sky);
                pen.Line(Night, 0.5f, Jib(0.72f), Jib(0.72f, 17));
                pen.Line(Night, 0.45f, Jib(0.6f, 22), Jib(0.72f, 17), Jib(0.84f, 22));
                pen.Face(Red, Jib(0.54f, 22), Jib(0.9f, 22), Jib(0.9f, 25), Jib(0.54f, 25));
                pen.Glow(apex, 4, Red, 1);
            }
        );
    }

    public void Dish(float x, float y, float z, float size = 1) =>
        Prop(
            x,
            y,
            z,
            2,
            10 * size,
            size,
            pen =>
            {
                pen.Face(Tin, new(-2, 0), new(2, 0), new(0, -6));
                pen.On(
                    SKMatrix.CreateRotationDegrees(-35, 0, -7),
                    bowl =>
                    {
                        bowl.Round(Concrete, Pen.Arc(new(0, -7), 6, 4, 0, 180));
                        bowl.Face(White, Pen.Arc(new(0, -7), 6, 2.4f, 0, 360));
                        bowl.Line(Charcoal, 0.5f, new(0, -7), new(0, -12));
                        bowl.Disc(new(0, -12), 0.8f, Red);
                    }
                );
            }
        );

    public void Parasol(float x, float y, SKColor cloth)
    {
        Drum(x, y, 0.3f, 8, White);
        Cone(x, y, 5, 4.5f, cloth, 8, White);
    }

    public void TrafficCones(float x, float y, int count)
    {
        for (var i = 0; i < count; i++)
        {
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

    /// <summary>A wire fence between two points that share their x or their y.</summary>
    public void Fence(float x, float y, float x2, float y2, SKColor colour, float height = 6) =>
        Add(
            new Volume(x, y, 0, x2 - x + 0.1f, y2 - y + 0.1f, height),
            pen =>
            {
                var (from, to, up) = (At(x, y), At(x2, y2), new SKPoint(0, -height));
                pen.Flat(colour.Faded(0.16f), from, to, to + up, from + up);
                pen.Line(colour, 0.55f, from + up, to + up);
                pen.Line(colour.Faded(0.7f), 0.4f, Pen.Between(from, from + up, 0.5f), Pen.Between(to, to + up, 0.5f));
                var spans = MathF.Ceiling((x2 - x + y2 - y) / 6);
                for (var i = 0; i <= spans; i++)
                {
                    var foot = Pen.Between(from, to, i / spans);
                    pen.Line(colour.Shaded(0.15f), 0.75f, foot, foot + up);
                }
            }
        );

    /// <summary>A string of pennants between two poles that share their x or their y.</summary>
    public void Bunting(float x, float y, float x2, float y2) =>
        Add(
            new Volume(x, y, 0, x2 - x + 0.1f, y2 - y + 0.1f, 15),
            pen =>
            {
                var count = (int)((x2 - x + y2 - y) / 4);
                var cord = Enumerable
                    .Range(0, count + 1)
                    .Select(i =>
                        Pen.Between(At(x, y, 15), At(x2, y2, 15), (float)i / count)
                        + new SKPoint(0, 4 * MathF.Sin(MathF.PI * i / count))
                    )
                    .ToArray();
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

    /// <summary>A goal on the line at x, with its net reaching back by a signed distance.</summary>
    public void Goal(float x, float midY, float span, float net) =>
        Add(
            new Volume(Math.Min(x, x + net), midY - span / 2, 0, Math.Abs(net), span, span / 2),
            pen =>
            {
                var (y, y2, height) = (midY - span / 2, midY + span / 2, span * 0.45f);
                pen.Flat(White.Faded(0.4f), At(x, y, height), At(x + net, y), At(x + net, y2), At(x, y2, height));
                pen.Line(White, 0.4f, At(x, y, height), At(x + net, y), At(x + net, y2), At(x, y2, height));
                pen.Line(SKColors.White, 0.9f, At(x, y), At(x, y, height), At(x, y2, height), At(x, y2));
            }
        );

    private static void Lattice(Pen pen, SKColor steel, SKPoint startA, SKPoint startB, SKPoint endA, SKPoint endB)
    {
        var count = (int)(SKPoint.Distance(startA, endA) / 4);
        var braces = Enumerable
            .Range(0, count + 1)
            .Select(i =>
                i % 2 == 0 ? Pen.Between(startA, endA, (float)i / count) : Pen.Between(startB, endB, (float)i / count)
            )
            .ToArray();
        pen.Line(steel.Shaded(0.25f), 0.7f, braces);
        pen.Line(steel.Shaded(0.6f), 1.6f, startA, endA, endB, startB);
        pen.Line(steel, 1, startA, endA, endB, startB);
    }

    // A prop is drawn flat, facing the viewer, with its foot at the origin.
    private void Prop(float x, float y, float z, float radius, float height, float scale, Action<Pen> draw)
    {
        var (volume, foot) = (Volume.Around(x, y, z, radius, height), At(x, y, z));
        Add(
            volume,
            pen => pen.On(SKMatrix.CreateScaleTranslation(scale, scale, foot.X, foot.Y), draw),
            foot.Y - height - 3
        );
        if (z == 0)
        {
            CastShadow(volume with { Height = height * 0.6f }, round: true);
        }
    }
}
