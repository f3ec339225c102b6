namespace Quendo.LocalServer;

/// <summary>The world's file, in a folder that one process at a time may use.</summary>
internal sealed class SaveFile : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly FileStream _claim;

    public SaveFile(string folder)
    {
        _path = Path.Combine(folder, "world.json");
        try
        {
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, OwnerOnly);
            _claim = Claim(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The folder {folder} cannot be used: {exception.Message}");
        }
    }

    /// <summary>Null when nothing has been saved yet.</summary>
    public byte[]? Read()
    {
        try
        {
            return File.Exists(_path) ? File.ReadAllBytes(_path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The saved game {_path} cannot be read: {exception.Message}");
        }
    }

    /// <summary>Replaces the file in one step, once the new content is on the disk.</summary>
    public void Write(byte[] content)
    {
        var temporary = _path + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, _path, overwrite: true);
    }

    /// <summary>Moves the file to a name that is not taken, and answers it.</summary>
    public string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.damaged-{n}").First(p => !File.Exists(p));
        File.Move(_path, aside);
        return aside;
    }

    public void Dispose() => _claim.Dispose();

    // The system releases the lock when the process dies, however it dies.
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "world.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new ServerStartException($"The game is already running on {folder}. Close it or use another folder.");
        }
    }
}
