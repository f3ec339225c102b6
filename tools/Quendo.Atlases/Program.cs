/*
 * Writes the accessors for a folder of manifests and exits with 0, or with 1 after a content fault
 * and 2 after wrong arguments.
 */
using Quendo.Atlases;

if (args is not [var manifestFolder, var outputFile])
{
    Console.Error.WriteLine("usage: Quendo.Atlases MANIFEST_FOLDER OUTPUT_FILE");
    return 2;
}

try
{
    File.WriteAllText(outputFile, AccessorWriter.Write(AtlasManifest.LoadAll(manifestFolder)));
    return 0;
}
catch (ContentException e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}
