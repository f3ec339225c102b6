/*
 * Checks which links the desktop launcher accepts, how it looks for a mail program and how it
 * reports an opener that fails. The launcher takes its opener command, its mail check and the way
 * it posts callbacks as arguments, so the tests put in harmless commands and fixed answers and no
 * browser or mail program starts. A refusal comes back as false from the call, while a failure
 * after the start arrives through OpenFailed.
 */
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
        Assert.Equal(opens, new DesktopLauncher(mailProgram: () => true).CanOpenUrl(url));

    [Fact]
    public void A_mail_link_without_a_mail_program_is_refused_without_starting_the_opener()
    {
        var failures = 0;
        // The opener is a command that succeeds, and the mail check answers no, so a refusal can
        // come only from that check.
        var launcher = new DesktopLauncher("true", post: action => action(), mailProgram: () => false);
        launcher.OpenFailed += _ => failures++;

        Assert.False(launcher.CanOpenUrl("mailto:?subject=Join%20me"));
        Assert.False(launcher.OpenUrl("mailto:?subject=Join%20me"));
        Assert.True(launcher.CanOpenUrl("https://example.com/help"));
        // The refused mail link is told by the return value alone; the event must stay silent.
        Assert.Equal(0, failures);
    }

    [Theory]
    [InlineData("mimeapps.list", "[Default Applications]\nx-scheme-handler/mailto=mail.desktop;\n", true)]
    [InlineData("mimeapps.list", "[Added Associations]\nx-scheme-handler/mailto=mail.desktop\n", true)]
    [InlineData("mimeapps.list", "[Removed Associations]\nx-scheme-handler/mailto=mail.desktop;\n", false)]
    [InlineData("mimeapps.list", "[Default Applications]\nx-scheme-handler/mailto=\n", false)]
    [InlineData("mimeinfo.cache", "[MIME Cache]\nx-scheme-handler/mailto=mail.desktop;\n", true)]
    [InlineData("mimeinfo.cache", "[MIME Cache]\nx-scheme-handler/http=browser.desktop;\n", false)]
    [InlineData("mail.desktop", "[Desktop Entry]\nMimeType=message/rfc822;x-scheme-handler/mailto;\n", true)]
    [InlineData("browser.desktop", "[Desktop Entry]\nMimeType=x-scheme-handler/http;\n", false)]
    public void A_mail_program_is_found_in_the_lists_of_applications(string file, string text, bool found)
    {
        var folder = Directory.CreateTempSubdirectory("applications").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, file), text);
            // The missing folder comes first, so the search has to pass over it without failing
            // and go on to the one that holds the file.
            Assert.Equal(found, MailProgram.IsInstalled([Path.Combine(folder, "missing"), folder]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The commands false and true do nothing but exit with a failure or a success, which stands in
    /// for a browser that will not start and one that does.
    /// </summary>
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public async Task A_browser_that_will_not_start_is_reported_after_the_link_was_taken(string opener, bool fails)
    {
        // The rest of the test then does not run inside the launcher's callback.
        var reported = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var launcher = new DesktopLauncher(opener, post: action => action());
        launcher.OpenFailed += url => reported.TrySetResult(url);

        Assert.True(launcher.OpenUrl("https://example.com/privacy-policy"));

        // An expected failure ends the wait as soon as it is reported, within 10 seconds; where
        // none is expected, the full second passes to show that nothing comes.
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
