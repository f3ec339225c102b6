/*
 * Registers painted strokes, ragged bars, banners and a swipe hint, each under a name with its own
 * width and height. Register hands over painters that call the helpers below, and the helpers read
 * the size from the Sketch they are given. The random shapes use fixed seeds, so a picture looks
 * the same each time it is drawn.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>Strokes of a broad brush, and the ribbons that results are written on.</summary>
internal sealed class Smears : IContentSource
{
    public void Register(Registry registry)
    {
        registry.Design("paint_splash_back", 190, 199, s => Strokes(s, White, 7));
        registry.Design("light_grey_paint", 362, 154, s => Strokes(s, Slate.Faded(0.7f), 4));
        registry.Design("smear_lvlup", 400, 80, s => Strokes(s, Ink.Faded(0.8f), 2));
        registry.Design("popup_bottom_smear", 400, 44, s => Strokes(s, Ink.Faded(0.8f), 1));
        // The bar is solid from the top down to 26 of its 30 units, and the last 4 leave room for
        // the ragged edge. The thin bar below does the reverse, solid from 4 to its bottom.
        registry.Design("black_fill_up", 568, 30, s => RaggedEdge(s, SKColors.Black, edge: s.Height - 4, solidSide: 0));
        registry.Design("bottom_bar_thin", 568, 35, s => RaggedEdge(s, SKColors.Black, edge: 4, solidSide: s.Height));
        registry.Design("red_banner", 100, 36, s => Banner(s, Crimson));
        registry.Design("green_banner", 100, 36, s => Banner(s, Green));
        registry.Design("orange_banner", 100, 36, s => Banner(s, Orange));
        registry.Design("swipe_left", 128, 55, SwipeHint);
    }

    // Each stroke is a bundle of bristle marks that run out at different lengths.
    private static void Strokes(Sketch s, SKColor colour, int count) =>
        s.Translucent(
            colour.Alpha / 255f,
            _ =>
            {
                // Bristles are painted opaque inside one translucent group, which applies the
                // colour's alpha once. Painted translucent one by one, they would show darker
                // bands where they overlap.
                const float Bristle = 3;
                var random = new Random(count);
                // Four strokes in a height of 154 get 36.5 units each. The fray is 7 percent of
                // the width but at most 22, so 190 wide gives 13.3.
                var (height, fray) = ((s.Height - 8) / count, Math.Min(22, s.Width * 0.07f));
                for (var stroke = 0; stroke < count; stroke++)
                {
                    var (left, right) = (random.Between(3, fray), s.Width - random.Between(3, fray));
                    // A step of 1.8 under bristles 3 wide closes the gaps between them.
                    for (var y = 4 + stroke * height; y < 4 + (stroke + 1) * height; y += Bristle * 0.6f)
                    {
                        s.Line(
                            Shape.Segment(
                                left + random.Between(0, fray),
                                y + 1,
                                right - random.Between(0, fray),
                                y - 1
                            ),
                            colour.WithAlpha(255),
                            Bristle
                        );
                    }
                }
            }
        );

    private static void RaggedEdge(Sketch s, SKColor colour, float edge, float solidSide)
    {
        var random = new Random(3);
        // Min and Abs let the solid side lie above or below the edge.
        s.Fill(Shape.Box(0, Math.Min(edge, solidSide), s.Width, Math.Abs(edge - solidSide)), colour);
        // Starting at -20 roughens the left corner as well.
        for (var x = -20f; x < s.Width; x += random.Between(6, 22))
        {
            s.Fill(
                Shape.Oval(x, edge + random.Between(-1.4f, 1.4f), random.Between(14, 50), random.Between(0.6f, 2.2f)),
                colour
            );
        }
    }

    private static void Banner(Sketch s, SKColor colour)
    {
        // The tail reaches in to 16 while the body starts at 7, so the body must be painted second
        // to cover the join.
        s.Solid(Shape.Of("M1 8H16V34H1L6 21Z").Mirrored(), colour.Darker(0.3f), 0.8f, 0);
        s.Solid(Shape.Box(7, 2, 86, 28, 2), colour, 0.9f, 0.9f);
    }

    private static void SwipeHint(Sketch s)
    {
        s.Solid(Shape.Of("M2 36L16 19H121Q126 19 126 24V48Q126 53 121 53H16Z"), Blue.Darker(0.2f), 1, 1);
        s.Glyph(MaterialIconKind.GestureSwipeLeft, OffWhite, 22, 24, 38);
    }
}
