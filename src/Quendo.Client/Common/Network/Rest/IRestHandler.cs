namespace Quendo.Common.Network;

/// <summary>
/// Sends requests to the game server. A callback runs in a later frame, unless its request cannot even be started.
/// Without an operation handle a request cannot be cancelled.
/// </summary>
public interface IRestHandler
{
    /// <summary>The server's time as estimated, in milliseconds since the Unix epoch.</summary>
    long CurrentServerTime { get; }

    /// <summary>Whether bodies and replies are written to the log.</summary>
    bool EnableDebugLogging { get; set; }

    /// <summary>A reply that is not empty arrives as a <see cref="JsonObject"/>.</summary>
    RequestState GetResponseJson(RequestData requestData, IOperationHandle? opHandle, Action<ResponseData> callback);

    RequestState GetResponseString(RequestData requestData, IOperationHandle? opHandle, Action<ResponseData> callback);

    /// <summary>As <see cref="GetResponseJson"/>, but an outcome without the server's time is an error.</summary>
    RequestState GetTimeResponse(RequestData requestData, IOperationHandle? opHandle, Action<ResponseData> callback);

    void RetryRequest(RequestState state);
}
