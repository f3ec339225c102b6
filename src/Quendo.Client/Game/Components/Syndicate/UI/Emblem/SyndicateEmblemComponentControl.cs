/*
 * Shows one choice of the emblem editor by loading the edited emblem into the tile's own builder,
 * replacing a single component and drawing the result. The page's grid reuses tiles, so Update has
 * to set everything that depends on the choice: the drawn emblem, the remembered component and the
 * selection. The selection frame follows the toggle through ToggleSelected.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A tile of the syndicate emblem editor: the emblem under edit, worn with the one part that the tile offers.</summary>
public sealed class SyndicateEmblemComponentControl : UIImage
{
    private const float EmblemInset = 10;

    private readonly SyndicateEmblemBuilder _builder = new();
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UIImage _selectedFrame;
    private readonly GlobalStateToggle _toggle;

    public SyndicateEmblemComponentControl(string name)
        : base(name, Assets.GraySquare)
    {
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: false, this);
        _selectedFrame = Add(new UIImage("SelectedFrame", Assets.ClubEmblemSelect) { Active = false });
        _toggle = SceneObject.AddComponent<GlobalStateToggle>();
        _toggle.ValueChanged.AddListener(ToggleSelected);
    }

    /// <summary>Null until the first <see cref="Update"/>.</summary>
    public EmblemComponent? EmblemComponent { get; set; }

    public void Update(SyndicateEmblem emblem, EmblemComponent component, bool selected)
    {
        ArgChecker.AssertArgNotNull(emblem);
        ArgChecker.AssertArgNotNull(component);
        // The emblem goes in first and the offered part second, so the part replaces one component
        // of the current emblem and nothing stays from the tile's previous use.
        _builder.Set(emblem);
        _builder.SetComponentId(component.Type, component.Id);
        _emblemCtrl.SetEmblem(_builder.Build());
        EmblemComponent = component;
        _toggle.IsOn = selected;
        // Sets the frame directly, without relying on the toggle to raise ValueChanged for a value
        // it may already hold.
        ToggleSelected(selected);
    }

    public void ToggleSelected(bool selected) => _selectedFrame.Active = selected;

    protected override void Layout()
    {
        // The inset is the total for both sides: once centred, the emblem keeps 5 units before
        // scaling at the left and at the right.
        _emblemCtrl.UpdateSizeByWidth(Width - EmblemInset.ScaleHiDpi());
        _emblemCtrl.CenterIn(Size);
        _selectedFrame.SetFrame(0, 0, Width, Height);
        base.Layout();
    }
}
