namespace Quendo.QRV.Components.Notifications;

/// <summary>Reads the map of reminders, day by day, that the server sends with the login and later replies.</summary>
public sealed class NotificationsResponseHandler : IResponseHandler
{
    private const int UnknownDay = -1;

    /// <summary>Receives the map of days to reminder text ids.</summary>
    public Action<Dictionary<int, int>>? ReceivedClientNotifications { get; set; }

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        if (json.IsNull || json["tymsg"]["xtra"]["cbntfdct"] is not { IsNull: false } map)
        {
            return;
        }

        if (apiCode != ServerApi.Login && TycoonHelper.Me() is null)
        {
            return;
        }

        // A day that comes twice fails the whole map, so that the one held stays.
        var reminders = (map.Dictionary ?? new Dictionary<string, JsonObject>()).ToDictionary(
            entry =>
                int.TryParse(entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var day)
                    ? day
                    : UnknownDay,
            entry => entry.Value.Integer
        );
        ReceivedClientNotifications.SafeInvoke(reminders);
    }
}
