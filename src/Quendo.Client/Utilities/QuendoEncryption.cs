/*
 * Encrypts the UTF-8 bytes of a text with the key from AppDefs.Settings, which is read again on
 * each call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quendo.Utilities;

/// <summary>Encrypts short texts the way the game server decrypts them: AES-256, ECB, PKCS #7.</summary>
public static class QuendoEncryption
{
    private const int KeyLength = 32;

    public static byte[] Encrypt(string clearText)
    {
        ArgChecker.AssertArgNotNullOrEmpty(clearText);
        var key = Encoding.UTF8.GetBytes(AppDefs.Settings.EncryptionKey);
        // Counts bytes, not characters: 31 ASCII letters and one "é" make 33 and are refused.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            key.Length == KeyLength,
            "The EncryptionKey setting must be 32 ASCII characters"
        );

        using var aes = Aes.Create();
        aes.Key = key;
        // Padding is added even to full blocks: 5 bytes become 16, and 16 become 32.
        return aes.EncryptEcb(Encoding.UTF8.GetBytes(clearText), PaddingMode.PKCS7);
    }

    public static string EncryptToBase64String(string clearText) => Convert.ToBase64String(Encrypt(clearText));
}
