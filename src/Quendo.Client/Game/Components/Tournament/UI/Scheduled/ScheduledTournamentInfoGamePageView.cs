/*
 * Presents one scheduled tournament and leads the player through sign-up, countdown and draw. The
 * Update with tournament and rewards fills the page and must come first; Update(tyd) then only
 * takes over a newer schedule and a completed sign-up. Three controls share one spot beside the
 * rewards button, and their Active flags hold the page's state. The per-frame handler moves that
 * state on when the registration time runs out. Clicks raise a registration event or push the page
 * with all rewards.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// A scheduled tournament before it starts: its picture, its schedule, the winner's prizes and the way to all of them,
/// and the sign-up, the wait for the start or the note that the draw is on.
/// </summary>
public sealed class ScheduledTournamentInfoGamePageView
    : FacilityGamePageView,
        IUpdateHandler,
        ISplunkViewLogger,
        ITargetSource
{
    private static readonly Vector2 PictureSize = new(212, 258);
    private static readonly Vector2 PrizeFrameSize = new(248, 76);
    private static readonly Vector2 StripSize = new(205, 40);
    private static readonly Vector2 StartsInSize = new(148, 44);
    private const float InfoLineHeight = 20;
    private const float RewardsButtonWidth = 90;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScheduledTournamentInfoGamePageView));

    private readonly UIImage _tournamentImg;
    private readonly UILabel _scheduleLbl;
    private readonly UIIconLabel _matchIconLbl;
    private readonly UIIconLabel _durationIconLbl;
    private readonly UIImage _rewardsBackgroundImg;
    private readonly RewardsView _rewardsPnl;
    private readonly UILabel _rewardsLbl;
    private readonly UIStretchableButton _rewardsBtn;
    private readonly UILabel _rewardsCommentsLbl;
    private readonly TickingRegisterView _registerTitle;
    private readonly TickingTitleView _startsInTitle;
    private readonly TitleView _registeringTitle;
    /// <summary>
    /// Null until the page is first filled; the sign-up, the rewards button and the per-frame
    /// handler do nothing while it is.
    /// </summary>
    private TournamentScheduleInfo? _tournament;
    /// <summary>
    /// One list of prizes per place, the winner's first. The page shows only that first list and
    /// keeps the rest for the rewards page.
    /// </summary>
    private IReadOnlyList<IReadOnlyList<Reward>> _rewards = [];

    public ScheduledTournamentInfoGamePageView(string name)
        : base(name, facilityType: 0, showBackground: true, showTopBackground: true)
    {
        _tournamentImg = Add(new UIImage("Tournament", Assets.ScheduledTournamentBig));
        _scheduleLbl = Add(CreateHeading("Schedule", "SPECIAL_TOUR_SCHEDULE_STR"));
        _matchIconLbl = Add(CreateInfoLine("MatchLabel", GeneralSprite.BallIconInvert));
        _durationIconLbl = Add(CreateInfoLine("DurationLabel", GeneralSprite.Timer));
        _durationIconLbl.IconColor = UIDefaults.TEXT_COLOR;
        // Although its colour is transparent, this image matters to the layout: the heading, the
        // prizes and the comment take their positions from its frame.
        _rewardsBackgroundImg = Add(
            new UIImage("RewardsBackground", Assets.SmearFlat) { Color = Colors.Transparent, PreserveAspect = false }
        );
        _rewardsPnl = Add(new RewardsView("RewardsPnl") { ShowSpecialItemsCount = true, ShowGlow = false });
        _rewardsLbl = Add(CreateHeading("Rewards", "SPECIAL_TOUR_PRIZE_STR"));
        _rewardsBtn = Add(
            new UIStretchableButton(
                "RewardsBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["SPECIAL_TOUR_PRIZE_BTN_STR"],
                Assets.BlueStretchedButton
            )
        );
        _rewardsBtn.Click.AddListener(OnRewardsClick);
        _rewardsCommentsLbl = Add(
            new UILabel("RewardsComments", UIDefaults.BodyFont, Strings.Instance["SPECIAL_TOUR_PRIZE_SUB_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _registerTitle = Add(new TickingRegisterView("RegisterTitle"));
        _registerTitle.SignupClick.AddListener(OnSignupClick);
        _startsInTitle = Add(CreateStartsIn());
        _registeringTitle = Add(CreateRegistering());
    }

    /// <summary>The countdown to the start that stands in the sign-up's place once the player is signed up.</summary>
    internal static TickingTitleView CreateStartsIn() =>
        new("StartsIn", GeneralSprite.Timer, Strings.Instance["TOURNAMENT_REGISTRATION_TIME_STR"])
        {
            BackgroundColor = Colors.BlueColor,
            IconColor = UIDefaults.TEXT_COLOR,
            TimerFontSize = UIDefaults.TITLE4_SIZE,
        };

    /// <summary>The note, once the sign-up has closed, that the draw is being made.</summary>
    internal static TitleView CreateRegistering()
    {
        var title = new TitleView(
            "Registering",
            UIDefaults.HeaderFont,
            Strings.Instance["TOURNAMENT_REGISTRATION_REGISTERING_STR"]
        )
        {
            BackgroundColor = Colors.BlueColor,
        };
        title.SetShadow();
        return title;
    }

    public UIStretchableButton SignupButton => _registerTitle.SignupBtn;

    /// <summary>Whether the page shows a sign-up of the user's that has closed, for a draw still to come.</summary>
    public bool AwaitsDraw =>
        _tournament is not null
        && !_registerTitle.Active
        && _tournament.RegistrationEndTime < Context.CurrentServerTime;

    /// <summary>
    /// Fills the whole page and picks one of the three sign-up states. All three reference
    /// arguments are required, but startup data for the tournament may be missing: the title is
    /// then null, and the match count and duration show as 0.
    /// </summary>
    public void Update(
        TycoonData tyd,
        TournamentScheduleInfo tournament,
        IReadOnlyList<IReadOnlyList<Reward>> rewards,
        bool isRegistered
    )
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        _tournament = ArgChecker.NotNull(tournament, nameof(tournament));
        _rewards = ArgChecker.NotNull(rewards, nameof(rewards));
        var startup = TycoonHelper.GetTournamentData(tournament.TournamentTypeId);
        Title = startup?.Name;
        // Goes straight to the base version. Calling this class's own Update(tyd) would look the
        // tournament up again and could replace the one just passed in.
        Bind(tyd);
        _matchIconLbl.Text = Strings
            .Instance.ForCount("SPECIAL_TOUR_MATCHES_STR", startup?.MatchCount ?? 0)
            .FormatSafe(startup?.MatchCount ?? 0);
        _durationIconLbl.Text = Strings.Instance["SPECIAL_TOUR_DURATION_STR"].FormatSafe(startup?.Duration ?? 0);
        // Without any places an empty list is passed on, so the panel never receives null.
        var first = rewards.ElementAtOrDefault(0) ?? [];
        _rewardsPnl.Update(first);
        _registerTitle.Update(tournament.RegistrationEndTime);
        _startsInTitle.Update(tournament.RegistrationEndTime);
        // The end time itself still counts as open. The per-frame handler and AwaitsDraw use the
        // same boundary, so the three agree on when the draw begins.
        var open = tournament.RegistrationEndTime >= Context.CurrentServerTime;
        // Exactly one of the three controls ends up active: countdown if signed up and open, note
        // if signed up and closed, sign-up strip in all other cases.
        _startsInTitle.Active = isRegistered && open;
        _registeringTitle.Active = isRegistered && !open;
        // AwaitsDraw takes an inactive strip as the sign that the player is signed up, so hiding
        // it for another reason would change that answer.
        _registerTitle.Active = !isRegistered;
        SetNeedsLayout();
    }

    /// <summary>
    /// Refreshes a page that is already filled. Title, match lines and prizes are left alone, and
    /// the page can go from sign-up to countdown here but not back.
    /// </summary>
    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        Bind(tyd);
        // Without a scheduled tournament the page keeps showing the last one it had.
        if (TycoonHelper.GetScheduledTournament(tyd) is not { } tournament)
        {
            Log.Info("Tournament is no longer availble");
            return;
        }

        _tournament = tournament;
        // Missing tournament info gives null, which is not true, so the sign-up strip then stays
        // as it is.
        if (tyd.Tycoon.TournamentsInfo?.Registered.Contains(tournament) == true)
        {
            _registerTitle.Active = false;
            // The end time is not checked here. If it has already passed, the per-frame handler
            // swaps the countdown for the draw note on its next run.
            _startsInTitle.Active = true;
            _startsInTitle.Update(tournament.RegistrationEndTime);
        }
    }

    void IUpdateHandler.Update()
    {
        // Nothing changes while registration is open, so the states below are left only after the
        // end time.
        if (_tournament is null || _tournament.RegistrationEndTime >= Context.CurrentServerTime)
        {
            return;
        }

        // The swap happens once, because the countdown is inactive on the next frame.
        if (_startsInTitle.Active)
        {
            _startsInTitle.Active = false;
            _registeringTitle.Active = true;
        }
        else if (_registerTitle.Active && _registerTitle.SignupEnabled)
        {
            // A player who did not sign up in time keeps seeing the strip, but can no longer use
            // its button. Testing SignupEnabled first avoids setting it again on every frame.
            _registerTitle.SignupEnabled = false;
        }
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.tou_spe_view;

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.ScheduledTournamentRegistrationBtn)
        {
            // The button is handed over whether or not the strip is active at the moment.
            context.View = _registerTitle.SignupBtn;
        }
    }

    /// <summary>
    /// Works with y growing upward. The picture is placed first at the right edge, since it limits
    /// the width of the left column; that column is then stacked downward, each piece hanging from
    /// the one above. The button row comes last because the strip is aligned to both picture and
    /// button.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var (g, w) = (UIDefaults.GUTTER_SCALED, Width);
        var s = Math.Max(g, ScreenHelper.SidePadding);
        var picture = PictureSize.ScaleHiDpi();
        _tournamentImg.SetFrame(w - s - picture.X, g, picture.X, picture.Y);
        // The column runs from the side margin to half a gutter before the picture. With Width
        // 600, gutter and margin 10 and a picture 212 wide, the picture starts at 378 and the
        // column is 363 wide.
        var scheduleWidth = _tournamentImg.Left - (g / 2) - s;
        _scheduleLbl.Size = _scheduleLbl.GetPreferredHeight(new Vector2(scheduleWidth, 0));
        _scheduleLbl.LocalPosition = new Vector2(s, TopStrip.Y - _scheduleLbl.Height);
        var info = new Vector2(0.8f * scheduleWidth, InfoLineHeight.ScaleHiDpi());
        // The info lines take 80% of the column and are centred in it: for 363 that is 290.4,
        // starting 36.3 in from the column's edge.
        var infoLeft = s + ((scheduleWidth - info.X) / 2);
        _matchIconLbl.SetFrame(infoLeft, _scheduleLbl.Bottom - (0.75f * g) - info.Y, info.X, info.Y);
        _durationIconLbl.SetFrame(infoLeft, _matchIconLbl.Bottom - (0.75f * g) - info.Y, info.X, info.Y);
        var frame = PrizeFrameSize.ScaleHiDpi();
        _rewardsBackgroundImg.SetFrame(
            s + ((scheduleWidth - frame.X) / 2),
            _durationIconLbl.Bottom - g - frame.Y,
            frame.X,
            frame.Y
        );
        _rewardsLbl.Size = _rewardsLbl.GetPreferredHeight(new Vector2(frame.X, 0));
        _rewardsLbl.LocalPosition = new Vector2(
            _rewardsBackgroundImg.Left,
            _rewardsBackgroundImg.Top - _rewardsLbl.Height
        );
        // The prizes sit inside the frame, flush with its left edge and raised by three quarters
        // of a gutter.
        _rewardsPnl.SetFrame(
            _rewardsBackgroundImg.Left,
            _rewardsBackgroundImg.Bottom + (0.75f * g),
            0.9f * frame.X,
            0.667f * frame.Y
        );
        _rewardsBtn.SetFrame(s, g, RewardsButtonWidth.ScaleHiDpi(), _rewardsBtn.Height);
        // Bottom is the distance from the page's lower edge to the frame, so this is the free
        // height beneath it, less a small margin. The label is then centred on the button.
        var commentsHeight = _rewardsBackgroundImg.Bottom - 10.ScaleHiDpi();
        _rewardsCommentsLbl.SetFrame(
            _rewardsBtn.Right + (g / 2),
            _rewardsBtn.Rect.Center.Y - (commentsHeight / 2),
            _tournamentImg.Left - _rewardsBtn.Right - g,
            commentsHeight
        );
        var strip = StripSize.ScaleHiDpi();
        // Centred under the picture horizontally and level with the rewards button vertically; at
        // 205 the strip is slightly narrower than the picture's 212.
        _registerTitle.SetFrame(
            _tournamentImg.Rect.Center.X - (strip.X / 2),
            _rewardsBtn.Rect.Center.Y - (strip.Y / 2),
            strip.X,
            strip.Y
        );
        var startsIn = StartsInSize.ScaleHiDpi();
        // Countdown and note get the same frame, centred on the strip, because each replaces the
        // other or the strip without a new layout.
        foreach (var title in new UIImage[] { _startsInTitle, _registeringTitle })
        {
            title.SetFrame(
                _registerTitle.Rect.Center.X - (startsIn.X / 2),
                _registerTitle.Rect.Center.Y - (startsIn.Y / 2),
                startsIn.X,
                startsIn.Y
            );
            title.PerformLayout();
        }
    }

    private static UILabel CreateHeading(string name, string key) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TITLE3_SIZE,
            Color = Colors.YellowColor,
        };

    private static UIIconLabel CreateInfoLine(string name, LocalAsset icon) =>
        new(name, UIDefaults.BodyFont, icon)
        {
            Alignment = UIDefaults.AlignmentLeft,
            FontSize = UIDefaults.TITLE4_SIZE,
            Spacing = UIDefaults.GUTTER_SCALED / 2,
        };

    // The page always shows the player's own data, so the binding never shows a visiting strip; it lets the shell
    // bring the page the data that a sign-up changes.
    private void Bind(TycoonData tyd) => base.Update(tyd);

    /// <summary>
    /// Only raises the event. The strip stays until Update(tyd) arrives with the tournament among
    /// the registered ones.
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

    private void OnRewardsClick()
    {
        Log.Info("Rewards click");
        if (_tournament is null || TycoonData is not { } tyd)
        {
            return;
        }

        // The new page is filled before it is pushed, and it receives the prizes of all places,
        // not just the winner's.
        var page = new ScheduledTournamentRewardsGamePageView($"Rewards{_tournament.TournamentTypeId}");
        page.Update(tyd, _tournament, _rewards);
        Context.GameComponent.PushGamePage(page, UIHelper.BlockEvents(null), null);
    }
}
