namespace Quendo.Load;

/// <summary>
/// The legal pages under attack: hostile requests, each of which must get a sound answer, then readers who must be
/// answered as before while other clients hold connections open with unfinished requests and unread pages.
/// </summary>
internal static class LegalScenario
{
    /// <summary>How many connections each kind of slow client holds open at once.</summary>
    private const int SlowClients = 200;

    /// <summary>How long the slow clients are held at least: past the half minute that a server gives a request's head.</summary>
    private static readonly TimeSpan HoldFor = TimeSpan.FromSeconds(40);

    public static async Task AttackAsync(
        Uri address,
        LegalReaders readers,
        int readerCount,
        LoadOptions options,
        StandaloneServer? server
    )
    {
        var unsound = new List<string>();
        foreach (var attack in LegalAttacks.All)
        {
            var status = await LegalAttacks.StatusAsync(address, attack);
            Console.WriteLine($"legal_attack {status} {attack.Name}");
            if (!attack.Sound.Contains(status))
            {
                unsound.Add($"{attack.Name}: {status}, not {string.Join(" or ", attack.Sound)}");
            }
        }

        var before = server?.ResidentMegabytes;
        var holding = System.Diagnostics.Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();
        var unfinished = LegalAttacks.HoldUnfinishedRequestsAsync(address, SlowClients, stop.Token);
        var unread = LegalAttacks.HoldUnreadPagesAsync(address, SlowClients, stop.Token);
        var held = await readers.ReadAsync(readerCount, options.WarmUp + options.Duration);
        var during = server?.ResidentMegabytes;
        if (HoldFor - holding.Elapsed is { Ticks: > 0 } rest)
        {
            await Task.Delay(rest);
        }

        await stop.CancelAsync();
        var (droppedUnfinished, droppedUnread) = (await unfinished, await unread);
        Console.WriteLine(
            $"legal_p99_ms {held.P99:0.#} with {SlowClients} unfinished requests and {SlowClients} unread pages held "
                + $"({held}); within {holding.Elapsed.TotalSeconds:0} s the server dropped {droppedUnfinished} and {droppedUnread} of them"
                + (before is { } mb ? $"; {mb:0} MB before, {during:0} MB while they were held" : "")
        );

        if (server is not null)
        {
            Console.WriteLine($"legal_mb {server.ResidentMegabytes:0} once they were let go");
        }

        var after = await readers.TryReadAsync(LegalReaders.Mix[1]);
        if (after is not null)
        {
            unsound.Add($"after the slow clients: {after}");
        }

        if (unsound.Count > 0 || held.FailureCount > 0)
        {
            throw new LoadException($"The legal pages failed: {string.Join("; ", unsound.Concat(held.Failures.Keys))}");
        }
    }
}
