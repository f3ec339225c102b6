using System.Globalization;

namespace Quendo.Desktop.Tests;

public sealed class PressTimesTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>
    /// Each case lists the presses as "read at / happened at", in milliseconds of SDL's clock and of the X server's,
    /// which here stands 5,000 ms behind, and answers when each happened on SDL's clock.
    /// </summary>
    [Theory]
    // Read as they happen.
    [InlineData("10000/5000, 10100/5100", "10000 10100")]
    // A double click 100 ms apart, read together after a busy frame.
    [InlineData("10000/5000, 10700/5600, 10700.5/5700", "10000 10600 10700")]
    // Its second press read 600 ms after the first.
    [InlineData("10000/5000, 10700/5100", "10000 10100")]
    // The first report read late: the clocks stand as far apart as the soonest read shows.
    [InlineData("10300/5000, 10400/5400, 10500/5450", "10300 10400 10450")]
    // The server's clock runs over.
    [InlineData("10000/4294967000, 10500/4294967200, 10800/204", "10000 10200 10500")]
    public void A_press_happened_when_the_X_server_stamped_it(string presses, string happened)
    {
        var times = new PressTimes();
        var stamps = new List<ulong>();
        foreach (var press in presses.Split(", "))
        {
            var (readAt, serverTime) = (press.Split('/')[0], press.Split('/')[1]);
            var stamp = (ulong)(double.Parse(readAt, CultureInfo.InvariantCulture) * Millisecond);
            times.Add(stamp, ulong.Parse(serverTime, CultureInfo.InvariantCulture));
            stamps.Add(stamp + (Millisecond / 10));
        }

        Assert.Equal(happened, string.Join(' ', stamps.Select(stamp => times.HappenedAt(stamp) / Millisecond)));
    }

    [Fact]
    public void A_press_whose_report_was_not_seen_keeps_its_stamp()
    {
        var times = new PressTimes();
        times.Add(10_000 * Millisecond, 5_000);
        times.Add(10_700 * Millisecond, 5_600);

        Assert.Equal(3_000 * Millisecond, times.HappenedAt(3_000 * Millisecond));
        Assert.Equal(10_600 * Millisecond, times.HappenedAt(10_800 * Millisecond));
    }
}
