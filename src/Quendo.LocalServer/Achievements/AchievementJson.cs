/*
 * Turns achievements into wire objects for the museum's page and for the alert about a new level.
 * Both go through Card, which takes level, count and share from AchievementRules and the texts
 * from the achievement's own table entry. Store the new level before calling Alert, since Card
 * reads the level from the club.
 */
using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>The museum on the wire.</summary>
internal static class AchievementJson
{
    public static WireObject Page(World world, Club club) =>
        WireObject.Wrap(
            "achtplst",
            WireObject.Wrap("achtp", AchievementTable.All.Select((kind, place) => Card(world, club, kind, place)))
        );

    /// <summary>Announces a level that has just been reached.</summary>
    public static WireObject Alert(World world, Club club, AchievementKind kind, int level) =>
        new()
        {
            ["achtp"] = Card(world, club, kind, Array.IndexOf(AchievementTable.All, kind)),
            ["crachlv"] = Level(kind, level),
            ["rwlst"] = RewardJson.List(AchievementRules.Rewards(club, kind, level)),
        };

    private static WireObject Card(World world, Club club, AchievementKind kind, int place)
    {
        var level = AchievementRules.Level(world, club, kind);
        var isTop = level == kind.Levels.Length;
        // Levels is indexed from 0 but level counts from 1, so index level is the next goal. With
        // goals 10, 50 and 100, level 1 aims at 50, and level 3 stays at 100.
        var goal = kind.Levels[isTop ? level - 1 : level].Goal;
        return new()
        {
            ["id"] = kind.Id.ToString(CultureInfo.InvariantCulture),
            ["nm"] = kind.Name,
            ["ord"] = place,
            ["tach"] = AchievementRules.ShareEarned(world, kind, level),
            ["crval"] = Math.Min(goal, AchievementRules.Count(world, club, kind.Measure)),
            ["tval"] = goal,
            ["crachlv"] = level > 0 ? Level(kind, level) : null,
            ["nachlv"] = isTop ? null : Level(kind, level + 1),
        };
    }

    /// <summary>
    /// Level counts from 1, so Card sends null instead of calling this for level 0 or past the top.
    /// </summary>
    private static WireObject Level(AchievementKind kind, int level) =>
        new()
        {
            ["id"] = $"{kind.Id}-{level}",
            ["dsc"] = kind.Describe(level),
            ["sdsc"] = kind.Summarize(level),
            ["lv"] = level,
        };
}
