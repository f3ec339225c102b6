using SkiaSharp;

namespace Quendo.Bench;

/// <summary>
/// A whole frame against Skia alone replaying that frame's drawing on the CPU. The frame is drawn through a recording,
/// so both sides make the very same calls; the cost of recording counts against the game.
/// </summary>
internal sealed class FrameRatio : GameFigure
{
    private const int Frames = 10 * FramesPerSecond;

    public override string Name => "frame_ratio";

    public override IEnumerable<string> Subjects => Scenes.Moving.Keys;

    protected override Sample Take(GameDriver game, string subject)
    {
        var play = Scenes.Moving[subject](game);
        using var screen = new MemoryScreen();
        WarmUp.Play(() => TimeFrame(play, screen));
        var measured = Enumerable.Range(0, Frames).Select(_ => TimeFrame(play, screen)).ToList();
        var update = measured.Average(frame => frame.Update);
        var record = measured.Average(frame => frame.Record);
        var replay = measured.Average(frame => frame.Replay);
        return new(
            (update + record + replay) / replay,
            $"update {update:0.00} ms, recording {record:0.00} ms, replay {replay:0.00} ms"
        );
    }

    private static (double Update, double Record, double Replay) TimeFrame(Action play, MemoryScreen screen)
    {
        var update = Timing.OnThisThread(play);
        SKPicture? picture = null;
        var record = Timing.OnThisThread(() => picture = MemoryScreen.RecordChanges());
        using (picture)
        {
            return (update, record, Timing.OnThisThread(() => picture?.Playback(screen.Canvas)));
        }
    }
}
