namespace Quendo.Common;

/// <summary>Times one operation and writes a debug line about it when disposed.</summary>
/// <param name="operation">The operation's name.</param>
/// <param name="subOperation">What it works on, if anything.</param>
/// <param name="operationGuid">Ties related operations together.</param>
/// <param name="initialState">The outcome unless <see cref="Successful"/> is set.</param>
/// <param name="threshold">Milliseconds within which a success is not worth a line; 0 logs them all.</param>
public sealed class ODC(string operation, object? subOperation, Guid operationGuid, bool initialState, int threshold)
    : IDisposable
{
    // The third field, the operation's data, is always empty; it stays for those who parse the log.
    private const string Message = "Operation:({0}; {1}; {2}), Successful:({3}), Time:[{4} msec]";

    private static readonly ILog Log = LogManager.GetLogger(typeof(ODC));

    private readonly TimeSpan _start = Time.Uptime;
    private List<KeyValuePair<string, string>>? _extendedDataList;
    private bool _isDisposed;

    public ODC(string operation, int threshold = 0)
        : this(operation, null, threshold) { }

    public ODC(string operation, object? subOperation, int threshold)
        : this(operation, subOperation, Guid.Empty, false, threshold) { }

    public string Operation { get; } = RequireName(operation);

    public string SubOperation { get; } = subOperation?.ToString() ?? "";

    public Guid Guid { get; } = operationGuid;

    public bool Successful { get; set; } = initialState;

    /// <summary>Details for a debugger; they are not logged.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ExtendedData => _extendedDataList ?? [];

    public void AddExtendedData(string? name, string? data)
    {
        if (!name.IsNullOrEmpty() && !data.IsNullOrEmpty())
        {
            (_extendedDataList ??= []).Add(new(name, data));
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        var milliseconds = Math.Max(1, (long)(Time.Uptime - _start).TotalMilliseconds);
        if (!Successful || milliseconds > threshold)
        {
            Log.DebugFormat(Message, Operation, SubOperation, "", Successful, milliseconds);
        }
    }

    private static string RequireName(string operation) =>
        ArgChecker.NotNull(operation).Length > 0
            ? operation
            : throw new ArgumentException("Empty String", nameof(operation));
}
