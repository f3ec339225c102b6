using Quendo.Engine.Drawing;

namespace Quendo.Engine.UI;

/// <summary>Finds touch targets by their rectangles, respecting clips, masks and groups.</summary>
public static class HitTest
{
    /// <summary>Covers the rounding between the cached bounds and the exact test.</summary>
    private const float BoundsSlack = 0.5f;

    public static SceneObject? Topmost(Vector2 screenPoint) => Search(screenPoint, null);

    /// <summary>Replaces the list's content with every touch target under a point, topmost first.</summary>
    public static void All(Vector2 screenPoint, List<SceneObject> results)
    {
        results.Clear();
        Search(screenPoint, results);
    }

    private static SceneObject? Search(Vector2 point, List<SceneObject>? all)
    {
        var canvases = Screen.Bounds.Contains(point) ? Canvas.Roots : [];
        var layers = ~Camera.ReservedLayers;
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Transform, point, layers, all) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Search(RectTransform node, Vector2 point, int layers, List<SceneObject>? all)
    {
        var sceneObject = node.SceneObject;
        if (
            !sceneObject.ActiveInHierarchy
            || node.ContentBounds?.Transform(node.LocalToWorld).Inflate(BoundsSlack, BoundsSlack).Contains(point)
                != true
        )
        {
            return null;
        }

        var parts = new NodeParts(sceneObject);
        if (parts.IsSwitchedOff || parts.LetsTouchesThrough || (parts.Clips && !node.ContainsScreenPoint(point)))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Search(node.ChildSpan[i], point, layers, all) is { } hit)
            {
                return hit;
            }
        }

        if (
            parts.Graphic is not { IsTouchTarget: true }
            || (1 << sceneObject.Layer & layers) == 0
            || !node.ContainsScreenPoint(point)
            || parts.Graphic.TouchFilter?.Invoke(node.InverseTransformPoint(point)) == false
        )
        {
            return null;
        }

        all?.Add(sceneObject);
        return all is null ? sceneObject : null;
    }
}
