namespace Quendo.QRV.Components.Alerts;

/// <summary>The side from which a bar slides in along the top of the city, as its language reads.</summary>
public enum SlideDirection
{
    Right = 0,
}
