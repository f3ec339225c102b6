/*
 * Fills the panel under the scoreboard with one row per statistic, built once in the constructor
 * in the order of TycoonHelper.MatchStatsOrder. The base class calls Show to write the report's
 * figures into the rows and LayoutPanel to stack them; the ordered dictionary gives both the same
 * sequence.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The statistics tab of the match pages.</summary>
public sealed class MatchStatsView : BaseMatchStatsView, IMatchAnimatingView
{
    private const float FirstRowRaise = 2;
    private const float RowFadeSeconds = 0.25f;

    private readonly OrderedDictionary<MatchStatType, MatchStatView> _statViews = [];

    public MatchStatsView(string name, bool allowNavigation)
        : base(name, allowNavigation)
    {
        foreach (var type in TycoonHelper.MatchStatsOrder)
        {
            _statViews[type] = Add(
                type == MatchStatType.Cards ? new MatchStatCardsView($"{type}") : new MatchStatView($"{type}", type)
            );
        }
    }

    public void AnimateView() =>
        UIHelper.AnimateListFadeIn(_statViews.Values, delayInSec: 0, onComplete: null, RowFadeSeconds);

    protected override void Show(IMatchReport report, bool animated)
    {
        foreach (var (type, row) in _statViews)
        {
            // The cards row has its own Update with four counts; the inherited one would write to
            // labels that it hides.
            if (row is MatchStatCardsView cards)
            {
                cards.Update(
                    report.HomeRedCards,
                    report.HomeYellowCards,
                    report.AwayRedCards,
                    report.AwayYellowCards,
                    animated
                );
            }
            else
            {
                // A statistic that the report lacks counts as 0, and when both sides are 0 the bar
                // stands even.
                var home = report.HomeMatchStats.GetValueOrDefault(type);
                var away = report.AwayMatchStats.GetValueOrDefault(type);
                row.Update(ComparisonProgressBar.ShareOf(home, away), Format(type, home), Format(type, away), animated);
            }
        }
    }

    protected override void LayoutPanel()
    {
        // With the scoreboard's bottom at 300, a padding of 20 and 7 rows, each is 300 - 20 = 280,
        // / 7 = 40, less 1 = 39 high at a scale of 1. Rows touch, so the spared units gather at
        // the foot.
        var height = ((Scoreboard.Bottom - BottomPadding) / _statViews.Count) - 1.ScaleHiDpi();
        var top = Scoreboard.Bottom + FirstRowRaise.ScaleHiDpi();
        foreach (var row in _statViews.Values)
        {
            row.SetFrame(Scoreboard.Left, top - height, Scoreboard.Width, height);
            top = row.Bottom;
        }
    }

    private static string Format(MatchStatType type, int value) =>
        type is MatchStatType.Possession or MatchStatType.PassCompletion
            ? CommonUtils.FormatPercent(value)
            : $"{value:N0}";
}
