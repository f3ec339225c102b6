/*
 * Holds requests back while a session renewal, connectivity check or server-timeout wait runs,
 * then sends them on or fails them. The error handling queues a failed request here and starts the
 * renewal or check, whose callback clears its flag and then either releases the queue or empties
 * it with an error. Each recovery has its own flag, so that failures arriving together start it
 * only once. A flag must be cleared before the queue is released, because release stops while one
 * of the halting flags is set.
 */
namespace Quendo.Common.Network;

public sealed partial class RestHandler
{
    private readonly Queue<RequestState> _haltedRequests = new();
    /// <summary>
    /// The request last let out of the queue. It holds its place until its callback starts, and the
    /// next one waits for that.
    /// </summary>
    private RequestState? _releasedRequest;
    private bool _renewingSession;
    private bool _renewingSocialToken;
    private bool _checkingConnectivity;
    private bool _waitingForServerTimeout;

    /// <summary>While true, requests wait in the halt queue unless they are forced.</summary>
    public bool HaltNewRequests => _renewingSession || _checkingConnectivity || _waitingForServerTimeout;

    /// <summary>
    /// Null for a plain session timeout and for errors that did not come from the server, which
    /// tells callers that no social token needs renewing.
    /// </summary>
    private static LoginType? GetExpiredTokenType(Exception? error) =>
        (QuendoErrorCode?)(error as QuendoServerException)?.ErrorCode switch
        {
            QuendoErrorCode.FACEBOOK_SESSION_EXPIRED => LoginType.Facebook,
            QuendoErrorCode.GOOGLE_SESSION_EXPIRED => LoginType.Google,
            _ => null,
        };

    /// <summary>
    /// The outcome is set first because CallCallback throws without one. It also throws if the
    /// callback has already run; catching that lets a loop over the queue go on to the remaining
    /// requests.
    /// </summary>
    private static void Fail(RequestState state, Exception ex)
    {
        try
        {
            state.SetResponse(ex, ex.Message);
            state.CallCallback();
        }
        catch (InvalidOperationException failure)
        {
            Log.ErrorFormatEx("Failed to call callback for [Req: {0}]", failure, state.RequestData);
        }
    }

    /// <summary>
    /// Leaves the retry counter alone, so waiting here costs the request none of its retries.
    /// </summary>
    private void Halt(RequestState state)
    {
        Log.InfoFormat(
            "Halt new requests [SessionRenew: {0}] [ConnectivityCheck: {1}] [ServerTimeout: {2}] [{3}]",
            _renewingSession,
            _checkingConnectivity,
            _waitingForServerTimeout,
            state.RequestData.Path
        );
        _haltedRequests.Enqueue(state);
    }

    /// <summary>
    /// Callers raise the retry counter first. With a maximum of 3, counts 1 to 3 are queued and 4
    /// is refused; false then lets the failure go to the request's callback.
    /// </summary>
    private bool TryQueue(RequestState state)
    {
        if (!state.HasRetriesLeft)
        {
            Log.InfoFormat("Skiping request [Max: {0}]", state.RequestData.MaxRetryNumber);
            return false;
        }

        _haltedRequests.Enqueue(state);
        return true;
    }

    /// <summary>Sends one waiting request; its reply gives the next one its turn, so that they keep their order.</summary>
    private void CheckHaltedRequests()
    {
        while (
            !HaltNewRequests
            && _releasedRequest is not { IsCallbackCalled: false }
            && _haltedRequests.TryDequeue(out var state)
        )
        {
            if (state.HasRetriesLeft)
            {
                // Recorded before sending, so that a nested call made during Send finds the place
                // taken.
                _releasedRequest = state;
                Send(state);
                return;
            }

            Log.InfoFormat(
                "Request reached max retries. Failing request [{0}].",
                LogMask.HideSecretFields(state.RequestData.Path)
            );
            ForceFullDataAfter(state.RequestData);
            Fail(state, new Exception("Retry number exceeded, please try again later."));
        }
    }

    // What a failed request would have brought is still owed, and the refresh timer asks for it again.
    private void FailAllPendingRequests(Exception ex)
    {
        // Runs until the queue is empty, so a request that a callback adds meanwhile fails as
        // well.
        while (_haltedRequests.TryDequeue(out var state))
        {
            ForceFullDataAfter(state.RequestData);
            Fail(state, ex);
        }
    }

    private void RenewSocialToken(LoginType loginType)
    {
        if (!_renewingSocialToken)
        {
            _renewingSocialToken = true;
            Log.InfoFormat("Social token expired, renewing [{0}]", loginType);
            _authHandler.RenewSocialToken(loginType, OnRenewSocialTokenCallback);
        }
    }

    private void OnRenewSessionCallback(TycoonMessage? tym, Exception? ex)
    {
        // The login itself may fail on an expired social token. _renewingSession then stays true,
        // which keeps requests halted and makes the token callback log in again.
        if (GetExpiredTokenType(ex) is { } loginType)
        {
            RenewSocialToken(loginType);
            return;
        }

        _renewingSession = false;
        if (ex is null)
        {
            Log.Info("Renew session success");
            CheckHaltedRequests();
        }
        else
        {
            Log.Error("Failed renewing session", ex);
            OnRenewalFailed(new RenewSessionException("Renew session request failed.", ex));
        }
    }

    private void OnRenewSocialTokenCallback(object? state, bool succeed)
    {
        _renewingSocialToken = false;
        if (!succeed)
        {
            Log.ErrorFormat("Failed renewing token [Renewing session? {0}]", _renewingSession);
            // Cleared because no login will follow; left set, it would halt requests with nothing
            // to release them.
            _renewingSession = false;
            OnRenewalFailed(new RenewSocialTokenException("Renew social token request failed."));
            return;
        }

        Log.InfoFormat("Access token renewed [Renewing session? {0}]", _renewingSession);
        if (_renewingSession)
        {
            _authHandler.RenewSession(OnRenewSessionCallback);
        }
        else
        {
            CheckHaltedRequests();
        }
    }

    private void OnRenewalFailed(Exception ex)
    {
        FailAllPendingRequests(ex);
        UIErrorHelper.HandleError(ex, isBackgroundRequest: false);
    }

    private void OnConnectivityCheckCallback(bool succeed)
    {
        _checkingConnectivity = false;
        if (succeed)
        {
            Log.Info("Connectivity check success");
            CheckHaltedRequests();
        }
        else
        {
            Log.Error("No internet connection");
            FailAllPendingRequests(new EngineWebHttpException("Failed to check connectivity"));
        }
    }
}
