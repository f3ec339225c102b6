/*
 * Sells one chest in a store row and tells what is in it. Update joins two sources: the item on
 * sale gives the category, stock and end, and the chest data gives the name, cost and contents.
 * The chest data is kept, since both the buy button, which passes it to the callback, and the info
 * button, which looks up the details, start from it. Whether the chest has chance rewards decides
 * if Layout draws one tall strip or two low ones, so Update asks for a new layout.
 */
using Quendo.QRV.Components.Chest;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>One chest on sale: its picture and name, what it always and may hold, its stock, its end and its price.</summary>
public sealed class IAPChestCellView : UIButton
{
    /// <summary>
    /// Up to this many sure rewards are shown as they come, in their own order; only a longer list
    /// is sorted and cut by Fit.
    /// </summary>
    private const int MaxGuaranteedShown = 6;
    private const float Inset = 5;
    private const float TitleGap = 4;
    private const float RewardsGap = 15;
    private const float SingleStripHeight = 50;
    private const float StripHeight = 35;
    private const float InfoInset = 4;
    private const float InfoGap = 3;
    private const float ButtonBottom = 2;
    private static readonly Vector2 TitleBackgroundSize = new(70, 15);
    private static readonly Vector2 ChestSize = new(70, 50);
    private static readonly Vector2 InfoSize = new(12, 13);
    private static readonly Vector2 BuySize = new(60, 18);
    private static readonly Vector2 RowSize = new(230, 100);

    private readonly UIImage _titleBg;
    private readonly UILabel _titleLbl;
    private readonly UIImage _chestImg;
    private readonly UIStretchableButton _buyBtn;
    private readonly ChestRewardsView _guaranteedRewardsView;
    private readonly ChestRewardsView _chanceRewardsView;
    private readonly UIImage _infoImg;
    private readonly UILabel _inStockLbl;
    private readonly UITickingLabel _expireTimer;
    private readonly Action<StartupChestData> _callback;
    private StartupChestData? _chestData;

    public IAPChestCellView(string name, Action<StartupChestData> callback)
        : base(name, IAPSprite.ChestStoreBg)
    {
        _callback = callback;
        _titleBg = Add(new UIImage("TItleBg", IAPSprite.VipPopupTop) { PreserveAspect = false });
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont) { Alignment = TextAlignment.Center, BestFit = true }
        );
        _titleLbl.SetShadow(Colors.BlackColor, 0.5f);
        _chestImg = Add(new UIImage("Chest"));
        _buyBtn = Add(
            new UIStretchableButton(
                "Buy",
                GeneralSprite.Credit,
                UIDefaults.ButtonFont,
                "50",
                Assets.GreenStretchedButton
            )
        );
        _buyBtn.Click.AddListener(BuyChest);
        _guaranteedRewardsView = Add(new ChestRewardsView("GuaranteedRewards", Strings.Instance["GUARANTEED_STR"]));
        _guaranteedRewardsView.TitleColor = Colors.GreenTextColor;
        _chanceRewardsView = Add(
            new ChestRewardsView("ChanceRewards", Strings.Instance["CHANCE_TO_GET_STR"]) { Active = false }
        );
        _chanceRewardsView.TitleColor = UIDefaults.TEXT_COLOR;
        _infoImg = Add(new UIImage("Info", GeneralSprite.Info));
        // The info picture is a plain image, so it gets a button component of its own to receive
        // clicks.
        _infoImg.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(ShowChestTooltip);
        _inStockLbl = Add(
            new UILabel("InStock", UIDefaults.BodyFont, Strings.Instance["CHEST_IN_STOCK_STR"])
            {
                RichText = true,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                Alignment = TextAlignment.Center,
            }
        );
        _inStockLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        _expireTimer = Add(
            new UITickingLabel("Timer", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
            }
        );
        _expireTimer.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
    }

    /// <summary>
    /// The size is in design units, without the ScaleHiDpi that Layout applies to its own sizes.
    /// </summary>
    public static Vector2 GetViewSize(bool hasNonGuaranteedItems) => RowSize;

    /// <summary>The size that this bag's name shares with the other bags on sale.</summary>
    public SharedCaptionSize? RowName { get; init; }

    public void Update(AvailablePurchaseChestItem item, StartupChestData data)
    {
        _chestData = data;
        _chestImg.LoadImageAsync(Assets.GetChestAssetByCategory(item.ChestCategory));
        _titleLbl.Text = data.Name;
        _buyBtn.Text = data.Cost.ToString(CultureInfo.InvariantCulture);
        // With two currencies and six tiered items, Fit keeps both currencies and the four items
        // with the highest Val1. Items of equal tier stay in the order they came in, and six or
        // more other rewards leave no place for tiered items.
        _guaranteedRewardsView.Update(Fit(data.GetGuaranteedItemRewards()));
        var chance = data.GetBestNonGuaranteedItems();
        _chanceRewardsView.Update(chance);
        // LayoutStrips reads this flag to choose between one strip and two, so it must be set
        // before the next layout.
        _chanceRewardsView.Active = chance.Count > 0;
        // A chest with an availability of zero or less is shown without stock or countdown, and
        // its ExpireTime is not used.
        var limited = item.Availability > 0;
        _inStockLbl.Active = _expireTimer.Active = limited;
        if (limited)
        {
            _inStockLbl.Text = Strings.Instance["CHEST_IN_STOCK_STR"].FormatSafe(item.Availability);
            _expireTimer.EndTime = item.ExpireTime;
        }

        SetNeedsLayout();
    }

    /// <summary>
    /// The sure contents that fit the strip: the currencies first, then the items of the highest tiers, so that a
    /// richer chest does not crowd its strip into a blur.
    /// </summary>
    private static List<Reward> Fit(List<Reward> rewards) =>
        rewards.Count <= MaxGuaranteedShown
            ? rewards
            :
            [
                .. rewards
                    .Where(reward => reward.Type != RewardType.RandomTieredItem)
                    .Concat(
                        rewards
                            .Where(reward => reward.Type == RewardType.RandomTieredItem)
                            .OrderByDescending(reward => reward.Val1)
                    )
                    .Take(MaxGuaranteedShown),
            ];

    /// <summary>
    /// Passes on the data from the latest Update, and does nothing before the first one. The
    /// purchase itself is the callback's work.
    /// </summary>
    public void BuyChest()
    {
        if (_chestData is { } chest)
        {
            _callback.SafeInvoke(chest);
        }
    }

    public void ShowChestTooltip()
    {
        if (_chestData is { } chest && TycoonHelper.Me() is { } me)
        {
            // The details are looked up by the chest's category and the player's own chest tier
            // rather than taken from the data on show. No popup opens when there are none for that
            // pair.
            if (TycoonHelper.Startup.GetChestData(chest.Category, me.ChestTier) is { } details)
            {
                UIHelper.PushForm(new ChestDetailsPopup("popup", details), animated: true);
            }
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var inset = Inset.ScaleHiDpi();
        var titleBg = TitleBackgroundSize.ScaleHiDpi();
        var titleLabel = new Vector2(titleBg.X - inset, titleBg.Y - 4.ScaleHiDpi());
        // In a row 100 high the plate starts at 100 - 11 - 4 - 15 = 70 and ends at 85. The name's
        // box is 5 narrower and 4 lower than the plate and is centred on it, then raised by 1.
        _titleBg.SetFrame(inset, Height - titleLabel.Y - TitleGap.ScaleHiDpi() - titleBg.Y, titleBg.X, titleBg.Y);
        _titleLbl.SetFrame(
            _titleBg.Left + ((titleBg.X - titleLabel.X) / 2),
            _titleBg.Bottom + ((titleBg.Y - titleLabel.Y) / 2) + 1.ScaleHiDpi(),
            titleLabel.X,
            titleLabel.Y
        );
        // Comes after the label has its frame. Without a shared size the name relies on its own
        // BestFit alone.
        RowName?.Fit(_titleLbl);
        var chest = ChestSize.ScaleHiDpi();
        _chestImg.SetFrame(inset, (Height - chest.Y) / 2, chest.X, chest.Y);
        var info = InfoSize.ScaleHiDpi();
        _infoImg.SetFrame(Width - InfoInset.ScaleHiDpi() - info.X, Height - info.Y, info.X, info.Y);
        var buy = BuySize.ScaleHiDpi();
        _buyBtn.SetFrame(Width - inset - buy.X, ButtonBottom.ScaleHiDpi(), buy.X, buy.Y);
        // The bottom row is built from right to left, each view starting one button's width left
        // of the one before. In a row 230 wide the button starts at 165, the countdown at 105 and
        // the stock at 45.
        _expireTimer.SetFrame(_buyBtn.Left - buy.X, _buyBtn.Bottom, buy.X, buy.Y);
        _inStockLbl.SetFrame(_expireTimer.Left - buy.X, _buyBtn.Bottom, buy.X, buy.Y);
        // Comes last because the strips are placed around the chest, the buy button and the info
        // button, whose frames must be final by then.
        LayoutStrips(chest);
    }

    private void LayoutStrips(Vector2 chest)
    {
        // In a row 230 wide the strip is 230 - 70 - 15 = 145 wide and runs from 80 to 225, which
        // leaves 5 between it and the chest's right edge at 75.
        var width = Width - chest.X - RewardsGap.ScaleHiDpi();
        var left = Width - Inset.ScaleHiDpi() - width;
        if (!_chanceRewardsView.Active)
        {
            var height = SingleStripHeight.ScaleHiDpi();
            _guaranteedRewardsView.SetFrame(left, _chestImg.Bottom + ((chest.Y - height) / 2), width, height);
            LeaveRoomForInfo(_guaranteedRewardsView);
            return;
        }

        var strip = StripHeight.ScaleHiDpi();
        // The height above the buy button that the strips leave over is split into three margins.
        // In a row 100 high with the button's top at 20, each is (100 - 20 - 70) / 3 = 3.3. The
        // upper strip then starts at 60.7 and the lower at 22.3, as both are moved down by 1.
        var margin = (Height - _buyBtn.Top - (2 * strip)) / 3;
        _guaranteedRewardsView.SetFrame(left, Height - margin - 1.ScaleHiDpi() - strip, width, strip);
        LeaveRoomForInfo(_guaranteedRewardsView);
        // The lower strip needs no room for the info button: at design size its top is at 57.3,
        // well under the button's bottom at 87.
        _chanceRewardsView.SetFrame(left, _guaranteedRewardsView.Bottom - margin - strip, width, strip);
    }

    /// <summary>Keeps the rewards of a strip that reaches under the info button clear of it.</summary>
    private void LeaveRoomForInfo(RewardsView strip)
    {
        // At design size the info button starts at 214 and its bottom is at 87. The upper of two
        // strips reaches up to 95.7 and right to 225, so it gives up 225 - 214 + 3 = 14. A single
        // strip ends at 75, below the button, and gives up nothing.
        var overlap = strip.Top > _infoImg.Bottom ? Math.Max(0, strip.Right - _infoImg.Left + InfoGap.ScaleHiDpi()) : 0;
        // Written even when the overlap is zero, so that a cell going from two strips to one loses
        // the old padding. The strip must be laid out again afterwards, because it measures the
        // room for its row from the padding.
        strip.Padding = new Padding(0, 0, overlap, 0);
        strip.PerformLayout();
    }
}
