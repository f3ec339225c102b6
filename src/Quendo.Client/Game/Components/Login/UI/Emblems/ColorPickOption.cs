/*
 * Shows a colour with a frame around it and a check mark when selected. The grid reuses swatches,
 * so Update sets both the colour and the selection each time; later changes arrive through the
 * toggle's ValueChanged.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>One swatch of the colour picker.</summary>
public sealed class ColorPickOption : UIImage
{
    private readonly UIImage _frameImg;
    private readonly UIImage _selectedImg;
    private readonly GlobalStateToggle _selectableComponent;

    public ColorPickOption(string name)
        : base(name, ColorPickerSprite.ColorBack)
    {
        PreserveAspect = false;
        _frameImg = Add(new UIImage("Frame", ColorPickerSprite.ColorFrame) { PreserveAspect = false });
        _selectedImg = Add(
            new UIImage("Selected", GeneralSprite.CheckMark)
            {
                Size = new Vector2(28, 20.5f).ScaleHiDpi(),
                Active = false,
            }
        );
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
    }

    public void Update(Color color, bool selected)
    {
        Color = color;
        _selectableComponent.IsOn = selected;
        // Sets the mark directly as well, so it is right even if the toggle already had this value
        // and reports no change.
        ToggleSelected(selected);
    }

    public void ToggleSelected(bool selected) => _selectedImg.Active = selected;

    protected override void Layout()
    {
        // Two units larger than the swatch and centred, so the frame stands out by one unit on
        // each side.
        _frameImg.Size = Size + new Vector2(2).ScaleHiDpi();
        _frameImg.CenterIn(Size);
        // The mark overhangs the right edge by 0.3 of its width: of 28 units, 8.4 lie outside.
        _selectedImg.CenterVertically(Width - 0.7f * _selectedImg.Width, Height);
        base.Layout();
    }
}
