namespace Quendo.QRV.Components.Game;

/// <summary>The state of the dashboard's left button, and where a navigation request leads.</summary>
public enum GamePagesNavigation
{
    Home = 0,
    Back = 1,
    Hidden = 2,
}
