namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// An invisible button over a syndicate's emblem and name, with a small gear at its corner; a tap on either part is
/// a tap on the whole, and either part lights the gear.
/// </summary>
public sealed class EditSyndicateButton : UIImage, IUpdateHandler
{
    private const float GearSize = 15;

    private readonly UIButton _gearBtn;
    private readonly GlobalStateButton _button;
    private bool _isPressed;

    public EditSyndicateButton(string name)
        : base(name)
    {
        Color = Colors.AlmostClear;
        PreserveAspect = false;
        _button = SceneObject.GetOrAddComponent<GlobalStateButton>();
        _gearBtn = Add(new UIButton("Gear", Assets.FacilitySettingsButtonAsset) { OnClickSound = AudioEnum.none });
        _gearBtn.Click.AddListener(OnClick);
    }

    public Signal Click => _button.Clicked;

    void IUpdateHandler.Update()
    {
        var pressed = _button.IsCurrentlyPressed || _gearBtn.IsPressed;
        if (pressed == _isPressed)
        {
            return;
        }

        _isPressed = pressed;
        _gearBtn.LoadImageAsync(pressed ? _gearBtn.PressedAsset ?? _gearBtn.Asset : _gearBtn.Asset);
    }

    protected override void Layout()
    {
        base.Layout();
        _gearBtn.Size = new Vector2(GearSize).ScaleHiDpi();
        _gearBtn.LocalPosition = -_gearBtn.Size / 4;
    }

    private void OnClick()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Click.Invoke();
    }
}
