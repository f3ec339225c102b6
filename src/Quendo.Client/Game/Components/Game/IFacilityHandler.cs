namespace Quendo.QRV.Components.Game;

/// <summary>A component that opens the page of a facility and brings an open one up to date.</summary>
/// <remarks><see cref="FacilityHandlers"/> names the one component of each facility.</remarks>
public interface IFacilityHandler
{
    /// <summary>Opens the facility's page of the event's tycoon, or tells the player why it cannot open.</summary>
    void ShowFacility(ShowFacilityEventArgs e);

    /// <summary>Brings an open page of the facility up to date. A page that keeps itself up to date needs nothing.</summary>
    void FetchData(FetchDataEventArgs e) { }
}
