namespace Quendo.QRV.Components.Game.UI;

/// <summary>The portrait on a notification bar, which opens that tycoon's city and closes the bar.</summary>
internal static class NotificationPortraits
{
    public static TycoonView Create(Popup bar)
    {
        var portrait = new TycoonView("Tycoon") { ShowLevel = false, ShowCityOnClick = true };
        portrait.Click.AddListener(bar.OnClosePopup);
        return portrait;
    }
}
