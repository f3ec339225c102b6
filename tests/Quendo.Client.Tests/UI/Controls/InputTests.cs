/*
 * Drives text boxes, a slider and an outside-tap detector through the host's simulated pointer and
 * keyboard. Controls are placed with Show, which stacks them upwards on the stage so that they do
 * not overlap and each can be hit at its centre. Listeners collect what the controls report in
 * lists, so the tests check the order and number of events as well as the final state.
 */
namespace Quendo.Client.Tests.UI;

public sealed class InputTests : ControlTest
{
    [Fact]
    public void A_box_takes_typing_up_to_its_limit_and_submits_on_enter()
    {
        var box = Show(new UITextInput("Name") { MaxCharacters = 6, PlaceholderText = "Club name" });
        var placeholder = Child<UILabel>(box, "Placeholder");
        List<string> submitted = [];
        box.OnSubmit.AddListener(submitted.Add);
        Assert.True(placeholder.Active);

        Tap(box);
        // The limit counts the leading spaces: two of them and "Reds" make six, and the rest is
        // refused. The listener receives the text untrimmed, while the box itself ends up trimmed.
        Host.Type("  Reds United");
        Host.PressKey(Key.Enter);
        Assert.Equal(("Reds", false), (box.Text, placeholder.Active));
        Assert.Equal(["  Reds"], submitted);

        box.Text = null;
        Assert.Equal(("", true), (box.Text, placeholder.Active));
    }

    [Theory]
    [InlineData(true, "typed")]
    [InlineData(false, "")]
    public void A_focus_asked_for_early_waits_for_the_screen_unless_the_box_is_disabled(bool enabled, string expected)
    {
        var box = new UITextInput("Name");
        // The box is not on the stage yet, so the request has to be remembered until Show.
        // Disabling it in between cancels the request, and typing then reaches nothing.
        box.Activate();
        if (!enabled)
        {
            box.Enabled = false;
        }

        Show(box);
        Host.Type("typed");
        Assert.Equal((expected, enabled), (box.Text, box.Enabled));
    }

    [Fact]
    public void Tab_moves_to_the_next_box_and_its_selection_can_be_replaced()
    {
        var (first, second) = (Show(new UITextInput("First")), Show(new UITextInput("Second") { Text = "old" }));
        Tap(first);
        // Tab selects the whole text of the box it enters, so setting SelectedText replaces all of
        // "old".
        Host.PressKey(Key.Tab);
        Assert.Equal("old", second.SelectedText);
        second.SelectedText = "new";
        Assert.Equal("new", second.Text);
    }

    [Fact]
    public void A_slider_follows_the_drag()
    {
        var slider = Show(new UISlider("Volume") { MaxValue = 100 }, 300, 40);
        List<float> values = [];
        slider.OnValueChanged.AddListener(values.Add);
        // The press at the centre gives 50 first. The drag then goes 200 to the right where only
        // 150 of the track is left, so the value stops at 100.
        Host.Drag(CenterOf(slider), CenterOf(slider) + new Vector2(200, 0));
        Assert.Equal((50, 100), (values[0], slider.Value));
    }

    [Fact]
    public void An_outside_tap_fires_once_for_each_press_and_not_while_switched_off()
    {
        var panel = Show(new UIImage("Panel"));
        var outside = new Vector2(900, 500);
        List<string> fired = [];
        var detector = panel.SceneObject.AddComponent<PassEventsBehaviour>();
        (detector.ClickOnce, detector.Click) = (() => fired.Add("once"), () => fired.Add("click"));

        // Neither hold may fire: this one is on the panel itself, and the next is outside but made
        // while the static switch is off.
        Hold(CenterOf(panel));
        PassEventsBehaviour.ToggleEnabled(false);
        Hold(outside);
        Assert.Empty(fired);

        PassEventsBehaviour.ToggleEnabled(true);
        Hold(outside);
        Host.Click(outside);
        // The first outside press uses up ClickOnce and also fires Click; the second fires Click
        // alone.
        Assert.Equal(["once", "click", "click"], fired);

        void Hold(Vector2 point)
        {
            // Keeps the pointer down over several frames, so a detector that fired on each frame
            // instead of each press would add extra entries.
            Host.Press(point);
            Run(0.3);
            Host.Release();
        }
    }
}
