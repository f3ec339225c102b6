namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The title and the text that the small VIP notices share.</summary>
internal static class VipNotice
{
    public const float TextWidth = 140;
    public const float TextHeight = 40;
    private const float TitleWidth = 170;
    private const float TitleHeight = 40;
    private const float TitleOverhang = 3;

    public static UILabel CreateTitle(string key) => Create("Title", key, UIDefaults.TITLE4_SIZE);

    public static UILabel CreateText(string key, int fontSize) => Create("Text", key, fontSize);

    /// <summary>Centres the title across the top, standing a little over the popup's edge.</summary>
    public static void PlaceTitle(Popup popup, UILabel title)
    {
        title.Size = new Vector2(TitleWidth, TitleHeight).ScaleHiDpi();
        title.CenterAcross(popup.Width, popup.Height + TitleOverhang.ScaleHiDpi() - title.Height);
    }

    private static UILabel Create(string name, string key, int fontSize)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            FontSize = fontSize,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            Color = UIDefaults.TEXT_COLOR,
        };
        label.SetOutline(Color.Black);
        return label;
    }
}
