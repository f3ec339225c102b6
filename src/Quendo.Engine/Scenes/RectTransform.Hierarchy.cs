using System.Runtime.InteropServices;
using Quendo.Engine.UI;

namespace Quendo.Engine;

public sealed partial class RectTransform
{
    private List<RectTransform>? _children;
    private Scene _scene = Scene.Active;

    internal RectTransform(SceneObject sceneObject, RectTransform? parent)
    {
        SceneObject = sceneObject;
        Link(parent);
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public RectTransform? Parent { get; private set; }

    public RectTransform Root => Parent?.Root ?? this;

    /// <summary>In draw order: later children lie on top. This is the live list.</summary>
    public IReadOnlyList<RectTransform> Children => _children ?? (IReadOnlyList<RectTransform>)[];

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The place among the parent's children; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings.LastIndexOf(this);
        set
        {
            var siblings = Siblings;
            var (from, to) = (SiblingIndex, MathUtil.Clamp(value, 0, siblings.Count - 1));
            if (from >= 0 && from != to)
            {
                siblings.RemoveAt(from);
                siblings.Insert(to, this);
                RequestDraw();
            }
        }
    }

    internal ReadOnlySpan<RectTransform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    private List<RectTransform> Siblings => Parent is null ? _scene.RootList : Parent._children ??= [];

    public RectTransform GetChild(int index) => Children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself and for every descendant of it.</summary>
    public bool IsChildOf(RectTransform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path with slashes; inactive ones are found too.</summary>
    public RectTransform? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = found?._children?.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>The subtree in draw order, inactive objects too.</summary>
    public IEnumerable<RectTransform> SelfAndDescendants()
    {
        var pending = new Stack<RectTransform>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.ChildCount - 1; i >= 0; i--)
            {
                pending.Push(next.GetChild(i));
            }
        }
    }

    /// <summary>Makes this the last child of another transform, or a root. A destroyed parent destroys it.</summary>
    /// <param name="keepWorldPosition">Keep position, rotation, scale and size on screen, not the local values.</param>
    public void SetParent(RectTransform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        }

        var pose = keepWorldPosition ? (WorldPosition, WorldRotation, WorldScale, _size) : default;
        Unlink();
        Link(parent);
        if (keepWorldPosition)
        {
            RestorePose(pose.WorldPosition, pose.WorldRotation, pose.WorldScale, pose._size);
        }

        Reshaped();
        SceneObject.RefreshActivity();
        foreach (var behaviour in SceneObject.Behaviours)
        {
            behaviour.NotifyParentChanged();
        }
    }

    public override string ToString() => Name;

    internal void Unlink()
    {
        RequestDraw();
        HitTest.Unlinked(this);
        Parent?.InvalidateContent();
        if (SiblingIndex is >= 0 and var index)
        {
            Siblings.RemoveAt(index);
        }
    }

    internal void LinkClone(RectTransform? parent)
    {
        Unlink();
        Link(parent);
        Reshaped();
    }

    internal void MoveToScene(Scene scene)
    {
        Unlink();
        _scene = scene;
        Siblings.Add(this);
    }

    private void Link(RectTransform? parent)
    {
        Parent = parent;
        _scene = Scene.Active;
        Siblings.Add(this);
        parent?.InvalidateContent();
        if (parent is { SceneObject.IsDestroyed: true })
        {
            SceneObject.Destroy();
        }
    }
}
