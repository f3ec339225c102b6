/*
 * Plays the social network, push messaging, attribution and design analytics in one object, so a
 * test can steer and inspect all four together. Reports are written as text to one shared list, in
 * call order, each starting with social, attribution or design. Callbacks for share dialogs, the
 * dependency check and attribution are kept until the test invokes them, whereas a token refresh
 * is answered inside the call itself.
 */
using Quendo.Engine.Platform;

namespace Quendo.Client.Tests;

/// <summary>The outside services, which answer only when a test tells them to and note what they are sent.</summary>
public sealed class FakeOutsideServices : ISocialNetwork, IPushMessaging, IAttributionTracker, IDesignAnalytics
{
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public bool IsInitialized => false;

    public SocialAccessToken? CurrentAccessToken => null;

    public List<string> Sent { get; } = [];

    public List<Action<ShareResult>> ShareDialogs { get; } = [];

    /// <summary>
    /// Null until a check is asked for; a second check replaces the callback of the first.
    /// </summary>
    public Action<PushAvailability>? EndDependencyCheck { get; private set; }

    public Action<string>? Attribute { get; private set; }

    /// <summary>
    /// The token goes out before the messages, all within this call. Nothing is stored, so the code
    /// under test must have subscribed first.
    /// </summary>
    public void Push(string token, params PushMessage[] messages)
    {
        TokenReceived?.Invoke(token);
        Array.ForEach(messages, message => MessageReceived?.Invoke(message));
    }

    public void Initialize(SocialNetworkOptions options, Action<bool> gameShown, Action completed) { }

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> completed) { }

    public void LogOut() { }

    public void RefreshAccessToken(Action<TokenRefreshResult> completed) =>
        completed(new("refreshed-token", false, null));

    public void ShareLink(string url, Action<ShareResult> completed) => ShareDialogs.Add(completed);

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        Sent.Add($"social {name}");

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        Sent.Add($"social {amount} {currency} {parameters["fb_content_type"]}");

    public void CheckDependencies(Action<PushAvailability> completed) => EndDependencyCheck = completed;

    /// <summary>
    /// Disposing the null stream does nothing, so it serves as an empty handle.
    /// </summary>
    public IDisposable Open() => Stream.Null;

    public void Initialize(string appId, string logLevel, Action<string> attributed) => Attribute = attributed;

    public void LinkIdentity(IReadOnlyDictionary<string, string?> identity) { }

    /// <summary>
    /// Without a currency the text would end in a space, which Trim removes.
    /// </summary>
    public void Send(AttributionEvent attributionEvent) =>
        Sent.Add($"attribution {attributionEvent.Type} {attributionEvent.Currency}".Trim());

    public void SetCustomId(string userId) { }

    public bool Initialize() => true;

    public void SendDesignEvent(string? id, double? value) => Sent.Add($"design {id}");

    public void SendBusinessEvent(
        string currency,
        int cents,
        string itemType,
        string itemId,
        string cartType,
        StoreReceipt receipt
    ) => Sent.Add($"design {cents} {currency}");
}
