/*
 * Finds the repository's root by walking up from the running tests' folder, and resolves the
 * folders that the checks name against it. Client holds the parsed nodes of the client's code,
 * built once and shared by its readers. A check gathers its faults as strings and hands them to
 * AssertNone, which fails with the whole list.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>The repository's files, for the checks that compare the client's code with the content.</summary>
internal static class Sources
{
    /// <summary>
    /// Must stay above Client: static initializers run in textual order, and Client's reads Root
    /// through Files.
    /// </summary>
    private static readonly string Root = FindRoot();

    /// <summary>Every syntax node of the client.</summary>
    public static IReadOnlyList<SyntaxNode> Client { get; } =
    [
        .. Files("src/Quendo.Client", "*.cs")
            .AsParallel()
            .AsOrdered()
            .SelectMany(file =>
                CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file).GetRoot().DescendantNodes()
            ),
    ];

    public static string Folder(string folder) => Path.Combine(Root, folder);

    public static string[] Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories);

    /// <summary>
    /// Roslyn counts lines from zero, hence the + 1; code parsed without a path gives just ":1".
    /// </summary>
    public static string Place(this SyntaxNode node) =>
        $"{Path.GetFileName(node.SyntaxTree.FilePath)}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    /// <summary>The text of a string literal; null for any other node.</summary>
    public static string? AsText(this SyntaxNode? node) =>
        node.IsKind(SyntaxKind.StringLiteralExpression) ? node.GetFirstToken().ValueText : null;

    public static void AssertNone(IEnumerable<string> faults)
    {
        var found = faults.Distinct().ToList();
        Assert.True(found.Count == 0, $"{found.Count} found:\n{string.Join('\n', found)}");
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // At the top of the drive Parent is null, which ends the climb with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Kedraline.slnx")))
        {
            folder =
                folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository");
        }

        return folder.FullName;
    }
}
