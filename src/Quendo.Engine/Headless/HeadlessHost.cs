using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine;

/// <summary>Runs the real loop without a window: on a manual clock, with synthetic input and a CPU surface.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("quendo-");
    private readonly ConcurrentQueue<LogEntry> _logs = [];
    private SKBitmap? _frame;
    private bool _outOfPatience;
    private readonly List<Task> _held = [];
    private int _stalledJobs;

    /// <param name="configure">
    /// Changes the default options: a manual clock, temporary data folders and readings of the scene that are checked.
    /// </param>
    /// <param name="clock">A clock to share with others, such as a server.</param>
    public HeadlessHost(Func<EngineOptions, EngineOptions>? configure = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        var options = new EngineOptions
        {
            TimeProvider = Clock,
            DataFolder = _scratch.CreateSubdirectory("Data").FullName,
            CacheFolder = _scratch.CreateSubdirectory("Cache").FullName,
            ChecksReadings = true,
        };
        Loop = new GameLoop(configure?.Invoke(options) ?? options);
        EngineLog.Output = null;
        EngineLog.Logged += _logs.Enqueue;
    }

    public GameLoop Loop { get; }

    public ManualClock Clock { get; }

    /// <summary>How far each <see cref="Step"/> moves the clock.</summary>
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// The real time for which a frame waits for background work, so that such work takes no game time. Set it to zero
    /// to let the clock run on while every request hangs; <see cref="Hold"/> leaves out only the one that a test holds
    /// back.
    /// </summary>
    public TimeSpan BackgroundPatience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The least real time for which <see cref="RunUntil"/> waits before it gives up.</summary>
    public static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(10);

    /// <summary>Everything written to the engine's console.</summary>
    public IReadOnlyCollection<LogEntry> Logs => _logs;

    /// <summary>The logged errors and the exceptions that hooks threw.</summary>
    public IReadOnlyList<LogEntry> Errors => [.. _logs.Where(entry => entry.Channel >= LogChannel.Error)];

    /// <summary>A canvas to build a test scene on, created on first use.</summary>
    public Canvas Canvas => field ??= Canvas.Create();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitBackgroundWork();
            Clock.Advance(FrameTime);
            Loop.Step();
        }
    }

    /// <summary>Runs frames until at least that much time has passed.</summary>
    public void Advance(TimeSpan time) => Step((int)Math.Ceiling(time / FrameTime - 1e-3));

    /// <inheritdoc cref="Advance(TimeSpan)"/>
    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Jumps the clock and runs one frame. Real time sees all of the jump, game time only one long frame.</summary>
    public void Skip(TimeSpan time)
    {
        AwaitBackgroundWork();
        Clock.Advance(time);
        Loop.Step();
    }

    /// <summary>
    /// Counts a background job that the test holds back as stalled until it is released, so that the frames go on
    /// meanwhile and still wait for all other work: a reply that comes in real time then takes no game time, and the held
    /// job is not timed out by a clock that ran on while that reply was on its way. Call it from the thread that runs the
    /// frames, before the held job starts; once released, the job is waited for as any other.
    /// </summary>
    /// <remarks>
    /// The hold ends the moment its task completes, not when a continuation gets its turn on a busy pool: until then
    /// the frames would run on without waiting for the released job, and its timeout would pass while its reply was
    /// already on its way.
    /// </remarks>
    public void Hold(Task released) => _held.Add(released);

    /// <summary>Holds up the background job that awaits it for a time on the manual clock, while the frames go on.</summary>
    public Task Stall(TimeSpan time, CancellationToken cancellation)
    {
        var over = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Loop.Post(() => Routine.Start(EndStall(Clock.GetUtcNow() + time)));
        Interlocked.Increment(ref _stalledJobs);
        return over.Task;

        IEnumerator EndStall(DateTimeOffset end)
        {
            yield return new WaitUntil(() => cancellation.IsCancellationRequested || Clock.GetUtcNow() >= end);
            Interlocked.Decrement(ref _stalledJobs);
            _ = cancellation.IsCancellationRequested ? over.TrySetCanceled(cancellation) : over.TrySetResult();
        }
    }

    /// <summary>Runs frames until a condition holds.</summary>
    /// <exception cref="TimeoutException">
    /// It still does not after that many seconds on the manual clock, and after at least <see cref="RealPatience"/> on
    /// the machine's, so that work on other threads that a busy machine delays has had its time to land.
    /// </exception>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var start = Clock.GetTimestamp();
        var realStart = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (
                Clock.GetElapsedTime(start).TotalSeconds > timeoutSeconds
                && Stopwatch.GetElapsedTime(realStart) > RealPatience
            )
            {
                throw new TimeoutException(string.Join('\n', [$"Still waiting after {timeoutSeconds} s", .. Errors]));
            }

            Step();
        }
    }

    /// <summary>Draws the screen. The bitmap belongs to the host and is reused by the next call.</summary>
    /// <param name="scale">Device pixels per logical pixel.</param>
    public SKBitmap Render(float scale = 1)
    {
        var size = new SKSizeI(MathUtil.RoundToInt(Screen.Width * scale), MathUtil.RoundToInt(Screen.Height * scale));
        if (_frame?.Info.Size != size)
        {
            _frame?.Dispose();
            _frame = new SKBitmap(size.Width, size.Height);
        }

        using var canvas = new SKCanvas(_frame);
        canvas.Scale(scale);
        Loop.Draw(canvas);
        return _frame;
    }

    /// <summary>The colour on the screen at a point counted from the bottom left; draws first if that is needed.</summary>
    public Color GetPixel(int x, int y)
    {
        var frame = _frame?.Width == Screen.Width && Loop.ChangedShare == 0 ? _frame : Render();
        var pixel = frame.GetPixel(x, Screen.Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public void SavePng(string path, float scale = 1)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        using var stream = file.Create();
        Render(scale).Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Loop.Dispose();
        _frame?.Dispose();
        _frame = null;
        try
        {
            _scratch.Delete(recursive: true);
        }
        catch (IOException)
        {
            // Already gone, or a file in it is still open; it is in the system's temporary folder either way.
        }
    }

    /// <summary>
    /// Waits for background work before a frame. Work that outlasts <see cref="BackgroundPatience"/> holds the frames no
    /// longer, but while it is still in flight each frame waits for it up to one frame's real time, so that the manual
    /// clock runs no faster than the machine's: a reply that a busy machine brings late is not timed out by a clock
    /// that raced on meanwhile. A patience of zero lets the clock run on at once, as before.
    /// </summary>
    private void AwaitBackgroundWork()
    {
        var patience = _outOfPatience
            ? (FrameTime < BackgroundPatience ? FrameTime : BackgroundPatience)
            : BackgroundPatience;
        _outOfPatience = IsWorking() && !SpinWait.SpinUntil(() => !IsWorking(), patience);
    }

    private bool IsWorking()
    {
        _held.RemoveAll(static held => held.IsCompleted);
        return Loop.IsWorkingInBackground(Volatile.Read(ref _stalledJobs) + _held.Count);
    }
}
