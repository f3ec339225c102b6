namespace Quendo.Content;

/// <summary>The folders that the content tool reads and writes.</summary>
public sealed record Repository(string Root)
{
    public string Sources => Path.Combine(Root, "content");

    public string ToolSources => Path.Combine(Root, "tools", "Quendo.Content");

    public string Output => Path.Combine(Root, "artifacts", "content");

    /// <summary>The repository in which the running program was built.</summary>
    public static Repository Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kedraline.slnx")))
            {
                return new Repository(folder.FullName);
            }
        }

        throw new ContentException(AppContext.BaseDirectory, "is not inside the repository");
    }

    /// <summary>The matching files under a folder, in a fixed order; none if there is no such folder.</summary>
    public static IEnumerable<string> FilesUnder(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
