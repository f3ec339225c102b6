/*
 * Builds the town's facilities on a Scene, one method for each building, from boxes, drums, roofs,
 * vehicles and people. The stage sets sizes, counts and materials, and thresholds bring in new
 * parts. Several methods build a small early version and return before the later design begins.
 * Heights are worked out once and reused, because signs, domes and helicopters have to sit exactly
 * on the roof below them. The methods keep no state and do not depend on each other.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The facilities that serve the town. A stage runs from 0, a shack, to 6, a landmark.</summary>
internal static class CivicBuildings
{
    public static void Hospital(Scene s, int stage)
    {
        s.Grounds(stage);
        s.Van(62, 78, White, Icon.Hospital, Red);
        s.Beacon(74, 81.5f, 9.4f);
        // Stages 0 and 1 are a plank house with a shed 5 or 12 high. The return keeps the tower
        // design for stage 2 and up.
        if (stage < 2)
        {
            s.Box(22, 26, 34, 32, 15, White).Planks().Windows().Door(Red).Gable(stage == 0 ? Tin : Red, 11, Side.Left);
            s.Emblem(Icon.Hospital, 39, 44, 24, 22, Red);
            s.Box(64, 30, 20, 26, 5 + stage * 7, stage == 0 ? DryGrass : White)
                .Gable(stage == 0 ? DryGrass : Red, 9, Side.Left);
            return;
        }

        // The main block grows from 24 at stage 2 to 60 at stage 6, and the wings follow as shares
        // of it.
        var height = stage * 9 + 6;
        s.Box(32, 18, 34, 44, height, White).Ribbons(Sky).Band(Red).Door(Red, width: 12).Roof(Tin);
        // The last argument lifts this thin slab to 12, so it hangs above the door as a canopy.
        s.Box(39, 62, 20, 9, 1.6f, Red, 12);
        s.Emblem(Icon.Hospital, 50, 42, height, 26, Red);
        // The wing is kept in a variable because the helipad is put on it and the helicopter needs
        // its top, Volume.Z2.
        var wing = s.Box(66, 22, 28, 34, height / 2f + 2, White).Ribbons(Sky).Band(Teal).Roof(Tin);
        if (stage >= 3)
        {
            s.Box(6, 22, 26, 34, height * 0.62f, White).Ribbons(Sky).Band(Teal).Roof(Tin).Vents();
        }

        if (stage >= 4)
        {
            wing.Helipad(Gold);
            s.Van(70, 64, White, Icon.Hospital, Red);
        }

        if (stage >= 5)
        {
            s.Helicopter(80, 39, wing.Volume.Z2, Red);
        }

        s.People(36, 76, 20, 14, stage, White, Teal);
    }

    public static void Police(Scene s, int stage)
    {
        s.Grounds(stage);
        s.Parking(60, 72, Math.Clamp(stage, 1, 3));
        // The same clamp gives the number of parking bays and of cars, so both must change
        // together. Stage 0 still has one car, and no stage has more than three.
        for (var i = 0; i < Math.Clamp(stage, 1, 3); i++)
        {
            s.Car(62 + i * 11, 74, Navy, Side.Left, siren: true);
        }

        s.People(36, 72, 18, 16, 1 + stage / 2, Navy);
        if (stage < 2)
        {
            s.Box(20, 26, 42 + stage * 12, 34, 16, Blue).Planks().Windows().Door(White).Hip(Slate, 8);
            // The house widens by 12 at stage 1, so the badge moves by half of that, 6, to stay
            // near its middle.
            s.Emblem(Icon.PoliceBadge, 42 + stage * 6, 43, 23, 22, Gold);
            s.Flag(82, 44, Blue);
            return;
        }

        var height = stage < 4 ? 24 : 33;
        s.Box(8, 18, 56, 42, height, Blue).Windows().Band(White).Door(White, width: 10).Roof(Slate).Vents();
        s.Beacon(14, 55, height, 1.8f);
        s.Beacon(58, 55, height, 1.8f);
        // The annex stays at 15 through stage 4, then rises to 44 and 55, above the main block's
        // 33.
        var annex = s.Box(64, 24, 30, 34, stage < 5 ? 15 : stage * 11 - 11, White).Roof(Slate);
        if (stage < 5)
        {
            annex.Shutter(Blue);
        }
        else
        {
            annex.Glass(Navy).Neon(Sky).Helipad(Sky);
        }

        s.Emblem(Icon.PoliceBadge, 38, 44, height, 16 + stage * 3, Gold);
        if (stage >= 3)
        {
            s.Mast(14, 36, 14 + stage * 4, White, height);
        }

        if (stage == 6)
        {
            s.Helicopter(79, 41, annex.Volume.Z2, Navy);
        }
    }

    public static void Prison(Scene s, int stage)
    {
        s.Lot(stage < 2 ? Dirt : Yard);
        var stone = stage < 5 ? Concrete : Tin.Sunlit(0.15f);
        var height = 14 + stage * 4.5f;
        // The block widens by 7 a stage and stops at 53 from stage 3, which puts its right side at
        // 75, clear of the wall at 88.
        var cells = s.Box(22, 20, 32 + Math.Min(stage, 3) * 7, 26, height, stage < 2 ? Brick : stone)
            .Bricks()
            .BarredWindows();
        // Both arms are called for what they add to the block. The discard is needed because C#
        // does not accept a conditional expression as a statement.
        _ = stage < 4 ? cells.Gable(Charcoal, 8) : cells.Roof(Charcoal).Band(Orange);
        if (stage >= 4)
        {
            s.Emblem(Icon.Handcuffs, 50, 34, height, 10 + stage * 2, Gold);
            s.Box(20, 46, 18, 26, stage * 4, stone).BarredWindows().Roof(Charcoal);
        }

        s.People(44, 54, 30, 12, 2 + stage, Orange);
        var wall = 5 + stage * 1.3f;
        // The four pieces meet at the corners without overlapping: the first ends at x 88, where
        // the third begins, and the last closes the row from 9 to 91.
        foreach (var (x, y, width, depth) in new[] { (9, 9, 79, 3), (9, 12, 3, 76), (88, 9, 3, 79), (9, 88, 82, 3) })
        {
            s.Box(x, y, width, depth, wall, stage < 2 ? Tin : stone).Bricks().Walls(DrawRazorWire);
        }

        if (stage >= 2)
        {
            // The gate house follows the wall's height and stays 6 above it.
            s.Box(40, 91, 20, 3, wall + 6, stone).Shutter(Charcoal).Band(Gold, 0, 1.2f);
        }

        // The order decides which corner gets a watchtower first. Stage 0 has one, at (90, 10),
        // and from stage 3 on all four stand, since Take stops at the end of the list.
        foreach (var (x, y) in new[] { (90, 10), (10, 90), (10, 10), (90, 90) }.Take(stage + 1))
        {
            // Only the corner (90, 90) sums to more than 100. Its tower grows by 1 a stage and the
            // others by 3.5, so at stage 6 it is 23 high against 38.
            var shaft = 17 + stage * (x + y > 100 ? 1 : 3.5f);
            s.Box(x - 4, y - 4, 8, 8, shaft, stage < 2 ? Wood : stone).Bricks();
            s.Box(x - 6, y - 6, 12, 12, 8, Charcoal, shaft).Ribbons(Lamplight).Hip(Wine, 7);
        }

        s.LightPool(62, 62, 22, White);
        if (stage >= 5)
        {
            s.Searchlight(70, 26, stage == 5 ? 14 : -18, White, height);
        }
    }

    public static void University(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(38, 74, 24, 18, 2 + stage);
        if (stage < 2)
        {
            s.Box(30, 24, 30, 38, 15, Brick).Planks().Windows(arched: true).Door(White).Gable(Slate, 12, Side.Left);
            s.Emblem(Icon.School, 45, 46, 25, 21, White);
            if (stage == 1)
            {
                s.Box(60, 28, 26, 24, 14, Brick).Bricks().Windows(arched: true).Hip(Slate, 8);
            }

            return;
        }

        var (hall, tower) = (stage < 4 ? 16 : 26, 22 + stage * 6);
        s.Box(10, 16, 80, 26, hall, Brick).Bricks().Windows(arched: true).Band(Cream).Gable(Slate, 12);
        // Stage 2 has no side wing, stage 3 the left one and stage 4 both.
        foreach (var x in new[] { 10, 70 }.Take(stage - 2))
        {
            s.Box(x, 42, 20, 22, hall, Brick).Bricks().Windows(arched: true).Band(Cream).Gable(Slate, 11, Side.Left);
        }

        s.Box(41, 42, 18, 16, tower, stage == 6 ? Cream : Brick)
            .Bricks()
            .Windows(arched: true)
            .Band(Cream)
            .Door(Cream)
            .Badge(Icon.ClockOutline, Night, Lamplight, 12)
            .Badge(Icon.ClockOutline, Night, Lamplight, 12, Side.Right)
            .Hip(Teal, 10 + stage * 2);
        s.Statue(Icon.School, 78, 84, 12 + stage * 1.5f, stage >= 5 ? Gold : White);
        // The filter ignores x, so both turrets appear together from stage 5 or not at all. Each
        // cone starts at its drum's height, stage * 7.
        foreach (var x in new[] { 9, 91 }.Where(_ => stage >= 5))
        {
            s.Drum(x, 43, 5, stage * 7, Cream, storeys: 3);
            s.Cone(x, 43, 6.2f, 16, Teal, stage * 7);
        }
    }

    public static void Museum(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(40, 80, 22, 14, 1 + stage);
        s.Statue(Icon.ShoeCleat, 80, 82, 13 + stage * 1.6f, stage < 3 ? Terracotta : Gold);
        if (stage == 0)
        {
            s.Shack(26, 28, 40, 28, Sand, Wine);
            s.Emblem(Icon.Medal, 46, 43, 23, 18, Gold);
            return;
        }

        var height = 15 + stage * 2.5f;
        // The hall is 3 higher than the portico in front of it, and its top carries either the
        // medal or the dome.
        var hall = s.Box(30, 18, 40, 40, height + 3, Cream).Windows(arched: true).Band(White).Roof(Sand);
        s.Portico(32, 58, 36, 11, height, Cream, Wine);
        // Stage 1 has no wing, stage 2 the right one and stage 3 both. They touch the hall, which
        // runs from 30 to 70.
        foreach (var x in new[] { 70, 7 }.Take(stage - 1))
        {
            s.Box(x, 24, 23, 32, height - 3, Cream).Windows(arched: true).Banners(Wine).Hip(stage < 5 ? Wine : Teal, 8);
        }

        if (stage < 4)
        {
            s.Emblem(Icon.Medal, 50, 36, hall.Volume.Z2, 22, Gold);
            return;
        }

        // This would be negative at stages 1 and 2, but the return above leaves only stages from 4
        // on, which give 5, 8 and 11.
        var drum = stage * 3 - 7;
        s.Drum(50, 37, 15, drum, White, hall.Volume.Z2, storeys: 1);
        s.Dome(50, 37, 14, stage == 6 ? Gold : Teal, hall.Volume.Z2 + drum);
        s.Emblem(Icon.Star, 50, 37, hall.Volume.Z2 + drum + 16, 12, Gold);
    }

    public static void SportsLab(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(40, 74, 20, 16, 1 + stage / 2, White);
        if (stage < 2)
        {
            s.Box(18, 28, 46, 32, 16, stage == 0 ? Tin : White).Ribs().Windows().Door(Teal).Roof(Slate);
            s.Emblem(Icon.Flask, 44, 44, 16, 23, Palette.Lime);
            s.Drum(74, 44, 7, 12 + stage * 6, stage == 0 ? Rust : Teal);
            // The dome repeats the drum's height, 12 or 18, as its base, so the two expressions
            // must stay equal.
            s.Dome(74, 44, 7, White, 12 + stage * 6, 0.9f);
            return;
        }

        // From stage 2 to 6 the dome's radius grows from 18.4 to 25.2. The drum stays at 12 until
        // stage 3, then reaches 16, 20 and 24.
        var (radius, height) = (15 + stage * 1.7f, stage < 4 ? 12 : stage * 4);
        s.Box(8, 10, 26, 50, stage * 8, White).Ribbons(Teal).Neon(Pool).Door(Teal).Roof(Slate);
        s.Emblem(Icon.Flask, 21, 42, stage * 8, 22, Palette.Lime);
        s.Drum(64, 42, radius + 1, height, White, storeys: stage < 4 ? 1 : 2);
        s.Dome(64, 42, radius, Pool, height, 1.05f);
        if (stage >= 3)
        {
            s.Dish(20, 18, stage * 8);
        }

        // The count is zero or less through stage 3, so the tanks begin at stage 4 and number
        // three at stage 6. Each stacks a base to 3, a body to 13 and a cap.
        for (var i = 0; i < stage - 3; i++)
        {
            s.Drum(68 + i * 11, 86, 4, 3, Slate);
            s.Drum(68 + i * 11, 86, 3.4f, 10, Palette.Lime, 3);
            s.Dome(68 + i * 11, 86, 4, White, 13, 0.9f);
        }

        if (stage >= 5)
        {
            s.Emblem(stage == 5 ? Icon.Dna : Icon.Atom, 64, 42, height + radius - 2, stage * 4, White);
        }
    }

    public static void Builders(Scene s, int stage)
    {
        s.Lot(stage < 3 ? Dirt : Yard);
        var height = stage < 2 ? 15 : 10 + stage * 3;
        if (stage < 2)
        {
            s.Box(10, 20, 46, 28, height, Gold).Ribs().Windows().Door(Charcoal).Roof(Tin);
        }
        else
        {
            s.Box(8, 14, 40, 40, height, Gold).Ribs().Shutter(Tin).Gable(Slate, 11, Side.Left);
        }

        // From stage 2 the hall has a gable, so the sign is raised by 9 to clear the flat height
        // used before.
        s.Emblem(Icon.HammerWrench, 30, 36, height + (stage < 2 ? 0 : 9), 23, White);
        s.Cone(20, 80, 10, 13, Sand);
        s.Box(38, 78, 11, 9, 6, Brick).Bricks();
        s.Box(60, 58, 24, 7, 4, Wood).Planks();
        s.TrafficCones(56, 92, 5);
        s.People(36, 62, 20, 10, 2 + stage / 2, Orange, Gold);
        s.Van(66, 76, Orange, Icon.HammerWrench, White);
        if (stage == 0)
        {
            s.Clutter(74, 22);
            s.Fence(96, 6, 96, 70, Orange);
        }
        else
        {
            // Girders stacked for the next job; a crane here would read as an upgrade under way.
            for (var layer = 0; layer < 1 + stage; layer++)
            {
                // Every second layer shifts by 2 so the stack looks loose. Layers 2.2 thick start
                // 2.6 apart, which leaves a gap of 0.4.
                s.Box(84, 10 + (layer % 2 * 2), 11, 30, 2.2f, Red, layer * 2.6f);
            }
        }

        // The steel frame begins with one floor at stage 3 and has four at stage 6. Posts of 8.5
        // and a slab of 1.5 make up the 10 between floors, so each floor stands on the slab below.
        for (var floor = 0; floor < stage - 2; floor++)
        {
            foreach (var (x, y) in new[] { (55, 22), (78, 22), (55, 46), (78, 46) })
            {
                s.Box(x, y, 2, 2, 8.5f, Red, floor * 10);
            }

            s.Box(54, 21, 27, 28, 1.5f, Concrete, floor * 10 + 8.5f);
        }

        if (stage >= 5)
        {
            s.Drum(8, 64, 5, stage * 5, White);
            s.Cone(8, 64, 5, 6, Red, stage * 5);
        }
    }

    private static void DrawRazorWire(Pen pen, float width)
    {
        // Rings 3 across every 2.2 units overlap into a coil, and the limit stops them before the
        // end of the wall face.
        for (var x = 1.5f; x < width - 1; x += 2.2f)
        {
            pen.Lit.Ring(new SKPoint(x, -2), 1.5f, White.Faded(0.8f), 0.35f);
        }
    }
}
