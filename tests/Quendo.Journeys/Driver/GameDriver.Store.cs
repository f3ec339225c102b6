using System.Net.Http;
using System.Security.Cryptography;
using Quendo.Desktop;
using Quendo.LocalServer;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private string? _sandboxKey;

    /// <summary>
    /// Plays with the test store and the test videos of local play, which the local server grants. Before the server
    /// is first used.
    /// </summary>
    /// <param name="storeNetwork">Carries the test store's notices to the server, such as one that loses answers.</param>
    public void UseSandbox(HttpMessageHandler? storeNetwork = null)
    {
        _sandboxKey = RandomNumberGenerator.GetHexString(ServerSecrets.KeyLength);
        Services.Add(new SandboxStore(Server.Address, _sandboxKey, storeNetwork));
        Services.Add(new SandboxVideos());
    }

    /// <summary>A price of the test store, in dollars, as it is written in the journey's language.</summary>
    public static string Dollars(decimal price) =>
        SandboxPrices.Format(price, Language, PreferencesComponent.CultureOf(Language));

    /// <summary>Opens the store from the gold counter of the top bar, and goes to one of its pages.</summary>
    public IAPPopup OpenStore(IAPTab tab = IAPTab.Gold)
    {
        TapNamed("GoldComponent");
        var store = WaitFor<IAPPopup>();
        if (tab != IAPTab.Gold)
        {
            TapNamed($"Page{IAPPopup.TabToPage(tab).ToString(CultureInfo.InvariantCulture)}");
        }

        WaitFor(IAPPopup.GetTabTitle(tab));
        return store;
    }

    /// <summary>Buys the first chest of the store's chests page, and waits for it to open over the store.</summary>
    public (IAPPopup Store, ChestAnimationGamePage Opening) BuyChest()
    {
        var store = OpenStore(IAPTab.Chests);
        WaitFor<IAPChestCellView>();
        TapNamed("Buy");
        Tap("Buy");
        return (store, WaitFor<ChestAnimationGamePage>());
    }
}
