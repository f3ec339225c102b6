namespace Quendo.LocalServer;

/// <summary>The chat server cannot be had: not installed, or it would not start.</summary>
public sealed class ChatServerException(string message) : Exception(message);
