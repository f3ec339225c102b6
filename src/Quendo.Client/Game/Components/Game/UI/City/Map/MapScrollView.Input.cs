namespace Quendo.QRV.Components.Game.UI;

public sealed partial class MapScrollView
{
    /// <summary>The depth of the edges in which a resting mouse scrolls, in design units.</summary>
    private const float SCROLL_AREA_SIZE = 5;

    /// <summary>Design units a frame.</summary>
    private const float SCROLL_DELTA = 4;

    /// <summary>The share of the zoom range that one notch of the wheel covers.</summary>
    private const float SCALE_DELTA = 1 / 12f;

    /// <summary>Added to small inward pinches, so that zooming out takes less travel than zooming in.</summary>
    private const float InwardPinchBoost = 0.04f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MapScrollView));

    private float? _scaleToOnUpdate;

    /// <summary>Whether a mouse that rests at an edge scrolls the map.</summary>
    public bool FollowMouse { get; set; }

    /// <summary>Whether the city is on top, or only a guide's hint that points at a building on it.</summary>
    private static bool IsGameOnTop =>
        Context.ScreenManager.TopMostForm switch
        {
            GameForm => true,
            IHintForm => ForcedClick.LeavesScrollingFree,
            _ => false,
        };

    /// <summary>While two fingers pinch, the map does not scroll and no control answers.</summary>
    private bool PinchLock
    {
        get => _scrollRect.ManualDragMode;
        set
        {
            if (value != PinchLock)
            {
                GlobalStateButton.ToggleLock(value);
                GlobalStateToggle.ToggleLock(value);
                _scrollRect.ManualDragMode = value;
            }
        }
    }

    void IPinchRecognizer.OnPinchGesture(PinchEventData ev)
    {
        if (!CanMove || !IsGameOnTop)
        {
            ReleasePinchLock();
            return;
        }

        switch (ev.RecognizerState)
        {
            case GestureState.Possible:
                Log.Info("Possible");
                break;
            case GestureState.Began:
                Log.Info("Pinch beging - disabling scroll and click");
                PinchLock = true;
                break;
            case GestureState.Recognized:
                PinchLock = true;
                break;
            case GestureState.FailedOrEnded:
                Log.Info("Enabling scroll and click after pinching");
                PinchLock = false;
                break;
            case GestureState.RecognizedAndStillRecognizing:
                QueuePinchStep(ev.DeltaScale);
                break;
        }
    }

    private void QueuePinchStep(float delta)
    {
        if (!PinchLock)
        {
            Log.Info("Disabling scroll and click while pinching");
            PinchLock = true;
        }

        _scaleToOnUpdate = CurrentScale + (delta is >= -InwardPinchBoost and < 0 ? delta - InwardPinchBoost : delta);
    }

    private void ApplyPinchStep()
    {
        if (_scaleToOnUpdate is { } scale)
        {
            _scaleToOnUpdate = null;
            ZoomInPlace(scale);
        }
    }

    private void ReleasePinchLock()
    {
        if (PinchLock)
        {
            Log.Info("Release pinch lock");
            PinchLock = false;
        }
    }

    private void FollowWheelAndMouse()
    {
        var notches = Pointer.WheelDelta.Y;
        if ((notches == 0 && !FollowMouse) || !Pointer.IsMousePresent || Pointer.IsHeld || Pointer.WasPressed)
        {
            return;
        }

        if (!Rect.Contains(Pointer.Position) || !IsGameOnTop)
        {
            return;
        }

        if (notches == 0)
        {
            ScrollAtEdges(Pointer.Position - LocalPosition);
        }
        else if (HitTest.Topmost(Pointer.Position).IsChildOf(SceneObject))
        {
            ZoomInPlace(CurrentScale + (notches * SCALE_DELTA * (MaxScale - MinScale)));
        }
    }

    private void ScrollAtEdges(Vector2 mouse)
    {
        // The top edge is twice as deep, since the top bar lies over it.
        var depth = SCROLL_AREA_SIZE.ScaleHiDpi();
        var direction = new Vector2(Push(mouse.X, Width - depth), Push(mouse.Y, Height - (2 * depth)));
        if (direction != Vector2.Zero)
        {
            ScrollTo(ScrollPosition + (direction * SCROLL_DELTA.ScaleHiDpi()), animated: false);
        }

        float Push(float at, float farEdge) =>
            at < depth ? 1
            : at > farEdge ? -1
            : 0;
    }
}
