/*
 * Works out where the data and the cache live, and creates both folders on request. A folder that
 * the player chose holds both, with the cache nested in it; otherwise the places that the platform
 * keeps for each user are taken. Choosing the paths creates nothing, so a missing folder stays
 * missing until Create runs.
 */
using static System.Environment;

namespace Quendo.Desktop;

/// <summary>Where the game keeps its files.</summary>
internal sealed record DataFolders(string Data, string Cache)
{
    private const string Name = "kedraline2";
    private const string CacheName = "cache";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public string SettingsFile => Path.Combine(Data, "settings.json");

    /// <summary>
    /// Made absolute at once, so a later change of the working directory does not move them:
    /// "saves" under /tmp gives /tmp/saves and /tmp/saves/cache.
    /// </summary>
    public static DataFolders Under(string folder) =>
        new(Path.GetFullPath(folder), Path.GetFullPath(Path.Combine(folder, CacheName)));

    /// <summary>The system's folders for the present user.</summary>
    public static DataFolders OfUser(Func<string, string?> environment)
    {
        // DoNotVerify returns the path even when the folder does not exist yet; the default option
        // would return an empty string and leave a relative path.
        var data = Path.Combine(
            GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
            Name
        );
        if (OperatingSystem.IsWindows())
        {
            return Under(data);
        }

        var home = GetFolderPath(SpecialFolder.UserProfile, SpecialFolderOption.DoNotVerify);
        // XDG_CACHE_HOME counts only when it starts with a slash; unset, empty or relative, it
        // gives way to .cache in the home folder.
        var caches =
            OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : environment("XDG_CACHE_HOME") is ['/', ..] configured ? configured
            : Path.Combine(home, ".cache");
        return new DataFolders(data, Path.Combine(caches, Name));
    }

    /// <summary>Creates the folders that are missing, readable by their owner alone.</summary>
    public void Create()
    {
        foreach (var folder in new[] { Data, Cache })
        {
            try
            {
                // A folder that exists already is left as it is, its mode included.
                _ = OperatingSystem.IsWindows()
                    ? Directory.CreateDirectory(folder)
                    : Directory.CreateDirectory(folder, OwnerOnly);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new StartupException($"The folder {folder} cannot be created: {exception.Message}");
            }
        }
    }
}
