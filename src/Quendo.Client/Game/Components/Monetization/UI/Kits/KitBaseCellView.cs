namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A special offer's cell in the store's offers column: its name, its count left, its countdown and its price.</summary>
public abstract class KitBaseCellView : OfferBaseCellView
{
    private const float TitleHeight = 20;
    private const float TitleInsetWithBadge = 74;
    private const float TitleInset = 20;
    private const float TitleTop = 2;
    private const float BadgeLeft = -2;
    private const float BadgeOverhang = 2;
    private const int RewardDecimals = 1;
    private static readonly Vector2 BadgeSize = new(39, 40);

    /// <summary>The cell class of each layout kind, and how a cell of it is made.</summary>
    private static readonly Dictionary<IAPKitUIType, (Type Class, Func<string, KitBaseCellView> Create)> CellClasses =
        new()
        {
            [IAPKitUIType.SYNDICATE_KIT] = (typeof(KitSyndicateCellView), name => new KitSyndicateCellView(name)),
            [IAPKitUIType.GOLD_KIT] = (typeof(KitGoldCellView), name => new KitGoldCellView(name)),
            [IAPKitUIType.ITEMS_KIT] = (typeof(KitItemsCellView), name => new KitItemsCellView(name)),
            [IAPKitUIType.TWO_MAIN_REWARDS_KIT] = (typeof(Kit2RewardsCellView), name => new Kit2RewardsCellView(name)),
            [IAPKitUIType.REGULAR_KIT] = (typeof(KitRegularCellView), name => new KitRegularCellView(name)),
        };

    protected readonly UILabel _titleLbl;
    protected readonly KitAvailableView _availableView;

    protected KitBaseCellView(string name)
        : base(name)
    {
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE2,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
        _titleLbl.SetShadow(Colors.TextShadowColor, 0.3f);
        _availableView = Add(new KitAvailableView("Available") { Active = false });
    }

    /// <summary>The size that this offer's name shares with the other offers in the column.</summary>
    public SharedCaptionSize? RowTitle { get; set; }

    /// <summary>The top of the bar along the bottom, where the cell's pictures may start.</summary>
    public float BottomBarTop => _bottomBarImg.Top;

    /// <summary>The bottom of the title, where the cell's pictures must end.</summary>
    public float TitleBottom => _titleLbl.Bottom;

    public virtual void Update(IAPKitData kit)
    {
        ArgChecker.AssertArgNotNull(kit);
        _titleLbl.Text = kit.Name ?? "";
        EndTime = kit.EndTime;
        _availableView.Active = kit.Available > 1;
        _availableView.CountText = kit.Available.ToString("N0", CultureInfo.CurrentCulture);
        UpdatePrice(kit.IAPId, 0, kit.IsForFree);
    }

    /// <summary>The class of the cell that shows an offer of its layout kind.</summary>
    public static Type GetKitCellClass(IAPKitData kit) => CellClassOf(kit).Class;

    /// <summary>The cell that shows an offer of its layout kind, named after its place in the column.</summary>
    public static KitBaseCellView CreateKitCell(IAPKitData kit, int index) =>
        CellClassOf(kit).Create($"SynKit{index.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>The picture of a reward in a cell.</summary>
    public static LocalAsset GetRewardImage(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money => IAPSprite.MoneyStore3,
            RewardType.Credit => IAPSprite.GoldStackMedium,
            RewardType.ExhibitionTokens => Assets.GetExhibitionTicketsImage((int)reward.Count),
            RewardType.SecondBuilder => GeneralSprite.Builder,
            RewardType.Chest => Assets.GetChestAssetByCategory((ChestCategoryType)reward.Val1),
            RewardType.AdvancedFreeTransferToken => Assets.GetAdvancedScoutTokensImage((int)reward.Count),
            _ => Assets.GetRewardIcon(reward, enableRewardBigIcons: true),
        };

    /// <summary>The amount under a reward in a cell; null for the kinds that show none.</summary>
    public static string? GetRewardValue(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money or RewardType.Credit => AmountText(reward),
            RewardType.SecondBuilder => Strings.Instance["REWARD_SECOND_BUILDER_STR"],
            _ => null,
        };

    /// <summary>The amount of gold, money or tokens as the offers write it: short, with one decimal.</summary>
    public static string AmountText(Reward reward) =>
        TycoonStringsHelper.GetRewardText(reward, maxTrainingPoints: 0, decimalCount: RewardDecimals);

    protected override void Layout()
    {
        base.Layout();
        var inset = (_availableView.Active ? TitleInsetWithBadge : TitleInset).ScaleHiDpi();
        _titleLbl.Size = new Vector2(Width - inset, TitleHeight.ScaleHiDpi());
        _titleLbl.CenterAcross(Width, Height - TitleTop.ScaleHiDpi() - _titleLbl.Height);
        RowTitle?.Fit(_titleLbl);
        _availableView.Size = BadgeSize.ScaleHiDpi();
        _availableView.LocalPosition = new Vector2(
            BadgeLeft.ScaleHiDpi(),
            Height + BadgeOverhang.ScaleHiDpi() - _availableView.Height
        );
    }

    // Any other layout kind is shown as a regular offer.
    private static (Type Class, Func<string, KitBaseCellView> Create) CellClassOf(IAPKitData kit) =>
        CellClasses.GetValueOrDefault(kit.GetKitUIType(), CellClasses[IAPKitUIType.REGULAR_KIT]);
}
