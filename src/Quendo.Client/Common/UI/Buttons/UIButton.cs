/*
 * Runs a button whose face is the view's own image. A MultiGraphicButton on the same scene object
 * holds the pressed, enabled and locked state and owns the click signal, and most members here
 * pass straight through to it. Two other sources raise that same signal: the update handler, which
 * repeats the click while the button is held, and a key handler that is created on demand. The
 * repeat keeps its state in _repeatWaitStart and _pressThreshold, which are reset whenever the
 * hold ends.
 */
namespace Quendo.Common.UI;

/// <summary>A tappable image with three looks, which may hold an icon, a text or both, and may repeat while held.</summary>
public partial class UIButton : UIColorscaleImage, IMultiStateImage, IButtonView, IUpdateHandler
{
    public static readonly Color DisabledColorTint = new(0.6f, 0.6f, 0.6f, 0.7f);

    private const int LONG_PRESS_THRESHOLD_MIN_VALUE = 30;
    private const int RepeatSpeedUpMs = 10;

    private readonly MultiGraphicButton _button;
    private KeyboardPressBehaviour? _keypressHandler;
    private TimeSpan? _repeatWaitStart;
    /// <summary>
    /// The present wait in milliseconds, which has meaning only while _repeatWaitStart is set.
    /// </summary>
    private int _pressThreshold;

    public UIButton(string name, LocalAsset button, LocalAsset? pressedButton = null, LocalAsset? disabledButton = null)
        : base(name)
    {
        (Asset, PressedAsset, DisabledAsset) = (button, pressedButton, disabledButton);
        PreserveAspect = false;
        Size = DefaultSize;
        LoadImageAsync(button);
        // Updates start switched off, so nothing repeats until a caller enables long press.
        IsLongPressEnabled = false;

        _button = SceneObject.AddComponent<MultiGraphicButton>();
        _button.Images = [this];
        // The lambda reads OnClickSound when it is invoked, so a sound assigned after construction
        // is the one used.
        _button.PlayOnClick(() => OnClickSound);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the null check runs before the other two
    /// reads of assets.
    /// </summary>
    public UIButton(string name, MultiStateButtonAsset assets)
        : this(name, ArgChecker.NotNull(assets).Asset, assets.PressedAsset, assets.DisabledAsset) { }

    public Signal Click => _button.Clicked;
    public bool IsPressed => _button.IsCurrentlyPressed;
    public AudioEnum OnClickSound { get; set; } = AudioEnum.navigation_click;
    public LocalAsset Asset { get; set; }
    public LocalAsset? PressedAsset { get; set; }
    public LocalAsset? DisabledAsset { get; set; }

    /// <summary>Whether disabling tints a button that has no disabled picture.</summary>
    public bool ColorTintDisabledMode { get; set; } = true;

    public virtual bool Enabled
    {
        get => _button.Interactable;
        // The tint is decided at the moment of setting: a later change of DisabledAsset or
        // ColorTintDisabledMode is not passed on until this is set again.
        set => _button.SetInteractable(value, DisabledAsset is null && ColorTintDisabledMode);
    }

    /// <summary>
    /// Looks disabled and still takes clicks: for a button whose click tells the player why it cannot act yet.
    /// </summary>
    public bool LooksDisabled
    {
        get => _button.LooksDisabled;
        set => _button.TintAsDisabled(value, tint: DisabledAsset is null && ColorTintDisabledMode);
    }

    public bool IgnoreLocks
    {
        get => _button.IgnoreLocks;
        set => _button.IgnoreLocks = value;
    }

    /// <summary>Repeats the click, ever faster, while the button is held.</summary>
    public bool IsLongPressEnabled
    {
        // A missing component counts as disabled, so this is false rather than an error before
        // updates were ever switched on.
        get => SceneObject.GetComponent<SceneObjectEventsEx>() is { Enabled: true };
        set => ToggleUpdateHandler(value);
    }

    /// <summary>Milliseconds before the first repeat.</summary>
    public int LongPressThreshold { get; set; } = 200;

    /// <summary>A key that clicks the button, in a browser or the editor only.</summary>
    public Key? TriggerOnPress
    {
        get => _keypressHandler?.KeyCode;
        set
        {
            if (QuendoContext.IsWebGL || QuendoContext.IsEditor)
            {
                // The handler is created once and then kept; a null key only disables it. On other
                // platforms the setter does nothing and the getter stays null.
                _keypressHandler ??= CreateKeypressHandler();
                (_keypressHandler.KeyCode, _keypressHandler.Enabled) = (value, value is not null);
            }
        }
    }

    internal static Vector2 DefaultSize => new(70.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);

    public void ChangeButtonAssets(MultiStateButtonAsset assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        (Asset, PressedAsset, DisabledAsset) = (assets.Asset, assets.PressedAsset, assets.DisabledAsset);
        LoadImageAsync(Asset);
        _button.Redraw();
    }

    /// <summary>Leaves the button without pressed and disabled pictures.</summary>
    public void ChangeButtonAssets(LocalAsset asset) =>
        ChangeButtonAssets(new MultiStateButtonAsset { Asset = ArgChecker.NotNull(asset) });

    void IUpdateHandler.Update()
    {
        // Letting go, or becoming unusable in mid-hold, forgets the progress, so the next hold
        // begins again with the full first wait.
        if (!IsPressed || !_button.IsUsable)
        {
            _repeatWaitStart = null;
            return;
        }

        var firstWait = Math.Max(LONG_PRESS_THRESHOLD_MIN_VALUE, LongPressThreshold);
        if (_repeatWaitStart is not { } start)
        {
            (_repeatWaitStart, _pressThreshold) = (Time.Uptime, firstWait);
        }
        else if ((Time.Uptime - start).TotalMilliseconds > _pressThreshold)
        {
            // The steps grow with the distance already covered, so each cut is larger than the
            // last until the floor is reached. From a first wait of 200 the waits run 200, 190,
            // 170, 130, 50, and then 30 for as long as the hold lasts.
            var steps = 1 + ((firstWait - _pressThreshold) / RepeatSpeedUpMs);
            _pressThreshold = Math.Max(LONG_PRESS_THRESHOLD_MIN_VALUE, _pressThreshold - (steps * RepeatSpeedUpMs));
            // Restarting the clock makes the next wait count from this repeat and not from the
            // start of the hold.
            _repeatWaitStart = Time.Uptime;
            Click.Invoke();
        }
    }

    private KeyboardPressBehaviour CreateKeypressHandler()
    {
        var handler = SceneObject.AddComponent<KeyboardPressBehaviour>();
        handler.KeyPressed.AddListener(Click.Invoke);
        return handler;
    }
}
