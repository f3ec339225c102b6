namespace Quendo.Common;

/// <summary>JSON text could not be read or written.</summary>
public sealed class JsonException : Exception
{
    public JsonException() { }

    public JsonException(string message)
        : base(message) { }

    public JsonException(string message, Exception innerException)
        : base(message, innerException) { }
}
