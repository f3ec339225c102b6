/*
 * Plays a moving scene in a real OpenGL window and reports the 99th percentile of the frame times.
 * The local PlayFrame advances the scene and presents it if needed; it serves first for the
 * warm-up, then for the measured frames, and counts what it presented in a captured variable.
 */
using Quendo.Desktop;

namespace Quendo.Bench;

/// <summary>The slow frames in the game's own window, from the input to the end of the buffer swap.</summary>
internal sealed class FrameP99 : GameFigure
{
    private const int Frames = 10 * FramesPerSecond;

    public override string Name => "frame_p99_ms";

    public override IEnumerable<string> Subjects => Scenes.Moving.Keys;

    protected override Sample Take(GameDriver game, string subject)
    {
        using var window = new GameWindow(Name, Screen.Size, useGl: true);
        if (!window.UsesGl)
        {
            throw new BenchException("The window has no OpenGL");
        }

        var play = Scenes.Moving[subject](game);
        var drawn = 0;
        var slowestCold = WarmUp.Play(PlayFrame);
        var cpuBefore = Environment.CpuUsage.TotalTime;
        // Frames presented in the warm-up must not count towards the check below.
        drawn = 0;
        List<double> times = [];
        // AddRange runs the lazy query here, so the frames are played inside the span whose thread
        // time is taken.
        var main = Timing.OnThisThread(() =>
            times.AddRange(Enumerable.Range(0, Frames).Select(_ => Timing.Elapsed(PlayFrame)))
        );
        var cpu = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / Frames;
        // Frames with nothing to present are cheap and would flatter the percentile, so a scene
        // that stands still for over half of them fails.
        if (drawn < Frames / 2)
        {
            throw new BenchException($"The scene moved in only {drawn} of {Frames} frames");
        }

        return new(
            times.Percentile(99),
            $"median {times.Median():0.0} ms, CPU of all threads {cpu:0.0} ms and of the main thread {main / Frames:0.0} ms, slowest in warm-up {slowestCold:0} ms"
        );

        void PlayFrame()
        {
            play();
            if (game.Host.Loop.NeedsDraw)
            {
                window.Present(game.Host.Loop);
                drawn++;
            }
        }
    }
}
