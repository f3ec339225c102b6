using Quendo.Load;

namespace Quendo.Bench;

/// <summary>
/// The game's server run by itself with its chat server, as a crowd meets it: 1,000 new players registered over
/// HTTP as the game speaks, then going round their cities. The crowd is warmed before it is measured: each player
/// goes round his city a few times first, as many at once as register together, and the crowd is spread over the
/// round, so that the figures are those of the play that the server keeps up and not of its start.
/// </summary>
internal static class ServerCrowd
{
    public const int Players = 1000;

    /// <summary>How often each player asks, where the players take their time.</summary>
    public static readonly TimeSpan PlayerPause = TimeSpan.FromSeconds(2);

    /// <summary>Starts a server, registers the players and has them play as the options say.</summary>
    public static LoadResult Play(TimeSpan? every) =>
        Task.Run(async () =>
            {
                using var server = await StandaloneServer.StartAsync(StandaloneServer.BuiltProgram(), withChat: true);
                using var run = new LoadRun(server.Address, server.Signing);
                var options = new LoadOptions { Players = Players, Every = every };
                var (players, _) = await run.RegisterAsync(options.Players, options.Registering);
                await LoadScenarios.WarmAsync(players, LoadScenarios.WarmRounds, options.Registering);
                var result = await run.PlayAsync(players, options);
                return result.FailureCount == 0
                    ? result
                    : throw new BenchException(
                        $"requests failed: {result}; {string.Join(" | ", server.Reports.Take(5))}"
                    );
            })
            .GetAwaiter()
            .GetResult();
}
