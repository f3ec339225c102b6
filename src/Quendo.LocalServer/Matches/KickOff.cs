using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>Tells a person that a match of his league, tournament or syndicate kicks off, so that he can watch it.</summary>
internal static class KickOff
{
    /// <summary>How long a minute of a match lasts in the client's live replay at its fastest pace.</summary>
    private static readonly TimeSpan FastestReplayMinute = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// The minutes of the live replay beyond those of play: the first half's last minute once more, as the half-time
    /// break, and the second half's kick-off at minute 45.
    /// </summary>
    private const int HalfTimeMinutes = 2;

    /// <summary>
    /// How long a league, tournament or syndicate match is played out after its kick-off: as long as the quickest
    /// live replay of it takes to reach its final whistle. It is played at kick-off, so that it can be watched live,
    /// and its result reaches the tables, the news and the counters at its end, so that whoever watches it from its
    /// kick-off, at any pace and however late he starts, finds the result there once he has seen it end.
    /// </summary>
    public static readonly TimeSpan Length = FastestReplayMinute * (MatchSimulation.Length + HalfTimeMinutes);

    /// <summary>How long after kick-off a person who looks in is still asked to watch; later he finds it in his news.</summary>
    public static readonly TimeSpan LiveWindow = Length;

    private const int FirstCompetitionType = 1;

    /// <summary>The kinds of match on the wire, as the client tells their icons apart.</summary>
    public enum Kind
    {
        League = 2,
        Tournament = 3,
        Syndicate = 4,
    }

    /// <summary>
    /// How far apart the kick-offs of two competitions are kept, so that a club's league, cup and syndicate matches
    /// are played one after another, each out before the next begins.
    /// </summary>
    public static readonly TimeSpan Spacing = TimeSpan.FromMinutes(20);

    /// <summary>
    /// The first whole minute from <paramref name="time"/> on that keeps clear of every kick-off taken: every page
    /// shows a kick-off in hours and minutes alone, so the match kicks off as the minute shown begins.
    /// </summary>
    public static long Clear(long time, IEnumerable<long> taken)
    {
        var spacing = (long)Spacing.TotalMilliseconds;
        time = OnTheMinute(time);
        foreach (var other in taken.Order())
        {
            if (Math.Abs(time - other) < spacing)
            {
                time = OnTheMinute(other + spacing);
            }
        }

        return time;
    }

    /// <summary>The first whole minute of the world's clock at or after the moment.</summary>
    public static long OnTheMinute(long time)
    {
        const long minute = TimeSpan.MillisecondsPerMinute;
        var into = ((time % minute) + minute) % minute;
        return into == 0 ? time : time - into + minute;
    }

    /// <summary>The kick-offs of the league matchdays of the seasons under way: every league plays at the same times.</summary>
    public static IEnumerable<long> LeagueKickOffs(World world) =>
        LeagueRules.Current(world).SelectMany(season => season.Matchdays).Select(day => day[0].Time).Distinct();

    /// <summary>The moment at which a match that kicks off then has been played out.</summary>
    public static long End(long kickOff) => kickOff + (long)Length.TotalMilliseconds;

    /// <summary>
    /// Takes back the bar that asks a person to watch a match once it has been played out, where it has not gone out to
    /// him yet: it would tell him of a match kicking off that is over.
    /// </summary>
    public static void Overtake(World world, Club club, string matchId)
    {
        if (club.Alerts.RemoveAll(alert => AsksToWatch(alert, matchId)) > 0)
        {
            world.MarkChanged(club);
        }
    }

    private static bool AsksToWatch(JsonElement alert, string matchId) =>
        alert.GetProperty("tp").GetInt32() == (int)AlertType.WatchMatch
        && alert.TryGetProperty("mtclst", out var match)
        && match.ToString() == matchId;

    /// <param name="match">The match as the club's news tells it, with its name, ids and kick-off.</param>
    /// <param name="opponent">The name of the club or syndicate that it plays.</param>
    public static void Announce(World world, Club club, WireObject match, Kind kind, string opponent)
    {
        var kickOff = (long)match["tm"]!;
        if (club.Kind != ClubKind.Human || world.CallTime - kickOff > LiveWindow.TotalMilliseconds)
        {
            return;
        }

        club.Alert(
            AlertType.WatchMatch,
            new()
            {
                ["nm"] = match["nm"],
                ["opcnm"] = opponent,
                ["compid"] = match.GetValueOrDefault("p1"),
                ["mtclst"] = match["mtclst"],
                ["mtcid"] = match["trgt"],
                ["comptpid"] = match.GetValueOrDefault("comptpid") ?? FirstCompetitionType,
                ["mtctp"] = kind,
            },
            waitsForCity: false
        );
    }
}
