/*
 * Renders the active scene as indented text, one line for each visited object. GetSceneLayoutTree
 * starts at each root, and WriteTree recurses depth first, so a parent's line stands above its
 * children's. A SceneDiagnosticIgnore component cuts off its whole branch, and all lines collect
 * in one StringBuilder.
 */
using System.Text;

namespace Quendo.Utilities;

/// <summary>Keeps a scene object and everything below it out of the scene dump.</summary>
public sealed class SceneDiagnosticIgnore : Behaviour;

/// <summary>Dumps the scene tree as text, for support reports.</summary>
public static class SceneDiagnosticHelper
{
    public static string GetSceneLayoutTree()
    {
        using var operation = new ODC(nameof(GetSceneLayoutTree));
        var dump = new StringBuilder();
        foreach (var root in Scene.Active.Roots)
        {
            WriteTree(dump, root, 0);
        }

        // Set only after the walk, so an exception on the way disposes the operation without this
        // mark.
        operation.Successful = true;
        return dump.ToString();
    }

    private static void WriteTree(StringBuilder dump, RectTransform transform, int depth)
    {
        if (transform.SceneObject.GetComponent<SceneDiagnosticIgnore>() is not null)
        {
            return;
        }

        dump.Append(' ', 2 * depth).AppendLine(Describe(transform.SceneObject));
        foreach (var child in transform.Children)
        {
            WriteTree(dump, child, depth + 1);
        }
    }

    private static string Describe(SceneObject sceneObject)
    {
        // An object without a UIView falls back to its transform's local position and size, and
        // its line shows no view type.
        var (rect, viewName) = sceneObject.GetView<UIView>() is { } view
            ? (new Rect(view.Left, view.Bottom, view.Width, view.Height), $"[{view.GetType().Name}] ")
            : (new Rect(sceneObject.Transform.LocalPosition.XY(), sceneObject.Transform.Size), "");
        var alpha = sceneObject.GetComponent<Image>() is { } image ? $" [Alpha: {image.GetAlpha()}]" : "";
        var groupAlpha = sceneObject.GetComponent<CanvasGroup>() is { } group ? $" [GrpAlpha: {group.Alpha}]" : "";
        return $"{sceneObject.Name} {viewName}[Active: {sceneObject.ActiveSelf}] "
            + $"[Rect: x:{rect.X} y:{rect.Y} w:{rect.Width} h:{rect.Height}]{alpha}{groupAlpha}";
    }
}
