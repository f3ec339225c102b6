using System.Collections;

namespace Quendo.Engine;

/// <summary>
/// A component of a scene object, made by <see cref="SceneObject.AddComponent{T}()"/>. The engine calls its hooks on the
/// main thread; an exception from one is reported to <see cref="EngineLog"/> and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    private SceneObject? _sceneObject;
    private List<Routine>? _routines;
    private bool _enabled = true;
    private bool _started;

    /// <summary>The owner. Not available in the constructor: use <see cref="OnWake"/>.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet");

    public RectTransform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled behaviour gets no per-frame or pointer calls; its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The per-frame lists that hold this behaviour at present.</summary>
    internal FrameCalls ListedFor { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Runs the first step at once. The routine ends when the object is deactivated or this behaviour is destroyed, and
    /// does not start on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            EngineLog.Warning($"A routine cannot start on the inactive object '{Name}'");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static known => known.IsDone);
        _routines.Add(routine);
        return RoutineRunner.Start(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is [.., var routine])
        {
            _routines.RemoveAt(_routines.Count - 1);
            routine.Stop();
        }
    }

    /// <summary>Takes this behaviour off its object at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyImmediately()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        StopAllRoutines();
        Call(static self => self.OnDestroy());
        SceneObject.Remove(this);
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void Wake()
    {
        Call(static self => self.OnWake());
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var active = _enabled && !IsDestroyed && _sceneObject is { ActiveInHierarchy: true };
        if (active == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = active;
        OnActivityChanged();
        if (active)
        {
            Lifecycle.Enlist(this, needsStart: !_started);
            Call(static self => self.OnEnable());
        }
        else
        {
            Call(static self => self.OnDisable());
        }
    }

    internal void Run(FrameCalls call)
    {
        if (!_started)
        {
            _started = true;
            Call(static self => self.OnStart());
        }

        if (IsActiveAndEnabled && call != FrameCalls.Start)
        {
            Call(call == FrameCalls.Update ? static self => self.OnUpdate() : static self => self.OnLateUpdate());
        }
    }

    internal void NotifySizeChanged() => Call(static self => self.OnSizeChanged());

    internal void NotifyParentChanged() => Call(static self => self.OnParentChanged());

    internal void CopySettings(Behaviour source, CloneMap map)
    {
        _enabled = source._enabled;
        CopyFrom(source, map);
    }

    /// <summary>Called inside add-component, also on an inactive object.</summary>
    protected virtual void OnWake() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, on the first frame in which the behaviour is active, before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Called every frame after the routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called once, also when the behaviour was never active.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called at once when the rectangle's size changes while the object is active in the hierarchy.</summary>
    protected virtual void OnSizeChanged() { }

    /// <summary>Called when the object itself gets another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Takes over the settings of the behaviour that this one is a clone of, before <see cref="OnWake"/>.</summary>
    protected virtual void CopyFrom(Behaviour source, CloneMap map) { }

    /// <summary>For the engine's own bookkeeping, which must not depend on a subclass calling its base.</summary>
    private protected virtual void OnActivityChanged() { }

    private void Call(Action<Behaviour> hook) => EngineLog.Guard(hook, this);
}
