namespace Quendo.QRV.UI;

/// <summary>A spacer row, and the base of cells that darken every other row.</summary>
public class EmptyCellView : UIImage
{
    public EmptyCellView(string name)
        : base(name, Assets.WhiteBox)
    {
        Color = Colors.ShadowBlackColor;
        PreserveAspect = false;
    }

    public void Update(bool withBackground) => Update(withBackground, Colors.DarkShadowBlackColor);

    public void Update(bool withBackground, Color color) =>
        Color = withBackground ? color : color.WithAlpha(EngineUIExtensions.ALMOST_CLEAR_ALPHA);
}
