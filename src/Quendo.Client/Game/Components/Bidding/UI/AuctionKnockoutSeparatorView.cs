namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>The mark after the bidders who go on to the next knockout round.</summary>
public sealed class AuctionKnockoutSeparatorView : UIView
{
    /// <summary>The divider's width, in design units.</summary>
    public const float DividerWidth = 13;

    /// <summary>The round's label, in design units: wider than the divider that it is centred on.</summary>
    public static readonly Vector2 TitleSize = new(75, 20);

    private readonly UIImage _separatorImg;
    private readonly TitleView _titleView;

    public AuctionKnockoutSeparatorView(string name)
        : base(name)
    {
        _separatorImg = Add(new UIImage("Separator", BiddingSprite.BlackDivider) { PreserveAspect = false });
        _titleView = Add(
            new TitleView("Title", UIDefaults.BodyFont, "", withSmear: true)
            {
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
    }

    public string Title => _titleView.Text;

    public void Update(int round)
    {
        _titleView.Text = Strings.Instance["PLAYER_BIDDING_ROUND_STR"].FormatSafe(round);
        _titleView.Active = true;
    }

    /// <summary>In the last round the mark stands alone: the bidders before it play for the player, not a round.</summary>
    public void UpdateLastRound()
    {
        _titleView.Text = "";
        _titleView.Active = false;
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _separatorImg.Size = new Vector2(DividerWidth.ScaleHiDpi(), height);
        _separatorImg.LocalPosition = new Vector2((width - _separatorImg.Width) / 2, 0);
        _titleView.Size = TitleSize.ScaleHiDpi();
        _titleView.LocalPosition = new Vector2((width - _titleView.Width) / 2, -0.25f * _titleView.Height);
    }
}
