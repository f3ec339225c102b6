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

    /// <summary>Books a side's experience, injuries, careers with the badges they reach, red cards and quest progress.</summary>
    /// <param name="held">
    /// Where a competition match holds what it leaves on its players' profiles (experience, careers, injuries and red cards)
    /// until it has been played out (<see cref="Hand"/>); its result reaches the quests, and its players' new badges the
    /// news, only then (<see cref="PlayOut.CountClubs"/>). None for an exhibition, which books them at once.
    /// </param>
    /// <param name="competition">Where a red card of the match was given; none for an exhibition.</param>
    public static void Book(
        World world,
        MatchSide side,
        MatchSide other,
        int xp,
        List<HeldAppearance>? held = null,
        CardCompetition? competition = null
    )
    {
        world.MarkChanged(side.Club);
        var underWay = HeldLines(world);
        foreach (var appearance in side.Appearances)
        {
            var player = appearance.Player;
            var earned = xp * appearance.Rating / OrdinaryRating;
            appearance.XpGain = held is null ? player.GainXp(earned) : player.XpGainOf(earned);
            var line = Line(appearance, Result(side, other));
            // A badge is reached from the career that he has once the matches under way that he plays in have been
            // played out, so that one that such a match reaches is not reached again by a match played meanwhile.
            var career = underWay[player.Id].Aggregate(player.Career, Add);
            var before = BadgeLevels(career, side.Club);
            appearance.Badges.AddRange(
                from badge in PlayerProfileRules.Badges(Add(career, line), side.Club)
                where badge.Level > before.GetValueOrDefault(badge.Kind.Id)
                select PlayerProfileRules.BadgeLevelId(badge.Kind, badge.Level)
            );
            var sentOff = appearance.Count(Incident.RedCard) > 0;
            if (held is not null)
            {
                held.Add(
                    new HeldAppearance(
                        side.Club.Id,
                        player.Id,
                        line,
                        other.Club.Id,
                        appearance.XpGain,
                        appearance.Injury?.Id ?? 0,
                        sentOff ? competition : null,
                        appearance.Bribe
                    )
                );
                continue;
            }

            player.Career = Add(player.Career, line);
            foreach (var badge in appearance.Badges)
            {
                PastEventRules.Record(side.Club, PastEventJson.NewBadge(player, side.Club, badge, world.Now));
            }

            if (appearance.Injury is { } injury)
            {
                SquadRules.Injure(world, side.Club, player, injury, other.Club.Id);
            }

            if (sentOff)
            {
                PlayerProfileRules.SendOff(player, other.Club, world.Now, competition);
            }
        }

        if (held is null)
        {
            CountForQuests(side.Club, side.Goals, other.Goals);
        }
    }

    /// <summary>
    /// Holds the red cards of a side whose players' careers the match does not book (a computer club's in a
    /// tournament) until it has been played out, as <see cref="Book"/> holds a person's.
    /// </summary>
    public static void SendOff(MatchSide side, MatchSide other, CardCompetition competition, List<HeldAppearance> held)
    {
        foreach (var appearance in side.Appearances.Where(appearance => appearance.Count(Incident.RedCard) > 0))
        {
            held.Add(new HeldAppearance(side.Club.Id, appearance.Player.Id, null, other.Club.Id, SentOff: competition));
        }
    }

    /// <summary>
    /// Books on its players' profiles what a match that has been played out left there, wherever they play now: a
    /// player who has left the game since keeps nothing. An injury that came meanwhile stands.
    /// </summary>
    public static void Hand(World world, IPlayedOutMatch fixture)
    {
        foreach (var held in fixture.Held)
        {
            if (Owner(world, held) is not var (club, player))
            {
                continue;
            }

            world.MarkChanged(club);
            player.GainXp(held.Xp);
            if (held.Line is { } line)
            {
                player.Career = Add(player.Career, line);
            }

            if (held.InjuryId != 0 && !HospitalRules.IsInjured(world, player))
            {
                SquadRules.Injure(world, club, player, PlayerTable.GetInjury(held.InjuryId), held.OpponentId);
            }

            if (held.SentOff is { } competition)
            {
                PlayerProfileRules.SendOff(player, world.TryPeekClub(held.OpponentId) ?? club, world.Now, competition);
            }

            // A bribe taken is news once the match has been thrown, not before: he might still have sat it out.
            if (held.Thrown is { } bribe)
            {
                PastEventRules.RecordCrime(club, PastEventJson.Threw(bribe, player, club, world.Now));
            }
        }

        fixture.Held = [];
    }

    /// <summary>What the matches that have kicked off and are not yet played out will add to careers, by player.</summary>
    private static ILookup<string, Career> HeldLines(World world) =>
        world
            .Leagues.SelectMany(season => season.Matchdays.SelectMany(day => day))
            .Cast<IPlayedOutMatch>()
            .Concat(world.Tournaments.Runs.SelectMany(run => run.Fixtures))
            .Concat(world.Syndicates.Fixtures)
            .SelectMany(fixture => fixture.Held)
            .Where(held => held.Line is not null)
            .ToLookup(held => held.PlayerId, held => held.Line!);

    /// <summary>The club that the held player plays for now, and the player: his own first, then anyone's.</summary>
    private static (Club Club, Player Player)? Owner(World world, HeldAppearance held)
    {
        if (world.TryPeekClub(held.ClubId)?.FindPlayer(held.PlayerId) is { } player)
        {
            return (world.PeekClub(held.ClubId), player);
        }

        return world
            .Clubs.Select(club => (Club: club, Player: club.FindPlayer(held.PlayerId)))
            .Where(found => found.Player is not null)
            .Select(found => ((Club, Player)?)(found.Club, found.Player!))
            .FirstOrDefault();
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

    private static Dictionary<int, int> BadgeLevels(Career career, Club club) =>
        PlayerProfileRules.Badges(career, club).ToDictionary(badge => badge.Kind.Id, badge => badge.Level);

    /// <summary>The side's result as a player's form records it.</summary>
    private static string Result(MatchSide side, MatchSide other) =>
        side.Goals > other.Goals ? "W"
        : side.Goals < other.Goals ? "L"
        : "D";

    /// <summary>A match alone, as a career of one match.</summary>
    private static Career Line(Appearance match, string result) =>
        new(
            1,
            match.Count(Incident.Goal),
            match.Count(Incident.Assist),
            match.Count(Incident.YellowCard),
            match.Count(Incident.RedCard),
            match.Injury is null ? 0 : 1,
            match.Rating,
            result
        );

    private static Career Add(Career career, Career line) =>
        new(
            career.Matches + line.Matches,
            career.Goals + line.Goals,
            career.Assists + line.Assists,
            career.YellowCards + line.YellowCards,
            career.RedCards + line.RedCards,
            career.Injuries + line.Injuries,
            career.RatingSum + line.RatingSum,
            PlayerProfileRules.AddToForm(career.Form, line.Form)
        );
}
