namespace Quendo.QRV.Configuration.Enums;

/// <summary>The rank of a sponsor, shown by the plate behind its product.</summary>
public enum AdAgencyPlaceholderQuality
{
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
