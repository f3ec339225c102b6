namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>
/// The two sides' fact lists under their title, the home side's on the left as in the bars above; a side with nothing
/// to say reads so in its box.
/// </summary>
internal sealed class MatchFactsView : UIView
{
    private const float TitleHeight = 15;
    private const float TitleGap = 3;
    private const float ListGap = 2;

    private readonly UILabel _matchFactsLbl;
    private readonly MatchFactsListView _homeMatchFactsListView;
    private readonly MatchFactsListView _awayMatchFactsListView;

    public MatchFactsView(string name)
        : base(name)
    {
        _matchFactsLbl = Add(
            new MatchLabel("MatchFacts", UIDefaults.TEXT_SIZE_TINY, Strings.Instance["PERFORMANCE_STR"])
            {
                BestFit = true,
                FontStyle = FontStyle.Bold,
                Color = Colors.GoldTextColor,
            }
        );
        _homeMatchFactsListView = Add(new MatchFactsListView("HomeFacts"));
        _awayMatchFactsListView = Add(new MatchFactsListView("AwayFacts"));
    }

    public void Update(
        IMatchFacts facts,
        IReadOnlyDictionary<PlayerAttributeType, long> homeStats,
        IReadOnlyDictionary<PlayerAttributeType, long> awayStats
    )
    {
        _matchFactsLbl.Text = Strings.Instance[
            facts.HomeMatchStats is null ? "MATCH_FIXTURE_FACTS_STR" : "PERFORMANCE_STR"
        ];
        var report = facts as IMatchReport;
        var (home, away) = (FactsOf(MatchLocation.HOME), FactsOf(MatchLocation.AWAY));
        // Both boxes stand even when neither side has anything to say: each says so, where a match still to come
        // would otherwise leave its preview's panel empty under the bars.
        _homeMatchFactsListView.Update(home);
        _awayMatchFactsListView.Update(away);
        SetNeedsLayout();

        List<(bool, string)> FactsOf(MatchLocation side) =>
            TycoonHelper.GetMatchFacts(side, facts, isFixture: report is null, homeStats, awayStats, report);
    }

    protected override void Layout()
    {
        var (titleHeight, gap) = (TitleHeight.ScaleHiDpi(), ListGap.ScaleHiDpi());
        _matchFactsLbl.SetFrame(0, Height - TitleGap.ScaleHiDpi() - titleHeight, Width, titleHeight);

        var (listWidth, listHeight) = ((Width - gap) / 2, _matchFactsLbl.Bottom - gap);
        _homeMatchFactsListView.SetFrame(0, 0, listWidth, listHeight);
        _awayMatchFactsListView.SetFrame(Width - listWidth, 0, listWidth, listHeight);
        // Both sides in one size of type, the largest at which the longer list fits its box.
        if (listHeight > 0)
        {
            var lists = new[] { _homeMatchFactsListView, _awayMatchFactsListView };
            var font = lists.Min(list => list.FittingFontSize(list.Size));
            foreach (var list in lists)
            {
                list.FontSize = font;
            }
        }

        base.Layout();
    }
}
