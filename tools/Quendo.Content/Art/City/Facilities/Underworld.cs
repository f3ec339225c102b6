/*
 * Composes three city buildings on a Scene, with the stage deciding which pieces appear, how large
 * they are and how they are coloured. The methods are independent of one another and keep no state
 * between calls. Villa and Syndicate draw a small building at their lowest stages and return
 * early, while BlackMarket swaps a shack for a brick house and then shares the rest. Boxes come
 * back as blocks, and the calls chained to them are painted in the order written, so moving one
 * can hide another.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The facilities of the tycoon's other life. A stage runs from 0, a shack, to 6, a landmark.</summary>
internal static class Underworld
{
    public static void Villa(Scene s, int stage)
    {
        s.Lot(stage == 0 ? DryGrass : Grass);
        s.Tiles(70, 56, 22, 42, stage == 0 ? Dirt : Paving);
        s.Car(
            77,
            72,
            stage == 0 ? Rust
                : stage < 3 ? Blue
                : stage < 6 ? Red
                : Gold,
            Side.Left
        );
        if (stage == 0)
        {
            s.Box(22, 30, 48, 22, 15, White, 2).Band(Teal, 9).Windows().Door(Teal).Barrel(Tin, 4);
            s.Parasol(34, 72, Red);
            s.Person(44, 70, White);
            s.Bunting(10, 62, 10, 90);
            s.Palm(88, 26, 1.2f);
            s.Tree(14, 20, 1.4f);
            s.Fence(5, 95, 66, 95, Wood, 5);
            return;
        }

        // The height moves in steps: 15 at stage 1, 24 from stage 2 to 4, and 33 from stage 5. The
        // wing, the tower and the crown below are derived from it, so they rise with the house.
        var height =
            stage < 2 ? 15
            : stage < 5 ? 24
            : 33;
        s.Box(28, 16, 42, 32, height, Cream).Windows(arched: stage >= 3).Door(DarkWood).Hip(Terracotta, 12);
        s.Box(4, 95, 62, 3, 4, Leaf);
        s.Palm(94, 56);
        s.Palm(7, 62, 1.15f);
        s.Parasol(60, 82, Red);
        if (stage >= 2)
        {
            s.Box(70, 22, 23, 26, height * 0.62f, Cream).Windows().Shutter(White).Hip(Terracotta, 8);
            s.SwimmingPool(14, 68, 20 + stage * 2.5f, 20, stage * 1.5f);
        }

        if (stage >= 3)
        {
            s.Portico(37, 48, 24, 8, height - 7, White, Terracotta);
            s.People(20, 90, 30, 2, stage - 1, Pink, White);
        }

        if (stage >= 4)
        {
            s.Box(8, 26, 20, 22, height + 14, Cream).Windows(arched: true).Band(White).Hip(Terracotta, 11);
            s.Palm(95, 92);
        }

        if (stage == 6)
        {
            // The point (49, 32) is the middle of the house: 28 + 42 / 2 and 16 + 32 / 2. The
            // offsets stack on the walls at 33, putting the drum at 40, the dome at 50 and the
            // crown at 59. The drum starts below the ridge, which is at 45, so no gap shows
            // between them.
            s.Drum(49, 32, 9, 10, White, height + 7, storeys: 1);
            s.Dome(49, 32, 9, Gold, height + 17);
            s.Emblem(Icon.Crown, 49, 32, height + 26, 14, Gold);
        }
    }

    public static void BlackMarket(Scene s, int stage)
    {
        s.Lot(stage < 2 ? Dirt : Yard.Shaded(0.15f));
        s.LightPool(42, 64, 30, Pink);
        // Stages 0 and 1 both give 15, then 5 is added per stage, up to 40 at stage 6. The shack
        // ignores this value, but the emblem below uses it in both branches.
        var height = 15 + Math.Max(0, stage - 1) * 5;
        if (stage < 2)
        {
            s.Shack(14, 20, 44 + stage * 4, 34, Wood, Charcoal.Sunlit(0.15f)).Awning(Purple);
        }
        else
        {
            s.Box(10, 12, 48, 40, height, Wine.Shaded(0.15f))
                .Bricks()
                .Windows()
                .Shutter(Tin)
                .Awning(Purple)
                .Neon(Pink)
                .Gable(Charcoal, 13, Side.Left);
        }

        s.Emblem(Icon.DiamondStone, 35, 38, height + 10, 18 + stage * 1.5f, Pool);
        s.Clutter(78, 58);
        s.People(30, 60, 36, 12, 2 + stage, Charcoal, Wine, Sand);
        SKColor[] containers = [Teal, Orange, Blue, Red, Green, Gold];
        // Containers fill two columns and then start a new layer: i % 2 picks the column, i / 2
        // the layer, 11 higher and 2 further along y. At stage 5 the last has i = 4 and stands at
        // x 66, y 20, z 22. Stage 6 uses up the six colours, so a higher stage needs more of them.
        for (var i = 0; i < Math.Max(stage, 1); i++)
        {
            s.Box(66 + i % 2 * 14, 16 + i / 2 * 2, 12.5f, 30, 11, containers[i], i / 2 * 11).Ribs();
        }

        // Integer division gives one stall up to stage 2, two up to stage 5 and three at stage 6.
        for (var i = 0; i < (stage + 3) / 3; i++)
        {
            s.Box(9 + i * 19, 80, 13, 9, 4, Wood).Planks().Spectators();
            // The thin back starts on the counter at 4 and is 7 high, which is why the canopy sits
            // at 11.
            s.Box(9 + i * 19, 80, 13, 0.6f, 7, DarkWood, 4);
            s.Box(8 + i * 19, 79, 15, 10, 0.8f, containers[i], 11).Gable(containers[i], 4);
        }

        if (stage >= 3)
        {
            s.Van(72, 82, Charcoal, Icon.Skull, White);
        }
        else
        {
            s.Lamp(90, 86);
        }
    }

    public static void Syndicate(Scene s, int stage)
    {
        s.Grounds(stage);
        s.LightPool(50, 68, 26, Red);
        s.People(38, 72, 24, 12, 2 + stage / 2, Charcoal);
        s.Car(68, 80, Charcoal, length: 15 + stage * 1.6f);
        if (stage < 2)
        {
            // Stage 0 is 46 wide and 16 high, stage 1 is 50 wide and 24 high. The emblem repeats
            // the height formula to stand on the roof, so change both together.
            s.Box(24, 26, 46 + stage * 4, 34, 16 + stage * 8, Brick.Shaded(0.25f))
                .Bricks()
                .Windows()
                .Door(Night)
                .Awning(Wine)
                .Roof(Charcoal);
            s.Emblem(Icon.HatFedora, 48, 44, 16 + stage * 8, 25, White);
            return;
        }

        var stone = Slate.Mix(Charcoal, 0.3f);
        s.Box(24, 18, 52, 44, 24, stone).Windows(arched: true).Banners(Red).Neon(Red).Door(Gold, width: 10).Roof(Wine);
        // Carries the height reached so far, so that a tier starts where the last one ended and
        // the emblem lands on the topmost roof.
        var top = 24f;
        // There are no tiers at stage 2, one at 3 and 4, and two at 5 and 6. Even stages stretch
        // the first tier to 22, so the top grows steadily: 24, 36, 46, 48 and 58. A tier steps in
        // by 7 and 6 on both sides to stay centred.
        for (var tier = 1; tier <= (stage - 1) / 2; tier++)
        {
            var height = stage % 2 == 0 && tier == 1 ? 22 : 12;
            s.Box(24 + tier * 7, 18 + tier * 6, 52 - tier * 14, 44 - tier * 12, height, stone, top)
                .Glass(Wine)
                .Neon(stage == 6 ? Gold : Red)
                .Roof(Wine);
            top += height;
        }

        s.Emblem(Icon.HatFedora, 50, 40, top, 28, stage < 5 ? White : Gold);
        // The filter ignores the element, so both towers appear from stage 4 or neither does. They
        // stand flush with the main block, which spans 24 to 76 in x.
        foreach (var x in new[] { 76, 9 }.Where(_ => stage >= 4))
        {
            s.Box(x, 42, 15, 16, stage * 6 + 4, stone).Windows().Band(Gold).Hip(Wine, 14);
        }
    }
}
