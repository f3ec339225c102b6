namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>Draws an image in shades of one colour, or in its own colours again.</summary>
    public static void SetColorscaleMaterial(Image image, UIColorscaleImage.ColorscaleImageOptions option) =>
        image.Material = option switch
        {
            UIColorscaleImage.ColorscaleImageOptions.GrayScale => CachedResources.GrayscaleMaterial,
            UIColorscaleImage.ColorscaleImageOptions.GreenScale => CachedResources.GreenscaleMaterial,
            UIColorscaleImage.ColorscaleImageOptions.RedScale => CachedResources.RedscaleMaterial,
            _ => null,
        };
}
