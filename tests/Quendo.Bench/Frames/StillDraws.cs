/*
 * Plays a resting scene for 600 frames and gives the percentage of still frames that were drawn
 * all the same. A frame for which the loop asks no draw counts as still and skipped. Any other is
 * drawn and compared with the last drawn picture.
 */
namespace Quendo.Bench;

/// <summary>Of 100 frames that look exactly like the one before, those that were drawn all the same.</summary>
internal sealed class StillDraws : GameFigure
{
    private const double SettleSeconds = 3;
    private const int Frames = 10 * FramesPerSecond;
    private const int FewestStillFrames = 100;

    private static readonly Dictionary<string, Action<GameDriver>> Resting = new()
    {
        ["city"] = Scenes.OpenQuietCity,
        ["pitch"] = game => Scenes.OpenPitch(game),
    };

    public override string Name => "still_draws";

    public override IEnumerable<string> Subjects => Resting.Keys;

    protected override Sample Take(GameDriver game, string subject)
    {
        Resting[subject](game);
        game.Run(SettleSeconds);
        using MemoryScreen first = new(),
            second = new();
        var (shown, next) = (first, second);
        shown.DrawGame();
        var (skipped, wasted) = (0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Host.Step();
            if (!game.Host.Loop.NeedsDraw)
            {
                skipped++;
                continue;
            }

            // Goes to the spare screen, as the other holds the last drawn picture; the two then
            // swap.
            next.DrawGame();
            wasted += next.LooksLike(shown) ? 1 : 0;
            (shown, next) = (next, shown);
        }

        var still = skipped + wasted;
        // With 400 skipped and 100 wasted, 100 of 500 still frames were drawn, which gives 20.
        return still >= FewestStillFrames
            ? new(100.0 * wasted / still, $"{still} of {Frames} frames were still, {wasted} of them drawn")
            : throw new BenchException($"Only {still} of {Frames} frames were still");
    }
}
