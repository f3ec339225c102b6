namespace Quendo.QRV.UI;

/// <summary>A check box with a label. Its whole area takes taps.</summary>
public sealed class UICheckbox : UIToggleButton
{
    private readonly CheckmarkView _checkmarkImg;

    public UICheckbox(string name, FontAsset? font, string? text)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(font);
        SceneObject.AddComponent<Image>().Color = Colors.AlmostClear;
        _checkmarkImg = Add(new CheckmarkView("Checkmark") { IsChecked = false });
        TextObj = Add(new UILabel("Text", font, text) { Alignment = UIDefaults.MiddleLeft, BestFit = true });
    }

    public UILabel TextObj { get; }
    public Action? OnStateChangedCallback { get; set; }

    /// <summary>The space around the box. Its right side is the gap to the label.</summary>
    public Padding CheckboxPadding { get; set; } = new(0, 0, 10.ScaleHiDpi(), 0);

    /// <summary>
    /// Space kept free after the caption, where another box stands beside this one: a long caption shrinks before it
    /// runs up to the next box.
    /// </summary>
    public float CaptionEndGap { get; set; }

    /// <summary>Keeps the box on the left in a right-to-left language.</summary>
    public bool IgnoreRTL { get; set; }

    public bool IsChecked
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = _checkmarkImg.Enabled = value;
            Color = value ? UIDefaults.TEXT_COLOR : Colors.GrayColor;
        }
    }

    [AllowNull]
    public string Text
    {
        get => TextObj.Text;
        set => TextObj.Text = value;
    }

    public float FontSize
    {
        get => TextObj.FontSize;
        set => TextObj.FontSize = value;
    }

    public TextAlignment Alignment
    {
        get => TextObj.Alignment;
        set => TextObj.Alignment = value;
    }

    public Color Color
    {
        get => TextObj.Color;
        set => TextObj.Color = value;
    }

    /// <summary>
    /// The width in pixels at which the box of this height shows its caption on one line at the caption's size, or the
    /// given width where that is wider.
    /// </summary>
    public float WidthForOneLine(float height, float usualWidth)
    {
        var caption = TextObj.GetPreferredWidth(new Vector2(float.MaxValue, height)).X;
        var side = height - CheckboxPadding.Vertical;
        return Math.Max(usualWidth, caption + side + CheckboxPadding.Horizontal);
    }

    protected override void OnValueChanged(bool toggle)
    {
        _checkmarkImg.IsChecked = toggle;
        OnStateChangedCallback.SafeInvoke();
    }

    protected override void Layout()
    {
        base.Layout();
        var padding = CheckboxPadding;
        var side = Height - padding.Vertical;
        var textWidth = Width - side - padding.Horizontal - CaptionEndGap;
        var isMirrored = UIDefaults.IsRTL && !IgnoreRTL;
        _checkmarkImg.SetFrame(
            isMirrored ? CaptionEndGap + textWidth + padding.Right : padding.Left,
            padding.Bottom,
            side,
            side
        );
        TextObj.SetFrame(isMirrored ? CaptionEndGap : _checkmarkImg.Right + padding.Right, 0, textWidth, Height);
    }
}
