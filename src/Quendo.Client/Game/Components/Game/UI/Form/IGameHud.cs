namespace Quendo.QRV.Components.Game.UI;

/// <summary>Lets a city page clear the HUD out of the way.</summary>
public interface IGameHud
{
    void ToggleHud(bool visible, bool animated);

    bool IsVisible();

    /// <summary>Puts in a list, in place of what it held, where the HUD's own controls stand over the page, on screen.</summary>
    void GatherControls(List<Rect> controls);

    /// <summary>How far, on screen, the bar along the top reaches down, and the bars along the foot reach up.</summary>
    (float Top, float Foot) BarReach();
}
