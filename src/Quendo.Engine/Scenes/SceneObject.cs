namespace Quendo.Engine;

/// <summary>A node of the scene tree: a name, a rect transform and any number of behaviours.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private bool _destroying;

    /// <summary>Creates an active object, under a parent or at the root of the active scene.</summary>
    public SceneObject(string name, RectTransform? parent = null)
    {
        Name = name;
        Transform = new RectTransform(this, parent);
        ActiveInHierarchy = parent?.SceneObject.ActiveInHierarchy ?? true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>A number from 0 to 31 by which a camera picks what it sees.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Transform.InvalidateContent();
            Transform.RequestDraw();
        }
    }

    /// <summary>Whatever the game has built around this object. A clone does not inherit it.</summary>
    public object? Owner { get; set; }

    public RectTransform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The object's own flag, whatever its ancestors are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the destruction has taken effect. Name and geometry stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Transform.Parent?.InvalidateContent();
        RefreshActivity();
    }

    /// <summary>Destroys the object and its subtree at the end of the frame, before drawing.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyImmediately()
    {
        if (_destroying)
        {
            return;
        }

        _destroying = true;
        RefreshActivity();
        DestroySubtree();
        Transform.Unlink();
    }

    /// <summary>Lets this root object outlive the loading of another scene.</summary>
    public void KeepAcrossScenes() => Transform.Root.MoveToScene(Scene.Persistent);

    /// <summary>A deep copy with the same local geometry. Its behaviours wake once the whole tree stands.</summary>
    public SceneObject Clone(RectTransform? parent = null)
    {
        var map = new CloneMap();
        var behaviours = new List<(Behaviour Source, Behaviour Copy)>();
        var clone = CloneTree(null, map, behaviours);
        clone.Transform.LinkClone(parent);
        clone.SetActivitySilently();
        behaviours.ForEach(pair => pair.Copy.CopySettings(pair.Source, map));
        behaviours.ForEach(pair => pair.Copy.Wake());
        return clone;
    }

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        var active = ShouldBeActive();
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Flags first, so that every hook sees the whole subtree in its new state.
        Transform.RequestDraw();
        var changed = new List<Behaviour>();
        SetActivitySilently(changed);
        Transform.RequestDraw();
        foreach (var behaviour in changed)
        {
            if (!behaviour.SceneObject.ActiveInHierarchy)
            {
                behaviour.StopAllRoutines();
            }

            behaviour.RefreshActivity();
        }
    }

    private bool ShouldBeActive() => ActiveSelf && !_destroying && (Parent?.ActiveInHierarchy ?? true);

    private void SetActivitySilently(List<Behaviour>? changed = null)
    {
        var active = ShouldBeActive();
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        changed?.AddRange(_behaviours);
        foreach (var child in Transform.ChildSpan)
        {
            child.SceneObject.SetActivitySilently(changed);
        }
    }

    private void DestroySubtree()
    {
        _destroying = true;
        foreach (var behaviour in _behaviours)
        {
            behaviour.DestroyImmediately();
        }

        // A destroy hook may rescue a child by moving it elsewhere.
        foreach (var child in Transform.ChildSpan.ToArray())
        {
            if (child.Parent == Transform && !child.SceneObject._destroying)
            {
                child.SceneObject.DestroySubtree();
            }
        }

        IsDestroyed = true;
    }

    private SceneObject CloneTree(RectTransform? parent, CloneMap map, List<(Behaviour, Behaviour)> behaviours)
    {
        var clone = new SceneObject(Name, parent) { Tag = Tag, Layer = Layer };
        clone.SetActive(ActiveSelf);
        clone.Transform.CopyGeometry(Transform);
        map.Add(this, clone);
        map.Add(Transform, clone.Transform);
        foreach (var source in _behaviours)
        {
            var copy = clone.Attach(Create(source.GetType()));
            map.Add(source, copy);
            behaviours.Add((source, copy));
        }

        foreach (var child in Transform.ChildSpan)
        {
            child.SceneObject.CloneTree(clone.Transform, map, behaviours);
        }

        return clone;
    }
}
