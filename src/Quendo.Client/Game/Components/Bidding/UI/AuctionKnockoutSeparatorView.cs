namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>The mark after the bidders who go on to the next knockout round.</summary>
public sealed class AuctionKnockoutSeparatorView : UIView
{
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

    public void Update(int round) => _titleView.Text = Strings.Instance["PLAYER_BIDDING_ROUND_STR"].FormatSafe(round);

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _separatorImg.Size = new Vector2(13.ScaleHiDpi(), height);
        _separatorImg.LocalPosition = new Vector2((width - _separatorImg.Width) / 2, 0);
        _titleView.Size = new Vector2(75, 20).ScaleHiDpi();
        _titleView.LocalPosition = new Vector2((width - _titleView.Width) / 2, -0.25f * _titleView.Height);
    }
}
