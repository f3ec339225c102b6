/*
 * Lays out an icon and a best-fit label as a row or a column. Layout first calls SizeParts, which
 * sizes the icon and gives the label what is left, and then LayoutRow or LayoutColumn, which
 * position both; without an active icon the label is simply centred. Text, font size, alignment,
 * spacing and a picture loaded through LoadImageAsync ask for a new layout themselves.
 */
namespace Quendo.Common.UI;

/// <summary>An icon beside, above or below a label.</summary>
public class UIIconLabel : UIView
{
    public UIIconLabel(string name, FontAsset? font, LocalAsset icon)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(icon);
        Icon = new UIColorscaleImage("Icon");
        Icon.LoadImageAsync(icon);
        AddChild(Icon);
        Label = Add(new UILabel("Lbl", font) { BestFit = true });
    }

    public enum IconPosition
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public UIColorscaleImage Icon { get; }
    public UILabel Label { get; }
    /// <summary>
    /// A plain property, like IconScale, IconSize, IgnoreRTL and Justified: a change shows at the
    /// next layout and does not request one.
    /// </summary>
    public IconPosition IconAlignment { get; set; }

    /// <summary>The icon's share of the height, unless <see cref="IconSize"/> is set.</summary>
    public float IconScale { get; set; } = 1;
    public Vector2 IconSize { get; set; }

    /// <summary>Keeps left and right as they are in a right-to-left language.</summary>
    public bool IgnoreRTL { get; set; }

    /// <summary>Pushes the icon and the label of a centred row to the two edges.</summary>
    public bool Justified { get; set; }

    [AllowNull]
    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            SetNeedsLayout();
        }
    }

    public float FontSize
    {
        get => Label.FontSize;
        set
        {
            Label.FontSize = value;
            SetNeedsLayout();
        }
    }

    public FontStyle FontStyle
    {
        get => Label.FontStyle;
        set => Label.FontStyle = value;
    }

    public Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    public Color IconColor
    {
        get => Icon.Color;
        set => Icon.Color = value;
    }

    public TextAlignment LabelAlignment
    {
        get => Label.Alignment;
        set => Label.Alignment = value;
    }

    /// <summary>Where the icon and the label sit together.</summary>
    public HorizontalAlignment Alignment
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = HorizontalAlignment.Center;

    public float Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 2.ScaleHiDpi();

    /// <summary>The width of the icon, the gap and the whole label side by side, at a height.</summary>
    public float GetPreferredWidth(float height)
    {
        // A hidden icon, or one whose picture size is unknown, counts as 0 and adds no gap. A 64
        // by 32 picture at height 20 and IconScale 0.5 is 64 * 20 * 0.5 / 32 = 20 wide.
        var icon =
            !Icon.Active ? 0
            : IconSize != Vector2.Zero ? IconSize.X
            : Icon.SpriteOriginalSize.Y > 0 ? Icon.SpriteOriginalSize.X * height * IconScale / Icon.SpriteOriginalSize.Y
            : 0;
        var label = Label.GetPreferredSize(new Vector2(ScreenHelper.Width, height)).X;
        return icon + (icon > 0 ? Spacing : 0) + label;
    }

    public void LoadImageAsync(LocalAsset asset, Action<Texture?>? callback = null) =>
        Icon.LoadImageAsync(
            asset,
            texture =>
            {
                // The new picture may have other proportions, which change the icon's width and
                // the label's room.
                SetNeedsLayout();
                callback?.Invoke(texture);
            }
        );

    protected override void Layout()
    {
        base.Layout();
        SizeParts();
        if (!Icon.Active)
        {
            Label.CenterIn(new Vector2(Width, Height));
        }
        else if (IconAlignment is IconPosition.Top or IconPosition.Bottom)
        {
            LayoutColumn();
        }
        else
        {
            LayoutRow();
        }
    }

    private void SizeParts()
    {
        if (IconSize != Vector2.Zero)
        {
            Icon.Size = IconSize;
        }
        else if (Icon.SpriteOriginalSize != Vector2.Zero)
        {
            Icon.UpdateSizeByHeight(Height * IconScale);
        }

        // Needs the icon's final width, so the icon is sized first. With a width of 200, an icon
        // of 40 and a spacing of 4 the room is 156: a label that prefers 100 gets 100, one that
        // prefers 180 gets 156 and shrinks its text.
        var room = Width - (Icon.Active ? Icon.Width : 0) - Spacing;
        Label.Size = new Vector2(Math.Min(Label.PreferredSize.X, room), Height);
    }

    private void LayoutColumn()
    {
        // Replaces the size from SizeParts, since in a column the label has the full width and
        // only the height that the icon leaves. Spacing plays no part here.
        Label.Size = new Vector2(Width, Height - Icon.Height);
        (UIView lower, UIView upper) =
            IconAlignment == IconPosition.Top ? ((UIView)Label, (UIView)Icon) : (Icon, Label);
        // Positions count upwards from the bottom edge. With a height of 100 and an icon of 60 on
        // top, the label fills 0 to 40 and the icon starts at 40.
        lower.LocalPosition = new Vector2((Width - lower.Width) / 2, 0);
        upper.LocalPosition = new Vector2((Width - upper.Width) / 2, lower.Top);
    }

    private void LayoutRow()
    {
        // A right-to-left language swaps the two sides unless IgnoreRTL is set: Left then puts the
        // label first, and Right the icon. Alignment is not mirrored.
        var iconFirst = (IconAlignment == IconPosition.Left) != (UIDefaults.IsRTL && !IgnoreRTL);
        (UIView first, UIView second) = iconFirst ? ((UIView)Icon, (UIView)Label) : (Label, Icon);
        // For a width of 200, an icon of 40, a spacing of 4 and a label of 100, spare is 56.
        // Centred, the row starts at 28; Right starts it at 56; Justified starts it at 0 with a
        // gap of 60, so the label ends at 200. Left and Right are matched first, so Justified has
        // no effect on them.
        var spare = Width - first.Width - Spacing - second.Width;
        var (start, gap) = Alignment switch
        {
            HorizontalAlignment.Left => (0f, Spacing),
            HorizontalAlignment.Right => (spare, Spacing),
            _ when Justified => (0f, Spacing + spare),
            _ => (spare / 2, Spacing),
        };
        first.CenterVertically(start, Height);
        // Reads first.Right, so the first part must be in place already.
        second.CenterVertically(first.Right + gap, Height);
    }
}
