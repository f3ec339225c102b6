using Quendo.Common.Network;

namespace Quendo.Common.Objects;

/// <summary>
/// Turns the server's short-keyed JSON into records; no other class knows those keys. A missing value parses to null
/// unless an operation says otherwise, and a parse either completes or throws.
/// </summary>
public sealed partial class ObjectsParser
{
    public const long EMPTY_BASE_TIME = -1;

    private const int DEFAULT_MISSING_INT = -1;
    private const string NULL_STRING = "null";

    private static readonly ILog Log = LogManager.GetLogger(typeof(ObjectsParser));

    /// <summary>
    /// A time in milliseconds since the Unix epoch. The server sends seconds too, so any number of nine or more digits
    /// is scaled to thirteen.
    /// </summary>
    public static long ParseEpochTime(JsonObject value, long defaultValue = 0)
    {
        if (!(value.IsInteger || value.IsDouble) || !double.IsFinite(value.Double))
        {
            return defaultValue;
        }

        var time = value.Double;
        while (time is >= 1e8 and < 1e12)
        {
            time *= 10;
        }

        while (time >= 1e13)
        {
            time /= 10;
        }

        return (long)time;
    }

    /// <summary>
    /// A colour sent as a number or as the hex digits RRGGBB or RRGGBBAA; else the fallback, or black.
    /// </summary>
    public static Color ParseColor(JsonObject value, Color? fallback = null)
    {
        if (value.IsString)
        {
            var text = value.IsInteger ? value.Long.ToString("X", CultureInfo.InvariantCulture) : value.String;
            var digits = (text.StartsWith("0x", StringComparison.Ordinal) ? text[2..] : text).PadLeft(6, '0');
            if (digits[0] != '#' && Color.TryParseHex(digits, out var color))
            {
                return color;
            }
        }

        return fallback ?? Color.Black;
    }

    public static string ParseFullName(JsonObject json, out string firstName, out string lastName)
    {
        firstName = json.ReadString("fnm");
        lastName = json.ReadString("lnm");
        return $"{firstName} {lastName}".Trim();
    }

    public static string ParseFullClubName(JsonObject json) =>
        $"{json.ReadString("ctnm")} {json.ReadString("clbnm")}".Trim();

    /// <summary>The server's clock as a reply gives it, or <see cref="EMPTY_BASE_TIME"/>.</summary>
    public long TryGetBaseTime(JsonObject? reply)
    {
        if (reply is not { IsDictionary: true })
        {
            return EMPTY_BASE_TIME;
        }

        var envelopeTime = reply["tymsg"].ReadDouble("btm", EMPTY_BASE_TIME);
        return Convert.ToInt64(reply.ReadDouble("btm", envelopeTime));
    }

    /// <summary>The language code without its region, which only Chinese keeps.</summary>
    public string? TryGetLanguage(JsonObject? json)
    {
        var language = json?.TryGetString("lang");
        if (string.IsNullOrEmpty(language))
        {
            return language;
        }

        return language.StartsWith("zh", StringComparison.Ordinal)
            ? language.ToLowerInvariant()
            : language.Split('_', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
    }

    public TycoonError? ParseError(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var code = json.ReadInt("tp", DEFAULT_MISSING_INT);
        var message = json.TryGetString("msg");
        if (code == DEFAULT_MISSING_INT || string.IsNullOrEmpty(message))
        {
            Log.ErrorFormat(
                "Unable to parse TycoonError correctly. Missing critical values; tp: {0}, msg: {1}.",
                code,
                message ?? NULL_STRING
            );
        }

        return new TycoonError(code, message, json.TryGetString("resmsg"), json.ReadBool("slnt"));
    }

    public QuendoServerException? ParseErrorMessage(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.RequireInt("tp"),
                json.TryGetString("msg"),
                json.TryGetString("resmsg"),
                json.ReadTime("restm"),
                json.ReadBool("slnt"),
                json["xtra"]
            );
}
