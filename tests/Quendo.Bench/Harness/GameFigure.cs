namespace Quendo.Bench;

/// <summary>A figure that is taken in the real client, playing against the local server in a fresh data folder.</summary>
internal abstract class GameFigure : Figure
{
    public const int FramesPerSecond = 60;

    public sealed override Sample Take(string subject)
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-bench-");
        try
        {
            using var game = new GameDriver(folder.FullName, pictureFolder: null, checksReadings: false);
            game.Host.FrameTime = TimeSpan.FromSeconds(1) / FramesPerSecond;
            var sample = Take(game, subject);
            game.CheckForFaults();
            return sample;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    protected abstract Sample Take(GameDriver game, string subject);
}
