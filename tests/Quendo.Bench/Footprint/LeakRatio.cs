namespace Quendo.Bench;

/// <summary>What is alive after every page has been opened and closed 50 times, against after 5 times.</summary>
internal sealed class LeakRatio : GameFigure
{
    private const int FewRounds = 5;
    private const int ManyRounds = 50;
    private const double SettleSeconds = 10;

    public override string Name => "leak_ratio";

    protected override Sample Take(GameDriver game, string subject)
    {
        // Fewer frames for the same animations: nothing here is timed.
        game.Host.FrameTime = TimeSpan.FromSeconds(1) / 20;
        var tour = new PageTour(game);
        var few = WeighAfter(FewRounds);
        var many = WeighAfter(ManyRounds - FewRounds);
        return new(
            Math.Max((double)many.Objects / few.Objects, (double)many.Bytes / few.Bytes),
            $"scene objects {few.Objects} to {many.Objects}, managed heap {few.Bytes / 1024} to {many.Bytes / 1024} KB"
        );

        (int Objects, long Bytes) WeighAfter(int rounds)
        {
            for (var round = 0; round < rounds; round++)
            {
                tour.VisitAll();
            }

            game.Run(SettleSeconds);
            game.ForgetLog();
            return (Scene.AllObjects().Count(), GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
