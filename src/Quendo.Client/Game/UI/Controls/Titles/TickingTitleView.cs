/*
 * Holds a timer label, a spinner, an icon and a caption as children of one strip, and switches
 * them on and off to suit what is shown. The two Update methods end the loading state and hand the
 * timer either an end time to count down to or a fixed text. Setters that change which parts show,
 * or how much room they need, ask for a new layout, and the layout reads the Active flags of the
 * caption and icon to share out the space.
 */
namespace Quendo.QRV.UI;

/// <summary>A dark strip with a countdown, and perhaps an icon and a caption. A spinner can stand in for the time.</summary>
public sealed partial class TickingTitleView : UIImage
{
    private readonly SpinnerView _spinner;

    public TickingTitleView(string name, LocalAsset? iconAsset, bool showSmear = true)
        : base(name)
    {
        (PreserveAspect, BackgroundColor) = (false, Color.Black);
        if (showSmear)
        {
            LoadImageAsync(Assets.SmearFlat);
        }

        // The icon exists even without an asset, only inactive, so the layout and the icon
        // properties need no null checks.
        IconObj = Add(iconAsset is null ? new UIImage("Icon") { Active = false } : new UIImage("Icon", iconAsset));
        IconObj.Color = UIDefaults.TEXT_COLOR;
        TimerTickingLbl = Add(
            new UITickingLabel("Timer", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE, BestFit = true }
        );
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
        TextObj = Add(
            new UILabel("Text", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                BestFit = true,
                Active = false,
            }
        );
    }

    public TickingTitleView(string name, LocalAsset? iconAsset, string? text, bool showSmear = true)
        : this(name, iconAsset, showSmear)
    {
        // Goes through the property so that the caption is switched on. UpperCaseText still has
        // its initial true here, so an object initializer that clears it comes too late for this
        // text.
        Text = text;
    }

    public enum TimerLabelPosition
    {
        Top,
        Left,
    }

    public UITickingLabel TimerTickingLbl { get; }
    public UILabel TextObj { get; }
    public UIImage IconObj { get; }
    public Rect TickingTimerRect => TimerTickingLbl.Rect;
    public bool IsTimerDone => TimerTickingLbl.IsDone;
    public Padding Padding { get; set; }

    /// <summary>Applies to the next <see cref="Text"/>.</summary>
    public bool UpperCaseText { get; set; } = true;

    /// <summary>The caption. An empty one hides it, and leaves the old text to be read.</summary>
    [AllowNull]
    public string Text
    {
        get => TextObj.Text;
        set
        {
            // The caption's Active flag also steers the layout: while it is off, the timer gets
            // the whole height of the column, and LabelPosition.Left has no effect on the placing.
            TextObj.Active = !string.IsNullOrEmpty(value);
            if (!string.IsNullOrEmpty(value))
            {
                TextObj.Text = UpperCaseText ? value.ToUpper(CultureInfo.CurrentCulture) : value;
            }

            SetNeedsLayout();
        }
    }

    public TimerLabelPosition LabelPosition
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>The colour of the texts. The strip's is <see cref="BackgroundColor"/>.</summary>
    public override Color Color
    {
        get => TimerTickingLbl.Color;
        set => TimerTickingLbl.Color = TextObj.Color = value;
    }

    /// <summary>
    /// Uses the base property because Color is overridden here to mean the texts.
    /// </summary>
    public Color BackgroundColor
    {
        get => base.Color;
        set => base.Color = value;
    }

    public Color IconColor
    {
        get => IconObj.Color;
        set => IconObj.Color = value;
    }

    public float TimerFontSize
    {
        get => TimerTickingLbl.FontSize;
        set => TimerTickingLbl.FontSize = value;
    }

    public FontStyle TimerFontStyle
    {
        get => TimerTickingLbl.FontStyle;
        set => TimerTickingLbl.FontStyle = value;
    }

    public float LabelFontSize
    {
        get => TextObj.FontSize;
        set => TextObj.FontSize = value;
    }

    public bool ShowIcon
    {
        get => IconObj.Active;
        set
        {
            IconObj.Active = value;
            SetNeedsLayout();
        }
    }

    public bool ShowLoading
    {
        get => _spinner.Active;
        set
        {
            _spinner.Active = value;
            // Timer and spinner share one place, so exactly one of them is switched on.
            TimerTickingLbl.Active = !value;
        }
    }

    /// <summary>Setting it stops the countdown.</summary>
    [AllowNull]
    public string TimerText
    {
        get => TimerTickingLbl.Text;
        set
        {
            // This leaves ShowLoading as it is, so a text set during loading stays hidden until
            // the spinner is turned off.
            TimerTickingLbl.Text = value;
            SetNeedsLayout();
        }
    }

    public void SetTimerShadow() => TimerTickingLbl.SetShadow();

    /// <summary>Counts down to a moment of the server's clock.</summary>
    public void Update(long timerEndInMS)
    {
        ShowLoading = false;
        TimerTickingLbl.EndTime = timerEndInMS;
        SetNeedsLayout();
    }

    /// <summary>Shows a duration that does not run.</summary>
    public void Update(TimeSpan staticTime)
    {
        ShowLoading = false;
        // Days are shown only above one full day: 36 hours is 1.5 days and shows them, exactly 24
        // hours does not.
        TimerText = UITickingLabel.Format(staticTime, showDays: staticTime.TotalDays > 1);
    }
}
