/*
 * Shows a syndicate's members in a recycling grid and reacts to taps on tabs, rows and buttons.
 * Update stores the syndicate data, and the grid then pulls its cells back out of this page
 * through the data source methods, using the stored data and the selected tab. Changing the tab
 * only rebinds the rows. Row taps open a popup or a city, while the broadcast and invite buttons
 * raise events through Context for others to handle.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// Every member of a syndicate with their counters for the coming match, this week or all time; the officers' broadcast
/// and the members' invitation buttons at the bottom.
/// </summary>
public sealed partial class SyndicateMembersGamePageView
    : BaseSyndicateGamePageView,
        IUIGridViewDataSource,
        IScreenHandler
{
    private const float TooltipWidth = 200;
    private const float SlideInDelay = 0.1f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateMembersGamePageView));

    /// <summary>
    /// Tab order on screen. The first entry has to match the initial value of _currentStats,
    /// because the constructor selects index 0.
    /// </summary>
    private static readonly (SyndicateMembersStats Stats, string Key)[] Tabs =
    [
        (SyndicateMembersStats.Match, "SYN_MEMBERS_MATCH_STR"),
        (SyndicateMembersStats.Weekly, "SYN_MEMBERS_WEEKLY_STR"),
        (SyndicateMembersStats.Overall, "SYN_MEMBERS_TOTAL_STR"),
    ];

    private readonly UILabel _membersLbl;
    private readonly UILabel _membersCountLbl;
    private readonly UIButton _infoBtn;
    private readonly UILabel _statsLbl;
    private readonly UIToggleGroup _statsPnl;
    private readonly UIView _headerPnl;
    private readonly UIGridView _scrollView;
    private readonly UILabel _nameHeaderLbl;
    private readonly UILabel _facilityHeaderLbl;
    private readonly UILabel _attacksHeaderLbl;
    private readonly UILabel _vandalizesHeaderLbl;
    private readonly UILabel _bribesHeaderLbl;
    private readonly UILabel _prAddedHeaderLbl;
    private readonly UIButton _broadcastBtn;
    private readonly UIButton _inviteBtn;
    private SyndicateMembersStats _currentStats = SyndicateMembersStats.Match;
    /// <summary>
    /// Null until the first Update. The grid reports no cells and the click handlers do nothing but
    /// log while it is.
    /// </summary>
    private SyndicateData? _syndicateData;

    public SyndicateMembersGamePageView(string name)
        : base(name)
    {
        _membersLbl = Add(
            new UILabel(
                "Members",
                UIDefaults.BodyFont,
                Strings.Instance["SYN_MEMBERS_TITLE_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Color = Colors.YellowColor,
                Alignment = TextAlignment.Center,
                WordWrap = false,
            }
        );
        _membersCountLbl = Add(
            new UILabel("MembersCount", UIDefaults.BodyFont, "12/15")
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
            }
        );
        _infoBtn = Add(new UIButton("Info", GeneralSprite.Info));
        _infoBtn.Click.AddListener(OnInfoClicked);
        _statsLbl = Add(
            new UILabel("Stats", UIDefaults.HeaderFont, Strings.Instance["SYN_MEMBERS_STATS"])
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
                Alignment = TextAlignment.Center,
            }
        );
        _statsPnl = Add(
            new UIToggleGroup("StatsSelection", [.. Tabs.Select(tab => CreateTab(tab.Stats, tab.Key))])
            {
                AllowSwitchOff = false,
                AdjustChildrenWidth = true,
                Padding = 5.ScaleHiDpi(),
                SelectionChanged = OnStatsSelectionChanged,
            }
        );
        // The list does not exist yet at this point. Should the selection handler run here, it
        // returns before touching the list, because the first tab equals _currentStats.
        _statsPnl.SelectByIndex(0);
        // Created before the list, since new rows are handed this panel's child labels.
        _headerPnl = Add(new UIView("Header"));
        _nameHeaderLbl = _headerPnl.Add(CreateHeader("NameHeader", "SYN_MEMBERS_NAME_STR", UIDefaults.MiddleLeft));
        _facilityHeaderLbl = _headerPnl.Add(CreateHeader("FacilityHeader", "SYN_MEMBERS_FACILITY_STR"));
        _attacksHeaderLbl = _headerPnl.Add(CreateHeader("AttacksHeader", "SYN_MEMBERS_ATTACKS_STR"));
        _vandalizesHeaderLbl = _headerPnl.Add(CreateHeader("VandalizesHeader", "SYN_MEMBERS_VANDALIZES_STR"));
        _bribesHeaderLbl = _headerPnl.Add(CreateHeader("BribesHeader", "SYN_MEMBERS_BRIBES_STR"));
        _prAddedHeaderLbl = _headerPnl.Add(CreateHeader("PrAddedHeader", "SYN_MEMBERS_PR_ADDED_STR"));
        // This cell size is provisional, based on the screen width; Layout replaces it with the
        // page's own width.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
                DataSource = this,
            }
        );
        _broadcastBtn = Add(new UIButton("Broadcast", GeneralSprite.MegaphoneIc, Assets.BottomLeftButtonAsset));
        _broadcastBtn.Click.AddListener(OnBroadcastClick);
        _inviteBtn = Add(new UIButton("Invite", GeneralSprite.FriendsAdd, Assets.BottomRightButtonAsset));
        _inviteBtn.Click.AddListener(OnInviteClick);
    }

    /// <summary>Shows a syndicate's whole record; a short one has no members to list.</summary>
    public override void Update(ISyndicate syndicate)
    {
        if (syndicate is not SyndicateData data)
        {
            throw new InvalidOperationException("Page must be initialized with full syndicate data");
        }

        // Stored before the refresh below, because the grid reads its item count and rows from
        // this field.
        _syndicateData = data;
        base.Update(syndicate);
        _membersCountLbl.Text = $"{data.MembersCount}/{TycoonHelper.Startup.SyndicateData.MaxMembers}";
        _scrollView.RefreshUI();
        _broadcastBtn.Active = data.MeOfficer;
        // The && binds first: a member may invite unless the syndicate is closed, and an officer
        // may invite regardless. An ordinary member of a closed syndicate therefore sees no
        // button.
        _inviteBtn.Active = data.MeMember is not null && data.Type != SyndicateType.CLOSED || data.MeOfficer;
        // The list's lower edge depends on whether either corner button is active, so a change
        // there needs a new layout.
        SetNeedsLayout();
    }

    /// <summary>
    /// One cell more than there are members, for an empty one at the end. With 12 members the grid
    /// asks for indexes 0 to 12, and 12 is the spacer.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => _syndicateData is { } data ? data.MembersCount + 1 : 0;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // Cannot be null here as long as the grid honours the item count, which is 0 without data.
        var data = _syndicateData!;
        if (index == data.MembersCount)
        {
            var spacer = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView("Empty" + index);
            // Carries the odd and even alternation on past the last member. It is set on every
            // use, since a reused spacer may have had the other parity.
            spacer.Update(index % 2 == 0);
            return spacer;
        }

        // Null when the grid has no spare row to reuse, in which case one is built.
        var row = grid.DequeueReusableCell<SyndicateMemberItemView>();
        if (row is null)
        {
            row = new SyndicateMemberItemView("Member" + index, _headerPnl.Children);
            var created = row;
            // Subscribed once, at creation, so reuse does not stack up handlers. The handler gets
            // the row rather than a member, because the row will show different members over its
            // life.
            created.Click.AddListener(() => OnMemberClick(created));
        }

        var member = data.Members[index];
        row.Update(index, TycoonHelper.Me()?.Id, _currentStats, member);
        // OnMemberClick reads the member from here, so it must be replaced on each bind or a
        // reused row would open the previous member.
        row.Tag = member;
        return row;
    }

    void IScreenHandler.OnScreen()
    {
        // Goes back to the top first, so the slide-in starts with the first rows.
        _scrollView.VerticalNormalizedPosition = 1;
        UIHelper.AnimateListSlideIn(_scrollView, SlideInDelay);
    }

    private void OnStatsSelectionChanged(UIView view)
    {
        // CreateTab puts the stats value in Tag; a view without one is ignored.
        if (view.Tag is not SyndicateMembersStats stats)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Log.InfoFormat("Selected stats: {0}. [Previous: {1}]", stats, _currentStats);
        if (stats == _currentStats)
        {
            return;
        }

        _currentStats = stats;
        // Keeps the scroll position, as the members and their order stay the same and only the
        // figures change.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    /// <summary>A member of the syndicate sees the member's popup; anyone else visits the member's city.</summary>
    private void OnMemberClick(SyndicateMemberItemView cell)
    {
        if (cell.Tag is not SyndicateMember member || _syndicateData is not { } data)
        {
            return;
        }

        Log.InfoFormat("Member click: {0}", member.TycoonSummary.Id);
        // MeMember is null when the player does not belong to this syndicate.
        if (data.MeMember is not null)
        {
            var popup = new SyndicateMemberPopup("Member" + member.TycoonSummary.Id);
            // Filled before it is pushed, so it never appears without its member.
            popup.Update(data, member);
            UIHelper.PushForm(popup, animated: true);
        }
        else
        {
            Log.Info("Not my tycoon syndicate, sending to city");
            TycoonHelper.ShowTycoonCity(member.TycoonSummary);
        }
    }

    private void OnInfoClicked()
    {
        Log.Info("Members info click");
        var balloon = new GeneralInfoPopup(
            "SynMembersTooltip",
            TooltipWidth.ScaleHiDpi(),
            Strings.Instance["SYN_MEMBERS_TOOLTIP_STR"]
        );
        balloon.UpdateTarget(_infoBtn);
        UIHelper.PushForm(balloon, animated: true);
    }

    private void OnBroadcastClick()
    {
        Log.Info("Broadcast click");
        if (_syndicateData is { } data)
        {
            Context.Invoke(this, new SendSyndicateBroadcastEventArgs(data));
        }
    }

    private void OnInviteClick()
    {
        Log.Info("Invite click");
        if (_syndicateData is { } data)
        {
            Context.Invoke(this, new ShowInviteToSyndicateEventArgs(data));
        }
    }

    /// <summary>
    /// The Tag set here is what OnStatsSelectionChanged reads to learn which tab was chosen. The
    /// width is only a starting value, since the group is set to adjust its children's width.
    /// </summary>
    private static UICheckbox CreateTab(SyndicateMembersStats stats, string key) =>
        new(stats.ToString(), UIDefaults.BodyFont, Strings.Instance[key])
        {
            Tag = stats,
            Size = new Vector2(71, 40).ScaleHiDpi(),
            CheckboxPadding = new Padding(0, 10, 5, 10).ScaleHiDpi(),
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
        };

    private static UILabel CreateHeader(string name, string key, TextAlignment alignment = TextAlignment.Center) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            Color = Colors.YellowColor,
            BestFit = true,
            Alignment = alignment,
        };
}
