/*
 * Fills one block of the town with buildings and greenery according to its zone. Build picks the
 * method, and a zone without one adds nothing. Layouts are written for a block of about 100 by 100
 * units, with larger x and y nearer the viewer. Sizes, colours and extras come from the scene's
 * seeded random numbers, so adding, removing or reordering a draw changes what comes after it in
 * that block.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The blocks of the town around the facilities. Those that can stand in front of a plot stay low.</summary>
internal static class Neighbourhoods
{
    private static readonly SKColor[] Plaster = [Cream, Sand, Brick, Sky.Sunlit(0.3f), Pink.Sunlit(0.45f), Concrete];
    private static readonly SKColor[] Roofs = [Terracotta.Shaded(0.15f), Slate, Wine, Teal.Shaded(0.3f), Rust];

    public static void Build(Scene s, Zone zone)
    {
        Action<Scene>? build = zone switch
        {
            Zone.Houses => Houses,
            Zone.Park => Park,
            Zone.Downtown => Downtown,
            Zone.Docks => Docks,
            Zone.Fairground => Fairground,
            _ => null,
        };
        build?.Invoke(s);
    }

    private static void Houses(Scene s)
    {
        s.Lot(Grass.Shaded(0.15f));
        foreach (var (x, y) in new[] { (12, 12), (58, 10), (10, 56), (56, 56) })
        {
            var (width, depth) = (s.Between(24, 30), s.Between(21, 25));
            // The path is centred on the front wall. In the front row it ends at 95 at the latest
            // (56 + 25 + 14), short of the fence at 97.
            s.Patch(x + width / 2 - 3, y + depth, 6, 14, Paving);
            // The rearmost house, at (12, 12), fails the position test and is always 14 high; the
            // others have a 40 percent chance of 23.
            var house = s.Box(x, y, width, depth, x + y > 50 && s.Chance(0.4f) ? 23 : 14, s.OneOf(Plaster).Shaded(0.1f))
                .Windows()
                .Door(DarkWood);
            _ = s.Chance(0.3f)
                ? house.Hip(s.OneOf(Roofs), 9)
                : house.Gable(s.OneOf(Roofs), 9, s.OneOf(Side.Left, Side.Right));
            s.Tree(x + 36, y + s.Between(8, 34), s.Between(0.9f, 1.25f));
            s.Bush(x + 2, y + 32, s.OneOf(Pink, Gold, White));
        }

        s.Fence(4, 97, 97, 97, White, 3.5f);
    }

    private static void Park(Scene s)
    {
        s.Lot(Grass.Shaded(0.08f));
        s.Ground(pen =>
        {
            pen.Rect(46, 1, 8, 98, Paving.Shaded(0.1f));
            pen.Rect(1, 46, 98, 8, Paving.Shaded(0.1f));
            pen.Disc(new(50, 50), 27, Paving.Shaded(0.1f));
            pen.Disc(new(50, 50), 20, Sea.Shaded(0.2f));
            // The lighter water is shifted by 1 towards the viewer but still fits inside the
            // darker disc, so the rim looks deeper at the back.
            pen.Disc(new(51, 51), 18.5f, Sea.Mix(Pool, 0.4f));
        });
        for (var i = 0; i < 12; i++)
        {
            // Three spots in one corner are mirrored into the other three. For i = 4 the spot is
            // (11, 33), x flips to 89 and y stays 33; for i = 10 y flips too, to 67.
            var (x, y) = (i % 3) switch
            {
                0 => (11, 11),
                1 => (11, 33),
                _ => (33, 11),
            };
            var leaves = s.Chance(0.2f) ? s.OneOf(Orange, Pink.Sunlit(0.3f)) : (SKColor?)null;
            s.Tree(i / 3 % 2 == 0 ? x : 100 - x, i / 6 == 0 ? y : 100 - y, s.Between(1, 1.4f), leaves);
        }

        s.People(47, 76, 6, 18, 2);
        s.People(76, 47, 18, 6, 2);
        s.Lamp(70, 70);
    }

    private static void Downtown(Scene s)
    {
        s.Lot(Yard);
        foreach (var (x, y) in new[] { (8, 8), (56, 8), (8, 56), (56, 56) })
        {
            // Heights go in steps of 11 plus 2: a draw of 3.7 is cut to 3 and gives 35. Only the
            // front tower, at (56, 56), draws from 2 to 4 instead of 2 to 7, so it hides less.
            var height = 11 * (int)s.Between(2, x + y > 100 ? 4 : 7) + 2;
            var tower = s.Box(x, y, s.Between(30, 38), s.Between(30, 38), height, s.OneOf(Plaster).Shaded(0.42f));
            _ = s.Chance(0.4f) ? tower.Glass(Navy) : tower.Windows();
            tower.Door(Night).Roof(Slate.Shaded(0.15f)).Vents();
            if (s.Chance(0.3f))
            {
                tower.Neon(s.OneOf(Pink, Pool, Gold));
            }
            else if (s.Chance(0.5f))
            {
                // The tank stays within 26 units of the tower's corner, so it fits even the
                // narrowest roof of 30. Its lid starts at the drum's top, 8 higher.
                s.Drum(x + 20, y + 21, 4, 8, Wood.Shaded(0.2f), height);
                s.Cone(x + 20, y + 21, 4.6f, 5, Charcoal, height + 8);
            }
        }
    }

    private static void Docks(Scene s)
    {
        s.Lot(Yard);
        s.Box(10, 12, 34, 50, 15, s.OneOf(Tin, Brick).Shaded(0.15f))
            .Ribs()
            .Shutter(Concrete)
            .Barrel(s.OneOf(Roofs), 8, Side.Left);
        for (var i = 0; i < 5; i++)
        {
            // The limit is drawn again at each test. The first container is therefore certain, a
            // second appears half the time and a third cannot.
            for (var level = 0; level < s.OneOf(1, 2); level++)
            {
                s.Box(58, 10 + i * 13, 26, 10, 9, s.OneOf(Red, Blue, Orange, Teal, Gold).Shaded(0.15f), level * 9)
                    .Ribs();
            }
        }

        s.Clutter(16, 76);
        s.Van(40, 82, White, Icon.Anchor, Navy);
        // The negative reach turns the jib to the right of the picture.
        s.Crane(92, 88, 42, -36, Red);
    }

    private static void Fairground(Scene s)
    {
        s.Lot(Grass.Shaded(0.08f));
        s.Soil(14, 14, 76, 76, Sand.Shaded(0.15f));
        s.Drum(72, 30, 13, 9, White, storeys: 1);
        // The roof starts at the drum's height of 9 and overhangs its radius by 2.
        s.Cone(72, 30, 15, 16, Purple, 9, White);
        s.Parasol(28, 80, Red);
        s.Parasol(48, 84, Gold);
        s.People(50, 54, 34, 26, 6);
        s.Tree(92, 92);
        s.Tree(8, 90, 1.2f);
        s.Tree(92, 8, 1.2f);
    }
}
