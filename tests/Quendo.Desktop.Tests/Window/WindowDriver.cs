using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

/// <summary>
/// Runs a program of ours on a virtual display and works its window as a player would. Points are window pixels, y down.
/// It waits on conditions, with a limit that only a hang reaches.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    private const int LinesInReport = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualDisplay _display;
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = [];
    private string _window = "";

    public WindowDriver(VirtualDisplay display, Assembly program, params string[] arguments)
        : this(display, sessionBus: null, program, arguments) { }

    /// <param name="sessionBus">The address of the session bus that the program may use; none without one.</param>
    public WindowDriver(VirtualDisplay display, string? sessionBus, Assembly program, params string[] arguments)
    {
        _display = display;
        var start = StartInfo(program, arguments);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = sessionBus ?? "";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        _process = VirtualDisplay.Start(start);
        _process.OutputDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        _process.ErrorDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The lines that the program has printed, errors among them.</summary>
    public IEnumerable<string> Output => _output;

    /// <summary>How to start the program cut off from the user's own display and speakers.</summary>
    public static ProcessStartInfo StartInfo(Assembly program, params string[] arguments) =>
        new("dotnet", [program.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = "",
                ["WAYLAND_DISPLAY"] = "none",
                ["XMODIFIERS"] = "",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["DBUS_SESSION_BUS_ADDRESS"] = "",
            },
        };

    /// <summary>Waits for the window and gives it the keyboard, as a window manager would.</summary>
    public void WaitForWindow()
    {
        WaitUntil(
            "a window",
            () => (_window = _display.Xdotool("search", "--onlyvisible", "--limit", "1", "--name", ".")) != ""
        );
        _display.Xdotool("windowmove", _window, "0", "0", "windowfocus", _window);
    }

    public void Click(int x, int y) => _display.Xdotool([.. MoveTo(x, y), "click", "1"]);

    public void DoubleClick(int x, int y) =>
        _display.Xdotool([.. MoveTo(x, y), "click", "--repeat", "2", "--delay", "100", "1"]);

    /// <summary>Moves the mouse with its left button held, in steps.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        const int Steps = 5;
        var moves = Enumerable
            .Range(1, Steps)
            .SelectMany(step => MoveTo(Along(fromX, toX, step), Along(fromY, toY, step)));
        _display.Xdotool([.. MoveTo(fromX, fromY), "mousedown", "1", .. moves, "mouseup", "1"]);

        static int Along(int from, int to, int step) => from + ((to - from) * step / Steps);
    }

    /// <summary>Turns the wheel, away from the player for positive notches.</summary>
    public void Wheel(int x, int y, int notches) =>
        _display.Xdotool([.. MoveTo(x, y), "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "4" : "5"]);

    public void Type(string text) => _display.Xdotool("type", "--", text);

    /// <summary>Presses keys by their X names, such as "Return" or "ctrl+a".</summary>
    public void Press(params string[] keys) => _display.Xdotool(["key", .. keys]);

    /// <summary>The window's id, as the display knows it.</summary>
    public string Id => _window;

    /// <summary>Asks the window manager to minimise the window; bare Xvfb has none to do it.</summary>
    public void Minimise() => _display.Xdotool("windowminimize", _window);

    /// <summary>Whether the window is mapped on the screen, that is neither minimised nor hidden.</summary>
    public bool IsShown => _display.Xdotool("search", "--onlyvisible", "--name", ".").Split('\n').Contains(_window);

    public void Resize(int width, int height) => _display.Xdotool("windowsize", _window, $"{width}", $"{height}");

    public void WaitForOutput(string line) => WaitUntil($"the line '{line}'", () => _output.Contains(line));

    /// <summary>Waits until the window shows what is expected, and saves that picture in the folder Screenshots.</summary>
    public void WaitForPicture(string name, Func<SKBitmap, bool> isExpected) =>
        WaitUntil(
            $"the picture {name}",
            () =>
            {
                using var picture = SavePicture(name);
                return isExpected(picture);
            }
        );

    public int WaitForExit()
    {
        WaitUntil("the program’s end", () => _process.HasExited);
        return _process.ExitCode;
    }

    /// <summary>
    /// Ends the program and every process that it started. The game's chat server would outlive it and go on writing
    /// to the game's folder, so that the folder could not be removed after the test.
    /// </summary>
    public void Dispose()
    {
        var descendants = DescendantsOf(_process.Id);
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        var clock = Stopwatch.StartNew();
        while (!descendants.All(HasEnded) && clock.Elapsed < Patience)
        {
            Thread.Sleep(PollInterval);
        }
    }

    /// <summary>
    /// The folder whose log files a failure keeps, beside the picture of the window and all that the program wrote;
    /// null for none.
    /// </summary>
    public string? LogFolder { get; init; }

    public void WaitUntil(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        for (var hadEnded = false; !condition(); hadEnded = _process.WaitForExit(PollInterval))
        {
            if (hadEnded || clock.Elapsed > Patience)
            {
                Fail($"Waited in vain for {what}.");
            }
        }
    }

    /// <summary>
    /// Fails the test, and keeps what tells why in a folder of its own under Failures, named after the test and the
    /// moment, which outlives the test's data folder: why, the window's picture, the program's output and its logs.
    /// </summary>
    [DoesNotReturn]
    public void Fail(string why)
    {
        var kept = Directory.CreateDirectory(
            Path.Combine(AppContext.BaseDirectory, "Failures", $"{FailingTest()}-{DateTime.UtcNow:yyyyMMdd-HHmmss.fff}")
        );
        if (!_process.HasExited && _window != "")
        {
            using var picture = SavePicture("failed");
            using var file = File.Create(Path.Combine(kept.FullName, "failed.png"));
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        File.WriteAllText(Path.Combine(kept.FullName, "failure.txt"), why);
        File.WriteAllLines(Path.Combine(kept.FullName, "output.txt"), _output);
        if (LogFolder is not null && Directory.Exists(LogFolder))
        {
            foreach (var log in Directory.EnumerateFiles(LogFolder, "*.log", SearchOption.AllDirectories))
            {
                var name = Path.GetRelativePath(LogFolder, log).Replace(Path.DirectorySeparatorChar, '-');
                CopyShared(log, Path.Combine(kept.FullName, name));
            }
        }

        Assert.Fail(
            $"{why} Kept in {kept.FullName}. The program wrote:\n{string.Join('\n', _output.TakeLast(LinesInReport))}"
        );
    }

    private SKBitmap SavePicture(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "Screenshots"));
        var picture = _display.Capture(_window);
        using var file = File.Create(Path.Combine(folder.FullName, $"{name}.png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return picture;
    }

    /// <summary>The test method on the stack, by its class and name.</summary>
    private static string FailingTest() =>
        new StackTrace()
            .GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.IsDefined(typeof(FactAttribute), inherit: true) == true)
            is { } test
            ? $"{test.DeclaringType?.Name}.{test.Name}"
            : "test";

    /// <summary>Copies a file that the program may still be writing.</summary>
    private static void CopyShared(string from, string to)
    {
        using var source = File.Open(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = File.Create(to);
        source.CopyTo(target);
    }

    private static List<int> DescendantsOf(int process)
    {
        try
        {
            var children = Directory
                .EnumerateDirectories($"/proc/{process}/task")
                .SelectMany(thread =>
                    File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)
                )
                .Select(int.Parse)
                .ToList();
            return [.. children, .. children.SelectMany(DescendantsOf)];
        }
        catch (IOException)
        {
            // It has just ended, and its children with it or on their own.
            return [];
        }
    }

    /// <summary>Whether a process is gone or a zombie, which holds no file open and writes nothing more.</summary>
    private static bool HasEnded(int process)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{process}/stat");
            return status[(status.LastIndexOf(')') + 2)..][0] is 'Z' or 'X';
        }
        catch (IOException)
        {
            return true;
        }
    }

    private string[] MoveTo(int x, int y) => ["mousemove", "--window", _window, $"{x}", $"{y}"];
}
