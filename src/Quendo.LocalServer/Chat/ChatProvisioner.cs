using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Threading.Channels;

namespace Quendo.LocalServer;

/// <summary>
/// Keeps the chat server in step with the world: each saved change tells it, under the world's lock, only what it
/// altered of the people and syndicates; in the background it works out what the chat should hold and adds and
/// removes only the difference. Requests never wait for it. A step that finds the chat server
/// gone is tried again until it answers, so that nothing asked of it meanwhile is lost.
/// </summary>
internal sealed class ChatProvisioner : IDisposable
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(5);

    /// <summary>How long the chat server may be gone before that is reported; it is tried again all the same.</summary>
    private static readonly TimeSpan OutagePatience = TimeSpan.FromMinutes(2);

    private readonly ChatApi _api;
    private readonly Task _ready;
    private readonly string _secret;
    private readonly Task<FrozenDictionary<string, ServerTexts>> _loadingTexts;
    private Action<string> Report { get; }
    private readonly Action<string, string> _welcomed;
    private readonly Action<string, long> _talked;
    private readonly Channel<Func<Task>> _work = Channel.CreateUnbounded<Func<Task>>(new() { SingleReader = true });
    private readonly HashSet<string> _cleaned = [];
    private readonly HashSet<(string, string)> _greeted = [];
    private readonly HashSet<(string, string)> _subscribed = [];
    private readonly HashSet<(string, long)> _said = [];
    private readonly Task _loop;
    private readonly CancellationTokenSource _stop = new();
    private volatile bool _stopping;
    private volatile bool _isDown;
    private readonly ChatWatch _watch = new();
    private readonly ConcurrentQueue<ChatChanges> _changes = new();
    private int _isReplanQueued;

    /// <summary>What the world holds for the chat, as the changes so far have told; kept by the chat's own loop.</summary>
    private readonly ChatWorld _view = new();
    private readonly Dictionary<string, string> _passwords = [];
    private ChatPlan _applied = ChatPlan.Empty;
    private FrozenDictionary<string, ServerTexts> _texts = FrozenDictionary<string, ServerTexts>.Empty;

    /// <param name="texts">The server's texts in other languages, which the first step waits for.</param>
    /// <param name="welcomed">
    /// Keeps in the world that a newcomer, by his syndicate's id and his own, was welcomed in its room, so that a server
    /// that starts again while he is still new does not welcome him again. Called on the chat's own loop.
    /// </param>
    /// <param name="talked">
    /// Has the world forget the lines of a syndicate's room, by its id, up to the number of the last that was said or
    /// left unsaid, so that none is said twice. Called on the chat's own loop.
    /// </param>
    public ChatProvisioner(
        ChatServerAddress address,
        ServerOptions options,
        Task<FrozenDictionary<string, ServerTexts>> texts,
        Action<string> report,
        Action<string, string> welcomed,
        Action<string, long> talked
    )
    {
        _welcomed = welcomed;
        _talked = talked;
        _api = new ChatApi(address);
        _ready = options.ChatReady;
        _secret = options.ChatSecret;
        _loadingTexts = texts;
        Report = report;
        _loop = Task.Run(RunAsync);
    }

    /// <summary>Called after each change of the world is saved, under its lock; it looks at what the change marked.</summary>
    /// <param name="isWhole">Whether the change may have altered any part without marking it.</param>
    public void Observe(World world, bool isWhole)
    {
        if (_isDown)
        {
            return;
        }

        var changes = _watch.Look(world, isWhole);
        if (changes.IsEmpty)
        {
            return;
        }

        _changes.Enqueue(changes);
        if (Interlocked.Exchange(ref _isReplanQueued, 1) == 0)
        {
            _work.Writer.TryWrite(ReplanAsync);
        }
    }

    /// <summary>The chat password of a club's account.</summary>
    public string PasswordOf(string clubId) => ChatPlan.Password(_secret, clubId);

    /// <summary>A computer's club writes to a person, in the person's language.</summary>
    public void Say(string from, string to, string body, string? language) =>
        _work.Writer.TryWrite(() => _api.SendChatAsync(from, to, InLanguage(body, language)));

    // The zero-width spaces by which a table marks where a line may break belong to the game's screens, not to a
    // message that any chat client may show or copy.
    private string InLanguage(string english, string? language) =>
        (
            language is not null && _texts.TryGetValue(language, out var texts)
                ? texts.Translate(english)
                : ServerTexts.InEnglish(english)
        ).Replace("\u200B", "");

    /// <summary>Ends when everything asked so far is done.</summary>
    public Task Settled()
    {
        var done = new TaskCompletionSource();
        _work.Writer.TryWrite(() =>
        {
            done.SetResult();
            return Task.CompletedTask;
        });
        return done.Task;
    }

    /// <summary>
    /// Drops what is still to do and ends the call under way, so that nothing of this world reaches the chat server
    /// once it is gone: a world that comes after may bear the same ids.
    /// </summary>
    public void Dispose()
    {
        _stopping = true;
        _work.Writer.TryComplete();
        _stop.Cancel();
        _api.CancelPending();
        _loop.Wait(TimeSpan.FromSeconds(10));
        _api.Dispose();
        _stop.Dispose();
    }

    private async Task RunAsync()
    {
        try
        {
            await _ready.WaitAsync(_stop.Token);
            _texts = await _loadingTexts.WaitAsync(_stop.Token);
        }
        catch (OperationCanceledException) when (_stopping)
        {
            // The world is gone before the chat server came up, and is not kept waiting for it.
            return;
        }
        catch (ChatServerException exception)
        {
            if (!_stopping)
            {
                Report($"There is no chat: {exception.Message}");
            }

            _isDown = true;
            await foreach (var _ in _work.Reader.ReadAllAsync()) { }
            return;
        }

        await foreach (var step in _work.Reader.ReadAllAsync())
        {
            if (!await CompleteAsync(step))
            {
                return;
            }
        }
    }

    /// <summary>Runs a step, and again after a pause for as long as the chat server cannot be reached.</summary>
    /// <returns>False once the world is gone.</returns>
    private async Task<bool> CompleteAsync(Func<Task> step)
    {
        var gone = Stopwatch.StartNew();
        var reported = false;
        for (
            var pause = FirstPause;
            !_stopping;
            pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks))
        )
        {
            try
            {
                await step();
                return true;
            }
            catch (Exception exception) when (!_stopping && IsUnreachable(exception))
            {
                if (!reported && gone.Elapsed > OutagePatience)
                {
                    Report(
                        $"The chat server has not answered for {gone.Elapsed.TotalSeconds:0} s: {exception.Message}"
                    );
                    reported = true;
                }
            }
            catch (Exception exception) when (!_stopping && exception is HttpRequestException or JsonException)
            {
                Report($"The chat server could not be updated: {exception.Message}");
                return true;
            }
            catch (Exception) when (_stopping)
            {
                return false;
            }

            try
            {
                await Task.Delay(pause, _stop.Token);
            }
            catch (OperationCanceledException)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>
    /// No answer at all, as when the chat server is stopped or starts again, or a refusal of the administration
    /// account, which a starting server gives until it has set the account's password; any other answer would be the
    /// same the next time.
    /// </summary>
    private static bool IsUnreachable(Exception exception) =>
        exception
            is HttpRequestException { StatusCode: null or HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden }
                or TaskCanceledException;

    /// <summary>
    /// Takes in every change told so far and brings the chat server to the plan that they make. A change told while
    /// this runs queues another such step.
    /// </summary>
    private async Task ReplanAsync()
    {
        Volatile.Write(ref _isReplanQueued, 0);
        while (_changes.TryDequeue(out var changes))
        {
            _view.Apply(changes);
        }

        var plan = ChatPlan.Of(_view, PlannedPassword);
        if (!plan.SameAs(_applied))
        {
            await ApplyAsync(plan);
        }
    }

    /// <summary>A club's password, made once for the plans of the chat's own loop.</summary>
    private string PlannedPassword(string clubId) =>
        _passwords.TryGetValue(clubId, out var password)
            ? password
            : _passwords[clubId] = ChatPlan.Password(_secret, clubId);

    private async Task ApplyAsync(ChatPlan plan)
    {
        var inPlace = new HashSet<(string Owner, string Contact)>();
        foreach (var (id, password) in plan.Accounts)
        {
            if (!_applied.Accounts.TryGetValue(id, out var applied) || applied != password)
            {
                await _api.RegisterAsync(id, password);
                inPlace.UnionWith(await DropStaleContactsAsync(id, plan));
            }
        }

        // Setting a contact again tells every logged-in game of it as a change of the roster, which the game takes for
        // news from that friend; so one that an earlier run left as the plan has it stays untouched.
        foreach (var pair in plan.Contacts.Except(_applied.Contacts).Except(inPlace))
        {
            await _api.AddContactAsync(pair.Owner, pair.Contact);
        }

        foreach (var pair in _applied.Contacts.Except(plan.Contacts))
        {
            await _api.RemoveContactAsync(pair.Owner, pair.Contact);
        }

        var failed = await ApplyRoomsAsync(plan);
        // A room that could not be brought in step is made again whole by the next step.
        _applied =
            failed.Count == 0
                ? plan
                : plan with
                {
                    Rooms = plan.Rooms.Where(room => !failed.Contains(room.Key)).ToDictionary(),
                };
    }

    /// <summary>
    /// An account that an earlier world left on the server may hold contacts that this world does not know; they are
    /// removed. Answers the contacts that it holds as the plan has them, confirmed both ways.
    /// </summary>
    private async Task<IEnumerable<(string Owner, string Contact)>> DropStaleContactsAsync(string id, ChatPlan plan)
    {
        if (!_cleaned.Add(id))
        {
            return [];
        }

        var inPlace = new List<(string Owner, string Contact)>();
        foreach (var (contact, isMutual) in await _api.ContactsAsync(id))
        {
            if (!plan.Contacts.Contains((id, contact)))
            {
                await _api.RemoveContactAsync(id, contact);
            }
            else if (isMutual)
            {
                inPlace.Add((id, contact));
            }
        }

        return inPlace;
    }

    /// <summary>
    /// A member that the computer runs welcomes one who has just joined, once: the world keeps that he was
    /// welcomed, and this run also remembers it until the world's change comes back to it.
    /// </summary>
    private async Task GreetNewcomersAsync(
        ChatPlan plan,
        string syndicateId,
        IReadOnlyDictionary<string, string> members
    )
    {
        foreach (var (_, newcomer) in plan.Newcomers.Where(pair => pair.Syndicate == syndicateId))
        {
            // A club of the computer's is welcomed by another, or, where it is the computer's only member, greets the
            // room itself, in the room's language.
            var isPerson = plan.People.Contains(newcomer);
            var host =
                members
                    .FirstOrDefault(pair =>
                        pair.Value != "outcast" && !plan.People.Contains(pair.Key) && pair.Key != newcomer
                    )
                    .Key
                ?? (isPerson ? null : newcomer);
            if (host is not null && !_greeted.Contains((syndicateId, newcomer)))
            {
                var line = InLanguage(
                    host == newcomer ? ChatLines.Arrival : ChatLines.Welcome(syndicateId, newcomer),
                    isPerson
                        ? plan.Languages.GetValueOrDefault(newcomer)
                        : plan.RoomLanguages.GetValueOrDefault(syndicateId)
                );
                await SubscribeAsync(syndicateId, host);
                await _api.SendToRoomAsync(host, syndicateId, line);
                _greeted.Add((syndicateId, newcomer));
                if (!_stopping)
                {
                    _welcomed(syndicateId, newcomer);
                }
            }
        }
    }

    /// <summary>
    /// The computer's members say in the room what they have to, in the room's language, each line once: the world
    /// forgets a line once it is said, and this run also remembers it until the world's change comes back to it. A line
    /// whose moment passed long ago, as after a long absence, one about a match that has kicked off since, or one whose
    /// speaker has left, stays unsaid.
    /// </summary>
    private async Task SayTalkAsync(ChatPlan plan, string syndicateId, IReadOnlyDictionary<string, string> members)
    {
        long? last = null;
        foreach (var line in plan.Talk.GetValueOrDefault(syndicateId) ?? [])
        {
            var isNews = line.IsNewsAt(plan.Now);
            var isMember =
                members.GetValueOrDefault(line.SpeakerId) is { } affiliation and not "outcast"
                && !plan.People.Contains(line.SpeakerId);
            if (!_said.Contains((syndicateId, line.Number)) && isNews && isMember)
            {
                var text = InLanguage(line.Text, plan.RoomLanguages.GetValueOrDefault(syndicateId));
                await SubscribeAsync(syndicateId, line.SpeakerId);
                await _api.SendToRoomAsync(line.SpeakerId, syndicateId, text);
            }

            _said.Add((syndicateId, line.Number));
            last = line.Number;
        }

        if (last is { } number && !_stopping)
        {
            _talked(syndicateId, number);
        }
    }

    /// <summary>Lets a club of the computer's speak in a room, once in each run.</summary>
    private async Task SubscribeAsync(string syndicateId, string clubId)
    {
        if (!_subscribed.Contains((syndicateId, clubId)))
        {
            await _api.SubscribeAsync(syndicateId, clubId);
            _subscribed.Add((syndicateId, clubId));
        }
    }

    /// <summary>
    /// Brings every room to the plan, each on its own: one that the chat server refuses, as one lost behind this run's
    /// back, is made again from nothing with all its members, and where that is refused too it is reported and left to
    /// the next step, while the other rooms go on.
    /// </summary>
    /// <returns>The rooms that could not be brought in step.</returns>
    private async Task<HashSet<string>> ApplyRoomsAsync(ChatPlan plan)
    {
        var failed = new HashSet<string>();
        foreach (var (syndicateId, members) in plan.Rooms)
        {
            var before = _applied.Rooms.GetValueOrDefault(syndicateId);
            if (
                !await TryRoomAsync(syndicateId, () => ApplyRoomAsync(plan, syndicateId, members, before))
                && (
                    before is null
                    || !await TryRoomAsync(syndicateId, () => ApplyRoomAsync(plan, syndicateId, members, null))
                )
            )
            {
                failed.Add(syndicateId);
            }
        }

        foreach (var syndicateId in _applied.Rooms.Keys.Except(plan.Rooms.Keys))
        {
            await TryRoomAsync(syndicateId, () => _api.DestroyRoomAsync(syndicateId));
        }

        return failed;
    }

    /// <summary>False, reported, where the chat server refused a call for the room; one that it cannot be reached stops the step.</summary>
    private async Task<bool> TryRoomAsync(string syndicateId, Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (HttpRequestException exception) when (!_stopping && !IsUnreachable(exception))
        {
            Report($"The room of syndicate {syndicateId} could not be updated: {exception.Message}");
            return false;
        }
    }

    /// <param name="before">The members as this run last set them; null for a room to be made from nothing.</param>
    private async Task ApplyRoomAsync(
        ChatPlan plan,
        string syndicateId,
        IReadOnlyDictionary<string, string> members,
        IReadOnlyDictionary<string, string>? before
    )
    {
        if (before is null)
        {
            // A room kept from an earlier run keeps its history; only its members are set anew. One made anew has
            // no subscribers.
            _subscribed.RemoveWhere(pair => pair.Item1 == syndicateId);
            await _api.CreateRoomAsync(syndicateId);
            foreach (var clubId in (await _api.AffiliatedAsync(syndicateId)).Except(members.Keys))
            {
                await _api.SetAffiliationAsync(syndicateId, clubId, "none");
            }
        }

        foreach (var (clubId, affiliation) in members)
        {
            if (before?.GetValueOrDefault(clubId) != affiliation)
            {
                await _api.SetAffiliationAsync(syndicateId, clubId, affiliation);
            }
        }

        foreach (var clubId in before?.Keys.Except(members.Keys) ?? [])
        {
            await _api.SetAffiliationAsync(syndicateId, clubId, "none");
        }

        await GreetNewcomersAsync(plan, syndicateId, members);
        await SayTalkAsync(plan, syndicateId, members);
    }
}
