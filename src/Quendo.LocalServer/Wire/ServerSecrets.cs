using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>What client and server share, so that a request can prove where it comes from.</summary>
public sealed class ServerSecrets(string encryptionKey, string tokenPrefix, string tokenSuffix)
{
    public const int KeyLength = 32;

    private const long TokenLifetimeMs = 5 * TimeSpan.MillisecondsPerMinute;

    public string EncryptionKey { get; } = encryptionKey;

    public string TokenPrefix { get; } = tokenPrefix;

    public string TokenSuffix { get; } = tokenSuffix;

    public static ServerSecrets Generate() => new(RandomText(), RandomText(), RandomText());

    internal static string RandomText() => RandomNumberGenerator.GetHexString(KeyLength);

    internal void CheckToken(Request request, long now)
    {
        var time = request.Header("request_time");
        if (
            !long.TryParse(time, CultureInfo.InvariantCulture, out var sent)
            || Decrypt(request.Header("request_token")) != TokenPrefix + time + TokenSuffix
        )
        {
            throw new GameError(ErrorCode.InvalidToken, "The request is not signed with this server's key.");
        }

        GameError.ThrowIf(sent < now - TokenLifetimeMs, ErrorCode.RequestExpired, "The request took too long.");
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
