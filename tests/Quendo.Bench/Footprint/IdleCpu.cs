using Quendo.LocalServer;

namespace Quendo.Bench;

/// <summary>
/// The share of one core that the game and its local server use while the player's city lies at rest: as a rich club
/// finds it, with offers whose rays turn and new quests whose notices pulse, and quiet, with neither.
/// </summary>
internal class IdleCpu : Figure
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(60);

    private static readonly Dictionary<string, Action<World, Club>?> Cities = new()
    {
        ["city"] = null,
        ["quiet"] = Quieten,
    };

    public override string Name => "idle_cpu";

    public override IEnumerable<string> Subjects => Cities.Keys;

    protected virtual GameWatcher.Goal Goal => GameWatcher.Goal.City;

    public override Sample Take(string subject)
    {
        using var game = WindowProcess.OpenCity(Goal, Cities[subject]);
        Thread.Sleep(Settle);
        var (percent, threads) = game.CpuPercentOver(Span);
        return new(
            percent,
            $"{percent * Span.TotalSeconds / 100:0.00} s of CPU in {Span.TotalSeconds:0} s; by thread: {threads}"
        );
    }

    private static void Quieten(World world, Club club)
    {
        world.SellOutOffers(club);
        club.Quests.Open.ForEach(quest => quest.Status = LocalServer.QuestStatus.Running);
    }
}
