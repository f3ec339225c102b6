/*
 * Supplies the Match atlas with painters. Small icons are mostly combinations of Prop pictures,
 * while the net, the swish and the scoreboard are drawn here on fixed grids through Fit. Sprites
 * that are not icons and hold a single picture centre it from the sketch's own width and height,
 * so they follow the size of the sprite.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Football;

/// <summary>The scoreboard, tabs, replay controls and goal animation of the match screens.</summary>
internal sealed class MatchArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Match");
        atlas.Add("badge_player_match", s => s.Put(Prop.Medal, s.Width / 2, s.Height / 2, s.Height));
        atlas.Icon("events", Prop.Marked(Prop.Stopwatch(Crimson), Prop.Ball));
        atlas.Icon("stats", Prop.BarChart);
        atlas.Icon("players", Bust.Group(Green, Blue));
        atlas.Icon("team_compare", RivalShirts);
        atlas.Icon("levelup_icon_match", Prop.Marked(Prop.FiveStar(Gold), Prop.UpArrow(Lime)));
        atlas.Icon("speed_slow", Speed(1));
        atlas.Icon("speed_normal", Speed(2));
        atlas.Icon("speed_fast", Speed(3));
        // The angle must match the direction in which the path ends: 0 for right here, 180 for
        // left in the next icon.
        atlas.Icon("sub_in_icon", s => s.Arrow("M18 78Q18 44 58 44", 0, Lime, 19));
        atlas.Icon("sub_out_icon", s => s.Arrow("M82 22Q82 56 42 56", 180, Crimson.Lighter(0.1f), 19));
        atlas.Icon("whistle", Prop.Whistle);
        atlas.Add("match_anim_ball", s => s.Put(Prop.Ball, s.Width / 2, s.Height / 2, 1.12f * s.Height));
        atlas.Add("match_anim_net", s => s.Fit(54, 95, Net));
        atlas.Add("match_anim_swish", s => s.Fit(100, 40, Swish));
        atlas.Add("match_sponsors_bg", Panel.Framed(Navy, 18, Steel));
        atlas.Add("scoreboard", s => s.Fit(250, 100, Scoreboard));
    }

    private static void RivalShirts(Sketch s)
    {
        s.Put(Prop.Shirt(Crimson, White), 66, 42, 66, 8);
        s.Put(Prop.Shirt(Sky, White), 36, 58, 68, -8);
    }

    private static Painter Speed(int arrows) =>
        s =>
        {
            const float Step = 27;
            // Runs from right to left, so each arrow lies over the tail of the next one: they are
            // 28 wide before growing by 3 on each side, yet stand just 27 apart.
            for (var arrow = arrows - 1; arrow >= 0; arrow--)
            {
                // The triangle spans 38 to 66, so its middle is 52 and the -2 brings it to 50.
                // Three arrows move by -29, -2 and 25, one arrow by -2 alone.
                s.Solid(Of("M38 28L66 50L38 72Z").Move(Step * (arrow - (arrows - 1) / 2f) - 2, 0).Grow(3), White, 3);
            }
        };

    // The game mirrors the net and the swish for the home side, whose ball flies to the right.
    private static void Net(Sketch s)
    {
        Shape bulge = "M50 4C20 14 3 32 3 47.5S20 81 50 91Z";
        s.Fill(bulge, White.Faded(0.15f));
        s.Clip(
            bulge,
            mesh =>
            {
                // Each diagonal drops 54 across the width, so the lines must start well above the
                // top to fill the upper corners; the clip cuts off the rest.
                for (var y = -60; y < 100; y += 11)
                {
                    mesh.Line(Segment(0, y, 54, y + 54), White, 1);
                    mesh.Line(Segment(54, y, 0, y + 54), White, 1);
                }
            }
        );
        s.Line(bulge, White, 1.8f);
        // The post comes last because it covers the straight right-hand edge of the net.
        s.Solid(Box(47, 1.5f, 5.5f, 92, 2.5f), White, 1, 1);
    }

    private static void Swish(Sketch s) =>
        s.Gradient(
            "M0 2L78 9L30 14L100 20L30 26L78 31L0 38Z",
            SKPoint.Empty,
            new SKPoint(100, 0),
            White,
            Yellow.Faded(0.7f),
            Gold.Faded(0)
        );

    // The casing is pale because the game tints it by the stadium's level.
    private static void Scoreboard(Sketch s)
    {
        var screen = Box(8, 8, 234, 74, 5);
        // The legs are painted first, so the casing, which reaches down to 90.5, hides their tops
        // at 80.
        s.Solid(Box(44, 80, 16, 19, 2).Mirrored(125), Steel, 1, 1);
        s.Solid(Box(1.5f, 1.5f, 247, 89, 10), Silver.Lighter(0.3f), 1.4f, 1.6f);
        s.Line(screen, Slate, 2);
        s.Gradient(screen, Ink, Night);
        // The dots run from 13 to 237 across and from 13 to 77 down, which keeps them inside the
        // screen's 8 to 242 and 8 to 82.
        for (var x = 13; x < 240; x += 4)
        {
            for (var y = 13; y < 80; y += 4)
            {
                s.Fill(Disc(x, y, 0.9f), White.Faded(0.06f));
            }
        }

        s.Fill(screen & "M30 0H70L40 90H0Z", White.Faded(0.035f));
        // Nine bolts from 25 to 225, at a height midway between the screen's lower edge at 82 and
        // the casing's at 90.5.
        for (var x = 25; x < 240; x += 25)
        {
            s.Solid(Disc(x, 86.3f, 1.6f), White, 0.6f, 0);
        }
    }
}
