using Quendo.Common.Xmpp;
using Quendo.Journeys.Chat;
using Quendo.LocalServer;
using Quendo.QRV.Components.Chat;
using Quendo.Testing;

namespace Quendo.Journeys;

/// <summary>
/// Writes to a friend while the chat server is stopped, cleanly or by a kill, at random moments and started again: just
/// before a message goes, as it goes, or a little later. The friend answers each time from a standard XMPP client that
/// nobody here wrote. Afterwards every message that the game showed as sent is in the chat server's archive, and the
/// conversation shows each of the player's archived messages, and each of the friend's, once.
/// </summary>
internal sealed class ChatServerDeaths : Round
{
    private const int Messages = 6;
    private const int MostFramesBefore = 3;
    private const int MostFramesAfter = 20;
    private const int ArchivePage = 50;
    private static readonly TimeSpan ArchivePatience = TimeSpan.FromSeconds(20);

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    /// <summary>One trial at a time starts its chat servers, which start slowly on a machine that the soak keeps busy.</summary>
    private static readonly SemaphoreSlim Turn = new(1);

    public override IEnumerable<int> Seeds => Enumerable.Range(0, 8);

    public override async Task DirectAsync(TrialRun run)
    {
        await Turn.WaitAsync();
        try
        {
            await run.PlayAsync("play");
        }
        finally
        {
            Turn.Release();
        }
    }

    public override void Play(GameDriver game, int seed, string stage)
    {
        var dice = new Random(seed);
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = ChatJourneys.Partners().First();
        ChatJourneys.OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        game.WaitForChat(() => game.Shows("No messages yet. Say hello!"), "the conversation’s history");

        HashSet<string> shownAsSent = [];
        List<string> answers = [];
        using var outside = OutsideClient.Start();
        for (var number = 1; number <= Messages; number++)
        {
            var text = $"Message {number} of trial {seed}";
            Reconnect(game, friend.Id);
            answers.Add(Answer(game, outside, friend.Id, $"Answer {number} of trial {seed}"));
            game.TapNamed("MessageBtn");
            game.Type(text);
            var send = game.WaitFor<UIButton>(button => button.Name == "SendBtn");
            game.Run(0.5);

            // Frames from the message to the stop: below zero the server stops first.
            var frames = dice.Next(-MostFramesBefore, MostFramesAfter + 1);
            var killed = dice.Next(2) == 0;
            Console.WriteLine($"stop {frames}{(killed ? " killed" : "")}");
            if (frames < 0)
            {
                game.WhileChatServerIsDown(() => Send(game, send, -frames - 1, text, friend.Id, shownAsSent), killed);
            }
            else
            {
                Send(game, send, frames, text, friend.Id, shownAsSent);
                game.WhileChatServerIsDown(() => game.Run(1), killed);
            }
        }

        Reconnect(game, friend.Id);
        AssertArchived(game, friend.Id, shownAsSent);
        AssertShownOnce(friend.Id, answers);
    }

    /// <summary>The friend writes from the outside client, and the game shows it in the open conversation.</summary>
    private static string Answer(GameDriver game, OutsideClient outside, string friendId, string text)
    {
        var me = TycoonHelper.MyTycoon.Id;
        var session = outside.Connect(
            $"friend-{text}",
            $"vevareru_{friendId}@{ChatServerAddress.Domain}",
            game.Server.ChatPasswordOf(friendId),
            game.Server.Chat!.ClientPort
        );
        if (!session.IsLoggedIn)
        {
            throw new JourneyException($"The friend’s outside client was not let in. {outside.Errors}");
        }

        session.SendChat($"vevareru_{me}@{ChatServerAddress.Domain}", text);
        game.WaitForChat(
            () => Chat.GetMessages(friendId)?.Any(message => message.Body == text) == true,
            "the friend’s answer"
        );
        session.Close();
        return text;
    }

    private static void AssertShownOnce(string friendId, IEnumerable<string> answers)
    {
        var shown = Chat.GetMessages(friendId)!.Where(message => message.From == friendId).Select(m => m.Body).ToList();
        if (answers.FirstOrDefault(answer => shown.Count(body => body == answer) != 1) is { } wrong)
        {
            throw new JourneyException(
                $"The conversation shows the friend’s \"{wrong}\" {shown.Count(body => body == wrong)} times"
            );
        }
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [
            $"{output.Count(line => line.StartsWith("stop ", StringComparison.Ordinal))} stops of the chat server, "
                + $"{output.Count(line => line.StartsWith("stop ", StringComparison.Ordinal) && line.EndsWith(" killed", StringComparison.Ordinal))} of them kills",
        ];

    /// <summary>Taps Send, lets a few frames pass, and notes whether the game shows the message as sent.</summary>
    private static void Send(
        GameDriver game,
        UIButton send,
        int frames,
        string text,
        string friendId,
        ISet<string> shown
    )
    {
        game.Host.Click(send.Transform.WorldRect.Center);
        for (var frame = 0; frame < frames; frame++)
        {
            game.Host.Step();
            Note();
        }

        game.Run(1);
        Note();

        void Note()
        {
            if (Chat.GetMessages(friendId)?.Any(message => IsShownAsSent(message, text)) == true)
            {
                shown.Add(text);
            }
        }
    }

    private static bool IsShownAsSent(ChatMessage message, string text) =>
        message is { IsPending: false, IsError: false } && message.Body == text;

    /// <summary>
    /// Waits for the restarted chat server to set the accounts anew and for the game to find it again by itself, as a
    /// player would, and waits for the conversation's history.
    /// </summary>
    private static void Reconnect(GameDriver game, string friendId)
    {
        game.WaitForChatServer();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to reconnect");
        game.WaitForChat(() => Chat.GetMessages(friendId) is not null, "the conversation’s history");
    }

    /// <summary>Reads the player's conversation from the chat server's archive, as another device of his would.</summary>
    private static void AssertArchived(GameDriver game, string friendId, IReadOnlySet<string> shownAsSent)
    {
        var me = TycoonHelper.MyTycoon.Id;
        var archived = ReadArchive(game, me, friendId);
        var missing = shownAsSent.Where(text => !archived.Contains(text)).ToList();
        if (missing.Count > 0)
        {
            throw new JourneyException(
                $"The game showed as sent what the chat server never got: {string.Join(" | ", missing)}"
            );
        }

        var shown = Chat.GetMessages(friendId)!.Where(message => message.From == me).Select(message => message.Body);
        if (shown.GroupBy(text => text).FirstOrDefault(group => group.Count() > 1) is { } twice)
        {
            throw new JourneyException($"The conversation shows \"{twice.Key}\" {twice.Count()} times");
        }

        if (archived.Except(shown).ToList() is [_, ..] lost)
        {
            throw new JourneyException($"The conversation lacks what the archive holds: {string.Join(" | ", lost)}");
        }
    }

    private static List<string> ReadArchive(GameDriver game, string me, string friendId)
    {
        var address = game.Server.Chat ?? throw new JourneyException("The world has no chat server");
        using var client = new XmppClient(
            new XmppSettings(ChatServerAddress.Host, address.ClientPort, ChatServerAddress.Domain)
        );
        using var done = new ManualResetEventSlim();
        List<string> bodies = [];
        string? after = null;
        var with = $"vevareru_{friendId}@{ChatServerAddress.Domain}";
        client.ArchiveMessage += (_, message) =>
        {
            if (message.Message.From.StartsWith($"vevareru_{me}@", StringComparison.Ordinal))
            {
                lock (bodies)
                {
                    bodies.Add(message.Message.Body ?? "");
                }
            }
        };
        client.ArchiveEnd += (_, page) =>
        {
            after = page.LastUid;
            done.Set();
        };
        client.Authenticated += () => done.Set();
        client.Connect($"vevareru_{me}", "archive", game.Server.ChatPasswordOf(me));
        Await(done, "the login to the archive");
        do
        {
            done.Reset();
            client.QueryArchive(with, ArchivePage, after, state: null);
            Await(done, "a page of the archive");
        } while (after is not null);

        lock (bodies)
        {
            return [.. bodies];
        }
    }

    private static void Await(ManualResetEventSlim done, string what)
    {
        if (!done.Wait(ArchivePatience))
        {
            throw new JourneyException($"The chat server sent no {what} within {ArchivePatience}");
        }
    }
}
