/*
 * Turns the raw arguments into a dictionary keyed by setting name, which SettingsReader consults
 * ahead of the environment and the file. Parse finds each option in a fixed table and throws a
 * StartupException at the first one it cannot place. The help check is a separate scan that has to
 * come first, as Parse itself rejects --help as unknown.
 */
namespace Quendo.Desktop;

/// <summary>The options of the command line, each of which names a setting.</summary>
internal static class CommandLine
{
    public const string Help = """
        Usage: ./play [options]

          --data-dir DIR    keep all of the game's files in DIR
          --server URL      play on that server, such as https://example.com
          --renderer NAME   auto (OpenGL where it works) or cpu
          --help            show this text

        Every setting is read from settings.json in the data folder ("server"), then from the
        environment (KEDRALINE_SERVER), then from the command line. The README lists them.
        """;

    private static readonly Dictionary<string, string> Options = new()
    {
        ["--data-dir"] = SettingsReader.DataDirName,
        ["--server"] = SettingsReader.ServerName,
        ["--renderer"] = SettingsReader.RendererName,
    };

    public static bool AsksForHelp(string[] arguments) => arguments.Any(argument => argument is "--help" or "-h");

    /// <summary>The values by setting name. An option takes its value after a blank or an equals sign.</summary>
    public static Dictionary<string, string> Parse(string[] arguments)
    {
        var values = new Dictionary<string, string>();
        for (var i = 0; i < arguments.Length; i++)
        {
            // Splits at the first equals sign only, so "--data-dir=a=b" gives the value "a=b".
            var parts = arguments[i].Split('=', 2);
            if (!Options.TryGetValue(parts[0], out var name))
            {
                throw new StartupException($"Unknown option {parts[0]}. Try --help.");
            }

            // Without an equals sign the value is the next argument, and ++i steps over it so that
            // the loop does not take it for an option. Past the end this gives null.
            var value = parts.Length > 1 ? parts[1] : arguments.ElementAtOrDefault(++i);
            // A value that begins with two dashes is refused, so "--data-dir --server x" fails
            // instead of using a folder named "--server". When an option is repeated, its last
            // value stays.
            values[name] = value is null or "" or ['-', '-', ..]
                ? throw new StartupException($"The option {parts[0]} needs a value.")
                : value;
        }

        return values;
    }
}
