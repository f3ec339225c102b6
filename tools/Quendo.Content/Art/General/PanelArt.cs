/*
 * Fills the General atlas with boxes, popup backgrounds, bars, tabs and speech bubbles. Plain
 * variants are rows in tables that differ by colour and radius and go through Panel, while odd
 * shapes are drawn in place. Some shapes deliberately run past the picture so that its edge cuts
 * off corners or outlines. TabPlate, FadingStrip and RemainingPoints hold the few drawings that
 * need several steps or are used with different colours.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.General;

/// <summary>The boxes, popup backgrounds, bars and tabs of the general atlas. What the game tints is white.</summary>
internal sealed class PanelArt : IContentSource
{
    /// <summary>
    /// The common dark fill of the boxes named black, kept in one place so that they match. It is a
    /// mix of Ink and Night, not pure black.
    /// </summary>
    private static readonly SKColor Well = Ink.Mix(Night, 0.4f);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        AddBoxes(atlas);
        AddPopups(atlas);
        AddBars(atlas);
        AddTabs(atlas);
        AddBubbles(atlas);
    }

    private static void AddBoxes(AtlasPainters atlas)
    {
        (string Key, SKColor Colour, float Radius)[] flat =
        [
            ("white_square", White, 0),
            ("black_square", Well, 0),
            ("box_white", White, 5),
            ("box_white_small", White, 4),
            ("box_white_big", White, 10),
            ("chat_pop", White, 14),
            ("tab_rectangle", White, 8),
            ("box_gray", Slate, 5),
            ("box_black", Well, 5),
            ("black_box", Well, 12),
            ("rounded_black", Well, 12),
        ];
        foreach (var (key, colour, radius) in flat)
        {
            atlas.Add(key, Panel.Flat(colour, radius));
        }

        (string Key, SKColor Fill, SKColor Border, float Radius)[] outlined =
        [
            ("black_and_gray_box", Well, Grey, 14),
            ("black_and_grey_box", Well, Slate, 14),
            ("black_and_green_box", Well, Lime, 14),
            ("black_and_red_box", Well, Crimson, 14),
            ("black_and_white_box", Well, OffWhite, 14),
            ("black_and_white_box_small", Well, Steel, 9),
            ("blue_and_gray_box", Blue.Darker(0.2f), Steel, 13),
            ("yellow_and_gray_box", Gold, Steel, 13),
            ("box_black_big", Well, Navy.Lighter(0.1f), 12),
            ("box_gray_big", Slate.Darker(0.15f), Slate.Lighter(0.1f), 13),
            ("box_yellow", Gold, Yellow, 13),
            ("box_green", Green.Darker(0.15f), Green, 10),
            ("box_orange", Orange.Darker(0.15f), Orange, 10),
            ("box_red", Crimson.Darker(0.15f), Crimson, 10),
            ("item_slot", Well.Faded(0.75f), Slate.Lighter(0.15f), 13),
            ("gray_tab_bg", Charcoal, Slate, 13),
        ];
        foreach (var (key, fill, border, radius) in outlined)
        {
            atlas.Add(key, Panel.Outlined(fill, border, radius));
        }

        // Starting at -10 with a radius of 10 puts the rounded left corners outside the picture.
        // The left side is therefore straight, and the right one, ending exactly at the width, is
        // round.
        atlas.Add("half_box_white_big", s => s.Fill(Box(-10, 0, s.Width + 10, s.Height, 10), White));
        atlas.Add("box_white_shadow", s => s.Lifted(box => box.Fill(Box(3, 2, 42, 40, 10), White)));
    }

    private static void AddPopups(AtlasPainters atlas)
    {
        (string Key, SKColor Colour)[] popups =
        [
            ("pop_dark", Charcoal.Mix(Navy, 0.45f)),
            ("pop_dark_blue", Navy.Mix(Blue, 0.15f)),
            ("pop_blue", Blue.Darker(0.28f)),
            ("pop_light_blue", Blue.Mix(Sky, 0.35f).Darker(0.08f)),
            ("pop_green", Green.Darker(0.25f)),
            ("pop_dark_green", Pitch.Darker(0.45f)),
            ("pop_orange", Orange.Darker(0.14f)),
            ("pop_purple", Purple.Darker(0.25f)),
            ("pop_red", Crimson.Darker(0.28f)),
            ("daily_blue", Blue.Darker(0.42f)),
            ("next_match_blue", Blue.Darker(0.42f)),
            ("next_match_red", Crimson.Darker(0.28f)),
        ];
        // Equal colours are written out per entry, so next_match_red does not follow a change to
        // pop_red, nor next_match_blue one to daily_blue.
        foreach (var (key, colour) in popups)
        {
            atlas.Add(key, Panel.Framed(colour));
        }

        atlas.Add("pop_white", Panel.Outlined(OffWhite, Slate, 16, 3));
        atlas.Add("pop_bottom_bg", Panel.Hanging(White, 13));
        atlas.Add("bottom_sign", Panel.Hanging(Well.Faded(0.85f), 13));
    }

    private static void AddBars(AtlasPainters atlas)
    {
        atlas.Add("bar_blue", Panel.Meter(Blue, 12));
        // The extra 12 of width pushes the right corners out of the picture, so the bar is round
        // on the left and ends straight on the right.
        atlas.Add("bar_purple", s => s.Gradient(Box(0, 0, s.Width + 12, s.Height, 12), Purple.Lighter(0.3f), Purple));
        atlas.Add("blue_meter", Panel.Meter(Blue, 7));
        atlas.Add("green_meter", Panel.Meter(Green, 7));
        atlas.Add("progress_box_small", Panel.Meter(White, 5));
        atlas.Add("box_progress", Panel.Meter(White, 5));
        atlas.Add("progress_box_big", Panel.Meter(White, 11));
        atlas.Add("bar_bottom", Panel.Rising(Navy, 13));
        atlas.Add("nav_bg", Panel.Rising(Night, 4));
        atlas.Add("topbar_bg", s => s.Gradient(s.Frame(), Ink, Night));
        // Colours are spread evenly from top to bottom, so giving Ink twice keeps the upper half
        // solid and lets just the lower half fade.
        atlas.Add("topbar_bg_black", s => s.Gradient(s.Frame(), Ink, Ink, Ink.Faded(0)));
        atlas.Add("bg_facility", s => s.Fill(s.Frame(0, 12), Night.Faded(0.88f)));
        atlas.Add(
            "smearFlat",
            s => s.Fill("M15 0H196Q200 0 199.5 4L190 60Q189 64 185 64H4Q0 64 .5 60L10 4Q11 0 15 0Z", White)
        );
        atlas.Add(
            "green_bar",
            s => s.Gradient("M0 42L18 6Q21 0 28 0H172Q179 0 182 6L200 42Z", Green, Pitch.Darker(0.25f))
        );
        atlas.Add("stroke_left", s => FadingStrip(s, Blue));
        atlas.Add("stroke_left_warn", s => FadingStrip(s, Crimson));
        atlas.Add("remaining_points", RemainingPoints);
    }

    private static void AddTabs(AtlasPainters atlas)
    {
        atlas.Add("tab", Panel.Rising(Navy, 18));
        atlas.Add("wide_tab", Panel.Rising(Navy, 12));
        // The height follows the picture but the width is fixed at 90, so a picture of another
        // width would not stretch this tab.
        atlas.Add("tab_side", s => s.Solid(Box(3, 3, 90, s.Height - 6, 18), Navy.Lighter(0.1f)));
        atlas.Add("tab_bottom", Panel.Hanging(White, 14));
        atlas.Add("tab_bottom_gray", Panel.Outlined(Charcoal, Slate, 16, 4));
        atlas.Add("tab_gray", TabPlate(Slate));
        atlas.Add("tab_gray_back", TabPlate(Night));
        atlas.Add("gray_tab", TabPlate(Slate.Lighter(0.1f)));
        atlas.Add("blue_tab_select", TabPlate(Blue.Darker(0.12f)));
        atlas.Add("blue_tab_deselect", TabPlate(Navy.Darker(0.15f)));
        foreach (var (name, colour) in ((string, SKColor)[])[("gray", Slate.Darker(0.1f)), ("yellow", Gold)])
        {
            atlas.Add($"tabs_{name}_middle", s => ButtonFace.Paint(s, s.Frame(3, 4), colour, false, 2.5f));
            // The added box replaces the frame's wide right corners with a radius of 4, like the
            // middle piece, while the left keeps 24. It ends at x 117 and y 82, which meets the
            // frame's inset of 3 just for a picture of 120 by 85; other sizes need new numbers.
            atlas.Add(
                $"tabs_{name}_side",
                s => ButtonFace.Paint(s, s.Frame(3, 24) + Box(50, 3, 67, 79, 4), colour, false, 2.5f)
            );
        }
    }

    // Balloon tips point down and have no outline along the top, where they join their balloon.
    private static void AddBubbles(AtlasPainters atlas)
    {
        const string Tip = "M2 0L17 24Q20 28 23 24L38 0";
        atlas.Add("bubble_white", Panel.Flat(OffWhite, 16));
        atlas.Add("bubble_white_tip", s => s.Fill(Tip, OffWhite));
        atlas.Add("bubble_green_tip", s => s.Fill(Tip, Pitch.Darker(0.57f)));
        atlas.Add("chat_point", s => s.Fill("M0 0H99V42H33Q26 16 0 0Z", White));
        // The triangle's base at y 72 lies inside the box, which starts at 70, so the union shows
        // one outline and the pointer rises to 26. The side alert does the same to the right, with
        // its base at 318 inside a box ending at 320.
        atlas.Add("quest_alert", s => s.Solid(Box(4, 70, 310, 85, 18) + "M50 72L72 26L94 72Z", OffWhite, 3));
        atlas.Add("side_alert", s => s.Solid(Box(4, 6, 316, 76, 18) + "M318 22L358 44L318 66Z", Gold, 3));
    }

    // The game lays the plate well past the tab at the top and the bottom, so it starts low and fades into the bar.
    private static Painter TabPlate(SKColor colour) =>
        s =>
        {
            // The box would end at y 140 with rounded corners; cutting it at 96 removes them and
            // leaves straight sides that run into the bar.
            var plate = Box(3, 20, s.Width - 6, 120, 20) & Box(0, 0, s.Width, 96);
            s.Solid(plate, colour, 2.5f, 3);
            // Solid also outlines the cut at y 96. Erasing from 93 down takes that line away, and
            // it must happen before the fading strip is painted, because the strip begins at 93
            // and would be wiped out too.
            s.Erase(Box(0, 93, s.Width, s.Height));
            // The strip runs from y 93 to 105 and goes from full to no opacity, which gives the
            // plate its soft lower end. Both colours use the same darkening, so that just the
            // opacity changes.
            s.Gradient(Box(3, 93, s.Width - 6, 12), colour.Darker(0.12f), colour.Darker(0.12f).Faded(0));
        };

    /// <summary>
    /// The two points share y 0, which turns the gradient sideways in place of the usual top to
    /// bottom. The colour given twice stays solid over the left half, then fades to nothing at the
    /// right edge.
    /// </summary>
    private static void FadingStrip(Sketch s, SKColor colour) =>
        s.Gradient(s.Frame(), SKPoint.Empty, new SKPoint(s.Width, 0), colour, colour, colour.Faded(0));

    private static void RemainingPoints(Sketch s)
    {
        // Outlined returns a painter, which is run at once on this sketch. The bolt follows so
        // that it lies on top, at a fixed place near the left end, spanning x 6 to 58.
        Panel.Outlined(Well.Faded(0.9f), Purple, 20, 4)(s);
        s.Put(Prop.Bolt, 32, 50, 52);
    }
}
