using System.Security.Cryptography;
using System.Text;

namespace Quendo.Load;

/// <summary>What the game and the server share to sign requests, read from the same settings as the game reads them.</summary>
internal sealed class Signing(string encryptionKey, string tokenPrefix, string tokenSuffix)
{
    [ThreadStatic]
    private static (Signing Owner, Aes Aes)? _cipher;

    public string EncryptionKey { get; } = encryptionKey;

    public string TokenPrefix { get; } = tokenPrefix;

    public string TokenSuffix { get; } = tokenSuffix;

    public static Signing FromEnvironment() =>
        new(
            Environment.GetEnvironmentVariable("KEDRALINE_ENCRYPTION_KEY")
                ?? throw new LoadException("KEDRALINE_ENCRYPTION_KEY is not set."),
            Environment.GetEnvironmentVariable("KEDRALINE_REQUEST_TOKEN_PREFIX") ?? "",
            Environment.GetEnvironmentVariable("KEDRALINE_REQUEST_TOKEN_SUFFIX") ?? ""
        );

    /// <summary>A signing of keys that no one else knows, for a server that this program starts.</summary>
    public static Signing Generate() =>
        new(
            RandomNumberGenerator.GetHexString(32),
            RandomNumberGenerator.GetHexString(16),
            RandomNumberGenerator.GetHexString(16)
        );

    /// <summary>The token that proves a request's time, as the game makes it.</summary>
    public string Token(string time) => Encrypt(TokenPrefix + time + TokenSuffix);

    public string Encrypt(string text)
    {
        var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    // One cipher for each thread: it is not safe to share, and making one for every request shows in the profile.
    private Aes Cipher()
    {
        if (_cipher is not { } cipher || cipher.Owner != this)
        {
            _cipher?.Aes.Dispose();
            cipher = (this, Aes.Create());
            cipher.Aes.Key = Encoding.UTF8.GetBytes(EncryptionKey);
            _cipher = cipher;
        }

        return cipher.Aes;
    }
}
