/*
 * Sends each running booster as two keys, its end time and its multiplier.
 */
namespace Quendo.LocalServer;

/// <summary>The running boosters on the wire, with the tycoon.</summary>
internal static class WorkshopJson
{
    /// <summary>
    /// The numbers must match the use constants in WorkshopRules; a booster whose use has no row
    /// here would run unsent.
    /// </summary>
    private static readonly (int Use, string Key)[] BoosterKeys =
    [
        (19, "mnybst"),
        (20, "xpbst"),
        (21, "pxpbst"),
        (25, "expbst"),
    ];

    /// <summary>
    /// A booster past its end adds no keys, even before CatchUp removes it.
    /// </summary>
    public static WireObject Boosters(Club club, World world) =>
        new WireObject().With(
            BoosterKeys.SelectMany(entry =>
                WorkshopRules.Running(world, club, entry.Use) is { } booster
                    ? new KeyValuePair<string, object?>[]
                    {
                        new(entry.Key, booster.EndTime),
                        new($"{entry.Key}mul", booster.Multiplier),
                    }
                    : []
            )
        );
}
