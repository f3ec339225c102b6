using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Quendo.Client.Tests;

/// <summary>Gives each test a fresh headless engine on a manual clock, with the built content and a folder of its own.</summary>
public abstract class EngineTest : IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    private readonly ConcurrentQueue<(Logger.Severity Severity, string Line)> _log = [];
    private readonly GameLoop _loop;

    protected EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        StaticState.Reset();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        var options = new EngineOptions
        {
            TimeProvider = Clock,
            DataFolder = Path.Combine(Folder, "data"),
            CacheFolder = Path.Combine(Folder, "cache"),
        };
        _loop = new GameLoop(configure?.Invoke(options) ?? options);
        EngineLog.Output = null;
        EngineLog.Logged += OnEngineMessage;
        Logger.LineLogged += OnLine;
        ClientReports.Reported += (severity, message, _) => Reports.Add((severity, message));
    }

    protected FakeTimeProvider Clock { get; } = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("kedraline-").FullName;

    protected IEnumerable<string> LogLines => _log.Select(entry => entry.Line);

    /// <summary>The lines logged at ERROR or above, and the exceptions that reached the engine.</summary>
    protected IEnumerable<string> Errors =>
        _log.Where(entry => entry.Severity >= Logger.Severity.ERROR).Select(entry => entry.Line);

    /// <summary>What was reported to the server's client log.</summary>
    protected List<(LogSeverity Severity, string Message)> Reports { get; } = [];

    public virtual void Dispose()
    {
        if (QuendoContext.IsContextInitialized)
        {
            QuendoContext.Context.Dispose();
        }

        _loop.Dispose();
        Logger.LineLogged -= OnLine;
        StaticState.Reset();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            SpinWait.SpinUntil(() => !_loop.HasPendingWork, 20);
            Clock.Advance(Frame);
            _loop.Step();
        }
    }

    /// <summary>Runs frames for so many seconds of the manual clock.</summary>
    protected void Run(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>Runs frames until the condition holds, and fails when it does not within a minute of the manual clock.</summary>
    protected void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3600, $"Timed out. Errors: {string.Join('\n', Errors)}");
            Step();
        }
    }

    /// <summary>Starts an operation that ends in a callback, and runs frames until it has.</summary>
    protected T Await<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        RunUntil(() => results.Count > 0);
        return Assert.Single(results);
    }

    private void OnLine(Logger.Severity severity, string line) => _log.Enqueue((severity, line));

    private void OnEngineMessage(LogEntry entry)
    {
        if (entry.Channel == LogChannel.Exception)
        {
            OnLine(Logger.Severity.FATAL, entry.ToString());
        }
    }
}
