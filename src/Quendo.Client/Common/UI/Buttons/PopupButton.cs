namespace Quendo.Common.UI;

/// <summary>Describes one button of a popup's row: a stretchable one with a text, or an image button with an icon.</summary>
public sealed class PopupButton
{
    public PopupButton(string text, StretchButtonAsset asset, FontAsset? font, int fontSize = 0)
    {
        Text = ArgChecker.NotEmpty(text);
        Asset = ArgChecker.NotNull(asset);
        Font = ArgChecker.NotNull(font);
        FontSize = fontSize;
    }

    public PopupButton(string text, LocalAsset icon, StretchButtonAsset asset, FontAsset? font, int fontSize = 0)
        : this(text, asset, font, fontSize)
    {
        Icon = ArgChecker.NotNull(icon);
    }

    public PopupButton(string text1, LocalAsset icon, string text2, StretchButtonAsset asset, FontAsset? font)
        : this(text1, icon, asset, font)
    {
        Text2 = text2;
    }

    public PopupButton(LocalAsset icon, MultiStateButtonAsset? asset)
        : this(icon, asset, Color.White) { }

    public PopupButton(LocalAsset icon, MultiStateButtonAsset? asset, Color iconColor)
    {
        Icon = ArgChecker.NotNull(icon);
        IconColor = iconColor;
        ButtonAsset = asset;
    }

    public StretchButtonAsset? Asset { get; }

    /// <summary>When set, the button is an image button.</summary>
    public MultiStateButtonAsset? ButtonAsset { get; }
    public string? Text { get; }

    /// <summary>A second text, after the icon.</summary>
    public string? Text2 { get; }
    public FontAsset? Font { get; }

    /// <summary>0 for the popup's default.</summary>
    public int FontSize { get; }
    public LocalAsset? Icon { get; }
    public Color IconColor { get; } = Color.White;
    public bool Visible { get; set; } = true;
}
