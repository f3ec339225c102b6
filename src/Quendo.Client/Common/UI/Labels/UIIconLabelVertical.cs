/*
 * Text and font size decide how high the label must be, so their setters request a layout, while
 * the colour setters only pass the value on. Layout then derives both frames from the view's
 * current size.
 */
namespace Quendo.Common.UI;

/// <summary>A square icon as wide as the view, with a label under it.</summary>
public class UIIconLabelVertical : UIView
{
    public UIIconLabelVertical(string name, FontAsset? font, LocalAsset icon)
        : base(name)
    {
        Icon = Add(new UIImage("Icon", icon));
        Label = Add(new UILabel("Lbl", font) { BestFit = true, FontSize = UIDefaults.TEXT_SIZE_SMALL });
    }

    public UIImage Icon { get; }
    public UILabel Label { get; }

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

    public void LoadImageAsync(LocalAsset asset, Action<Texture?>? callback = null) =>
        Icon.LoadImageAsync(asset, callback);

    protected override void Layout()
    {
        base.Layout();
        Icon.SetFrame(0, Height - Width, Width, Width);
        // The strip under the icon is Height - Width high. In a view 60 wide and 100 high that is
        // 40: a label needing 16 starts at 12, and one needing 50 is held to 40, where BestFit
        // shrinks its text.
        var height = Math.Min(Label.GetPreferredHeight(Size).Y, Icon.Bottom);
        Label.SetFrame(0, (Icon.Bottom - height) / 2, Width, height);
    }
}
