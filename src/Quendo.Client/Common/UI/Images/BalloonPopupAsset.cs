namespace Quendo.Common.UI;

/// <summary>The skin of a speech balloon.</summary>
public sealed class BalloonPopupAsset
{
    public required LocalAsset Background { get; set; }
    public required LocalAsset Tip { get; set; }

    /// <summary>Between the balloon's edge and its tip and content, in design units.</summary>
    public Padding TipPadding { get; set; }
}
