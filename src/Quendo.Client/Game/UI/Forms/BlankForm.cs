namespace Quendo.QRV.UI;

/// <summary>An invisible form of the screen's size: a placeholder, or a shield against taps.</summary>
public class BlankForm : Form
{
    public BlankForm(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
        Color = Colors.AlmostClear;
    }

    public bool BlockClicks
    {
        get => ImageObj.IsTouchTarget;
        set => ImageObj.IsTouchTarget = value;
    }
}
