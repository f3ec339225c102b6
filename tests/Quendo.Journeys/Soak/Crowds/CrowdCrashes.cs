using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// Several players race over one world on the server run by itself, each asking to join the same two syndicates,
/// withdrawing and switching a notice of his own on and off, while the server is killed in the middle of it and its files are damaged.
/// Every write that was answered holds after each start, no player's answered state is undone by another's request,
/// no request fails for another club's fault, and a save that was damaged is refused, never started over.
/// </summary>
internal sealed class CrowdCrashes : Round
{
    private const int Players = 4;
    private const int Lives = 4;
    private const int Critical = 1;
    private const int AlreadyAsked = 9032;
    private const int AlreadyAnswered = 9038;

    /// <summary>The log's mark and the digest of the save that it goes on from, before the length answered.</summary>
    private const int AnsweredAt = 4 + 32;
    private const int LogHead = AnsweredAt + 8;

    /// <summary>The notice of an upgrade's end, which each player switches.</summary>
    private const int Notice = 1000;

    public override IEnumerable<int> Seeds => Enumerable.Range(0, 8);

    public override async Task DirectAsync(TrialRun run)
    {
        var folder = Path.Combine(run.DataFolder, "server");
        Prepare(folder, run.Trial.Seed);
        var secrets = ServerSecrets.Generate();
        var players = Enumerable.Range(0, Players).Select(n => new Racer($"crowd-{n}", secrets)).ToList();
        var faults = new ConcurrentQueue<string>();
        try
        {
            for (var life = 0; life <= Lives; life++)
            {
                var dice = new Random((run.Trial.Seed * 100) + life);
                using var server = await StartAsync(folder, secrets);
                foreach (var player in players)
                {
                    player.Address = server.Address;
                    await player.CheckAsync(faults);
                }

                if (life == 0)
                {
                    var syndicates = await players[0].FindSyndicatesAsync();
                    players.ForEach(player => player.Race(syndicates));
                }

                if (life == Lives)
                {
                    break;
                }

                await RaceAsync(players, server, TimeSpan.FromMilliseconds(dice.Next(300, 1500)), faults);
                run.Output.Add("kill");
                ThrowIfAny(faults);
                if (dice.Next(3) is var damage and > 0)
                {
                    await AssertDamageIsRefusedAsync(folder, secrets, damage == 1, dice);
                    run.Output.Add("refused");
                }
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }

        run.Output.AddRange(players.Select(player => $"answered {player.Answered}"));
        ThrowIfAny(faults);
    }

    public override void Play(GameDriver game, int seed, string stage) =>
        throw new InvalidOperationException("The players of this round speak to the server over the wire alone.");

    public override IEnumerable<string> Summarize(IEnumerable<string> output)
    {
        var lines = output.ToList();
        var answered = lines.Where(line => line.StartsWith("answered ", StringComparison.Ordinal));
        return
        [
            $"{lines.Count(line => line == "kill")} kills, {lines.Count(line => line == "refused")} damaged saves refused",
            $"{answered.Sum(line => int.Parse(line["answered ".Length..], CultureInfo.InvariantCulture))} writes answered",
        ];
    }

    /// <summary>Founds the players' clubs in a new world, for the first devices that log in.</summary>
    private static void Prepare(string folder, int seed)
    {
        using var server = LocalGameServer.Start(new ServerOptions(folder) { Seed = seed });
        server.WaitUntilReady();
        server.Edit(world =>
        {
            for (var n = 0; n < Players; n++)
            {
                world.Advance(world.PrepareClub($"Racer {n}", $"Crowd {n}"), facilityLevel: 5);
            }
        });
    }

    private static async Task<ServerProcess> StartAsync(string folder, ServerSecrets secrets)
    {
        var (server, refusal) = await ServerProcess.StartAsync(folder, secrets);
        return server ?? throw new JourneyException($"The server did not start on a save that a kill left:\n{refusal}");
    }

    /// <summary>Lets the players race until the server is killed under them, and waits until each has stopped.</summary>
    private static async Task RaceAsync(
        List<Racer> players,
        ServerProcess server,
        TimeSpan life,
        ConcurrentQueue<string> faults
    )
    {
        using var killed = new CancellationTokenSource();
        var races = players.Select((player, n) => Task.Run(() => player.RaceAsync(n, killed.Token, faults))).ToList();
        await Task.Delay(life);
        server.Kill();
        await killed.CancelAsync();
        await Task.WhenAll(races);
        if (server.Errors.Length > 0)
        {
            faults.Enqueue($"The server reported: {server.Errors}");
        }
    }

    /// <summary>
    /// Damages the save as no kill can, in what was answered: the server must refuse it each time, leaving it as it
    /// is, and start again once the save is put back.
    /// </summary>
    private static async Task AssertDamageIsRefusedAsync(string folder, ServerSecrets secrets, bool cuts, Random dice)
    {
        var (save, log) = (Path.Combine(folder, "world.json"), Path.Combine(folder, "world.changes"));
        var victim = File.Exists(log) && new FileInfo(log).Length > LogHead ? log : save;
        var sound = await File.ReadAllBytesAsync(victim);
        var answered =
            victim == log ? (int)BinaryPrimitives.ReadInt64LittleEndian(sound.AsSpan(AnsweredAt)) : sound.Length;
        var damaged = cuts ? sound[..dice.Next(victim == log ? LogHead : 1, answered)] : Flipped(sound, dice, answered);
        await File.WriteAllBytesAsync(victim, damaged);

        var (server, refusal) = await ServerProcess.StartAsync(folder, secrets);
        server?.Dispose();
        var name = Path.GetFileName(victim);
        if (server is not null || !refusal.Contains($"{name} is damaged") || !refusal.Contains("set aside as"))
        {
            throw new JourneyException($"The server did not refuse a damaged {name} as it should:\n{refusal}");
        }

        var left = await File.ReadAllBytesAsync(victim);
        if (!damaged.AsSpan().SequenceEqual(left))
        {
            throw new JourneyException($"The server changed the damaged {name} that it refused");
        }

        await File.WriteAllBytesAsync(victim, sound);
    }

    private static void ThrowIfAny(ConcurrentQueue<string> faults)
    {
        if (!faults.IsEmpty)
        {
            throw new JourneyException(string.Join('\n', faults));
        }
    }

    private static byte[] Flipped(byte[] content, Random dice, int end)
    {
        var copy = content.ToArray();
        copy[dice.Next(end)] ^= (byte)dice.Next(1, 256);
        return copy;
    }

    /// <summary>One player, what the server has answered him, and what may have changed unanswered.</summary>
    private sealed class Racer(string device, ServerSecrets secrets) : IDisposable
    {
        private const int TakesRequests = 2;
        private const int SyndicatesRacedFor = 2;

        private readonly WirePlayer _wire = new(device, secrets);
        private string[] _syndicates = [];

        /// <summary>The notice's switch as answered last, and one sent without an answer, which may or may not have held.</summary>
        private Fact<bool> _notice = new(true);

        private readonly Dictionary<string, Fact<bool>> _asked = [];

        /// <summary>When each request that the server answered was made, in seconds of its clock.</summary>
        private readonly Dictionary<string, long> _askedAt = [];

        private long _version;

        public Uri Address
        {
            set => _wire.Address = value;
        }

        public int Answered { get; private set; }

        /// <summary>Up to two syndicates of the computer's that take requests, which all the players will race for.</summary>
        public async Task<string[]> FindSyndicatesAsync()
        {
            var search =
                await _wire.SendAsync($"GET /syndicate/search?tycoon_id={_wire.ClubId}&page=0&joinable=true")
                ?? throw new JourneyException($"{device}: the search was not answered");
            string[] found =
            [
                .. (search["syninfolst"]?.AsArray() ?? [])
                    .Where(entry => entry?["tp"]?.GetValue<int>() == TakesRequests)
                    .Select(entry => entry!["id"]!.GetValue<string>())
                    .Take(SyndicatesRacedFor),
            ];
            return found.Length > 0
                ? found
                : throw new JourneyException($"{device}: the search found no syndicate that takes requests");
        }

        /// <summary>From now on the player asks to join these syndicates, which he has not asked so far.</summary>
        public void Race(string[] syndicates)
        {
            _syndicates = syndicates;
            foreach (var id in syndicates)
            {
                _asked[id] = new(false);
            }
        }

        /// <summary>Logs in after a start, and finds every write answered before it as it was answered.</summary>
        public async Task CheckAsync(ConcurrentQueue<string> faults)
        {
            var login = await _wire.LogInAsync() ?? throw new JourneyException($"{device}: the login was not answered");
            var club = login["tyd"]?["ty"] ?? throw new JourneyException($"{device}: the login has no club");
            var notices = club["tysetng"]?["setng"]?.AsArray() ?? [];
            var notice = notices
                .FirstOrDefault(entry => entry?["tp"]?.GetValue<int>() == Notice)
                ?["v"]?.GetValue<bool>();
            _notice = Check("notice", _notice, notice, faults);
            var version = club["ver"]!.GetValue<long>();
            if (version < _version)
            {
                faults.Enqueue($"{device}: the club is at version {version}, below the {_version} answered");
            }

            foreach (var id in _syndicates)
            {
                var page =
                    await _wire.SendAsync($"GET /syndicate?tycoon_id={_wire.ClubId}&syndicate_id={id}")
                    ?? throw new JourneyException($"{device}: the syndicate {id} was not shown");
                _asked[id] = Check($"request to {id}", _asked[id], page["syndct"]?["penrq"]?.GetValue<bool>(), faults);
            }
        }

        /// <summary>Writes at random until the server dies; then the writes in flight are uncertain.</summary>
        public async Task RaceAsync(int seed, CancellationToken killed, ConcurrentQueue<string> faults)
        {
            var dice = new Random(seed ^ Environment.TickCount);
            while (!killed.IsCancellationRequested)
            {
                var id = _syndicates[dice.Next(_syndicates.Length)];
                var withdraws = _asked[id] is { Value: true, IsCertain: true } && _askedAt.ContainsKey(id);
                var written = dice.Next(3) switch
                {
                    0 => await SwitchNoticeAsync(dice.Next(2) == 0, faults),
                    _ when withdraws => await WithdrawAsync(id, faults),
                    _ => await AskAsync(id, faults),
                };
                if (!written)
                {
                    return;
                }
            }
        }

        public void Dispose() => _wire.Dispose();

        private async Task<bool> SwitchNoticeAsync(bool isOn, ConcurrentQueue<string> faults)
        {
            var before = _notice;
            _notice = before.Maybe(isOn);
            var (settings, values) = (
                Uri.EscapeDataString($"[{Notice}]"),
                Uri.EscapeDataString(isOn ? "[true]" : "[false]")
            );
            var reply = await SendAsync(
                $"POST /tycoon/settings/change?setting_list={settings}&value_list={values}",
                faults
            );
            _notice =
                reply is null ? _notice
                : Refusal(reply) is null ? new(isOn)
                : before;
            return reply is not null;
        }

        private async Task<bool> AskAsync(string id, ConcurrentQueue<string> faults)
        {
            var before = _asked[id];
            _asked[id] = before.Maybe(true);
            var reply = await SendAsync(
                $"POST /syndicate/join/request?tycoon_id={_wire.ClubId}&syndicate_id={id}",
                faults
            );
            (_asked[id], var held) = Refusal(reply) switch
            {
                _ when reply is null => (_asked[id], true),
                null => (new Fact<bool>(true), true),
                AlreadyAsked => (new Fact<bool>(true), before is not { Value: false, IsCertain: true }),
                _ => (before, true),
            };
            if (Refusal(reply) is null && reply?["btm"]?.GetValue<long>() is { } time)
            {
                _askedAt[id] = time / 1000;
            }

            Expect(held, $"asking to join {id} found a request that was answered as withdrawn", faults);
            return reply is not null;
        }

        private async Task<bool> WithdrawAsync(string id, ConcurrentQueue<string> faults)
        {
            var before = _asked[id];
            _asked[id] = before.Maybe(false);
            var reply = await SendAsync(
                $"POST /syndicate/join/delete?tycoon_id={_wire.ClubId}&syndicate_id={id}&message_time={_askedAt[id]}",
                faults
            );
            (_asked[id], var held) = Refusal(reply) switch
            {
                _ when reply is null => (_asked[id], true),
                null => (new Fact<bool>(false), true),
                AlreadyAnswered => (new Fact<bool>(false), false),
                _ => (before, true),
            };
            Expect(held, $"withdrawing from {id} found no request, though one was answered", faults);
            _askedAt.Remove(id);
            return reply is not null;
        }

        /// <summary>Sends a write; an answer that it failed for no fault of the player's is a fault.</summary>
        private async Task<JsonNode?> SendAsync(string request, ConcurrentQueue<string> faults)
        {
            var reply = await _wire.SendAsync(request);
            if (Refusal(reply) == Critical)
            {
                faults.Enqueue($"{device}: {request} failed: {reply!["tyerr"]}");
            }

            if (reply is not null && Refusal(reply) is null)
            {
                Answered++;
                _version = Math.Max(_version, reply["tyd"]?["ty"]?["ver"]?.GetValue<long>() ?? 0);
            }

            return reply;
        }

        private void Expect(bool held, string fault, ConcurrentQueue<string> faults)
        {
            if (!held)
            {
                faults.Enqueue($"{device}: {fault}");
            }
        }

        private Fact<bool> Check(string what, Fact<bool> fact, bool? found, ConcurrentQueue<string> faults)
        {
            if (found is not { } value || !fact.Allows(value))
            {
                faults.Enqueue($"{device}: the {what} is {found?.ToString() ?? "missing"}, where {fact} was answered");
            }

            return found is { } shown ? new(shown) : fact;
        }

        private static int? Refusal(JsonNode? reply) => reply?["tyerr"]?["tp"]?.GetValue<int>();
    }

    /// <summary>What the server answered last, and a later value whose request got no answer.</summary>
    private sealed record Fact<T>(T Value, T? Unanswered = default, bool IsCertain = true)
        where T : notnull
    {
        public Fact<T> Maybe(T value) => new(Value, value, IsCertain: false);

        public bool Allows(T found) =>
            EqualityComparer<T>.Default.Equals(found, Value)
            || (!IsCertain && EqualityComparer<T>.Default.Equals(found, Unanswered));

        public override string ToString() => IsCertain ? $"{Value}" : $"{Value} or {Unanswered}";
    }
}
