/*
 * Registers one small picture per row of a table, named deco_ plus the row's name. Simple rows
 * build their scene in a lambda, while the roadworks, the lighthouse and the ferris wheel have
 * methods of their own. Building only fills the scene it is given; the painting follows when that
 * scene is drawn.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The things that come and go on the map as the city grows.</summary>
internal sealed class DecorationPictures : IContentSource
{
    /// <summary>
    /// Positions and lengths in a row are chosen to suit its Side: the limousine starts at 2 and
    /// ends at 28 of 34. Check one when changing the other.
    /// </summary>
    private static readonly (string Name, float Side, Action<Scene> Build)[] Decorations =
    [
        ("tree", 14, s => s.Tree(4, 7, 0.95f)),
        ("blossom", 14, s => s.Tree(4, 7, 0.95f, Pink.Sunlit(0.3f))),
        ("palm", 16, s => s.Palm(4, 8)),
        ("rubbish", 18, s => s.Clutter(1, 3)),
        ("roadworks", 24, Roadworks),
        ("taxi", 24, s => s.Car(2, 10, Gold)),
        ("patrol_car", 24, s => s.Car(8, 5, Navy, Side.Left, siren: true)),
        ("sports_car", 24, s => s.Car(8, 5, Red, Side.Left, 17)),
        ("limousine", 34, s => s.Car(2, 14, White, length: 26)),
        ("team_bus", 38, s => s.Bus(2, 15, Red)),
        ("tram", 38, s => s.Bus(14, 5, Teal, Side.Left)),
        ("fans", 30, s => s.People(2, 13, 24, 4, 7, Red, White)),
        ("billboard_ball", 32, s => s.Billboard(Icon.Soccer, 1, 16, 20, Green)),
        ("billboard_drink", 32, s => s.Billboard(Icon.GlassCocktail, 1, 16, 20, Pink)),
        ("fountain", 34, s => s.Fountain(14, 16, 11)),
        ("launch", 34, s => s.Boat(8, 13, 22, Orange)),
        ("yacht", 76, s => s.Boat(16, 30, 54, White)),
        ("ferris_wheel", 56, FerrisWheel),
        ("lighthouse", 40, Lighthouse),
    ];

    public void Register(Registry registry)
    {
        foreach (var (name, side, build) in Decorations)
        {
            registry.AddScene($"deco_{name}", side, build);
        }
    }

    private static void Roadworks(Scene s)
    {
        s.Soil(3, 8, 18, 8, Dirt.Shaded(0.3f));
        s.Cone(8, 12, 3.5f, 5, Sand);
        s.Person(16, 11, Orange);
        s.TrafficCones(4, 14, 3);
    }

    private static void Lighthouse(Scene s)
    {
        s.Ground(pen => pen.Disc(new(20, 20), 18, Pool.Faded(0.25f)));
        s.Drum(19, 19, 12, 4, Slate);
        for (var ring = 0; ring < 4; ring++)
        {
            // Each ring starts where the last one ends: from 4, 13, 22 and 31 up to 40, where the
            // lamp begins. A change to the ring height or count has to move the lamp and the roof
            // as well.
            s.Drum(19, 19, 6.5f - ring * 0.5f, 9, ring % 2 == 0 ? White : Red, 4 + ring * 9);
        }

        s.Drum(19, 19, 3.6f, 7, Lamplight, 40);
        s.Cone(19, 19, 5, 7, Red, 47);
        // The glow is centred at 43, within the lamp's 40 to 47, but its volume is placed at 55,
        // above the roof's tip at 54, so that it sorts in front of the tower.
        s.Add(Volume.Around(19, 19, 55, 1, 5), pen => pen.Glow(Iso.At(19, 19, 43), 19, Lamplight, 0.8f));
    }

    private static void FerrisWheel(Scene s) =>
        s.Add(
            new Volume(0, 28, 0, 56, 1, 72),
            pen =>
                pen.On(
                    Iso.Upright(Side.Left, Iso.At(28, 28)),
                    wheel =>
                    {
                        // The hub is 40 up and the rim reaches 30 further, to 70, just inside the
                        // volume's 72. The lowest cabin hangs from 10 and ends 3.5 above the
                        // ground.
                        var hub = new SKPoint(0, -40);
                        var rim = Pen.Arc(hub, 28, 30, 0, 360, 12);
                        wheel.Glow(hub, 36, Pink, 0.4f);
                        wheel.Line(White, 1.3f, Pen.Arc(hub, 28, 30, 0, 360));
                        wheel.Line(Pink, 0.9f, Pen.Arc(hub, 18, 19, 0, 360));
                        // A full turn ends where it begins, so the first point is skipped to avoid
                        // two cabins in one place.
                        foreach (var (i, joint) in rim[1..].Index())
                        {
                            wheel.Line(White, 0.6f, hub, joint);
                            wheel.Rect(joint.X - 3, joint.Y, 6, 6.5f, Motley[i % Motley.Length], 2);
                            wheel.Rect(joint.X - 2, joint.Y + 1.4f, 4, 2.2f, Lamplight);
                        }

                        // The legs and the hub come last because they stand in front of the spokes
                        // and cabins.
                        wheel.Line(Slate, 2.4f, new(-14, 0), hub, new(14, 0));
                        wheel.Ball(hub, 3.4f, Gold);
                    }
                )
        );
}
