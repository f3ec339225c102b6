using Quendo.Engine.Drawing;

namespace Quendo.Engine.UI;

/// <summary>Finds touch targets by their rectangles, respecting clips, masks and groups.</summary>
public static class HitTest
{
    /// <summary>Covers the rounding between the cached bounds and the exact test.</summary>
    private const float BoundsSlack = 0.5f;

    /// <summary>Counts the pointer's searches; the objects that the last one met carry its number.</summary>
    private static int _pointerSearch;

    private static (Vector2 Point, int Stamp, SceneObject? Found) _lastPointerSearch = (new(float.NaN), 0, null);

    /// <summary>An object that the last pointer's search met has left its place among its siblings since.</summary>
    private static bool _metObjectLeft;

    /// <summary>The root canvases of the last pointer's search, which may go without a mark that a search can find.</summary>
    private static Canvas[] _searchedRoots = [];

    public static SceneObject? Topmost(Vector2 screenPoint) => Search(screenPoint, null, search: 0);

    /// <summary>Replaces the list's content with every touch target under a point, topmost first.</summary>
    public static void All(Vector2 screenPoint, List<SceneObject> results)
    {
        results.Clear();
        Search(screenPoint, results, search: 0);
    }

    /// <summary>
    /// <see cref="Topmost"/> for the pointer, in each frame: it answers what it found the last time where the point is
    /// the same and nothing that the search met, nor anything that reaches the point now, has changed since. The tests
    /// check each such answer against a new search.
    /// </summary>
    internal static SceneObject? TopmostForPointer(Vector2 screenPoint)
    {
        var last = _lastPointerSearch;
        if (
            screenPoint == last.Point
            && !_metObjectLeft
            && !Redraw.RequestedWholeSince(last.Stamp)
            && Canvas.Roots.SequenceEqual(_searchedRoots)
            && !MayDiffer(last)
        )
        {
            if (Application.Options.ChecksReadings && Topmost(screenPoint) != last.Found)
            {
                _lastPointerSearch = default;
                throw new InvalidOperationException(
                    $"The pointer's hit at {screenPoint} is now {Topmost(screenPoint)?.Path ?? "nothing"}, not "
                        + $"{last.Found?.Path ?? "nothing"}: a change there marked nothing"
                );
            }

            return last.Found;
        }

        var stamp = RectTransform.ChangeStamp;
        _metObjectLeft = false;
        if (!Canvas.Roots.SequenceEqual(_searchedRoots))
        {
            _searchedRoots = Canvas.Roots.ToArray();
        }

        var found = Search(screenPoint, null, ++_pointerSearch);
        _lastPointerSearch = (screenPoint, stamp, found);
        return found;
    }

    /// <summary>Called as an object leaves its parent, or the roots.</summary>
    internal static void Unlinked(RectTransform node) => _metObjectLeft |= node.MetBySearch == _pointerSearch;

    /// <summary>
    /// Whether a changed object was met by the last search or reaches the point now: a change elsewhere cannot alter
    /// what lies under the point.
    /// </summary>
    private static bool MayDiffer((Vector2 Point, int Stamp, SceneObject? Found) last)
    {
        foreach (var canvas in Canvas.Roots)
        {
            if (MayDiffer(canvas.Transform, last.Point, last.Stamp))
            {
                return true;
            }
        }

        return false;
    }

    private static bool MayDiffer(RectTransform node, Vector2 point, int stamp)
    {
        if (node.HasChangedItselfSince(stamp))
        {
            return node.MetBySearch == _pointerSearch || Reaches(node, point);
        }

        if (!node.HasChangedBelowSince(stamp))
        {
            return false;
        }

        foreach (var child in node.ChildSpan)
        {
            if (MayDiffer(child, point, stamp))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Reaches(RectTransform node, Vector2 point) =>
        node.SceneObject.ActiveInHierarchy
        && node.ContentBounds?.Transform(node.LocalToWorld).Inflate(BoundsSlack, BoundsSlack).Contains(point) == true;

    private static SceneObject? Search(Vector2 point, List<SceneObject>? all, int search)
    {
        var canvases = Screen.Bounds.Contains(point) ? Canvas.Roots : [];
        var layers = ~Camera.ReservedLayers;
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Transform, point, layers, all, search) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <param name="search">The number of the pointer's search, that each object it meets takes; 0 for another.</param>
    private static SceneObject? Search(
        RectTransform node,
        Vector2 point,
        int layers,
        List<SceneObject>? all,
        int search
    )
    {
        var sceneObject = node.SceneObject;
        if (!Reaches(node, point))
        {
            return null;
        }

        if (search > 0)
        {
            node.MetBySearch = search;
        }

        var parts = new NodeParts(sceneObject);
        if (parts.IsSwitchedOff || parts.LetsTouchesThrough || (parts.Clips && !node.ContainsScreenPoint(point)))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Search(node.ChildSpan[i], point, layers, all, search) is { } hit)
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
