/*
 * Names the font assets and the font materials for outlines, shadows and other looks, all loaded
 * from the "config" bundle. Each entry only holds a name and a bundle, so a renamed asset has to
 * be renamed here too.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    public static readonly LocalAsset ArialUnicodeCJKFontAsset = new("Arial Unicode SDF CJK InUse", "config");
    public static readonly LocalAsset HVDPosterFontAsset = new("HVD_Poster_Clean SDF", "config");
    public static readonly LocalAsset MontserratFontAsset = new("Montserrat SDF", "config");
    public static readonly LocalAsset ScoreboardFontAsset = new("UrbanPixel - kolly Lcd90 SDF", "config");
    public static readonly LocalAsset MontserratBoldFontAsset = new("Montserrat_Bold SDF", "config");
    public static readonly LocalAsset RubikFontAsset = new("Rubik-Regular SDF", "config");
    public static readonly LocalAsset RubikBoldFontAsset = new("Rubik-Bold SDF", "config");
    /// <summary>
    /// One of the materials, which are separate assets from the fonts; this one goes with
    /// HVDPosterFontAsset.
    /// </summary>
    public static readonly LocalAsset HVDPosterFontMaterialBigAsset = new(
        "HVD_Poster_Clean SDF - outline_big",
        "config"
    );
    public static readonly LocalAsset MontserratOutlineFontMaterialAsset = new("Montserrat SDF - outline", "config");
    public static readonly LocalAsset MontserratOutlineStrongFontMaterialAsset = new(
        "Montserrat SDF - outline strong",
        "config"
    );
    public static readonly LocalAsset MontserratShadowFontMaterialAsset = new("Montserrat SDF - shadow", "config");
    /// <summary>
    /// The bold materials carry "_mat" before "SDF", unlike the regular ones, which add the look
    /// after it.
    /// </summary>
    public static readonly LocalAsset MontserratBoldFontMaterialAsset = new("Montserrat_Bold_mat SDF", "config");
    public static readonly LocalAsset MontserratLevelUpMaterialAsset = new("Montserrat SDF - level up", "config");
    /// <summary>
    /// Rubik's materials have no dash before the look, so their names cannot be formed from
    /// Montserrat's by swapping the font name.
    /// </summary>
    public static readonly LocalAsset RubikOutlineFontMaterialAsset = new("Rubik-Regular SDF Outline", "config");
    public static readonly LocalAsset RubikOutlineStrongFontMaterialAsset = new(
        "Rubik-Regular SDF Outline strong",
        "config"
    );
    public static readonly LocalAsset RubikShadowFontMaterialAsset = new("Rubik-Regular SDF Shadow", "config");
    public static readonly LocalAsset RubikBoldFontMaterialAsset = new("Rubik-Bold_mat SDF", "config");
}
