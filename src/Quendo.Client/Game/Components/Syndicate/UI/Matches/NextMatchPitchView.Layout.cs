/*
 * Places the children of the pitch panel and holds the static factories that its constructor uses
 * to create them. Layout positions every child, whether active or not, working outwards from the
 * centre: the emblems hang on the "VS" label, and the side titles and shadows on the emblems. The
 * headline title comes after the sides because it reads the emblems' edges. Vertical positions
 * count upwards from the panel's bottom, so a negative one reaches below its edge.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class NextMatchPitchView
{
    private const float EmblemWidth = 70;
    private const float EmblemGap = 20;

    private static readonly Vector2 MembersBoxSize = new(78, 22);
    private static readonly Vector2 InactiveIconSize = new(40, 36);
    private static readonly Vector2 VsSize = new(90, 35);
    private static readonly Vector2 EmblemShadowSize = new(52, 14);
    private static readonly Vector2 SideTitleSize = new(100, 34);
    private static readonly Vector2 CountdownSize = new(100, 22);

    protected override void Layout()
    {
        _messageLbl.Size = new Vector2(Width * 0.95f, 36.ScaleHiDpi());
        _messageLbl.CenterAcross(Width, ((Height - _messageLbl.Height) / 2) + 14.ScaleHiDpi());
        LayoutMembers();
        _inactiveImg.Size = InactiveIconSize.ScaleHiDpi();
        // With a height of 36, unscaled, the icon spans -10 to 26 and so hangs over the bottom
        // edge.
        _inactiveImg.CenterAcross(Width, -10.ScaleHiDpi());
        LayoutSides();
        LayoutTitle();
        _nextMatchTimerTitle.Size = CountdownSize.ScaleHiDpi();
        _nextMatchTimerTitle.CenterAcross(Width, -7.ScaleHiDpi());
        _nextMatchTimerLbl.Size = new Vector2(CountdownSize.X.ScaleHiDpi(), 12.ScaleHiDpi());
        // The caption stands directly on the countdown: that one spans -7 to 15, so this one spans
        // 15 to 27.
        _nextMatchTimerLbl.CenterAcross(Width, _nextMatchTimerTitle.Top);
        // This label shares the countdown's box, as the two are never active together. It is
        // placed while still hidden, because the parameterless Update only switches it on and
        // requests no layout.
        _matchInProgressLbl.SetFrame(
            _nextMatchTimerTitle.Left,
            _nextMatchTimerTitle.Bottom,
            _nextMatchTimerTitle.Width,
            _nextMatchTimerTitle.Height
        );
        base.Layout();
    }

    private void LayoutMembers()
    {
        _membersBackgroundImg.Size = MembersBoxSize.ScaleHiDpi();
        _membersBackgroundImg.CenterAcross(Width, -6.ScaleHiDpi());
        _membersIconLbl.CenterOn(
            _membersBackgroundImg,
            new Vector2(_membersBackgroundImg.Width * 0.95f, 21.ScaleHiDpi())
        );
        // The box is cut to the measured text, so centring the box centres the caption.
        var caption = _currentMembersLbl.GetPreferredWidth(Vector2.Zero).X;
        _currentMembersLbl.Size = new Vector2(caption, 13.ScaleHiDpi());
        _currentMembersLbl.CenterAcross(Width, _membersIconLbl.Top + 2.ScaleHiDpi());
    }

    private void LayoutSides()
    {
        var middle = Height / 2;
        _vsLbl.Size = VsSize.ScaleHiDpi();
        _vsLbl.CenterAcross(Width, middle + 2.ScaleHiDpi());
        // The shadow follows the measured text and not the fixed box of 90: a text of 60 gets a
        // shadow of 58.
        var vsText = _vsLbl.GetPreferredWidth(Vector2.Zero).X;
        _vsShadowImg.Size = new Vector2(vsText - 2.ScaleHiDpi(), 10.ScaleHiDpi());
        // Subtracting the shadow's own height puts its top 3 above the label's bottom, so it tucks
        // in under the letters.
        _vsShadowImg.CenterAcross(Width, _vsLbl.Bottom + 3.ScaleHiDpi() - _vsShadowImg.Height);

        var (gap, gutter) = (EmblemGap.ScaleHiDpi(), UIDefaults.GUTTER_SCALED);
        var emblemBottom = middle + 8.ScaleHiDpi();
        _homeEmblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // With the label's left at 105, a gap of 20 and a width of 70, the home emblem spans 15 to
        // 85.
        _homeEmblemCtrl.LocalPosition = new Vector2(_vsLbl.Left - gap - _homeEmblemCtrl.Width, emblemBottom);
        // The home emblem's width is already scaled, so it must not be scaled a second time.
        _awayEmblemCtrl.UpdateSizeByWidth(_homeEmblemCtrl.Width);
        _awayEmblemCtrl.LocalPosition = new Vector2(_vsLbl.Right + gap, emblemBottom);
        // PlaceShadow reads the emblem's frame and the "VS" shadow's centre, so both must be set
        // before these calls.
        PlaceShadow(_homeEmblemShadowImg, _homeEmblemCtrl);
        PlaceShadow(_awayEmblemShadowImg, _awayEmblemCtrl);

        var title = SideTitleSize.ScaleHiDpi();
        _homeTitle.Size = title;
        // Each title runs one gutter under its emblem: with the emblem's left at 150 and a gutter
        // of 10, the home title spans 60 to 160.
        _homeTitle.CenterBeside(_homeEmblemCtrl, _homeEmblemCtrl.Left + gutter - title.X);
        _awayTitle.Size = title;
        _awayTitle.CenterBeside(_awayEmblemCtrl, _awayEmblemCtrl.Right - gutter);
    }

    /// <summary>
    /// The title stands on the pitch's top edge between the emblems, which rise above that edge; a title too long for
    /// the gap between them, as "Следующий матч", stands on their tops instead, so that they do not cover it.
    /// </summary>
    private void LayoutTitle()
    {
        _nextMatchLbl.Size = new Vector2(Width / 2, 30.ScaleHiDpi());
        var text = _nextMatchLbl.GetPreferredWidth(Vector2.Zero).X;
        // True when the text does not fit. Emblems ending at 85 and starting at 215 leave 130, so
        // a text of 150 is lifted and one of 120 stays on the edge. Checking one emblem is enough,
        // since ShowParts switches both together.
        var between = _homeEmblemCtrl.Active && text > _awayEmblemCtrl.Left - _homeEmblemCtrl.Right;
        // Math.Max keeps the title from sinking below the pitch's edge when the emblems are lower
        // than it.
        _nextMatchLbl.CenterAcross(Width, between ? Math.Max(Height, _homeEmblemCtrl.Top) : Height);
    }

    private void PlaceShadow(UIImage shadow, UIView emblem)
    {
        // The shadow is centred under the emblem and shares the "VS" shadow's middle line. An
        // emblem at 20 with a width of 70 puts a shadow of 52 at 20 + 9 = 29.
        shadow.Size = EmblemShadowSize.ScaleHiDpi();
        shadow.LocalPosition = new Vector2(
            emblem.Left + ((emblem.Width - shadow.Width) / 2),
            _vsShadowImg.CenterInParent().Y - (shadow.Height / 2)
        );
    }

    private static UILabel CreateTitle() =>
        new("NextMatch", UIDefaults.HeaderFont, Strings.Instance["SYN_NEXT_MATCH_STR"])
        {
            FontSize = UIDefaults.TITLE4_SIZE,
            Color = Colors.YellowColor,
        };

    /// <summary>
    /// The text given here is only a start value; Update replaces it whenever a headline is shown.
    /// </summary>
    private static UILabel CreateMessage()
    {
        var label = new UILabel("MissingMembers", UIDefaults.HeaderFont, Strings.Instance["SYN_MEMBERS_NEED_SHORT_STR"])
        {
            FontSize = UIDefaults.TITLE3_SIZE,
            BestFit = true,
        };
        label.SetShadow(Colors.TextShadowColor);
        return label;
    }

    private static UIImage CreateMembersBox() =>
        new("MembersBackground", Assets.WhiteBox)
        {
            Color = Colors.BlackColor,
            Alpha = 0.5f,
            PreserveAspect = false,
        };

    private static UIIconLabel CreateMembersCount() =>
        new("MembersCount", UIDefaults.BodyFont, GeneralSprite.MembersIc)
        {
            FontSize = UIDefaults.TEXT_SIZE,
            Spacing = 0.75f * UIDefaults.GUTTER_SCALED,
        };

    private static UILabel CreateMembersCaption()
    {
        var label = CreateCaption("CurrentMembers", "SYN_MEMBERS_CURRENT_STR", UIDefaults.TEXT_SIZE_TINY);
        label.Color = Colors.YellowColor;
        // LayoutMembers sizes this label to its preferred width, so the text has to stay on one
        // line.
        label.WordWrap = false;
        label.SetShadow(Colors.TextShadowColor);
        return label;
    }

    /// <summary>
    /// Upper case follows the current culture: under Turkish, "i" becomes "İ".
    /// </summary>
    private static UILabel CreateCaption(string name, string key, int fontSize) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
        {
            FontSize = fontSize,
        };

    private static UIImage CreateShadow(string name) =>
        new(name, GeneralSprite.WhiteShadow) { Color = Colors.BlackColor, PreserveAspect = false };

    private static TitleView CreateSideTitle(string name, bool mirrored)
    {
        var title = new TitleView(name, UIDefaults.HeaderFont, "") { MaxTextSize = UIDefaults.TEXT_SIZE };
        var inset = 0.75f * UIDefaults.GUTTER_SCALED;
        // The inset goes on the end that lies under the emblem: right for the home title, left for
        // the mirrored away title. The other paddings are kept.
        title.Padding = mirrored ? title.Padding with { Left = inset } : title.Padding with { Right = inset };
        if (mirrored)
        {
            title.ShiftTextPosition *= -1;
            title.FlipY();
        }

        return title;
    }

    private static TickingTitleView CreateCountdown()
    {
        var countdown = new TickingTitleView("NextMatch", GeneralSprite.Timer, showSmear: false)
        {
            IconColor = UIDefaults.TEXT_COLOR,
            BackgroundColor = Color.White,
        };
        // The title's own smear is switched off above, and this outline box is loaded for it
        // instead.
        countdown.LoadImageAsync(Assets.BlackWhiteOutlineBox);
        return countdown;
    }
}
