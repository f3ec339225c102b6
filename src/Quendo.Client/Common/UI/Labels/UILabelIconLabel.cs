/*
 * Sizes two labels and an icon from their measured text and centres them as one row. Setters that
 * change a text or a font size request a layout, and Layout measures everything afresh, so no
 * widths are kept between passes. The first label leads: its height sets the icon's size, and the
 * shared getters read from it alone.
 */
namespace Quendo.Common.UI;

/// <summary>A text, an icon and another text in one centred row, such as "Buy", a coin and a price.</summary>
public class UILabelIconLabel : UIView
{
    private const float IconToTextHeight = 1.4f;
    private const float DefaultPadding = 4;

    private readonly UIImage _icon;

    public UILabelIconLabel(string name, FontAsset? font, LocalAsset icon)
        : base(name)
    {
        Label1 = Add(new UILabel("Lbl1", font));
        _icon = Add(new UIImage("Icon", icon));
        Label2 = Add(new UILabel("Lbl2", font));
    }

    public UILabel Label1 { get; }
    public UILabel Label2 { get; }

    /// <summary>The gap on each side of the icon.</summary>
    public float Padding { get; set; } = DefaultPadding.ScaleHiDpi();

    public float FontSize
    {
        // Answers for the first label only; the second may differ after Label2FontSize was set.
        get => Label1.FontSize;
        set
        {
            Label1.FontSize = Label2.FontSize = value;
            SetNeedsLayout();
        }
    }

    public Color Color
    {
        get => Label1.Color;
        set => Label1.Color = Label2.Color = value;
    }

    public FontStyle FontStyle
    {
        get => Label1.FontStyle;
        set => Label1.FontStyle = Label2.FontStyle = value;
    }

    public Color IconColor
    {
        get => _icon.Color;
        set => _icon.Color = value;
    }

    [AllowNull]
    public string Label1Text
    {
        get => Label1.Text;
        set
        {
            Label1.Text = value;
            SetNeedsLayout();
        }
    }

    public float Label1FontSize
    {
        get => Label1.FontSize;
        set
        {
            Label1.FontSize = value;
            SetNeedsLayout();
        }
    }

    public Color Label1Color
    {
        get => Label1.Color;
        set => Label1.Color = value;
    }

    [AllowNull]
    public string Label2Text
    {
        get => Label2.Text;
        set
        {
            Label2.Text = value;
            SetNeedsLayout();
        }
    }

    public float Label2FontSize
    {
        get => Label2.FontSize;
        set
        {
            Label2.FontSize = value;
            SetNeedsLayout();
        }
    }

    public Color Label2Color
    {
        get => Label2.Color;
        set => Label2.Color = value;
    }

    public void SetIcon(LocalAsset icon) => LoadImageAsync(icon);

    public void LoadImageAsync(LocalAsset asset, Action<Texture?>? callback = null) =>
        _icon.LoadImageAsync(asset, callback);

    /// <summary>Shows or hides the icon and the second text.</summary>
    public void ToggleIconAndLabel(bool toggle)
    {
        // Both go together because Layout, once the icon is hidden, centres the first label and
        // places nothing else.
        _icon.Active = Label2.Active = toggle;
        SetNeedsLayout();
    }

    /// <summary>The size of the whole row with the default gaps, also while parts of it are hidden.</summary>
    public Vector2 GetPreferredSize()
    {
        var (first, second) = (Measure(Label1), Measure(Label2));
        // The icon's width is worked out from the text height instead of read from its frame, so
        // this works before any layout. With texts 60 by 20 and 32 by 18 and unscaled gaps of 4,
        // the row is 60 + 28 + 8 + 32 = 128 wide and 20 high.
        var icon = (IconToTextHeight * first.Y) + (2 * DefaultPadding.ScaleHiDpi());
        return new Vector2(first.X + icon + second.X, Math.Max(first.Y, second.Y));
    }

    protected override void Layout()
    {
        base.Layout();
        Label1.Size = Measure(Label1);
        Label2.Size = Label2.Active ? Measure(Label2) : Vector2.Zero;
        // Needs the first label's new size from above: a height of 20 gives an icon of 28 by 28.
        _icon.Size = new Vector2(_icon.Active ? IconToTextHeight * Label1.Height : 0);
        if (!_icon.Active)
        {
            Label1.CenterIn(Size);
            return;
        }

        // Only the order is reversed for a right-to-left reader; the loop below still places from
        // left to right.
        UIView[] row = UIDefaults.IsRTL ? [Label2, _icon, Label1] : [Label1, _icon, Label2];
        // Half of the space left over. A view 200 wide with parts of 60, 28 and 32 and gaps of 4
        // starts at 36, then places the others at 100 and 132. A row wider than the view gets a
        // negative start and overhangs equally on both sides.
        var x = (Width - row.Sum(part => part.Width) - (2 * Padding)) / 2;
        foreach (var part in row)
        {
            part.CenterVertically(x, Height);
            x = part.Right + Padding;
        }
    }

    // Not PreferredSize, whose height would wrap a new text at the width of the old one.
    private static Vector2 Measure(UILabel label) =>
        label.GetPreferredSize(new Vector2(ScreenHelper.Width, ScreenHelper.Height));
}
