namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The tabs of the store.</summary>
public enum IAPTab
{
    Gold = 0,
    Money = 1,
    ExhibitionTokens = 2,
    Chests = 3,
    FreeStuff = 4,
}
