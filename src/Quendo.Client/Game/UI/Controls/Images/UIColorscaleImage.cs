namespace Quendo.QRV.UI;

/// <summary>An image that can be drawn in shades of grey, green or red.</summary>
public class UIColorscaleImage(string name) : UIImage(name)
{
    private ColorscaleImageOptions _colorScale;

    public enum ColorscaleImageOptions
    {
        Default,
        GrayScale,
        GreenScale,
        RedScale,
    }

    public virtual bool IsGrayscale
    {
        get => _colorScale == ColorscaleImageOptions.GrayScale;
        set => SwitchTo(value ? ColorscaleImageOptions.GrayScale : ColorscaleImageOptions.Default);
    }

    public virtual ColorscaleImageOptions ColorScale
    {
        get => _colorScale;
        set => SwitchTo(value);
    }

    /// <summary>The text colour that goes with an option.</summary>
    public static Color GetColor(ColorscaleImageOptions option) =>
        option switch
        {
            ColorscaleImageOptions.RedScale => new Color(1, 0.517f, 0.517f),
            ColorscaleImageOptions.GreenScale => new Color(0.431f, 0.858f, 0.243f),
            _ => Color.White,
        };

    /// <summary>Shows the picture's own colours again; <see cref="ColorScale"/> keeps its value.</summary>
    public void Reset() => ImageObj.Material = null;

    private void SwitchTo(ColorscaleImageOptions option)
    {
        _colorScale = option;
        Assets.SetColorscaleMaterial(ImageObj, option);
    }
}
