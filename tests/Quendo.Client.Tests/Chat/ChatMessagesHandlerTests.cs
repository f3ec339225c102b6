/*
 * Exercises the chat history store through its public calls, with conversations held both in
 * memory and in per-partner archive files. A typical test opens a partner with StartArchiveFetch
 * and EndArchiveFetch, adds messages from the archive, from the player or from the partner, and
 * then compares ids and flags in the order GetChatMessages returns them. Run lets time pass for
 * messages that are held before writing, and OnDisconnect stands for a lost connection. The last
 * test checks the text form of one message without a store.
 */
using Quendo.QRV.Components.Chat;

namespace Quendo.Client.Tests.Chat;

public sealed class ChatMessagesHandlerTests : GameTest
{
    private const string Me = "1001";
    private const string Friend = "1002";

    private static string ChatFolder => Path.Join(AppDefs.WorkingDirectory, "chat");

    /// <summary>
    /// One text line per stored message, so a test can count lines to prove that nothing was
    /// written twice.
    /// </summary>
    private static string ArchiveFile => Path.Join(ChatFolder, $"ty{Friend}_arch.data");

    /// <summary>
    /// The second fetch ends with a null id because its page was empty. That null must not replace
    /// "u1", since the stored id is where the next fetch starts. If it were lost, m1 would be
    /// fetched again and the file would gain a second line.
    /// </summary>
    [Fact]
    public void An_empty_archive_page_keeps_the_last_archive_id_so_a_reconnect_fetches_nothing_twice()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        store.AddArchiveMessage(Friend, Message("m1", Friend, Me, "Evening.", uid: "u1"));
        store.EndArchiveFetch(Friend, "u1");

        // A reconnect asks for what came after u1, and nothing did.
        store.OnDisconnect();
        store.StartArchiveFetch(Friend);
        store.EndArchiveFetch(Friend, lastUID: null);

        Assert.Equal("u1", store.GetLastChatMessagesUID(Friend));
        Assert.Equal(["m1"], store.GetChatMessages(Friend).Select(message => message.Id));
        Assert.Single(File.ReadAllLines(ArchiveFile));
    }

    /// <summary>
    /// The partner id becomes part of a file name, so an id with path parts could reach outside the
    /// chat folder. The whole fetch sequence runs without an exception, yet it leaves no messages
    /// and no file.
    /// </summary>
    [Theory]
    [InlineData("../../cht_roster")]
    [InlineData("12/../../x")]
    [InlineData("")]
    public void A_partner_id_that_is_not_all_digits_makes_no_file(string id)
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(id);
        store.AddArchiveMessage(id, Message("m1", id, Me, "Hi", uid: "u1"));
        store.EndArchiveFetch(id, "u1");

        Assert.Empty(store.GetChatMessages(id));
        // The folder itself may exist, as long as it holds no files.
        Assert.False(Directory.Exists(ChatFolder) && Directory.EnumerateFiles(ChatFolder).Any());
        Assert.False(File.Exists(Path.Join(AppDefs.WorkingDirectory, "cht_roster")));
    }

    /// <summary>
    /// A sent message is held for about a second in case the server bounces it. Removing "bounced"
    /// during that time keeps it on show as an error, listed after the written messages although it
    /// was added first. "kept" outlasts the delay through Run(1.5). "first" has no such wait: the
    /// incoming reply forces it out of the hold, so that question and answer are stored in order.
    /// </summary>
    [Fact]
    public void A_sent_message_is_written_after_a_second_a_bounced_one_stays_as_not_sent_and_a_reply_keeps_the_order()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        store.EndArchiveFetch(Friend, lastUID: null);

        store.AddOutgoingMessage(Message("bounced", Me, Friend, "Lost"));
        Assert.True(store.IsHeld(Friend, "bounced"));
        store.RemoveOutgoingMessage(Friend, "bounced");
        store.AddOutgoingMessage(Message("kept", Me, Friend, "Kept"));
        Run(1.5);
        store.AddOutgoingMessage(Message("first", Me, Friend, "Ready?"));
        store.AddIncomingMessage(Message("reply", Friend, Me, "Always."));

        Assert.Equal(
            [("kept", false), ("first", false), ("reply", false), ("bounced", true)],
            store.GetChatMessages(Friend).Select(message => (message.Id, message.IsError))
        );
        Assert.False(store.IsHeld(Friend, "first"));
        // The server refused it, so a new connection does not send it again by itself.
        Assert.Empty(store.PartnersWithUnsentMessages());
    }

    /// <summary>
    /// A pending message has no confirmation from the server yet, so the delay alone does not
    /// release it: after 1.5 seconds it is still held, with the reply queued behind it.
    /// ConfirmOutgoingMessage finds it by message id alone and returns the same instance that was
    /// added. Another 1.5 seconds then lets both be written.
    /// </summary>
    [Fact]
    public void A_sent_message_is_written_once_the_server_has_it_and_a_reply_waits_behind_it()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        store.EndArchiveFetch(Friend, lastUID: null);
        var sent = Message("sent", Me, Friend, "Ready?");
        sent.IsPending = true;
        store.AddOutgoingMessage(sent);
        store.AddIncomingMessage(Message("reply", Friend, Me, "Always."));
        Run(1.5);

        Assert.True(store.IsHeld(Friend, "sent"));
        Assert.Equal(["sent", "reply"], store.GetChatMessages(Friend).Select(message => message.Id));
        Assert.Same(sent, store.ConfirmOutgoingMessage("sent"));
        Run(1.5);
        Assert.False(store.IsHeld(Friend, "sent"));
        Assert.Equal(
            [("sent", false), ("reply", false)],
            store.GetChatMessages(Friend).Select(message => (message.Id, message.IsPending))
        );
    }

    /// <summary>
    /// OnDisconnect settles whatever is held. "reached" was not pending, so it counts as delivered,
    /// while the two pending ones turn into errors and make the partner appear in
    /// PartnersWithUnsentMessages.
    /// </summary>
    [Fact]
    public void A_dropped_connection_writes_what_the_server_had_and_keeps_what_it_never_confirmed_as_not_sent()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        store.EndArchiveFetch(Friend, lastUID: null);
        store.AddOutgoingMessage(Message("reached", Me, Friend, "Ready?"));
        foreach (var id in new[] { "lost", "arrived" })
        {
            var unconfirmed = Message(id, Me, Friend, "Hello?");
            unconfirmed.IsPending = true;
            store.AddOutgoingMessage(unconfirmed);
        }

        store.OnDisconnect();

        Assert.Equal(
            [("reached", false), ("lost", true), ("arrived", true)],
            store.GetChatMessages(Friend).Select(message => (message.Id, message.IsError))
        );
        Assert.Equal([Friend], store.PartnersWithUnsentMessages());

        // Back again, the next page shows that one of them did reach the partner: only the other is sent again.
        store.StartArchiveFetch(Friend);
        store.AddArchiveMessage(Friend, Message("reached", Me, Friend, "Ready?", uid: "u1"));
        store.AddArchiveMessage(Friend, Message("arrived", Me, Friend, "Hello?", uid: "u2"));
        store.EndArchiveFetch(Friend, "u2");
        // Taking the unsent messages also removes them from the conversation, so "lost" is missing
        // from the list below until it is sent again. "arrived" turned up in the archive page and
        // is therefore no longer unsent.
        Assert.Equal(["lost"], store.TakeUnsentMessages(Friend).Select(message => message.Id));
        Assert.Equal(["reached", "arrived"], store.GetChatMessages(Friend).Select(message => message.Id));
    }

    /// <summary>
    /// The times place the messages: "hello" at 12:00:00.5, "answer" five seconds later and "later"
    /// five seconds after that. The second archive page lacks "answer", so the store has to keep
    /// its own copy and sort it between the two that the page does contain.
    /// </summary>
    [Fact]
    public void A_message_that_the_crashed_archive_lost_stays_in_the_conversation_in_its_place()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        store.EndArchiveFetch(Friend, lastUID: null);
        store.AddIncomingMessage(Message("hello", Friend, Me, "Hello?"));
        var answer = Message("answer", Friend, Me, "Still here.");
        answer.Time = answer.Time.AddSeconds(5);
        store.AddIncomingMessage(answer);

        // The server came back from a crash with only the first of them in its archive, and one message more.
        store.OnDisconnect();
        store.StartArchiveFetch(Friend);
        store.AddArchiveMessage(Friend, Message("hello", Friend, Me, "Hello?", uid: "u1"));
        var later = Message("later", Friend, Me, "Gone quiet?", uid: "u2");
        later.Time = answer.Time.AddSeconds(5);
        store.AddArchiveMessage(Friend, later);
        store.EndArchiveFetch(Friend, "u2");

        Assert.Equal(["hello", "answer", "later"], store.GetChatMessages(Friend).Select(message => message.Id));
    }

    /// <summary>
    /// Duplicates are recognised by message id and not by archive id: m1 comes under both u1 and u2
    /// and is still shown once.
    /// </summary>
    [Fact]
    public void A_message_that_came_twice_under_one_id_shows_once()
    {
        var store = new ChatMessagesHandler();
        store.StartArchiveFetch(Friend);
        foreach (var (id, uid) in new[] { ("m1", "u1"), ("m1", "u2"), ("m2", "u3") })
        {
            store.AddArchiveMessage(Friend, Message(id, Friend, Me, "Evening.", uid));
        }

        store.EndArchiveFetch(Friend, "u3");
        Assert.Equal(["m1", "m2"], store.GetChatMessages(Friend).Select(message => message.Id));
    }

    /// <summary>
    /// The start and the end of the line are compared separately, which leaves the written form of
    /// the accented letter and the emoji open. Reading the line back then proves that the body
    /// survives. Half a second is written as ".5", without trailing zeros, and text that is not
    /// valid JSON reads as null instead of throwing.
    /// </summary>
    [Fact]
    public void A_message_line_keeps_its_keys_in_order_and_its_time_in_utc()
    {
        var message = Message("m1", Friend, Me, "Olé 🚢", uid: null);
        var line = ChatMessageLine.Write(message);

        Assert.StartsWith("""{"Id":"m1","Body":""", line, StringComparison.Ordinal);
        Assert.EndsWith(
            ""","To":"1001","From":"1002","Time":"2025-01-15T12:00:00.5Z","IsError":false,"IsPending":false,"UID":null}""",
            line,
            StringComparison.Ordinal
        );
        var read = ChatMessageLine.Read(line)!;
        Assert.Equal((message.Time, DateTimeKind.Utc, "Olé 🚢"), (read.Time, read.Time.Kind, read.Body));
        Assert.Null(ChatMessageLine.Read("{not json"));
    }

    /// <summary>
    /// Messages share one fixed time unless a test changes it, so in most tests the expected order
    /// comes from the order of the calls.
    /// </summary>
    private static ChatMessage Message(string id, string from, string to, string body, string? uid = null) =>
        new()
        {
            Id = id,
            From = from,
            To = to,
            Body = body,
            Time = new DateTime(2025, 1, 15, 12, 0, 0, 500, DateTimeKind.Utc),
            UID = uid,
        };
}
