namespace Quendo.QRV.Components.Game.UI;

/// <summary>A page's entrance and exit. It keeps no state, so one instance serves any number of pages.</summary>
public interface ICustomPageAnimation
{
    void Show(GamePageView page, Action? callback);

    void Hide(GamePageView page, Action? callback);
}
