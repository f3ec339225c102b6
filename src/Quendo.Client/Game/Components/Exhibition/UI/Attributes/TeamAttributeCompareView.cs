/*
 * Shows the home value on the left, the away value on the right and a bar for the lead between
 * them. UpdateAttributeValues turns the values into a ratio and a direction; LayoutBar makes the
 * bar's width from the ratio, and ResetBar and AnimateView put the direction into the sign of its
 * horizontal scale. The bar stays hidden until OnScreen is called, which lays the row out and then
 * shows the latest values, animated if the last update asked for it.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Two values of one attribute, with a bar that grows from the middle towards the higher one.</summary>
public sealed class TeamAttributeCompareView : UIView, IScreenHandler
{
    private const float TrackShare = 0.57f;
    private const float ValueWidth = 37;
    private const float ValueInset = 4;
    private const float BarMargins = 12;
    /// <summary>
    /// The share of its full length at which the bar waits before it springs out.
    /// </summary>
    private const float GrowFrom = 0.1f;
    private const float GrowSeconds = 0.4f;
    private const int LeastDelayMs = 100;
    private const int DelaySpreadMs = 200;

    private readonly UILabel _titleLbl;
    private readonly UIImage _backgroundImg;
    private readonly UIImage _progressImg;
    private readonly UILabel _homeValueLbl;
    private readonly UILabel _awayValueLbl;
    private bool _isOnScreen;
    /// <summary>
    /// The last update's wish, kept for OnScreen when the values come before the row is shown.
    /// </summary>
    private bool _animateOnScreen;

    /// <summary>The lead as a share of the higher value.</summary>
    private float _ratio;

    /// <summary>-1 while the bar points left, at the home value.</summary>
    private float _direction = 1;

    public TeamAttributeCompareView(string name, string? title)
        : base(name)
    {
        _titleLbl = Add(
            new UILabel("TitleLbl", UIDefaults.BodyFont)
            {
                Color = Colors.YellowColor,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
        _backgroundImg = Add(new UIImage("BackgroundImg", Assets.BlackBox) { PreserveAspect = false });
        _progressImg = Add(new UIImage("Progress", Assets.ProgressBoxSmall) { PreserveAspect = false, Active = false });
        _homeValueLbl = AddValue("HomeValueLbl", TextAlignment.MiddleLeft);
        _awayValueLbl = AddValue("AwayValueLbl", TextAlignment.MiddleRight);
        Title = title;
    }

    [AllowNull]
    public string Title
    {
        get => _titleLbl.Text;
        // A null title skips the upper-casing and reaches the label as null.
        set => _titleLbl.Text = value?.ToUpper(CultureInfo.CurrentCulture);
    }

    public Color HomeColor { get; set; } = Colors.GreenTextColor;

    public Color AwayColor { get; set; } = Colors.RedTextColor;

    public void Clear()
    {
        _homeValueLbl.Text = _awayValueLbl.Text = "";
        // A ratio of 0 leaves the bar without width, so its scale and colour can stay as they are.
        _ratio = 0;
        LayoutBar();
    }

    public void UpdateAttributeValues(long home, long away, bool animated)
    {
        // Both comparisons are strict, so a tie highlights neither value.
        ShowValue(_homeValueLbl, home, home > away, HomeColor);
        ShowValue(_awayValueLbl, away, away > home, AwayColor);
        // 80 against 60 gives 20 / 80 = 0.25, a quarter of the bar's room. Equal values are taken
        // out first, so that 0 against 0 is not divided. The clamp matters for negative values: 50
        // against -50 would give 2.
        _ratio = home == away ? 0 : Math.Clamp((float)Math.Abs(home - away) / Math.Max(home, away), 0, 1);
        // A tie keeps the previous direction and colour, which do not show on a bar without width.
        if (home != away)
        {
            (_direction, _progressImg.Color) = home > away ? (-1, HomeColor) : (1, AwayColor);
        }

        _animateOnScreen = animated;
        if (_isOnScreen)
        {
            ShowBar(animated);
        }
    }

    /// <summary>Lets the bar spring out, each row at a moment of its own.</summary>
    public void AnimateView()
    {
        var delayMs = LeastDelayMs + GameRandom.Range(0, DelaySpreadMs);
        // Ends a running animation and holds the bar at a tenth of its length, on the right side,
        // while the delay passes.
        ResetBar(GrowFrom);
        // The target scale is 1 or -1, the same sign as the start, so the bar does not flip over
        // while it grows. OutBack overshoots a little and then settles.
        Tween = new Sequence()
            .AppendInterval(delayMs / 1000f)
            .Append(_progressImg.Transform.TweenScale(new Vector3(_direction, 1, 1), GrowSeconds).SetEase(Ease.OutBack))
            .Play();
    }

    public void OnScreen()
    {
        _isOnScreen = true;
        _progressImg.Active = true;
        // The labels and the background need their sizes before ShowBar, which measures the bar's
        // room from them.
        PerformLayout();
        ShowBar(_animateOnScreen);
    }

    protected override void Layout()
    {
        // The value strip takes the lower 57% of the height, and the title the rest above it.
        _backgroundImg.SetFrame(0, 0, Width, TrackShare * Height);
        _titleLbl.SetFrame(0.05f * Width, _backgroundImg.Top, 0.9f * Width, Height - _backgroundImg.Height);
        _homeValueLbl.Size = _awayValueLbl.Size = new Vector2(ValueWidth.ScaleHiDpi(), 0.85f * _backgroundImg.Height);
        _homeValueLbl.CenterBeside(_backgroundImg, ValueInset.ScaleHiDpi());
        _awayValueLbl.CenterBeside(_backgroundImg, Width - _awayValueLbl.Width - ValueInset.ScaleHiDpi());
        // Comes last, as the bar depends on the label widths and background height set above.
        LayoutBar();
    }

    private static void ShowValue(UILabel label, long value, bool leads, Color sideColor)
    {
        label.Text = CommonUtils.FormatPrettyNumber(value, preferShort: true);
        label.Color = leads ? sideColor : UIDefaults.TEXT_COLOR;
        label.FontStyle = leads ? FontStyle.Bold : FontStyle.Normal;
    }

    private UILabel AddValue(string name, TextAlignment alignment)
    {
        var label = Add(new UILabel(name, UIDefaults.BodyFont) { Alignment = alignment, BestFit = true });
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    private void ShowBar(bool animated)
    {
        LayoutBar();
        if (animated)
        {
            AnimateView();
        }
        else
        {
            ResetBar(scale: 1);
        }
    }

    private void ResetBar(float scale)
    {
        // A tween left running would overwrite the scale set here.
        Tween?.Kill();
        _progressImg.Transform.LocalScale = new Vector3(_direction * scale, 1, 1);
    }

    /// <summary>The bar's pivot is on the middle of the row, so that mirroring turns it to the other side.</summary>
    private void LayoutBar()
    {
        // Half of the free width, as the bar grows from the middle to one side only. Unscaled, a
        // row 200 wide has (200 - 37 - 37 - 12) / 2 = 57, so a ratio of 0.25 gives a bar of 14.
        // The lower limit covers a row that has no width yet.
        var room = Math.Max(0, Width - _homeValueLbl.Width - _awayValueLbl.Width - BarMargins.ScaleHiDpi()) / 2;
        _progressImg.Size = new Vector2(MathF.Round(room * _ratio), 0.55f * _backgroundImg.Height);
        _progressImg.Transform.LocalPosition = new Vector3(
            Width / 2,
            (_backgroundImg.Height - _progressImg.Height) / 2,
            0
        );
    }
}
