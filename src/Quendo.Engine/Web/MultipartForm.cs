/*
 * Builds a multipart/form-data body in memory: each section becomes a delimiter line, headers, a
 * blank line and its raw data, and a closing delimiter ends the body. The boundary given to
 * Serialize must also be the one named in the request's Content-Type header.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quendo.Engine.Web;

/// <summary>One field of a multipart form; a file when it has a file name.</summary>
public sealed record MultipartSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null);

/// <summary>Writes request bodies of the type multipart/form-data.</summary>
public static class MultipartForm
{
    private const string BoundaryAlphabet = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    /// <summary>
    /// 40 random characters out of 62 make a match inside a section's data practically impossible;
    /// Serialize does not search for one.
    /// </summary>
    private const int BoundaryLength = 40;

    /// <summary>A fresh random boundary, as ASCII bytes.</summary>
    public static byte[] CreateBoundary() =>
        Encoding.ASCII.GetBytes(RandomNumberGenerator.GetString(BoundaryAlphabet, BoundaryLength));

    public static byte[] Serialize(IEnumerable<MultipartSection> sections, byte[] boundary)
    {
        var delimiter = "--" + Encoding.ASCII.GetString(boundary);
        using var body = new MemoryStream();
        foreach (var section in sections)
        {
            // Headers ends its last line itself, so this extra break forms the blank line before
            // the data.
            body.Write(Encoding.UTF8.GetBytes($"{delimiter}\r\n{Headers(section)}\r\n"));
            body.Write(section.Data);
            body.Write("\r\n"u8);
        }

        body.Write(Encoding.ASCII.GetBytes($"{delimiter}--\r\n"));
        return body.ToArray();
    }

    private static string Headers(MultipartSection section)
    {
        var file = section.FileName is null ? "" : $"; filename=\"{Escape(section.FileName)}\"";
        var type = section.ContentType is null ? "" : $"Content-Type: {section.ContentType.ReplaceLineEndings("")}\r\n";
        return $"Content-Disposition: form-data; name=\"{Escape(section.Name)}\"{file}\r\n{type}";
    }

    /// <summary>
    /// Keeps a quote or line break from ending the quoted value early: a"b becomes a%22b.
    /// </summary>
    private static string Escape(string text) => text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
