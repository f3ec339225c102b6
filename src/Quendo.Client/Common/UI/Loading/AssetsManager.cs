using System.Collections;

namespace Quendo.Common.UI;

/// <summary>Collects the pending loads of one view and calls back when they have ended. It serves a single wait.</summary>
public sealed class AssetsManager
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AssetsManager));
    private static readonly HashSet<MonitorRoutine> Monitors = [];

    private readonly UIView _view;
    private readonly Dictionary<int, YieldInstructionBase> _pendingLoads = [];
    private readonly List<Action> _callbacks = [];
    private bool _queued;
    private bool _startedWaiting;
    private bool _over;

    public AssetsManager(UIView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
    }

    /// <summary>One line for each wait in progress; empty outside debug environments.</summary>
    public static string GetMonitoredRoutines =>
        string.Join('\n', Monitors.Select(monitor => $"[{monitor.ODC.Operation}] Left: {monitor.Assets}"));

    public bool IsOver => _over || (!_startedWaiting && _pendingLoads.Count == 0);

    public void AddAssetLoadInstruction(int hashKey, YieldInstructionBase? instruction)
    {
        if (!_over && instruction?.Routine is not null)
        {
            _pendingLoads[hashKey] = instruction;
        }
    }

    public void RemoveAssetLoadInstrution(int hashKey) => _pendingLoads.Remove(hashKey);

    /// <summary>Answers what to wait on, or null when the wait is over by the end of this call.</summary>
    /// <param name="forceWait">Wait a frame even though no load is pending yet, for those still to be registered.</param>
    public Wait? WaitForAssets(Action? callback, bool forceWait = false)
    {
        if (_over)
        {
            callback.SafeInvoke();
            return null;
        }

        if (callback is not null)
        {
            _callbacks.Add(callback);
        }

        if (IsOver && !forceWait)
        {
            FinalizeWaiting(requestLayout: false);
            return null;
        }

        if (_startedWaiting)
        {
            Log.DebugFormat("Added wait callback after start & before over {0}", _view.FullName);
        }

        if (!_queued)
        {
            _queued = true;
            EngineBridgeBehaviour.QueueOnNextUpdate(StartWaiting);
        }

        return new WaitForAssetsLoadInstruction(this);
    }

    private void StartWaiting()
    {
        if (!_view.ActiveInHierarchy)
        {
            FinalizeWaiting(requestLayout: true);
            return;
        }

        _startedWaiting = true;
        QuendoContext.Context.StartRoutine(WaitForRoutines());
    }

    private IEnumerator WaitForRoutines()
    {
        var monitor = AppDefs.IsDebugEnvironment ? StartMonitor() : null;
        while (_pendingLoads.Count > 0)
        {
            var (key, load) = _pendingLoads.First();
            _pendingLoads.Remove(key);

            // Yielding a load that has ended would cost a frame, and a page has hundreds.
            if (load.Routine is { KeepWaiting: true } wait)
            {
                yield return wait;
            }

            monitor?.Assets -= 1;
        }

        EndMonitor(monitor);
        FinalizeWaiting(requestLayout: true);
    }

    private void FinalizeWaiting(bool requestLayout)
    {
        _over = true;
        _callbacks.ForEach(callback => callback.SafeInvoke());
        _callbacks.Clear();
        _pendingLoads.Clear();
        if (requestLayout)
        {
            _view.SetNeedsLayout();
        }
    }

    private MonitorRoutine StartMonitor()
    {
        var operation = new ODC($"WaitForAssets:{_view.FullName}:{_pendingLoads.Count}");
        var monitor = new MonitorRoutine(operation) { Assets = _pendingLoads.Count };
        Monitors.Add(monitor);
        return monitor;
    }

    private static void EndMonitor(MonitorRoutine? monitor)
    {
        if (monitor is not null)
        {
            Monitors.Remove(monitor);
            monitor.ODC.Successful = true;
            monitor.ODC.Dispose();
        }
    }

    private sealed class WaitForAssetsLoadInstruction(AssetsManager manager) : Wait
    {
        public override bool KeepWaiting => !manager._over;
    }

    private sealed class MonitorRoutine(ODC operation)
    {
        public ODC ODC { get; } = operation;

        public int Assets { get; set; }
    }
}
