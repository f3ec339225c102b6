/*
 * Sends presses, clicks and keys through the headless host to buttons, toggles and a slider, and
 * compares what they then report or draw. Each test builds its own boxes and panels, attaches the
 * controls and, where events matter, counts or lists them in a listener. Colours are read after
 * the host has advanced 0.2 seconds, by when the new state's tint is fully reached.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;

namespace Quendo.Engine.Tests;

public sealed class ControlTests : StageTest
{
    [Fact]
    public void A_button_tints_its_image_and_obeys_its_group()
    {
        var group = Panel(0, 0, 100, 100).AddComponent<CanvasGroup>();
        var image = Box(0, 0, 100, 100, group.SceneObject);
        image.Color = Color.Red;
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Host.Press(new Vector2(50));
        Host.Advance(0.2);
        AssertPixel(Color.Red * button.Colors.Pressed, 50, 50);
        Host.Release();
        // Once the group stops being interactable, the button takes the disabled tint and ignores
        // the next click, so the count stays at the 1 from the release above.
        group.Interactable = false;
        Host.Click(button.SceneObject);
        Host.Advance(0.2);

        Assert.Equal((1, button.Colors.Disabled), (clicks, image.StateTint));
    }

    [Fact]
    public void Enter_presses_a_selected_button_but_not_the_last_clicked_one()
    {
        var button = Box(0, 0, 100, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Host.Click(button.SceneObject);
        Host.PressKey(Key.Enter);
        Assert.Equal(1, clicks);

        Selection.Clear();
        button.Select();
        Host.PressKey(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_group_switches_the_old_toggle_off_first_and_keeps_the_last_one_on()
    {
        var group = Panel(0, 0, 1, 1).AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var (a, b) = (Member("a", 0), Member("b", 100));

        Host.Click(a.SceneObject);
        Host.Click(b.SceneObject);
        Host.Click(b.SceneObject);
        group.SetAllTogglesOff();

        // The second click on b reports True again instead of switching it off, as a click can't
        // empty the group here, while SetAllTogglesOff can.
        Assert.Equal(["a True", "a False", "b True", "b True", "b False"], changes);

        Toggle Member(string name, float x)
        {
            var toggle = Box(x, 0, 50, 50).SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            toggle.ValueChanged.AddListener(on => changes.Add($"{name} {on}"));
            return toggle;
        }
    }

    [Fact]
    public void A_slider_jumps_to_a_press_and_follows_the_drag_within_its_range()
    {
        var slider = Panel(100, 100, 220, 20).AddComponent<Slider>();
        slider.MaxValue = 100;

        // The knob's centre travels 200 of the panel's 220 pixels, from x = 110 to 310. A press at
        // 160 gives (160 - 110) / 200, or 25 of 100, and 162 gives 26.
        Host.Press(new Vector2(160, 110));
        Assert.Equal(25, slider.Value, 0.01);
        AssertNear(new Vector2(160, 110), slider.Knob.Transform.WorldRect.Center);
        Host.MoveTo(new Vector2(162, 110));
        Assert.Equal(26, slider.Value, 0.01);
        Host.MoveTo(new Vector2(900, 500));
        Assert.Equal(100, slider.Value);
    }
}
