/*
 * Advertises the VIP pass held in the player's Tycoon record and opens its details on a click.
 * Update chooses between two exclusive views: a placeholder when there is no pass data, or the
 * container with the title, discount badge and benefit icons. With data it also requests a layout,
 * which measures the title to size its plate and divides the strip among the icons. The record
 * kept in _data is what OnActionClick later hands to VIPDetailsPopup.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The strip in the store that advertises the VIP pass with its benefits, and opens it.</summary>
public sealed class VIPBannerView : UIView
{
    private const float IconShare = 0.9f;
    private const float IconLeft = 5;
    private const float BadgeSide = 31;
    private const float BadgeOverhang = 1;
    private const float TitleHeight = 12;
    private const float PlateExtra = 10;
    private const float PlateHeight = 16;
    private const float PlateTop = 1;
    private const float TitleInset = 3;
    /// <summary>
    /// The four strip constants are shares of the banner's own size: the strip spans 0.27 to 0.87
    /// of the width and 0.16 to 0.535 of the height, counted from the bottom left.
    /// </summary>
    private const float StripLeft = 0.27f;
    private const float StripBottom = 0.16f;
    private const float StripWidth = 0.6f;
    private const float StripHeight = 0.375f;
    private const float StripImageGrowth = 8;
    private const float ButtonTop = 3;
    private const float ButtonPadding = 4;
    private static readonly Vector2 ButtonSize = new(45, 22);

    /// <summary>
    /// Of the diamond's width and height: a box whose two shares add up to less than one stays inside its edges, and a
    /// single line wants the wide one.
    /// </summary>
    private static readonly Vector2 DiscountShare = new(0.56f, 0.3f);

    private static readonly ILog Log = LogManager.GetLogger(typeof(VIPBannerView));

    private readonly UIView _vipContainer;
    private readonly UIImage _backgroundImg;
    private readonly UIImage _vipTitleImg;
    private readonly UILabel _vipTitleLbl;
    private readonly UIImage _vipImg;
    private readonly UIButton _actionBtn;
    private readonly UIView _rewardsContainer;
    /// <summary>
    /// One image per benefit, in the order of CustomRewards, which LayoutRewardImages turns into
    /// left to right. An empty list is also the signal for Update to build the images.
    /// </summary>
    private readonly List<UIImage> _rewardImages = [];
    private readonly UIImage _vipPlaceholder;
    private readonly UIImage _vipDiscountBgImg;
    private readonly UILabel _vipDiscountLbl;
    private VIPData? _data;

    public VIPBannerView(string name)
        : base(name)
    {
        _vipPlaceholder = Add(new UIImage("Placeholder", IAPSprite.VipPlaceholder) { Active = false });
        _vipContainer = Add(new UIView("Container"));
        _backgroundImg = _vipContainer.Add(new UIImage("Background", IAPSprite.VipBanner) { PreserveAspect = false });
        _vipTitleImg = _vipContainer.Add(new UIImage("TitlePlate", IAPSprite.VipBannerTop) { PreserveAspect = false });
        _vipImg = _vipContainer.Add(new UIImage("VIP", IAPSprite.VipIcon));
        _vipTitleLbl = _vipContainer.Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["VIP_REWARDS_TITLE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
            }
        );
        _vipTitleLbl.SetShadow(Color.Black);
        _actionBtn = _vipContainer.Add(
            new UIButton("Action", UIDefaults.ButtonFont, Strings.Instance["GET_STR"], Assets.GreenSmallButton)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Padding = new Padding(ButtonPadding, 0, ButtonPadding, 0).ScaleHiDpi(),
            }
        );
        _actionBtn.Click.AddListener(OnActionClick);
        _rewardsContainer = _vipContainer.Add(new UIView("Rewards"));
        _vipDiscountBgImg = _vipContainer.Add(new UIImage("DiscountBadge", IAPSprite.OrangeDiamond) { Active = false });
        _vipDiscountLbl = _vipContainer.Add(
            new UILabel("Discount", UIDefaults.HeaderFont, Strings.Instance["VIP_DISCOUNT_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Active = false,
            }
        );
        _vipDiscountLbl.SetOutline(Color.Black);
    }

    public void Update(Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        _data = tycoon.VIPData;
        _vipPlaceholder.Active = _data is null;
        _vipContainer.Active = _data is not null;
        if (_data is not { } pass)
        {
            return;
        }

        _vipDiscountBgImg.Active = _vipDiscountLbl.Active = pass.Discount > 0;
        _vipDiscountLbl.Text = VipTexts.Discount(pass.Discount);
        if (pass.IsActive())
        {
            _vipTitleLbl.Text = TycoonStringsHelper.GetVIPRemainingTime(pass.EndTimeInMs);
        }

        // Update may run many times, so the images are made just while none exist; otherwise each
        // call would add another set to the strip.
        if (_rewardImages.Count == 0)
        {
            foreach (var benefit in pass.CustomRewards)
            {
                var image = _rewardsContainer.Add(new UIImage("Reward") { PreserveAspect = false });
                // A benefit without a known icon still gets an image, so it keeps its slot in the
                // strip.
                if (Assets.GetVIPRewardIcon(benefit.Icon) is { } icon)
                {
                    image.LoadImageAsync(icon);
                }

                _rewardImages.Add(image);
            }
        }

        SetNeedsLayout();
    }

    public void OnActionClick()
    {
        Log.Info("Vip details button clicked");
        if (_data is { } pass)
        {
            // The popup reports "iap" as its source, and the null trigger makes it leave the fr
            // argument out.
            UIHelper.PushForm(new VIPDetailsPopup("VIPDetailsPopup", pass, "iap", null), animated: true);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _vipContainer.SetFrame(0, 0, width, height);
        _backgroundImg.SetFrame(0, 0, width, height);
        _vipPlaceholder.Size = new Vector2(width, width * AspectOf(_vipPlaceholder));
        _vipPlaceholder.CenterAcross(width, 0);

        var icon = IconShare * height;
        _vipImg.SetFrame(IconLeft.ScaleHiDpi(), (height - icon) / 2, icon, icon);
        var badge = BadgeSide.ScaleHiDpi();
        var overhang = BadgeOverhang.ScaleHiDpi();
        // Y starts at the bottom, so the badge hangs over the lower right corner: with a side of
        // 31 and an overhang of 1 it starts at width - 30, ends 1 past the right edge and reaches
        // 1 below the bottom.
        _vipDiscountBgImg.SetFrame(width - badge + overhang, -overhang, badge, badge);
        _vipDiscountLbl.CenterOn(_vipDiscountBgImg, DiscountShare * _vipDiscountBgImg.Size);

        // The width the text wants at a fixed height comes first, since the plate is sized from it
        // and the label is then placed from the plate. At scale 1, a title 80 wide gets a plate 90
        // wide, with 3 to the left of the text and 7 to the right.
        var titleWidth = _vipTitleLbl.GetPreferredWidth(new Vector2(0, TitleHeight.ScaleHiDpi())).X;
        _vipTitleImg.Size = new Vector2(titleWidth + PlateExtra.ScaleHiDpi(), PlateHeight.ScaleHiDpi());
        _vipTitleImg.CenterAcross(width, height - PlateTop.ScaleHiDpi() - _vipTitleImg.Height);
        _vipTitleLbl.SetFrame(
            _vipTitleImg.Left + TitleInset.ScaleHiDpi(),
            _vipTitleImg.Top - PlateTop.ScaleHiDpi() - TitleHeight.ScaleHiDpi(),
            titleWidth,
            TitleHeight.ScaleHiDpi()
        );

        _rewardsContainer.SetFrame(StripLeft * width, StripBottom * height, StripWidth * width, StripHeight * height);
        LayoutRewardImages();

        _actionBtn.Size = ButtonSize.ScaleHiDpi();
        _actionBtn.LocalPosition = new Vector2(
            width - (UIDefaults.GUTTER_SCALED / 2) - _actionBtn.Width,
            height - ButtonTop.ScaleHiDpi() - _actionBtn.Height
        );
    }

    /// <summary>
    /// Height over width: a 400 by 100 sprite gives 0.25. A missing or zero size gives 0, which
    /// avoids a division by zero and leaves the placeholder without height in that layout.
    /// </summary>
    private static float AspectOf(UIImage image) =>
        image.SpriteOriginalSize is { X: > 0, Y: > 0 } size ? size.Y / size.X : 0;

    private void LayoutRewardImages()
    {
        if (_rewardImages.Count == 0)
        {
            return;
        }

        var strip = _rewardsContainer;
        // Icons are square, limited by the width each may take and by the strip's height plus 8,
        // so they can stick out up to 4 above and below. At scale 1, four icons in a strip of 150
        // by 24 get min(37.5, 32) = 32, start at (150 - 128) / 2 = 11 and sit at y -4.
        var side = Math.Min(strip.Width / _rewardImages.Count, strip.Height + StripImageGrowth.ScaleHiDpi());
        var left = (strip.Width - (side * _rewardImages.Count)) / 2;
        foreach (var (index, image) in _rewardImages.Index())
        {
            image.SetFrame(left + (index * side), (strip.Height - side) / 2, side, side);
        }
    }
}
