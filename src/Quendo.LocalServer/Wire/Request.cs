using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A request's headers, and its query and form fields. A reader refuses a missing or malformed value.</summary>
internal sealed class Request(
    string method,
    string path,
    Dictionary<string, string> headers,
    Dictionary<string, string> parameters,
    Dictionary<string, UploadedFile>? files = null
)
{
    public string Method { get; } = method;

    public string Path { get; } = path;

    /// <summary>A form that could not be read whole, being too large or malformed; such a request is refused.</summary>
    public bool HasUnreadableForm { get; init; }

    public string Header(string name) => headers.GetValueOrDefault(name, "");

    /// <summary>The query and form fields.</summary>
    public IReadOnlyDictionary<string, string> Parameters => parameters;

    /// <summary>The file parts of a multipart form, by field.</summary>
    public IReadOnlyDictionary<string, UploadedFile> Files => files ?? [];

    public string? Optional(string name) => parameters.GetValueOrDefault(name) is { Length: > 0 } text ? text : null;

    public string Text(string name) => Optional(name) ?? throw GameError.BadInput(name);

    /// <summary>A file part of a multipart form.</summary>
    public UploadedFile File(string name) => files?.GetValueOrDefault(name) ?? throw GameError.BadInput(name);

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw GameError.BadInput(name);

    public long Long(string name, long min = 0, long max = long.MaxValue) =>
        long.TryParse(Text(name), CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw GameError.BadInput(name);

    public T Enum<T>(string name)
        where T : struct, Enum =>
        (T)(object)Int(name) is var value && System.Enum.IsDefined(value) ? value : throw GameError.BadInput(name);

    public T Json<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Text(name)) ?? throw GameError.BadInput(name);
        }
        catch (JsonException)
        {
            throw GameError.BadInput(name);
        }
    }
}
