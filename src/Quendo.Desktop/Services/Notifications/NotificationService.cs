/*
 * Shows notifications over D-Bus and reports back the ids of those the user acts on. The
 * constructor starts connecting without waiting for the end, and each ShowAsync awaits that same
 * task, so early calls wait for the connection and it is tried once per object. A null connection
 * makes ShowAsync answer null; otherwise Notify builds the message and the reply carries the id. A
 * later ActionInvoked signal brings that id to the constructor's callback.
 */
using Tmds.DBus.Protocol;

namespace Quendo.Desktop;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications) on the session bus. A desktop without one, or
/// without a session bus, leaves every call unanswered and says so once.
/// </summary>
internal sealed class NotificationService : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    /// <summary>
    /// The key that the notification standard keeps for a click on the notification itself.
    /// </summary>
    private const string DefaultAction = "default";
    private const int ServerDecidesExpiry = -1;

    private readonly Task<DBusConnection?> _connection;
    private readonly Action<uint> _clicked;
    private bool _toldUnavailable;

    /// <param name="clicked">Receives the id of a notification that the user opened, on a thread of the bus.</param>
    public NotificationService(Action<uint> clicked)
    {
        // Set before connecting, as the signal handler reads it.
        _clicked = clicked;
        _connection = ConnectAsync();
    }

    /// <summary>Shows a notification and answers its id, or null when the desktop cannot show it.</summary>
    public async Task<uint?> ShowAsync(string appName, string icon, string title, string body, string actionLabel)
    {
        if (await _connection.ConfigureAwait(false) is not { } connection)
        {
            TellUnavailable("the session bus cannot be reached");
            return null;
        }

        try
        {
            return await connection
                .CallMethodAsync(
                    Notify(connection, appName, icon, title, body, actionLabel),
                    static (message, _) => message.GetBodyReader().ReadUInt32(),
                    null
                )
                .ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is DBusErrorReplyException or DBusConnectionException)
        {
            // An error reply costs only this notification: the connection is kept, and the next
            // call tries it again.
            TellUnavailable(exception.Message);
            return null;
        }
    }

    public void Dispose()
    {
        // Result is read only after the task has ended well, so disposing does not block on a
        // connection still being made.
        if (_connection.IsCompletedSuccessfully)
        {
            _connection.Result?.Dispose();
        }
    }

    private static MessageBuffer Notify(
        DBusConnection connection,
        string appName,
        string icon,
        string title,
        string body,
        string actionLabel
    )
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order: s, u, s, s, s, then as, a{sv} and
        // i.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(appName);
        // Zero replaces no earlier notification, so the service gives a new id.
        writer.WriteUInt32(0);
        writer.WriteString(icon);
        writer.WriteString(title);
        writer.WriteString(body);
        // Actions go as pairs of key and label, here a single pair.
        writer.WriteArray(new[] { DefaultAction, actionLabel });
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(ServerDecidesExpiry);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (DBusAddress.Session is not { Length: > 0 } address)
        {
            // Nothing is logged here: the flag is still unset, so the first ShowAsync gives the
            // warning.
            return null;
        }

        try
        {
            var connection = new DBusConnection(address);
            await connection.ConnectAsync().ConfigureAwait(false);
            // Watched before the connection is handed out, so that a click on the first
            // notification already has its handler.
            await connection
                .WatchSignalAsync(
                    null,
                    ObjectPath,
                    Service,
                    "ActionInvoked",
                    static (message, _) =>
                    {
                        var reader = message.GetBodyReader();
                        return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                    },
                    notification =>
                    {
                        if (notification.HasValue)
                        {
                            _clicked(notification.Value.Id);
                        }
                    },
                    ObserverFlags.None,
                    emitOnCapturedContext: false
                )
                .ConfigureAwait(false);
            return connection;
        }
        catch (Exception exception)
            when (exception is DBusConnectionException or IOException or InvalidOperationException)
        {
            EngineLog.Warning($"The desktop's notifications are not available: {exception.Message}");
            // Keeps later ShowAsync calls, which then meet a null connection, from warning again.
            _toldUnavailable = true;
            return null;
        }
    }

    private void TellUnavailable(string why)
    {
        if (!_toldUnavailable)
        {
            _toldUnavailable = true;
            EngineLog.Warning($"The desktop's notifications are not available: {why}");
        }
    }
}
