namespace Quendo.Bench;

/// <summary>Lets a scene run in before it is timed.</summary>
internal static class WarmUp
{
    private const int Frames = 300;
    private const double FrameMilliseconds = 1000.0 / GameFigure.FramesPerSecond;

    /// <summary>
    /// Plays five seconds at the game's own pace, since the runtime needs real time to optimise the code in use.
    /// Answers the slowest frame in milliseconds.
    /// </summary>
    public static double Play(Action frame)
    {
        var slowest = 0.0;
        for (var i = 0; i < Frames; i++)
        {
            var time = Timing.Elapsed(frame);
            slowest = Math.Max(slowest, time);
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameMilliseconds - time)));
        }

        return slowest;
    }
}
