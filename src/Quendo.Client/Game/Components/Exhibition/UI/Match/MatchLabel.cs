namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Body text with the shadow that keeps it readable in front of a stadium.</summary>
internal sealed class MatchLabel : UILabel
{
    public MatchLabel(string name, float fontSize, string? text = null)
        : base(name, UIDefaults.BodyFont, text)
    {
        FontSize = fontSize;
        SetShadow(Colors.BlackColor);
    }
}
