/*
 * Shows a syndicate offer in two columns, the buyer's gold on the left and the syndicate members'
 * on the right, each with a caption, a picture and an amount. The constructor creates the views,
 * Update sets the amounts and hides the buyer's column when he gets nothing, and Layout sizes each
 * view before placing it, since most positions are derived from sizes. Several places on the
 * syndicate's side are read from the buyer's views, so the order within Layout matters. The info
 * button opens a balloon that explains the syndicate reward.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The popup of a syndicate offer: the buyer's gold beside the gold that every member of his syndicate gets.</summary>
public sealed class KitSyndicatePopup : KitBasePopup
{
    private const float NameTop = 3;
    private const float PileEdge = 2;
    /// <summary>
    /// The middles of the two columns, measured from the popup's left edge; Layout centres the
    /// captions, pictures and amounts on them.
    /// </summary>
    private const float BuyerMiddle = 127;
    private const float BuyerCaptionBottom = 172;
    private const float SyndicateMiddle = 287;
    private const float SyndicateCaptionBottom = 152;
    /// <summary>
    /// Lies 5 units under AmountTop, so the buyer's picture and the box of his amount overlap by
    /// that much.
    /// </summary>
    private const float PictureBottom = 85;
    private const float AmountTop = 90;
    private const float InfoInset = 4;
    private const float InfoPadding = 10;
    private const float ExpiryGapOverButton = 4;
    private const float BalloonWidth = 190;
    private static readonly Vector2 LeftPileSize = new(127, 66);
    private static readonly Vector2 RightPileSize = new(126, 67);
    private static readonly Vector2 SyndicateCaptionSize = new(130, 32);
    private static readonly Vector2 GoldSize = new(150, 87);
    private static readonly Vector2 SyndicateGoldSize = new(75, 58);
    private static readonly Vector2 BuyerAmountSize = new(135, 32);
    private static readonly Vector2 SyndicateAmountSize = new(120, 25);
    private static readonly Vector2 InfoSize = new(40, 40);

    private static readonly ILog Log = LogManager.GetLogger(typeof(KitSyndicatePopup));

    private readonly UIImage _goldPileLeftImg;
    private readonly UIImage _goldPileRightImg;
    private readonly UIImage _goldImg;
    private readonly UIImage _synRewardImg;
    private readonly UILabel _goldTitleLbl;
    private readonly UILabel _synRewardTitleLbl;
    private readonly UILabel _goldCountLbl;
    private readonly UILabel _synRewardCountLbl;
    private readonly UIPaddedButton _infoBtn;

    public KitSyndicatePopup(string name)
        : base(name, Assets.KitPurpleBackground)
    {
        _kitNameLbl.Color = _descriptionLbl.Color = UIDefaults.TEXT_COLOR;
        _goldPileLeftImg = Add(new UIImage("GoldPileLeft", IAPSprite.GoldStackLeft));
        _goldPileRightImg = Add(new UIImage("GoldPileRight", IAPSprite.GoldStackRight));
        _goldImg = Add(new UIImage("GoldReward", IAPSprite.GoldStackBig));
        _synRewardImg = Add(new UIImage("SynReward", IAPSprite.GoldStackMedium));
        _synRewardImg.FlipY();
        _goldTitleLbl = Add(CreateText("GoldTitle", "KIT_YOUR_REWARD_STR", UIDefaults.TEXT_SIZE, bestFit: false));
        _synRewardTitleLbl = Add(
            CreateText("SynRewardTitle", "KIT_SYN_REWARD_STR", UIDefaults.TEXT_SIZE_SMALL, bestFit: true)
        );
        _goldCountLbl = Add(CreateAmount("GoldCount", UIDefaults.TITLE2_SIZE_LARGER));
        _synRewardCountLbl = Add(CreateAmount("SynRewardCount", UIDefaults.TITLE2_SIZE));
        _infoBtn = Add(
            new UIPaddedButton("Info", GeneralSprite.Info) { Padding = new Padding(InfoPadding).ScaleHiDpi() }
        );
        _infoBtn.Click.AddListener(OnInfoClick);
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);

        // An offer that brings the buyer nothing of his own shows only the syndicate's share.
        var buyer = kit.Rewards.FirstOrDefault();
        // Only visibility changes here. Layout goes on sizing and placing the hidden views,
        // because the syndicate's column is aligned to them.
        _goldTitleLbl.Active = _goldCountLbl.Active = _goldImg.Active = buyer is not null;
        _goldCountLbl.Text = buyer is null ? "" : GoldCount(buyer);
        // A null or empty list gives an empty amount; otherwise only the first syndicate reward is
        // shown.
        _synRewardCountLbl.Text = kit.SyndicateRewards is [var share, ..] ? GoldCount(share) : "";
    }

    public void OnInfoClick()
    {
        Log.Info("Syndicate reward info click");
        // The number of days is used twice: ForCount picks the wording that suits it, and
        // FormatSafe writes it into that wording.
        var text = Strings
            .Instance.ForCount("KIT_SYN_REWARD_TOOLTIP_STR", TycoonHelper.Startup.SyndicateData.RewardMinDays)
            .FormatSafe(TycoonHelper.Startup.SyndicateData.RewardMinDays);
        var balloon = new GeneralInfoPopup("SyndicateKit", BalloonWidth.ScaleHiDpi(), text);
        // The balloon is given the button as its target before it is pushed.
        balloon.UpdateTarget(_infoBtn);
        UIHelper.PushForm(balloon, animated: true);
    }

    protected override void Layout()
    {
        base.Layout();
        // Heights are counted from the bottom edge, so the name's top ends up 3 units below the
        // popup's top. The description goes under the name and therefore has to be placed after
        // it.
        _kitNameLbl.CenterAcross(Width, Height - NameTop.ScaleHiDpi() - _kitNameLbl.Height);
        PlaceDescriptionUnderName(0);
        var edge = PileEdge.ScaleHiDpi();
        _goldPileLeftImg.Size = LeftPileSize.ScaleHiDpi();
        _goldPileLeftImg.LocalPosition = new Vector2(edge, edge);
        _goldPileRightImg.Size = RightPileSize.ScaleHiDpi();
        _goldPileRightImg.LocalPosition = new Vector2(Width - edge - _goldPileRightImg.Width, edge);

        var (buyer, syndicate) = (BuyerMiddle.ScaleHiDpi(), SyndicateMiddle.ScaleHiDpi());
        // This caption takes the size its text asks for, as it does not use best fit. The
        // syndicate's caption has a fixed box instead and shrinks its text to fit.
        _goldTitleLbl.Size = _goldTitleLbl.PreferredSize;
        Center(_goldTitleLbl, buyer, BuyerCaptionBottom.ScaleHiDpi());
        _synRewardTitleLbl.Size = SyndicateCaptionSize.ScaleHiDpi();
        Center(_synRewardTitleLbl, syndicate, SyndicateCaptionBottom.ScaleHiDpi());

        _goldImg.Size = GoldSize.ScaleHiDpi();
        Center(_goldImg, buyer, PictureBottom.ScaleHiDpi());
        _synRewardImg.Size = SyndicateGoldSize.ScaleHiDpi();
        // Both pictures share one bottom edge. It is read from the buyer's picture, which must
        // already be placed, even when it is hidden.
        Center(_synRewardImg, syndicate, _goldImg.Bottom);

        _goldCountLbl.Size = BuyerAmountSize.ScaleHiDpi();
        Center(_goldCountLbl, buyer, AmountTop.ScaleHiDpi() - _goldCountLbl.Height);
        _synRewardCountLbl.Size = SyndicateAmountSize.ScaleHiDpi();
        // Lines up the middles of the amounts rather than their bottoms. The buyer's box runs from
        // 58 to 90 with its middle at 74, so the syndicate's box, 25 high, starts at 61.5.
        Center(_synRewardCountLbl, syndicate, _goldCountLbl.CenterInParent().Y - (_synRewardCountLbl.Height / 2));

        _infoBtn.Size = InfoSize.ScaleHiDpi();
        // Needs the caption in its final place. The caption is 130 wide around 287 and ends at
        // 352, so the button is set from 348, slightly inside the box.
        _infoBtn.CenterBeside(_synRewardTitleLbl, _synRewardTitleLbl.Right - InfoInset.ScaleHiDpi());
        PlaceExpiryOverButton(ExpiryGapOverButton);
        LayoutProcessingRow(0, Width);
    }

    /// <summary>
    /// The numeric count only selects the wording; the figure that is shown comes from AmountText,
    /// as in the offers column.
    /// </summary>
    private static string GoldCount(Reward reward) =>
        Strings.Instance.ForCount("GOLD_COUNT_STR", (long)reward.Count).FormatSafe(KitBaseCellView.AmountText(reward));

    /// <summary>
    /// Centres a view across on middle and puts its lower edge at bottom. It reads the view's
    /// width, so the size has to be set first.
    /// </summary>
    private static void Center(UIView view, float middle, float bottom) =>
        view.LocalPosition = new Vector2(middle - (view.Width / 2), bottom);

    private UILabel CreateText(string name, string key, int fontSize, bool bestFit)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            FontSize = fontSize,
            BestFit = bestFit,
        };
        label.SetShadow(_shadowColor, 0.5f);
        return label;
    }

    private UILabel CreateAmount(string name, int fontSize)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            Color = Colors.DarkYellowColor,
        };
        label.SetShadow(_shadowColor, 0.2f);
        return label;
    }
}
