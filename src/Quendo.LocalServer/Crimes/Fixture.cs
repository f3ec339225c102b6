namespace Quendo.LocalServer;

/// <summary>A coming match of a computer club, in which its players can be bribed.</summary>
internal sealed record Fixture(string Key, long Time, string CompetitionId, string Name, Club Opponent);

/// <summary>The cup nights of the computer clubs: one match an evening, against a club drawn by the day.</summary>
internal static class Fixtures
{
    private const int Shown = 3;
    private static readonly TimeSpan KickOff = TimeSpan.FromHours(19.5);
    private static readonly string[] Competitions = ["Harbour Cup", "Night League", "Dockside Shield"];

    public static IEnumerable<Fixture> Coming(World world, Club club)
    {
        var opponents = world
            .Clubs.Where(other => other != club && other.Kind == ClubKind.Computer && other.IsFounded)
            .ToList();
        if (club.Kind != ClubKind.Computer || opponents.Count == 0)
        {
            yield break;
        }

        var today = world.Now / (long)TimeSpan.FromDays(1).TotalMilliseconds;
        var seed = club.Id.Sum(letter => letter);
        var first = world.Now < (long)(TimeSpan.FromDays(today) + KickOff).TotalMilliseconds ? today : today + 1;
        for (var day = first; day < first + Shown; day++)
        {
            var time = (long)(TimeSpan.FromDays(day) + KickOff).TotalMilliseconds;

            var cup = (int)(day % Competitions.Length);
            var opponent = opponents[(int)((day + seed) % opponents.Count)];
            yield return new($"m{club.Id}d{day}", time, $"cup{cup + 1}", Competitions[cup], opponent);
        }
    }

    public static Fixture? Find(World world, Club club, string key) =>
        Coming(world, club).FirstOrDefault(fixture => fixture.Key == key);
}
