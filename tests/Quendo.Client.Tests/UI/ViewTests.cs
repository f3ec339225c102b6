/*
 * Checks the placing, layout, disposal and image loading of views. Layout and loading finish in
 * later frames, so the tests step or run the game between a change and its check. Probe counts
 * layouts and pool resets, and its callback lets a test request or break a layout from within.
 */
namespace Quendo.Client.Tests.UI;

public sealed class ViewTests : GameTest
{
    public static TheoryData<string, Action<UIView>> InPlaceChanges =>
        new()
        {
            { "flip x", view => view.FlipX() },
            { "flip y", view => view.FlipY() },
            { "centre pivot", view => view.SetPivot(0.5f, 0.5f) },
        };

    /// <summary>
    /// The delegates in the data cannot be serialized, so the rows are not enumerated at discovery.
    /// The string just labels the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(InPlaceChanges), DisableDiscoveryEnumeration = true)]
    public void Views_are_placed_by_their_corner_whatever_the_pivots_are(string _, Action<UIView> change)
    {
        var parent = new UIView("Parent");
        parent.SetPivot(0.5f, 0.5f);
        parent.SetFrame(100, 100, 200, 200);
        var child = parent.Add(new UIView("Child"));

        change(child);
        child.SetFrame(10, 20, 30, 40);

        // The corner is the parent's 100 plus the child's 10 and 20, whichever change was applied.
        // Right is 10 + 30 = 40.
        Assert.Equal(new Rect(110, 120, 30, 40), child.Transform.WorldRect);
        Assert.Equal((10, 20, 40), (child.Left, child.Bottom, child.Right));
    }

    [Fact]
    public void Resizes_and_requests_in_one_frame_cost_one_layout()
    {
        // Asks for a layout from inside the layout, which must not lead to another one in the next
        // frames.
        var view = new Probe(probe => probe.SetNeedsLayout());
        Step(3);
        Assert.Equal(1, view.Layouts);

        view.Size = new Vector2(5, 5);
        view.SetNeedsLayout();
        Step(3);
        // Setting the size it already has requests nothing, so the total stays at two.
        view.Size = new Vector2(5, 5);
        Step(3);

        Assert.Equal(2, view.Layouts);
    }

    [Fact]
    public void A_failing_layout_is_tried_three_times_and_logged_once()
    {
        var view = new Probe(_ => throw new InvalidOperationException("broken"));
        // Ten frames leave room for more attempts than the three that are allowed.
        Step(10);

        Assert.Equal(3, view.Layouts);
        Assert.Contains("for 3 times", Assert.Single(Errors));
    }

    [Fact]
    public void A_pooled_view_outlives_its_disposed_ancestor()
    {
        var root = new UIView("Root");
        var middle = root.Add(new UIView("Middle"));
        var pooled = middle.Add(new Probe());
        // Marks the view to be kept: disposing the root two levels up detaches, hides and resets
        // it once instead of disposing it.
        pooled.SceneObject.AddComponent<UndisposableBehaviour>();

        root.Dispose();
        Step();

        Assert.True(middle.IsDisposed);
        Assert.Equal((false, false, null, 1), (pooled.IsDisposed, pooled.Active, pooled.Parent, pooled.Resets));
    }

    [Fact]
    public void The_last_picture_asked_for_wins_and_gets_the_alpha_set_meanwhile()
    {
        var image = new UIImage("Image");
        List<string> answers = [];
        image.LoadImageAsync(new LocalAsset("spinner"), _ => answers.Add("first"));
        image.LoadImageAsync(new LocalAsset("swipe_left", "main"), _ => answers.Add("second"));
        image.Alpha = 0.5f;
        // While the picture loads, the alpha reads 0 even though 0.5 was just set; the set value
        // is applied when the picture arrives.
        Assert.Equal(0, image.Alpha);

        Run(1);

        // The replaced request never calls back, so a caller cannot count on an answer to each
        // load.
        Assert.Equal(["second"], answers);
        Assert.Equal(("swipe_left", 0.5f), (image.ImageObj.Sprite?.Name, image.Alpha));
    }

    [Fact]
    public void Sprites_that_differ_only_in_their_border_are_cached_apart()
    {
        var plain = new UIImage("Plain", GeneralSprite.BoxWhite);
        var sliced = new UIImage("Sliced", new SlicedSpriteAsset(GeneralSprite.BoxWhite, 1, 2, 3, 4));
        RunUntil(() => plain.SpriteLoaded && sliced.SpriteLoaded);

        Assert.Equal(Vector4.Zero, plain.ImageObj.Sprite?.Border);
        Assert.Equal(new Vector4(1, 2, 3, 4), sliced.ImageObj.Sprite?.Border);
        // The new image has the cached sprite as soon as it is constructed, with no frame in
        // between.
        Assert.Same(plain.ImageObj.Sprite, new UIImage("Again", GeneralSprite.BoxWhite).ImageObj.Sprite);
    }

    private sealed class Probe : UIView
    {
        private readonly Action<Probe>? _onLayout;

        public Probe(Action<Probe>? onLayout = null)
            : base("Probe")
        {
            _onLayout = onLayout;
            AddChild(new UIView("Child"));
        }

        public int Layouts { get; private set; }

        public int Resets { get; private set; }

        protected override void Layout()
        {
            // Counted before the callback, so a layout that throws is counted as well.
            Layouts++;
            _onLayout?.Invoke(this);
        }

        protected override void InitializePooledObject() => Resets++;
    }
}
