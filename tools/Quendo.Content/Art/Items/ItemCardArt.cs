/*
 * Registers the artwork for item cards and for the icons that show an item's effect. Register
 * fetches two atlases and fills each by pairing a name with a painter; the names are the lookup
 * keys, so renaming one changes what the atlas offers. Most icons are composed from Prop pieces,
 * often a main picture combined with a smaller mark through Prop.Marked. The private painters
 * cover what Prop is not used for alone: the pedestal glow, the rows of tier stars, the x2 mark
 * and the own goal.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>The parts of an item's card, and the icons of what items do.</summary>
internal sealed class ItemCardArt : IContentSource
{
    public void Register(Registry registry)
    {
        RegisterCards(registry.Atlas("ItemsCards"));
        RegisterEffects(registry.Atlas("ItemEffects"));
    }

    private static void RegisterCards(AtlasPainters atlas)
    {
        // This outline is 8 wide and 14 high, not laid out on the 100-unit square that OwnGoal and
        // Doubled use.
        atlas.Add("arrow", s => s.Fill("M0 0H3L8 7L3 14H0L4.5 7Z", Yellow));
        atlas.Add("base", Pedestal);
        atlas.Add("card", Panel.Framed(Navy, 12));
        atlas.Add("shop_card", Panel.Framed(Navy, 20));
        atlas.Add("shop_card_promo", Panel.Framed(Purple.Darker(0.45f), 20, Gold));
        // The frame is only stroked, so the middle stays empty and a card beneath it remains
        // visible.
        atlas.Add("gray_card_select", s => s.Line(s.Frame(4, 20), Silver, 7));
        atlas.Add("timer_on", Panel.Meter(Blue.Darker(0.2f), 5));
        // Names count from 1 but the Tiers list from 0, so tier 1 gives lvl1 and star_01 in the
        // colour Tiers[0].
        for (var tier = 1; tier <= Tiers.Count; tier++)
        {
            atlas.Icon($"lvl{tier}", Prop.FiveStar(Tiers[tier - 1]));
            atlas.Add($"star_0{tier}", Stars(tier));
        }
    }

    private static void RegisterEffects(AtlasPainters atlas)
    {
        var player = Bust.Footballer(Blue);
        // A down arrow is the up arrow turned by 180 degrees. The cast is there to give the lambda
        // a type.
        var down = (Painter)(s => s.Leaning(180, Prop.UpArrow(Crimson)));
        atlas.Icon("bribe_0", Prop.Marked(player, down));
        atlas.Icon("bribe_1", Prop.Marked(player, Prop.Injury(Crimson)));
        atlas.Icon("bribe_2", Prop.Card(Crimson));
        atlas.Icon("bribe_3", OwnGoal);
        atlas.Icon(
            "change_position",
            Prop.Marked(Prop.PitchPlan, Prop.Badge(Orange, MaterialIconKind.SwapHorizontalBold))
        );
        atlas.Icon("double_money", Prop.Marked(Prop.Cash, Doubled));
        // Shared by boosters of different strengths, so it shows a rise rather than a factor.
        atlas.Icon("double_xp", Prop.Marked(Prop.ClubPoints, Prop.Badge(Green, MaterialIconKind.ChevronDoubleUp)));
        atlas.Icon("money_store1", Prop.Cash);
        atlas.Icon("player_xp", Prop.Marked(player, Doubled));
        atlas.Icon("prison_time", Prop.Marked(Prop.PrisonBars, Prop.Stopwatch(Gold)));
        // A bribe's chance of taking, which the item raises.
        atlas.Icon("quality_icon", Prop.Marked(Prop.FiveStar(Gold), Prop.UpArrow(Green)));
        atlas.Icon("reduce_age", Prop.Marked(Prop.Calendar, Prop.Badge(Green, MaterialIconKind.Rewind)));
        atlas.Icon(
            "reduce_building_time",
            Prop.Marked(Prop.Stopwatch(Steel), Prop.Badge(Green, MaterialIconKind.FastForward))
        );
        atlas.Icon("timer_icon_yellow", Prop.Stopwatch(Yellow));
    }

    // Light, since the game tints it by tier.
    private static void Pedestal(Sketch s)
    {
        // Half the size serves as both centre and radii, so the oval touches all four edges
        // whatever the size. At 300 by 100 the centre is (150, 50) and the radii are 150 and 50.
        var (x, y) = (s.Width / 2, s.Height / 2);
        // White fades to nothing at the rim, so the glow has no visible edge.
        s.Radial(Oval(x, y, x, y), White, White.Faded(0.75f), White.Faded(0.3f), White.Faded(0));
    }

    private static Painter Stars(int tier) =>
        s =>
        {
            // One slot per tier, so the top tier's row exactly fills the width and lower tiers
            // keep the same star size.
            var step = s.Width / Tiers.Count;
            for (var i = 0; i < tier; i++)
            {
                // Subtracting (tier - 1) / 2 centres the row: two stars sit at -0.5 and +0.5
                // steps, three at -1, 0 and +1. The 2f matters, since whole-number division would
                // push even rows off centre. The stars in a row share their tier's colour, and
                // tier must lie between 1 and Tiers.Count.
                s.Put(Prop.FiveStar(Tiers[tier - 1]), s.Width / 2 + (i - (tier - 1) / 2f) * step, s.Height / 2, step);
            }
        };

    private static void Doubled(Sketch s) => s.Solid(Text("x2", 50, 50, 80).Grow(2), Yellow, 6, 3);

    private static void OwnGoal(Sketch s)
    {
        s.Put(Prop.Goal, 50, 40, 96);
        s.Put(Prop.Ball, 33, 48, 38);
        // The angle 183 is the heading of the arrow's tip: the curve ends by moving 16 left and 1
        // up. Change it if the last points of the path change.
        s.Arrow("M56 84Q90 84 84 62Q80 50 64 49", 183, Crimson, 8);
    }
}
