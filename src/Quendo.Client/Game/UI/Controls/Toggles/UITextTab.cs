namespace Quendo.QRV.UI;

/// <summary>A tab with a title, whose colour follows the selection.</summary>
public sealed class UITextTab : UITab
{
    private readonly UILabel _title;

    public UITextTab(string name, string? title, Padding padding = default)
        : base(name)
    {
        _title = Add(new UILabel("Title", UIDefaults.HeaderFont, title) { BestFit = true });
        TextPadding = padding;
    }

    public Color SelectedTextColor { get; set; } = Colors.YellowColor;

    /// <summary>Shifts the title right by the sum of its sides, and up by the sum of its top and bottom.</summary>
    public Padding TextPadding { get; set; }

    protected override void OnValueChanged(bool toggle)
    {
        base.OnValueChanged(toggle);
        _title.Color = toggle ? SelectedTextColor : UIDefaults.TEXT_COLOR;
    }

    protected override void Layout()
    {
        base.Layout();
        _title.Size = new Vector2(Width - 6.ScaleHiDpi(), UIDefaults.LABEL_HEIGHT_SCALED);
        _title.LocalPosition = ((Size - _title.Size) / 2) + TextPadding.Size;
    }
}
