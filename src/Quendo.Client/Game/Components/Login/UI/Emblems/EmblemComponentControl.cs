/*
 * Pictures one emblem part in one of two ways: an icon as a plain image, any other part on a small
 * copy of the emblem being edited. Update switches between the two, as a reused tile may have
 * shown the other kind before, and then sets the lock and the selection frame.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>A tile that offers one part of an emblem, shown on the emblem under edit.</summary>
public sealed class EmblemComponentControl : UIImage
{
    private const float TileSize = 80;
    private const float PictureSize = 58;

    /// <summary>
    /// The tile's own builder, so that trying its part on does not change the emblem being edited.
    /// </summary>
    private readonly ClubEmblemBuilder _builder = new();
    private readonly EmblemControl _emblemCtrl;
    private readonly UIImage _iconImg;
    private readonly UIImage _selectedFrame;
    private readonly UIImage _lockImg;
    private readonly GlobalStateToggle _selectableComponent;

    public EmblemComponentControl(string name)
        : base(name, Assets.GraySquare)
    {
        Size = new Vector2(TileSize).ScaleHiDpi();
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: false, this);
        // The symbol is hidden so that it does not cover the part on offer.
        _emblemCtrl.IconVisible = false;
        _emblemCtrl.Active = false;
        _iconImg = Add(new UIImage("Icon") { Active = false });
        _selectedFrame = Add(new UIImage("SelectedFrame", Assets.ClubEmblemSelect) { Active = false });
        _lockImg = Add(
            new UIImage("Lock", GeneralSprite.LockBlue) { Size = new Vector2(22, 29).ScaleHiDpi(), Active = false }
        );
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
    }

    /// <summary>Null until the first <see cref="Update"/>.</summary>
    public EmblemComponent? EmblemComponent { get; private set; }

    public void Update(ClubEmblem emblem, EmblemComponent component, bool selected, bool isLocked)
    {
        EmblemComponent = component;
        // The order matters: the current emblem is copied in first, then this tile's part replaces
        // the one of its type.
        _builder.Set(emblem);
        _builder.SetComponentId(component.Type, component.Id);
        _emblemCtrl.Active = component.Type != EmblemComponentType.Icon;
        if (_emblemCtrl.Active)
        {
            _iconImg.Active = false;
            _emblemCtrl.SetEmblem(_builder.Build());
        }
        else
        {
            SetIcon(component.Id);
        }

        _lockImg.Active = isLocked;
        _lockImg.LoadImageAsync(component.UnlockWithGold ? GeneralSprite.LockGold : GeneralSprite.LockBlue);
        _selectableComponent.IsOn = selected;
        // Called directly too, so a reused tile shows the right frame even if the toggle's value
        // did not change.
        ToggleSelected(selected);
    }

    public void SetIcon(int id)
    {
        // The choice of no symbol has no picture, so its tile stays blank. Other ids name their
        // sprite: 7 loads "ic7".
        _iconImg.Active = id != StartupEmblemData.NoSymbolId;
        if (_iconImg.Active)
        {
            _iconImg.LoadImageAsync(EmblemSprite.GetImagePart($"ic{id}"));
            SetNeedsLayout();
        }
    }

    public void ToggleSelected(bool selected) => _selectedFrame.Active = selected;

    protected override void Layout()
    {
        // Keeps the picture at 58/80 of the tile's width at whatever size the tile is given.
        var side = Width * PictureSize / TileSize;
        _iconImg.Size = new Vector2(side);
        _iconImg.CenterIn(Size);
        _emblemCtrl.UpdateSizeByWidth(side);
        _emblemCtrl.CenterIn(Size);
        _selectedFrame.Size = Size;
        base.Layout();
    }
}
