namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The popup of a regular offer: up to two main rewards in large tiles, and the rest in a row of icons.</summary>
public sealed class KitRegularMultipleRewardsPopup : KitRegularPopup
{
    private const float TileMiddleY = 148.5f;
    private const float TileGap = 8;
    private const float TileRightMargin = 10;
    private const float RowInset = 120;
    private const float RowHeight = 58;
    private const float RowBottom = 42;
    private const float AmountGap = 1.5f;
    private static readonly Vector2 PairTileSize = new(137, 70);
    private static readonly Vector2 LoneTileSize = new(215, 90);

    /// <summary>The kinds that a tile may show, after gold, in the order in which they are chosen.</summary>
    private static readonly RewardType[] MainKinds =
    [
        RewardType.SecondBuilder,
        RewardType.Chest,
        RewardType.AdvancedFreeTransferToken,
        RewardType.ExhibitionTokens,
        RewardType.Money,
    ];

    private readonly KitRewardView _reward1View;
    private readonly KitRewardView _reward2View;
    private readonly RewardsView _rewardsPnl;

    public KitRegularMultipleRewardsPopup(string name)
        : base(name)
    {
        _reward1View = Add(new KitRewardView("Reward1"));
        _reward2View = Add(new KitRewardView("Reward2"));
        _rewardsPnl = Add(
            new RewardsView("Rewards")
            {
                AllowOne = true,
                MaxTextSize = UIDefaults.TEXT_SIZE_LARGE,
                TextColor = Color.White,
                Outline = true,
            }
        );
    }

    /// <summary>The picture of a reward in a tile; null for the kinds that have none.</summary>
    public static LocalAsset? GetRewardImage(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money => IAPSprite.MoneyStore3,
            RewardType.Credit => IAPSprite.GoldStackMedium,
            RewardType.ExhibitionTokens => Assets.GetExhibitionTicketsImage((int)reward.Count),
            RewardType.SecondBuilder => GeneralSprite.Builder,
            RewardType.Chest => Assets.GetChestAssetByCategory((ChestCategoryType)reward.Val1),
            RewardType.AdvancedFreeTransferToken => Assets.GetAdvancedScoutTokensImage((int)reward.Count),
            _ => null,
        };

    /// <summary>The two main rewards of an offer: gold first when it has some, then by kind.</summary>
    public static (Reward? First, Reward? Second) ChooseMainRewards(IAPKitData kit)
    {
        var candidates = MainKinds
            .Select(type => type == RewardType.Chest ? BestChest(kit) : kit.GetReward(type))
            .OfType<Reward>()
            .ToList();
        var first = kit.GetReward(RewardType.Credit) ?? candidates.FirstOrDefault();
        return (first, candidates.FirstOrDefault(reward => reward != first));
    }

    public override void Update(IAPKitData kit)
    {
        base.Update(kit);
        var (first, second) = ChooseMainRewards(kit);
        var fontSize = second is null ? UIDefaults.TITLE_SIZE : UIDefaults.TITLE2_SIZE;
        _reward1View.Active = first is not null;
        _reward2View.Active = second is not null;
        ShowTile(_reward1View, first, fontSize);
        ShowTile(_reward2View, second, fontSize);

        List<Reward> others = [.. kit.Rewards.Where(reward => reward != first && reward != second)];
        _rewardsPnl.Active = others.Count > 0;
        if (_rewardsPnl.Active)
        {
            _rewardsPnl.Update(others);
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var nameMiddle = _kitNameLbl.CenterInParent().X;
        LayoutTiles();
        ShareTileCaptionSizes();

        _rewardsPnl.Size = new Vector2(Width - RowInset.ScaleHiDpi(), RowHeight.ScaleHiDpi());
        _rewardsPnl.LocalPosition = new Vector2(nameMiddle - (_rewardsPnl.Width / 2), RowBottom.ScaleHiDpi());
        // The icons stand on the red tape and their amounts under it: the gap between an icon and its amount reaches
        // past the tape's lower edge, so that no amount is drawn across that edge.
        var iconSide = _rewardsPnl.EvenWidth(Math.Max(1, _rewardsPnl.Rewards.Count));
        var underTape = (TapeBottom - AmountGap - RowBottom).ScaleHiDpi();
        _rewardsPnl.ValuePadding = Math.Max(
            RewardView.DefaultPadding.ScaleHiDpi(),
            _rewardsPnl.Height - iconSide - underTape
        );
    }

    /// <summary>
    /// The tiles stand beside the character rather than on his chest: between his shoulders and the popup's right
    /// edge, each as wide as its share of that room allows.
    /// </summary>
    private void LayoutTiles()
    {
        var room = (Width / 1.ScaleHiDpi()) - CharacterBodyRight - TileRightMargin;
        if (_reward2View.Active)
        {
            var width = Math.Min(PairTileSize.X, (room - TileGap) / 2);
            var first = CharacterBodyRight + ((room - ((2 * width) + TileGap)) / 2) + (width / 2);
            _reward1View.PlaceAround(new Vector2(first, TileMiddleY).ScaleHiDpi(), width, PairTileSize.Y);
            _reward2View.PlaceAround(
                new Vector2(first + width + TileGap, TileMiddleY).ScaleHiDpi(),
                width,
                PairTileSize.Y
            );
        }
        else
        {
            var width = Math.Min(LoneTileSize.X, room);
            _reward1View.PlaceAround(
                new Vector2(CharacterBodyRight + (room / 2), TileMiddleY).ScaleHiDpi(),
                width,
                LoneTileSize.Y
            );
        }
    }

    /// <summary>
    /// Two tiles set their amounts at one size and their titles at another, so that a long title beside a wide
    /// picture, as 「ゴールド」 beside the gold bars, is not set smaller than its neighbour's.
    /// </summary>
    private void ShareTileCaptionSizes()
    {
        if (!_reward2View.Active)
        {
            return;
        }

        var (amount1, title1) = _reward1View.Captions;
        var (amount2, title2) = _reward2View.Captions;
        UIView[] tiles = [_reward1View, _reward2View];
        SharedTextSize.Apply([amount1, amount2], tiles);
        SharedTextSize.Apply([title1, title2], tiles);
    }

    /// <summary>The chest of the highest category; of equals, the one listed last.</summary>
    private static Reward? BestChest(IAPKitData kit) =>
        kit.Rewards.Where(reward => reward.Type == RewardType.Chest).MaxBy(reward => reward.Val1) is { } best
            ? kit.Rewards.Last(reward => reward.Type == RewardType.Chest && reward.Val1 == best.Val1)
            : null;

    private void ShowTile(KitRewardView tile, Reward? reward, int fontSize)
    {
        if (reward is null)
        {
            return;
        }

        tile.MaxFontSize = fontSize;
        tile.TextColor = GetTextColor(reward.Type);
        tile.Update(
            GetRewardImage(reward),
            GetRewardValue(reward),
            GetRewardTitle(reward),
            () => ShowRewardTooltip(reward)
        );
    }
}
