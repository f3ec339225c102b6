namespace Quendo.QRV.Components.Profile.UI;

/// <summary>One statistic of a profile: its picture, name and value, with a league letter or a success rate.</summary>
public sealed class ProfileStatsView : UIView
{
    private const float LetterRaise = 10;

    // The league shield's face inside its rim, as shares of the picture's height from its top: the letter's marks stay
    // within it.
    private const float FaceTop = 0.17f;
    private const float FaceBottom = 0.62f;

    private readonly UITextBox _valueTbx;
    private readonly UIImage _iconImg;
    private readonly UILabel _nameLbl;
    private readonly UILabel _leagueLbl;
    private readonly UILabel _scoreLbl;

    public ProfileStatsView(string name)
        : base(name)
    {
        _valueTbx = Add(new UITextBox("Value") { TextPadding = ValuePadding });
        _iconImg = Add(new UIImage("Icon", VillaSprite.Img1));
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.BottomCenter,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                Color = Colors.YellowColor,
            }
        );
        _leagueLbl = Add(
            new UILabel("League", UIDefaults.NumberFont, "A")
            {
                Alignment = TextAlignment.Center,
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
            }
        );
        _scoreLbl = Add(
            new UILabel("Score", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
    }

    public void Update(TycoonProfileStats stats)
    {
        ArgChecker.AssertArgNotNull(stats);
        _iconImg.LoadImageAsync(VillaSprite.GetImagePart(stats.Id.ToString(CultureInfo.InvariantCulture)));
        _nameLbl.Text = (stats.Name ?? "").ToUpper(CultureInfo.CurrentCulture);
        _valueTbx.Text = stats.Param2 ?? "";

        // A league that is not a whole number from 1 has no letter; the picture shows alone.
        var isLeague =
            stats.Type is TycoonProfileStatType.BEST_LEAGUE_RESULT or TycoonProfileStatType.CURRENT_LEAGUE_POSITION;
        var league = int.TryParse(stats.Param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
        _leagueLbl.Active = isLeague && league is >= 1 and <= 26;
        _leagueLbl.Text = _leagueLbl.Active ? TycoonStringsHelper.LeagueLetter(league) : "";

        _scoreLbl.Active =
            stats.Type
                is TycoonProfileStatType.ATTACK_COUNT
                    or TycoonProfileStatType.VANDALIZE_COUNT
                    or TycoonProfileStatType.BRIBE_COUNT;
        _scoreLbl.Text = $"{Strings.Instance["PROFILE_SUCCESS_RATE_STR"]} {stats.Param1}";
        _scoreLbl.Color = RateColor(stats);
        PerformLayout();
    }

    /// <summary>The whole number before the first "%" of the first parameter; 0 when there is none.</summary>
    public static int TryParseRate(TycoonProfileStats stats) => ReadRate(stats) ?? 0;

    /// <summary>
    /// The colour of the chances that the rate stands for; a crime never tried has no rate, and its dash is drawn in
    /// the plain text colour rather than in the red of a rate that failed.
    /// </summary>
    public static Color RateColor(TycoonProfileStats stats) =>
        ReadRate(stats) is { } rate ? Colors.GetChancesColor(rate / 100f) : Colors.DefaultTextColor;

    // French, German and Swedish write "33 %" with a no-break space, which a number's own white space is not.
    private static int? ReadRate(TycoonProfileStats stats) =>
        (stats.Param1 ?? "").Split('%', StringSplitOptions.RemoveEmptyEntries) is [var first, ..]
        && int.TryParse(first.Trim(), NumberStyles.Any, CultureInfo.InvariantCulture, out var rate)
            ? rate
            : null;

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var iconHeight = 0.82f * h;
        var original = _iconImg.SpriteOriginalSize;
        var iconWidth = original.Y > 0 ? iconHeight * original.X / original.Y : iconHeight;
        _iconImg.SetFrame(0, 0, iconWidth, iconHeight);
        var overlap = 15.ScaleHiDpi();
        _valueTbx.TextPadding = ValuePadding;
        _valueTbx.Size = new Vector2(w - _iconImg.Right + overlap, 26.ScaleHiDpi());
        _valueTbx.CenterBeside(_iconImg, _iconImg.Right - overlap);
        _valueTbx.PerformLayout();
        var textLeft = _valueTbx.Left + _valueTbx.TextRect.X;
        var textWidth = _valueTbx.TextRect.Width;
        _nameLbl.FitHeight(textWidth);
        _nameLbl.LocalPosition = new Vector2(textLeft, _valueTbx.Top + 2.ScaleHiDpi());
        LayoutLetter();
        _scoreLbl.FitHeight(textWidth);
        _scoreLbl.LocalPosition = new Vector2(textLeft, _valueTbx.Bottom - 2.ScaleHiDpi() - _scoreLbl.Height);

        // A right-to-left reader meets the picture first at the right, the value box after it, its text clear of the
        // picture's overlap at the box's right end.
        ReadingOrder.MirrorRow(this);
        if (UIDefaults.IsRTL)
        {
            _valueTbx.TextPadding = ValuePadding with { Left = ValuePadding.Right, Right = ValuePadding.Left };
            _valueTbx.PerformLayout();
        }
    }

    /// <summary>The value box's text insets from the left, the wider one where the picture lies over the box.</summary>
    private static Padding ValuePadding => new Padding(14, 2, 2, 2).ScaleHiDpi();

    /// <summary>The part of the shield's face that the league letter's marks stay within.</summary>
    public Rect LetterRoom =>
        Rect.FromMinMax(
            _iconImg.Left,
            _iconImg.Top - (FaceBottom * _iconImg.Height),
            _iconImg.Right,
            _iconImg.Top - (FaceTop * _iconImg.Height)
        );

    /// <summary>The box around the league letter's ink, marks and all; none without a letter.</summary>
    public Rect? LetterInk =>
        _leagueLbl.Active && _leagueLbl.TextObj.InkBounds is { } ink
            ? new Rect(ink.Position - _leagueLbl.TextObj.Transform.Rect.Position + _leagueLbl.LocalPosition, ink.Size)
            : null;

    /// <summary>
    /// Centres the letter's capitals over the shield, a little above the picture's middle. A letter whose marks reach
    /// beyond the face, as the hamza of "أ" rises above the capitals, is brought back onto it, and made smaller if it
    /// is taller than the face.
    /// </summary>
    private void LayoutLetter()
    {
        _leagueLbl.FontSize = UIDefaults.TITLE2_SIZE_LARGE;
        _leagueLbl.SetFrame(_iconImg.Left, _iconImg.Bottom + LetterRaise.ScaleHiDpi(), _iconImg.Width, _iconImg.Height);
        if (LetterInk is not { } ink)
        {
            return;
        }

        var room = LetterRoom;
        if (ink.Height > room.Height)
        {
            _leagueLbl.FontSize = (int)(_leagueLbl.FontSize * room.Height / ink.Height);
            ink = LetterInk ?? ink;
        }

        var shift =
            ink.YMax > room.YMax ? room.YMax - ink.YMax
            : ink.YMin < room.YMin ? room.YMin - ink.YMin
            : 0;
        _leagueLbl.LocalPosition += new Vector2(0, shift);
    }
}
