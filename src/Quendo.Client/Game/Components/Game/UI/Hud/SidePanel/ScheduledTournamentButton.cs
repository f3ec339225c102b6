/*
 * Picks one scheduled tournament from the player's data and shows its icon above a countdown to
 * the end of registration. Update chooses the tournament and its state together, then sets the
 * timer and the icon from them. The owner reads HasSomethingToShow after each Update to decide
 * whether the button is visible, as the button does not hide itself. Between updates the per-frame
 * handler only takes away a timer that has run out; the choice of tournament stays as it was.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The shortcut to the scheduled tournament, with the time left to register.</summary>
public sealed class ScheduledTournamentButton : UIView, IUpdateHandler
{
    private readonly UIImage _tournamentImg;
    private readonly UIImage _timerBackgroundImg;
    private readonly UITickingLabel _tickingLbl;

    public ScheduledTournamentButton(string name)
        : base(name)
    {
        _tournamentImg = Add(new UIImage("Tournament", GeneralSprite.TourScheduled));
        _tournamentImg.SetPivotX(0.5f);
        _timerBackgroundImg = Add(HudParts.CreateTimerBackground());
        _tickingLbl = Add(HudParts.CreateTimer());
        Click = SceneObject.AddPlainButton().Clicked;
    }

    public enum TournamentState
    {
        NONE = 0,
        SCHEDULED = 1,
        REGISTERED = 2,
        ACTIVE = 3,
    }

    public Signal Click { get; }
    public TournamentState CurrentState { get; private set; }
    public TournamentScheduleInfo? TournamentInfo { get; private set; }
    /// <summary>
    /// 0 stands for no tournament.
    /// </summary>
    public int TournamentTypeId => TournamentInfo?.TournamentTypeId ?? 0;

    /// <summary>False without a tournament, and for one whose registration has yet to open.</summary>
    public bool HasSomethingToShow =>
        TournamentInfo is { } tournament
        && (CurrentState != TournamentState.SCHEDULED || tournament.RegistrationStartTime <= Context.CurrentServerTime);

    public void Update(TournamentsInfo tournamentInfo)
    {
        (TournamentInfo, CurrentState) = Choose(ArgChecker.NotNull(tournamentInfo));
        // Relies on the state and tournament chosen just above. Without a tournament the
        // comparison with null is false, so the timer is hidden, and the old icon and end time
        // stay behind unchanged.
        ShowTimer(
            CurrentState != TournamentState.ACTIVE && Context.CurrentServerTime < TournamentInfo?.RegistrationEndTime
        );
        if (TournamentInfo is { } tournament)
        {
            _tickingLbl.EndTime = tournament.RegistrationEndTime;
            LoadIcon(Assets.GetScheduledTournamentCityIcon(tournament.IconPath));
        }
    }

    void IUpdateHandler.Update()
    {
        // Checking Active first means that a finished timer is hidden once, not on every frame.
        if (_tickingLbl is { Active: true, IsDone: true })
        {
            ShowTimer(false);
        }
    }

    protected override void Layout()
    {
        _tournamentImg.Size = new Vector2(45, 38).ScaleHiDpi();
        // The strip takes its height from the icon, so the icon is sized first. At scale 1 with a
        // width of 48 the strip is 40.8 by 11.02, and the icon starts at 10.02, overlapping it by
        // 1.
        _tickingLbl.Size = _timerBackgroundImg.Size = new Vector2(0.85f * Width, 0.29f * _tournamentImg.Height);
        _timerBackgroundImg.CenterAcross(Width, 0);
        _tickingLbl.CenterAcross(Width, 0);
        _tournamentImg.CenterAcross(Width, _timerBackgroundImg.Top - 1.ScaleHiDpi());
    }

    private static (TournamentScheduleInfo?, TournamentState) Choose(TournamentsInfo info)
    {
        // The upcoming tournament comes first for as long as its registration has not ended, even
        // before it opens. If registration runs from 1000 to 5000, it is chosen at 900 but
        // HasSomethingToShow is false until 1000; from 5000 on, a registered tournament is looked
        // for, and then an active one. Without an upcoming one the comparison is false.
        if (Context.CurrentServerTime < info.UpcomingScheduledTournament?.RegistrationEndTime)
        {
            return (info.UpcomingScheduledTournament, TournamentState.SCHEDULED);
        }

        if (info.Registered.FirstOrDefault(IsScheduled) is { } registered)
        {
            return (registered, TournamentState.REGISTERED);
        }

        var active = info.Active.FirstOrDefault(IsScheduled);
        return (active, active is null ? TournamentState.NONE : TournamentState.ACTIVE);
    }

    private static bool IsScheduled(TournamentScheduleInfo tournament) =>
        tournament.RegistrationType == TournamentRegistrationType.SCHEDULED;

    private void ShowTimer(bool show) => _tickingLbl.Active = _timerBackgroundImg.Active = show;

    private void LoadIcon(Asset icon)
    {
        // Pictures from the web go through the shared image cache. Anything else has to be a
        // LocalAsset, or the cast below throws.
        if (icon is WebAsset download)
        {
            _tournamentImg.LoadImageAsync(download, Context.ImageCacheManager.GetCache(), waitForLoading: false);
        }
        else
        {
            _tournamentImg.LoadImageAsync((LocalAsset)icon);
        }
    }
}
