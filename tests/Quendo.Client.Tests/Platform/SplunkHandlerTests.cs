/*
 * Drives SplunkHandler through game events and checks what reaches the fake server and what stays
 * on disk. A record first enters the waiting file, moves to the pending file while its batch is
 * being sent, and returns to the waiting file if the send fails. Tests create the handler after
 * the startup state or files it must see, then record actions and advance time with Run before
 * reading Batches or the two files.
 */
using Quendo.QRV.Components.Analytics;
using static Quendo.QRV.Components.Analytics.SplunkAnalyticAction;

namespace Quendo.Client.Tests.Platform;

public sealed class SplunkHandlerTests : AnalyticsTest
{
    private static string Waiting => Path.Combine(AppDefs.WorkingDirectory, "sd.json");

    private static string Pending => Path.Combine(AppDefs.WorkingDirectory, "spd.json");

    private static (string Waiting, string Pending) OnDisk =>
        (ActionsIn(File.ReadAllText(Waiting)), ActionsIn(File.ReadAllText(Pending)));

    [Fact]
    public void Records_wait_for_a_quiet_time_or_a_full_buffer()
    {
        using var log = new SplunkHandler();
        // The batch is still held after 14 + 14 = 28 and gone by 30, which is between 14 and 16
        // after the last record. The action none adds nothing to it.
        Record(pa);
        Record(none);
        Run(14);
        Record(bck);
        Run(14);
        Assert.Empty(Batches);

        Run(2);
        Assert.Equal(["pa bck"], Batches);

        // A full buffer is sent without the wait: Run(1) is far too short for the timer, yet a
        // batch of 20 actions arrives.
        for (var i = 0; i < StartupSplunkData.DefaultBufferSize; i++)
        {
            Record(pa);
        }

        Run(1);
        Assert.Equal([2, 20], Batches.Select(batch => batch.Split().Length));
    }

    [Fact]
    public void A_newcomers_record_goes_at_once_with_the_common_fields_that_it_does_not_leave_out()
    {
        using var log = new SplunkHandler();
        LogIn(default);

        Context.Invoke(this, new SplunkAnalyticLogEventArgs(pa, new() { ["p"] = "set" }, AnalyticsFields.Details));
        Run(1);

        var record = JsonObject.Deserialize(Assert.Single(Posted("/sts", "data")))!.Array![0];
        Assert.Equal(["act", "id", "lv", "p", "timestamp"], record.Dictionary!.Keys.Order());
        Assert.Equal(("U", "4"), (record.GetString("id"), record.GetString("lv")));
        Assert.Contains(Context.CurrentSession, Assert.Single(Posted("/sts", "extra_fields")));
    }

    [Fact]
    public void A_failed_batch_is_kept_behind_newer_records_until_the_next_send()
    {
        using var log = new SplunkHandler();
        LetServerFail(true);
        Record(init, force: true);
        Record(tut, force: true);
        // OnDisk lists waiting before pending: init is in the failing send while tut waits its
        // turn.
        Assert.Equal(("tut", "init"), OnDisk);

        Run(30);
        Assert.Equal(("tut init", ""), OnDisk);

        LetServerFail(false);
        Context.Invoke(this, new SplunkFlushEventArgs());
        Run(1);
        // The first entry is the failed attempt, which the server also saw, so init appears twice.
        Assert.Equal(["init", "tut init"], Batches);
        Assert.Equal(("", ""), OnDisk);
    }

    /// <summary>
    /// Pending records go ahead of waiting ones. Cut-off JSON and an array holding a number instead
    /// of a record are both dropped, without losing the waiting record.
    /// </summary>
    [Theory]
    [InlineData("""[{"act":"old"}]""", "old new")]
    [InlineData("""[{"act":""", "new")]
    [InlineData("[3]", "new")]
    public void The_last_runs_records_are_sent_at_the_start(string pending, string batch)
    {
        File.WriteAllText(Pending, pending);
        File.WriteAllText(Waiting, """[{"act":"new"}]""");

        using var log = new SplunkHandler();
        Run(1);

        Assert.Equal([batch], Batches);

        // A file that a crash left damaged is set aside, which is no error of the game's.
        Assert.Equal(batch != "old new", File.Exists(Pending + ".damaged"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_batch_that_cannot_be_written_stays_in_the_waiting_file()
    {
        // A directory at the pending path makes writing that file fail, so even a forced record
        // has to stay waiting.
        Directory.CreateDirectory(Pending);
        using var log = new SplunkHandler();

        Record(init, force: true);
        Record(pa);

        Assert.Equal("init pa", ActionsIn(File.ReadAllText(Waiting)));
    }
}
