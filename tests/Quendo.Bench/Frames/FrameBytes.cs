/*
 * Steps a busy city frame by frame without a window, draws into memory whenever the loop asks for
 * it, and reports the average bytes allocated per frame after dropping the warm-up frames.
 */
namespace Quendo.Bench;

/// <summary>What the main thread allocates in a frame, drawing included, while the city's timers count down.</summary>
internal sealed class FrameBytes : GameFigure
{
    private const int WarmUpFrames = 3 * FramesPerSecond;
    private const int Frames = 10 * FramesPerSecond;

    public override string Name => "frame_bytes";

    protected override Sample Take(GameDriver game, string subject)
    {
        Scenes.OpenBusyCity(game);
        using var screen = new MemoryScreen();
        var frames = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ => BytesOfFrame(game.Host, screen)).ToList();
        var bytes = frames[WarmUpFrames..];
        return new(bytes.Average(), $"median {bytes.Median()}, most {bytes.Max()}");
    }

    private static double BytesOfFrame(HeadlessHost host, MemoryScreen screen)
    {
        // The counter belongs to the current thread, so what other threads allocate during the
        // step is left out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        if (host.Loop.NeedsDraw)
        {
            screen.DrawChanges();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
