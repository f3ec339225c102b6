namespace Quendo.Common.Network;

public sealed partial class RestHandler
{
    /// <summary>True when the request was queued or scheduled for a retry, so that its callback must wait.</summary>
    private bool HandleErrors(RequestState state)
    {
        var request = state.RequestData;
        switch (state.ResponseData?.Error)
        {
            case null:
                return false;
            case QuendoServerException error:
                return HandleServerError(state, error);
            case EngineWebHttpException { ErrorCode: 0, IsAborted: false, IsUnsent: false }
                when request.ClientTimeoutHandling && !request.IsRepeatable:
                Log.InfoFormat(
                    "Not sending again what the server may have done [{0}]",
                    LogMask.HideSecretFields(request.Path)
                );
                ForceFullDataAfter(request);
                return false;
            case EngineWebHttpException { ErrorCode: 0, IsAborted: false } when request.ClientTimeoutHandling:
                state.IncrementRetryCounter();
                Log.InfoFormat(
                    "Network timeout [CheckingConnectivity: {0}] [Retries: {1}]",
                    _checkingConnectivity,
                    state.RetryCounter
                );
                ForceFullDataAfter(request);
                return RetryWhenConnected(state);

            // An error page or a reply that cannot be read tells nothing, and a request that only reads or sets a value
            // may go again: left failed, a refresh after a purchase would leave the gold unseen until the next one.
            case EngineWebHttpException { IsAborted: false, IsUnsent: false }
            or not EngineWebHttpException when request.ClientTimeoutHandling && request.IsRepeatable:
                state.IncrementRetryCounter();
                Log.InfoFormat("Unreadable reply [Retries: {0}]", state.RetryCounter);
                ForceFullDataAfter(request);
                return RetryWhenConnected(state);
            default:
                ForceFullDataAfter(request);
                return false;
        }
    }

    private bool HandleServerError(RequestState state, QuendoServerException error)
    {
        Log.InfoFormat("Server error [{0}]", error.Message);
        switch ((QuendoErrorCode)error.ErrorCode)
        {
            case QuendoErrorCode.SESSION_TIMEOUT
            or QuendoErrorCode.FACEBOOK_SESSION_EXPIRED
            or QuendoErrorCode.GOOGLE_SESSION_EXPIRED:
                return DarkvaleFootballContext.Context.IsInSession(state.RequestData.ApiCode)
                    && RetryWhenRenewed(state, error);
            case QuendoErrorCode.SERVER_TIMEOUT_ERROR:
                return RetryAfterWait(state);
            case QuendoErrorCode.CLIENT_REQUEST_EXPIRED:
                state.IncrementRetryCounter();
                Log.InfoFormat(
                    "Client request expired [CheckingConnectivity: {0}] [Retries: {1}]",
                    _checkingConnectivity,
                    state.RetryCounter
                );
                return RetryWhenConnected(state);
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether the server may have carried out a request that failed with this error, while its answer never arrived
    /// whole: the connection broke or timed out after the request had left, an HTTP error came, or the reply could not
    /// be read.
    /// </summary>
    public static bool MayHaveActed(Exception? error) =>
        error switch
        {
            null => false,
            EngineWebHttpException failure => !failure.IsAborted && !failure.IsUnsent,
            QuendoServerException refusal => refusal.ErrorCode == ServerUnreachableCode,
            _ => true,
        };

    // A player who tried an action whose answer was lost must see what the server did before he can try it again.
    private void ShowWhatTheServerDid(RequestData request)
    {
        if (request.IsRepeatable || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        Log.InfoFormat("Refreshing the tycoon after an unknown outcome [{0}]", LogMask.HideSecretFields(request.Path));
        var context = DarkvaleFootballContext.Context;
        context.Invoke(this, new RefreshTycoonDataEventArgs(me.Id, fullRefresh: true, isBlocking: true));
        if (context.GameComponent.TopGamePageView is FacilityGamePageView { TycoonData.Tycoon.Id: { } owner } page)
        {
            context.Invoke(this, new FetchDataEventArgs(owner, page.FacilityType, isBlocking: true));
        }
    }

    // The server may have acted on the failed request, and its changes would be missing from later partial replies;
    // or the request never went out, and the data that it would have brought are still owed.
    private void ForceFullDataAfter(RequestData failed)
    {
        if (failed.SupportsFullDataRequest)
        {
            Log.Debug("Setting force full data");
            ForceFullData = true;
        }
    }

    private bool RetryWhenRenewed(RequestState state, QuendoServerException error)
    {
        state.IncrementRetryCounter();
        Log.InfoFormat(
            "Queuing request, session expired [Renewing: {0}] [Renewing token: {1}] [Retries: {2}]",
            _renewingSession,
            _renewingSocialToken,
            state.RetryCounter
        );
        var isQueued = TryQueue(state);
        if (GetExpiredTokenType(error) is { } loginType)
        {
            RenewSocialToken(loginType);
        }
        else if (!_renewingSession)
        {
            _renewingSession = true;
            _authHandler.RenewSession(OnRenewSessionCallback);
        }

        return isQueued;
    }

    private bool RetryWhenConnected(RequestState state)
    {
        var isQueued = TryQueue(state);
        if (!_checkingConnectivity)
        {
            _checkingConnectivity = true;
            Log.Info("Check connection");
            _authHandler.CheckConnectivity(OnConnectivityCheckCallback);
        }

        return isQueued;
    }

    private bool RetryAfterWait(RequestState state)
    {
        state.IncrementRetryCounter();
        var request = state.RequestData;

        // A request that may be retried at all gets every one of the waits.
        if (
            !state.HasRetriesLeft
            && request.MaxRetryNumber > 0
            && request.MaxRetryNumber < _settings.ServerTimeoutRetriesInterval.Count
        )
        {
            Log.InfoFormat(
                "Updating max retries [Old: {0}] [New: {1}]",
                request.MaxRetryNumber,
                request.MaxRetryNumber + 1
            );
            request.MaxRetryNumber++;
        }

        if (!state.HasRetriesLeft)
        {
            return false;
        }

        var wait = GetServerTimeoutWait(state.RetryCounter);
        Log.InfoFormat("Server timeout [Delay: {0}]", wait);
        _waitingForServerTimeout = true;
        UITimer.SetTimeout(
            wait,
            _ =>
            {
                _waitingForServerTimeout = false;
                Send(state);
            }
        );
        return true;
    }

    private int GetServerTimeoutWait(int retry)
    {
        var intervals = _settings.ServerTimeoutRetriesInterval;
        if (retry <= intervals.Count)
        {
            return Math.Max(0, intervals[retry - 1]);
        }

        Log.Info($"No server timeout interval for retry no. {retry}");
        return intervals.Append(0).Max();
    }
}
