/*
 * Serves one HTTP exchange from start to end. A request for a legal page is answered at once,
 * without the dispatcher; the query, form, files and headers of any other are gathered into one
 * Request, which the dispatcher answers. The reply goes back as JSON, packed when the client asked
 * for it and the body is long enough.
 */
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quendo.LocalServer;

/// <summary>Turns HTTP into requests, and replies into HTTP.</summary>
internal sealed class HttpFront(Dispatcher dispatcher)
{
    private const string CompressionHeader = "tyc";
    private const string Compressed = "c";
    /// <summary>
    /// In bytes, before packing: a body of 16384 is packed, one of 16383 goes out as it is.
    /// </summary>
    private const int SmallestCompressedLength = 16 * 1024;

    public async Task HandleAsync(HttpContext http)
    {
        var request = http.Request;
        if (
            LegalPages.Find(
                request.Method,
                request.Path,
                request.Query["lang"].FirstOrDefault(),
                request.Headers.AcceptLanguage
            ) is
            { } page
        )
        {
            http.Response.ContentType = "text/html; charset=utf-8";
            http.Response.Headers.ContentLanguage = page.Language.Tag;
            http.Response.Headers.Vary = "Accept-Language";
            http.Response.ContentLength = page.Html.Length;
            // HEAD gets the same headers, length included, but no body.
            if (!HttpMethods.IsHead(request.Method))
            {
                await http.Response.Body.WriteAsync(page.Html);
            }

            return;
        }

        var reply = await dispatcher.AnswerAsync(await ReadAsync(http.Request));
        // Headers leave with the first bytes of the body, so this has to come before the write.
        if (reply.SessionKey is { } key)
        {
            http.Response.Headers["session_key"] = key;
        }

        var body = reply.Body;
        if (http.Request.Headers[CompressionHeader] == Compressed && body.Length >= SmallestCompressedLength)
        {
            http.Response.Headers[CompressionHeader] = Compressed;
            body = Compress(body);
        }

        http.Response.ContentType = "application/json; charset=utf-8";
        // Measured after packing, since the length must match the bytes sent.
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body);
    }

    private static async Task<Request> ReadAsync(HttpRequest http)
    {
        var parameters = http.Query.ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
        var form = await ReadFormAsync(http);
        // The dispatcher refuses on this flag before it looks for an endpoint, so the parameters
        // are left out.
        if (form is null)
        {
            return new Request(http.Method, http.Path.ToString(), [], []) { HasUnreadableForm = true };
        }

        foreach (var (name, value) in form)
        {
            // A form field replaces a query parameter of the same name: id=1 in the query and id=2
            // in the form give 2.
            parameters[name] = value.ToString();
        }

        var files = new Dictionary<string, UploadedFile>();
        foreach (var file in form.Files)
        {
            files[file.Name] = await UploadedFile.ReadAsync(file);
        }

        var headers = http.Headers.ToDictionary(
            entry => entry.Key,
            entry => entry.Value.ToString(),
            StringComparer.OrdinalIgnoreCase
        );
        return new Request(http.Method, http.Path.ToString(), headers, parameters, files);
    }

    /// <summary>Null for a form that is too large or malformed, which is refused whole rather than read in part.</summary>
    private static async Task<IFormCollection?> ReadFormAsync(HttpRequest http)
    {
        try
        {
            return http.HasFormContentType ? await http.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception exception) when (exception is InvalidDataException or BadHttpRequestException or IOException)
        {
            return null;
        }
    }

    private static byte[] Compress(byte[] body)
    {
        using var packed = new MemoryStream();
        // Closed before the bytes are taken, because the deflate stream writes its last block only
        // then.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest))
        {
            deflate.Write(body);
        }

        // Base64 makes four characters of every three packed bytes.
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(packed.ToArray()));
    }
}
