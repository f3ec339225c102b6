namespace Quendo.Common.UI;

/// <summary>Works off the requested layouts once a frame, within a time budget.</summary>
public sealed class LayoutScheduler : Behaviour
{
    private const int BudgetMs = 40;

    private static LayoutScheduler? _instance;

    private readonly HashSet<LayoutManager> _handling = [];

    // Requests made during a pass wait for the next one, so that layouts that resize each other cannot hang a frame.
    private readonly HashSet<LayoutManager> _pending = [];
    private bool _running;

    public static void RegisterForLayout(LayoutManager manager)
    {
        if (_instance is { } scheduler)
        {
            (scheduler._running ? scheduler._pending : scheduler._handling).Add(manager);
        }
    }

    public static void Remove(LayoutManager manager)
    {
        _instance?._handling.Remove(manager);
        _instance?._pending.Remove(manager);
    }

    protected override void OnWake()
    {
        if (_instance is null)
        {
            _instance = this;
        }
        else
        {
            Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    // Late, so that what timers, routines and tweens changed in this frame is laid out before it is drawn.
    protected override void OnLateUpdate()
    {
        if (_handling.Count == 0)
        {
            return;
        }

        _running = true;
        RunPass();
        _running = false;
        _handling.UnionWith(_pending);
        _pending.Clear();
    }

    private void RunPass()
    {
        var start = Time.Uptime;
        foreach (var manager in _handling.ToArray())
        {
            // An earlier layout of this pass may have laid this view out as one of its children.
            if (_handling.Remove(manager) && !manager.IsDestroyed)
            {
                manager.CallLayout();
            }

            if ((long)(Time.Uptime - start).TotalMilliseconds > BudgetMs)
            {
                return;
            }
        }
    }
}
