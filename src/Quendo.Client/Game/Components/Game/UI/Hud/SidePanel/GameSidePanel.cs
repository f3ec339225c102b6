/*
 * Stacks the shortcuts of the game screen down the right edge and decides which of them are shown.
 * Update(TycoonData, bool) hands the data to the child views, sets their visibility, lays out the
 * column and last settles the video button, which alone slides in and out. Layout works downwards
 * from the top, with Hang passing on the height at which the next view starts. The running video
 * tween is shared state: while it is set, Layout leaves that button's position alone. The
 * per-frame Update repeats the whole refresh once the first offer in the row has ended.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The column of shortcuts at the right edge: boosters, the scheduled tournament, offers, a scout and the wheel.</summary>
public sealed class GameSidePanel : UIView, IUpdateHandler, ITargetSource
{
    private const int BoosterSlots = 4;
    private const float VideoSlideSeconds = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(GameSidePanel));

    private readonly BoostersView _boostersView;
    private readonly ScheduledTournamentButton _scheduledTournamentBtn;
    private readonly KitsView _kitsView;
    private readonly RewardedVideoButton _rewardVideoBtn;
    private readonly ScoutButton _scoutBtn;
    private TycoonData? _tycoonData;
    /// <summary>
    /// Set only while the video button slides. Layout reads it to know whether it may place the
    /// button, so it has to be cleared when a slide ends or is stopped.
    /// </summary>
    private Sequence? _rewardVideoTween;
    /// <summary>
    /// Whether the data allows the scout button. Layout has the last word, as it also needs to know
    /// how much room is left.
    /// </summary>
    private bool _canShowScoutBtn;

    public GameSidePanel(string name)
        : base(name)
    {
        _boostersView = Add(new BoostersView("Boosters") { Active = false });
        // Sized for a full row however many boosters there are, so PreferredWidth stays the same.
        // Four cells of 40 with a spacing of 5 make 180.
        _boostersView.Size = new Vector2(
            BoosterSlots * (_boostersView.CellSize.X + _boostersView.Spacing.X),
            _boostersView.CellSize.Y
        );
        _scheduledTournamentBtn = Add(new ScheduledTournamentButton("ScheduledTournament") { Active = false });
        _kitsView = Add(new KitsView("Kit") { Active = false });
        _rewardVideoBtn = Add(new RewardedVideoButton("RewardedVideoBtn") { Active = false });
        _scoutBtn = Add(new ScoutButton("ScoutBtn") { Active = false });
        _scheduledTournamentBtn.Size = new Vector2(48, 54).ScaleHiDpi();
        _rewardVideoBtn.Size = new Vector2(45).ScaleHiDpi();
        _scoutBtn.Size = new Vector2(55).ScaleHiDpi();
        _scheduledTournamentBtn.Click.AddListener(OnTournamentClick);
        _rewardVideoBtn.Click.AddListener(OnVideoClick);
        _scoutBtn.Click.AddListener(OnScoutClick);
    }

    /// <summary>The width of a full row of boosters.</summary>
    public float PreferredWidth => _boostersView.Width;

    public float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    /// <param name="animated">Whether the video button slides in or out.</param>
    public void Update(TycoonData tyd, bool animated)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        _boostersView.Update(tyd.Tycoon);
        _boostersView.Active = _boostersView.NumberOfItems() > 0;
        if (tyd.Tycoon.TournamentsInfo is { } tournaments)
        {
            _scheduledTournamentBtn.Update(tournaments);
        }

        // The null check is repeated because the button is not updated without tournament data and
        // would still answer from the tournament it had before.
        _scheduledTournamentBtn.Active =
            tyd.Tycoon.TournamentsInfo is not null && _scheduledTournamentBtn.HasSomethingToShow;
        // Missing offer data is passed on as an empty list, which clears the offers of an earlier
        // update.
        _kitsView.Update(tyd.KitListData ?? new IAPKitListData([]));
        _kitsView.Active = _kitsView.Kits.Count > 0;
        _canShowScoutBtn =
            tyd.FreeTransferScoutPreviewData?.ScoutIndication
                is FreeTransferScoutIndication.PAID
                    or FreeTransferScoutIndication.FREE;
        // Must follow the visibility changes above, since Layout counts the active rows and gives
        // hidden views no room.
        PerformLayout();
        RefreshVideoUI(animated);
    }

    public void RefreshVideoUI(bool animated)
    {
        // Before the first Update there is no data, the pattern fails and the button is not
        // wanted.
        var isWanted =
            _tycoonData?.ThirdPartyInfo is { SpinnerVideoEnabled: true, ShowSpinnerInCity: true }
            && Context.MonetizationComponent.IsRewardedVideoAvailable();
        var opacity = _rewardVideoBtn.GetCanvasGroup();
        _rewardVideoTween?.Kill();
        _rewardVideoTween = null;
        // A button halfway through fading in, at opacity 0.5, is not in place, so an animated
        // refresh starts its slide afresh. One that is active and fully opaque is left where it
        // is, and so is a hidden one that is not wanted.
        var isInPlace = isWanted ? _rewardVideoBtn.Active && opacity.Alpha >= 1 : !_rewardVideoBtn.Active;
        if (animated && !isInPlace)
        {
            SlideVideoButton(isWanted);
            return;
        }

        // A slide out leaves the opacity at 0 and a stopped slide leaves it anywhere between, so
        // it is restored before the button is shown or hidden without animation.
        opacity.Alpha = 1;
        ShowVideoButton(isWanted);
    }

    /// <summary>Opens a new offer or, when it is not named, draws attention to the row of offers.</summary>
    public void RemindKit(string? offerId)
    {
        Log.InfoFormat("Remind kit [Offer Id: {0}]", offerId ?? "NA");
        if (string.IsNullOrEmpty(offerId))
        {
            _kitsView.RemindKit();
        }
        else
        {
            Context.Invoke(this, new ShowKitEventArgs(offerId));
        }
    }

    void IUpdateHandler.Update()
    {
        // The offers are sorted by end time, so looking at the first is enough. Update drops the
        // ended ones, which makes this condition false again; an empty row does not match at all.
        if (_tycoonData is not null && _kitsView.Kits is [{ IsOver: true }, ..])
        {
            Log.Info("A kit is over, refresh hud");
            Update(_tycoonData, animated: true);
        }
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.ScheduledTournamentBtn)
        {
            context.View = _scheduledTournamentBtn;
        }
    }

    protected override void Layout()
    {
        // Heights grow upwards here, so the column starts at Height and the line falls with each
        // row. When all three rows are present, the boosters move to the left of the tournament
        // button to save a row; otherwise each has a row of its own.
        var rows = new UIView[] { _boostersView, _scheduledTournamentBtn, _kitsView }.Count(row => row.Active);
        var line = Height;
        if (rows == 3)
        {
            line = Hang(_scheduledTournamentBtn, line, gapBelow: 0);
            _boostersView.LocalPosition =
                new Vector2(_scheduledTournamentBtn.Left - 1.ScaleHiDpi(), Height) - _boostersView.Size;
        }
        else
        {
            line = Hang(_boostersView, line, gapBelow: 8, margin: 1);
            line = Hang(_scheduledTournamentBtn, line, gapBelow: 8);
        }

        line = Hang(_kitsView, line, gapBelow: 12);
        // The scout button hangs below the rows and the video button sits near the bottom. With
        // two or more rows there is not room for both, and the video button wins.
        _scoutBtn.Active = _canShowScoutBtn && (rows <= 1 || !_rewardVideoBtn.Active);
        Hang(_scoutBtn, line, gapBelow: 0);
        // During a slide the tween owns the position, and placing the button here would make it
        // jump.
        if (_rewardVideoTween is null)
        {
            PlaceVideoButton(_rewardVideoBtn.Active);
        }

        base.Layout();
    }

    /// <summary>Hangs a view from a line at the right edge, and answers the line for the next. A hidden one takes no room.</summary>
    private float Hang(UIView view, float line, float gapBelow, float margin = 4)
    {
        // The position is the lower left corner, so the size is taken off the upper right one. At
        // scale 1, a view 54 high hung from 400 has its bottom at 346, and with a gap of 8 the
        // next line is 338. A hidden view is placed too but hands back 400.
        view.LocalPosition = new Vector2(Width - margin.ScaleHiDpi(), line) - view.Size;
        return view.Active ? view.Bottom - gapBelow.ScaleHiDpi() : line;
    }

    /// <summary>
    /// Hidden means just past the right edge. In a panel 200 wide, a button of 45 stands at 152
    /// when shown and at 200 when hidden.
    /// </summary>
    private float GetVideoButtonLeft(bool shown) => shown ? Width - _rewardVideoBtn.Width - 3.ScaleHiDpi() : Width;

    private void PlaceVideoButton(bool shown) =>
        _rewardVideoBtn.LocalPosition = new Vector2(GetVideoButtonLeft(shown), 10.ScaleHiDpi());

    private void ShowVideoButton(bool show)
    {
        // Cleared first, so that the layout requested below places the button itself. That layout
        // also decides anew about the scout button, which depends on this one being active.
        _rewardVideoTween = null;
        _rewardVideoBtn.Active = show;
        SetNeedsLayout();
    }

    private void SlideVideoButton(bool show)
    {
        var opacity = _rewardVideoBtn.GetCanvasGroup();
        // Sliding in starts from a known state, clear and past the edge. Sliding out starts from
        // wherever the button is, and it stays active until the end so that the movement can be
        // seen.
        if (show)
        {
            (_rewardVideoBtn.Active, opacity.Alpha) = (true, 0);
            PlaceVideoButton(shown: false);
        }

        var ease = show ? Ease.OutExpo : Ease.InExpo;
        _rewardVideoTween = new Sequence()
            .Append(opacity.TweenAlpha(show ? 1 : 0, VideoSlideSeconds).SetEase(ease))
            .Join(_rewardVideoBtn.Transform.TweenLocalX(GetVideoButtonLeft(show), VideoSlideSeconds).SetEase(ease))
            .OnComplete(() => ShowVideoButton(show))
            .Play();
    }

    private void OnTournamentClick()
    {
        Log.Info("Scheduled tournament click");
        if (_tycoonData?.Tycoon.Id is { } tycoonId)
        {
            Context.Invoke(
                this,
                new ShowScheduledTournamentEventArgs(tycoonId, _scheduledTournamentBtn.TournamentTypeId)
            );
        }
    }

    private void OnVideoClick()
    {
        Log.Info("Spinner video click");
        Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.Spinner));
    }

    private void OnScoutClick()
    {
        Log.Info("Scout click");
        // Ids, category and tier all come from the preview data, so without it the tap does
        // nothing.
        if (_tycoonData is { FreeTransferScoutPreviewData: { } scout, Tycoon.Id: var tycoonId })
        {
            Context.Invoke(
                this,
                new ShowFreeTransferForecastEventArgs(
                    tycoonId,
                    scout.ScoutId,
                    scout.ScoutCat,
                    scout.ScoutTier,
                    playerId: null,
                    openFacility: true
                )
            );
        }
    }
}
