/*
 * Sets two rewards side by side, each as a picture on a glow with an amount and an optional title
 * below. Update fills both slots through ShowSlot, which leaves the reward's type in the picture's
 * Tag and the title's state in its Active flag. Layout depends on both: PlacePicture turns the Tag
 * into a size, and PlaceStack makes room for a title only when it is active. The glows are placed
 * first, because pictures and texts are centred on them.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The popup of an offer of two main rewards of different kinds, side by side in their glows.</summary>
public sealed class KitRegular2RewardsPopup : KitRegularPopup
{
    private const float GlowBottom = 97;

    // The glows stand further right than first drawn (185 and 330), so that a gold pile 130 wide keeps clear of
    // the character's shoulder instead of touching it; the second still ends inside the popup.
    private const float Glow1Middle = 215;
    /// <summary>
    /// With glows 130 wide, the first covers 150 to 280 and the second 277 to 407, so they overlap
    /// by 3.
    /// </summary>
    private const float Glow2Middle = 342;
    private const float PictureDrop = 2;
    private const float AmountInset = 10;
    private const float AmountHeightWithTitle = 25;
    private const float AmountHeight = 30;
    private const float TitleHeight = 12;
    private const float TitleOverlap = 3;
    private const float StackMiddle = 76.5f;
    private static readonly Vector2 GlowSize = new(130, 100);

    private readonly UIImage _glow1Img;
    private readonly UIImage _glow2Img;
    private readonly UIImage _reward1Img;
    private readonly UIImage _reward2Img;
    private readonly UILabel _value1Lbl;
    private readonly UILabel _value2Lbl;
    private readonly UILabel _title1Lbl;
    private readonly UILabel _title2Lbl;

    public KitRegular2RewardsPopup(string name)
        : base(name)
    {
        _glow1Img = Add(CreateGlow("Glow1"));
        _glow2Img = Add(CreateGlow("Glow2"));
        _reward1Img = Add(new UIImage("Reward1"));
        _reward1Img.SetPivotX(0.5f);
        _reward2Img = Add(new UIImage("Reward2"));
        _reward2Img.SetPivotX(0.5f);
        _value1Lbl = Add(CreateText("Value1", UIDefaults.TITLE2_SIZE, FontStyle.Bold, 0.4f));
        _value2Lbl = Add(CreateText("Value2", UIDefaults.TITLE2_SIZE, FontStyle.Bold, 0.4f));
        _title1Lbl = Add(CreateText("Title1", UIDefaults.TEXT_SIZE_TINY, FontStyle.Normal, 0.5f));
        _title2Lbl = Add(CreateText("Title2", UIDefaults.TEXT_SIZE_TINY, FontStyle.Normal, 0.5f));
    }

    /// <summary>The big picture of a main reward; null for the kinds that have none.</summary>
    public static LocalAsset? GetRewardImage(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money => IAPSprite.MoneyStore5,
            RewardType.Credit => IAPSprite.GoldStackBig,
            RewardType.ExhibitionTokens => Assets.GetExhibitionTicketsImage((int)reward.Count),
            RewardType.SecondBuilder => GeneralSprite.Builder,
            RewardType.Chest => Assets.GetChestAssetByCategory((ChestCategoryType)reward.Val1),
            RewardType.AdvancedFreeTransferToken => Assets.GetAdvancedScoutTokensImage((int)reward.Count),
            _ => null,
        };

    /// <summary>
    /// The kinds here mirror those of GetRewardImage. A kind added only there would get a picture
    /// of zero size.
    /// </summary>
    public Vector2 GetRewardImageSize(RewardType type) =>
        type switch
        {
            RewardType.Money => new Vector2(123, 83).ScaleHiDpi(),
            RewardType.Credit => new Vector2(130, 74).ScaleHiDpi(),
            RewardType.ExhibitionTokens or RewardType.Chest or RewardType.AdvancedFreeTransferToken => new Vector2(
                90
            ).ScaleHiDpi(),
            RewardType.SecondBuilder => new Vector2(76).ScaleHiDpi(),
            _ => Vector2.Zero,
        };

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        // The list is read as a pair, its first and last entries; anything between them is not
        // shown. An empty list gives null twice, which hides both slots.
        ShowSlot(kit.Rewards.FirstOrDefault(), _reward1Img, _value1Lbl, _title1Lbl);
        ShowSlot(kit.Rewards.LastOrDefault(), _reward2Img, _value2Lbl, _title2Lbl);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        _glow1Img.PlaceAround(new Vector2(Glow1Middle.ScaleHiDpi(), 0), GlowSize.X, GlowSize.Y);
        // PlaceAround centres the glow on a point, but only the X of that is wanted. The Y of 0
        // passed above is a filler, replaced here by the bottom edge.
        _glow1Img.LocalPosition = _glow1Img.LocalPosition with { Y = GlowBottom.ScaleHiDpi() };
        _glow2Img.PlaceAround(new Vector2(Glow2Middle.ScaleHiDpi(), 0), GlowSize.X, GlowSize.Y);
        _glow2Img.LocalPosition = _glow2Img.LocalPosition with { Y = _glow1Img.Bottom };

        var pictureBottom = _glow1Img.Bottom - PictureDrop.ScaleHiDpi();
        PlacePicture(_reward1Img, _glow1Img, pictureBottom);
        PlacePicture(_reward2Img, _glow2Img, pictureBottom);
        PlaceStack(_value1Lbl, _title1Lbl, _glow1Img);
        PlaceStack(_value2Lbl, _title2Lbl, _glow2Img);
    }

    private static UIImage CreateGlow(string name) =>
        new(name, Assets.RewardsSmallRaysBright) { PreserveAspect = false, Alpha = 0.8f };

    private static void ShowSlot(Reward? reward, UIImage picture, UILabel amount, UILabel title)
    {
        picture.Active = amount.Active = reward is not null;
        // Hidden before the early return, so that a slot without a reward does not keep an earlier
        // title.
        title.Active = false;
        if (reward is null)
        {
            return;
        }

        picture.ShowOrHide(GetRewardImage(reward));
        // Layout has no access to the reward, so its type travels on the picture for PlacePicture
        // to size it by.
        picture.Tag = reward.Type;
        amount.Text = GetRewardValue(reward) ?? "";
        title.Text = GetRewardTitle(reward);
        // An empty title stays inactive, which also lets PlaceStack give the amount the taller
        // height.
        title.Active = title.Text.Length > 0;
        amount.Color = title.Color = GetTextColor(reward.Type);
    }

    private UILabel CreateText(string name, int fontSize, FontStyle style, float shadowOffset)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = style,
            BestFit = true,
            Color = Colors.DarkYellowColor,
        };
        label.SetShadow(_shadowColor, shadowOffset);
        return label;
    }

    private void PlacePicture(UIImage picture, UIImage glow, float bottom)
    {
        // Before the first Update there is no type in the Tag, and the picture gets no size.
        picture.Size = picture.Tag is RewardType type ? GetRewardImageSize(type) : Vector2.Zero;
        picture.LocalPosition = new Vector2(glow.CenterInParent().X - (picture.Width / 2), bottom);
    }

    private static void PlaceStack(UILabel amount, UILabel title, UIImage glow)
    {
        var width = glow.Width - AmountInset.ScaleHiDpi();
        amount.Size = new Vector2(width, (title.Active ? AmountHeightWithTitle : AmountHeight).ScaleHiDpi());
        title.Size = new Vector2(width, TitleHeight.ScaleHiDpi());
        // With a title the stack is 25 + 12 - 3 = 34 high. Around the middle of 76.5 the amount
        // then covers 68.5 to 93.5 and the title 59.5 to 71.5, overlapping by 3. Without one the
        // amount alone, 30 high, covers 61.5 to 91.5.
        var stack = amount.Height + (title.Active ? title.Height - TitleOverlap.ScaleHiDpi() : 0);
        var middle = StackMiddle.ScaleHiDpi();
        amount.LocalPosition = new Vector2(glow.CenterInParent().X - (width / 2), middle + (stack / 2) - amount.Height);
        title.LocalPosition = new Vector2(amount.Left, middle - (stack / 2));
    }
}
