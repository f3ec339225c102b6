/*
 * Builds and places the controls of the comparison page: a side for each player, the attribute
 * bars between them and a bar of buttons below. The three Create methods are called once by the
 * constructor and connect the clicks to their handlers. Layout then works from the bottom bar to
 * the sides to the attributes, and that order matters: the owner view stands on the bar, the cards
 * get their floor from the owner view, and the attribute bars fill the gap between the sides.
 * Positions have y growing upwards, and fixed lengths are scaled with ScaleHiDpi.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.FreeTransfer.UI;

namespace Quendo.QRV.Components.Tactics.UI;

public sealed partial class PlayerComparisonGamePageView
{
    /// <summary>
    /// The part of the page's width that one side takes. On a page 1000 wide each side gets 290,
    /// which leaves 420 for the middle.
    /// </summary>
    private const float SideShare = 0.29f;
    /// <summary>
    /// The bar's upper edge stands 46 above the page's bottom while its image is 120 high, so the
    /// image starts at -74 and its lower part lies below the page.
    /// </summary>
    private const float BarTop = 46;
    private const float BarHeight = 120;

    private ComparedPlayerView _squadSide;
    private ComparedPlayerView _currentSide;
    private SquadOwnerView _ownerView;
    private TitleView _attributesTitle;
    private UIImage _attributesIcon;
    private UIButton _switchStatsBtn;
    private TeamAttributesCompareView _attributesCompare;
    private UIImage _bottomBarImg;
    private UIStretchableButton _changeBtn;
    private SignPlayerSuitecaseView _suitecaseView;
    private UIImage _toolboxImg;
    private UICheckbox _includeItemsBox;

    protected override void Layout()
    {
        LayoutBottomBar();
        LayoutSides();
        LayoutAttributes();
        base.Layout();
    }

    /// <summary>
    /// The attribute tells the compiler that these non-nullable fields are set on return, which it
    /// could not otherwise see from a constructor that only calls this method.
    /// </summary>
    [MemberNotNull(nameof(_squadSide), nameof(_currentSide), nameof(_ownerView))]
    private void CreateSides()
    {
        _squadSide = Add(new ComparedPlayerView(isLeft: true));
        _squadSide.PrevBtn.Click.AddListener(() => OnComparedPlayerStep(-1));
        _squadSide.NextBtn.Click.AddListener(() => OnComparedPlayerStep(1));
        _currentSide = Add(new ComparedPlayerView(isLeft: false));
        _currentSide.PrevBtn.Click.AddListener(() => OnPlayerStep(-1));
        _currentSide.NextBtn.Click.AddListener(() => OnPlayerStep(1));
        _currentSide.Card.Click.AddListener(OnChangeClick);
        _ownerView = Add(new SquadOwnerView("SquadOwner"));
    }

    [MemberNotNull(nameof(_attributesTitle), nameof(_attributesIcon))]
    [MemberNotNull(nameof(_switchStatsBtn), nameof(_attributesCompare))]
    private void CreateAttributes()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _attributesTitle = Add(
            new TitleView("AttributesTitle", UIDefaults.HeaderFont, null)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
                Padding = new Padding(2.25f * gutter, 0, 2 * gutter, 0),
                ShiftTextPosition = new Vector2((UIDefaults.IsRTL ? -10 : 10).ScaleHiDpi(), 0),
            }
        );
        _attributesIcon = Add(new UIImage("AttributesIcon", PlayerAttributesSprite.Physical));
        _switchStatsBtn = Add(
            new UIButton("SwitchStatsBtn", GeneralSprite.SwitchIc, Assets.BlueSmallButton)
            {
                OnClickSound = AudioEnum.switch_btn,
                Padding = new Padding(0, 1, 0, 1).ScaleHiDpi(),
            }
        );
        _switchStatsBtn.Click.AddListener(OnSwitchStatsClick);
        _attributesCompare = Add(
            new TeamAttributesCompareView("AttributesCompare", TycoonHelper.PhysicalAttributesOrder, OnAttributesClick)
            {
                HomeColor = Colors.BlueVividColor,
                Spacing = 5.ScaleHiDpi(),
            }
        );
    }

    [MemberNotNull(nameof(_bottomBarImg), nameof(_changeBtn), nameof(_suitecaseView))]
    [MemberNotNull(nameof(_toolboxImg), nameof(_includeItemsBox))]
    private void CreateBottomBar()
    {
        _bottomBarImg = Add(new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false });
        _changeBtn = Add(
            new UIStretchableButton(
                "Change",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_COMPARE_CHANGE_STR"],
                Assets.BlueStretchedButton
            )
        );
        _changeBtn.Click.AddListener(OnChangeClick);
        _suitecaseView = Add(new SignPlayerSuitecaseView("PlayerSuitecase"));
        _suitecaseView.SignupClick.AddListener(OnSignupClick);
        _toolboxImg = Add(new UIImage("Toolbox", GeneralSprite.Toolbox));
        _includeItemsBox = Add(
            new UICheckbox("IncludeItems", UIDefaults.BodyFont, Strings.Instance["PLAYER_COMPARE_INCLUDE_ITEMS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                CheckboxPadding = new Padding(0, 3, 10, 3).ScaleHiDpi(),
                OnStateChangedCallback = OnIncludeItemsClick,
            }
        );
    }

    private void LayoutBottomBar()
    {
        _bottomBarImg.SetFrame(0, (BarTop - BarHeight).ScaleHiDpi(), Width, BarHeight.ScaleHiDpi());
        _changeBtn.Size = new Vector2(100.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        // The squad side starts at 0, so centring across its width puts the button in the middle
        // of that side.
        _changeBtn.CenterAcross(SideShare * Width, 5.ScaleHiDpi());
        _suitecaseView.Size = SignPlayerSuitecaseView.LAYOUT_SIZE.ScaleHiDpi();
        // The middle of the right side lies at 1 - 0.145 of the width, so at 855 on a page 1000
        // wide. Half of the view's own width is taken off to centre it there.
        _suitecaseView.LocalPosition = new Vector2(
            ((1 - (SideShare / 2)) * Width) - (_suitecaseView.Width / 2),
            _changeBtn.Bottom
        );

        var gap = 4.ScaleHiDpi();
        // Wider than usual where the caption would otherwise break onto a second line.
        var boxHeight = 26.ScaleHiDpi();
        // The width has to be settled here, because the checkbox and the toolbox are centred below
        // as one group.
        _includeItemsBox.Size = new Vector2(_includeItemsBox.WidthForOneLine(boxHeight, 88.ScaleHiDpi()), boxHeight);
        _toolboxImg.Size = new Vector2(23, 16).ScaleHiDpi();
        (UIView first, UIView second) = UIDefaults.IsRTL
            ? ((UIView)_toolboxImg, (UIView)_includeItemsBox)
            : (_includeItemsBox, _toolboxImg);
        // On a page 1000 wide, a box of 88, a gap of 4 and a toolbox of 23 make 115, so the first
        // starts at 442.5 and the second at 534.5. In right-to-left text the two swap places.
        first.CenterBeside(_changeBtn, (Width - first.Width - gap - second.Width) / 2);
        second.CenterBeside(_changeBtn, first.Right + gap);
    }

    private void LayoutSides()
    {
        var sideWidth = SideShare * Width;
        _squadSide.SetFrame(0, 0, sideWidth, Height);
        _currentSide.SetFrame(Width - sideWidth, 0, sideWidth, Height);
        _ownerView.Size = new Vector2(135, 50).ScaleHiDpi();
        _ownerView.CenterAcross(sideWidth, _bottomBarImg.Top + 4.ScaleHiDpi());
        // Only the squad side has the owner view under its card, but both sides get the same floor
        // so that the two cards stand level.
        _squadSide.CardFloor = _currentSide.CardFloor = _ownerView.Top;
    }

    private void LayoutAttributes()
    {
        var (title, button, icon) = (_attributesTitle, _switchStatsBtn, _attributesIcon);
        title.Size = new Vector2(125, 28).ScaleHiDpi();
        button.Size = new Vector2(38.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        icon.Size = new Vector2(18.ScaleHiDpi());

        // The button is centred on the title's end, so half of it sticks out, and the title shifts
        // by half of that to keep the pair centred. With a page of 1000, a title of 125 and a
        // button of 38, the title runs from 428 to 553 and the button from 534 to 572, which
        // leaves 428 free at either end.
        var overhang = button.Width / 2;
        var left = (Width - title.Width + (UIDefaults.IsRTL ? overhang : -overhang)) / 2;
        title.LocalPosition = new Vector2(left, Height - UIDefaults.GUTTER_SCALED - title.Height);
        button.CenterBeside(title, (UIDefaults.IsRTL ? title.Left : title.Right) - overhang);
        // The icon stands inside the title's leading padding and ends where that padding does, so
        // a smaller padding would push it out over the title's edge. Right-to-left text uses the
        // same padding measured from the right.
        icon.CenterBeside(
            title,
            UIDefaults.IsRTL ? title.Right - title.Padding.Left : title.Left + title.Padding.Left - icon.Width
        );

        // This reads the frames of both sides, so LayoutSides must have run. A middle of 420 gives
        // bars 400 wide, with 10 free on either side.
        _attributesCompare.Size = new Vector2(_currentSide.Left - _squadSide.Right - 20.ScaleHiDpi(), 170.ScaleHiDpi());
        _attributesCompare.CenterAcross(Width, (_bottomBarImg.Top + title.Bottom - _attributesCompare.Height) / 2);
    }
}
