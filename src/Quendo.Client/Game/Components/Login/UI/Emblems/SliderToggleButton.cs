namespace Quendo.QRV.Components.Login.UI;

/// <summary>The small tab with a triangle that opens or closes a sliding panel.</summary>
public sealed class SliderToggleButton : UIButton
{
    private readonly UITriangleSmashed _triangleView;

    public SliderToggleButton(string name)
        : base(name, GeneralSprite.TabGray) =>
        _triangleView = Add(new UITriangleSmashed("Triangle") { Color = UIDefaults.TEXT_COLOR });

    /// <summary>True while the panel is open, when the triangle points down.</summary>
    public bool Toggled
    {
        get => !_triangleView.Toggled;
        set
        {
            _triangleView.Toggled = !value;
            SetNeedsLayout();
        }
    }

    public override bool Active
    {
        get => base.Active;
        set
        {
            base.Active = value;
            SetNeedsLayout();
        }
    }

    protected override void Layout()
    {
        _triangleView.Size = 0.3f * Size;
        _triangleView.CenterAcross(Width, (Height - _triangleView.Height) / 2 + (Toggled ? 1 : 5).ScaleHiDpi());
        base.Layout();
    }
}
