/*
 * Holds one reward and the child views that draw it. The constructor builds the children hidden or
 * empty, the owner sets its options, and Update stores the reward, picks the picture, tier plate
 * and stars, writes the amount and lays the view out at once. Reward, ItemTier and TextPosition
 * are the state that the amount, layout and animation code reads. A view can be updated again with
 * another kind of reward, as Update resets the parts that belong to certain kinds.
 */
namespace Quendo.QRV.UI;

/// <summary>One reward: its icon, its amount and the decorations of its kind. A tap explains it.</summary>
public partial class RewardView : UIView
{
    internal const float DefaultPadding = 4;
    internal const int DefaultDecimalCount = 2;

    private readonly UIColorscaleImage _iconImg;
    private readonly SkillView _skillView;
    private readonly UIImage _amountBackgroundImg;
    private readonly UIView _sparklingContainer;
    private readonly GlobalStateButton _button;
    private readonly List<UIColorscaleImage> _starsImages = [];
    private UIImage? _secondaryIconImg;

    public RewardView(string name)
        : base(name)
    {
        GlowImg = Add(
            new UIImage("Glow", GeneralSprite.RaysSmall) { PreserveAspect = false, Active = false }.PivotAtCenter()
        );
        // The rays are drawn at 1.5 to 1.8 times the icon's size and would otherwise take touches
        // beyond it.
        GlowImg.ImageObj.IsTouchTarget = false;
        ItemTierBgImg = Add(new UIImage("ItemTier") { Active = false }.PivotAtCenter());
        _sparklingContainer = Add(new UIView("SparklingTrail") { Active = false }.PivotAtCenter());
        _iconImg = Add(new UIColorscaleImage("Icon").PivotAtCenter());
        _amountBackgroundImg = Add(
            new UIImage("AmountBackground", Assets.SmearFlat)
            {
                PreserveAspect = false,
                Color = Color.Black,
                Active = false,
            }
        );
        AmountLbl = Add(
            new UILabel("AmountLbl", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                WordWrap = false,
            }
        );
        _skillView = Add(new SkillView("Skill", SkillType.COACH) { Active = false }.PivotAtCenter());

        _button = SceneObject.AddPlainButton();
        _button.Clicked.AddListener(OnClick);
        // Comes after AmountLbl is built, because the setter works on that label. The value
        // differs from the initial None, so the setter also applies the best fit and the centring.
        TextPosition = RewardTextPosition.Bottom;
    }

    /// <summary>Where the amount stands.</summary>
    public enum RewardTextPosition
    {
        None = 0,
        Bottom = 1,

        /// <summary>Beside the icon; the view takes the width that it needs.</summary>
        Right = 2,

        /// <summary>Over the lower part of a small icon.</summary>
        OnTop = 3,
    }

    public Reward? Reward { get; private set; }

    /// <summary>The picture that stands for the reward, and where its flight starts.</summary>
    public UIImage ImageObj => _skillView.Active ? _skillView : _iconImg;

    public UIImage GlowImg { get; }

    public UIImage ItemTierBgImg { get; }

    public UILabel AmountLbl { get; }

    /// <summary>0 unless the reward is an item of the catalogue.</summary>
    public int ItemTier { get; set; }

    public bool ClickEnabled
    {
        get => _button.Enabled;
        set => _button.Enabled = value;
    }

    public bool IsGrayscale
    {
        get => _iconImg.IsGrayscale;
        set
        {
            _iconImg.IsGrayscale = value;
            // Covers the inactive stars too; stars made later copy the value in
            // ShowTieredItemParts.
            _starsImages.ForEach(star => star.IsGrayscale = value);
        }
    }

    /// <summary>Shows the store's big pictures, for the kinds that have them.</summary>
    public bool EnableRewardBigIcon { get; set; }

    public void Update(Reward reward)
    {
        // Stored first, because HasAmount and the layout read the property rather than the
        // argument.
        Reward = ArgChecker.NotNull(reward);
        ShowPicture(reward);
        ShowTier(reward);
        ShowTieredItemParts(reward);
        AmountLbl.Active = HasAmount;
        AmountLbl.Text = FormatAmount(reward, AllowOne);
        // Layout comes last, since it depends on which parts are active and on the width of the
        // new text.
        PerformLayout();
    }

    private void OnClick()
    {
        // A tap before the first Update has nothing to explain.
        if (Reward is not null)
        {
            TycoonHelper.ShowRewardDetailsPopup(Reward, this);
        }
    }

    private void ShowPicture(Reward reward)
    {
        // Skills are drawn by a view of their own and other rewards by the icon, so one of the two
        // is active. For a skill, ItemId holds the number of the SkillType.
        _skillView.Active = reward.Type == RewardType.Skill;
        _iconImg.Active = !_skillView.Active;
        if (_skillView.Active)
        {
            _skillView.Update((SkillType)reward.ItemId);
        }
        else
        {
            _iconImg.LoadImageAsync(Assets.GetRewardIcon(reward, EnableRewardBigIcon));
        }

        // ImageObj follows _skillView.Active, so it is read after the switch above.
        WaitForChild(ImageObj);
    }

    private void ShowTier(Reward reward)
    {
        // An item that the catalogue does not know gets tier 0 and no plate, like a reward of
        // another kind.
        var item = reward.Type == RewardType.Item ? TycoonHelper.GetItem(reward.ItemId) : null;
        ItemTier = item?.Tier ?? 0;
        ItemTierBgImg.Active = item is not null;
        if (item is not null)
        {
            ItemTierBgImg.LoadImageAsync(Assets.GetItemBarTierBg(ItemTier));
        }

        // Set even while the glow is hidden, so ShowGlow can turn it on later in the right colour.
        // A random tiered item carries its tier in Val1, as ItemTier is 0 for it.
        GlowImg.Color = Colors.GetItemColorByTier(
            reward.Type == RewardType.RandomTieredItem ? (int)reward.Val1 : ItemTier
        );
    }

    private void ShowTieredItemParts(Reward reward)
    {
        // Clears what an earlier reward left behind before the early return, so a view that
        // changes kind does not keep its stars.
        _secondaryIconImg?.Active = false;
        _starsImages.ForEach(star => star.Active = false);
        if (reward.Type != RewardType.RandomTieredItem)
        {
            return;
        }

        _secondaryIconImg ??= Add(new UIImage("SecondaryIcon").PivotAtCenter());
        _secondaryIconImg.Active = true;
        _secondaryIconImg.LoadImageAsync(Assets.GetTieredItemSecondayItem(reward));

        var tier = (int)reward.Val1;
        // Star images are kept and reused: after tier 5, a reward of tier 3 activates the first
        // three and leaves two inactive. A tier of 0 shows none.
        while (_starsImages.Count < tier)
        {
            _starsImages.Add(Add(new UIColorscaleImage("Star")));
        }

        foreach (var star in _starsImages.Take(tier))
        {
            star.Active = true;
            star.LoadImageAsync(Assets.GetPlayerStar(tier, fromGeneralSprite: false));
            star.IsGrayscale = IsGrayscale;
        }
    }
}
