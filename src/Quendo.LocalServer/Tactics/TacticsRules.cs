namespace Quendo.LocalServer;

/// <summary>Which line-ups a club may field.</summary>
internal static class TacticsRules
{
    public static int SecondLineupLevel =>
        LevelTable.Road.First(stop => stop.Reward.Type == RewardType.SecondLineup).Level;

    public static void Apply(Club club, LineupSlot slot, Lineup lineup)
    {
        Check(club, lineup);
        GameError.ThrowIf(
            slot == LineupSlot.Secondary && club.Level < SecondLineupLevel,
            ErrorCode.InvalidLineup,
            $"The second line-up opens at level {SecondLineupLevel}."
        );
        GameError.ThrowIf(lineup.PlayerIds.Contains(""), ErrorCode.InvalidLineup, "A team needs eleven players.");
        GameError.ThrowIf(
            lineup.PlayerIds.Any(club.BTeam.IsAway),
            ErrorCode.PlayerNotAvailable,
            "One of them is away with the B team."
        );
        club.Lineups[slot] = lineup;
        club.ChosenLineup = slot;
        BTeamRules.Replace(club);
        club.Quests.Record(Deed.ChangeLineup);
    }

    /// <summary>Refuses a locked formation or style, and players who are doubled or not the club's.</summary>
    public static void Check(Club club, Lineup lineup)
    {
        var skill = club.SkillLevel(Skill.Tactician);
        GameError.ThrowIf(
            !TacticsTable.Formations.Any(formation => formation.Id == lineup.FormationId && formation.Unlock <= skill)
                || !TacticsTable.Styles.Any(style => style.Id == lineup.StyleId && style.Unlock <= skill),
            ErrorCode.InvalidLineup,
            "You haven’t learned those tactics yet."
        );
        var named = Array.FindAll(lineup.PlayerIds, id => id != "");
        GameError.ThrowIf(
            lineup.PlayerIds.Length != Lineup.Size
                || named.Distinct().Count() != named.Length
                || named.Any(id => club.FindPlayer(id) is null),
            ErrorCode.InvalidLineup,
            "That line-up isn’t one of your players in each position."
        );
    }

    /// <summary>
    /// The line-up with each empty slot taken by the player who suits it best of those who are free: not in it, not
    /// away with the B team, not among those left out, and fit before injured. A slot stays empty only when nobody is
    /// free.
    /// </summary>
    /// <param name="leftOut">The ids of players who may not take a place; none when left out.</param>
    public static Lineup Mend(Club club, Lineup lineup, IReadOnlySet<string>? leftOut = null)
    {
        var ids = lineup.PlayerIds.ToArray();
        var positions = lineup.Formation.Positions;
        for (var slot = 0; slot < ids.Length; slot++)
        {
            if (ids[slot] == "")
            {
                ids[slot] =
                    club.Players.Where(player =>
                            !ids.Contains(player.Id)
                            && !club.BTeam.IsAway(player.Id)
                            && leftOut?.Contains(player.Id) != true
                        )
                        .OrderBy(player => player.Injury is null ? 0 : 1)
                        .ThenByDescending(player => PlayerTable.Fit(player.Position, positions[slot]))
                        .ThenByDescending(player => SideFit(player.Position, lineup.Formation, slot))
                        .FirstOrDefault()
                        ?.Id
                    ?? "";
            }
        }

        return lineup with
        {
            PlayerIds = ids,
        };
    }

    public static int Vacancies(Lineup lineup) => lineup.PlayerIds.Count(id => id == "");

    /// <summary>
    /// The eleven who suit the formation best together: as many as can play in or near their own positions, the
    /// higher levels among equals, and every candidate placed while there are fewer than eleven. Filling one slot at
    /// a time would leave the last places to whoever is left, such as a spare goalkeeper up front.
    /// </summary>
    public static Lineup PickEleven(Formation formation, IEnumerable<Player> candidates)
    {
        var players = candidates.ToList();
        var size = Math.Max(Lineup.Size, players.Count);
        var values = new long[size, size];
        for (var row = 0; row < players.Count; row++)
        {
            for (var slot = 0; slot < Lineup.Size; slot++)
            {
                values[row, slot] = PlacedValue(players[row], formation, slot);
            }
        }

        var slots = Assignment.Best(values);
        var picked = Enumerable.Repeat("", Lineup.Size).ToArray();
        for (var row = 0; row < players.Count; row++)
        {
            if (slots[row] < Lineup.Size)
            {
                picked[slots[row]] = players[row].Id;
            }
        }

        return new Lineup(formation.Id, TacticsTable.Styles[0].Id, picked);
    }

    /// <summary>
    /// Fills a line-up's empty slots from the free players, all at once as <see cref="PickEleven"/> does: each slot
    /// takes the one who suits it best together with the others, so that a spare goalkeeper stands outfield only
    /// where no outfield player is free, and nobody plays out of position while a free player of that position waits.
    /// The players already placed stay where they are.
    /// </summary>
    public static Lineup FillEmpty(Lineup lineup, IEnumerable<Player> free)
    {
        var players = free.Where(player => !lineup.PlayerIds.Contains(player.Id)).ToList();
        var empty = Enumerable.Range(0, Lineup.Size).Where(slot => lineup.PlayerIds[slot] == "").ToList();
        if (players.Count == 0 || empty.Count == 0)
        {
            return lineup;
        }

        var size = Math.Max(players.Count, empty.Count);
        var values = new long[size, size];
        for (var row = 0; row < players.Count; row++)
        {
            for (var column = 0; column < empty.Count; column++)
            {
                values[row, column] = PlacedValue(players[row], lineup.Formation, empty[column]);
            }
        }

        var columns = Assignment.Best(values);
        var ids = lineup.PlayerIds.ToArray();
        for (var row = 0; row < players.Count; row++)
        {
            if (columns[row] < empty.Count)
            {
                ids[empty[columns[row]]] = players[row].Id;
            }
        }

        return lineup with
        {
            PlayerIds = ids,
        };
    }

    /// <summary>
    /// A side short of eleven still has someone in goal: when the goal's slot is empty, the fielded player who suits it
    /// best moves there from his place, a keeper before anyone else and then the surest hands, and the place that he
    /// leaves stays empty. A full side, or one with nobody fielded, is as it was.
    /// </summary>
    public static Lineup KeepGoal(Lineup lineup, IEnumerable<Player> players)
    {
        var goal = Array.IndexOf(lineup.Formation.Positions, Position.GK);
        if (goal < 0 || lineup.PlayerIds[goal] != "")
        {
            return lineup;
        }

        var keeper = players
            .Where(player => lineup.PlayerIds.Contains(player.Id))
            .OrderByDescending(player => PlayerTable.Fit(player.Position, Position.GK))
            .ThenByDescending(player => player[Stat.Goalkeeping])
            .FirstOrDefault();
        if (keeper is null)
        {
            return lineup;
        }

        var ids = lineup.PlayerIds.Select(id => id == keeper.Id ? "" : id).ToArray();
        ids[goal] = keeper.Id;
        return lineup with { PlayerIds = ids };
    }

    // How well he plays there counts before his level, and any place counts above a seat on the bench. Among those
    // who are placed the levels add up the same however they stand, so the side only decides who stands where.
    private static long PlacedValue(Player player, Formation formation, int slot) =>
        (long)Math.Round(PlayerTable.Fit(player.Position, formation.Positions[slot]) * 100) * 100_000
        + (player.Level + 1) * 10
        + SideFit(player.Position, formation, slot);

    /// <summary>
    /// How well a player's own side suits a slot's: 2 on his side, 1 where either is central, 0 on the other side,
    /// so that of two wingers up front the left one takes the forward slot drawn on the left.
    /// </summary>
    public static int SideFit(Position natural, Formation formation, int slot) =>
        SideOf(natural)
        * SideOf(formation, slot) switch
        {
            > 0 => 2,
            0 => 1,
            _ => 0,
        };

    /// <summary>
    /// The side that a slot is drawn on, −1 left, 0 centre, 1 right: a central position that a formation has more
    /// than once is drawn left to right in slot order, its middle one (of three) in the centre.
    /// </summary>
    public static int SideOf(Formation formation, int slot)
    {
        var position = formation.Positions[slot];
        if (SideOf(position) != 0)
        {
            return SideOf(position);
        }

        var same = Enumerable
            .Range(0, formation.Positions.Length)
            .Where(i => formation.Positions[i] == position)
            .ToList();
        return Math.Sign(2 * same.IndexOf(slot) - (same.Count - 1));
    }

    private static int SideOf(Position position) =>
        position switch
        {
            Position.LB or Position.LM or Position.LF => -1,
            Position.RB or Position.RM or Position.RF => 1,
            _ => 0,
        };
}
