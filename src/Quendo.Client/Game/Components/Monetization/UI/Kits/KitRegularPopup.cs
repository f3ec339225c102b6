namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>
/// The base of the regular offers' popups: the red background, the mentor beside the texts, a red tape across, and the
/// texts, countdown and button moved to the right of him.
/// </summary>
public abstract class KitRegularPopup : KitBasePopup
{
    private const float NameMiddle = 255;
    private const float NameTop = 8;
    private const float BannerMiddleX = 60;
    private const float BannerBelowTop = 176;
    protected const float TapeBottom = 55;
    private const float TapeHeight = 36;
    private const float ExpiryWidth = 165;
    private static readonly Vector2 CharacterSize = new(203.5f, 268.5f);

    /// <summary>Where the character's hat and face end, counted from the popup's left edge.</summary>
    private const float CharacterHeadRight = 165;

    /// <summary>Where the character's shoulders end, counted from the popup's left edge.</summary>
    protected const float CharacterBodyRight = 192;
    private static readonly Vector2 ExpiryAt = new(8, 4);

    /// <summary>The least share of its size that the description keeps on one line before it takes a second.</summary>
    private const float OneLineShare = 0.8f;

    private readonly UIImage _characterImg;
    private readonly UIImage _barImg;

    protected KitRegularPopup(string name)
        : base(name, Assets.KitBackground)
    {
        _characterImg = Add(new UIImage("Character", BackstoryQuestsSprite.VantorPopup));
        _characterImg.FlipY();
        _barImg = Add(new UIImage("Redbar", IAPSprite.RedTape) { PreserveAspect = false });

        // Over the background and under every view of the base.
        var bannerPlace = _bannerImg.Transform.SiblingIndex;
        _characterImg.Transform.SiblingIndex = bannerPlace;
        _barImg.Transform.SiblingIndex = bannerPlace + 1;
    }

    /// <summary>The amount shown under a main reward.</summary>
    public static string? GetRewardValue(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money
            or RewardType.Credit
            or RewardType.ExhibitionTokens
            or RewardType.AdvancedFreeTransferToken => KitBaseCellView.AmountText(reward),
            RewardType.SecondBuilder => Strings.Instance["REWARD_SECOND_BUILDER_STR"],
            _ when reward.Count > 0 => reward.Count.ToString(CultureInfo.CurrentCulture),
            _ => null,
        };

    /// <summary>The title under a main reward's amount; empty when it has none.</summary>
    public static string GetRewardTitle(Reward reward) =>
        reward.Type switch
        {
            RewardType.Money => Strings.Instance["MONEY_STR"],
            RewardType.Credit => Strings.Instance["GOLD_STR"],
            RewardType.ExhibitionTokens => Strings.Instance["EXHIBITION_TOKENS_TIP_TITLE_STR"],
            RewardType.AdvancedFreeTransferToken => Strings.Instance["SCOUT_ADVANCED_TOKEN_STR"],
            RewardType.Chest => TycoonHelper.Startup.GetChestData((ChestCategoryType)reward.Val1, 1)?.Name ?? "",
            _ => "",
        };

    public static Color GetTextColor(RewardType type) =>
        type == RewardType.Money ? Colors.GreenGlowColor : Colors.DarkYellowColor;

    /// <summary>Explains a reward that has more to tell: a chest's contents, or what scout tokens do.</summary>
    public void ShowRewardTooltip(Reward reward) => TycoonHelper.ShowRewardDetailsPopup(reward, this);

    protected override void Layout()
    {
        base.Layout();
        _characterImg.PlaceAt(0, 0, CharacterSize.X, CharacterSize.Y);
        _barImg.SetFrame(0, TapeBottom.ScaleHiDpi(), Width, TapeHeight.ScaleHiDpi());

        var bannerMiddle = new Vector2(BannerMiddleX.ScaleHiDpi(), Height - BannerBelowTop.ScaleHiDpi());
        _bannerImg.LocalPosition = bannerMiddle - (_bannerImg.Size / 2);
        _bannerLbl.LocalPosition = bannerMiddle - (_bannerLbl.Size / 2);
        _availableView.LocalPosition = bannerMiddle - (_availableView.Size / 2);

        _kitNameLbl.LocalPosition = new Vector2(
            NameMiddle.ScaleHiDpi() - (_kitNameLbl.Width / 2),
            Height - NameTop.ScaleHiDpi() - _kitNameLbl.Height
        );
        PlaceDescriptionUnderName(0);
        KeepDescriptionClearOfTheCharacter();
        LetDescriptionTakeASecondLine();
        KeepNameClearOfTheCharacter();
        var button = BuyBtn;
        button.LocalPosition = new Vector2(_kitNameLbl.CenterInParent().X - (button.Width / 2), button.Bottom);
        _timerView.Size = _timerView.GetPreferredHeight(ExpiryWidth.ScaleHiDpi());
        _timerView.LocalPosition = ExpiryAt.ScaleHiDpi();
        LayoutProcessingRow(_kitNameLbl.Left, _kitNameLbl.Width);
    }

    /// <summary>
    /// The name keeps its middle but begins where the character's hat ends, so that a long name is set smaller
    /// rather than across his hat.
    /// </summary>
    private void KeepNameClearOfTheCharacter()
    {
        var clear = CharacterHeadRight.ScaleHiDpi();
        if (_kitNameLbl.Left < clear)
        {
            var middle = _kitNameLbl.CenterInParent().X;
            _kitNameLbl.SetFrame(clear, _kitNameLbl.Bottom, 2 * (middle - clear), _kitNameLbl.Height);
        }
    }

    /// <summary>
    /// A description that would shrink far to keep to one line beside the character's head takes a second line below
    /// it, in the room above the rewards, and is set larger on two.
    /// </summary>
    private void LetDescriptionTakeASecondLine()
    {
        if (_descriptionLbl.PreferredSize.X * OneLineShare <= _descriptionLbl.Width)
        {
            return;
        }

        var height = _descriptionLbl.Height;
        _descriptionLbl.SetFrame(
            _descriptionLbl.Left,
            _descriptionLbl.Bottom - height,
            _descriptionLbl.Width,
            2 * height
        );
    }

    /// <summary>
    /// The description runs beside the character's head rather than across his face: its box keeps its right edge
    /// and begins where his head ends, and its text fits itself into that.
    /// </summary>
    private void KeepDescriptionClearOfTheCharacter()
    {
        var clear = CharacterHeadRight.ScaleHiDpi();
        if (_descriptionLbl.Left < clear)
        {
            _descriptionLbl.SetFrame(
                clear,
                _descriptionLbl.Bottom,
                _descriptionLbl.Right - clear,
                _descriptionLbl.Height
            );
        }
    }
}
