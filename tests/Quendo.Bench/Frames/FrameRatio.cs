namespace Quendo.Bench;

/// <summary>A whole frame against Skia alone replaying that frame's drawing, both on the CPU.</summary>
internal sealed class FrameRatio : GameFigure
{
    private const int WarmUpFrames = 120;
    private const int Frames = 240;

    public override string Name => "frame_ratio";

    public override IEnumerable<string> Subjects => Scenes.Moving.Keys;

    protected override Sample Take(GameDriver game, string subject)
    {
        var play = Scenes.Moving[subject](game);
        using var screen = new MemoryScreen();
        var frames = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ => TimeFrame(play, screen)).ToList();
        var measured = frames[WarmUpFrames..];
        var update = measured.Average(frame => frame.Update);
        var draw = measured.Average(frame => frame.Draw);
        var replay = measured.Average(frame => frame.Replay);
        return new((update + draw) / replay, $"update {update:0.00} ms, draw {draw:0.00} ms, replay {replay:0.00} ms");
    }

    private static (double Update, double Draw, double Replay) TimeFrame(Action play, MemoryScreen screen)
    {
        var update = Timing.OnThisThread(play);
        var draw = Timing.OnThisThread(screen.DrawGame);
        using var picture = MemoryScreen.RecordGame();
        return (update, draw, Timing.OnThisThread(() => picture.Playback(screen.Canvas)));
    }
}
