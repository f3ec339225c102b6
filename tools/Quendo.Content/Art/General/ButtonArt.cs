/*
 * Paints the buttons of the General atlas, in a normal and a pressed look where the game needs
 * both. Register passes one atlas through the Add methods, grouped by how a button gets its
 * outline: a rounded face that fills the picture, a fixed outline docked to the screen's edge, or
 * a frame that follows the picture's size. Pair receives a function from the pressed state to a
 * Painter. Stroke and Glyph make the white marks that the faces carry, from line paths and from
 * icon font symbols.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.General;

/// <summary>The picture buttons of the general atlas.</summary>
internal sealed class ButtonArt : IContentSource
{
    private const float Round = 0.5f;
    private const float DockedUnit = 3.5f;

    /// <summary>
    /// These are open centre lines on a 100-unit grid, not closed outlines. Stroke thickens them by
    /// 9 units to either side, so a new path needs to keep well inside the 0 to 100 range.
    /// </summary>
    private const string Tick = "M18 52L41 75L83 26";
    private const string Cross = "M24 24L76 76M76 24L24 76";
    private const string Plus = "M50 18V82M18 50H82";
    private const string Chevron = "M62 18L30 50L62 82";
    private const string BackArrow = "M86 50H16M44 20L14 50L44 80";

    private static readonly SKColor Dashboard = Blue.Mix(Navy, 0.35f);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        AddPlain(atlas);
        AddMarked(atlas);
        AddDocked(atlas);
        AddStretched(atlas);
        atlas.Pair("money_trade_btn", MoneyTrade);
    }

    private static void AddPlain(AtlasPainters atlas)
    {
        (string Key, SKColor Colour)[] buttons =
        [
            ("btn_square", Blue),
            ("square_button_red", Crimson),
            ("square_green_button", Green),
            ("square_orange_button", Orange),
            ("small_button_clean", Blue),
            ("small_button_green", Green),
            ("small_button_orange_clean", Orange),
            ("btn_small_red", Crimson),
            ("orange_btn", Orange),
            ("btn_quest", Dashboard),
            ("btn_quest_green", Green),
            ("btn_quest_red", Crimson),
            ("btn_quest_yellow", Gold),
        ];
        // The foreach variables are fresh in every round, so each lambda keeps its own colour even
        // if the painter runs after the loop has ended.
        foreach (var (key, colour) in buttons)
        {
            atlas.Pair(key, pressed => ButtonFace.Rounded(colour, pressed));
        }

        atlas.Pair("round_btn", pressed => ButtonFace.Rounded(Blue, pressed, Round));
        atlas.Add("btn_square_disable", ButtonFace.Rounded(ButtonFace.Disabled, false));
        atlas.Add("square_button_disable", ButtonFace.Rounded(ButtonFace.Disabled, false));
        atlas.Add("sound_slider_btn", ButtonFace.Rounded(Silver, false, Round));
        atlas.Add("quest_outline", s => s.Line(s.Frame(5, 30), Yellow, 8));
    }

    private static void AddMarked(AtlasPainters atlas)
    {
        (string Key, SKColor Colour, float Roundness, Painter Mark)[] buttons =
        [
            ("apply_button", Green, 0.24f, Stroke(Tick)),
            ("revert_button", Crimson, 0.24f, Glyph(Kind.UndoVariant)),
            ("btn_arrow", Blue, 0.26f, Stroke(Chevron)),
            ("btn_plus", Green, 0.26f, Stroke(Plus)),
            ("minus_button", Crimson, 0.26f, Stroke("M18 50H82")),
            ("facility_fix", Orange, Round, Glyph(Kind.Wrench)),
            ("facility_settings", Blue, Round, Glyph(Kind.Cog)),
            ("timebar_cal_button", Blue, 0.22f, Glyph(Kind.CalendarMonth)),
        ];
        foreach (var (key, colour, roundness, mark) in buttons)
        {
            atlas.Pair(key, pressed => ButtonFace.Rounded(colour, pressed, roundness, mark));
        }

        // A popup's close button is easy to hit, but its face must not dwarf the popup.
        atlas.Pair(
            "exit_button",
            pressed =>
                s =>
                    s.Put(
                        ButtonFace.Rounded(Crimson, pressed, Round, Stroke(Cross)),
                        s.Width / 2,
                        s.Height / 2,
                        0.72f * s.Height
                    )
        );
        atlas.Pair("buymore", pressed => ButtonFace.Rounded(Green, pressed, 0.28f, Stroke(Plus)), "buymore_prssed");
        // The disabled look is a single picture with no pressed partner, and its chevron is Steel
        // instead of the default White.
        atlas.Add("btn_arrow_disable", ButtonFace.Rounded(ButtonFace.Disabled, false, 0.26f, Stroke(Chevron, Steel)));
        atlas.Add("attr_arrow_btn", ButtonFace.Rounded(Slate, false, Round, Stroke("M20 38L50 68L80 38")));
        atlas.Add("back_button", ButtonFace.Rounded(Blue, false, 0.22f, Stroke(BackArrow)));
    }

    // These sit against an edge or a corner of the screen, so their outlines run out of the picture.
    private static void AddDocked(AtlasPainters atlas)
    {
        // The points at -20 push the left and top outlines out of the picture, so the slanted
        // right side and the bottom edge are what the player sees.
        Shape topLeft = "M-20-20H158L138 82Q134 103 112 103H-20Z";
        Shape bottomLeft = "M-20 5H136Q158 5 163 27L186 160H-20Z";
        atlas.Pair("btn_home", pressed => Docked(topLeft, pressed, Glyph(Kind.Home), 68, 47));
        atlas.Pair("btn_back", pressed => Docked(topLeft, pressed, Stroke(BackArrow), 68, 47));
        // Mirroring about x 78 turns x into 156 - x. The mark has to be moved by hand in the same
        // way: 68 in the left-hand buttons becomes 88 here. A change to the axis needs a new mark
        // position too.
        atlas.Pair(
            "btn_menu",
            pressed => Docked(topLeft.Mirror(78), pressed, Stroke("M14 22H86M14 50H86M14 78H86"), 88, 47)
        );
        atlas.Pair("btn_left", pressed => s => ButtonFace.Paint(s, bottomLeft, Dashboard, pressed, DockedUnit));
        atlas.Pair(
            "btn_right",
            pressed => s => ButtonFace.Paint(s, bottomLeft.Mirror(92), Dashboard, pressed, DockedUnit)
        );
        atlas.Pair(
            "stadium_pos",
            pressed =>
                Docked(
                    Box(5, 5, 220, 112, 22),
                    pressed,
                    Prop.Marked(Prop.PitchPlan, Prop.Warning(Yellow, Ink)),
                    94,
                    55,
                    104
                )
        );
        atlas.Add("side_close_btn", Docked(Box(4, 4, 150, 88, 20), false, Stroke(Cross), 52, 44, 56));
    }

    private static void AddStretched(AtlasPainters atlas)
    {
        atlas.Pair(
            "nav_btn",
            pressed => s => ButtonFace.Paint(s, s.Frame(2.5f, 14), Dashboard.Darker(0.12f), pressed, 2)
        );
        foreach (var (key, radius) in ((string, float)[])[("transparent_btn", 9), ("transparent_btn_big", 12)])
        {
            // Panel.Outlined takes no pressed state, so both pictures are added separately and the
            // second key gets its suffix here. Pressing raises the fill's opacity from 0.45 to
            // 0.75 and turns the border Gold.
            atlas.Add(key, Panel.Outlined(Ink.Faded(0.45f), White.Faded(0.55f), radius, 2));
            atlas.Add(key + "_pressed", Panel.Outlined(Ink.Faded(0.75f), Gold, radius, 2));
        }
    }

    private static Painter Docked(Shape body, bool pressed, Painter mark, float x, float y, float size = 66) =>
        s =>
        {
            ButtonFace.Paint(s, body, Dashboard, pressed, DockedUnit);
            // The mark is placed apart from the face, so it needs its own shift of 6 when pressed,
            // for example from y 47 to 53. Without it the mark would stay put while the button
            // goes down.
            s.Put(mark, x, pressed ? y + 6 : y, size);
        };

    // The game writes the gold price left of the arrow and the money it buys right of it.
    private static Painter MoneyTrade(bool pressed) =>
        s =>
        {
            // Paint returns the bounds of the face it has drawn. Centring both marks on its MidY
            // ties them to the face in either state, with no fixed shift as in Docked. Their x
            // positions are fixed and suit this one picture.
            var top = ButtonFace.Paint(s, s.Frame(14, 28), Dashboard, pressed, 4);
            s.Put(Stroke(Chevron, Gold), 232, top.MidY, 40, mirror: true);
            s.Put(Prop.Cash, 528, top.MidY, 88);
        };

    /// <summary>
    /// A colour cannot be a compile-time default in C#, so null stands for White. The border of 4
    /// matches the one in Glyph, which lets drawn marks and font symbols look alike on neighbouring
    /// buttons.
    /// </summary>
    private static Painter Stroke(string line, SKColor? colour = null) =>
        s => s.Solid(Of(line).Thick(18), colour ?? White, 4, 0);

    private static Painter Glyph(Kind kind) => s => s.Solid(Pictogram(kind, size: 86).Grow(1.2f), White, 4, 0);
}
