using System.Globalization;

namespace Quendo.Desktop.Tests;

public sealed class ButtonCopiesTests
{
    /// <summary>
    /// Each case lists the X server's reports of the left button in the order that they come, all read in one go, as
    /// "device down|up milliseconds": the mouse (device 4) or a touchpad (device 5) itself, or the pointer that either
    /// moves (device 2, "pointer" for the mouse's reports, "padpointer" for the touchpad's).
    /// </summary>
    [Theory]
    // A quick click under a window manager: the pointer's reports come after the mouse's release.
    [InlineData("mouse down 100, mouse up 101, pointer down 100, pointer up 101", "mouse down 100, mouse up 101")]
    // Without one, each of the pointer's reports follows the mouse's.
    [InlineData("mouse down 100, pointer down 100, mouse up 180, pointer up 180", "mouse down 100, mouse up 180")]
    // A tap whose press and release fall in one millisecond.
    [InlineData("mouse down 100, mouse up 100, pointer down 100, pointer up 100", "mouse down 100, mouse up 100")]
    // A double click 50 ms apart under a window manager, every report read in one go.
    [InlineData(
        "mouse down 100, mouse up 100, pointer down 100, pointer up 100, "
            + "mouse down 150, mouse up 151, pointer down 150, pointer up 151",
        "mouse down 100, mouse up 100, mouse down 150, mouse up 151"
    )]
    // The pointer's reports of the first click held back until after the second.
    [InlineData(
        "mouse down 100, mouse up 101, mouse down 300, mouse up 301, "
            + "pointer down 100, pointer up 101, pointer down 300, pointer up 301",
        "mouse down 100, mouse up 101, mouse down 300, mouse up 301"
    )]
    // The mouse and the touchpad pressed in one millisecond are two presses.
    [InlineData(
        "mouse down 100, touchpad down 100, pointer down 100, padpointer down 100",
        "mouse down 100, touchpad down 100"
    )]
    public void The_second_report_of_a_press_or_a_release_is_a_copy(string reports, string passed)
    {
        var copies = new ButtonCopies();

        var kept = reports.Split(", ").Where(report => !copies.IsCopy(Read(report)));

        Assert.Equal(passed, string.Join(", ", kept));
    }

    private static ButtonReport Read(string report)
    {
        var (device, pressed, time) = (report.Split(' ')[0], report.Split(' ')[1] == "down", report.Split(' ')[2]);
        var (id, source) = device switch
        {
            "mouse" => (4, 4),
            "touchpad" => (5, 5),
            "pointer" => (2, 4),
            "padpointer" => (2, 5),
            _ => throw new ArgumentException(report),
        };
        return new ButtonReport(pressed, Button: 1, id, source, ulong.Parse(time, CultureInfo.InvariantCulture));
    }
}
