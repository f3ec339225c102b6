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

    /// <summary>How many times each player goes round his city before the crowd's pace is measured.</summary>
    public const int WarmRounds = 3;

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

    /// <summary>
    /// Has each player go round his city a few times, so that what a new club meets once (its first city, its first
    /// match) and the server's start are behind the crowd before it is measured: a crowd that has just registered is a
    /// start, not the play that the server keeps up. Each then takes a few steps more, as many as his place in the
    /// crowd says, so that the crowd is spread over the round as players are, rather than all playing their match in
    /// the same two seconds.
    /// </summary>
    public static async Task WarmAsync(IReadOnlyList<LoadPlayer> players, int rounds, int parallel)
    {
        for (var round = 0; round < rounds; round++)
        {
            await GoRoundAsync(players, parallel);
        }

        await Parallel.ForAsync(
            0,
            players.Count,
            new ParallelOptions { MaxDegreeOfParallelism = parallel },
            async (index, _) =>
            {
                for (var step = 0; step < index % LoadPlayer.Round.Count; step++)
                {
                    using var reply = await players[index].StepAsync();
                }
            }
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
