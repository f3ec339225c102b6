namespace Quendo.QRV.UI;

/// <summary>A rectangle that blends from one colour at its top to another at its bottom.</summary>
public class UIGradientRect : UIImage
{
    public UIGradientRect(string name)
        : base(name)
    {
        ApplyGradient();
    }

    public Color TopColor
    {
        get;
        set
        {
            field = value;
            ApplyGradient();
        }
    }

    public Color BottomColor
    {
        get;
        set
        {
            field = value;
            ApplyGradient();
        }
    }

    // A material of its own, since the colours of a shared one would be those of every rectangle.
    private void ApplyGradient() =>
        ImageObj.Material = new Material(Name) { Gradient = new ColorGradient(TopColor, BottomColor) };
}
