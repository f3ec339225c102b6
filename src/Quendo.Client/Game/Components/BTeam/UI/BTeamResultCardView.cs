/*
 * Draws one player's training result: his portrait at the top, the gain in the middle and an
 * experience bar at the bottom. Update sets all contents anew from a player and a gain, so one
 * card can be reused for another player. Layout places the portrait and the bar first and then
 * centres the two text lines in the space left between them.
 */
namespace Quendo.QRV.Components.BTeam.UI;

/// <summary>One player of a training report, with his gain and his experience bar.</summary>
public sealed class BTeamResultCardView : UIImage
{
    /// <summary>
    /// The Xp at which the bar is full, turns gold and loses its icon.
    /// </summary>
    private const float FullXp = 100;

    private readonly PlayerView _playerView;
    private readonly UILabel _xpGainLbl;
    private readonly UILabel _xpValueLbl;
    private readonly UIProgressBar _progressBar;
    private readonly UIImage _progressImg;

    public BTeamResultCardView(string name)
        : base(name, Assets.GrayCard)
    {
        PreserveAspect = false;
        _playerView = Add(new PlayerView("Player"));
        _xpGainLbl = Add(
            new UILabel(
                "XpGain",
                UIDefaults.BodyFont,
                Strings.Instance["BTEAM_XP_GAIN_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _xpValueLbl = Add(new UILabel("XpValue", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE });
        _progressBar = Add(new UIProgressBar("Progress"));
        _progressImg = Add(new UIImage("ProgressIcon", GeneralSprite.DevelopmentIcon));
    }

    /// <param name="gain">In percentage points.</param>
    public void Update(Player player, float gain)
    {
        _playerView.Update(ArgChecker.NotNull(player));
        // Cut down to two decimals, never rounded up: 1.239 shows as 1.23. A negative gain hides
        // the value.
        var shownGain = MathF.Floor(gain * 100) / 100;
        _xpValueLbl.Active = shownGain >= 0;
        _xpValueLbl.Text = CommonUtils.FormatPercent(shownGain, "+");

        var isFull = player.Xp >= FullXp;
        _progressImg.Active = !isFull;
        _progressBar.Active = player.Xp >= 0;
        _progressBar.Color = isFull ? Colors.GoldTextColor : Colors.LightGreenColor;
        // An Xp of 45 fills 0.45 of the bar, and anything above 100 still fills just the whole of
        // it.
        _progressBar.Progress = Math.Clamp(player.Xp / FullXp, 0, 1);
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // The height follows from the width, so the size is set before the position that uses it.
        _playerView.UpdateSizeByWidth(Width - (2 * gutter));
        _playerView.CenterAcross(Width, Height - gutter - _playerView.Height);
        LayoutBar(margin: gutter / 2);

        var gap = 4.ScaleHiDpi();
        _xpGainLbl.FitHeight(Width);
        _xpValueLbl.FitHeight(Width);
        var textHeight = _xpGainLbl.Height + gap + _xpValueLbl.Height;
        // The lower line's position, with equal space above and below the pair: with the bar's top
        // at 20, the portrait's bottom at 80 and 30 of text, it starts at 35.
        _xpValueLbl.CenterAcross(Width, (_progressBar.Top + _playerView.Bottom - textHeight) / 2);
        _xpGainLbl.CenterAcross(Width, _xpValueLbl.Top + gap);
        base.Layout();
    }

    /// <summary>The bar starts under the middle of its icon.</summary>
    private void LayoutBar(float margin)
    {
        _progressImg.Size = new Vector2(15, 17).ScaleHiDpi();
        var left = margin + (_progressImg.Width / 2);
        // With a margin of 4 and an icon 15 wide, the bar starts at 11.5 and ends 4 before the
        // card's right edge.
        _progressBar.SetFrame(left, margin, Width - left - margin, 13.ScaleHiDpi());
        _progressImg.LocalPosition = new Vector2(margin, _progressBar.Rect.Center.Y - (_progressImg.Height / 2));
    }
}
