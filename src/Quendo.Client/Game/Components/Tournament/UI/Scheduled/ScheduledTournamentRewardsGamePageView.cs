using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>Every final place of a scheduled tournament with its prizes, under the sign-up strip.</summary>
public sealed class ScheduledTournamentRewardsGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IScreenHandler,
        ISplunkViewLogger
{
    private const float RowHeight = 39;
    private const float SlideDelay = 0.1f;
    private static readonly Vector2 StripSize = new(205, 40);

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScheduledTournamentRewardsGamePageView));

    private readonly UIGridView _scrollView;
    private readonly TickingRegisterView _registerTitle;
    private TournamentScheduleInfo? _tournament;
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
    }

    public void Update(TycoonData tyd, TournamentScheduleInfo tournament, IReadOnlyList<IReadOnlyList<Reward>> rewards)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        _tournament = ArgChecker.NotNull(tournament, nameof(tournament));
        _rewards = ArgChecker.NotNull(rewards, nameof(rewards));
        base.Update(tyd);
        _registerTitle.Active = TycoonHelper.Me()?.TournamentsInfo?.Registered.Contains(tournament) != true;
        _registerTitle.Update(tournament.RegistrationEndTime);
        Title = TycoonHelper.GetTournamentData(tournament.TournamentTypeId)?.Name;
        _scrollView.RefreshUI();
    }

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        base.Update(tyd);
        if (TycoonHelper.GetScheduledTournament(tyd) is { } tournament)
        {
            _tournament = tournament;
            _registerTitle.Active = tyd.Tycoon.TournamentsInfo?.Registered.Contains(tournament) != true;
        }
    }

    int IUIGridViewDataSource.NumberOfItems() => _rewards.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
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
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        _scrollView.RefreshUI(scrollToBegining: false);
        var size = StripSize.ScaleHiDpi();
        var side = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        _registerTitle.SetFrame(Width - side - size.X, strip.Center.Y - (size.Y / 2), size.X, size.Y);
    }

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
