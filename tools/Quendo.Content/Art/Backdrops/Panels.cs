/*
 * Registers the plates on which the interface puts its text. Register runs four groups; the sliced
 * ones are given in pixels, the others in design units. Most painters start from Plate, which
 * draws outline, face and rim, and hand it a pattern such as Sheen or Sunburst for the face.
 * Luxury, Shield, Bar and Selection add the special looks.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>The backgrounds of popups, cards and bars. All carry light text, unless the game tints them.</summary>
internal sealed class Panels : IContentSource
{
    /// <summary>The VIP confirmations' title box reaches 37 design units down from their top edge.</summary>
    private const float ConfirmationTitleBand = 36;

    /// <summary>
    /// The path is symmetrical about x = 130 and spans 6 to 254 by 4 to 264, so it fits only the
    /// 260 by 268 design of the shield.
    /// </summary>
    private const string ShieldOutline =
        "M130 4Q170 26 246 28Q254 29 254 37V178Q254 238 130 264Q6 238 6 178V37Q6 29 14 28Q90 26 130 4Z";

    private static readonly SKColor Graphite = Charcoal.Mix(Slate, 0.55f);

    public void Register(Registry registry)
    {
        RegisterSliced(registry);
        RegisterPopups(registry);
        RegisterCards(registry);
        RegisterBars(registry);
    }

    /// <summary>A rounded plate that fills the picture, with a dark outline and a lit rim.</summary>
    public static void Plate(Sketch s, SKColor colour, float radius, float line = 1, Painter? pattern = null)
    {
        // The face is inset by the line's width, and the darker shape under it stays visible as
        // the outline.
        var face = s.Frame(line, radius);
        // The outer radius is larger by the line's width, so that the outline keeps its thickness
        // round the corners.
        s.Fill(s.Frame(0, radius + line), colour.Darker(0.75f));
        s.Gradient(face, colour.Lighter(0.07f), colour.Darker(0.25f));
        // The clip keeps the pattern off the outline, and the rim follows it to stay on top.
        // Without a pattern nothing is drawn here.
        s.Clip(face, inside => pattern?.Invoke(inside));
        s.Line(s.Frame(line * 1.5f, radius - line / 2), White.Faded(0.17f), line);
    }

    // Their sizes in pixels are part of the game's catalogue, which stretches them between their insets.
    private static void RegisterSliced(Registry registry)
    {
        // This goes to Picture directly, without the scaling of Design, so radii and line widths
        // below are pixels too.
        void Add(string name, int width, int height, Painter painter) =>
            registry.Picture("main", name, width, height, painter);

        Add("popup_bg", 512, 512, s => Plate(s, Navy, 11, 2, Sheen));
        Add("popup_scout", 512, 512, s => Plate(s, Navy.Mix(Blue, 0.28f), 12, 2, Sheen));
        Add("popup_quest_red", 512, 512, s => Plate(s, Crimson.Darker(0.42f), 12, 2, Sheen));
        Add("popup_quest_blue", 512, 512, s => Plate(s, Blue.Darker(0.32f), 12, 2, Sheen));
        Add("top_card_red", 48, 28, s => CardTop(s, Crimson));
        Add("top_card_orange", 48, 28, s => CardTop(s, Orange));
        Add("bidding_card", 96, 384, s => Plate(s, Navy.Mix(Blue, 0.3f), 9, 2));
        Add("ads_card", 96, 460, s => Plate(s, Navy.Mix(Slate, 0.6f), 9, 2));
        // Only the ring is painted and the middle stays clear, so that the border can lie over a
        // card.
        Add("bidding_card_border", 48, 48, s => s.Solid(s.Frame(3.5f, 9).Thick(4.5f), Gold, 1, 0));
    }

    private static void RegisterPopups(Registry registry)
    {
        (string Name, SKColor Colour)[] offers =
        [
            ("bg_blue", Blue.Darker(0.25f)),
            ("bg_light_blue", Sky.Mix(Blue, 0.55f)),
            ("bg_purple", Purple.Darker(0.15f)),
            ("bg_red", Crimson.Darker(0.25f)),
        ];
        // At this density an offer is 975 by 575 pixels, and its one-unit outline is 2.5 pixels
        // wide.
        foreach (var (name, colour) in offers)
        {
            registry.Design(name, 390, 230, s => Plate(s, colour, 6, 1, Sunburst), density: 2.5f);
        }

        // As a method group this picks the overload that takes only a sketch, the one without a
        // title band.
        registry.Design("vip_popup", 408, 268, Luxury);
        // Its title stands across the top edge, so the inner line frames the space under it.
        registry.Design("vip_confirmation", 235, 175, s => Luxury(s, ConfirmationTitleBand));
        registry.Design("rewards_shield", 260, 268, Shield);
    }

    private static void RegisterCards(Registry registry)
    {
        (string Name, float Width, float Height, SKColor Colour)[] plates =
        [
            ("gray_rectangle", 140, 200, Graphite),
            ("gray_square", 80, 80, Graphite),
            ("gray_square_dark", 150, 150, Charcoal),
            ("gray_card", 100, 150, Graphite),
            ("list_item_bg", 220, 48, Graphite),
            ("bubble_gray", 207, 55, Graphite),
            ("achive_dark_back", 106, 204, Charcoal),
            ("player_stats_back", 200, 160, Night),
            ("lineup_info_back", 200, 60, Night),
            ("talent_player_details", 34, 96, OffWhite.Darker(0.06f)),
            ("popup_dropdown", 400, 60, Charcoal),
        ];
        // The line is 0.8 units, which the default density of 3 turns into 2.4 pixels on every
        // plate, whatever its size.
        foreach (var (name, width, height, colour) in plates)
        {
            registry.Design(name, width, height, s => Plate(s, colour, 4, 0.8f));
        }

        registry.Design("blue_big_button_comp", 111, 228, s => BlueCard(s, MaterialIconKind.Trophy));
        registry.Design("blue_big_button_sportslab", 120, 220, s => BlueCard(s, MaterialIconKind.Flask));
        registry.Design("blue_big_button_exhibition", 120, 220, s => BlueCard(s, MaterialIconKind.Soccer));
        // The box starts six units above the picture, so its upper corners, rounded by 4, are cut
        // off and only the lower two look round.
        registry.Design(
            "bottom_card_red",
            111,
            36,
            s => s.Gradient(Shape.Box(0, -6, s.Width, s.Height + 6, 4), Crimson, Crimson.Darker(0.4f))
        );
        // The dark strip is passed as the plate's pattern, so the clip rounds its lower corners
        // with the plate's.
        registry.Design(
            "bubble_black_line",
            207,
            75,
            s => Plate(s, Graphite, 4, 0.8f, _ => s.Fill(Shape.Box(0, 57, s.Width, 18), Ink.Faded(0.7f)))
        );
        // The body ends at 73 and the tail begins at 72. This overlap of one unit joins them into
        // one outline without a gap, with the tip at 80.
        registry.Design(
            "big_gray_bubble",
            100,
            82,
            s => s.Solid(Shape.Box(1, 1, 98, 72, 7) + "M42 72L50 80L58 72Z", Graphite, 0.9f, 0.8f)
        );
        registry.Design("club_emblem_select", 80, 80, Selection);
        registry.Design("list_item_select", 220, 48, Selection);
        // The selection ring has to follow the plate, which would otherwise paint over it.
        registry.Design(
            "gray_card_select",
            100,
            150,
            s =>
            {
                Plate(s, Slate, 4);
                Selection(s);
            }
        );
    }

    private static void RegisterBars(Registry registry)
    {
        // The emblem's colour drawer: it slides over the form's buttons, which must not show through it.
        registry.Design("bottom_bar_back_thin", 400, 100, s => Bar(s, Slate, topOpacity: 1));
        // The bars from here on keep the default opacity, so a little of what is behind them shows
        // through at the top.
        registry.Design("bottom_bar_high", 400, 140, s => Bar(s, Slate));
        registry.Design("bottom_bar_with_stroke", 400, 70, s => Bar(s, Steel));
        // The box runs six units past the bottom with a radius of 6, so only the upper corners are
        // rounded.
        registry.Design("bottom_bar_mask", 568, 44, s => s.Fill(Shape.Box(0, 0, s.Width, s.Height + 6, 6), White));
        registry.Design("bar_white", 400, 36, s => s.Gradient(s.Frame(0, 2), White, White.Darker(0.1f)));
        // The line fades to nothing at both ends and is strongest in the middle.
        registry.Design(
            "bar_middle",
            4,
            120,
            s => s.Gradient(s.Frame(1.2f), White.Faded(0), White.Faded(0.7f), White.Faded(0))
        );
        registry.Design(
            "pickerwheel_clear",
            200,
            32,
            s =>
            {
                s.Fill(s.Frame(1, 4), White.Faded(0.1f));
                s.Line(s.Frame(1, 4), Gold, 1.2f);
            }
        );
    }

    /// <summary>
    /// The oval is centred at 30% of the height with a radius of 70%, so the light fades out
    /// exactly at the lower edge. At the sides it runs past the picture.
    /// </summary>
    private static void Sheen(Sketch s) =>
        s.Radial(
            Shape.Oval(s.Width / 2, s.Height * 0.3f, s.Width * 0.7f, s.Height * 0.7f),
            White.Faded(0.1f),
            White.Faded(0)
        );

    /// <summary>
    /// The vignette comes last because it has to darken the rays and the sheen alike towards the
    /// corners.
    /// </summary>
    private static void Sunburst(Sketch s)
    {
        s.Rays(s.Width / 2, s.Height / 2, s.Width * 0.7f, 16, White.Faded(0.13f));
        Sheen(s);
        s.Vignette(0.35f);
    }

    /// <summary>
    /// The box is ten units taller than the picture, as much as its radius, so the lower corners
    /// fall outside and the card below can join on with a straight edge.
    /// </summary>
    private static void CardTop(Sketch s, SKColor colour) =>
        s.Gradient(Shape.Box(0, 0, s.Width, s.Height + 10, 10), colour.Lighter(0.08f), colour.Darker(0.2f));

    private static void Selection(Sketch s) => s.Solid(s.Frame(2, 4).Thick(2.4f), Gold, 0.5f, 0);

    /// <summary>
    /// The parameter changes only the upper colour of the gradient. The thin edge is drawn
    /// afterwards and keeps its full colour at any opacity.
    /// </summary>
    private static void Bar(Sketch s, SKColor edge, float topOpacity = 0.96f)
    {
        s.Gradient(s.Frame(), Night.Faded(topOpacity), Ink);
        s.Fill(Shape.Box(0, 0, s.Width, 1.2f), edge);
    }

    /// <summary>
    /// The watermark is sized by the card's width and placed by its height: on a 120 by 220 card it
    /// is 84 units wide with its centre at 167.2. As part of the plate's pattern it is clipped to
    /// the face.
    /// </summary>
    private static void BlueCard(Sketch s, MaterialIconKind watermark) =>
        Plate(
            s,
            Blue.Darker(0.25f),
            5,
            1,
            _ =>
            {
                Sheen(s);
                s.Fill(
                    Shape.Pictogram(watermark, s.Width / 2, s.Height * 0.76f, s.Width * 0.7f).Rotate(-15),
                    Ink.Faded(0.1f)
                );
            }
        );

    private static void Luxury(Sketch s) => Luxury(s, titleBand: 0);

    /// <param name="titleBand">The height of the band at the top that the inner line leaves to a title.</param>
    private static void Luxury(Sketch s, float titleBand)
    {
        Plate(
            s,
            Purple.Darker(0.55f),
            7,
            1,
            _ =>
            {
                // Each seam runs down at 45 degrees and moves right by the full height, so the
                // first must start that far left of the picture to fill the lower left corner.
                for (var x = -s.Height; x < s.Width; x += 26)
                {
                    var seam = Shape.Segment(x, 0, x + s.Height, s.Height);
                    s.Line(seam, Gold.Faded(0.06f), 0.8f);
                    // The mirrored seams cross the others and make a lattice of diamonds that is
                    // symmetrical about the centre.
                    s.Line(seam.Mirror(s.Width / 2), Gold.Faded(0.06f), 0.8f);
                }

                Sheen(s);
            }
        );
        s.Solid(s.Frame(3, 6).Thick(3.4f), Gold, 0.6f, 0.6f);
        // Without a title one inner line goes all the way round, and the rest of the method is not
        // needed.
        if (titleBand <= 0)
        {
            s.Line(s.Frame(8, 3), Gold.Faded(0.5f), 0.6f);
            return;
        }

        // With a band of 36 on the 235 by 175 design, the dark strip runs from 6 to 36, and the
        // inner line below it from 36 to 167, eight units from the bottom.
        s.Fill(Shape.Box(6, 6, s.Width - 12, titleBand - 6, 3), Ink.Faded(0.22f));
        s.Line(Shape.Box(8, titleBand, s.Width - 16, s.Height - 8 - titleBand, 3), Gold.Faded(0.5f), 0.6f);
    }

    private static void Shield(Sketch s)
    {
        var outline = Shape.Of(ShieldOutline);
        // The negative amount shrinks the outline by seven units, and the gold shape under the
        // face stays visible as a rim of that width.
        var face = outline.Grow(-7);
        s.Solid(outline, Gold, 1.6f, 1.6f);
        s.Solid(face, Blue.Darker(0.35f), 1.2f, 0);
        s.Clip(
            face,
            _ =>
            {
                // The rays reach 190 units, beyond the face's farthest corner, so the clip and not
                // their own end forms the edge.
                s.Rays(130, 130, 190, 14, White.Faded(0.09f));
                s.Vignette(0.5f);
            }
        );
    }
}
