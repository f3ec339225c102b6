/*
 * Shows one picture twice, side by side, with the left copy flipped so that the halves meet in the
 * middle; Update changes both copies together, because a different picture in one would break the
 * symmetry.
 */
namespace Quendo.QRV.UI;

/// <summary>A symmetric background made from the picture of its right half.</summary>
public class UIImageMirror : UIView
{
    private readonly UIImage _left;
    private readonly UIImage _right;

    public UIImageMirror(string name, LocalAsset asset)
        : base(name)
    {
        _left = Add(new UIImage("LeftBg", asset) { PreserveAspect = false });
        _left.FlipY();
        _right = Add(new UIImage("RightBg", asset) { PreserveAspect = false });
    }

    public void Update(LocalAsset asset)
    {
        _left.LoadImageAsync(asset);
        _right.LoadImageAsync(asset);
    }

    protected override void Layout()
    {
        _left.SetFrame(0, 0, Width / 2, Height);
        _right.SetFrame(_left.Right, 0, Width / 2, Height);
    }
}
