namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>A whole number between two bounds, with a minus and a plus button that repeat ever faster while held.</summary>
public sealed class CounterControl : UIView, IUpdateHandler
{
    private const int FirstRepeatMs = 200;
    private const int FastestRepeatMs = 40;
    private const int RepeatSpeedUpMs = 10;
    private const float BoxHeightShare = 0.74f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CounterControl));

    private readonly UIImage _backgroundImg;
    private readonly UIButton _decrementBtn;
    private readonly UIButton _incrementBtn;
    private readonly UILabel _counterLbl;

    /// <summary>The engine time at which the held button last stepped; null while none is held.</summary>
    private TimeSpan? _longPressStopwatch;

    private int _minimumValue = 1;
    private int _maximumValue = 20;
    private int _currentValue = 1;
    private int _pressThreshold;

    public CounterControl(string name)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.BlackBoxBig) { PreserveAspect = false });
        _counterLbl = Add(
            new UILabel("Counter", UIDefaults.BodyFont, Format(_currentValue))
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Alignment = TextAlignment.Center,
                WordWrap = false,
                BestFit = true,
            }
        );
        _decrementBtn = Add(CreateButton("Decrement", Assets.MinusButtonAsset, -1));
        _incrementBtn = Add(CreateButton("Increment", Assets.PlusButtonAsset, +1));
        ShowBounds();
    }

    /// <summary>Called with the new value after every change, by a tap, a hold or the owner.</summary>
    public Action<int>? ValueChanged;

    /// <summary>
    /// Called with the step, +1 or -1, that a tap asked for where the number already stands at that bound, so that the
    /// owner can say why it goes no further. Such a button looks disabled, and still takes the tap.
    /// </summary>
    public Action<int>? StepRefused;

    public UIButton IncrementButton => _incrementBtn;

    public int MinimumValue
    {
        get => _minimumValue;
        set
        {
            _minimumValue = value;
            if (_currentValue < value)
            {
                CurrentValue = value;
            }

            ShowBounds();
        }
    }

    public int MaximumValue
    {
        get => _maximumValue;
        set
        {
            _maximumValue = value;
            if (value < _currentValue)
            {
                CurrentValue = value;
            }

            ShowBounds();
        }
    }

    public int CurrentValue
    {
        get => _currentValue;
        set
        {
            // When the bounds cross, the maximum wins.
            var clamped = value < _minimumValue ? _minimumValue : value;
            clamped = clamped > _maximumValue ? _maximumValue : clamped;
            if (clamped == _currentValue)
            {
                return;
            }

            _currentValue = clamped;
            _counterLbl.Text = Format(clamped);
            ShowBounds();
            ValueChanged.SafeInvoke(clamped);
        }
    }

    public bool ShowButtons
    {
        get => _decrementBtn.Active || _incrementBtn.Active;
        set
        {
            _decrementBtn.Active = _incrementBtn.Active = value;
            SetNeedsLayout();
        }
    }

    void IUpdateHandler.Update()
    {
        var step =
            _incrementBtn.IsPressed ? 1
            : _decrementBtn.IsPressed ? -1
            : 0;
        if (step == 0)
        {
            _longPressStopwatch = null;
            return;
        }

        if (_longPressStopwatch is not { } start)
        {
            (_longPressStopwatch, _pressThreshold) = (Time.Uptime, FirstRepeatMs);
            return;
        }

        if ((Time.Uptime - start).TotalMilliseconds > _pressThreshold)
        {
            CurrentValue = _currentValue + step;
            _longPressStopwatch = Time.Uptime;
            _pressThreshold = Math.Max(
                FastestRepeatMs,
                _pressThreshold - RepeatSpeedUpMs - (RepeatSpeedUpMs * ((FirstRepeatMs - _pressThreshold) / 10))
            );
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _decrementBtn.SetFrame(0, 0, Height, Height);
        _incrementBtn.SetFrame(Width - Height, 0, Height, Height);
        var boxWidth = ShowButtons ? Width - _decrementBtn.Width : Width;
        var boxHeight = Height * BoxHeightShare;
        _backgroundImg.SetFrame((Width - boxWidth) / 2, (Height - boxHeight) / 2, boxWidth, boxHeight);
        var numberWidth = _incrementBtn.Left - _decrementBtn.Right;
        var numberHeight = _counterLbl.GetPreferredHeight(new Vector2(numberWidth, Height)).Y;
        _counterLbl.SetFrame(_decrementBtn.Right, (Height - numberHeight) / 2, numberWidth, numberHeight);
    }

    private bool IsAtBound(int step) => step > 0 ? _currentValue >= _maximumValue : _currentValue <= _minimumValue;

    // Grey as well as dimmed: a dimmed green plus still reads as one more to place.
    private void ShowBounds()
    {
        _incrementBtn.LooksDisabled = _incrementBtn.IsGrayscale = IsAtBound(+1);
        _decrementBtn.LooksDisabled = _decrementBtn.IsGrayscale = IsAtBound(-1);
    }

    private static string Format(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private UIButton CreateButton(string name, MultiStateButtonAsset asset, int step)
    {
        var button = new UIButton(name, asset) { OnClickSound = AudioEnum.action_selection_click };
        button.Click.AddListener(() =>
        {
            Log.DebugFormat("{0} click", name);
            if (IsAtBound(step))
            {
                StepRefused.SafeInvoke(step);
                return;
            }

            CurrentValue = _currentValue + step;
        });
        return button;
    }
}
