/*
 * Connects push messaging to the game's notification code. The constructor starts a dependency
 * check, and the push app is opened if the device proves able. Callbacks are wired once two things
 * hold, an open app and accepted permission, and these may come in either order, so both paths
 * lead to RegisterNotificationCallbacks. Tokens and messages then go out as events, or straight to
 * NotificationsGameComponent while that is not yet initialised.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Notifications;

namespace Quendo.QRV.Components.Thirdparty;

/// <summary>Passes the push service's token and messages on to the game, once the player has accepted notifications.</summary>
public sealed class FirebaseHandler : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FirebaseHandler));

    private readonly IPushMessaging _push = PhoneServices.Push;
    private readonly EventSubscriptions _subscriptions = new();
    private IDisposable? _firebaseApp;
    private bool _registeredCallbacks;

    public FirebaseHandler()
    {
        // The result is queued for the next engine update, so the app is opened there and not
        // inside the service's own callback.
        _push.CheckDependencies(status => EngineBridgeBehaviour.QueueOnNextUpdate(() => OnDependenciesChecked(status)));
        _subscriptions.Add<NotificationsPermissionChangedEventArgs>(e => OnPermission(e.State));
        _subscriptions.Add<ApplicationQuitEventArgs>(_ => ReleaseApp());
    }

    public void Dispose()
    {
        ReleaseApp();
        _subscriptions.Dispose();
        _push.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
    }

    private void OnDependenciesChecked(PushAvailability status)
    {
        switch (status)
        {
            case PushAvailability.Available:
                Log.Info("Firebase ready");
                _firebaseApp = _push.Open();
                // A permission granted earlier raises no change event now, so the stored answer is
                // fed in by hand.
                OnPermission(PlayerPrefsUtil.PushNotificationsPermission);
                break;
            case PushAvailability.Unsupported:
                Log.Info("This device has no push messages");
                break;
            default:
                Log.ErrorFormat("Could not resolve all Firebase dependencies: {0}", status);
                break;
        }
    }

    private void OnPermission(NotificationRequestState state)
    {
        if (state == NotificationRequestState.ACCEPTED)
        {
            RegisterNotificationCallbacks();
        }
    }

    private void RegisterNotificationCallbacks()
    {
        Log.InfoFormat("Wire callbacks [Init: {0}] [Registered: {1}]", _firebaseApp is not null, _registeredCallbacks);
        // Without the flag, a second ACCEPTED would subscribe the handlers again and each message
        // would be handled twice. If permission comes before the app is open, nothing is wired yet
        // and OnDependenciesChecked tries again.
        if (_firebaseApp is not null && !_registeredCallbacks)
        {
            _registeredCallbacks = true;
            _push.TokenReceived += OnTokenReceived;
            _push.MessageReceived += OnMessageReceived;
        }
    }

    private void OnTokenReceived(string token)
    {
        Log.Info("Received a registration token");
        // Before the component is initialised the token is handed to it directly, so that delivery
        // does not hang on a listener for the event.
        if (NotificationsGameComponent.Initialized)
        {
            Context.Invoke(this, new RegistrationTokenReceivedEventArgs(token));
        }
        else
        {
            NotificationsGameComponent.SetRegistrationToken(token);
        }
    }

    private void OnMessageReceived(PushMessage message)
    {
        Log.InfoFormat("Received message [Active: {0}]", !message.NotificationOpened);
        if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat("  Message: {0}", JsonObject.SerializePlain(message));
        }

        // Messages with null or empty data are dropped, and so are those that carry the ignore
        // key, whatever its value.
        if (message.Data is { Count: > 0 } data && !data.ContainsKey("ignore_notification"))
        {
            if (NotificationsGameComponent.Initialized)
            {
                Context.Invoke(this, new HandleNotificationEventArgs(data, appActive: true));
            }
            else
            {
                NotificationsGameComponent.OnNotificationReceived(JsonObject.SerializePlain(data), appActive: true);
            }
        }
    }

    /// <summary>
    /// Runs both on application quit and on Dispose; clearing the field makes the second call do
    /// nothing.
    /// </summary>
    private void ReleaseApp()
    {
        if (_firebaseApp is not null)
        {
            Log.Debug("Dispose firebase");
            _firebaseApp.Dispose();
            _firebaseApp = null;
        }
    }
}
