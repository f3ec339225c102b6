/*
 * Builds the page's child views and places them by hand. The constructor creates the views and
 * wires their clicks to the handlers; Layout then sets positions from the page's current size and
 * can run again at any time. Coordinates start at the bottom left and y grows upward, so a frame's
 * second number is its bottom edge. Later steps read frames set by earlier ones: the grid stands
 * on the bottom bar, the next level strip hangs on the upgrade button, and the mentor's bonus
 * lines up with that strip.
 */
namespace Quendo.QRV.Components.University.UI;

public sealed partial class UniversityGamePageView
{
    /// <summary>
    /// Lengths here are unscaled and go through ScaleHiDpi where they are used; BonusTextRightShare
    /// is a fraction and does not.
    /// </summary>
    private const float CardWidth = 97;
    private const float BoxWidth = 110;
    private const float BoxHeight = 30;
    private const float BarHeight = 130;
    private const float BarTop = 44;
    private const float UpgradeWidth = 130;
    private const float UpgradeGap = 8;
    private const float CaptionWidth = 60;
    private const float CaptionGap = 4;
    private const float NextLevelWidth = 170;
    private const float StripHeight = 30;
    private const float StripOverlap = 20;
    private const float PortraitWidth = 135;
    private const float PortraitHeight = 132;
    private const float PortraitOverhang = 25;
    private const float PortraitDrop = 20;
    private const float BonusWidth = 149;
    private const float BonusHeight = 27;
    private const float BonusInset = 50;
    private const float BonusTextLeft = 11;
    /// <summary>
    /// Share of the bonus strip kept free to the right of the bonus itself. Of 149 units, 104.3 go
    /// here and 11 to the left inset, which leaves about 33.7 for the bonus text; the caption is
    /// placed in the free part.
    /// </summary>
    private const float BonusTextRightShare = 0.7f;
    private const float BonusCaptionWidth = 54;
    private const float BonusCaptionHeight = 15;
    private const float BonusCaptionGap = 2;
    private const float ChangeWidth = 95;
    private const float ChangeInset = 35;

    private readonly UILabel _skillPointsLbl;
    private readonly UITextBox _skillPointsBox;
    private readonly UIGridView _scrollView;
    private readonly UIImage _bottomBackgroundImg;
    private readonly TitleView _nextLevelTitle;
    private readonly UILabel _nextLevelLbl;
    private readonly UILabelIconLabel _upgradeCost;
    private readonly UIStretchableButton _upgradeBtn;
    private readonly UILabel _topLevelLbl;
    private readonly TitleView _bonusTitle;
    private readonly UILabel _bonusLbl;
    private readonly UIColorscaleImage _backstoryImg;
    private readonly UIStretchableButton _changeBonusBtn;

    public UniversityGamePageView(string name)
        : base(name, FacilityType.SKILLS)
    {
        _skillPointsLbl = Add(
            new UILabel(
                "SkillsLbl",
                UIDefaults.BodyFont,
                Strings.Instance["SKILLS_SKILL_POINTS_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
            }
        );
        _skillPointsBox = Add(new UITextBox("SkillsBox", GeneralSprite.SkillPoints));
        _skillPointsBox.Click.AddListener(OnSkillPointsClicked);
        _scrollView = Add(CreateGrid());
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false }
        );
        _nextLevelTitle = Add(CreateStrip("NextLevel"));
        _nextLevelLbl = Add(
            new UILabel("NextLevelLbl", UIDefaults.BodyFont, Strings.Instance["SKILLS_NEXT_LEVEL_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        // Not added to the page itself: the button shows it as its custom view. The field is kept
        // because ShowNextLevel writes the price into its second label.
        _upgradeCost = new UILabelIconLabel("UpgradeCost", UIDefaults.ButtonFont, GeneralSprite.SkillPoints)
        {
            Label1Text = Strings.Instance["SKILLS_UPGRADE_STR"],
            Label1FontSize = UIDefaults.TEXT_SIZE,
            Label2FontSize = UIDefaults.TEXT_SIZE_LARGE,
        };
        _upgradeBtn = Add(
            new UIStretchableButton("Upgrade", Assets.BlueStretchedButton)
            {
                CustomView = _upgradeCost,
                OnClickSound = AudioEnum.fully_trained,
            }
        );
        _upgradeBtn.Click.AddListener(OnUpgradeClick);
        // Stands where the upgrade button would, so that a skill at its top says why it offers no upgrade.
        _topLevelLbl = Add(
            new UILabel("TopLevel", UIDefaults.HeaderFont, Strings.Instance["UPGRADE_FULLY_UPGRADED"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _bonusTitle = Add(CreateStrip("BonusVal"));
        _bonusTitle.Alignment = TextAlignment.MiddleLeft;

        // The bonus reads as one phrase with its caption, which follows it on the same line.
        _bonusTitle.LabelObj.WordWrap = false;
        _bonusLbl = Add(
            new UILabel("BonusText", UIDefaults.BodyFont, Strings.Instance["SKILLS_BONUS_STR"])
            {
                Alignment = TextAlignment.BottomLeft,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _backstoryImg = Add(new UIColorscaleImage("BonusBackstory"));
        _backstoryImg.LoadImageAsync(BackstoryMediumSprite.Thug);
        _backstoryImg.FlipY();
        _backstoryImg.ImageObj.IsTouchTarget = false;
        _changeBonusBtn = Add(
            new UIStretchableButton(
                "ChangeBonus",
                UIDefaults.ButtonFont,
                Strings.Instance["SKILLS_CHANGE_STYLE_STR"],
                Assets.BlueStretchedButton
            )
        );
        _changeBonusBtn.Click.AddListener(OnChangeBackstoryClicked);

        // The mentor stands behind the row of cards: a card that scrolls past him keeps its effect in view, and
        // his head shows again wherever no card stands.
        _scrollView.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The order matters: the bar comes before the grid that rests on it, LayoutNextLevel reads the
    /// bar's top, and LayoutMentor reads frames that LayoutNextLevel sets.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        LayoutSkillPoints();
        var gutter = UIDefaults.GUTTER_SCALED;
        // The bar is 130 high but its top stands at 44, so its lower 86 units hang below the
        // page's bottom edge.
        _bottomBackgroundImg.SetFrame(0, BarTop.ScaleHiDpi() - BarHeight.ScaleHiDpi(), Width, BarHeight.ScaleHiDpi());
        _scrollView.SetFrame(0, _bottomBackgroundImg.Top, Width, Math.Max(0, PageTop - _bottomBackgroundImg.Top));
        // The mentor's portrait stands over the grid's bottom right corner, so the row ends clear of it: the last
        // card can be scrolled out from under him.
        _scrollView.Padding = _scrollView.Padding with
        {
            Right = Width - PortraitLeft + gutter,
        };
        // Cards fill the grid less a gutter above and below, but do not shrink under
        // MAX_CELL_HEIGHT while the grid has room for it. At scale 1 with a gutter of 5, a grid
        // 200 high gives 190, one 175 high gives 171 rather than 165, and one 150 high gives its
        // full 150.
        var cellHeight = Math.Max(
            _scrollView.Height - (2 * gutter),
            Math.Min(MAX_CELL_HEIGHT.ScaleHiDpi(), _scrollView.Height)
        );
        // A grid without height yields zero here; it then keeps its earlier cell size instead of
        // being laid out with empty cells.
        if (cellHeight > 0)
        {
            _scrollView.CellSize = new Vector2(CardWidth.ScaleHiDpi(), cellHeight);
            _scrollView.PerformLayout();
        }
        LayoutNextLevel(gutter);
        LayoutMentor();
    }

    /// <summary>
    /// Stacks the caption on the box and centres the pair vertically in the top strip. The caption
    /// leaves out a square at the box's left end: for a box of 110 by 30 it starts 30 in and is 80
    /// wide. Its height must be fitted first, since the centring counts it.
    /// </summary>
    private void LayoutSkillPoints()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _skillPointsBox.Size = new Vector2(BoxWidth, BoxHeight).ScaleHiDpi();
        var captionWidth = _skillPointsBox.Width - _skillPointsBox.Height;
        _skillPointsLbl.FitHeight(captionWidth);
        var strip = TopStrip;
        var bottom = strip.Y + ((strip.Height - (_skillPointsLbl.Height + _skillPointsBox.Height)) * 0.5f);
        _skillPointsBox.LocalPosition = new Vector2(Width - _skillPointsBox.Width - gutter, bottom);
        _skillPointsLbl.LocalPosition = new Vector2(_skillPointsBox.Left + _skillPointsBox.Height, _skillPointsBox.Top);
    }

    private void LayoutNextLevel(float gutter)
    {
        _upgradeBtn.Size = new Vector2(UpgradeWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _upgradeBtn.LocalPosition = new Vector2(
            (gutter * 0.5f) + ScreenHelper.SidePaddingSmall,
            (_bottomBackgroundImg.Top - UpgradeGap.ScaleHiDpi() - _upgradeBtn.Height) * 0.5f
        );
        _nextLevelLbl.FitHeight(CaptionWidth.ScaleHiDpi());
        _nextLevelLbl.CenterBeside(_upgradeBtn, _upgradeBtn.Right + CaptionGap.ScaleHiDpi());
        _nextLevelTitle.Size = new Vector2(NextLevelWidth, StripHeight).ScaleHiDpi();
        // The strip starts 20 units before the button's right edge and the caption lies over its
        // first half. The caption ends 64 units past that edge (4 + 60) and the strip's text
        // starts at 65 (85 - 20), so changing one of these widths alone makes them collide or
        // drift apart.
        _nextLevelTitle.Padding = _nextLevelTitle.Padding with { Left = _nextLevelTitle.Width / 2, Right = gutter };
        _nextLevelTitle.CenterBeside(_upgradeBtn, _upgradeBtn.Right - StripOverlap.ScaleHiDpi());
        _nextLevelTitle.PerformLayout();
        // Covers the button and the strip together, from the left edge of the one to the right
        // edge of the other: 130 - 20 + 170 = 280 units.
        _topLevelLbl.SetFrame(
            _upgradeBtn.Left,
            _upgradeBtn.Bottom,
            _nextLevelTitle.Right - _upgradeBtn.Left,
            _upgradeBtn.Height
        );
    }

    /// <summary>
    /// Shared by the grid's right padding and the portrait's frame, so that both agree. The
    /// portrait's right edge comes out 25 units past the page's width, less the side padding.
    /// </summary>
    private float PortraitLeft =>
        Width - PortraitWidth.ScaleHiDpi() + PortraitOverhang.ScaleHiDpi() - ScreenHelper.SidePaddingSmall;

    private void LayoutMentor()
    {
        _backstoryImg.SetFrame(
            PortraitLeft,
            -PortraitDrop.ScaleHiDpi(),
            PortraitWidth.ScaleHiDpi(),
            PortraitHeight.ScaleHiDpi()
        );
        _bonusTitle.Size = new Vector2(BonusWidth, BonusHeight).ScaleHiDpi();
        _bonusTitle.Padding = _bonusTitle.Padding with
        {
            Left = BonusTextLeft.ScaleHiDpi(),
            Right = BonusTextRightShare * _bonusTitle.Width,
        };
        // Tucks the strip's last 50 units into the portrait's frame and sets it level with the
        // next level strip, whose frame must already be set.
        _bonusTitle.LocalPosition = new Vector2(
            _backstoryImg.Left - _bonusTitle.Width + BonusInset.ScaleHiDpi(),
            _nextLevelTitle.Bottom
        );
        // Must run before the reads below: the drawn font size and the text rectangle depend on
        // the size and padding just set.
        _bonusTitle.PerformLayout();

        // A bonus too long for its narrow room is drawn smaller; its caption, which reads on from it, then takes
        // that size rather than standing out larger.
        var drawn = _bonusTitle.LabelObj.TextObj.RenderedFontSize;
        _bonusLbl.TextObj.MaxFontSize = Math.Max(Math.Min(_bonusLbl.FontSize, drawn), UILabel.MIN_TEXT_SIZE);
        var text = _bonusTitle.TextRect;
        // Best fit draws a text too wide for its room smaller, never wider than the room.
        var textWidth = Math.Min(_bonusTitle.LabelObj.PreferredSize.X, text.Width);
        _bonusLbl.Size = new Vector2(BonusCaptionWidth, BonusCaptionHeight).ScaleHiDpi();

        // The caption reads on from the bonus, so it stands on the bonus's baseline, though it is drawn smaller.
        var bottom = _bonusTitle.Bottom + text.Y + ((text.Height - _bonusLbl.Height) * 0.5f);
        // Baselines are measured down from the top of a text, and the text rectangle is relative
        // to the strip. With the bonus text's top at 40 and its baseline 20 down, the line is at
        // 20; a caption 15 high with its baseline 11 down then gets its bottom at 20 + 11 - 15 =
        // 16. If either baseline is missing, the caption stays centred on the bonus text.
        if (
            _bonusTitle.LabelObj.TextObj.FirstBaseline is { } titleBaseline
            && _bonusLbl.TextObj.FirstBaseline is { } captionBaseline
        )
        {
            var baseline = _bonusTitle.Bottom + text.Y + text.Height - titleBaseline;
            bottom = baseline + captionBaseline - _bonusLbl.Height;
        }

        _bonusLbl.LocalPosition = new Vector2(
            _bonusTitle.Left + text.X + textWidth + BonusCaptionGap.ScaleHiDpi(),
            bottom
        );
        _changeBonusBtn.Size = new Vector2(ChangeWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _changeBonusBtn.LocalPosition = new Vector2(
            _backstoryImg.Right - ChangeInset.ScaleHiDpi() - _changeBonusBtn.Width,
            _upgradeBtn.Bottom
        );
    }

    /// <summary>
    /// Runs inside the constructor, before the page has any data; NumberOfItems answers zero until
    /// then. The cell height and right padding given here are only starting values, which Layout
    /// replaces once the page has a size.
    /// </summary>
    private UIGridView CreateGrid()
    {
        var padding = ScreenHelper.SidePaddingSmall;
        return new UIGridView("Scroll", add2dMask: true)
        {
            DataSource = this,
            CellSize = new Vector2(CardWidth, MAX_CELL_HEIGHT).ScaleHiDpi(),
            Spacing = new Vector2(2 * UIDefaults.GUTTER_SCALED, 2.5f.ScaleHiDpi()),
            Padding = new Padding(padding, 5.ScaleHiDpi(), padding, 0),
            SelectionChanged = OnSkillSelected,
        };
    }

    private static TitleView CreateStrip(string name) =>
        new(name, UIDefaults.BodyFont, text: null, withSmear: true)
        {
            BackgroundColor = Colors.BlackColor,
            FontStyle = FontStyle.Bold,
            MaxTextSize = UIDefaults.TEXT_SIZE,
        };
}
