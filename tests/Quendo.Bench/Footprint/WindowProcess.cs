using System.Diagnostics;
using System.Runtime.InteropServices;
using Quendo.LocalServer;

namespace Quendo.Bench;

/// <summary>A published program, the game or the bare window, that has been started and has drawn what was asked for.</summary>
internal sealed class WindowProcess : IDisposable
{
    /// <summary>The line that either program prints once it has.</summary>
    public const string DrawnLine = "drawn";

    private const double BytesPerMegabyte = 1 << 20;
    private const int Terminate = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(20);

    private readonly Process _process;
    private readonly DirectoryInfo? _dataFolder;

    private WindowProcess(ProcessStartInfo start, DirectoryInfo? dataFolder = null)
    {
        _dataFolder = dataFolder;
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        var clock = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new BenchException("dotnet did not start");
        using var watchdog = new Timer(_ => _process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line == DrawnLine)
            {
                StartMilliseconds = clock.Elapsed.TotalMilliseconds;
                ResidentMegabytes = _process.WorkingSet64 / BytesPerMegabyte;
                PeakMegabytes = _process.PeakWorkingSet64 / BytesPerMegabyte;
                Parts = ResidentParts.Of(_process.Id);

                // What the game prints later must not fill the pipe and stop it.
                _ = _process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return;
            }
        }

        Dispose();
        throw new BenchException($"{start.ArgumentList[0]} did not draw what was asked for");
    }

    public double StartMilliseconds { get; }

    public double ResidentMegabytes { get; }

    public double PeakMegabytes { get; }

    public ResidentParts? Parts { get; }

    public static WindowProcess OpenBareWindow() => new(Published("Quendo.BareWindow"));

    /// <summary>The game's very first start, in an empty data folder.</summary>
    public static WindowProcess OpenLoginForm() => OpenGame(GameWatcher.Goal.LoginForm, NewFolder());

    /// <summary>The city of a club that has every facility, ten seconds after it was first drawn.</summary>
    /// <param name="setUp">Changes the club after it was made.</param>
    public static WindowProcess OpenCity(
        GameWatcher.Goal goal = GameWatcher.Goal.City,
        Action<World, Club>? setUp = null
    )
    {
        var folder = NewFolder();
        using (var server = LocalGameServer.Start(new ServerOptions(Path.Combine(folder.FullName, "server"))))
        {
            server.Edit(world =>
            {
                var club = world.Advance(world.PrepareClub(GameDriver.ManagerName, GameDriver.ClubName));
                setUp?.Invoke(world, club);
            });
        }

        return OpenGame(goal, folder);
    }

    /// <summary>
    /// The share of one core that the process has used over a span of real time, in per cent, and that of its threads
    /// by name, the busiest first.
    /// </summary>
    public (double Percent, string Threads) CpuPercentOver(TimeSpan span)
    {
        _process.Refresh();
        var (before, threadsBefore) = (_process.TotalProcessorTime, ThreadTimes.Of(_process.Id));
        Thread.Sleep(span);
        _process.Refresh();
        var (after, threadsAfter) = (_process.TotalProcessorTime, ThreadTimes.Of(_process.Id));
        var threads = threadsAfter
            .Select(thread => (thread.Key, Used: thread.Value - threadsBefore.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Used > TimeSpan.Zero)
            .OrderByDescending(thread => thread.Used)
            .Select(thread => $"{thread.Key} {100 * thread.Used / span:0.0}");
        return (100 * (after - before) / span, string.Join(", ", threads));
    }

    /// <summary>
    /// Asks the program to end, as the system does, so that the game stops its local server and its chat server; a
    /// program killed at once would leave the chat server running. Kills it if it does not end in time.
    /// </summary>
    public void Dispose()
    {
        if (!OperatingSystem.IsLinux() || SendSignal(_process.Id, Terminate) != 0 || !_process.WaitForExit(EndPatience))
        {
            _process.Kill();
        }

        _process.WaitForExit();
        _process.Dispose();
        _dataFolder?.Delete(recursive: true);
    }

    private static DirectoryInfo NewFolder() => Directory.CreateTempSubdirectory("kedraline-bench-");

    private static WindowProcess OpenGame(GameWatcher.Goal goal, DirectoryInfo folder)
    {
        var start = Published("Quendo.Desktop", "--data-dir", folder.FullName);
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(GameWatcher).Assembly.Location;
        start.Environment[GameWatcher.GoalVariable] = goal.ToString();
        return new WindowProcess(start, folder);
    }

    private static ProcessStartInfo Published(string project, params string[] arguments)
    {
        var artifacts = Path.Combine(AppContext.BaseDirectory, "..", "..", "..");
        var program = Path.Combine(artifacts, "publish", project, "release", $"{project}.dll");
        return new ProcessStartInfo("dotnet", [Path.GetFullPath(program), .. arguments]);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
