/*
 * Routes pinches from a single recogniser, which Init registers, through Dispatch to one view
 * picked from a list of weak references. Views join through AddWeakListener and have no call to
 * leave: collected ones are purged, and destroyed or inactive ones are passed over. A listener may
 * be added before Init, which only logs a warning.
 */
namespace Quendo.Common.UI;

/// <summary>Owns the application's pinch recogniser and hands its updates to one view.</summary>
public static class UIGestures
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(UIGestures));
    private static readonly List<WeakReference<IPinchRecognizer>> Listeners = [];

    private static bool _initialized;

    /// <summary>
    /// Clearing the flag lets the next Init register a new recogniser with the game loop that is
    /// current by then.
    /// </summary>
    static UIGestures() =>
        StaticState.OnReset(() =>
        {
            _initialized = false;
            Listeners.Clear();
        });

    public static void Init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var recognizer = new PinchRecognizer();
        recognizer.Recognized += pinch => Dispatch(pinch, pinch.State);
        recognizer.Completed += pinch => Dispatch(pinch, GestureState.FailedOrEnded);
        GameLoop.Current.Input.AddRecognizer(recognizer);
    }

    public static void AddWeakListener(IPinchRecognizer source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Listeners.Add(new WeakReference<IPinchRecognizer>(source));
        Purge();
        if (!_initialized)
        {
            Log.Warn("Added listener while UIGestures has not been initialized yet");
        }
    }

    private static void Purge() => Listeners.RemoveAll(reference => !reference.TryGetTarget(out _));

    private static void Dispatch(PinchRecognizer pinch, GestureState state)
    {
        Purge();
        // The search runs anew for each update and takes the last match: with A registered before
        // B, a hidden B leaves the pinch to A, and gets it again once shown.
        var listener = Listeners
            .Select(reference => reference.TryGetTarget(out var target) ? target : null)
            .LastOrDefault(target => target?.SceneObject is { IsDestroyed: false, ActiveInHierarchy: true });
        try
        {
            listener?.OnPinchGesture(new PinchEventData(pinch.AccumulatedScale, pinch.DeltaScale, state));
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx(
                "Failed to execute pinch complete callback [GO: {0}]",
                exception,
                listener?.SceneObject.Name
            );
        }
    }
}
