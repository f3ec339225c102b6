namespace Quendo.QRV.Components.Bidding.UI;

public sealed partial class PlayerAuctionGamePageView
{
    /// <summary>The room, in design units, between the round's label and the card on either side of it.</summary>
    private const float LabelClearance = 4;

    public int NumberOfItems() =>
        _playerBiddingData is not { } auction ? 0 : auction.Bidders.Count + (_currentKnockoutRound > 0 ? 1 : 0);

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        var auction = _playerBiddingData!;
        if (index == _knockoutSeparatorIdx)
        {
            var separator =
                grid.DequeueReusableCell<AuctionKnockoutSeparatorView>()
                ?? new AuctionKnockoutSeparatorView("Separator");
            if (IsLastRound(auction))
            {
                separator.UpdateLastRound();
            }
            else
            {
                separator.Update(_currentKnockoutRound + 1);
            }

            return separator;
        }

        var position = _knockoutSeparatorIdx >= 0 && _knockoutSeparatorIdx < index ? index - 1 : index;
        var bidder = auction.Bidders[position];
        var card =
            grid.DequeueReusableCell<AuctionBidderCardView>() ?? new AuctionBidderCardView($"BidderCard{position}");
        card.Update(
            bidder,
            isHighestBidder: position == 0,
            isQualified: _currentKnockoutRound >= 1 && bidder.KnockoutRound >= _currentKnockoutRound,
            isMe: bidder.TycoonSummary?.Id == TycoonHelper.Me()?.Id
        );
        return card;
    }

    /// <summary>
    /// The round that the server's copy shows ending with the auction: no round follows it for the bidders before the
    /// mark to go on to.
    /// </summary>
    private bool IsLastRound(PlayerBiddingData auction) =>
        _currentKnockoutRound == auction.CurrentKnockoutRound && auction.CurrentKnockoutEndTime >= auction.EndTime;

    public Vector2 SizeForCell(int index) =>
        index == _knockoutSeparatorIdx
            ? new Vector2(SeparatorCellWidth(), _scrollView.CellSize.Y)
            : _scrollView.CellSize;

    /// <summary>
    /// The divider's width, or more where the round's label, which is wider, would reach over the cards beside it
    /// through the gaps between the cells.
    /// </summary>
    private float SeparatorCellWidth()
    {
        var label = AuctionKnockoutSeparatorView.TitleSize.X.ScaleHiDpi();
        var reach = label + (2 * LabelClearance.ScaleHiDpi()) - (2 * _scrollView.Spacing.X);
        return Math.Max(AuctionKnockoutSeparatorView.DividerWidth.ScaleHiDpi(), reach);
    }

    /// <summary>Pixels by which a card may pass the strip's edge and still count as wholly in sight.</summary>
    private const float WholeTolerance = 0.5f;

    /// <summary>
    /// The bidders whose cards lie wholly or partly past the strip's end, and the first of them; and those scrolled
    /// wholly or partly past its start, portrait and all.
    /// </summary>
    private (int Ahead, int FirstAhead, int Behind) BiddersOutOfSight()
    {
        var (ahead, firstAhead, behind) = (0, -1, 0);
        // The portrait reaches past the card's edge at the reading start, which faces the strip's start.
        var beforeStart = AuctionBidderCardView.PortraitOverhang.ScaleHiDpi();
        for (var index = 0; index < NumberOfItems(); index++)
        {
            var (start, end) = _scrollView.SpanInSight(index);
            if (index == _knockoutSeparatorIdx)
            {
                continue;
            }

            if (end > _scrollView.Width + WholeTolerance)
            {
                firstAhead = ahead++ == 0 ? index : firstAhead;
            }
            else if (start - beforeStart < -WholeTolerance)
            {
                behind++;
            }
        }

        return (ahead, firstAhead, behind);
    }

    private void RefreshBiddersCue()
    {
        var (ahead, _, behind) = BiddersOutOfSight();
        _moreBiddersCue.Update(ahead, behind);
    }

    private void OnBiddersCueClick()
    {
        var (_, firstAhead, _) = BiddersOutOfSight();
        if (_moreBiddersCue.LeadsBack || firstAhead < 0)
        {
            _scrollView.ScrollToStart(animated: true);
        }
        else
        {
            _scrollView.ScrollToItem(firstAhead, animated: true, UIGridView.ScrollToAlignment.Begining);
        }
    }

    /// <summary>The separator follows the leading run of bidders who have reached the round.</summary>
    private void UpdateBidders()
    {
        var auction = _playerBiddingData!;
        _knockoutSeparatorIdx = -1;
        if (_currentKnockoutRound > 0)
        {
            _knockoutSeparatorIdx = auction
                .Bidders.TakeWhile(bidder => bidder.KnockoutRound >= _currentKnockoutRound)
                .Count();
        }

        FitStripToWholeCards();
        _scrollView.RefreshUI();
        RefreshBiddersCue();
        _noBiddersLbl.Active = auction.Bidders.Count == 0;
        ShowNextBid(auction);
    }

    /// <summary>Shows the next price, and when another's bid raised it, from when it stands on the page.</summary>
    private void ShowNextBid(PlayerBiddingData auction)
    {
        var leadsNow = auction.Bidders is [{ TycoonSummary.Id: var leader }, ..] && leader == TycoonHelper.Me()?.Id;
        if (_shownBid > 0 && auction.NextBid != _shownBid && !leadsNow)
        {
            (_priceBefore, _priceRoseAt) = (_shownBid, Time.Uptime);
        }

        _shownBid = auction.NextBid;
        _moneyIconLbl.Text = CommonUtils.FormatPrettyNumber(auction.NextBid, true, 2, -1);
    }

    /// <summary>Counts down to the end of the round or of the auction; past the end a spinner waits for news.</summary>
    private void UpdateBidTimeUI()
    {
        var auction = _playerBiddingData!;
        var now = Context.CurrentServerTime;
        if (_currentKnockoutRound < 1)
        {
            _auctionEndLbl.BackgroundColor = Colors.AlmostClear;
            _auctionEndLbl.Text = Strings.Instance["PLAYER_BIDDING_TIME_STR"];
        }
        else
        {
            _auctionEndLbl.BackgroundColor = Colors.RedColor;
            _auctionEndLbl.Text = Strings.Instance["PLAYER_BIDDING_ROUND_STR"].FormatSafe(_currentKnockoutRound);
        }

        if (now >= auction.EndTime)
        {
            _currentEndTime = 0;
            _knockoutRefreshSpinner.Active = true;
            _auctionEndLbl.TimerText = "";
            return;
        }

        _knockoutRefreshSpinner.Active = false;
        var roundEnds =
            _currentKnockoutRound > 0
            && auction.CurrentKnockoutEndTime < auction.EndTime
            && now < auction.CurrentKnockoutEndTime;
        _currentEndTime = roundEnds ? auction.CurrentKnockoutEndTime : auction.EndTime;
        _auctionEndLbl.Update(_currentEndTime);
    }
}
