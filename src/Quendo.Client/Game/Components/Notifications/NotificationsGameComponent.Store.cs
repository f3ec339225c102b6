/*
 * Keeps the server's planned notifications in a file, so that they outlast a restart. LoadStore
 * fills the shared dictionary from it, and WriteStore replaces the file with what the dictionary
 * holds, one JSON object a line. RemoveExpired changes the dictionary alone, so its caller has to
 * write the store afterwards. StoredNotification is the form on disk, turned into and out of
 * TycoonNotification at this border.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using JsonException = System.Text.Json.JsonException;

namespace Quendo.QRV.Components.Notifications;

public sealed partial class NotificationsGameComponent
{
    /// <summary>
    /// Written at the head of the file. ReadAllLines skips it, so the first line still parses as
    /// JSON.
    /// </summary>
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions StoreOptions = new()
    {
        PropertyNameCaseInsensitive = true,

        // Every other character is written as UTF-8; control characters stay escaped, so a line holds one entry.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads the store, one notification a line. A damaged line ends the reading: those before it stay.</summary>
    private void LoadStore()
    {
        if (!File.Exists(_filePath))
        {
            return;
        }

        var count = 0;
        try
        {
            // The file is read whole before the loop starts, so a read error adds no entries. A
            // bad third line leaves the first two loaded. An empty line counts as damaged too, but
            // the line break at the end of the file yields no extra line.
            foreach (var line in File.ReadAllLines(_filePath, System.Text.Encoding.UTF8))
            {
                var notification = ReadLine(line);
                // A later line with the same id replaces the earlier one, while count goes up for
                // both.
                _tycoonNotifications[notification.Id] = notification;
                count++;
                _log.DebugFormat(
                    "Loaded scheduled notification [Id: {0}] [Type: {1}] [Time: {2}] [Text: {3}]",
                    notification.Id,
                    notification.Type,
                    notification.Time,
                    notification.Text
                );
            }

            _log.InfoFormat("Loaded scheduled notifications [Count: {0}]", count);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Warn("Failed to read data", ex);
        }
    }

    /// <summary>Writes the whole store anew. A failure leaves the store in memory as it is.</summary>
    private void WriteStore()
    {
        try
        {
            AtomicFile.Write(
                _filePath,
                stream =>
                {
                    stream.Write(ByteOrderMark);
                    foreach (var notification in _tycoonNotifications.Values)
                    {
                        stream.Write(
                            JsonSerializer.SerializeToUtf8Bytes(StoredNotification.Of(notification), StoreOptions)
                        );
                        stream.WriteByte((byte)'\n');
                    }
                }
            );
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn("Failed to write data", ex);
        }
    }

    /// <summary>Drops what has fallen due on the server's clock, and answers whether anything went.</summary>
    private bool RemoveExpired()
    {
        var now = Context.CurrentServerTime;
        // A time equal to now has fallen due: at 1000, an entry for 1000 goes and one for 1001
        // stays. ToList ends the query before the removals begin and keeps the count for the
        // answer.
        var expired = _tycoonNotifications.Values.Where(notification => notification.Time <= now).ToList();
        foreach (var notification in expired)
        {
            _tycoonNotifications.Remove(notification.Id);
        }

        return expired.Count > 0;
    }

    private static TycoonNotification ReadLine(string line)
    {
        // The JSON word null parses without error but gives no object. It is turned into a
        // JsonException so that LoadStore handles it like other damage.
        var stored =
            JsonSerializer.Deserialize<StoredNotification>(line, StoreOptions)
            ?? throw new JsonException("A line of the store is not an object");
        return new TycoonNotification
        {
            Id = stored.Id,
            Type = stored.Type,
            Action = stored.Action,
            Time = stored.Time,
            Text = stored.Text,
            CustomParams = stored.CustomParams ?? [],
        };
    }

    /// <summary>A line of the store, with its six keys in their order.</summary>
    private sealed record StoredNotification(
        int Id,
        TycoonNotificationType Type,
        TycoonNotificationAction Action,
        long Time,
        string? Text,
        Dictionary<string, string>? CustomParams
    )
    {
        /// <summary>
        /// Takes the notification's own CustomParams without copying; WriteStore serializes the
        /// result at once.
        /// </summary>
        public static StoredNotification Of(TycoonNotification notification) =>
            new(
                notification.Id,
                notification.Type,
                notification.Action,
                notification.Time,
                notification.Text,
                notification.CustomParams
            );
    }
}
