/*
 * Puts player development into the client's keys, taking the figures from DevelopmentRules.
 * OfPlayer describes one player's state, Page lists the summaries of the players that the rules
 * select, and Options previews a development before it starts. The endpoints build these replies
 * after applying a command, so that they show its outcome.
 */
namespace Quendo.LocalServer;

/// <summary>Developments on the wire.</summary>
internal static class DevelopmentJson
{
    /// <summary>The development keys of a player and of his summary.</summary>
    public static WireObject OfPlayer(Player player, Club club)
    {
        var development = player.Development;
        // A player without a development counts as not running, which makes the null-forgiving
        // reads below sound; his end time then goes out as null and "fnupg" as false.
        var isRunning = development is { IsRunning: true };
        var money = DevelopmentRules.Money(player);
        // Length, budget and gold have two sources: a running development gives its own length and
        // quote beside the player's present budget, while otherwise they forecast what starting
        // one would mean.
        return new()
        {
            ["isdev"] = isRunning,
            ["totdevtm"] = isRunning ? development!.LengthSeconds : DevelopmentRules.Length(club, player),
            ["devtm"] = development?.EndTime,
            ["nmny"] = money,
            ["devmny"] = money,
            ["nbgt"] = isRunning ? player.Budget : DevelopmentRules.NextBudget(player),
            ["fdev"] = isRunning ? DevelopmentRules.Quote(development!) : DevelopmentRules.FastGold(club, player),
            ["vdordctm"] = isRunning ? development!.VideoMinutes : 0,
            ["fnupg"] = development is { IsOver: true },
        };
    }

    /// <summary>The value of a "pldevd".</summary>
    public static WireObject Page(Club club) =>
        new()
        {
            ["plsumlst"] = WireObject.Wrap(
                "plsum",
                DevelopmentRules.Listed(club).Select(player => PlayerJson.Summary(player, club))
            ),
            ["autodev"] = false,
        };

    /// <summary>The value of a "pldevopd": what a development would bring him, and the groups to pick from.</summary>
    public static WireObject Options(Club club, Player player, World world)
    {
        // A count of 0 sends null for the groups. Any other count lists the table's groups in
        // full, not just that many.
        var count = DevelopmentRules.GroupCount(player);
        return new()
        {
            ["devpt"] = count,
            ["tdevtm"] = DevelopmentRules.Length(club, player),
            ["pl"] = PlayerJson.Full(player, club, world),
            ["prog"] = Option(0, "Progress", DevelopmentRules.Progress(player)),
            ["opgrp"] =
                count == 0
                    ? null
                    : DevelopmentTable.Groups.Select(group =>
                        Option(
                            (int)group.Id,
                            ServerTexts.InSenseOf("development", group.Name),
                            DevelopmentRules.GroupGains(group.Id)
                        )
                    ),
        };
    }

    /// <summary>
    /// Keys and values are parallel lists matched by position, which holds because a dictionary
    /// enumerates both in the same order. Gains of 2 in stat 3 and 1 in stat 5 become "3,5" and
    /// "2,1".
    /// </summary>
    private static WireObject Option(int group, string name, Dictionary<Stat, int> gains) =>
        new()
        {
            ["grpid"] = group,
            ["nm"] = name,
            ["keys"] = string.Join(',', gains.Keys.Select(stat => (int)stat)),
            ["vals"] = string.Join(',', gains.Values),
        };
}
