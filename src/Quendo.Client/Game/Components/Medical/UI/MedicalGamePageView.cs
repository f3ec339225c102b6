/*
 * Keeps a sorted list of injured players and shows it through a grid that asks this page for its
 * cells. New data comes in through Update, which sorts the list and hands it to Refresh; Refresh
 * drops finished injuries, toggles the empty message and reloads the grid. The per-frame handler
 * relies on that order and watches just the first player, then refreshes and raises an event when
 * his time is up. Cards created before the page is on screen are transparent until OnScreen fades
 * them in.
 */
namespace Quendo.QRV.Components.Medical.UI;

/// <summary>A city's hospital: a row of the players who are still injured, the one who recovers first at the left.</summary>
public sealed class MedicalGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IUpdateHandler,
        IScreenHandler,
        ITargetSource
{
    private const float CardWidth = 100;
    private const float FirstCardHeight = 200;
    private const float CardSpacing = 1.1f;
    private const float FadeSeconds = 0.25f;
    private const float OnScreenFadeDelaySeconds = 0.1f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MedicalGamePageView));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noInjuriesLbl;
    /// <summary>
    /// Ordered by injury end time, earliest first. The per-frame check and the hint's target both
    /// count on the first entry being the next to recover.
    /// </summary>
    private Player[] _injuredPlayers = [];
    private bool _videoReductionEnabled;
    /// <summary>
    /// False until OnScreen runs; CellForIndex reads it to decide whether a card starts out
    /// transparent.
    /// </summary>
    private bool _onScreen;

    public MedicalGamePageView(string name)
        : base(name, FacilityType.MEDICAL)
    {
        _scrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                DataSource = this,
                Spacing = new Vector2(CardSpacing * UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
                CellSize = new Vector2(CardWidth, FirstCardHeight).ScaleHiDpi(),
            }
        );
        _noInjuriesLbl = Add(
            new UILabel("NoInjuries", UIDefaults.HeaderFont, Strings.Instance["HOSPITAL_NO_INJURIES_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE3_SIZE,
            }
        );
        WaitForAssets(() => _scrollView.RefreshUI(scrollToBegining: false));
    }

    /// <summary>The players shown, still injured, the earliest recovery first.</summary>
    public IReadOnlyList<Player> InjuredPlayers => _injuredPlayers;

    public void Update(TycoonData tyd, Player[] injuredPlayers, bool animated)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(injuredPlayers);
        // Runs before the list is replaced, so the video flag is current when Refresh builds the
        // cards for the new players.
        Update(tyd);
        // A player without an injury sorts as 0, to the front, and is then removed by Refresh.
        _injuredPlayers = [.. injuredPlayers.OrderBy(player => player.Injury?.EndTime ?? 0)];
        Refresh(scrollToBegining: false);
        if (animated)
        {
            FadeInCells(delayInSec: 0);
        }
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(tyd);
        var videoReductionEnabled = tyd.Tycoon.IsMe && tyd.ThirdPartyInfo is { TimeReductionVideoEnabled: true };
        // Cards receive the flag through CellForIndex, so a change reaches them by reloading the
        // grid. An unchanged flag skips that work.
        if (videoReductionEnabled != _videoReductionEnabled)
        {
            _videoReductionEnabled = videoReductionEnabled;
            _scrollView.RefreshUI(scrollToBegining: false);
        }
    }

    /// <summary>Drops the players whose injury is over.</summary>
    public void Refresh(bool scrollToBegining)
    {
        var now = Context.CurrentServerTime;
        // Comparing a missing injury's null end time gives false, so such players go too.
        // Filtering keeps the sort order. An injury that ends exactly now is dropped: with a time
        // of 100, an end of 100 goes and 101 stays.
        _injuredPlayers = [.. _injuredPlayers.Where(player => player.Injury?.EndTime > now)];
        _noInjuriesLbl.Active = _injuredPlayers.Length == 0;
        SetNeedsLayout();
        _scrollView.RefreshUI(scrollToBegining);
    }

    /// <summary>
    /// Updates the existing cards in place, without reloading the grid or its scroll position.
    /// </summary>
    public void RefreshWatchButtonsUI()
    {
        foreach (var card in _scrollView.Content.Children.OfType<MedicalCardView>())
        {
            card.RefreshWatchButtonsUI();
        }
    }

    public int NumberOfItems() => _injuredPlayers.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A recycled card still holds its former player, so Update must run on it as well as on a
        // new one.
        var card = grid.DequeueReusableCell<MedicalCardView>() ?? new MedicalCardView($"Item{index}");
        card.Update(_injuredPlayers[index], _videoReductionEnabled);
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        UIHelper.AnimateListFadeIn(
            _scrollView.Content.Children.OfType<MedicalCardView>(),
            OnScreenFadeDelaySeconds,
            onComplete: null,
            FadeSeconds
        );
    }

    void IUpdateHandler.Update()
    {
        // Looking at one player is enough because the list is sorted. Refresh leaves just end
        // times later than its clock reading, so the event is raised once for a group that expires
        // together, not on each frame.
        if (_injuredPlayers.Length > 0 && _injuredPlayers[0].Injury?.EndTime < Context.CurrentServerTime)
        {
            Log.Info("Injury time ended. refreshing list");
            Refresh(scrollToBegining: false);
            FadeInCells(delayInSec: 0);
            Context.Invoke(this, new PlayerInjuryEndedEventArgs());
        }
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (
            !IsDisposed
            && TycoonData is { Tycoon.IsMe: true }
            && context.Target == ActionTrackingTarget.MedicalFastRecoverPlayerBtn
            && _scrollView.TryGetChild(0) is MedicalCardView card
        )
        {
            context.View = card.CreditBtn;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _scrollView.SetFrame(0, 0, Width, Math.Max(0, PageTop));
        // Cards fill the height less one gutter. If the page isn't taller than that, the former
        // cell size stays, since the subtraction would give zero or a negative height.
        if (_scrollView.Height > gutter)
        {
            _scrollView.CellSize = new Vector2(CardWidth.ScaleHiDpi(), _scrollView.Height - gutter);
            _scrollView.PerformLayout();
        }
        _noInjuriesLbl.SetFrame(gutter, 0, Width - (2 * gutter), TitleView?.Top ?? PageTop);
    }

    private void FadeInCells(float delayInSec) =>
        UIHelper.AnimateListFadeIn(_scrollView.VisibleCells, delayInSec, onComplete: null, FadeSeconds);
}
