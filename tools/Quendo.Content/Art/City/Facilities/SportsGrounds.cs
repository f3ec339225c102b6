/*
 * Builds the football facilities, one public method each, from a scene and a stage. Each lays its
 * own ground and playing area, adds people, and swaps small buildings for larger ones as the stage
 * rises. Heights come from the stage and are used again as the base of the emblem, roof or flag
 * above, so a change to one must be carried to the others. Stadium is split further: stages 0 to 2
 * go to VillageGround, and stage 6 gives DrawArch to the scene as a drawing of its own.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The facilities where football is played. A stage runs from 0, a shack, to 6, a landmark.</summary>
internal static class SportsGrounds
{
    public static void Stadium(Scene s, int stage)
    {
        if (stage < 3)
        {
            VillageGround(s, stage);
            return;
        }

        s.Lot(Paving);
        s.Patch(14, 18, 72, 64, Turf.Shaded(0.15f), 14);
        s.Pitch(25, 32, 48, 32, Turf.Sunlit(0.06f));
        s.People(30, 35, 34, 18, 8, Red, White);
        // Stages below 3 have already returned, so the last arm serves stage 6. It would also take
        // any higher number.
        var bowl = stage switch
        {
            3 => new Bowl(50, 50, 31, 24, 11, 11) { Roundness = 0.4f },
            4 => new Bowl(50, 50, 31, 24, 15, 17)
            {
                Facade = Brick,
                Wave = 4,
                Roundness = 0.5f,
            },
            5 => new Bowl(50, 50, 31, 25, 17, 22)
            {
                Facade = White,
                Trim = Red,
                Seats = Navy,
                Cover = 0.25f,
                Wave = 7,
            },
            _ => new Bowl(50, 50, 31, 27, 18, 29)
            {
                Facade = Wine,
                Trim = White,
                Cover = 0.4f,
                Wave = 11,
            },
        };
        bowl.AddTo(s);
        foreach (var (x, y) in new[] { (95, 6), (6, 95) })
        {
            // Taken from the bowl so that the lights stay 24 above its height whichever arm built
            // it.
            s.Floodlight(x, y, bowl.Height + 24);
        }

        s.People(30, 96, 44, 2, stage * 2, Red, White);
        if (stage >= 5)
        {
            s.Statue(Icon.Trophy, 93, 93, stage * 3, Gold);
        }

        if (stage == 6)
        {
            // Passes the method itself, so the arch is drawn when DrawArch is called with a pen,
            // not at this point.
            s.Add(new Volume(0, 0, 60, 100, 100, 1), DrawArch, top: -54);
        }
    }

    public static void Training(Scene s, int stage)
    {
        s.Lot(
            stage == 0 ? Dirt
            : stage == 1 ? DryGrass
            : Grass
        );
        if (stage < 2)
        {
            s.Shack(10, 10, 42 + stage * 12, 26, Wood, Orange);
            s.Emblem(Icon.WeightLifter, 32, 24, 23, 22, White);
            s.Soil(14, 44, 74, 44, stage == 0 ? DryGrass : Turf);
            s.Goal(17, 66, 20, -4);
            s.Clutter(70, 14);
            s.Tree(90, 12);
        }
        else
        {
            s.RunningTrack(5, 39, 90, 57, stage < 5 ? Terracotta : Blue);
            s.Goal(21, 67, 15, -3);
            // Goes from 15 at stage 2 to 31 at stage 6. The barrel roof adds 11, so the emblem at
            // height + 9 is bedded 2 below its crown.
            var height = 7 + stage * 4;
            s.Box(7, 6, 48, 28, height, stage < 4 ? Cream : White).Ribbons(Sky).Door(Orange).Barrel(Orange, 11);
            s.Emblem(Icon.WeightLifter, 32, 22, height + 9, 18 + stage * 2, stage == 6 ? Gold : White);
        }

        s.TrafficCones(36, 58, 4 + stage / 2);
        s.People(34, 66, 42, 12, 2 + stage, Orange, Gold);
        s.Football(52, 76, 0, 1.6f, White);
        // The back corner is filled in one of three ways; stages 0 and 1 match none, as their tree
        // is already placed. Each height formula suits only its own branch: stage * 10 - 16 gives
        // 14 and 24 at stages 3 and 4, but would be negative at 1.
        if (stage == 2)
        {
            s.Tree(68, 16);
            s.Tree(86, 22, 1.2f);
        }
        else if (stage is 3 or 4)
        {
            s.Box(58, 10, 32, 24, stage * 10 - 16, Orange).Windows().Roof(Slate).Vents();
        }
        else if (stage >= 5)
        {
            s.Drum(76, 20, 16, stage * 12 - 42, Orange, storeys: stage - 3);
            // The base repeats the drum's height, 18 at stage 5 and 30 at stage 6. If only one is
            // changed, the dome floats or sinks.
            s.Dome(76, 20, 15, Sky, stage * 12 - 42);
        }

        if (stage >= 4)
        {
            s.Floodlight(5, 94, 32);
            s.Floodlight(95, 94, 32);
        }
    }

    public static void Exhibition(Scene s, int stage)
    {
        s.Lot(
            stage == 0 ? Dirt
            : stage < 3 ? Yard
            : Paving
        );
        s.Pitch(
            26,
            38,
            62,
            46,
            stage == 0 ? Sand.Shaded(0.12f)
                : stage < 3 ? Terracotta
                : stage < 5 ? Teal
                : Blue
        );
        s.People(34, 44, 46, 32, 4 + stage, Gold, White);
        s.Football(58, 62, 0, 1.6f, White);
        s.Bunting(22, 94, 94, 94);
        if (stage < 2)
        {
            s.Box(18, 24, 54, 3, 15, Brick).Bricks().Badge(Icon.Soccer, Night, White, 10);
            s.Clutter(6, 50);
            s.Tree(86, 16, 1.2f);
            s.Lamp(20, 88);
            s.Stand(74, 24, 16, 2, Side.Left, Wood);
        }
        else
        {
            // The stand moves back 3.4 at each stage as it grows, from 23.2 at stage 2 to 9.6 at
            // stage 6, which keeps it clear of the pitch that starts at 38.
            s.Stand(28, 30 - stage * 3.4f, 58, stage, Side.Left, Gold, stage >= 4 ? Teal : null);
        }

        if (stage >= 1)
        {
            s.Fence(96, 32, 96, 92, Tin, 9);
            // Drum, cone and flag share the term 6 + stage * 3. At stage 1 the wall ends at 9, the
            // roof at 27, and the flag starts at 26, just inside the tip.
            s.Drum(13, 14, 9, 6 + stage * 3, White, storeys: 1);
            s.Cone(13, 14, 11.5f, 18, Red, 6 + stage * 3, White);
            s.Flag(13, 14, Gold, 23 + stage * 3, 9);
        }

        if (stage >= 3)
        {
            s.Stand(6, 42, 40, 4, Side.Right, Red, stage >= 5 ? Teal : null);
            s.Floodlight(95, 26, 34);
            s.Floodlight(12, 93, 34);
        }

        if (stage >= 5)
        {
            // Rises with the stand it goes with: its base is at 24.4 at stage 5 and 27.2 at stage
            // 6.
            s.Billboard(Icon.Soccer, 42, 11, stage * 5, Pink, stage * 2.8f + 10.4f, 2);
        }

        if (stage == 6)
        {
            s.Searchlight(93, 10, -6, Pink);
            s.Searchlight(5, 86, 12, Sky);
        }
    }

    public static void BTeam(Scene s, int stage)
    {
        s.Lot(stage == 0 ? DryGrass : Grass);
        s.Pitch(
            12,
            50,
            62,
            42,
            stage == 0 ? Dirt
                : stage == 1 ? DryGrass
                : Turf
        );
        s.People(18, 54, 50, 32, 3 + stage, Sky, Navy);
        // The emblem uses this in both branches. The shack is not given it, so below stage 2 the
        // 15 serves only to put the emblem at 23. From stage 2 it is the real wall height, under a
        // roof of 13 that the emblem at height + 8 is set into.
        var height =
            stage < 2 ? 15
            : stage < 5 ? 24
            : 34;
        if (stage < 2)
        {
            s.Shack(20, 14, 30 + stage * 14, 24, Sky.Shaded(0.15f), stage == 0 ? Tin : Navy);
            s.Van(84, 50, stage == 0 ? Rust : Gold, Icon.Soccer, Night, Side.Left);
        }
        else
        {
            s.Box(12, 10, 50, 28, height, White).Windows().Door(Navy).Awning(Blue).Hip(Blue, 13);
            s.Patch(82, 44, 14, 54, Yard);
            s.Bus(85, 58, Gold, Side.Left);
        }

        s.Emblem(Icon.TshirtCrew, 38, 26, height + 8, 17 + stage * 1.5f, stage == 6 ? Gold : Sky);
        // Trees hold the tower's corner until stage 3. The return also keeps low stages away from
        // the tower formula, which gives 8 at stage 2 and less than zero at 1.
        if (stage < 3)
        {
            s.Tree(82, 18, 1.3f);
            s.Tree(8, 42);
            return;
        }

        // Goes from 17 at stage 3 to 44 at stage 6. The flag stands over the middle of the tower
        // (67 + 12.5, 12 + 12.5) and starts 1 below the tip of the 14-high roof.
        var tower = stage * 9 - 10;
        s.Box(67, 12, 25, 25, tower, Sky).Windows().Badge(Icon.Soccer, Navy, White).Hip(Navy, 14);
        s.Flag(79.5f, 24.5f, Gold, tower + 13, 10);
        s.Fence(6, 97, 78, 97, White, 4);
        if (stage >= 4)
        {
            s.Floodlight(5, 46, 30);
            s.Floodlight(79, 95, 30);
        }
    }

    public static void SportsCentre(Scene s, int stage)
    {
        s.Lot(
            stage == 0 ? Dirt
            : stage < 3 ? DryGrass
            : Grass
        );
        s.Pitch(12, 62, 50, 30, stage == 0 ? DryGrass : Turf);
        s.People(16, 66, 42, 22, 3 + stage);
        // The floor of the lookout in both branches: 18 and 24 on wooden posts, then 30 to 54 on a
        // white column. The supports end where the cabin starts, and the emblem adds the cabin's
        // own height, 5 or 10.
        var lookout = 18 + stage * 6;
        if (stage < 2)
        {
            s.Box(12, 16, 32 + stage * 12, 28, 11, Tin).Ribs().Door(Green).Barrel(stage == 0 ? Rust : Green, 11);
            foreach (var (x, y) in new[] { (72, 28), (82, 28), (72, 38), (82, 38) })
            {
                s.Box(x, y, 1.6f, 1.6f, lookout, Wood);
            }

            s.Box(70, 26, 16, 16, 5, Wood, lookout).Planks();
            s.Emblem(Icon.AccountSearch, 78, 34, lookout + 5, 18, White);
            s.Clutter(74, 70);
            return;
        }

        s.Tiles(68, 46, 28, 51, Paving);
        // The depth stops growing at stage 4, with the front at 8 + 44 = 52. Without the cap it
        // would reach 62 at stage 6, which is where the pitch starts.
        s.Box(8, 8, 56, 24 + Math.Min(stage, 4) * 5, 4 + stage * 4, White)
            .Glass(Teal)
            .Door(Green)
            .Barrel(Green, 14, Side.Left);
        s.Drum(81, 26, 6.5f, lookout, White);
        s.Drum(81, 26, 12, 10, Green, lookout, storeys: 1);
        s.Emblem(Icon.AccountSearch, 81, 26, lookout + 10, 20, stage == 6 ? Gold : White);
        s.Car(72, 74, Red, Side.Left);
        s.Lamp(94, 52);
        if (stage >= 4)
        {
            s.Car(85, 74, Night.Sunlit(0.15f), Side.Left);
            s.Flag(5, 60, Green);
            s.Flag(5, 76, White);
            s.Flag(5, 92, Green);
        }

        if (stage >= 5)
        {
            s.Statue(Icon.RunFast, 80, 56, stage * 3, Gold);
        }
    }

    private static void VillageGround(Scene s, int stage)
    {
        s.Lot(stage == 0 ? DryGrass : Grass);
        s.Pitch(22, 32, 68, 54, stage == 0 ? Grass : Turf);
        s.People(30, 38, 52, 42, 8 + stage * 2, Red, White);
        s.Football(56, 60, 0, 1.6f, White);
        // Start and length change together to keep the stand centred on 55: it runs from 34 to 76
        // at stage 0 and from 24 to 86 at stage 2. It also moves back as it grows, away from the
        // pitch.
        s.Stand(
            34 - stage * 5,
            16 - stage * 3.4f,
            42 + stage * 10,
            3 + stage,
            Side.Left,
            stage == 0 ? Wood : Concrete,
            stage == 0 ? Rust : Red
        );
        s.Fence(16, 94, 96, 94, White, 4);
        s.Fence(96, 28, 96, 94, White, 4);
        s.Floodlight(94, 18, 28 + stage * 5);
        s.Floodlight(8, 92, 28 + stage * 5);
        s.Box(4, 5, 16, 18, 15 + stage * 5, Cream).Planks().Badge(Icon.Soccer, Night, White, 10).Hip(Red, 9);
        // The hut's roof ends at 24 + stage * 5, so the flag starts one unit below the tip and
        // shows no gap.
        s.Flag(12, 14, Red, 23 + stage * 5, 12);
        if (stage >= 1)
        {
            s.Stand(4, 36, 46, 2 + stage, Side.Right, Red, stage == 2 ? White : null);
        }
    }

    /// <summary>
    /// Later strokes cover earlier ones, so the cables go first and the arch hides their upper
    /// ends.
    /// </summary>
    private static void DrawArch(Pen pen)
    {
        // The half turn from 180 to 360 degrees passes over the top, because y grows downwards on
        // the canvas.
        var arch = Pen.Arc(Iso.At(50, 50, 29), 72, 72, 180, 360);
        // Leaves out four points at each end, where cables would be very short, then takes every
        // second one of the rest. The slice throws if the arc has fewer than eight points.
        foreach (var point in arch[4..^4].Where((_, i) => i % 2 == 0))
        {
            // The lower end is drawn in slightly and dropped a lot: a cable from (40, -50) ends at
            // (34, -20).
            pen.Line(White.Faded(0.55f), 0.35f, point, new SKPoint(point.X * 0.85f, point.Y * 0.42f + 1));
        }

        pen.Line(Gold.Faded(0.22f), 7, arch);
        // The 3.4 stroke under the 2.4 one leaves a dark edge of 0.5 on either side. The strokes
        // must stay in order from wide to narrow, or the wide ones hide the rest.
        pen.Line(Gold.Shaded(0.5f), 3.4f, arch);
        pen.Line(Gold, 2.4f, arch);
        pen.Line(White, 0.7f, arch);
    }
}
