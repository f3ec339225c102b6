/*
 * Shows a button picture inset by a padding, while a nearly transparent square covers the whole
 * view to catch touches. The MultiGraphicButton sits on the outer view and is given that view as
 * its image, so state and clicks belong to the whole area. ImageObj leads from there to the inner
 * picture, which is the one that shows the state. Layout keeps the two images apart in size.
 */
namespace Quendo.Common.UI;

/// <summary>A small image button inside a larger, invisible touch area.</summary>
public sealed class UIPaddedButton : UIView, IMultiStateImage, IButtonView
{
    private readonly MultiGraphicButton _button;
    private readonly UIImage _buttonImg;
    private readonly UIImage _touchCatcherImg;

    public UIPaddedButton(
        string name,
        LocalAsset button,
        LocalAsset? pressedButton = null,
        LocalAsset? disabledButton = null
    )
        : base(name)
    {
        (Asset, PressedAsset, DisabledAsset) = (button, pressedButton, disabledButton);
        Size = UIButton.DefaultSize;
        _buttonImg = Add(new UIImage("ButtonImg", button) { PreserveAspect = false });
        _touchCatcherImg = Add(
            new UIImage("TouchCatcher", GeneralSprite.WhiteSquare)
            {
                PreserveAspect = false,
                Color = Colors.AlmostClear,
            }
        );

        _button = SceneObject.AddComponent<MultiGraphicButton>();
        _button.Images = [this];
        _button.PlayOnClick(() => OnClickSound);
    }

    public UIPaddedButton(string name, MultiStateButtonAsset assets)
        : this(name, ArgChecker.NotNull(assets).Asset, assets.PressedAsset, assets.DisabledAsset) { }

    /// <summary>The inset of the visible image.</summary>
    public Padding Padding { get; set; }
    public Signal Click => _button.Clicked;
    public bool IsPressed => _button.IsCurrentlyPressed;
    public AudioEnum OnClickSound { get; set; } = AudioEnum.navigation_click;
    public LocalAsset Asset { get; set; }
    public LocalAsset? PressedAsset { get; set; }
    public LocalAsset? DisabledAsset { get; set; }
    /// <summary>
    /// The button component knows only the outer view, and through this property it reaches the
    /// visible picture instead of the touch square.
    /// </summary>
    public Image ImageObj => _buttonImg.ImageObj;

    /// <summary>Without a disabled picture the button looks the same either way.</summary>
    public bool Enabled
    {
        get => _button.Interactable;
        // Sets the state alone and asks for no tint, unlike UIButton.
        set => _button.Interactable = value;
    }

    public bool IgnoreLocks
    {
        get => _button.IgnoreLocks;
        set => _button.IgnoreLocks = value;
    }

    public void ChangeButtonAssets(MultiStateButtonAsset assets)
    {
        // Checked before anything is assigned, so a null leaves the present pictures in place.
        ArgumentNullException.ThrowIfNull(assets);
        (Asset, PressedAsset, DisabledAsset) = (assets.Asset, assets.PressedAsset, assets.DisabledAsset);
        _buttonImg.LoadImageAsync(Asset);
        _button.Redraw();
    }

    /// <summary>Leaves the button without pressed and disabled pictures.</summary>
    public void ChangeButtonAssets(LocalAsset asset) =>
        ChangeButtonAssets(new MultiStateButtonAsset { Asset = ArgChecker.NotNull(asset) });

    protected override void Layout()
    {
        base.Layout();
        // Padding is read here, so a new value shows at the next layout. With 10 on each side, a
        // 100 by 60 view draws its picture at 80 by 40 and still takes touches over the full 100
        // by 60.
        _buttonImg.SetFrame(Padding.Left, Padding.Bottom, Width - Padding.Horizontal, Height - Padding.Vertical);
        _touchCatcherImg.SetFrame(0, 0, Width, Height);
    }
}
