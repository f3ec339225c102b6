namespace Quendo.QRV.UI;

/// <summary>An on/off switch. Its knob names the present state, and its free half the other.</summary>
public sealed class SwitchButton : UIView
{
    private const float SlideSeconds = 0.2f;

    private readonly UIImage _backgroundImg;
    private readonly UIButton _btn;
    private readonly UILabel _lbl;
    private Tween? _toggleTween;

    public SwitchButton(string name)
        : base(name)
    {
        SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(OnClick);
        _backgroundImg = Add(new UIImage("Background", Assets.BlackBoxBig) { PreserveAspect = false });
        _btn = Add(
            new UIButton("Button", UIDefaults.ButtonFont, "", Assets.BlueSmallButton)
            {
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _btn.Click.AddListener(OnClick);
        _lbl = Add(new UILabel("Label", UIDefaults.ButtonFont));
    }

    /// <summary>Told the state after every toggle, and also on a tap while the switch is disabled.</summary>
    public Action<bool>? ToggleChanged { get; set; }
    public bool IsToggled { get; private set; }

    /// <summary>The half without the knob, which names the state a tap would switch to.</summary>
    public UIView FreeHalf => _lbl;

    public bool Enabled
    {
        get => _btn.Enabled;
        // A disabled knob lets taps through to the switch, which reports them.
        set => _btn.Enabled = _btn.ImageObj.IsTouchTarget = value;
    }

    public string? ToggledText
    {
        get;
        set
        {
            field = value;
            UpdateTexts();
        }
    }

    public string? ToggledOffText
    {
        get;
        set
        {
            field = value;
            UpdateTexts();
        }
    }

    private float HalfWidth => (Width / 2) - 4.ScaleHiDpi();

    // The toggled state's knob stands at the reading start: at the left in English, at the right in Hebrew and Arabic,
    // so that the line-up switch reads 1 before 2 either way.
    private float KnobLeft => ReadingOrder.FromStart(Width, IsToggled ? 5.ScaleHiDpi() : Width / 2, HalfWidth);
    private float LabelLeft =>
        ReadingOrder.FromStart(Width, IsToggled ? (Width / 2) + 1.ScaleHiDpi() : 2.ScaleHiDpi(), HalfWidth);

    public void Toggle(bool toggle, bool animated)
    {
        if (toggle != IsToggled)
        {
            ToggleWithoutNotify(toggle, animated);
            ToggleChanged.SafeInvoke(toggle);
        }
    }

    public void ToggleWithoutNotify(bool toggle, bool animated)
    {
        if (toggle == IsToggled)
        {
            return;
        }

        _toggleTween?.Kill();
        IsToggled = toggle;
        UpdateTexts();
        _lbl.CenterVertically(LabelLeft, Height);
        if (animated)
        {
            _toggleTween = _btn.Transform.TweenLocalX(KnobLeft, SlideSeconds).SetEase(Ease.OutCirc).Play();
        }
        else
        {
            _btn.CenterVertically(KnobLeft, Height);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var knobWidth = HalfWidth;
        _backgroundImg.SetFrame(0, 2.ScaleHiDpi(), Width, Height - 4.ScaleHiDpi());
        _btn.SetFrame(KnobLeft, 0, knobWidth, Height);
        _lbl.SetFrame(LabelLeft, 4.ScaleHiDpi(), knobWidth, Height - 8.ScaleHiDpi());
    }

    private void OnClick()
    {
        if (Enabled)
        {
            Toggle(!IsToggled, animated: true);
        }
        else
        {
            ToggleChanged.SafeInvoke(IsToggled);
        }
    }

    private void UpdateTexts() =>
        (_btn.Text, _lbl.Text) = IsToggled ? (ToggledText, ToggledOffText) : (ToggledOffText, ToggledText);
}
