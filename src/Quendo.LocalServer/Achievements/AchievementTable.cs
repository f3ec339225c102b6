using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>What an achievement counts.</summary>
public enum Measure
{
    ClubLevel,
    FacilityLevels,
    PlayMatch,
    WinMatch,
    ScoreGoal,
    KeepCleanSheet,
    OpenChest,
    TrainBTeam,
    BiggestWin,
    MoneyCollected,
    SponsorsSigned,
    AccountantHires,
}

/// <summary>One level of an achievement: the count that reaches it and what it gives.</summary>
/// <param name="Text">What it asks, where the achievement's task does not read well.</param>
internal sealed record AchievementLevel(long Goal, Reward[] Rewards, string? Text = null);

/// <summary>An achievement and its levels.</summary>
/// <param name="Task">What each level asks, with {0} for its goal.</param>
/// <param name="Short">For levels that are feats rather than counts: the feat in a few words, with {0} for its goal.</param>
internal sealed record AchievementKind(
    int Id,
    string Name,
    Measure Measure,
    string Task,
    AchievementLevel[] Levels,
    string? Short = null
)
{
    public string Describe(int level) => Levels[level - 1].Text ?? Fill(Task, level);

    /// <summary>The feat in a few words, for an achievement whose levels are feats; empty for the others.</summary>
    public string Summarize(int level) => Short is { } summary ? Fill(summary, level) : "";

    private string Fill(string text, int level) =>
        string.Format(
            CultureInfo.InvariantCulture,
            text,
            Levels[level - 1].Goal.ToString("N0", CultureInfo.InvariantCulture)
        );
}

/// <summary>The achievements of the museum.</summary>
internal static class AchievementTable
{
    public static AchievementKind[] All { get; } = DataFiles.Load<Tables>("achievements.json").Achievements;

    internal sealed record Tables(AchievementKind[] Achievements);
}
