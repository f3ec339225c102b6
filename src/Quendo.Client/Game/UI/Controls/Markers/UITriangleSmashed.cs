namespace Quendo.QRV.UI;

/// <summary>The triangle that marks something as expanded or collapsed.</summary>
public class UITriangleSmashed : UIImage
{
    public UITriangleSmashed(string name)
        : base(name, GeneralSprite.Triangle)
    {
        Color = UIDefaults.TEXT_COLOR;
    }

    /// <summary>False turns it upside down.</summary>
    public bool Toggled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                FlipX();
            }
        }
    } = true;
}
