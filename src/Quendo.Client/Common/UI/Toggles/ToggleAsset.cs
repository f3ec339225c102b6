namespace Quendo.Common.UI;

/// <summary>The two pictures of a toggle's icon.</summary>
public sealed class ToggleAsset
{
    public required LocalAsset Asset { get; set; }
    public required LocalAsset SelectedAsset { get; set; }
}
