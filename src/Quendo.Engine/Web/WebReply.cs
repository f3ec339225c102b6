using System.Collections.ObjectModel;

namespace Quendo.Engine.Web;

/// <summary>The outcome of a transfer, passed whole from the background to the main thread.</summary>
/// <param name="IsUnsent">Whether the request failed before any of it could reach the server.</param>
internal sealed record WebReply(
    int StatusCode,
    string? Reason,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body,
    string? NetworkError = null,
    bool IsUnsent = false
)
{
    public static IReadOnlyDictionary<string, string> NoHeaders => ReadOnlyDictionary<string, string>.Empty;

    public static WebReply Failure(string error, bool isUnsent = false) => new(0, null, NoHeaders, [], error, isUnsent);

    public static async Task<WebReply> ReadAsync(HttpResponseMessage response, CancellationToken cancellation)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            headers[name] = values.ToString();
        }

        var body = await response.Content.ReadAsByteArrayAsync(cancellation);
        return new WebReply((int)response.StatusCode, response.ReasonPhrase, headers, body);
    }
}
