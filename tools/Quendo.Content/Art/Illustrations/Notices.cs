/*
 * Registers the pictures for announcements, greetings and invitations as designs with fixed sizes.
 * Each drawing method works in the units of the width and height given in Register, so a size and
 * its coordinates have to change together. Later shapes cover earlier ones, and the order of the
 * calls therefore decides what lies in front.
 */
using Quendo.Content.Art.Backdrops;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Illustrations;

/// <summary>The pictures of announcements and invitations.</summary>
internal sealed class Notices : IContentSource
{
    public void Register(Registry registry)
    {
        // Gives each picture the same Lifted settings. The league popup is registered without it,
        // as it draws a whole panel plate.
        void Add(string name, float width, float height, Painter painter) =>
            registry.Design(name, width, height, s => s.Lifted(painter, 1.5f, 1));

        Add("daily_challenge", 130, 110, DailyChallenge);
        Add("builders_add_icon", 100, 80, ExtraBuilder);
        Add("happyhour_beer_large", 82, 62, Toast);
        Add("fb_like", 131, 190, ThumbsUp);
        Add("google_ic", 66, 27.5f, LinkedAccount);
        Add("syn_greeting", 192, 170, Clubhouse);
        registry.Design("league_popup", 430, 224, LeagueWelcome);
    }

    // The popup keeps its content to the right of the trophy.
    private static void LeagueWelcome(Sketch s) =>
        Panels.Plate(
            s,
            Navy,
            6,
            1,
            _ =>
            {
                // The green fades to nothing at x 150, exactly where the box ends, so no edge
                // shows there.
                s.Gradient(
                    Shape.Box(0, 0, 150, s.Height),
                    new SKPoint(0, 0),
                    new SKPoint(150, 0),
                    Green.Faded(0.6f),
                    Green.Faded(0)
                );
                s.Rays(64, 104, 120, 14, Yellow.Faded(0.4f));
                s.Put(cup => Things.Trophy(cup, Gold), 64, 112, 128);
                s.Put(Things.Ball, 94, 172, 40);
                s.Sparkle(24, 48, 7);
            }
        );

    private static void DailyChallenge(Sketch s)
    {
        s.Part(Shape.Box(20, 14, 84, 86, 8), OffWhite);
        // Intersecting with a box that ends at y 36 keeps the page's rounded top corners but gives
        // the red header a straight lower edge.
        s.Part(Shape.Box(20, 14, 84, 34, 8) & Shape.Box(0, 0, 130, 36), Crimson);
        s.Part(Shape.Box(36, 5, 8, 19, 4).Mirrored(62), Steel);
        for (var i = 0; i < 12; i++)
        {
            // Four columns and three rows: the remainder picks the column and the whole quotient
            // the row. Day 5 lands at (46, 61). The first six are green, which is the top row and
            // half of the second.
            s.Fill(Shape.Box(28 + i % 4 * 18, 44 + i / 4 * 17, 14, 13, 2), i < 6 ? Green : Silver);
        }

        s.Part(Shape.Star(98, 78, 24).Grow(2), Gold);
        s.Sparkles();
    }

    private static void ExtraBuilder(Sketch s)
    {
        s.Part("M14 54Q14 14 46 14Q78 14 78 54Z", Gold);
        s.Part(Shape.Box(39, 9, 14, 34, 5), Yellow);
        s.Line("M27 32V44M65 32V44", Gold.Darker(0.3f), 2.5f);
        s.Part(Shape.Box(5, 51, 82, 10, 5), Gold);
        s.Part(Shape.Disc(78, 57, 17), Green);
        s.Line("M78 48V66M69 57H87", White, 5);
    }

    private static void Toast(Sketch s)
    {
        // The mugs lean towards each other by 12 degrees, one mirrored, and the sparkle sits at x
        // 41, midway between them.
        s.Put(Things.Mug, 24, 33, 48, 12, mirror: true);
        s.Put(Things.Mug, 58, 33, 48, -12);
        s.Sparkle(41, 7, 5, Yellow);
    }

    private static void ThumbsUp(Sketch s)
    {
        s.Part("M40 98Q56 80 58 52Q60 40 70 43Q82 50 76 86H100V152H58Q48 150 40 146Z", Skin);
        // Counts down so that the lowest finger is painted first and each one above overlaps it.
        // Widths run from 32 at the bottom to 44 at the top.
        for (var finger = 3; finger >= 0; finger--)
        {
            s.Part(Shape.Box(78, 85 + finger * 17, 44 - finger * 4, 17, 8.5f), Skin);
        }

        s.Part(Shape.Box(32, 92, 12, 60, 3), White);
        s.Part(Shape.Box(6, 88, 28, 68, 4), Blue);
        s.Part(Shape.Disc(22, 143, 3.5f), Gold);
        s.Glyph(MaterialIconKind.Heart, Crimson, 104, 44, 28);
        s.Glyph(MaterialIconKind.Heart, Pink, 32, 50, 18);
    }

    private static void LinkedAccount(Sketch s)
    {
        s.Solid(s.Frame(2.5f, 11), OffWhite, 0.7f, 0.5f);
        s.Fill(Shape.Pictogram(MaterialIconKind.AccountCircle, 14, 13.7f, 15), Blue);
        s.Fill(Shape.Text("Google", 41, 13.5f, 10, Typefaces.Body), Charcoal);
    }

    // The syndicate's emblem is laid over the middle.
    private static void Clubhouse(Sketch s)
    {
        foreach (var mirror in new[] { false, true })
        {
            // Mirrors about x 96, half of the design's width of 192, so one set of coordinates
            // serves both flags.
            Shape Side(Shape shape) => mirror ? shape.Mirror(96) : shape;
            s.Part(Side(Shape.Segment(110, 138, 44, 16).Thick(4) + Shape.Disc(43, 14, 5)), Gold);
            s.Part(Side("M44 24Q26 40 6 38Q20 62 26 88Q50 88 68 70Z"), Crimson);
        }

        // Painted after the poles to hide where they cross, near (96, 112).
        s.Part(Shape.Disc(96, 78, 54), Gold);
        s.Solid(Shape.Disc(96, 78, 48), Navy, 1, 0);
        // The ribbon's tails come before its band, which covers their inner ends.
        s.Part(Shape.Of("M8 132H40V158H8L17 145Z").Mirrored(96), Crimson.Darker(0.3f));
        s.Part("M28 124Q96 136 164 124V150Q96 162 28 150Z", Crimson);
        s.Glyph(MaterialIconKind.Handshake, Yellow, 96, 143, 25);
    }
}
