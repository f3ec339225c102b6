/*
 * Registers the images for the level road: bags, rewards, numbered shields and a few marks.
 * Register delegates the bags and rewards to helpers, then loops over the levels to make the
 * shields. Nearly everything is a shared prop stored under this atlas's own name, so a change to a
 * prop shows here as well.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.Features;

/// <summary>The rewards and unlocks along the level road, and the road's own marks.</summary>
internal sealed class LevelRoadArt : IContentSource
{
    /// <summary>
    /// Palette.Tiers needs at least this many colours, since LevelShield takes one for each level.
    /// </summary>
    private const int NumberedLevels = 5;

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("LevelUp");
        AddBags(atlas);
        AddRewards(atlas);
        for (var level = 1; level <= NumberedLevels; level++)
        {
            // Passing level as an argument gives each painter its own copy. A lambda written here
            // would capture the loop variable and see its final value, 6, if painted after the
            // loop.
            atlas.Icon($"lvl{level}", LevelShield(level));
        }

        atlas.Icon("ball", Prop.Ball);
        // The tick is an open line of three points; Thick gives it a body that can be filled and
        // outlined.
        atlas.Icon("v", s => s.Solid(Of("M17 53L40 75L83 25").Thick(19), Lime.Mix(Green, 0.4f), 3.5f, 3));
        atlas.Add("glow", s => s.Fit(100, 100, Prop.Radiance));
        atlas.Add("level_prog", Panel.Meter(Gold, 5));
    }

    private static void AddBags(AtlasPainters atlas)
    {
        atlas.Icon("bag", Bags.Plain);
        atlas.Icon("bag_gold", Bags.Golden);
        atlas.Icon("bag_money", Bags.Money);
        atlas.Icon("bag_platinum", Bags.Platinum);
        atlas.Icon("bag_team", Bags.Team);
        atlas.Icon("bag_ultimate", Bags.Ultimate);
        atlas.Icon("bag_war", Bags.War);
    }

    private static void AddRewards(AtlasPainters atlas)
    {
        atlas.Icon("badges", Prop.Medal);
        atlas.Icon("bomb", Prop.Bomb);
        atlas.Icon("bribe", Prop.Bribe(Paper));
        atlas.Icon("budget", Prop.Wallet);
        atlas.Icon("builder", Prop.Marked(Prop.HardHat, Prop.Badge(Green, Kind.Plus)));
        atlas.Icon("chest_upgrade", Prop.Marked(Bags.Plain, Prop.UpArrow(Lime)));
        atlas.Icon("daily_challenge", Prop.Marked(Prop.Calendar, Prop.FiveStar(Gold)));
        atlas.Icon("gold", Prop.GoldBars);
        atlas.Icon("money", Prop.Cash);
        atlas.Icon("scout_advanced_ticket", Prop.Ticket(Gold, Kind.Binoculars));
        atlas.Icon("scout_basic_ticket", Prop.Ticket(Blue, Kind.Binoculars));
        atlas.Icon("scout_upgrade", Prop.Marked(Prop.Binoculars, Prop.UpArrow(Lime)));
        atlas.Icon("second_lineup", Prop.Marked(Prop.PitchPlan, Prop.Shirt(Orange, White)));
        atlas.Icon("skill_points", Prop.Mortarboard);
    }

    /// <summary>
    /// Level 1 takes Tiers[0]. The lookup sits inside the painter, so a level without a colour
    /// fails when painted and not when registered. The laurel goes first, then the shield, then the
    /// number, each over the last.
    /// </summary>
    private static Painter LevelShield(int level) =>
        s =>
        {
            Prop.Laurel(Gold)(s);
            s.Put(Prop.Shield(Palette.Tiers[level - 1], Gold), 50, 46, 76);
            s.Solid(Text($"{level}", 50, 45, 44), White, 2, 1);
        };
}
