namespace Quendo.LocalServer;

/// <summary>The server cannot run; the message tells the player why.</summary>
public sealed class ServerStartException(string message) : Exception(message);
