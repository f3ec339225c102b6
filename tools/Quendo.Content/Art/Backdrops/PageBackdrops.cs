/*
 * Paints full-screen scenes from back to front, so the order of the calls in each painter decides
 * what hides what. CityAtNight and Stage are whole pictures. Stadium is shared by three match
 * backgrounds that differ in decks, sky and grass, and it calls Deck for each tier of spectators.
 * StadiumLamps supplies the size of those halves and the place of their floodlight.
 */
using Quendo.QRV.Components.Exhibition.UI;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>The pictures that fill the screen behind pages.</summary>
internal sealed class PageBackdrops : IContentSource
{
    private const float Width = 568;
    private const float Height = 320;
    /// <summary>
    /// The height at which stands and grass meet, counted from the top; the grass takes the 124
    /// units below it.
    /// </summary>
    private const float Touchline = 196;

    public void Register(Registry registry)
    {
        registry.Design("screen_bg", Width, Height, CityAtNight);
        // The lower density gives 1278 by 720 pixels, where the default would give 1704 by 960.
        registry.Design("chest_bg", Width, Height, Stage, density: 2.25f);

        // Each stadium is a right half: the game shows it beside its mirror image.
        registry.Design(
            "match_bg1",
            StadiumLamps.HalfWidth,
            StadiumLamps.Height,
            s => Stadium(s, 1, [0xFF3A2450, 0xFFB0564A, 0xFFF2A65A], Rustic)
        );
        registry.Design(
            "match_bg2",
            StadiumLamps.HalfWidth,
            StadiumLamps.Height,
            s => Stadium(s, 2, [0xFF181440, 0xFF51388F, 0xFFC86FA0], Pitch)
        );
        registry.Design(
            "match_bg3",
            StadiumLamps.HalfWidth,
            StadiumLamps.Height,
            s => Stadium(s, 3, [0xFF08122B, 0xFF174878, 0xFF3A8DB5], Green.Darker(0.1f))
        );
    }

    private static SKColor Rustic => new(0xFF62823A);

    private static void CityAtNight(Sketch s)
    {
        s.Gradient(s.Frame(), Night, Navy, Navy.Mix(Purple, 0.3f));
        s.Translucent(0.4f, sky => sky.Stars(170, 90));
        s.Skyline(Height, 130, Navy.Darker(0.12f), 0);
        // The second skyline is painted over the first, so it reads as the nearer one.
        s.Skyline(Height + 1, 75, Night, 0.16f);
        s.Vignette(0.45f);
    }

    private static void Stage(Sketch s)
    {
        const float Floor = 215;
        s.Gradient(s.Frame(), Night, Navy.Mix(Purple, 0.55f), Navy);
        s.Rays(Width / 2, Floor - 30, 420, 18, Sky.Faded(0.16f));
        s.Gradient(Shape.Box(0, Floor, Width, Height - Floor), Navy.Mix(Purple, 0.2f), Ink);
        // The pool of light reaches from 207 to 295, so it also spills slightly above the floor's
        // edge at 215.
        s.Radial(
            Shape.Oval(Width / 2, Floor + 36, 210, 44),
            Scenery.Lamplight.Faded(0.45f),
            Scenery.Lamplight.Faded(0)
        );
        // The two beams mirror each other about the centre: they start 70 units from either side
        // and end at 264 and 304.
        s.Beam(new(70, -10), new(Width / 2 - 20, Height), 100, White.Faded(0.2f));
        s.Beam(new(Width - 70, -10), new(Width / 2 + 20, Height), 100, White.Faded(0.2f));
        s.Vignette(0.75f);
    }

    /// <summary>
    /// The sky needs three colours, since they are also used singly for the steel, the skyline and
    /// the cloud. The grass ends at this class's Height, so StadiumLamps.Height has to agree with
    /// it, or the grass misses the lower edge.
    /// </summary>
    private static void Stadium(Sketch s, int decks, SKColor[] sky, SKColor grass)
    {
        var steel = sky[0].Darker(0.35f);
        s.Gradient(Shape.Box(0, 0, s.Width, Touchline), sky);
        s.Stars(110, 14 * decks);
        s.Cloud(50, 52, 70, sky[2].Faded(0.18f));
        s.Skyline(Touchline - 20, 70, sky[1].Darker(0.3f), 0.5f);
        // The floodlight comes before the decks, which then hide the part of it behind them.
        s.Floodlight(StadiumLamps.X, StadiumLamps.Y(decks), Touchline, StadiumLamps.Size(decks), steel);
        // The highest deck is painted first, so each lower one covers its foot. Only the top deck
        // of several gets a roof; a single deck has none.
        for (var deck = decks - 1; deck >= 0; deck--)
        {
            Deck(s, deck, steel, hasRoof: deck == decks - 1 && decks > 1);
        }

        s.Gradient(Shape.Box(0, Touchline, s.Width, Height - Touchline), grass, grass.Darker(0.4f));
        // Mown stripes fan out from the left edge, the middle of the mirrored whole. The first
        // runs from 14 to 42 at the touchline and from 36.4 to 109.2 at the bottom.
        for (var x = 14f; x < s.Width; x += 56)
        {
            s.Fill(
                Shape.Polygon(
                    new(x, Touchline),
                    new(x + 28, Touchline),
                    new((x + 28) * 2.6f, Height),
                    new(x * 2.6f, Height)
                ),
                White.Faded(0.06f)
            );
        }

        s.Translucent(
            0.5f,
            _ =>
            {
                s.Line(Shape.Of($"M0 {Height}V203H240L560 {Height}"), White, 1.4f);
                // The centre circle has its middle on the left edge, so half of it falls outside
                // and the mirror image completes it.
                s.Line(Shape.Oval(0, 250, 92, 22), White, 1.4f);
            }
        );
        SKColor[] boards = [Crimson, OffWhite, Blue, Gold];
        // The first board starts at -20 and is cut by the left edge, so that it runs on into the
        // mirror image.
        for (var i = 0; i < 8; i++)
        {
            s.Solid(Shape.Box(i * 40 - 20, Touchline - 9, 39, 9), boards[i % boards.Length].Mix(steel, 0.45f), 0.4f, 0);
        }

        // The beam starts at the same point as the floodlight above and must move with it.
        s.Beam(new(StadiumLamps.X, StadiumLamps.Y(decks)), new(StadiumLamps.X - 95, Height), 110, White.Faded(0.2f));
        s.Gradient(
            s.Frame(),
            new SKPoint(0, 0),
            new SKPoint(s.Width, 0),
            Ink.Faded(0.12f),
            Ink.Faded(0.16f),
            Ink.Faded(0.42f)
        );
    }

    /// <summary>
    /// Paints one tier between the levels deck and deck + 1. Heights are given as levels, which Y
    /// turns into picture units, so that bands, spectators and lamps follow the same curve.
    /// </summary>
    private static void Deck(Sketch s, int deck, SKColor steel, bool hasRoof)
    {
        // The height of one level at the left edge. At the right edge it is 1.45 times as much, so
        // level 1 lies at 158 on the left and 144.5 on the right.
        const float Rise = 30;
        const int Rows = 7;

        // The stands curve towards the viewer, so they loom higher at the side.
        float Y(float x, float level) => Touchline - 8 - level * Rise * (1 + 0.45f * x * x / (s.Width * s.Width));
        // The upper curve is walked backwards, so that the two join into one closed outline that
        // does not cross itself.
        Shape Band(float from, float to) => Shape.Polygon([.. Curve(from), .. Curve(to).Reverse()]);
        IEnumerable<SKPoint> Curve(float level) =>
            Enumerable.Range(0, 21).Select(i => s.Width * i / 20).Select(x => new SKPoint(x, Y(x, level)));

        // The deck number is the seed: the crowd is the same on every run, yet differs between
        // decks.
        var random = new Random(deck);
        SKColor[] shirts = [Crimson, OffWhite, Gold, Sky, Crimson, Slate];
        s.Fill(Band(deck - 0.3f, deck + 1), steel);
        // Rows run from the back to the front, so nearer people cover those behind. The mix with
        // steel falls from 0.665 in row 7 to 0.395 in row 1.
        for (var row = Rows; row > 0; row--)
        {
            // Odd rows start two units further right, so that heads do not line up at the edge.
            for (var x = 2f + row % 2 * 2; x < s.Width; x += random.Between(3.6f, 5.4f))
            {
                var (y, gloom) = (Y(x, deck + 0.1f + 0.75f * row / Rows), 0.35f + row * 0.045f);
                s.Fill(Shape.Box(x - 1.7f, y + 1, 3.4f, 4, 1.3f), shirts[random.Next(shirts.Length)].Mix(steel, gloom));
                s.Fill(Shape.Disc(x, y, 1.2f), Skin.Mix(steel, gloom));
            }
        }

        // The parapet is painted after the crowd, because it hides the lowest part of the front
        // row.
        s.Fill(Band(deck - 0.06f, deck + 0.08f), steel.Lighter(0.22f));
        if (hasRoof)
        {
            // The roof starts at 0.95 of the deck, above the last row at 0.85.
            s.Gradient(Band(deck + 0.95f, deck + 1.25f), steel.Lighter(0.2f), steel);
            for (var x = 11f; x < s.Width; x += 22)
            {
                s.Radial(
                    Shape.Disc(x, Y(x, deck + 1), 7),
                    White,
                    Scenery.Lamplight.Faded(0.3f),
                    Scenery.Lamplight.Faded(0.1f),
                    Scenery.Lamplight.Faded(0)
                );
            }
        }
    }
}
