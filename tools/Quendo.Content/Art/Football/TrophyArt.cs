/*
 * Draws the league trophies, sixteen tournament prizes and the tournament card backgrounds, and
 * registers them in three atlases. Register hands over Painter delegates, many of them closures
 * built from smaller ones. Metal gives shapes their shine, Stem and Cup build on it, and
 * Statuette, Topped and Wreathed combine parts with another painter. OnPlinth wraps a prize and
 * paints the base over it from y 76 down, so prizes are laid out to end near that height.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Football;

/// <summary>The league's trophies by final place, and a different prize for each kind of tournament.</summary>
internal sealed class TrophyArt : IContentSource
{
    private const float Outline = 1.5f;

    /// <summary>
    /// The four bodies are symmetric about x 50 and reach below y 52, the top of Stem, so that they
    /// cover its upper end when painted after it.
    /// </summary>
    private static readonly Shape Goblet = "M29 14H71V30C71 48 60 56 50 56S29 48 29 30Z";
    private static readonly Shape Vase = "M35 9H65L61 18C78 28 66 52 54 60H46C34 52 22 28 39 18Z";
    private static readonly Shape Bowl = "M20 28H80Q78 56 50 58Q22 56 20 28Z";
    private static readonly Shape Flute = "M32 26H68Q58 44 55 62H45Q42 44 32 26Z";

    public void Register(Registry registry)
    {
        var leagues = registry.Atlas("Leagues");
        leagues.Icon("league_trophy", LeagueShield(Gold));
        leagues.Icon("league_trophy_silver", LeagueShield(Silver));
        leagues.Icon("league_trophy_copper", LeagueShield(Bronze.Mix(Orange, 0.3f)));
        leagues.Icon("league_trophy_wood", WoodenSpoon);

        (Painter Prize, SKColor Plinth)[] tournaments =
        [
            (Cup(Goblet, Gold, Crimson), Wood),
            (Cup(Vase, Silver, Blue), Navy),
            (Cup(Bowl, Bronze, Green), Pitch),
            (Statuette(Gold, s => Prop.Ball(s, Gold, Orange.Darker(0.35f))), Charcoal),
            (Statuette(Silver, Prop.FiveStar(Gold)), Purple),
            (Statuette(Gold, s => s.Put(Prop.Boot(Gold), 50, 62, 125, -18)), Crimson),
            (Salver, Blue),
            (Topped(Gold, Prop.Crown), Purple),
            (Statuette(Silver, Prop.Globe), Teal),
            (Topped(Bronze, Prop.Flame(Crimson, Yellow)), Charcoal),
            (Winged, Blue),
            (Statuette(Silver, Prop.Gem), Navy),
            (Topped(Silver, Prop.Fedora), Crimson),
            (Wreathed(Lime, Prop.Bolt), Slate),
            (Statuette(Gold, Prop.KeeperGlove(Gold)), Pitch),
            (Wreathed(Gold, Cup(Vase, Gold, Purple)), Charcoal),
        ];
        var icons = registry.Atlas("TournamentIcon");
        // The key is the position plus one, "1" to "16", so inserting or moving an entry changes
        // which prize a number shows.
        foreach (var (index, (prize, plinth)) in tournaments.Index())
        {
            icons.Icon($"{index + 1}", OnPlinth(prize, plinth));
        }

        var cards = registry.Atlas("TournamentCards");
        cards.Add("tour_card", Panel.Framed(Navy.Mix(Blue, 0.25f)));
        cards.Add("tour_card_registered", Panel.Framed(Pitch.Darker(0.2f), rim: Lime));
        cards.Add("select_tour_card", Panel.Flat(Yellow, 15));
    }

    private static Painter OnPlinth(Painter prize, SKColor plinth) =>
        s =>
        {
            prize(s);
            s.Solid("M33 76H67L70 90H30Z", plinth.Darker(0.15f), Outline, 1.4f);
            s.Solid(Box(25, 89, 50, 6, 2), plinth.Darker(0.35f), Outline, 1);
            s.Solid(Box(40, 80, 20, 6, 1), Gold, 0.7f, 0.8f);
        };

    private static void Metal(Sketch s, Shape shape, SKColor metal)
    {
        // Just the exact Gold value is shaded with Orange; Silver, Bronze and mixed colours, such
        // as the copper shield's, go towards Slate.
        var (shade, box) = (metal.Mix(metal == Gold ? Orange : Slate, 0.5f).Darker(0.2f), shape.Bounds);
        s.Solid(shape, metal, Outline, 0);
        // Both points have y 0, so the colours run from the left bound to the right one. Six
        // colours make five equal steps, with the highlight at one fifth of the width and the
        // shade at four fifths. The inner edges follow because this fill would cover them.
        s.Gradient(
            shape,
            new SKPoint(box.Left, 0),
            new SKPoint(box.Right, 0),
            metal,
            metal.Lighter(0.7f),
            metal,
            metal,
            shade,
            metal
        );
        s.InnerEdge(shape, shade.Faded(0.5f), 0, -2);
        s.InnerEdge(shape, White.Faded(0.5f), 0.5f, 1.2f);
    }

    private static void Stem(Sketch s, SKColor metal) =>
        Metal(s, Of("M46 52H54Q53 70 63 76H37Q47 70 46 52Z") + Oval(50, 63, 7, 3), metal);

    private static Painter Cup(Shape body, SKColor metal, SKColor ribbon) =>
        s =>
        {
            // Handles and ribbons hang from the body's upper left and are then mirrored. For
            // Goblet, left is 29 and top is 14 + 7 = 21, so the handle runs from (37, 25) to (43,
            // 45). Both ends lie inside the body, which is painted later and hides them.
            var (left, top) = (body.Bounds.Left, body.Bounds.Top + 7);
            s.Solid(Of("M-8 6Q-16 22-11 42L-6 37L-1 41Q-8 22-3 8Z").Move(left, top).Mirrored(), ribbon, 1.2f, 1);
            Metal(s, Of("M8 4C-14-12-16 18 14 24").Move(left, top).Thick(4).Mirrored(), metal);
            Stem(s, metal);
            Metal(s, body, metal);
            // The top two units alone give the width of the rim, as the belly may be wider. Vase
            // has a lip from 35 to 65, so its bar starts at 33 and is 34 wide.
            var lip = (body & Box(0, body.Bounds.Top, 100, 2)).Bounds;
            Metal(s, Box(lip.Left - 2, lip.Top - 2, lip.Width + 4, 5, 2.5f), metal);
            s.Solid(Star(50, body.Bounds.MidY + 1, 9), ribbon, 0.8f, 1);
            s.Sparkle(lip.Left + 7, lip.Top + 2, 7);
        };

    private static Painter Statuette(SKColor metal, Painter figure) =>
        s =>
        {
            Metal(s, "M42 40H58Q50 66 62 76H38Q50 66 42 40Z", metal);
            // The figure spans y 2 to 58 and overlaps the column's top at 40. Sizes inside it
            // shrink by 0.56, so the boot's 125 becomes 70.
            s.Put(figure, 50, 30, 56);
        };

    private static Painter Topped(SKColor metal, Painter top) =>
        s =>
        {
            // Scaling by 0.8 around y 57 moves the cup's foot from 76 to 77.8, behind the plinth,
            // and its rim from 28 to 39.4, which the topper overlaps by reaching down to 48.
            s.Put(Cup(Bowl, metal, Crimson), 50, 57, 80);
            s.Put(top, 50, 24, 48);
        };

    private static Painter Wreathed(SKColor leaves, Painter prize) =>
        s =>
        {
            s.Put(Prop.Laurel(leaves), 50, 45, 88);
            s.Put(prize, 50, 50, 90);
        };

    private static void Winged(Sketch s)
    {
        s.Put(Prop.Wing(White), 26, 36, 48);
        s.Put(Prop.Wing(White), 74, 36, 48, mirror: true);
        Stem(s, Gold);
        s.Put(Prop.Ball, 50, 21, 32);
        Metal(s, Flute, Gold);
    }

    private static void Salver(Sketch s)
    {
        Metal(s, Star(50, 42, 35, 18, 0.93f).Grow(1), Silver);
        s.Line(Disc(50, 42, 21), Slate, 1.2f);
        for (var angle = 0; angle < 360; angle += 45)
        {
            s.Solid(Disc(50, 15, 2.6f).Rotate(angle, 50, 42), Green, 0.8f, 0.8f);
        }

        s.Put(ball => Prop.Ball(ball, Gold, Wood), 50, 42, 38);
    }

    private static Painter LeagueShield(SKColor metal) =>
        OnPlinth(
            s =>
            {
                var shield = Prop.ShieldOutline.Fit(50, 41, 70);
                s.Put(Prop.Laurel(metal), 50, 46, 92);
                Metal(s, shield, metal);
                s.Solid(shield.Scale(0.76f), Purple.Darker(0.15f), 1, 1.5f);
                s.Put(ball => Prop.Ball(ball, metal.Lighter(0.3f), metal.Darker(0.55f)), 50, 39, 36);
            },
            Wood
        );

    private static void WoodenSpoon(Sketch s) =>
        OnPlinth(
            plaque =>
            {
                var shield = Prop.ShieldOutline.Fit(50, 43, 70);
                plaque.Solid(shield, Wood, Outline);
                plaque.Solid(shield.Scale(0.8f), Wood.Darker(0.3f), 0.8f, 1);
                plaque.Solid(
                    (Oval(50, 29, 9, 12) + Box(47, 36, 6, 30, 3)).Rotate(20),
                    Paper.Mix(Bronze, 0.5f),
                    1.2f,
                    1.5f
                );
                // Rotate without a centre turns a shape about its own middle, so the hollow must
                // start where the turned bowl ends up. The spoon turns about (50, 41.5), which
                // carries the bowl's centre from (50, 29) to about (54.3, 29.8).
                plaque.Fill(Oval(54.5f, 30, 5, 8).Rotate(20), Wood.Faded(0.4f));
            },
            Wood
        )(s);
}
