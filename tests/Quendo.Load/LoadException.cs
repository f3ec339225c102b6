namespace Quendo.Load;

/// <summary>The load cannot be run as asked: a setting is missing, or the server did not start.</summary>
internal sealed class LoadException(string message) : Exception(message);
