namespace Quendo.Desktop.Tests;

public sealed class DesktopLauncherTests
{
    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("mailto:?subject=Join%20me&body=Now", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("sms:?body=Hello", false)]
    public void Only_web_pages_and_mails_reach_the_system(string url, bool opens) =>
        Assert.Equal(opens, new DesktopLauncher().CanOpenUrl(url));

    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public async Task A_browser_that_will_not_start_is_reported_after_the_link_was_taken(string opener, bool fails)
    {
        var reported = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var launcher = new DesktopLauncher(opener, post: action => action());
        launcher.OpenFailed += url => reported.TrySetResult(url);

        Assert.True(launcher.OpenUrl("https://example.com/privacy-policy"));

        var first = await Task.WhenAny(reported.Task, Task.Delay(TimeSpan.FromSeconds(fails ? 10 : 1)));
        Assert.Equal(fails, first == reported.Task);
        if (fails)
        {
            Assert.Equal("https://example.com/privacy-policy", await reported.Task);
        }
    }

    [Fact]
    public void A_missing_opener_refuses_the_link_at_once() =>
        Assert.False(
            new DesktopLauncher("no-such-opener-here", post: action => action()).OpenUrl("https://example.com")
        );
}
