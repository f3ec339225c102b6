namespace Quendo.QRV.Components.Game.UI;

/// <summary>Lets a city page clear the HUD out of the way.</summary>
public interface IGameHud
{
    void ToggleHud(bool visible, bool animated);

    bool IsVisible();
}
