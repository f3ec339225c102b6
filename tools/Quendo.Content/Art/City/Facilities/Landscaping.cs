/*
 * Draws the ground a facility stands on, with the plants, lamps and small props around it. Grounds
 * picks the look from the stage: below 2 it hands over to Wasteland and stops, at 2 and 3 it lays
 * grass with paved parts, and from 4 it lays paving with lawns. Wasteland takes many colours,
 * places and props from the scene's own choices, so facilities at one stage need not look alike.
 */
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

/// <summary>The surroundings that facilities share.</summary>
internal static class Landscaping
{
    /// <summary>Lays a plot that goes from wasteland to a plaza, leaving the middle and the front right free.</summary>
    public static void Grounds(this Scene s, int stage)
    {
        if (stage < 2)
        {
            Wasteland(s, isTended: stage == 1);
            return;
        }

        s.Lot(stage < 4 ? Grass : Paving);
        if (stage < 4)
        {
            s.Tiles(5, 14, 91, 56, Paving);
            // Starts at 70, where the paving above ends (14 + 56), so the two join without a gap.
            s.Tiles(36, 70, 60, 28, Paving);
        }
        else
        {
            s.Lawn(5, 74, 27, 21);
            s.Lawn(5, 4, 90, 7);
        }

        s.Lamp(35, 94);
        s.Tree(10, 88, 1, stage >= 5 ? s.OneOf(Pink.Sunlit(0.3f), Leaf, Orange) : null);
        s.Cypress(94, 7);
        s.Bush(20, 92, Pink);
        s.Bush(27, 92, Gold);
        if (stage == 6)
        {
            s.Fountain(23, 81, 6);
        }
    }

    private static void Wasteland(Scene s, bool isTended)
    {
        s.Lot(isTended ? Grass : DryGrass.Mix(Grass, s.Between(0.1f, 0.7f)));
        var yard = isTended ? Paving : s.OneOf(Dirt, Sand.Shaded(0.12f), Concrete.Shaded(0.2f));
        s.Soil(16, 20, 74, 50, yard);
        s.Soil(38, 64, 20, 34, yard);
        s.Tree(9, s.Between(44, 60), s.Between(1.1f, 1.5f));
        // Leaf is listed twice to make it likelier than Orange.
        s.Tree(s.Between(76, 90), 10, s.Between(1, 1.4f), s.OneOf(Leaf, Leaf, Orange));
        s.Fence(4, 96, 36, 96, isTended ? White : Sand, 5);
        s.Bush(94, 66, s.OneOf(Pink, Gold, White));
        s.Bush(94, 58);
        s.Lamp(35, 86);
        // A tended yard gets no clutter: its 0 fails the guard and falls to the default along with
        // 3, so two of the four values give flowers.
        switch (s.OneOf(0, 1, 2, 3))
        {
            case 0 when !isTended:
                s.Clutter(14, 76);
                break;
            case 1:
                s.Car(10, 80, s.OneOf(Rust, Teal, Cream));
                break;
            case 2:
                s.Parasol(18, 82, s.OneOf(Motley));
                s.Person(24, 86, White);
                break;
            default:
                s.Bush(12, 86, Pink);
                s.Bush(20, 80, Gold);
                s.Bush(25, 88, White);
                break;
        }
    }
}
