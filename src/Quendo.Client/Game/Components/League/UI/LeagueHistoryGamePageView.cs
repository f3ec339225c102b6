/*
 * Lists a club's finished league seasons in a grid of cards, or shows a message when there are
 * none. Update stores the data and refreshes the grid, which asks this page, as its data source,
 * for the count and the cards. A click on a card comes back through OnCardClick and leaves as an
 * event that asks for that season.
 */
namespace Quendo.QRV.Components.League.UI;

/// <summary>A club's finished league seasons as cards, the latest first; a card opens its season.</summary>
public sealed class LeagueHistoryGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;
    private const float LabelInset = 40;
    private static readonly Vector2 CardSize = new(111, 228);

    private static readonly ILog Log = LogManager.GetLogger(typeof(LeagueHistoryGamePageView));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noCompetitionsLbl;
    private LeaguesHistoryData? _historyData;

    public LeagueHistoryGamePageView(string name)
        : base(name, FacilityType.LEAGUES, showBackground: true, showTopBackground: true)
    {
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = CardSize.ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED * 1.1f, 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
        _noCompetitionsLbl = Add(
            new UILabel("NoCompetitions", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE3_SIZE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    /// <summary>Not the page that a tap on the league office opens.</summary>
    public override bool IsFacilityHome => false;

    /// <summary>
    /// Empty until the first Update, so the grid can ask for its count before there is data. The
    /// cards follow the order of this list, and nothing here sorts it.
    /// </summary>
    public IReadOnlyList<LeagueHistoryData> Leagues => _historyData?.Leagues ?? [];

    public void Update(TycoonData tyd, LeaguesHistoryData leaguesHistroryData)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(leaguesHistroryData);
        Log.Info("Update page with data");
        _historyData = leaguesHistroryData;
        // Runs the override below, which also sets the title. The data is stored before this and
        // before RefreshUI, because the grid reads it through Leagues.
        Update(tyd);
        _noCompetitionsLbl.Active = Leagues.Count == 0;
        _noCompetitionsLbl.Text = tyd.Tycoon.IsMe
            ? Strings.Instance["FA_HQ_NO_LEAGUES_ME_STR"]
            : Strings.Instance["FA_HQ_NO_LEAGUES_OTHER_STR"].FormatSafe(tyd.Tycoon.FirstName);
        _scrollView.RefreshUI();
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        // The league's past seasons go by a name of their own: the tournaments' title read wrong over them.
        Title = Strings.Instance["LEAGUE_HISTORY_STR"];
    }

    public int NumberOfItems() => Leagues.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // Reuses a card when the grid has one to spare. A reused card was made here earlier and
        // still has its click handler, so that is set once, at creation.
        var card = grid.DequeueReusableCell<LeagueHistoryCardView>();
        if (card is null)
        {
            card = new LeagueHistoryCardView($"Card{index}");
            card.CardClick = OnCardClick;
        }

        // Needed for reused cards too, which otherwise would still show their former season.
        card.Update(Leagues[index]);
        return card;
    }

    void IScreenHandler.OnScreen() =>
        UIHelper.AnimateListFadeIn(
            _scrollView.Content.Children.OfType<LeagueHistoryCardView>(),
            FadeDelaySeconds,
            onComplete: null,
            FadeSeconds
        );

    protected override void Layout()
    {
        base.Layout();
        _scrollView.SetFrame(0, 0, Width, PageTop);
        // The inset is split over both sides: 40 units leave 20 on the left and 20 on the right.
        _noCompetitionsLbl.SetFrame(LabelInset.ScaleHiDpi() / 2, 0, Width - LabelInset.ScaleHiDpi(), PageTop);
    }

    private void OnCardClick(LeagueHistoryData data)
    {
        Log.InfoFormat("Competition history card click: {0}", data.Id);
        if (TycoonData is { } tycoonData)
        {
            // The season is asked for by its PastLeagueUUID, not by the Id written to the log.
            Context.Invoke(this, new ShowPastLeagueEventArgs(tycoonData.Tycoon.Id, data.PastLeagueUUID));
        }
    }
}
