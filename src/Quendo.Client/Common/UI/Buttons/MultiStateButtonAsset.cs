namespace Quendo.Common.UI;

/// <summary>The three looks of an image button.</summary>
public sealed class MultiStateButtonAsset
{
    public required LocalAsset Asset { get; set; }
    public LocalAsset? PressedAsset { get; set; }
    public LocalAsset? DisabledAsset { get; set; }
}
