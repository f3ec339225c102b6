using System.Collections.Concurrent;

namespace Quendo.Client.Tests;

/// <summary>Gives each test a fresh headless engine on a manual clock, with the built content and a folder of its own.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ConcurrentQueue<(Logger.Severity Severity, string Line)> _log = [];

    protected EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        StaticState.Reset();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        Host = new HeadlessHost(configure);
        EngineLog.Logged += OnEngineMessage;
        Logger.LineLogged += OnLine;
        ClientReports.Reported += (severity, message, _) => Reports.Add((severity, message));
    }

    /// <summary>Input, screenshots and finer control of the frames.</summary>
    protected HeadlessHost Host { get; }

    protected ManualClock Clock => Host.Clock;

    /// <summary>A folder for the test's own files.</summary>
    protected static string Folder => Application.DataFolder;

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

        Host.Dispose();
        Logger.LineLogged -= OnLine;
        StaticState.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>The texts that show in a view.</summary>
    protected static string[] TextsOf(UIView view) =>
        [
            .. view
                .SceneObject.GetComponentsInChildren<TextGraphic>()
                .Select(text => text.Text)
                .Where(text => text != ""),
        ];

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames for so many seconds of the manual clock.</summary>
    protected void Run(double seconds) => Host.Advance(seconds);

    protected void RunUntil(Func<bool> condition) => Host.RunUntil(condition);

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
