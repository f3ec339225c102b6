namespace Quendo.Desktop;

/// <summary>
/// Whether the desktop names a program for mail links, as the freedesktop lists of default and installed applications
/// do. Without one a mail link would only start the opener to fail, so the game says at once that mail is not
/// available.
/// </summary>
internal static class MailProgram
{
    private const string MailScheme = "x-scheme-handler/mailto";

    public static bool IsInstalled() => IsInstalled(ApplicationFolders());

    public static bool IsInstalled(IEnumerable<string> folders) => folders.Any(NamesMailProgram);

    /// <summary>Each folder that holds lists of applications, the user's own first.</summary>
    public static IEnumerable<string> ApplicationFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Setting("XDG_CONFIG_HOME", Path.Combine(home, ".config"));
        var data = Setting("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        var configDirs = Setting("XDG_CONFIG_DIRS", "/etc/xdg").Split(':', StringSplitOptions.RemoveEmptyEntries);
        var dataDirs = Setting("XDG_DATA_DIRS", "/usr/local/share:/usr/share")
            .Split(':', StringSplitOptions.RemoveEmptyEntries);
        return
        [
            config,
            .. configDirs,
            .. new[] { data }.Concat(dataDirs).Select(dir => Path.Combine(dir, "applications")),
        ];
    }

    private static string Setting(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;

    private static bool NamesMailProgram(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return false;
        }

        try
        {
            var lists = new[] { "mimeapps.list", "mimeinfo.cache" }.Select(name => Path.Combine(folder, name));
            return lists.Where(File.Exists).Any(ListsMailProgram)
                || Directory.EnumerateFiles(folder, "*.desktop").Any(ClaimsMail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // "x-scheme-handler/mailto=mail.desktop;" in a list of defaults or of what is installed; an empty value names
    // none, and the section of removed associations names programs that are not to be used.
    private static bool ListsMailProgram(string list)
    {
        var removed = false;
        foreach (var line in File.ReadLines(list).Select(line => line.Trim()))
        {
            if (line.StartsWith('['))
            {
                removed = line == "[Removed Associations]";
            }
            else if (!removed && line.Split('=', 2) is [var key, var programs])
            {
                if (key.Trim() == MailScheme && programs.Trim(';', ' ').Length > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool ClaimsMail(string desktopFile) =>
        File.ReadLines(desktopFile)
            .Any(line =>
                line.StartsWith("MimeType=", StringComparison.Ordinal)
                && line["MimeType=".Length..].Split(';').Contains(MailScheme)
            );
}
