/*
 * Lays a title and a total side by side on a stretched bar, with the text passed straight through
 * to the two labels, which hold it.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A tinted bar over a grid of budget lines, with the grid's title and its total.</summary>
public sealed class BudgetHeaderView : UIImage
{
    private readonly UILabel _titleLbl;
    private readonly UILabel _valueLbl;

    public BudgetHeaderView(string name)
        : base(name, Assets.StrokeBar)
    {
        // The bar has to fill whatever frame it gets, so its sprite may be distorted.
        PreserveAspect = false;
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                FontSize = UIDefaults.TITLE4_SIZE,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _valueLbl = Add(
            new UILabel("Value", UIDefaults.HeaderFont)
            {
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                Alignment = UIDefaults.MiddleRight,
            }
        );
    }

    public string Title
    {
        get => _titleLbl.Text;
        set => _titleLbl.Text = value;
    }

    public string Value
    {
        get => _valueLbl.Text;
        set => _valueLbl.Text = value;
    }

    protected override void Layout()
    {
        base.Layout();
        var p = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        var width = (Width / 2) - p;
        // Each label gets half the width less one side padding. With a width of 400 and a padding
        // of 20 both are 180 wide, the title at 20 and the value at 200; right-to-left languages
        // swap the two positions.
        var (titleLeft, valueLeft) = UIDefaults.IsRTL ? (Width - p - width, p) : (p, Width - p - width);
        _titleLbl.SetFrame(titleLeft, 0, width, Height);
        _valueLbl.SetFrame(valueLeft, 0, width, Height);
    }
}
