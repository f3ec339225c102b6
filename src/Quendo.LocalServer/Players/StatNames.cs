namespace Quendo.LocalServer;

/// <summary>An attribute's name in a text that a player reads, such as a badge's reward.</summary>
internal sealed record StatName(Stat Stat, string Name);

/// <summary>The attributes' names as texts, so that each language's tables translate them.</summary>
internal static class StatNames
{
    private static readonly StatName[] Names =
    [
        new(Stat.Goalkeeping, "goalkeeping"),
        new(Stat.Passing, "passing"),
        new(Stat.Tackling, "tackling"),
        new(Stat.Speed, "speed"),
        new(Stat.Creativity, "creativity"),
        new(Stat.Shooting, "shooting"),
        new(Stat.Loyalty, "loyalty"),
        new(Stat.Temperament, "temperament"),
        new(Stat.Fitness, "fitness"),
        new(Stat.Intelligence, "intelligence"),
        new(Stat.Leadership, "teamwork"),
        new(Stat.Talent, "talent"),
    ];

    public static string Of(Stat stat) => Names.First(each => each.Stat == stat).Name;
}
