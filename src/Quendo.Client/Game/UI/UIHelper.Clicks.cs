namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    /// <summary>Whether the top form keeps every button and toggle from reacting.</summary>
    public static bool IsBlockingClicks() =>
        QuendoContext.Context.ScreenManager.TopMostForm is BlankForm { BlockClicks: true };
}
