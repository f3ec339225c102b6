using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;
using SkiaSharp;

namespace Quendo.Engine.Tests;

public sealed class RedrawTests : StageTest
{
    [Fact]
    public void Only_changes_that_can_be_seen_ask_for_a_draw()
    {
        var clip = Panel(0, 0, 100, 100);
        clip.AddComponent<RectMask>();
        var group = clip.AddComponent<CanvasGroup>();
        var (shown, clipped) = (Box(0, 0, 10, 10, clip), Box(200, 0, 10, 10, clip));

        Assert.False(NeedsDrawAfter(() => shown.Color = Color.White));
        Assert.True(NeedsDrawAfter(() => shown.Color = Color.Red));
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
        Host.Step(20);
        Host.Render();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Host.Loop.NeedsDraw);
        Assert.Equal(2, rows.Sum(row => row.Draws));
    }

    private bool NeedsDrawAfter(Action change)
    {
        Host.Render();
        change();
        Host.Step();
        return Host.Loop.NeedsDraw;
    }

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(SKCanvas canvas, in DrawContext context) => Draws++;
    }
}
