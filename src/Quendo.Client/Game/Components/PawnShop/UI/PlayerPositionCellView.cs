/*
 * Shows a position's badge with a mark under it that is hidden or shown with the selection. The
 * toggle on the same scene object holds the state, and its change event drives the mark through
 * ToggleSelected.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>One position of the position picker: its badge, with a tick while it is the one chosen.</summary>
public sealed class PlayerPositionCellView : UIView
{
    private const float BadgeWidth = 45;
    private const float BoxWidth = 25;
    private const float BoxHeight = 26;

    private readonly PositionView _positionImg;
    private readonly CheckmarkView _selectedCbx;
    private readonly GlobalStateToggle _selectableComponent;

    public PlayerPositionCellView(string name)
        : base(name)
    {
        _positionImg = Add(new PositionView("Position", PlayerPosition.GK));
        // The mark stays ticked for good; selecting only switches its visibility.
        _selectedCbx = Add(new CheckmarkView("Checkbox") { IsChecked = true, Active = false });
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
    }

    public void Update(bool isSelected, PlayerPosition position)
    {
        _selectableComponent.IsOn = isSelected;
        // Called directly as well, so the mark is right even if setting an unchanged value raises
        // no event.
        ToggleSelected(isSelected);
        _positionImg.Update(position);
    }

    public void ToggleSelected(bool selected) => _selectedCbx.Active = selected;

    protected override void Layout()
    {
        base.Layout();
        _selectedCbx.Size = new Vector2(BoxWidth, BoxHeight).ScaleHiDpi();
        _selectedCbx.CenterAcross(Width, 0);
        _positionImg.UpdateSizeByWidth(BadgeWidth.ScaleHiDpi());
        // Starts the badge at half the mark's height, so the two overlap: unscaled, the mark spans
        // 0 to 26 and the badge begins at 13.
        _positionImg.CenterAcross(Width, _selectedCbx.Top - (_selectedCbx.Height / 2));
        _positionImg.PerformLayout();
    }
}
