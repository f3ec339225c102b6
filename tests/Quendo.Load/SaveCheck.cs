using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// After the attacks the server is killed as a crash would end it and started again from its files: it must start,
/// and the prepared clubs' league tables and fixtures, and their cups' histories, must be as its last answers showed.
/// </summary>
internal static class SaveCheck
{
    private static readonly string[] Counted = ["win", "drw", "lse", "golfor", "golagst", "pt", "pos"];
    private static readonly string[] Fixture = ["id", "hty", "aty", "mtcsts", "hgol", "agol"];

    /// <returns>What differs after the start, a line for each club, and how many rows of tables, fixtures and cups were compared.</returns>
    public static async Task<(List<string> Differences, int Compared)> RunAsync(
        StandaloneServer server,
        LoadPlayer looker,
        IReadOnlyList<string> clubIds
    )
    {
        var before = await ReadAsync(looker, clubIds);
        server.Kill();
        using var again = await StandaloneServer.StartAsync(
            StandaloneServer.BuiltProgram(),
            withChat: false,
            server.Folder
        );
        using var run = new LoadRun(again.Address, again.Signing);
        var (players, _) = await run.RegisterAsync(1, 1);
        var after = await ReadAsync(players[0], clubIds);
        return (
            [
                .. clubIds
                    .Where(id => !before[id].SequenceEqual(after[id]))
                    .Select(id =>
                        $"{id} showed {string.Join(';', before[id])} before the kill and {string.Join(';', after[id])} after"
                    ),
            ],
            before.Values.Sum(rows => rows.Count)
        );
    }

    /// <summary>A club's league table, fixtures and cup history as a visitor sees them, a row each.</summary>
    private static async Task<Dictionary<string, List<string>>> ReadAsync(
        LoadPlayer looker,
        IReadOnlyList<string> clubIds
    )
    {
        var seen = new Dictionary<string, List<string>>();
        foreach (var id in clubIds)
        {
            using var league = await looker.SendAsync(HttpMethod.Get, "/league", ("tycoon_id", id));
            using var cups = await looker.SendAsync(
                HttpMethod.Get,
                "/tournaments/browse_tournament_history",
                ("tycoon_id", id)
            );
            var entries = AttackScenario.Objects(league.Message).ToList();
            seen[id] =
            [
                .. entries
                    .Where(entry => entry.TryGetProperty("win", out _))
                    .Select(row => $"{Line(row, Counted)} of {Line(row.GetProperty("tysum"), ["id"])}"),
                .. entries
                    .Where(entry => entry.TryGetProperty("mtcsts", out _))
                    .Select(fixture => Line(fixture, Fixture)),
                .. AttackScenario
                    .Objects(cups.Message)
                    .Where(entry => entry.TryGetProperty("trnmtstt", out _))
                    .Select(result => Line(result, ["id", "pos"])),
            ];
        }

        return seen;
    }

    private static string Line(JsonElement entry, string[] names) =>
        string.Join(',', names.Select(name => entry.TryGetProperty(name, out var value) ? value.ToString() : "-"));
}
