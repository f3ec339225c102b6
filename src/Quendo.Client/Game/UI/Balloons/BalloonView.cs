namespace Quendo.QRV.UI;

/// <summary>A speech balloon that lives inside another view and points at a target on the screen.</summary>
public class BalloonView : UIView
{
    private readonly UIImage _backgroundImg;
    private readonly BalloonTip _tip;
    private Rect? _target;

    public BalloonView(string name, BalloonPopupAsset asset)
        : base(name)
    {
        _backgroundImg = Add(
            new UIImage("Background", ArgChecker.NotNull(asset.Background)) { PreserveAspect = false }
        );
        _tip = Add(new BalloonTip(asset));
    }

    /// <inheritdoc cref="BalloonPopup.TipPadding"/>
    public Padding TipPadding
    {
        get => _tip.Padding;
        set => _tip.Padding = value;
    }

    /// <summary>Points the balloon at where a view is now, and lays it out.</summary>
    public void UpdateTarget(UIView target)
    {
        _target = BalloonTip.Measure(target, scale: 1);
        PerformLayout();
    }

    protected override void Layout()
    {
        _backgroundImg.SetFrame(0, 0, Width, Height);
        if (_target is { } target)
        {
            _tip.Point(this, new BalloonPlacement(target, Size, _tip.Reach), BalloonPopup.ForceTipPosition.None);
        }

        base.Layout();
    }
}
