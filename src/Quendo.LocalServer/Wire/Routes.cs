namespace Quendo.LocalServer;

/// <summary>Who may call an endpoint.</summary>
internal enum Access
{
    Anyone,

    /// <summary>The request carries a valid token.</summary>
    Signed,

    /// <summary>A session, whose club need not be founded yet. A "tycoon_id" must be its own.</summary>
    Account,

    /// <summary>A session, which may name any club in "tycoon_id".</summary>
    Visitor,

    /// <summary>A founded club. A "tycoon_id" must be its own.</summary>
    Owner,

    /// <summary>A founded club that acts for itself from any city. Its "tycoon_id" only tells which city it looks at.</summary>
    OwnerAnywhere,
}

internal sealed record Endpoint(Access Access, Action<Call> Handle);

/// <summary>The paths that the server serves.</summary>
internal sealed class Routes
{
    private readonly Dictionary<(string Method, string Path), Endpoint> _endpoints = [];

    public void Get(string path, Action<Call> handle, Access access = Access.Owner) =>
        _endpoints.Add(("GET", path), new(access, handle));

    public void Post(string path, Action<Call> handle, Access access = Access.Owner) =>
        _endpoints.Add(("POST", path), new(access, handle));

    /// <summary>Every method and path that is served, and who may call it.</summary>
    public IEnumerable<(string Method, string Path, Access Access)> Served =>
        _endpoints.Select(endpoint => (endpoint.Key.Method, endpoint.Key.Path, endpoint.Value.Access));

    public Endpoint Find(Request request) =>
        _endpoints.GetValueOrDefault((request.Method, request.Path))
        ?? throw new GameError(ErrorCode.Unknown, $"The local server does not serve {request.Path}.");
}
