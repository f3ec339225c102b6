namespace Quendo.LocalServer;

/// <summary>The privacy policy and the terms, which the game opens at its server's own address.</summary>
internal static class LegalPages
{
    private static readonly Dictionary<string, byte[]> Pages = new[]
    {
        "privacy-policy",
        "terms-and-conditions",
    }.ToDictionary(name => $"/{name}", name => Read($"{name}.html"));

    /// <summary>The page at a path, or null for any other path.</summary>
    public static byte[]? Find(string method, string path) =>
        method == "GET" ? Pages.GetValueOrDefault(path.TrimEnd('/')) : null;

    private static byte[] Read(string fileName)
    {
        using var stream =
            typeof(LegalPages).Assembly.GetManifestResourceStream(fileName)
            ?? throw new FileNotFoundException(fileName);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
