using System.Collections.ObjectModel;

namespace Quendo.Engine.Web;

/// <summary>The outcome of a transfer, passed whole from the background to the main thread.</summary>
internal sealed record WebReply(
    int StatusCode,
    string? Reason,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body,
    string? NetworkError = null
)
{
    public static IReadOnlyDictionary<string, string> NoHeaders => ReadOnlyDictionary<string, string>.Empty;

    public static WebReply Failure(string error) => new(0, null, NoHeaders, [], error);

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
