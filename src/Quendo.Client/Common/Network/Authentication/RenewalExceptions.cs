namespace Quendo.Common.Network;

/// <summary>The session has expired and the silent login failed.</summary>
public sealed class RenewSessionException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);

/// <summary>The social network's token has expired and no new one could be had.</summary>
public sealed class RenewSocialTokenException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
