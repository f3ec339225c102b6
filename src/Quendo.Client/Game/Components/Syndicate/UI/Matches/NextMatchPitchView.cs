/*
 * Shows a syndicate's next match, or a headline when there is none to show. Update with a
 * syndicate derives a NextMatchState from the server time, switches the child views on or off and
 * then fills either the headline or the two sides. The parameterless Update of IUpdateHandler
 * later replaces the countdown with the in-progress label once kick-off has passed. The views'
 * Active flags hold the current state, and both the public properties and that second Update read
 * it from there.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The syndicate's next match as a fixture on a small pitch, with both sides and the countdown, or one headline that
/// tells why there is none.
/// </summary>
public sealed partial class NextMatchPitchView : UIImage, IUpdateHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(NextMatchPitchView));

    private readonly UILabel _nextMatchLbl;
    private readonly UILabel _messageLbl;
    private readonly UIImage _membersBackgroundImg;
    private readonly UIIconLabel _membersIconLbl;
    private readonly UILabel _currentMembersLbl;
    private readonly UIImage _inactiveImg;
    private readonly UILabel _vsLbl;
    private readonly UIImage _vsShadowImg;
    private readonly TitleView _homeTitle;
    private readonly SyndicateEmblemControl _homeEmblemCtrl;
    private readonly UIImage _homeEmblemShadowImg;
    private readonly TitleView _awayTitle;
    private readonly SyndicateEmblemControl _awayEmblemCtrl;
    private readonly UIImage _awayEmblemShadowImg;
    private readonly TickingTitleView _nextMatchTimerTitle;
    private readonly UILabel _nextMatchTimerLbl;
    private readonly UILabel _matchInProgressLbl;
    /// <summary>
    /// Null until the first Update with a syndicate; until then the parameterless Update does
    /// nothing.
    /// </summary>
    private ISyndicate? _syndicate;

    public NextMatchPitchView(string name)
        : base(name, Assets.ScorePitch)
    {
        PreserveAspect = false;
        // All parts of all states are created once here; later updates only switch them on or off
        // and change their contents.
        _nextMatchLbl = Add(CreateTitle());
        _messageLbl = Add(CreateMessage());
        _membersBackgroundImg = Add(CreateMembersBox());
        _membersIconLbl = Add(CreateMembersCount());
        _currentMembersLbl = Add(CreateMembersCaption());
        _inactiveImg = Add(new UIImage("InactiveWarning", GeneralSprite.WarningRedStraight));
        _vsLbl = Add(
            new UILabel("Vs", UIDefaults.HeaderFont, Strings.Instance["VS_STR"])
            {
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
            }
        );
        _vsShadowImg = Add(CreateShadow("VsShadow"));
        _homeTitle = Add(CreateSideTitle("HomeTitle", mirrored: false));
        // The emblem receives this view through CreateEmblem, so there is no Add call as for the
        // other children.
        _homeEmblemCtrl = SyndicateEmblemControl.CreateEmblem("HomeEmblem", clickEnabled: true, this);
        _homeEmblemShadowImg = Add(CreateShadow("HomeEmblemShadow"));
        _awayTitle = Add(CreateSideTitle("AwayTitle", mirrored: true));
        _awayEmblemCtrl = SyndicateEmblemControl.CreateEmblem("AwayEmblem", clickEnabled: true, this);
        _awayEmblemShadowImg = Add(CreateShadow("AwayEmblemShadow"));
        _nextMatchTimerTitle = Add(CreateCountdown());
        _nextMatchTimerLbl = Add(CreateCaption("StartsIn", "SYN_MATCH_STARTS_STR", UIDefaults.TEXT_SIZE_TINY));
        _matchInProgressLbl = Add(CreateCaption("MatchInProgress", "FA_HQ_PROGRESS_STR", UIDefaults.TEXT_SIZE_SMALL));
        _matchInProgressLbl.Color = Colors.YellowColor;
        Click = SceneObject.AddPlainButton().Clicked;
    }

    /// <summary>A click anywhere on the panel.</summary>
    public Signal Click { get; }

    public ISyndicate? Syndicate => _syndicate;

    /// <summary>The headline of the state shown; empty while the panel shows a fixture.</summary>
    public string Message => _messageLbl.Active ? _messageLbl.Text : "";

    /// <summary>
    /// A headline only hides the side titles, so this can still return the name from the last
    /// fixture. Check Message first; the same holds for AwayName.
    /// </summary>
    public string HomeName => _homeTitle.Text;

    public string AwayName => _awayTitle.Text;

    public bool ShowsInProgress => _matchInProgressLbl.Active;

    public void Update(ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        // The state is a snapshot at this server time and is not worked out again until the next
        // call with a syndicate.
        var state = new NextMatchState(syndicate, Context.CurrentServerTime);
        // The flags must be set before the texts, because ShowParts also clears the in-progress
        // label left by an earlier match.
        ShowParts(state);
        Log.InfoFormat(
            "Update next match [InActive: {0}] [MissingMembers: {1}] [WaitingForMatch: {2}] [HasUpcomingMatch: {3}]",
            state.IsInactive,
            state.IsMissingMembers,
            state.IsWaiting,
            !state.IsMessage
        );
        if (state.IsMessage)
        {
            _messageLbl.Text = Strings.Instance[
                state.IsInactive ? "SYN_INACTIVE_TITLE_STR"
                : state.IsMissingMembers ? "SYN_MEMBERS_NEED_SHORT_STR"
                : "SYN_SETTING_UP_MATCH_STR"
            ];
        }
        else
        {
            // The null-forgiving operator relies on NextMatchState reporting a message whenever
            // NextMatch is null.
            ShowSides(syndicate, syndicate.NextMatch!);
        }

        SetNeedsLayout();
    }

    /// <summary>Shows the match as under way once its kick-off has passed.</summary>
    public void Update()
    {
        // A headline that tells why there is no fixture stays alone, whatever match the record still names.
        if (
            _matchInProgressLbl.Active
            || _messageLbl.Active
            || _syndicate is not { NextMatch: { } match }
            || match.Time >= Context.CurrentServerTime
        )
        {
            // A kick-off equal to the server time still counts as upcoming: a match at 18:00:00
            // switches only after that instant. An active in-progress label also ends here, so the
            // switch and its log entry happen once per shown fixture.
            return;
        }

        Log.Info("Match in progress");
        _matchInProgressLbl.Active = true;
        // Only the countdown and its caption go; the two sides stay visible during the match.
        _nextMatchTimerTitle.Active = _nextMatchTimerLbl.Active = false;
    }

    private void ShowParts(NextMatchState state)
    {
        var fixture = !state.IsMessage;
        _messageLbl.Active = state.IsMessage;
        // The members box accompanies the headline and follows its own flag, as does the warning
        // icon.
        _membersBackgroundImg.Active = _membersIconLbl.Active = _currentMembersLbl.Active = state.IsMissingMembers;
        _inactiveImg.Active = state.IsInactive;
        foreach (
            var view in new UIView[]
            {
                _homeEmblemCtrl,
                _awayEmblemCtrl,
                _homeEmblemShadowImg,
                _awayEmblemShadowImg,
                _homeTitle,
                _awayTitle,
                _vsLbl,
                _vsShadowImg,
                _nextMatchTimerTitle,
                _nextMatchTimerLbl,
            }
        )
        {
            // The fixture parts switch as one group, which lets LayoutTitle test a single emblem
            // for all of them.
            view.Active = fixture;
        }

        // After a refresh past kick-off the countdown returns briefly, until the next
        // parameterless Update switches over again.
        _matchInProgressLbl.Active = false;
        _membersIconLbl.Text = $"{state.Members}/{TycoonHelper.Startup.SyndicateData.MaxMembers}";
    }

    /// <summary>The side that plays at home stands on the left.</summary>
    private void ShowSides(ISyndicateSummary syndicate, SyndicateMatch match)
    {
        // The opponent may be null; ShowSide then leaves that side without a name.
        ISyndicateSummary? opponent = match.Opponent;
        // Location is seen from this syndicate: AWAY puts the opponent on the left, and any other
        // value, NEUTRAL included, keeps the syndicate there.
        var (home, away) = match.Location == MatchLocation.AWAY ? (opponent, syndicate) : (syndicate, opponent);
        ShowSide(_homeEmblemCtrl, _homeTitle, home);
        ShowSide(_awayEmblemCtrl, _awayTitle, away);
        _nextMatchTimerTitle.Update(match.Time);
    }

    /// <summary>
    /// All three values are written even for a null side, so that nothing set for an earlier
    /// opponent is simply left in place.
    /// </summary>
    private static void ShowSide(SyndicateEmblemControl emblem, TitleView title, ISyndicateSummary? side)
    {
        emblem.SetEmblem(side?.Emblem);
        emblem.SetNavigation(side?.Id);
        title.Text = side?.Name ?? "";
    }
}
