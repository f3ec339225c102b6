/*
 * Feeds presses and releases with chosen times to a PointerButton and counts the clicks that reach
 * a button in a headless scene. The constructor builds that button and records the click count of
 * each click. A test moves the pointer, hands over its reports, then steps the host so that the
 * input is worked through before the clicks are compared. Reports that repeat a click at the same
 * spot must merge, while a true second click must remain.
 */
using System.Numerics;
using Quendo.Engine;
using Quendo.Engine.Drawing;
using Quendo.Engine.UI;

namespace Quendo.Desktop.Tests;

public sealed class PointerButtonTests : IDisposable
{
    /// <summary>
    /// Report times are whole nanoseconds, so 0.16 ms in a case becomes 160,000.
    /// </summary>
    private const ulong Millisecond = 1_000_000;

    private static readonly Vector2 Spot = new(50, 50);

    private readonly HeadlessHost _host = new();
    private readonly List<int> _clicks = [];
    private readonly PointerButton _button;

    public PointerButtonTests()
    {
        _button = new PointerButton(_host.Loop.Input);
        var transform = new SceneObject("Button", _host.Canvas.SceneObject.Transform).Transform;
        // Anchors and pivot at zero with a size of 100 make the button cover 0 to 100 both ways,
        // so both spots used here fall on it.
        transform.SetAnchors(Vector2.Zero);
        transform.Pivot = Vector2.Zero;
        transform.Size = new Vector2(100, 100);
        transform.SceneObject.AddComponent<Image>();
        var button = transform.SceneObject.AddComponent<Button>();
        button.Clicked.AddListener(() => _clicks.Add(Pointer.ClickCount));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each case lists the window system's reports in the order that they come, as (milliseconds, pressed), all at one
    /// spot and read in one go; the first is what a window manager makes of a quick click.
    /// </summary>
    [Theory]
    [InlineData("0 down, 0.16 up, 0.46 down, 0.5 up", "1")]
    [InlineData("0 down, 0.02 up, 20 down, 20.1 up", "1")]
    [InlineData("0 down, 32 up", "1")]
    [InlineData("0 down, 0.1 up, 100 down, 100.1 up", "1 2")]
    [InlineData("0 down, 0.1 up, 0.3 down, 0.4 up, 100 down, 100.1 up, 100.3 down, 100.4 up", "1 2")]
    public void A_click_that_the_window_system_hands_over_twice_clicks_once(string reports, string clickCounts)
    {
        _host.Loop.Input.MovePointer(Spot);
        foreach (var report in reports.Split(", "))
        {
            var (time, pressed) = (report.Split(' ')[0], report.EndsWith("down", StringComparison.Ordinal));
            var at = (ulong)(double.Parse(time, System.Globalization.CultureInfo.InvariantCulture) * Millisecond);
            if (pressed)
            {
                // No step runs between the reports, so they all belong to one frame, however far
                // apart their own times lie.
                _button.Press(at, Spot, Time.Uptime);
            }
            else
            {
                _button.Release(at, Spot);
            }
        }

        _host.Step(10);

        // A "1 2" is a double click: a second press 100 ms on counts, while one 20 ms on is taken
        // as the first click again.
        Assert.Equal(clickCounts, string.Join(' ', _clicks));
    }

    [Fact]
    public void A_quick_second_click_elsewhere_is_a_click_of_its_own()
    {
        // The second press comes 0.2 ms after the first, close enough to pass for a repeat; only
        // the 20 units between the spots set it apart.
        var elsewhere = Spot + new Vector2(20, 0);
        _host.Loop.Input.MovePointer(Spot);
        _button.Press(0, Spot, Time.Uptime);
        _button.Release(Millisecond / 10, Spot);
        _host.Step(2);
        _host.Loop.Input.MovePointer(elsewhere);
        _button.Press(Millisecond / 5, elsewhere, Time.Uptime);
        _button.Release(Millisecond / 4, elsewhere);
        _host.Step(2);

        Assert.Equal(2, _clicks.Count);
    }
}
