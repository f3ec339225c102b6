namespace Quendo.Bench;

/// <summary>
/// The resident memory of the game and its local server in the city, once each page has been opened, against the bare
/// window.
/// </summary>
internal sealed class MemoryRatio : Figure
{
    public override string Name => "memory_ratio";

    public override Sample Take(string subject)
    {
        using var bare = WindowProcess.OpenBareWindow();
        using var game = WindowProcess.OpenCity(GameWatcher.Goal.VisitedCity);
        return new(
            game.ResidentMegabytes / bare.ResidentMegabytes,
            $"{game.ResidentMegabytes:0} MB against {bare.ResidentMegabytes:0} MB, peak {game.PeakMegabytes:0} MB; game: {game.Parts}; bare window: {bare.Parts}"
        );
    }
}
