using System.Collections.Frozen;

namespace Quendo.LocalServer;

/// <summary>The attribute totals of a club's line-up, worked out as the tactics screen does while it is edited.</summary>
internal sealed class TeamStrength
{
    public const int BalancedLevelSpread = 3;
    public const double BalanceEffect = 1.05;

    /// <summary>The shares of speed and passing that count in attack and in defence.</summary>
    public const double SpeedFactor = 0.5;
    public const double PassingFactor = 0.5;

    private const int GoalkeepingWeight = 3;

    /// <summary>The share of his physical attributes that a player who was paid to throw the match plays with.</summary>
    public const double BribedShare = 0.4;

    /// <summary>The physical attribute that gear of each sub-category improves.</summary>
    private static readonly Dictionary<int, Stat> GearUses = new()
    {
        [1] = Stat.Goalkeeping,
        [2] = Stat.Tackling,
        [3] = Stat.Speed,
        [4] = Stat.Shooting,
        [5] = Stat.Passing,
        [6] = Stat.Creativity,
    };

    /// <summary>Gear by its item id, with the attribute that it improves.</summary>
    private static readonly FrozenDictionary<int, (Item Item, Stat Stat)> GearById = ItemTable
        .All.Where(item => item.Category == ItemCategory.Improve && GearUses.ContainsKey(item.Family.Use))
        .ToFrozenDictionary(item => item.Id, item => (item, GearUses[item.Family.Use]));

    /// <param name="training">The percent that training adds to each physical attribute; none when left out.</param>
    /// <param name="bribed">The ids of the players who were paid to throw the match; none when left out.</param>
    /// <param name="lineup">The eleven as they take the field; the club's line-up when left out.</param>
    public TeamStrength(
        Club club,
        IReadOnlyDictionary<Stat, double>? training = null,
        IReadOnlySet<string>? bribed = null,
        Lineup? lineup = null
    )
    {
        _bribed = bribed ?? new HashSet<string>();
        Starters = [.. (lineup ?? club.Lineup).Fielded(club)];
        AverageLevel = Starters.Length == 0 ? 0 : (int)Starters.Average(starter => starter.Player.Level);
        IsBalanced = Starters.All(starter => Math.Abs(starter.Player.Level - AverageLevel) <= BalancedLevelSpread);
        TalentFactor = (float)(
            0.5
            + (
                Starters.Sum(starter => AsPlayed(club, starter.Player, starter.Position, Stat.Talent))
                / (double)Lineup.Size
                * 0.5
                / 100
            )
        );
        Totals = Enum.GetValues<Stat>()
            .ToDictionary(
                stat => stat,
                stat => Total(club, stat, club.Lineup.Formation, training?.GetValueOrDefault(stat) ?? 0)
            );
    }

    private readonly IReadOnlySet<string> _bribed;

    /// <summary>
    /// How much of its training a team makes use of: one half, and up to one whole for a line-up of the greatest
    /// talent.
    /// </summary>
    public float TalentFactor { get; }

    public (Player Player, Position Position)[] Starters { get; }

    public Dictionary<Stat, long> Totals { get; }

    public int AverageLevel { get; }

    public bool IsBalanced { get; }

    public double Attack => Totals[Stat.Shooting] + Totals[Stat.Creativity] + Support;

    public double Defence => Totals[Stat.Tackling] + GoalkeepingWeight * Totals[Stat.Goalkeeping] + Support;

    public double Overall => Attack + Defence;

    private double Support => SpeedFactor * Totals[Stat.Speed] + PassingFactor * Totals[Stat.Passing];

    /// <summary>
    /// A player's attribute, less what an injury takes, and a physical one with the percent that his badges add, as the
    /// client reckons it from the same record: the stadium's totals and the matches count what his profile shows.
    /// </summary>
    public static int Current(Player player, Club club, Stat stat)
    {
        if (stat >= Stat.Loyalty)
        {
            return player[stat];
        }

        var value = player.Injury is null ? player[stat] : Hurt(player, stat, PlayerTable.GetInjury(player.Injury.Id));
        var badges = PlayerProfileRules
            .Badges(player, club)
            .Where(badge => badge.Level > 0 && badge.Kind.Improves.Contains(stat))
            .Sum(badge => badge.Level);
        return badges == 0 ? value : (int)((double)value * (double)(badges / 100f + 1f));
    }

    /// <summary>The part of a physical attribute that an injury leaves the player, 1 while he is fit.</summary>
    public static double LeftByInjury(Player player, Stat stat, InjuryKind? injury) =>
        injury is null || player[stat] <= 0 ? 1 : (double)Hurt(player, stat, injury) / player[stat];

    /// <summary>A physical attribute less the levels of growth that an injury takes; a goalkeeper's alone loses goalkeeping.</summary>
    private static int Hurt(Player player, Stat stat, InjuryKind injury)
    {
        if (stat == Stat.Goalkeeping && player.Position != Position.GK)
        {
            return player[stat];
        }

        var lossPerLevel = (int)((float)PlayerTable.GrowthOf(player.Position, stat) * Player.PointsPerLevel);
        return Math.Max(1, player[stat] - injury.Levels * lossPerLevel);
    }

    /// <summary>The share of this attack against that defence; one half between equals.</summary>
    public double AdvantageOver(TeamStrength other) => Attack / (Attack + other.Defence);

    // The client rounds in single precision, and its totals must not jump when the server's arrive.
    // The items that a player wears count as they do on the line-up screen: gear adds its percentage of the attribute
    // as he plays it, a mental item its points up to the attribute's highest.
    private static int AsPlayed(Club club, Player player, Position position, Stat stat)
    {
        var fit = (float)PlayerTable.Fit(player.Position, position);
        if (stat < Stat.Loyalty)
        {
            var value = Current(player, club, stat) * fit;
            var bonus = Gear(player, stat).Sum(item => (int)MathF.Floor(value * item.Value / 100));
            return Math.Max(1, (int)MathF.Floor(value) + bonus);
        }

        var standing = MentalItemRules.WithItems(player, stat);
        return stat is Stat.Temperament or Stat.Intelligence or Stat.Leadership
            ? (int)(standing * (1 - (1 - fit) / 2))
            : standing;
    }

    /// <summary>The gear that he wears for a physical attribute.</summary>
    private static IEnumerable<Item> Gear(Player player, Stat stat) =>
        from id in player.WornItems
        where GearById.TryGetValue(id, out var gear) && gear.Stat == stat
        select GearById[id].Item;

    private long Total(Club club, Stat stat, Formation formation, double trainingPercent)
    {
        if (stat >= Stat.Loyalty)
        {
            return Starters.Sum(starter => AsPlayed(club, starter.Player, starter.Position, stat)) / Lineup.Size;
        }

        var sum = Starters.Sum(starter =>
            (double)(
                (float)PlayerTable.ContributionOf(starter.Position, stat)
                * AsPlayed(club, starter.Player, starter.Position, stat)
            ) * (_bribed.Contains(starter.Player.Id) ? BribedShare : 1)
        );
        sum =
            Math.Floor(sum + sum * formation.Bonus.GetValueOrDefault(stat) * 0.01f)
            * (IsBalanced ? (float)BalanceEffect : 1);
        sum += Math.Floor(sum * ((float)trainingPercent * 0.01f) * TalentFactor);
        return (long)Math.Floor(sum);
    }
}
