namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Taps a facility of the player's own city, and waits until its bar is fully there.</summary>
    public CityNavigationView OpenBar(FacilityType type)
    {
        Tap(type);
        var bar = WaitFor<CityNavigationView>(shown => shown.FacilityItem?.Type == type);
        Run(1);
        return bar;
    }

    /// <summary>Taps a facility of the player's own city, and then the first button of its bar.</summary>
    public void Enter(FacilityType type) =>
        Tap(OpenBar(type).OpenFacilityBtn ?? throw new JourneyException($"The bar of {type} is empty"));

    public UpgradeFacilityPopup OpenUpgrade(FacilityType type)
    {
        Tap(OpenBar(type).UpgradeFacilityBtn ?? throw new JourneyException($"{type} cannot be upgraded"));
        return WaitFor<UpgradeFacilityPopup>();
    }

    /// <summary>Opens a facility's upgrade and starts it, leaving its popup open on the running build.</summary>
    public UpgradeFacilityPopup StartUpgrade(FacilityType type)
    {
        var popup = OpenUpgrade(type);
        Tap("Upgrade");
        WaitUntil(() => popup.State == UpgradeFacilityPopup.PopupState.BUILDING, description: "the upgrade running");
        return popup;
    }
}
