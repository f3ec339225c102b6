/*
 * Gives a test a repository root of its own, where it writes source files, runs the content
 * builder over chosen sources and finds the output, until disposal deletes the whole folder.
 */
using Quendo.Content.Building;
using Quendo.Content.Catalogue;

namespace Quendo.Content.Tests;

/// <summary>An empty repository in a temporary folder, for a test to fill and build.</summary>
internal sealed class ScratchRepository : IDisposable
{
    public Repository Repository { get; } = new(Directory.CreateTempSubdirectory("content-test").FullName);

    public string Write(string relativePath, string text)
    {
        var file = new FileInfo(Path.Combine(Repository.Root, relativePath));
        // WriteAllText does not create folders, so a nested relative path needs its parents made
        // first.
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }

    public int Build(params IContentSource[] sources) =>
        new ContentBuilder(Repository, new ContentCatalogue(Repository, sources)).Build();

    public string Built(string file) => Path.Combine(Repository.Output, file);

    public void Dispose() => Directory.Delete(Repository.Root, recursive: true);
}
