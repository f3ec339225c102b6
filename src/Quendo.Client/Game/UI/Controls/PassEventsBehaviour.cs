namespace Quendo.QRV.UI;

/// <summary>Notices a tap outside its object's rectangle, without keeping the tap from whatever it hits.</summary>
public sealed class PassEventsBehaviour : Behaviour
{
    private const int THRESHOLD_IN_MS = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PassEventsBehaviour));

    private TimeSpan? _lastEvent;
    private TimeSpan? _outsidePressAt;
    private bool _wasBlockedAtPress;
    private bool _heldAtPress = true;

    static PassEventsBehaviour() => StaticState.OnReset(() => Enabled = true);

    /// <summary>The switch for all detectors. A single one is switched through <see cref="Behaviour.Enabled"/>.</summary>
    public static new bool Enabled { get; private set; } = true;

    /// <summary>Runs on the next outside tap that is not ignored, and is then cleared.</summary>
    public Action? ClickOnce { get; set; }
    public Action? Click { get; set; }

    /// <summary>
    /// Whether a tap counts when nothing blocked taps as it began, even if it then starts a wait of its own: a tip that
    /// the tap passes by must close although the button under it goes on to load something.
    /// </summary>
    public bool JudgesBlockingAtPress { get; set; }

    /// <summary>
    /// What must hold as a tap begins for it to count: a tap that closes a popup above the view belongs to the popup,
    /// although the popup is gone by the time the tap ends.
    /// </summary>
    public Func<bool>? HoldsAtPress { get; set; }

    public static void ToggleEnabled(bool enabled)
    {
        Log.InfoFormat("Globally enables PassEventsBehaviour: {0}", enabled);
        Enabled = enabled;
    }

    protected override void OnUpdate()
    {
        if (_outsidePressAt is null && InputHelper.GetTouchDown(0))
        {
            OnPress();
        }

        if (_outsidePressAt is { } pressedAt && IsTapComplete(pressedAt))
        {
            Fire();
        }
    }

    protected override void OnDisable() => _outsidePressAt = null;

    private static bool PassedThreshold(TimeSpan? since) =>
        since is not { } time || (Time.Uptime - time).TotalMilliseconds > THRESHOLD_IN_MS;

    private void OnPress()
    {
        Trace("Touch down");
        if (Transform.ContainsScreenPoint(Pointer.Position))
        {
            Trace("Click down was inside form");
        }
        else if (IsOnAFormAbove(HitTest.Topmost(Pointer.Position)))
        {
            // A popup over this view's form takes the press, a drag through its list too: it is no tap beside the view.
            Trace("Click down was on a form above");
        }
        else
        {
            _outsidePressAt = Time.Uptime;
            _wasBlockedAtPress = IsBlocking();
            _heldAtPress = (HoldsAtPress?.Invoke() ?? true) && !ClaimedTaps.AreClaimedFrom(SceneObject);
        }
    }

    private bool IsTapComplete(TimeSpan pressedAt)
    {
        if (InputHelper.GetTouchUp(0))
        {
            var isNewTap = PassedThreshold(_lastEvent);
            Trace($"Touch [Thresh: {isNewTap}]");
            return isNewTap;
        }

        var isHeld = PassedThreshold(pressedAt);
        if (isHeld)
        {
            Trace("Invoke click on mouse down and hold");
        }

        return isHeld;
    }

    private void Fire()
    {
        (_outsidePressAt, _lastEvent) = (null, Time.Uptime);
        var isBlocking = JudgesBlockingAtPress ? _wasBlockedAtPress : IsBlocking();
        if (!_heldAtPress)
        {
            Log.Info("Ignore click that began while it did not hold");
            return;
        }

        if (!Enabled || isBlocking)
        {
            Log.InfoFormat("Ignore click while locked [GloballyEnabled: {0}] [Blocking: {1}]", Enabled, isBlocking);
            return;
        }

        var once = ClickOnce;
        ClickOnce = null;
        once.SafeInvoke();
        Click.SafeInvoke();
    }

    private bool IsOnAFormAbove(SceneObject? pressed)
    {
        var own = SceneObject.Tag == Form.FORM_TAG ? SceneObject : SceneObject.ParentWithTag(Form.FORM_TAG);
        var theirs = pressed?.Tag == Form.FORM_TAG ? pressed : pressed?.ParentWithTag(Form.FORM_TAG);
        if (own is null || theirs is null || own == theirs)
        {
            return false;
        }

        // Top first.
        var forms = Context.ScreenManager.Forms.Select(form => form.SceneObject).ToList();
        var (above, beneath) = (forms.IndexOf(theirs), forms.IndexOf(own));
        return above >= 0 && beneath >= 0 && above < beneath;
    }

    private static bool IsBlocking() =>
        Scene.Active.Name != ScreenManager.IntroSceneName && UIHelper.IsBlockingClicks();

    private void Trace(string step) => Log.DebugFormat("[{0}] [Hash {1}] {2}", Name, SceneObject.GetHashCode(), step);
}
