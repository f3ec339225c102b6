/*
 * Draws four centred layers, from the rays at the back to the booster's icon, and scales them with
 * the view's width. Update swaps only the icon.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A booster's picture on a stopwatch with rays.</summary>
public sealed class BoosterImage : UIView
{
    /// <summary>The size in design units for which the layers are measured.</summary>
    public static readonly Vector2 LAYOUT_SIZE = new(42);

    private readonly UIImage _raysImg;
    private readonly UIImage _watchImg;
    private readonly UIImage _strokeImg;
    private readonly UIImage _iconImg;

    public BoosterImage(string name, LocalAsset icon)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        _raysImg = Add(new UIImage("Rays", GeneralSprite.HappyhourRays));
        _watchImg = Add(new UIImage("Watch", GeneralSprite.HappyhourWatch));
        _strokeImg = Add(new UIImage("Stroke", GeneralSprite.HappyhourStroke));
        _iconImg = Add(new UIImage("Icon", icon));
    }

    /// <summary>
    /// Layout is asked for again once the icon has loaded, because its width follows from the
    /// picture's proportions at a fixed height.
    /// </summary>
    public void Update(LocalAsset icon) => _iconImg.LoadImageAsync(icon, _ => SetNeedsLayout());

    protected override void Layout()
    {
        // A view 84 wide gives a scale of 2, so the watch becomes 53 by 60.
        var scale = Width / LAYOUT_SIZE.X;
        _raysImg.Size = new Vector2(42, 41) * scale;
        _watchImg.Size = new Vector2(26.5f, 30) * scale;
        _strokeImg.Size = new Vector2(28.5f, 32) * scale;
        _iconImg.UpdateSizeByHeight(22 * scale);
        foreach (var layer in Children)
        {
            layer.CenterIn(Size);
        }
    }
}
