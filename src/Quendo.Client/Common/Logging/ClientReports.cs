namespace Quendo.Common;

/// <summary>Takes a failure to the game server's client log.</summary>
public delegate void ClientReportHandler(LogSeverity severity, string message, string? stackTrace);

/// <summary>The road from the framework's guards to the analytics component, which subscribes while it lives.</summary>
public static class ClientReports
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ClientReports));

    [ThreadStatic]
    private static bool _isSending;

    static ClientReports() => StaticState.OnReset(() => Reported = null);

    public static event ClientReportHandler? Reported;

    /// <summary>Reports a failure. Never throws, and a failure while reporting is not reported in turn.</summary>
    public static void Send(LogSeverity severity, string message, string? stackTrace)
    {
        if (_isSending)
        {
            return;
        }

        _isSending = true;
        try
        {
            Reported?.Invoke(severity, message, stackTrace);
        }
        catch (Exception ex)
        {
            Log.Error("Failed to report a client message", ex);
        }
        finally
        {
            _isSending = false;
        }
    }
}
