/*
 * Runs SaveFile over a real folder and checks what a later start reads back. Each test starts from
 * Begin, which writes the whole save "start", then logs small named changes. A background save
 * goes in order: MarkEnd notes a point in the log, PrepareWhole writes the save and gives its
 * digest, PrepareLog makes a log from that point, SwitchLog turns to it, and the next Flush puts
 * both in place. Leaving the using block stands for the kill, after which Reopen gives the save
 * and the change names as one string to compare.
 */
using System.Text;

namespace Quendo.LocalServer.Tests;

/// <summary>The world written whole in the background while changes go on being logged, and kills in between.</summary>
public sealed class WholeSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kedraline-whole-").FullName;

    private string Changes => Path.Combine(_folder, "world.changes");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Changes_logged_while_the_whole_save_and_its_log_were_written_go_on_in_its_log()
    {
        using (var file = Begin())
        {
            file.Append(Change("a"));
            // The mark falls after "a", which the whole save will hold, so the log made from it
            // must begin with "b".
            var mark = file.MarkEnd();
            file.Append(Change("b"));
            var digest = file.PrepareWhole(stream => stream.Write(Whole("a"))).Digest;
            file.Append(Change("c"));
            Assert.True(file.Flush(file.Written));
            var log = file.PrepareLog(digest, mark)!;
            // Logged after the new log was prepared but before the switch, so SwitchLog has to
            // carry "d" over itself.
            file.Append(Change("d"));
            Assert.True(file.SwitchLog(log));
            file.Append(Change("e"));
            // This flush puts the whole save in place. The "f" after it checks that logging goes
            // on in the same log.
            Assert.True(file.Flush(file.Written));
            file.Append(Change("f"));
            Assert.True(file.Flush(file.Written));
        }

        // "a" is only in the whole save: a log carried over from its start would bring it a second
        // time.
        Assert.Equal("""{"whole":"a"} b c d e f""", Reopen());
        Assert.False(File.Exists(Changes + ".next"));
    }

    [Fact]
    public void A_kill_before_the_flush_that_puts_the_whole_save_in_place_keeps_the_old_one_with_every_answered_change()
    {
        using (var file = Begin())
        {
            file.Append(Change("a"));
            var mark = file.MarkEnd();
            var digest = file.PrepareWhole(stream => stream.Write(Whole("a"))).Digest;
            var log = file.PrepareLog(digest, mark)!;
            file.Append(Change("b"));
            // "b" is flushed before the switch, so it counts as answered and must outlive the
            // kill.
            Assert.True(file.Flush(file.Written));
            Assert.True(file.SwitchLog(log));

            // Written to the new log alone, and never answered.
            file.Append(Change("c"));
        }

        // No flush followed the switch, so "start" is still the whole save and the old log, with
        // "a" and "b", still belongs to it.
        Assert.Equal("""{"whole":"start"} a b""", Reopen());
        Assert.False(File.Exists(Changes + ".next"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_between_putting_the_whole_save_and_its_log_in_place_loses_no_change(bool isOldLogRetired)
    {
        byte[] oldLog;
        using (var file = Begin())
        {
            file.Append(Change("a"));
            var mark = file.MarkEnd();
            file.Append(Change("b"));
            Assert.True(file.Flush(file.Written));
            // Read before the new save goes in place, so these bytes hold both "a" and "b".
            oldLog = File.ReadAllBytes(Changes);
            PutWholeInPlace(file, file.PrepareWhole(stream => stream.Write(Whole("a"))).Digest, mark);
        }

        // As the kill leaves it: the new whole save in place, and its log waiting, with the old one stepped aside or
        // already gone.
        File.Move(Changes, Changes + ".tmp");
        // With the old log lying beside the waiting one, the start must take the waiting one: the
        // old log would bring "a" again on top of a save that has it.
        if (isOldLogRetired)
        {
            File.WriteAllBytes(Changes + ".retired", oldLog);
        }

        Assert.Equal("""{"whole":"a"} b""", Reopen());
        Assert.False(File.Exists(Changes + ".tmp"));
        Assert.False(File.Exists(Changes + ".retired"));
    }

    [Fact]
    public void Changes_written_after_the_last_flush_are_kept_and_a_log_cut_short_of_its_flush_is_refused()
    {
        long flushedEnd;
        using (var file = Begin())
        {
            file.Append(Change("a"));
            file.Append(Change("b"));
            Assert.True(file.Flush(file.Written));
            // The length right after the flush is where the flushed part ends. The four changes
            // below lengthen the file without moving that mark.
            flushedEnd = new FileInfo(Changes).Length;

            // Requests that came together after that flush, caught by a kill before theirs.
            foreach (var name in new[] { "c", "d", "e", "f" })
            {
                file.Append(Change(name));
            }
        }

        var log = File.ReadAllBytes(Changes);
        // The log keeps its flushed end as a 64-bit number at byte 36, and appending alone leaves
        // it as it was.
        Assert.Equal(flushedEnd, BitConverter.ToInt64(log, 4 + 32));
        Assert.Equal("""{"whole":"start"} a b c d e f""", Reopen());

        // One byte less than the flushed end cuts into "b", which was already answered, so the
        // start must refuse instead of going on without it.
        File.WriteAllBytes(Changes, log[..(int)(flushedEnd - 1)]);
        using var reopened = new SaveFile(_folder);
        _ = reopened.Read();
        var refusal = Assert.Throws<ServerStartException>(() => reopened.ReadChanges());
        Assert.Contains("world.changes is damaged", refusal.Message);
    }

    [Fact]
    public void A_whole_save_made_before_the_world_was_written_whole_again_is_not_put_in_place()
    {
        using (var file = Begin())
        {
            file.Append(Change("a"));
            var mark = file.MarkEnd();
            var digest = file.PrepareWhole(stream => stream.Write(Whole("a"))).Digest;
            // Replaces the whole save after the mark and the digest were taken, so both now belong
            // to a world that is out of date.
            file.Write(Whole("b"));
            file.Append(Change("c"));

            // Null tells the caller to give the prepared save up. Putting "a" in place here would
            // undo "b".
            Assert.Null(file.PrepareLog(digest, mark));
            Assert.True(file.Flush(file.Written));
        }

        Assert.Equal("""{"whole":"b"} c""", Reopen());
    }

    [Fact]
    public void A_whole_save_waiting_for_its_place_when_the_world_is_written_whole_again_is_dropped_with_its_log()
    {
        using (var file = Begin())
        {
            file.Append(Change("a"));
            var mark = file.MarkEnd();
            var digest = file.PrepareWhole(stream => stream.Write(Whole("a"))).Digest;
            Assert.True(file.SwitchLog(file.PrepareLog(digest, mark)!));
            file.Append(Change("b"));
            // The switch to the log of "a" is done but not flushed, so this write finds that save
            // still waiting and has to drop it.
            file.Write(Whole("b"));
            file.Append(Change("c"));
            Assert.True(file.Flush(file.Written));
        }

        Assert.Equal("""{"whole":"b"} c""", Reopen());
        Assert.All([".next", ".tmp", ".retired"], suffix => Assert.False(File.Exists(Changes + suffix)));
    }

    [Fact]
    public async Task The_world_written_whole_at_once_while_the_background_writes_it_is_not_written_into()
    {
        using (var file = Begin())
        {
            file.Append(Change("a"));
            var mark = file.MarkEnd();
            // Both semaphores start at zero and force the order without timing: the background
            // stops after its first piece until the test has written "b" and lets it go on.
            using var halfway = new SemaphoreSlim(0);
            using var goOn = new SemaphoreSlim(0);
            var background = Task.Run(() =>
                file.PrepareWhole(stream =>
                {
                    stream.Write("""{"whole":"""u8);
                    halfway.Release();
                    goOn.Wait();
                    stream.Write("""  "a"}"""u8);
                })
            );
            await halfway.WaitAsync();
            try
            {
                // As after a flush that failed, while the background is half way through its own.
                file.Write(Whole("b"));
                file.Append(Change("c"));
                Assert.True(file.Flush(file.Written));
            }
            finally
            {
                // Released even when an assertion above fails, or the background task would wait
                // for ever.
                goOn.Release();
            }

            var digest = (await background).Digest;

            Assert.Null(file.PrepareLog(digest, mark));
            Assert.True(file.Flush(file.Written));
            // Checked after the background has finished its second piece: had both writers shared
            // a file, that piece would stand in it.
            Assert.Equal(Whole("b"), File.ReadAllBytes(Path.Combine(_folder, "world.json")));
        }

        Assert.Equal("""{"whole":"b"} c""", Reopen());
        Assert.Equal(
            ["world.changes", "world.json", "world.lock"],
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order()
        );
    }

    /// <summary>
    /// Needs a digest that is still current, as PrepareLog gives null otherwise. The flush, not the
    /// switch, puts the save in place.
    /// </summary>
    private static void PutWholeInPlace(SaveFile file, byte[] digest, LogPoint mark)
    {
        Assert.True(file.SwitchLog(file.PrepareLog(digest, mark)!));
        Assert.True(file.Flush(file.Written));
    }

    /// <summary>
    /// A new folder reads as null and no changes. The caller disposes the file, and does so before
    /// Reopen opens the same folder.
    /// </summary>
    private SaveFile Begin()
    {
        var file = new SaveFile(_folder);
        Assert.Null(file.Read());
        Assert.Empty(file.ReadChanges());
        file.Write(Whole("start"));
        return file;
    }

    /// <summary>The whole save and the names of the changes after it, as the next start reads them.</summary>
    private string Reopen()
    {
        using var file = new SaveFile(_folder);
        var whole = Encoding.UTF8.GetString(file.Read()!);
        var changes = file.ReadChanges();
        // A change such as {"a":1} split at its quotes gives "{", "a" and ":1}", so the second
        // piece is the name.
        return $"{whole} {string.Join(' ', changes.Select(change => Encoding.UTF8.GetString(change).Split('"')[1]))}";
    }

    private static byte[] Change(string name) => Encoding.UTF8.GetBytes($$"""{"{{name}}":1}""");

    private static byte[] Whole(string name) => Encoding.UTF8.GetBytes($$"""{"whole":"{{name}}"}""");
}
