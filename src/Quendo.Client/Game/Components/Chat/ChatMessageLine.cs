namespace Quendo.QRV.Components.Chat;

/// <summary>A chat message as one line of a conversation file: a JSON object with the message's keys in order.</summary>
public static class ChatMessageLine
{
    /// <summary>Seconds, then up to seven fraction digits without trailing zeros, then "Z" for a UTC time.</summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK";

    public static string Write(ChatMessage message) =>
        JsonObject.SerializePlain(
            new Dictionary<string, object?>
            {
                ["Id"] = message.Id,
                ["Body"] = message.Body,
                ["To"] = message.To,
                ["From"] = message.From,
                ["Time"] = message.Time.ToString(TimeFormat, CultureInfo.InvariantCulture),
                ["IsError"] = message.IsError,
                ["IsPending"] = message.IsPending,
                ["UID"] = message.UID,
            }
        );

    /// <summary>Null for a line that is no message.</summary>
    public static ChatMessage? Read(string line)
    {
        try
        {
            if (JsonObject.Deserialize(line) is not { IsDictionary: true } json)
            {
                return null;
            }

            var time = DateTime.Parse(
                json.GetString("Time"),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind
            );
            return new ChatMessage
            {
                Id = json.TryGetString("Id"),
                Body = json.GetString("Body"),
                To = json.GetString("To"),
                From = json.GetString("From"),
                Time = time,
                IsError = json.TryGetBoolean("IsError"),
                IsPending = json.TryGetBoolean("IsPending"),
                UID = json.TryGetString("UID"),
            };
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            return null;
        }
    }
}
