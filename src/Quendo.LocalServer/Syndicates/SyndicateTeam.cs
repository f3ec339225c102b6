namespace Quendo.LocalServer;

/// <summary>
/// The syndicate's team: the players that its members lend, one shared line-up, and the lock that lets one officer
/// at a time change it.
/// </summary>
internal static class SyndicateTeam
{
    public static IEnumerable<(Player Player, Club Club)> Players(World world, Syndicate syndicate) =>
        from member in syndicate.Members
        where member.IsActive
        let club = world.GetClub(member.ClubId)
        from id in member.LentPlayerIds
        let player = club.FindPlayer(id)
        where player is not null
        select (player, club);

    /// <summary>
    /// The saved line-up, with players who are no longer lent replaced by the best of those who are; while no officer
    /// has chosen one, the best eleven of the players lent now, each in the place that suits him. A team short of
    /// eleven keeps someone in goal, even where no keeper is lent or the goal was left empty. It changes nothing:
    /// <see cref="SettleLineup"/> keeps it where the team changes.
    /// </summary>
    public static Lineup CurrentLineup(World world, Syndicate syndicate)
    {
        var team = Players(world, syndicate).Select(entry => entry.Player).ToList();
        if (syndicate.Lineup is null || !(syndicate.IsLineupChosen || IsRunByPeople(world, syndicate)))
        {
            var formation =
                TacticsTable.Formations.FirstOrDefault(formation => formation.Id == syndicate.Lineup?.FormationId)
                ?? TacticsTable.Formations[0];
            var picked = TacticsRules.KeepGoal(
                TacticsRules.PickEleven(formation, team.OrderByDescending(player => player.Level)),
                team
            );
            return syndicate.Lineup is null ? picked : syndicate.Lineup with { PlayerIds = picked.PlayerIds };
        }

        var saved = syndicate.Lineup;
        var ids = saved.PlayerIds.Select(id => team.Exists(player => player.Id == id) ? id : "").ToArray();
        return TacticsRules.KeepGoal(TacticsRules.FillEmpty(saved with { PlayerIds = ids }, team), team);
    }

    /// <summary>
    /// The players that a club lends as a member who looks at the team would: one at a time, the best of its free
    /// players for a place of the formation that the players lent so far leave open, his own position before any other.
    /// Once the eleven places are filled, the next ones are those of a second eleven on the bench. A team that has no
    /// goalkeeper gets one before anyone else, however strong the others: no side takes the field with its goal empty.
    /// </summary>
    /// <param name="leaving">A syndicate that the club leaves for this one: the players it lends there count as free.</param>
    public static List<string> PlayersToLend(World world, Syndicate syndicate, Club club, Syndicate? leaving = null)
    {
        var formation =
            TacticsTable.Formations.FirstOrDefault(formation => formation.Id == syndicate.Lineup?.FormationId)
            ?? TacticsTable.Formations[0];
        var team = Players(world, syndicate).Select(entry => entry.Player).ToList();
        var free = club
            .Players.Where(player =>
                SyndicateRules.IsFreeToLend(club, player) && !SyndicateRules.IsLent(world, club, player.Id, leaving)
            )
            .ToList();
        var lent = new List<Player>();
        while (lent.Count < SyndicateTable.LentPlayers && free.Count > 0)
        {
            var open = OpenPlaces(formation, team.Concat(lent));
            var keeper = team.Concat(lent).Any(player => player.Position == Position.GK)
                ? null
                : free.Where(player => player.Position == Position.GK).MaxBy(player => player.Level);
            var pick =
                keeper
                ?? free.MaxBy(player => (open.Max(place => PlayerTable.Fit(player.Position, place)), player.Level))!;
            lent.Add(pick);
            free.Remove(pick);
        }

        return [.. lent.Select(player => player.Id)];
    }

    /// <summary>The places of the formation, as many elevens as the team fills and one more, less the team's own.</summary>
    private static List<Position> OpenPlaces(Formation formation, IEnumerable<Player> team)
    {
        var players = team.ToList();
        var open = Enumerable
            .Repeat(formation.Positions, (players.Count / Lineup.Size) + 1)
            .SelectMany(places => places)
            .ToList();
        foreach (var player in players)
        {
            open.Remove(player.Position);
        }

        return open.Count > 0 ? open : [.. formation.Positions];
    }

    /// <summary>A person may choose its line-up; a save from before choices were marked keeps its own.</summary>
    private static bool IsRunByPeople(World world, Syndicate syndicate) =>
        syndicate.Members.Exists(member =>
            member.IsActive
            && member.Role is SyndicateRole.Creator or SyndicateRole.Officer
            && world.PeekClub(member.ClubId).Kind == ClubKind.Human
        );

    /// <summary>Saves the current line-up in place of the stored one, once the team under it has changed or plays.</summary>
    public static Lineup SettleLineup(World world, Syndicate syndicate)
    {
        var current = CurrentLineup(world, syndicate);
        if (syndicate.Lineup is null || !syndicate.Lineup.PlayerIds.SequenceEqual(current.PlayerIds))
        {
            world.MarkChanged(world.Syndicates);
        }

        return syndicate.Lineup = current;
    }

    public static bool IsLocked(World world, Syndicate syndicate) =>
        syndicate.EditorId is not null && syndicate.EditUntil > world.Now;

    /// <summary>Gives an officer the lock, unless another holds it or he edits from an older version.</summary>
    public static void TakeLock(World world, Syndicate syndicate, Club club, int version)
    {
        GameError.ThrowIf(
            SyndicateRules.MemberOf(syndicate, club) is not { IsOfficer: true },
            ErrorCode.NotAllowedToChangeTactics,
            "Only the syndicate’s officers change its tactics."
        );
        if (version != syndicate.Version)
        {
            throw new GameError(ErrorCode.SyndicateTacticsChanged, "The tactics have changed meanwhile.")
            {
                Attached = SyndicateTacticsJson.Reply(world, syndicate, club),
            };
        }

        GameError.ThrowIf(
            IsLocked(world, syndicate) && syndicate.EditorId != club.Id,
            ErrorCode.AnotherMemberEditing,
            "Another officer is changing the tactics."
        );
        syndicate.EditorId = club.Id;
        syndicate.EditUntil = world.After(SyndicateTable.EditLock);
        syndicate.Version++;
    }

    /// <summary>
    /// Only the holder of the lock saves, and saving gives the lock back. A team of fewer than eleven leaves slots
    /// empty, but fields every player it has. He chooses a formation and a style that he has learned, or keeps those
    /// that the team plays already, which another officer may have chosen.
    /// </summary>
    public static void Apply(World world, Syndicate syndicate, Club club, Lineup lineup)
    {
        GameError.ThrowIf(
            !IsLocked(world, syndicate) || syndicate.EditorId != club.Id,
            ErrorCode.NotSyndicateEditor,
            "Press Edit first: another officer may be changing the tactics."
        );
        var (skill, current) = (club.SkillLevel(Skill.Tactician), CurrentLineup(world, syndicate));
        GameError.ThrowIf(
            TacticsTable.Formations.Any(formation =>
                formation.Id == lineup.FormationId && formation.Id != current.FormationId && formation.Unlock > skill
            )
                || TacticsTable.Styles.Any(style =>
                    style.Id == lineup.StyleId && style.Id != current.StyleId && style.Unlock > skill
                ),
            ErrorCode.InvalidLineup,
            "You haven’t learned those tactics yet."
        );
        var team = Players(world, syndicate).Select(entry => entry.Player.Id).ToHashSet();
        var named = Array.FindAll(lineup.PlayerIds, id => id != "");
        GameError.ThrowIf(
            !TacticsTable.Formations.Any(formation => formation.Id == lineup.FormationId)
                || !TacticsTable.Styles.Any(style => style.Id == lineup.StyleId)
                || lineup.PlayerIds.Length != Lineup.Size
                || named.Distinct().Count() != Math.Min(Lineup.Size, team.Count)
                || named.Length != named.Distinct().Count()
                || !named.All(team.Contains),
            ErrorCode.InvalidLineup,
            "That line-up isn’t one of the syndicate’s players in each position."
        );
        syndicate.Lineup = lineup;
        syndicate.IsLineupChosen = true;
        (syndicate.EditorId, syndicate.EditUntil) = (null, 0);
        syndicate.Version++;
    }

    /// <summary>Swaps the two players that a member lends, while nobody is changing the line-up.</summary>
    public static void ChangePlayers(World world, Syndicate syndicate, Club club, IReadOnlyList<string> playerIds)
    {
        var member = SyndicateRules.MemberOf(syndicate, club);
        GameError.ThrowIf(member is not { IsActive: true }, ErrorCode.Unknown, "You are not in this syndicate.");
        GameError.ThrowIf(
            IsLocked(world, syndicate),
            ErrorCode.CannotChangePlayersWhileEditing,
            "An officer is changing the tactics. Try again later."
        );
        var ids = playerIds.Distinct().ToList();
        GameError.ThrowIf(
            ids.Count != SyndicateTable.LentPlayers
                || !ids.TrueForAll(id =>
                    club.FindPlayer(id) is { } player
                    && (member.LentPlayerIds.Contains(id) || SyndicateRules.IsFreeToLend(club, player))
                ),
            ErrorCode.NotEnoughPlayersForSyndicate,
            "Lend two of your own players who are free."
        );
        SyndicateRules.Lend(club, syndicate, member, ids);
        SettleLineup(world, syndicate);
        syndicate.Version++;
    }
}
