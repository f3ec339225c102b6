namespace Quendo.QRV.Runtime;

/// <summary>The settings of the whole city map, on its root. Of the scales only the threshold is in use.</summary>
public sealed class CityCustomProperties : Behaviour
{
    public float DefaultScale { get; init; }
    public float FacilityFocusScale { get; init; }
    public float LotFocusScale { get; init; }
    public float MaxScale { get; init; }
    public float MinScale { get; init; }

    /// <summary>The share of the zoom range from which the labels always show, and below which they are enlarged.</summary>
    public float ScaleEventThresh { get; init; }

    public float TargetScale { get; init; }
}
