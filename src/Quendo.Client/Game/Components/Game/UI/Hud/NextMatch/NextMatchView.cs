/*
 * Shows the next competition event in a panel at the right edge of the screen and slides it
 * between a narrow and a full width. New data enters through Update(TycoonData), which stores the
 * tycoon and its event and redraws. The per-frame Update then holds that stored event against the
 * server clock, and redraws or asks for fresh data when its start comes near or has passed. Toggle
 * changes the content at once but the settled state only when the slide is over, so its two flags
 * differ in between. Taps on the match and the buttons leave as event args through Context.Invoke.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The strip at the right edge that tells of the next match or tournament. A tap slides it open.</summary>
public sealed partial class NextMatchView : UIImage, IUpdateHandler
{
    public const int ALERT_BEFORE_MATCH_START_IN_SEC = 300;

    private const float ClosedWidth = 120;
    private const float SlideSeconds = 0.3f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(NextMatchView));

    private readonly UIImage _arrowImg;
    private readonly TickingTitleView _nextMatchTitle;
    private readonly EmblemControl _emblemCtrl;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;
    private readonly UILabel _clubLbl;
    private readonly UIImage _competitionImg;
    private readonly UILabel _competitionLbl;
    private readonly UILabel _infoLbl;
    private readonly UIImage _touchCatcherImg;
    private readonly UIStretchableButton _signupBtn;
    private readonly UIButton _calendarBtn;
    private Tycoon? _tycoon;
    private InGameEvent? _event;
    private bool _alertUpcomingMatch;
    /// <summary>
    /// Start time of the event for which fresh data was last requested, which limits the per-frame
    /// check to one request per start time. As it begins at 0, an event with time 0 does not set
    /// off a request at first.
    /// </summary>
    private long _lastEventRefreshed;
    private Tween? _slide;

    // The content changes as a slide begins, the place only when it has ended.
    private bool _showsDetails;
    private bool _isOpen;

    public NextMatchView(string name)
        : base(name, Assets.NextMatchBlue)
    {
        (PreserveAspect, Color32) = (false, (255, 255, 255, 245));
        _arrowImg = Add(new UIImage("Arrow", GeneralSprite.ArrowWhite) { Color32 = (200, 200, 200, 255) });
        _nextMatchTitle = Add(CreateTitle());
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _clubLbl = AddText("ClubName", UIDefaults.TEXT_SIZE_SMALL);
        _competitionImg = Add(
            new UIImage("CompetitionImg", Assets.GetCompetitionMatchIcon(MatchType.LEAGUE, NoTypeId))
        );
        _competitionLbl = Add(CreateCompetitionLabel());
        _infoLbl = AddText("Info", UIDefaults.TEXT_SIZE_SMALLER);

        // One line that shrinks, since a closed panel shows only its first 100 units.
        _infoLbl.WordWrap = false;
        _touchCatcherImg = Add(HudParts.CreateFill("TouchCatcher", Colors.AlmostClear));
        _signupBtn = Add(
            new UIStretchableButton(
                "Signup",
                UIDefaults.ButtonFont,
                Strings.Instance["DASHBOARD_NEXT_MATCH_SIGNUP_STR"],
                Assets.BlueStretchedButton
            )
            {
                MaxFontSize = UIDefaults.TEXT_SIZE_SMALLER,
            }
        );
        _calendarBtn = Add(new UIButton("Calendar", Assets.CalendarButtonAsset));
        SceneObject.AddPlainButton().Clicked.AddListener(OnPanelClick);
        // The panel's own button toggles it, while this nearly clear fill has a button of its own
        // that opens the match.
        _touchCatcherImg.SceneObject.AddPlainButton().Clicked.AddListener(OnMatchClick);
        _signupBtn.Click.AddListener(OnSignupClick);
        _calendarBtn.Click.AddListener(OnCalendarClick);
    }

    /// <summary>How much of the panel is on the screen.</summary>
    public float CurrentWidth => GetShownWidth(_isOpen);

    /// <summary>True while the panel has nothing to tell.</summary>
    public bool ShouldHide { get; set; }

    /// <summary>The opacity of the panel with everything on it.</summary>
    public override float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    /// <summary>
    /// Times are in milliseconds, so the limit is 300,000. With a start at 1,000,000 the answer
    /// turns true at 700,001, when 299,999 are left, and is still false at 700,000. A time below 1
    /// counts as no start time.
    /// </summary>
    private bool IsAboutToStart =>
        _event is { Time: >= 1 and var time }
        && time - Context.CurrentServerTime < ALERT_BEFORE_MATCH_START_IN_SEC * 1000L;

    public void Update(TycoonData tyd)
    {
        _tycoon = ArgChecker.NotNull(tyd).Tycoon;
        _event = _tycoon.NextCompetitionEvent;
        Refresh();
    }

    /// <summary>Opens or closes the panel.</summary>
    public void Toggle(bool toggle, bool animated)
    {
        _showsDetails = toggle;
        _arrowImg.ScaleX(toggle ? -1 : 1);
        Refresh();
        // A slide still under way would go on towards its old target and then set _isOpen to the
        // old state, so it is stopped before the panel is placed or sent elsewhere.
        _slide?.Kill();
        // The panel keeps its size and hangs over the screen's right edge when closed. On a screen
        // 1000 wide, a panel 400 wide has its left side at 600 when open, and at 880 when closed
        // to a scaled width of 120.
        var left = ScreenHelper.Width - GetShownWidth(toggle);
        if (!animated)
        {
            LocalPosition = new Vector2(left, Bottom);
            _isOpen = toggle;
            return;
        }

        Context.AudioComponent.PlaySFX(toggle ? AudioEnum.action_slider_open : AudioEnum.action_slider_close);
        // _isOpen turns only on completion, so CurrentWidth gives the old width for as long as the
        // panel is moving.
        _slide = Transform
            .TweenLocalX(left, SlideSeconds)
            .SetEase(toggle ? Ease.OutCirc : Ease.InCirc)
            .OnComplete(() => _isOpen = toggle)
            .Play();
    }

    void IUpdateHandler.Update()
    {
        // The id goes into the refresh request below, so an event alone is not enough to go on.
        if (_event is not { } next || _tycoon is not { Id.Length: > 0 } tycoon)
        {
            return;
        }

        if (!_alertUpcomingMatch && IsAboutToStart)
        {
            Log.Info("Next match is about to start, updating ui");
            Refresh();
        }
        else if (next.Time < Context.CurrentServerTime && _lastEventRefreshed != next.Time)
        {
            Log.InfoFormat("Event {0} passed, refreshing tycoon data", next.Type);
            // Noted before the request goes out, because the passed event stays in _event until
            // new data arrives and would otherwise ask again on the next frame.
            _lastEventRefreshed = next.Time;
            Refresh();
            Context.Invoke(this, new RefreshTycoonDataEventArgs(tycoon.Id, fullRefresh: true, isBlocking: false));
        }
    }

    private float GetShownWidth(bool isOpen) => isOpen ? Width : ClosedWidth.ScaleHiDpi();

    private void OnPanelClick()
    {
        Log.Info("Toggle next match");
        // Goes by the flag that turns at the start of a slide, so a tap in the middle of one sends
        // the panel back.
        Toggle(!_showsDetails, animated: true);
    }

    private void OnMatchClick()
    {
        Log.InfoFormat("Match click [Event: {0}]", _event?.Type.ToString() ?? "Null");
        // Only an event still ahead is opened. With no event the comparison is false, the switch
        // gets null and the tap does nothing; the same goes for a syndicate match without a match
        // list id.
        switch (_event?.Time > Context.CurrentServerTime ? _event : null)
        {
            case CompetitionMatchEvent match:
                Context.Invoke(
                    this,
                    new ShowMatchReportEventArgs(match.TargetId, match.CompetitionId, match.MatchListId, isLive: false)
                );
                break;
            case SyndicateMatchEvent { MatchListId: { } matchListId }:
                Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false));
                break;
        }
    }

    private void OnSignupClick()
    {
        Log.Info("Signup click");
        // Registration is checked at the moment of the tap, since it can close while the button is
        // on the screen.
        if (
            _tycoon?.TournamentsInfo is { UpcomingScheduledTournament: { } tournament } info
            && info.IsScheduledTournamentRegistrationEnabled()
        )
        {
            Context.Invoke(this, new ShowScheduledTournamentEventArgs(_tycoon.Id, tournament.TournamentTypeId));
        }
    }

    private void OnCalendarClick()
    {
        Log.Info("Calendar click");
        if (_tycoon is not null)
        {
            Context.Invoke(this, new ShowCalendarEventArgs(_tycoon.Id));
        }
    }
}
