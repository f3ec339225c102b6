namespace Quendo.Journeys;

/// <summary>What can happen to one request.</summary>
internal enum Mishap
{
    /// <summary>The reply takes up to 15 seconds.</summary>
    Delay,

    /// <summary>The request gets nowhere, and nothing comes back until the client gives up.</summary>
    Hang,

    /// <summary>The connection drops before the server hears the request.</summary>
    RequestLost,

    /// <summary>The connection drops after the server has acted.</summary>
    ReplyLost,

    /// <summary>Status 500 with a web page, before or after the server has acted.</summary>
    ServerError,

    /// <summary>The reply ends early.</summary>
    Cut,

    /// <summary>A stretch of the reply is overwritten with random bytes.</summary>
    Garbled,

    SessionExpired,

    ServerRestart,

    /// <summary>The reply is still JSON, but one value in it is missing or of another type.</summary>
    Mutated,
}
