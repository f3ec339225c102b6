/*
 * Shows the tournaments on offer as a grid of cards and drives the sign-up for the selected one.
 * Data comes in through the two Update methods, and both end in SelectTournament, which decides
 * whether the sign-up button, the countdown or the status label is visible. The grid pulls its
 * cards through the data source methods, and a card's Tag carries its index back on a click. A
 * sign-up click raises an event and sets a waiting flag, which the next Update clears. The
 * per-frame handler repeats the selection once the player's registration has closed.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// The tournament hall while the player plays no tournament: a strip of the tournaments on offer, the podium of the
/// selected one's prizes, and its sign-up, or the wait for the draw once signed up.
/// </summary>
public sealed partial class TournamentRegisterGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IUpdateHandler,
        IScreenHandler,
        ITargetSource
{
    private const int NoTournament = -1;
    private const float CardFadeSeconds = 0.25f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentRegisterGamePageView));

    private readonly UIStretchableButton _historyBtn;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UIGridView _scrollView;
    private readonly UIImage _podiumImg;
    private readonly TournamentRewardsView _bronzeTrophyRewardsView;
    private readonly TournamentRewardsView _silverTrophyRewardsView;
    private readonly TournamentRewardsView _goldTrophyRewardsView;
    private readonly TitleView _selectedTournamentTitle;
    private readonly UILabel _tournamentDetailsLbl;
    private readonly UIStretchableButton _signupBtn;
    private readonly UILabel _statusLbl;
    private readonly TickingTitleView _registrationEndTickingTitleView;
    private TournamentsData? _tournamentsData;
    /// <summary>
    /// Stays negative until a tournament is first chosen, and Update picks a default only while it
    /// is negative. Selecting an index that finds nothing leaves this id as it was.
    /// </summary>
    private int _selectedTournamentId = NoTournament;
    /// <summary>
    /// True from a sign-up click until the next Update(tyd). It keeps the button disabled
    /// meanwhile, even if the player selects another card.
    /// </summary>
    private bool _isWaitingForSignupCompletion;
    /// <summary>
    /// Server time after which the selection must be shown again; 0 means nothing is pending.
    /// </summary>
    private long _nextRefreshSelected;
    private int _selectedTournamentIndex = NoTournament;
    /// <summary>
    /// While this is false, cards are handed out fully transparent, ready for the fade-in that
    /// OnScreen starts.
    /// </summary>
    private bool _onScreen;

    public TournamentRegisterGamePageView(string name)
        : base(name, FacilityType.BROWSE_TOURNAMENTS, showBackground: true, showTopBackground: true)
    {
        _historyBtn = Add(
            new UIStretchableButton(
                "ShowHistory",
                GeneralSprite.HistoryIcon,
                UIDefaults.ButtonFont,
                Strings.Instance["TOURNAMENT_HISTORY_STR"],
                Assets.BlueStretchedButton
            )
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FitToText = true,
            }
        );
        _historyBtn.Icon?.Color = UIDefaults.TEXT_COLOR;
        _historyBtn.Click.AddListener(OnHistoryClick);
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false }
        );
        var side = ScreenHelper.SidePaddingSmall;
        // The page becomes the data source before any tournaments have arrived, so NumberOfItems
        // has to answer 0 for missing data.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(80.5f, 94).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(side, 0, side, 0),
                SelectionChanged = OnTournamentSelected,
            }
        );
        _podiumImg = Add(new UIImage("Podium", Assets.Podium));
        // The three panels are siblings of the podium image, not its children, so the layout has
        // to offset them by the podium's own position.
        _bronzeTrophyRewardsView = Add(new TournamentRewardsView("BronzeRewardsPnl"));
        _silverTrophyRewardsView = Add(new TournamentRewardsView("SilverRewardsPnl"));
        _goldTrophyRewardsView = Add(new TournamentRewardsView("GoldRewardsPnl"));
        _selectedTournamentTitle = Add(
            new TitleView("TournamentName", UIDefaults.HeaderFont, "") { BackgroundColor = Colors.RedColor }
        );
        _selectedTournamentTitle.SetShadow();
        _tournamentDetailsLbl = Add(
            new UILabel("Details", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _signupBtn = Add(
            new UIStretchableButton(
                "SignupBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["TOURNAMENT_REGISTERATION_SIGNUP_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.tournemanet_signup,
            }
        );
        _signupBtn.OverrideCustomView = new SpinnerView("Spinner") { Active = false };
        _signupBtn.Click.AddListener(OnSignupClick);
        _statusLbl = Add(
            new UILabel("Status", UIDefaults.HeaderFont, Strings.Instance["TOURNAMENT_REGISTRATION_REGISTERING_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _registrationEndTickingTitleView = Add(
            new TickingTitleView(
                "RegistrationEnd",
                GeneralSprite.Timer,
                Strings.Instance["TOURNAMENT_REGISTRATION_TIME_STR"]
            )
            {
                IconColor = UIDefaults.TEXT_COLOR,
                BackgroundColor = Colors.BlueColor,
            }
        );
    }

    /// <summary>The sign-up button, for the guided hints and the tests.</summary>
    public UIStretchableButton SignupButton => _signupBtn;

    public void Update(TycoonData tyd, TournamentsData tournamentsData)
    {
        Log.Info("Update page with tournaments data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(tournamentsData, nameof(tournamentsData));
        _tournamentsData = tournamentsData;
        // The history is offered only if at least one tournament on the list has a best place
        // above 0.
        _historyBtn.Active = tournamentsData.Tournaments.Any(tournament => tournament.BestPlace > 0);
        // A tournament the player is already signed up for wins over the default for the office
        // level. Later calls skip this block, so a data refresh does not move the player's
        // selection.
        if (_selectedTournamentId < 0)
        {
            _selectedTournamentId =
                RegisteredNormal(tyd)?.TournamentTypeId
                ?? TycoonHelper.GetDefaultSelectedTournamentId(OfficeLevel(tyd), tournamentsData);
            _selectedTournamentIndex = IndexOfTournament(_selectedTournamentId);
        }

        Update(tyd);
    }

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        // The base comes first because the cards and SelectTournament read the TycoonData
        // property, not this argument.
        base.Update(tyd);
        // Any update ends the wait, whatever its cause. The flag must be down before
        // SelectTournament runs below, or the button would stay disabled.
        if (_isWaitingForSignupCompletion)
        {
            _isWaitingForSignupCompletion = false;
            _signupBtn.ToggleOverrideViewActive(false);
        }

        if (RegisteredNormal(tyd) is { } registered)
        {
            // Arms the per-frame handler, which turns the countdown into the status label when
            // this time has passed.
            _nextRefreshSelected = registered.RegistrationEndTime;
        }

        _scrollView.RefreshUI(scrollToBegining: false);
        SelectTournament(_selectedTournamentIndex);
    }

    /// <summary>
    /// Gives -1 both when the id is not on the list and when there is no list yet; SelectTournament
    /// takes -1 as "nothing selected".
    /// </summary>
    public int IndexOfTournament(int tournamentId) =>
        _tournamentsData?.Tournaments.ToList().FindIndex(tournament => tournament.TournamentTypeId == tournamentId)
        ?? NoTournament;

    /// <summary>
    /// Rebuilds the whole lower part of the page for one index, so it can be called again with the
    /// same index to refresh it. An index outside the list, negative ones included, is accepted and
    /// clears the podium and texts.
    /// </summary>
    public void SelectTournament(int idx)
    {
        _selectedTournamentIndex = idx;
        // All three controls are hidden up front, so each way out of this method only has to
        // switch on what it needs.
        _registrationEndTickingTitleView.Active = _signupBtn.Active = _statusLbl.Active = false;
        if (
            TycoonData is not { } tyd
            || _tournamentsData?.Tournaments.ElementAtOrDefault(idx) is not { } entry
            || TycoonHelper.GetTournamentData(entry.TournamentTypeId) is not { } startup
        )
        {
            // Nothing on offer to select: the podium and the sign-up stay empty.
            ShowPodium(null);
            _selectedTournamentTitle.Text = "";
            _tournamentDetailsLbl.Text = "";
            SetNeedsLayout();
            return;
        }

        _selectedTournamentId = entry.TournamentTypeId;
        _selectedTournamentTitle.Text = startup.ShortName;
        ShowPodium(startup);
        var registration = RegisteredNormal(tyd);
        // With no registration the left side is null, which never equals the id, so registration
        // is known to exist inside this block.
        if (registration?.TournamentTypeId == _selectedTournamentId)
        {
            _tournamentDetailsLbl.Text = Strings.Instance["TOURNAMENT_REGISTRATION_WAITING_STR"];
            // At the exact end time the registration already counts as closed: the countdown gives
            // way to the status label.
            var open = Context.CurrentServerTime < registration.RegistrationEndTime;
            _registrationEndTickingTitleView.Active = open;
            _statusLbl.Active = !open;
            if (open)
            {
                _registrationEndTickingTitleView.Update(registration.RegistrationEndTime);
            }

            SetNeedsLayout();
            return;
        }

        // From here on the player is not signed up for the selected tournament. The details below
        // show a break of 45 as minutes, while 90 becomes 1.5 hours; dividing by 60f rather than
        // 60 keeps the fraction.
        _signupBtn.Active = true;
        // A gap under an hour is told in minutes: "0.5 h" reads as nothing a player says.
        _tournamentDetailsLbl.Text =
            startup.TimeBetweenMatches < 60
                ? Strings
                    .Instance.ForCount("TOURNAMENT_REGISTERATION_MATCHES_MINUTES_STR", startup.MatchCount)
                    .FormatSafe(startup.MatchCount, startup.TimeBetweenMatches)
                : Strings
                    .Instance.ForCount("TOURNAMENT_REGISTERATION_MATCHES_STR", startup.MatchCount)
                    .FormatSafe(startup.MatchCount, startup.TimeBetweenMatches / 60f);
        // Playing one normal tournament rules out a second, as being signed up for one does.
        if (registration is not null || ActiveNormal(tyd) is not null)
        {
            // The same button serves every selection, so both branches set font size, text and
            // enabled state; leaving one out would carry over the value of the tournament selected
            // before.
            _signupBtn.MaxFontSize = UIDefaults.TEXT_SIZE_SMALL;
            _signupBtn.Text = Strings.Instance["TOURNAMENT_REGISTRATION_CANT_SIGNUP_STR"];
            _signupBtn.Enabled = false;
        }
        else
        {
            _signupBtn.MaxFontSize = UIDefaults.TEXT_SIZE_LARGE;
            _signupBtn.Text = Strings.Instance["TOURNAMENT_REGISTERATION_SIGNUP_STR"];
            // The office must have reached the unlock level: with a required level of 3, level 2
            // leaves the button disabled and level 3 enables it, unless a sign-up is still under
            // way.
            _signupBtn.Enabled = OfficeLevel(tyd) >= startup.UnlockFacilityLevel && !_isWaitingForSignupCompletion;
        }

        SetNeedsLayout();
    }

    int IUIGridViewDataSource.NumberOfItems() => _tournamentsData?.Tournaments.Count ?? 0;

    /// <summary>
    /// Called by the grid for an index below NumberOfItems, which is 0 without data; that is why
    /// _tournamentsData can be dereferenced here.
    /// </summary>
    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused card still carries the state of its former index, so everything that depends on
        // the index, the Tag included, is set again below. The name is given only to new cards.
        var card = grid.DequeueReusableCell<TournamentCardView>() ?? new TournamentCardView($"Card{index}");
        var entry = _tournamentsData!.Tournaments[index];
        // A tournament without startup data still gets a card, built from its id alone.
        var startup =
            TycoonHelper.GetTournamentData(entry.TournamentTypeId)
            ?? new StartupTournamentData { Id = entry.TournamentTypeId };
        var tyd = TycoonData;
        card.Update(
            isLocked: tyd is null || OfficeLevel(tyd) < startup.UnlockFacilityLevel,
            isSelected: entry.TournamentTypeId == _selectedTournamentId,
            isRegistered: tyd is not null && RegisteredNormal(tyd)?.TournamentTypeId == startup.Id,
            startup,
            entry
        );
        // OnTournamentSelected and OnSignupClick read this index back to tell which tournament the
        // card stands for.
        card.Tag = index;
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    void IUpdateHandler.Update()
    {
        // The time has to be strictly past, so SelectTournament is sure to find the registration
        // closed. Resetting the field to 0 keeps this from running again on every frame.
        if (_nextRefreshSelected > 0 && _nextRefreshSelected < Context.CurrentServerTime)
        {
            Log.Info("Tournament register time passed, refresh selected tournament");
            _nextRefreshSelected = 0;
            SelectTournament(_selectedTournamentIndex);
        }
    }

    void IScreenHandler.OnScreen()
    {
        // Raised before the scroll and the layout below, so that cards built from now on are no
        // longer made transparent by CellForIndex.
        _onScreen = true;
        if (_selectedTournamentIndex >= 0)
        {
            _scrollView.ScrollToItem(_selectedTournamentIndex, animated: false, UIGridView.ScrollToAlignment.Begining);
        }

        // Lays the grid out at the new scroll position first, so that the fade-in works on the
        // cards now in the content.
        _scrollView.PerformLayout();
        UIHelper.AnimateListFadeIn(_scrollView.Content.Children, 0, null, CardFadeSeconds);
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.RegisterTournamentButton)
        {
            context.View = _signupBtn;
        }
    }

    /// <summary>
    /// Only registrations of type NORMAL count, so one of another type neither blocks a sign-up
    /// here nor shows as registered. The result is null without tournament info as well as without
    /// a match.
    /// </summary>
    private static TournamentScheduleInfo? RegisteredNormal(TycoonData tyd) =>
        tyd.Tycoon.TournamentsInfo?.Registered.FirstOrDefault(tournament =>
            tournament.RegistrationType == TournamentRegistrationType.NORMAL
        );

    private static TournamentScheduleInfo? ActiveNormal(TycoonData tyd) =>
        tyd.Tycoon.TournamentsInfo?.Active.FirstOrDefault(tournament =>
            tournament.RegistrationType == TournamentRegistrationType.NORMAL
        );

    /// <summary>
    /// A missing facility counts as level 0, which locks every tournament that requires level 1 or
    /// more.
    /// </summary>
    private static int OfficeLevel(TycoonData tyd) =>
        tyd.FacilitiesData.GetFacility(FacilityType.BROWSE_TOURNAMENTS)?.CurrentLevel ?? 0;

    /// <summary>
    /// Null hides all three panels.
    /// </summary>
    private void ShowPodium(StartupTournamentData? startup)
    {
        (TournamentRewardsView View, int Place)[] panels =
        [
            (_goldTrophyRewardsView, 1),
            (_silverTrophyRewardsView, 2),
            (_bronzeTrophyRewardsView, 3),
        ];
        foreach (var (view, place) in panels)
        {
            // Rewards are ordered by place, starting with the winner: gold reads index 0, silver 1
            // and bronze 2. A place beyond the list gives null.
            var prizes = startup?.Rewards.ElementAtOrDefault(place - 1);
            // A place without prizes hides its panel. The empty case has to be kept from
            // view.Update, which demands at least one reward.
            view.Active = prizes is { Count: > 0 };
            if (prizes is { Count: > 0 })
            {
                view.Update(prizes);
            }
        }
    }

    private void OnTournamentSelected(UIView view)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // A view without an integer Tag leads to the empty selection instead of an exception.
        var index = view.Tag is int tag ? tag : NoTournament;
        Log.InfoFormat("Tournament select idx: {0}", index);
        SelectTournament(index);
    }

    private void OnSignupClick()
    {
        Log.Info("Signup click");
        // Flag, spinner and disabled button together prevent a second click until Update(tyd)
        // brings new data and undoes all three.
        _isWaitingForSignupCompletion = true;
        _signupBtn.ToggleOverrideViewActive(true);
        _signupBtn.Enabled = false;
        // Only visible cells are searched, so a selected card that is scrolled out of sight is
        // simply not animated.
        _scrollView
            .VisibleCells.OfType<TournamentCardView>()
            .FirstOrDefault(card => card.Tag is int tag && tag == _selectedTournamentIndex)
            ?.Animate();
        if (TycoonData is { } tyd)
        {
            Context.Invoke(
                this,
                new RegisterTournamentEventArgs(tyd.Tycoon.Id, _selectedTournamentId, showLoading: false)
            );
        }
    }

    private void OnHistoryClick()
    {
        Log.Info("History click");
        if (TycoonData is { } tyd)
        {
            Context.Invoke(this, new ShowTournamentsHistoryEventArgs(tyd.Tycoon.Id));
        }
    }
}
