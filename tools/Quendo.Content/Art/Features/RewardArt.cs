/*
 * Fills three atlases with painters for reward screens. Register is the only entry: the methods
 * that take a Sketch are painters themselves, while Showcase, Stars and Wing take a colour and
 * return a painter, so one drawing serves several sprites. The larger drawings go through Fit,
 * which lets them use fixed coordinates of their own. Within a painter the later calls lie on top.
 */
using Quendo.Content.Art.Backdrops;
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The daily rewards popup, and the wings and stars around the other reward popups.</summary>
internal sealed class RewardArt : IContentSource
{
    /// <summary>
    /// Serves as the yellow of the panels, the end of the banner's lower strip and, darkened
    /// further, the dark stars; a change here shows in all of them.
    /// </summary>
    private static readonly SKColor Amber = Gold.Mix(Orange, 0.5f).Darker(0.12f);

    public void Register(Registry registry)
    {
        var daily = registry.Atlas("DailyRewards");
        daily.Add("banner", s => s.Fit(467, 83.5f, Banner));
        // The name becomes part of the sprite's key and the colour only its look, which is why
        // "yellow" can be painted in Amber.
        foreach (var (name, colour) in ((string, SKColor)[])[("blue", Blue), ("purple", Purple), ("yellow", Amber)])
        {
            daily.Add($"bg_{name}", Panel.Framed(colour, 9));
            daily.Add($"bg_big_{name}", Showcase(colour));
        }

        daily.Add("bg_black", Panel.Framed(Night, 9));
        daily.Add("glow_yellow", s => s.Fit(100, 100, Prop.Radiance));
        daily.Icon("kit_diamond", StreakBadge);

        var popup = registry.Atlas("RewardsPopup");
        popup.Add("rewards_stars_side", Stars(Gold));
        popup.Add("rewards_stars_dark_side", Stars(Amber.Darker(0.15f)));
        popup.Add("rewards_wings_gold", Wing(Gold));
        popup.Add("rewards_wings_silver", Wing(Silver));

        var rating = registry.Atlas("RateUs");
        rating.Icon("star", Prop.FiveStar(Gold));
        rating.Icon("star_empty", s => s.Solid(Star(50, 53, 39, waist: 0.48f).Grow(4), Slate, 3.5f, 3.5f));
    }

    private static void Banner(Sketch s)
    {
        // The plate is 10 taller than the sketch and its corners have a radius of 6, so the lower
        // corners start to curve 4 below the bottom edge and the banner ends square there.
        var plate = Box(0, 0, s.Width, s.Height + 10, 6);
        s.Clip(
            plate,
            inside =>
            {
                inside.Gradient(s.Frame(), Navy, Purple.Darker(0.3f));
                inside.Rays(76, 60, 170, 16, Gold.Faded(0.45f));
                inside.Skyline(s.Height, 30, Night.Faded(0.5f), 0.12f);
                inside.Gradient(Box(0, s.Height - 2.5f, s.Width, 2.5f), Yellow, Amber);
            }
        );
    }

    // The rays are centred on the reward's icon.
    private static Painter Showcase(SKColor colour) =>
        s =>
        {
            // Panel.Framed returns a painter, which is run here at once on the same sketch; the
            // rays must follow it or the panel would hide them.
            Panel.Framed(colour.Darker(0.15f), 14)(s);
            s.Clip(s.Frame(4, 10), inside => inside.Rays(s.Width / 2, 0.47f * s.Height, 190, 14, White.Faded(0.35f)));
        };

    private static void StreakBadge(Sketch s)
    {
        s.Solid(Star(50, 49, 45, 16, 0.88f).Grow(1), Gold, 1.3f, 1.3f);
        // The crimson disc has the same outline and is painted next, so just the outer half of
        // this stroke stays visible.
        s.Line(Disc(50, 49, 36.5f), Gold.Darker(0.55f), 1.5f);
        s.Radial(Disc(50, 49, 36.5f), Crimson, Crimson.Darker(0.4f));
    }

    private static Painter Stars(SKColor colour) =>
        s =>
            s.Fit(
                90,
                250,
                column =>
                {
                    column.Put(Prop.FiveStar(colour), 54, 38, 54, -20);
                    column.Put(Prop.FiveStar(colour), 42, 116, 82, -10);
                    column.Put(Prop.FiveStar(colour), 58, 190, 48, 12);
                    column.Sparkle(18, 66, 10, colour.Lighter(0.5f));
                    column.Sparkle(22, 176, 8, colour.Lighter(0.5f));
                    column.Sparkle(72, 234, 11, colour.Lighter(0.5f));
                }
            );

    private static Painter Wing(SKColor metal) =>
        s =>
            s.Fit(
                93,
                162,
                wing =>
                {
                    // The path starts and ends at 84, 126, the root of the feather. Scaling and
                    // turning both use that point, so the feathers fan out from one place.
                    Shape feather = "M84 126Q34 92 36 8Q84 56 84 126Z";
                    foreach (
                        var (size, tone) in ((float, SKColor)[])[(1, metal.Darker(0.1f)), (0.6f, metal.Lighter(0.2f))]
                    )
                    {
                        // Counts down so that the largest feather, rank 0, is painted last and
                        // lies in front. The outer loop finishes the dark feathers before it
                        // starts on the light ones at 0.6 of the size.
                        for (var rank = 5; rank >= 0; rank--)
                        {
                            // In the first pass rank 0 has scale 1 and rank 5 has 1 - 0.525 =
                            // 0.475; rank 5 is then turned by -72 degrees and moved down by 15.
                            var scale = size * (1 - 0.105f * rank);
                            var sized = feather.Transform(SKMatrix.CreateScale(scale, scale, 84, 126));
                            wing.Solid(sized.Rotate(-7 - 13 * rank, 84, 126).Move(0, 3 * rank), tone, 1.2f, 1.6f);
                        }
                    }
                }
            );
}
