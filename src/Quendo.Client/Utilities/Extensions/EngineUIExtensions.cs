namespace Quendo.Utilities;

/// <summary>Helpers on the engine's scene objects and graphics, and on the views that own them.</summary>
public static partial class EngineUIExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    public static float GetAlpha(this Graphic graphic) => graphic.Color.A;

    /// <summary>The nearest ancestor with this tag. The object itself does not count.</summary>
    public static SceneObject? ParentWithTag(this SceneObject sceneObject, string tag) =>
        sceneObject.Parent is not { } parent ? null
        : parent.Tag == tag ? parent
        : parent.ParentWithTag(tag);

    /// <summary>Whether the object is the given one or lies anywhere below it.</summary>
    public static bool IsChildOf(this SceneObject? sceneObject, SceneObject parent) =>
        sceneObject is not null && (sceneObject == parent || sceneObject.Parent.IsChildOf(parent));

    /// <summary>The smallest rectangle that holds both.</summary>
    public static Rect CombineRect(this Rect rect1, Rect rect2) => rect1.Union(rect2);
}
