using Quendo.Load;

namespace Quendo.Bench;

/// <summary>
/// How much the resident memory of the server run by itself grows, in megabytes, for each of 1,000 players who
/// register and go once round their city.
/// </summary>
internal sealed class ServerMemoryPerPlayer : Figure
{
    public override string Name => "server_mb_per_player";

    public override Sample Take(string subject) =>
        Task.Run(async () =>
            {
                using var server = await StandaloneServer.StartAsync(StandaloneServer.BuiltProgram(), withChat: true);
                using var run = new LoadRun(server.Address, server.Signing);
                var (growth, details) = await LoadScenarios.GrowthPerPlayerAsync(
                    server,
                    run,
                    [],
                    ServerCrowd.Players,
                    new LoadOptions().Registering
                );
                return new Sample(growth, $"{details}");
            })
            .GetAwaiter()
            .GetResult();
}
