/*
 * Groups the tool's source files by family, the first folder under Art/, and hashes each group
 * once in the constructor. Of then joins the hash of the shared code, those of all families
 * reached from the asset's origins, and those of its content files. Families are found by
 * searching the text for mentions, so even a comment that names one counts as a use. An edit to
 * shared code changes every fingerprint.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Content.Building;

/// <summary>
/// Hashes what an asset is made from: its files, the code of its art families and of the families that those name,
/// and the rest of the tool. So editing one family repaints only that family and its users.
/// </summary>
internal sealed partial class Fingerprints
{
    private const string SharedCode = "";

    private readonly Dictionary<string, (string Hash, string[] Uses)> _code;

    public Fingerprints(Repository repository)
    {
        var art = Path.Combine(repository.ToolSources, "Art");
        _code = Repository
            .FilesUnder(repository.ToolSources, "*.cs")
            .Concat(Repository.FilesUnder(repository.ToolSources + "/../Quendo.Atlases", "*.cs"))
            .GroupBy(file => FamilyOfFile(art, file), File.ReadAllText)
            .ToDictionary(family => family.Key, family => Digest(string.Concat(family)));
    }

    public static string? FamilyOf(Type source) =>
        FamilyMention().Match(source.Namespace ?? "") is { Success: true } match ? match.Groups[1].Value : null;

    public string Of(AssetEntry asset)
    {
        // Sorted, so that the hash does not depend on the order in which families are found.
        var families = new SortedSet<string>(StringComparer.Ordinal) { SharedCode };
        foreach (var family in asset.Origins.Select(origin => origin.Family).OfType<string>())
        {
            AddWithUses(families, family);
        }

        // Skips mentions that match no folder with code.
        var code = families.Where(_code.ContainsKey).Select(family => _code[family].Hash);
        // Includes the file's name but not its folder, so moving the repository changes nothing.
        var files = asset
            .Origins.SelectMany(origin => origin.Files)
            .Select(file => Path.GetFileName(file) + Hash(File.ReadAllText(file)));
        return Hash(string.Concat(code.Concat(files)));
    }

    private void AddWithUses(SortedSet<string> families, string family)
    {
        // Add returns false for a family already seen, which ends the recursion when families name
        // each other or themselves.
        if (families.Add(family) && _code.TryGetValue(family, out var code))
        {
            Array.ForEach(code.Uses, used => AddWithUses(families, used));
        }
    }

    /// <summary>
    /// "Store/WheelArt.cs" gives "Store". A file directly in Art/, or outside it with a path that
    /// starts with "..", counts as shared.
    /// </summary>
    private static string FamilyOfFile(string art, string file) =>
        Path.GetRelativePath(art, file).Split(Path.DirectorySeparatorChar) is [not ".." and var family, _, ..]
            ? family
            : SharedCode;

    private static (string Hash, string[] Uses) Digest(string code) =>
        (Hash(code), [.. FamilyMention().Matches(code).Select(match => match.Groups[1].Value).Distinct()]);

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The word boundary keeps class names out: "StoreChromeArt.Showcase" is no mention.
    /// </summary>
    [GeneratedRegex(@"\bArt\.(\w+)")]
    private static partial Regex FamilyMention();
}
