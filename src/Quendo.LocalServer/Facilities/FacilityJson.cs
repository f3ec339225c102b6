using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Facilities on the wire.</summary>
internal static class FacilityJson
{
    private const string BarredNotice = "Suspended for the next match: {0}";
    private const string HurtNotice = "Injured: {0}";
    private const string BarredAndHurtNotice = "Suspended for the next match: {0} · Injured: {1}";

    private enum Notice
    {
        SyndicateMatch = 5,
        UnavailablePlayersInLineup = 12,
        CollectMoney = 16,
        BTeamIsBack = 17,
        CollectClubPoints = 30,
    }

    public static WireObject Tables() =>
        new()
        {
            ["flttplst"] = FacilityTable.Kinds.Select(Kind),
            ["fltlvlst"] = FacilityTable.Kinds.SelectMany(kind =>
                Enumerable.Range(1, FacilityTable.TopLevel).Select(level => Level(kind, level))
            ),
        };

    public static WireObject City(Club club, World world, bool isOwn) =>
        new()
        {
            // Without it the client takes -1, and shows every time doubled.
            ["upfct"] = 0,
            ["hlprd"] = FacilityRules.PercentSavedPerHelper,
            ["tbldr"] = FacilityRules.Builders(world, club),
            ["fltitm"] = club.Facilities.Select(entry => Item(entry.Key, entry.Value, club, world, isOwn)),
        };

    private static WireObject Kind(FacilityKind kind) =>
        new()
        {
            ["id"] = kind.Id,
            ["nm"] = kind.Name,
            ["dsc"] = kind.Description,
            ["p1fgp"] = kind.Effect,
            ["tlv"] = FacilityTable.TopLevel,
            ["tylv"] = kind.Unlock,
        };

    private static WireObject Level(FacilityKind kind, int level) =>
        new()
        {
            ["id"] = LevelId(kind.Id, level),
            ["flttp"] = kind.Id,
            ["lv"] = level,
            ["tir"] = FacilityTable.Levels[level - 1].Tier,
            ["qlt"] = (int)FacilityTable.Levels[level - 1].Tier,
            ["bgt"] = FacilityTable.Budget(level),
            ["mny"] = kind.Price(level),
            ["uptm"] = kind.Seconds(level),
            ["p1"] = kind.EffectAt(level),
        };

    public static int LevelId(FacilityType type, int level) => 100 * (int)type + level;

    private static WireObject Item(FacilityType type, Facility facility, Club club, World world, bool isOwn) =>
        new()
        {
            ["flttp"] = type,
            ["sid"] = type.ToString("D"),
            ["actlv"] = facility.TargetLevel,
            ["lv"] = facility.WorkingLevel,
            ["fltlv"] = LevelId(type, facility.WorkingLevel),
            ["tylv"] = FacilityTable.Get(type).Unlock,
            ["bgt"] = FacilityTable.Budget(facility.TargetLevel),
            ["bld"] = facility.BusyUntil > 0,
            ["bldetm"] = facility.BusyUntil,
            ["hlplst"] = facility.Helpers.ToList(),
            ["blclst"] = isOwn ? facility.Asked.ToList() : null,
            ["fup"] = FacilityRules.UpgradeQuote(world, club, facility, isOwn),
            ["fnupg"] = isOwn && facility.AwaitsCollection,
            ["atac"] = facility.Damage is not null,
            ["defunt"] = facility.Guards,
            ["atacfltd"] = facility.Damage is { } damage ? Vandalism(type, damage, club, world, isOwn) : null,
            ["ntf"] = isOwn
                ? Notices(type, facility, club, world)
                    .Select(notice => new WireObject
                    {
                        ["tp"] = notice.Type,
                        ["tm"] = notice.Time,
                        ["txt"] = notice.Text,
                    })
                : null,
            ["rdata"] = type switch
            {
                FacilityType.BTeam => Related(WireObject.Wrap("etm", club.BTeam.EndTime)),
                FacilityType.Hospital => Related(WireObject.Wrap("tmlst", Recoveries(club, world))),
                FacilityType.Budget => Related(BudgetJson.Related(club)),
                FacilityType.Tournaments => Related(TournamentJson.Related(club, world)),
                FacilityType.Leagues => Related(LeagueJson.Related(club, world)),
                FacilityType.Syndicate => Related(SyndicateMatchJson.Related(club, world)),
                _ => null,
            },
        };

    private static WireObject Related(WireObject data) => WireObject.Wrap("fltrd", data);

    // The city's hospital button counts the stays still running; the game drops each time once it has passed.
    private static List<long> Recoveries(Club club, World world) =>
        [
            .. club
                .Players.Where(player => HospitalRules.IsInjured(world, player))
                .Select(player => player.Injury!.EndTime)
                .Order(),
        ];

    /// <summary>
    /// A facility's news. The city shows a notice only when it is newer than the last one seen there, so a notice that
    /// comes back for a new event carries that event's time.
    /// </summary>
    private static IEnumerable<(Notice Type, long? Time, string? Text)> Notices(
        FacilityType type,
        Facility facility,
        Club club,
        World world
    )
    {
        if (type == FacilityType.Budget && BudgetRules.IsFull(world, club))
        {
            yield return (Notice.CollectMoney, null, null);
        }

        if (facility.AwaitsCollection)
        {
            yield return (Notice.CollectClubPoints, null, null);
        }

        if (type == FacilityType.BTeam && club.BTeam.HasUnseenResults)
        {
            // A save from before trips kept their end still shows its notice, dated at the start of time.
            yield return (Notice.BTeamIsBack, Math.Max(1, club.BTeam.ReturnedAt), null);
        }

        if (type == FacilityType.Stadium && LatestUnavailableStarter(world, club) is { } since)
        {
            // Dated by the latest injury or card, so that each starter who is hurt or barred is news once more.
            yield return (Notice.UnavailablePlayersInLineup, since, UnavailableStarters(world, club));
        }

        if (type == FacilityType.Syndicate && SyndicateMatchRules.AwaitsPrPoint(world, club))
        {
            // Dated by the match, so that each match that waits for his point is news once more.
            var next = SyndicateMatchRules.NextFixture(world, SyndicateRules.PeekOf(world, club));
            yield return (Notice.SyndicateMatch, next?.Time, null);
        }
    }

    /// <summary>When the latest starter became unavailable; null when the eleven can all play.</summary>
    private static long? LatestUnavailableStarter(World world, Club club) =>
        club.Lineup.Fielded(club).Select(starter => UnavailableSince(world, starter.Player)).Max();

    /// <summary>
    /// What the Stadium's notice says needs doing: who of the eleven a red card bars, who is hurt. A barred starter's
    /// place goes to another player unless his card is appealed; a hurt one plays weakened unless he is benched.
    /// </summary>
    private static string? UnavailableStarters(World world, Club club)
    {
        var starters = club.Lineup.Fielded(club).Select(starter => starter.Player).ToList();
        var barred = starters.Where(player => player.Cards.Any(card => !card.Appealed)).ToList();
        var hurt = starters
            .Where(player => !barred.Contains(player) && HospitalRules.IsInjured(world, player))
            .ToList();
        return (barred.Count, hurt.Count) switch
        {
            (0, 0) => null,
            (_, 0) => string.Format(CultureInfo.InvariantCulture, BarredNotice, Names(barred)),
            (0, _) => string.Format(CultureInfo.InvariantCulture, HurtNotice, Names(hurt)),
            _ => string.Format(CultureInfo.InvariantCulture, BarredAndHurtNotice, Names(barred), Names(hurt)),
        };

        // "K. Rookett" as the line-up writes him, never broken between the initial and the name.
        static string Names(IEnumerable<Player> players) =>
            ServerTexts.Join(
                players.Select(player => ServerTexts.AsWritten($"{player.FirstName[..1]}.\u00A0{player.LastName}"))
            );
    }

    /// <summary>
    /// Since when he is unavailable, as the line-up marks him: hurt, when he plays weakened unless the manager takes
    /// him out first; or barred by a red card that was not appealed, when the match that serves it is played without
    /// him. Null while he can play.
    /// </summary>
    private static long? UnavailableSince(World world, Player player)
    {
        var since = player.Cards.Where(card => !card.Appealed).Select(card => (long?)card.ShownAt).Max();
        if (HospitalRules.IsInjured(world, player))
        {
            since = Math.Max(since ?? 0, player.Injury!.StartTime);
        }

        // A save from before cards kept their time still shows its notice, dated at the start of time.
        return since is { } time ? Math.Max(1, time) : null;
    }

    private static WireObject Vandalism(FacilityType type, Damage damage, Club club, World world, bool isOwn) =>
        new()
        {
            ["flttp"] = type,
            ["lv"] = club.Facilities[type].Level,
            ["itmtp"] = damage.ItemId,
            ["rcvry"] = FacilityRules.RepairQuote(world, club, club.Facilities[type], damage, isOwn),
            ["vdlztp"] = new WireObject { ["mls"] = damage.LevelsLost, ["etm"] = damage.EndTime },
            ["tysum"] = TycoonJson.Summary(world.PeekClub(damage.AttackerId)),
        };
}
