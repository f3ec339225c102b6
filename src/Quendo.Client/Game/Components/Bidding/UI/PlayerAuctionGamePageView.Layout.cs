namespace Quendo.QRV.Components.Bidding.UI;

public sealed partial class PlayerAuctionGamePageView
{
    private const float CardShareOfHeight = 0.42f;
    private const float CentreShare = 0.47f;
    private const float SpinnerShare = 0.55f;
    private const float TabMargin = 2;
    private const float CueGap = 2;

    /// <summary>The room that the bidders' strip may take, which it fills up to its last whole card.</summary>
    private Rect _stripRoom;

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _bottomBackgroundImg.SetFrame(0, 0, width, 105.ScaleHiDpi());
        var barTop = _bottomBackgroundImg.Top;

        _playerView.UpdateSizeByWidth(CardShareOfHeight * height);
        _playerView.LocalPosition = new Vector2(
            ((width - _playerView.Width) / 2) - (_playerView.PaddingX / 2),
            barTop + ((height - barTop - _playerView.Height) / 2)
        );
        _tabImg.Size = new Vector2(125, 25).ScaleHiDpi();
        _tabImg.LocalPosition = new Vector2((width - _tabImg.Width) / 2, barTop - _tabImg.Height + 13.5f.ScaleHiDpi());

        var centre = CentreShare * width;
        var side = (width - centre) / 2;
        var attributesWidth = Math.Max(120.ScaleHiDpi(), side - ScreenHelper.SidePadding - (2 * gutter));
        var attributesHeight = 175.ScaleHiDpi();
        _physicalAttributes.SetFrame(
            (side - attributesWidth) / 2,
            barTop + ((height - barTop - attributesHeight) / 2),
            attributesWidth,
            attributesHeight
        );
        _mentalAttributes.SetFrame(
            centre + side + _physicalAttributes.Left,
            _physicalAttributes.Bottom,
            attributesWidth,
            attributesHeight
        );

        var card = _playerView;
        _compareBtn.Size = new Vector2(45, 30).ScaleHiDpi();
        _compareBtn.LocalPosition = new Vector2(
            card.Right + ((_mentalAttributes.Left - card.Right - _compareBtn.Width) / 2),
            card.Top - _compareBtn.Height + 5.ScaleHiDpi()
        );

        _auctionEndLbl.Size = new Vector2(125, 32).ScaleHiDpi();
        _auctionEndLbl.LocalPosition = new Vector2(
            (width - _auctionEndLbl.Width) / 2,
            _tabImg.Top - _auctionEndLbl.Height - 2.ScaleHiDpi()
        );
        // The tab reaches down past the countdown that it frames, so that a clear strip's digits never run off it.
        var tabBottom = _auctionEndLbl.Bottom - TabMargin.ScaleHiDpi();
        _tabImg.Size = new Vector2(_tabImg.Width, Math.Max(_tabImg.Height, _tabImg.Top - tabBottom));
        _tabImg.LocalPosition = new Vector2(_tabImg.Left, tabBottom);
        _auctionEndLbl.PerformLayout();
        var timer = _auctionEndLbl.TickingTimerRect;
        _knockoutRefreshSpinner.Size = new Vector2(timer.Height);
        _knockoutRefreshSpinner.LocalPosition = new Vector2(
            _auctionEndLbl.Left + timer.X + ((timer.Width - timer.Height) / 2),
            _auctionEndLbl.Bottom + timer.Y
        );

        _bidBtn.Size = new Vector2(120.ScaleHiDpi(), _bidBtn.Height);
        _bidBtn.LocalPosition = new Vector2(Math.Max(gutter, ScreenHelper.SidePadding), gutter / 2);
        if (_bidBtn.OverrideCustomView is { } spinner)
        {
            spinner.Size = new Vector2(SpinnerShare * _bidBtn.Height);
        }

        _moneyIconLbl.SetFrame(_bidBtn.Left, _bidBtn.Top + 3.ScaleHiDpi(), _bidBtn.Width / 2, 25.ScaleHiDpi());
        _playerAgeTitleView.SetFrame(_bidBtn.Left, _moneyIconLbl.Top, _bidBtn.Width, 25.ScaleHiDpi());
        _budgetIconLbl.SetFrame(_moneyIconLbl.Right, _moneyIconLbl.Bottom, _moneyIconLbl.Width, _moneyIconLbl.Height);

        _stripRoom = new Rect(
            _bidBtn.Right + 4.ScaleHiDpi(),
            0,
            width - _bidBtn.Right - gutter,
            barTop - 22.ScaleHiDpi()
        );
        _scrollView.SetFrame(_stripRoom.X, _stripRoom.Y, _stripRoom.Width, _stripRoom.Height);
        _noBiddersLbl.SetFrame(_scrollView.Left, _scrollView.Bottom, _scrollView.Width, _scrollView.Height);
        // Over the strip's end, in the band between its cards and the bar.
        _moreBiddersCue.Size = AuctionBiddersCue.DesignSize.ScaleHiDpi();
        _moreBiddersCue.LocalPosition = new Vector2(
            _scrollView.Left + ReadingOrder.FromStart(_scrollView.Width, 0, _moreBiddersCue.Width, fromEnd: true),
            _scrollView.Top + CueGap.ScaleHiDpi()
        );
        FitStripToWholeCards();
    }

    /// <summary>
    /// Ends the strip in the gap after the last card that its room holds whole, so that no card in sight is cut at
    /// the strip's end, whatever the length of the bids in the player's language; the cards past it wait, counted
    /// by the cue, for a scroll.
    /// </summary>
    private void FitStripToWholeCards()
    {
        var room = _stripRoom;
        _scrollView.SetFrame(room.X, room.Y, room.Width, room.Height);
        var rightToLeft = _scrollView.ReadsRightToLeft;
        // The portrait of a card reaches past its edge at the reading start, before the card in either direction.
        var reachBefore = AuctionBidderCardView.PortraitOverhang.ScaleHiDpi();
        var fitted = room.Width;
        for (var index = 0; index < NumberOfItems(); index++)
        {
            var (start, end) = _scrollView.SpanInSight(index);
            if (index != _knockoutSeparatorIdx && start >= 0 && end > room.Width + WholeTolerance)
            {
                // The strip stops short of this card, where its portrait begins, unless no card would be left.
                var before = start - reachBefore;
                fitted = before > 0 ? before : room.Width;
                break;
            }
        }

        var left = rightToLeft ? room.X + room.Width - fitted : room.X;
        _scrollView.SetFrame(left, room.Y, fitted, room.Height);
        RefreshBiddersCue();
    }
}
