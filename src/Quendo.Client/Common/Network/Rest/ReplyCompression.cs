using System.IO.Compression;
using System.Text;

namespace Quendo.Common.Network;

/// <summary>Unpacks a compressed reply, which is Base64 of raw deflate.</summary>
internal static class ReplyCompression
{
    /// <summary>Far above any real reply; a few kilobytes can inflate to more than the memory holds.</summary>
    private const int MaxInflatedBytes = 32 * 1024 * 1024;

    /// <summary>What the empty text compresses to.</summary>
    private const string EmptyText = "AwA=";

    public static string Inflate(string base64)
    {
        using var deflate = new DeflateStream(
            new MemoryStream(Convert.FromBase64String(base64)),
            CompressionMode.Decompress
        );
        using var inflated = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8 * 1024];
        while (deflate.Read(chunk) is > 0 and var count)
        {
            if (inflated.Length + count > MaxInflatedBytes)
            {
                throw new InvalidDataException("The compressed reply is too large.");
            }

            inflated.Write(chunk[..count]);
        }

        // The stream does not object to data that is cut short, and an empty reply would count as a success.
        if (inflated.Length == 0 && base64 is not ("" or EmptyText))
        {
            throw new InvalidDataException("The compressed reply is cut short.");
        }

        return Encoding.UTF8.GetString(inflated.GetBuffer(), 0, (int)inflated.Length);
    }
}
