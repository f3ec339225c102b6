namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>One bidder of an auction: his portrait, name and bid on a plate that tells the leader and the viewer.</summary>
public sealed class AuctionBidderCardView : UIImage
{
    /// <summary>How far the portrait sticks out of the plate at its reading start, in design units.</summary>
    public const float PortraitOverhang = 10;

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _qualificationLbl;
    private readonly UIIconLabel _costIconLbl;
    private readonly UILabel _tycoonNameLbl;

    public AuctionBidderCardView(string name)
        : base(name, BiddingSprite.BidGreenName)
    {
        PreserveAspect = false;
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        _qualificationLbl = Add(
            new UILabel("Qualification", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _costIconLbl = Add(
            new UIIconLabel("Cost", UIDefaults.BodyFont, GeneralSprite.Money)
            {
                Color = UIDefaults.TEXT_COLOR,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _tycoonNameLbl = Add(
            new UILabel("TycoonName", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
    }

    public BidderData? Bidder { get; private set; }

    public string Qualification => _qualificationLbl.Active ? _qualificationLbl.Text : "";

    /// <summary>The name plate: green for the leader, red for the viewer himself, yellow for the other bidders.</summary>
    public LocalAsset Plate { get; private set; } = BiddingSprite.BidGreenName;

    public void Update(BidderData bidder, bool isHighestBidder, bool isQualified, bool isMe)
    {
        ArgChecker.AssertArgNotNull(bidder);
        Bidder = bidder;
        _qualificationLbl.Active = isHighestBidder || isQualified;
        _qualificationLbl.Text = Strings
            .Instance[isHighestBidder ? "PLAYER_BIDDING_HIGHEST_BIDDER_STR" : "PLAYER_BIDDING_QUALIFY_STR"]
            .ToUpper(CultureInfo.CurrentCulture);
        _qualificationLbl.Color = _costIconLbl.Color = UIDefaults.TEXT_COLOR;
        if (bidder.TycoonSummary is { } tycoon)
        {
            _tycoonImg.Update(tycoon);
        }

        _tycoonNameLbl.Text = bidder.TycoonSummary?.FullName ?? "";
        var another = !isHighestBidder && !isMe;
        Plate =
            isHighestBidder ? BiddingSprite.BidGreenName
            : isMe ? BiddingSprite.BidRedName
            : BiddingSprite.BidYellowName;
        LoadImageAsync(Plate);
        if (another)
        {
            _qualificationLbl.Color = _costIconLbl.Color = Colors.BlackColor;
        }

        _costIconLbl.Text = CommonUtils.FormatPrettyNumber(bidder.Money, true, 2, -1);
        LayoutQualificationLabel();
    }

    /// <summary>The bid sits under the mark of the leader or of a qualified bidder, else in the middle of the plate.</summary>
    public void LayoutQualificationLabel()
    {
        var y = _qualificationLbl.Active
            ? _qualificationLbl.Bottom - _costIconLbl.Height
            : _qualificationLbl.Bottom - (_costIconLbl.Height / 2);
        _costIconLbl.LocalPosition = new Vector2(ReadingOrder.FromStart(Width, PortraitEnd, _costIconLbl.Width), y);
    }

    /// <summary>How far the portrait reaches into the plate from its reading start.</summary>
    private float PortraitEnd => _tycoonImg.Width - PortraitOverhang.ScaleHiDpi();

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _tycoonImg.Size = new Vector2(43, 43).ScaleHiDpi();
        _tycoonImg.LocalPosition = new Vector2(
            ReadingOrder.FromStart(width, -PortraitOverhang.ScaleHiDpi(), _tycoonImg.Width),
            height - _tycoonImg.Height + 2.ScaleHiDpi()
        );
        var qualificationWidth = width - PortraitEnd - 8.ScaleHiDpi();
        _qualificationLbl.SetFrame(
            ReadingOrder.FromStart(width, PortraitEnd + 2.5f.ScaleHiDpi(), qualificationWidth),
            height - 15.ScaleHiDpi() - 8.ScaleHiDpi(),
            qualificationWidth,
            15.ScaleHiDpi()
        );
        _costIconLbl.Size = new Vector2(width - PortraitEnd, 20.ScaleHiDpi());
        LayoutQualificationLabel();
        _tycoonNameLbl.Size = new Vector2(width - 10.ScaleHiDpi(), 27.ScaleHiDpi());
        _tycoonNameLbl.LocalPosition = new Vector2((width - _tycoonNameLbl.Width) / 2, 3.ScaleHiDpi());
    }
}
