using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>What a played match leaves behind.</summary>
internal static class MatchRules
{
    /// <summary>How many of his latest exhibition matches a person keeps the reports of.</summary>
    public const int ReportsKept = 5;

    /// <summary>How many of the world's latest matches it keeps, besides the thrashings that the news still tell of.</summary>
    private const int LatestKept = 20;
    private const int OrdinaryRating = 6;

    /// <summary>Books a side's experience, injuries, careers with the badges they reach, and quest progress.</summary>
    /// <param name="countsQuests">
    /// False for a competition match, whose result reaches the quests, and its players' new badges the news, only when
    /// it has been played out (<see cref="PlayOut.CountClubs"/>).
    /// </param>
    /// <param name="competition">Where a red card of the match was given; none for an exhibition.</param>
    public static void Book(
        World world,
        MatchSide side,
        MatchSide other,
        int xp,
        bool countsQuests = true,
        CardCompetition? competition = null
    )
    {
        world.MarkChanged(side.Club);
        foreach (var appearance in side.Appearances)
        {
            appearance.XpGain = appearance.Player.GainXp(xp * appearance.Rating / OrdinaryRating);
            var before = BadgeLevels(appearance.Player, side.Club);
            appearance.Player.Career = Add(appearance.Player.Career, appearance, Result(side, other));
            appearance.Badges.AddRange(
                from badge in PlayerProfileRules.Badges(appearance.Player, side.Club)
                where badge.Level > before.GetValueOrDefault(badge.Kind.Id)
                select PlayerProfileRules.BadgeLevelId(badge.Kind, badge.Level)
            );
            foreach (var badge in countsQuests ? appearance.Badges : [])
            {
                PastEventRules.Record(
                    side.Club,
                    PastEventJson.NewBadge(appearance.Player, side.Club, badge, world.Now)
                );
            }

            if (appearance.Injury is { } injury)
            {
                SquadRules.Injure(world, side.Club, appearance.Player, injury, other.Club.Id);
            }
        }

        SendOff(world, side, other, competition);
        if (countsQuests)
        {
            CountForQuests(side.Club, side.Goals, other.Goals);
        }
    }

    /// <summary>Gives each player of the side who was sent off his red card, which bars him from a match to come.</summary>
    /// <param name="competition">Where the match was played; none for an exhibition.</param>
    public static void SendOff(World world, MatchSide side, MatchSide other, CardCompetition? competition)
    {
        foreach (var appearance in side.Appearances.Where(appearance => appearance.Count(Incident.RedCard) > 0))
        {
            PlayerProfileRules.SendOff(appearance.Player, other.Club, world.Now, competition);
        }
    }

    /// <summary>Counts an exhibition match towards the quests and tasks that ask for exhibitions.</summary>
    public static void CountExhibition(Club club, int scored, int conceded)
    {
        club.Quests.Record(Deed.PlayExhibition);
        club.Quests.Record(Deed.WinExhibition, scored > conceded ? 1 : 0);
    }

    /// <summary>Counts a match that a club has played towards its quests and its record.</summary>
    public static void CountForQuests(Club club, int scored, int conceded)
    {
        var quests = club.Quests;
        quests.Record(Deed.PlayMatch);
        quests.Record(Deed.ScoreGoal, scored);
        quests.Record(Deed.WinMatch, scored > conceded ? 1 : 0);
        quests.Record(Deed.KeepCleanSheet, conceded == 0 ? 1 : 0);
        club.Record.BiggestWin = Math.Max(club.Record.BiggestWin, scored - conceded);
    }

    /// <summary>
    /// Ends the bribes of a match once it is played or will never be, in whichever club their players are now, and
    /// whether they played it, sat on the bench or were no longer in the team: the players' markers go with them. A
    /// bribe from a save that named no match ends with the last match that its player was paid for.
    /// </summary>
    public static void SettleBribes(World world, string matchKey)
    {
        foreach (var club in world.Clubs)
        {
            foreach (var player in club.Players.Where(player => player.BribedFor.Remove(matchKey)))
            {
                world.MarkChanged(club);
                player.Bribes.RemoveAll(bribe =>
                    bribe.MatchKey == matchKey || (bribe.MatchKey is null && player.BribedFor.Count == 0)
                );
            }
        }
    }

    /// <summary>
    /// Gives a match its id, keeps the report written for it with each person who played it, and counts his win.
    /// </summary>
    public static MatchRecord File(World world, MatchResult match, Func<string, WireObject> writeReport)
    {
        var (id, home, away) = (world.NextId(), match.Home, match.Away);
        var record = new MatchRecord(
            id,
            world.Now,
            home.Club.Id,
            away.Club.Id,
            home.Goals,
            away.Goals,
            writeReport(id).Freeze()
        );
        foreach (
            var (side, other) in new[] { (home, away), (away, home) }.Where(pair =>
                pair.Item1.Club.Kind == ClubKind.Human
            )
        )
        {
            var club = side.Club;
            world.MarkChanged(club);
            club.Reports.Add(record);
            club.Reports.RemoveRange(0, Math.Max(0, club.Reports.Count - ReportsKept));
        }

        world.Matches.Add(record with { Report = null });
        Trim(world.Matches);
        world.MarkChanged(world.Matches);
        return record;
    }

    /// <summary>
    /// Keeps the latest matches and, older than those, the thrashings that the news still tell of: newer matches would
    /// otherwise take the stories away before they were read, and their unread count with them.
    /// </summary>
    private static void Trim(List<MatchRecord> matches)
    {
        var news = matches.Where(NewsRules.IsThrashing).TakeLast(SocialTable.NewsCount);
        var kept = new HashSet<MatchRecord>(news, ReferenceEqualityComparer.Instance);
        var old = matches.Take(Math.Max(0, matches.Count - LatestKept)).Where(match => !kept.Contains(match));
        var dropped = new HashSet<MatchRecord>(old, ReferenceEqualityComparer.Instance);
        matches.RemoveAll(dropped.Contains);
    }

    /// <summary>The report of an exhibition match of the club's, or of one that the world kept before clubs did.</summary>
    public static JsonElement? FindReport(World world, Club club, string id) =>
        club.Reports.Find(match => match.Id == id)?.Report ?? world.Matches.Find(match => match.Id == id)?.Report;

    private static Dictionary<int, int> BadgeLevels(Player player, Club club) =>
        PlayerProfileRules.Badges(player, club).ToDictionary(badge => badge.Kind.Id, badge => badge.Level);

    /// <summary>The side's result as a player's form records it.</summary>
    private static string Result(MatchSide side, MatchSide other) =>
        side.Goals > other.Goals ? "W"
        : side.Goals < other.Goals ? "L"
        : "D";

    private static Career Add(Career career, Appearance match, string result) =>
        new(
            career.Matches + 1,
            career.Goals + match.Count(Incident.Goal),
            career.Assists + match.Count(Incident.Assist),
            career.YellowCards + match.Count(Incident.YellowCard),
            career.RedCards + match.Count(Incident.RedCard),
            career.Injuries + (match.Injury is null ? 0 : 1),
            career.RatingSum + match.Rating,
            PlayerProfileRules.AddToForm(career.Form, result)
        );
}
