namespace Quendo.Common.Network.Objects;

/// <summary>One request in flight; its caller may keep it to cancel the request or to watch its progress.</summary>
public sealed class RequestState(RequestData requestData, Action<ResponseData> callback)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(RequestState));

    private static int _currentRun = 1;

    private readonly Action<ResponseData> _callback = ArgChecker.NotNull(callback);

    static RequestState() => StaticState.OnReset(() => _currentRun++);

    // A request that was still open when its game was shut down has not been lost.
    ~RequestState()
    {
        if (!IsCallbackCalled && Run == _currentRun)
        {
            Log.ErrorFormat("Request state was finalized without calling to callback. RequestData: {0}", RequestData);
        }
    }

    public RequestData RequestData { get; } = ArgChecker.NotNull(requestData);

    public IOperationHandle OperationHandle { get; init; } = OperationHandleDummy.Instance;

    public ResponseType ResponseType { get; init; }

    /// <summary>The outcome of the latest attempt; null until there is one.</summary>
    public ResponseData? ResponseData { get; private set; }

    /// <summary>The web request of the latest attempt.</summary>
    public WebRequest? EngineRequestObj { get; set; }

    public int RetryCounter { get; private set; }

    public bool HasRetriesLeft => RetryCounter <= RequestData.MaxRetryNumber;

    /// <summary>True from the moment the callback starts; the request is over then.</summary>
    public bool IsCallbackCalled { get; private set; }

    private int Run { get; } = _currentRun;

    public ResponseData SetResponse(object? response) => ResponseData = new(response);

    public ResponseData SetResponse(Exception error, string? errorMessage, object? response = null) =>
        ResponseData = new(error, errorMessage, response);

    public void IncrementRetryCounter()
    {
        IsCallbackCalled = false;
        RetryCounter++;
    }

    /// <summary>Hands over the outcome. A callback that throws is called again with its own exception as the error.</summary>
    public void CallCallback()
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(!IsCallbackCalled, "Callback was already called.");
        var response = ResponseData ?? throw new InvalidOperationException("Cannot call callback without a response.");
        IsCallbackCalled = true;
        try
        {
            _callback(response);
        }
        catch (Exception ex)
        {
            Log.Error("Exception was thrown while calling callback", ex);
            _callback.SafeInvoke(SetResponse(ex, ex.Message));
        }
    }
}
