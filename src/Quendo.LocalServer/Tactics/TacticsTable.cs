namespace Quendo.LocalServer;

/// <summary>A formation.</summary>
/// <param name="Unlock">The tactician's level that it needs.</param>
/// <param name="Bonus">What it adds to the team's attributes, in percent.</param>
internal sealed record Formation(int Id, string Name, int Unlock, Position[] Positions, Dictionary<Stat, int> Bonus);

/// <summary>A way to play, as factors on the team's shots, the shots against it, and its fouls.</summary>
internal sealed record TeamStyle(
    int Id,
    string Name,
    string Description,
    int Unlock,
    double Shots,
    double ShotsAgainst,
    double Fouls
);

/// <summary>The formations and styles. The first of each is the one that a new club plays.</summary>
internal static class TacticsTable
{
    private static readonly Tables Data = DataFiles.Load<Tables>("tactics.json");

    public static Formation[] Formations => Data.Formations;

    public static TeamStyle[] Styles => Data.Styles;

    internal sealed record Tables(Formation[] Formations, TeamStyle[] Styles);
}
