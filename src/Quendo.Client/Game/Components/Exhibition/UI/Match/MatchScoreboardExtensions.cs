/*
 * Fills a scoreboard with a match's two sides and score, and sizes and centres it against the top
 * edge of a tab.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The large scoreboard that heads the first tab of both match pages.</summary>
internal static class MatchScoreboardExtensions
{
    private static readonly Vector2 BoardSize = new(290, 110);

    public static void ShowMatch(this ScoreboardView board, IMatchReport report, int facilityLevel)
    {
        // A syndicate match that lacks either syndicate falls through to the tycoons; if one of
        // those is missing too, the board stays as it was.
        if (report is { IsSyndicateMatch: true, HomeSyndicate: { } homeSyndicate, AwaySyndicate: { } awaySyndicate })
        {
            board.Update(homeSyndicate, awaySyndicate, report.HomeScore, report.AwayScore, facilityLevel);
        }
        else if (report is { HomeTycoon: { } homeTycoon, AwayTycoon: { } awayTycoon })
        {
            board.Update(homeTycoon, awayTycoon, report.HomeScore, report.AwayScore, facilityLevel);
        }
    }

    public static void HangAtTopOf(this ScoreboardView board, UIView tab)
    {
        board.Size = BoardSize.ScaleHiDpi();
        // Needs the size set above, since the offset subtracts the board's height.
        board.CenterAcross(tab.Width, tab.Height - board.Height);
    }
}
