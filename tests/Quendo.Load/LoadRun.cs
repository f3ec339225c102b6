using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quendo.Load;

/// <summary>Registers players on a server and has them play at once, counting what comes back.</summary>
internal sealed class LoadRun(Uri server, Signing signing) : IDisposable
{
    /// <summary>The code of a reply that says the server failed, not that the rules refused.</summary>
    private const int ServerFault = 1;

    /// <summary>As long as the game waits for a reply.</summary>
    private static readonly TimeSpan ClientTimeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient _http = new(
        new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = int.MaxValue,
            PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5),
        }
    )
    {
        Timeout = ClientTimeout,
    };

    private int _registered;

    /// <summary>New players, each on a device and a connection of his own, with their clubs founded.</summary>
    public async Task<(List<LoadPlayer> Players, TimeSpan Took)> RegisterAsync(int count, int parallel)
    {
        var started = Stopwatch.GetTimestamp();
        var players = new ConcurrentBag<LoadPlayer>();
        await Parallel.ForAsync(
            0,
            count,
            new ParallelOptions { MaxDegreeOfParallelism = parallel },
            async (_, _) =>
            {
                var player = new LoadPlayer(
                    new WireClient(_http, server, signing),
                    Interlocked.Increment(ref _registered)
                );
                await player.RegisterAsync();
                players.Add(player);
            }
        );
        return ([.. players], Stopwatch.GetElapsedTime(started));
    }

    /// <summary>
    /// Players on new devices, one after another, so that each takes over the next club that waits for a guest in the
    /// order in which the world holds them.
    /// </summary>
    public async Task<List<LoadPlayer>> LogInAsync(int count)
    {
        var players = new List<LoadPlayer>();
        for (var i = 0; i < count; i++)
        {
            var player = new LoadPlayer(new WireClient(_http, server, signing), Interlocked.Increment(ref _registered));
            await player.LogInAsync();
            if (player.ClubId.Length == 0)
            {
                throw new LoadException("A guest found no club waiting for him: the world holds fewer prepared clubs.");
            }

            players.Add(player);
        }

        return players;
    }

    /// <summary>Has every player go round his city until the time is up; only what ends after the warm-up counts.</summary>
    public async Task<LoadResult> PlayAsync(IReadOnlyList<LoadPlayer> players, LoadOptions options)
    {
        var clock = Stopwatch.StartNew();
        var (counted, end) = (options.WarmUp, options.WarmUp + options.Duration);
        var latencies = new ConcurrentQueue<double>();
        var byStep = new ConcurrentDictionary<string, ConcurrentQueue<double>>();
        var failures = new ConcurrentDictionary<string, int>();
        var refused = 0;
        var lateWakes = new ConcurrentQueue<double>();
        var pausedBefore = GC.GetTotalPauseDuration();
        await Task.WhenAll(
            players.Select(
                (player, index) =>
                    Task.Run(async () =>
                    {
                        // Paced players start spread over one pause, so that they do not all ask at once.
                        var due = options.Every is { } every ? every * index / players.Count : TimeSpan.Zero;
                        while (clock.Elapsed < end)
                        {
                            if (options.Every is { } pause)
                            {
                                var wait = due - clock.Elapsed;
                                if (wait > TimeSpan.Zero)
                                {
                                    await Task.Delay(wait);
                                    if (clock.Elapsed is var woken && woken >= counted && woken < end)
                                    {
                                        lateWakes.Enqueue((woken - due).TotalMilliseconds);
                                    }
                                }
                            }

                            // A request that is late to go because the last came back late counts from when it was due.
                            var sent = options.Every is null ? clock.Elapsed : due;
                            var step = player.NextStep;
                            string? failure = null;
                            try
                            {
                                using var reply = await player.StepAsync();
                                if (reply.ErrorCode == ServerFault)
                                {
                                    failure = $"{step} failed: {reply.ErrorText}";
                                }
                                else if (reply.ErrorCode is not null && clock.Elapsed >= counted)
                                {
                                    Interlocked.Increment(ref refused);
                                }
                            }
                            catch (Exception exception)
                                when (exception is HttpRequestException or TaskCanceledException)
                            {
                                failure = $"{step}: {exception.GetType().Name} {exception.Message}";
                            }

                            var done = clock.Elapsed;
                            if (done >= counted && done < end)
                            {
                                if (failure is null)
                                {
                                    var took = (done - sent).TotalMilliseconds;
                                    latencies.Enqueue(took);
                                    byStep.GetOrAdd(step, _ => new()).Enqueue(took);
                                }
                                else
                                {
                                    failures.AddOrUpdate(failure, 1, (_, n) => n + 1);
                                }
                            }

                            due += options.Every ?? TimeSpan.Zero;
                        }
                    })
            )
        );
        return new LoadResult(
            players.Count,
            options.Duration,
            [.. latencies],
            refused,
            failures.ToDictionary(),
            LoadPlayer.Round.Where(byStep.ContainsKey).ToDictionary(step => step, step => Median(byStep[step]))
        )
        {
            LateWakes = [.. lateWakes],
            OwnPauses = GC.GetTotalPauseDuration() - pausedBefore,
        };
    }

    public void Dispose() => _http.Dispose();

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
