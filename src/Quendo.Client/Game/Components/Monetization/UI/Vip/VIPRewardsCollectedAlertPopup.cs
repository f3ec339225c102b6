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
        _infoLbl.Text = TycoonStringsHelper.FormatVIPNextCollectString(Strings.Instance["VIP_REWARDS_COLLECTED_STR"]);
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var side = IconShare * Height;
        var iconLeft = UIDefaults.IsRTL ? Width - side - gutter : gutter;
        _vipImg.SetFrame(iconLeft, (Height - side) / 2, side, side);
        var labelWidth = Width - side - (3 * gutter);
        var labelHeight = Height - LabelInset.ScaleHiDpi();
        var labelLeft = UIDefaults.IsRTL ? gutter : Width - labelWidth - gutter;
        _infoLbl.SetFrame(labelLeft, (Height - labelHeight) / 2, labelWidth, labelHeight);
    }
}
