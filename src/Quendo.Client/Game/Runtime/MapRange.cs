namespace Quendo.QRV.Runtime;

/// <summary>The tiers or upgrade scores from a start up to, but not including, an end.</summary>
public readonly record struct MapRange(float Start, float End)
{
    public bool Contains(float value) => Start <= value && value < End;
}
