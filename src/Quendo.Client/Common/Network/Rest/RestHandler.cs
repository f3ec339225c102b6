using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Common.Network;

/// <summary>The one client of the game server: it signs and sends requests, decodes replies and retries what it may.</summary>
public sealed partial class RestHandler(
    ObjectsParser parser,
    IAuthenticationHandler authHandler,
    IEnumerable<IResponseHandler>? preCallbackResponseHandlers,
    IEnumerable<IResponseHandler>? postCallbackResponseHandlers,
    RestHandlerSettings settings
) : IRestHandler
{
    public const bool HandleCompression = true;
    public const bool HandleRetryRequestFromServer = true;

    private const string CompressionHeader = "tyc";
    private const string Compressed = "c";
    private const int MaxLoggedLength = 1024;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RestHandler));

    private readonly ObjectsParser _parser = ArgChecker.NotNull(parser);
    private readonly IAuthenticationHandler _authHandler = ArgChecker.NotNull(authHandler);
    private readonly RestHandlerSettings _settings = ArgChecker.NotNull(settings);
    private readonly IEnumerable<IResponseHandler> _preCallbackHandlers = preCallbackResponseHandlers ?? [];
    private readonly IEnumerable<IResponseHandler> _postCallbackHandlers = postCallbackResponseHandlers ?? [];
    private long _requestCounter;

    public ServerClock Clock { get; } = new();

    public long CurrentServerTime => Clock.Now;

    /// <summary>The highest version that a reply has named.</summary>
    public double ServerVersion { get; set; }

    /// <summary>Makes requests ask for the tycoon's full data, until one of them has succeeded.</summary>
    public bool ForceFullData { get; set; }

    public bool EnableDebugLogging { get; set; }

    public RequestState GetResponseJson(
        RequestData requestData,
        IOperationHandle? opHandle,
        Action<ResponseData> callback
    ) => GetResponse(requestData, callback, ResponseType.Json, opHandle);

    public RequestState GetResponseString(
        RequestData requestData,
        IOperationHandle? opHandle,
        Action<ResponseData> callback
    ) => GetResponse(requestData, callback, ResponseType.String, opHandle);

    public RequestState GetTimeResponse(
        RequestData requestData,
        IOperationHandle? opHandle,
        Action<ResponseData> callback
    )
    {
        ArgChecker.AssertArgNotNull(callback);
        return GetResponseJson(requestData, opHandle, response => callback(RequireBaseTime(response)));
    }

    public RequestState GetResponse(
        RequestData requestData,
        Action<ResponseData> callback,
        ResponseType responseType,
        IOperationHandle? operationHandle
    )
    {
        var state = new RequestState(requestData, callback)
        {
            OperationHandle = operationHandle ?? OperationHandleDummy.Instance,
            ResponseType = responseType,
        };
        Send(state);
        return state;
    }

    public void RetryRequest(RequestState state)
    {
        state.IncrementRetryCounter();
        Send(state);
    }

    private ResponseData RequireBaseTime(ResponseData response)
    {
        const string message = "Exception was thrown while parsing time response.";
        return _parser.TryGetBaseTime(response.Json) == ObjectsParser.EMPTY_BASE_TIME
            ? new ResponseData(new JsonException(message), message)
            : response;
    }

    private void Send(RequestState state)
    {
        if (state.OperationHandle.IsCanceled)
        {
            // It was cancelled while it waited, when there was no transfer to abort.
            Fail(state, new EngineWebHttpException(EngineWebHttpException.ABORTED_ERR));
            CheckHaltedRequests();
        }
        else if (HaltNewRequests && !state.RequestData.ForceRequest)
        {
            Halt(state);
        }
        else if (!TryStart(state))
        {
            state.CallCallback();
            CheckHaltedRequests();
        }
    }

    private bool TryStart(RequestState state)
    {
        using var context = NDC.Push("R{0:000}", ++_requestCounter % 1000);
        try
        {
            state.EngineRequestObj = BuildRequest(state.RequestData);
            AsyncHttpRequestHelper.GetResponseText(
                state.EngineRequestObj,
                state.OperationHandle,
                state.RequestData.Timeout,
                reply => OnResponseCallback(state, reply)
            );
            return true;
        }
        catch (Exception ex)
        {
            state.SetResponse(ex, null);
            Log.Error("Exception was thrown while sending request.", ex);
            return false;
        }
    }

    private WebRequest BuildRequest(RequestData data)
    {
        var url = _settings.ResolveBaseAddress(data) + data.Path;
        Log.InfoFormat("Building request: {0} {1}", data.Method, LogMask.HideSecretFields(url));
        if (EnableDebugLogging && data.Body is { } body)
        {
            var start = Encoding.UTF8.GetString(body, 0, Math.Min(body.Length, MaxLoggedLength));
            Log.DebugFormat("Body: {0}", LogMask.HideSecretFields(start));
        }

        var request = new WebRequest(url, data.Method)
        {
            ContentType = data.ContentType,
            Body = data.ContentType is null ? null : data.Body,
            RedirectLimit = 0,
        };
        SetDefaultHeaders(request, data);
        data.QuendoSession = _authHandler.Session.Clone();
        if (data.IsSigned)
        {
            Sign(request, data.QuendoSession);
        }

        return request;
    }

    private void SetDefaultHeaders(WebRequest request, RequestData data)
    {
        var wantsFullData = data.ForceFullData || (ForceFullData && data.SupportsFullDataRequest);
        request.SetHeader("rtryen", UrlFields.EncodeBoolean(HandleRetryRequestFromServer));
        request.SetHeader("get_all", UrlFields.EncodeBoolean(wantsFullData));
        if (HandleCompression)
        {
            request.SetHeader(CompressionHeader, Compressed);
        }

        foreach (var (name, value) in _settings.Headers)
        {
            request.SetHeader(name, value);
        }
    }

    private void Sign(WebRequest request, QuendoSession session)
    {
        var sessionId = session.Id.ToString();
        request.SetHeader("session_id", sessionId);
        if (!session.Key.IsNullOrEmpty())
        {
            request.SetHeader("session_key", session.Key);
        }

        var time = CurrentServerTime.ToString(CultureInfo.InvariantCulture);
        var proof = AppDefs.Settings.RequestTokenPrefix + time + AppDefs.Settings.RequestTokenSuffix;
        request.SetHeader("request_time", time);
        request.SetHeader("request_token", QuendoEncryption.EncryptToBase64String(proof));
        Log.DebugFormat("Session id: {0}", LogMask.Hide(sessionId));
    }
}
