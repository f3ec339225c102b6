namespace Quendo.Common.UI;

/// <summary>A view that zooms. The newest one that is shown gets the pinches.</summary>
public interface IPinchRecognizer
{
    SceneObject SceneObject { get; }

    void OnPinchGesture(PinchEventData ev);
}

/// <summary>One update of a pinch. Both scales are relative to the fingers' distance when it was recognised.</summary>
public readonly record struct PinchEventData(float AccumulatedScale, float DeltaScale, GestureState RecognizerState);
