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
}
