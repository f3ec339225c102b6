using System.Collections;

namespace Quendo.Common;

/// <summary>The one context of the process: it owns the components, the event bus and the bridge to the frame loop.</summary>
public partial class QuendoContext : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(QuendoContext));

    private static QuendoContext? _context;
    private static int _mainThreadId;

    private OrderedDictionary<string, ComponentBase>? _components;

    static QuendoContext() => StaticState.OnReset(() => _context = null);

    public QuendoContext()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        SceneObject = new SceneObject("QuendoContextIntegration");
        EngineBridge = SceneObject.AddComponent<EngineBridgeBehaviour>();
        SceneObject.AddComponent<UITimersBehaviour>();
        SceneObject.AddComponent<LayoutScheduler>();
        UIGestures.Init();
        ScreenManager = new ScreenManager();
    }

    /// <summary>The registered context. It can be set only once.</summary>
    public static QuendoContext Context
    {
        get => _context ?? throw new InvalidOperationException("The ApplicationContext was not initialized");
        set =>
            _context = _context is null
                ? value
                : throw new InvalidProgramException("Attempt to init application context a second time");
    }

    /// <summary>A context is registered, though it may not have started yet.</summary>
    public static bool IsContextInitialized => _context is not null;

    /// <summary>The components by name, in the order of start-up and disposal. They can be set only once.</summary>
    public OrderedDictionary<string, ComponentBase> Components
    {
        get => _components ?? [];
        set =>
            _components = _components is null
                ? value
                : throw new InvalidProgramException("Components has already been set");
    }

    /// <summary>The hidden object that carries the engine bridge and the UI's per-frame services.</summary>
    public SceneObject SceneObject { get; }

    public EngineBridgeBehaviour EngineBridge { get; }

    public ScreenManager ScreenManager { get; }

    public bool IsDisposed { get; private set; }

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void ValidateMainThread()
    {
        if (!IsMainThread())
        {
            throw new InvalidOperationException("Validation main thread call failed, not main thread.");
        }
    }

    /// <summary>The component that is stored under its class's name.</summary>
    public T GetComponent<T>()
        where T : ComponentBase => (T)Components[typeof(T).Name];

    /// <summary>Starts a routine that outlives every view. Its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ValidateMainThread();
        return EngineBridge.StartRoutine(routine);
    }

    public void StopRoutine(Routine? handle)
    {
        ValidateMainThread();
        EngineBridge.StopRoutine(handle);
    }

    /// <summary>Runs a routine, then closes the timed operation as a success.</summary>
    public Routine StartRoutineWithODC(IEnumerator routine, ODC operation)
    {
        return StartRoutine(RunTimed());

        IEnumerator RunTimed()
        {
            yield return routine;
            operation.Successful = true;
            operation.SafeDispose();
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!IsDisposed && disposing)
        {
            foreach (var component in Components.Values)
            {
                component.SafeDispose(writeLog: true);
            }

            Components.Clear();
            UnhookExceptions();
        }

        IsDisposed = true;
    }
}
