/*
 * Adds extension methods to HTTP messages so that a journey can look up a header, read a request's
 * form or a reply's text, and put other text in a reply.
 */
using System.Collections.Specialized;
using System.Net.Http.Headers;
using System.Web;

namespace Quendo.Journeys;

/// <summary>Reads and rewrites the messages that pass between the client and the server.</summary>
internal static class WireExtensions
{
    private const string CompressionHeader = "tyc";

    public static string? Find(this HttpHeaders headers, string name) =>
        headers.TryGetValues(name, out var values) ? values.First() : null;

    public static async Task<NameValueCollection> ReadFormAsync(this HttpRequestMessage request) =>
        HttpUtility.ParseQueryString(request.Content is null ? "" : await request.Content.ReadAsStringAsync());

    /// <summary>The reply's text, inflated if need be.</summary>
    public static async Task<string> ReadTextAsync(this HttpResponseMessage reply)
    {
        var text = await reply.Content.ReadAsStringAsync();
        return reply.Headers.Contains(CompressionHeader) ? ReplyCompression.Inflate(text) : text;
    }

    public static void ReplaceText(this HttpResponseMessage reply, string text)
    {
        // The new text is plain, so the header has to go with the old content; left in place, it
        // would make a later ReadTextAsync try to inflate text that was never compressed.
        reply.Headers.Remove(CompressionHeader);
        reply.Content = new StringContent(text);
    }
}
