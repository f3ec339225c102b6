/*
 * Drives tab rows, a check box and a sliding switch with simulated taps and compares what they
 * report, in order, through the _events list. For a tab row, StateChanged logs "+B" or "-B" and
 * SelectionChanged logs the bare "B", so one list shows both callbacks and their order. The three
 * tabs are built in the constructor, and ShowGroup puts them into a group, so a test can still
 * change a tab before the group is laid out.
 */
namespace Quendo.Client.Tests.UI;

public sealed class ToggleTests : ControlTest
{
    private readonly UITextTab[] _tabs;
    private readonly List<string> _events = [];

    public ToggleTests() => _tabs = [new("A", "A"), new("B", "B"), new("C", "C")];

    [Fact]
    public void A_tab_row_reports_each_switch_and_keeps_one_tab_on()
    {
        var group = ShowGroup();
        group.AllowSwitchOff = false;
        Tap(_tabs[1], _tabs[1]);

        // The first "+A", "A" come without a tap on A, because a group that may not switch off
        // turns its first tab on. The first tap on B gives "-A", "+B", "B"; the second finds B on
        // already, leaves it on and still reports "+B", "B".
        Assert.Equal(["+A", "A", "-A", "+B", "B", "+B", "B"], _events);
        Assert.Same(_tabs[1], group.SelectedView);
        Assert.Equal(
            [false, true, false],
            _tabs.Select(tab => Child<UILabel>(tab, "Title").Color == Colors.YellowColor)
        );
        // Width 608 less two gaps of 4 leaves 600, so the tabs are 200 wide and start at 0, 204
        // and 408.
        Assert.Equal([0, 204, 408], _tabs.Select(tab => tab.Left));
        Assert.Throws<InvalidOperationException>(() => group.Select(Stage));
    }

    [Fact]
    public void The_captions_of_a_tab_row_share_the_size_of_the_one_that_shrank_most_and_grow_back_with_it()
    {
        var middle = Child<UILabel>(_tabs[1], "Title");
        // Set before the group is shown, so its first layout already has the long caption to fit.
        middle.Text = "Midfield and more";
        var group = ShowGroup();
        float[] Sizes() => [.. _tabs.Select(tab => Child<UILabel>(tab, "Title").TextObj.RenderedFontSize)];
        var shrunk = Sizes();
        Assert.True(shrunk[1] < middle.FontSize, "The long caption did not shrink");
        Assert.All(shrunk, size => Assert.Equal(shrunk[1], size));

        middle.Text = "B";
        group.PerformLayout();
        Assert.All(Sizes(), size => Assert.Equal(middle.FontSize, size));
    }

    [Theory]
    [InlineData(1, true, "C")]
    [InlineData(2, true, "AB")]
    [InlineData(MultipleToggleGroup.UNLIMITED, true, "ABC")]
    [InlineData(0, true, "")]
    [InlineData(0, false, "A")]
    public void A_group_limits_how_many_options_are_on(int limit, bool allowSwitchOff, string expected)
    {
        var group = ShowGroup();
        (group.AllowSwitchOff, group.MaxToggles) = (allowSwitchOff, limit);
        // A, B and C are tapped in turn. With a limit of 1 the newest replaces the last, leaving
        // C; with 2 the third is refused, leaving A and B. With 0 none comes on, unless switching
        // off is forbidden: then A is on despite the limit.
        Tap(_tabs);
        Assert.Equal(expected, string.Concat(group.SelectedViews.Select(view => view.Name)));
    }

    [Fact]
    public void The_toggle_lock_is_apart_from_the_button_lock()
    {
        var group = ShowGroup();
        GlobalStateButton.ToggleLock(true);
        // Only B gets through this lock: A, tapped before it, and C, tapped after it, log nothing.
        // The button lock set above does not stop B.
        GlobalStateToggle.LockAllOnce(_tabs[1].Toggle);
        _tabs[1].Toggle.onToggleOnce.AddListener(_ => _events.Add("once"));
        group.Click = view => _events.Add($"click {view.Name}");
        Tap(_tabs);
        group.ClearSelectedViews();
        Assert.Equal(["click B", "once", "+B", "B", "-B"], _events);
    }

    [Fact]
    public void A_check_box_calls_back_on_changes_only_and_ignores_taps_while_disabled()
    {
        var box = Show(new UICheckbox("Box", UIDefaults.BodyFont, "Sound"));
        // Reads the checkmark rather than the box, so the log also proves that the mark is up to
        // date when the callback runs.
        box.OnStateChangedCallback = () => _events.Add($"{Child<CheckmarkView>(box, "Checkmark").IsChecked}");
        Tap(box);
        // The tap has already checked the box, so this assignment changes nothing and logs
        // nothing. The later assignment of false does log, although the box is disabled by then.
        box.IsChecked = true;
        box.Enabled = false;
        Tap(box);
        box.IsChecked = false;
        Assert.Equal(["True", "False"], _events);
    }

    [Fact]
    public void A_switch_slides_when_tapped_anywhere_and_only_reports_while_disabled()
    {
        var toggle = Show(new SwitchButton("Switch") { ToggledText = "On", ToggledOffText = "Off" });
        var knob = Child<UIButton>(toggle, "Button");
        toggle.ToggleChanged = on => _events.Add($"{on} {knob.Text}");
        Tap(knob);
        // The switch is already on, so no second "True On" is logged.
        toggle.Toggle(true, animated: false);
        Run(0.3);
        Assert.Equal(5.ScaleHiDpi(), knob.Left, 0.01f);

        Tap(Child<UILabel>(toggle, "Label"));
        Run(0.3);
        toggle.Enabled = false;
        Tap(knob);
        // The last "False Off" comes from the disabled switch: the tap is reported, but the state
        // stays off instead of turning on.
        Assert.Equal(["True On", "False Off", "False Off"], _events);
    }

    private UIToggleGroup ShowGroup() =>
        Show(
            new UIToggleGroup("Tabs", _tabs)
            {
                AdjustChildrenWidth = true,
                Padding = 4,
                StateChanged = (on, view) => _events.Add((on ? "+" : "-") + view.Name),
                SelectionChanged = view => _events.Add(view.Name),
            },
            width: 608
        );
}
