namespace Quendo.Common.Objects;

/// <summary>One line-up with its formation and style.</summary>
public sealed class LineupItem(LineupPosition[] lineup, Formation formation, TeamStyle teamStyle)
{
    /// <summary>How many of a line-up's first slots start the match; the rest are reserves.</summary>
    public const int StartingPlayers = 11;

    public LineupPosition[] Lineup { get; set; } = lineup;
    public Formation Formation { get; set; } = formation;
    public TeamStyle TeamStyle { get; set; } = teamStyle;
}
