namespace Quendo.Common.Objects;

/// <summary>The scout that the city hints at.</summary>
public sealed class FreeTransferScoutPreviewData
{
    public FreeTransferScoutIndication ScoutIndication { get; init; } = FreeTransferScoutIndication.HIDE;
    public string? ScoutId { get; init; }
    public FreeTransferCategory ScoutCat { get; init; }
    public int ScoutTier { get; init; }
}
