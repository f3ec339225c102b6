namespace Quendo.Common.Network.Objects;

/// <summary>The outcome of a request, with the records that have been parsed from it so far.</summary>
public sealed class ResponseData(object? response)
{
    private Dictionary<Type, object?>? _parsedEntities;

    public ResponseData(Exception error, string? errorMessage, object? response = null)
        : this(response)
    {
        Error = ArgChecker.NotNull(error);
        ErrorMessage = errorMessage;
    }

    /// <summary>Null on success.</summary>
    public Exception? Error { get; private set; }

    public string? ErrorMessage { get; private set; }

    /// <summary>The reply as JSON or text. A failure has none, unless it is a silent server error.</summary>
    public object? Response { get; private set; } = response;

    public JsonObject? Json => Response as JsonObject;

    public T? TryGetParsedEntity<T>()
        where T : class => _parsedEntities?.GetValueOrDefault(typeof(T)) as T;

    public void SetParsedEntity<T>(T? entity)
        where T : class => (_parsedEntities ??= [])[typeof(T)] = entity;

    /// <summary>The reply's envelope, parsed only if no handler has done so; null when there is no reply.</summary>
    /// <exception cref="JsonException">The reply or its envelope is no JSON object.</exception>
    public TycoonMessage? GetTycoonMessage(ObjectsParser parser) =>
        Json switch
        {
            null => null,
            { IsDictionary: true } json when json["tymsg"] is { IsNull: false, IsDictionary: false } =>
                throw new JsonException("The envelope is no JSON object."),
            { IsDictionary: true } json => TryGetParsedEntity<TycoonMessage>() ?? parser.ParseTycoonMessage(json),
            _ => throw new JsonException("The reply is no JSON object."),
        };

    /// <summary>Turns a reply that proved unreadable into a failure. An error that it already has is kept.</summary>
    public void Reject(Exception reason)
    {
        Error ??= reason;
        ErrorMessage ??= reason.Message;
        Response = null;
    }

    public override string ToString() =>
        $"ResponseData - {Labelled("Response: ", Response)}{Labelled("ErrorMessage: ", ErrorMessage)}{Labelled("Error: ", Error)}";

    private static string Labelled(string label, object? value) => value is null ? "" : label + value;
}
