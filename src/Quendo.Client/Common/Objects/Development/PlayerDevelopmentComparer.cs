/*
 * Gives PlayersDevelopmentData its order: two developing players compare by end time, any other
 * non-null pair by a tuple of keys.
 */
namespace Quendo.Common.Objects;

/// <summary>
/// Puts players in development first, by their end, and then the available ones with the most promise.
/// </summary>
public sealed class PlayerDevelopmentComparer : IComparer<IPlayerSummary>
{
    public static readonly PlayerDevelopmentComparer Default = new();

    /// <summary>
    /// Nulls sort first.
    /// </summary>
    public int Compare(IPlayerSummary? x, IPlayerSummary? y) =>
        (x, y) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            ({ IsInDevelopment: true }, { IsInDevelopment: true }) => EndTime(x).CompareTo(EndTime(y)),
            _ => SortKey(x).CompareTo(SortKey(y)),
        };

    /// <summary>
    /// Without development info the end counts as 0, ahead of any positive time.
    /// </summary>
    private static long EndTime(IPlayerSummary player) => player.DevelopmentInfo?.DevelopmentEndTime ?? 0;

    /// <summary>
    /// The first differing element decides, and false precedes true, so B team trainees and injured
    /// players fall behind. Negation puts high values first: levels 12 and 9 become -12 and -9.
    /// </summary>
    private static (bool, bool, bool, int, int, PlayerPosition) SortKey(IPlayerSummary player) =>
        (
            !player.IsInDevelopment,
            player.IsInBTeamTraining,
            player.IsInjured,
            -(int)player.Potential,
            -player.Level,
            player.Position
        );
}
