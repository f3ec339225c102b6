/*
 * Checks the order of component hooks and what destruction, cloning and scene unloading leave
 * behind. Probe reports each of its hooks by name. Tests that check the order collect the names in
 * _calls, and AssertCalls compares and then clears them, so an expected string covers only what
 * ran since the last check. Destroy takes effect within a frame, DestroyImmediately within the
 * call.
 */
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;

namespace Quendo.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Hooks_run_in_order_and_start_runs_once()
    {
        var owner = new SceneObject("Owner");
        owner.SetActive(false);
        owner.AddComponent(new Probe(_calls.Add));
        Host.Step();
        // Waking does not need an active object, while enable and start wait until it is shown.
        AssertCalls("wake");

        owner.SetActive(true);
        Host.Step();
        AssertCalls("enable start update late");

        owner.SetActive(false);
        owner.SetActive(true);
        owner.Destroy();
        Assert.False(owner.IsDestroyed);
        Host.Step(2);
        // The switch off and on reports at once. Destroy waits, so the object still gets its
        // update and late update in the first frame; the second frame adds nothing, and start does
        // not come again.
        AssertCalls("disable enable update late disable destroy");
    }

    [Fact]
    public void Destruction_reaches_hidden_descendants_and_leaves_geometry_readable()
    {
        var parent = Panel(10, 10, 50, 50);
        var hidden = Panel(5, 5, 20, 20, parent);
        hidden.SetActive(false);
        hidden.AddComponent(new Probe(_calls.Add));

        parent.Destroy();
        Host.Step();

        // The probe was never enabled, so it gets no disable before its destroy.
        AssertCalls("wake destroy");
        Assert.True(hidden.IsDestroyed);
        Assert.Empty(Host.Canvas.Transform.Children);
        // The parent's (10, 10) plus the child's (5, 5) gives (15, 15), even after both are
        // destroyed.
        AssertNear(new Rect(15, 15, 20, 20), hidden.Transform.WorldRect);
    }

    [Fact]
    public void A_child_moved_away_by_a_destroy_hook_lives_on()
    {
        var parent = Panel(0, 0, 1, 1);
        var child = Panel(0, 0, 1, 1, parent);
        // Other hooks, such as wake, set the parent that the child already has; only destroy moves
        // it out, in the midst of its parent's destruction.
        parent.AddComponent(new Probe(call => child.Transform.SetParent(call == "destroy" ? null : parent.Transform)));

        parent.DestroyImmediately();

        Assert.True(child is { IsDestroyed: false, ActiveInHierarchy: true });
    }

    [Fact]
    public void A_throwing_hook_is_reported_and_the_others_still_run()
    {
        // NotEqual throws only for "update", so the earlier hooks of this probe pass and one error
        // is expected.
        new SceneObject("Bad").AddComponent(new Probe(call => Assert.NotEqual("update", call)));
        new SceneObject("Good").AddComponent(new Probe(_calls.Add));

        Host.Step();

        AssertCalls("wake enable start update late");
        ExpectedErrors = 1;
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts()
    {
        var original = Panel(10, 20, 30, 40);
        var face = Box(1, 2, 3, 4, original);
        face.Color = Color.Red;
        original.AddComponent<Button>().TargetGraphic = face;
        original.SetActive(false);

        var clone = original.Clone(Host.Canvas.Transform);

        var copy = clone.GetComponentInChildren<Image>()!;
        Assert.NotSame(face, copy);
        Assert.Same(copy, clone.GetComponent<Button>()!.TargetGraphic);
        // The face lies at (10 + 1, 20 + 2) in both, as the clone keeps the panel's place on the
        // canvas. It also takes over the hidden state, so its copy is not active.
        Assert.Equal(
            (Color.Red, face.Transform.WorldRect, false),
            (copy.Color, copy.Transform.WorldRect, copy.IsActiveAndEnabled)
        );
    }

    [Fact]
    public void Unloading_an_additive_scene_takes_only_its_own_objects()
    {
        var main = new SceneObject("City");
        var intro = Scene.Load("Intro", () => _ = new SceneObject("Story"), additive: true);
        Scene.Active = intro;
        // Made while Intro is the active scene, so it outlasts the unloading only through
        // KeepAcrossScenes.
        var kept = new SceneObject("Music");
        kept.KeepAcrossScenes();
        Assert.NotNull(Scene.Find("Story"));

        intro.Unload();
        Host.Step();

        Assert.Equal([main, kept], Scene.AllObjects());
        // Unloading the active scene hands that role back to Main.
        Assert.Equal("Main", Scene.Active.Name);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }

    private sealed class Probe(Action<string> report) : Behaviour
    {
        protected override void OnWake() => report("wake");

        protected override void OnEnable() => report("enable");

        protected override void OnStart() => report("start");

        protected override void OnUpdate() => report("update");

        protected override void OnLateUpdate() => report("late");

        protected override void OnDisable() => report("disable");

        protected override void OnDestroy() => report("destroy");
    }
}
