/*
 * Checks the file in which scheduled notifications survive a restart, one JSON object a line. Each
 * test writes the file before the context starts, because the store is read at the start. An entry
 * that is already due is dropped on reading and makes the store write the file anew, which lets
 * the tests inspect its own output as well as what it read.
 */
using System.Text;
using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

public sealed class NotificationStoreTests : GameTest
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static string StorePath => Path.Join(AppDefs.WorkingDirectory, "noti.json");

    [Fact]
    public void The_store_keeps_the_later_of_two_lines_drops_what_is_due_and_stops_at_a_damaged_line()
    {
        var now = Context.CurrentServerTime;
        WriteStore(
            Line(1, now + 60_000, "Your Stadium is ready"),
            Line(1, now + 90_000, "Your Stadium has reached level 3"),
            Line(2, now - 1, "Long gone"),
            Line(3, now + 120_000, "A new daily challenge is waiting", """{"day":"2"}"""),
            "this is not JSON",
            Line(4, now + 150_000, "Never read")
        );

        StartContext();

        var store = Context.GetComponent<NotificationsGameComponent>().TycoonNotifications;
        Assert.Equal(
            [(1, "Your Stadium has reached level 3"), (3, "A new daily challenge is waiting")],
            store.OrderBy(entry => entry.Id).Select(entry => (entry.Id, entry.Text))
        );
        Assert.Contains(LogLines, line => line.Contains("Failed to read data"));

        // What was due went, so the file was written anew, whole, with the byte-order mark and one entry a line.
        var bytes = File.ReadAllBytes(StorePath);
        Assert.Equal(ByteOrderMark, bytes[..3]);
        var lines = Encoding.UTF8.GetString(bytes[3..]).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("""{"Id":3,"Type":19,"Action":1,"Time":""", lines.Single(line => line.Contains("\"Id\":3")));
        Assert.Contains(lines, line => line.EndsWith(""","CustomParams":{"day":"2"}}""", StringComparison.Ordinal));
    }

    [Fact]
    public void Texts_keep_their_letters_and_escape_line_breaks_so_that_each_entry_stays_on_its_line()
    {
        var now = Context.CurrentServerTime;
        // The doubled backslash puts the JSON escape \n into the file, not a real line break,
        // which would split the entry in two.
        WriteStore(Line(7, now + 60_000, "Café <Rovers>\\nline two"), Line(8, now - 1, "Due"));
        StartContext();

        // The entry that was due makes the store write itself anew.
        var text = File.ReadAllText(StorePath, Encoding.UTF8);
        Assert.Contains("Café <Rovers>\\nline two", text);
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The odd casing of the names and the extra member are deliberate input: they must be read all
    /// the same, while the store writes Id and Type and leaves Other out.
    /// </summary>
    private static string Line(int id, long time, string text, string customParams = "{}") =>
        $$"""{"id":{{id}},"TYPE":19,"Action":1,"Time":{{time}},"Text":"{{text}}","CustomParams":{{customParams}},"Other":true}""";

    private static void WriteStore(params string[] lines)
    {
        Directory.CreateDirectory(AppDefs.WorkingDirectory);
        File.WriteAllBytes(StorePath, [.. ByteOrderMark, .. Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n")]);
    }
}
