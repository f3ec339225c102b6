using System.Text.Json;
using Quendo.QRV.Components.Exhibition;

namespace Quendo.LocalServer;

/// <summary>Tells a person that a match of his league, tournament or syndicate kicks off, so that he can watch it.</summary>
internal static class KickOff
{
    /// <summary>The events whose kind closes them with a line of the game's own, where the server sends none.</summary>
    private static readonly Incident[] ClosedByTheirKind =
    [
        Incident.Goal,
        Incident.Assist,
        Incident.SeriousInjury,
        Incident.RedCard,
        Incident.OwnGoal,
    ];

    /// <summary>
    /// How long a league, tournament or syndicate match is played out after its kick-off: as long as its live replay
    /// takes at the slowest pace to reach its final whistle, counted from its events by the game's own pace rule,
    /// with the longest stoppage and a slow display's frames (<see cref="MatchPace.LengthOf"/>). It is played at
    /// kick-off, so that it can be watched live, and its result reaches the tables, the news, the chat and the
    /// counters at its end, so that whoever watches it from its kick-off, at any pace, finds the result there once he
    /// has seen it end. A match with no report (it could not be played) is over at once.
    /// </summary>
    public static TimeSpan Length(IPlayedOutMatch match) =>
        match.Report is { } report
            ? TimeSpan.FromMilliseconds(MatchPace.Slow.LengthOf(MatchSimulation.Length, Events(report)))
            : TimeSpan.Zero;

    /// <summary>
    /// The longest that any match can be played out: an assisted goal in every minute. It keeps well clear of
    /// <see cref="Spacing"/>, so that a club's next match never kicks off while this one is under way.
    /// </summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(
        MatchPace.Slow.LengthOf(
            MatchSimulation.Length,
            Enumerable
                .Range(1, MatchSimulation.Length)
                .SelectMany(minute =>
                    new[] { new ReplayedEvent(minute, 2, true, true), new ReplayedEvent(minute, 0, true, false) }
                )
        )
    );

    /// <summary>The soonest that any match is played out: one in which nothing happens.</summary>
    public static readonly TimeSpan Shortest = TimeSpan.FromMilliseconds(
        MatchPace.Slow.LengthOf(MatchSimulation.Length, [])
    );

    /// <summary>The events of a report as its replay tells them.</summary>
    private static IEnumerable<ReplayedEvent> Events(JsonElement report) =>
        report.TryGetProperty("plsumlst", out var lines) && lines.TryGetProperty("plsum", out var players)
            ? players
                .EnumerateArray()
                .SelectMany(player =>
                    player.TryGetProperty("mtcevnt", out var events) && events.TryGetProperty("evnt", out var each)
                        ? each.EnumerateArray()
                        : []
                )
                .Select(Told)
            : [];

    private static ReplayedEvent Told(JsonElement happened)
    {
        var type = (Incident)happened.GetProperty("evnttp").GetInt32();
        var lines = happened.TryGetProperty("plinf", out var text) ? ServerTexts.LineCount(text.GetString()) : 0;
        var closing = happened.TryGetProperty("evntxinf", out var verdict) && verdict.GetString() is { Length: > 0 };
        return new ReplayedEvent(
            happened.GetProperty("evnttm").GetInt32(),
            lines,
            closing || ClosedByTheirKind.Contains(type),
            type == Incident.Goal
        );
    }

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

    /// <summary>The moment at which a round of matches has been played out: its longest is over.</summary>
    public static long End(IEnumerable<IPlayedOutMatch> round) => round.Select(End).DefaultIfEmpty(0).Max();

    /// <summary>The moment at which a match has been played out, its own length after its kick-off.</summary>
    public static long End(IPlayedOutMatch match) => match.Time + (long)Length(match).TotalMilliseconds;

    /// <summary>
    /// The next moment at which a match of the round that is under way has been played out, each at its own end, so
    /// that a club whose match is shorter than the round's longest has its result when its match is over; 0 when none
    /// is under way.
    /// </summary>
    public static long NextEnd(IEnumerable<IPlayedOutMatch> round) =>
        round.Where(match => match.UnderWay is not null).Select(End).DefaultIfEmpty(0).Min();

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

    /// <summary>
    /// Asks a person to watch a match that kicks off, while it is under way: one who looks in later finds it in his
    /// news.
    /// </summary>
    /// <param name="played">The match, played at its kick-off.</param>
    /// <param name="match">The match as the club's news tells it, with its name, ids and kick-off.</param>
    /// <param name="opponent">The name of the club or syndicate that it plays, as it goes out.</param>
    public static void Announce(
        World world,
        Club club,
        IPlayedOutMatch played,
        WireObject match,
        Kind kind,
        string opponent
    )
    {
        var kickOff = (long)match["tm"]!;
        if (club.Kind != ClubKind.Human || world.CallTime - kickOff > Length(played).TotalMilliseconds)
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
