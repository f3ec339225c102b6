/*
 * Shows one skill in the page's row and is reused for others, so Update must set whatever differs
 * between skills and states. The row's selection runs through a toggle on the card, whose change
 * shows or hides the selection frame. Layout places the parts mostly by shares of the card's
 * height, because the page stretches cards to fit the grid.
 */
namespace Quendo.QRV.Components.University.UI;

/// <summary>One skill: its level, name, icon and description, with its current effect or what unlocks it.</summary>
public sealed class UniversitySkillCardView : UIImage
{
    private const float FrameGrowth = 5;
    private const float FrameHeightGrowth = 4;
    private const float ShieldWidth = 42;
    private const float ShieldHeight = 45;
    private const float ShieldRise = 5;
    private const float PlateWidth = 61.5f;
    private const float PlateHeight = 66;
    private const float IconSize = 66;
    private const float DescriptionInset = 6;
    private const float DescriptionLines = 4;
    private const float BottomTitleHeight = 30;
    private const float LockGrowth = 10;

    private readonly GlobalStateToggle _selectableComponent;
    private readonly UIImage _selectedFrameImg;
    private readonly UniversityShieldView _shieldView;
    private readonly UILabel _nameLbl;
    private readonly UIColorscaleImage _iconBackgroundImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _descriptionLbl;
    private readonly UILabel _bottomTitle;
    private readonly UIImage _lockedImg;

    public UniversitySkillCardView(string name)
        : base(name, Assets.ShopCard)
    {
        PreserveAspect = false;
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        _selectedFrameImg = Add(new UIImage("SelectedFrame", Assets.GrayCardSelect) { PreserveAspect = false });
        _selectedFrameImg.Active = false;
        _shieldView = Add(new UniversityShieldView("Shield"));
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _iconBackgroundImg = Add(new UIColorscaleImage("SkillBackground"));
        _iconBackgroundImg.LoadImageAsync(SkillsSprite.RedSkillBack);
        _iconImg = Add(new UIImage("SkillIcon", SkillsSprite.Img1));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                MinFontSize = UIDefaults.TEXT_SIZE_TINY - MathF.Floor(1.ScaleHiDpi()),
            }
        );
        _descriptionLbl.SetShadow(Colors.BlackColor, 0.5f);
        _bottomTitle = Add(
            new UILabel("BottomTitle", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
            }
        );
        _bottomTitle.SetShadow(Colors.BlackColor, 0.5f);
        _lockedImg = Add(new UIImage("Locked", GeneralSprite.Locked));
    }

    public void Update(bool isSelected, bool isLocked, int currLevel, StartupSkillData skill)
    {
        ArgChecker.AssertArgNotNull(skill);
        _selectableComponent.IsOn = isSelected;
        // Set directly as well, so that the frame is right even when the toggle already had this
        // value and reports no change.
        ToggleSelected(isSelected);
        _shieldView.IsLocked = isLocked;
        _shieldView.Update(currLevel, skill.NumOfLevels);
        _nameLbl.Text = skill.Name;
        _descriptionLbl.Text = skill.Description;
        _iconBackgroundImg.LoadImageAsync(Assets.GetSkillBackground(skill.Family));
        // An unlocked skill without a level is grey too, so grey alone does not mean locked; the
        // lock image does.
        _iconBackgroundImg.IsGrayscale = currLevel == 0 || isLocked;
        _iconImg.LoadImageAsync(skill.Type.GetAsset());
        _lockedImg.Active = isLocked;
        if (isLocked)
        {
            _nameLbl.Color = _descriptionLbl.Color = UIDefaults.TEXT_COLOR;
            _bottomTitle.Text = Strings.Instance["SKILLS_UNLOCK_V2_STR"].FormatSafe(skill.UnlockTycoonLevel);
        }
        else
        {
            _bottomTitle.Color = UIDefaults.TEXT_COLOR;
            _bottomTitle.Font = UIDefaults.BodyFont;
            _bottomTitle.Text = TycoonStringsHelper.FormatSkillEffect(skill, currLevel);
            // Name and description turn yellow from level 1 on; at level 0 they keep the plain
            // text colour.
            _nameLbl.Color = _descriptionLbl.Color = currLevel > 0 ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        }
    }

    /// <summary>Switches the card's toggle on, which its row takes as the player's choice.</summary>
    public void Select() => _selectableComponent.IsOn = true;

    public void ToggleSelected(bool selected) => _selectedFrameImg.Active = selected;

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // Adds 2.5 units on the left and right, but 1 below and 3 above, since the height grows by
        // 4 from a bottom at -1.
        _selectedFrameImg.SetFrame(
            -2.5f.ScaleHiDpi(),
            -1.ScaleHiDpi(),
            Width + FrameGrowth.ScaleHiDpi(),
            Height + FrameHeightGrowth.ScaleHiDpi()
        );
        _shieldView.Size = new Vector2(ShieldWidth, ShieldHeight).ScaleHiDpi();
        // Half of the shield hangs over the card's left edge and its top rises 5 units above the
        // card.
        _shieldView.LocalPosition = new Vector2(
            -0.5f * _shieldView.Width,
            Height - _shieldView.Height + ShieldRise.ScaleHiDpi()
        );
        // Starts a quarter gutter after the shield and ends a quarter gutter before the card's
        // right edge, so the shield must be placed first.
        _nameLbl.SetFrame(
            _shieldView.Right + (0.25f * gutter),
            (0.97f * Height) - UIDefaults.LABEL_HEIGHT_SCALED,
            Width - _shieldView.Right - (0.5f * gutter),
            UIDefaults.LABEL_HEIGHT_SCALED
        );
        _iconBackgroundImg.Size = new Vector2(PlateWidth, PlateHeight).ScaleHiDpi();
        // Here and for the description the share of the height marks the top edge. On a card 171
        // high the plate spans about 74.2 to 140.2 and the description's top is at about 73.5, so
        // they just clear each other; a lower card makes them overlap.
        _iconBackgroundImg.CenterAcross(Width, (0.82f * Height) - _iconBackgroundImg.Height);
        _iconImg.CenterOn(_iconBackgroundImg, new Vector2(IconSize).ScaleHiDpi());
        // Room for four lines counted at the full font size, without extra line spacing; best fit
        // may draw a long text smaller.
        _descriptionLbl.Size = new Vector2(
            Width - DescriptionInset.ScaleHiDpi(),
            DescriptionLines * _descriptionLbl.FontSize
        );
        _descriptionLbl.CenterAcross(Width, (0.43f * Height) - _descriptionLbl.Height);
        _bottomTitle.Size = new Vector2(Width - 2.ScaleHiDpi(), BottomTitleHeight.ScaleHiDpi());
        _bottomTitle.CenterAcross(Width, 0.02f * Height);
        _lockedImg.UpdateSizeByWidth(Width + LockGrowth.ScaleHiDpi());
        // Stands on the plate's bottom edge, so it follows the plate's placing, and being 10 units
        // wider than the card it sticks out 5 on each side.
        _lockedImg.CenterAcross(Width, _iconBackgroundImg.Bottom);
        base.Layout();
    }
}
