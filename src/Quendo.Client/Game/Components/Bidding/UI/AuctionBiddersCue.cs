namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// The tab over the end of the bidders strip that counts the bidders whose cards lie past its edge, and scrolls on to
/// them; once the last card shows whole, it counts the cards scrolled past and takes the strip back to the first.
/// </summary>
public sealed class AuctionBiddersCue : UIButton
{
    /// <summary>In design units.</summary>
    public static readonly Vector2 DesignSize = new(38, 17);

    private static readonly Vector2 ArrowSize = new(7, 9);
    private const float ArrowInset = 5;

    private readonly UIImage _arrowImg;

    public AuctionBiddersCue(string name)
        : base(name, UIDefaults.ButtonFont, "", Assets.BlueSmallButton)
    {
        FontSize = UIDefaults.TEXT_SIZE_TINY;
        Active = false;
        _arrowImg = Add(new UIImage("Arrow", GeneralSprite.ArrowWhite));
        // Turned about its middle, to point the way that the strip will move.
        _arrowImg.SetPivotX(0.5f);
        _arrowImg.SetPivotY(0.5f);
    }

    /// <summary>Whether a tap takes the strip back to its start rather than on to the cards past its end.</summary>
    public bool LeadsBack { get; private set; }

    /// <summary>Shows the bidders out of sight, those ahead before those scrolled past, or goes while every card shows.</summary>
    public void Update(int ahead, int behind)
    {
        Active = ahead + behind > 0;
        LeadsBack = ahead == 0;
        Text = string.Create(CultureInfo.InvariantCulture, $"+{(LeadsBack ? behind : ahead)}");
        // The white arrow points left as drawn; the strip runs from the reading start, the right in Hebrew and Arabic.
        _arrowImg.Transform.LocalRotation = ReadingOrder.PointsRight(forward: !LeadsBack) ? 180 : 0;
    }

    protected override void Layout()
    {
        // The arrow ends the tab at the strip's reading end, where the tab stands; the caption keeps clear of it.
        var (arrow, inset) = (ArrowSize.ScaleHiDpi(), ArrowInset.ScaleHiDpi());
        var left = ReadingOrder.FromStart(Width, inset, arrow.X, fromEnd: true);
        _arrowImg.SetFrame(left, (Height - arrow.Y) / 2, arrow.X, arrow.Y);
        Padding = new Padding(0, 0, arrow.X + inset, 0);
        base.Layout();
    }
}
