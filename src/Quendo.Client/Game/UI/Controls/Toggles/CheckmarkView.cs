/*
 * Lays a tick image over a box image, shows the tick by its Active flag, and fades both together
 * when disabled.
 */
namespace Quendo.QRV.UI;

/// <summary>A box with a tick that can be shown.</summary>
public sealed class CheckmarkView : UIImage
{
    private const float DisabledAlpha = 0.3f;

    private readonly UIImage _checkedIcon;

    public CheckmarkView(string name)
        : base(name, GeneralSprite.CheckConfirm)
    {
        _checkedIcon = Add(new UIImage("Checked", GeneralSprite.CheckMark));
    }

    public bool IsChecked
    {
        get => _checkedIcon.Active;
        set => _checkedIcon.Active = value;
    }

    /// <summary>
    /// The initial true goes straight to the backing field, so the setter does not run before the
    /// tick exists.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Alpha = _checkedIcon.Alpha = value ? 1 : DisabledAlpha;
        }
    } = true;

    protected override void Layout()
    {
        base.Layout();
        _checkedIcon.Size = new Vector2(0.95f * Width, 0.7f * Height);
        // The tick overhangs the box's right edge by 3 scaled units and sits 1 above the middle.
        _checkedIcon.LocalPosition = new Vector2(
            Width - _checkedIcon.Width + 3.ScaleHiDpi(),
            ((Height - _checkedIcon.Height) / 2) + 1.ScaleHiDpi()
        );
    }
}
