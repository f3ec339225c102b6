namespace Quendo.Common.Network;

/// <summary>Runs one web request without blocking, and calls back exactly once on the main thread.</summary>
public static partial class AsyncHttpRequestHelper
{
    public const int TIMEOUT_INFINITE = 0;

    private const char CallbackMark = '&';

    private static readonly ILog Log = LogManager.GetLogger(typeof(AsyncHttpRequestHelper));

    public enum ResponseType
    {
        Text = 0,
        Raw = 1,
    }

    /// <summary>Reads the reply as text. The timeout is in seconds. Returns null when the request could not be started.</summary>
    public static Routine? GetResponseText(
        WebRequest httpRequest,
        IOperationHandle? operationHandle,
        int timeout,
        Action<AsyncHttpResponse>? callback
    ) =>
        BeginGetResponse(
            new AsyncRequestArgs(ArgChecker.NotNull(httpRequest), ResponseType.Text, operationHandle, callback),
            timeout
        );

    /// <summary>Downloads a file. The timeout is in seconds. Returns null when the request could not be started.</summary>
    public static Routine? GetResponseData(
        string fileUrl,
        string downloadPath,
        IOperationHandle? operationHandle,
        int timeout,
        Action<AsyncHttpResponse>? callback
    )
    {
        var args = new AsyncRequestArgs(
            WebRequest.Get(ArgChecker.NotEmpty(fileUrl)),
            ResponseType.Raw,
            operationHandle,
            callback
        )
        {
            DestinationFilePath = ArgChecker.NotEmpty(downloadPath),
        };
        return BeginGetResponse(args, timeout);
    }

    private static Routine? BeginGetResponse(AsyncRequestArgs args, int timeout)
    {
        try
        {
            args.OperationHandle.Canceled += args.HttpRequest.Abort;
            if (timeout > TIMEOUT_INFINITE)
            {
                args.HttpRequest.TimeoutSeconds = timeout;
            }

            return args.HttpRequest.SendAsync(args, (_, _) => OnGetResponseCompleted(args));
        }
        catch (Exception exception)
        {
            args.CallErrorCallback(exception, "Failed starting the request");
            args.Release();
            return null;
        }
    }

    private static void OnGetResponseCompleted(AsyncRequestArgs args)
    {
        args.ResponseReceivedTime = Time.Now;
        using var context = GetNDCForAsyncCallback(args.NDC) is { } ndc ? NDC.Push("{0}", ndc + CallbackMark) : null;
        try
        {
            Log.InfoFormat("Response received [{0}]", args);
            HandleWebResponse(args);
        }
        catch (Exception exception)
        {
            Log.Error("Failed to handle response", exception);
            HandleResponseError(args, exception);
        }
        finally
        {
            args.Release();
        }
    }

    private static void HandleWebResponse(AsyncRequestArgs args)
    {
        Log.Debug("Response callback...");
        var request = args.HttpRequest;
        if (request.IsNetworkError || request.IsHttpError)
        {
            HandleResponseError(args, new EngineWebHttpException(request.StatusCode, request.Error, request));
        }
        else if (args.ResponseType == ResponseType.Text)
        {
            args.CallCallback(request.ResponseText);
        }
        else
        {
            Log.InfoFormat("Raw response content type: {0}", request.GetResponseHeader("Content-Type") ?? "null");
            if (args.DestinationFilePath is { } path)
            {
                CommonUtils.SafeSaveFile(request.ResponseData, path);
            }

            args.CallCallback(request.ResponseData);
        }
    }

    private static void HandleResponseError(AsyncRequestArgs args, Exception ex)
    {
        Log.Error("Handling error", ex);
        Log.Error("Exception was thrown while sending request async");
        try
        {
            args.CallErrorCallback(ex, ex is EngineWebHttpException { Response: { Length: > 0 } body } ? body : null);
        }
        catch (Exception exception)
        {
            Log.Error("Exception was thrown while calling error callback.", exception);
        }
    }

    // Only the request's own context is kept, so that it does not grow along a chain of requests started from callbacks.
    private static string? GetNDCForAsyncCallback(string? ndc)
    {
        if (string.IsNullOrEmpty(ndc))
        {
            return null;
        }

        if (ndc == NDC.Current)
        {
            var entries = new List<string>();
            while (NDC.Pop() is { Length: > 0 } entry)
            {
                entries.Add(entry);
            }

            ndc = string.Join(' ', entries);
        }

        var mark = ndc.LastIndexOf(CallbackMark);
        return (mark > 0 ? ndc[(mark + 1)..] : ndc).TrimStart(' ');
    }
}
