/*
 * Draws the Tactics atlas: formations computed from their keys, and styles and effects composed
 * from pictures. Formation turns the numbers in a key into rows of players on a pitch seen in
 * perspective, and calls Player for each one. Styles pass through OnTurf, which puts a disc of
 * grass under any painter, while effects use the pictures bare. Coordinates of the icons run from
 * 0 to 100, and later calls lie in front.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Football;

/// <summary>The formations and team styles, and the tiles that they are chosen on.</summary>
internal sealed class TacticsArt : IContentSource
{
    /// <summary>
    /// A key is both the sprite's name and its layout, so a new formation needs nothing but a new
    /// entry. The numbers leave out the goalkeeper and add up to ten.
    /// </summary>
    private static readonly string[] Formations =
    [
        "3_4_3",
        "3_5_2",
        "4_1_2_1_2",
        "4_1_4_1",
        "4_3_3",
        "4_4_1_1",
        "4_4_2",
        "4_5_1",
        "5_3_2",
        "5_4_1",
    ];

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Tactics");
        foreach (var key in Formations)
        {
            atlas.Icon(key, s => Formation(s, [.. key.Split('_').Select(int.Parse)]));
        }

        AddStyles(atlas);
        AddEffects(atlas);
        atlas.Add("tactics_pitch_back", Panel.Framed(Navy.Mix(Blue, 0.15f), 22));
        atlas.Add("tactics_pitch_select", s => s.Gradient(s.Frame(0, 28), Yellow, Gold));
        atlas.Icon("vs_bg", Clash);
    }

    private static void AddStyles(AtlasPainters atlas)
    {
        atlas.Icon("balanced_style", OnTurf(Balance));
        atlas.Icon("play_it_safe_style", OnTurf(GuardedGoal));
        atlas.Icon("showboat_style", OnTurf(OverheadKick));
        atlas.Icon("hit_and_hope_style", OnTurf(LongBall));
        atlas.Icon("get_stuck_in_style", OnTurf(SlidingTackle));
        atlas.Icon("experiment_style", OnTurf(Practice));
        atlas.Icon("diversify_style", OnTurf(SwappedShirts));
    }

    private static void AddEffects(AtlasPainters atlas)
    {
        atlas.Icon(
            "reduce_red_cards",
            Prop.Marked(Prop.Card(Crimson), s => s.Put(Prop.UpArrow(Lime), 50, 50, 100, 180))
        );
        atlas.Icon("increase_red_cards", Prop.Marked(Prop.Card(Crimson), Prop.UpArrow(Orange)));
        atlas.Icon("play_it_safe_icon", Prop.Marked(Prop.Shield(Blue), Prop.Injury(Green)));
        atlas.Icon("showboat_icon", Prop.Marked(Prop.Ball, Prop.FiveStar(Gold)));
        atlas.Icon("hit_and_hope_icon", Prop.Marked(Prop.Ball, Prop.Die(Crimson, White)));
        atlas.Icon("get_stuck_in_icon", Prop.Marked(Prop.Boot(Crimson), Prop.Flame(Orange, Yellow)));
        atlas.Icon("experiment_icon", Prop.Marked(Prop.Shirt(Blue, White), Prop.UpArrow(Lime)));
        atlas.Icon("diversify_icon", SwappedShirts);
    }

    /// <param name="lines">The players in each line, from the defence forwards.</param>
    private static void Formation(Sketch s, int[] lines)
    {
        Shape turf = "M14 7H86L98 90H2Z";
        // The strip below the turf, from 89 to 95, gives the pitch a front edge; the green painted
        // next covers the rest of the wood.
        s.Solid(turf + Box(2, 89, 96, 6, 2), Wood.Darker(0.2f), 1.6f, 0);
        s.Gradient(turf, Pitch, Green);
        s.Fill(turf & "M0 17H99V28H0ZM0 40H99V53H0ZM0 66H99V79H0Z", White.Faded(0.08f));
        s.Line("M17 10H83L94 87H6ZM12 45H88M36 10L35 19H65L64 10M29 87L30 73H70L71 87", White.Faded(0.6f), 1.1f);
        s.Line(Oval(50, 45, 11, 8), White.Faded(0.6f), 1.1f);
        // Goes from the attack back to the defence, so that nearer players overlap those farther
        // up the pitch.
        for (var line = lines.Length - 1; line >= 0; line--)
        {
            // Spreads the lines evenly from 68 to 19: three lines stand at 68, 43.5 and 19. It
            // needs at least two lines, because it divides by their number less one, and the cast
            // keeps the division from being whole.
            var y = float.Lerp(68, 19, (float)line / (lines.Length - 1));
            var colour =
                line == 0 ? Sky
                : line == lines.Length - 1 ? Crimson.Lighter(0.15f)
                : OffWhite;
            // Of the formations listed, just 4_1_2_1_2 has five lines; its middle pair is set wide
            // to make the sides of the diamond.
            var isDiamondFlank = lines.Length == 5 && line == 2;
            var gap =
                (
                    isDiamondFlank ? 42
                    : lines[line] == 5 ? 16
                    : 20
                ) * (0.88f + y / 400);
            // The factor narrows the rows with distance, from 1.05 at 68 to 0.9275 at 19. Four
            // defenders have a gap of 20 * 1.05 = 21 and stand at 18.5, 39.5, 60.5 and 81.5; a
            // line of five starts from 16 to stay on the turf.
            for (var place = 0; place < lines[line]; place++)
            {
                Player(s, 50 + gap * (place - (lines[line] - 1) / 2f), y, colour);
            }
        }

        // The goalkeeper is in no key, so he is added here, last because he stands nearest.
        Player(s, 50, 83, Yellow);
    }

    private static void Player(Sketch s, float x, float y, SKColor colour)
    {
        s.Fill(Oval(x + 1, y + 6, 6, 2), Ink.Faded(0.3f));
        s.Solid(
            Of("M-2.5-5.5Q0-3 2.5-5.5L5-4.5L7-1L4.5.5L3.7-.5V5.5H-3.7V-.5L-4.5.5L-7-1L-5-4.5Z").Move(x, y),
            colour,
            0.9f,
            0.8f
        );
    }

    private static Painter OnTurf(Painter subject) =>
        s =>
        {
            // The same ellipse 4 lower and in brown makes the edge of the turf. The subject comes
            // last and is reduced to 88, so its feet reach onto the grass.
            s.Solid(Oval(50, 84, 46, 11), Wood.Darker(0.2f), 1.6f, 0);
            s.Solid(Oval(50, 80, 46, 11), Green, 1.2f, 1.5f);
            s.Line(Oval(50, 80, 34, 6.5f), White.Faded(0.5f), 1.2f);
            s.Put(subject, 50, 47, 88);
        };

    private static void Balance(Sketch s)
    {
        // Runs the painter directly at full size; the ball and the shield then go on at 21 and 79,
        // equally far from the middle.
        Prop.Scales(s);
        s.Put(Prop.Ball, 21, 47, 25);
        s.Put(Prop.Shield(Blue), 79, 47, 26);
    }

    private static void GuardedGoal(Sketch s)
    {
        s.Put(Prop.Goal, 50, 57, 100);
        s.Put(Prop.Shield(Blue), 50, 66, 66);
    }

    private static void OverheadKick(Sketch s)
    {
        s.Put(Athlete.In(Athlete.Overhead, Purple), 54, 48, 96);
        s.Put(Prop.Ball, 36, 12, 25);
        s.Sparkle(82, 22, 10, Yellow);
        s.Sparkle(92, 38, 6, Yellow);
    }

    private static void LongBall(Sketch s)
    {
        // The trail is painted first and fades out, so the player and the ball at its end lie over
        // it.
        s.Gradient("M68 58Q72 34 78 14L96 22Q80 38 68 58Z", Yellow, Yellow.Faded(0.1f));
        s.Put(Athlete.In(Athlete.Shooting, Orange), 40, 55, 92);
        s.Put(Prop.Ball, 88, 14, 27);
    }

    private static void SlidingTackle(Sketch s)
    {
        s.Solid(Star(86, 58, 19, 8, 0.6f), Yellow, 1.2f, 1);
        s.Put(Athlete.In(Athlete.Sliding, Crimson), 46, 52, 106);
        s.Put(Prop.Ball, 88, 54, 24);
    }

    private static void Practice(Sketch s)
    {
        s.Line("M8 32H22M2 43H16M8 54H20", White.Faded(0.6f), 2.5f);
        s.Put(Athlete.In(Athlete.Running, Blue), 48, 54, 92);
        s.Put(Prop.Ball, 79, 82, 25);
        s.Put(Prop.Mortarboard, 60, 13, 29, 12);
    }

    private static void SwappedShirts(Sketch s)
    {
        s.Put(Prop.Shirt(Blue, White), 30, 34, 56);
        s.Put(Prop.Shirt(Crimson, White), 70, 68, 56);
        // The arrows end at 90 degrees, down, and at 270, up, so together they run round the two
        // shirts.
        s.Arrow("M62 16Q80 16 80 32", 90, Yellow, 6);
        s.Arrow("M38 86Q20 86 20 70", 270, Yellow, 6);
    }

    private static void Clash(Sketch s)
    {
        // The two halves share the slanted edge from 64, 0 to 36, 100, which passes through the
        // centre of the disc; the bolt is painted last, over that seam.
        s.Solid(Disc(50, 50, 42) & "M0 0H64L36 100H0Z", Blue);
        s.Solid(Disc(50, 50, 42) & "M100 0H64L36 100H100Z", Crimson);
        Prop.Bolt(s);
    }
}
