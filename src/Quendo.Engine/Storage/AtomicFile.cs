using System.Text;

namespace Quendo.Engine.Storage;

/// <summary>Replaces files so that a crash or a failed write leaves the old content whole.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";

    /// <summary>Replaces the file with the text as UTF-8, without a byte order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts into the stream, which it must leave open. A missing
    /// folder is created, and only the owner can read the file. Failures reach the caller.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder =
            Path.GetDirectoryName(Path.GetFullPath(path)) ?? throw new ArgumentException("Not a file.", nameof(path));
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, Path.GetRandomFileName() + TemporarySuffix);
        try
        {
            using (var stream = CreatePrivate(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Renames a file that cannot be understood to "name.damaged". Answers false when that fails too.</summary>
    public static bool SetAside(string path)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static FileStream CreatePrivate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }
}
