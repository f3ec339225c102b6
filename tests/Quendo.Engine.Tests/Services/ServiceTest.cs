using System.Text.Json;

namespace Quendo.Engine.Tests.Services;

/// <summary>A headless host that can be restarted, with data and content folders that the test fills itself.</summary>
public abstract class ServiceTest : IDisposable
{
    private readonly List<object> _assets = [];

    protected ServiceTest() => Host = Start();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quendo-").FullName;

    protected HeadlessHost Host { get; private set; }

    protected IReadOnlyCollection<LogEntry> Logged => Host.Logs;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Host = Start();
    }

    /// <summary>Runs frames of 20 ms; by default one.</summary>
    protected void Run(double seconds = 0.02) => Host.Advance(seconds);

    /// <summary>Lets the background work end that this frame starts, and hands its results over.</summary>
    protected void Settle() => Host.Step(2);

    protected void AddAsset(string bundle, string name, string kind, string text) =>
        AddAsset(bundle, name, kind, System.Text.Encoding.UTF8.GetBytes(text));

    protected void AddAsset(string bundle, string name, string kind, byte[] bytes)
    {
        var file = $"asset{_assets.Count}";
        _assets.Add(
            new
            {
                bundle,
                name,
                kind,
                file,
            }
        );
        File.WriteAllBytes(Path.Combine(Folder, file), bytes);
        File.WriteAllText(Path.Combine(Folder, "manifest.json"), JsonSerializer.Serialize(new { assets = _assets }));
    }

    private HeadlessHost Start() => new(options => options with { DataFolder = Folder, ContentFolder = Folder });
}
