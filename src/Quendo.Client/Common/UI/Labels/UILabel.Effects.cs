/*
 * Sets outline and shadow by replacing the whole material of TextObj, so the last call decides the
 * look. The body font in a standard colour takes a ready material from UIDefaults; other cases
 * derive one from FontMaterial, not from the material in use.
 */
namespace Quendo.Common.UI;

public partial class UILabel
{
    private const float DefaultShadowOffset = 0.5f;

    public void SetOutline(Color color) => SetOutline(color, strongOutline: false);

    /// <summary>Outlines the text, in place of any shadow.</summary>
    public void SetOutline(Color color, bool strongOutline)
    {
        // The font is read only now, so set Font first: assigning it later does not choose the
        // material again.
        if (Font == UIDefaults.BodyFont && IsStandardBlack(color))
        {
            TextObj.Material = strongOutline
                ? UIDefaults.BodyFontOutlineStrongMaterial
                : UIDefaults.BodyFontOutlineMaterial;
            return;
        }

        TextObj.Material = TextObj.FontMaterial with
        {
            OutlineColor = color,
            OutlineWidth = 0.15f,
            FaceDilate = 0.1f,
            ShadowColor = null,
        };
    }

    public void TurnOffOutline() => TextObj.Material = TextObj.FontMaterial with { OutlineWidth = 0 };

    /// <summary>Drops a shadow to the lower right.</summary>
    public void SetShadow(Color color, float offset = DefaultShadowOffset)
    {
        // The comparison is exact: an omitted offset matches, while 0.6 takes the custom path
        // below even in black.
        var isStandard = offset == DefaultShadowOffset && (IsStandardBlack(color) || color == Colors.TextShadowColor);
        if (Font == UIDefaults.BodyFont && isStandard)
        {
            TextObj.Material = UIDefaults.BodyFontShadowMaterial;
            return;
        }

        TextObj.Material = TextObj.FontMaterial with
        {
            ShadowColor = color,
            ShadowOffset = new Vector2(offset, -offset),
            ShadowSoftness = 0.05f,
        };
    }

    public void TurnOffShadow() => TextObj.Material = TextObj.FontMaterial with { ShadowColor = null };

    private static bool IsStandardBlack(Color color) => color == Colors.BlackColor || color == Colors.ShadowBlackColor;
}
