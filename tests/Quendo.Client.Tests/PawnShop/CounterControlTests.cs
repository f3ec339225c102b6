/*
 * Checks CounterControl, a number between two bounds with a minus and a plus button. The tests
 * change it by writing a property or by pressing its buttons through the simulated Host, and then
 * compare what it reported. _changes collects the ValueChanged reports, so its content shows both
 * the values and how often the control spoke up. Timed behaviour needs Run or Step, which advance
 * the frames.
 */
using Quendo.Client.Tests.UI;
using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.Client.Tests.PawnShop;

public sealed class CounterControlTests : ControlTest
{
    private readonly List<int> _changes = [];

    /// <summary>
    /// An empty array stands for "just the start value". In the last row the maximum lies below the
    /// minimum and wins, so the value is already -1 before the write and the written 0 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1, 1, new int[0])]
    [InlineData(1, 20, 18, 25, new[] { 18, 20 })]
    [InlineData(0, -1, 0, 0, new[] { -1 })]
    public void A_written_value_is_clamped_and_reported_only_when_it_changes(
        int minimum,
        int maximum,
        int start,
        int written,
        int[] reported
    )
    {
        var counter = new CounterControl("Counter") { MinimumValue = minimum, MaximumValue = maximum };
        counter.CurrentValue = start;
        // The handler is attached after the start value is set, and that value is then added by
        // hand, so the list begins with one known entry.
        counter.ValueChanged = _changes.Add;
        _changes.Add(counter.CurrentValue);

        counter.CurrentValue = written;

        Assert.Equal(reported.Length == 0 ? [start] : reported, _changes);
    }

    [Fact]
    public void Moving_a_bound_past_the_value_moves_the_value_with_it()
    {
        // Initialisers run in the order written, so setting CurrentValue before ValueChanged keeps
        // it out of the list.
        var lowered = new CounterControl("Lowered") { CurrentValue = 5, ValueChanged = _changes.Add };
        lowered.MaximumValue = 3;
        var raised = new CounterControl("Raised") { CurrentValue = 3, ValueChanged = _changes.Add };
        raised.MinimumValue = 4;

        Assert.Equal([3, 4], _changes);
        Assert.Equal("4", Assert.Single(TextsOf(raised)));
    }

    [Fact]
    public void Holding_plus_steps_ever_faster_and_stops_at_the_release()
    {
        var counter = Show(
            new CounterControl("Counter")
            {
                MinimumValue = 0,
                MaximumValue = 100,
                CurrentValue = 0,
            }
        );
        counter.ValueChanged = _changes.Add;

        Host.Press(CenterOf(Child<UIButton>(counter, "Increment")));
        // The first step comes after 0.2 seconds, so the press alone has changed nothing yet at
        // 0.15.
        Run(0.15);
        Assert.Equal(0, counter.CurrentValue);
        // The speed-up takes 0.74 seconds in all and gives five steps. The last 0.2 seconds at 40
        // ms give up to five more, so about ten, less what frame rounding costs.
        Run(0.05 + 0.19 + 0.17 + 0.13 + 0.05 + 0.2);
        var held = counter.CurrentValue;
        Host.Release();
        Step(3);

        // The five waits of the speed-up, then 40 ms a step, each met at the first frame after it.
        Assert.InRange(held, 6, 11);
        // No value is skipped or reported twice: the speed-up shortens the waits, not the size of
        // a step.
        Assert.Equal(Enumerable.Range(1, counter.CurrentValue), _changes);
        Run(0.5);
        // Letting go adds one last step, and half a second later there is still no other.
        Assert.Equal(held + 1, counter.CurrentValue);
    }

    [Fact]
    public void A_button_at_its_bound_looks_disabled_in_grey_and_hands_its_tap_to_the_owner()
    {
        var refused = new List<int>();
        var counter = Show(
            new CounterControl("Counter")
            {
                MinimumValue = 0,
                MaximumValue = 1,
                CurrentValue = 0,
            }
        );
        (counter.ValueChanged, counter.StepRefused) = (_changes.Add, refused.Add);
        var (minus, plus) = (Child<UIButton>(counter, "Decrement"), Child<UIButton>(counter, "Increment"));
        Assert.Equal((true, false), (minus.LooksDisabled, plus.LooksDisabled));

        // Minus is refused at 0, the first plus reaches 1 and the second is refused there. The
        // buttons must go on taking taps while they look disabled, or the owner would never hear
        // of a refusal.
        Tap(minus, plus, plus);
        Step(2);

        Assert.Equal([1], _changes);
        // The owner receives the direction of the refused step, not the value.
        Assert.Equal([-1, 1], refused);
        Assert.Equal((false, true), (minus.LooksDisabled, plus.LooksDisabled));
        Assert.Equal((false, true), (minus.IsGrayscale, plus.IsGrayscale));
        // The pointer still rests on the plus that took the last step, and the plus must not light up under it.
        Step(10);
        Assert.Equal(UIButton.DisabledColorTint, plus.ImageObj.StateTint);
        // Moving the bound refreshes the buttons at once, without waiting for a frame.
        counter.MaximumValue = 3;
        Assert.False(plus.LooksDisabled || plus.IsGrayscale);
    }

    [Fact]
    public void Hidden_buttons_let_the_box_span_the_whole_control()
    {
        var counter = Show(new CounterControl("Counter") { ShowButtons = false }, width: 150, height: 40);
        Assert.False(counter.ShowButtons);
        // Without buttons the box takes the full width of 150, keeps its height of 29.6 and is
        // centred, 5.2 from the top.
        AssertFrame(Child<UIImage>(counter, "Background"), 0, (40 - 29.6f) / 2, 150, 29.6f);
    }
}
