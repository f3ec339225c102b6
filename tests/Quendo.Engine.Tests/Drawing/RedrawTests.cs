/*
 * Checks when the loop asks for a draw, how little it then paints, and that a picture patched with
 * the changes matches one painted whole. The tests put graphics on the stage, render to settle
 * what is pending, change something, and then read NeedsDraw, count Draw calls or compare pixels.
 * Where patching is tested, DrawChanges must come before the next Host.Render, since a render
 * settles the pending changes and would leave nothing to patch.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;
using SkiaSharp;

namespace Quendo.Engine.Tests;

public sealed class RedrawTests : StageTest, IDisposable
{
    // The pictures here are not magnified, so the CPU can keep what lies under a change as a graphics card does.
    public RedrawTests() => Backdrops.KeptOnCpu = true;

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface lands here. It resets
    /// the static switch, which would otherwise stay on for other tests, and then runs the
    /// inherited Dispose.
    /// </summary>
    void IDisposable.Dispose()
    {
        Backdrops.KeptOnCpu = false;
        Dispose();
    }

    /// <summary>
    /// The steps build on one another: each starts from the state that the last one left, so their
    /// order matters.
    /// </summary>
    [Fact]
    public void Only_changes_that_can_be_seen_ask_for_a_draw()
    {
        var clip = Panel(0, 0, 100, 100);
        clip.AddComponent<RectMask>();
        var group = clip.AddComponent<CanvasGroup>();
        var (shown, clipped) = (Box(0, 0, 10, 10, clip), Box(200, 0, 10, 10, clip));

        // White is already the box's colour, so setting it changes nothing.
        Assert.False(NeedsDrawAfter(() => shown.Color = Color.White));
        Assert.True(NeedsDrawAfter(() => shown.Color = Color.Red));
        // The box spans x 200 to 210, but the mask ends at 100.
        Assert.False(NeedsDrawAfter(() => clipped.Color = Color.Red));
        Assert.False(NeedsDrawAfter(() => new SceneObject("Loose").AddComponent<Image>()));
        Assert.True(NeedsDrawAfter(() => clipped.Transform.AnchoredPosition = Vector2.Zero));
        Assert.True(NeedsDrawAfter(() => clipped.Transform.SetAsFirstSibling()));
        Assert.True(NeedsDrawAfter(() => clipped.Transform.SetParent(null)));
        Assert.True(NeedsDrawAfter(() => group.Alpha = 0));
        Assert.False(NeedsDrawAfter(() => shown.Color = Color.Blue));
        Assert.True(NeedsDrawAfter(() => group.Alpha = 1));
        Assert.True(NeedsDrawAfter(() => shown.SceneObject.SetActive(false)));
        Assert.False(NeedsDrawAfter(() => shown.Color = Color.Green));
        Assert.True(NeedsDrawAfter(() => shown.SceneObject.SetActive(true)));
        Assert.True(NeedsDrawAfter(shown.SceneObject.Destroy));
        Assert.False(NeedsDrawAfter(() => Host.Loop.SetPaused(true)));
        Assert.True(NeedsDrawAfter(() => Host.Loop.SetPaused(false)));
    }

    [Fact]
    public void A_subtree_that_changed_while_hidden_is_drawn_where_it_is_now()
    {
        var parent = Panel(-500, 0, 10, 10);
        var child = Box(0, 0, 10, 10, Panel(0, 0, 10, 10, parent));
        Host.Render();
        parent.SetActive(false);
        // The child now lies at x -500 + 600 = 100, so the pixel at 105 is white only if the move
        // made while hidden is taken into account.
        child.Transform.AnchoredPosition = new Vector2(600, 0);
        Host.Render();

        parent.SetActive(true);

        AssertPixel(Color.White, 105, 5);
    }

    [Fact]
    public void A_frame_at_rest_allocates_nothing_and_clipped_rows_are_not_drawn()
    {
        var list = Box(0, 0, 100, 100).SceneObject;
        list.AddComponent<RectMask>();
        var content = Panel(0, 0, 100, 5000, list);
        list.AddComponent<ScrollRect>().Content = content.Transform;
        var rows = Enumerable
            .Range(0, 100)
            .Select(i => Panel(0, i * 50, 100, 50, content).AddComponent<Counter>())
            .ToList();
        rows.ForEach(row => row.SceneObject.AddComponent<Button>());
        Host.MoveTo(new Vector2(50));
        // These frames run before the count starts, so that one-off allocations fall outside it.
        Host.Step(20);
        Host.Render();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Host.Loop.NeedsDraw);
        // The view is 100 high and a row 50, so rows 0 and 1 fill it and row 2 only touches its
        // edge. Each of the two was drawn once, by the single render.
        Assert.Equal(2, rows.Sum(row => row.Draws));
    }

    /// <summary>
    /// Each case but the first spoils one condition for hiding. The counter may be skipped only if
    /// the cover is opaque and fills the whole screen.
    /// </summary>
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("faded", false)]
    [InlineData("translucent picture", false)]
    [InlineData("fitted", false)]
    [InlineData("turned", false)]
    [InlineData("masked", false)]
    [InlineData("moved aside", false)]
    public void What_lies_under_an_opaque_page_is_neither_drawn_nor_asks_for_a_draw(string page, bool hides)
    {
        var under = Panel(0, 0, 50, 50).AddComponent<Counter>();
        var frame = Box(0, 0, Screen.Width, Screen.Height);
        var cover = Box(0, 0, Screen.Width, Screen.Height, frame.SceneObject);
        frame.Color = Color.Clear;
        frame.Sprite = new Sprite(Texture.FromColors(2, 1, [Color.Clear, Color.White]));
        // The cover is a child of the frame, so the mask, once enabled, bounds it by a picture of
        // which one texel in two is clear.
        frame.SceneObject.AddComponent<Mask>().Enabled = page == "masked";
        // An alpha of 0.99 is a near miss: 0.99 * 255 is about 252, which still lets a little
        // through.
        cover.Sprite = new Sprite(Texture.Solid(Color.Red.WithAlpha(page == "translucent picture" ? 0.99f : 1)));
        cover.Color = Color.White.WithAlpha(page == "faded" ? 0.99f : 1);
        cover.PreserveAspect = page == "fitted";
        cover.Transform.LocalRotation = page == "turned" ? 10 : 0;
        // One unit aside bares a strip from x 0 to 1, where the counter lies.
        cover.Transform.AnchoredPosition = new Vector2(page == "moved aside" ? 1 : 0, 0);

        Assert.Equal(!hides, NeedsDrawAfter(() => under.Color = Color.Blue));
        // Only the render inside NeedsDrawAfter can draw the counter; the step after the change
        // draws nothing.
        Assert.Equal(hides ? 0 : 1, under.Draws);
    }

    [Fact]
    public void A_small_change_paints_only_its_surroundings()
    {
        var (left, right) = (Box(0, 0, 10, 10), Box(1000, 600, 10, 10));
        var between = Panel(500, 300, 10, 10).AddComponent<Counter>();
        using var canvas = new SKCanvas(Host.Render());

        left.Color = right.Color = Color.Red;
        // The two boxes cover 200 square units. One rectangle round both would be 1010 by 610 and
        // would take in the counter at (500, 300).
        Assert.InRange(Host.Loop.ChangedShare, 0.0001, 0.001);
        Host.Loop.DrawChanges(canvas);

        // The one draw is that of the first render, so DrawChanges passed the counter by.
        Assert.Equal(1, between.Draws);
        Assert.False(Host.Loop.NeedsDraw);
    }

    /// <summary>
    /// Makes 300 random changes and compares the patched picture with a whole render byte for byte.
    /// A scale of 0.7 puts edges between pixels, where a patch can easily blend differently.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.7f)]
    public void Painting_only_the_changes_gives_the_same_picture_as_painting_everything(float scale)
    {
        // The fixed seed repeats the same changes in each run, so a round named in a failure can
        // be reached again.
        var random = new Random(5);
        var boxes = Enumerable.Range(0, 30).Select(i => Box(40 * i, 20 * i, 20 * i, 15 * i)).ToList();
        boxes.Where((_, i) => i % 7 == 0).ToList().ForEach(box => box.SceneObject.AddComponent<RectMask>());
        Action<Image>[] changes =
        [
            box => box.Color = new Color(random.NextSingle(), random.NextSingle(), 1, random.Next(3) / 2f),
            box => box.Transform.WorldPosition = new Vector3(random.Next(1280), random.Next(720), 0),
            box => box.Transform.Size = new Vector2(random.Next(700), random.Next(400)),
            box => box.Transform.SetParent(random.Next(2) == 0 ? Host.Canvas.Transform : OutsideOf(box)),
            box => box.Transform.SiblingIndex = random.Next(boxes.Count),
            box => box.SceneObject.SetActive(random.Next(4) > 0),
            box => box.Enabled = !box.Enabled,
        ];
        using var patched = Host.Render(scale).Copy();
        using var canvas = new SKCanvas(patched);
        canvas.Scale(scale);

        for (var round = 0; round < 300; round++)
        {
            changes[random.Next(changes.Length)](boxes[random.Next(boxes.Count)]);
            // Rounds divisible by 3 are left unpainted, so their change stays pending and is
            // patched together with the next.
            if (Host.Loop.NeedsDraw && round % 3 > 0)
            {
                Host.Loop.DrawChanges(canvas);
                Assert.True(patched.GetPixelSpan().SequenceEqual(Host.Render(scale).GetPixelSpan()), $"Round {round}");
            }
        }

        // Finds a parent that is not below the box, since hanging a box under its own descendant
        // would close a loop. Null, when there is none, leaves the box without a parent.
        RectTransform? OutsideOf(Image box) =>
            boxes.Select(other => other.Transform).FirstOrDefault(other => !other.IsChildOf(box.Transform));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(30, 24)]
    public void Rays_that_turn_repaint_little_more_than_their_circle_and_all_that_they_change(float width, float height)
    {
        // Where the clip cuts a turned picture, Skia on the CPU rounds a few of its pixels a shade differently.
        const int Shade = 32;
        using var texture = Texture.Paint(
            256,
            256,
            canvas =>
            {
                // The faint disc reaches almost to the picture's edges and the bar crosses its
                // middle, so what is seen keeps nearly the same outline at each angle.
                using var paint = new SKPaint { Color = SKColors.Gold.WithAlpha(96), IsAntialias = true };
                canvas.DrawCircle(128, 128, 127, paint);
                paint.Color = SKColors.Gold;
                canvas.DrawRect(120, 0, 16, 256, paint);
            }
        );
        Checkers(20);
        var rays = Box(600, 300, width, height);
        (rays.Sprite, rays.Transform.Pivot) = (new Sprite(texture), new Vector2(0.5f));
        using var patched = Host.Render().Copy();
        using var canvas = new SKCanvas(patched);

        // The rectangle, turned by 45°, would be 1.41 times as wide.
        var square = 1.1f * MathF.Max(width, height) + 12;
        // The side allowed is 122 for the box of 100 by 100 and 45 for that of 30 by 24.
        for (var angle = 1f; angle < 120; angle += 7.3f)
        {
            rays.Transform.LocalRotation = angle;
            Assert.InRange(Host.Loop.ChangedShare * Screen.Bounds.Area, 1, square * square);
            // Copied before DrawChanges uses up the changes, so that the areas are still known for
            // the comparison.
            var painted = Host.Loop.ChangedAreas.ToArray();
            Host.Loop.DrawChanges(canvas);

            var whole = Host.Render();
            // A difference outside the painted areas means that a change was missed; inside them
            // the rounding named above is let pass.
            Assert.Equal(0, Miss(whole, patched, outside: painted));
            Assert.InRange(Miss(whole, patched), 0, Shade);
        }
    }

    [Fact]
    public void What_lies_under_a_graphic_that_changes_in_every_frame_is_kept_until_it_changes()
    {
        var under = Checkers(40);
        // The pulse spans x 300 to 360 and y 200 to 240. With 32 squares of 40 to a row, index 5 *
        // 32 + 7 is the square at (280, 200), which it half covers. The one at (320, 200) lies
        // wholly under it; those at (360, 200) and (320, 160) only touch its edges.
        var pulse = Box(300, 200, 60, 40);
        var over = Box(310, 210, 20, 20);

        // The squares of the checkers that lie under the pulse, counted from the bottom left.
        var (left, middle, right, below) = (under[5 * 32 + 7], under[5 * 32 + 8], under[5 * 32 + 9], under[4 * 32 + 8]);
        Action[] changes =
        [
            () => left.Color = Color.Black,
            () => middle.Transform.AnchoredPosition += new Vector2(3, 0),
            () => right.SceneObject.SetActive(false),
            () => right.SceneObject.SetActive(true),
            () => Box(290, 190, 30, 30).Transform.SiblingIndex = pulse.Transform.SiblingIndex,
            () => over.Color = Color.Black,
            () => below.Transform.SetAsLastSibling(),
            () => Host.Loop.SetPaused(true),
            () => Host.Loop.SetPaused(false),
        ];
        using var patched = Host.Render().Copy();
        using var canvas = new SKCanvas(patched);

        for (var frame = 0; frame < 50; frame++)
        {
            pulse.Color = new Color(1, frame % 2, frame % 3 / 2f);
            // Six frames in which only the pulse changes come before each other change, so that a
            // kept backdrop has time to go stale: frame 6 runs changes[0], frame 13 changes[1].
            if (frame % 7 == 6)
            {
                changes[frame / 7 % changes.Length]();
            }

            Host.Step();
            Host.Loop.DrawChanges(canvas);
            Assert.True(Miss(Host.Render(), patched) == 0, $"Frame {frame}");
        }
    }

    /// <summary>The most that a colour of one picture differs from the other's, outside some areas.</summary>
    private static int Miss(SKBitmap expected, SKBitmap actual, Rect[]? outside = null)
    {
        var (miss, width) = (0, expected.Width);
        var a = expected.GetPixelSpan();
        var b = actual.GetPixelSpan();
        // Starts at the first byte that differs, so equal pictures skip the loop and give 0.
        for (var i = a.CommonPrefixLength(b); i < a.Length; i++)
        {
            // Four bytes make a pixel, and bitmap rows run from the top while the stage counts
            // from the bottom. At a width of 1280, byte 5124 belongs to pixel 1281, in column 1 of
            // row 1, so the point is (1.5, Height - 1.5).
            var point = new Vector2(i / 4 % width + 0.5f, Screen.Height - i / 4 / width - 0.5f);
            if (a[i] != b[i] && outside?.Any(area => area.Inflate(1, 1).Contains(point)) != true)
            {
                miss = Math.Max(miss, Math.Abs(a[i] - b[i]));
            }
        }

        return miss;
    }

    /// <summary>Covers the screen with squares of many colours, which show where a copy of them is put amiss.</summary>
    private List<Image> Checkers(int side)
    {
        // Filled row by row from the bottom, so a square's index is row * columns + column.
        var squares = new List<Image>();
        for (var y = 0; y < Screen.Height; y += side)
        {
            for (var x = 0; x < Screen.Width; x += side)
            {
                var square = Box(x, y, side, side);
                // Blue alternates between neighbours: with a side of 40, (40, 0) gives 1 and (40,
                // 40) gives 80 / 40 % 2 = 0.
                square.Color = new Color(x / Screen.Width, y / Screen.Height, (x + y) / side % 2);
                squares.Add(square);
            }
        }

        return squares;
    }

    [Fact]
    public void A_tinted_picture_keeps_its_colour_however_often_it_is_drawn()
    {
        // Both boxes share the sprite, so neither tint may leak into the other or build up over
        // the draws. Half-clear white tinted red gives 0.5; green at half alpha gives 0.5 * 0.5 =
        // 0.25.
        var sprite = new Sprite(Texture.Solid(Color.White.WithAlpha(0.5f), 8, 8));
        var (red, green) = (Box(0, 0, 10, 10), Box(20, 0, 10, 10));
        (red.Sprite, red.Color) = (sprite, Color.Red);
        (green.Sprite, green.Color) = (sprite, Color.Green.WithAlpha(0.5f));

        for (var draw = 0; draw < 10; draw++)
        {
            Host.Render();
            AssertPixel(new Color(0.5f, 0, 0), 5, 5);
            AssertPixel(new Color(0, 0.25f, 0), 25, 5);
        }
    }

    [Fact]
    public void A_reading_takes_over_what_did_not_change_and_its_check_finds_a_change_that_marked_nothing()
    {
        var box = Box(0, 0, 10, 10);
        var growing = Panel(20, 0, 10, 10).AddComponent<Growing>();
        Host.Render();

        box.Color = Color.Red;
        Host.Render();
        AssertPixel(Color.Red, 5, 5);

        // The growth alters the bounds without a mark, so the render itself must find it. Items
        // count from 0: the box is item 0, this panel item 1.
        growing.Growth = 10;
        box.Color = Color.Blue;
        var failure = Assert.Throws<InvalidOperationException>(() => Host.Render());
        Assert.Contains(
            "item 1 of 2, /Canvas/Panel: a change there marked nothing",
            failure.Message,
            StringComparison.Ordinal
        );

        // The growth already reported does not throw again, and the box's new colour survived the
        // failure.
        Host.Render();
        AssertPixel(Color.Blue, 5, 5);
        growing.Growth = 20;
        growing.MarkChanged();
        Host.Render();
    }

    /// <summary>
    /// The render settles earlier changes, so that NeedsDraw after the step speaks of this change
    /// alone.
    /// </summary>
    private bool NeedsDrawAfter(Action change)
    {
        Host.Render();
        change();
        Host.Step();
        return Host.Loop.NeedsDraw;
    }

    /// <summary>Grows without saying so.</summary>
    private sealed class Growing : Graphic
    {
        public float Growth { get; set; }

        protected override Rect DrawBounds => Transform.Rect.Inflate(Growth, Growth);

        protected internal override void Draw(SKCanvas canvas, in DrawContext context) { }
    }

    /// <summary>
    /// Paints nothing and counts how often it is asked to, which shows whether the loop passed it
    /// by.
    /// </summary>
    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(SKCanvas canvas, in DrawContext context) => Draws++;
    }
}
