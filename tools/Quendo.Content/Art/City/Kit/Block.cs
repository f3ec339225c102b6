/*
 * Paints a box in the projected city and decorates it through chained calls. A call stores a
 * drawing action and returns the same block, and nothing is painted until Draw lays down the three
 * visible faces and runs the actions in order. Wall drawings use flat coordinates from the wall's
 * top left corner with y pointing down, which Wall tilts into place. Window patterns are laid out
 * by EachBay and doors by Doorway, which share the _doorway field. It is read while painting, so a
 * door may be chained after the windows that must avoid it.
 */
using static Quendo.Content.Art.City.Iso;
using static Quendo.Content.Art.City.Paints;

namespace Quendo.Content.Art.City;

/// <summary>A box in a scene, which chained calls turn into a building. Later details are drawn over earlier ones.</summary>
internal sealed partial class Block(Scene scene, Volume volume, SKColor colour)
{
    /// <summary>
    /// The nominal height of a floor, used only to count floors. The floors then share the block's
    /// real height equally.
    /// </summary>
    private const float Storey = 11;

    /// <summary>
    /// Actions wait here until Draw. Those that ask the scene for random values do so while
    /// painting, not while the block is being chained.
    /// </summary>
    private readonly List<Action<Pen>> _details = [];

    /// <summary>The width in the middle of the left wall that the ground floor keeps free of windows.</summary>
    private float _doorway;

    public Volume Volume => volume;

    public void Draw(Pen pen)
    {
        var v = volume;
        // The left wall lies at Y2, the right wall at X2 and the top at Z2. The other faces are
        // turned away from the viewer and are not drawn.
        pen.Face(colour, At(v.X, v.Y2, v.Z), At(v.X2, v.Y2, v.Z), At(v.X2, v.Y2, v.Z2), At(v.X, v.Y2, v.Z2));
        pen.InShade(ShadeOfRightFace)
            .Face(colour, At(v.X2, v.Y2, v.Z), At(v.X2, v.Y, v.Z), At(v.X2, v.Y, v.Z2), At(v.X2, v.Y2, v.Z2));
        pen.Face(
            colour.Sunlit(0.22f),
            At(v.X, v.Y, v.Z2),
            At(v.X2, v.Y, v.Z2),
            At(v.X2, v.Y2, v.Z2),
            At(v.X, v.Y2, v.Z2)
        );
        _details.ForEach(draw => draw(pen));
    }

    /// <summary>Paints on a wall, given its width, from its top left corner.</summary>
    public Block Wall(Side side, Action<Pen, float> draw) =>
        Detail(pen =>
        {
            // The left wall starts at its far left corner, the right wall at the front corner they
            // share. With these origins x runs rightwards on both, so one drawing serves either
            // wall. The width passed on is the block's width on the left and its depth on the
            // right.
            var isLeft = side == Side.Left;
            var plane = Upright(side, At(isLeft ? volume.X : volume.X2, volume.Y2, volume.Z2));
            pen.InShade(isLeft ? 0 : ShadeOfRightFace)
                .On(plane, wall => draw(wall, isLeft ? volume.Width : volume.Depth));
        });

    public Block Walls(Action<Pen, float> draw) => Wall(Side.Left, draw).Wall(Side.Right, draw);

    public Block Windows(bool arched = false) =>
        EachBay(
            9,
            (pen, centre) =>
            {
                // A pane is 4.4 wide and 6 high around the centre. The arched radius of 2.2 is
                // half that width, which turns the top into a full semicircle.
                var (x, y, radius) = (centre.X - 2.2f, centre.Y - 3, arched ? 2.2f : 0.3f);
                // Asked once per window and kept, so that the glow and the pane agree.
                var isLit = scene.Chance(0.72f);
                if (isLit)
                {
                    pen.Glow(centre, 6.5f, Lamplight, 0.45f);
                }

                pen.Rect(x - 0.6f, y - 0.6f, 5.6f, 7.2f, colour.Shaded(0.5f), radius * 1.2f);
                pen.Lit.Rect(x, y, 4.4f, 6, isLit ? Lamplight.Mix(Orange, scene.Between(0, 0.25f)) : DarkGlass, radius);
                pen.Rect(centre.X - 0.2f, y, 0.4f, 6, colour.Shaded(0.4f));
                // The sill goes last because it covers the lower edge of the pane, which is
                // rounded too when the window is arched.
                pen.Rect(x - 1, y + 5.8f, 6.4f, 0.9f, White);
            }
        );

    public Block BarredWindows() =>
        EachBay(
            9,
            (pen, centre) =>
            {
                // The bars are not drawn but left over: three lit slits of 1.1, set 1.75 apart,
                // leave 0.65 of the dark recess between them.
                pen.Rect(centre.X - 2.9f, centre.Y - 2.9f, 5.8f, 5, Night);
                for (var bar = 0; bar < 3; bar++)
                {
                    pen.Lit.Rect(centre.X - 2.3f + bar * 1.75f, centre.Y - 2.3f, 1.1f, 3.8f, Lamplight);
                }
            }
        );

    /// <summary>A band of glass along each storey.</summary>
    public Block Ribbons(SKColor glass) => EachBay(5, (pen, centre, bay) => Pane(pen, centre, bay - 0.5f, 5.2f, glass));

    /// <summary>A curtain wall: glass from floor to ceiling with the sky mirrored in it.</summary>
    public Block Glass(SKColor glass) =>
        EachBay(5.5f, (pen, centre, bay) => Pane(pen, centre, bay - 0.6f, volume.Height / Storeys - 1.4f, glass))
            .Walls(
                (pen, width) =>
                    pen.Flat(
                        White.Faded(0.15f),
                        new(width * 0.55f, 0),
                        new(width * 0.9f, 0),
                        new(width * 0.4f, volume.Height),
                        new(width * 0.05f, volume.Height)
                    )
            );

    public Block Planks() =>
        Walls(
            (pen, width) =>
            {
                // The last board is cut to the wall, so a height of 4 gets boards of 2.5 and 1.5.
                // A remainder of 1 or less gets no board.
                for (var y = 0f; y < volume.Height - 1; y += 2.5f)
                {
                    pen.Rect(0, y, width, Math.Min(2.5f, volume.Height - y), Dusk.Faded(scene.Between(0, 0.14f)));
                    pen.Rect(0, y, width, 0.3f, Dusk.Faded(0.3f));
                }
            }
        );

    public Block Bricks() =>
        Walls(
            (pen, width) =>
            {
                // Scatters one brick per 16 square units on average, so a wall of 48 by 40 gets
                // 120, alternately light and dark.
                for (var i = 0; i < width * volume.Height / 16; i++)
                {
                    // Rounding down to a multiple of 1.6 puts the scattered bricks in common rows.
                    // The 1.5 taken off the range keeps the lowest row on the wall.
                    var course = MathF.Floor(scene.Between(0, volume.Height - 1.5f) / 1.6f);
                    pen.Rect(
                        scene.Between(0, width - 3),
                        course * 1.6f,
                        3,
                        1.2f,
                        (i % 2 == 0 ? Cream : Dusk).Faded(0.16f)
                    );
                }
            }
        );

    /// <summary>Corrugated sheet, as on a container or a warehouse.</summary>
    public Block Ribs() =>
        Walls(
            (pen, width) =>
            {
                for (var x = 1.2f; x < width - 1; x += 2)
                {
                    pen.Rect(x, 0.7f, 0.7f, volume.Height - 1.4f, Dusk.Faded(0.22f));
                }
            }
        );

    /// <summary>A stripe around the walls, at a distance below their top.</summary>
    public Block Band(SKColor stripe, float below = 0, float height = 2) =>
        Walls((pen, width) => pen.Rect(0, below, width, height, stripe));

    /// <summary>A glowing tube around the top of the walls.</summary>
    public Block Neon(SKColor light) =>
        Walls(
            (pen, width) =>
            {
                // A wide faint line beneath a narrow bright one looks like a tube with a halo, so
                // the order matters.
                pen.Lit.Line(light.Faded(0.3f), 3.4f, new(0, 0.8f), new(width, 0.8f));
                pen.Lit.Line(light.Sunlit(0.3f), 1.1f, new(0, 0.8f), new(width, 0.8f));
            }
        );

    public Block Door(SKColor frame, float width = 7) =>
        Doorway(
            width,
            (pen, x) =>
            {
                // With y pointing down, this is the top of an opening 9 high that ends at the
                // ground. The frame starts 1 above it and ends at the ground as well.
                var y = volume.Height - 9;
                pen.Glow(new(x + width / 2, y + 5), width + 3, Lamplight, 0.5f);
                pen.Rect(x - 1, y - 1, width + 2, 10, frame, 0.6f);
                pen.Lit.Rect(x, y, width, 9, Lamplight);
                pen.Rect(x + width / 2 - 0.3f, y, 0.6f, 9, frame);
            }
        );

    /// <summary>A half-open roller door.</summary>
    public Block Shutter(SKColor slats) =>
        Doorway(
            volume.Width * 0.56f,
            (pen, x) =>
            {
                // The opening is 12 high. Four slats, 1.7 apart, reach down to 6.5 and so overlap
                // the lit lower half, which starts at 6, leaving no gap between them.
                var y = volume.Height - 12;
                pen.Rect(x - 1, y - 1, _doorway + 2, 13, Charcoal);
                pen.Lit.Rect(x, y + 6, _doorway, 6, Lamplight.Mix(Orange, 0.3f));
                for (var slat = 0; slat < 4; slat++)
                {
                    pen.Rect(x, y + slat * 1.7f, _doorway, 1.4f, slats);
                }
            }
        );

    /// <summary>A striped awning over the ground floor of the left wall.</summary>
    public Block Awning(SKColor stripe) =>
        Detail(pen =>
        {
            // The count is odd so that both ends carry the stripe colour. A width of 48 gives 6 *
            // 2 + 1 = 13 strips, which share the width less 1 at either end.
            var count = (int)(volume.Width / 7) * 2 + 1;
            // The awning hangs 13 above the block's base whatever its height, so it stays over the
            // ground floor. It is placed with At and not through Wall because the cloth juts out
            // from the wall, by 4.5.
            var (step, y, z) = ((volume.Width - 2) / count, volume.Y2, volume.Z + 13);
            for (var i = 0; i < count; i++)
            {
                var (x, cloth) = (volume.X + 1 + i * step, i % 2 == 0 ? stripe : White);
                pen.Flat(
                    cloth,
                    At(x, y, z),
                    At(x + step, y, z),
                    At(x + step, y + 4.5f, z - 2.5f),
                    At(x, y + 4.5f, z - 2.5f)
                );
                pen.Flat(
                    cloth.Shaded(0.25f),
                    At(x, y + 4.5f, z - 2.5f),
                    At(x + step, y + 4.5f, z - 2.5f),
                    At(x + step, y + 4.5f, z - 4),
                    At(x, y + 4.5f, z - 4)
                );
            }
        });

    /// <summary>A round lit sign near the top of a wall.</summary>
    public Block Badge(MaterialIconKind icon, SKColor ink, SKColor disc, float size = 13, Side side = Side.Left) =>
        Wall(
            side,
            (pen, width) =>
            {
                // The rim is 0.8 wider than the disc, so this centre leaves 1.2 between the rim
                // and the top of the wall.
                var centre = new SKPoint(width / 2, size / 2 + 2);
                pen.Disc(centre, size / 2 + 0.8f, ink.Shaded(0.3f));
                pen.Lit.Disc(centre, size / 2, disc);
                pen.Lit.Icon(icon, centre, size * 0.8f, ink);
            }
        );

    /// <summary>A lit screen or poster that fills the upper part of a wall.</summary>
    public Block Screen(MaterialIconKind icon, SKColor light, float height, Side side = Side.Left) =>
        Wall(
            side,
            (pen, width) =>
            {
                // This is the middle of the lit area, which runs from 1.3 to height + 0.7. The
                // glow is painted first, so the dark frame and the screen cover its centre and
                // only the spill around them remains.
                var centre = new SKPoint(width / 2, height / 2 + 1);
                pen.Glow(centre, Math.Min(width, height), light);
                pen.Rect(0.4f, 0.4f, width - 0.8f, height + 1.2f, Night, 1);
                pen.Lit.Rect(1.3f, 1.3f, width - 2.6f, height - 0.6f, light, 0.6f);
                pen.Lit.Flat(White.Faded(0.22f), new(1.3f, 1.3f), new(width * 0.7f, 1.3f), new(1.3f, height));
                pen.Lit.Icon(icon, centre, Math.Min(width - 2, height) * 0.85f, SKColors.White);
            }
        );

    /// <summary>Long flags that hang at both ends of the left wall.</summary>
    public Block Banners(SKColor cloth) =>
        Wall(
            Side.Left,
            (pen, width) =>
            {
                // The straight edge stops 5 above the ground and the point hangs 3 lower, leaving
                // 2 free. Tall walls cap it at 19, which a block 24 high just reaches.
                var length = Math.Min(volume.Height - 5, 19);
                // The flags are 5.5 wide, so both keep 1.8 from their end of the wall.
                foreach (var x in new[] { 1.8f, width - 7.3f })
                {
                    pen.Face(
                        cloth,
                        new(x, 2),
                        new(x + 5.5f, 2),
                        new(x + 5.5f, length),
                        new(x + 2.75f, length + 3),
                        new(x, length)
                    );
                    pen.Icon(MaterialIconKind.Star, new(x + 2.75f, length / 2), 5, Gold);
                }
            }
        );

    public Block Spectators() =>
        Detail(pen =>
        {
            // The row follows the longer side along the middle of the top. A square block counts
            // as running along y.
            var alongX = volume.Width > volume.Depth;
            // A top of 13 by 9 offers places at 1.6, 4.4, 7.2 and 10, and chance then leaves some
            // empty.
            for (var along = 1.6f; along < Math.Max(volume.Width, volume.Depth) - 1; along += 2.8f)
            {
                if (scene.Chance(0.68f))
                {
                    var seat = alongX
                        ? At(volume.X + along, volume.MidY, volume.Z2)
                        : At(volume.MidX, volume.Y + along, volume.Z2);
                    // Screen y grows downwards, so subtracting lifts the body and the head off the
                    // surface.
                    pen.Oval(seat - new SKPoint(0, 0.9f), 1.1f, 1.3f, scene.OneOf(Motley));
                    pen.Disc(seat - new SKPoint(0, 2.6f), 0.8f, Skin);
                }
            }
        });

    /// <summary>
    /// Adding 0.2 lets a nearly full floor count: 20 / 11 is 1.82 and gives two, while 15 gives
    /// one. The minimum of one also protects the divisions by this number on low blocks.
    /// </summary>
    private int Storeys => Math.Max(1, (int)(volume.Height / Storey + 0.2f));

    private Block Detail(Action<Pen> draw)
    {
        _details.Add(draw);
        return this;
    }

    private void Pane(Pen pen, SKPoint centre, float width, float height, SKColor glass)
    {
        // One throw settles both the colour and the pen, so a lit pane is painted through pen.Lit
        // and a dark one through the given pen. Dark panes vary slightly in shade, which keeps a
        // large glass wall from looking flat.
        var isLit = scene.Chance(0.27f);
        var tone = isLit ? Lamplight : glass.Shaded(scene.Between(0, 0.25f));
        (isLit ? pen.Lit : pen).Rect(centre.X - width / 2, centre.Y - height / 2, width, height, tone);
    }

    /// <summary>
    /// For drawings of a fixed size, which have no use for the width of the bay.
    /// </summary>
    private Block EachBay(float spacing, Action<Pen, SKPoint> draw) =>
        EachBay(spacing, (pen, centre, _) => draw(pen, centre));

    private Block EachBay(float spacing, Action<Pen, SKPoint, float> draw)
    {
        // The field is read inside the lambda, at painting time, so the result does not depend on
        // whether the door was chained before or after. The right wall passes 0 because doors
        // stand only on the left.
        return Wall(Side.Left, (pen, width) => DrawBays(pen, width, _doorway))
            .Wall(Side.Right, (pen, width) => DrawBays(pen, width, 0));

        void DrawBays(Pen pen, float width, float doorway)
        {
            // The spacing is a minimum that is stretched to fill the wall less 1 at both ends. A
            // width of 42 with a spacing of 9 gives four bays of 10. A narrow wall still gets one,
            // even if that is tighter than the spacing.
            var bays = Math.Max(1, (int)((width - 2) / spacing));
            var bay = (width - 2) / bays;
            for (var i = 0; i < bays * Storeys; i++)
            {
                // One counter walks the grid from the top floor down: the remainder is the bay and
                // the quotient the floor. With four bays on a wall 24 high, i = 5 lands at x 16, y
                // 18.
                var centre = new SKPoint(1 + (i % bays + 0.5f) * bay, (i / bays + 0.5f) * volume.Height / Storeys);
                // The ground floor is the last row. On a wall of 42 with a door of 7, bays closer
                // than 7.1 to the middle are skipped, so those at 16 and 26 go while 6 and 36
                // stay.
                var isAtDoor =
                    doorway > 0
                    && i / bays == Storeys - 1
                    && Math.Abs(centre.X - width / 2) < (doorway + spacing * 0.8f) / 2;
                if (!isAtDoor)
                {
                    draw(pen, centre, bay);
                }
            }
        }
    }

    private Block Doorway(float width, Action<Pen, float> drawFromLeftEdge)
    {
        // Recorded at once, so that windows painted later know the gap. The field holds a single
        // width, and a second door on the same block would replace it.
        _doorway = width;
        return Wall(Side.Left, (pen, wall) => drawFromLeftEdge(pen, (wall - width) / 2));
    }
}
