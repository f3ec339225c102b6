/*
 * Places the parts of the scout forecast popup and builds some of its labels and buttons. Layout
 * first frames the dark band at the bottom, because the subtitle, the player carousel and the
 * attribute columns all take their positions from it. Each of those has its own method, and within
 * a method the order matters, as later parts read the frames of earlier ones. Vertical positions
 * count upwards from the popup's bottom edge.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

public sealed partial class ScoutForecastPopup
{
    private const float SpinnerSize = 30;
    private const float BandHeight = 90;
    private const float InfoSize = 44;
    private const float InfoInset = 12;
    private const float ArrowWidth = 28;
    private const float ArrowHeight = 34;
    private const float ArrowInset = 8;
    private const float CentreCardWidth = 100;
    private const float SideCardWidth = 80;
    private const float SideCardInset = 35;
    private const float AgeWidth = 80;
    private const float AgeHeight = 22;
    private const float ColumnLabelWidth = 104;
    private const float ColumnLabelHeight = 12;
    private const float ButtonWidth = 85;
    private const float TicketWidth = 35;
    private const float TicketHeight = 20;
    private const float TicketIcon = 20;

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        // A popup without a title strip gives 0 here, which leaves the centre card level with the
        // arrows.
        var title = HasTitle ? TitleStrip.Height : 0;
        var spinner = SpinnerSize.ScaleHiDpi();
        _spinnerView.SetFrame((width - spinner) / 2, (height - spinner) / 2, spinner, spinner);
        _contentView.SetFrame(0, 0, width, height);

        var band = new Vector2(width - 4.ScaleHiDpi(), BandHeight.ScaleHiDpi());
        _bottomBackgroundImg.SetFrame((width - band.X) / 2, 2.ScaleHiDpi(), band.X, band.Y);
        var bandTop = _bottomBackgroundImg.Top;
        LayoutSubtitle(width, bandTop);
        LayoutCarousel(width, height, bandTop, title);
        LayoutColumns(width, bandTop);

        _premiumTicketsIconLabel.SetFrame(
            10.ScaleHiDpi(),
            height - TicketHeight.ScaleHiDpi() - 10.ScaleHiDpi(),
            TicketWidth.ScaleHiDpi(),
            TicketHeight.ScaleHiDpi()
        );
    }

    private void LayoutSubtitle(float width, float bandTop)
    {
        var subtitleHeight = 20.ScaleHiDpi();
        var info = InfoSize.ScaleHiDpi();
        _subtitleLbl.Size = new Vector2(
            _subtitleLbl.GetPreferredWidth(new Vector2(width, subtitleHeight)).X,
            subtitleHeight
        );
        // The text and the info button are centred as one group, so the text's preferred width has
        // to be set first.
        _subtitleLbl.LocalPosition = new Vector2((width - (_subtitleLbl.Width + info)) / 2, bandTop + 4.ScaleHiDpi());
        // The inset of 12 on each side leaves 20 of the button's 44, the height of the subtitle.
        // The button therefore starts 12 below the text's bottom edge to stay centred on it.
        _infoBtn.Padding = new Padding(InfoInset.ScaleHiDpi());
        _infoBtn.SetFrame(_subtitleLbl.Right, _subtitleLbl.Bottom + (subtitleHeight - info) / 2, info, info);
    }

    private void LayoutCarousel(float width, float height, float bandTop, float title)
    {
        var arrow = new Vector2(ArrowWidth, ArrowHeight).ScaleHiDpi();
        _prevBtn.Padding = _nextBtn.Padding = new Padding(ArrowInset.ScaleHiDpi());
        // The arrows are centred between the band and the popup's top edge, with the title left
        // out of account.
        _prevBtn.SetFrame(2.ScaleHiDpi(), bandTop + (height - bandTop - arrow.Y) / 2, arrow.X, arrow.Y);
        _nextBtn.SetFrame(width - arrow.X - 2.ScaleHiDpi(), _prevBtn.Bottom, arrow.X, arrow.Y);
        // The card's height follows from its width, so it is sized before being centred. Half the
        // title's height is then taken off: with a height of 300, a band top of 92 and a title of
        // 30, the arrows centre on 196 and the card on 181, midway between band and title.
        _player2View.UpdateSizeByWidth(CentreCardWidth.ScaleHiDpi());
        _player2View.LocalPosition = new Vector2(
            (width - _player2View.Width) / 2,
            _prevBtn.Bottom + (arrow.Y - _player2View.Height) / 2 - title / 2
        );
        var glow = new Vector2(180, 200).ScaleHiDpi();
        _glowImg.Size = glow;
        _glowImg.LocalPosition = new Vector2(
            _player2View.LocalPosition.X + (_player2View.Width - glow.X) / 2,
            _player2View.Bottom + (_player2View.Height - glow.Y) / 2
        );
        _player1View.UpdateSizeByWidth(SideCardWidth.ScaleHiDpi());
        // The smaller side cards stand on the centre card's bottom line instead of sharing its
        // middle.
        _player1View.LocalPosition = new Vector2(SideCardInset.ScaleHiDpi(), _player2View.Bottom);
        _player3View.UpdateSizeByWidth(SideCardWidth.ScaleHiDpi());
        _player3View.LocalPosition = new Vector2(
            width - SideCardInset.ScaleHiDpi() - _player3View.Width,
            _player1View.Bottom
        );
    }

    private void LayoutColumns(float width, float bandTop)
    {
        var band = _bottomBackgroundImg;
        var age = new Vector2(AgeWidth, AgeHeight).ScaleHiDpi();
        // Centres a group of 59 units, the strip's 22 plus 37 kept free beneath it, in the band of
        // 90. The group's top is then at 74.5 and the strip's bottom at 52.5 above the band's
        // bottom.
        _playerAgeTitle.SetFrame(
            UIDefaults.GUTTER_SCALED,
            band.Bottom + (age.Y + 35.ScaleHiDpi() + 2.ScaleHiDpi() + band.Height) / 2 - age.Y,
            age.X,
            age.Y
        );
        // Two labels, the button and 17.5 for gaps make 310.5 units. In a width of 400, centring
        // would start them at 44.75, inside the age strip that is itself 80 wide, so the strip's
        // right edge decides instead.
        var label = new Vector2(ColumnLabelWidth, ColumnLabelHeight).ScaleHiDpi();
        var button = ButtonWidth.ScaleHiDpi();
        // The columns keep clear of the age strip on their left.
        var left = Math.Max(
            (width - (2 * label.X + button + 17.5f.ScaleHiDpi())) / 2,
            _playerAgeTitle.Right + 4.ScaleHiDpi()
        );
        _currAttrLbl.SetFrame(left, bandTop - 4.ScaleHiDpi() - label.Y, label.X, label.Y);
        _forecastAttrLbl.SetFrame(_currAttrLbl.Right + 5.ScaleHiDpi(), _currAttrLbl.Bottom, label.X, label.Y);
        // The height is chosen so that each panel hangs from its heading and ends 6 units above
        // the popup's bottom. Headings at 76 give panels 70 high.
        var panel = new Vector2(label.X - 15.ScaleHiDpi(), _currAttrLbl.Bottom - 6.ScaleHiDpi());
        foreach (
            var (column, heading) in new (UIView, UIView)[]
            {
                (_currAttrPnl, _currAttrLbl),
                (_forecastAttrPnl, _forecastAttrLbl),
            }
        )
        {
            column.SetFrame(
                heading.LocalPosition.X + (heading.Width - panel.X) / 2,
                heading.Bottom - panel.Y,
                panel.X,
                panel.Y
            );
        }

        // The scouting button and the label above it are centred in the band as a pair. The view
        // button has no label, so it is centred by itself and sits a little higher.
        var labelHeight = _generateLbl.GetPreferredHeight(new Vector2(button, 0)).Y;
        _generateBtn.Size = new Vector2(button, _generateBtn.Height);
        _generateBtn.LocalPosition = new Vector2(
            _forecastAttrPnl.Right + 12.5f.ScaleHiDpi(),
            band.Bottom + (band.Height - (_generateBtn.Height + labelHeight + 2.ScaleHiDpi())) / 2
        );
        _generateLbl.SetFrame(_generateBtn.LocalPosition.X, _generateBtn.Top + 2.ScaleHiDpi(), button, labelHeight);
        _viewBtn.SetFrame(
            _generateBtn.LocalPosition.X,
            band.Bottom + (band.Height - _generateBtn.Height) / 2,
            button,
            _generateBtn.Height
        );
    }

    private static UILabel CreateSubtitle()
    {
        var label = new UILabel("Subtitle", UIDefaults.BodyFont, Strings.Instance["SCOUT_INFO_DESC_STR"])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            FontStyle = FontStyle.Bold,
        };
        label.SetOutline(Colors.BlackColor, strongOutline: false);
        return label;
    }

    private static UILabel CreateColumnLabel(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            BestFit = true,
            Color = Colors.YellowColor,
        };

    /// <summary>
    /// The button's own click sound is switched off, so any sound for paging has to come from the
    /// handler.
    /// </summary>
    private static UIPaddedButton CreateArrow(string name, Action onClick)
    {
        var arrow = new UIPaddedButton(name, GeneralSprite.ArrowWhite) { OnClickSound = AudioEnum.none };
        arrow.Click.AddListener(onClick);
        return arrow;
    }

    /// <summary>
    /// Not static like the other builders, because it connects the counter to OnTicketsClick. It
    /// starts hidden and has to be activated once there is a count to show.
    /// </summary>
    private UIIconLabel CreateTicketCounter()
    {
        var counter = new UIIconLabel("PremiumTickets", UIDefaults.BodyFont, GeneralSprite.ScoutPremiumTicket)
        {
            IconSize = new Vector2(TicketIcon, TicketIcon).ScaleHiDpi(),
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            Active = false,
        };
        counter.Label.SetOutline(Colors.BlackColor, strongOutline: false);
        counter.SceneObject.AddPlainButton().Clicked.AddListener(OnTicketsClick);
        return counter;
    }
}
