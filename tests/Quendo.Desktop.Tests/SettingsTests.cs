using Quendo.QRV;

namespace Quendo.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly Dictionary<string, string> _environment = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_command_line_wins_over_the_environment_and_that_over_the_file()
    {
        _environment["KEDRALINE_SERVER"] = "https://environment.test";
        _environment["KEDRALINE_FB_APP_ID"] = "environment";

        var settings = Read(
            """{ "server": "https://file.test", "fbAppId": "file", "isProduction": false, "environment": "qa", "renderer": "cpu" }""",
            "--server=http://127.0.0.1:5000"
        );

        var expected = new ClientSettings
        {
            Scheme = "http://",
            AppBaseUrl = "127.0.0.1:5000",
            FBAppId = "environment",
            IsProduction = false,
            Environment = QRVEnvironment.QA,
        };
        Assert.Equal(expected, settings.Client);
        Assert.Equal(Renderer.Cpu, settings.Renderer);
        Assert.StartsWith(_folder, settings.Folders.Cache);
    }

    [Theory]
    [InlineData("{}", "--fast", "Unknown option --fast")]
    [InlineData("{}", "--server", "--server needs a value")]
    [InlineData("{}", "--server ftp://example.com", "The server must be an address")]
    [InlineData("{}", "--server https://me:secret@example.com", "The server must be an address")]
    [InlineData("{}", "--renderer 7", "renderer must be one of auto, cpu")]
    [InlineData("""{ "isProduction": "secret" }""", "", "isProduction must be true or false")]
    [InlineData("""{ "sever": "x" }""", "", "Unknown setting sever")]
    [InlineData("""{ "encryptionKey": secret""", "", "must hold one JSON object")]
    [InlineData("[]", "", "must hold one JSON object")]
    public void A_mistake_gets_one_line_that_repeats_no_value(string file, string arguments, string expected)
    {
        var error = Assert.Throws<StartupException>(() =>
            Read(file, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain("secret", error.Message);
        Assert.DoesNotContain("\n", error.Message);
    }

    /// <summary>
    /// The README's recipe for several players, as written: the game's terminal holds the server's secrets, and the
    /// game then talks to the server's address and to the chat on the port that the server is told to keep.
    /// </summary>
    [Fact]
    public void The_recipe_for_several_players_gives_the_game_its_chat()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        var recipe = lines[Array.FindIndex(lines, line => line.Contains("The first terminal: the server"))..];
        var server = recipe.First(line =>
            line.StartsWith("dotnet run --project src/Quendo.LocalServer", StringComparison.Ordinal)
        );
        var game = recipe.First(line => line.StartsWith("./play --server", StringComparison.Ordinal)).Split(' ');
        var exports = recipe
            .TakeWhile(line => !line.StartsWith("./play", StringComparison.Ordinal))
            .Where(line => line.StartsWith("export KEDRALINE_", StringComparison.Ordinal))
            .ToList();
        // The server's terminal and the game's begin with the same secrets.
        Assert.Equal(3, exports.Count);
        Assert.Equal(exports[0], exports[1]);
        foreach (var line in exports.Skip(1))
        {
            foreach (var assignment in line["export ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (name, value) = (assignment.Split('=')[0], assignment.Split('=')[1]);
                _environment[name] = value;
            }
        }

        // The data folder is the test's own.
        var settings = Read("{}", game[1..^2]).Client;

        var serverArguments = server.Split(' ');
        var chatPort = int.Parse(serverArguments[Array.IndexOf(serverArguments, "--chat-port") + 1]);
        var urls = new Uri(serverArguments[Array.IndexOf(serverArguments, "--urls") + 1]);
        var chatHost =
            settings.Environment == QRVEnvironment.Production ? settings.ProductionChatHost : settings.ChatHost;
        Assert.Equal(("127.0.0.1", chatPort, ""), (chatHost, settings.ChatPort, settings.ChatPasswordTemplate));
        Assert.Equal(urls.Authority, settings.AppBaseUrl);
        Assert.False(settings.IsProduction);
        Assert.Equal(32, settings.EncryptionKey.Length);
        Assert.All(
            new[] { settings.EncryptionKey, settings.RequestTokenPrefix, settings.RequestTokenSuffix },
            secret => Assert.Contains(secret, exports[0])
        );
        Assert.All(new[] { settings.RequestTokenPrefix, settings.RequestTokenSuffix }, Assert.NotEmpty);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "README.md")))
        {
            folder = folder.Parent ?? throw new InvalidOperationException("No README above the tests.");
        }

        return folder.FullName;
    }

    [Fact]
    public void New_folders_are_for_their_owner_alone()
    {
        var folders = DataFolders.Under(Path.Combine(_folder, "new"));

        folders.Create();

        Assert.True(Directory.Exists(folders.Cache));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folders.Data)
            );
        }
    }

    private DesktopSettings Read(string file, params string[] arguments)
    {
        File.WriteAllText(Path.Combine(_folder, "settings.json"), file);
        return SettingsReader.Read(["--data-dir", _folder, .. arguments], _environment.GetValueOrDefault);
    }
}
