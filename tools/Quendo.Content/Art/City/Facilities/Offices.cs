/*
 * Builds the office facilities, one method each, from a scene and a stage. A method lays the
 * shared grounds first, then draws a small building at stages 0 and 1 and a larger one from 2 up,
 * in several cases by returning early after the small one. Sizes are formulas of the stage, and a
 * part that stands on another takes the lower one's height as its base, so the two must change
 * together. Further thresholds add extras such as vans, dishes and searchlights.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>The facilities where the club does business. A stage runs from 0, a shack, to 6, a landmark.</summary>
internal static class Offices
{
    public static void Finance(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(40, 82, 18, 12, 1 + stage / 2, Charcoal, Navy);
        if (stage >= 1)
        {
            s.Van(68, 80, Green.Shaded(0.3f), Icon.CurrencyUsd, Gold);
        }

        if (stage < 2)
        {
            s.Box(22, 26, 46 + stage * 6, 34, 17 + stage * 8, Cream)
                .Planks()
                .Windows()
                .Door(Green)
                .Awning(Green)
                .Roof(Slate);
            s.Emblem(Icon.CurrencyUsd, 46 + stage * 4, 44, 16 + stage * 8, 24, Gold);
            return;
        }

        // At stage 2 this is 22, the top of the main block, so the emblem stands on its roof. From
        // stage 3 a tower fills the space between 22 and this height, which is 32 at stage 3 and
        // 62 at stage 6.
        var height = stage * 10 + 2;
        s.Box(20, 20, 58, 42, 22, Cream).Windows(arched: true).Band(Gold).Roof(Slate);
        s.Portico(33, 62, 32, 9, 17, Cream, Green);
        if (stage >= 3)
        {
            s.Box(32, 24, 34, 30, height - 22, Cream, 22).Glass(Green).Band(Gold).Roof(Green.Shaded(0.4f));
        }

        s.Emblem(Icon.CurrencyUsd, 49, 39, height, 27, Gold);
        // There are no stacks up to stage 3, then one more at each stage. Stage 6 has three, of 4,
        // 7 and 10 coins. A coin is 2.6 thick and is lifted by the thickness of those below it,
        // with a sideways nudge of up to half a unit.
        for (var stack = 0; stack < stage - 3; stack++)
        {
            for (var coin = 0; coin < 4 + stack * 3; coin++)
            {
                s.Drum(88 + s.Between(-0.5f, 0.5f), 60 - stack * 15, 6, 2.6f, Gold, coin * 2.6f);
            }
        }
    }

    public static void News(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(38, 72, 20, 18, 2 + stage / 2);
        // Worked out for both shapes because the emblem after the branches stands at this height:
        // 16 for the small office, then 22 at stage 2 up to 50 at stage 6.
        var height = stage < 2 ? 16 : stage * 7 + 8;
        if (stage < 2)
        {
            s.Box(20, 28, 42 + stage * 6, 32, height, Teal).Planks().Windows().Awning(Red).Roof(Slate);
            s.Mast(80, 40, 36 + stage * 14, White);
        }
        else
        {
            s.Box(12, 20, 48, 40, height, stage < 5 ? Sand : White)
                .Ribbons(Navy)
                .Band(Red, height - 14, 2.5f)
                .Door(Red)
                .Roof(Slate)
                .Vents();
            s.Box(60, 24, 32, 32, stage * 4 + 4, Red).Windows().Roof(Slate);
            // The base repeats the height of the red wing, stage * 4 + 4, so that the mast rises
            // from its roof. Change both together.
            s.Mast(78, 38, 28 + stage * 4, White, stage * 4 + 4, 7);
        }

        s.Emblem(Icon.NewspaperVariant, 40, 46, height, 19 + stage, White);
        if (stage >= 1)
        {
            s.Van(66, 76, White, Icon.Microphone, Red);
            s.Dish(71, 79, 9.4f, 0.6f);
        }

        if (stage >= 4)
        {
            s.Dish(19, 52, height, stage * 0.22f);
        }

        if (stage == 6)
        {
            s.Statue(Icon.Earth, 88, 66, 17, Sky);
        }
    }

    public static void AdAgency(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(38, 72, 20, 18, 1 + stage);
        var height = 15 + stage * 6;
        // Kept in a variable because the next line adds the walls' details to it and stage 6 adds
        // a screen to the same box.
        var office = s.Box(16, 26, 42, 32, height, stage == 0 ? Purple.Sunlit(0.3f) : Purple).Roof(Charcoal);
        _ = stage < 2 ? office.Planks().Windows().Door(Pink) : office.Glass(Navy).Neon(Pink).Door(Pink);
        s.Billboard(Icon.Bullhorn, 19, 42, 30 + stage, Orange, height, 4);
        if (stage >= 1)
        {
            s.Billboard(Icon.BottleSodaClassic, 66, 84, 24, Red);
        }

        if (stage >= 2)
        {
            // Slightly lower than the office at stages 2 and 3 (24 against 27, 32 against 33), but
            // taller at stage 6 (56 against 51).
            s.Box(62, 20, 30, 30, stage * 8 + 8, Charcoal)
                .Windows()
                .Roof(Slate)
                .Vents()
                .Screen(Icon.ShoeSneaker, Teal, 18)
                .Screen(Icon.Heart, Pink, 18, Side.Right);
        }

        if (stage == 6)
        {
            office.Screen(Icon.Soccer, Blue, 26);
            s.Searchlight(8, 68, 6, Pink);
            s.Searchlight(94, 62, -6, Sky);
        }
    }

    public static void TalentAgency(Scene s, int stage)
    {
        s.Grounds(stage);
        s.Patch(43, 58, 13, 40, Red);
        s.People(58, 70, 8, 22, 1 + stage);
        if (stage < 2)
        {
            s.Box(26, 26, 46, 34, 16 + stage * 8, Pink.Sunlit(0.35f))
                .Planks()
                .Windows()
                .Door(Gold)
                .Awning(Purple)
                .Roof(Slate);
            s.Emblem(Icon.Star, 48, 44, 16 + stage * 8, 24, Gold);
            return;
        }

        s.Box(14, 16, 70, 44, 15, Purple).Windows(arched: true).Neon(Gold).Door(Gold, width: 11).Roof(Charcoal);
        s.Box(39, 60, 21, 9, 2.4f, Wine, 11.5f).Neon(Gold);
        var top = 15f;
        // Even stages add a drum and odd ones stretch those there are: stage 2 has one of 13,
        // stage 3 one of 19, stage 4 two of 13. The running top counts the white rims too, so at
        // stage 4 it goes 15, 29.6, 44.2 and the star lands on the last rim.
        for (var tier = 0; tier < stage / 2; tier++)
        {
            var (radius, height) = (19 - tier * 4.5f, stage % 2 == 0 ? 13 : 19);
            s.Drum(49, 38, radius, height, tier % 2 == 0 ? Pink : Purple, top, storeys: 1 + stage % 2);
            s.Drum(49, 38, radius + 1, 1.6f, White, top + height);
            top += height + 1.6f;
        }

        s.Emblem(Icon.Star, 49, 38, top, 17 + stage * 1.6f, Gold);
        s.Fence(41, 72, 41, 96, Gold, 3);
        s.Car(72, 82, stage < 4 ? Pink : White, length: 12 + stage * 2);
        s.Statue(Icon.Gavel, 88, 68, 15, Gold);
        if (stage >= 4)
        {
            s.Searchlight(20, 54, -12, Lamplight, 15);
            s.Searchlight(78, 22, 12, Lamplight, 15);
        }
    }

    public static void League(Scene s, int stage)
    {
        s.Grounds(stage);
        // One flag at stage 0 and one more at each stage up to five. The cap also limits how far
        // Motley is read, to its first five entries.
        for (var i = 0; i < Math.Min(stage + 1, 5); i++)
        {
            s.Flag(94, 92 - i * 8, Motley[i]);
        }

        s.People(40, 74, 22, 18, 1 + stage);
        if (stage < 2)
        {
            s.Shack(22, 27, 48 + stage * 10, 32, stage == 0 ? Sand : White, Blue);
            s.Football(44 + stage * 6, 43, 22, 10 + stage, White);
            return;
        }

        // The three blocks stand like a winners' podium.
        var height = 8 + stage * 7;
        // The outer blocks take 0.7 and 0.5 of the middle height: at stage 4 they are 25.2 and 18
        // beside 36.
        s.Box(8, 26, 26, 32, height * 0.7f, White).Glass(Blue).Band(Tin).Roof(Navy).Vents();
        s.Box(34, 22, 32, 40, height, Navy)
            .Ribbons(Sky)
            .Band(Gold)
            .Door(Gold, width: 10)
            .Badge(Icon.ShieldStar, Navy, Gold, Math.Min(stage * 4, 16))
            .Roof(White);
        s.Box(66, 26, 26, 32, height * 0.5f, White).Glass(Blue).Band(Terracotta).Roof(Navy);
        // The plinth is 2.5 thick, which is why the ball starts at height + 2.5.
        s.Drum(50, 42, 8, 2.5f, Gold, height);
        s.Football(50, 42, height + 2.5f, 8 + stage, stage == 6 ? Gold : White);
        if (stage >= 4)
        {
            s.Fountain(76, 80, 9);
        }
    }

    public static void Tournament(Scene s, int stage)
    {
        s.Grounds(stage);
        s.People(40, 84, 22, 10, 2 + stage);
        s.Bunting(64, 94, 96, 94);
        if (stage < 2)
        {
            var radius = 20 + stage * 4;
            s.Drum(48, 44, radius, 12, stage == 0 ? Sand : White, storeys: 1);
            // The roof starts at 12, the height of the drum, and overhangs it by 2. Its tip is at
            // 34, so the emblem at 32 is set slightly into it.
            s.Cone(48, 44, radius + 2, 22, stage == 0 ? Rust : Red, 12, Cream);
            s.Emblem(Icon.Trophy, 48, 44, 32, 21 + stage * 3, stage == 0 ? Orange : White);
            return;
        }

        var top = 0f;
        // Integer division adds a tier at each odd stage: one at 2, two at 3 and 4, three at 5 and
        // 6. At the stages between, the hall only widens, by 1.8. A tier is 13 of wall and 2 of
        // rim, hence the step of 15, and its radius is 7 less than that of the tier below.
        for (var tier = 0; tier < (stage + 1) / 2; tier++)
        {
            var radius = 21 + stage * 1.8f - tier * 7;
            s.Drum(52, 44, radius, 13, Cream, top, storeys: 1);
            s.Drum(52, 44, radius + 1.2f, 2, Red, top + 13);
            top += 15;
        }

        // The lowest wall reaches 44 + 21 + stage * 1.8, so the porch starts one unit inside it
        // and stays joined as the hall widens.
        s.Box(43, 64 + stage * 1.8f, 18, 6, 14, White).Door(Red, width: 9).Gable(Red, 6, Side.Left);
        s.Drum(52, 44, 8, 3, Charcoal, top);
        s.Emblem(Icon.Trophy, 52, 44, top + 2, 18 + stage * 3.6f, stage < 4 ? White : Gold);
        // Stage 6 gives five flags, the last at 84 - 68 = 16, so Motley needs at least five
        // entries here as well.
        for (var i = 0; i < stage - 1; i++)
        {
            s.Flag(95, 84 - i * 17, Motley[i]);
        }

        if (stage == 6)
        {
            s.Searchlight(8, 66, 8, Lamplight);
            s.Searchlight(88, 10, -8, Lamplight);
        }
    }
}
