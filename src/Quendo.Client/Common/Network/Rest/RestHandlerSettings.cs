namespace Quendo.Common.Network;

/// <summary>What the REST handler needs to know about its server.</summary>
public abstract class RestHandlerSettings
{
    /// <summary>The waits in milliseconds before the first, second and later retries after a server time-out.</summary>
    public IReadOnlyList<int> ServerTimeoutRetriesInterval { get; set; } = [];

    /// <summary>Sent with every request, in this order.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>What stands before the request's path in its address.</summary>
    public abstract string ResolveBaseAddress(RequestData request);
}
