namespace Quendo.LocalServer;

/// <summary>How far a club has come with one achievement.</summary>
/// <param name="Baseline">The level that it had when the museum first counted; those levels gave nothing.</param>
public sealed record AchievementProgress(int Level, int Baseline);
