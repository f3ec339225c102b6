namespace Quendo.Common.UI;

/// <summary>An image whose normal, pressed and disabled looks a <see cref="MultiGraphicButton"/> drives.</summary>
public interface IMultiStateImage
{
    LocalAsset Asset { get; set; }
    LocalAsset? PressedAsset { get; set; }
    LocalAsset? DisabledAsset { get; set; }
    Image ImageObj { get; }
    SceneObject SceneObject { get; }
}
