/*
 * Draws an attribute row in which the value, a passing difference and a spinner take turns in the
 * same place. Both Update overloads start with ShowHeading, which hides the bonus and drops the
 * remembered value when the attribute's name changes. The numeric overload then writes a question
 * mark, a percentage or a plain number, and only the plain number goes through NoteValue, which
 * can start the difference animation. UpdateBonus has to follow Update, because Update hides the
 * bonus. Layout places the numbers from the right edge leftwards and mirrors them when a
 * left-aligned name is read from the right.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>One attribute of a player or a team: its icon, name and value, and a bonus on top of it.</summary>
public sealed partial class PlayerAttributeView : UIView
{
    /// <summary>The value of an attribute that the player may not see.</summary>
    public const long Unknown = -1;

    private readonly UIImage _backgroundImg;
    private readonly UIImage _starImg;
    private readonly UILabel _textLbl;
    private readonly UILabel _valueLbl;
    private readonly UILabel _bonusLbl;
    private readonly SpinnerView _spinner;
    /// <summary>
    /// The name as it was last passed in, before upper-casing. ShowHeading compares against it to
    /// tell a new value of the same attribute from a switch to another one.
    /// </summary>
    private string? _attributeName;
    private long _bonus;

    public PlayerAttributeView(string name, LocalAsset icon)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.BlackBox) { PreserveAspect = false });
        IconImg = Add(new UIImage("Icon", ArgChecker.NotNull(icon)));
        IconImg.SetPivot(0.5f, 0.5f);
        _starImg = Add(new UIImage("Star", GeneralSprite.StarWhite) { Active = false });
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont)
            {
                Alignment = Engine.Typography.TextAlignment.BottomRight,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _valueLbl = Add(CreateNumberLabel("Value"));
        _bonusLbl = Add(CreateNumberLabel("Bonus"));
        _bonusLbl.Active = false;
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
    }

    public enum AttributeTextAlignment
    {
        Right = 0,
        Left = 1,
    }

    public UIImage IconImg { get; }

    public bool PreferShortNumberRepresentation { get; set; }

    public Color BonusColor
    {
        get => _bonusLbl.Color;
        set => _bonusLbl.Color = value;
    }

    public bool ShowIcon
    {
        get => IconImg.Active;
        set => IconImg.Active = value;
    }

    /// <summary>The side on which the attribute's name stands; the left one is the reading start, mirrored in right-to-left.</summary>
    public AttributeTextAlignment TextAlignment
    {
        get;
        set
        {
            field = value;
            _textLbl.Alignment =
                value == AttributeTextAlignment.Left
                    ? UIDefaults.BottomLeft
                    : Engine.Typography.TextAlignment.BottomRight;
        }
    }

    /// <param name="maxNum">The attribute's cap, or 0 without one.</param>
    /// <param name="animated">Whether a change is first shown as a difference.</param>
    public void Update(
        bool showPercentage,
        string text,
        long num,
        long maxNum,
        LocalAsset icon,
        bool animated,
        bool showStar
    )
    {
        ShowHeading(text, icon, showStar);
        // Cleared ahead of the branches, so an unknown value, a percentage or an unchanged number
        // leaves it empty.
        LastBonusUpdate = "";
        // Tested first, since -1 is a marker and must not be formatted as a number. It also
        // bypasses NoteValue, so the last known value is kept: after 50, unknown and an animated
        // 53, the difference shown is the one from 50 to 53.
        if (num == Unknown)
        {
            _valueLbl.Text = "?";
        }
        else if (showPercentage)
        {
            ShowPercentage(num);
        }
        else
        {
            // While a difference plays, the value label is hidden but already receives the new
            // number below, so it is right when the animation brings it back.
            NoteValue(num, animated);
            // With a cap of 80, a value of 80 gets the suffix and 79 does not. A cap of 0 means
            // none, so a value of 0 is not marked as capped.
            var isCapped = maxNum > 0 && num == maxNum;
            _valueLbl.Text = isCapped
                ? $"{Format(num)} {Strings.Instance["MAX_STR"].ToUpper(CultureInfo.CurrentCulture)}"
                : Format(num);
        }
    }

    /// <summary>
    /// The value is ready-made text here, so there is no cap, no unknown marker and no difference
    /// to work out.
    /// </summary>
    public void Update(bool showPercentage, string text, string value, LocalAsset icon)
    {
        ShowHeading(text, icon, showStar: false);
        _valueLbl.Text = showPercentage ? CommonUtils.FormatPercent(value, "+") : value;
    }

    /// <summary>Shows a bonus beside the value until the next update, if it is above 0.</summary>
    public void UpdateBonus(long num)
    {
        _bonus = num;
        // The number is also kept in a field, from which ShowSpinner decides whether the bonus
        // comes back. A new layout is needed because a visible bonus pushes the value to the left.
        _bonusLbl.Active = num > 0;
        _bonusLbl.Text = $"+{Format(num)}";
        SetNeedsLayout();
    }

    public void ShowSpinner(bool show)
    {
        _spinner.Active = show;
        // A running difference occupies the value's place and restores the value itself when it
        // ends, so the value must not reappear beneath it.
        _valueLbl.Active = !show && ToggleLbl is not { Active: true };
        _bonusLbl.Active = !show && _bonus > 0;
    }

    protected override void Layout()
    {
        if (ShowIcon)
        {
            // With an icon, the name stands wholly above the background: a row 20 high gives the
            // lower 12 to the background and the upper 8 to the name.
            IconImg.SetFrame(2.ScaleHiDpi(), 1.ScaleHiDpi(), Height, Height);
            _backgroundImg.SetFrame(0, 0, Width, 0.6f * Height);
            _textLbl.SetFrame(IconImg.Right, 0.6f * Height, Width - IconImg.Right, 0.4f * Height);
            LayoutNumbers(IconImg.Right, 0.95f * _backgroundImg.Height);
        }
        else
        {
            // Without an icon, name and background overlap: in a row 40 high the background
            // reaches up to 32 and the name spans 21 to 41.
            _backgroundImg.SetFrame(0, 0, Width, 0.8f * Height);
            _textLbl.SetFrame(2.ScaleHiDpi(), 0.525f * Height, Width - 4.ScaleHiDpi(), 0.5f * Height);
            LayoutNumbers(0, 0.85f * _backgroundImg.Height);
        }

        // This has to come after LayoutNumbers, because it reflects the positions that were set
        // there.
        if (!ShowIcon && TextAlignment == AttributeTextAlignment.Left && UIDefaults.IsRTL)
        {
            MirrorNumbers();
        }

        base.Layout();
    }

    /// <summary>
    /// A name at the reading start stands at the right in right-to-left text, so the numbers move to the left and
    /// keep clear of it, as they do at the other end of the row in left-to-right text.
    /// </summary>
    private void MirrorNumbers()
    {
        foreach (var part in (UIView?[])[_bonusLbl, _valueLbl, ToggleLbl, _starImg, _spinner])
        {
            if (part is not null)
            {
                // The distance to the right edge becomes the distance to the left one: in a row
                // 100 wide, a label from 70 to 95 moves to 5 to 30.
                part.LocalPosition = new Vector2(Width - part.Right, part.LocalPosition.Y);
            }
        }
    }

    private static UILabel CreateNumberLabel(string name) =>
        new(name, UIDefaults.BodyFont)
        {
            Alignment = Engine.Typography.TextAlignment.MiddleRight,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            WordWrap = false,
            BestFit = true,
        };

    /// <summary>From the right: the bonus, the value or what stands in for it, and the star.</summary>
    private void LayoutNumbers(float left, float height)
    {
        var (gap, bottom) = (3.ScaleHiDpi(), 0.5f.ScaleHiDpi());
        // The right limit for the value. A visible bonus moves it inwards: from 97, with a bonus
        // 20 wide and a gap of 3, the value ends at 74.
        var right = _textLbl.Right - gap;
        if (_bonusLbl.Active)
        {
            Place(_bonusLbl);
            right = _bonusLbl.Left - gap;
        }

        Place(_valueLbl);
        if (ToggleLbl is not null)
        {
            Place(ToggleLbl);
        }

        // The star stands beside whichever number is showing, as the difference and the value can
        // differ in width.
        var number = ToggleLbl is { Active: true } ? ToggleLbl : _valueLbl;
        var starSize = _backgroundImg.Height - 7.ScaleHiDpi();
        _starImg.SetFrame(number.Left - gap - starSize, bottom + gap, starSize, starSize);
        var spinnerSize = 0.8f * height;
        _spinner.SetFrame(right - spinnerSize, bottom + ((height - spinnerSize) / 2), spinnerSize, spinnerSize);

        void Place(UILabel label)
        {
            // A label that prefers 60 where only 40 is free gets 40, so it never reaches past the
            // left limit.
            var width = Math.Min(label.PreferredSize.X, right - left);
            label.SetFrame(right - width, bottom, width, height);
        }
    }

    private void ShowHeading(string text, LocalAsset icon, bool showStar)
    {
        IconImg.LoadImageAsync(ArgChecker.NotNull(icon));
        // The same name keeps the remembered value, which is what allows a difference to be shown.
        // On the first call the field is null, so there is nothing yet to forget.
        if (_attributeName != text)
        {
            ForgetValue();
        }

        _attributeName = text;
        _textLbl.Text = text.ToUpper(CultureInfo.CurrentCulture);
        _starImg.Active = showStar;
        // A bonus belongs to the values it was worked out for, so it stays hidden until
        // UpdateBonus is called again.
        _bonusLbl.Active = false;
        SetNeedsLayout();
    }

    /// <summary>
    /// Both cases set style and colour because the label is reused; otherwise a 0 that follows a
    /// bonus would stay bold and green.
    /// </summary>
    private void ShowPercentage(long num) =>
        (_valueLbl.Text, _valueLbl.FontStyle, _valueLbl.Color) =
            num == 0
                ? ("0", FontStyle.Normal, UIDefaults.TEXT_COLOR)
                : (CommonUtils.FormatPercent(num, "+"), FontStyle.Bold, Colors.GreenTextColor);

    private string Format(long num) => CommonUtils.FormatPrettyNumber(num, PreferShortNumberRepresentation);
}
