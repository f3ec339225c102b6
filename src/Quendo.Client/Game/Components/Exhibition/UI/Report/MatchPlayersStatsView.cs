namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The players tab of a report: a table of what each player of one side did.</summary>
public sealed class MatchPlayersStatsView : UIView, IUIGridViewDataSource, IMatchAnimatingView
{
    private const float EmblemWidth = 45;
    private const float HeaderHeight = 20;
    private const float RowHeight = 32;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchPlayersStatsView));
    private static readonly Vector2 ClubNameSize = new(150, 34);
    private static readonly Vector2 SwitchSize = new(42, 32);

    private readonly TitleView _clubNameTitle;
    private readonly MatchEmblemView _emblem;
    private readonly UIButton _switchTeamBtn;
    private readonly MatchPlayersHeaderView _headerPnl;
    private readonly UIGridView _scrollView;
    private MatchTeam? _team;
    private bool _isListStale;

    public MatchPlayersStatsView(string name)
        : base(name)
    {
        _clubNameTitle = CreateClubName();
        _emblem = Add(new MatchEmblemView("TeamEmblem"));
        _switchTeamBtn = CreateSwitchButton();
        _headerPnl = Add(new MatchPlayersHeaderView("Header"));
        _scrollView = Add(new UIGridView("ScrollView", add2dMask: true) { IsVerticalOnly = true, DataSource = this });
    }

    private IReadOnlyList<PlayerMatchSummary> Players => _team?.Players ?? [];

    /// <summary>Shows the user's own side when it played, else the home side.</summary>
    public void Update(MatchReport report)
    {
        ArgChecker.AssertArgNotNull(report);
        var me = TycoonHelper.MyTycoon;
        var myId = report.IsSyndicateMatch ? me.Syndicate?.Id : me.Id;
        Show(report.AwayId == myId ? MatchTeam.Away(report) : MatchTeam.Home(report));
        SetNeedsLayout();
    }

    public void AnimateView() => UIHelper.AnimateListSlideIn(_scrollView, delayInSec: 0.1f);

    public int NumberOfItems() => Players.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var row =
            grid.DequeueReusableCell<MatchPlayerStatRowView>()
            ?? new MatchPlayerStatRowView($"Player{index}", _headerPnl.Children) { Click = OnRowClick };
        row.Update(index, Players[index]);
        return row;
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        LayoutTeam(margin: gutter + ScreenHelper.SidePaddingSmall);

        var headerHeight = HeaderHeight.ScaleHiDpi();
        _headerPnl.SetFrame(0, Math.Min(_emblem.Bottom, _clubNameTitle.Bottom) - headerHeight, Width, headerHeight);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        _scrollView.SetFrame(0, gutter / 2, Width, _headerPnl.Bottom - (gutter / 2));

        // A page that opens under the live match is laid out before it has its size; its list waits for that.
        if (_isListStale && _scrollView.Height > 0)
        {
            _isListStale = false;
            _scrollView.RefreshUI();
        }

        base.Layout();
    }

    private TitleView CreateClubName()
    {
        var title = new TitleView("ClubName", UIDefaults.BodyFont, text: null)
        {
            BackgroundColor = Colors.BlueColor,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            ShiftTextPosition = Vector2.Zero,
        };
        title.Padding = title.Padding with { Left = UIDefaults.GUTTER_SCALED, Right = UIDefaults.GUTTER_SCALED };
        title.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(OnTycoonClick);
        if (UIDefaults.IsRTL)
        {
            // The plate's slanted end faces away from the emblem.
            title.FlipY();
        }

        return Add(title);
    }

    private UIButton CreateSwitchButton()
    {
        var button = new UIButton("Switch", GeneralSprite.SwitchIc, Assets.BlueSmallButton)
        {
            Padding = new Padding(0, 1, 0, 1).ScaleHiDpi(),
            OnClickSound = AudioEnum.swipe_screen,
        };
        button.Click.AddListener(OnSwitchTeamBtnClick);
        return Add(button);
    }

    private void LayoutTeam(float margin)
    {
        _emblem.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _clubNameTitle.Size = ClubNameSize.ScaleHiDpi();
        _switchTeamBtn.Size = SwitchSize.ScaleHiDpi();

        // The side's emblem and name stand at the reading start, above the first column, the switch at the end.
        var middle = Height - (Math.Max(_emblem.Height, _clubNameTitle.Height) / 2) - 1.ScaleHiDpi();
        _emblem.CenterVertically(ReadingOrder.FromStart(Width, margin, _emblem.Width), 2 * middle);
        var nameStart = margin + _emblem.Width - UIDefaults.GUTTER_SCALED;
        _clubNameTitle.CenterVertically(ReadingOrder.FromStart(Width, nameStart, _clubNameTitle.Width), 2 * middle);
        _switchTeamBtn.CenterVertically(
            ReadingOrder.FromStart(Width, margin, _switchTeamBtn.Width, fromEnd: true),
            2 * middle
        );
    }

    private void Show(MatchTeam team)
    {
        _team = team;
        _clubNameTitle.Text = team.Name;
        _emblem.Update(team, allowNavigation: !team.IsSyndicate || TycoonHelper.MyTycoon.Syndicate is not null);

        // Until the first layout the rows have no size, and that layout fills the list.
        _isListStale = _scrollView.CellSize == Vector2.Zero;
        if (_isListStale)
        {
            SetNeedsLayout();
        }
        else
        {
            _scrollView.RefreshUI();
        }
    }

    private void OnSwitchTeamBtnClick()
    {
        if (_team?.Opponent is { } other)
        {
            Log.InfoFormat("Switch click, showing: {0}", other.IsHome ? "Home" : "Away");
            Show(other);
            AnimateView();
        }
    }

    private void OnRowClick(IPlayerSummary player)
    {
        Log.InfoFormat("Player click: {0}", player.Id);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Context.Invoke(
            this,
            _team is { IsSyndicate: true, Syndicate: { } syndicate }
                ? new ShowPlayerProfileEventArgs(player, syndicate, MatchReportGamePageView.ProfileSource)
                : new ShowPlayerProfileEventArgs(player, MatchReportGamePageView.ProfileSource)
        );
    }

    private void OnTycoonClick()
    {
        if (_team is { IsSyndicate: true, Syndicate: { } syndicate })
        {
            Log.InfoFormat("Syndicate click: {0}", syndicate.Id);
            Context.Invoke(this, new ShowSyndicateEventArgs(syndicate));
        }
        else if (_team?.Tycoon is { } tycoon)
        {
            Log.InfoFormat("Tycoon click: {0}", tycoon.Id);
            Context.Invoke(this, new ShowCityEventArgs(tycoon.Id, tycoon.Type));
        }
    }
}
