/*
 * Adds the things that shine in a scene: lamps, floodlights, searchlights and lit billboards. The
 * first three are props, drawn upright around their foot, so going up means a negative y.
 * Billboard is built from boxes instead and has its picture put on the last one by Screen.
 */
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Scene
{
    public void Lamp(float x, float y)
    {
        // The pool of light lies flat on the ground, so it cannot be part of the upright drawing
        // below.
        LightPool(x, y, 13, Lamplight);
        Prop(
            x,
            y,
            0,
            0.5f,
            15,
            1,
            pen =>
            {
                pen.Line(Night, 0.9f, new(0, 0), new(0, -14));
                pen.Glow(new(0, -15), 7, Lamplight, 0.8f);
                pen.Disc(new(0, -15), 1.6f, Lamplight.Sunlit(0.7f));
                pen.Oval(new(0, -16.5f), 1.9f, 0.7f, Night);
            }
        );
    }

    public void Floodlight(float x, float y, float height) =>
        Prop(
            x,
            y,
            0,
            1,
            height + 10,
            1,
            pen =>
            {
                pen.Face(Tin, new(-1.1f, 0), new(1.1f, 0), new(0.6f, -height), new(-0.6f, -height));
                pen.Rect(-5.5f, -height - 6.5f, 11, 7, Charcoal, 1);
                pen.Glow(new(0, -height - 3), 13, White, 0.75f);
                for (var i = 0; i < 6; i++)
                {
                    // Integer division gives two rows of three lamps: i = 4 is the middle of the
                    // lower row, at x 0 and 1.5 above the mast's height.
                    pen.Disc(new(-3.2f + i % 3 * 3.2f, -height - 4.6f + i / 3 * 3.1f), 1.25f, SKColors.White);
                }
            }
        );

    /// <summary>A ray of light into the sky, leaning sideways by the given amount.</summary>
    public void Searchlight(float x, float y, float lean, SKColor light, float z = 0) =>
        Prop(
            x,
            y,
            z,
            1.5f,
            46,
            1,
            pen =>
            {
                var end = new SKPoint(lean, -50);
                // The corners run round the beam in order, so its sides do not cross. It widens
                // from 2.4 at the lamp to 16 at the far end, where the light has faded out.
                pen.Beam(
                    light.Faded(0.7f),
                    default,
                    end,
                    new(-1.2f, -2),
                    new(1.2f, -2),
                    end + new SKPoint(8, 0),
                    end - new SKPoint(8, 0)
                );
                pen.Ball(new(0, -1.5f), 2.2f, Charcoal);
                pen.Glow(new(0, -3), 5, White, 1);
            }
        );

    /// <summary>A lit picture on two legs, facing left.</summary>
    public void Billboard(
        MaterialIconKind icon,
        float x,
        float y,
        float width,
        SKColor light,
        float z = 0,
        float legs = 8
    )
    {
        var height = width * 0.62f;
        Box(x + width * 0.15f, y, 1.2f, 1.2f, legs, Charcoal, z);
        Box(x + width * 0.8f, y, 1.2f, 1.2f, legs, Charcoal, z);
        // The box is 2 taller than the picture, which leaves a frame, and starts where the legs
        // end. A width of 20 gives a picture 12.4 high on a box of 14.4.
        Box(x, y, width, 1.5f, height + 2, Charcoal, z + legs).Screen(icon, light, height);
    }
}
