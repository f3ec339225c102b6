/*
 * Holds the data of the pre-match page and reacts to the player's clicks. UpdateHome is the entry
 * for new data: it stores the exhibitions, refreshes the stake, the home side and the badges, and
 * ends with ShowOpponent, which draws the comparison. Between updates, the per-frame handler
 * watches the refill time and requests fresh data once it has passed. Clicks either change the
 * stake locally, open a popup or raise an event through Context. An empty data object stands in
 * until the first UpdateHome.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The page on which the player picks an opponent and a stake, and starts the match.</summary>
/// <remarks>Without line-up information it only compares the two clubs.</remarks>
public sealed partial class ExhibitionComparePageView
    : FacilityGamePageView,
        IUpdateHandler,
        IScreenHandler,
        ITargetSource
{
    private const string PlaySource = "p2";
    private const string CounterSource = "get";

    private static readonly ILog Log = LogManager.GetLogger(typeof(ExhibitionComparePageView));

    private ExhibitionsViewData _exhibitions = new();
    /// <summary>
    /// Set when the page first comes on screen and not cleared; comparisons drawn before that are
    /// not animated.
    /// </summary>
    private bool _isOnScreen;

    /// <summary>The refill time for which a refresh was last asked, so that each is asked for once.</summary>
    private long _lastReplenishTime;

    public ExhibitionComparePageView(string name)
        : base(name, FacilityType.EXHIBITION, showBackground: false)
    {
        CreateStadium();
        CreateComparison();
        CreateControls();
    }

    private static int StadiumLevel => MatchVenue.GetLevel(TycoonHelper.MyData, MatchType.EXHIBITION);

    /// <summary>The player's club as the page last saw it.</summary>
    private TycoonData Home => TycoonData ?? TycoonHelper.MyData;

    private bool IsPastTutorial => Home.Tycoon.State == TycoonState.READY;

    /// <summary>
    /// Without line-up information the play button, the stake and the tokens are hidden.
    /// </summary>
    private bool CanPlay => _exhibitions.LineupInfo is not null;

    /// <summary>Shows new data, and stays at the same place in the list of opponents.</summary>
    public void UpdateHome(TycoonData tyd, ExhibitionsViewData exhibitions) =>
        UpdateHome(tyd, exhibitions, _selectedIndex);

    public void UpdateHome(TycoonData tyd, ExhibitionsViewData exhibitions, int idx)
    {
        _exhibitions = ArgChecker.NotNull(exhibitions);
        // Has to precede Update, which shows the stake from the multiplier.
        exhibitions.RestoreMultiplier();
        Update(tyd);
        // The loading sign stays while the data still carry the refill time that a refresh was
        // asked for. Another time shows that newer data have come.
        if (exhibitions.NextExhibitionGamesReplenish != _lastReplenishTime)
        {
            _tokensBox.ShowLoading = false;
        }

        _stadium.Update(StadiumLevel);
        _homeTeam.Update(tyd.Tycoon);
        _lineupBadges.Update(exhibitions.LineupInfo, showInjuries: IsPastTutorial);
        _multiplierView.Active = CanPlay && tyd.FacilitiesData.GetFacility(FacilityType.SKILLS) is not null;
        // Reads the stake's state set just above, so the crown appears only with a stake, and only
        // for the player's own running pass.
        _vipFactorBtn.Active =
            _multiplierView.Active && tyd.Tycoon is { IsMe: true, VIPData: { } pass } && pass.IsActive();
        UpdateExhibitionChestData(exhibitions.ExhibitionChestData);
        // Comes last because it reads the data set above and may switch the stake off again.
        ShowOpponent(idx);
    }

    public override void Update(TycoonData tyd)
    {
        base.Update(ArgChecker.NotNull(tyd));
        // Runs after the base update because the stake is read from Home.
        ShowStake();
    }

    public void UpdateExhibitionChestData(ExhibitionChestData? exhibitionChestData)
    {
        _chestView.Active = exhibitionChestData is not null;
        if (exhibitionChestData is not null)
        {
            _chestView.Update(exhibitionChestData, takeCollectedChest: false, chestCollected: false);
        }
    }

    public void TargetSearch(TargetSearchContext context) =>
        context.View ??= context.Target switch
        {
            ActionTrackingTarget.ExhibitionBooster => _chestView.BoosterIndicationLbl,
            ActionTrackingTarget.ExhibitionMatchCompareBars => _teamCompareView,
            _ => null,
        };

    void IScreenHandler.OnScreen()
    {
        _isOnScreen = true;
        _stadium.PlayEffects();
    }

    void IUpdateHandler.Update()
    {
        var refillTime = _exhibitions.NextExhibitionGamesReplenish;
        // Asks only when the refill time has passed, tokens are below the total and this time was
        // not asked for yet. At 3 of 5 tokens one request goes out; at 5 of 5 none does.
        if (
            refillTime != _lastReplenishTime
            && refillTime < Context.CurrentServerTime
            && Home.Tycoon.NumOfExhibitionGames < _exhibitions.TotalExhibitionGames
        )
        {
            Log.Info("Next exhibition replenish time exceeded. Refreshing..");
            // Recorded before the request, since this runs again on the next update and would
            // otherwise send another one.
            _lastReplenishTime = refillTime;
            _tokensBox.ShowLoading = true;
            Context.Invoke(this, new FetchDataEventArgs(Home.Tycoon.Id, FacilityType.EXHIBITION, isBlocking: true));
        }
    }

    private void ShowStake()
    {
        var tokens = Home.Tycoon.NumOfExhibitionGames;
        _multiplierView.Update(_exhibitions.Multiplier);
        // During the tutorial the tokens stay hidden until the step that enables them has been
        // passed.
        _tokensBox.Active =
            CanPlay && (IsPastTutorial || Home.Tycoon.HasPassed(ActionTrackingType.EXHIBITION_TOKENS_UI_ENABLED));
        _tokensBox.Update(
            tokens,
            _exhibitions.TotalExhibitionGames,
            _exhibitions.NextExhibitionGamesReplenish,
            forceRedFrame: tokens < _exhibitions.Multiplier
        );
    }

    private void OnPlayClick()
    {
        Log.Info("Play click");
        // Does nothing when no opponent is on offer.
        if (Opponent is { } opponent)
        {
            Context.Invoke(this, new ChallengeTycoonEventArgs(opponent.Id, PlaySource, _exhibitions.Multiplier));
        }
    }

    private void OnRefillClick()
    {
        Log.Info("Refill click");
        ExhibitionTokenRefillPopup.Show(Home, _exhibitions, CounterSource, isError: false);
    }

    /// <summary>The pass that doubles the stake's prizes, shown while it runs.</summary>
    private void OnVipFactorClick()
    {
        Log.Info("Vip factor clicked");
        // Looked up at the click, so a pass that is gone by then opens nothing.
        if (TycoonHelper.MyTycoon.VIPData is { } pass)
        {
            UIHelper.PushForm(new VIPDetailsPopup("VIPDetailsPopup", pass, "exh", null), animated: true);
        }
    }

    private void OnMultiplierClick()
    {
        Log.Info("Multiplier click");
        // A step changes only the stake and the token frame, so the comparison is not redrawn.
        // When there is no choice, the click explains the stake instead.
        if (_exhibitions.CanChooseMultiplier)
        {
            _exhibitions.StepMultiplier();
            ShowStake();
        }
        else
        {
            _multiplierView.Explain();
        }
    }
}
