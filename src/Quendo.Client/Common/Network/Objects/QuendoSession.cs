namespace Quendo.Common.Network.Objects;

/// <summary>The session that travels with every request: the client picks its id, the server its key.</summary>
public sealed class QuendoSession(Guid sessionId)
{
    public QuendoSession()
        : this(Guid.NewGuid()) { }

    public Guid Id { get; } = sessionId;

    /// <summary>Null until a reply has brought one.</summary>
    public string? Key { get; set; }

    public QuendoSession Clone() => new(Id) { Key = Key };
}
