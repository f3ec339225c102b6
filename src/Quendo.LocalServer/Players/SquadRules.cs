using static Quendo.LocalServer.Position;

namespace Quendo.LocalServer;

/// <summary>Invents players, and heals them.</summary>
internal static class SquadRules
{
    private const int PointsAtLevelZero = 40;
    private const int TalentLead = 3;

    private static readonly Position[] Reserves = [CF, GK, GK, LB, CB, CB, RB, LM, CM, CM, RM, LF, RF];

    /// <summary>
    /// Whether the line-up marks him away: training with the B team or developing, as his summary says. A player lent
    /// to a syndicate is not, since no syndicate here holds its lent players from a set time on, and he plays for his
    /// club as before.
    /// </summary>
    public static bool IsAway(Club club, Player player) =>
        club.BTeam.IsAway(player.Id) || player.Development is { IsRunning: true };

    /// <summary>
    /// Gives a club a new squad around a level. Its best forward starts on the bench, for the manager to discover.
    /// </summary>
    public static void SignSquad(World world, Club club, int level, Formation? formation = null)
    {
        formation ??= TacticsTable.Formations[0];
        club.Players.Clear();
        var namesInUse = NamesInUse(world);
        Array.ForEach(formation.Positions, position => Sign(position, level + world.Dice.Between(-1, 1)));
        Sign(Reserves[0], level + TalentLead);
        Array.ForEach(Reserves[1..], position => Sign(position, level - world.Dice.Between(1, 2)));

        // The bench is sorted by potential, and he is to be the first on it.
        club.Players[Lineup.Size].Potential = club.Players.Max(player => player.Potential);

        var ids = club.Players.ConvertAll(player => player.Id);
        club.Lineups[LineupSlot.Primary] = club.Lineups[LineupSlot.Secondary] = new Lineup(
            formation.Id,
            TacticsTable.Styles[0].Id,
            [.. ids[..Lineup.Size]]
        );
        club.BTeam.Lineup = TacticsRules.PickEleven(TacticsTable.Formations[0], club.Players[(Lineup.Size + 1)..]);

        void Sign(Position position, int playerLevel)
        {
            var player = Invent(world, club, position, Math.Max(1, playerLevel), namesInUse);
            club.Players.Add(player);
            namesInUse.Add(player);
        }
    }

    public static Player Invent(World world, Club club, Position position, int level) =>
        Invent(world, club, position, level, NamesInUse(world));

    /// <param name="takenLastNames">Of the squad that he is to join, so that no two share one, nor look alike.</param>
    /// <param name="namesInUse">
    /// The names of the other clubs' players. He gets a surname that none of them has while one is free; else one that
    /// no line-up shows with his initial ("K. Penrick"), so that no two clubs seem to field the same man.
    /// </param>
    public static Player Invent(
        Dice dice,
        string id,
        IEnumerable<string> takenLastNames,
        Position position,
        int level,
        WorldNames? namesInUse = null
    )
    {
        var points = PointsAtLevelZero + Player.PointsPerLevel * level;
        var mind = Math.Min(85, 28 + 2 * level + dice.Between(-8, 8));
        var firstName = dice.Pick(Names.First);
        string[] squad = [.. takenLastNames];
        var lastNames = UnlikeSquadmates(squad);
        return new Player
        {
            Id = id,
            FirstName = firstName,
            LastName = Names.Last[
                dice.Pick(EndingUnlikeSquadmates(namesInUse?.Freest(firstName, lastNames) ?? lastNames, squad))
            ],
            Position = position,
            Age = dice.Between(18, 29),
            Level = level,
            Potential = Math.Min(Player.HighestPotential, level / Player.LevelsPerPotential + dice.Between(1, 2)),
            Xp = dice.Between(0, 40),
            Face = dice.Between(0, int.MaxValue - 1),
            Stats =
            [
                .. PlayerTable.Physical.Select(stat =>
                    (int)(points * PlayerTable.GrowthOf(position, stat) * dice.Between(90, 110) / 100)
                ),
                .. PlayerTable.Mental.Select(_ => mind + dice.Between(-12, 12)),
            ],
        };
    }

    /// <summary>
    /// The surnames that begin unlike any of the squad's; else those that none of them has. Each is named by its place
    /// in <see cref="Names.Last"/>.
    /// </summary>
    private static int[] UnlikeSquadmates(string[] squad)
    {
        var looks = new bool[Names.LookCount];
        foreach (var look in squad.Select(Names.LookNumberOf).Where(look => look >= 0))
        {
            looks[look] = true;
        }

        var all = Enumerable.Range(0, Names.Last.Length).ToArray();
        if (Array.FindAll(all, last => !looks[Names.LastLooks[last]]) is { Length: > 0 } unlike)
        {
            return unlike;
        }

        var taken = squad.ToHashSet();
        return Array.FindAll(all, last => !taken.Contains(Names.Last[last]));
    }

    /// <summary>Of the candidates, those whose ending the fewest of the squad share, so that a line-up does not read as one family.</summary>
    private static int[] EndingUnlikeSquadmates(int[] candidates, string[] squad)
    {
        if (candidates.Length == 0)
        {
            return candidates;
        }

        var endings = new int[Names.EndingCount];
        foreach (var ending in squad.Select(Names.EndingNumberOf).Where(ending => ending >= 0))
        {
            endings[ending]++;
        }

        var fewest = candidates.Min(last => endings[Names.LastEndings[last]]);
        return Array.FindAll(candidates, last => endings[Names.LastEndings[last]] == fewest);
    }

    private static Player Invent(World world, Club club, Position position, int level, WorldNames namesInUse) =>
        Invent(world.Dice, world.NextId(), club.Players.Select(player => player.LastName), position, level, namesInUse);

    private static WorldNames NamesInUse(World world)
    {
        var names = new WorldNames();
        world.Clubs.SelectMany(club => club.Players).ToList().ForEach(names.Add);
        return names;
    }

    public static void CatchUp(World world, Club club)
    {
        foreach (var player in club.Players.Where(player => player.Injury?.EndTime <= world.Now))
        {
            PastEventRules.Record(
                club,
                PastEventJson.Recovered(player, club, player.Injury!.Id, player.Injury.EndTime)
            );
            player.Injury = null;
        }

        // Older saves hold line-ups that a released starter left short, even of their keeper.
        foreach (var (slot, lineup) in club.Lineups.Where(entry => TacticsRules.Vacancies(entry.Value) > 0).ToList())
        {
            club.Lineups[slot] = TacticsRules.Mend(club, lineup);
        }
    }

    public static void Injure(World world, Club club, Player player, InjuryKind kind, string? opponentId = null)
    {
        var minutes = kind.Minutes * (100 - club.Effect(FacilityType.Hospital)) / 100.0;
        player.Injury = new Injury(kind.Id, world.Now, world.After(TimeSpan.FromMinutes(minutes)), opponentId);
    }
}
