/*
 * Shows how many tokens are held out of the full stock, and what comes next. Update sets the bar
 * and chooses between two looks: a refilling stock with a caption and countdown, or a full one
 * with a glow and the surplus. ShowCountdown then decides between countdown and spinner, and the
 * update handler repeats that decision so the switch happens when the time runs out, without new
 * data. It takes the activity of the caption label as the sign that the stock is refilling.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A bar of the tokens held, under the time to the next refill or else the surplus.</summary>
public sealed class TokenStockView : UIView, IUpdateHandler
{
    private const float BarHeight = 14;
    private const float LineHeight = 14;

    private readonly UIImage _glowImg;
    private readonly UIImage _tokenImg;
    private readonly UIImage _extraTokensImg;
    private readonly UIProgressBar _progressBar;
    private readonly UILabel _nextTokenLbl;
    private readonly UITickingLabel _nextRefillLbl;
    private readonly SpinnerView _spinner;
    private readonly UILabel _extraAmountLbl;

    public TokenStockView(string name)
        : base(name)
    {
        _glowImg = Add(new UIImage("Glow", Assets.GreenGlowBackground));
        _tokenImg = Add(new UIImage("Token", GeneralSprite.ExhibitionIcon).PivotAtCenter());
        _extraTokensImg = Add(new UIImage("ExtraTokens", GeneralSprite.TicketsExtra).PivotAtCenter());
        _progressBar = Add(new UIProgressBar("Progress") { Color = Colors.LightGreenColor, ShowText = true });
        _nextTokenLbl = Add(
            new UILabel("NextToken", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _nextRefillLbl = Add(
            new UITickingLabel("NextRefill", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleRight,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
        _extraAmountLbl = Add(
            new UILabel("ExtraTokensAmount", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE,
                Color = Colors.GreenGlowColor,
            }
        );
        _extraAmountLbl.SetOutline(Colors.BlackColor);
        // Unscaled, the height is 14 + 14 + 2 = 30: the bar at the bottom, the text line at the
        // top, and 2 between them.
        Size = new Vector2(152, BarHeight + LineHeight + 2).ScaleHiDpi();
    }

    public void Update(int tokens, ExhibitionsViewData exhibitions)
    {
        var total = exhibitions.TotalExhibitionGames;
        // A stock size of zero hides the bar; the Max below keeps the division valid in that case.
        _progressBar.Active = total > 0;
        // Not capped here, unlike the text: 7 of 5 gives a progress of 1.4 and the text "5/5".
        _progressBar.Progress = (float)tokens / Math.Max(total, 1);
        _progressBar.Text = $"{Math.Min(tokens, total)}/{total}";

        // Reaching the total already counts as full, with a text of its own; beyond it the surplus
        // is named, 2 for 7 of 5. Below it the label is hidden, so its text does not matter.
        var isFull = tokens >= total;
        _glowImg.Active = _extraTokensImg.Active = _extraAmountLbl.Active = isFull;
        _extraAmountLbl.Text =
            tokens == total
                ? Strings.Instance["EXHIBITION_POPUP_FULL_STR"]
                : Strings.Instance.ForCount("EXHIBITION_EXTRA_TICKETS_STR", tokens - total).FormatSafe(tokens - total);

        // ShowCountdown reads the caption's activity, so this must be set before it is called.
        _tokenImg.Active = _nextTokenLbl.Active = !isFull;
        // The caption names the size of the refill if it is known to be above zero, and otherwise
        // uses a general wording.
        var caption =
            exhibitions.ReplenishTokens > 0
                ? Strings.Instance["NEXT_EXHIBITION_TICKETS_STR"].FormatSafe(exhibitions.ReplenishTokens)
                : Strings.Instance["EXHIBITION_POPUP_NEXT_TOKENS_STR"];
        _nextTokenLbl.Text = caption.ToUpper(CultureInfo.CurrentCulture);
        _nextRefillLbl.EndTime = exhibitions.NextExhibitionGamesReplenish;
        ShowCountdown();
    }

    /// <summary>
    /// Explicit, to keep the tick apart from the public Update that brings new data.
    /// </summary>
    void IUpdateHandler.Update() => ShowCountdown();

    protected override void Layout()
    {
        _progressBar.SetFrame(0, 0, Width, BarHeight.ScaleHiDpi());
        var line = LineHeight.ScaleHiDpi();
        // The three labels can share one frame: the caption is aligned left and the countdown
        // right, while the surplus appears only when those two are hidden.
        foreach (var label in new[] { _nextTokenLbl, _nextRefillLbl, _extraAmountLbl })
        {
            label.SetFrame(0, Height - line, Width, line);
        }

        _spinner.Size = new Vector2(0.8f * line);
        // Put at the end of the line where the countdown stood, which is the left one in
        // right-to-left languages.
        _spinner.CenterBeside(_nextRefillLbl, UIDefaults.IsRTL ? 0 : Width - _spinner.Width);
        _tokenImg.Size = new Vector2(28.ScaleHiDpi());
        // Lies left of the view's own frame: unscaled, it starts at -8 - 28 = -36. The surplus
        // icon and the glow are centred on the same spot, so the full look replaces the plain
        // token in place.
        _tokenImg.CenterVertically(-8.ScaleHiDpi() - _tokenImg.Width, Height);
        _extraTokensImg.CenterOn(_tokenImg, new Vector2(37.ScaleHiDpi()));
        _glowImg.CenterOn(_tokenImg, new Vector2(78.ScaleHiDpi()));
        base.Layout();
    }

    /// <summary>Once the refill is due, a spinner waits for the server to bring it.</summary>
    private void ShowCountdown()
    {
        // A full stock shows neither; a refilling one shows the countdown until it is done, and
        // the spinner from then on.
        var (isRefilling, isDue) = (_nextTokenLbl.Active, _nextRefillLbl.IsDone);
        (_nextRefillLbl.Active, _spinner.Active) = (isRefilling && !isDue, isRefilling && isDue);
    }
}
