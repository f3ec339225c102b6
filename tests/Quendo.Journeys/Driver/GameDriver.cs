using System.Collections.Concurrent;

namespace Quendo.Journeys;

/// <summary>The real client, headless on a manual clock, with a player's eyes and hands.</summary>
public sealed partial class GameDriver : IDisposable
{
    private const int LogLinesInReport = 25;

    /// <summary>Warnings of a view that is filled or sized too early, or of a picture that is missing.</summary>
    private static readonly string[] FaultyWarnings =
    [
        "Failed to load texture",
        "Cannot refresh ui before setting cellsize",
        "Cannot update size when original size is unknown",
    ];

    private readonly string? _pictureFolder;
    private readonly string? _tables;
    private readonly bool _checksReadings;
    private readonly ConcurrentQueue<string> _log = [];
    private readonly ConcurrentQueue<string> _faults = [];
    private readonly List<string> _expectedErrors = [];

    /// <param name="checksReadings">Checks each reading of the scene against a whole one; a bench that times frames leaves it off.</param>
    internal GameDriver(string dataFolder, string? pictureFolder, string? tables = null, bool checksReadings = true)
    {
        _checksReadings = checksReadings;
        DataFolder = dataFolder;
        _pictureFolder = pictureFolder;
        _tables = tables ?? Environment.GetEnvironmentVariable("KEDRALINE_TABLES");
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        Host = new HeadlessHost(Configure, ResumeClock());
        Logger.LineLogged += OnLineLogged;
        EngineLog.Logged += OnEngineMessage;
        Strings.Instance.KeyMissing += key => _faults.Enqueue($"Missing string: {key}");
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>The phone's services. There are none until a journey adds a scripted one.</summary>
    public List<object> Services { get; } = [];

    /// <summary>Every line that the client has logged in this process.</summary>
    public IEnumerable<string> LogLines => _log;

    private string ClockFile => Path.Combine(DataFolder, "clock.txt");

    /// <summary>Lets errors that contain a text pass from now on, for a journey that provokes them.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Lets go of the lines so far, for a run that weighs the heap.</summary>
    public void ForgetLog() => _log.Clear();

    /// <summary>Keeps the time for the next stage.</summary>
    public void SaveClock() => AtomicFile.WriteAllText(ClockFile, Host.Clock.GetUtcNow().ToString("O"));

    public void Dispose()
    {
        SaveClock();
        _secondPlayers.ForEach(second => second.Dispose());
        Host.Dispose();
        _server?.Dispose();
        _ownChat?.Dispose();
        _chatTurn?.Dispose();
    }

    /// <summary>Fails on a logged error, a missing string or a missing asset.</summary>
    internal void CheckForFaults()
    {
        if (_faults.Where(fault => !_expectedErrors.Any(fault.Contains)).Distinct().ToList() is [_, ..] faults)
        {
            throw new JourneyException(string.Join('\n', faults));
        }

        _faults.Clear();
    }

    internal string DescribeFailure(string pictureName)
    {
        SavePicture(pictureName);
        return $"On screen: {string.Join(" | ", Texts)}\n{string.Join('\n', _log.TakeLast(LogLinesInReport))}";
    }

    private EngineOptions Configure(EngineOptions options) =>
        options with
        {
            DataFolder = Path.Combine(DataFolder, "data"),
            CacheFolder = Path.Combine(DataFolder, "cache"),
            ChecksReadings = _checksReadings,
            ContentFolder = _tables is null ? options.ContentFolder : WithTables(options.ContentFolder, _tables),
            Services = Services,
        };

    private ManualClock ResumeClock() =>
        File.Exists(ClockFile)
            ? new ManualClock(DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture))
            : new ManualClock();

    private void OnLineLogged(Logger.Severity severity, string line)
    {
        _log.Enqueue(line);
        if (severity >= Logger.Severity.ERROR || FaultyWarnings.Any(line.Contains))
        {
            _faults.Enqueue(line);
        }
    }

    private void OnEngineMessage(LogEntry entry)
    {
        // The engine only warns of these, since a player can go on without the asset.
        var line = entry.ToString();
        if (entry.Channel >= LogChannel.Error || line.Contains("Missing asset") || line.Contains("Damaged asset"))
        {
            _faults.Enqueue(line);
        }
    }
}
