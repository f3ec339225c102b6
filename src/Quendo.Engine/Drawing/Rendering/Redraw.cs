namespace Quendo.Engine.Drawing;

/// <summary>Remembers whether anything visible has changed since the last draw.</summary>
internal static class Redraw
{
    private static readonly List<RectTransform> HiddenChanges = [];

    public static bool IsRequested { get; private set; } = true;

    public static int DrawNumber { get; private set; }

    public static void Request() => IsRequested = true;

    public static void RequestFor(RectTransform changed)
    {
        if (IsRequested || !changed.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (changed.LastDraw == DrawNumber)
        {
            IsRequested = true;
        }
        else if (!changed.AwaitsVisibilityCheck)
        {
            changed.AwaitsVisibilityCheck = true;
            HiddenChanges.Add(changed);
        }
    }

    /// <summary>A change to something that was out of sight matters only if it is in sight now.</summary>
    public static void CheckHiddenChanges()
    {
        for (var i = 0; i < HiddenChanges.Count; i++)
        {
            HiddenChanges[i].AwaitsVisibilityCheck = false;
            IsRequested = IsRequested || IsInSight(HiddenChanges[i]);
        }

        HiddenChanges.Clear();
    }

    public static void BeginDraw()
    {
        DrawNumber++;
        IsRequested = false;
    }

    private static bool IsInSight(RectTransform transform)
    {
        if (!transform.SceneObject.ActiveInHierarchy || transform.ContentBounds is not { } bounds)
        {
            return false;
        }

        if ((transform.ContentLayers & Camera.FilmedLayers) != 0)
        {
            return true;
        }

        var area = bounds.Transform(transform.LocalToWorld);
        var (alpha, onCanvas) = (1f, false);
        for (var node = transform; node is not null; node = node.Parent)
        {
            var parts = new NodeParts(node.SceneObject);
            alpha *= parts.Alpha;
            onCanvas |= parts.IsCanvas;
            if (parts.IsSwitchedOff || (parts.Clips && !area.Overlaps(node.WorldRect)))
            {
                return false;
            }
        }

        return onCanvas && alpha > SceneRenderer.InvisibleAlpha && area.Overlaps(Screen.Bounds);
    }
}
