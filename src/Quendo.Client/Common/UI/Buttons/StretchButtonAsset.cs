/*
 * Groups the pictures of a button made of a left, a middle and a right slice. Each slice must have
 * its normal picture, while its pressed and disabled ones may be null.
 */
namespace Quendo.Common.UI;

/// <summary>The three looks of each slice of a stretchable button.</summary>
public sealed class StretchButtonAsset
{
    public required LocalAsset LeftAsset { get; set; }
    public LocalAsset? LeftPressedAsset { get; set; }
    public LocalAsset? LeftDisabledAsset { get; set; }
    public required LocalAsset MiddleAsset { get; set; }
    public LocalAsset? MiddlePressedAsset { get; set; }
    public LocalAsset? MiddleDisabledAsset { get; set; }
    public required LocalAsset RightAsset { get; set; }
    public LocalAsset? RightPressedAsset { get; set; }
    public LocalAsset? RightDisabledAsset { get; set; }
}
