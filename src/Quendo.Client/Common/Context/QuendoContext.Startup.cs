/*
 * Brings the context up in two phases. Initialize prepares the screen and exception logging, runs
 * InitializeAsync on the components, then leaves a routine polling until each reports
 * InitAsyncCompleted. That routine runs the second phase and raises the event that announces
 * readiness. Both phases share RunPhase, which follows the order of Components.
 */
using System.Collections;

namespace Quendo.Common;

public partial class QuendoContext
{
    private const int HighFrameRate = 60;
    private const int LowFrameRate = 30;
    private const int SlowComponentWarningMs = 30_000;

    private TimeSpan _waitingSince;

    /// <summary>Every component has finished its asynchronous start-up.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>Runs the engine at the frame rate that the player prefers.</summary>
    public static void ApplyFrameRate() =>
        Application.TargetFrameRate = PlayerPrefsUtil.HighFPS() ? HighFrameRate : LowFrameRate;

    /// <summary>Starts the components and raises <see cref="AppContextInitializedEventArgs"/> once all are ready.</summary>
    public virtual void Initialize()
    {
        var operation = new ODC("QuendoContextInit");
        ApplyFrameRate();
        Screen.KeepAwake = true;
        // Hooked before the components start, so that exceptions reported during their start-up
        // are logged too.
        HookExceptions();
        ScreenManager.PerformLayout();
        InitializeComponentsAsync();
        // Must precede the routine, which measures its wait from here; left at zero, the first
        // check would count the whole uptime.
        _waitingSince = Time.Uptime;
        StartRoutineWithODC(ConfirmInitCompletion(), operation);
    }

    private void InitializeComponentsAsync() =>
        RunPhase(
            component => component.InitializeAsync(),
            "Initializing async {0}",
            "Failed initializing async component: {0} [Message: {1}] [Stack: {2}]"
        );

    private void InitializeComponents() =>
        RunPhase(
            component => component.Initialize(),
            "Initializing {0}",
            "Failed initializing component: {0} [Message: {1}] [Stack: {2}]"
        );

    /// <summary>
    /// The try sits inside the loop, so a component that throws is logged and the ones after it
    /// still start.
    /// </summary>
    private void RunPhase(Action<ComponentBase> start, string startFormat, string failureFormat)
    {
        foreach (var component in Components.Values)
        {
            try
            {
                Log.InfoFormat(startFormat, component.Name);
                start(component);
            }
            catch (Exception ex)
            {
                Log.ErrorFormat(failureFormat, component.Name, ex.Message, ex.StackTrace);
            }
        }
    }

    private IEnumerator ConfirmInitCompletion()
    {
        // Checked in every frame: the phase that follows, and the login form after it, wait for nothing else.
        while (!ConfirmInitCompletionOnce())
        {
            yield return null;
        }

        Log.Debug("Initialization confirmed");
        InitializeComponents();
        Invoke(this, new AppContextInitializedEventArgs(true, null));
    }

    /// <summary>
    /// Returns true once no component is pending, or at once if IsInitialized was already set. The
    /// flag turns true before phase two runs, so it does not mean that Initialize has been called
    /// on the components.
    /// </summary>
    private bool ConfirmInitCompletionOnce()
    {
        if (
            IsInitialized
            || Components.Values.FirstOrDefault(component => !component.InitAsyncCompleted) is not { } slow
        )
        {
            IsInitialized = true;
            return true;
        }

        var waitedMs = (long)(Time.Uptime - _waitingSince).TotalMilliseconds;
        // A slow component only causes a warning; the wait has no time limit.
        if (waitedMs > SlowComponentWarningMs)
        {
            Log.WarnFormat(
                "Waiting {1} seconds for component to complete async init [Name: {0}]",
                slow.Name,
                waitedMs / 1000
            );
            // Restarting the clock spaces the warnings over 30 seconds apart instead of one a
            // frame, so the logged seconds count from the previous warning, not from the start.
            _waitingSince = Time.Uptime;
        }

        return false;
    }

    private static void HookExceptions()
    {
        // Removing a handler that is not attached does nothing, so hooking again still leaves one
        // subscription and each exception is logged once.
        UnhookExceptions();
        EngineLog.Logged += HandleException;
        AppDomain.CurrentDomain.UnhandledException += UnhandledException;
    }

    private static void UnhookExceptions()
    {
        EngineLog.Logged -= HandleException;
        AppDomain.CurrentDomain.UnhandledException -= UnhandledException;
    }

    private static void HandleException(LogEntry entry)
    {
        if (entry.Channel == LogChannel.Exception)
        {
            Log.FatalFormat("{0}: {1}\n{2}", entry.Channel, entry.Message, entry.Exception?.StackTrace);
        }
    }

    /// <summary>
    /// The thrown object need not be an Exception; the cast then yields null and only the message
    /// is logged.
    /// </summary>
    private static void UnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        Log.Fatal("UnhandledException: ", e.ExceptionObject as Exception);
}
