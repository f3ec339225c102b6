/*
 * Builds the DesktopSettings for one start of the game. The constructor parses the options; the
 * instance's Read then settles the data folder, loads the settings file that lies in it, and only
 * after that looks up the other settings. Each lookup goes through Find, which returns the text of
 * the first source that has the name, and Convert or ParseServer turns that text into a typed
 * value. Malformed or unknown settings end in a StartupException.
 */
using System.ComponentModel;
using System.Reflection;
using System.Text.Json;
using Quendo.QRV;

namespace Quendo.Desktop;

/// <summary>
/// Reads the settings from the file, the environment and the command line; the later one wins. Every property of
/// <see cref="ClientSettings"/> is a setting of the same name. Errors never repeat a value, which may be a secret.
/// </summary>
internal sealed class SettingsReader
{
    public const string DataDirName = "DataDir";
    public const string ServerName = "Server";
    public const string RendererName = "Renderer";

    private const string EnvironmentPrefix = "KEDRALINE_";

    /// <summary>
    /// CanWrite leaves out computed properties, which could not be set, and keeps init-only ones,
    /// which reflection can still set after construction.
    /// </summary>
    private static readonly PropertyInfo[] ClientProperties = Array.FindAll(
        typeof(ClientSettings).GetProperties(),
        property => property.CanWrite
    );

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, string> _options;
    private readonly Func<string, string?> _environment;
    /// <summary>
    /// Ignores case, so that "server" in the file answers a lookup of "Server".
    /// </summary>
    private readonly Dictionary<string, string> _file = new(StringComparer.OrdinalIgnoreCase);

    private SettingsReader(string[] arguments, Func<string, string?> environment)
    {
        _options = CommandLine.Parse(arguments);
        _environment = environment;
    }

    /// <exception cref="StartupException">An option or a setting is unknown or malformed.</exception>
    public static DesktopSettings Read(string[] arguments, Func<string, string?> environment) =>
        new SettingsReader(arguments, environment).Read();

    /// <summary>
    /// Uses the type's own converter with the invariant culture, so a number reads the same
    /// whatever the system's language is.
    /// </summary>
    private static object Convert(string name, string text, Type type)
    {
        try
        {
            // The enum converter also takes numbers, defined or not. For Renderer, "cpu" and "1"
            // both give Cpu, while "7" converts but is then refused by IsDefined.
            if (
                TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text) is { } value
                && (!type.IsEnum || Enum.IsDefined(type, value))
            )
            {
                return value;
            }
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            throw Malformed(name, type);
        }

        throw Malformed(name, type);
    }

    /// <summary>
    /// Builds the message from the name and the type alone, which keeps the value out of it. A bad
    /// Renderer gives "The setting renderer must be one of auto, cpu."
    /// </summary>
    private static StartupException Malformed(string name, Type type)
    {
        var expected =
            type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type)).ToLowerInvariant()}"
            : type == typeof(bool) ? "true or false"
            : $"a valid {type.Name}";
        return new StartupException($"The setting {JsonNamingPolicy.CamelCase.ConvertName(name)} must be {expected}.");
    }

    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", PathAndQuery: "/", UserInfo: "" }
            ? address
            : throw new StartupException(
                "The server must be an address like https://example.com or http://127.0.0.1:5000."
            );

    private DesktopSettings Read()
    {
        // This lookup comes before ReadFile because it decides which file is read. The data folder
        // can therefore come from an option or the environment only, and ReadFile does not accept
        // it as a setting.
        var folders = Find(DataDirName) is { } folder ? DataFolders.Under(folder) : DataFolders.OfUser(_environment);
        ReadFile(folders.SettingsFile);

        var client = new ClientSettings();
        foreach (var property in ClientProperties)
        {
            if (Find(property.Name) is { } text)
            {
                property.SetValue(client, Convert(property.Name, text, property.PropertyType));
            }
        }

        var server = Find(ServerName) is { } address ? ParseServer(address) : null;
        return new DesktopSettings(
            folders,
            server,
            Find(RendererName) is { } renderer
                ? (Renderer)Convert(RendererName, renderer, typeof(Renderer))
                : Renderer.Auto,
            server is null ? client : client with { Scheme = $"{server.Scheme}://", AppBaseUrl = server.Authority }
        );
    }

    /// <summary>
    /// The order of the operands is the order of precedence: option, environment, file. DataDir is
    /// looked up in the environment as KEDRALINE_DATA_DIR. An empty variable counts as unset and
    /// falls through to the file, while an empty string in the file counts as a value.
    /// </summary>
    private string? Find(string name) =>
        _options.GetValueOrDefault(name)
        ?? (
            _environment(EnvironmentPrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)) is { Length: > 0 } value
                ? value
                : null
        )
        ?? _file.GetValueOrDefault(name);

    private void ReadFile(string path)
    {
        // The file is optional; without it the other sources and the defaults apply.
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            string[] known = [ServerName, RendererName, .. ClientProperties.Select(property => property.Name)];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // ToString gives a string without its quotes and a number as written, so 30 and
                // "30" read alike. When a name is repeated, the last entry stays.
                _file[entry.Name] = known.Contains(entry.Name, StringComparer.OrdinalIgnoreCase)
                    ? entry.Value.ToString()
                    : throw new StartupException($"Unknown setting {entry.Name} in {path}.");
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Parse throws a JsonException for broken JSON, and EnumerateObject an
            // InvalidOperationException when the root is an array or a plain value.
            throw new StartupException($"{path} must hold one JSON object of settings.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} cannot be read: {exception.Message}");
        }
    }
}
