/*
 * Draws one attribute cell and animates changes to its value and bonus. Update writes the texts
 * and remembers the value, which serves as the starting point for the next change and as the
 * target of the count-up. The value and bonus labels start fully transparent, so after the first
 * Update the value stays unseen until FadeIn or AnimateCountUp is called. AnimateValueChange,
 * which Update also starts on request, affects the bonus alone.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>One cell of the attributes grid: an attribute's name and value, a signed bonus and, on request, a maximum.</summary>
public sealed class PlayerAttributeBonusView : UIView
{
    private const float ValueFontSize = 20;
    private const float MaxFontSize = 12;
    private const float NameShare = 0.29f;
    private const float ValueShare = 0.58f;
    /// <summary>
    /// Share of the height by which the name and value frames overlap. Together they take 0.29 +
    /// 0.58 - 0.08 = 0.79 of the cell.
    /// </summary>
    private const float Overlap = 0.08f;
    private const float BonusFade = 0.6f;
    private const float BonusHold = 1;
    private const int MostCountSteps = 15;
    private const int CountUpMs = 300;
    private const float CountUpBonusFade = 0.5f;
    private static readonly Color FlashColor = new(231 / 255f, 224 / 255f, 117 / 255f, 1);

    private readonly UILabel _nameLbl;
    private readonly UILabel _valueLbl;
    private readonly UILabel _bonusLbl;
    private readonly UILabel _maxLbl;
    /// <summary>
    /// Starts at 0, so a first animated update without a bonus shows the whole value as the change.
    /// </summary>
    private long _value;
    /// <summary>
    /// Kept so that a new blink can stop the one still running.
    /// </summary>
    private Sequence? _valueChangeSeq;

    /// <summary>
    /// Without an onClick the labels are not clickable and no button component is added.
    /// </summary>
    public PlayerAttributeBonusView(string name, Action? onClick)
        : base(name)
    {
        var clickable = onClick is not null;
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont, clickable: clickable)
            {
                Color = Colors.YellowColor,
                BestFit = true,
                Alignment = TextAlignment.Center,
                FontStyle = FontStyle.Bold,
            }
        );
        _valueLbl = Add(
            new UILabel("Value", UIDefaults.BodyFont, clickable: clickable)
            {
                BestFit = true,
                Alignment = TextAlignment.Center,
                FontStyle = FontStyle.Bold,
                FontSize = ValueFontSize.ScaleHiDpi(),
            }
        );
        _valueLbl.GetCanvasGroup().Alpha = 0;
        _bonusLbl = Add(CreateGreenLabel("Bonus", clickable));
        _bonusLbl.GetCanvasGroup().Alpha = 0;
        _maxLbl = Add(CreateGreenLabel("MaxValue", clickable: false));
        (_maxLbl.Active, _maxLbl.FontSize) = (false, MaxFontSize.ScaleHiDpi());
        if (onClick is not null)
        {
            SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(onClick);
        }
    }

    /// <summary>The bonus label's text right after the last update, such as "+3"; "0" when there was no bonus.</summary>
    public string LastBonusUpdate { get; private set; } = "0";

    /// <summary>The bonus last shown.</summary>
    public long Bonus { get; private set; }

    /// <summary>The value last shown; below 0 while it is not known.</summary>
    public long Value => _value;

    /// <summary>The label on which a bonus flying in from an item lands.</summary>
    public UILabel ToggleLbl => _bonusLbl;

    public bool MaxValueActive
    {
        get => _maxLbl.Active;
        set => _maxLbl.Active = value;
    }

    /// <param name="value">Below 0 when the value is not known.</param>
    /// <param name="animate">Blinks the bonus, or the change since the last update when there is no bonus.</param>
    public void Update(string name, long value, long bonus, long maxValue, bool animate)
    {
        _nameLbl.Text = name;
        _valueLbl.Text = value < 0 ? "?" : Pretty(value);
        _maxLbl.Text = $"({Pretty(maxValue)})";
        // Must run before _value is overwritten below. Going from 40 to 43 with no bonus gives a
        // change of 3, shown as "+3"; a drop from 43 to 40 gives "-3" in red.
        if (bonus == 0 && animate)
        {
            bonus = value - _value;
        }

        // Only the plus sign has to be added, as a negative number brings its own. For 0 the text
        // is still set, and LastBonusUpdate takes it, but the label is switched off.
        _bonusLbl.Text = bonus >= 1 ? $"+{bonus}" : bonus.ToString(CultureInfo.InvariantCulture);
        _bonusLbl.Color = bonus >= 1 ? Colors.GreenGlowColor : Colors.RedTextColor;
        _bonusLbl.Active = bonus != 0;
        (_value, Bonus) = (value, bonus);
        LastBonusUpdate = _bonusLbl.Text;
        if (animate)
        {
            AnimateValueChange();
        }
    }

    /// <summary>Fades the value and the bonus in.</summary>
    /// <param name="duration">Seconds.</param>
    public void FadeIn(float duration)
    {
        _bonusLbl.FadeIn(duration, Ease.InOutSine);
        _valueLbl.FadeIn(duration, Ease.InOutSine);
    }

    /// <summary>Shows the bonus for a moment.</summary>
    public void AnimateValueChange()
    {
        // Two sequences would otherwise drive the same alpha. The new one starts from 0 and lasts
        // 0.6 + 1 + 0.6 = 2.2 seconds.
        _valueChangeSeq?.Kill();
        _bonusLbl.GetCanvasGroup().Alpha = 0;
        _valueChangeSeq = new Sequence()
            .Append(_bonusLbl.GetCanvasGroup().TweenAlpha(1, BonusFade).SetEase(Ease.InOutSine))
            .AppendInterval(BonusHold)
            .Append(_bonusLbl.GetCanvasGroup().TweenAlpha(0, BonusFade).SetEase(Ease.InOutSine))
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>Counts the value up from 0 in at most 15 steps within 300 ms, then fades the bonus in.</summary>
    public void AnimateCountUp()
    {
        _valueLbl.GetCanvasGroup().Alpha = 1;
        // The delayed steps use this copy, so an update during the count does not change the
        // number it runs to.
        var value = _value;
        // For 100 this gives 15 steps, 20 ms apart, of 6 each; for 4 it gives 4 steps, 75 ms
        // apart, of 1 each. A value of 0 or below skips the loop, and the final callback is
        // scheduled with no delay.
        var steps = (int)Math.Min(value, MostCountSteps);
        var interval = steps > 0 ? CountUpMs / steps : 0;
        var step = steps > 0 ? value / steps : 0;
        for (var i = 0; i < steps; i++)
        {
            // Declared inside the loop, so each callback keeps its own number. For 100 the label
            // shows 0, 12, 18 and so on up to 90 at 280 ms.
            var shown = i == 0 ? 0 : step * (i + 1);
            this.After(i * interval, () => _valueLbl.Text = Pretty(shown));
        }

        this.After(
            steps * interval,
            () =>
            {
                // The whole-number division drops the remainder, so the exact value is set at the
                // end: for 100 the count stops at 90 and this makes it 100.
                _valueLbl.Text = value < 0 ? "?" : Pretty(value);
                _bonusLbl.GetCanvasGroup().Alpha = 0;
                _bonusLbl.GetCanvasGroup().TweenAlpha(1, CountUpBonusFade).SetEase(Ease.InOutSine).Play();
            }
        );
    }

    /// <summary>Lights the value up in yellow for a moment.</summary>
    public void FlashValue()
    {
        var text = _valueLbl.TextObj;
        // The change to yellow is inserted at time 0 and runs alongside the 0.3 second interval,
        // so yellow holds for about 0.1 second before the 0.4 second return. It ends on white,
        // whatever colour the text had before.
        new Sequence()
            .AppendInterval(0.3f)
            .Insert(0, text.TweenColor(FlashColor, 0.2f).SetEase(Ease.OutSine))
            .Append(text.TweenColor(Color.White, 0.4f).SetEase(Ease.OutQuad))
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        var (nameHeight, valueHeight) = (NameShare * Height, ValueShare * Height);
        // Centres name and value as one block. At a height of 100 the value starts at (100 - 29 -
        // 58 + 8) / 2 = 10.5 and ends at 68.5; the name runs from 60.5 to 89.5, which leaves 10.5
        // above it as well.
        _valueLbl.SetFrame(0, (Height - nameHeight - valueHeight + Overlap * Height) / 2, Width, valueHeight);
        _nameLbl.SetFrame(0, _valueLbl.Top - Overlap * Height, Width, nameHeight);
        _bonusLbl.Size = new Vector2(0.3f * Width, 0.65f * valueHeight);
        _bonusLbl.CenterBeside(_valueLbl, Width - _bonusLbl.Width);
        // Takes its left edge from the bonus label, so that label must be placed first.
        _maxLbl.SetFrame(_bonusLbl.Left, _valueLbl.Bottom, Width, valueHeight);
        base.Layout();
    }

    private static string Pretty(long value) => CommonUtils.FormatPrettyNumber(value, false, 2, -1);

    /// <summary>
    /// The green is final only for the maximum; Update sets the bonus label's colour by sign each
    /// time.
    /// </summary>
    private static UILabel CreateGreenLabel(string name, bool clickable)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, clickable: clickable)
        {
            Color = Colors.GreenGlowColor,
            BestFit = true,
            Alignment = UIDefaults.MiddleLeft,
            FontStyle = FontStyle.Bold,
        };
        label.SetShadow(Colors.BlackColor, 0.5f);
        return label;
    }
}
