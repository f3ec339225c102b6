/*
 * Fills two atlases: "AchievementIcon" with a picture per achievement id, and "AchievementShield"
 * with the metal shields, wings and other parts around them. Register takes the icons from the
 * Pictures table and builds the shield parts in a loop over three metals. Shield is also used by
 * StatisticArt, so a change to its outline or rim shows there too.
 */
using Quendo.Content.Art.Items;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Honours;

/// <summary>The achievements' pictures, by id, and the winged shields that carry them.</summary>
internal sealed class AchievementArt : IContentSource
{
    /// <summary>
    /// The key becomes the icon's name, so id 3 is registered as "3". Ids 4 and 6 have no entry and
    /// get no icon. A repeated id would silently replace the earlier picture, as the indexer form
    /// does not throw.
    /// </summary>
    private static readonly Dictionary<int, Painter> Pictures = new()
    {
        [1] = Prop.Marked(Prop.Ball, Prop.Medal),
        [2] = Prop.Marked(Prop.Goal, Prop.Ball),
        [3] = Prop.Trophy(Gold),
        [5] = Prop.Podium,
        [7] = Prop.Knuckles,
        [8] = Prop.Bomb,
        [9] = Prop.Bribe(Paper),
        [10] = Prop.Marked(Prop.Wallet, Prop.Badge(Purple, MaterialIconKind.DominoMask)),
        [11] = Prop.PrisonBars,
        [12] = Prop.Marked(Prop.PrisonBars, Prop.Key),
        [13] = Prop.Marked(Prop.Towers, Prop.HardHat),
        [14] = Prop.Stadium,
        [15] = Prop.MoneySack,
        [16] = Prop.Gavel,
        [17] = Prop.Binoculars,
        [18] = Prop.Marked(Prop.Cone, Prop.Whistle),
        [19] = Prop.Marked(Prop.Flask(Lime), Prop.UpArrow(Lime)),
        [20] = Prop.Mortarboard,
        [21] = Gloves.Golden,
        [22] = Footwear.Striker,
        [23] = Protection.GuardDog,
        [24] = Prop.Marked(Weapons.Anvil, Prop.Hammer),
        [25] = Prop.Megaphone,
        [26] = Prop.Fedora,
        [27] = Bust.Group(Green, Blue),
        [28] = Prop.Marked(Prop.Calendar, Prop.FiveStar(Gold)),
        [29] = Bags.Golden,
        [30] = Prop.Crown,
    };

    public void Register(Registry registry)
    {
        var icons = registry.Atlas("AchievementIcon");
        foreach (var (id, picture) in Pictures)
        {
            icons.Icon($"{id}", picture);
        }

        icons.Icon("achive_rward_ball", Medallion(Blue.Darker(0.2f)));

        var shields = registry.Atlas("AchievementShield");
        foreach (var (name, metal) in ((string, SKColor)[])[("bronze", Bronze), ("silver", Silver), ("gold", Gold)])
        {
            shields.Icon($"achieve_shield_{name}", Shield(metal, Blue.Darker(0.45f)));
            shields.Icon($"achieve_wings_{name}", Prop.Wing(metal));
        }

        shields.Icon("achive_empty_back", EmptyPlace);
        shields.Icon("achive_front_number_level", Medallion(Crimson));
        shields.Add("achive_leaves", s => s.Fit(100, 57, Garland));
    }

    /// <summary>
    /// Returns a painter for a metal shield with a coloured field. The field is the outline shrunk
    /// by 6, and the rays are clipped to it so that they stay off the metal rim.
    /// </summary>
    public static Painter Shield(SKColor metal, SKColor field) =>
        s =>
        {
            Shape outline = "M50 5Q70 14 92 12C96 56 84 80 50 94C16 80 4 56 8 12Q30 14 50 5Z";
            var inside = outline.Grow(-6);
            s.Solid(outline, metal, 1.8f);
            s.Solid(inside, field, 0.8f, 0);
            s.Clip(inside, _ => s.Rays(50, 46, 52, 12, metal.Faded(0.3f)));
        };

    private static void Garland(Sketch s)
    {
        Shape leaf = "M0 0Q-7-8 0-17Q7-8 0 0Z";
        // Visits 160, 144, 128, 112 and 96 degrees: five pairs of leaves, mirrored to the other
        // side.
        for (var angle = 160; angle > 90; angle -= 16)
        {
            var stem = Polar(50, 12, 34, angle);
            // The leaf's base is at the origin, so both leaves turn about it, 60 degrees apart,
            // before the pair moves to its place on the arc.
            var pair = leaf.Rotate(angle - 210, 0, 0) + leaf.Rotate(angle - 150, 0, 0);
            s.Trim(pair.Move(stem.X, stem.Y).Mirrored(), Green);
        }
    }

    private static void EmptyPlace(Sketch s)
    {
        // Only the shield is faded; the trophy's silhouette is put on afterwards at full strength.
        s.Translucent(0.55f, _ => s.Put(Shield(Slate, Night), 50, 50, 86));
        s.Put(trophy => trophy.Silhouette(Slate, Prop.Trophy(Slate)), 50, 47, 46);
    }

    /// <summary>
    /// The face's radius is 7 less than the gold disc's, which leaves a gold rim. The middle stays
    /// empty.
    /// </summary>
    private static Painter Medallion(SKColor face) =>
        s =>
        {
            s.Solid(Disc(50, 49, 44), Gold);
            s.Gradient(Disc(50, 49, 37), face.Darker(0.35f), face);
        };
}
