namespace Quendo.QRV.UI;

/// <summary>The green shield with a facility's level.</summary>
public class ShieldView : PlateView
{
    public ShieldView(string name, int level)
        : base(name, GeneralSprite.ShieldGreen, textShare: new Vector2(0.54f, 0.48f))
    {
        Level = level;
    }

    /// <summary>A level below 1 is unknown.</summary>
    public int Level
    {
        get;
        set
        {
            field = value;
            Label.Text = value < 1 ? "?" : ViewParts.FormatLevel(value);
        }
    }

    /// <summary>Whether the facility is under repair.</summary>
    public bool IsBroken
    {
        get;
        set
        {
            field = value;
            Plate.LoadImageAsync(value ? GeneralSprite.ShieldGreenBroken : GeneralSprite.ShieldGreen);
        }
    }
}
