namespace Quendo.Engine.Drawing;

/// <summary>Remembers whether anything visible has changed since the last draw.</summary>
internal static class Redraw
{
    public static bool IsRequested { get; private set; }

    public static void Request() => IsRequested = true;

    public static void RequestFor(RectTransform changed) => IsRequested |= changed.SceneObject.ActiveInHierarchy;
}
