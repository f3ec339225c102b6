namespace Quendo.QRV.Components.Game.UI;

/// <summary>What the strip on another tycoon's facility shows.</summary>
public enum VisitingDisplayMode
{
    None = 0,
    EmblemAndText = 1,
    TextOnly = 2,
    EmblemOnly = 3,
}
