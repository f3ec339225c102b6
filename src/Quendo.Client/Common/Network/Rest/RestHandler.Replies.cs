namespace Quendo.Common.Network;

public sealed partial class RestHandler
{
    private const int ServerUnreachableCode = -100;

    private void OnResponseCallback(RequestState state, AsyncHttpResponse reply)
    {
        if (state == _releasedRequest)
        {
            _releasedRequest = null;
        }

        var request = state.RequestData;
        var (response, json) = ParseResponse(state, reply);
        _authHandler.UpdateSession(reply);

        if (!request.HandleErrors)
        {
            Log.Debug("Skipping error handling");
        }

        var isTakenOver = request.HandleErrors && HandleErrors(state);
        var isOutcomeUnknown = !isTakenOver && MayHaveActed(state.ResponseData?.Error);
        if (request.SupportsFullDataRequest && UIErrorHelper.IsNullOrSilent(response.Error))
        {
            ForceFullData = false;
        }

        CallResponseHandlers(_preCallbackHandlers, json, response, request.ApiCode);
        Log.DebugFormat("Received response successfully. RequestData: {0}", request);
        if (!isTakenOver)
        {
            state.CallCallback();
        }

        if (isOutcomeUnknown && DarkvaleFootballContext.Context.IsInSession(request.ApiCode))
        {
            ShowWhatTheServerDid(request);
        }

        CallResponseHandlers(_postCallbackHandlers, json, response, request.ApiCode);
        CheckHaltedRequests();
    }

    /// <summary>Sets the state's outcome and moves the clock. The JSON is also returned when it carries a server error.</summary>
    private (ResponseData Response, JsonObject? Json) ParseResponse(RequestState state, AsyncHttpResponse reply)
    {
        if (reply.Exception is { } failure)
        {
            Log.ErrorFormatEx(
                "Request failed: {0}",
                failure,
                CommonUtils.Truncate(reply.Error, MaxLoggedLength) ?? "N/A"
            );
            return (state.SetResponse(failure, reply.Error), null);
        }

        try
        {
            var text = ReadText(reply, state.RequestData.HasSecretReply);
            var json = state.ResponseType == ResponseType.Json ? JsonObject.Deserialize(text) : null;
            var error = _parser.ParseErrorMessage(json?.TryGetValue("tymsg")?["tyerr"] ?? JsonObject.Null);
            Clock.Update(_parser.TryGetBaseTime(json));
            return error is null
                ? (state.SetResponse((object?)json ?? text), json)
                : (state.SetResponse(error, error.Message, error.IsSilent ? json : null), json);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx(
                "Failed parsing json response. [Request: {0}] [Response: {1}]",
                ex,
                state.RequestData,
                CommonUtils.Truncate(reply.Text, MaxLoggedLength)
            );
            var isWebPage = reply.Text?.Contains("html>", StringComparison.Ordinal) is true;
            var error = isWebPage
                ? new QuendoServerException(ServerUnreachableCode, Strings.Instance["ERROR_MSG_SERVER_UNREACHABLE_STR"])
                : ex;
            return (state.SetResponse(error, null), null);
        }
    }

    private string ReadText(AsyncHttpResponse reply, bool isSecret)
    {
        var text = reply.Text ?? "";
        if (reply.HttpRequest.GetResponseHeader(CompressionHeader) == Compressed)
        {
            text = ReplyCompression.Inflate(text);
        }

        if (reply.HttpRequest.GetResponseHeader("server_version") is { } version)
        {
            ServerVersion = Math.Max(
                ServerVersion,
                double.Parse(version, NumberStyles.Any, CultureInfo.InvariantCulture)
            );
        }

        if (EnableDebugLogging && !isSecret)
        {
            Log.DebugFormat("Response: {0}", text);
        }

        return text;
    }

    private void CallResponseHandlers(
        IEnumerable<IResponseHandler> handlers,
        JsonObject? json,
        ResponseData response,
        ServerApi apiCode
    )
    {
        if (json?.TryGetValue("tymsg") is not { IsDictionary: true })
        {
            return;
        }

        foreach (var handler in handlers.ToArray())
        {
            try
            {
                handler.OnResponse(_parser, json, response, apiCode);
            }
            catch (Exception ex)
            {
                Log.ErrorFormatEx("Response handler failed handling response. {0}", ex, handler.GetType().Name);
            }
        }
    }
}
