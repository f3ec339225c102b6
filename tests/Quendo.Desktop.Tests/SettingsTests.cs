using Quendo.QRV;

namespace Quendo.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly Dictionary<string, string> _environment = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheCommandLineWinsOverTheEnvironmentAndThatOverTheFile()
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
    public void AMistakeGetsOneLineThatRepeatsNoValue(string file, string arguments, string expected)
    {
        var error = Assert.Throws<StartupException>(() =>
            Read(file, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain("secret", error.Message);
        Assert.DoesNotContain("\n", error.Message);
    }

    [Fact]
    public void NewFoldersAreForTheirOwnerAlone()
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
