using Quendo.Desktop;

namespace Quendo.Bench;

/// <summary>The slow frames in the game's own window, from the input to the end of the buffer swap.</summary>
internal sealed class FrameP99 : GameFigure
{
    private const int WarmUpFrames = 120;
    private const int Frames = 600;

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
        var times = new List<double>();
        for (var frame = 0; times.Count < Frames; frame++)
        {
            var time = Timing.Elapsed(() =>
            {
                play();
                if (game.Host.Loop.NeedsDraw)
                {
                    window.Present(game.Host.Loop);
                }
            });
            if (frame >= WarmUpFrames)
            {
                times.Add(time);
            }
        }

        return new(times.Percentile(99), $"median {times.Median():0.0} ms, fastest {times.Min():0.0} ms");
    }
}
