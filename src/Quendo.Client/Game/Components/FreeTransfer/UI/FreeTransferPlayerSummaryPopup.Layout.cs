/*
 * Places the views of the scouting result popup and creates some of its buttons and the signed
 * stamp. The left column holds the player card with its buttons, the attributes take the rest of
 * the width, and an optional strip lies along the bottom edge. Layout runs from the outside in:
 * the strip decides the height left for the container, the container and card size decide
 * _playerViewPos, and the stamp and the buttons under the card are placed from that position.
 * Confetti and flash effects are fitted to the popup's size last.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

public sealed partial class FreeTransferPlayerSummaryPopup
{
    /// <summary>
    /// ColumnShare is a fraction of the popup's width, CardShare and ButtonShare fractions of the
    /// column: in a popup 500 wide the column is 200, the card 160 and the sign button 170.
    /// </summary>
    private const float ColumnShare = 0.4f;
    private const float CardShare = 0.8f;
    private const float StripHeight = 35;
    private const float CardBelowTop = 42;
    private const float StampHeight = 40;
    private const float StampTilt = 9;
    private const float CompareWidth = 30;
    private const float CompareHeight = 17.5f;
    private const float CompareIconWidth = 22;
    private const float CompareIconHeight = 13;
    private const float ButtonShare = 0.85f;
    private const float ButtonHeight = 25;
    private const float CounterWidth = 50;
    private const float FlashBandHeight = 140;
    private const float FlashAreaHeight = 115;
    private const float FadedButtonAlpha = 0.64f;

    /// <summary>Keeps the longest "can reach" line off the edges of its box.</summary>
    private const float MaxLevelInset = 4;

    private static readonly Color Faded = new(1, 1, 1, FadedButtonAlpha);

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        var column = ColumnShare * width;
        var gap = 4.ScaleHiDpi();
        _bottomContainer.SetFrame(0.5f.ScaleHiDpi(), 0, width - 1.ScaleHiDpi(), StripHeight.ScaleHiDpi());
        // A hidden strip gives its height back to the container: at scale 1 and a height of 300,
        // the container is 265 high starting at 35 with the strip, and 300 high starting at 0
        // without it.
        var containerHeight = _bottomContainer.Active ? height - _bottomContainer.Height : height;
        _container.SetFrame(0, height - containerHeight, width, containerHeight);

        // Sizing comes first because the resting position below depends on the card's width and
        // height.
        _playerView.UpdateSizeByWidth(CardShare * column);
        _playerViewPos = new Vector2(
            (gap + column - _playerView.Width) * 0.5f,
            containerHeight - _playerView.Height - CardBelowTop.ScaleHiDpi()
        );
        // While the floating sequence exists and the popup is on screen, the card's position is
        // left to it; the new resting position is still stored for the stamp and buttons.
        if (_floatingSeq is null || !_onScreen)
        {
            _playerView.LocalPosition = _playerViewPos;
        }

        _signedTitle.SetFrame(
            _playerViewPos.X,
            _playerViewPos.Y + (_playerView.Height - StampHeight.ScaleHiDpi()) * 0.5f,
            _playerView.Width,
            StampHeight.ScaleHiDpi()
        );
        LayoutButtons(column, gap);
        LayoutStrip(width);

        _playerAttributesView.SetFrame(
            column + gap,
            _container.Bottom,
            width - column - gap - 2.ScaleHiDpi(),
            containerHeight
        );
        // Confetti starts from the middle of the top edge and is skipped when there is no particle
        // system.
        _confettiHolder.SetFrame(0, 0, width, height);
        _confettiPS?.EmitFrom(new Vector2(width * 0.5f, height - 1.ScaleHiDpi()));
        var band = FlashBandHeight.ScaleHiDpi();
        _flashBand.SetFrame(0, height - band, width, band);
        var area = new Vector2(width - 10.ScaleHiDpi(), FlashAreaHeight.ScaleHiDpi());
        _flashPS.Settings.ShapeScale = area;
        // EmitFrom gets the middle of the area, hence the added half: at scale 1 and width 500 the
        // area is 490 by 115 and its middle is (250, 67.5).
        _flashPS.EmitFrom(new Vector2(5.ScaleHiDpi(), 10.ScaleHiDpi()) + area / 2);
    }

    private void LayoutButtons(float column, float gap)
    {
        var compare = new Vector2(CompareWidth, CompareHeight).ScaleHiDpi();
        _compareBtn.SetFrame(10.ScaleHiDpi(), _playerViewPos.Y - compare.Y - 20.ScaleHiDpi(), compare.X, compare.Y);
        if (_compareBtn.Icon is { } icon)
        {
            var iconSize = new Vector2(CompareIconWidth, CompareIconHeight).ScaleHiDpi();
            icon.SetFrame((compare.X - iconSize.X) / 2, (compare.Y - iconSize.Y) / 2, iconSize.X, iconSize.Y);
        }

        // The 15 is the compare button's left margin of 10 plus the gap of 5, so beside that
        // button the label ends exactly at the column's edge: 45 + 155 = 200 in a column of 200.
        // With the compare button hidden, the label is centred in the column instead.
        var maxWidth = column - compare.X - 15.ScaleHiDpi();
        var maxLeft = _compareBtn.Active ? _compareBtn.Right + 5.ScaleHiDpi() : (column - maxWidth) * 0.5f;
        _maxLevelBtn.SetFrame(maxLeft, _compareBtn.Bottom, maxWidth, compare.Y);
        var button = new Vector2(ButtonShare * column, ButtonHeight.ScaleHiDpi());
        // Half the gap is added so the button shares the card's centre line: 17 + 85 and 22 + 80
        // both give 102 in a column of 200. The sign and stadium buttons get the same frame, so
        // they would cover each other if both were active.
        var left = gap * 0.5f + (column - button.X) * 0.5f;
        _signBtn.SetFrame(left, 10.ScaleHiDpi(), button.X, button.Y);
        _stadiumBtn.SetFrame(left, 10.ScaleHiDpi(), button.X, button.Y);
    }

    private void LayoutStrip(float width)
    {
        var strip = _bottomContainer.Height;
        // The content is laid out before its preferred size is read, as that size sets the
        // button's width.
        _generateView.PerformLayout();
        var button = new Vector2(
            _generateView.GetPreferredSize().X + 2 * UIDefaults.GUTTER_SCALED,
            ButtonHeight.ScaleHiDpi()
        );
        var counter = CounterWidth.ScaleHiDpi();
        var counterBottom = (strip - button.Y) * 0.5f;
        // Counter and button are centred as one pair: with a strip 500 wide, a counter of 50 and a
        // button of 100, the counter starts at 175 and the button at 225.
        _totalTokens.SetFrame((width - counter - button.X) * 0.5f, counterBottom, counter, button.Y);
        _generateBtn.SetFrame(_totalTokens.Right, counterBottom, button.X, button.Y);
    }

    private UIButton CreateMaxLevelButton()
    {
        var button = new UIButton("MaxLevel", UIDefaults.BodyFont, "", Assets.TransparentButton)
        {
            Color = Faded,
            Padding = new Padding(MaxLevelInset, 0, MaxLevelInset, 0).ScaleHiDpi(),
        };
        button.LabelView.FontStyle = FontStyle.Bold;
        button.LabelView.SetOutline(Colors.BlackColor, strongOutline: true);
        // The attributes view is read when the button is clicked, so it need not exist yet when
        // the button is created.
        button.Click.AddListener(() => _playerAttributesView.ToggleMaxValues());
        return button;
    }

    private UIButton CreateCompareButton()
    {
        // LayoutIcon is off because LayoutButtons sets the icon's frame itself.
        var button = new UIButton("CompareBtn", GeneralSprite.ComparePlayers, Assets.TransparentButton)
        {
            Color = Faded,
            LayoutIcon = false,
            Padding = new Padding(4.5f, 2.5f, 4.5f, 2.5f).ScaleHiDpi(),
        };
        button.Icon?.SetShadow(Colors.BlackColor, new Vector2(0.5f, -0.5f).ScaleHiDpi());
        // A picture narrower than its place keeps to the middle of it, not to its left edge.
        button.Icon?.PivotAtCenter();
        button.Click.AddListener(OnCompareClick);
        return button;
    }

    private static TitleView CreateSignedStamp()
    {
        // The stamp starts hidden, and its centred pivot keeps the tilt from moving it off the
        // middle of its frame.
        var stamp = new TitleView("Signed", UIDefaults.HeaderFont, Strings.Instance["SIGNED_STR"], withSmear: true)
        {
            BackgroundColor = Colors.LightGreenColor,
            MaxTextSize = UIDefaults.TITLE2_SIZE_LARGE,
            Alignment = TextAlignment.Center,
            Active = false,
        }.PivotAtCenter();
        stamp.RotateExperimental((int)StampTilt);
        return stamp;
    }
}
