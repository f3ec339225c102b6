namespace Quendo.QRV.Utils;

/// <summary>Hands out unique paths in the cache area. Each user moves or deletes its own file.</summary>
public static class TempFileHandler
{
    /// <inheritdoc cref="GetTempFilePath(string, bool)"/>
    public static string GetTempFilePath(bool existing) => GetTempFilePath(".tmp", existing);

    /// <summary>A fresh path; with <paramref name="existing"/> an empty file is created there.</summary>
    public static string GetTempFilePath(string extension, bool existing)
    {
        ArgChecker.AssertArgNotNullOrEmpty(extension);

        // Made sure of every time, as the system may clear the cache area while the game runs.
        var folder = Directory.CreateDirectory(Path.Combine(AppDefs.CacheDirectory, "tmp")).FullName;
        var path = Path.Combine(folder, Path.ChangeExtension(Guid.NewGuid().ToString("N"), extension));
        if (existing)
        {
            File.Create(path).Dispose();
        }

        return path;
    }
}
