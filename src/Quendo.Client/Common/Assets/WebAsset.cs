namespace Quendo.Common;

/// <summary>A picture on the web.</summary>
public sealed class WebAsset(string name, string path, string? localFileName, bool cache) : Asset(name, cache)
{
    public WebAsset(string name, string path, bool cache)
        : this(name, path, null, cache) { }

    /// <summary>The picture's address.</summary>
    public string Path { get; } = ArgChecker.NotEmpty(path);

    /// <summary>The name of the download in the disk cache; without one it is derived from the address.</summary>
    public string? LocalFileName { get; } = localFileName;

    public override int GetHashCode() => unchecked(StableHash.Of(Name) * HashFactor + StableHash.Of(Path));

    public override string ToString() => $"WebAsset: {Name}. Path: {Path}";
}
