using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>What a played match leaves behind.</summary>
internal static class MatchRules
{
    private const int ReportsKept = 20;
    private const int OrdinaryRating = 6;

    /// <summary>Books a side's experience, injuries, careers and quest progress.</summary>
    public static void Book(World world, MatchSide side, MatchSide other, int xp)
    {
        world.MarkChanged(side.Club);
        foreach (var appearance in side.Appearances)
        {
            appearance.XpGain = appearance.Player.GainXp(xp * appearance.Rating / OrdinaryRating);
            appearance.Player.Career = Add(appearance.Player.Career, appearance, Result(side, other));
            if (appearance.Count(Incident.RedCard) > 0)
            {
                PlayerProfileRules.SendOff(appearance.Player, other.Club);
            }

            if (appearance.Injury is { } injury)
            {
                SquadRules.Injure(world, side.Club, appearance.Player, injury, other.Club.Id);
            }
        }

        var quests = side.Club.Quests;
        quests.Record(Deed.PlayMatch);
        quests.Record(Deed.ScoreGoal, side.Goals);
        quests.Record(Deed.WinMatch, side.Goals > other.Goals ? 1 : 0);
        quests.Record(Deed.KeepCleanSheet, other.Goals == 0 ? 1 : 0);
    }

    /// <summary>Gives a match its id, and keeps and answers the report written for it.</summary>
    public static JsonElement File(World world, MatchResult match, Func<string, WireObject> writeReport)
    {
        var (id, home, away) = (world.NextId(), match.Home, match.Away);
        var report = writeReport(id).Freeze();
        world.Matches.Add(new MatchRecord(id, world.Now, home.Club.Id, away.Club.Id, home.Goals, away.Goals, report));
        world.Matches.RemoveRange(0, Math.Max(0, world.Matches.Count - ReportsKept));
        world.MarkChanged(world.Matches);
        return report;
    }

    /// <summary>The side's result as a player's form records it.</summary>
    private static string Result(MatchSide side, MatchSide other) =>
        side.Goals > other.Goals ? "W"
        : side.Goals < other.Goals ? "L"
        : "D";

    private static Career Add(Career career, Appearance match, string result) =>
        new(
            career.Matches + 1,
            career.Goals + match.Count(Incident.Goal),
            career.Assists + match.Count(Incident.Assist),
            career.YellowCards + match.Count(Incident.YellowCard),
            career.RedCards + match.Count(Incident.RedCard),
            career.Injuries + (match.Injury is null ? 0 : 1),
            career.RatingSum + match.Rating,
            PlayerProfileRules.AddToForm(career.Form, result)
        );
}
