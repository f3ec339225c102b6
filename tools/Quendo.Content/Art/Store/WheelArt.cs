/*
 * Paints the wheel of fortune as separate sprites that are stacked: rim, face, pointer and button.
 * Segments drives both the face and its prizes, and an entry's index fixes its angle, so
 * reordering the entries moves colour and prize together. The round parts centre on (50, 50) of
 * the grid, which lets them turn about the middle of their sprite.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>The wheel of fortune.</summary>
internal sealed class WheelArt : IContentSource
{
    // Anticlockwise from the top, as the game counts them when it stops the wheel.
    private static readonly (SKColor Colour, Painter Prize)[] Segments =
    [
        (Orange, Prop.Bomb),
        (Teal, Prop.Ticket(Blue, MaterialIconKind.Binoculars)),
        (Crimson, Prop.Bribe(Paper)),
        (Sky, Prop.Knuckles),
        (Purple, Prop.GoldBars),
        (Blue, Prop.Cash),
    ];

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("WheelOfFortune");
        atlas.Add("spinner_back", s => s.Fit(Sketch.Grid, Sketch.Grid, Rim));
        atlas.Add("spinner_wheel", s => s.Fit(Sketch.Grid, Sketch.Grid, Face));
        atlas.Add("spinner_wheel2", s => s.Fit(Sketch.Grid, Sketch.Grid, FaceWithPrizes));
        atlas.Add("spinner_selector", Pointer);
        atlas.Icon("spinner_button", StopButton);
        // Greys the same painter, so both states of the button keep one shape.
        atlas.Icon("spinner_button_disable", s => s.Greyed(StopButton));
    }

    // It turns with the wheel, so it has no lit side.
    private static void Rim(Sketch s)
    {
        // Each smaller disc covers the middle of the last, leaving an ink line of 0.6 and a gold
        // band of 0.7.
        s.Fill(Disc(50, 50, 49.8f), Ink);
        s.Fill(Disc(50, 50, 49.2f), Gold);
        s.Fill(Disc(50, 50, 48.5f), Crimson.Darker(0.45f));
        // Gives 24 bulbs. Their glow reaches in to 44.8, just outside the wheel, whose sprite ends
        // at 44.5 when laid at 534 to 600 as in StoreSheet.
        for (var angle = 0; angle < 360; angle += 15)
        {
            var bulb = Polar(50, 50, 46.5f, angle);
            s.Glow(Disc(bulb.X, bulb.Y, 1.7f), Gold, 0.6f);
            s.Fill(Disc(bulb.X, bulb.Y, 1.15f), Yellow.Lighter(0.7f));
        }
    }

    private static void Face(Sketch s)
    {
        var disc = Disc(50, 50, 49);
        foreach (var (index, (colour, _)) in Segments.Index())
        {
            // The first wedge spans -120 to -60 degrees, centred on the top, and each further one
            // turns 60 degrees anticlockwise. At radius 70 its straight outer side is still 60.6
            // from the centre, beyond the disc's 49, so it never cuts the rim.
            var wedge = Polygon(new(50, 50), Polar(50, 50, 70, -120), Polar(50, 50, 70, -60))
                .Rotate(-60 * index, 50, 50);
            // The gradient spans the whole disc and only the clip narrows it, so the shading
            // centres on the hub in each wedge.
            s.Clip(wedge, _ => s.Radial(disc, colour.Darker(0.6f), colour, colour.Lighter(0.2f), colour.Darker(0.25f)));
        }

        // Each line crosses the whole face, so three of them, at 0, 60 and 120 degrees, cover all
        // six borders.
        for (var angle = 0; angle < 180; angle += 60)
        {
            s.Solid(Of("M2 50H98").Rotate(angle, 50, 50).Thick(1), Gold, 0.35f, 0);
        }

        s.Solid(Ring(50, 50, 49.5f, 48.2f), Gold, 0.35f, 0);
    }

    private static void FaceWithPrizes(Sketch s)
    {
        Face(s);
        foreach (var (index, (_, prize)) in Segments.Index())
        {
            // Index 2 sits at -210 degrees, the lower left. Its icon turns by -120, so it stands
            // upright when its segment comes to the top.
            var place = Polar(50, 50, 33, -90 - 60 * index);
            s.Put(icon => icon.Icon(prize), place.X, place.Y, 25, -60 * index);
        }
    }

    /// <summary>
    /// Added without Icon or Fit, so these numbers are pixels and do not follow a new sprite size
    /// in the manifest.
    /// </summary>
    private static void Pointer(Sketch s)
    {
        s.Solid("M46 110L8 22Q4 6 20 6H72Q88 6 84 22Z", Gold, 4, 5);
        s.Solid(Disc(46, 36, 15), Crimson, 3, 4);
    }

    private static void StopButton(Sketch s)
    {
        s.Solid(Disc(50, 49, 45), Gold, 1.6f);
        s.Put(ball => Prop.Ball(ball, Green.Darker(0.1f), Pitch.Darker(0.25f)), 50, 49, 93);
        s.Line(Arc(50, 49, 33, 200, 50), White.Faded(0.45f), 3);
    }
}
