namespace Quendo.Engine.UI;

public enum GestureState
{
    Possible,
    Began,
    FailedOrEnded,
    RecognizedAndStillRecognizing,
    Recognized,
}

/// <summary>Reports two fingers that move together or apart, once it was given to <see cref="InputSystem.AddRecognizer"/>.</summary>
public sealed class PinchRecognizer
{
    /// <summary>Pixels by which the fingers' distance must change before it counts as a pinch.</summary>
    private const float Threshold = 8;

    private float _startDistance;
    private float _lastDistance;

    /// <summary>Raised for every change while the pinch goes on.</summary>
    public event Action<PinchRecognizer>? Recognized;

    public event Action<PinchRecognizer>? Completed;

    public GestureState State { get; private set; }

    /// <summary>The last change of the distance, over the distance at which the pinch was recognised.</summary>
    public float DeltaScale { get; private set; }

    /// <summary>The distance over the one at which the pinch was recognised.</summary>
    public float AccumulatedScale { get; private set; } = 1;

    internal void Track(float distance)
    {
        if (State == GestureState.Possible)
        {
            (State, _startDistance) = (GestureState.Began, distance);
            return;
        }

        if (State == GestureState.Began)
        {
            if (MathF.Abs(distance - _startDistance) < Threshold)
            {
                return;
            }

            State = GestureState.RecognizedAndStillRecognizing;
            _startDistance = _lastDistance = distance;
        }

        DeltaScale = (distance - _lastDistance) / _startDistance;
        AccumulatedScale = distance / _startDistance;
        _lastDistance = distance;
        EngineLog.Raise(Recognized, this);
    }

    internal void End()
    {
        if (State == GestureState.RecognizedAndStillRecognizing)
        {
            State = GestureState.FailedOrEnded;
            EngineLog.Raise(Completed, this);
        }

        (State, DeltaScale, AccumulatedScale) = (GestureState.Possible, 0, 1);
    }
}
