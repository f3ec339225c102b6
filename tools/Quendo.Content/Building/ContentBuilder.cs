/*
 * Compares a line of fingerprint and path for each asset with the ledger of the last build, and
 * makes the assets whose line or file is missing. The ledger is the only memory between builds:
 * stale lines leave it before any work starts, and lines return only for files that were written.
 * Leftovers are deleted before the making, and the manifest is written last, after every asset has
 * succeeded.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendo.Content.Building;

/// <summary>Brings the built content up to date, making only the assets whose sources changed.</summary>
public sealed class ContentBuilder(Repository repository, ContentCatalogue catalogue)
{
    private const string ManifestFile = "manifest.json";

    // One line for each built file: its fingerprint, a blank and its path.
    private const string LedgerFile = ".fingerprints";

    /// <summary>Returns how many assets were made.</summary>
    public int Build()
    {
        Directory.CreateDirectory(repository.Output);
        var fingerprints = new Fingerprints(repository);
        var lines = catalogue.Assets.ToDictionary(asset => asset, asset => $"{fingerprints.Of(asset)} {asset.File}");
        var ledger = File.Exists(PathOf(LedgerFile)) ? File.ReadAllLines(PathOf(LedgerFile)).ToHashSet() : [];
        var stale = catalogue.Assets.Where(a => !ledger.Contains(lines[a]) || !File.Exists(PathOf(a.File))).ToList();

        // Striking the stale assets first means that an interrupted build leaves nothing wrongly marked as current.
        File.WriteAllLines(PathOf(LedgerFile), catalogue.Assets.Except(stale).Select(asset => lines[asset]));
        RemoveLeftovers();
        var made = new ConcurrentBag<AssetEntry>();
        try
        {
            // Hands out one asset at a time, so that quick assets do not queue in a batch behind a
            // slow atlas.
            var oneByOne = Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering);
            var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
            Parallel.ForEach(oneByOne, options, asset => made.Add(Make(asset)));
        }
        finally
        {
            // Runs after a failure too: if 3 of 10 assets were written before an error, the next
            // build makes only the other 7.
            File.AppendAllLines(PathOf(LedgerFile), made.Select(asset => lines[asset]));
        }

        WriteManifest();
        return stale.Count;
    }

    private AssetEntry Make(AssetEntry asset)
    {
        byte[] bytes;
        try
        {
            bytes = asset.Make();
        }
        catch (Exception e) when (e is not (ContentException or AggregateException))
        {
            // An AggregateException passes through unwrapped, because the parallel painting of an
            // atlas throws one around errors that already name their source.
            throw new ContentException(asset.Origins[0].Name, $"cannot make \"{asset.Name}\": {e.Message}", e);
        }

        var file = new FileInfo(PathOf(asset.File));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, bytes);
        // Returned only after the write, so a failed asset never reaches the ledger.
        return asset;
    }

    private void RemoveLeftovers()
    {
        // Both sides must be full paths, since Except compares plain strings and a differently
        // written path would get a wanted file deleted.
        var wanted = catalogue.Assets.Select(asset => asset.File).Concat([ManifestFile, LedgerFile]).Select(PathOf);
        foreach (var file in Repository.FilesUnder(repository.Output, "*").Select(Path.GetFullPath).Except(wanted))
        {
            File.Delete(file);
        }
    }

    private void WriteManifest()
    {
        // Ordinal order keeps the manifest the same whatever the order of registration or the
        // culture of the machine.
        var assets = catalogue
            .Assets.OrderBy(asset => asset.File, StringComparer.Ordinal)
            .Select(asset => new JsonObject
            {
                ["bundle"] = asset.Bundle,
                ["name"] = asset.Name,
                ["kind"] = asset.Kind.ToString().ToLowerInvariant(),
                ["file"] = asset.File,
            });
        var manifest = new JsonObject { ["assets"] = new JsonArray([.. assets]) };
        File.WriteAllText(
            PathOf(ManifestFile),
            manifest.ToJsonString(new JsonSerializerOptions { WriteIndented = true })
        );
    }

    private string PathOf(string file) => Path.GetFullPath(Path.Combine(repository.Output, file));
}
