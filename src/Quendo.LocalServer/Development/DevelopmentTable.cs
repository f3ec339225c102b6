namespace Quendo.LocalServer;

/// <summary>A development group, with the attributes that it raises.</summary>
internal sealed record DevelopmentGroupKind(DevelopmentGroup Id, string Name, Stat[] Improves);

/// <summary>The development groups.</summary>
internal static class DevelopmentTable
{
    public static DevelopmentGroupKind[] Groups { get; } = DataFiles.Load<DevelopmentGroupKind[]>("development.json");

    public static DevelopmentGroupKind Get(DevelopmentGroup group) => Groups.First(kind => kind.Id == group);

    /// <summary>The groups that suit a player's line best, for a development in which he chooses none.</summary>
    public static IEnumerable<DevelopmentGroup> Suited(Position position) =>
        PlayerTable.LineOf(position) switch
        {
            Line.Goal or Line.Defence => [DevelopmentGroup.Defense, DevelopmentGroup.Fitness],
            Line.Midfield => [DevelopmentGroup.Strategy, DevelopmentGroup.Fitness],
            _ => [DevelopmentGroup.Attack, DevelopmentGroup.Fitness],
        };
}
