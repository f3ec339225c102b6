/*
 * Adds roofs and rooftop fittings to a block, mostly as drawing steps that run after its walls are
 * painted, in the order of the calls. Flat surfaces go through OnTop, which projects scene
 * coordinates onto the block's top. Gable and Barrel hand a cross-section to Vault, and Hip lays
 * four sides, with Slope painting the tiles for both. Pitched roofs first report their extra
 * height to the scene through Raised, because the block's volume stays as it was. Vents differs by
 * adding new blocks to the scene.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

internal sealed partial class Block
{
    /// <summary>
    /// How far a hipped roof overhangs the walls. Vault uses an overhang of 1 instead.
    /// </summary>
    private const float Eaves = 1.6f;

    /// <summary>A flat roof inside a parapet.</summary>
    public Block Roof(SKColor surface) =>
        OnTop(pen =>
        {
            // Both rectangles end 1.5 inside the right and front edges, but the surface starts
            // further in at the back. The dark strip left there reads as the parapet's shadow on
            // the roof.
            pen.Rect(volume.X + 1.5f, volume.Y + 1.5f, volume.Width - 3, volume.Depth - 3, surface.Shaded(0.4f));
            pen.Rect(volume.X + 3, volume.Y + 2.6f, volume.Width - 4.5f, volume.Depth - 4.1f, surface);
        });

    /// <summary>Puts air conditioners at the back of a flat roof.</summary>
    public Block Vents()
    {
        // The limit is a fraction, so the count rounds up: a width of 16 gives one vent, 20 gives
        // two, and anything above 32 gives three.
        for (var i = 0; i < Math.Min(3, volume.Width / 16); i++)
        {
            // A vent is a box of its own, added to the scene at once and standing on this block's
            // top, while its fan is a detail of the vent. Returning this block keeps the chain on
            // the building.
            var vent = scene.Box(volume.X + 4 + i * 7.5f, volume.Y + 4, 5.5f, 5.5f, 3.2f, Concrete, volume.Z2);
            vent.OnTop(pen => pen.Disc(new(vent.Volume.MidX, vent.Volume.MidY), 1.8f, Charcoal));
        }

        return this;
    }

    public Block SolarPanels() =>
        OnTop(pen =>
        {
            // The limits keep whole panels on the roof: the last starts more than 8 before the
            // right edge and is 5.8 wide. A block needs to be over 12 wide and 13 deep to get any.
            for (var x = volume.X + 4; x < volume.X2 - 8; x += 7)
            {
                for (var y = volume.Y + 4; y < volume.Y2 - 9; y += 9)
                {
                    pen.Rect(x, y, 5.8f, 7.4f, Navy);
                    pen.Frame(x, y, 5.8f, 7.4f, Sky, 0.4f);
                }
            }
        });

    public Block Helipad(SKColor marking) =>
        OnTop(pen =>
        {
            // The pad stays 3 inside the shorter side, so a roof of 30 by 24 gets a radius of 9.
            // Both sides must exceed 6 for a positive radius.
            var (centre, radius) = (
                new SKPoint(volume.MidX, volume.MidY),
                Math.Min(volume.Width, volume.Depth) / 2 - 3
            );
            pen.Disc(centre, radius, Charcoal);
            pen.Ring(centre, radius - 1.5f, marking, 1);
            pen.Icon(MaterialIconKind.AlphaH, centre, radius * 2.2f, White);
        });

    /// <summary>A pitched roof whose gable stands on the given wall.</summary>
    public Block Gable(SKColor tiles, float rise, Side gable = Side.Right) =>
        Vault(tiles, gable, [new(0, 0), new(0.5f, rise), new(1, 0)]);

    /// <summary>A curved roof, as on a hangar, whose arch stands on the given wall.</summary>
    public Block Barrel(SKColor sheet, float rise, Side arch = Side.Right) =>
        Vault(sheet, arch, Pen.Arc(new(0.5f, 0), 0.5f, rise, 180, 0, 10));

    /// <summary>A roof that slopes to all four sides: to a ridge, or to a point over a square.</summary>
    public Block Hip(SKColor tiles, float rise) =>
        Raised(rise)
            .Detail(pen =>
            {
                var (x, y, x2, y2, z) = (
                    volume.X - Eaves,
                    volume.Y - Eaves,
                    volume.X2 + Eaves,
                    volume.Y2 + Eaves,
                    volume.Z2
                );
                // Half the shorter side makes the ridge corners meet in pairs. A block of 42 by 32
                // has eaves of 45.2 by 35.2 and an inset of 17.6, leaving a ridge 10 long. Over a
                // square the four corners fall on one point.
                var inset = Math.Min(x2 - x, y2 - y) / 2;
                SKPoint Ridge(float atX, float atY) => At(atX, atY, z + rise);
                var (back, right) = (Ridge(x + inset, y + inset), Ridge(x2 - inset, y + inset));
                var (left, front) = (Ridge(x + inset, y2 - inset), Ridge(x2 - inset, y2 - inset));
                // The two far slopes are painted first so that the near ones cover them. The third
                // takes the same shade as the right wall below it.
                Slope(pen.InShade(0.2f), tiles, At(x, y, z), At(x2, y, z), right, back);
                Slope(pen, tiles.Sunlit(0.2f), At(x, y, z), At(x, y2, z), left, back);
                Slope(pen.InShade(ShadeOfRightFace), tiles, At(x2, y, z), At(x2, y2, z), front, right);
                Slope(pen, tiles, At(x, y2, z), At(x2, y2, z), front, left);
            });

    /// <summary>
    /// Paints one sloping face and its rows of tiles. The ridge points must pair with the eave
    /// points, start with start, or the face crosses itself and the rows run askew.
    /// </summary>
    private static void Slope(
        Pen pen,
        SKColor tiles,
        SKPoint eaveStart,
        SKPoint eaveEnd,
        SKPoint ridgeEnd,
        SKPoint ridgeStart
    )
    {
        pen.Face(tiles, eaveStart, eaveEnd, ridgeEnd, ridgeStart);
        // Rows are about 3.5 apart as measured on the drawing. A slope of 14 has four courses and
        // lines at 0.25, 0.5 and 0.75, since the loop leaves out the eave and the ridge. The
        // counter is a float to keep the division fractional.
        var courses = (int)(SKPoint.Distance(eaveStart, ridgeStart) / 3.5f);
        for (var i = 1f; i < courses; i++)
        {
            pen.Line(
                Dusk.Faded(0.2f),
                0.4f,
                Pen.Between(eaveStart, ridgeStart, i / courses),
                Pen.Between(eaveEnd, ridgeEnd, i / courses)
            );
        }
    }

    private Block Raised(float rise)
    {
        // Measures a third of the shorter side away from the back corner, because the roof has not
        // gained its height at the corner itself. This runs while the building is being chained,
        // before anything is drawn.
        var inset = Math.Min(volume.Width, volume.Depth) / 3;
        scene.ReachUpTo(At(volume.X + inset, volume.Y, volume.Z2 + rise).Y);
        return this;
    }

    /// <summary>
    /// Level shifts only for height, so the drawing uses the scene's own x and y, not distances
    /// from the block's corner.
    /// </summary>
    private Block OnTop(Action<Pen> draw) => Detail(pen => pen.On(Level(volume.Z2), draw));

    // The profile gives the roof's cross-section from back to front: a fraction of the span, and a height.
    private Block Vault(SKColor cover, Side end, SKPoint[] profile) =>
        Raised(profile.Max(p => p.Y))
            .Detail(pen =>
            {
                var v = volume;
                var isLeft = end == Side.Left;
                // The profile's fraction runs along x when the end stands on the left wall and
                // along y when it stands on the right. Far lies 1 behind the block, and Near lies
                // on the end wall or in front of it.
                SKPoint Far(SKPoint p) =>
                    isLeft
                        ? At(v.X + v.Width * p.X, v.Y - 1, v.Z2 + p.Y)
                        : At(v.X - 1, v.Y + v.Depth * p.X, v.Z2 + p.Y);
                SKPoint Near(SKPoint p, float overhang) =>
                    isLeft
                        ? At(v.X + v.Width * p.X, v.Y2 + overhang, v.Z2 + p.Y)
                        : At(v.X2 + overhang, v.Y + v.Depth * p.X, v.Z2 + p.Y);

                for (var i = 1; i < profile.Length; i++)
                {
                    var (from, to) = (profile[i - 1], profile[i]);
                    var across = (from.X + to.X) / 2;
                    // The tone follows the middle of the strip to suggest a curve. Towards the
                    // right wall the back is darker, so a gable's halves get 0.225 and 0.075,
                    // while towards the left wall the shade grows with x.
                    var tone = isLeft ? cover.Sunlit(0.2f).Shaded(across * 0.45f) : cover.Shaded(0.3f * (1 - across));
                    Slope(pen, tone, Far(from), Near(from, 1), Near(to, 1), Far(to));
                }

                // The end wall comes after the slopes and uses the block's own colour, so it
                // continues the wall below. The edge line is drawn last, 1 further out, where it
                // covers the rim of the tiles.
                var wall = pen.InShade(isLeft ? 0 : ShadeOfRightFace);
                wall.Face(colour, [.. profile.Select(p => Near(p, 0))]);
                var rise = profile.Max(p => p.Y);
                pen.Oval(Near(new(0.5f, rise * 0.42f), 0), rise * 0.15f, rise * 0.18f, Lamplight);
                pen.Line(cover.Shaded(0.35f), 1.3f, [.. profile.Select(p => Near(p, 1))]);
            });
}
