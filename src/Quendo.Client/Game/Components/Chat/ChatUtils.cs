using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Components.Chat;

/// <summary>The chat's names and addresses, message ids, safe files, and the way its events reach the game.</summary>
public static partial class ChatUtils
{
    /// <summary>The XMPP domain of every user.</summary>
    public const string SERVER = "localhost";

    public const string USERNAME_TO_TYCOON_ID_REGEX = @"^vevareru_(\d+)$";

    /// <summary>Anchored at the domain's end, or at the slash of a resource, so that no other server's user passes.</summary>
    public const string JID_TO_TYCOON_ID_REGEX = @"^vevareru_(\d+)@" + SERVER + "(?:/|$)";

    public const string TYCOON_ID_TO_USERNAME_PATTERN = "vevareru_{0}";
    public const string TYCOON_ID_TO_JID_PATTERN = "vevareru_{0}@" + SERVER;

    /// <summary>The longest message that the input takes; the server drops a connection over a far larger stanza.</summary>
    public const int MAX_MESSAGE_CHARACTERS = 500;

    /// <summary>Ends a received body that was cut.</summary>
    private const string CutMark = "\u2026";

    /// <summary>Stands for a character that an old Android cannot draw.</summary>
    private const char Unsupported = '\u25A1';

    private const int LastApiLevelWithoutEmoji = 22;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChatUtils));

    public static string UsernameToTycoonId(string? username) => Capture(UsernameRegex(), username);

    public static string JidToTycoonId(string? jid) => Capture(JidRegex(), jid);

    public static string TycoonIdToUsername(string tycoonId) => TYCOON_ID_TO_USERNAME_PATTERN.FormatSafe(tycoonId);

    public static string TycoonIdToJid(string tycoonId) => TYCOON_ID_TO_JID_PATTERN.FormatSafe(tycoonId);

    /// <summary>
    /// The player's id and the server time in milliseconds; two messages within one millisecond take the next ones,
    /// so that no two of his messages share an id, which is what tells a message sent twice from two messages.
    /// </summary>
    public static string CreateMessageId()
    {
        var time = Math.Max(Context.CurrentServerTime, _lastMessageTime + 1);
        _lastMessageTime = time;
        return "{0}_{1}".FormatSafe(TycoonHelper.MyTycoon.Id, time.ToString(CultureInfo.InvariantCulture));
    }

    private static long _lastMessageTime;

    /// <summary>
    /// The resource under which this device logs in to the chat. Every friend sees it, and a device id alone logs a
    /// game into its club, so it is a keyed hash of the device id: the same on every login of the device, and nothing
    /// that leads back to the id.
    /// </summary>
    public static string CreateResource(string deviceId, byte[] key)
    {
        var hash = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(deviceId));
        return ResourcePrefix + Convert.ToHexStringLower(hash, 0, ResourceHashBytes);
    }

    private const string ResourcePrefix = "kd";
    private const int ResourceHashBytes = 12;

    /// <summary>Null where the environment names no chat server.</summary>
    public static string GetServerAddress() =>
        AppDefs.Environment == QRVEnvironment.Production
            ? AppDefs.Settings.ProductionChatHost
            : AppDefs.Settings.ChatHost;

    /// <summary>
    /// A received body as the chat shows it: another client may send a body a hundred times longer than the input takes,
    /// which is cut to the input's length and marked as cut.
    /// </summary>
    public static string ReceivedBody(string body)
    {
        if (body.Length > MAX_MESSAGE_CHARACTERS)
        {
            var end = char.IsHighSurrogate(body[MAX_MESSAGE_CHARACTERS - 1])
                ? MAX_MESSAGE_CHARACTERS - 1
                : MAX_MESSAGE_CHARACTERS;
            body = string.Concat(body.AsSpan(0, end), CutMark);
        }

        return StripUnsupportedCharacters(body);
    }

    public static string StripUnsupportedCharacters(string text)
    {
        if (
            !QuendoContext.IsMobile
            || QuendoContext.IsAmazon
            || AndroidHelper.GetAndroidApiLevel() > LastApiLevelWithoutEmoji
        )
        {
            return text;
        }

        var stripped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]))
            {
                stripped.Append(Unsupported);
                i++;
            }
            else
            {
                stripped.Append(text[i]);
            }
        }

        return stripped.ToString();
    }

    /// <summary>Null for a file that is missing, unreadable or no JSON; one that is damaged is set aside.</summary>
    public static JsonObject? LoadDataSafe(string path)
    {
        ArgChecker.AssertArgNotNull(path);
        if (!File.Exists(path))
        {
            Log.InfoFormat("Cannot load data. Path does not exist [Path: {0}]", path);
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return JsonObject.Deserialize(stream);
        }
        catch (JsonException exception)
        {
            // A file cut short or spoilt by a crash holds nothing to go on; the next save writes it anew.
            Log.WarnFormat("The stored data is damaged and set aside [Path: {0}]: {1}", path, exception.Message);
            AtomicFile.SetAside(path);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.ErrorFormatEx("Failed to load data [Path: {0}]", exception, path);
            return null;
        }
    }

    /// <summary>Replaces the file whole, so that a failed write leaves the old content.</summary>
    public static void SaveDataSafe(JsonObject v, string path)
    {
        ArgChecker.AssertArgNotNull(v);
        ArgChecker.AssertArgNotNull(path);
        try
        {
            AtomicFile.WriteAllText(path, JsonObject.Serialize(v));
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed to save data [Path: {0}]", exception, path);
        }
    }

    /// <summary>Raises a chat event on the main thread in the next frame, after what raised it has returned.</summary>
    public static void InvokeEvent<T>(T e)
        where T : QuendoContextEventArgs
    {
        try
        {
            EngineBridgeBehaviour.QueueOnNextUpdate(() => QuendoContext.Context.Invoke(typeof(ChatHandler), e));
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to invoke event:", exception);
        }
    }

    private static string Capture(Regex regex, string? text) =>
        text is not null && regex.Match(text) is { Success: true } match ? match.Groups[1].Value : "";

    [GeneratedRegex(USERNAME_TO_TYCOON_ID_REGEX, RegexOptions.CultureInvariant)]
    private static partial Regex UsernameRegex();

    [GeneratedRegex(JID_TO_TYCOON_ID_REGEX, RegexOptions.CultureInvariant)]
    private static partial Regex JidRegex();
}
