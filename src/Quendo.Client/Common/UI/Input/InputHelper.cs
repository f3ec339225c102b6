namespace Quendo.Common.UI;

/// <summary>Whether a touch began or ended in this frame. The pointer is the one finger that the engine knows.</summary>
public static class InputHelper
{
    public static bool GetTouchDown(int touchIdx) => touchIdx == 0 && Pointer.WasPressed;

    public static bool GetTouchUp(int touchIdx) => touchIdx == 0 && Pointer.WasReleased;
}
