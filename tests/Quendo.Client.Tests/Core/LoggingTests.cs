/*
 * Tests logging from the single line up to the packed support archive. Lines are read either from
 * LogLines or from the files that RollingFileLogger writes below the working directory. File
 * output begins with InitializeTarget, so stored indexes or obstacles must be in place before that
 * call, and lines meant for the archive must be logged after it.
 */
using System.IO.Compression;

namespace Quendo.Client.Tests.Core;

public sealed class LoggingTests : GameTest
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LoggingTests));

    private static string LogFolder => Path.Combine(AppDefs.WorkingDirectory, "log");

    [Fact]
    public void A_line_carries_its_context_and_only_formats_when_asked_to()
    {
        // Disposing the outer scope also drops "[B]", which is pushed inside it and not disposed
        // itself: the later lines carry neither.
        using (NDC.Push("[A {0}]", 1))
        {
            NDC.Push("[B]");
            // Info does not format its text, so the braces reach the log unchanged.
            Log.Info("{0}");
        }

        Log.Debug("not in production");
        // There is no argument for {1}, so this one call writes two lines: a warning, then the raw
        // format. With the line above from Info, that makes the three lines checked.
        Log.InfoFormat("{1}", "");

        Assert.Collection(
            LogLines.TakeLast(3),
            line =>
                Assert.Matches(@"^\d{4}-\d\d-\d\d [\d:.]{12} \[INFO\] \[LoggingTests\] \[A 1\] \[B\]: \{0\}$", line),
            line => Assert.Contains("[WARN] [LoggingTests]: Failed to format message. [args: <null/empty>]", line),
            line => Assert.EndsWith("[INFO] [LoggingTests]: {1}", line)
        );
    }

    [Fact]
    public void The_log_resumes_at_the_stored_index_and_keeps_three_files()
    {
        Preferences.SetString("LogFileIndex", "8");
        RollingFileLogger.InitializeTarget();

        // Each message is 2 MiB of text and moves the log on by one file, so the index runs from 8
        // to 11 and log_8 is dropped as the oldest. Sorting as text puts log_9 last.
        for (var file = 0; file < 3; file++)
        {
            Log.Info(new string('x', 2048 * 1024));
        }

        Assert.Equal(
            ["log_10.log", "log_11.log", "log_9.log"],
            Directory.GetFiles(LogFolder).Select(Path.GetFileName).Order()
        );
        Assert.Equal("11", Preferences.GetString("LogFileIndex"));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_troubles_nobody()
    {
        Directory.CreateDirectory(AppDefs.WorkingDirectory);
        // A file with the folder's name keeps the log folder from being created. Logging and
        // flushing must still return normally, with the failure going to the host's errors.
        File.WriteAllText(LogFolder, "a file in the folder’s place");

        RollingFileLogger.InitializeTarget();
        Log.Error("lost");
        LogManager.Flush();

        Assert.Contains(Host.Errors, entry => entry.Message.StartsWith("Failed to initialize target"));
    }

    [Fact]
    public void The_support_archive_holds_the_log_and_the_scene_but_no_credential()
    {
        RollingFileLogger.InitializeTarget();
        // Setting the id and receiving the deeplink both put a secret within reach of the log,
        // where the id must appear as *** and the voucher not at all.
        PlayerPrefsUtil.DeviceId = "secret-device";
        Context.Invoke(this, new DeeplinkDataReceivedEventArgs("game://open?voucher=secret-code"));
        var parent = new SceneObject("Parent");
        // The child is expected with an indent of two spaces, one level below its parent, while
        // the object marked SceneDiagnosticIgnore must be missing from the dump.
        new SceneObject("Child", parent.Transform).AddComponent<Image>().SetAlpha(0.5f);
        new SceneObject("Huge", parent.Transform).AddComponent<SceneDiagnosticIgnore>();

        using var archive = new ZipArchive(new MemoryStream(DiagnosticHelper.PackGameLogs(includeScene: true)));

        var files = archive.Entries.ToDictionary(
            entry => entry.FullName,
            entry => new StreamReader(entry.Open()).ReadToEnd()
        );
        Assert.Contains("[DeviceId: ***]", files["logs/log_0.log"]);
        Assert.DoesNotContain("secret", files["logs/log_0.log"]);
        Assert.Matches(@"\n  Child \[Active: True\] \[Rect: .*\] \[Alpha: 0.5\]", files["logs/scene.txt"]);
        Assert.DoesNotContain("Huge", files["logs/scene.txt"]);
    }
}
