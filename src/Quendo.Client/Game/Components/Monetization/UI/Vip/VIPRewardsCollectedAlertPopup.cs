/*
 * Lays out a screen-wide bar with the VIP icon on the left and one line of text on the right,
 * which Update must fill because the constructor leaves it empty.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The bar across the top that reports the day's VIP rewards and when the next ones can be collected.</summary>
public sealed class VIPRewardsCollectedAlertPopup : TopScreenAlertPopup
{
    private const float BarHeight = 60;
    private const float IconShare = 0.7f;
    private const float LabelInset = 8;

    private readonly UIImage _vipImg;
    private readonly UILabel _infoLbl;

    public VIPRewardsCollectedAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, BarHeight.ScaleHiDpi());
        _vipImg = Add(new UIImage("VIP", IAPSprite.VipIcon));
        _infoLbl = Add(new UILabel("Info", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true });
    }

    public void Update(VIPRewardsCollectedAlert alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // The alert is only checked for null; the wording comes from the localized string and the
        // helper that formats it.
        _infoLbl.Text = TycoonStringsHelper.FormatVIPNextCollectString(Strings.Instance["VIP_REWARDS_COLLECTED_STR"]);
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var side = IconShare * Height;
        _vipImg.Size = new Vector2(side);
        // The three gutters stand left of the icon, between icon and text, and right of the text,
        // so the label starts at side plus two gutters.
        _infoLbl.Size = new Vector2(Width - side - (3 * gutter), Height - LabelInset.ScaleHiDpi());
        Place(_vipImg, gutter);
        Place(_infoLbl, Width - _infoLbl.Width - gutter);
    }
}
