using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>What client and server share, so that a request can prove where it comes from.</summary>
public sealed class ServerSecrets(string encryptionKey, string tokenPrefix, string tokenSuffix)
{
    public const int KeyLength = 32;

    /// <summary>How long a request stays good after the time that it carries.</summary>
    internal const long TokenLifetimeMs = 5 * TimeSpan.MillisecondsPerMinute;

    /// <summary>
    /// How far ahead of the server's time a request may be dated. The client's reckoning of the server's clock never
    /// moves back, so a client that ran ahead stays ahead, and is still let in; a time beyond this is forged.
    /// </summary>
    internal const long FutureLeewayMs = TimeSpan.MillisecondsPerDay;

    public string EncryptionKey { get; } = encryptionKey;

    public string TokenPrefix { get; } = tokenPrefix;

    public string TokenSuffix { get; } = tokenSuffix;

    public static ServerSecrets Generate() => new(RandomText(), RandomText(), RandomText());

    internal static string RandomText() => RandomNumberGenerator.GetHexString(KeyLength);

    /// <summary>Answers the time at which the request was signed, if it carries this server's token for a time near now.</summary>
    internal long CheckToken(Request request, long now)
    {
        var time = request.Header("request_time");
        if (
            !long.TryParse(time, CultureInfo.InvariantCulture, out var sent)
            || Decrypt(request.Header("request_token")) != TokenPrefix + time + TokenSuffix
        )
        {
            throw new GameError(ErrorCode.InvalidToken, "The request is not signed with this server’s key.");
        }

        // A time far ahead would keep a request good for as long as it likes.
        GameError.ThrowIf(
            sent < now - TokenLifetimeMs || sent > now + FutureLeewayMs,
            ErrorCode.RequestExpired,
            "The request took too long."
        );
        return sent;
    }

    /// <summary>Null for a text that was not encrypted with this key.</summary>
    internal string? Decrypt(string base64)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(EncryptionKey);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
