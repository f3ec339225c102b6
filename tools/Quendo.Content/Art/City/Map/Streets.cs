/*
 * Draws the ground between the building plots and what stands on it. Lay handles one block at (i,
 * j): it works out the block's roads from TownPlan, paints quay, asphalt, markings and pavement in
 * that order, then adds bridges, lamps and cars. A block paints just the roads on its larger-x and
 * larger-y sides and leaves the other two to its neighbours. OpenWater and Ripples fill water
 * instead. Many choices use the scene's random numbers, so an added or moved draw changes those
 * after it.
 */
using static Quendo.Content.Art.City.Paints;
using Icon = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.City;

/// <summary>What lies between the blocks: roads, pavements, quays, the canal and its bridges.</summary>
internal static class Streets
{
    /// <summary>
    /// The pavement runs from Far to Near on both axes, with the plot's back corner at 0. Near +
    /// Road comes to Pitch - Pavement, 132, which is where the next block's pavement starts.
    /// </summary>
    private const float Near = Iso.Plot + TownPlan.Pavement;
    private const float Far = -TownPlan.Pavement;
    private const float Span = Near - Far;
    private const float Middle = Near + TownPlan.Road / 2;
    private const float QuayHeight = 7;

    /// <summary>Lays a block's pavement, and the roads along its two front sides where it has them.</summary>
    public static void Lay(Scene s, int i, int j)
    {
        // The shore row has no right road, and the canal takes the place of the left one: block
        // (1, 1) gets only the right road and (2, 0) only the left.
        var (hasRightRoad, hasLeftRoad) = (i < TownPlan.Shore, i <= TownPlan.Shore && j != TownPlan.Canal);
        var width = hasRightRoad ? TownPlan.Pitch : Span;
        var depth = hasLeftRoad ? TownPlan.Pitch : Span;
        s.Ground(pen =>
        {
            DrawQuay(pen, Far, Far, width, depth);
            pen.Rect(Far - 0.5f, Far - 0.5f, width + 0.5f, depth + 0.5f, Asphalt);
            if (hasRightRoad)
            {
                DrawMarkings(pen);
            }

            if (hasLeftRoad)
            {
                // The matrix swaps x and y, so markings laid out for the right road land on the
                // left one.
                pen.On(new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1), DrawMarkings);
            }

            DrawPavement(pen, hasRightRoad && hasLeftRoad ? 7 : 1);
        });
        // Beside the canal the asphalt ends at Near along y, so this bridge carries the right road
        // over the gap.
        if (hasRightRoad && !hasLeftRoad)
        {
            Bridge(s, Near, Near, TownPlan.Road, TownPlan.Road);
        }

        // ZoneOf(3, j) is a plot only for j = 0, so block (2, 0) alone gets this bridge.
        if (i == TownPlan.Shore && TownPlan.ZoneOf(i + 1, j) == Zone.Plot)
        {
            Bridge(s, Near, 40, TownPlan.Road + 1, 18);
        }

        s.Lamp(-4, Near - 4);
        s.Lamp(Near - 4, -4);
        AddTraffic(s, hasRightRoad, hasLeftRoad);
    }

    /// <summary>Now and then a boat or an islet on a block of open water.</summary>
    public static void OpenWater(Scene s, bool isOffshore)
    {
        // Offshore, 0.2 of the blocks get an islet and 0.4 of the other 0.8 a boat, which leaves
        // 0.48 empty.
        if (isOffshore && s.Chance(0.2f))
        {
            Islet(s);
        }
        else if (s.Chance(isOffshore ? 0.4f : 1))
        {
            s.Boat(s.Between(70, 85), s.Between(85, 100), s.Between(22, 34), s.OneOf(Red, Navy, Orange));
        }
    }

    public static void Ripples(Scene s) =>
        s.Add(
            default,
            pen =>
            {
                for (var i = 0; i < 46; i++)
                {
                    var at = Iso.At(s.Between(0, TownPlan.Pitch), s.Between(0, TownPlan.Pitch));
                    // The test for sevens comes first, so 14 is orange although it is even. The 46
                    // glints make 7 orange, 19 sky and 20 dusk.
                    var glint =
                        i % 7 == 0 ? Orange.Sunlit(0.4f).Faded(0.4f)
                        : i % 2 == 0 ? Sky.Faded(0.3f)
                        : Dusk.Faded(0.14f);
                    pen.Line(glint, 0.9f, at, at + new SKPoint(s.Between(4, 13), 0));
                }
            }
        );

    private static void Islet(Scene s)
    {
        s.Ground(pen =>
        {
            pen.Disc(new(60, 60), 36, Pool.Faded(0.25f));
            pen.Disc(new(60, 60), 28, Sand);
            pen.Disc(new(57, 57), 20, Grass);
        });
        s.Palm(48, 66, 1.3f);
        s.Palm(66, 52);
        s.Bush(62, 68);
    }

    // A drop straight down on the screen is an equal step along x and y.
    private static void DrawQuay(Pen pen, float x, float y, float width, float depth)
    {
        var (left, front, right) = (
            new SKPoint(x, y + depth),
            new SKPoint(x + width, y + depth),
            new SKPoint(x + width, y)
        );
        var (drop, foam) = (new SKPoint(QuayHeight, QuayHeight), new SKPoint(QuayHeight + 1, QuayHeight + 1));
        pen.Line(Sky.Faded(0.35f), 2.5f, left + foam, front + foam, right + foam);
        pen.Flat(Sand.Shaded(0.4f), left, front, front + drop, left + drop);
        pen.Flat(Sand.Shaded(0.62f), front, right, right + drop, front + drop);
    }

    private static void DrawPavement(Pen pen, float radius)
    {
        pen.Rect(Far + 0.8f, Far + 0.8f, Span, Span, Pavement.Shaded(0.65f), radius);
        pen.Rect(Far, Far, Span, Span, Pavement.Sunlit(0.25f), radius);
        pen.Rect(Far + 1, Far + 1, Span - 2, Span - 2, Pavement, radius);
        for (var along = 1f; along < Iso.Plot; along += 7)
        {
            pen.Rect(along, Far + 1, 0.35f, Span - 2, Dusk.Faded(0.2f));
            pen.Rect(Far + 1, along, Span - 2, 0.35f, Dusk.Faded(0.2f));
        }
    }

    private static void DrawMarkings(Pen pen)
    {
        // Dashes of 7 start at 12, 26 and so on up to 82, so the last ends at 89, short of the
        // crossing at 96.
        for (var y = 12; y < 90; y += 14)
        {
            pen.Rect(Middle - 0.45f, y, 0.9f, 7, Gold.Faded(0.65f));
        }

        for (var x = Near + 2.5f; x < Near + TownPlan.Road - 2; x += 3.5f)
        {
            pen.Rect(x, -3, 1.9f, 7, White.Faded(0.5f));
            pen.Rect(x, 96, 1.9f, 7, White.Faded(0.5f));
        }
    }

    private static void Bridge(Scene s, float x, float y, float width, float depth)
    {
        s.Ground(pen =>
        {
            pen.Rect(x + 6, y + 6, width, depth, Dusk.Faded(0.4f));
            pen.Rect(x - 0.5f, y - 0.5f, width + 1, depth + 1, Asphalt);
        });
        // A square bridge, such as the canal's, takes the second branch and gets its walls along
        // y, the way its road runs.
        if (width > depth)
        {
            s.Fence(x, y, x + width, y, White, 4);
            s.Fence(x, y + depth, x + width, y + depth, White, 4);
        }
        else
        {
            s.Box(x - 2, y, 2.5f, depth, 3.5f, Brick).Band(Cream, 0, 1);
            s.Box(x + width - 0.5f, y, 2.5f, depth, 3.5f, Brick).Band(Cream, 0, 1);
        }
    }

    // These keep to the outer lanes; the inner ones are for the cars that come with the city's growth.
    private static void AddTraffic(Scene s, bool hasRightRoad, bool hasLeftRoad)
    {
        // The road is tested first, so a block without it draws no random number here.
        if (hasRightRoad && s.Chance(0.45f))
        {
            s.Car(Middle + 2, s.Between(10, 70), s.OneOf(Motley).Shaded(0.1f), Side.Left);
        }

        if (hasLeftRoad && s.Chance(0.45f))
        {
            s.Car(s.Between(10, 70), Middle + 2, s.OneOf(Motley).Shaded(0.1f));
        }
    }
}
