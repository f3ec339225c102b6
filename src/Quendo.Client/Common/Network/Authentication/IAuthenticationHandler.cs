namespace Quendo.Common.Network;

/// <summary>The session, and the ways of getting it back, as the REST handler needs them.</summary>
public interface IAuthenticationHandler
{
    QuendoSession Session { get; }

    /// <summary>Calls back with whether the server can be reached.</summary>
    void CheckConnectivity(Action<bool> onConnectivityCheckCallback);

    /// <summary>Calls back with the signed-in account, where the network gives one, and whether there is a new token.</summary>
    void RenewSocialToken(LoginType loginType, Action<object?, bool> onRenewSocialTokenCallback);

    /// <summary>Logs in again silently with the remembered credentials.</summary>
    RequestState RenewSession(Action<TycoonMessage?, Exception?> callback);

    /// <summary>Takes the new session key of a reply that has one.</summary>
    void UpdateSession(AsyncHttpResponse response);
}
