/*
 * Shows the history through a grid that pulls its cards from the page. The Update that takes
 * history data stores it, sets the title and the empty notice and then refreshes the grid, which
 * asks NumberOfItems and CellForIndex; Layout refreshes it again for the new size. A tap on a card
 * travels through OnCardClick to a ShowPastTournamentEventArgs, to which TournamentGameComponent
 * subscribes.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>A tycoon's finished tournaments, one card each; a card opens its tournament.</summary>
/// <remarks>
/// The page has no facility of its own: the shell finds open pages by facility and tycoon, and the history must not
/// stand in for the past-events log.
/// </remarks>
public sealed class TournamentsHistoryGamePageView : FacilityGamePageView, IUIGridViewDataSource, IScreenHandler
{
    private const float CardFadeSeconds = 0.25f;
    private const float AppearDelay = 0.1f;
    private static readonly Vector2 CardSize = new(111, 228);

    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentsHistoryGamePageView));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noCompetitionsLbl;
    private TournamentsHistoryData? _historyData;

    public TournamentsHistoryGamePageView(string name)
        : base(name, facilityType: 0, showBackground: true, showTopBackground: true)
    {
        var side = ScreenHelper.SidePaddingSmall;
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = CardSize.ScaleHiDpi(),
                Spacing = new Vector2(1.1f * UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(side, 0, side, 0),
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
        Title = Strings.Instance["RANKING_TOURNAMENTS_STR"];
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        // Set after base.Update so that this title is the one that stays; it also replaces the
        // ranking title from the constructor.
        Title = Strings.Instance["TOURNAMENT_HISTORY_STR"];
    }

    public void Update(TycoonData tyd, TournamentsHistoryData tournamentsHistoryData)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        // Both arguments are checked before anything on the page changes, and the data is kept
        // before RefreshUI reads it back.
        _historyData = ArgChecker.NotNull(tournamentsHistoryData, nameof(tournamentsHistoryData));
        Update(tyd);
        _noCompetitionsLbl.Active = _historyData.Tournaments.Count == 0;
        _noCompetitionsLbl.Text = tyd.Tycoon.IsMe
            ? Strings.Instance["FA_HQ_NO_TOURNAMENTS_ME_STR"]
            : Strings.Instance["FA_HQ_NO_TOURNAMENTS_OTHER_STR"].FormatSafe(tyd.Tycoon.FirstName);
        _scrollView.RefreshUI();
    }

    int IUIGridViewDataSource.NumberOfItems() => _historyData?.Tournaments.Count ?? 0;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<TournamentHistoryCardView>();
        if (card is null)
        {
            // The click handler is set just once, as reused cards keep it. The name also stays
            // from the first use, so it does not tell which tournament a card shows now.
            card = new TournamentHistoryCardView($"Card{index}") { CardClick = OnCardClick };
        }

        // The data is present here, because NumberOfItems reports zero without it.
        card.Update(_historyData!.Tournaments[index]);
        return card;
    }

    void IScreenHandler.OnScreen() =>
        UIHelper.AnimateListFadeIn(_scrollView.VisibleCells, AppearDelay, null, CardFadeSeconds);

    protected override void Layout()
    {
        base.Layout();
        _scrollView.SetFrame(0, 0, Width, TopStrip.Y);
        _scrollView.CellSize = CardSize.ScaleHiDpi();
        // Layout can run while the player is part of the way along the list, so the refresh keeps
        // his place.
        _scrollView.RefreshUI(scrollToBegining: false);
        var inset = 40.ScaleHiDpi();
        _noCompetitionsLbl.SetFrame(inset / 2, 0, Width - inset, _scrollView.Height);
    }

    private void OnCardClick(TournamentHistoryData data)
    {
        Log.InfoFormat("Competition history card click: {0}", data.Id);
        // The history's owner is sent, who need not be the user. An entry without an id opens
        // nothing, though its card still plays the click sound.
        if (TycoonData is { } tyd && data.Id is { } id)
        {
            Context.Invoke(this, new ShowPastTournamentEventArgs(tyd.Tycoon.Id, id));
        }
    }
}
