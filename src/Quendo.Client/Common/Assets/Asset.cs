namespace Quendo.Common;

/// <summary>Names a piece of content. Descriptors of the same content have the same hash code, but are not equal.</summary>
public class Asset(string name, bool cache)
{
    private protected const int HashFactor = 314159;

    public string Name { get; } = ArgChecker.NotEmpty(name);

    /// <summary>Whether the loaded object is kept in memory for the rest of the run.</summary>
    public bool Cache { get; } = cache;

    public override string ToString() => $"Asset: {Name}.";
}
