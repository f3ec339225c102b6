/*
 * Shows a tournament's prizes as a grid beneath a top strip that holds one of three titles:
 * sign-up, countdown or registering. The longer Update supplies the tournament and the prizes,
 * while the shorter one refreshes only the tournament and the registration state. Both go through
 * ShowRegistration, which picks the title, and the ticking update later swaps the countdown for
 * the registering note when the time runs out. The grid pulls its rows from the stored prizes, so
 * these must be replaced before it is refreshed.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// Every final place of a scheduled tournament with its prizes, under the sign-up strip; once the player is signed up,
/// under the countdown to the start, or the note that the draw is on, as the tournament's own page shows them.
/// </summary>
public sealed class ScheduledTournamentRewardsGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IScreenHandler,
        IUpdateHandler,
        ISplunkViewLogger
{
    private const float RowHeight = 39;
    private const float SlideDelay = 0.1f;
    private static readonly Vector2 StripSize = new(205, 40);
    private static readonly Vector2 StartsInSize = new(148, 44);

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScheduledTournamentRewardsGamePageView));

    private readonly UIGridView _scrollView;
    private readonly TickingRegisterView _registerTitle;
    private readonly TickingTitleView _startsInTitle;
    private readonly TitleView _registeringTitle;
    private TournamentScheduleInfo? _tournament;
    /// <summary>
    /// Starts empty rather than null, because a layout can refresh the grid before the first
    /// Update, and it then gets zero rows.
    /// </summary>
    private IReadOnlyList<IReadOnlyList<Reward>> _rewards = [];

    public ScheduledTournamentRewardsGamePageView(string name)
        : base(name, facilityType: 0, showBackground: true, showTopBackground: true)
    {
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                DataSource = this,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
            }
        );
        _registerTitle = Add(new TickingRegisterView("RegisterTitle"));
        _registerTitle.SignupClick.AddListener(OnSignupClick);

        // A sign-up made here, or already made, is told in the strip's place rather than leaving it bare.
        _startsInTitle = Add(ScheduledTournamentInfoGamePageView.CreateStartsIn());
        _registeringTitle = Add(ScheduledTournamentInfoGamePageView.CreateRegistering());
    }

    public UIStretchableButton SignupButton => _registerTitle.SignupBtn;

    /// <summary>
    /// The base version of Update is called directly, so the override below does not run and cannot
    /// replace the tournament passed in. The fields are set first because ShowRegistration and the
    /// grid read them.
    /// </summary>
    public void Update(TycoonData tyd, TournamentScheduleInfo tournament, IReadOnlyList<IReadOnlyList<Reward>> rewards)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        _tournament = ArgChecker.NotNull(tournament, nameof(tournament));
        _rewards = ArgChecker.NotNull(rewards, nameof(rewards));
        base.Update(tyd);
        _registerTitle.Update(tournament.RegistrationEndTime);
        // A missing player or missing tournament information makes the chain null, which counts as
        // not registered.
        ShowRegistration(TycoonHelper.Me()?.TournamentsInfo?.Registered.Contains(tournament) == true);
        Title = TycoonHelper.GetTournamentData(tournament.TournamentTypeId)?.Name;
        _scrollView.RefreshUI();
    }

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        base.Update(tyd);
        // When no scheduled tournament is found, the earlier one and its title stay. The prizes
        // are not touched on this path in either case.
        if (TycoonHelper.GetScheduledTournament(tyd) is { } tournament)
        {
            _tournament = tournament;
            ShowRegistration(tyd.Tycoon.TournamentsInfo?.Registered.Contains(tournament) == true);
        }
    }

    /// <summary>
    /// Acts only while the countdown is showing, so the swap happens once. The comparison is the
    /// exact opposite of the one in ShowRegistration: with an end time of 1000 the countdown still
    /// stands at 1000 and gives way at 1001.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (
            _tournament is not null
            && _startsInTitle.Active
            && _tournament.RegistrationEndTime < Context.CurrentServerTime
        )
        {
            _startsInTitle.Active = false;
            _registeringTitle.Active = true;
        }
    }

    int IUIGridViewDataSource.NumberOfItems() => _rewards.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused cell keeps the name of the row it was first made for; its contents are all set
        // again by the Update below.
        var cell =
            grid.DequeueReusableCell<ScheduledTournamentRewardCellView>()
            ?? new ScheduledTournamentRewardCellView($"Reward{index}");
        cell.Update(index, _rewards[index]);
        return cell;
    }

    void IScreenHandler.OnScreen() => UIHelper.AnimateListSlideIn(_scrollView, SlideDelay);

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.tou_spe_rew;

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        _scrollView.SetFrame(0, 0, Width, strip.Y);
        // The constructor could only use the screen's width; here the rows take the view's real
        // one. The refresh that follows keeps the scroll position, since a change of registration
        // state also leads to a layout.
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        _scrollView.RefreshUI(scrollToBegining: false);
        var size = StripSize.ScaleHiDpi();
        var side = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        _registerTitle.SetFrame(Width - side - size.X, strip.Center.Y - (size.Y / 2), size.X, size.Y);
        var startsIn = StartsInSize.ScaleHiDpi();
        // Both titles get the same frame, hidden or not, because the ticking update swaps them
        // without asking for a new layout.
        foreach (var title in new UIImage[] { _startsInTitle, _registeringTitle })
        {
            title.SetFrame(Width - side - startsIn.X, strip.Center.Y - (startsIn.Y / 2), startsIn.X, startsIn.Y);
            title.PerformLayout();
        }
    }

    /// <summary>
    /// Exactly one title is left active. An unregistered player gets the sign-up strip whether or
    /// not the time has passed; a registered one gets the countdown up to and including the end
    /// time, and the registering note after it. With no tournament, open is false.
    /// </summary>
    private void ShowRegistration(bool isRegistered)
    {
        var open = _tournament is { } tournament && tournament.RegistrationEndTime >= Context.CurrentServerTime;
        _registerTitle.Active = !isRegistered;
        _startsInTitle.Active = isRegistered && open;
        _registeringTitle.Active = isRegistered && !open;
        if (_tournament is not null)
        {
            _startsInTitle.Update(_tournament.RegistrationEndTime);
        }

        SetNeedsLayout();
    }

    /// <summary>
    /// Only raises the request. The strip stays until a later Update finds the player among the
    /// registered.
    /// </summary>
    private void OnSignupClick()
    {
        Log.Info("Signup click");
        if (_tournament is not null)
        {
            Context.Invoke(
                this,
                new RegisterTournamentEventArgs(
                    TycoonHelper.MyTycoon.Id,
                    _tournament.TournamentTypeId,
                    showLoading: true
                )
            );
        }
    }
}
