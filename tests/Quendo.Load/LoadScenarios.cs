namespace Quendo.Load;

/// <summary>The measurements that the load takes of a server: its memory for each player, and its pace.</summary>
internal static class LoadScenarios
{
    /// <summary>
    /// Players who register first and go round their city as the others will, so that what the server sets up once,
    /// and the room that its collector takes while players register and play at that pace, are no part of the growth.
    /// </summary>
    private const int FirstPlayers = 100;

    private const int FirstRounds = 1;

    /// <summary>
    /// The growth of the server's resident memory for each player who registers and goes once round his city, in
    /// megabytes; the players are added to those that the run holds.
    /// </summary>
    public static async Task<(double PerPlayer, string Details)> GrowthPerPlayerAsync(
        StandaloneServer server,
        LoadRun run,
        List<LoadPlayer> players,
        int count,
        int registering
    )
    {
        var (first, _) = await run.RegisterAsync(FirstPlayers, registering);
        for (var round = 0; round < FirstRounds; round++)
        {
            await GoRoundAsync(first, registering);
        }

        players.AddRange(first);
        var before = server.ResidentMegabytes;
        var (added, _) = await run.RegisterAsync(count, registering);
        await GoRoundAsync(added, registering);
        players.AddRange(added);
        var after = server.ResidentMegabytes;
        return (
            (after - before) / count,
            FormattableString.Invariant(
                $"{before:0} MB with {FirstPlayers} players, then {after:0} MB with {count} more"
            )
        );
    }

    /// <summary>Each player goes once round his city.</summary>
    private static Task GoRoundAsync(IEnumerable<LoadPlayer> players, int parallel) =>
        Parallel.ForEachAsync(
            players,
            new ParallelOptions { MaxDegreeOfParallelism = parallel },
            async (player, _) =>
            {
                foreach (var step in LoadPlayer.Round)
                {
                    using var reply = await player.StepAsync();
                }
            }
        );
}
