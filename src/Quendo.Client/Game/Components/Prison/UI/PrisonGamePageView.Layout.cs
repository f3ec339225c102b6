/*
 * Builds the prison page's views and places them: a grid of prisoners above, and below it a bar
 * with the chosen prisoner's portrait, name, emblem, arrests and buttons. The constructor creates
 * each view once with provisional sizes, and Layout sets the real ones on every pass. A pass runs
 * from the bar to the grid, then the prisoner, the buttons and the holder's line, as each step
 * measures from views placed before it. Positions are lower left corners with y counting upwards,
 * and the constants are unscaled until ScaleHiDpi is applied.
 */
namespace Quendo.QRV.Components.Prison.UI;

public sealed partial class PrisonGamePageView
{
    private const float BarHeight = 90;
    private const float CardWidth = 103;
    private const float CardInset = 5;

    /// <summary>Until the first layout gives the row its height.</summary>
    private const float FirstCardHeight = 160;
    private const float PortraitSize = 50;
    /// <summary>
    /// Sets the portrait below the bar's middle, which leaves room above for the name and the
    /// holder: (90 - 50) / 2 - 6 puts its bottom at 14.
    /// </summary>
    private const float PortraitDrop = 6;
    private const float NameWidth = 148;
    private const float NameHeight = 46;
    private const float NameOverlap = 20;
    /// <summary>
    /// A share of the plate's own height, measured down from the portrait's top to the plate's
    /// bottom. At 0.85 of 46 the plate reaches 39.1 below that top and only 6.9 above it.
    /// </summary>
    private const float NameRise = 0.85f;
    /// <summary>
    /// Holds only until the first layout, which replaces both sides.
    /// </summary>
    private const float NamePadding = 30;
    private const float NameShift = 5;
    private const float EmblemWidth = 38;
    private const float NameEmblemGap = 3;

    /// <summary>Keeps the name off the smeared right end of its plate.</summary>
    private const float NameRightPadding = 24;

    /// <summary>A name that fits on one line at this share of its size or more keeps to one line.</summary>
    private const float NameOneLineShrink = 0.75f;
    /// <summary>
    /// A share of the emblem's height that hangs below the portrait's top; the other 37% stands
    /// above it.
    /// </summary>
    private const float EmblemRise = 0.63f;
    private const float ArrestsGap = 6;
    private const float ArrestsDrop = 4;
    private const float HeldByGap = 6;
    private const float HeldByRise = 2;
    private const float ButtonWidth = 105;
    /// <summary>
    /// Shared by the buttons and the holder's line, so that both end at the same right edge.
    /// </summary>
    private const float ButtonsRightMargin = 65;
    private const float CaptionGap = 2;

    /// <summary>Keeps the empty prison's line clear of the window's sides, so that it wraps into a block.</summary>
    private const float EmptyTextInset = 90;

    private readonly UIImage _bottomBackgroundImg;
    private readonly UIGridView _scrollView;
    private readonly UILabel _prisonEmptyLbl;
    private readonly TitleView _nameTitle;
    private readonly EmblemControl _emblemCtrl;
    private readonly UILabel _arrestsLbl;
    private readonly UILabel _heldByLbl;
    private readonly TycoonView _tycoonImg;
    private readonly UIStretchableButton _bribeBtn;
    private readonly UILabel _bribeLbl;
    private readonly UIStretchableButton _breakoutBtn;
    private readonly UILabel _breakoutProbabilityLbl;
    private readonly UIStretchableButton _askForHelpBtn;
    private readonly List<UIView> _noPrisonersViewsToHide;

    public PrisonGamePageView(string name)
        : base(name, FacilityType.PRISON)
    {
        ShowToolbox = true;
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", Assets.BottomBarWithStroke) { PreserveAspect = false }
        );
        // The page itself supplies the cells. The cell size is a first guess that Layout replaces
        // once the grid has a height.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CardWidth, FirstCardHeight).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
                SelectionChanged = OnPrisonerSelected,
            }
        );
        _prisonEmptyLbl = Add(
            new UILabel("NoPrisoners", UIDefaults.HeaderFont, Strings.Instance["PRISON_EMPTY_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE3_SIZE,
            }
        );
        // The name's ribbon runs behind the portrait, and the club's badge sits on its rim.
        _nameTitle = Add(CreateNameTitle());
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowLevel = false, ShowCityOnClick = true });
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _arrestsLbl = Add(CreateCaption("Arrests", UIDefaults.TEXT_SIZE_TINY));
        // A caption is centred by default. This one is turned to the left so that its text begins
        // right beside the emblem.
        _heldByLbl = Add(CreateCaption("HeldBy", UIDefaults.TEXT_SIZE_SMALL));
        (_heldByLbl.Alignment, _heldByLbl.BestFit, _heldByLbl.Color) = (
            TextAlignment.MiddleLeft,
            true,
            Colors.YellowColor
        );
        _bribeBtn = Add(CreateBribeButton());
        _bribeLbl = Add(
            CreateCaption("BribeLbl", UIDefaults.TEXT_SIZE_SMALL, Strings.Instance["PRISON_RELEASE_SELF_STR"])
        );
        _bribeLbl.BestFit = true;
        _breakoutBtn = Add(ViewParts.CreateBlueButton("Breakout", "ATTACK_PRISON_POPUP_BREAKOUT_STR", OnBreakoutClick));
        _breakoutProbabilityLbl = Add(CreateCaption("BreakoutProbability", UIDefaults.TEXT_SIZE_TINY));
        _breakoutProbabilityLbl.Color = Colors.YellowColor;
        _askForHelpBtn = Add(ViewParts.CreateBlueButton("AskForHelp", "PRISON_ASK_FOR_HELP_STR", OnAskHelpClicked));
        // Holds the bar and what stands on it, but neither the grid nor the line for an empty
        // prison. A view added to the bar belongs here too.
        _noPrisonersViewsToHide =
        [
            _bottomBackgroundImg,
            _nameTitle,
            _tycoonImg,
            _emblemCtrl,
            _arrestsLbl,
            _heldByLbl,
            _bribeLbl,
            _bribeBtn,
            _breakoutBtn,
            _breakoutProbabilityLbl,
            _askForHelpBtn,
        ];
    }

    protected override void Layout()
    {
        base.Layout();
        _bottomBackgroundImg.SetFrame(0, 0, Width, BarHeight.ScaleHiDpi());
        // The grid takes what lies between the bar and the page's top; a window too low for both
        // gives it zero height, not a negative one.
        _scrollView.SetFrame(0, _bottomBackgroundImg.Top, Width, Math.Max(0, PageTop - _bottomBackgroundImg.Top));
        // One row fills the grid, less a small inset: a height of 200 gives cells 195 high,
        // unscaled. A grid no higher than the inset keeps its old cell size, since the new one
        // would be zero or less.
        if (_scrollView.Height > CardInset.ScaleHiDpi())
        {
            _scrollView.CellSize = new Vector2(CardWidth.ScaleHiDpi(), _scrollView.Height - CardInset.ScaleHiDpi());
            _scrollView.PerformLayout();
        }
        var inset = Math.Max(EmptyTextInset.ScaleHiDpi(), ScreenHelper.SidePadding);
        // The line spans the page from its floor to the title, or to the page's top where there is
        // no title. With an inset of 90 and a width of 600, it gets 420.
        _prisonEmptyLbl.SetFrame(inset, 0, Math.Max(0, Width - (2 * inset)), TitleView?.Top ?? PageTop);
        // The order is needed: the buttons start from the name plate's right end, and the holder's
        // line starts from the emblem and the plate's top.
        LayoutPrisoner();
        LayoutButtons();
        LayoutHeldBy();
    }

    private void LayoutPrisoner()
    {
        var barTop = _bottomBackgroundImg.Top;
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _tycoonImg.LocalPosition = new Vector2(
            Math.Max(ScreenHelper.SidePadding, UIDefaults.GUTTER_SCALED),
            ((barTop - _tycoonImg.Height) / 2) - PortraitDrop.ScaleHiDpi()
        );
        _nameTitle.Size = new Vector2(NameWidth, NameHeight).ScaleHiDpi();
        // The plate starts 20 left of the portrait's right edge, so its left end lies hidden
        // behind the portrait.
        _nameTitle.LocalPosition = new Vector2(
            _tycoonImg.Right - NameOverlap.ScaleHiDpi(),
            _tycoonImg.Top - (NameRise * _nameTitle.Height)
        );
        // The name begins clear of the emblem that stands over the plate's left end, and stays whole on one line where it
        // fits there at a readable size, rather than parting at a hyphen or a space.
        var emblemRight = NameOverlap + (EmblemWidth / 2) + NameEmblemGap - NameShift;
        // The left padding comes to 20 + 19 + 3 - 5 = 37: the overlap, half the emblem, the gap,
        // less the shift that the title already gives its text. A change to any of these moves the
        // name along with the emblem.
        _nameTitle.Padding = _nameTitle.Padding with
        {
            Left = emblemRight.ScaleHiDpi(),
            Right = NameRightPadding.ScaleHiDpi(),
        };
        var name = _nameTitle.LabelObj;
        // Read only after the padding is set. Unscaled, the room is 148 - 37 - 24 = 87.
        var room = _nameTitle.Width - _nameTitle.Padding.Size.X;
        // A name 110 wide needs 82.5 at three quarters of its size and stays on one line; one of
        // 120 needs 90, more than the 87 there is, and may wrap.
        name.WordWrap = OneLine(name).X * NameOneLineShrink > room;
        // Lays the title out again with the new padding and wrapping.
        _nameTitle.PerformLayout();
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // Centred on the portrait's right edge, so half of the emblem's width covers the portrait
        // and half the plate. Its width is set just before, as its height is needed here.
        _emblemCtrl.LocalPosition = new Vector2(
            _tycoonImg.Right - (_emblemCtrl.Width / 2),
            _tycoonImg.Top - (EmblemRise * _emblemCtrl.Height)
        );
        _arrestsLbl.Size = OneLine(_arrestsLbl);
        // Hangs under the name plate, just right of the portrait.
        _arrestsLbl.LocalPosition = new Vector2(
            _tycoonImg.Right + ArrestsGap.ScaleHiDpi(),
            _nameTitle.Bottom - _arrestsLbl.Height - ArrestsDrop.ScaleHiDpi()
        );
    }

    /// <summary>Whose prisoner he is stands over his name, from beside the badge to the buttons' right end.</summary>
    private void LayoutHeldBy()
    {
        var left = _emblemCtrl.Right + HeldByGap.ScaleHiDpi();
        var right = Width - ButtonsRightMargin.ScaleHiDpi();
        var bottom = _nameTitle.Top + HeldByRise.ScaleHiDpi();
        // Capped by what is left under the bar's top, so that the line does not run into the grid.
        // With the portrait at 14 the plate's top is at 70.9 and the line starts at 72.9, which
        // leaves 17.1 of the bar's 90.
        var height = Math.Min(_heldByLbl.PreferredSize.Y, Math.Max(0, _bottomBackgroundImg.Top - bottom));
        _heldByLbl.SetFrame(left, bottom, Math.Max(0, right - left), height);
    }

    /// <summary>The bribe and the breakout stand side by side between the name and the right edge.</summary>
    private void LayoutButtons()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        var size = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _breakoutBtn.Size = _bribeBtn.Size = _askForHelpBtn.Size = size;
        var (left, right) = (_nameTitle.Right, Width - ButtonsRightMargin.ScaleHiDpi());
        // Centres the pair in its space: between 200 and 500, two buttons of 105 with a gutter of
        // 10 take 220, and half of the 80 left over starts them at 240.
        var pairLeft = left + ((right - left - ((2 * size.X) + gutter)) / 2);
        // Lines the buttons' middle up with the portrait's middle, not with the bar's.
        var bottom = _tycoonImg.CenterInParent().Y - (size.Y / 2);
        _bribeBtn.LocalPosition = new Vector2(pairLeft, bottom);
        // The breakout and the call for help share one place, so with both visible one would cover
        // the other.
        _breakoutBtn.LocalPosition = _askForHelpBtn.LocalPosition = new Vector2(_bribeBtn.Right + gutter, bottom);

        // Sized before the bribe's caption, which borrows its height.
        _breakoutProbabilityLbl.Size = OneLine(_breakoutProbabilityLbl);
        _breakoutProbabilityLbl.LocalPosition = new Vector2(
            _breakoutBtn.CenterInParent().X - (_breakoutProbabilityLbl.Width / 2),
            _breakoutBtn.Bottom - CaptionGap.ScaleHiDpi() - _breakoutProbabilityLbl.Height
        );
        // The width is its own but the height is the breakout caption's, so the two captions stand
        // on one line although this one has the larger font.
        _bribeLbl.Size = new Vector2(OneLine(_bribeLbl).X, _breakoutProbabilityLbl.Height);
        _bribeLbl.LocalPosition = new Vector2(
            _bribeBtn.CenterInParent().X - (_bribeLbl.Width / 2),
            _breakoutProbabilityLbl.Bottom
        );
    }

    /// <summary>
    /// A caption's size on one line. Not its preferred size, whose height wraps a new text at the width of the old
    /// one: "25% chance" after "10% chance" took two lines' height, which set it lower and the bribe's caption beside
    /// it larger.
    /// </summary>
    private static Vector2 OneLine(UILabel label) =>
        label.GetPreferredSize(new Vector2(ScreenHelper.Width, ScreenHelper.Height));

    /// <summary>
    /// The text starts out empty, and its size is capped at the body size.
    /// </summary>
    private static TitleView CreateNameTitle()
    {
        var title = new TitleView("PrisonerName", UIDefaults.BodyFont, text: null, withSmear: true)
        {
            BackgroundColor = Colors.RedColor,
            MaxTextSize = UIDefaults.TEXT_SIZE,
            ShiftTextPosition = new Vector2(NameShift.ScaleHiDpi(), 0),
        };
        title.Padding = title.Padding with { Left = NamePadding.ScaleHiDpi(), Right = NamePadding.ScaleHiDpi() };
        title.SetShadow();
        return title;
    }

    private static UILabel CreateCaption(string name, float fontSize, string? text = null) =>
        new(name, UIDefaults.BodyFont, text) { Alignment = TextAlignment.Center, FontSize = fontSize };

    /// <summary>
    /// Not static like the other makers here, because it ties the click to this page's own handler.
    /// The price reads 0 until it is set.
    /// </summary>
    private UIStretchableButton CreateBribeButton()
    {
        var button = new UIStretchableButton(
            "Bribe",
            GeneralSprite.Credit,
            UIDefaults.ButtonFont,
            "0",
            Assets.GreenStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
        };
        button.Click.AddListener(OnBribeClick);
        return button;
    }
}
