using System.Security.Cryptography;

namespace Quendo.QRV.Utils;

public static partial class PlayerPrefsUtil
{
    private const string ChatResourceKeyKey = "chatResourceKey";
    private const int ChatResourceKeyBytes = 32;

    /// <summary>
    /// The secret from which this device's chat resource is made: random, made once, and kept with the device id.
    /// Never log it.
    /// </summary>
    public static byte[] ChatResourceKey
    {
        get
        {
            var stored = GetString(ChatResourceKeyKey);
            if (stored is { Length: > 0 } && TryDecode(stored) is { Length: ChatResourceKeyBytes } key)
            {
                return key;
            }

            var made = RandomNumberGenerator.GetBytes(ChatResourceKeyBytes);
            SetString(ChatResourceKeyKey, Convert.ToBase64String(made));
            return made;
        }
    }

    private static byte[]? TryDecode(string base64)
    {
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var written) ? bytes[..written] : null;
    }
}
