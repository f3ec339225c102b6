/*
 * Decides what the next-match card shows for a syndicate and sends the clicks on it out as events
 * or popups. Update(ISyndicate) takes a NextMatchState as a snapshot, then ShowParts sets the
 * visibility, UpdateJoinInfo settles the join button and its reason, and ShowTexts fills in the
 * state that applies. That order matters, because ShowTexts overrides flags from the two steps
 * before it and ShowMatch reads _joinReason. The parameterless Update switches a countdown that
 * has run out to a match in progress without a new record. Click handlers work on the stored
 * _syndicate.
 */
using Quendo.QRV.Configuration;
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// The card of a syndicate's page that tells what comes next: the opponent of the next match with its countdown, or why
/// there is none, with the action that fits: join, reactivate, invite, or the member's own panel with the fans.
/// </summary>
/// <remarks>Not the panel of the same name on the game screen, which tells of the player's own next match.</remarks>
public sealed partial class NextMatchView : UIImage, IUpdateHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(NextMatchView));

    private readonly UILabel _messageLbl;
    private readonly UIImage _inactiveImg;
    private readonly UILabel _inactiveDescLbl;
    private readonly UIStretchableButton _reactiveBtn;
    private readonly TitleView _headerTitle;
    private readonly UIImage _emblemShadowImg;
    private readonly SyndicateEmblemControl _opponentEmblemCtrl;
    private readonly UILabel _opponentLbl;
    /// <summary>
    /// Holds the ticking countdown, while _nextMatchTimerLbl holds its caption; the two are
    /// switched on and off together.
    /// </summary>
    private readonly TickingTitleView _nextMatchTimerTitle;
    private readonly UILabel _nextMatchTimerLbl;
    private readonly UIImage _membersBackgroundImg;
    private readonly UIIconLabel _membersIconLbl;
    private readonly UILabel _currentMembersLbl;
    /// <summary>
    /// Shared by several states: the reason why a visitor cannot join, the hint for an inactive
    /// syndicate and the line below the setup message. Whichever step writes last decides what is
    /// seen.
    /// </summary>
    private readonly UILabel _descriptionLbl;
    private readonly LoadingImage _loadingImg;
    private readonly UIStretchableButton _joinBtn;
    private readonly MyNextMatchView _myNextMatchView;
    private readonly UIStretchableButton _inviteButton;
    private readonly UIStretchableButton _moreBtn;
    /// <summary>
    /// Null until the first Update(ISyndicate); the handlers and the tick check for that.
    /// </summary>
    private ISyndicate? _syndicate;

    /// <summary>Why the visitor cannot join; null when he can, or when the question does not arise.</summary>
    private string? _joinReason;

    public NextMatchView(string name)
        : base(name, Assets.NextMatchCardBackground)
    {
        PreserveAspect = false;
        _messageLbl = Add(CreateMessage());
        _inactiveImg = Add(new UIImage("InactiveIcon", GeneralSprite.WarningRedStraight));
        _inactiveDescLbl = Add(CreateSmallText("InactiveDescription"));
        // The count is passed twice: ForCount picks the wording for that number and FormatSafe
        // puts the number into it. The text depends on the startup data alone, so it is set once
        // here.
        _inactiveDescLbl.Text = Strings
            .Instance.ForCount("SYN_INACTIVE_INFO_STR", TycoonHelper.Startup.SyndicateData.MatchCountToInactive)
            .FormatSafe(TycoonHelper.Startup.SyndicateData.MatchCountToInactive);
        _reactiveBtn = Add(CreateButton("Reactivate", "SYN_INACTIVE_BTN_STR", Assets.BlueStretchedButton));
        _headerTitle = Add(CreateHeader());
        _emblemShadowImg = Add(CreateShadow("EmblemShadow"));
        _opponentEmblemCtrl = SyndicateEmblemControl.CreateEmblem("OpponentEmblem", clickEnabled: true, this);
        _opponentLbl = Add(CreateOpponentName());
        _nextMatchTimerTitle = Add(CreateCountdown());
        _nextMatchTimerLbl = Add(CreateStartsIn());
        _membersBackgroundImg = Add(CreateMembersBox());
        _membersIconLbl = Add(CreateMembersCount());
        _currentMembersLbl = Add(CreateMembersCaption());
        _descriptionLbl = Add(CreateSmallText("Description"));
        _descriptionLbl.Alignment = TextAlignment.BottomCenter;
        _loadingImg = Add(new LoadingImage("LoadingSpinner"));
        _joinBtn = Add(CreateButton("Join", "SYN_JOIN_STR", Assets.BlueStretchedButton));
        _myNextMatchView = Add(new MyNextMatchView("MyNextMatch"));
        _inviteButton = Add(CreateActionButton("InviteBtn", "SYN_INVITE_FRIENDS_STR", Assets.BlueStretchedButton));
        _moreBtn = Add(CreateActionButton("More", "MORE_INFO_STR", Assets.OrangeStretchedButton));

        _reactiveBtn.Click.AddListener(OnReactiveClick);
        _joinBtn.Click.AddListener(OnJoinClick);
        // The label gets a plain button on its scene object to make the opponent's name clickable.
        _opponentLbl.SceneObject.AddPlainButton().Clicked.AddListener(OnOpponentClick);
        // MyNextMatchView offers the click on its whole surface as a signal, and the card decides
        // what it opens.
        _myNextMatchView.Click.AddListener(OnPrPointsClick);
        _inviteButton.Click.AddListener(OnInviteButtonClick);
        _moreBtn.Click.AddListener(OnMoreClick);
    }

    public ISyndicate? Syndicate => _syndicate;

    /// <summary>The headline of the state that the card shows; empty while it shows a match.</summary>
    public string Message => _messageLbl.Active ? _messageLbl.Text : "";

    public bool ShowsMemberPanel => _myNextMatchView.Active;

    public bool ShowsJoin => _joinBtn.Active;

    public string JoinText => _joinBtn.Text ?? "";

    /// <summary>
    /// Turns false at kick-off, when UpdateMatchInProgress hides the countdown.
    /// </summary>
    public bool ShowsCountdown => _nextMatchTimerTitle.Active;

    public string HeaderText => _headerTitle.Text;

    public void Update(ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        // The server time is read once, so the whole pass agrees on whether the match has begun.
        var state = new NextMatchState(syndicate, Context.CurrentServerTime);
        ShowParts(state);
        // Runs between the other two steps: ShowMatch needs the fresh _joinReason, and the message
        // states must be able to overwrite the description set here. A record that is not an
        // ISyndicateInviteInfo arrives as null and gets no join button.
        UpdateJoinInfo(
            syndicate,
            state.IsInactive,
            TycoonHelper.MyTycoon.IsInSyndicate,
            syndicate as ISyndicateInviteInfo
        );
        ShowTexts(state);
        SetNeedsLayout();
    }

    /// <summary>Turns a scheduled match into one in progress once its kick-off has passed.</summary>
    public void Update()
    {
        // An active countdown means that the switch is still to be made. UpdateMatchInProgress
        // hides it, so the rest runs once per kick-off and later ticks return here. At exactly the
        // kick-off time the countdown stays, in line with NextMatchState.
        if (
            _syndicate is not { NextMatch: { } match }
            || !_nextMatchTimerTitle.Active
            || match.Time >= Context.CurrentServerTime
        )
        {
            return;
        }

        UpdateMatchInProgress();
        // Refreshes the member's panel as well, because its boost has to disappear once the match
        // has begun.
        if (_syndicate is SyndicateData full && _myNextMatchView.Active)
        {
            _myNextMatchView.Update(full);
        }

        SetNeedsLayout();
    }

    private void ShowParts(NextMatchState state)
    {
        var meMember = state.IsMeMember;
        _messageLbl.Active = state.IsMessage;
        _membersBackgroundImg.Active = _membersIconLbl.Active = _currentMembersLbl.Active = state.IsMissingMembers;
        // IsWaiting says no more than that no match is set, which can also be true of an inactive
        // syndicate, so that case is excluded here.
        _loadingImg.Active = state.IsWaiting && !state.IsMissingMembers && !state.IsInactive;
        // Reactivating is offered to officers, which can be told from a full record alone; a
        // shorter one leaves the button hidden.
        _reactiveBtn.Active = state.IsInactive && state.Full is { MeOfficer: true };
        _inactiveImg.Active = _inactiveDescLbl.Active = state.IsInactive;
        _headerTitle.Active =
            _emblemShadowImg.Active =
            _opponentEmblemCtrl.Active =
            _opponentLbl.Active =
                !state.IsMessage;
        _nextMatchTimerTitle.Active = _nextMatchTimerLbl.Active = !state.IsMessage && !state.IsInProgress;
        // For a member the countdown shares a narrow row with its caption, so the icon is left
        // out.
        _nextMatchTimerTitle.ShowIcon = !meMember;
        // Set before the countdown's background is loaded below, which depends on this flag.
        _myNextMatchView.Active = !state.IsInactive && !state.IsWaiting && !state.IsMissingMembers && meMember;
        // Off by default; ShowTexts turns it on in the branch for disabled matches.
        _moreBtn.Active = false;
        _inviteButton.Active = state.IsMissingMembers && meMember;
        _nextMatchTimerTitle.LoadImageAsync(
            _myNextMatchView.Active ? Assets.BlackWhiteOutlineBoxSmall : Assets.BlackWhiteOutlineBox
        );
    }

    private void ShowTexts(NextMatchState state)
    {
        // The branches go by priority. An inactive syndicate or one short of members is told so
        // even while matches are disabled, and the setup message appears when none of these
        // applies.
        if (state.IsInactive)
        {
            ShowMessage(Strings.Instance["SYN_INACTIVE_TITLE_STR"], UIDefaults.TITLE4_SIZE, TextAlignment.Center);
            // The exact opposite of the reactivate button's condition: an officer gets the button,
            // everyone else the text about the missing permission.
            _descriptionLbl.Active = state.Full is not { MeOfficer: true };
            _descriptionLbl.Text = Strings.Instance["SYN_INACTIVE_PERMISSION_STR"];
        }
        else if (state.IsMissingMembers)
        {
            var needed = Strings
                .Instance.ForCount("SYN_MEMBERS_NEEDED_STR", Rules.MinMembers)
                .FormatSafe(Rules.MinMembers);
            ShowMessage(needed, UIDefaults.TEXT_SIZE_LARGE, TextAlignment.TopCenter);
            // The headline names the minimum while this count is set against the maximum: with 4
            // members, a minimum of 5 and a maximum of 20, it asks for 5 and shows 4/20.
            _membersIconLbl.Text = $"{state.Members}/{Rules.MaxMembers}";
            _descriptionLbl.Active = false;
        }
        else if (!TycoonHelper.Startup.CustomData.SyndicateMatchesEnabled)
        {
            var title = Strings.Instance["SYN_MATCHES_COMING_SOON_TITLE_STR"];
            ShowMessage(title, UIDefaults.TITLE4_SIZE, TextAlignment.Center);
            _descriptionLbl.Active = false;
            _moreBtn.Active = true;

            // A match that the record still names is not shown while matches are off: the headline says why.
            _messageLbl.Active = true;
            // Takes back what ShowParts switched on for a match that is present in the record.
            _headerTitle.Active = _emblemShadowImg.Active = _opponentEmblemCtrl.Active = _opponentLbl.Active = false;
            _nextMatchTimerTitle.Active = _nextMatchTimerLbl.Active = _myNextMatchView.Active = false;
        }
        else if (state.IsWaiting)
        {
            ShowMessage(Strings.Instance["SYN_SETTING_UP_MATCH_STR"], UIDefaults.TITLE4_SIZE, TextAlignment.Center);
            // The subtext is meant for the player's own syndicate. The pattern also fails when his
            // Syndicate is null, so the ids are compared only if both exist.
            _descriptionLbl.Active =
                TycoonHelper.MyTycoon is { IsInSyndicate: true, Syndicate.Id: var mine } && mine == state.Syndicate.Id;
            _descriptionLbl.Text = Strings.Instance["SYN_SETTING_UP_MATCH_SUBTEXT_STR"];
        }
        else
        {
            ShowMatch(state);
        }
    }

    private void ShowMatch(NextMatchState state)
    {
        // Cannot be null here: ShowTexts gets this far when the state is neither inactive, nor
        // short of members, nor waiting, and a missing match would make it waiting.
        var match = state.Syndicate.NextMatch!;
        // A match may have no opponent. The emblem and its navigation then receive null and the
        // name becomes empty, which clears what a previous match left.
        _opponentEmblemCtrl.SetEmblem(match.Opponent?.Emblem);
        _opponentEmblemCtrl.SetNavigation(match.Opponent?.Id);
        _opponentLbl.Text = match.Opponent?.Name ?? "";
        _nextMatchTimerTitle.Update(match.Time);
        if (state.IsInProgress)
        {
            // Hides the countdown that was just given its time and changes the header.
            UpdateMatchInProgress();
        }
        else
        {
            // The card is reused, so the header's look is restored in case an earlier match in
            // progress left it yellow.
            _headerTitle.LoadImageAsync(Assets.BlueGrayOutlineBox);
            _headerTitle.Color = UIDefaults.TEXT_COLOR;
            _headerTitle.Text = Strings.Instance["COMPETITION_NEXT_MATCH_STR"];
        }

        // A visitor who cannot join is told why under the fixture.
        _descriptionLbl.Active = _joinReason is not null;
        _descriptionLbl.Text = _joinReason ?? "";
        if (state.IsMeMember)
        {
            // Full is set whenever IsMeMember is true, since that flag is derived from it.
            _myNextMatchView.Update(state.Full!);
        }
    }

    /// <summary>
    /// Shared by ShowMatch, for a match that had already begun, and by the tick, for one that
    /// begins while the card is open. Hiding the countdown is also what stops the tick from
    /// repeating the switch.
    /// </summary>
    private void UpdateMatchInProgress()
    {
        _nextMatchTimerTitle.Active = _nextMatchTimerLbl.Active = false;
        _headerTitle.LoadImageAsync(Assets.YellowGrayOutlineBox);
        _headerTitle.Color = Colors.BlackColor;
        _headerTitle.Text = Strings.Instance["FA_HQ_PROGRESS_STR"];
    }

    private void ShowMessage(string text, int fontSize, TextAlignment alignment)
    {
        _messageLbl.Text = text;
        _messageLbl.FontSize = fontSize;
        _messageLbl.Alignment = alignment;
    }

    /// <summary>
    /// Offers a visitor the way in that the syndicate's type allows. Who cannot join is told why in the description,
    /// which the states that follow cover again.
    /// </summary>
    private void UpdateJoinInfo(
        ISyndicate syndicate,
        bool isInActiveSyndicate,
        bool tycoonInSyndicate,
        ISyndicateInviteInfo? inviteInfo
    )
    {
        // Cleared before the early return, so that a reason from a previous syndicate does not
        // show up under this one's match.
        _joinReason = null;
        if (isInActiveSyndicate || tycoonInSyndicate || inviteInfo is null)
        {
            _joinBtn.Active = _descriptionLbl.Active = false;
            return;
        }

        // With a request pending the button stays visible but cannot be clicked, and its text
        // below tells why.
        _joinBtn.Enabled = !inviteInfo.HasPendingJoinRequest;
        // Without data for the facility the unlock level becomes 0, so the level check turns
        // nobody away.
        var unlockLevel = TycoonHelper.GetFacilityData(FacilityType.SYNDICATE)?.UnlockLevel ?? 0;
        // The first obstacle found is the one reported: level, then a full syndicate, then a
        // closed one. An invitation lifts the last of these but not the other two. With an unlock
        // level of 8, a player at level 7 reads about his level even if the syndicate is full.
        var reason =
            TycoonHelper.MyTycoon.Level < unlockLevel
                ? Strings.Instance["SYN_JOIN_LOW_LEVEL_STR"].FormatSafe(unlockLevel).ToUpper(CultureInfo.CurrentCulture)
            : syndicate.MembersCount >= Rules.MaxMembers ? Strings.Instance["SYN_JOIN_ERR_MAX_MEMBERS_STR"]
            : syndicate.Type == SyndicateType.CLOSED && !inviteInfo.HasInvitation
                ? Strings.Instance["SYN_JOIN_ERR_CLOSED_STR"]
            : null;
        _joinReason = reason;
        // Button and reason exclude each other. The states that follow may still hide the
        // description.
        _joinBtn.Active = reason is null;
        _descriptionLbl.Active = reason is not null;
        _descriptionLbl.Text = reason ?? "";
        // A pending request takes precedence over an invitation, and an invitation over the
        // syndicate's type.
        _joinBtn.Text = Strings.Instance[
            inviteInfo.HasPendingJoinRequest ? "SYN_JOIN_PENDING_REQUEST_STR"
            : inviteInfo.HasInvitation ? "SYN_JOIN_ACCEPT_STR"
            : syndicate.Type == SyndicateType.INVITATION ? "SYN_JOIN_REQUEST_STR"
            : "SYN_JOIN_STR"
        ];
    }

    private static StartupSyndicateData Rules => TycoonHelper.Startup.SyndicateData;

    private void OnReactiveClick()
    {
        Log.Info("Reactive click");
        if (_syndicate is { } syndicate)
        {
            Context.Invoke(this, new ReactiveSyndicateEventArgs(syndicate));
        }
    }

    private void OnJoinClick()
    {
        Log.Info("Join syndicate click");
        if (_syndicate is not { } syndicate)
        {
            return;
        }

        // Read from the stored record at the click, by the same flag that chose the accept text
        // for the button.
        var invited = syndicate is ISyndicateInviteInfo { HasInvitation: true };
        switch (syndicate.Type)
        {
            // An invitation leads straight to joining whatever the type, so this case has to stand
            // before INVITATION. Someone invited to an invitation syndicate joins at once; without
            // an invitation he sends a request.
            case SyndicateType.OPEN:
            case var _ when invited:
                Context.Invoke(this, new JoinSyndicateEventArgs(syndicate));
                break;
            case SyndicateType.INVITATION:
                Context.Invoke(this, new SendSyndicateJoinRequestEventArgs(syndicate));
                break;
            // Reached by a closed syndicate without an invitation, for which UpdateJoinInfo hides
            // the button.
            default:
                Log.Warn("Unknown state for joining syndicate, ignoring click");
                break;
        }
    }

    private void OnPrPointsClick()
    {
        Log.Info("Pr points info click");
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // The popup needs the full record; with a shorter one the click makes its sound and
        // nothing opens.
        if (_syndicate is SyndicateData syndicate)
        {
            PrPointsInfoPopup.Show(syndicate);
        }
    }

    private void OnOpponentClick()
    {
        Log.Info("Next match opponent click");
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        // Covers a missing syndicate, match or opponent in one test, so a name left empty for lack
        // of an opponent leads nowhere.
        if (_syndicate?.NextMatch?.Opponent is { } opponent)
        {
            Context.Invoke(this, new ShowSyndicateEventArgs(opponent));
        }
    }

    private void OnInviteButtonClick()
    {
        Log.Info("Invite click");
        // The invite event takes a full record. The button appears for a member alone, and
        // membership is itself read from such a record.
        if (_syndicate is SyndicateData syndicate)
        {
            Context.Invoke(this, new ShowInviteToSyndicateEventArgs(syndicate));
        }
    }

    private void OnMoreClick()
    {
        Log.Info("More click");
        // Explains the disabled matches in a tooltip that points at the button; without a
        // configuration entry for it the click has no visible effect.
        if (
            ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(GameAsset.SyndicateMatchesComingSoon, out var config)
        )
        {
            var tooltip = new AssetInfoPopup("ExhibitionChestTooltip", config);
            tooltip.TextLbl.BestFit = true;
            tooltip.UpdateTarget(_moreBtn);
            UIHelper.PushForm(tooltip, animated: true);
        }
    }
}
