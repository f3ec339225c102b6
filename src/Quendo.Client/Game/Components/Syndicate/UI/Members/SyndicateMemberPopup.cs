/*
 * Shows one member and offers what the player may do with him. Update stores the syndicate and
 * member, fills the views and works out the role buttons, the player cards and the bottom row;
 * Refresh finds the same member in newer data and runs Update again, or closes the popup. The
 * bottom row and its click handler share three flags: UpdateButtons sets them as it builds the
 * buttons, and OnPopupButtonClick uses them to tell what an index means. Changes to membership,
 * role and friendship leave as events through Context, and the popup shows their outcome once it
 * is given new data.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// One member of the player's syndicate: role, days in, counters, club and lent players, with the actions that the
/// player's role allows on him.
/// </summary>
public sealed partial class SyndicateMemberPopup : Popup, ISyndicateGamePageView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateMemberPopup));
    private static readonly Vector2 PopupSize = new(406, 290);

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _roleLbl;
    private readonly UITextBox _roleTbx;
    private readonly UIButton _rolePromoteBtn;
    private readonly UIButton _roleDemoteBtn;
    private readonly UILabel _maxOfficersExceededLbl;
    private readonly UILabel _daysInSyndicateLbl;
    private readonly UITextBox _daysInSyndicateTbx;
    private readonly SyndicateMemberStatTextBox _alltimeStatsTbx;
    private readonly SyndicateMemberStatTextBox _weeklyStatsTbx;
    private readonly UILabel _attacksHeaderLbl;
    private readonly UILabel _vandalizesHeaderLbl;
    private readonly UILabel _bribesHeaderLbl;
    private readonly UILabel _prPointsHeaderLbl;
    private readonly UIImage _pitchBackgroundImg;
    private readonly EmblemControl _emblemCtrl;
    private readonly TitleView _clubTitle;
    private readonly PlayerView _player1Img;
    private readonly PlayerView _player2Img;
    private readonly UILabel _playersInactiveLbl;
    private readonly UILabel _noPlayersLbl;
    private SyndicateData? _syndicate;
    private SyndicateMember? _member;
    /// <summary>
    /// What the bottom row currently offers. Leaving and removing are never both set, which lets
    /// both claim index 0.
    /// </summary>
    private bool _leaveBtnAvailable;
    private bool _removeBtnAvailable;
    private bool _friendRequestBtnAvailable;

    public SyndicateMemberPopup(string name)
        : base(name, Assets.PopupBg)
    {
        Size = PopupSize.ScaleHiDpi();
        SetTitle("");
        _tycoonImg = Add(new TycoonView("TycoonImg") { ShowCityOnClick = true });
        _tycoonImg.Click.AddListener(OnClosePopup);
        _roleLbl = Add(CreateCaption("RoleLbl", "SYN_MEMBERS_ROLE_STR", UIDefaults.MiddleLeft));
        _roleLbl.WordWrap = false;
        _roleTbx = Add(
            new UITextBox("Role") { MaxTextSize = UIDefaults.TEXT_SIZE, TextAlignment = UIDefaults.MiddleLeft }
        );
        _rolePromoteBtn = Add(new UIButton("Promote", GeneralSprite.WhiteUpArrow, Assets.BlueSmallButton));
        _rolePromoteBtn.Click.AddListener(OnPromoteClick);
        _roleDemoteBtn = Add(new UIButton("Demote", GeneralSprite.WhiteUpArrow, Assets.RedSmallButton));
        _roleDemoteBtn.Icon?.FlipX();
        _roleDemoteBtn.Click.AddListener(OnDemoteClick);
        _maxOfficersExceededLbl = Add(
            CreateCaption("MaxOfficersError", "SYN_MEMBERS_MAX_OFFICERS_STR", TextAlignment.Center)
        );
        _maxOfficersExceededLbl.Color = Colors.RedTextColor;
        _daysInSyndicateLbl = Add(CreateCaption("DaysInSyndicateLbl", "SYN_MEMBERS_DURAION_STR", TextAlignment.Center));
        _daysInSyndicateTbx = Add(
            new UITextBox("DaysInSyndicate")
            {
                MaxTextSize = UIDefaults.TEXT_SIZE,
                TextAlignment = TextAlignment.Center,
            }
        );
        _alltimeStatsTbx = Add(new SyndicateMemberStatTextBox("AllTimeTbx"));
        _weeklyStatsTbx = Add(new SyndicateMemberStatTextBox("WeeklyTbx"));
        _attacksHeaderLbl = Add(CreateColumnCaption("AttacksHeader", "SYN_MEMBERS_ATTACKS_STR"));
        _vandalizesHeaderLbl = Add(CreateColumnCaption("VandalizesHeader", "SYN_MEMBERS_VANDALIZES_STR"));
        _bribesHeaderLbl = Add(CreateColumnCaption("BribesHeader", "SYN_MEMBERS_BRIBES_STR"));
        _prPointsHeaderLbl = Add(CreateColumnCaption("PrPointsHeader", "SYN_MEMBERS_PR_ADDED_STR"));
        _pitchBackgroundImg = Add(
            new UIImage("PitchBackground", Assets.MembersPitchBackground) { PreserveAspect = false }
        );
        _emblemCtrl = EmblemControl.CreateEmblem("ClubEmblem", clickEnabled: true, this);
        _emblemCtrl.OnClickCallback = OnClosePopup;
        _clubTitle = Add(
            new TitleView("ClubName", UIDefaults.HeaderFont, "") { MaxTextSize = UIDefaults.TEXT_SIZE_LARGE }
        );
        _player1Img = Add(new PlayerView("Player1") { ShowMaximumXpGainIndicator = false });
        _player2Img = Add(new PlayerView("Player2") { ShowMaximumXpGainIndicator = false });
        _playersInactiveLbl = Add(
            new UILabel("InactiveLbl", UIDefaults.BodyFont, Strings.Instance["PLAYER_INACTIVE_TYCOON_GENERAL_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Alignment = UIDefaults.BottomLeft,
            }
        );
        _playersInactiveLbl.SetShadow(Colors.BlackColor, InactiveShadowOffset);
        _noPlayersLbl = Add(
            new UILabel("NoPlayers", UIDefaults.HeaderFont, Strings.Instance["SYN_MEMBERS_PENDING_LONG_STR"])
            {
                FontSize = UIDefaults.TITLE4_SIZE,
                Alignment = TextAlignment.Center,
            }
        );
    }

    public ISyndicate? Syndicate => _syndicate;

    public void Update(SyndicateData syndicate, SyndicateMember member)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(member);
        // The player's own entry decides which actions appear, so data without it is refused
        // before anything is stored. Refresh tests for this beforehand and closes the popup
        // instead.
        if (syndicate.MeMember is null)
        {
            throw new NullReferenceException("Current tycoon must be part of syndicate");
        }

        Log.Info("Update form with data");
        (_syndicate, _member) = (syndicate, member);
        var tycoon = member.TycoonSummary;
        SetTitle(tycoon.FullName);
        _tycoonImg.Update(tycoon);
        _tycoonImg.ToggleTycoonActive(member.IsActive);
        _playersInactiveLbl.Active = member.IsInactive;
        _roleTbx.Text = TycoonStringsHelper.GetSyndicateRoleText(member.Role) ?? "";
        // Cleared first because UpdateRoleButtons sets this label on one path alone; otherwise a
        // notice from an earlier member or role would stay.
        _maxOfficersExceededLbl.Active = false;
        // Both times are in milliseconds. A join time ahead of the server clock counts as 0 days
        // rather than a negative number; a difference of 172,800,000 gives 2.
        var days = Math.Max(0, Context.CurrentServerTime - member.SyndicateJoinTime) / TimeSpan.MillisecondsPerDay;
        _daysInSyndicateTbx.Text = days.ToString("N0", CultureInfo.CurrentCulture);
        _alltimeStatsTbx.Update(SyndicateMembersStats.Overall, member);
        _weeklyStatsTbx.Update(SyndicateMembersStats.Weekly, member);
        _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
        _emblemCtrl.SetNavigation(tycoon.Id, tycoon.Type);
        _clubTitle.Text = tycoon.ClubName ?? "";
        UpdateRoleButtons(syndicate, member);
        UpdatePlayers(syndicate, member);
        // Reads the stored fields instead of parameters, so it must come after they are set.
        UpdateButtons();
        SetNeedsLayout();
    }

    /// <summary>Shows the same member from a newer record; a member who is no longer listed closes the popup.</summary>
    public void Refresh(ISyndicate syndicate)
    {
        Log.Info("Form refresh");
        ArgChecker.AssertArgNotNull(syndicate);
        if (syndicate is not SyndicateData data)
        {
            Log.Warn("Syndicate object must be full syndicate data, ignoring refresh");
            return;
        }

        // The popup stays with one syndicate. A call before the first Update also ends here, since
        // there is no stored id to match.
        if (_syndicate?.Id != data.Id)
        {
            throw new InvalidOperationException("Syndicate already initialized, must be same syndicate for updating");
        }

        var member = data.Members.FirstOrDefault(entry => entry.TycoonSummary.Id == _member?.TycoonSummary.Id);

        // A record that no longer lists the player himself leaves him no actions here either.
        if (member is null || data.MeMember is null)
        {
            Log.Info("Member is no longer in syndicate, closing form");
            OnClosePopup();
            return;
        }

        Update(data, member);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (_syndicate is not { } syndicate || _member is not { } member)
        {
            return;
        }

        // The visit button is recognised by its type because its index varies: 0, 1 or 2,
        // depending on how many buttons stand before it. It has to be tested first, or the friend
        // branch, which checks no index, would take its click.
        if (sender is UIButton)
        {
            Log.Info("Show city click");
            TycoonHelper.ShowTycoonCity(member.TycoonSummary);
            OnClosePopup();
        }
        else if (index == 0 && _leaveBtnAvailable)
        {
            Log.Info("Leave syndicate click");
            Context.Invoke(this, new LeaveSyndicateEventArgs(syndicate, member));
        }
        else if (index == 0 && _removeBtnAvailable)
        {
            Log.Info("Sack from syndicate click");
            var popup = new RemoveSyndicateMemberPopup("RemoveMember" + member.TycoonSummary.Id);
            // Filled before it is pushed, since its handler needs the syndicate and member.
            popup.Update(syndicate, member);
            UIHelper.PushForm(popup, animated: true);
        }
        else if (_friendRequestBtnAvailable)
        {
            // No index is tested: the friend button is at 1 after a remove button and at 0 without
            // one, and the branches above have already taken the other buttons.
            Log.Info("Change friend request click");
            // Looked up again at the click, so the action follows the player's current requests
            // and not the button's caption.
            if (HasPendingFriendRequest(member))
            {
                Context.Invoke(this, new CancelFriendRequestEventArgs(member.TycoonSummary.Id));
            }
            else
            {
                Context.Invoke(this, new SendFriendRequestEventArgs(member.TycoonSummary, false));
            }
        }
    }

    private static bool HasPendingFriendRequest(SyndicateMember member) =>
        TycoonHelper.Me()?.PendingFriendRequests.Contains(member.TycoonSummary.Id) ?? false;

    /// <summary>
    /// League and tournament entries do not count as friends, so such a member can still be sent a
    /// request. Missing friends data also gives false.
    /// </summary>
    private static bool IsFriend(SyndicateMember member) =>
        TycoonHelper.MeData()?.FriendsData?.GetFriendData(member.TycoonSummary.Id)
            is { Type: not (FriendType.LEAGUE or FriendType.TOURNAMENT) };

    private void UpdateRoleButtons(SyndicateData syndicate, SyndicateMember member)
    {
        var isMe = member.TycoonSummary.Id == syndicate.MeMember?.TycoonSummary.Id;
        // Role changes are for the creator alone, and never on his own entry; in any other case
        // both buttons are hidden.
        if (isMe || syndicate.MeMember?.Role != SyndicateRole.CREATOR)
        {
            _rolePromoteBtn.Active = _roleDemoteBtn.Active = false;
            return;
        }

        // An officer can be raised to creator or lowered to member. A plain member can just be
        // raised, and not when the officer places are taken: with a maximum of 3, a count of 2
        // leaves the button enabled, while 3 disables it and shows the notice.
        _rolePromoteBtn.Active = true;
        _roleDemoteBtn.Active = member.IsOfficer;
        if (!member.IsOfficer)
        {
            var full = syndicate.OfficersCount >= TycoonHelper.Startup.SyndicateData.MaxOfficers;
            _rolePromoteBtn.Enabled = !full;
            _maxOfficersExceededLbl.Active = full;
        }
        else
        {
            // Undoes a disabled state left by an earlier update; raising an officer to creator is
            // not held back by the officer limit here.
            _rolePromoteBtn.Enabled = true;
        }
    }

    private void UpdatePlayers(SyndicateData syndicate, SyndicateMember member)
    {
        var players = syndicate.GetMemberPlayers(member.TycoonSummary.Id);
        _noPlayersLbl.Active = players.Count == 0;
        PlayerView[] cards = [_player1Img, _player2Img];
        // There are two cards, so players after the second are not shown, and a card that gets no
        // player is hidden without clearing its contents.
        for (var i = 0; i < cards.Length; i++)
        {
            // A member who lends one player shows one card.
            cards[i].Active = i < players.Count;
            if (i < players.Count)
            {
                cards[i].Update(players[i]);
                cards[i].ForceShowManagerInactive = member.IsInactive;
            }
        }
    }

    /// <summary>The row under the popup: leaving on the player's own entry; sacking, friendship and a visit on another's.</summary>
    private void UpdateButtons()
    {
        (_leaveBtnAvailable, _removeBtnAvailable, _friendRequestBtnAvailable) = (false, false, false);
        // The null-forgiving marks rest on Update having set both fields. The flags are cleared
        // above so that nothing offered for the previous data can still be acted on.
        var (syndicate, member) = (_syndicate!, _member!);
        var leaving = member.IsLeavingSyndicate;
        if (
            ReferenceEquals(member, syndicate.MeMember)
            || member.TycoonSummary.Id == syndicate.MeMember?.TycoonSummary.Id
        )
        {
            // A member already on his way out gets no leave button, and the early return keeps
            // removal, friendship and the visit off the player's own entry.
            _leaveBtnAvailable = !leaving;
            SetButtons(leaving ? [] : [UIHelper.CreateButton("SYN_MEMBERS_LEAVE_STR", Assets.RedStretchedButton)]);
            return;
        }

        List<PopupButton> buttons = [];
        var myRole = syndicate.MeMember?.Role;
        // MeOfficer is needed in each case; beyond that, the creator may remove any other member
        // and an officer just those who are not officers. An officer looking at another officer
        // thus gets no remove button, and nobody gets one for a member already leaving.
        if (!leaving && syndicate.MeOfficer && (myRole == SyndicateRole.CREATOR || !member.IsOfficer))
        {
            _removeBtnAvailable = true;
            buttons.Add(UIHelper.CreateButton("SYN_MEMBERS_REMOVE_STR", Assets.RedStretchedButton));
        }

        if (!IsFriend(member))
        {
            _friendRequestBtnAvailable = true;
            buttons.Add(
                HasPendingFriendRequest(member)
                    ? UIHelper.CreateButton("SYN_MEMBERS_REQUEST_DELETE_STR", Assets.RedStretchedButton)
                    : UIHelper.CreateButton("SYN_MEMBERS_REQUEST_FRIENDSHIP_STR", Assets.BlueStretchedButton)
            );
        }

        // Kept last, because the friend button is found below by counting back from the end.
        buttons.Add(new PopupButton(SocialSprite.VisitCity, Assets.BlueSmallButton));
        SetButtons(buttons);
        // The lookup needs the views that SetButtons has put in place. With remove, friend and
        // visit the index is 3 - 2 = 1; with friend and visit it is 0.
        if (_friendRequestBtnAvailable && Buttons[buttons.Count - 2] is UIStretchableButton friendButton)
        {
            friendButton.OverrideCustomView = new SpinnerView("Spinner") { Active = false };

            // While the inbox sends a request or its withdrawal for this member, the button waits for the answer.
            var inbox = Context.InboxComponent;
            var id = member.TycoonSummary.Id;
            // Sampled here and not watched, so the button comes back at the next Update or Refresh
            // after the request has ended.
            var running = inbox.IsRunningFriendRequest(id) || inbox.IsRunningCancelFriendRequest(id);
            friendButton.ToggleOverrideViewActive(running);
            friendButton.Enabled = !running;
        }
    }

    private void OnPromoteClick()
    {
        Log.Info("Promote click");
        if (_member is not { } member)
        {
            return;
        }

        // The member's present role picks the step: an officer is raised to creator, anyone else
        // to officer, each with its own question.
        var (role, key) = member.IsOfficer
            ? (SyndicateRole.CREATOR, "SYN_MEMBERS_UPGRADE_TO_CREATOR_ROLE_STR")
            : (SyndicateRole.OFFICER, "SYN_MEMBERS_UPGRADE_ROLE_STR");
        AskRoleChange(key, member, role, "Confirm promote click to role: {0}", "Canceled promote click");
    }

    private void OnDemoteClick()
    {
        Log.Info("Demote click");
        if (_member is { } member)
        {
            AskRoleChange(
                "SYN_MEMBERS_DOWNGRADE_ROLE_STR",
                member,
                SyndicateRole.MEMBER,
                "Confirm demote click",
                "Cancelled demote click"
            );
        }
    }

    private void AskRoleChange(string key, SyndicateMember member, SyndicateRole role, string yes, string no)
    {
        // Captured with the member before the question opens, so a refresh in the meantime does
        // not change whom the answer applies to.
        var syndicate = _syndicate!;
        UIHelper.ShowMessagePopup(
            Strings.Instance[key].FormatSafe(member.TycoonSummary.FirstName),
            UIHelper.YesNoButtons,
            answer =>
            {
                // Answer 0 is yes; any other leaves the role as it is.
                if (answer == 0)
                {
                    Log.InfoFormat(yes, role);
                    Context.Invoke(this, new ChangeSyndicateMemberRoleEventArgs(syndicate, member, role));
                }
                else
                {
                    Log.Debug(no);
                }
            }
        );
    }

    private static UILabel CreateCaption(string name, string key, TextAlignment alignment) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
        {
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Color = Colors.YellowColor,
            Alignment = alignment,
        };

    private static UILabel CreateColumnCaption(string name, string key)
    {
        var label = CreateCaption(name, key, TextAlignment.Center);
        // The column width is set in LayoutStats and can be narrow, so the text shrinks to fit.
        label.BestFit = true;
        return label;
    }
}
