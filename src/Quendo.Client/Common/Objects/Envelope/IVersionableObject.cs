namespace Quendo.Common.Objects;

/// <summary>A record whose version the server raises with every change.</summary>
public interface IVersionableObject
{
    string Id { get; }
    int Version { get; }
}
