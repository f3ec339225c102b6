/*
 * Checks how a RectTransform turns position, size, scale, rotation, pivot and anchors into a world
 * rectangle, and how it reports changes. The tests build small hierarchies with Panel and Box,
 * alter them and compare WorldRect with a rectangle worked out by hand. The last test takes change
 * stamps instead, alters one object and asks which of its relatives count as changed.
 */
using System.Numerics;

namespace Quendo.Engine.Tests;

public sealed class RectTransformTests : StageTest
{
    [Fact]
    public void Children_stay_inside_a_parent_that_is_flipped_and_resized()
    {
        var parent = Panel(100, 100, 200, 100).Transform;
        var child = Panel(10, 20, 30, 40, parent.SceneObject).Transform;
        AssertNear(new Rect(110, 120, 30, 40), child.WorldRect);

        parent.LocalScale = new Vector3(-1, 1, 1);
        // A new pivot leaves the pivot point at world x 100 and lays the panel out around it.
        // Under the scale of -1, local x from -200 to 0 then lands on 100 to 300.
        parent.Pivot = new Vector2(1, 0);
        AssertNear(new Rect(100, 100, 200, 100), parent.WorldRect);
        // The child stays 10 from the parent's local left edge, which the flip puts on the right:
        // 300 - 10 - 30 = 260. Its local position counts from the parent's pivot: 10 - 200 = -190.
        AssertNear(new Rect(260, 120, 30, 40), child.WorldRect);
        AssertNear(new Vector2(-190, 20), child.LocalPosition.XY());

        // The parent grows away from its pivot to 100..400, and the child follows the mirrored
        // edge: 400 - 10 - 30 = 360.
        parent.Size = new Vector2(300, 100);
        AssertNear(new Rect(360, 120, 30, 40), child.WorldRect);
    }

    [Theory]
    [InlineData(90, 0, 1)]
    [InlineData(270, 1, 0)]
    public void A_quarter_turn_about_the_right_corner_keeps_the_bottom_left(float angle, float pivotX, float pivotY)
    {
        var transform = Panel(100, 100, 200, 50).Transform;
        transform.Rotate(angle);
        transform.Pivot = new Vector2(pivotX, pivotY);

        AssertNear(new Rect(100, 100, 50, 200), transform.WorldRect);
        Assert.True(transform.ContainsScreenPoint(new Vector2(120, 280)));
        // This point lies inside the panel as it was before the turn, so a hit test that ignored
        // rotation would accept it.
        Assert.False(transform.ContainsScreenPoint(new Vector2(280, 120)));
    }

    [Theory]
    [InlineData(true, 10, 10, 20)]
    [InlineData(false, 120, 120, 40)]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_one(bool keepWorld, float x, float y, float side)
    {
        var parent = Panel(100, 100, 50, 50).Transform;
        parent.LocalScale = new Vector3(2);
        var child = Panel(10, 10, 20, 20).Transform;

        // Keeping the local pose puts the child under the parent's scale: 100 + 2 * 10 = 120, with
        // a side of 2 * 20 = 40.
        child.SetParent(parent, keepWorld);

        AssertNear(new Rect(x, y, side, side), child.WorldRect);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_with_its_margins()
    {
        var parent = Panel(0, 0, 100, 100);
        var child = Panel(0, 0, 1, 1, parent).Transform;
        child.StretchToParent();
        child.OffsetMin = new Vector2(5, 10);
        child.OffsetMax = new Vector2(-15, -20);

        parent.Transform.Size = new Vector2(200, 300);

        AssertNear(Rect.FromMinMax(5, 10, 185, 280), child.WorldRect);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_whatever_is_assigned_to_it()
    {
        var canvas = Host.Canvas.Transform;
        canvas.LocalPosition = Vector3.Zero;
        canvas.Size = Vector2.One;
        canvas.StretchToParent();

        Assert.Equal(Screen.Bounds, canvas.WorldRect);
    }

    [Fact]
    public void An_object_has_changed_since_a_stamp_when_it_or_an_ancestor_changed_and_below_when_a_descendant_did()
    {
        var panel = Panel(0, 0, 200, 100);
        var control = Box(10, 10, 50, 50, panel).SceneObject;
        var inside = Box(5, 5, 10, 10, control).SceneObject;
        var beside = Box(100, 10, 50, 50, panel).SceneObject;
        DrawFrame();
        var stamp = RectTransform.ChangeStamp;
        Assert.False(control.Transform.HasChangedSince(stamp));
        Assert.False(panel.Transform.HasChangedBelowSince(stamp));

        inside.Transform.LocalScale = new Vector3(1.2f);
        DrawFrame();
        Assert.False(control.Transform.HasChangedSince(stamp));
        Assert.True(control.Transform.HasChangedBelowSince(stamp));
        Assert.False(beside.Transform.HasChangedSince(stamp));

        stamp = RectTransform.ChangeStamp;
        panel.Transform.AnchoredPosition = new Vector2(1, 0);
        Assert.True(inside.Transform.HasChangedSince(stamp));

        DrawFrame();
        stamp = RectTransform.ChangeStamp;
        beside.SetActive(false);
        Assert.True(beside.Transform.HasChangedSince(stamp));
        Assert.False(control.Transform.HasChangedSince(stamp));

        // A request for the whole screen marks no object, so every one counts as changed.
        stamp = RectTransform.ChangeStamp;
        Host.Loop.RequestDraw();
        Assert.True(control.Transform.HasChangedSince(stamp));

        void DrawFrame()
        {
            Host.Step();
            Host.Render();
        }
    }
}
