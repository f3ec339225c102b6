/*
 * Runs the page of one auction from the last copy of its data and the server clock. Update with
 * data fills in the player and RefreshBiddingData swaps in a later copy; both go through
 * ShowAuction, which settles the knockout round before UpdateBidders and UpdateBidTimeUI read it.
 * UpdateBidTimeUI leaves the next deadline in _currentEndTime, and the Update without arguments
 * watches it to move the round on between copies. A press of Bid locks the button and raises an
 * event; the button stays locked until EndPlaceBid is called.
 */
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// One running auction: the player with his attributes, the time to the end or to the end of the knockout round, the
/// bidders by their bids with those who reached the round marked, and the bid button with the next price.
/// </summary>
/// <remarks>Between two copies from the server the page moves to the next knockout round by its own clock.</remarks>
public sealed partial class PlayerAuctionGamePageView
    : GamePageView,
        IUpdateHandler,
        IUIGridViewDataSource,
        IUIGridViewLayout
{
    private static readonly ILog _log = LogManager.GetLogger(typeof(PlayerAuctionGamePageView));

    /// <summary>How long a new price stands on the page before a press of Bid is taken to be for it.</summary>
    public static readonly TimeSpan PriceReadingTime = TimeSpan.FromSeconds(2);

    private readonly UIImage _bottomBackgroundImg;
    private readonly PlayerAgeTitle _playerAgeTitleView;
    private readonly PlayerView _playerView;
    private readonly UIImage _tabImg;
    private readonly UIButton _compareBtn;
    private readonly VerticalPlayerAttributesView _physicalAttributes;
    private readonly VerticalPlayerAttributesView _mentalAttributes;
    private readonly TickingTitleView _auctionEndLbl;
    private readonly SpinnerView _knockoutRefreshSpinner;
    private readonly UIGridView _scrollView;
    private readonly AuctionBiddersCue _moreBiddersCue;
    private readonly UILabel _noBiddersLbl;
    private readonly UIStretchableButton _bidBtn;
    private readonly UIIconLabel _moneyIconLbl;
    private readonly UIIconLabel _budgetIconLbl;
    private TycoonData? _tycoonData;
    private PlayerBiddingData? _playerBiddingData;
    /// <summary>
    /// Set from the data by ShowAuction and raised by the clock in Update, so it can run ahead of
    /// the round in the data held.
    /// </summary>
    private int _currentKnockoutRound;
    /// <summary>
    /// Equals the number of leading bidders who reached the round, so with three of five through it
    /// is 3, and with all five it is 5, after the last card.
    /// </summary>
    private int _knockoutSeparatorIdx = -1;
    /// <summary>
    /// Server time of the next deadline, the round's end or the auction's; 0 when there is none to
    /// wait for, which keeps Update from acting twice on the same one.
    /// </summary>
    private long _currentEndTime;
    /// <summary>
    /// The next price last put on the page; while it is 0, a first price does not count as a
    /// change.
    /// </summary>
    private long _shownBid;
    /// <summary>
    /// Has meaning only together with _priceRoseAt, which says how long it still stands in for the
    /// new price.
    /// </summary>
    private long _priceBefore;
    /// <summary>
    /// Uptime of the last price change made while another led; null before the first. It is not
    /// cleared afterwards but simply grows older than PriceReadingTime.
    /// </summary>
    private TimeSpan? _priceRoseAt;

    public PlayerAuctionGamePageView(string name)
        : base(name, showBackground: true, showTopBackground: false)
    {
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false }
        );
        _playerAgeTitleView = Add(
            new PlayerAgeTitle("PlayerAge", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE }
        );
        _playerView = Add(TakePlayerView());
        // The view comes from a pool, so its active state is set here and not taken for granted.
        _playerView.Active = true;
        _tabImg = Add(new UIImage("Tab", Assets.WideTabBackground) { PreserveAspect = false });
        _compareBtn = Add(
            new UIButton("Compare", GeneralSprite.ComparePlayers, Assets.BlueSmallButton)
            {
                Padding = new Padding(4.5f, 2.5f, 4.5f, 2.5f).ScaleHiDpi(),
            }
        );
        _compareBtn.Click.AddListener(OnCompareClick);
        _physicalAttributes = Add(CreateAttributes("PhysicalAttributes", null));
        _mentalAttributes = Add(CreateAttributes("MentalAttributes", TycoonHelper.ShowMentalAttributesInfoPopup));
        _auctionEndLbl = Add(
            new TickingTitleView(
                "AuctionEnd",
                BiddingSprite.GavelIcon,
                Strings.Instance["PLAYER_BIDDING_TIME_STR"],
                showSmear: true
            )
            {
                BackgroundColor = Colors.AlmostClear,
            }
        );
        _knockoutRefreshSpinner = Add(new SpinnerView("KnockoutRefreshSpinner") { Active = false });
        // The grid asks the page itself for the count, the cells and their sizes. NumberOfItems
        // gives 0 until an auction is held, so the grid can exist before the first Update.
        // CellSize is that of a bidder's card; SizeForCell answers otherwise for the separator.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                GridLayout = this,
                CellSize = new Vector2(119, 74).ScaleHiDpi(),
                Spacing = new Vector2(2 * UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(0, 0, ScreenHelper.SidePaddingSmall, 0),
                IsHorizontalOnly = true,
            }
        );
        // Scrolling changes which cards are out of sight without any new data, so the cue has to
        // be counted again here.
        _scrollView.Scrolled.AddListener(_ => RefreshBiddersCue());
        _moreBiddersCue = Add(new AuctionBiddersCue("MoreBidders"));
        _moreBiddersCue.Click.AddListener(OnBiddersCueClick);
        _noBiddersLbl = Add(
            new UILabel("NoBidders", UIDefaults.HeaderFont, Strings.Instance["PLAYER_BIDDING_NO_BIDDERS_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
                Color = Colors.YellowColor,
            }
        );
        _bidBtn = Add(
            new UIStretchableButton(
                "Bid",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_BIDDING_PLACE_BID_STR"],
                Assets.BlueStretchedButton
            )
            {
                OnClickSound = AudioEnum.place_bid,
                OverrideCustomView = new SpinnerView("Spinner") { Active = false },
            }
        );
        _bidBtn.Click.AddListener(OnBidClick);
        _moneyIconLbl = Add(
            new UIIconLabel("MoneyTitle", UIDefaults.BodyFont, GeneralSprite.Money)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _budgetIconLbl = Add(
            new UIIconLabel("Budget", UIDefaults.BodyFont, GeneralSprite.Budget)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    public PlayerBiddingData? PlayerBiddingData => _playerBiddingData;

    /// <summary>The knockout round shown; 0 before the knockout.</summary>
    public int CurrentKnockoutRound => _currentKnockoutRound;

    /// <summary>The place of the knockout separator in the bidders strip; -1 for none.</summary>
    public int KnockoutSeparatorIndex => _knockoutSeparatorIdx;

    /// <summary>
    /// The price that a press of Bid goes at. Another's bid raises the price under the player's pointer; for a moment
    /// after that the press is taken as meant for the price before, which the server refuses, so that nobody pays
    /// a price he had no time to read.
    /// </summary>
    public long BidToPlace =>
        _playerBiddingData is not { } auction ? 0
        : _priceRoseAt is { } rose && Time.Uptime - rose < PriceReadingTime ? _priceBefore
        : auction.NextBid;

    /// <summary>Whether a bid of this page waits for its answer.</summary>
    public bool IsPlacingBid => !_bidBtn.Enabled;

    /// <summary>
    /// Shows an auction from scratch, player included. Both arguments are required, and they are
    /// stored before ShowAuction, which reads the auction from the field.
    /// </summary>
    public void Update(TycoonData tycoonData, PlayerBiddingData playerBiddingData)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        ArgChecker.AssertArgNotNull(playerBiddingData);
        (_tycoonData, _playerBiddingData) = (tycoonData, playerBiddingData);
        _log.InfoFormat("Update page with data [id={0}]", playerBiddingData.Id);
        // Without a summary an empty one is drawn, so that nothing of a player shown before stays
        // on the page.
        var player = playerBiddingData.PlayerSummary ?? new PlayerSummary();
        _playerView.Update(player);
        _playerAgeTitleView.Active = player.Age > 0;
        _playerAgeTitleView.Text = player.Age.ToString(CultureInfo.InvariantCulture);
        _budgetIconLbl.Active = player.Budget > 0;
        _budgetIconLbl.Text = CommonUtils.FormatPrettyNumber(player.Budget, false, 2, -1);
        _physicalAttributes.Update(
            player.Attributes,
            TycoonHelper.PhysicalAttributesOrder,
            animated: false,
            player.YoungTalentAttrList
        );
        _mentalAttributes.Update(player.Attributes, TycoonHelper.MentalAttributesOrder, animated: false);
        _mentalAttributes.UpdateBonuses([player.FacilityBonuses], TycoonHelper.MentalAttributesOrder, true);
        ShowAuction();
        // A page filled anew waits for no answer, so a button locked by an earlier press is
        // released.
        EndPlaceBid();
        SetNeedsLayout();
    }

    /// <summary>
    /// Takes a newer copy of the auction and redraws only the bidders, the price and the countdown.
    /// Null leaves the last copy on the page. The bid button is not touched: whoever waits for a
    /// bid's answer must call EndPlaceBid as well.
    /// </summary>
    public void RefreshBiddingData(PlayerBiddingData? playerBiddingData)
    {
        _log.Info("Refresh bidding data");
        if (playerBiddingData is null)
        {
            _log.Info("No player data, bid is over");
            return;
        }

        _log.Info("Refresh player bidding data");
        _playerBiddingData = playerBiddingData;
        ShowAuction();
    }

    /// <summary>
    /// Undoes the lock of OnBidClick. The button's enabled state is also what IsPlacingBid reads,
    /// so the two must change together.
    /// </summary>
    public void EndPlaceBid()
    {
        _bidBtn.ToggleOverrideViewActive(false);
        _bidBtn.Enabled = true;
    }

    /// <summary>
    /// Moves the page on by the clock: first a deadline that has passed, otherwise the start of the
    /// knockout.
    /// </summary>
    public void Update()
    {
        if (_playerBiddingData is not { } auction)
        {
            return;
        }

        var now = Context.CurrentServerTime;
        if (_currentEndTime > 0 && now >= _currentEndTime)
        {
            _currentEndTime = 0;
            // A deadline before the auction's end was a round's end, so the next round begins.
            // With the round ending at 30000 and the auction at 60000, the tick at 30000 turns
            // round 1 into 2 and UpdateBidTimeUI sets 60000 as the next deadline; the tick at
            // 60000 leaves the round alone and brings up the spinner.
            if (now < auction.EndTime)
            {
                _currentKnockoutRound++;
                _log.InfoFormat("Knockout round: {0}", _currentKnockoutRound);
                UpdateBidders();
            }

            UpdateBidTimeUI();
            return;
        }

        // The knockout takes up the last CurrentKnockoutTime of the auction, scaled by 1000 to the
        // clock's unit, and is shown 1000 later. With an end at 600000 and a length of 60, round 1
        // starts at 541000. The test for round 0 lets this happen once.
        if (
            auction.IsKnockout
            && _currentKnockoutRound == 0
            && now >= auction.EndTime - (auction.CurrentKnockoutTime * 1000) + 1000
        )
        {
            _currentKnockoutRound = 1;
            _log.Info("1st knockout round");
            UpdateBidders();
            UpdateBidTimeUI();
        }
    }

    /// <summary>
    /// Asks the pool for a single view, handing it the way to make one, and takes the only element
    /// of the result.
    /// </summary>
    private static PlayerView TakePlayerView()
    {
        var view = Context.SceneObjectPoolComponent.GetObjects(
            1,
            () => new SelectablePlayerView("Player", toggleComponent: false)
        )[0];
        return view;
    }

    private static VerticalPlayerAttributesView CreateAttributes(string name, Action? onClick) =>
        new(name, onClick) { ShowIcons = false, TextAlignment = PlayerAttributeView.AttributeTextAlignment.Left };

    /// <summary>Takes the knockout round from new data, then shows the bidders and the countdown.</summary>
    private void ShowAuction()
    {
        var auction = _playerBiddingData!;
        // A copy whose round has already ended counts as the next round, just as the clock in
        // Update would have it. Round 2 with its end passed gives 3, so a late copy does not throw
        // the page back to 2.
        var round =
            Context.CurrentServerTime >= auction.CurrentKnockoutEndTime
                ? auction.CurrentKnockoutRound + 1
                : auction.CurrentKnockoutRound;
        // A difference is only logged; the round worked out from the data wins, whether it lies
        // ahead or behind.
        if (round != _currentKnockoutRound)
        {
            _log.InfoFormat("Mismatched knockout rounds. current: {0}, new: {1}", _currentKnockoutRound, round);
        }

        _currentKnockoutRound = round;
        // The separator logged is still the previous one, since UpdateBidders works it out afresh
        // below.
        _log.InfoFormat(
            "Bid info: knockout time={0}, bid end time={1}, knockout end time={2}, player round={3}, current round={4}, separator={5}",
            auction.CurrentKnockoutTime,
            auction.EndTime,
            auction.CurrentKnockoutEndTime,
            auction.CurrentKnockoutRound,
            _currentKnockoutRound,
            _knockoutSeparatorIdx
        );
        UpdateBidders();
        UpdateBidTimeUI();
    }

    private void OnBidClick()
    {
        if (_playerBiddingData is not { } auction || _tycoonData is null)
        {
            return;
        }

        // The button is locked before the event goes out, so a second press cannot send another
        // bid, and a handler that calls EndPlaceBid at once is not overruled afterwards.
        _bidBtn.ToggleOverrideViewActive(true);
        _bidBtn.Enabled = false;
        // The price is settled at the press. If another's bid took it from 100 to 110, a press 1.5
        // seconds later sends 100 and one after 2 seconds sends 110.
        Context.Invoke(this, new PlacePlayerBidEventArgs(_tycoonData.Tycoon.Id, auction, BidToPlace));
    }

    private void OnCompareClick()
    {
        _log.Info("Compare click");
        // Tests the summary in the data, not the empty one that Update may have drawn, so no
        // comparison opens without a player.
        if (_playerBiddingData?.PlayerSummary is { } player)
        {
            Context.Invoke(this, new ComparePlayersEventArgs(player, PlayerCompareContext.Tactics));
        }
    }
}
