namespace Quendo.Engine;

public sealed partial class SceneObject
{
    // Replaced on every change, so that a hook may add or remove behaviours while they are being visited.
    private Behaviour[] _behaviours = [];

    internal ReadOnlySpan<Behaviour> Behaviours => _behaviours;

    /// <summary>Adds a behaviour and wakes it before returning.</summary>
    public T AddComponent<T>()
        where T : Behaviour, new() => AddComponent(new T());

    public Behaviour AddComponent(Type type) => AddComponent(Create(type));

    /// <summary>Adds a behaviour that the caller has just constructed, and wakes it.</summary>
    public T AddComponent<T>(T behaviour)
        where T : Behaviour
    {
        Attach(behaviour).Wake();
        return behaviour;
    }

    public T GetOrAddComponent<T>()
        where T : Behaviour, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first behaviour of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class => [.. _behaviours.OfType<T>()];

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Searches this object, then its subtree depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        foreach (var child in Transform.ChildSpan)
        {
            if (found is null && (includeInactive || child.SceneObject.ActiveSelf))
            {
                found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Collects from this object and its subtree, in draw order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first behaviour of a class or interface that is active and enabled.</summary>
    internal T? GetActiveComponent<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour.IsActiveAndEnabled && behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    internal void Remove(Behaviour behaviour) => _behaviours = Array.FindAll(_behaviours, other => other != behaviour);

    private static Behaviour Create(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) as Behaviour
        ?? throw new ArgumentException($"{type.Name} is not a behaviour", nameof(type));

    private Behaviour Attach(Behaviour behaviour)
    {
        behaviour.Attach(this);
        _behaviours = [.. _behaviours, behaviour];
        return behaviour;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.SceneObject.Collect(found, includeInactive);
            }
        }
    }
}
