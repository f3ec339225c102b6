namespace Quendo.LocalServer;

/// <summary>A reply's JSON, and the key of the session that it opens.</summary>
internal sealed record Reply(byte[] Body, string? SessionKey);
