/*
 * Registers the layers of the player card in the "Avatar" atlas: coloured backdrops, metal rims,
 * stars, borders and plates. The shield layers share one coordinate space of 133 by 168 and the
 * same Shield outline, so they line up when laid over each other. OnShield fits a painter to that
 * space, and AroundShield adds a margin for what reaches outside it. The other pictures use their
 * own space or the frame of the picture.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Cards;

/// <summary>The body of the player card: its shields, rims, plates and stars.</summary>
internal sealed class CardArt : IContentSource
{
    private const float ShieldWidth = 133;
    private const float ShieldHeight = 168;

    /// <summary>How far the glow and the selection border reach around the shield.</summary>
    private const float HaloMargin = 16;

    /// <summary>
    /// The names become part of the keys, "shield_gold" and "star_gold" for instance, so renaming
    /// one here renames two pictures.
    /// </summary>
    private static readonly (string Name, SKColor Metal)[] Qualities =
    [
        ("basic", Slate.Lighter(0.22f)),
        ("bronze", Bronze),
        ("silver", Silver.Lighter(0.25f)),
        ("gold", Gold),
    ];

    /// <summary>
    /// The position in this list gives the key: Pitch is shield1 and Purple is shield5. Reordering
    /// the colours changes what existing keys show.
    /// </summary>
    private static readonly SKColor[] Potentials = [Pitch, Slate.Lighter(0.1f), Blue, Teal.Darker(0.1f), Purple];

    /// <summary>The middle line of the rim.</summary>
    private static Shape Shield =>
        "M66.5 5Q92 14 120 13Q127 13 127 20V134Q127 148 112 152.5L66.5 163L21 152.5Q6 148 6 134V20Q6 13 13 13Q41 14 66.5 5Z";

    /// <summary>The dark plate that sets the stars off from a rim of the same metal.</summary>
    private static Shape StarGround => Box(13, 138, 107, 27.5f, 11);

    /// <summary>
    /// The star plate sticks out past the slanted foot of the shield, so the glow and the selection
    /// border follow both shapes together.
    /// </summary>
    private static Shape Outline => Shield + StarGround.Grow(-3);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Avatar");
        foreach (var (index, colour) in Potentials.Index())
        {
            atlas.Add($"shield{index + 1}", OnShield(s => Backdrop(s, colour)));
        }

        foreach (var (name, metal) in Qualities)
        {
            atlas.Add($"shield_{name}", OnShield(s => Rim(s, metal)));
            // The basic star takes Steel instead of the lightened slate of its rim.
            atlas.Icon($"star_{name}", Star(name == "basic" ? Steel : metal));
        }

        atlas.Icon("young_talent", Star(Lime));
        atlas.Add("player_frame", OnShield(EmptySlot));
        atlas.Add("white_shadow", AroundShield(s => s.Glow(Outline.Grow(8), White, 4)));
        atlas.Add("select_border", AroundShield(SelectionBorder));
        // This border follows the picture's own frame, not the shield, so it fits a rectangle of
        // any size.
        atlas.Add("select_border_v2", s => s.Line(s.Frame(4, 12), White, 5));
        atlas.Add(
            "inj_frame",
            s => s.Radial(s.Frame(0, 14), Crimson.Faded(0), Crimson.Faded(0.1f), Crimson.Faded(0.7f))
        );
        atlas.Add("avatar_mask", s => s.Fill(s.Frame(0, 12), White));
        atlas.Add("white_square", s => s.Fill(s.Frame(), White));
        atlas.Add("shine", s => s.Sparkle(50, 50, 46));
        atlas.Add("nametag", s => s.Fit(164, 30, NameTag));
        atlas.Add("shield_bg", s => s.Fit(100, 108, LevelPlate));
        atlas.Add("position_purple", PositionPlate(Purple));
        atlas.Add("position_green", PositionPlate(Green.Darker(0.1f)));
        atlas.Add("position_blue", PositionPlate(Blue));
        atlas.Add("position_black", PositionPlate(Charcoal));
    }

    private static Painter OnShield(Painter painter) => s => s.Fit(ShieldWidth, ShieldHeight, painter);

    private static Painter AroundShield(Painter painter) =>
        s =>
            s.Fit(
                ShieldWidth + 2 * HaloMargin,
                ShieldHeight + 2 * HaloMargin,
                halo =>
                {
                    // The space is 165 by 200, the shield's size plus 16 on each side. Moving the
                    // origin inward lets the painter keep using shield coordinates, with the
                    // margin at negative ones.
                    halo.Canvas.Translate(HaloMargin, HaloMargin);
                    painter(halo);
                }
            );

    private static void Backdrop(Sketch s, SKColor colour)
    {
        s.Gradient(Shield, colour.Lighter(0.12f), colour.Darker(0.2f), colour.Darker(0.7f));
        // The clip keeps the rays and glows from spilling over the shield's outline. The last glow
        // follows that outline, so only its inner half remains and darkens the edge.
        s.Clip(
            Shield,
            inside =>
            {
                inside.Rays(66.5f, 70, 120, 14, White.Faded(0.3f));
                inside.Glow(Disc(66.5f, 66, 36), colour.Lighter(0.55f).Faded(0.7f), 14);
                inside.Glow(Shield.Thick(14), Ink.Faded(0.45f), 3);
            }
        );
    }

    private static void Rim(Sketch s, SKColor metal)
    {
        // The dark stroke is 3.1 wider than the metal one above it, which leaves a line of about
        // 1.5 on each side. Its outer edge lies at 1.25, since the shield's side is at 6, so a
        // much wider rim would be cut off by the picture.
        s.Fill(Shield.Thick(9.5f), metal.Darker(0.72f));
        s.Gradient(
            Shield.Thick(6.4f),
            new SKPoint(0, 0),
            new SKPoint(ShieldWidth, ShieldHeight),
            metal.Lighter(0.6f),
            metal,
            metal.Lighter(0.35f),
            metal.Darker(0.1f),
            metal.Darker(0.3f)
        );
        s.InnerEdge(Shield.Thick(6.4f), White.Faded(0.45f), 0.8f, 1.1f);

        // The plate comes after the rim because it has to cover the rim's foot.
        s.Fill(StarGround.Grow(1.8f), metal.Darker(0.72f));
        s.Gradient(StarGround, Ink, Night);
        s.Line(StarGround.Grow(-0.6f), metal, 1.6f);
    }

    private static void EmptySlot(Sketch s)
    {
        s.Gradient(Shield, Navy.Faded(0.8f), Ink.Faded(0.85f));
        s.Line(Shield, Steel.Faded(0.8f), 3.5f);
    }

    private static void SelectionBorder(Sketch s)
    {
        s.Glow(Outline.Grow(9), White.Faded(0.7f), 3);
        s.Fill(Outline.Grow(9.5f), White);
        // Erasing comes last to open the middle for the card. The cut follows the rim's middle
        // line, so the white reaches under the rim and leaves no gap.
        s.Erase(Shield);
    }

    private static void NameTag(Sketch s)
    {
        Shape ribbon = "M3 3H161L156 15L161 27H3L8 15Z";
        // The ribbon keeps 3 units from each side, and the ink takes 2.2 of them.
        s.Fill(ribbon.Grow(2.2f), Ink);
        s.Gradient(ribbon, Navy.Lighter(0.1f), Night);
        s.Line(ribbon, Steel.Faded(0.55f), 1);
    }

    private static void LevelPlate(Sketch s)
    {
        var hexagon = Regular(50, 54, 44, 6).Grow(5);
        s.Solid(hexagon, Gold, 3, 2.5f);
        s.Gradient(hexagon.Grow(-6), Navy, Ink);
    }

    private static Painter PositionPlate(SKColor colour) =>
        s =>
            s.Fit(
                64,
                57,
                plate =>
                {
                    // Grown by 2, the pill spans exactly 0 to 64, the full width. The three fills
                    // shrink step by step and leave an ink outline, then a pale ring 2.6 wide.
                    var pill = Box(2, 5, 60, 47, 21);
                    plate.Fill(pill.Grow(2), Ink);
                    plate.Gradient(pill, White, Steel);
                    plate.Gradient(pill.Grow(-2.6f), colour.Lighter(0.15f), colour.Darker(0.3f));
                }
            );

    private static Painter Star(SKColor colour) => s => s.Solid(Shape.Star(50, 53, 42).Grow(3), colour, 5, 4);
}
