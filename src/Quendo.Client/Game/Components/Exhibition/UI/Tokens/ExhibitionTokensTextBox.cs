/*
 * Shows the token count as held/maximum in a clickable box, coloured by how the count stands to
 * the maximum. Update picks one of three looks: below the maximum it shows the countdown, at the
 * maximum neither extra line, and above it the glow and the surplus. ShowLoading swaps the count
 * for a spinner independently of Update, so a count set meanwhile appears once loading ends.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The counter of exhibition tokens, with the time to the next refill above it and any surplus below.</summary>
public sealed class ExhibitionTokensTextBox : UITextBox
{
    private const float LineHeight = 12;

    private readonly UIImage _glowImg;
    private readonly UITickingLabel _nextRefillLbl;
    private readonly UILabel _extraLbl;
    private readonly UIButton _plusBtn;
    private readonly SpinnerView _spinner;

    /// <param name="callback">Runs on a click anywhere on the counter.</param>
    public ExhibitionTokensTextBox(string name, Action callback)
        : base(name, GeneralSprite.Tickets4X, Assets.BlackGrayOutlineBox)
    {
        _glowImg = Add(new UIImage("Glow", Assets.GreenGlowBackground) { PreserveAspect = false, Active = false });
        // The first sibling is drawn first, which keeps the glow behind the box and its text.
        _glowImg.Transform.SetAsFirstSibling();
        _nextRefillLbl = Add(
            new UITickingLabel("NextRefill", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_TINY }
        );
        _nextRefillLbl.SetOutline(Colors.BlackColor);
        _extraLbl = Add(
            new UILabel("Extra", UIDefaults.BodyFont)
            {
                Color = Colors.GreenGlowColor,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                WordWrap = false,
            }
        );
        _extraLbl.SetOutline(Colors.BlackColor);
        _plusBtn = Add(new UIButton("Plus", Assets.BuyMoreButtonAsset));
        _plusBtn.Click.AddListener(callback);
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
        Click.AddListener(callback);
    }

    /// <summary>Shows a spinner in place of the count.</summary>
    public bool ShowLoading
    {
        // The spinner's own state is the only record of loading; the count is switched to the
        // opposite.
        get => _spinner.Active;
        set => (_spinner.Active, TextLbl.Active) = (value, !value);
    }

    /// <param name="maxTokens">The count up to which tokens refill.</param>
    /// <param name="nextTokenTime">The server time of the next refill.</param>
    /// <param name="forceRedFrame">Whether the tokens fall short of the stake.</param>
    public void Update(int totalTokens, int maxTokens, long nextTokenTime, bool forceRedFrame)
    {
        // With a maximum of 5, 3 tokens show the countdown, 5 show neither line, and 7 show the
        // glow and a surplus of 2.
        var hasExtra = totalTokens > maxTokens;
        _glowImg.Active = _extraLbl.Active = hasExtra;
        _nextRefillLbl.Active = totalTokens < maxTokens;
        _nextRefillLbl.EndTime = nextTokenTime;
        // Red wins over green: a surplus that still falls short of the stake gets the red frame.
        BackgroundAsset =
            totalTokens == 0 || forceRedFrame ? Assets.BlackRedOutlineBox
            : hasExtra ? Assets.BlackGreenOutlineBox
            : Assets.BlackGrayOutlineBox;

        // Zero or negative without a surplus; the text is written all the same, but its label is
        // inactive then.
        var extra = totalTokens - maxTokens;
        _extraLbl.Text = Strings
            .Instance.ForCount("EXHIBITION_EXTRA_TICKETS_STR", extra)
            .FormatSafe(CommonUtils.FormatPrettyNumber(extra, preferShort: true));
        // The count stops at the maximum, so 7 of 5 reads "5/5" and the rest appears in the
        // surplus line.
        Text = $"{Math.Min(totalTokens, maxTokens)}/{maxTokens}";
    }

    protected override void Layout()
    {
        // Runs first, because the frames below are measured from Background and TextLbl.
        base.Layout();
        var (line, gap) = (LineHeight.ScaleHiDpi(), 1.ScaleHiDpi());
        Icon?.LocalPosition = new Vector2(4.ScaleHiDpi(), 0);
        _glowImg.CenterOn(Background, new Vector2(110, 60).ScaleHiDpi());
        // The two small lines lie just inside the top and bottom edges of the box, as wide as the
        // count.
        _nextRefillLbl.SetFrame(TextLbl.Left, Background.Top + gap, TextLbl.Width, line);
        _extraLbl.SetFrame(TextLbl.Left, Background.Bottom - gap - line, TextLbl.Width, line);
        _plusBtn.Size = new Vector2(15.ScaleHiDpi());
        _plusBtn.LocalPosition = new Vector2(Background.Right - (_plusBtn.Width / 2) - 2.ScaleHiDpi(), 0);
        _spinner.CenterOn(TextLbl, new Vector2(0.8f * TextLbl.Height));
    }
}
