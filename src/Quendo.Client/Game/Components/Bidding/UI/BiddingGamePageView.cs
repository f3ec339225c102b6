/*
 * Draws the auction page as a grid of cards, one for each auction that was still running when the
 * data came in, with a countdown above and a button for the coming players below. Update and
 * RefreshBiddingData both pass through TakeData, which stores the data and filters the auctions,
 * and then have the grid rebuild its cards from that list through NumberOfItems and CellForIndex.
 * The parameterless Update only renews the countdown text from the stored data. Cards built before
 * OnScreen are transparent, and OnScreen fades them in. Clicks either raise an event through
 * Context or push a popup.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// The auction house: the players on offer as cards, the time until the next player comes up, the rules, and a way to
/// the players still to come.
/// </summary>
public sealed class BiddingGamePageView
    : FacilityGamePageView,
        IUpdateHandler,
        IUIGridViewDataSource,
        IScreenHandler,
        ISplunkViewLogger
{
    private const float MAX_CELL_HEIGHT = 187;
    private const float CellWidth = 111.5f;
    /// <summary>
    /// The least time in milliseconds between two rewrites of the countdown text. The text changes
    /// by whole minutes, so it needn't be formatted on every call of Update.
    /// </summary>
    private const double TextRefreshMs = 500;
    private const float FadeDelaySeconds = 0.1f;
    private const float FadeSeconds = 0.25f;

    private static readonly ILog _log = LogManager.GetLogger(typeof(BiddingGamePageView));

    private readonly DoubleLineTitleView _refreshTitleView;
    private readonly UIButton _helpBtn;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UIImage _viewFuturePlayersBackgroundImg;
    private readonly UIStretchableButton _viewFuturePlayersBtn;
    private readonly UILabel _viewFuturePlayersLbl;
    private readonly UIGridView _scrollView;
    private readonly EngineStopwatch _lastUIRefreshStopwatch = EngineStopwatch.StartNew();
    /// <summary>
    /// Null until the first TakeData. The countdown and the popup of coming players both allow for
    /// that.
    /// </summary>
    private BiddingData? _biddingData;
    /// <summary>
    /// The filtered list that the grid indexes into. TakeData replaces it as a whole, so the grid
    /// has to be refreshed after each change or its cards and indices no longer match it.
    /// </summary>
    private List<PlayerBiddingData> _availableBids = [];
    /// <summary>
    /// Set by OnScreen and not reset in this class, so cards made or reused later appear at once
    /// instead of waiting for a fade.
    /// </summary>
    private bool _onScreen;

    public BiddingGamePageView(string name)
        : base(name, FacilityType.PLAYER_BIDDING, showBackground: true, showTopBackground: true)
    {
        _refreshTitleView = Add(
            new DoubleLineTitleView(
                "RefreshTitle",
                UIDefaults.BodyFont,
                "",
                Strings.Instance["PLAYER_BIDDING_NEXT_REFRESH_STR"]
            )
            {
                Color = UIDefaults.TEXT_COLOR,
                SubtextColor = Colors.YellowColor,
                BackgroundColor = Color.Black,
            }
        );
        _helpBtn = Add(
            new UIButton("Help", BiddingSprite.RulesIc, Assets.BlueSmallButton)
            {
                Padding = new Padding(4.5f, 2.5f, 4.5f, 2.5f).ScaleHiDpi(),
            }
        );
        _helpBtn.Click.AddListener(OnHelpClick);
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomPaintSmear) { Alpha = 0.25f, PreserveAspect = false }
        );
        _viewFuturePlayersBackgroundImg = Add(
            new UIImage("ViewFuturePlayersBackground", Assets.SmearFlat)
            {
                Color = Colors.BlackColor,
                PreserveAspect = false,
            }
        );
        _viewFuturePlayersBtn = Add(
            new UIStretchableButton(
                "ViewFuturePlayers",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_BIDDING_GOLD_PLAYERS_VIEW_STR"],
                Assets.BlueStretchedButton
            )
            {
                FitToText = true,
            }
        );
        _viewFuturePlayersBtn.Click.AddListener(OnViewFuturePlayersClick);
        _viewFuturePlayersLbl = Add(
            new UILabel(
                "ViewFuturePlayersLbl",
                UIDefaults.BodyFont,
                Strings.Instance["PLAYER_BIDDING_FUTURE_PLAYERS_HINT_STR"]
            )
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CellWidth, MAX_CELL_HEIGHT).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED * 1.1f, 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    /// <summary>The running auctions that have a card, the first to end first.</summary>
    public IReadOnlyList<PlayerBiddingData> AvailableBids => _availableBids;

    /// <summary>The time until the next player comes up, as shown.</summary>
    public string NextRefreshText => _refreshTitleView.Text;

    public void Update(TycoonData tycoonData, BiddingData biddingData)
    {
        _log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tycoonData);
        ArgChecker.AssertArgNotNull(biddingData);
        // The data is stored before the countdown and the grid are refreshed, since both read the
        // fields that TakeData sets.
        TakeData(biddingData);
        base.Update(tycoonData);
        UpdateNextRefreshText();
        _scrollView.RefreshUI(false);
    }

    public void RefreshBiddingData(BiddingData biddingData)
    {
        // Takes new auctions without the tycoon data and without the base update. The countdown
        // isn't rewritten here but follows at the next timed refresh in Update.
        ArgChecker.AssertArgNotNull(biddingData);
        _log.Info("Refresh bidding data");
        TakeData(biddingData);
        _scrollView.RefreshUI(false);
    }

    public int NumberOfItems() => _availableBids.Count;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        // A recycled card already has its click handler, so the handler is set only on a new one.
        // The name keeps the index that the card was first made for, while the data and the tag
        // are renewed on each use.
        var card = grid.DequeueReusableCell<PlayerBiddingCardView>();
        if (card is null)
        {
            card = new PlayerBiddingCardView($"PlayerCard{index}");
            card.Click = OnPlayerCardClick;
        }

        card.Update(_availableBids[index]);
        card.Tag = index;
        // Before the page is on screen the card starts invisible, so that the fade in OnScreen
        // doesn't begin with a flash of finished cards.
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    public void OnScreen()
    {
        // The flag is set before the fade, so that a card requested from here on isn't hidden with
        // no later fade to bring it back.
        _onScreen = true;
        UIHelper.AnimateListFadeIn([.. _scrollView.Content.Children], FadeDelaySeconds, null, FadeSeconds);
        // Opens the popup of coming players straight away when the page was asked to show them, by
        // the same path as a click on the button.
        if (ShowFuturePlayers)
        {
            OnViewFuturePlayersClick();
        }
    }

    public void Update()
    {
        // The stopwatch restarts only when the text is renewed, so calls within the first 500 ms
        // cost no more than this comparison.
        if (_lastUIRefreshStopwatch.ElapsedMilliseconds > TextRefreshMs)
        {
            _lastUIRefreshStopwatch.Restart();
            UpdateNextRefreshText();
        }
    }

    public void OnPlayerCardClick(PlayerBiddingData playerBiddingData)
    {
        _log.InfoFormat("Player card click: {0}", playerBiddingData.Id);
        // Only the id is passed on. The page doesn't open the auction itself but leaves that to
        // whoever handles the event.
        Context.Invoke(this, new ShowPlayerAuctionEventArgs(playerBiddingData.Id));
    }

    public void OnViewFuturePlayersClick()
    {
        _log.Info("View gold players click");
        var popup = new FuturePlayersPopup("FuturePlayersPopup");
        // Without data the popup gets an empty schedule rather than null, and then shows its text
        // for no players.
        popup.Update(_biddingData?.FuturePlayerSchedule ?? []);
        UIHelper.PushForm(popup, animated: true);
    }

    public void OnHelpClick()
    {
        _log.Info("Help click");
        UIHelper.PushForm(new BiddingRulesPopup("BiddingRulesPopup"), animated: true);
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.pa;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["p"] = "bidc" };

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => ["cl_time", "lang", "name", "signup", "log_typ"];

    protected override void Layout()
    {
        base.Layout();
        var (width, gutter) = (Width, UIDefaults.GUTTER_SCALED);
        var top = TopStrip;

        _refreshTitleView.Size = new Vector2(185, 40).ScaleHiDpi();
        var plateRight = TitleViewBackground.Right;
        // Centres the countdown in the space between the title plate and the right edge. With a
        // width of 800, a plate ending at 300 and a countdown 185 wide, it starts at 300 + (800 -
        // 300 - 185) / 2 = 457.5.
        _refreshTitleView.LocalPosition = new Vector2(
            plateRight + ((width - plateRight - _refreshTitleView.Width) / 2),
            top.Y + ((top.Height - _refreshTitleView.Height) / 2)
        );
        _helpBtn.Size = new Vector2(45, 30).ScaleHiDpi();
        _helpBtn.CenterBeside(_refreshTitleView, width - (gutter * 0.5f) - _helpBtn.Width);

        _bottomBackgroundImg.SetFrame(0, 0, width, 42.ScaleHiDpi());
        _viewFuturePlayersBtn.CenterVertically(
            ScreenHelper.SidePaddingSmall + (gutter * 1.1f),
            _bottomBackgroundImg.Height
        );
        _viewFuturePlayersBackgroundImg.Size = new Vector2(120, 34).ScaleHiDpi();
        // The plate starts 15 units before the button's right edge, so that it seems to come out
        // from behind the button. It needs the button's position and must therefore be placed
        // after it.
        _viewFuturePlayersBackgroundImg.CenterBeside(
            _viewFuturePlayersBtn,
            _viewFuturePlayersBtn.Right - 15.ScaleHiDpi()
        );
        var plate = _viewFuturePlayersBackgroundImg;
        // The part of the plate that the button covers has to be kept free of text. In unscaled
        // units the overlap is 15, so the label is 120 - 15 - 20 = 85 wide and starts 15 + 6 = 21
        // into the plate, which leaves 14 free at its end. Math.Max keeps the overlap at zero if
        // the two don't touch.
        var overlap = Math.Max(0, _viewFuturePlayersBtn.Right - plate.Left);
        _viewFuturePlayersLbl.Size = new Vector2(
            plate.Width - overlap - 20.ScaleHiDpi(),
            plate.Height - 5.ScaleHiDpi()
        );
        _viewFuturePlayersLbl.CenterBeside(plate, plate.Left + overlap + 6.ScaleHiDpi());

        var bottom = _bottomBackgroundImg.Top;
        // Vertical positions grow upwards, so the list starts at the top of the bottom strip and
        // is as high as the distance from there to PageTop.
        _scrollView.SetFrame(0, bottom, width, PageTop - bottom);
        // The cell is set again here because the list's height is known only now. On a low screen
        // the cards shrink to the list's height instead of being cut off at 187 units.
        _scrollView.CellSize = new Vector2(
            CellWidth.ScaleHiDpi(),
            Math.Min(MAX_CELL_HEIGHT.ScaleHiDpi(), _scrollView.Height)
        );
    }

    private void TakeData(BiddingData biddingData)
    {
        _biddingData = biddingData;
        // The time is read once, so that all auctions are measured against the same moment.
        var now = Context.CurrentServerTime;
        // An auction that ends exactly now is left out. The filter keeps the order of the incoming
        // list and runs only when data arrives, so an auction that ends while the page is open
        // stays in the list until the next call.
        _availableBids = [.. biddingData.AvailableBids.Where(auction => now < auction.EndTime)];
    }

    private void UpdateNextRefreshText()
    {
        if (_biddingData is not { } data)
        {
            return;
        }

        // The difference is in milliseconds and is rounded up to whole minutes: 90,000 ms gives
        // 1.5 and shows as 2, and a single millisecond still shows as 1. A time that has passed is
        // clamped to 0, the only value below 1, and gives the refreshing text.
        var minutes = Math.Ceiling(Math.Max(0, data.NextRefreshTime - Context.CurrentServerTime) / 60.0 / 1000.0);
        _refreshTitleView.Text =
            minutes < 1
                ? Strings.Instance["REFRESHING_STR"]
                : Strings.Instance["PLAYER_BIDDING_NEXT_REFRESH_MINUTES_STR"].FormatSafe(minutes);
    }
}
