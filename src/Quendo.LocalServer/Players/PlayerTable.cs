namespace Quendo.LocalServer;

/// <summary>A type of injury.</summary>
/// <param name="Levels">How many levels weaker the player is meanwhile.</param>
internal sealed record InjuryKind(int Id, string Name, string Description, Severity Severity, int Levels, int Minutes);

/// <summary>A badge, with what its levels ask.</summary>
internal sealed record BadgeKind(int Id, string Name, string Description, int[] Goals, Stat[] Improves);

/// <summary>The tables about players.</summary>
/// <param name="Growth">What a point of development adds to each physical attribute, by line.</param>
/// <param name="Contribution">How much each physical attribute counts for the team, by line.</param>
internal sealed record PlayerTable(
    Dictionary<Line, double[]> Growth,
    Dictionary<Line, double[]> Contribution,
    InjuryKind[] Injuries,
    BadgeKind[] Badges
)
{
    public static PlayerTable Data { get; } = DataFiles.Load<PlayerTable>("players.json");

    public static Stat[] Physical { get; } = Enum.GetValues<Stat>()[..(int)Stat.Loyalty];

    public static Stat[] Mental { get; } = Enum.GetValues<Stat>()[(int)Stat.Loyalty..];

    public static Line LineOf(Position position) =>
        position switch
        {
            Position.GK => Line.Goal,
            <= Position.RB => Line.Defence,
            <= Position.RM => Line.Midfield,
            _ => Line.Attack,
        };

    public static double GrowthOf(Position position, Stat stat) => Data.Growth[LineOf(position)][(int)stat];

    public static double ContributionOf(Position position, Stat stat) => Data.Contribution[LineOf(position)][(int)stat];

    public static InjuryKind GetInjury(int id) => Data.Injuries.First(kind => kind.Id == id);

    /// <summary>The share of his attributes that a player keeps in a position.</summary>
    public static double Fit(Position natural, Position played) =>
        natural == played ? 1
        : natural == Position.GK || played == Position.GK ? 0.4
        : 0.9 - 0.15 * Math.Abs(LineOf(natural) - LineOf(played));
}
