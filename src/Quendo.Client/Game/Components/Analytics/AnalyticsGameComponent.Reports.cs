/*
 * Turns client faults into error records for the game server. Engine log entries and unhandled
 * exceptions enter through HandleException and UnhandledException, which pass them to
 * ClientReports; its Reported event leads to LogClientMessage, which cleans the stack, moves to
 * the main thread if needed and sends the record. Debug builds also ask the player for logs.
 */
namespace Quendo.QRV.Components.Analytics;

public sealed partial class AnalyticsGameComponent
{
    private const string EmptyFrame = "<00000000000000000000000000000000>:0";

    /// <summary>
    /// Set at the first hit test fault and not reset, so this component reports one such fault in
    /// its lifetime. It is exchanged atomically because log entries may come from several threads.
    /// </summary>
    private bool _sentRaycastException;

    /// <summary>Sends an error record to the game server, once and without regard to the outcome. Safe on any thread.</summary>
    public void LogClientMessage(LogSeverity severity, string message, string? stacktrace)
    {
        Log.InfoFormat("Log client msg [{0}: {1}]", severity, message);
        // Done before any queueing: if no stack was given, the current one stands in for it, and
        // on the next update that would no longer show the caller.
        var stack = PrepareStack(stacktrace);
        if (QuendoContext.IsMainThread())
        {
            Send();
        }
        else
        {
            EngineBridgeBehaviour.QueueOnNextUpdate(Send);
        }

        void Send()
        {
            // The record is built here, on the main thread, so its times are those of sending,
            // which for a queued report is slightly after the fault.
            if (AppDefs.HasServer)
            {
                Context.MiscService.LogClientMessage(severity, CreateErrorRecord(message, stack), OnReportEnded);
            }

            if (AppDefs.IsDebugEnvironment && Context.IsInitialized)
            {
                AskForLogs();
            }
        }
    }

    private void AskForLogs() =>
        UIErrorHelper.ShowErrorPopup(
            "DEBUG MESSAGE:\nYou experienced a crash (possibly a silent one)\nPlease open an issue with your game logs",
            buttonText: Strings.Instance["SETTINGS_SEND_LOGS_STR"],
            callback: _ => Context.Invoke(this, new ShowFeedbackPopupEventArgs(sendGameLogs: true))
        );

    private static void OnReportEnded(Exception? error)
    {
        // Logged at info level and not reported again, since a report about a failed report could
        // repeat without end.
        if (error is not null)
        {
            Log.Info("Failed to write client message");
        }
    }

    private static string PrepareStack(string? stacktrace)
    {
        if (stacktrace.IsNullOrEmpty())
        {
            Log.Debug("Replacing stacktrace");
            stacktrace = $"Replaced: {Environment.StackTrace}";
        }
        else if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat("system stack: {0}", Environment.StackTrace);
        }

        // The longer form has to go first. Removing EmptyFrame alone beforehand would leave
        // "[0x00000] in " behind on those lines.
        var stack = stacktrace.Replace($"[0x00000] in {EmptyFrame}", "").Replace(EmptyFrame, "").Trim();
        Log.DebugFormat("message stack: {0}", stack);
        return stack;
    }

    private static Dictionary<string, string?> CreateErrorRecord(string message, string stack)
    {
        Dictionary<string, string?> record = new()
        {
            ["timestamp"] = AnalyticsFields.ServerTime,
            ["cl_time"] = AnalyticsFields.ClientTime,
            ["lang"] = PlayerPrefsUtil.LanguageCode,
            ["pv"] = Application.Device.OperatingSystem,
            ["dev"] = Application.Device.Model,
            ["env"] = AppDefs.GetEnvironmentCode(),
            ["plat"] = AppDefs.GetPlatformCode(),
            ["ver"] = AppDefs.ClientVersion,
            ["ses"] = Context.CurrentSession,
            ["mes"] = message,
            ["stack"] = stack,
        };
        // Faults can occur before the player is known; the record then goes out without id and
        // login type.
        if (TycoonHelper.Me() is { } me)
        {
            record["id"] = me.Id;
            // Format "D" writes the enum's number, not its name.
            record["log_typ"] = me.LoginType.ToString("D");
        }

        // Added only while another player's tycoon is selected, so a missing "sel" means the
        // player's own or none.
        if (TycoonHelper.Selected() is { IsMe: false } selected)
        {
            record["sel"] = selected.Id;
        }

        return record;
    }

    /// <summary>A fault in the hit test comes back with every move of the pointer.</summary>
    private static bool IsRaycastFault(Exception? exception) =>
        exception is NullReferenceException && exception.TargetSite?.DeclaringType == typeof(HitTest);

    private static void UnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        // The runtime types this as object. If it is not an Exception, the message part stays
        // empty and the null stack is replaced in PrepareStack.
        var exception = args.ExceptionObject as Exception;
        ClientReports.Send(LogSeverity.ERROR, $"UnhandledException: {exception?.Message}", exception?.StackTrace);
    }

    private void HandleException(LogEntry entry)
    {
        // The exchange runs only for a hit test fault, thanks to the short circuit. It returns the
        // old value: false the first time, so that fault is reported, and true from then on, so
        // later ones are dropped.
        if (
            entry.Channel != LogChannel.Exception
            || (IsRaycastFault(entry.Exception) && Interlocked.Exchange(ref _sentRaycastException, true))
        )
        {
            return;
        }

        ClientReports.Send(LogSeverity.ERROR, $"{entry.Channel}: {entry.Message}", entry.Exception?.StackTrace);
    }
}
