namespace Quendo.QRV.UI;

/// <summary>
/// A box on a dimmed screen, with a background, a close button, a title strip across its top edge and a row of buttons
/// across its bottom edge. A subclass sets <see cref="UIView.Size"/> and calls this layout before its own.
/// </summary>
public partial class Popup : Form
{
    private const float CloseButtonSize = 45;
    private const float CloseButtonOverhang = 15;

    private readonly UIView? _behindContainer;

    /// <param name="backgroundAsset">Null hides the background.</param>
    /// <param name="addBehindContainer">Whether to create <see cref="BehindContainer"/>.</param>
    public Popup(string name, LocalAsset? backgroundAsset, bool enableClose = true, bool addBehindContainer = false)
        : base(name)
    {
        Color = Colors.Transparent;
        AllowAlerts = true;
        ScreenOverlay.SceneObject.AddComponent<PopupOverlayBehaviour>().Popup = this;
        Transform.SetParent(ScreenOverlay.Transform);

        _behindContainer = addBehindContainer ? Add(new UIView("Behind")) : null;
        BackgroundImg = Add(
            new UIImage("PopupBackground") { PreserveAspect = false, Active = backgroundAsset is not null }
        );
        if (backgroundAsset is not null)
        {
            BackgroundImg.LoadImageAsync(backgroundAsset);
            WaitForChild(BackgroundImg);
        }

        CloseButton = Add(
            new UIButton("CloseBtn", Assets.CloseButtonAsset)
            {
                Active = enableClose,
                OnClickSound = AudioEnum.action_exit,
            }
        );
        CloseButton.Click.AddListener(RequestClose);
    }

    public enum PopupAlignment
    {
        /// <summary>The popup, or whoever opens it, sets the position.</summary>
        Custom = 0,
        Center = 1,
    }

    public PopupAlignment Alignment { get; set; } = PopupAlignment.Center;

    /// <summary>The inset of the area in which the title and the buttons are centred, in pixels.</summary>
    public Padding Padding { get; set; }

    public UIImage BackgroundImg { get; }

    public UIButton CloseButton { get; }

    /// <summary>The screen-sized image that holds the popup. Its colour is the dimming.</summary>
    public UIImage ScreenOverlay { get; } = CreateOverlay();

    /// <summary>While off, the screen is not dimmed and taps beside the popup reach it.</summary>
    public bool OverlayEnabled
    {
        get => ScreenOverlay.ImageObj.Enabled;
        set => ScreenOverlay.ImageObj.Enabled = value;
    }

    /// <summary>Whether the back key or a tap beside the popup may close it.</summary>
    public virtual bool AllowDismiss => CloseButton is { Active: true, Enabled: true };

    /// <summary>
    /// Whether a tap beside the popup is ignored, so that a stray click does not throw away what the player has
    /// written; its close button and the back key still close it.
    /// </summary>
    public virtual bool HoldsWrittenText => false;

    public override RectTransform ContainerTransform => ScreenOverlay.Transform;

    /// <summary>
    /// Only the popup on top shows its close button: the dimmed ones below could not be reached. A panel over it hides
    /// its title too, which would otherwise stick out above the panel's own.
    /// </summary>
    protected internal override void OnCoveredChanged(bool covered, bool byPanel)
    {
        CloseButton.GetCanvasGroup().Alpha = covered ? 0 : 1;
        IsTitleHidden = byPanel;
        AreButtonsHidden = byPanel;
    }

    /// <summary>Answers the back key on a popup that may not be dismissed; one with a way out of its own takes it.</summary>
    public virtual void OnBackKey() { }

    /// <summary>The opacity of the popup together with its overlay.</summary>
    public override float Alpha
    {
        get => ScreenOverlay.GetCanvasGroup().Alpha;
        set => ScreenOverlay.GetCanvasGroup().Alpha = value;
    }

    /// <summary>Holds what peeks out from behind the background. It has the popup's size.</summary>
    protected UIView BehindContainer =>
        _behindContainer ?? throw new InvalidOperationException("Popup was built without a behind container");

    /// <summary>The width that <see cref="Padding"/> leaves.</summary>
    protected float ContentWidth => Width - Padding.Horizontal;

    /// <summary>Closes the popup as its close button does.</summary>
    public virtual void OnClosePopup() => UIHelper.DismissFormOnClickOnce(this, animated: true);

    /// <summary>The player's wish to close; repeated clicks on a popup that is already leaving do nothing.</summary>
    internal void RequestClose()
    {
        if (!IsAnimatingOut)
        {
            OnClosePopup();
        }
    }

    protected override void Layout()
    {
        if (Alignment == PopupAlignment.Center)
        {
            CenterIn(ScreenOverlay.Size);
        }

        _behindContainer?.SetFrame(0, 0, Width, Height);
        BackgroundImg.SetFrame(0, 0, Width, Height);
        LayoutTitle();
        LayoutButtons();

        CloseButton.Size = new Vector2(CloseButtonSize).ScaleHiDpi();
        CloseButton.LocalPosition = Size - CloseButton.Size + new Vector2(CloseButtonOverhang).ScaleHiDpi();
        CloseButton.Transform.SetAsLastSibling();
        base.Layout();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        ScreenOverlay.Dispose();
    }

    private static UIImage CreateOverlay() =>
        new("ScreenOverlay")
        {
            Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height),
            Color = Colors.TransparentBackground,
        };
}
